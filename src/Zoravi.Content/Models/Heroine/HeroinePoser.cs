namespace Zoravi.Content;

/// <summary>
/// Moves the heroine's procedural parts from her animator: breathing and blinking at rest, the
/// walk and run cycles, each attack's pose on the attack layer, the flinch of a hit and the fall
/// of her death. Runs after every frame step so it sees this frame's states; poses are plain
/// numbers blended by each layer's cross-fade, nothing is allocated per frame.
/// </summary>
public sealed class HeroinePoser : Behaviour
{
    private readonly FigureRig _rig = new();
    private Quaternion[] _swayRest = [];
    private Quaternion[] _flutterRest = [];
    private Vector3[] _eyeRest = [];
    private Animator? _animator;

    public Transform? Body;
    public Transform? Head;
    public Transform? Hair;
    public Transform? ArmLeft;
    public Transform? ArmRight;
    public Transform? LegLeft;
    public Transform? LegRight;

    /// <summary>Hanging hair pieces (tails, long locks) that sway and stream back when she runs.</summary>
    public Transform[] Sway = [];

    /// <summary>Cloth (cape, sash, wings) that flutters.</summary>
    public Transform[] Flutter = [];

    /// <summary>Eyes that close for a blink.</summary>
    public Transform[] Eyes = [];

    /// <summary>The pose put on the parts in the last frame, for tests and for debugging a pose.</summary>
    public BodyPose LastPose { get; private set; }

    protected override void OnCreate()
    {
        _rig.Body = Body;
        _rig.Head = Head;
        _rig.Hair = Hair;
        _rig.ArmLeft = ArmLeft;
        _rig.ArmRight = ArmRight;
        _rig.LegLeft = LegLeft;
        _rig.LegRight = LegRight;
        _rig.Capture();
        _swayRest = Array.ConvertAll(Sway, t => t.LocalRotation);
        _flutterRest = Array.ConvertAll(Flutter, t => t.LocalRotation);
        _eyeRest = Array.ConvertAll(Eyes, t => t.LocalScale);
        _animator = GetComponent<Animator>();
    }

    protected override void OnLateUpdate()
    {
        if (_animator is not { Controller: not null } a || a.LayerCount <= HeroineAnimation.AttackLayer) return;

        var breath = PoseMath.Wave(a.GetCurrentState(HeroineAnimation.BreathLayer).Progress);
        var pose = LayerPose(a.GetLayerPose(HeroineAnimation.BaseLayer), breath);

        var attack = a.GetLayerPose(HeroineAnimation.AttackLayer);
        pose = Blend(pose, attack, breath);

        var hit = a.GetCurrentState(HeroineAnimation.ReactionLayer);
        if (hit.IsName(HeroineAnimation.Hit)) AddFlinch(ref pose, PoseMath.Hump(0f, 1f, hit.Progress));
        if (hit.IsName(HeroineAnimation.Victory)) pose = BodyPose.Lerp(pose, VictoryPose(hit.Progress), PoseMath.Smooth(0f, 0.2f, hit.NormalizedTime));

        var life = a.GetLayerPose(HeroineAnimation.LifeLayer);
        var dead = DeadWeight(life);
        if (dead > 0f) pose = BodyPose.Lerp(pose, DeadPose(), dead);

        _rig.Apply(pose);
        LastPose = pose;

        var running = a.GetFloat(HeroineAnimation.InputMagnitude);
        var hair = PoseMath.Wave(a.GetCurrentState(HeroineAnimation.HairLayer).Progress);
        for (var i = 0; i < Sway.Length; i++)
            Sway[i].LocalRotation = PoseMath.Euler(-(5f * hair + 28f * running), 0f, 4f * hair) * _swayRest[i];
        var flutter = PoseMath.Wave(a.GetCurrentState(HeroineAnimation.AccessoryLayer).Progress);
        for (var i = 0; i < Flutter.Length; i++)
            Flutter[i].LocalRotation = PoseMath.Euler(-(4f * flutter + 22f * running), 0f, 0f) * _flutterRest[i];

        var blink = a.GetCurrentState(HeroineAnimation.BlinkLayer).Progress > 0.955f || dead > 0.5f;
        for (var i = 0; i < Eyes.Length; i++)
            Eyes[i].LocalScale = blink ? _eyeRest[i] with { Y = _eyeRest[i].Y * 0.12f } : _eyeRest[i];
    }

    /// <summary>The body layer's pose, blended across a cross-fade between two states.</summary>
    private static BodyPose LayerPose(in AnimatorLayerPose layer, float breath)
    {
        var current = Locomotion(layer.Current, breath);
        if (!layer.InTransition) return current;
        return BodyPose.Lerp(current, Locomotion(layer.Next, breath), layer.Blend);
    }

    private static BodyPose Blend(in BodyPose basePose, in AnimatorLayerPose attack, float breath)
    {
        var pose = basePose;
        if (Attack(attack.Current, out var current))
        {
            var weight = PoseMath.Smooth(0f, 0.06f, attack.Current.Progress) * (attack.InTransition ? 1f - attack.Blend : 1f);
            pose = BodyPose.Lerp(pose, current, weight);
        }
        if (attack.InTransition && Attack(attack.Next, out var next))
            pose = BodyPose.Lerp(pose, next, attack.Blend);
        pose.Bob += 0.006f * breath;
        return pose;
    }

    private static BodyPose Locomotion(in AnimatorStateInfo state, float breath)
    {
        var p = state.Progress;
        var s = PoseMath.Wave(p);
        if (state.IsName(HeroineAnimation.Walk))
        {
            return new BodyPose
            {
                LegLeftSwing = 28f * s,
                LegRightSwing = -28f * s,
                ArmLeftSwing = -24f * s,
                ArmRightSwing = 24f * s,
                ArmLeftSpread = 10f,
                ArmRightSpread = 10f,
                BodyPitch = 4f,
                BodyTwist = 5f * s,
                Bob = 0.028f * (MathF.Abs(s) - 0.5f),
            };
        }
        if (state.IsName(HeroineAnimation.Run))
        {
            return new BodyPose
            {
                LegLeftSwing = 50f * s,
                LegRightSwing = -50f * s,
                ArmLeftSwing = 15f - 45f * s,
                ArmRightSwing = 15f + 45f * s,
                ArmLeftSpread = 14f,
                ArmRightSpread = 14f,
                BodyPitch = 14f,
                BodyTwist = 8f * s,
                HeadPitch = -8f,
                Bob = 0.055f * (MathF.Abs(s) - 0.5f),
            };
        }
        // Idle: a slow breath, arms a little away from the body, the head tilting now and then.
        return new BodyPose
        {
            ArmLeftSpread = 9f + 2.5f * breath,
            ArmRightSpread = 9f + 2.5f * breath,
            ArmLeftSwing = 4f,
            ArmRightSwing = 4f,
            HeadPitch = 2f * breath,
            HeadRoll = 5f * PoseMath.Wave(p * 0.5f),
            Bob = 0.008f * breath,
        };
    }

    /// <summary>The attack poses, by the attack layer's state and its progress 0..1.</summary>
    private static bool Attack(in AnimatorStateInfo state, out BodyPose pose)
    {
        var p = state.Progress;
        pose = default;
        switch (state.Name)
        {
            case "A01":
            {
                // Omega Flame: a spinning leap with the arms overhead, then a slam that bursts outwards.
                var up = PoseMath.Smooth(0f, 0.4f, p);
                var slam = PoseMath.Smooth(0.42f, 0.55f, p);
                var recover = PoseMath.Smooth(0.8f, 1f, p);
                var air = PoseMath.Hump(0f, 0.5f, p);
                pose.ArmLeftSwing = pose.ArmRightSwing = 170f * up * (1f - slam) + 25f * slam;
                pose.ArmLeftSpread = pose.ArmRightSpread = 15f * up + 85f * slam * (1f - 0.5f * recover);
                pose.Lift = 0.32f * air;
                pose.Spin = 360f * PoseMath.Smooth(0f, 0.5f, p);
                pose.Bob = -0.1f * slam * (1f - recover);
                pose.BodyPitch = -10f * up * (1f - slam) + 18f * slam * (1f - recover);
                pose.HeadPitch = -18f * up * (1f - slam);
                pose.LegLeftSwing = 35f * air;
                pose.LegRightSwing = -15f * air;
                return true;
            }
            case "A02":
            {
                // Warp Fire: the right arm drawn back, then thrust out as the fireball leaves the hand.
                var wind = PoseMath.Smooth(0f, 0.3f, p);
                var thrust = PoseMath.Smooth(0.35f, 0.47f, p);
                pose.ArmRightSwing = -40f * wind * (1f - thrust) + 95f * thrust;
                pose.ArmRightSpread = 10f;
                pose.ArmLeftSwing = 20f + 25f * thrust;
                pose.ArmLeftSpread = 25f;
                pose.BodyTwist = -30f * wind * (1f - thrust) + 22f * thrust;
                pose.BodyPitch = 8f * thrust;
                pose.LegLeftSwing = 18f * thrust;
                pose.LegRightSwing = -12f * thrust;
                return true;
            }
            case "A03":
            {
                // Rock Wave: a hop with the arms up, then a stomp that sends the wave along the ground.
                var air = PoseMath.Hump(0f, 0.47f, p);
                var stomp = PoseMath.Smooth(0.45f, 0.55f, p);
                var recover = PoseMath.Smooth(0.75f, 1f, p);
                pose.Lift = 0.42f * air;
                pose.ArmLeftSwing = pose.ArmRightSwing = 160f * PoseMath.Smooth(0f, 0.3f, p) * (1f - stomp) + 70f * stomp * (1f - recover);
                pose.ArmLeftSpread = pose.ArmRightSpread = 30f;
                pose.Bob = -0.14f * stomp * (1f - recover);
                pose.BodyPitch = -10f * air + 30f * stomp * (1f - recover);
                pose.LegLeftSwing = 45f * air;
                pose.LegRightSwing = -20f * air;
                return true;
            }
            case "A04":
            {
                // Force Field: arms flung wide in a full twirl as the shield blooms round her.
                var open = PoseMath.Smooth(0f, 0.35f, p);
                pose.ArmLeftSpread = pose.ArmRightSpread = 95f * open;
                pose.ArmLeftSwing = pose.ArmRightSwing = 10f;
                pose.Spin = 360f * PoseMath.Smooth(0.1f, 0.7f, p);
                pose.HeadPitch = -15f * open;
                pose.Lift = 0.1f * PoseMath.Hump(0f, 1f, p);
                return true;
            }
            case "A05":
            {
                // Bubble Blast: both hands drawn in, then pushed out together.
                var pull = PoseMath.Smooth(0f, 0.3f, p);
                var push = PoseMath.Smooth(0.36f, 0.48f, p);
                pose.ArmLeftSwing = pose.ArmRightSwing = -25f * pull * (1f - push) + 85f * push;
                pose.ArmLeftSpread = pose.ArmRightSpread = 25f * (1f - push) + 10f * push;
                pose.BodyPitch = -6f * pull * (1f - push) + 12f * push;
                pose.Bob = -0.04f * push;
                pose.LegLeftSwing = 20f * push;
                return true;
            }
            case "B01":
            {
                // Basic attack: a quick jab of the right hand.
                var wind = PoseMath.Smooth(0f, 0.5f, p);
                var jab = PoseMath.Smooth(0.6f, 0.73f, p);
                pose.ArmRightSwing = -30f * wind * (1f - jab) + 100f * jab;
                pose.ArmRightSpread = 8f;
                pose.ArmLeftSwing = 35f;
                pose.ArmLeftSpread = 20f;
                pose.BodyTwist = -25f * wind * (1f - jab) + 25f * jab;
                pose.LegLeftSwing = 20f * jab;
                return true;
            }
            default:
                return false;
        }
    }

    /// <summary>Both arms thrown up, a little hop on every beat.</summary>
    private static BodyPose VictoryPose(float p)
    {
        var hop = PoseMath.Hump(0f, 0.5f, p);
        return new BodyPose
        {
            ArmLeftSwing = 165f,
            ArmRightSwing = 165f,
            ArmLeftSpread = 30f + 10f * hop,
            ArmRightSpread = 30f + 10f * hop,
            BodyPitch = -8f,
            HeadPitch = -12f,
            Lift = 0.12f * hop,
            LegLeftSwing = 12f * hop,
            LegRightSwing = -6f * hop,
        };
    }

    private static void AddFlinch(ref BodyPose pose, float amount)
    {
        pose.BodyPitch -= 18f * amount;
        pose.HeadPitch -= 14f * amount;
        pose.ArmLeftSpread += 22f * amount;
        pose.ArmRightSpread += 22f * amount;
        pose.Bob -= 0.03f * amount;
    }

    private static float DeadWeight(in AnimatorLayerPose life)
    {
        var current = life.Current.IsName(HeroineAnimation.Dead) ? PoseMath.Smooth(0f, 1f, life.Current.Progress) : 0f;
        if (!life.InTransition) return current;
        var next = life.Next.IsName(HeroineAnimation.Dead) ? PoseMath.Smooth(0f, 1f, life.Next.Progress) : 0f;
        return current + (next - current) * life.Blend;
    }

    private static BodyPose DeadPose() => new()
    {
        Fall = 88f,
        Lift = 0.1f,
        ArmLeftSpread = 65f,
        ArmRightSpread = 65f,
        HeadRoll = 20f,
    };
}
