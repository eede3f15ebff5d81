using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// What every story boss's fight shares: it waits out its entrance, then reads the heroine's
/// place and turns and walks to her; it plays its attacks as animation states whose events land
/// the blows; below half health it enters its second phase, once; and its death asks the level
/// for the boss ending, once. A boss is not a counted enemy. Subclasses choose the attacks.
/// </summary>
public abstract class BossBrain : Behaviour
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";

    /// <summary>Seconds after it is shown (the boss entrance) before it fights.</summary>
    public float EngageDelay = 4f;

    public float MoveSpeed = 2f;

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed = 120f;

    /// <summary>Seconds of rest after an attack ends.</summary>
    public float Recovery = 1f;

    /// <summary>Health fraction below which the second phase begins.</summary>
    public float SecondPhaseBelow = 0.5f;

    /// <summary>In the second phase moves and turns are this much faster and rests this much shorter.</summary>
    public float SecondPhasePace = 1.35f;

    protected EnemyCharacter Character { get; private set; } = null!;
    protected Animator Animator { get; private set; } = null!;
    private CharacterMotor? _motor;
    private Transform? _target;
    private MasterController? _level;
    private double _engageAt;
    private double _nextAttackAt;
    private bool _endingCalled;

    public MasterController? Level => _level;

    public int Attacks { get; private set; }

    public bool IsEngaged => Time.Now >= _engageAt;

    public bool IsSecondPhase { get; private set; }

    /// <summary>In one of its attacks (not standing or walking): a wind-up a player reads.</summary>
    public bool IsAttacking
    {
        get
        {
            if (Character is null || Character.IsDead || !IsEngaged) return false;
            var state = Animator.IsInTransition(0) ? Animator.GetNextState(0) : Animator.GetCurrentState(0);
            return !state.IsName(IdleState) && !state.IsName(WalkState) && Attacks > 0;
        }
    }

    /// <summary>Raised once, as the second phase begins.</summary>
    public event Action? OnSecondPhase;

    /// <summary>How many times the level's boss ending was asked for (at most once).</summary>
    public int EndingsCalled => _endingCalled ? 1 : 0;

    protected float Pace => IsSecondPhase ? SecondPhasePace : 1f;

    protected override void OnCreate()
    {
        Character = GetComponent<EnemyCharacter>()!;
        Animator = GetComponent<Animator>()!;
        _motor = GetComponent<CharacterMotor>();
        Character.UseMeleeBrain = false;
        Character.OnDeath += Died;
        Character.OnReceiveDamage += Hurt;
    }

    protected override void OnDestroy()
    {
        Character.OnDeath -= Died;
        Character.OnReceiveDamage -= Hurt;
    }

    protected override void OnEnable()
    {
        _engageAt = Time.Now + EngageDelay;
        _nextAttackAt = _engageAt;
    }

    protected override void OnStart()
    {
        _target = FindWithTag(HeroController.PlayerTag)?.Transform;
        _level = FindWithTag(GameTags.Controller)?.GetComponent<MasterController>();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var velocity = Vector3.Zero;
        if (!Character.IsDead)
        {
            Tick(dt);
            if (Character.IsHeldByCutscene) Hold();
            else if (IsEngaged) velocity = Think(dt);
        }
        if (_motor is { IsActiveAndEnabled: true } motor) motor.SimpleMove(velocity);
    }

    /// <summary>Every frame while alive, engaged or not (weapons and telegraphs that time out).</summary>
    protected virtual void Tick(float dt)
    {
    }

    /// <summary>
    /// A cutscene plays: it starts nothing and walks nowhere, and its next attack waits at least
    /// its rest after the picture comes back. An attack already swinging plays out (its blow cannot
    /// hurt her while the cutscene plays).
    /// </summary>
    private void Hold()
    {
        _nextAttackAt = Math.Max(_nextAttackAt, Time.Now + Recovery / Pace);
        if (IsEngaged && Animator.GetCurrentState(0).IsName(WalkState)) Play(IdleState);
    }

    private Vector3 Think(float dt)
    {
        // During a cross-fade the state coming in is the one that counts.
        var state = Animator.IsInTransition(0) ? Animator.GetNextState(0) : Animator.GetCurrentState(0);
        if (!state.IsName(IdleState) && !state.IsName(WalkState)) return DuringAttack(state, dt);
        if (!HasTarget(out var target))
        {
            Play(IdleState);
            return Vector3.Zero;
        }
        var offset = target - Transform.Position;
        offset.Y = 0f;
        var distance = offset.Length();
        TurnTowards(target, dt);
        if (Time.Now >= _nextAttackAt && ChooseAttack(target, distance) is { } attack)
        {
            Attacks++;
            _nextAttackAt = Time.Now + LengthOf(attack) / Pace + Recovery / Pace;
            Animator.CrossFade(attack, 0.12f, 0);
            Began(attack, target);
            return Vector3.Zero;
        }
        if (distance > KeepDistance)
        {
            Play(WalkState);
            return offset / distance * MoveSpeed * Pace;
        }
        Play(IdleState);
        return Vector3.Zero;
    }

    /// <summary>It walks to her until this close.</summary>
    protected abstract float KeepDistance { get; }

    /// <summary>The attack state to play now, or null to keep walking.</summary>
    protected abstract string? ChooseAttack(Vector3 target, float distance);

    /// <summary>An attack state has just been asked for.</summary>
    protected abstract void Began(string attack, Vector3 target);

    /// <summary>Each frame of an attack (or another non-moving state): the velocity it moves with.</summary>
    protected abstract Vector3 DuringAttack(in AnimatorStateInfo state, float dt);

    /// <summary>Hide every weapon and warning; it died.</summary>
    protected abstract void Disarm();

    protected virtual void EnteredSecondPhase()
    {
    }

    /// <summary>
    /// The ground its shown warnings cover right now (rings, lanes, marked spots), as circles:
    /// what a player reads to know where not to stand.
    /// </summary>
    public virtual void DangerZones(List<(Vector3 Centre, float Radius)> into)
    {
    }

    protected float LengthOf(string state)
    {
        foreach (var s in Animator.Controller!.Layers[0].States)
            if (s.Name == state) return s.Length;
        return 0f;
    }

    protected void Play(string state)
    {
        var current = Animator.GetCurrentState(0);
        if (current.IsName(state) || Animator.GetNextState(0).IsName(state)) return;
        Animator.CrossFade(state, 0.2f, 0);
    }

    protected bool HasTarget(out Vector3 position)
    {
        position = default;
        if (_target is null || _target.GameObject.IsDestroyed || !_target.GameObject.ActiveInHierarchy) return false;
        if (_target.GameObject.GetComponent<Character>() is { IsDead: true }) return false;
        position = _target.Position;
        return true;
    }

    protected Transform? Target => _target is not null && !_target.GameObject.IsDestroyed ? _target : null;

    protected bool Facing(Vector3 point, float degrees)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-6f) return true;
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return false;
        return Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(forward)) >= MathF.Cos(degrees * MathUtil.Deg2Rad);
    }

    protected void TurnTowards(Vector3 point, float dt, float speed = 1f)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-6f) return;
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, MathUtil.LookRotation(flat, MathUtil.Up), TurnSpeed * Pace * speed * dt);
    }

    private void Hurt(DamageRecord damage)
    {
        if (IsSecondPhase || Character.IsDead || Character.HealthFraction >= SecondPhaseBelow) return;
        IsSecondPhase = true;
        EnteredSecondPhase();
        OnSecondPhase?.Invoke();
    }

    private void Died(GameObject dead)
    {
        Disarm();
        // The level's ending runs once, whatever brings the boss down again.
        if (_endingCalled) return;
        _endingCalled = true;
        _level ??= FindWithTag(GameTags.Controller)?.GetComponent<MasterController>();
        _level?.CallBossEnding();
    }
}
