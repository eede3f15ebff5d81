/*
 * Turns the animator's state and progress into a body pose plus a channel, which for this figure
 * is the opening of both claws' jaws in degrees. PoseWithChannel works out the two together, and
 * ApplyChannel turns the jaws from their rest rotations. Attacks are made of ramps over the
 * progress: a wind-up, a strike that finishes at the impact fraction from TyrantAnimation, and a
 * recovery. The recoveries lead back to the same hunched angles the walk is built round, about 45
 * degrees of arm swing and 16 of pitch, so the fade into idle has little left to cover.
 */
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// Moves the Shore Tyrant: a hunched, swaying stance with its claws held low, a heavy side-to-side
/// walk, the claw-clacking emotion and the roar of its entrance, the snap (claws thrown wide and
/// jaws open for the whole wind-up, brought together at the impact), the charge (a low crouch and
/// a scrape of the foot, then a head-down run), the burst (claws raised high, driven into the
/// sand at the impact) and a fall onto its shell.
/// </summary>
public sealed class TyrantPoser : FigurePoser
{
    /// <summary>
    /// The jaws' rotations as built, kept apart because the two claws need not rest at the same
    /// angle.
    /// </summary>
    private Quaternion _jawLeftRest = Quaternion.Identity;
    private Quaternion _jawRightRest = Quaternion.Identity;

    /// <summary>
    /// Either jaw may be missing, but one that exists must be assigned before OnCreate, which reads
    /// its rest rotation once.
    /// </summary>
    public Transform? JawLeft;
    public Transform? JawRight;

    /// <summary>Degrees the claws' jaws stand open.</summary>
    public float LastJawOpen => LastChannel;

    protected override Vector3 FallPivot => new(0f, 0f, 0.7f);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (JawLeft is not null) _jawLeftRest = JawLeft.LocalRotation;
        if (JawRight is not null) _jawRightRest = JawRight.LocalRotation;
    }

    protected override void ApplyChannel(float jaw, in BodyPose pose)
    {
        // Starts from the rest rotation each time, so a channel of 0 closes the jaw exactly to how
        // it was built and nothing accumulates.
        if (JawLeft is not null) JawLeft.LocalRotation = PoseMath.Euler(-jaw, 0f, 0f) * _jawLeftRest;
        if (JawRight is not null) JawRight.LocalRotation = PoseMath.Euler(-jaw, 0f, 0f) * _jawRightRest;
    }

    /// <summary>
    /// Takes the pose half of the shared result, which keeps one switch as the source for body and
    /// jaws.
    /// </summary>
    protected override BodyPose Pose(in AnimatorStateInfo state, float breath) => PoseWithChannel(state, breath).Pose;

    protected override (BodyPose Pose, float Channel) PoseWithChannel(in AnimatorStateInfo state, float breath)
    {
        var p = state.Progress;
        var s = PoseMath.Wave(p);
        switch (state.Name)
        {
            // The body rolls 8 degrees to each side, which gives the waddle, and rises twice in a
            // stride because of Abs. The jaws stay at a fixed 8 degrees.
            case BossBrain.WalkState:
                return (new BodyPose
                {
                    LegLeftSwing = 24f * s,
                    LegRightSwing = -24f * s,
                    ArmLeftSwing = 45f - 12f * s,
                    ArmRightSwing = 45f + 12f * s,
                    ArmLeftSpread = 20f,
                    ArmRightSpread = 20f,
                    BodyPitch = 16f,
                    BodyRoll = 8f * s,
                    Bob = 0.1f * (MathF.Abs(s) - 0.5f),
                }, 8f);
            case TyrantAnimation.EmotionState:
            {
                // Three waves folded by Abs give six openings in the 1.6 s of the state, each up
                // to 40 degrees and back to shut.
                var clack = MathF.Abs(PoseMath.Wave(p * 3f));
                return (new BodyPose
                {
                    ArmLeftSwing = 120f,
                    ArmRightSwing = 120f,
                    ArmLeftSpread = 35f,
                    ArmRightSpread = 35f,
                    BodyPitch = -8f,
                    HeadPitch = -15f,
                    Bob = 0.05f * clack,
                }, 40f * clack);
            }
            case Zoravi.Game.MasterController.BossBattleCryState:
            {
                // Swells until 0.25, holds until 0.8 and dies away at 1. It also scales the
                // shaking of the head, so the shake starts and ends at nothing, and it opens the
                // jaws from 10 to 50 degrees.
                var roar = PoseMath.Smooth(0f, 0.25f, p) * (1f - PoseMath.Smooth(0.8f, 1f, p));
                return (new BodyPose
                {
                    ArmLeftSwing = 40f + 110f * roar,
                    ArmRightSwing = 40f + 110f * roar,
                    ArmLeftSpread = 20f + 50f * roar,
                    ArmRightSpread = 20f + 50f * roar,
                    BodyPitch = 14f - 34f * roar,
                    HeadPitch = -35f * roar,
                    HeadRoll = 5f * PoseMath.Wave(p * 6f) * roar,
                    Bob = -0.1f * roar,
                }, 10f + 40f * roar);
            }
            case ShoreTyrantBrain.SnapState:
            {
                var wide = PoseMath.Smooth(0f, 0.35f, p);
                // Runs from 0.48 to 0.55, about 0.13 s, and is complete when the event fires. The
                // arm spread drops from 75 to 5 degrees and the jaws from 55 to 0 in that time, so
                // the claws are shut at the hit.
                var strike = PoseMath.Smooth(TyrantAnimation.SnapImpactAt - 0.07f, TyrantAnimation.SnapImpactAt, p);
                var recover = PoseMath.Smooth(0.75f, 1f, p);
                // Weights the attack against the rest pose; at p = 1 only the recover terms are
                // left: 45 swing, 20 spread, 16 pitch and 8 for the jaws.
                var k = 1f - recover;
                return (new BodyPose
                {
                    ArmLeftSwing = (45f + 40f * wide) * (1f - strike * 0.3f) * k + 45f * recover,
                    ArmRightSwing = (45f + 40f * wide) * (1f - strike * 0.3f) * k + 45f * recover,
                    ArmLeftSpread = (20f + 55f * wide * (1f - strike) - 15f * strike) * k + 20f * recover,
                    ArmRightSpread = (20f + 55f * wide * (1f - strike) - 15f * strike) * k + 20f * recover,
                    BodyPitch = (10f - 8f * wide + 28f * strike) * k + 16f * recover,
                    HeadPitch = -10f * wide * (1f - strike),
                    LegLeftSwing = 14f * strike * k,
                    Bob = -0.12f * strike * k,
                }, (55f * wide * (1f - strike)) * k + 8f * recover);
            }
            case ShoreTyrantBrain.ChargeState:
            {
                var crouch = PoseMath.Smooth(0f, 0.2f, p);
                // In by 0.42 and out between 0.76 and 0.84, so the run fills roughly 1.04 s to
                // 2.08 s of the 2.6 s. These edges are plain numbers here and not constants of
                // TyrantAnimation, so movement timed to the run has to be matched by hand.
                var run = PoseMath.Smooth(0.38f, 0.42f, p) * (1f - PoseMath.Smooth(0.76f, 0.84f, p));
                var recover = PoseMath.Smooth(0.8f, 1f, p);
                // Two full waves fit before 0.4, so the foot is back at its middle when the scrape
                // is cut off. The run takes the legs over round the same moment through (1 - run).
                var scrape = p < 0.4f ? PoseMath.Wave(p * 5f) : 0f;
                var stride = PoseMath.Wave(p * 8f);
                // Holds the crouch through the run until the recovery. Pitch adds up from it: 16
                // standing, 34 crouched, 44 at full run.
                var low = crouch * (1f - recover);
                return (new BodyPose
                {
                    BodyPitch = 16f + 18f * low + 10f * run,
                    Bob = -0.35f * low * (1f - run) - 0.15f * run,
                    HeadPitch = -20f * low,
                    ArmLeftSwing = 45f + 30f * low,
                    ArmRightSwing = 45f + 30f * low,
                    ArmLeftSpread = 20f - 12f * run,
                    ArmRightSpread = 20f - 12f * run,
                    LegLeftSwing = -30f * scrape * (1f - run) + 40f * stride * run,
                    LegRightSwing = -40f * stride * run,
                    BodyRoll = 6f * stride * run,
                }, 25f * run);
            }
            case ShoreTyrantBrain.BurstState:
            {
                var raise = PoseMath.Smooth(0f, 0.45f, p);
                // Ends at the impact, 0.08 of the state or about 0.18 s after it starts. The claws
                // wait raised from 0.45 to 0.52, which is the warning.
                var drive = PoseMath.Smooth(0.52f, TyrantAnimation.BurstImpactAt, p);
                var recover = PoseMath.Smooth(0.8f, 1f, p);
                // The raise stays at 1 once reached, so (1 - drive) has to take it away as the
                // blow comes down: the arms go from 175 to 85 degrees and the body from -14 to 56.
                var up = raise * (1f - drive);
                var k = 1f - recover;
                return (new BodyPose
                {
                    ArmLeftSwing = (45f + 130f * up + 40f * drive) * k + 45f * recover,
                    ArmRightSwing = (45f + 130f * up + 40f * drive) * k + 45f * recover,
                    ArmLeftSpread = (20f - 5f * up) * k + 20f * recover,
                    ArmRightSpread = (20f - 5f * up) * k + 20f * recover,
                    BodyPitch = (16f - 30f * up + 40f * drive) * k + 16f * recover,
                    HeadPitch = -25f * up,
                    Bob = (0.1f * up - 0.4f * drive) * k,
                }, 30f * up);
            }
            case TyrantAnimation.DeathState:
            {
                var stagger = PoseMath.Smooth(0f, 0.3f, p);
                // Begins at 0.25, before the stagger is complete at 0.3, so the stumble runs into
                // the fall without a pause. The jaws sag open to 45 degrees and stay there, as
                // nothing leads back from this state.
                var fall = PoseMath.Smooth(0.25f, 0.8f, p);
                return (new BodyPose
                {
                    Fall = 80f * fall,
                    Lift = 0.3f * fall,
                    Bob = -0.3f * stagger * (1f - fall),
                    BodyPitch = 20f * stagger * (1f - fall),
                    ArmLeftSpread = 20f + 60f * fall,
                    ArmRightSpread = 20f + 60f * fall,
                    ArmLeftSwing = 40f * (1f - fall),
                    ArmRightSwing = 40f * (1f - fall),
                    HeadRoll = 25f * fall,
                }, 45f * fall);
            }
            // Idle and any state not named above. The breath moves the two arms in opposite
            // directions round 42 degrees, and the jaws work slowly between 10 and 18.
            default:
                return (new BodyPose
                {
                    ArmLeftSpread = 22f + 3f * breath,
                    ArmRightSpread = 22f + 3f * breath,
                    ArmLeftSwing = 42f + 4f * breath,
                    ArmRightSwing = 42f - 4f * breath,
                    BodyPitch = 16f + 2f * breath,
                    BodyRoll = 3f * PoseMath.Wave(p),
                    HeadYaw = 14f * PoseMath.Wave(p * 0.5f),
                    Bob = 0.03f * breath,
                }, 10f + 8f * MathF.Abs(PoseMath.Wave(p)));
        }
    }
}
