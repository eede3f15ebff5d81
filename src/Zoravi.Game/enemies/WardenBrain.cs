using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The Canyon Warden's fight. After its entrance it lumbers after the heroine and picks one of
/// two attacks, each read before it lands: the slam, whose ring grows on the ground where the
/// club will fall and whose blow (the animation's impact event) hurts only inside that ring for
/// a moment; and the boulder it lifts overhead and hurls at her (the release event) as a fast
/// projectile that can be side-stepped. It is not a counted enemy: its death asks the level for
/// the boss ending, once (the shared boss brain). It has no second phase.
/// </summary>
public sealed class WardenBrain : BossBrain
{
    public const string SlamState = "Slam";
    public const string ThrowState = "Throw";

    /// <summary>It slams when she is this close.</summary>
    public float SlamReach = 4.6f;

    /// <summary>It throws when she is at least this far (and on every third attack from a few metres).</summary>
    public float ThrowMinRange = 8f;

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

    private double _weaponOffAt;
    private Vector3 _telegraphScale;

    public WardenBrain()
    {
        MoveSpeed = 1.8f;
        TurnSpeed = 110f;
        Recovery = 1.1f;
        SecondPhaseBelow = 0f;
    }

    /// <summary>The flying part (its body) of the last boulder thrown.</summary>
    public GameObject? LastBoulder { get; private set; }

    protected override float KeepDistance => SlamReach * 0.8f;

    protected override void OnCreate()
    {
        base.OnCreate();
        _telegraphScale = SlamTelegraph.Transform.LocalScale;
        Disarm();
    }

    protected override void Tick(float dt)
    {
        if (SlamWeapon.ActiveSelf && Time.Now >= _weaponOffAt) SlamWeapon.SetActive(false);
    }

    protected override string? ChooseAttack(Vector3 target, float distance)
    {
        var throwTurn = Attacks % 3 == 2 && distance > 3.5f;
        if (distance >= ThrowMinRange || throwTurn) return ThrowState;
        if (distance <= SlamReach && Facing(target, 25f)) return SlamState;
        return null;
    }

    protected override void Began(string attack, Vector3 target)
    {
        if (attack == ThrowState) HeldBoulder.SetActive(true);
        else ShowTelegraph(0f);
    }

    protected override Vector3 DuringAttack(in AnimatorStateInfo state, float dt)
    {
        if (state.IsName(SlamState))
        {
            ShowTelegraph(state.Progress);
            return Vector3.Zero;
        }
        SlamTelegraph.SetActive(false);
        if (state.IsName(ThrowState) && HasTarget(out var aim)) TurnTowards(aim, dt, 0.6f);
        return Vector3.Zero;
    }

    public override void DangerZones(List<(Vector3 Centre, float Radius)> into)
    {
        if (!Character.IsDead && SlamTelegraph.ActiveSelf) into.Add((SlamTelegraph.Transform.Position, TelegraphRadius + 0.5f));
    }

    /// <summary>Sent by the slam's animation event: the club lands.</summary>
    public void SlamImpact()
    {
        if (Character.IsDead) return;
        SlamTelegraph.SetActive(false);
        SlamWeapon.SetActive(true);
        _weaponOffAt = Time.Now + SlamWindow;
        if (SlamEffect is not null) Instantiate(SlamEffect, SlamWeapon.Transform.Position with { Y = Transform.Position.Y }, Quaternion.Identity);
    }

    /// <summary>Sent by the throw's animation event: the boulder leaves its hand, aimed at her.</summary>
    public void ReleaseBoulder()
    {
        if (Character.IsDead || !HeldBoulder.ActiveSelf) return;
        var from = HeldBoulder.Transform.Position;
        HeldBoulder.SetActive(false);
        var boulder = Instantiate(BoulderPrefab, from, Transform.Rotation);
        if (!Aiming.AimAt(boulder.Transform, Target)) boulder.Transform.Rotation = Transform.Rotation;
        // The flying body may sit below the effect's root, which holds the effect's settings.
        var body = boulder.GetComponentInChildren<Rigidbody>();
        if (body is not null) body.Velocity = boulder.Transform.Forward * BoulderSpeed;
        LastBoulder = body?.GameObject ?? boulder;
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

    protected override void Disarm()
    {
        SlamTelegraph.SetActive(false);
        SlamWeapon.SetActive(false);
        HeldBoulder.SetActive(false);
    }
}
