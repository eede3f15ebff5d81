namespace Zoravi.Content;

/// <summary>
/// State machines of the enemies. The melee brain picks its states itself (idle, run, attack,
/// hit, death), so its machine needs no transitions; the bat has no brain, so its hit and death
/// come from the character's "Hit" trigger and "IsDead" bool, and its attack from the bat's
/// controller playing "attack01".
/// </summary>
public static class EnemyAnimation
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Hit = "Hit";
    public const string Death = "Death";
    public const string Fly = "Fly";
    public const string BatAttack = "attack01";
    public const string HitTrigger = "Hit";
    public const string DeadBool = "IsDead";

    /// <summary>Seconds of the melee swing; the brain's swing lasts as long.</summary>
    public const float SwingSeconds = 1.3f;

    /// <summary>Seconds of the swing's wind-up (club raised, glinting) before its hit window opens.</summary>
    public const float WindUpSeconds = 0.5f;

    /// <summary>Seconds into the swing at which its hit window closes.</summary>
    public const float StrikeEndSeconds = 0.75f;

    public static AnimatorController Melee { get; } = AnimatorController.Create("Melee Enemy")
        .Layer("Base", l => l
            .State(Idle, 1.6f, loop: true)
            .State(Run, 0.62f, loop: true)
            .State(Attack, SwingSeconds)
            .State(Hit, 0.4f)
            .State(Death, 1.0f))
        .Layer("Breath", l => l.State("Breath", 2.2f, loop: true))
        .Build();

    public static AnimatorController Bat { get; } = AnimatorController.Create("Bat")
        .Trigger(HitTrigger)
        .Bool(DeadBool)
        .Layer("Base", l => l
            .State(Fly, 0.42f, loop: true)
            .State(BatAttack, 0.6f)
            .State(Hit, 0.3f)
            .State(Death, 1.2f)
            .FromAnyState(Death, t => t.WhenTrue(DeadBool).Fade(0.05f))
            .FromAnyState(Hit, t => t.WhenTriggered(HitTrigger).WhenFalse(DeadBool).Fade(0.05f).CanTransitionToSelf())
            .Transition(BatAttack, Fly, t => t.ExitTime(1f).Fade(0.1f))
            .Transition(Hit, Fly, t => t.ExitTime(1f).Fade(0.1f)))
        .Layer("Hover", l => l.State("Hover", 1.9f, loop: true))
        .Build();
}
