using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A flat shape in the world's XY plane (z is ignored), found by the 2D queries of
/// <see cref="PhysicsWorld"/>: <see cref="PhysicsWorld.Raycast2D"/> and <see cref="PhysicsWorld.OverlapPoint2D"/>.
/// It stops nothing and reports no contacts; it is for picking flat things under a pointer.
/// Registered while it runs.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>The shape's centre in the object's local XY plane.</summary>
    public Vector2 Offset { get; set; }

    public int Layer => GameObject.Layer;

    internal bool Registered { get; set; }

    internal int Order { get; set; }

    /// <summary>True when the world point lies inside the shape or on its edge.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>
    /// Where a 2D ray first meets the shape, as a distance along <paramref name="direction"/> (unit);
    /// a ray that starts inside meets it at 0, with the normal against the ray.
    /// </summary>
    internal abstract bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal);

    /// <summary>The object's turn about the z axis, from its world rotation.</summary>
    internal float WorldAngle()
    {
        var right = Transform.Right;
        return MathF.Atan2(right.Y, right.X);
    }

    internal Vector2 WorldCenter()
    {
        var p = Transform.TransformPoint(new Vector3(Offset, 0f));
        return new Vector2(p.X, p.Y);
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);
}
