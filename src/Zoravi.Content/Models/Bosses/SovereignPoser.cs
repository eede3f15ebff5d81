/*
 * Turns the animator's current state and its progress into a body pose plus one extra number, the
 * channel, which here is the cape's angle in degrees. PoseWithChannel computes both in a single
 * switch, and ApplyChannel then lays the angle on the cape's rest rotation. Each attack is built
 * from a few ramps over the progress, multiplied and added so that one phase hands over to the
 * next. The ramps round an impact take their edges from SovereignAnimation, which also places the
 * events. A pose depends only on the state, its progress and the breath, so no motion is carried
 * from one call to the next.
 */
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// Moves the Citadel Sovereign: a proud stance with its sword low, a measured stride, its
/// entrance (kneeling on one knee, rising to its full height), the sword raised high in its cry,
/// the sweep (blade drawn back across its body, swept round at the impact), the cast (left hand
/// raised, thrust forward as the orbs leave), the leap (a crouch, up in an arc, a crash down onto
/// the mark) and a slow fall; the cape swings with all of it.
/// </summary>
public sealed class SovereignPoser : FigurePoser
{
    /// <summary>
    /// The cape's own rotation as built, the base for each swing; it stays at identity when there
    /// is no cape.
    /// </summary>
    private Quaternion _capeRest = Quaternion.Identity;

    /// <summary>
    /// Optional, but it must be assigned before OnCreate runs, because the rest rotation is read
    /// only there.
    /// </summary>
    public Transform? Cape;

    protected override Vector3 FallPivot => new(0f, 0f, 0.5f);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Cape is not null) _capeRest = Cape.LocalRotation;
    }

    // The cape flies back as it moves and hangs as it stands.
    protected override void ApplyChannel(float cape, in BodyPose pose)
    {
        // Sets the rotation from the rest pose each time, so swings don't add up. Six tenths of
        // the body's pitch is taken off to keep the cape from tipping fully with the back: a
        // channel of 18 with a pitch of 6 gives 14.4 degrees.
        if (Cape is not null) Cape.LocalRotation = PoseMath.Euler(cape - pose.BodyPitch * 0.6f, 0f, 0f) * _capeRest;
    }

    /// <summary>
    /// Forwards to the method below, so that pose and cape can't drift apart.
    /// </summary>
    protected override BodyPose Pose(in AnimatorStateInfo state, float breath) => PoseWithChannel(state, breath).Pose;

    protected override (BodyPose Pose, float Channel) PoseWithChannel(in AnimatorStateInfo state, float breath)
    {
        var p = state.Progress;
        var s = PoseMath.Wave(p);
        switch (state.Name)
        {
            // Each arm swings against the leg on its own side, the sword arm only 8 degrees either
            // way round 30. Abs makes the body rise on both halves of the wave, once for each
            // step, from -0.035 at s = 0 to 0.035 at s = 1 or -1.
            case BossBrain.WalkState:
                return (new BodyPose
                {
                    LegLeftSwing = 28f * s,
                    LegRightSwing = -28f * s,
                    ArmLeftSwing = -16f * s,
                    ArmRightSwing = 30f + 8f * s,
                    ArmRightSpread = 10f,
                    ArmLeftSpread = 8f,
                    BodyPitch = 6f,
                    BodyRoll = 3f * s,
                    Bob = 0.07f * (MathF.Abs(s) - 0.5f),
                }, 18f + 4f * s);
            case SovereignAnimation.EmotionState:
            {
                // Down on one knee with its head bowed, then up to its full height.
                var rise = PoseMath.Smooth(0.3f, 0.85f, p);
                // The two weights add up to 1, so each angle blends from its kneeling to its
                // standing value. It kneels until 0.3 and is upright at 0.85; halfway, at rise
                // 0.5, the body pitch is 12.5 - 3 = 9.5 degrees.
                var kneel = 1f - rise;
                return (new BodyPose
                {
                    LegLeftSwing = 80f * kneel,
                    LegRightSwing = -60f * kneel,
                    Bob = -0.9f * kneel,
                    BodyPitch = 25f * kneel - 6f * rise,
                    HeadPitch = 35f * kneel - 10f * rise,
                    ArmRightSwing = 60f * kneel + 20f * rise,
                    ArmLeftSwing = 20f * kneel,
                    ArmLeftSpread = 10f + 20f * rise,
                    ArmRightSpread = 10f,
                }, 4f + 16f * rise);
            }
            case Zoravi.Game.MasterController.BossBattleCryState:
            {
                // Product of a rise and a fall: up by 0.3, held until 0.8, down again at 1. The
                // sword arm goes from 30 to 180 degrees and back to 30, near its idle angle.
                var raise = PoseMath.Smooth(0f, 0.3f, p) * (1f - PoseMath.Smooth(0.8f, 1f, p));
                return (new BodyPose
                {
                    ArmRightSwing = 30f + 150f * raise,
                    ArmRightSpread = 10f,
                    ArmLeftSwing = 10f,
                    ArmLeftSpread = 10f + 45f * raise,
                    BodyPitch = -12f * raise,
                    HeadPitch = -25f * raise,
                    LegLeftSwing = -12f * raise,
                    LegRightSwing = 12f * raise,
                }, 6f + 20f * raise);
            }
            case CitadelSovereignBrain.SweepState:
            {
                // The draw is complete at 0.45 and the cut starts at 0.53, which leaves a still
                // moment of about 0.18 s as the warning.
                var draw = PoseMath.Smooth(0f, 0.45f, p);
                // Straddles the impact, from 0.53 to 0.65, so the blade is in mid-swing when the
                // event fires. The body twists from 50 to -55 degrees in that time.
                var cut = PoseMath.Smooth(SovereignAnimation.SweepImpactAt - 0.07f, SovereignAnimation.SweepImpactAt + 0.05f, p);
                var recover = PoseMath.Smooth(0.78f, 1f, p);
                // Fades the attack out as recover fades the rest angles in. The draw stays at 1
                // after 0.45, so the factor (1 - cut) is what releases it.
                var k = 1f - recover;
                return (new BodyPose
                {
                    ArmRightSwing = (30f + 60f * draw) * k + 30f * recover,
                    ArmRightSpread = (10f + 70f * draw * (1f - cut) - 40f * cut) * k + 10f * recover,
                    ArmLeftSwing = 20f * draw * k,
                    ArmLeftSpread = 25f * k + 8f,
                    BodyTwist = (50f * draw * (1f - cut) - 55f * cut) * k,
                    BodyPitch = (6f + 14f * cut) * k,
                    LegLeftSwing = 18f * draw * k,
                    LegRightSwing = -10f * cut * k,
                    Bob = -0.12f * cut * k,
                }, 10f + 25f * cut * k);
            }
            case CitadelSovereignBrain.OrbsState:
            {
                var raise = PoseMath.Smooth(0f, 0.4f, p);
                // Ends exactly at the release, so the hand is fully forward, down from 160 to 90
                // degrees, as the orbs leave. ReleaseAt has to stay above 0.45 or this ramp has no
                // width.
                var thrust = PoseMath.Smooth(0.45f, SovereignAnimation.ReleaseAt, p);
                var recover = PoseMath.Smooth(0.75f, 1f, p);
                var k = 1f - recover;
                return (new BodyPose
                {
                    ArmLeftSwing = (160f * raise * (1f - thrust) + 90f * thrust) * k,
                    ArmLeftSpread = (15f - 10f * thrust) * k + 8f,
                    ArmRightSwing = 20f,
                    ArmRightSpread = 20f,
                    BodyPitch = (-10f * raise * (1f - thrust) + 10f * thrust) * k,
                    BodyTwist = -15f * raise * k,
                    HeadPitch = -10f * raise * k,
                }, 10f + 10f * raise * k);
            }
            case CitadelSovereignBrain.LeapState:
            {
                // Deepest at take-off, then let go over the next 0.05 of the state, so the legs
                // straighten during the first part of the flight.
                var crouch = PoseMath.Smooth(0f, SovereignAnimation.LeapFrom, p) * (1f - PoseMath.Smooth(SovereignAnimation.LeapFrom, SovereignAnimation.LeapFrom + 0.05f, p));
                var air = Math.Clamp((p - SovereignAnimation.LeapFrom) / (SovereignAnimation.LeapTo - SovereignAnimation.LeapFrom), 0f, 1f);
                // The lower bound is included and the upper one is not, so at LeapTo the body is
                // already down. The angles tied to this flag switch at once instead of easing.
                var flying = p >= SovereignAnimation.LeapFrom && p < SovereignAnimation.LeapTo;
                var landed = PoseMath.Smooth(SovereignAnimation.LeapTo, SovereignAnimation.LeapTo + 0.05f, p) * (1f - PoseMath.Smooth(0.8f, 1f, p));
                // The lift is a parabola, zero at both ends so the feet leave and meet the ground
                // without a step: at p = 0.45, air is 0.5 and the lift 12 * 0.5 * 0.5 = 3. Only
                // height is posed here; the travel towards the mark isn't part of the pose.
                return (new BodyPose
                {
                    Lift = flying ? 12f * air * (1f - air) : 0f,
                    Bob = -0.5f * crouch - 0.6f * landed,
                    BodyPitch = 25f * crouch - 15f * (flying ? 1f : 0f) + 30f * landed,
                    ArmRightSwing = 30f + (flying ? 150f : 0f) + 40f * landed,
                    ArmLeftSwing = 10f + (flying ? 60f : 0f),
                    ArmLeftSpread = 20f + 30f * crouch,
                    LegLeftSwing = 40f * crouch + (flying ? 30f : 0f) + 40f * landed,
                    LegRightSwing = -20f * crouch + (flying ? -10f : 0f) - 30f * landed,
                }, flying ? -40f : 10f);
            }
            case SovereignAnimation.DeathState:
            {
                var kneel = PoseMath.Smooth(0f, 0.35f, p);
                // Starts where the kneel ends, and (1 - fall) takes the kneeling angles out as the
                // body tips over. There is no recovery ramp, so the last pose, 80 degrees over, is
                // the one that remains.
                var fall = PoseMath.Smooth(0.35f, 0.85f, p);
                return (new BodyPose
                {
                    Fall = 80f * fall,
                    Lift = 0.2f * fall,
                    Bob = -0.7f * kneel * (1f - fall),
                    BodyPitch = 30f * kneel * (1f - fall),
                    LegLeftSwing = 70f * kneel * (1f - fall),
                    ArmRightSpread = 10f + 70f * fall,
                    ArmLeftSpread = 10f + 70f * fall,
                    HeadPitch = 25f * kneel,
                }, 0f);
            }
            // Takes idle and any state without a case of its own, so a state added to the
            // controller without a pose here just stands.
            default:
                return (new BodyPose
                {
                    ArmRightSwing = 25f + 2f * breath,
                    ArmRightSpread = 12f,
                    ArmLeftSwing = 4f,
                    ArmLeftSpread = 10f + 2f * breath,
                    BodyPitch = 2f + 1.5f * breath,
                    HeadYaw = 10f * PoseMath.Wave(p * 0.5f),
                    Bob = 0.025f * breath,
                }, 6f + 2f * breath);
        }
    }
}
