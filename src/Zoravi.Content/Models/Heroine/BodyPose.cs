namespace Zoravi.Content;

/// <summary>
/// The pose of a two-armed, two-legged figure in a few numbers: swings (degrees forward),
/// spreads (degrees outward), the hips' lean and twist, the head's turn, and offsets of the
/// whole figure (bob of the hips, lift off the ground, spin, fall onto the back).
/// </summary>
public struct BodyPose
{
    public float ArmLeftSwing;
    public float ArmLeftSpread;
    public float ArmRightSwing;
    public float ArmRightSpread;
    public float LegLeftSwing;
    public float LegRightSwing;
    public float BodyPitch;
    public float BodyTwist;
    public float BodyRoll;
    public float HeadPitch;
    public float HeadYaw;
    public float HeadRoll;
    public float Bob;
    public float Lift;
    public float Spin;
    public float Fall;

    public static BodyPose Lerp(in BodyPose a, in BodyPose b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t <= 0f) return a;
        if (t >= 1f) return b;
        return new BodyPose
        {
            ArmLeftSwing = L(a.ArmLeftSwing, b.ArmLeftSwing),
            ArmLeftSpread = L(a.ArmLeftSpread, b.ArmLeftSpread),
            ArmRightSwing = L(a.ArmRightSwing, b.ArmRightSwing),
            ArmRightSpread = L(a.ArmRightSpread, b.ArmRightSpread),
            LegLeftSwing = L(a.LegLeftSwing, b.LegLeftSwing),
            LegRightSwing = L(a.LegRightSwing, b.LegRightSwing),
            BodyPitch = L(a.BodyPitch, b.BodyPitch),
            BodyTwist = L(a.BodyTwist, b.BodyTwist),
            BodyRoll = L(a.BodyRoll, b.BodyRoll),
            HeadPitch = L(a.HeadPitch, b.HeadPitch),
            HeadYaw = L(a.HeadYaw, b.HeadYaw),
            HeadRoll = L(a.HeadRoll, b.HeadRoll),
            Bob = L(a.Bob, b.Bob),
            Lift = L(a.Lift, b.Lift),
            Spin = L(a.Spin, b.Spin),
            Fall = L(a.Fall, b.Fall),
        };

        float L(float x, float y) => x + (y - x) * t;
    }
}
