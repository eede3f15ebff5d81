using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The bat's ranged attack: it always faces the heroine and, on a timer drawn once per bat,
/// plays its attack and fires a projectile aimed at her upper body. A volley that falls due while
/// a cutscene plays leaves as the cutscene ends.
/// </summary>
public sealed class BatController : Behaviour
{
    public const string AttackState = "attack01";
    public const float FirstAttackDelay = 4f;
    public const float ProjectileDelay = 0.3f;
    public const int MinInterval = 7;
    public const int MaxIntervalExclusive = 14;

    public int AttackDamage;
    public Template AttackPrefab = null!;
    public Transform SpawnPoint = null!;
    private Animator BatAnim = null!;
    private GameObject? CurrentMove;
    private GameObject? currentTarget;
    private MasterController? MasterTemp;
    private Character? _self;
    private bool _volleyHeld;
    // The delayed attack as one delegate, not one per swoop.
    private Action? _attackNow;
    public bool IsAttacking = true;

    /// <summary>Seconds between attacks, drawn once when the bat starts.</summary>
    public int Interval { get; private set; }

    /// <summary>
    /// The projectile of its last volley while that one flies; null before the first and once it has
    /// gone, also when its object has come back as another bat's shot.
    /// </summary>
    public GameObject? LastProjectile => CurrentMove is { IsDestroyed: false } shot && shot.Id == _projectileId ? shot : null;

    // A reused copy gets a new id in each life: the one its own shot had.
    private long _projectileId;

    public MasterController? Master => MasterTemp;

    protected override void OnCreate()
    {
        MasterTemp = FindWithTag(GameTags.Controller)?.GetComponent<MasterController>();
        _self = GetComponent<Character>();
    }

    protected override void OnStart()
    {
        BatAnim = GetComponentInChildren<Animator>(includeInactive: true)!;
        currentTarget = FindWithTag(HeroController.PlayerTag);
        Interval = Random.Range(MinInterval, MaxIntervalExclusive);
        InvokeRepeating(PreAttackNow, FirstAttackDelay, Interval);
    }

    protected override void OnUpdate()
    {
        if (!_volleyHeld || _self is { IsHeldByCutscene: true }) return;
        _volleyHeld = false;
        PreAttackNow();
    }

    protected override void OnLateUpdate()
    {
        if (currentTarget.IsAlive()) Transform.LookAt(currentTarget!.Transform.Position);
    }

    public void PreAttackNow()
    {
        if (!IsAttacking) return;
        // A volley due while a cutscene plays waits for the picture to come back; the timer keeps its rhythm.
        if (_self is { IsHeldByCutscene: true })
        {
            _volleyHeld = true;
            return;
        }
        BatAnim.Play(AttackState);
        // No handle kept: the call's record is reused at the next volley.
        World.Scheduler.Post(this, _attackNow ??= AttackNow, ProjectileDelay);
    }

    public void AttackNow()
    {
        CurrentMove = Instantiate(AttackPrefab, SpawnPoint.Position, SpawnPoint.Rotation);
        _projectileId = CurrentMove.Id;
        if (CurrentMove.GetComponentInChildren<ParticleCollisionInstance>() is { } dealer) dealer.Shooter = this;
        Aiming.AimAt(CurrentMove.Transform, currentTarget.IsAlive() ? currentTarget!.Transform : null);
    }

    public void StartAttacking() => IsAttacking = true;

    public void StopAttacking() => IsAttacking = false;
}
