namespace Zoravi.Game;

/// <summary>
/// Spins an option marker by a fixed angle per rendered frame about its own z axis, so it keeps
/// turning while game time is frozen (the settings page opens from the pause panel).
/// </summary>
public sealed class FlowerRotation : Behaviour
{
    public const float DegreesPerFrame = 7f;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, 0f, DegreesPerFrame));
}
