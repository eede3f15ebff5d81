namespace Zoravi.Content;

/// <summary>
/// Moves the captive: downcast and holding the bars while caged, then jumping for joy with both
/// arms waving once freed; the fox tail wags and the scarf's end flutters all the while.
/// </summary>
public sealed class PipPoser : FigurePoser
{
    private Vector3 _scarfRest;
    private Quaternion _tailRest;
    private Quaternion _scarfTailRest;

    public Transform Scarf = null!;
    public Transform ScarfTail = null!;
    public Transform Tail = null!;

    protected override Vector3 FallPivot => Vector3.Zero;

    protected override void OnCreate()
    {
        base.OnCreate();
        _scarfRest = Scarf.LocalPosition;
        _tailRest = Tail.LocalRotation;
        _scarfTailRest = ScarfTail.LocalRotation;
    }

    protected override void AfterPose(Animator animator, in AnimatorLayerPose layer, in BodyPose pose)
    {
        var happy = layer.Current.IsName(Zoravi.Game.NPCmanager.HappyState) || layer.Next.IsName(Zoravi.Game.NPCmanager.HappyState);
        var wag = PoseMath.Wave((float)(Time.Now * (happy ? 2.5 : 0.7) % 1.0));
        Tail.LocalRotation = PoseMath.Euler(0f, (happy ? 35f : 12f) * wag, 0f) * _tailRest;
        ScarfTail.LocalRotation = PoseMath.Euler(8f * wag, 10f * wag, 0f) * _scarfTailRest;
        Scarf.LocalPosition = _scarfRest + new Vector3(0f, pose.Bob + pose.Lift, 0f);
    }

    protected override BodyPose Pose(in AnimatorStateInfo state, float breath)
    {
        var p = state.Progress;
        if (state.IsName(Zoravi.Game.NPCmanager.HappyState))
        {
            var jump = PoseMath.Hump(0.1f, 0.7f, p);
            var wave = PoseMath.Wave(p * 2f);
            return new BodyPose
            {
                Lift = 0.32f * jump,
                ArmLeftSpread = 140f + 20f * wave,
                ArmRightSpread = 140f - 20f * wave,
                LegLeftSwing = -25f * jump,
                LegRightSwing = 15f * jump,
                HeadPitch = -12f * jump,
                BodyPitch = -6f * jump,
                Bob = -0.04f * PoseMath.Hump(0.75f, 1f, p),
            };
        }
        // Caged: hands up on the bars in front, head down, a small sad sway.
        return new BodyPose
        {
            ArmLeftSwing = 120f + 4f * breath,
            ArmRightSwing = 115f - 4f * breath,
            ArmLeftSpread = 18f,
            ArmRightSpread = 18f,
            HeadPitch = 18f,
            HeadRoll = 6f * PoseMath.Wave(p),
            BodyRoll = 3f * PoseMath.Wave(p),
            Bob = 0.01f * breath,
        };
    }
}
