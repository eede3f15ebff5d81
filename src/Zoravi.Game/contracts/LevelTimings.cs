namespace Zoravi.Game;

/// <summary>
/// Timings the level controller keeps and the scene's fades and cooldown labels are built to: a
/// fade must have played out by the time its panel comes up, and a label counts down what the
/// overlay still has to fill.
/// </summary>
public static class LevelTimings
{
    /// <summary>Game seconds from the fade to black to the cleared, failed or game-over panel.</summary>
    public const float EndFadeSeconds = 2f;

    /// <summary>Game seconds from the heroine's death, and its red fade, to the revive offer.</summary>
    public const float ReviveFadeSeconds = 2f;

    /// <summary>
    /// Fill a cooling button's overlay gains per game second, divided by the ability's wait time;
    /// so a cooldown lasts the wait time divided by this (ten times the wait time).
    /// </summary>
    public const float CooldownFillPerSecond = 0.1f;
}
