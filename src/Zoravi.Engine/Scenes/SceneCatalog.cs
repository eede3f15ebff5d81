namespace Zoravi.Engine;

/// <summary>One scene that can be built: by build index, by name, or both.</summary>
public sealed record SceneEntry(int BuildIndex, string Name, Action<SceneBuilder> Build);

/// <summary>The build's scenes: what a build-settings list holds.</summary>
public sealed class SceneCatalog
{
    private readonly SortedDictionary<int, SceneEntry> _byIndex = [];
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);

    public IEnumerable<SceneEntry> Indexed => _byIndex.Values;

    public IEnumerable<SceneEntry> All => _byName.Values;

    /// <summary>A scene loaded by index (and also reachable by its name).</summary>
    public SceneCatalog Add(int buildIndex, string name, Action<SceneBuilder> build)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        if (_byIndex.ContainsKey(buildIndex)) throw new ArgumentException($"Build index {buildIndex} is taken.", nameof(buildIndex));
        var entry = new SceneEntry(buildIndex, name, build);
        _byIndex.Add(buildIndex, entry);
        _byName.Add(name, entry);
        return this;
    }

    /// <summary>A scene known only by name: an environment added beside a level, or a fixture.</summary>
    public SceneCatalog AddNamed(string name, Action<SceneBuilder> build)
    {
        _byName.Add(name, new SceneEntry(-1, name, build));
        return this;
    }

    public bool TryGet(int buildIndex, out SceneEntry entry) => _byIndex.TryGetValue(buildIndex, out entry!);

    public bool TryGet(string name, out SceneEntry entry) => _byName.TryGetValue(name, out entry!);

    public bool Contains(int buildIndex) => _byIndex.ContainsKey(buildIndex);

    public bool Contains(string name) => _byName.ContainsKey(name);

    public int Count => _byIndex.Count;
}
