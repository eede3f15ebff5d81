using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The Citadel Sovereign's fight, three attacks each read before it lands. Up close, a wide sweep
/// of its sword over a half-ring marked in front of it. At middle range, a fan of dark orbs from
/// its raised hand, aimed at her, that a side-step or a dash between them dodges. From afar, a
/// leap: it marks the spot where she stands, rises and crashes down on it. In its second phase
/// (below half health) its cape burns red, it moves and rests faster, the fan grows, and every
/// landing throws a ring of orbs outwards.
/// </summary>
public sealed class CitadelSovereignBrain : BossBrain
{
    public const string SweepState = "Sweep";
    public const string OrbsState = "Orbs";
    public const string LeapState = "Leap";

    public float SweepReach = 4f;

    /// <summary>It leaps when she is at least this far.</summary>
    public float LeapMinRange = 10f;

    /// <summary>Progress of the leap at which it leaves the ground and lands.</summary>
    public float LeapFrom = 0.3f;
    public float LeapTo = 0.6f;

    public float BlowWindow = 0.15f;

    public int Orbs = 3;
    public int SecondPhaseOrbs = 5;

    /// <summary>Degrees between the orbs of a fan.</summary>
    public float FanSpread = 22f;

    public float OrbSpeed = 9f;

    /// <summary>Orbs in the ring a second-phase landing throws.</summary>
    public int LandingRing = 8;

    public GameObject SweepWeapon = null!;
    public GameObject SweepTelegraph = null!;
    public GameObject SlamWeapon = null!;

    /// <summary>The ring marking where it will land; it stays where it was put, not on the boss.</summary>
    public GameObject LeapTelegraph = null!;

    /// <summary>Where the orbs leave its hand.</summary>
    public Transform OrbMuzzle = null!;

    public Template OrbPrefab = null!;
    public Template? SlamEffect;

    /// <summary>Shown in the second phase (the cape's red fire, its eyes).</summary>
    public GameObject[] RageGlow = [];

    private double _sweepOffAt;
    private double _slamOffAt;
    private Vector3 _leapFrom;
    private Vector3 _leapTo;

    public int OrbsFired { get; private set; }

    public Vector3 LeapTarget => _leapTo;

    protected override float KeepDistance => SweepReach * 0.75f;

    protected override void OnCreate()
    {
        base.OnCreate();
        Disarm();
        foreach (var glow in RageGlow) glow.SetActive(false);
    }

    protected override void Tick(float dt)
    {
        if (SweepWeapon.ActiveSelf && Time.Now >= _sweepOffAt) SweepWeapon.SetActive(false);
        if (SlamWeapon.ActiveSelf && Time.Now >= _slamOffAt) SlamWeapon.SetActive(false);
    }

    protected override string? ChooseAttack(Vector3 target, float distance)
    {
        if (distance >= LeapMinRange) return LeapState;
        if (distance <= SweepReach) return Facing(target, 30f) ? SweepState : null;
        // Between the two it throws orbs, or walks in every other time.
        return Attacks % 2 == 0 && Facing(target, 20f) ? OrbsState : null;
    }

    protected override void Began(string attack, Vector3 target)
    {
        if (attack == SweepState) SweepTelegraph.SetActive(true);
        if (attack != LeapState) return;
        _leapFrom = Transform.Position;
        _leapTo = target with { Y = Transform.Position.Y };
        LeapTelegraph.Transform.SetParent(null, worldPositionStays: true);
        LeapTelegraph.Transform.Position = _leapTo + new Vector3(0f, 0.05f, 0f);
        LeapTelegraph.SetActive(true);
    }

    protected override Vector3 DuringAttack(in AnimatorStateInfo state, float dt)
    {
        if (!state.IsName(SweepState)) SweepTelegraph.SetActive(false);
        if (!state.IsName(LeapState)) LeapTelegraph.SetActive(false);
        if (state.IsName(SweepState) || state.IsName(OrbsState))
        {
            if (state.Progress < 0.4f && HasTarget(out var aim)) TurnTowards(aim, dt, 0.6f);
            return Vector3.Zero;
        }
        if (!state.IsName(LeapState)) return Vector3.Zero;
        var p = state.Progress;
        TurnTowards(_leapTo, dt, 2f);
        if (p < LeapFrom || p >= LeapTo) return Vector3.Zero;
        // It covers the ground to the mark in the time it is in the air; its figure rises and falls over it.
        var flight = LengthOf(LeapState) * (LeapTo - LeapFrom);
        var way = _leapTo - _leapFrom;
        way.Y = 0f;
        return flight > 0f ? way / flight : Vector3.Zero;
    }

    /// <summary>Sent by the sweep's animation event: the blade passes through the marked half-ring.</summary>
    public void SweepImpact()
    {
        if (Character.IsDead) return;
        SweepTelegraph.SetActive(false);
        SweepWeapon.SetActive(true);
        SweepWeapon.GetComponent<MeleeWeapon>()?.BeginSwing();
        _sweepOffAt = Time.Now + BlowWindow;
    }

    /// <summary>Sent by the orbs' animation event: the fan leaves its hand, aimed at her.</summary>
    public void ReleaseOrbs()
    {
        if (Character.IsDead) return;
        var count = IsSecondPhase ? SecondPhaseOrbs : Orbs;
        var from = OrbMuzzle.Position;
        // Aimed at her aim point, so they fly at her body from its raised hand.
        var aim = Transform.Forward;
        if (HasTarget(out _) && Aiming.AimPoint(Target) is { } point && (point - from).LengthSquared() > 1e-4f) aim = point - from;
        aim = Vector3.Normalize(aim);
        for (var i = 0; i < count; i++)
        {
            var yaw = (i - (count - 1) / 2f) * FanSpread;
            Fire(from, Vector3.Transform(aim, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad)));
        }
    }

    /// <summary>Sent by the leap's animation event: it lands on the marked spot.</summary>
    public void LeapImpact()
    {
        if (Character.IsDead) return;
        LeapTelegraph.SetActive(false);
        SlamWeapon.SetActive(true);
        SlamWeapon.GetComponent<MeleeWeapon>()?.BeginSwing();
        _slamOffAt = Time.Now + BlowWindow;
        var landed = Transform.Position;
        if (SlamEffect is not null) Instantiate(SlamEffect, landed, Quaternion.Identity);
        if (!IsSecondPhase) return;
        for (var i = 0; i < LandingRing; i++)
        {
            var a = i * MathF.Tau / LandingRing;
            Fire(landed + new Vector3(0f, 1f, 0f), new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)));
        }
    }

    public override void DangerZones(List<(Vector3 Centre, float Radius)> into)
    {
        if (Character.IsDead) return;
        if (SweepTelegraph.ActiveSelf) into.Add((SweepTelegraph.Transform.Position, SweepTelegraph.Transform.LocalScale.X / 2f + 0.3f));
        if (LeapTelegraph.ActiveSelf) into.Add((LeapTelegraph.Transform.Position, LeapTelegraph.Transform.LocalScale.X / 2f + 0.4f));
    }

    private void Fire(Vector3 from, Vector3 direction)
    {
        var orb = Instantiate(OrbPrefab, from, MathUtil.LookRotation(direction, MathUtil.Up));
        if (orb.GetComponent<Rigidbody>() is { } body) body.Velocity = direction * OrbSpeed;
        OrbsFired++;
    }

    protected override void EnteredSecondPhase()
    {
        foreach (var glow in RageGlow) glow.SetActive(true);
    }

    protected override void Disarm()
    {
        SweepWeapon.SetActive(false);
        SweepTelegraph.SetActive(false);
        SlamWeapon.SetActive(false);
        LeapTelegraph.SetActive(false);
    }
}
