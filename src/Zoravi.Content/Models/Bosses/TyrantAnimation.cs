/*
 * Builds the boss's shared animator controller and holds the names and timings that go with it.
 * TyrantPoser matches on the same state names and ends its snap and burst ramps at the same impact
 * fractions. An attack plays through once, raises its event on the way if it has one, and fades
 * back to idle.
 */
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The Shore Tyrant's state machine: the claw-clacking emotion of its entrance (the trigger
/// "PlayEmotion") and "BattleCry", its walk, the claw snap and the water burst with their impact
/// events, the charge, and its fall.
/// </summary>
public static class TyrantAnimation
{
    public const string EmotionState = "Emotion";
    public const string DeathState = "Death";
    /// <summary>
    /// A bool and not a trigger, so it goes on holding the emotion back for as long as it is set.
    /// </summary>
    public const string DeadBool = "IsDead";
    public const float SnapSeconds = 1.8f;
    /// <summary>
    /// A fraction of the state: 0.55 of 1.8 s is 0.99 s. The poser closes the jaws exactly here.
    /// </summary>
    public const float SnapImpactAt = 0.55f;
    public const float ChargeSeconds = 2.6f;
    public const float BurstSeconds = 2.3f;
    /// <summary>
    /// Falls at 1.38 s of 2.3 s. It must stay above 0.52, where the poser starts to drive the claws
    /// down.
    /// </summary>
    public const float BurstImpactAt = 0.6f;

    /// <summary>
    /// The charge has a state but no event, so code that needs its moments has to time them itself.
    /// The attacks leave only at exit time 1, after the whole clip, whereas death can break in at
    /// any point.
    /// </summary>
    public static AnimatorController Controller { get; } = AnimatorController.Create(ShoreTyrantModel.DisplayName)
        .Trigger(MasterController.BossEmotionTrigger)
        .Bool(DeadBool)
        .Layer("Base", l => l
            .State(BossBrain.IdleState, 2f, loop: true)
            .State(BossBrain.WalkState, 1.1f, loop: true)
            .State(EmotionState, 1.6f)
            .State(MasterController.BossBattleCryState, 2f)
            .State(ShoreTyrantBrain.SnapState, SnapSeconds)
            .State(ShoreTyrantBrain.ChargeState, ChargeSeconds)
            .State(ShoreTyrantBrain.BurstState, BurstSeconds)
            .State(DeathState, 2.2f)
            .Event(ShoreTyrantBrain.SnapState, SnapImpactAt, nameof(ShoreTyrantBrain.ClawImpact))
            .Event(ShoreTyrantBrain.BurstState, BurstImpactAt, nameof(ShoreTyrantBrain.BurstImpact))
            .FromAnyState(DeathState, t => t.WhenTrue(DeadBool).Fade(0.1f))
            .FromAnyState(EmotionState, t => t.WhenTriggered(MasterController.BossEmotionTrigger).WhenFalse(DeadBool).Fade(0.15f))
            .Transition(EmotionState, BossBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f))
            .Transition(MasterController.BossBattleCryState, BossBrain.IdleState, t => t.ExitTime(1f).Fade(0.25f))
            .Transition(ShoreTyrantBrain.SnapState, BossBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f))
            .Transition(ShoreTyrantBrain.ChargeState, BossBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f))
            .Transition(ShoreTyrantBrain.BurstState, BossBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f)))
        .Layer("Breath", l => l.State("Breath", 2.4f, loop: true))
        .Build();
}
