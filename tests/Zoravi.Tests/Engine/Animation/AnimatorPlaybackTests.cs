/*
 * Checks how one layer plays: how time and speed add up, how Play and CrossFade change the state,
 * what is reported about it, and how curves write parameters. Most tests move a bare Animator by
 * Advance; the one about game time uses a TestWorld, as scale and Enabled act through the world's
 * frames. Steps are mostly quarters and eighths, which floats hold exactly, so times can be
 * compared without a tolerance. A fade is in progress from the moment it starts until its duration
 * has been advanced.
 */
namespace Zoravi.Tests.Engine.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// Pace starts at 1, so naming it as the speed parameter changes nothing until a test sets it.
    /// </summary>
    private static AnimatorController Controller(bool loop = true, float length = 2f, float speed = 1f, string? speedParameter = null) =>
        AnimatorController.Create("Test").Float("Pace", 1f).Trigger("Go")
            .Layer("Base Layer", l => l
                .State("Idle", length, loop: loop, speed: speed, speedParameter: speedParameter, tag: "Calm")
                .State("Run", 1f, loop: true)
                .State("Attack", 1f)
                .Transition("Idle", "Run", t => t.WhenTriggered("Go").Fade(0.5f)))
            .Build();

    /// <summary>
    /// Five seconds of a two-second state are 2.5 passes: a loop is then at 0.5 of its third pass,
    /// while a single pass stays at 1. Four seconds are exactly two passes, and a loop's progress
    /// is back at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, 0.75f, 0.75f)]
    [InlineData(true, 5f, 2.5f, 0.5f)]
    [InlineData(true, 4f, 2f, 0f)]
    [InlineData(false, 1.5f, 0.75f, 0.75f)]
    [InlineData(false, 5f, 2.5f, 1f)]
    public void Normalised_time_counts_passes_and_progress_stays_within_one_pass(bool loop, float seconds, float normalized, float progress)
    {
        var a = new Animator { Controller = Controller(loop) };
        for (var t = 0f; t < seconds; t += 0.25f) a.Advance(0.25f);

        var s = a.GetCurrentState(0);
        Assert.Equal(seconds, s.Time);
        Assert.Equal(normalized, s.NormalizedTime);
        Assert.Equal(progress, s.Progress);
        Assert.Equal(2f, s.Length);
        Assert.Equal(loop, s.Loop);
    }

    /// <summary>
    /// The three speeds multiply with the step: 2 x 0.5 x 3 x 0.25 gives 0.75. A product below zero
    /// does not run the state backwards; it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.25f)]
    [InlineData(2f, 1f, 1f, 0.5f)]
    [InlineData(1f, 0.5f, 1f, 0.125f)]
    [InlineData(2f, 0.5f, 3f, 0.75f)]
    [InlineData(1f, 1f, -1f, 0f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void Animator_speed_state_speed_and_speed_parameter_multiply(float animatorSpeed, float stateSpeed, float pace, float timeAfterQuarter)
    {
        var a = new Animator { Controller = Controller(speed: stateSpeed, speedParameter: "Pace"), Speed = animatorSpeed };
        a.SetFloat("Pace", pace);

        a.Advance(0.25f);

        Assert.Equal(timeAfterQuarter, a.GetCurrentState(0).Time);
    }

    [Fact]
    public void The_animator_runs_on_game_time_frozen_at_scale_zero_and_holds_while_disabled()
    {
        var t = new TestWorld();
        var a = t.Spawn<Animator>("Hero");
        a.Controller = Controller();
        t.Step(0.25f);
        Assert.Equal(0.25f, a.GetCurrentState(0).Time);

        t.Time.Scale = 0f;
        // Set while time stands still, the trigger is neither acted on nor lost; it starts the
        // fade at the first frame with time in it.
        a.SetTrigger("Go");
        t.RunFor(1f, 0.25f);
        Assert.Equal(0.25f, a.GetCurrentState(0).Time);
        Assert.False(a.IsInTransition(0));

        t.Time.Scale = 0.5f;
        // Half scale makes 0.125 of the step, on top of the 0.25 already played.
        t.Step(0.25f);
        Assert.Equal(0.375f, a.GetCurrentState(0).Time);
        Assert.True(a.IsInTransition(0));

        a.Enabled = false;
        // A full second would have finished the fade of 0.5, so a transition still open shows that
        // fades are held too.
        t.RunFor(1f, 0.25f);
        Assert.Equal(0.375f, a.GetCurrentState(0).Time);
        Assert.True(a.IsInTransition(0));
    }

    [Fact]
    public void Play_switches_at_once_even_mid_fade()
    {
        var a = new Animator { Controller = Controller() };
        a.SetTrigger("Go");
        a.Advance(0.25f);
        Assert.True(a.IsInTransition(0));

        a.Play("Attack", 0, 0.5f);

        Assert.False(a.IsInTransition(0));
        Assert.Equal("Attack", a.GetCurrentState(0).Name);
        Assert.Equal(0.5f, a.GetCurrentState(0).NormalizedTime);
    }

    /// <summary>
    /// Idle has played 0.5 of its one second. ContinueIfPlaying keeps that time for the state
    /// already playing and starts another one at 0; a start beyond 1 is taken as given, and one
    /// below 0 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("Idle", 0f, 0f)]
    [InlineData("Idle", Animator.ContinueIfPlaying, 0.5f)]
    [InlineData("Attack", Animator.ContinueIfPlaying, 0f)]
    [InlineData("Attack", 1.5f, 1.5f)]
    [InlineData("Attack", -2f, 0f)]
    public void Play_restarts_or_keeps_a_state_as_asked(string state, float normalizedTime, float timeAfter)
    {
        var a = new Animator { Controller = Controller(length: 1f) };
        a.Advance(0.5f);

        a.Play(state, -1, normalizedTime);

        Assert.Equal(state, a.GetCurrentState(0).Name);
        Assert.Equal(timeAfter, a.GetCurrentState(0).Time);
    }

    [Fact]
    public void CrossFade_blends_for_its_duration_from_what_is_shown()
    {
        var a = new Animator { Controller = Controller() };
        a.Advance(0.25f);

        a.CrossFade("Attack", 0.5f);
        Assert.True(a.IsInTransition(0));
        // Half of the fade's 0.5 seconds, hence a blend of 0.5.
        a.Advance(0.25f);
        var pose = a.GetLayerPose(0);
        Assert.Equal(("Idle", "Attack", 0.5f), (pose.Current.Name, pose.Next.Name, pose.Blend));

        // Asking again for the state already faded into does not restart the fade.
        a.CrossFade("Attack", 0.5f);
        // The fade has run 0.25 and gets two more steps of 0.125, which complete its 0.5. Had the
        // second request restarted it, it would be only half done.
        a.Advance(0.125f);
        Assert.True(a.IsInTransition(0));
        a.Advance(0.125f);
        Assert.False(a.IsInTransition(0));
        Assert.Equal("Attack", a.GetCurrentState(0).Name);

        // A fade of 0 is a jump.
        a.CrossFade("Run", 0f);
        Assert.False(a.IsInTransition(0));
        Assert.Equal("Run", a.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_cross_fade_started_mid_fade_goes_on_from_the_incoming_state()
    {
        var a = new Animator { Controller = Controller() };
        a.CrossFade("Run", 0.5f);
        a.Advance(0.25f);

        // Idle, the state being left, is dropped. Run becomes the current state with the 0.25 it
        // has already played, and the new fade to Attack starts at blend 0.
        a.CrossFade("Attack", 0.5f);

        Assert.Equal("Run", a.GetCurrentState(0).Name);
        Assert.Equal(0.25f, a.GetCurrentState(0).Time);
        Assert.Equal("Attack", a.GetNextState(0).Name);
        Assert.Equal(0f, a.GetLayerPose(0).Blend);
    }

    [Fact]
    public void State_info_answers_to_short_name_full_path_tag_and_their_hashes()
    {
        var a = new Animator { Controller = Controller() };
        var s = a.GetCurrentState(0);

        Assert.True(s.IsName("Idle"));
        Assert.True(s.IsName("Base Layer.Idle"));
        Assert.False(s.IsName("Run"));
        Assert.True(s.IsTag("Calm"));
        // The full path is the layer's name, a dot and the state's name, and has a hash of its
        // own.
        Assert.Equal(Animator.StringToHash("Base Layer.Idle"), s.FullPathHash);
        Assert.Equal(Animator.StringToHash("Idle"), s.ShortNameHash);
        Assert.NotEqual(s.ShortNameHash, s.FullPathHash);
        // FNV-1a: the same number in every run, unlike string.GetHashCode.
        Assert.Equal(unchecked((int)0xe40c292c), Animator.StringToHash("a"));

        // With no fade running there is no next state: the info is invalid, and its name is empty
        // rather than null.
        Assert.False(a.GetNextState(0).IsValid);
        Assert.Equal("", a.GetNextState(0).Name);

        a.Play("Base Layer.Run");
        Assert.True(a.GetCurrentState(0).IsName("Run"));
    }

    [Fact]
    public void Listeners_hear_each_state_that_starts_playing()
    {
        var a = new Animator { Controller = Controller() };
        var heard = new List<string>();
        // Added after the controller was set, and still hears the default state being entered.
        a.StateEntered += (layer, state) => heard.Add($"{layer}:{state}");

        a.Advance(0.25f);
        a.SetTrigger("Go");
        a.Advance(0.25f);
        a.Play("Attack");
        a.CrossFade("Idle", 0.25f);
        a.Advance(0.5f);

        // Run is heard when the fade into it begins, as Play cuts that fade off half way. The last
        // Idle is heard once, though its fade both starts and ends here.
        Assert.Equal(["0:Idle", "0:Run", "0:Attack", "0:Idle"], heard);
    }

    [Fact]
    public void Curves_drive_their_parameter_blending_across_a_fade()
    {
        // The curve climbs from 0 to 2 over the first half of Jump and stays there, so a quarter
        // in it reads 1.
        var c = AnimatorController.Create("Test").Float("JumpHeight").Bool("Jump")
            .Layer("Base Layer", l => l
                .State("Locomotion", 1f, loop: true)
                .State("Jump", 1f)
                .Curve("Jump", "JumpHeight", new AnimationCurve((0f, 0f), (0.5f, 2f), (1f, 2f)))
                .Transition("Locomotion", "Jump", t => t.WhenTrue("Jump").Fade(0f))
                .Transition("Jump", "Locomotion", t => t.ExitTime(0.75f).Fade(0.5f)))
            .Build();
        var a = new Animator { Controller = c };
        a.SetBool("Jump", true);
        // This advance takes the transition, and Jump begins at time 0; the step's 0.25 is not
        // passed on to it, so the curve still reads 0.
        a.Advance(0.25f);
        Assert.Equal("Jump", a.GetCurrentState(0).Name);
        Assert.Equal(0f, a.GetFloat("JumpHeight"));

        a.Advance(0.25f);
        Assert.Equal(1f, a.GetFloat("JumpHeight"));
        // Cleared before the jump ends, or Locomotion would meet its condition for jumping again.
        a.SetBool("Jump", false);
        a.Advance(0.25f);
        Assert.Equal(2f, a.GetFloat("JumpHeight"));

        // The exit at 0.75 fades into a state without the curve, which counts 0.
        a.Advance(0.25f);
        Assert.True(a.IsInTransition(0));
        Assert.Equal(2f, a.GetFloat("JumpHeight"));
        // Half way through the fade of 0.5, the 2 from Jump counts half and the missing curve adds
        // 0, which gives 1.
        a.Advance(0.25f);
        Assert.Equal(1f, a.GetFloat("JumpHeight"));

        a.Advance(0.25f);
        Assert.False(a.IsInTransition(0));
        Assert.Equal(0f, a.GetFloat("JumpHeight"));
    }

    [Fact]
    public void A_bool_curve_holds_its_parameter_on_while_the_curve_is_at_one_half_or_more()
    {
        // The curve passes one half at 0.1 on the way up and at 0.7 on the way down, so the
        // parameter should be on between those times.
        var c = AnimatorController.Create("Test").Bool("IsFlying").Trigger("Leap")
            .Layer("Base Layer", l => l
                .State("Idle", 1f, loop: true)
                .State("Leap", 1f)
                .Curve("Leap", "IsFlying", new AnimationCurve((0f, 0f), (0.2f, 1f), (0.6f, 1f), (0.8f, 0f)))
                .Transition("Idle", "Leap", t => t.WhenTriggered("Leap").Fade(0f))
                .Transition("Leap", "Idle", t => t.ExitTime(1f).Fade(0f)))
            .Build();
        var a = new Animator { Controller = c };
        a.Advance(0.1f);
        Assert.False(a.GetBool("IsFlying"));

        a.SetTrigger("Leap");
        // Only enters Leap, which stands at 0 afterwards; the next steps take it to 0.15, 0.5 and
        // 0.75, where the curve reads 0.75, 1 and 0.25.
        a.Advance(0.05f);
        Assert.Equal("Leap", a.GetCurrentState(0).Name);
        Assert.False(a.GetBool("IsFlying"));
        a.Advance(0.15f);
        Assert.True(a.GetBool("IsFlying"), "past the curve's half-way mark");
        a.Advance(0.35f);
        Assert.True(a.GetBool("IsFlying"));
        a.Advance(0.25f);
        Assert.False(a.GetBool("IsFlying"), "the curve has come back down");
        // Takes Leap past its exit time of 1. Idle has no such curve, and the parameter stays off.
        a.Advance(0.4f);
        Assert.Equal("Idle", a.GetCurrentState(0).Name);
        Assert.False(a.GetBool("IsFlying"));
    }
}
