/*
 * Turns the Canyon Warden's animator state into a BodyPose. Pose picks a case by state name,
 * shapes the state's progress into ramps running from 0 to 1, and mixes the joint values from
 * them; it stores nothing between calls, so equal inputs give equal poses. The strike and hurl
 * ramps end on the same WardenAnimation fractions that place the slam and release events, which
 * keeps the motion and its effect together. A state name without a case gets the breathing stance.
 */
namespace Zoravi.Content;

/// <summary>
/// Moves the Canyon Warden: a heavy breathing stance, a stomping walk, the chest-pounding emotion
/// and the battle cry of its entrance, the slam (club lifted high with both arms for the whole
/// telegraph, brought down at the impact) and the throw (the boulder hoisted overhead, hurled at
/// the release), and a slow fall onto its back.
/// </summary>
public sealed class WardenPoser : FigurePoser
{
    protected override Vector3 FallPivot => new(0f, 0f, 0.6f);

    protected override BodyPose Pose(in AnimatorStateInfo state, float breath)
    {
        var p = state.Progress;
        var s = PoseMath.Wave(p);
        switch (state.Name)
        {
            // The legs swing in opposition and each arm moves against the leg on its own side. The
            // right arm swings around 22, from 12 to 32, so it stays forward. Bob uses the
            // absolute wave, so the body rises twice per cycle, between -0.05 and 0.05.
            case Zoravi.Game.WardenBrain.WalkState:
                return new BodyPose
                {
                    LegLeftSwing = 26f * s,
                    LegRightSwing = -26f * s,
                    ArmLeftSwing = -18f * s,
                    ArmRightSwing = 22f + 10f * s,
                    ArmLeftSpread = 16f,
                    ArmRightSpread = 12f,
                    BodyPitch = 10f,
                    BodyRoll = 6f * s,
                    Bob = 0.1f * (MathF.Abs(s) - 0.5f),
                };
            case WardenAnimation.EmotionState:
            {
                // Beats its chest, left, right, left, head thrown back.
                var beat = MathF.Abs(PoseMath.Wave(p * 1.5f));
                // The factor 1.5 fits three half waves into one pass, so the sign, and with it the
                // beating arm, changes at p = 1/3 and 2/3. The strength is zero at each change,
                // but the arms still swap their base values there.
                var left = PoseMath.Wave(p * 1.5f) > 0f;
                return new BodyPose
                {
                    ArmLeftSwing = left ? 70f + 30f * beat : 40f,
                    ArmRightSwing = left ? 40f : 70f + 30f * beat,
                    ArmLeftSpread = left ? -25f : 10f,
                    ArmRightSpread = left ? 10f : -25f,
                    BodyPitch = -10f,
                    HeadPitch = -20f,
                    Bob = 0.05f * beat,
                };
            }
            case Zoravi.Game.MasterController.BossBattleCryState:
            {
                // Rises until p = 0.25, holds, and fades from 0.8 to 1; over the state's 2 seconds
                // that is full strength from 0.5 to 1.6 s. At zero only small arm offsets remain,
                // close to the idle stance that the controller fades to next.
                var roar = PoseMath.Smooth(0f, 0.25f, p) * (1f - PoseMath.Smooth(0.8f, 1f, p));
                return new BodyPose
                {
                    ArmLeftSwing = 20f * roar,
                    ArmRightSwing = 150f * roar + 20f,
                    ArmLeftSpread = 16f + 60f * roar,
                    ArmRightSpread = 12f + 20f * roar,
                    BodyPitch = -18f * roar,
                    HeadPitch = -35f * roar,
                    HeadRoll = 4f * PoseMath.Wave(p * 6f) * roar,
                    LegLeftSwing = -10f * roar,
                    LegRightSwing = 10f * roar,
                    Bob = -0.12f * roar,
                };
            }
            case Zoravi.Game.WardenBrain.SlamState:
            {
                // The club is up by p = 0.4, waits until 0.47 and is down at SlamImpactAt, 0.55,
                // which is 1.32 s into the 2.4 s state. Moving that constant moves both the event
                // and the end of the strike, but it must stay above 0.47 for the ramp to have a
                // length.
                var raise = PoseMath.Smooth(0f, 0.4f, p);
                var strike = PoseMath.Smooth(0.47f, WardenAnimation.SlamImpactAt, p);
                var recover = PoseMath.Smooth(0.78f, 1f, p);
                // Multiplying by (1 - strike) hands the pose from lifted to struck without a jump:
                // the right arm goes from 175 in the hold to 70 at the impact, then recover brings
                // it to 22.
                var up = raise * (1f - strike);
                return new BodyPose
                {
                    ArmRightSwing = (175f * up + 70f * strike) * (1f - recover) + 22f * recover,
                    ArmLeftSwing = (165f * up + 60f * strike) * (1f - recover),
                    ArmRightSpread = 12f - 14f * up,
                    ArmLeftSpread = 16f - 30f * up,
                    BodyPitch = (-16f * up + 32f * strike) * (1f - recover),
                    HeadPitch = -12f * up,
                    LegLeftSwing = 18f * strike * (1f - recover),
                    LegRightSwing = -14f * strike * (1f - recover),
                    Bob = (0.08f * up - 0.3f * strike) * (1f - recover),
                };
            }
            case Zoravi.Game.WardenBrain.ThrowState:
            {
                // The left arm carries the throw: 190 when hoisted, 60 once hurled at ReleaseAt (p
                // = 0.5, 1 s in), and 0 after recovery. The twist swings from 22 to -18 over the
                // same short hurl, then unwinds.
                var hoist = PoseMath.Smooth(0f, 0.4f, p);
                var hurl = PoseMath.Smooth(0.42f, WardenAnimation.ReleaseAt, p);
                var recover = PoseMath.Smooth(0.7f, 1f, p);
                return new BodyPose
                {
                    ArmLeftSwing = (190f * hoist * (1f - hurl) + 60f * hurl) * (1f - recover),
                    ArmLeftSpread = 10f,
                    ArmRightSwing = 22f + 20f * hoist * (1f - recover),
                    ArmRightSpread = 25f,
                    BodyPitch = (-20f * hoist * (1f - hurl) + 25f * hurl) * (1f - recover),
                    BodyTwist = (22f * hoist * (1f - hurl) - 18f * hurl) * (1f - recover),
                    HeadPitch = -10f * hoist * (1f - hurl),
                    LegLeftSwing = 20f * hurl * (1f - recover),
                };
            }
            case WardenAnimation.DeathState:
            {
                // The fall starts at 0.3, before the kneel ends at 0.35, so the two blend. The
                // factor (1 - fall) takes the kneel out again, and from p = 0.8 the pose stays at
                // Fall 82.
                var kneel = PoseMath.Smooth(0f, 0.35f, p);
                var fall = PoseMath.Smooth(0.3f, 0.8f, p);
                return new BodyPose
                {
                    Fall = 82f * fall,
                    Lift = 0.3f * fall,
                    Bob = -0.4f * kneel * (1f - fall),
                    BodyPitch = 25f * kneel * (1f - fall),
                    ArmLeftSpread = 20f + 60f * fall,
                    ArmRightSpread = 20f + 60f * fall,
                    HeadRoll = 20f * fall,
                    LegLeftSwing = 30f * kneel * (1f - fall),
                };
            }
            // Idle lands here. HeadYaw runs half a wave per pass, so it starts and ends at zero
            // and the loop closes without a jump.
            default:
                return new BodyPose
                {
                    ArmLeftSpread = 18f + 3f * breath,
                    ArmRightSpread = 14f + 3f * breath,
                    ArmRightSwing = 24f,
                    ArmLeftSwing = 6f,
                    BodyPitch = 8f + 2f * breath,
                    BodyRoll = 2f * PoseMath.Wave(p),
                    HeadYaw = 12f * PoseMath.Wave(p * 0.5f),
                    Bob = 0.03f * breath,
                };
        }
    }
}
