/*
 * Builds one shared animator controller for the boss and holds the timing constants that go with
 * it. SovereignPoser switches on the same state names and shapes its motion round the same
 * fractions, so an event and the pose it belongs to stay together when a constant changes. The
 * Base layer plays one action at a time and falls back to idle, while Breath loops on a layer of
 * its own.
 */
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The Citadel Sovereign's state machine: its entrance, kneeling and rising to its full height
/// (the trigger "PlayEmotion"), the sword raised in "BattleCry", its walk, the sweep, the orbs
/// and the leap with their events, and its fall.
/// </summary>
public static class SovereignAnimation
{
    public const string EmotionState = "Emotion";
    public const string DeathState = "Death";
    public const string DeadBool = "IsDead";
    public const float SweepSeconds = 2.2f;
    /// <summary>
    /// A fraction of the state's length, not seconds: 0.6 of 2.2 s puts the sweep's event at 1.32
    /// s. Changing SweepSeconds therefore moves the hit as well.
    /// </summary>
    public const float SweepImpactAt = 0.6f;
    public const float OrbsSeconds = 1.8f;
    public const float ReleaseAt = 0.5f;
    public const float LeapSeconds = 2.6f;
    /// <summary>
    /// Take-off and landing as fractions of LeapSeconds: 0.78 s and 1.56 s, so 0.78 s in the air.
    /// LeapFrom must stay below LeapTo, or the poser never counts the body as flying.
    /// </summary>
    public const float LeapFrom = 0.3f;
    public const float LeapTo = 0.6f;

    /// <summary>
    /// Death is reachable from any state and has no transition out, and the emotion also requires
    /// IsDead to be false, so a late trigger can't raise the body again. No transition here leads
    /// into the walk, the cry or the attacks; code has to start those by name. Events carry a
    /// method name as text, and nameof keeps that text right when the method is renamed.
    /// </summary>
    public static AnimatorController Controller { get; } = AnimatorController.Create(CitadelSovereignModel.DisplayName)
        .Trigger(MasterController.BossEmotionTrigger)
        .Bool(DeadBool)
        .Layer("Base", l => l
            .State(BossBrain.IdleState, 2.4f, loop: true)
            .State(BossBrain.WalkState, 1.2f, loop: true)
            .State(EmotionState, 2f)
            .State(MasterController.BossBattleCryState, 2f)
            .State(CitadelSovereignBrain.SweepState, SweepSeconds)
            .State(CitadelSovereignBrain.OrbsState, OrbsSeconds)
            .State(CitadelSovereignBrain.LeapState, LeapSeconds)
            .State(DeathState, 2.4f)
            .Event(CitadelSovereignBrain.SweepState, SweepImpactAt, nameof(CitadelSovereignBrain.SweepImpact))
            .Event(CitadelSovereignBrain.OrbsState, ReleaseAt, nameof(CitadelSovereignBrain.ReleaseOrbs))
            .Event(CitadelSovereignBrain.LeapState, LeapTo, nameof(CitadelSovereignBrain.LeapImpact))
            .FromAnyState(DeathState, t => t.WhenTrue(DeadBool).Fade(0.1f))
            .FromAnyState(EmotionState, t => t.WhenTriggered(MasterController.BossEmotionTrigger).WhenFalse(DeadBool).Fade(0.15f))
            .Transition(EmotionState, BossBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f))
            .Transition(MasterController.BossBattleCryState, BossBrain.IdleState, t => t.ExitTime(1f).Fade(0.25f))
            .Transition(CitadelSovereignBrain.SweepState, BossBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f))
            .Transition(CitadelSovereignBrain.OrbsState, BossBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f))
            .Transition(CitadelSovereignBrain.LeapState, BossBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f)))
        .Layer("Breath", l => l.State("Breath", 3f, loop: true))
        .Build();
}
