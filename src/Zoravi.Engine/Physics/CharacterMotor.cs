using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// An upright character's capsule that code moves with <see cref="Move"/>: it walks over ground,
/// climbs steps up to <see cref="StepOffset"/>, slides along walls and never passes through a
/// solid collider (the motion is cut into steps shorter than half the radius). Triggers are not
/// solid; its own object and children are ignored. Others see it as a solid capsule.
/// Gravity is the caller's, or <see cref="SimpleMove"/>'s.
/// </summary>
public sealed class CharacterMotor : CapsuleCollider
{
    private const int MaxSubsteps = 256;
    private const int ResolveIterations = 4;
    private const float ContactSlop = 1e-5f;

    private readonly List<Collider> _nearby = [];
    // The nearby solids' world shapes for one move: nothing else moves while it runs.
    private ColliderShape[] _shapes = new ColliderShape[8];
    private int _shapeCount;
    private bool _fullPasses;
    private float _slopeLimit = 45f;
    private float _cosSlopeLimit = MathF.Cos(45f * MathUtil.Deg2Rad);
    private float _fallSpeed;

    public CharacterMotor()
    {
        Radius = 0.5f;
        Height = 2f;
        Center = new Vector3(0f, 1f, 0f);
    }

    /// <summary>The tallest ledge the character steps onto while walking on ground.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest ground, in degrees, that counts as ground rather than wall.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set
        {
            _slopeLimit = Math.Clamp(value, 0f, 90f);
            _cosSlopeLimit = MathF.Cos(_slopeLimit * MathUtil.Deg2Rad);
        }
    }

    /// <summary>How close below the feet ground must be to count as standing on it.</summary>
    public float SkinWidth { get; set; } = 0.05f;

    /// <summary>Touched ground during the last move, or stands within the skin width of it.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The last move's displacement per second of the frame it ran in.</summary>
    public Vector3 Velocity { get; private set; }

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>Moves by a world displacement, colliding with the solid colliders on the way.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var transform = Transform;
        if (!PhysicsWorld.IsFinite(motion)) motion = Vector3.Zero;
        if (GameObject.World is not { } world)
        {
            transform.Position += motion;
            return CollisionFlags.None;
        }

        var shape = BuildShape(transform);
        var lateral = new Vector3(motion.X, 0f, motion.Z);
        var rise = MathF.Max(motion.Y, 0f);
        var fall = MathF.Max(-motion.Y, 0f);
        var step = IsGrounded && rise == 0f && lateral != Vector3.Zero ? MathF.Max(StepOffset, 0f) : 0f;
        var reach = motion.Length() + step + MathF.Max(SkinWidth, 0f) + 0.01f;
        world.Physics.CollectSolids(shape.Bounds.Expand(reach), this, _nearby);
        TakeShapes();
        _fullPasses = world.Physics.FullContactPasses;

        var offset = Vector3.Zero;
        var flags = CollisionFlags.None;
        // Up by the step, across, then down by the step and the fall: low ledges are climbed, and
        // a walk off an edge loses nothing.
        Sweep(shape, ref offset, new Vector3(0f, step + rise, 0f), _cosSlopeLimit, ref flags);
        Sweep(shape, ref offset, lateral, _cosSlopeLimit, ref flags);
        // Coming down from a step, the rounded bottom meets the ledge's corner at a slant: a contact
        // no higher above the feet than the step counts as ground, or the corner would push it back.
        var landing = step > 0f && shape.Radius > 0f ? MathF.Min(_cosSlopeLimit, MathF.Max(0.05f, 1f - step / shape.Radius)) : _cosSlopeLimit;
        Sweep(shape, ref offset, new Vector3(0f, -(step + fall), 0f), landing, ref flags);
        if ((flags & CollisionFlags.Below) == 0 && motion.Y <= 0f && TouchesGround(shape.Offset(offset - new Vector3(0f, MathF.Max(SkinWidth, 0f), 0f))))
            flags |= CollisionFlags.Below;
        _nearby.Clear();
        _shapeCount = 0;

        transform.Position += offset;
        var dt = world.Time.DeltaTime;
        Velocity = dt > 0f ? offset / dt : Vector3.Zero;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        CollisionFlags = flags;
        return flags;
    }

    /// <summary>
    /// Walks at a horizontal speed (units per second; its Y is ignored) for this frame, falling
    /// with the world's gravity while off the ground. Returns whether it stands on ground.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = GameObject.World?.Time.DeltaTime ?? 0f;
        if (IsGrounded && _fallSpeed < 0f) _fallSpeed = 0f;
        _fallSpeed += (GameObject.World?.Physics.Gravity.Y ?? PhysicsWorld.DefaultGravity.Y) * dt;
        var flags = Move(new Vector3(speed.X * dt, _fallSpeed * dt, speed.Z * dt));
        if (IsGrounded || ((flags & CollisionFlags.Above) != 0 && _fallSpeed > 0f)) _fallSpeed = 0f;
        return IsGrounded;
    }

    private void Sweep(in ColliderShape shape, ref Vector3 offset, Vector3 delta, float groundNormalY, ref CollisionFlags flags)
    {
        var length = delta.Length();
        if (length < 1e-7f) return;
        var maxStep = MathF.Max(shape.Radius * 0.5f, 0.01f);
        var count = Math.Clamp((int)MathF.Ceiling(length / maxStep), 1, MaxSubsteps);
        var increment = delta / count;
        for (var i = 0; i < count; i++)
        {
            offset += increment;
            Resolve(shape, ref offset, groundNormalY, ref flags);
        }
    }

    /// <summary>
    /// Pushes the capsule out of what it sank into: up off ground (so it neither slides down
    /// walkable slopes nor climbs steep ones), sideways off walls, down from ceilings.
    /// </summary>
    private void Resolve(in ColliderShape shape, ref Vector3 offset, float groundNormalY, ref CollisionFlags flags)
    {
        var lastPush = _shapeCount - 1;
        for (var iteration = 0; iteration < ResolveIterations; iteration++)
        {
            var moved = false;
            var pushedAt = -1;
            // Placed anew only after a push: most of the colliders near it are not touched.
            var placed = shape.Offset(offset);
            for (var i = 0; i < _shapeCount; i++)
            {
                // Past the last pass's last push with none in this pass, the capsule stands where
                // the last pass tested the rest, and they pushed nothing there.
                if (!moved && i > lastPush && !_fullPasses) break;
                ref readonly var other = ref _shapes[i];
                if (!Geometry.Penetrate(placed, other, out var n, out var depth) || depth <= ContactSlop) continue;
                moved = true;
                if (n.Y >= groundNormalY && n.Y > 1e-3f)
                {
                    offset.Y += depth / n.Y;
                    flags |= CollisionFlags.Below;
                    GroundNormal = n;
                }
                else if (n.Y <= -0.5f)
                {
                    offset += n * depth;
                    flags |= CollisionFlags.Above;
                }
                else
                {
                    var across = new Vector3(n.X, 0f, n.Z);
                    var len = across.Length();
                    offset += len > 1e-3f ? across / len * (depth / len) : n * depth;
                    flags |= CollisionFlags.Sides;
                }
                placed = shape.Offset(offset);
                pushedAt = i;
            }
            if (!moved) break;
            lastPush = pushedAt;
        }
    }

    private void TakeShapes()
    {
        var count = _nearby.Count;
        if (_shapes.Length < count) _shapes = new ColliderShape[Math.Max(count, _shapes.Length * 2)];
        for (var i = 0; i < count; i++) _shapes[i] = _nearby[i].Shape;
        _shapeCount = count;
    }

    private bool TouchesGround(in ColliderShape probe)
    {
        for (var i = 0; i < _shapeCount; i++)
        {
            if (Geometry.Penetrate(probe, _shapes[i], out var n, out var depth) && depth > ContactSlop && n.Y >= _cosSlopeLimit)
            {
                GroundNormal = n;
                return true;
            }
        }
        return false;
    }
}
