namespace Zoravi.Tests;

/// <summary>Flies its object along its own forward at a fixed speed, each physics step.</summary>
public sealed class Mover : Behaviour
{
    public float Speed { get; set; } = 5f;

    protected internal override void OnFixedUpdate() => Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
}
