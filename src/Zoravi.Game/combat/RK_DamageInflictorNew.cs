using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// Sweep test for fast projectiles that would pass through thin targets between two physics
/// steps: each step a ray along the step's movement finds what the projectile crossed. A trigger
/// crossed is sent "InflictDamage"; a solid one stops the projectile just short of it, at rest.
/// The frame's last step is swept for solids once more before the frame is drawn, so a projectile
/// that flew into a wall is never shown past it (triggers keep their timing on the steps).
/// </summary>
public sealed class RK_DamageInflictorNew : Behaviour
{
    public bool IsPulseFire;
    public bool IsPulseWave;
    public bool IsUniBeam;
    public bool IsDeactivate;
    private int DamageNumb;
    private object? _boxedDamage;
    private EffectSettings? EffectTemp;
    public int layerMask = LayerMask.All;
    public float skinWidth = 0.1f;
    private float minimumExtent;
    private float partialExtent;
    private float sqrMinimumExtent;
    private Vector3 previousPosition;
    private Rigidbody myRigidbody = null!;
    private Collider myCollider = null!;
    private readonly List<RaycastHit> _hits = [];

    public int DamageAmount => DamageNumb;
    public float MinimumExtent => minimumExtent;
    public float PartialExtent => partialExtent;

    // Where it was made: it may already have flown a step by the frame it starts in.
    protected override void OnCreate() => previousPosition = Transform.Position;

    protected override void OnStart()
    {
        myRigidbody = GetComponent<Rigidbody>()!;
        myCollider = GetComponent<Collider>()!;
        var extents = myCollider.Bounds.Extents;
        minimumExtent = Math.Min(Math.Min(extents.X, extents.Y), extents.Z);
        partialExtent = minimumExtent * (1f - skinWidth);
        sqrMinimumExtent = minimumExtent * minimumExtent;
        if (IsDeactivate) EffectTemp = GameObject.Parent?.Parent?.GetComponent<EffectSettings>();
        if (!IsUniBeam && !IsPulseFire && !IsPulseWave) DamageNumb = RK_DamageInflictor.FixedDamage;
        Physics.IgnoreLayerCollision(GameLayers.Player, GameLayers.Effects);
        Physics.IgnoreLayerCollision(GameLayers.Enemy, GameLayers.Effects);
    }

    // The message takes an object: the amount is boxed once, not at every hit.
    private object BoxedDamage()
    {
        if (_boxedDamage is not int boxed || boxed != DamageNumb) _boxedDamage = DamageNumb;
        return _boxedDamage;
    }

    protected override void OnFixedUpdate()
    {
        var movement = myRigidbody.Position - previousPosition;
        var sqrMovement = movement.LengthSquared();
        if (sqrMovement > sqrMinimumExtent)
        {
            var distance = MathF.Sqrt(sqrMovement);
            if (FirstHit(movement, distance) is { } hit)
            {
                if (hit.Collider.IsTrigger)
                {
                    hit.GameObject.SendMessage(nameof(RK_DamageReciever.InflictDamage), BoxedDamage());
                    if (IsDeactivate && EffectTemp is not null) EffectTemp.GameObject.SendMessage(nameof(EffectSettings.Deactivate));
                }
                else
                {
                    // Stopped, not only put back: with its speed kept the next step would carry it through again.
                    myRigidbody.Position = hit.Point - movement / distance * partialExtent;
                    myRigidbody.Velocity = Vector3.Zero;
                }
            }
        }
        previousPosition = myRigidbody.Position;
    }

    protected override void OnUpdate()
    {
        var movement = myRigidbody.Position - previousPosition;
        var sqrMovement = movement.LengthSquared();
        if (sqrMovement <= sqrMinimumExtent) return;
        var distance = MathF.Sqrt(sqrMovement);
        // Only a wall: what the step crossed before it is still the next step's to hit.
        if (FirstHit(movement, distance) is not { Collider.IsTrigger: false } hit) return;
        myRigidbody.Position = hit.Point - movement / distance * partialExtent;
        myRigidbody.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// The first collider along the step that is not the projectile itself: the ray ends at the
    /// projectile's new centre, so it would otherwise meet its own collider from outside.
    /// </summary>
    private RaycastHit? FirstHit(Vector3 movement, float distance)
    {
        Physics.RaycastAll(previousPosition, movement, _hits, distance, layerMask);
        foreach (var hit in _hits)
            if (!hit.Transform.IsChildOf(Transform)) return hit;
        return null;
    }
}
