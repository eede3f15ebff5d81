using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A body that moves the colliders on its object and below it. A dynamic body integrates its
/// velocity each physics step (gravity, forces, drag) and is pushed out of solid colliders; it
/// does not turn. A kinematic body moves only where code puts it.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private Vector3 _pendingAcceleration;
    private Vector3? _pendingPosition;
    private Quaternion? _pendingRotation;

    public Vector3 Velocity { get; set; }

    /// <summary>As built: at rest, with nothing pending.</summary>
    protected internal override void OnReuse()
    {
        Velocity = Vector3.Zero;
        _pendingAcceleration = Vector3.Zero;
        _pendingPosition = null;
        _pendingRotation = null;
    }

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive.");
    }

    /// <summary>Share of the velocity lost per second (0 none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal bool Registered { get; set; }

    /// <summary>This step's colliders attached to the body, filled by the physics world.</summary>
    internal List<Collider> StepColliders { get; } = [];

    /// <summary>Adds to the velocity; a kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>Moves the body to a position at the next physics step.</summary>
    public void MovePosition(Vector3 position) => _pendingPosition = position;

    /// <summary>Turns the body to a rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => _pendingRotation = rotation;

    internal void ApplyPendingMoves()
    {
        if (_pendingPosition is { } p) Transform.Position = p;
        if (_pendingRotation is { } r) Transform.Rotation = r;
        _pendingPosition = null;
        _pendingRotation = null;
    }

    /// <summary>One step of semi-implicit Euler: velocity first, then position.</summary>
    internal void Integrate(Vector3 gravity, float dt)
    {
        var v = Velocity + _pendingAcceleration * dt;
        if (UseGravity) v += gravity * dt;
        if (_drag > 0f) v *= 1f / (1f + _drag * dt);
        _pendingAcceleration = Vector3.Zero;
        Velocity = v;
        if (v != Vector3.Zero) Transform.Position += v * dt;
    }

    internal void ClearForces() => _pendingAcceleration = Vector3.Zero;

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);
}
