namespace Zoravi.Content;

/// <summary>A loose piece thrown through the air: it falls, tumbles, bounces off the ground once or twice and shrinks away.</summary>
public sealed class FlyingPiece : Behaviour
{
    public Vector3 Velocity;

    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 Spin;

    public float Gravity = 14f;

    /// <summary>Seconds after which it starts to shrink.</summary>
    public float ShrinkAfter = 1f;

    private double _born;
    private Vector3 _scale;

    protected override void OnStart()
    {
        _born = Time.Now;
        _scale = Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        Velocity.Y -= Gravity * dt;
        var p = Transform.Position + Velocity * dt;
        if (p.Y < 0.05f && Velocity.Y < 0f)
        {
            p.Y = 0.05f;
            Velocity = new Vector3(Velocity.X * 0.6f, -Velocity.Y * 0.35f, Velocity.Z * 0.6f);
            Spin *= 0.5f;
        }
        Transform.Position = p;
        Transform.Rotate(Spin * dt);
        var age = (float)(Time.Now - _born);
        if (age > ShrinkAfter) Transform.LocalScale = _scale * MathF.Max(0.05f, 1f - (age - ShrinkAfter) / 0.6f);
    }
}
