namespace Zoravi.Content;

/// <summary>Turns its object steadily about an axis (display pieces, pickups).</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 DegreesPerSecond = new(0f, 45f, 0f);

    protected override void OnUpdate() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
}
