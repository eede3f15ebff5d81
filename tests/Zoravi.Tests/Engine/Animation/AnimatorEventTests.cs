/*
 * Checks when an Animator calls the methods named by its state events, and how often. A Listener
 * on the same object as the Animator records each call with its game time, and Spawn puts both
 * into a fresh TestWorld. Most of the states last one second, so a normalised event time can be
 * read as seconds into the pass. Time is moved by the world's frames or, for one long step, by
 * Advance directly.
 */
namespace Zoravi.Tests.Engine.Animation;

/// <summary>Events at a normalised time of a state call a named method on the object's behaviours, once per pass.</summary>
public sealed class AnimatorEventTests
{
    private sealed class Listener : Behaviour
    {
        public readonly List<(string Name, double At)> Calls = [];

        /// <summary>
        /// When set, Strike changes the state from inside the event's own call; null leaves the
        /// playback alone.
        /// </summary>
        public Animator? PlayOnStrike;

        public void Strike()
        {
            Calls.Add((nameof(Strike), Time.Now));
            PlayOnStrike?.Play("Rest");
        }

        public void Land() => Calls.Add((nameof(Land), Time.Now));
    }

    /// <summary>
    /// Strike is declared before Land although it comes later in the pass, so calls in the right
    /// order must come from the times and not from the declarations.
    /// </summary>
    private static AnimatorController Controller(bool loop, float fadeToRest = 0f) =>
        AnimatorController.Create("Events").Trigger("Go")
            .Layer("Base", l => l
                .State("Swing", 1f, loop: loop)
                .State("Rest", 1f, loop: true)
                .Event("Swing", 0.5f, "Strike")
                .Event("Swing", 0.25f, "Land")
                .Transition("Swing", "Rest", t => t.WhenTriggered("Go").Fade(fadeToRest)))
            .Build();

    private static (TestWorld, Animator, Listener) Spawn(AnimatorController controller)
    {
        var t = new TestWorld();
        var obj = t.Spawn("Figure");
        var listener = obj.AddComponent(new Listener());
        var animator = obj.AddComponent(new Animator { Controller = controller });
        return (t, animator, listener);
    }

    [Fact]
    public void An_event_fires_in_the_frame_its_time_is_crossed_in_time_order()
    {
        var (t, _, listener) = Spawn(Controller(loop: false));

        t.RunTo(0.45);
        Assert.Equal(["Land"], listener.Calls.Select(c => c.Name));
        t.RunTo(0.53);
        Assert.Equal(["Land", "Strike"], listener.Calls.Select(c => c.Name));
        // The call may come up to one frame of a sixtieth after 0.5, as events are sent when a
        // frame crosses their time; 1e-6 allows for rounding.
        Assert.InRange(listener.Calls[1].At, 0.5 - 1e-6, 0.5 + TestWorld.Frame60 + 1e-6);

        // One long advance over both times sends both, the earlier first.
        var (_, animator, other) = Spawn(Controller(loop: false));
        animator.Advance(0.9f);
        Assert.Equal(["Land", "Strike"], other.Calls.Select(c => c.Name));
    }

    /// <summary>
    /// A loop of one second run for 3.6 seconds crosses 0.5, 1.5, 2.5 and 3.5, which makes four
    /// strikes; 3.4 seconds stop short of the last. Without the loop, time after the first pass
    /// sends nothing more.
    /// </summary>
    [Theory]
    [InlineData(false, 4.2, 1)]
    [InlineData(true, 3.6, 4)]
    [InlineData(true, 3.4, 3)]
    public void A_single_pass_fires_once_and_a_loop_once_per_pass(bool loop, double seconds, int strikes)
    {
        var (t, _, listener) = Spawn(Controller(loop));

        t.RunTo(seconds);

        Assert.Equal(strikes, listener.Calls.Count(c => c.Name == "Strike"));
    }

    [Fact]
    public void Playing_the_state_again_starts_a_new_pass_and_an_event_at_zero_fires_on_entry()
    {
        var controller = AnimatorController.Create("Blink")
            .Layer("Base", l => l.State("Ready", 1f, loop: true).State("Swing", 1f).Event("Swing", 0f, "Strike").Event("Swing", 1f, "Land"))
            .Build();
        var (t, animator, listener) = Spawn(controller);

        t.RunFor(0.5f);
        Assert.Empty(listener.Calls);
        animator.Play("Swing");
        t.Step();
        Assert.Equal(["Strike"], listener.Calls.Select(c => c.Name));
        // Carries the one-second pass beyond its end, so the event at exactly 1 is crossed too.
        t.RunFor(1.1f);
        Assert.Equal(["Strike", "Land"], listener.Calls.Select(c => c.Name));
        animator.Play("Swing");
        t.RunFor(1.1f);
        Assert.Equal(["Strike", "Land", "Strike", "Land"], listener.Calls.Select(c => c.Name));
    }

    [Fact]
    public void Nothing_fires_while_time_is_frozen_or_the_animator_is_disabled_and_a_handler_may_change_state()
    {
        var (t, animator, listener) = Spawn(Controller(loop: true));
        t.Time.Scale = 0f;
        t.RunFor(1f);
        Assert.Empty(listener.Calls);

        t.Time.Scale = 1f;
        animator.Enabled = false;
        t.RunFor(1f);
        Assert.Empty(listener.Calls);

        animator.Enabled = true;
        // The animator has stood at 0 until now, so this second crosses 0.25 and 0.5. Strike then
        // plays Rest, and the looping Swing sends nothing in the two seconds after.
        listener.PlayOnStrike = animator;
        t.RunFor(1f);
        Assert.Equal(["Land", "Strike"], listener.Calls.Select(c => c.Name));
        Assert.True(animator.GetCurrentState(0).IsName("Rest"));
        t.RunFor(2f);
        Assert.Equal(2, listener.Calls.Count);
    }

    [Fact]
    public void A_state_fading_in_sends_its_events_and_a_bad_event_fails_the_build()
    {
        var controller = AnimatorController.Create("Fade").Trigger("Go")
            .Layer("Base", l => l
                .State("Rest", 1f, loop: true)
                .State("Swing", 1f)
                .Event("Swing", 0.1f, "Strike")
                .Transition("Rest", "Swing", t => t.WhenTriggered("Go").Fade(0.5f)))
            .Build();
        var (t, animator, listener) = Spawn(controller);
        t.Step();
        animator.SetTrigger("Go");
        // 0.2 seconds are past the event at 0.1 but within the fade of 0.5, so Swing is still the
        // incoming state when it strikes.
        t.RunFor(0.2f);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(["Strike"], listener.Calls.Select(c => c.Name));

        // The unknown state is reported with Build in the chain, while the time of 1.5 is refused
        // as the layer is described, with no Build call at all.
        Assert.Throws<InvalidOperationException>(() => AnimatorController.Create("Bad").Layer("Base", l => l.State("A").Event("B", 0.5f, "Strike")).Build());
        Assert.Throws<ArgumentOutOfRangeException>(() => AnimatorController.Create("Bad").Layer("Base", l => l.State("A").Event("A", 1.5f, "Strike")));
    }
}
