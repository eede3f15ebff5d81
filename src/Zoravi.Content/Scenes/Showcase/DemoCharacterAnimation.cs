/*
 * Declares one animator controller as a static value that DemoCharacter assigns to the model's
 * Animator. State names are constants because DemoCharacterPoser compares against them to choose a
 * pose, so a state renamed or added here needs its branch there. The parameters are plain strings,
 * and "Speed" is also read by the poser.
 */
namespace Zoravi.Content;

/// <summary>
/// The demo character's state machine: two idles that take turns, locomotion forwards and back,
/// a jump whose curves lift the legs ("JumpHeight", in metres) and hold gravity off
/// ("GravityControl") at its top, and the cute pose.
/// </summary>
public static class DemoCharacterAnimation
{
    public const string Layer = "Base Layer";
    public const string IdleA = "Idle_A";
    public const string IdleC = "Idle_C";
    public const string Locomotion = "Locomotion";
    /// <summary>
    /// The same word names a state and a Bool parameter. The state is entered only from Locomotion,
    /// so the flag does nothing while she idles.
    /// </summary>
    public const string Jump = "Jump";
    public const string Cute1 = "Cute1";

    public const float JumpSeconds = 1.1f;
    public const float JumpHeightTop = 0.5f;

    /// <summary>
    /// Conditions on one transition must all hold, as the way back to IdleA shows with its band of
    /// -0.1 to 0.1; leaving an idle for either direction therefore takes two transitions. Jump and
    /// Cute1 have no condition on their way out and leave at exit time 1. "GravityControl" is back
    /// at 0 by 0.5, before "JumpHeight" starts to fall at 0.6, and both curves end at 0.
    /// </summary>
    public static AnimatorController Controller { get; } = AnimatorController.Create("Demo Character")
        .Float("Speed")
        .Float("Direction")
        .Float("JumpHeight")
        .Float("GravityControl")
        .Bool("Jump")
        .Bool("Cute1")
        .Layer(Layer, l => l
            .State(IdleA, 3.2f)
            .State(IdleC, 2.6f)
            .State(Locomotion, 0.8f, loop: true)
            .State(Jump, JumpSeconds)
            .State(Cute1, 1.6f)
            .Curve(Jump, "JumpHeight", new AnimationCurve((0f, 0f), (0.25f, JumpHeightTop), (0.6f, JumpHeightTop), (0.9f, 0f), (1f, 0f)))
            .Curve(Jump, "GravityControl", new AnimationCurve((0f, 0f), (0.15f, 0f), (0.2f, 1f), (0.45f, 1f), (0.5f, 0f), (1f, 0f)))
            .Transition(IdleA, IdleC, t => t.ExitTime(1f).Fade(0.3f))
            .Transition(IdleC, IdleA, t => t.ExitTime(1f).Fade(0.3f))
            .Transition(IdleA, Cute1, t => t.WhenTrue("Cute1").Fade(0.1f))
            .Transition(IdleC, Cute1, t => t.WhenTrue("Cute1").Fade(0.1f))
            .Transition(IdleA, Locomotion, t => t.WhenGreater("Speed", 0.1f).Fade(0.15f))
            .Transition(IdleA, Locomotion, t => t.WhenLess("Speed", -0.1f).Fade(0.15f))
            .Transition(IdleC, Locomotion, t => t.WhenGreater("Speed", 0.1f).Fade(0.15f))
            .Transition(IdleC, Locomotion, t => t.WhenLess("Speed", -0.1f).Fade(0.15f))
            .Transition(Locomotion, Jump, t => t.WhenTrue("Jump").Fade(0.1f))
            .Transition(Locomotion, IdleA, t => t.WhenLess("Speed", 0.1f).WhenGreater("Speed", -0.1f).Fade(0.2f))
            .Transition(Jump, Locomotion, t => t.ExitTime(1f).Fade(0.15f))
            .Transition(Cute1, IdleA, t => t.ExitTime(1f).Fade(0.25f)))
        .Build();
}
