using System.Numerics;

namespace Zoravi.Engine;

/// <summary>One particle meeting a collider: where, the surface normal there, and the particle's velocity as it arrived.</summary>
public readonly record struct ParticleCollisionEvent(Vector3 Intersection, Vector3 Normal, Vector3 Velocity, Collider Collider)
{
    public GameObject GameObject => Collider.GameObject;
}
