using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The heroine's animation state machine, shared by every costume. Eight layers so the attack
/// layer (7) sits above the body's own motion; the poser reads each layer to move the parts.
/// Attack states carry the "Attack" tag, which holds her still while they play.
/// </summary>
public static class HeroineAnimation
{
    public const string InputMagnitude = "InputMagnitude";
    public const string HitTrigger = "Hit";
    public const string DeadBool = "IsDead";
    public const string FlyingBool = "IsFlying";
    public const string AttackTag = "Attack";

    public const int BaseLayer = 0;
    public const int BlinkLayer = 1;
    public const int BreathLayer = 2;
    public const int HairLayer = 3;
    public const int AccessoryLayer = 4;
    public const int LifeLayer = 5;
    public const int ReactionLayer = 6;
    public const int AttackLayer = ZoraviController.AttackLayer;

    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Ready = "Ready";
    public const string Dead = "Dead";
    public const string Hit = "Hit";

    /// <summary>Her cheer when a level's last enemy falls, on the reaction layer.</summary>
    public const string Victory = "Victory";
    public const string BasicAttack = "B01";

    /// <summary>The attack states with their lengths in seconds: long enough to cover each effect's delay.</summary>
    public static readonly IReadOnlyList<(string State, float Seconds)> Attacks =
    [
        ("A01", 1.0f),
        ("A02", 0.75f),
        ("A03", 0.9f),
        ("A04", 0.9f),
        ("A05", 0.85f),
        ("B01", 0.55f),
    ];

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build() => AnimatorController.Create("Heroine")
        .Float(InputMagnitude)
        .Trigger(HitTrigger)
        .Bool(DeadBool)
        .Bool(FlyingBool)
        .Layer("Base", l => l
            .State(Idle, 2.4f, loop: true)
            .State(Walk, 0.8f, loop: true)
            .State(Run, 0.56f, loop: true)
            .Transition(Idle, Walk, t => t.WhenGreater(InputMagnitude, 0.08f).Fade(0.15f))
            .Transition(Walk, Idle, t => t.WhenLess(InputMagnitude, 0.08f).Fade(0.2f))
            .Transition(Walk, Run, t => t.WhenGreater(InputMagnitude, 0.6f).Fade(0.15f))
            .Transition(Run, Walk, t => t.WhenLess(InputMagnitude, 0.6f).Fade(0.15f)))
        .Layer("Blink", l => l.State("Blink", 3.3f, loop: true))
        .Layer("Breath", l => l.State("Breath", 2.6f, loop: true))
        .Layer("Hair", l => l.State("Sway", 1.7f, loop: true))
        .Layer("Accessory", l => l.State("Flutter", 1.1f, loop: true))
        .Layer("Life", l => l
            .State("Alive", 1f, loop: true)
            .State(Dead, 0.6f)
            .Transition("Alive", Dead, t => t.WhenTrue(DeadBool).Fade(0.05f))
            .Transition(Dead, "Alive", t => t.WhenFalse(DeadBool).Fade(0.3f)))
        .Layer("Reaction", l => l
            .State("None", 1f, loop: true)
            .State(Hit, 0.35f)
            .State(Victory, 1.1f, loop: true)
            .FromAnyState(Hit, t => t.WhenTriggered(HitTrigger).Fade(0f).CanTransitionToSelf())
            .Transition(Hit, "None", t => t.ExitTime(1f).Fade(0.1f)))
        .Layer("Attack", AttackStates)
        .Build();

    private static void AttackStates(AnimatorLayerBuilder l)
    {
        l.State(Ready, 1f, loop: true);
        foreach (var (state, seconds) in Attacks)
        {
            // Abilities root her while she casts; the quick jab does not, so she can fight on the run.
            l.State(state, seconds, tag: state == BasicAttack ? null : AttackTag);
            l.Transition(state, Ready, t => t.ExitTime(1f).Fade(0.12f));
        }
        // Off the ground in Omega Flame's spinning leap and Rock Wave's hop: her wind trails show.
        l.Curve("A01", FlyingBool, new AnimationCurve((0f, 0f), (0.08f, 1f), (0.42f, 1f), (0.5f, 0f)));
        l.Curve("A03", FlyingBool, new AnimationCurve((0f, 0f), (0.08f, 1f), (0.4f, 1f), (0.47f, 0f)));
    }
}
