using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A solid or trigger volume on an object, on the object's <see cref="GameObject.Layer"/>, scaled
/// by its transform's lossy scale. It takes part in physics while it runs: registered when enabled,
/// gone when disabled or destroyed.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private ColliderShape _shape;
    private int _shapeTransformVersion = -1;
    private bool _shapeStale = true;
    private bool _isTrigger;

    /// <summary>A trigger reports overlaps and is hit by ray casts that include triggers, but stops nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Registered) World.Physics.TriggerChanged(this);
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeStale(); }
    }

    public int Layer => GameObject.Layer;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>The rigid body on this object or its nearest ancestor that has one.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds => Shape.Bounds;

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Geometry.ClosestPoint(Shape, point);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance > 0f)) return false;
        if (!Geometry.Raycast(Shape, ray.Origin, ray.Direction, maxDistance, out var distance, out var normal)) return false;
        hit = new RaycastHit(ray.GetPoint(distance), normal, distance, this);
        return true;
    }

    // ---- what the physics world keeps per collider ----

    /// <summary>Stable order for reports: given at the first registration.</summary>
    internal int Id { get; set; }

    /// <summary>Bumped at every registration, so a pair seen before a disable is not taken for the same pair after.</summary>
    internal int Generation { get; set; }

    internal bool Registered { get; set; }

    /// <summary>Has its place in the physics world's sweep; cleared when it leaves, so a return takes a fresh place.</summary>
    internal bool InSweep { get; set; }

    /// <summary>Position in the registration order (later registrations higher), which queries report in.</summary>
    internal long RegistrationOrder { get; set; }

    // ---- the solid grid's bookkeeping (see SolidGrid) ----

    internal bool InGrid;
    internal bool GridQueued;

    /// <summary>Its place in the grid's queue while <see cref="GridQueued"/>.</summary>
    internal int GridQueueSlot;
    internal bool GridFiled;
    internal bool GridWide;
    internal int GridX0;
    internal int GridX1;
    internal int GridZ0;
    internal int GridZ1;
    internal int GridStamp;

    /// <summary>The attached body, as of the last physics step.</summary>
    internal Rigidbody? StepBody { get; set; }

    /// <summary>The object that moves this collider (its body's or its character's), or null for a static one.</summary>
    internal GameObject? StepOwner { get; set; }

    /// <summary>The world shape, rebuilt when the transform or a size changed.</summary>
    internal ref readonly ColliderShape Shape
    {
        get
        {
            var transform = Transform;
            if (_shapeStale || transform.Version != _shapeTransformVersion)
            {
                // Reading the world pose refreshes every ancestor, so any later move up the chain bumps our version.
                _shape = BuildShape(transform);
                _shapeTransformVersion = transform.Version;
                _shapeStale = false;
            }
            return ref _shape;
        }
    }

    internal abstract ColliderShape BuildShape(Transform transform);

    protected void MarkShapeStale()
    {
        _shapeStale = true;
        if (InGrid) World.Physics.ShapeChanged(this);
    }

    /// <summary>A fresh copy's collider takes a new id at its first registration, which orders its reports; so does a reused one.</summary>
    protected internal override void OnReuse()
    {
        Id = 0;
        _shapeStale = true;
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
