namespace Zoravi.Engine;

/// <summary>Graphics quality presets: the front end trades looks for cost by level.</summary>
public sealed class QualitySettings
{
    public static readonly IReadOnlyList<string> Names = ["Low", "Medium", "High"];

    private int _level = 1;

    public int Level
    {
        get => _level;
        set => _level = Math.Clamp(value, 0, Names.Count - 1);
    }

    public string Name => Names[_level];
}
