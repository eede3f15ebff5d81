using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// Dealer on a particle-system effect (the heroine's bubble stream, the bat's projectile): every
/// report of its particles hitting a target deals once, and every report, target or not, leaves
/// impact effects at the collision points. With <see cref="IsDestroy"/> on the effect removes
/// itself a little after its first collision.
/// </summary>
public sealed class ParticleCollisionInstance : Behaviour
{

    public string TagToHit = GameTags.EnemyHitVolume;
    public Template[] EffectsOnCollision = [];
    public float Offset;
    public float DestroyTimeDelay = 5f;
    public bool UseWorldSpacePosition;
    public bool UseFirePointRotation;

    /// <summary>
    /// The bat that fired this shot, set as it fires: its own damage is dealt, not that of whichever
    /// bat is found first (the arena's boss bat hits harder than the bats beside it).
    /// </summary>
    public BatController? Shooter;

    private ParticleSystem part = null!;
    private readonly List<ParticleCollisionEvent> collisionEvents = [];
    private ZoraviController? ControllerTemp;
    private BatController? BatTemp;
    public bool IsDestroy = true;

    private bool _prepared;
    private bool _removalScheduled;

    protected override void OnStart() => Prepare();

    /// <summary>As built: it looks up its dealer again (a reused copy may live in another scene) and has scheduled no end.</summary>
    protected override void OnReuse()
    {
        _prepared = false;
        _removalScheduled = false;
        ControllerTemp = null;
        BatTemp = null;
        Shooter = null;
    }

    protected override void OnParticleCollision(GameObject other)
    {
        Prepare();
        Log.Info(other.Name);
        if (other.CompareTag(TagToHit) && other.GetComponent<RK_DamageReciever>() is { } receiver)
        {
            if (TagToHit == HeroController.PlayerTag)
            {
                if (BatTemp is not null) receiver.InflictDamage(BatTemp.AttackDamage);
            }
            else if (ControllerTemp is not null)
            {
                receiver.InflictDamage(ControllerTemp.CurrentDamage);
            }
        }

        var n = part.GetCollisionEvents(other, collisionEvents);
        for (var i = 0; i < n; i++)
        {
            var e = collisionEvents[i];
            foreach (var template in EffectsOnCollision)
            {
                var instance = Instantiate(template, e.Intersection + e.Normal * Offset, Quaternion.Identity);
                if (UseFirePointRotation) instance.Transform.LookAt(Transform.Position);
                else instance.Transform.LookAt(e.Intersection + e.Normal);
                if (!UseWorldSpacePosition) instance.Transform.SetParent(Transform, worldPositionStays: true);
                Destroy(instance, DestroyTimeDelay);
            }
        }

        // Every report would schedule the removal again, but the first schedule is the earliest and wins,
        // so one is enough (a stream reporting each physics step need not pile up calls).
        if (IsDestroy && !_removalScheduled)
        {
            _removalScheduled = true;
            Destroy(GameObject, DestroyTimeDelay + 0.5f);
        }
    }

    // Particles are stepped with physics, which runs before the start step: a hit can come first.
    private void Prepare()
    {
        if (_prepared) return;
        _prepared = true;
        if (TagToHit == HeroController.PlayerTag) BatTemp = Shooter ?? FindObjectOfType<BatController>();
        else ControllerTemp = FindWithTag(GameTags.Master)?.GetComponent<ZoraviController>();
        part = GetComponent<ParticleSystem>()!;
    }
}
