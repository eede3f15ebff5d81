using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The Canyon Warden's fight. After its entrance it lumbers after the heroine and picks one of
/// two attacks, each read before it lands: the slam, whose ring grows on the ground where the
/// club will fall and whose blow (the animation's impact event) hurts only inside that ring for
/// a moment; and the boulder it lifts overhead and hurls at her (the release event) as a fast
/// projectile that can be side-stepped. It is not a counted enemy: its death asks the level for
/// the boss ending, once.
/// </summary>
public sealed class WardenBrain : Behaviour
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string SlamState = "Slam";
    public const string ThrowState = "Throw";

    /// <summary>Seconds after it is shown (the boss entrance) before it fights.</summary>
    public float EngageDelay = 4f;

    public float MoveSpeed = 1.8f;

    /// <summary>Degrees per second; slow, so she can get behind it.</summary>
    public float TurnSpeed = 110f;

    /// <summary>It slams when she is this close.</summary>
    public float SlamReach = 4.6f;

    /// <summary>It throws when she is at least this far (and on every third attack from a few metres).</summary>
    public float ThrowMinRange = 8f;

    /// <summary>Seconds of rest after an attack ends.</summary>
    public float Recovery = 1.1f;

    /// <summary>Seconds the slam's blow can hurt, from its impact.</summary>
    public float SlamWindow = 0.15f;

    public float BoulderSpeed = 17f;

    /// <summary>The slam's ring on the ground and the volume that deals its blow, both at the slam point.</summary>
    public GameObject SlamTelegraph = null!;
    public GameObject SlamWeapon = null!;

    /// <summary>Full size of the ring at the moment of impact.</summary>
    public float TelegraphRadius = 2.6f;

    /// <summary>The slam's normalised impact time in its state, where the ring is full.</summary>
    public float SlamImpactAt = 0.55f;

    public Template? SlamEffect;

    /// <summary>The rock in its hand during the throw's wind-up, and where the flying one starts.</summary>
    public GameObject HeldBoulder = null!;
    public Template BoulderPrefab = null!;

    private EnemyCharacter _character = null!;
    private Animator _animator = null!;
    private CharacterMotor? _motor;
    private Transform? _target;
    private MasterController? _level;
    private double _engageAt;
    private double _nextAttackAt;
    private double _weaponOffAt;
    private int _attacks;
    private bool _endingCalled;
    private Vector3 _telegraphScale;

    public MasterController? Level => _level;

    public int Attacks => _attacks;

    public GameObject? LastBoulder { get; private set; }

    public bool IsEngaged => Time.Now >= _engageAt;

    protected override void OnCreate()
    {
        _character = GetComponent<EnemyCharacter>()!;
        _animator = GetComponent<Animator>()!;
        _motor = GetComponent<CharacterMotor>();
        _character.UseMeleeBrain = false;
        _character.OnDeath += Died;
        _telegraphScale = SlamTelegraph.Transform.LocalScale;
        SlamTelegraph.SetActive(false);
        SlamWeapon.SetActive(false);
        HeldBoulder.SetActive(false);
    }

    protected override void OnDestroy() => _character.OnDeath -= Died;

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
        if (SlamWeapon.ActiveSelf && Time.Now >= _weaponOffAt) SlamWeapon.SetActive(false);
        var velocity = Vector3.Zero;
        if (!_character.IsDead && IsEngaged) velocity = Think(dt);
        if (_motor is { IsActiveAndEnabled: true } motor) motor.SimpleMove(velocity);
    }

    private Vector3 Think(float dt)
    {
        // During a cross-fade the state coming in is the one that counts.
        var state = _animator.IsInTransition(0) ? _animator.GetNextState(0) : _animator.GetCurrentState(0);
        if (state.IsName(SlamState))
        {
            ShowTelegraph(state.Progress);
            return Vector3.Zero;
        }
        SlamTelegraph.SetActive(false);
        if (state.IsName(ThrowState))
        {
            if (HasTarget(out var aim)) TurnTowards(aim, dt * 0.6f);
            return Vector3.Zero;
        }
        if (!state.IsName(IdleState) && !state.IsName(WalkState)) return Vector3.Zero;
        if (!HasTarget(out var target))
        {
            Play(IdleState);
            return Vector3.Zero;
        }

        var offset = target - Transform.Position;
        offset.Y = 0f;
        var distance = offset.Length();
        TurnTowards(target, dt);
        if (Time.Now >= _nextAttackAt)
        {
            var throwTurn = _attacks % 3 == 2 && distance > 3.5f;
            if (distance >= ThrowMinRange || throwTurn)
            {
                StartAttack(ThrowState);
                HeldBoulder.SetActive(true);
                return Vector3.Zero;
            }
            if (distance <= SlamReach && Facing(target, 25f))
            {
                StartAttack(SlamState);
                ShowTelegraph(0f);
                return Vector3.Zero;
            }
        }
        if (distance > SlamReach * 0.8f)
        {
            Play(WalkState);
            return offset / distance * MoveSpeed;
        }
        Play(IdleState);
        return Vector3.Zero;
    }

    /// <summary>Sent by the slam's animation event: the club lands.</summary>
    public void SlamImpact()
    {
        if (_character.IsDead) return;
        SlamTelegraph.SetActive(false);
        SlamWeapon.SetActive(true);
        _weaponOffAt = Time.Now + SlamWindow;
        if (SlamEffect is not null) Instantiate(SlamEffect, SlamWeapon.Transform.Position with { Y = Transform.Position.Y }, Quaternion.Identity);
    }

    /// <summary>Sent by the throw's animation event: the boulder leaves its hand, aimed at her.</summary>
    public void ReleaseBoulder()
    {
        if (_character.IsDead || !HeldBoulder.ActiveSelf) return;
        var from = HeldBoulder.Transform.Position;
        HeldBoulder.SetActive(false);
        var boulder = Instantiate(BoulderPrefab, from, Transform.Rotation);
        if (!Aiming.AimAt(boulder.Transform, _target is not null && !_target.GameObject.IsDestroyed ? _target : null))
            boulder.Transform.Rotation = Transform.Rotation;
        if (boulder.GetComponent<Rigidbody>() is { } body) body.Velocity = boulder.Transform.Forward * BoulderSpeed;
        LastBoulder = boulder;
    }

    private void StartAttack(string state)
    {
        _attacks++;
        _nextAttackAt = Time.Now + LengthOf(state) + Recovery;
        _animator.CrossFade(state, 0.12f, 0);
    }

    private float LengthOf(string state)
    {
        foreach (var s in _animator.Controller!.Layers[0].States)
            if (s.Name == state) return s.Length;
        return 0f;
    }

    /// <summary>The ring grows from nothing to full size exactly at the impact.</summary>
    private void ShowTelegraph(float progress)
    {
        if (progress >= SlamImpactAt)
        {
            SlamTelegraph.SetActive(false);
            return;
        }
        SlamTelegraph.SetActive(true);
        var k = 0.25f + 0.75f * Math.Clamp(progress / SlamImpactAt, 0f, 1f);
        SlamTelegraph.Transform.LocalScale = new Vector3(_telegraphScale.X * k, _telegraphScale.Y, _telegraphScale.Z * k);
    }

    private void Play(string state)
    {
        var current = _animator.GetCurrentState(0);
        if (current.IsName(state) || _animator.GetNextState(0).IsName(state)) return;
        _animator.CrossFade(state, 0.2f, 0);
    }

    private bool HasTarget(out Vector3 position)
    {
        position = default;
        if (_target is null || _target.GameObject.IsDestroyed || !_target.GameObject.ActiveInHierarchy) return false;
        if (_target.GameObject.GetComponent<Character>() is { IsDead: true }) return false;
        position = _target.Position;
        return true;
    }

    private bool Facing(Vector3 point, float degrees)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-6f) return true;
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return false;
        return Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(forward)) >= MathF.Cos(degrees * MathUtil.Deg2Rad);
    }

    private void TurnTowards(Vector3 point, float dt)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-6f) return;
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, MathUtil.LookRotation(flat, MathUtil.Up), TurnSpeed * dt);
    }

    private void Died(GameObject dead)
    {
        SlamTelegraph.SetActive(false);
        SlamWeapon.SetActive(false);
        HeldBoulder.SetActive(false);
        // The level's ending runs once, whatever brings the boss down again.
        if (_endingCalled) return;
        _endingCalled = true;
        _level ??= FindWithTag(GameTags.Controller)?.GetComponent<MasterController>();
        _level?.CallBossEnding();
    }
}
