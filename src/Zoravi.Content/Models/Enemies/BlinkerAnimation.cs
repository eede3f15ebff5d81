using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The teleporter's state machine: the melee brain's five states on the base layer, the blink on
/// a layer of its own (so the brain cannot cut it short) with its three events, and a hover.
/// </summary>
public static class BlinkerAnimation
{
    public const string BlinkLayerName = "Blink";
    public const int BlinkLayer = 1;
    public const float BlinkSeconds = 0.7f;

    /// <summary>The moment of the jump, as a fraction of the blink: it shrinks to a spark before, and grows back after.</summary>
    public const float JumpAt = 0.5f;

    public const float SwingSeconds = 0.8f;

    public static AnimatorController Controller { get; } = AnimatorController.Create("Blinker")
        .Layer("Base", l => l
            .State(EnemyAnimation.Idle, 1.4f, loop: true)
            .State(EnemyAnimation.Run, 0.7f, loop: true)
            .State(EnemyAnimation.Attack, SwingSeconds)
            .State(EnemyAnimation.Hit, 0.35f)
            .State(EnemyAnimation.Death, 1.1f))
        .Layer(BlinkLayerName, l => l
            .State(BlinkerBrain.ReadyState, 1f, loop: true)
            .State(BlinkerBrain.BlinkState, BlinkSeconds)
            // Added in this order, so at one time they run flash, jump, flash.
            .Event(BlinkerBrain.BlinkState, JumpAt, nameof(BlinkerBrain.BlinkFlash))
            .Event(BlinkerBrain.BlinkState, JumpAt, nameof(Teleport.CustomTeleport))
            .Event(BlinkerBrain.BlinkState, JumpAt, nameof(BlinkerBrain.BlinkFlash))
            .Transition(BlinkerBrain.BlinkState, BlinkerBrain.ReadyState, t => t.ExitTime(1f)))
        .Layer("Hover", l => l.State("Hover", 1.8f, loop: true))
        .Build();
}
