namespace Zoravi.Content;

/// <summary>
/// The moving parts of a procedural biped and their rest poses. <see cref="Apply"/> puts a
/// <see cref="BodyPose"/> on them: limbs turn about their joints, the head follows the hips'
/// lean from the neck, and the whole figure lifts, spins and falls about its feet. Parts that
/// are not set are skipped. Nothing is allocated per call.
/// </summary>
public sealed class FigureRig
{
    private Vector3 _bodyRest;
    private Quaternion _bodyRestRotation = Quaternion.Identity;
    private Vector3 _headRest;
    private Quaternion _headRestRotation = Quaternion.Identity;
    private Vector3 _hairRest;
    private Quaternion _hairRestRotation = Quaternion.Identity;
    private Quaternion _armLeftRest = Quaternion.Identity;
    private Quaternion _armRightRest = Quaternion.Identity;
    private Quaternion _legLeftRest = Quaternion.Identity;
    private Quaternion _legRightRest = Quaternion.Identity;

    public Transform? Body { get; set; }

    public Transform? Head { get; set; }

    /// <summary>Turns and moves with the head (the heroine's hair is a part of its own).</summary>
    public Transform? Hair { get; set; }

    public Transform? ArmLeft { get; set; }

    public Transform? ArmRight { get; set; }

    public Transform? LegLeft { get; set; }

    public Transform? LegRight { get; set; }

    /// <summary>The point, in the root's space, the figure falls backwards about.</summary>
    public Vector3 FallPivot { get; set; } = new(0f, 0f, 0.15f);

    /// <summary>Remembers the parts' current local poses as their rest.</summary>
    public void Capture()
    {
        if (Body is { } b) (_bodyRest, _bodyRestRotation) = (b.LocalPosition, b.LocalRotation);
        if (Head is { } h) (_headRest, _headRestRotation) = (h.LocalPosition, h.LocalRotation);
        if (Hair is { } hair) (_hairRest, _hairRestRotation) = (hair.LocalPosition, hair.LocalRotation);
        if (ArmLeft is { } al) _armLeftRest = al.LocalRotation;
        if (ArmRight is { } ar) _armRightRest = ar.LocalRotation;
        if (LegLeft is { } ll) _legLeftRest = ll.LocalRotation;
        if (LegRight is { } lr) _legRightRest = lr.LocalRotation;
    }

    public void Apply(in BodyPose pose)
    {
        var hips = _bodyRest + new Vector3(0f, pose.Bob, 0f);
        var lean = PoseMath.Euler(pose.BodyPitch, pose.BodyTwist, pose.BodyRoll);
        var fall = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pose.Fall * MathUtil.Deg2Rad);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.Spin * MathUtil.Deg2Rad);
        var whole = spin * fall;
        var lift = new Vector3(0f, pose.Lift, 0f);

        Vector3 Place(Vector3 local) => lift + Vector3.Transform(FallPivot + Vector3.Transform(local - FallPivot, fall), spin);

        if (Body is { } body)
        {
            body.LocalPosition = Place(hips);
            body.LocalRotation = whole * lean * _bodyRestRotation;
        }
        var neck = hips + Vector3.Transform(_headRest - _bodyRest, lean);
        var headTurn = whole * lean * PoseMath.Euler(pose.HeadPitch, pose.HeadYaw, pose.HeadRoll);
        if (Head is { } head)
        {
            head.LocalPosition = Place(neck);
            head.LocalRotation = headTurn * _headRestRotation;
        }
        if (Hair is { } hair)
        {
            var offset = Vector3.Transform(_hairRest - _headRest, lean * PoseMath.Euler(pose.HeadPitch, pose.HeadYaw, pose.HeadRoll));
            hair.LocalPosition = Place(neck + offset);
            hair.LocalRotation = headTurn * _hairRestRotation;
        }
        if (ArmLeft is { } armLeft) armLeft.LocalRotation = PoseMath.Euler(pose.ArmLeftSwing, 0f, -pose.ArmLeftSpread) * _armLeftRest;
        if (ArmRight is { } armRight) armRight.LocalRotation = PoseMath.Euler(pose.ArmRightSwing, 0f, pose.ArmRightSpread) * _armRightRest;
        if (LegLeft is { } legLeft) legLeft.LocalRotation = PoseMath.Euler(pose.LegLeftSwing, 0f, 0f) * _legLeftRest;
        if (LegRight is { } legRight) legRight.LocalRotation = PoseMath.Euler(pose.LegRightSwing, 0f, 0f) * _legRightRest;
    }
}
