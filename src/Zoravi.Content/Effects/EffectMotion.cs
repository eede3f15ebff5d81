namespace Zoravi.Content;

/// <summary>Flies its object straight along its forward axis (an aimed projectile), on game time.</summary>
public sealed class EffectMotion : Behaviour
{
    /// <summary>Metres per second at the start.</summary>
    public float Speed = 15f;

    /// <summary>Change of speed per second (negative slows it).</summary>
    public float Acceleration;

    public float CurrentSpeed { get; private set; }

    protected override void OnCreate() => CurrentSpeed = Speed;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        CurrentSpeed = MathF.Max(0f, CurrentSpeed + Acceleration * dt);
        Transform.Position += Transform.Forward * (CurrentSpeed * dt);
    }
}
