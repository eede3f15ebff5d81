/*
 * Turns the teleporter's animation state into joint angles and a figure scale. Pose maps the state
 * and its progress to a BodyPose, and AfterPose then scales the whole figure by the separate blink
 * layer, so a blink can play over whichever pose is showing. The rest scale is stored on creation,
 * and the scale is worked out from it afresh each time, so squeezes never add up.
 */
namespace Zoravi.Content;

/// <summary>
/// Moves the teleporter: a floating sway, a gliding lean when it runs, a quick forward stab, a
/// flinch, a slump when it dies; and, while the blink plays, squeezes the figure to a thin spark
/// up to the jump and lets it spring back after.
/// </summary>
public sealed class BlinkerPoser : FigurePoser
{
    private Vector3 _figureScale;

    public Transform Figure = null!;

    /// <summary>
    /// The face looks along -z, so this point lies 0.2 behind the root.
    /// </summary>
    protected override Vector3 FallPivot => new(0f, 0f, 0.2f);

    // The hover layer sits above the blink's.
    protected override int BreathLayer => 2;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Must be read before the first squeeze, as later scales are multiples of it.
        _figureScale = Figure.LocalScale;
    }

    protected override void AfterPose(Animator animator, in AnimatorLayerPose layer, in BodyPose pose)
    {
        // Needs a controller with the blink layer at this index. Outside the blink state the
        // stored scale is written back, so a blink that ends at any point leaves no squeeze
        // behind.
        var blink = animator.GetCurrentState(BlinkerAnimation.BlinkLayer);
        Figure.LocalScale = blink.IsName(Zoravi.Game.BlinkerBrain.BlinkState) ? _figureScale * Squeeze(blink.Progress) : _figureScale;
    }

    /// <summary>Thin and tall going into the jump, back to full size after, with a small overshoot.</summary>
    private static Vector3 Squeeze(float p)
    {
        // JumpAt has to stay between 0.1 and 0.85, the outer ends of the two ramps below.
        var jump = BlinkerAnimation.JumpAt;
        if (p < jump)
        {
            var k = PoseMath.Smooth(0.1f, jump, p);
            return new Vector3(1f - 0.9f * k, 1f + 0.5f * k, 1f - 0.9f * k);
        }
        var back = PoseMath.Smooth(jump, 0.85f, p);
        var overshoot = 0.12f * PoseMath.Hump(0.75f, 1f, p);
        // Both halves meet at the jump: going in ends at width 1 - 0.9 = 0.1 and height 1.5, and
        // coming out starts from the same 0.1 and 1.5, so the size does not snap.
        var w = 0.1f + 0.9f * back + overshoot;
        return new Vector3(w, 1.5f - 0.5f * back, w);
    }

    protected override BodyPose Pose(in AnimatorStateInfo state, float hover)
    {
        var p = state.Progress;
        var s = PoseMath.Wave(p);
        switch (state.Name)
        {
            case EnemyAnimation.Run:
                return new BodyPose
                {
                    LegLeftSwing = 20f * s,
                    LegRightSwing = -20f * s,
                    ArmLeftSwing = -40f,
                    ArmRightSwing = -35f,
                    ArmLeftSpread = 22f,
                    ArmRightSpread = 22f,
                    BodyPitch = 18f,
                    HeadPitch = -10f,
                    Bob = 0.1f + 0.04f * s,
                };
            case EnemyAnimation.Attack:
            {
                // Draw back, stab and recover follow one another in fractions of the swing. The
                // stab has to stay in step with the weapon window set in BlinkerModel.
                var draw = PoseMath.Smooth(0f, 0.35f, p);
                var stab = PoseMath.Smooth(0.36f, 0.5f, p);
                var recover = PoseMath.Smooth(0.7f, 1f, p);
                // Each (1 - stab) fades the wind-up out as the stab fades in, and (1 - recover)
                // brings the result back to zero. The right arm goes from -30 at p = 0.35 to 95 at
                // p = 0.5, and to 0 at p = 1.
                return new BodyPose
                {
                    ArmRightSwing = (-30f * draw * (1f - stab) + 95f * stab) * (1f - recover),
                    ArmRightSpread = 10f,
                    ArmLeftSwing = 30f * draw * (1f - recover),
                    ArmLeftSpread = 30f,
                    BodyPitch = (-8f * draw * (1f - stab) + 22f * stab) * (1f - recover),
                    BodyTwist = (25f * draw * (1f - stab) - 20f * stab) * (1f - recover),
                    Bob = 0.1f,
                };
            }
            case EnemyAnimation.Hit:
            {
                // The flinch swells and dies away within the state, on top of a steady arm spread
                // of 20.
                var h = PoseMath.Hump(0f, 1f, p);
                return new BodyPose
                {
                    BodyPitch = -20f * h,
                    HeadPitch = -15f * h,
                    ArmLeftSpread = 20f + 30f * h,
                    ArmRightSpread = 20f + 30f * h,
                    Bob = 0.1f,
                };
            }
            case EnemyAnimation.Death:
            {
                // The fall is complete at 0.7 of the state, about 0.77 of its 1.1 s; the body lies
                // still for the rest.
                var d = PoseMath.Smooth(0f, 0.7f, p);
                return new BodyPose
                {
                    Fall = 80f * d,
                    Lift = 0.1f * d,
                    ArmLeftSpread = 20f + 50f * d,
                    ArmRightSpread = 20f + 50f * d,
                    HeadRoll = 20f * d,
                };
            }
            // Serves idle and any state not named above, so an unknown state still gives a usable
            // pose.
            default:
                return new BodyPose
                {
                    ArmLeftSpread = 18f + 4f * hover,
                    ArmRightSpread = 18f + 4f * hover,
                    ArmLeftSwing = 15f,
                    ArmRightSwing = 20f,
                    BodyRoll = 3f * PoseMath.Wave(p),
                    HeadYaw = 12f * PoseMath.Wave(p * 0.5f),
                    Bob = 0.12f + 0.06f * hover,
                };
        }
    }
}
