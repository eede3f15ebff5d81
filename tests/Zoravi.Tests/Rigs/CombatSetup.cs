namespace Zoravi.Tests;

/// <summary>What a combat fixture scene holds besides the heroine's controller.</summary>
public sealed record CombatSetup
{
    /// <summary>Positions of melee enemies, created in this order.</summary>
    public Vector3[] Enemies { get; init; } = [];

    public bool EnemyBrains { get; init; }

    public Vector3 SpawnPosition { get; init; }

    public Quaternion SpawnRotation { get; init; } = Quaternion.Identity;

    /// <summary>Effect templates by spawner name ("OmegaFlame", …); missing ones are inert markers.</summary>
    public Dictionary<string, Template> Effects { get; init; } = [];

    /// <summary>Extra scene set-up, run last.</summary>
    public Action<SceneBuilder>? Extra { get; init; }
}
