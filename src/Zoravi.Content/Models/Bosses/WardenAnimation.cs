using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The Canyon Warden's state machine: its entrance's chest-pounding emotion (the trigger
/// "PlayEmotion") and "BattleCry", its walk, the slam and the throw with their impact and release
/// events, and its fall. Its brain plays the fight's states; the level plays the entrance.
/// </summary>
public static class WardenAnimation
{
    public const string EmotionState = "Emotion";
    public const string DeathState = "Death";
    public const string DeadBool = "IsDead";
    public const float SlamSeconds = 2.4f;
    public const float SlamImpactAt = 0.55f;
    public const float ThrowSeconds = 2f;
    public const float ReleaseAt = 0.5f;

    public static AnimatorController Controller { get; } = AnimatorController.Create("Canyon Warden")
        .Trigger(MasterController.BossEmotionTrigger)
        .Bool(DeadBool)
        .Layer("Base", l => l
            .State(WardenBrain.IdleState, 2.2f, loop: true)
            .State(WardenBrain.WalkState, 1.4f, loop: true)
            .State(EmotionState, 1.4f)
            .State(MasterController.BossBattleCryState, 2f)
            .State(WardenBrain.SlamState, SlamSeconds)
            .State(WardenBrain.ThrowState, ThrowSeconds)
            .State(DeathState, 2.2f)
            .Event(WardenBrain.SlamState, SlamImpactAt, nameof(WardenBrain.SlamImpact))
            .Event(WardenBrain.ThrowState, ReleaseAt, nameof(WardenBrain.ReleaseBoulder))
            .FromAnyState(DeathState, t => t.WhenTrue(DeadBool).Fade(0.1f))
            .FromAnyState(EmotionState, t => t.WhenTriggered(MasterController.BossEmotionTrigger).WhenFalse(DeadBool).Fade(0.15f))
            .Transition(EmotionState, WardenBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f))
            .Transition(MasterController.BossBattleCryState, WardenBrain.IdleState, t => t.ExitTime(1f).Fade(0.25f))
            .Transition(WardenBrain.SlamState, WardenBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f))
            .Transition(WardenBrain.ThrowState, WardenBrain.IdleState, t => t.ExitTime(1f).Fade(0.2f)))
        .Layer("Breath", l => l.State("Breath", 2.6f, loop: true))
        .Build();
}
