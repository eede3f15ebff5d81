using System.Globalization;

namespace Zoravi.Game;

/// <summary>
/// What each stat level gives the heroine, in the numbers her controller applies when a level
/// starts (<see cref="ZoraviController"/>'s stat unlocks): a level L adds max(0, L − 2) steps, so
/// levels 1 and 2 give the same. The stat page shows them as now → next.
/// </summary>
public static class StatEffects
{
    public const int BaseHealth = 100;
    public const int HealthStep = 20;
    public const float CooldownStep = 0.1f;
    public const float SpeedStep = 0.5f;
    public const int DamageStep = 100;

    /// <summary>Steps a stored level grants (a level past the maximum counts as the maximum).</summary>
    public static int Steps(int level) => Math.Max(0, Math.Min(level, MainMenuController.MaxStatLevel) - 2);

    /// <summary>
    /// The stat's value at a level, per stat in stat order: health, seconds off every ability's
    /// cooldown, speed added to walking and running, damage added to each ability but the force field
    /// (which gains half).
    /// </summary>
    public static float Value(int stat, int level) => stat switch
    {
        0 => BaseHealth + HealthStep * Steps(level),
        1 => CooldownStep * Steps(level),
        2 => SpeedStep * Steps(level),
        3 => DamageStep * Steps(level),
        _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, "stats are 0-3"),
    };

    private static string Shown(int stat, float value) => stat switch
    {
        0 => value.ToString("0", CultureInfo.InvariantCulture),
        1 => value.ToString("0.0", CultureInfo.InvariantCulture) + " s",
        2 => "+" + value.ToString("0.0", CultureInfo.InvariantCulture),
        _ => "+" + value.ToString("0", CultureInfo.InvariantCulture),
    };

    private static readonly string[] Names = ["Health", "Cooldown cut", "Speed", "Ability damage"];

    /// <summary>
    /// The row's line: "Health 100 → 120"; the same value on both sides says so, and the maximum
    /// shows its value alone.
    /// </summary>
    public static string NowAndNext(int stat, int level)
    {
        var now = Value(stat, level);
        if (level >= MainMenuController.MaxStatLevel) return $"{Names[stat]} {Shown(stat, now)} (max)";
        var next = Value(stat, level + 1);
        var line = $"{Names[stat]} {Shown(stat, now)} → {Shown(stat, next)}";
        return MathF.Abs(next - now) < 1e-4f ? line + " (no change)" : line;
    }
}
