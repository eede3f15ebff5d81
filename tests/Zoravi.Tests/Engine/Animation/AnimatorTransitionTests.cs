/*
 * Tests when an animator layer leaves one state for another. Each test builds a one-layer
 * controller with the fluent builder, puts it on a fresh Animator, sets parameters, moves time
 * with Advance and reads layer 0 back. Play starts in the first state declared, which the tests
 * rely on. Most transitions have a zero fade, so the switch is complete within the Advance that
 * fires it; the last two tests use a real fade to look at the time in between. Times are mostly
 * binary fractions, so sums are exact and can be compared with plain equality.
 */
namespace Zoravi.Tests.Engine.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// An eighth is exact in binary, so repeated steps add up without rounding error.
    /// </summary>
    private const float Step = 0.125f;

    private static Animator Play(AnimatorController controller) => new() { Controller = controller };

    /// <summary>Idle (looping) with one instant transition to "Go" on the given condition.</summary>
    private static AnimatorController IdleToGo(Action<AnimatorTransitionBuilder> condition) =>
        AnimatorController.Create("Test")
            .Float("F").Int("I").Bool("B").Trigger("T")
            .Layer("Base Layer", l => l
                .State("Idle", 1f, loop: true)
                .State("Go", 1f, loop: true)
                .Transition("Idle", "Go", t => condition(t.Fade(0f))))
            .Build();

    [Theory]
    [InlineData("Greater", "F", 0.5, 0.5, false)]
    [InlineData("Greater", "F", 0.5, 0.51, true)]
    [InlineData("Less", "F", 0.5, 0.5, false)]
    [InlineData("Less", "F", 0.5, 0.49, true)]
    [InlineData("Greater", "I", 3, 3, false)]
    [InlineData("Greater", "I", 3, 4, true)]
    [InlineData("Less", "I", 3, 3, false)]
    [InlineData("Less", "I", 3, 2, true)]
    [InlineData("Equal", "I", 3, 2, false)]
    [InlineData("Equal", "I", 3, 3, true)]
    [InlineData("NotEqual", "I", 3, 3, false)]
    [InlineData("NotEqual", "I", 3, 4, true)]
    [InlineData("True", "B", 0, 0, false)]
    [InlineData("True", "B", 0, 1, true)]
    [InlineData("False", "B", 0, 1, false)]
    [InlineData("False", "B", 0, 0, true)]
    [InlineData("Triggered", "T", 0, 0, false)]
    [InlineData("Triggered", "T", 0, 1, true)]
    public void A_condition_fires_only_on_its_side_of_the_threshold(string mode, string parameter, double threshold, double value, bool fires)
    {
        // Assigning to a discard turns the switch expression into a statement, so the arms may
        // return the builder although the lambda is an Action. Threshold and value are doubles so
        // that one signature serves float, integer, bool and trigger rows; the casts give each
        // builder method its own type.
        var a = Play(IdleToGo(t => _ = mode switch
        {
            "Greater" => t.WhenGreater(parameter, (float)threshold),
            "Less" => t.WhenLess(parameter, (float)threshold),
            "Equal" => t.WhenEqual(parameter, (int)threshold),
            "NotEqual" => t.WhenNotEqual(parameter, (int)threshold),
            "True" => t.WhenTrue(parameter),
            "False" => t.WhenFalse(parameter),
            _ => t.WhenTriggered(parameter),
        }));
        // A "False" test must not pass on the default before the value is set.
        if (mode == "False") a.SetBool("B", true);

        // The trigger row with value 0 matches no case: the trigger stays unset, and the row shows
        // that the transition does not fire unasked.
        switch (parameter)
        {
            case "F": a.SetFloat("F", (float)value); break;
            case "I": a.SetInteger("I", (int)value); break;
            case "B": a.SetBool("B", value != 0); break;
            case "T" when value != 0: a.SetTrigger("T"); break;
        }
        a.Advance(Step);

        Assert.Equal(fires ? "Go" : "Idle", a.GetCurrentState(0).Name);
    }

    [Fact]
    public void Every_condition_of_a_transition_must_hold()
    {
        // F is still at its default here, not above 1, so only one of the two conditions holds
        // during the first step.
        var a = Play(IdleToGo(t => t.WhenTrue("B").WhenGreater("F", 1f)));
        a.SetBool("B", true);
        a.Advance(Step);
        Assert.True(a.GetCurrentState(0).IsName("Idle"));

        a.SetFloat("F", 2f);
        a.Advance(Step);
        Assert.True(a.GetCurrentState(0).IsName("Go"));
    }

    [Fact]
    public void A_trigger_waits_for_a_transition_that_uses_it_and_is_consumed_once()
    {
        // Wait has no transition on Attack, while Idle and Swing lead to each other on it. A
        // trigger that was not used up would therefore bounce the layer back from Swing to Idle on
        // the next step.
        var c = AnimatorController.Create("Test").Trigger("Attack")
            .Layer("Base Layer", l => l
                .State("Wait", 1f)
                .State("Idle", 1f, loop: true)
                .State("Swing", 1f, loop: true)
                .Transition("Wait", "Idle", t => t.ExitTime(1f).Fade(0f))
                .Transition("Idle", "Swing", t => t.WhenTriggered("Attack").Fade(0f))
                .Transition("Swing", "Idle", t => t.WhenTriggered("Attack").Fade(0f)))
            .Build();
        var a = Play(c);

        a.SetTrigger("Attack");
        a.Advance(0.5f);
        Assert.Equal("Wait", a.GetCurrentState(0).Name);
        Assert.True(a.GetBool("Attack"));

        // Wait reaches 1.0 and leaves by its exit time. Idle could go on to Swing at once because
        // the trigger is set, but an Advance that has just entered Idle stops there, so the
        // trigger survives until the next one.
        a.Advance(0.5f);
        Assert.Equal("Idle", a.GetCurrentState(0).Name);
        Assert.True(a.GetBool("Attack"));

        a.Advance(Step);
        Assert.Equal("Swing", a.GetCurrentState(0).Name);
        Assert.False(a.GetBool("Attack"));

        // Consumed: the way back on the same trigger does not fire.
        a.Advance(Step);
        Assert.Equal("Swing", a.GetCurrentState(0).Name);

        // Set and reset with no Advance in between, the trigger is gone before a transition is
        // checked.
        a.SetTrigger("Attack");
        a.ResetTrigger("Attack");
        a.Advance(Step);
        Assert.Equal("Swing", a.GetCurrentState(0).Name);
    }

    [Fact]
    public void Transitions_from_any_state_come_before_the_states_own()
    {
        var c = AnimatorController.Create("Test").Bool("Hurt").Bool("Run")
            .Layer("Base Layer", l => l
                .State("Idle", 1f, loop: true)
                .State("Run", 1f, loop: true)
                .State("Hit", 1f)
                .Transition("Idle", "Run", t => t.WhenTrue("Run").Fade(0f))
                .FromAnyState("Hit", t => t.WhenTrue("Hurt").Fade(0f)))
            .Build();
        var a = Play(c);
        // Both conditions hold before the first step, so only precedence decides. The transition
        // from any state is declared last, which shows that declaration order does not.
        a.SetBool("Run", true);
        a.SetBool("Hurt", true);

        a.Advance(Step);

        Assert.Equal("Hit", a.GetCurrentState(0).Name);
    }

    [Theory]
    [InlineData(false, 0.5f, true)]
    [InlineData(true, 0f, false)]
    public void A_transition_from_any_state_restarts_its_own_state_only_when_allowed(bool allowSelf, float timeAfter, bool triggerStillSet)
    {
        var c = AnimatorController.Create("Test").Trigger("Hit")
            .Layer("Base Layer", l => l
                .State("Idle", 1f, loop: true)
                .State("Hurt", 1f)
                .FromAnyState("Hurt", t => t.WhenTriggered("Hit").Fade(0f).CanTransitionToSelf(allowSelf)))
            .Build();
        var a = Play(c);
        a.SetTrigger("Hit");
        a.Advance(Step);
        // The step that fired the transition left Hurt at time 0, none of it carried over, so this
        // one reads exactly 0.25. The second 0.25 below then gives 0.5 if Hurt plays on, or 0 if
        // it is entered anew.
        a.Advance(0.25f);
        Assert.Equal(0.25f, a.GetCurrentState(0).Time);

        a.SetTrigger("Hit");
        a.Advance(0.25f);

        Assert.Equal("Hurt", a.GetCurrentState(0).Name);
        // Not allowed, the state plays on and the trigger waits; allowed, it restarts and uses the trigger.
        Assert.Equal(timeAfter, a.GetCurrentState(0).Time);
        Assert.Equal(triggerStillSet, a.GetBool("Hit"));
    }

    [Theory]
    // A single pass: the exit time is reached once and stays open.
    [InlineData(false, 0.75f, 0.5f, false)]
    [InlineData(false, 0.75f, 0.75f, true)]
    [InlineData(false, 1f, 0.875f, false)]
    [InlineData(false, 1f, 1f, true)]
    [InlineData(false, 1f, 3f, true)]
    // A loop: below 1 it opens from the fraction to the end of every loop.
    [InlineData(true, 0.5f, 1.25f, false)]
    [InlineData(true, 0.5f, 1.5f, true)]
    [InlineData(true, 2f, 1.75f, false)]
    [InlineData(true, 2f, 2f, true)]
    public void An_exit_time_holds_a_transition_until_the_state_has_played_that_far(bool loop, float exitTime, float openAt, bool open)
    {
        // Idle lasts 2 seconds, so the exit time and openAt, both counted in lengths of the state,
        // are half the seconds played: an exit time of 0.75 is reached after 1.5 seconds.
        var c = AnimatorController.Create("Test").Bool("Go")
            .Layer("Base Layer", l => l
                .State("Idle", 2f, loop: loop)
                .State("Next", 1f, loop: true)
                .Transition("Idle", "Next", t => t.WhenTrue("Go").ExitTime(exitTime).Fade(0f)))
            .Build();
        var a = Play(c);
        // Reach the point with the condition false, so only the last step can fire it.
        while (a.GetCurrentState(0).NormalizedTime < openAt - Step / 4) a.Advance(Step * 2);
        Assert.Equal(openAt, a.GetCurrentState(0).NormalizedTime);

        a.SetBool("Go", true);
        // The step is just long enough to have the transition checked. It adds only 0.00005 of the
        // state, so a row that stands at 0.875 cannot slip past an exit time of 1.
        a.Advance(1e-4f);

        Assert.Equal(open ? "Next" : "Idle", a.GetCurrentState(0).Name);
    }

    [Fact]
    public void An_exit_time_without_conditions_leaves_when_the_state_ends_even_over_a_long_step()
    {
        var c = AnimatorController.Create("Test")
            .Layer("Base Layer", l => l
                .State("Idle", 1f, loop: true)
                .State("Attack", 1f)
                .Transition("Attack", "Idle", t => t.ExitTime(1f).Fade(0f))
                .Transition("Idle", "Idle", t => t.ExitTime(0.5f).Fade(0f)))
            .Build();
        var a = Play(c);
        // No transition leads to Attack, so the test has to enter it directly.
        a.Play("Attack");
        a.Advance(0.875f);
        Assert.Equal("Attack", a.GetCurrentState(0).Name);
        a.Advance(0.125f);
        Assert.Equal("Idle", a.GetCurrentState(0).Name);

        // A step from 0.25 to 1.25 passes the loop's 0.5 window although it lands before it.
        a.Advance(0.25f);
        a.Advance(1f);
        // Only the transition from Idle to itself gives 0 here; a loop that had simply played on
        // would stand a quarter of the way in.
        Assert.Equal(0f, a.GetCurrentState(0).Time);
    }

    [Fact]
    public void A_cross_fade_holds_the_layer_in_transition_for_its_duration_and_no_longer()
    {
        var c = AnimatorController.Create("Test").Trigger("Go")
            .Layer("Base Layer", l => l
                .State("Idle", 1f, loop: true)
                .State("Run", 1f, loop: true)
                .Transition("Idle", "Run", t => t.WhenTriggered("Go").Fade(0.25f)))
            .Build();
        var a = Play(c);
        a.SetTrigger("Go");
        a.Advance(Step);
        Assert.True(a.IsInTransition(0));
        // During a fade the current state is still the one being left, and the next state is the
        // one being entered. The step that starts the fade does not count towards it, hence a
        // blend of 0.
        Assert.Equal("Idle", a.GetCurrentState(0).Name);
        Assert.Equal("Run", a.GetNextState(0).Name);
        Assert.Equal(0f, a.GetLayerPose(0).Blend);

        a.Advance(Step);
        var pose = a.GetLayerPose(0);
        Assert.True(pose.InTransition);
        // One step into the fade: 0.125 / 0.25 = 0.5. Both states keep playing, Idle for two steps
        // so far and Run for one.
        Assert.Equal(0.5f, pose.Blend);
        Assert.Equal(0.25f, pose.Current.Time);
        Assert.Equal(0.125f, pose.Next.Time);

        a.Advance(Step);
        Assert.False(a.IsInTransition(0));
        // With no fade running, GetNextState still returns a value, and IsValid tells that it
        // stands for no state.
        Assert.False(a.GetNextState(0).IsValid);
        Assert.Equal("Run", a.GetCurrentState(0).Name);
        // The state faded into has played all along the fade.
        Assert.Equal(0.25f, a.GetCurrentState(0).Time);
    }

    [Fact]
    public void No_transition_interrupts_a_cross_fade()
    {
        var c = AnimatorController.Create("Test").Trigger("Go").Trigger("Hit")
            .Layer("Base Layer", l => l
                .State("Idle", 1f, loop: true)
                .State("Run", 1f, loop: true)
                .State("Hurt", 1f)
                .Transition("Idle", "Run", t => t.WhenTriggered("Go").Fade(0.5f))
                .FromAnyState("Hurt", t => t.WhenTriggered("Hit").Fade(0f)))
            .Build();
        var a = Play(c);
        a.SetTrigger("Go");
        a.Advance(Step);
        a.SetTrigger("Hit");
        // Halfway through the 0.5 fade, the transition from any state has its trigger but is not
        // taken, and the trigger is not used up.
        a.Advance(0.25f);
        Assert.Equal("Run", a.GetNextState(0).Name);
        Assert.True(a.GetBool("Hit"));

        // The fade ends here, 0.25 + 0.25 = 0.5, and the waiting trigger is used in the same
        // Advance, so Run is never seen as the current state.
        a.Advance(0.25f);
        Assert.Equal("Hurt", a.GetCurrentState(0).Name);
        Assert.False(a.GetBool("Hit"));
    }
}
