/*
 * Tests points and rays against a rotated rectangle by turning them into the box's own frame,
 * where its sides lie along the axes. ToLocal supplies that frame and the scaled half size to both
 * queries; Raycast turns the normal it finds back to world space.
 */
using System.Numerics;

namespace Zoravi.Engine;

/// <summary>A flat rectangle of <see cref="Size"/> local units, turned and scaled with its object in the XY plane.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        // Half sizes must not be negative, or the inside tests could never pass.
        set => _size = Vector2.Abs(value);
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var (local, half) = ToLocal(point);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -direction;
        var (o, half) = ToLocal(origin);
        var angle = WorldAngle();
        var d = Turn(direction, -angle);
        // A ray starting inside or on the edge hits at distance 0, its normal facing back along
        // the ray.
        if (MathF.Abs(o.X) <= half.X && MathF.Abs(o.Y) <= half.Y) return true;

        // Slabs in the box's own frame.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterNormal = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var oa = axis == 0 ? o.X : o.Y;
            var da = axis == 0 ? d.X : d.Y;
            var ha = axis == 0 ? half.X : half.Y;
            // Nearly parallel to this pair of sides: dividing would blow up, so the ray either
            // misses outright or this axis sets no limit.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (MathF.Abs(oa) > ha) return false;
                continue;
            }
            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            // The latest entry over both axes is the real hit. With half 1, origin −3 and
            // direction +1, t1 = 2, t2 = 4 and the normal is −1.
            if (t1 > enter)
            {
                enter = t1;
                enterNormal = axis == 0 ? new Vector2(sign, 0f) : new Vector2(0f, sign);
            }
            exit = MathF.Min(exit, t2);
        }
        if (enter > exit || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        normal = Turn(enterNormal, angle);
        return true;
    }

    /// <summary>A world point in the box's frame (centred, unturned), and the box's half size there.</summary>
    private (Vector2 Local, Vector2 Half) ToLocal(Vector2 point)
    {
        var scale = Transform.LossyScale;
        var half = _size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * 0.5f;
        // Only the half size takes the scale; the point is moved and turned but not scaled, so ray
        // distances stay in world units.
        return (Turn(point - WorldCenter(), -WorldAngle()), half);
    }

    private static Vector2 Turn(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
