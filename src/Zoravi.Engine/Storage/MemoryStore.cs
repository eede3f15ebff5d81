namespace Zoravi.Engine;

/// <summary>A store that lives as long as the process: tests, and the fallback when nothing can be written.</summary>
public sealed class MemoryStore : IStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public MemoryStore()
    {
    }

    public MemoryStore(IReadOnlyDictionary<string, int> values)
    {
        foreach (var (key, value) in values) _values[key] = value;
    }

    public IReadOnlyDictionary<string, int> Values => _values;

    public int GetInt(string key) => _values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInts(params ReadOnlySpan<(string Key, int Value)> entries)
    {
        foreach (var (key, value) in entries) _values[key] = value;
    }
}
