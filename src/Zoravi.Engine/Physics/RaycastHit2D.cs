using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// The answer of a 2D ray cast: the collider met (null when none), the point, the edge normal and
/// the distance along the ray. Empty (<see cref="Hit"/> false) when nothing lay on the ray.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool Hit => Collider is not null;

    public GameObject? GameObject => Collider?.GameObject;

    public Transform? Transform => Collider?.Transform;
}
