using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A collider in world space. Spheres and capsules are a core point or segment (A to B) swelled
/// by <see cref="Radius"/>; a box is an oriented box with no radius.
/// </summary>
internal struct ColliderShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    public Bounds Bounds;

    public static ColliderShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        Rotation = Quaternion.Identity,
        A = center,
        B = center,
        Radius = radius,
        Bounds = new Bounds(center, new Vector3(radius * 2f)),
    };

    public static ColliderShape Capsule(Vector3 center, Vector3 axis, float radius, float halfSegment, Quaternion rotation)
    {
        var a = center - axis * halfSegment;
        var b = center + axis * halfSegment;
        var min = Vector3.Min(a, b) - new Vector3(radius);
        var max = Vector3.Max(a, b) + new Vector3(radius);
        return new ColliderShape
        {
            Kind = ShapeKind.Capsule,
            Center = center,
            Rotation = rotation,
            A = a,
            B = b,
            Radius = radius,
            Bounds = new Bounds((min + max) * 0.5f, max - min),
        };
    }

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Each world extent is the box's half sizes projected on that axis.
        var ex = MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z;
        var ey = MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z;
        var ez = MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z;
        return new ColliderShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            HalfExtents = halfExtents,
            A = center,
            B = center,
            Bounds = new Bounds(center, new Vector3(ex, ey, ez) * 2f),
        };
    }

    /// <summary>The same shape moved by an offset.</summary>
    public readonly ColliderShape Offset(Vector3 delta)
    {
        var s = this;
        s.Center += delta;
        s.A += delta;
        s.B += delta;
        s.Bounds = new Bounds(Bounds.Center + delta, Bounds.Size);
        return s;
    }
}
