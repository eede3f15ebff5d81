namespace Zoravi.Platform;

/// <summary>
/// An enemy of the character package: health and death (from <see cref="Character"/>) and, unless
/// switched off, a melee brain. It idles until the heroine comes within sight, chases her, and in
/// reach swings: the weapon volume (which carries the fixed-amount dealer) is shown only during the
/// swing's hit window, so each swing can hit once per entry. A hit staggers it; a dead one stops.
/// </summary>
public sealed class EnemyCharacter : Character
{
    private double _stateSince;
    private double _nextSwingAt;
    private CharacterMotor? _motor;
    private Vector3 _velocity;

    /// <summary>Off for enemies with a brain of their own (the bat) or none.</summary>
    public bool UseMeleeBrain { get; set; } = true;

    /// <summary>Found by the "Player" tag when not set.</summary>
    public Transform? Target { get; set; }

    /// <summary>The weapon volume; hidden except during a swing's hit window.</summary>
    public GameObject? Weapon { get; set; }

    public float SightRange { get; set; } = 10f;

    /// <summary>Once chasing, it gives up only beyond this distance.</summary>
    public float LoseSightRange { get; set; } = 15f;

    public float AttackReach { get; set; } = 1.8f;

    public float MoveSpeed { get; set; } = 2.4f;

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed { get; set; } = 300f;

    /// <summary>Seconds of one swing, wind-up to recovery.</summary>
    public float SwingDuration { get; set; } = 1.1f;

    /// <summary>The part of the swing, in seconds from its start, during which the weapon is out.</summary>
    public float WeaponActiveFrom { get; set; } = 0.4f;

    public float WeaponActiveTo { get; set; } = 0.65f;

    /// <summary>It swings only once it faces her within this many degrees.</summary>
    public float AttackAngle { get; set; } = 30f;

    /// <summary>Seconds from one swing's start to the earliest next one.</summary>
    public float AttackInterval { get; set; } = 1.8f;

    public string IdleState { get; set; } = "Idle";

    public string MoveState { get; set; } = "Run";

    public string AttackState { get; set; } = "Attack";

    public string HitState { get; set; } = "Hit";

    public string DeathState { get; set; } = "Death";

    public EnemyBrainState State { get; private set; } = EnemyBrainState.Idle;

    /// <summary>Seconds into the current swing; 0 outside one.</summary>
    public float SwingTime => State == EnemyBrainState.Attack ? (float)(Time.Now - _stateSince) : 0f;

    protected override void OnCreate()
    {
        base.OnCreate();
        _motor = GetComponent<CharacterMotor>();
        Weapon?.SetActive(false);
    }

    protected override void OnStart()
    {
        if (Target is null && FindWithTag(HeroController.PlayerTag) is { } player) Target = player.Transform;
        PlayState(IdleState);
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        _velocity = Vector3.Zero;
        if (UseMeleeBrain && !IsDead) Think(dt);
        // Moved every frame, standing still too, so it stays on the ground.
        if (_motor is { IsActiveAndEnabled: true } motor) motor.SimpleMove(_velocity);
        else Transform.Position += _velocity * dt;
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
            Weapon?.SetActive(t >= WeaponActiveFrom && t < WeaponActiveTo);
            if (HasTarget(out var during)) TurnTowards(during, dt);
            if (t < SwingDuration) return;
            Weapon?.SetActive(false);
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
        if (distance > sight)
        {
            if (State != EnemyBrainState.Idle) Enter(EnemyBrainState.Idle, IdleState);
            return;
        }

        TurnTowards(target, dt);
        if (distance <= AttackReach)
        {
            if (now >= _nextSwingAt && FacingWithin(target, AttackAngle))
            {
                _nextSwingAt = now + AttackInterval;
                Enter(EnemyBrainState.Attack, AttackState);
            }
            else if (State != EnemyBrainState.Idle)
            {
                Enter(EnemyBrainState.Idle, IdleState);
            }
            return;
        }

        if (State != EnemyBrainState.Chase) Enter(EnemyBrainState.Chase, MoveState);
        // Slow to a stop just inside reach rather than walking into her.
        var speed = Math.Min(MoveSpeed, (distance - AttackReach * 0.9f) / dt);
        if (speed > 0f) _velocity = offset / distance * speed;
    }

    protected override void HitReaction(DamageRecord damage)
    {
        var reacting = IsInHitReaction;
        base.HitReaction(damage);
        if (!UseMeleeBrain || reacting) return;
        Weapon?.SetActive(false);
        Enter(EnemyBrainState.Stagger, HitState);
    }

    protected override void Died()
    {
        Weapon?.SetActive(false);
        State = EnemyBrainState.Dead;
        PlayState(DeathState);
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
