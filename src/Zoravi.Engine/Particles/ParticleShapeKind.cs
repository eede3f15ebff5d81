namespace Zoravi.Engine;

public enum ParticleShapeKind
{
    /// <summary>From the emitter's origin along its forward axis.</summary>
    Point,
    /// <summary>From a disc across the forward axis, spreading out to the cone's angle.</summary>
    Cone,
    /// <summary>From inside a ball, straight outwards.</summary>
    Sphere,
}
