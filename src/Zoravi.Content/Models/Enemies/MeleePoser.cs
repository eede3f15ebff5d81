/*
 * Turns one animator state and its progress into a BodyPose for a club-carrying biped. The base
 * class calls Pose from its late update for the current state, and again for the next one during a
 * transition, then blends the two and applies the result to the rig. Nothing is stored between
 * calls, so a pose depends only on the state, its progress and the breath wave. Fields a case
 * leaves out are 0, which the rig treats as the rest captured at creation.
 */
namespace Zoravi.Content;

/// <summary>
/// Moves the melee enemy's parts from the state its brain plays: a heavy idle sway, a stomping
/// run, the overhead club swing (its downswing matches the weapon's hit window), a stagger and a
/// fall backwards when it dies.
/// </summary>
public sealed class MeleePoser : FigurePoser
{
    /// <summary>
    /// Overrides the rig's default pivot, 0.15 along Z, with one 0.3 along Z; the base copies it
    /// into the rig once, in OnCreate, so a value that changed later would be ignored.
    /// </summary>
    protected override Vector3 FallPivot => new(0f, 0f, 0.3f);

    protected override BodyPose Pose(in AnimatorStateInfo state, float breath)
    {
        var p = state.Progress;
        var s = PoseMath.Wave(p);
        switch (state.Name)
        {
            case EnemyAnimation.Run:
                // Legs mirror each other on one wave. The club arm swings around 20 degrees, from
                // 2 to 38, so it stays forward. Bob uses the wave's absolute value, giving two
                // rises per cycle, one for each step, between -0.03 and 0.03.
                return new BodyPose
                {
                    LegLeftSwing = 38f * s,
                    LegRightSwing = -38f * s,
                    ArmLeftSwing = -32f * s,
                    ArmRightSwing = 20f + 18f * s,
                    ArmLeftSpread = 18f,
                    ArmRightSpread = 14f,
                    BodyPitch = 14f,
                    BodyRoll = 5f * s,
                    Bob = 0.06f * (MathF.Abs(s) - 0.5f),
                };
            case EnemyAnimation.Attack:
            {
                // Raised through the wind-up, down as the hit window opens, recovered by the end.
                const float windUp = EnemyAnimation.WindUpSeconds / EnemyAnimation.SwingSeconds;
                // The raise finishes at 85% of the wind-up, so the club hangs overhead for the
                // remainder before the strike term starts.
                var raise = PoseMath.Smooth(0f, windUp * 0.85f, p);
                var strike = PoseMath.Smooth(windUp, windUp + 0.14f, p);
                var recover = PoseMath.Smooth(0.72f, 1f, p);
                // Each factor hands over to the next: the club arm reaches 160 degrees when
                // raised, passes 111 halfway through the strike, lands at 62 and recovers to 20,
                // close to the idle pose's 22.
                return new BodyPose
                {
                    ArmRightSwing = (160f * raise * (1f - strike) + 62f * strike) * (1f - recover) + 20f * recover,
                    // The club comes down across the body, onto whoever stands in front.
                    ArmRightSpread = 12f - 22f * strike * (1f - recover),
                    ArmLeftSwing = 25f * raise,
                    ArmLeftSpread = 28f,
                    BodyPitch = (-12f * raise * (1f - strike) + 24f * strike) * (1f - recover),
                    BodyTwist = (-18f * raise * (1f - strike) + 15f * strike) * (1f - recover),
                    LegLeftSwing = 22f * strike * (1f - recover),
                    LegRightSwing = -12f * strike * (1f - recover),
                    Bob = -0.08f * strike * (1f - recover),
                };
            }
            case EnemyAnimation.Hit:
            {
                var h = PoseMath.Hump(0f, 1f, p);
                return new BodyPose
                {
                    BodyPitch = -22f * h,
                    HeadPitch = -18f * h,
                    ArmLeftSpread = 35f * h + 15f,
                    ArmRightSpread = 35f * h + 15f,
                    ArmRightSwing = 20f,
                    Bob = -0.05f * h,
                };
            }
            case EnemyAnimation.Death:
            {
                var d = PoseMath.Smooth(0f, 0.7f, p);
                // Finished at 70% of the state and held from there. At d = 0.5 the figure has
                // fallen 42 degrees and lifted 0.09.
                return new BodyPose
                {
                    Fall = 84f * d,
                    Lift = 0.18f * d,
                    ArmLeftSpread = 15f + 60f * d,
                    ArmRightSpread = 15f + 60f * d,
                    HeadRoll = 25f * d,
                    LegLeftSwing = 15f * d,
                };
            }
            default:
                // Also catches any state without a case. The head turn is fed half the progress,
                // so it moves at half the pace of the body's roll.
                return new BodyPose
                {
                    ArmLeftSpread = 16f + 3f * breath,
                    ArmRightSpread = 12f + 3f * breath,
                    ArmRightSwing = 22f,
                    BodyPitch = 6f,
                    BodyRoll = 3f * PoseMath.Wave(p),
                    HeadYaw = 10f * PoseMath.Wave(p * 0.5f),
                    Bob = 0.015f * breath,
                };
        }
    }
}
