using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// What makes the teleporter blink: every few seconds while the heroine is in sight, and not
/// already within reach, it aims its
/// <see cref="Teleport"/> at a spot beside her and plays its blink, whose animation event makes the
/// jump (with a flash before and after). It fights with the enemy character's melee brain, which
/// rests while the blink plays; a dead teleporter does not blink.
/// </summary>
public sealed class BlinkerBrain : Behaviour
{
    public const string ReadyState = "Ready";
    public const string BlinkState = "Blink";

    /// <summary>The flash left at each end of a blink.</summary>
    public Template? FlashPrefab;

    /// <summary>The animator layer that holds the blink.</summary>
    public int BlinkLayer = 1;

    public float FirstBlinkDelay = 2.5f;

    /// <summary>Seconds from one blink to the next while she is in sight.</summary>
    public float BlinkInterval = 5f;

    /// <summary>The longest jump, in metres.</summary>
    public float MaxHop = 6f;

    /// <summary>How far from her it lands, beside her rather than on her.</summary>
    public float LandingDistance = 2.2f;

    public float SightRange = 16f;

    /// <summary>It blinks only from farther than this: close in, it fights.</summary>
    public float MinBlinkDistance = 3f;

    /// <summary>It never lands farther than this from the arena's centre (the world origin).</summary>
    public float ArenaRadius = 24f;

    /// <summary>Height above the root at which the flashes appear.</summary>
    public float FlashHeight = 1f;

    private Teleport _teleport = null!;
    private EnemyCharacter _enemy = null!;
    private Animator _animator = null!;
    private Transform? _target;
    private double _nextBlinkAt;
    private int _blinks;

    public int Blinks => _blinks;

    public bool IsBlinking => _animator.GetCurrentState(BlinkLayer).IsName(BlinkState);

    protected override void OnCreate()
    {
        _teleport = GetComponent<Teleport>()!;
        _enemy = GetComponent<EnemyCharacter>()!;
        _animator = GetComponent<Animator>()!;
        _enemy.OnDeath += Died;
    }

    protected override void OnDestroy() => _enemy.OnDeath -= Died;

    protected override void OnEnable() => _nextBlinkAt = Time.Now + FirstBlinkDelay;

    protected override void OnStart()
    {
        _target = FindWithTag(HeroController.PlayerTag)?.Transform;
    }

    protected override void OnUpdate()
    {
        if (_enemy.IsDead) return;
        var blinking = IsBlinking;
        // The melee brain rests while the blink plays, so the jump is not walked out of.
        _enemy.UseMeleeBrain = !blinking;
        if (blinking || Time.Now < _nextBlinkAt || _enemy.IsHeldByCutscene) return;
        if (_enemy.State is EnemyBrainState.Attack or EnemyBrainState.Stagger) return;
        if (!InSight(out var target)) return;
        _teleport.Range = HopTowards(target);
        _nextBlinkAt = Time.Now + BlinkInterval;
        _blinks++;
        _enemy.UseMeleeBrain = false;
        _animator.Play(BlinkState, BlinkLayer);
    }

    /// <summary>Sent by the blink's animation event at each end of the jump.</summary>
    public void BlinkFlash()
    {
        if (FlashPrefab is not null) Instantiate(FlashPrefab, Transform.Position + new Vector3(0f, FlashHeight, 0f), Quaternion.Identity);
    }

    /// <summary>A flat jump to a spot beside her, on the side it stands, no longer than <see cref="MaxHop"/>, inside the arena.</summary>
    public Vector3 HopTowards(Vector3 target)
    {
        var here = Transform.Position;
        var away = here - target;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-4f) away = Vector3.UnitX;
        away = Vector3.Normalize(away);
        // A quarter turn round her, to her side, so it comes at her from a new direction.
        var side = Random.Value < 0.5f ? 1f : -1f;
        var around = new Vector3(away.Z * side, 0f, -away.X * side);
        var landing = target + Vector3.Normalize(away + around * 1.5f) * LandingDistance;
        landing.Y = here.Y;
        var flat = new Vector2(landing.X, landing.Z);
        if (flat.Length() > ArenaRadius) flat = Vector2.Normalize(flat) * ArenaRadius;
        var hop = new Vector3(flat.X - here.X, 0f, flat.Y - here.Z);
        var length = hop.Length();
        return length > MaxHop ? hop / length * MaxHop : hop;
    }

    private bool InSight(out Vector3 position)
    {
        position = default;
        if (_target is null || _target.GameObject.IsDestroyed || !_target.GameObject.ActiveInHierarchy) return false;
        if (_target.GameObject.GetComponent<Character>() is { IsDead: true }) return false;
        position = _target.Position;
        var d = position - Transform.Position;
        d.Y = 0f;
        var distance = d.Length();
        return distance <= SightRange && distance > MinBlinkDistance;
    }

    private void Died(GameObject dead)
    {
        // A blink cut by death does not jump the body.
        if (IsBlinking) _animator.Play(ReadyState, BlinkLayer);
    }
}
