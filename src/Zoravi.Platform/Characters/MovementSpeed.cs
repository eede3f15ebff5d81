namespace Zoravi.Platform;

/// <summary>A pair of ground speeds in metres per second; stat upgrades add to both.</summary>
public sealed class MovementSpeed
{
    public float WalkSpeed { get; set; } = 2.5f;

    public float RunSpeed { get; set; } = 5f;

    /// <summary>Degrees per second the character turns towards where it moves.</summary>
    public float RotationSpeed { get; set; } = 720f;
}
