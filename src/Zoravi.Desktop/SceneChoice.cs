using System.Globalization;

namespace Zoravi.Desktop;

/// <summary>The scene asked for on the command line: a build index or a catalog name.</summary>
public readonly record struct SceneChoice(int? Index, string? Name)
{
    public static SceneChoice Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var t = text.Trim();
        return int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? new SceneChoice(index, null) : new SceneChoice(null, t);
    }

    /// <summary>Whether the catalog has the scene; names are matched exactly.</summary>
    public bool ExistsIn(SceneCatalog catalog) => Index is { } i ? catalog.Contains(i) : catalog.Contains(Name!);

    public override string ToString() => Index?.ToString(CultureInfo.InvariantCulture) ?? Name ?? "";
}
