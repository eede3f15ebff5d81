/*
 * Builds a world-space sphere from a local centre and radius; setting the radius marks the shape
 * stale.
 */
using System.Numerics;

namespace Zoravi.Engine;

/// <summary>A sphere; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); MarkShapeStale(); }
    }

    internal override ColliderShape BuildShape(Transform transform)
    {
        var scale = transform.LossyScale;
        // Scale (-3, 1, 2) with radius 0.5 gives 1.5; Abs keeps a mirrored axis from counting as
        // small.
        var r = _radius * MathF.Max(MathF.Abs(scale.X), MaxAbs(scale.Y, scale.Z));
        return ColliderShape.Sphere(transform.TransformPoint(Center), r);
    }
}
