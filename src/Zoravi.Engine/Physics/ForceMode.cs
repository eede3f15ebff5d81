namespace Zoravi.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step (mass counts).</summary>
    Force,
    /// <summary>An acceleration, applied over the next physics step (mass ignored).</summary>
    Acceleration,
    /// <summary>A momentum change, applied at once (mass counts).</summary>
    Impulse,
    /// <summary>A velocity change, applied at once (mass ignored).</summary>
    VelocityChange,
}
