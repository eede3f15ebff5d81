/*
 * Turns the animator's current state into a BodyPose each late update and hands it to a FigureRig,
 * which moves the parts. OnCreate gives the rig its transforms and finds the Animator;
 * OnLateUpdate then reads the layer and calls Pose, a static function of state and speed alone.
 * Timing comes from the state's progress, so no clock is kept here.
 */
namespace Zoravi.Content;

/// <summary>
/// Poses the heroine's parts from the demo state machine: breathing idles (the second looks
/// around), a walk cycle as fast and wide as the "Speed" input, the jump's tuck and the cute
/// pose with its little hop. Runs after the frame steps, like the heroine's own poser.
/// </summary>
public sealed class DemoCharacterPoser : Behaviour
{
    private readonly FigureRig _rig = new();
    private Animator? _animator;

    /// <summary>
    /// The parts must be set before OnCreate runs, as DemoCharacter does in its initialiser. They
    /// are copied to the rig once, so a later assignment does not reach it.
    /// </summary>
    public Transform? Body;
    public Transform? Head;
    public Transform? Hair;
    public Transform? ArmLeft;
    public Transform? ArmRight;
    public Transform? LegLeft;
    public Transform? LegRight;

    public BodyPose LastPose { get; private set; }

    protected override void OnCreate()
    {
        (_rig.Body, _rig.Head, _rig.Hair) = (Body, Head, Hair);
        (_rig.ArmLeft, _rig.ArmRight, _rig.LegLeft, _rig.LegRight) = (ArmLeft, ArmRight, LegLeft, LegRight);
        // Capture has to follow the assignments above, since it works on the parts the rig holds.
        _rig.Capture();
        _animator = GetComponent<Animator>();
    }

    protected override void OnLateUpdate()
    {
        // Without an animator or a controller the parts and LastPose stay as they were.
        if (_animator is not { Controller: not null } a) return;
        var layer = a.GetLayerPose(0);
        var speed = a.GetFloat("Speed");
        var pose = Pose(layer.Current, speed);
        // During a transition both states are posed with the same speed and mixed by the layer's
        // blend, so limbs do not snap between poses.
        if (layer.InTransition) pose = BodyPose.Lerp(pose, Pose(layer.Next, speed), layer.Blend);
        _rig.Apply(pose);
        LastPose = pose;
    }

    private static BodyPose Pose(in AnimatorStateInfo state, float speed)
    {
        var p = state.Progress;
        var s = PoseMath.Wave(p);
        if (state.IsName(DemoCharacterAnimation.Locomotion))
        {
            // The stride uses the size of the speed and has a floor: at 0.05 it is 0.2, for a leg
            // swing factor of 8.4 rather than 2.1. Only BodyPitch takes the signed speed, so the
            // lean reverses when she walks backwards. Bob uses the wave's absolute value and is
            // the same whichever leg leads.
            var stride = Math.Clamp(MathF.Abs(speed), 0.2f, 1f);
            return new BodyPose
            {
                LegLeftSwing = 42f * stride * s,
                LegRightSwing = -42f * stride * s,
                ArmLeftSwing = -34f * stride * s,
                ArmRightSwing = 34f * stride * s,
                ArmLeftSpread = 10f,
                ArmRightSpread = 10f,
                BodyPitch = 10f * speed,
                BodyTwist = 6f * s,
                Bob = 0.04f * stride * (MathF.Abs(s) - 0.5f),
            };
        }
        if (state.IsName(DemoCharacterAnimation.Jump))
        {
            // The tuck scales the limbs and the head, while the arm spread stays at 25 for the
            // whole state and changes only through the transition blend.
            var tuck = PoseMath.Hump(0.1f, 0.9f, p);
            return new BodyPose
            {
                LegLeftSwing = 55f * tuck,
                LegRightSwing = 30f * tuck,
                ArmLeftSwing = -150f * tuck,
                ArmRightSwing = -150f * tuck,
                ArmLeftSpread = 25f,
                ArmRightSpread = 25f,
                HeadPitch = -12f * tuck,
            };
        }
        if (state.IsName(DemoCharacterAnimation.Cute1))
        {
            // One ramp rises over the first fifth and the other falls over the last, so their
            // product raises the arms, holds them and lowers them again before the state exits.
            var up = PoseMath.Smooth(0f, 0.2f, p) * (1f - PoseMath.Smooth(0.8f, 1f, p));
            return new BodyPose
            {
                ArmLeftSwing = -130f * up,
                ArmRightSwing = -130f * up,
                ArmLeftSpread = -20f * up,
                ArmRightSpread = -20f * up,
                HeadRoll = 16f * up * PoseMath.Wave(p * 2f),
                BodyRoll = 5f * up * PoseMath.Wave(p * 2f),
                Lift = 0.12f * PoseMath.Hump(0.35f, 0.65f, p),
            };
        }
        // Both idles end up here, as does any state without a branch above. The breath runs at
        // twice the rate of the head turn, which only IdleC has.
        var breath = PoseMath.Wave(p * 2f);
        return new BodyPose
        {
            ArmLeftSpread = 8f,
            ArmRightSpread = 8f,
            Bob = 0.008f * breath,
            HeadYaw = state.IsName(DemoCharacterAnimation.IdleC) ? 35f * PoseMath.Wave(p) : 0f,
        };
    }
}
