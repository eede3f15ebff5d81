/*
 * Checks what the animator does with wrong use, at run time and at build time. A running animator
 * ignores unknown names, wrong types and missing layers, and logs a warning once for each mistake.
 * A controller with a fault in it is refused with an exception whose message names the fault. The
 * run-time tests spawn the animator in a TestWorld, because they read its log.
 */
namespace Zoravi.Tests.Engine.Animation;

public class AnimatorMisuseTests
{
    /// <summary>
    /// Declares one parameter of each type, so a test can address one as the wrong type.
    /// </summary>
    private static AnimatorController Controller() =>
        AnimatorController.Create("Boss").Float("Speed").Int("Phase").Bool("IsFlying").Trigger("PlayEmotion")
            .Layer("Base Layer", l => l.State("Idle", 1f, loop: true).State("BattleCry", 2f))
            .Build();

    [Fact]
    public void Unknown_names_and_layers_are_ignored_and_logged_once_each()
    {
        var t = new TestWorld();
        var a = t.Spawn<Animator>("Boss");
        a.Controller = Controller();

        // Every mistake is made twice, so the Single checks below fail if a repeat is logged
        // again.
        for (var round = 0; round < 2; round++)
        {
            a.SetFloat("Nope", 1f);
            a.SetTrigger("Nope");
            // Three different calls use "Nope" but only one warning is expected, so the name
            // decides what counts as a repeat, not the method.
            Assert.Equal(0f, a.GetFloat("Nope"));
            a.SetBool("Speed", true);
            a.SetFloat("Speed", float.NaN);
            a.Play("Roar");
            // The same missing state counts as two mistakes, once searched on any layer and once
            // on layer 0; each message says where it looked.
            a.CrossFade("Roar", 0.2f, 0);
            // Idle exists, so the only thing wrong here is the layer.
            a.Play("Idle", 3);
            Assert.False(a.GetCurrentState(7).IsValid);
            Assert.False(a.IsInTransition(7));
            Assert.Equal(0f, a.GetLayerWeight(7));
        }
        t.Step();

        var warnings = t.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Single(warnings, m => m.Contains("'Nope'", StringComparison.Ordinal));
        Assert.Single(warnings, m => m.Contains("'Speed' is a Float", StringComparison.Ordinal));
        Assert.Single(warnings, m => m.Contains("non-finite", StringComparison.Ordinal));
        Assert.Single(warnings, m => m.Contains("'Roar' on any layer", StringComparison.Ordinal));
        Assert.Single(warnings, m => m.Contains("'Roar' on layer 0", StringComparison.Ordinal));
        Assert.Single(warnings, m => m.Contains("no layer 3", StringComparison.Ordinal));
        Assert.Single(warnings, m => m.Contains("no layer 7", StringComparison.Ordinal));
        Assert.All(warnings, m => Assert.Contains("'Boss'", m, StringComparison.Ordinal));

        // Nothing of it touched the real parameters or the playback.
        Assert.Equal(0f, a.GetFloat("Speed"));
        Assert.Equal("Idle", a.GetCurrentState(0).Name);
    }

    [Fact]
    public void An_animator_without_a_controller_answers_with_nothing()
    {
        var t = new TestWorld();
        var a = t.Spawn<Animator>("Empty");

        a.SetTrigger("ChangePose");
        a.Play("A01");
        a.CrossFade("A01", 0.1f);
        t.Step();

        Assert.Equal(0, a.LayerCount);
        Assert.False(a.GetBool("ChangePose"));
        Assert.False(a.GetCurrentState(0).IsValid);
        Assert.False(a.GetLayerPose(0).InTransition);
        // The three calls and the frame together leave one message about the missing controller.
        Assert.Single(t.Log.Messages, m => m.Contains("no controller", StringComparison.Ordinal));
    }

    [Fact]
    public void Parameters_start_at_their_defaults_and_a_new_controller_starts_afresh()
    {
        var c = AnimatorController.Create("Test").Float("F", 0.5f).Int("I", 3).Bool("B", true).Trigger("T")
            .Layer("Base Layer", l => l.State("Idle").State("Other").Default("Other"))
            .Build();
        var a = new Animator { Controller = c };
        Assert.Equal((0.5f, 3, true, false), (a.GetFloat("F"), a.GetInteger("I"), a.GetBool("B"), a.GetBool("T")));
        // Default wins over the order of declaration, by which Idle would come first.
        Assert.Equal("Other", a.GetCurrentState(0).Name);

        a.SetInteger("I", 9);
        a.Play("Idle");
        // Goes to another controller and back. The value 9 and the state Idle belonged to the
        // animator's run, so they are gone, and the defaults of c are untouched by them.
        a.Controller = Controller();
        a.Controller = c;

        Assert.Equal(3, a.GetInteger("I"));
        Assert.Equal("Other", a.GetCurrentState(0).Name);
    }

    /// <summary>
    /// The first text picks the fault in Build, the second is a part of the expected message. A new
    /// row needs a matching branch in Build; without one a valid controller is built and the test
    /// fails for want of an error.
    /// </summary>
    public static TheoryData<string, string> BrokenControllers => new()
    {
        { "no condition", "needs a condition or an exit time" },
        { "unknown parameter", "no parameter 'Ghost'" },
        { "greater on a bool", "cannot test the Bool parameter 'B'" },
        { "equal on a float", "cannot test the Float parameter 'F'" },
        { "trigger test on a bool", "cannot test the Bool parameter 'B'" },
        { "unknown destination", "'Nowhere' is not a state" },
        { "unknown default", "'Nowhere' is not a state" },
        { "speed parameter not a float", "speed parameter 'B'" },
        { "curve on an int", "curve parameter 'I'" },
        { "layer without states", "at least one state" },
        { "duplicate state", "already has a state 'Idle'" },
        { "duplicate parameter", "already has a parameter 'F'" },
        { "zero length", "length above 0" },
    };

    [Theory]
    [MemberData(nameof(BrokenControllers))]
    public void A_broken_controller_is_refused_when_built(string broken, string message)
    {
        // The fault may be reported while the controller is being described or in the final Build
        // call; both run inside the recording, and the exception's type is left open.
        var error = Record.Exception(() => Build(broken));

        Assert.NotNull(error);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Makes a valid controller with just the named fault in it, so the error can't come from
    /// anything else.
    /// </summary>
    private static AnimatorController Build(string broken)
    {
        var b = AnimatorController.Create("Broken").Float("F").Int("I").Bool("B");
        if (broken == "duplicate parameter") b.Float("F");
        return b.Layer("Base Layer", l =>
        {
            // Leaves before a state is added, which is the fault; the lines below would add some.
            if (broken == "layer without states") return;
            l.State("Idle", broken == "zero length" ? 0f : 1f, speedParameter: broken == "speed parameter not a float" ? "B" : null).State("Run");
            if (broken == "duplicate state") l.State("Idle");
            // The last branch is a valid condition and serves the faults that lie elsewhere. The
            // discard is there because a switch expression can't stand as a statement.
            l.Transition("Idle", broken == "unknown destination" ? "Nowhere" : "Run", t => _ = broken switch
            {
                "no condition" => t.Fade(0.2f),
                "unknown parameter" => t.WhenTrue("Ghost"),
                "greater on a bool" => t.WhenGreater("B", 0f),
                "equal on a float" => t.WhenEqual("F", 1),
                "trigger test on a bool" => t.WhenTriggered("B"),
                _ => t.WhenTrue("B"),
            });
            if (broken == "unknown default") l.Default("Nowhere");
            if (broken == "curve on an int") l.Curve("Run", "I", new AnimationCurve((0f, 1f)));
        }).Build();
    }
}
