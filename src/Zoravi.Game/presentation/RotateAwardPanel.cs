namespace Zoravi.Game;

/// <summary>Turns an award panel's decoration slowly, a fixed angle per rendered frame about its own z axis.</summary>
public sealed class RotateAwardPanel : Behaviour
{
    public const float DegreesPerFrame = 1f;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, 0f, DegreesPerFrame));
}
