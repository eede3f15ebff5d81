using System.Numerics;

namespace Zoravi.Engine;

/// <summary>A box turned with its object; <see cref="Size"/> is in local units, scaled per axis.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); MarkShapeStale(); }
    }

    internal override ColliderShape BuildShape(Transform transform)
    {
        var half = _size * Vector3.Abs(transform.LossyScale) * 0.5f;
        return ColliderShape.Box(transform.TransformPoint(Center), transform.Rotation, half);
    }
}
