namespace Zoravi.Content;

/// <summary>
/// What a level's own builder decides on its ground: where the heroine starts, its enemies, and
/// the places its rule needs (the captive of a rescue, the boss of a boss level, where she stands
/// for the boss fight or to show a newly unlocked ability). The rule's pieces are built from it.
/// </summary>
public sealed record LevelLayout(Vector3 Start, float StartYaw, Action<LevelStage> Enemies)
{
    /// <summary>Where she is placed for the boss fight or the ability show; her start when not set.</summary>
    public Vector3? StagePosition { get; init; }

    /// <summary>Her facing there (0 faces −z).</summary>
    public float StageYaw { get; init; }

    /// <summary>The captive and its cage (rescue levels).</summary>
    public CaptivePlacement? Captive { get; init; }

    /// <summary>The boss (boss levels).</summary>
    public BossPlacement? Boss { get; init; }
}
