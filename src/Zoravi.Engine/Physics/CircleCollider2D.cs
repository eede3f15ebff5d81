/*
 * Answers point and ray queries against a disc from a world centre and radius worked out afresh
 * from the transform on each call, so nothing is cached that a move or resize could leave stale.
 */
using System.Numerics;

namespace Zoravi.Engine;

/// <summary>A flat disc in the XY plane; the radius scales with the larger of the object's X and Y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = MathF.Max(0f, value);
    }

    private float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var r = WorldRadius;
        return Vector2.DistanceSquared(point, WorldCenter()) <= r * r;
    }

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -direction;
        var r = WorldRadius;
        var m = origin - WorldCenter();
        var c = m.LengthSquared() - r * r;
        // Zero or less means the origin is on or inside the disc, so the hit stands at distance 0
        // with the preset normal.
        if (c <= 0f) return true;
        var b = Vector2.Dot(m, direction);
        if (b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        // Smaller root of t² + 2bt + c = 0 for a unit direction: centre 3 ahead and r = 1 give b =
        // -3, c = 8, disc = 1, t = 2.
        var t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = MathF.Max(0f, t);
        var at = origin + direction * distance - WorldCenter();
        normal = at.LengthSquared() > 1e-12f ? Vector2.Normalize(at) : -direction;
        return true;
    }
}
