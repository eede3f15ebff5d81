using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The Shore Tyrant's fight. Up close it snaps both claws (claws spread wide first); from afar it
/// scrapes the sand and charges along a lane marked on the ground, committed to it once it runs;
/// and it raises its claws to burst the sea out of the sand in a ring round it that grows until
/// the water breaks. Below half health it rages: faster, with shorter rests, and every burst also
/// throws geysers up under her feet, each marked a moment before it erupts.
/// </summary>
public sealed class ShoreTyrantBrain : BossBrain
{
    public const string SnapState = "ClawSnap";
    public const string ChargeState = "Charge";
    public const string BurstState = "WaterBurst";

    /// <summary>It snaps when she is this close.</summary>
    public float SnapReach = 3.6f;

    /// <summary>It charges when she is at least this far.</summary>
    public float ChargeMinRange = 7.5f;

    /// <summary>Progress of the charge state at which the wind-up ends and it runs, and at which it stops.</summary>
    public float ChargeRunFrom = 0.4f;
    public float ChargeRunTo = 0.78f;

    public float ChargeSpeed = 13f;

    /// <summary>Seconds a claw snap's or burst's blow can hurt.</summary>
    public float BlowWindow = 0.15f;

    /// <summary>Normalised times of the blows in their states, where the warnings are full.</summary>
    public float SnapImpactAt = 0.5f;
    public float BurstImpactAt = 0.6f;

    /// <summary>Every this many attacks, one is the burst (when she is nearer than a charge).</summary>
    public int BurstEvery = 3;

    /// <summary>Geysers each burst throws up round her in the second phase.</summary>
    public int SecondPhaseGeysers = 3;

    public GameObject SnapWeapon = null!;
    public GameObject ChargeWeapon = null!;
    public GameObject BurstWeapon = null!;

    /// <summary>The charge's lane and the burst's ring on the ground.</summary>
    public GameObject ChargeTelegraph = null!;
    public GameObject BurstTelegraph = null!;

    public Template? BurstEffect;
    public Template? GeyserPrefab;

    /// <summary>Shown when it rages (claws and eyes alight).</summary>
    public GameObject[] RageGlow = [];

    private double _snapOffAt;
    private double _burstOffAt;
    private Vector3 _chargeDirection;
    private Vector3 _burstScale;

    public int GeysersThrown { get; private set; }

    protected override float KeepDistance => SnapReach * 0.8f;

    protected override void OnCreate()
    {
        base.OnCreate();
        _burstScale = BurstTelegraph.Transform.LocalScale;
        Disarm();
        foreach (var glow in RageGlow) glow.SetActive(false);
    }

    protected override void Tick(float dt)
    {
        if (SnapWeapon.ActiveSelf && Time.Now >= _snapOffAt) SnapWeapon.SetActive(false);
        if (BurstWeapon.ActiveSelf && Time.Now >= _burstOffAt) BurstWeapon.SetActive(false);
    }

    protected override string? ChooseAttack(Vector3 target, float distance)
    {
        var burstTurn = Attacks % BurstEvery == BurstEvery - 1;
        if (distance >= ChargeMinRange) return Facing(target, 15f) ? ChargeState : null;
        if (burstTurn && distance < ChargeMinRange) return BurstState;
        if (distance <= SnapReach && Facing(target, 25f)) return SnapState;
        return null;
    }

    protected override void Began(string attack, Vector3 target)
    {
        if (attack == BurstState)
        {
            ShowRing(0f);
            if (IsSecondPhase) ThrowGeysers(target);
        }
    }

    protected override Vector3 DuringAttack(in AnimatorStateInfo state, float dt)
    {
        if (!state.IsName(ChargeState)) ChargeTelegraph.SetActive(false);
        if (!state.IsName(BurstState)) BurstTelegraph.SetActive(false);
        if (!state.IsName(ChargeState)) ChargeWeapon.SetActive(false);
        if (state.IsName(BurstState))
        {
            ShowRing(state.Progress);
            return Vector3.Zero;
        }
        if (state.IsName(SnapState))
        {
            if (state.Progress < SnapImpactAt && HasTarget(out var aim)) TurnTowards(aim, dt, 0.5f);
            return Vector3.Zero;
        }
        if (!state.IsName(ChargeState)) return Vector3.Zero;
        var p = state.Progress;
        if (p < ChargeRunFrom)
        {
            // It tracks her through the wind-up; the lane shows where it will run.
            if (HasTarget(out var aim)) TurnTowards(aim, dt, 0.7f);
            ChargeTelegraph.SetActive(true);
            var forward = Transform.Forward;
            _chargeDirection = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
            return Vector3.Zero;
        }
        ChargeTelegraph.SetActive(false);
        if (p < ChargeRunTo)
        {
            if (!ChargeWeapon.ActiveSelf)
            {
                ChargeWeapon.SetActive(true);
                ChargeWeapon.GetComponent<MeleeWeapon>()?.BeginSwing();
            }
            return _chargeDirection * ChargeSpeed * Pace;
        }
        ChargeWeapon.SetActive(false);
        return Vector3.Zero;
    }

    /// <summary>Sent by the snap's animation event: both claws close.</summary>
    public void ClawImpact()
    {
        if (Character.IsDead) return;
        SnapWeapon.SetActive(true);
        SnapWeapon.GetComponent<MeleeWeapon>()?.BeginSwing();
        _snapOffAt = Time.Now + BlowWindow;
    }

    /// <summary>Sent by the burst's animation event: the sea breaks out of the sand round it.</summary>
    public void BurstImpact()
    {
        if (Character.IsDead) return;
        BurstTelegraph.SetActive(false);
        BurstWeapon.SetActive(true);
        BurstWeapon.GetComponent<MeleeWeapon>()?.BeginSwing();
        _burstOffAt = Time.Now + BlowWindow;
        if (BurstEffect is not null) Instantiate(BurstEffect, Transform.Position, Quaternion.Identity);
    }

    public override void DangerZones(List<(Vector3 Centre, float Radius)> into)
    {
        if (Character.IsDead) return;
        var state = Animator.IsInTransition(0) ? Animator.GetNextState(0) : Animator.GetCurrentState(0);
        // The claws spread wide over the ground they will close on.
        if (state.IsName(SnapState) && state.Progress < SnapImpactAt + 0.05f) into.Add((SnapWeapon.Transform.Position, SnapWeapon.GetComponent<SphereCollider>()!.Radius + 0.6f));
        // The whole ring it will fill, not only what has grown of it yet.
        if (BurstTelegraph.ActiveSelf) into.Add((Transform.Position, _burstScale.X / 2f + 0.4f));
        if (ChargeTelegraph.ActiveSelf || ChargeWeapon.ActiveSelf)
            for (var d = 1f; d <= 13f; d += 2f) into.Add((Transform.Position + _chargeDirection * d, 2.2f));
    }

    private void ThrowGeysers(Vector3 target)
    {
        if (GeyserPrefab is null) return;
        for (var i = 0; i < SecondPhaseGeysers; i++)
        {
            // One under her, the others a step to either side of her.
            var offset = i == 0 ? Vector3.Zero : new Vector3(MathF.Sin(i * 2.1f), 0f, MathF.Cos(i * 2.1f)) * 2.6f;
            Instantiate(GeyserPrefab, (target + offset) with { Y = Transform.Position.Y }, Quaternion.Identity);
            GeysersThrown++;
        }
    }

    private void ShowRing(float progress)
    {
        if (progress >= BurstImpactAt)
        {
            BurstTelegraph.SetActive(false);
            return;
        }
        BurstTelegraph.SetActive(true);
        var k = 0.2f + 0.8f * Math.Clamp(progress / BurstImpactAt, 0f, 1f);
        BurstTelegraph.Transform.LocalScale = new Vector3(_burstScale.X * k, _burstScale.Y, _burstScale.Z * k);
    }

    protected override void EnteredSecondPhase()
    {
        foreach (var glow in RageGlow) glow.SetActive(true);
    }

    protected override void Disarm()
    {
        SnapWeapon.SetActive(false);
        ChargeWeapon.SetActive(false);
        BurstWeapon.SetActive(false);
        ChargeTelegraph.SetActive(false);
        BurstTelegraph.SetActive(false);
    }
}
