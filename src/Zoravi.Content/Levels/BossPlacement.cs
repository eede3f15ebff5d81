namespace Zoravi.Content;

/// <summary>
/// A boss level's boss: its model (a template whose root carries the boss's character, brain and
/// animation state machine), its name on the health bar, where it waits hidden until called, and
/// the ring of the arena's wall raised round the fight while it enters.
/// </summary>
public sealed record BossPlacement(Template Model, string Name, Vector3 Position, float Yaw)
{
    /// <summary>Radius of the wall ring round the fight, centred between her stage and the boss.</summary>
    public float WallRadius { get; init; } = 15f;

    /// <summary>The entrance's last line: how to fight it.</summary>
    public string Hint { get; init; } = "Step out of its slam ring, dodge the boulders!";

    /// <summary>Seconds into the entrance at which the scene calls the level's ChangeEnvColor (the light turns red); null for none.</summary>
    public float? RedLightAt { get; init; }
}
