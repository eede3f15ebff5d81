namespace Zoravi.Game;

// The demo behaviours keep their own lower-case names.
#pragma warning disable CS8981

/// <summary>Flies its object 0.4 units a frame along its own back axis, whatever the frame rate.</summary>
public sealed class fly : Behaviour
{
    public const float StepPerFrame = 0.4f;

    // The object's own negative z: its back, as the engine's forward is −z.
    protected override void OnUpdate() => Transform.Position += Transform.TransformDirection(new Vector3(0f, 0f, -StepPerFrame));
}
