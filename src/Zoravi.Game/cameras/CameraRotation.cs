namespace Zoravi.Game;

/// <summary>Turns its object at a constant rate in game time, about its own axes; a frozen clock stops it.</summary>
public sealed class CameraRotation : Behaviour
{
    /// <summary>Degrees per second about the object's own x, y and z axes.</summary>
    public Vector3 Speed = new(0f, 5f, 0f);

    protected override void OnUpdate() => Transform.Rotate(Speed * Time.DeltaTime);
}
