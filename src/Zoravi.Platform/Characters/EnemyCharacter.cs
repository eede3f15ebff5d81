namespace Zoravi.Platform;

/// <summary>
/// An enemy of the character package: health and death (from <see cref="Character"/>) and, unless
/// switched off, a melee brain. It idles until the heroine comes within sight, chases her, and in
/// reach swings. A swing is telegraphed: a wind-up (<see cref="WeaponActiveFrom"/> seconds, the
/// club raised) in which it still turns to follow her, then a committed strike during which the
/// weapon volume is out, then recovery; a hit does not break a swing once begun. A hit from any
/// range turns it on her for good and alerts its neighbours. With a coordinator it keeps its
/// distance from the others and swings only when it holds one of the group's attack tokens.
/// </summary>
public sealed class EnemyCharacter : Character
{
    private double _stateSince;
    private double _nextSwingAt;
    private double _staggerFreeAt = double.NegativeInfinity;
    private CharacterMotor? _motor;
    private Vector3 _velocity;
    private Vector3 _knock;
    private bool _weaponOut;

    /// <summary>Off for enemies with a brain of their own (the bat) or none.</summary>
    public bool UseMeleeBrain { get; set; } = true;

    /// <summary>Found by the "Player" tag when not set.</summary>
    public Transform? Target { get; set; }

    /// <summary>The weapon volume; hidden except during a swing's hit window.</summary>
    public GameObject? Weapon { get; set; }

    /// <summary>The group it fights in; found on an ancestor or in the scene when not set.</summary>
    public EnemyCoordinator? Coordinator { get; set; }

    public float SightRange { get; set; } = 10f;

    /// <summary>Once chasing, it gives up only beyond this distance (never once aggroed).</summary>
    public float LoseSightRange { get; set; } = 15f;

    public float AttackReach { get; set; } = 1.8f;

    public float MoveSpeed { get; set; } = 2.4f;

    /// <summary>Speed once aggroed while still far from her (beyond twice its reach): it charges.</summary>
    public float ChargeSpeed { get; set; } = 2.4f;

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed { get; set; } = 300f;

    /// <summary>Seconds of one swing, wind-up to recovery.</summary>
    public float SwingDuration { get; set; } = 1.3f;

    /// <summary>Seconds from the swing's start to its hit window: the wind-up a player can see and step out of.</summary>
    public float WeaponActiveFrom { get; set; } = 0.5f;

    public float WeaponActiveTo { get; set; } = 0.75f;

    /// <summary>It swings only once it faces her within this many degrees.</summary>
    public float AttackAngle { get; set; } = 30f;

    /// <summary>Seconds from one swing's start to the earliest next one.</summary>
    public float AttackInterval { get; set; } = 2.4f;

    /// <summary>Up to this many seconds more, drawn for each swing, so a group does not swing in step.</summary>
    public float AttackIntervalJitter { get; set; }

    /// <summary>Neighbours within this distance join in when it is hit.</summary>
    public float AlertRadius { get; set; } = 7f;

    /// <summary>It keeps at least about this far from the other members of its group.</summary>
    public float SeparationRadius { get; set; } = 1.6f;

    /// <summary>Seconds after a stagger in which a further hit flashes but does not stagger again.</summary>
    public float StaggerImmunity { get; set; } = 0.8f;

    /// <summary>How fast a knockback dies away, per second.</summary>
    public float KnockbackDamping { get; set; } = 7f;

    public string IdleState { get; set; } = "Idle";

    public string MoveState { get; set; } = "Run";

    public string AttackState { get; set; } = "Attack";

    public string HitState { get; set; } = "Hit";

    public string DeathState { get; set; } = "Death";

    public EnemyBrainState State { get; private set; } = EnemyBrainState.Idle;

    /// <summary>Turned on the heroine by a hit or an alert: it chases her wherever she is.</summary>
    public bool IsAggroed { get; private set; }

    /// <summary>Seconds into the current swing; 0 outside one.</summary>
    public float SwingTime => State == EnemyBrainState.Attack ? (float)(Time.Now - _stateSince) : 0f;

    /// <summary>In the wind-up of a swing: the club is raised, no damage yet.</summary>
    public bool IsWindingUp => State == EnemyBrainState.Attack && SwingTime < WeaponActiveFrom;

    /// <summary>0 at the swing's start, 1 as the strike begins; 0 outside a wind-up.</summary>
    public float WindUpProgress => IsWindingUp && WeaponActiveFrom > 0f ? SwingTime / WeaponActiveFrom : 0f;

    /// <summary>The knockback velocity still acting on it.</summary>
    public Vector3 KnockbackVelocity => _knock;

    protected override void OnCreate()
    {
        base.OnCreate();
        _motor = GetComponent<CharacterMotor>();
        Weapon?.SetActive(false);
        OnReceiveDamage += TurnOnHer;
    }

    protected override void OnStart()
    {
        if (Target is null && FindWithTag(HeroController.PlayerTag) is { } player) Target = player.Transform;
        if (UseMeleeBrain)
        {
            Coordinator ??= GetComponentInParent<EnemyCoordinator>() ?? FindObjectOfType<EnemyCoordinator>();
            Coordinator?.Join(this);
        }
        PlayState(IdleState);
    }

    protected override void OnDestroy()
    {
        OnReceiveDamage -= TurnOnHer;
        Coordinator?.Leave(this);
    }

    protected override void OnDisable() => Coordinator?.ReturnToken(this);

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        _velocity = Vector3.Zero;
        if (UseMeleeBrain && !IsDead)
        {
            if (IsHeldByCutscene) Hold();
            else Think(dt);
        }
        if (!IsDead)
        {
            _velocity += _knock;
            _knock *= MathF.Exp(-KnockbackDamping * dt);
            if (_knock.LengthSquared() < 1e-4f) _knock = Vector3.Zero;
        }
        // Moved every frame, standing still too, so it stays on the ground.
        if (_motor is { IsActiveAndEnabled: true } motor) motor.SimpleMove(_velocity);
        else Transform.Position += _velocity * dt;
    }

    /// <summary>Turns it on the heroine wherever she is (a neighbour was hit, or it was).</summary>
    public void Alert()
    {
        if (!IsDead) IsAggroed = true;
    }

    /// <summary>Pushes it along the ground with a velocity that dies away (a hit, a shockwave).</summary>
    public void Knockback(Vector3 velocity)
    {
        if (IsDead) return;
        velocity.Y = 0f;
        _knock += velocity;
    }

    private void TurnOnHer(DamageRecord damage)
    {
        if (!UseMeleeBrain || IsAggroed) return;
        IsAggroed = true;
        Coordinator?.AlertAround(this, AlertRadius);
    }

    /// <summary>Stands still while a cutscene plays: a swing begun is put down, and nothing new starts.</summary>
    private void Hold()
    {
        _knock = Vector3.Zero;
        if (State == EnemyBrainState.Idle) return;
        if (State == EnemyBrainState.Attack) EndSwing();
        Enter(EnemyBrainState.Idle, IdleState);
    }

    private void Think(float dt)
    {
        var now = Time.Now;

        if (State == EnemyBrainState.Stagger)
        {
            if (now < LastHitTime + HitReactionTime) return;
            Enter(EnemyBrainState.Idle, IdleState);
        }

        if (State == EnemyBrainState.Attack)
        {
            var t = now - _stateSince;
            var active = t >= WeaponActiveFrom && t < WeaponActiveTo;
            if (active && !_weaponOut) Weapon?.GetComponent<MeleeWeapon>()?.BeginSwing();
            SetWeapon(active);
            // It tracks her through the wind-up only: the strike is committed, so stepping aside works.
            if (t < WeaponActiveFrom && HasTarget(out var during)) TurnTowards(during, dt);
            if (t < SwingDuration) return;
            EndSwing();
            Enter(EnemyBrainState.Idle, IdleState);
        }

        if (!HasTarget(out var target))
        {
            if (State != EnemyBrainState.Idle) Enter(EnemyBrainState.Idle, IdleState);
            return;
        }

        var offset = target - Transform.Position;
        offset.Y = 0f;
        var distance = offset.Length();
        var sight = State == EnemyBrainState.Chase ? LoseSightRange : SightRange;
        if (distance > sight && !IsAggroed)
        {
            if (State != EnemyBrainState.Idle) Enter(EnemyBrainState.Idle, IdleState);
            return;
        }

        TurnTowards(target, dt);
        var apart = Separation();
        if (distance <= AttackReach)
        {
            if (now >= _nextSwingAt && FacingWithin(target, AttackAngle) && (Coordinator?.TryTakeToken(this) ?? true))
            {
                _nextSwingAt = now + AttackInterval + (AttackIntervalJitter > 0f ? Random.Range(0f, AttackIntervalJitter) : 0f);
                Enter(EnemyBrainState.Attack, AttackState);
                return;
            }
            if (State != EnemyBrainState.Idle) Enter(EnemyBrainState.Idle, IdleState);
            _velocity = apart * MoveSpeed * 0.6f;
            return;
        }

        if (State != EnemyBrainState.Chase) Enter(EnemyBrainState.Chase, MoveState);
        // Slow to a stop just inside reach rather than walking into her.
        var pace = IsAggroed && distance > AttackReach * 3f ? Math.Max(MoveSpeed, ChargeSpeed) : MoveSpeed;
        var speed = Math.Min(pace, (distance - AttackReach * 0.9f) / dt);
        if (speed > 0f) _velocity = offset / distance * speed;
        _velocity += apart * MoveSpeed * 0.8f;
    }

    /// <summary>A push away from group members standing too close, 0 to about 1 per neighbour.</summary>
    private Vector3 Separation()
    {
        if (Coordinator is null || SeparationRadius <= 0f) return Vector3.Zero;
        var push = Vector3.Zero;
        var me = Transform.Position;
        // By index: a foreach over the read-only list would box its enumerator every call.
        var members = Coordinator.MaybeNear(me, SeparationRadius);
        for (var i = 0; i < members.Count; i++)
        {
            var other = members[i];
            if (other == this || other.IsDead || other.IsDestroyed || !other.GameObject.ActiveInHierarchy) continue;
            var away = me - other.Transform.Position;
            away.Y = 0f;
            var d = away.Length();
            if (d >= SeparationRadius) continue;
            // Two standing on one spot part opposite ways, decided by creation order: a hash code
            // would differ between processes and could send both the same way.
            var dir = d > 1e-3f ? away / d : MathUtil.Forward * (GameObject.Id < other.GameObject.Id ? 1f : -1f);
            push += dir * (1f - d / SeparationRadius);
        }
        return push;
    }

    protected override void HitReaction(DamageRecord damage)
    {
        var reacting = IsInHitReaction;
        base.HitReaction(damage);
        if (!UseMeleeBrain || reacting) return;
        // A begun swing is committed; and a fresh stagger needs a moment of poise in between.
        if (State == EnemyBrainState.Attack || Time.Now < _staggerFreeAt) return;
        _staggerFreeAt = Time.Now + HitReactionTime + StaggerImmunity;
        Enter(EnemyBrainState.Stagger, HitState);
    }

    protected override void Died()
    {
        EndSwing();
        _knock = Vector3.Zero;
        State = EnemyBrainState.Dead;
        Coordinator?.Leave(this);
        PlayState(DeathState);
    }

    private void EndSwing()
    {
        SetWeapon(false);
        Coordinator?.ReturnToken(this);
    }

    private void SetWeapon(bool on)
    {
        _weaponOut = on;
        Weapon?.SetActive(on);
    }

    private bool HasTarget(out Vector3 position)
    {
        position = default;
        if (Target is null || Target.GameObject.IsDestroyed || !Target.GameObject.ActiveInHierarchy) return false;
        if (Target.GameObject.GetComponent<Character>() is { IsDead: true }) return false;
        position = Target.Position;
        return true;
    }

    private bool FacingWithin(Vector3 point, float degrees)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-6f) return true;
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return false;
        var cos = Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(forward));
        return cos >= MathF.Cos(degrees * MathUtil.Deg2Rad);
    }

    private void TurnTowards(Vector3 point, float dt)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-6f) return;
        var facing = MathUtil.LookRotation(flat, MathUtil.Up);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, facing, TurnSpeed * dt);
    }

    private void Enter(EnemyBrainState state, string animation)
    {
        State = state;
        _stateSince = Time.Now;
        PlayState(animation);
    }

    private void PlayState(string state)
    {
        if (Animator is not { } a) return;
        for (var layer = 0; layer < a.LayerCount; layer++)
        {
            if (!a.HasState(layer, state)) continue;
            a.CrossFade(state, 0.15f, layer);
            return;
        }
    }
}
