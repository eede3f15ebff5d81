using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A capsule along the object's local Y axis: <see cref="Height"/> from end to end, rounded ends of
/// <see cref="Radius"/>. The radius scales with the larger of X and Z, the height with Y.
/// </summary>
public class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); MarkShapeStale(); }
    }

    /// <summary>Full height including both ends; never less than the diameter in effect.</summary>
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); MarkShapeStale(); }
    }

    internal override ColliderShape BuildShape(Transform transform)
    {
        var scale = transform.LossyScale;
        var r = _radius * MaxAbs(scale.X, scale.Z);
        var half = MathF.Max(_height * MathF.Abs(scale.Y) * 0.5f, r);
        var rotation = transform.Rotation;
        var axis = Vector3.Transform(Vector3.UnitY, rotation);
        return ColliderShape.Capsule(transform.TransformPoint(Center), axis, r, half - r, rotation);
    }
}
