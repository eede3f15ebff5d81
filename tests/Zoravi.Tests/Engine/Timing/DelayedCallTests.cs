/*
 * Tests calls that a behaviour asks to have run later: by game time, by real time, repeated,
 * cancelled, or posted straight to the scheduler. Each test spawns a Counter in a TestWorld,
 * schedules its LevelCleared, moves time on with Step or RunFor, and then reads how often or when
 * it ran. Many start with Step(0f), a frame of no length, so that delays are counted from a clock
 * still at 0.
 */
namespace Zoravi.Tests.Engine.Timing;

public class DelayedCallTests
{
    /// <summary>
    /// The method's own name matters: the scheduler lists a pending call under "LevelCleared".
    /// Times takes the game time of each run for the tests that check rhythm.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Count;
        public List<double> Times { get; } = [];

        public void LevelCleared()
        {
            Count++;
            Times.Add(Time.Now);
        }
    }

    /// <summary>
    /// The 2 second delay takes 2 / scale real seconds: 2 at full speed, 10 at 0.2, and no end at
    /// 0. At 0.2, 9.98 real seconds are just 1.996 game seconds.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.99f, false)]
    [InlineData(1.0f, 2.00f, true)]
    [InlineData(0.2f, 9.98f, false)]
    [InlineData(0.2f, 10.0f, true)]
    [InlineData(0.0f, 60.0f, false)]
    public void A_delayed_call_runs_after_its_delay_in_game_time(float scale, float realSeconds, bool ran)
    {
        var t = new TestWorld();
        var c = t.Spawn<Counter>();
        t.Step(0f);
        t.Time.Scale = scale;
        c.Invoke(c.LevelCleared, 2f);

        t.RunFor(realSeconds, 0.01f);

        Assert.Equal(ran ? 1 : 0, c.Count);
    }

    [Fact]
    public void A_call_with_no_delay_runs_in_the_next_frame_not_the_one_that_asked()
    {
        var t = new TestWorld();
        var c = t.Spawn<Counter>();
        t.Step();
        // The outer call makes the inner request from inside the scheduler's own pass. The first
        // Step runs the outer call alone, the second runs LevelCleared. If the inner one ran in
        // the same pass, a call that asks for itself again with no delay could keep a frame from
        // ending.
        c.InvokeRealtime(() => c.Invoke(c.LevelCleared, 0f), 0f);
        t.Step();
        Assert.Equal(0, c.Count);
        t.Step();
        Assert.Equal(1, c.Count);
    }

    [Fact]
    public void A_call_with_no_delay_waits_while_time_is_frozen()
    {
        var t = new TestWorld();
        var c = t.Spawn<Counter>();
        t.Time.Scale = 0f;
        // The call is due at the very time the frozen clock shows, so comparing due time with
        // current time is not enough to hold it back.
        c.Invoke(c.LevelCleared, 0f);
        t.RunFor(1f);
        Assert.Equal(0, c.Count);

        t.Time.Scale = 1f;
        t.Step();
        Assert.Equal(1, c.Count);
    }

    [Fact]
    public void Pending_calls_are_kept_by_name_and_two_of_one_name_both_run()
    {
        var t = new TestWorld();
        var c = t.Spawn<Counter>();
        t.Step(0f);
        c.Invoke(c.LevelCleared, 2f);
        c.Invoke(c.LevelCleared, 3f);

        var pending = t.World.Scheduler.Pending;
        Assert.Equal(["LevelCleared", "LevelCleared"], pending.Select(p => p.Name));
        Assert.Equal([2.0, 3.0], pending.Select(p => Math.Round(p.Due, 3)));
        // IsInvoking answers for the method, not for one call, so it stays true until both have
        // run.
        Assert.True(c.IsInvoking(c.LevelCleared));

        t.RunFor(3.5f);
        Assert.Equal(2, c.Count);
        Assert.False(c.IsInvoking(c.LevelCleared));
    }

    [Fact]
    public void A_repeating_call_runs_first_after_its_delay_then_at_its_interval()
    {
        var t = new TestWorld();
        var c = t.Spawn<Counter>();
        t.Step(0f);
        c.InvokeRepeating(c.LevelCleared, 5f, 8f);

        t.RunFor(30f, 0.1f);

        // Runs fall at 5 + 8n; the next would be at 37, past the 30 seconds played.
        Assert.Equal([5.0, 13.0, 21.0, 29.0], c.Times.Select(x => Math.Round(x, 1)));
    }

    [Fact]
    public void Repeating_calls_keep_their_rhythm_through_long_frames()
    {
        var t = new TestWorld();
        var c = t.Spawn<Counter>();
        t.Step(0f);
        c.InvokeRepeating(c.LevelCleared, 0.1f, 0.1f);
        t.RunFor(2f, 0.25f);
        // Eight frames must fit twenty calls, so one frame runs several: 0.1 and 0.2 in the first,
        // 0.3 to 0.5 in the second. Counting the interval from the frame's time instead of the
        // last due time would give at most eight. The twentieth is due at 2.0, right where the
        // last frame ends.
        Assert.Equal(20, c.Count);
    }

    [Fact]
    public void Cancelling_by_handle_by_method_or_all_stops_the_calls()
    {
        var t = new TestWorld();
        var c = t.Spawn<Counter>();
        var handle = c.Invoke(c.LevelCleared, 1f);
        // Each way of cancelling gets a call of its own before the next is made, so a single one
        // that fails would show as a count above 0.
        handle.Cancel();
        c.Invoke(c.LevelCleared, 1f);
        c.CancelInvoke(c.LevelCleared);
        c.InvokeRepeating(c.LevelCleared, 1f, 1f);
        c.CancelInvoke();
        t.RunFor(3f);
        Assert.Equal(0, c.Count);
        Assert.Empty(t.World.Scheduler.Pending);
    }

    [Fact]
    public void A_real_time_call_runs_while_time_is_frozen()
    {
        var t = new TestWorld();
        var c = t.Spawn<Counter>();
        t.Time.Scale = 0f;
        c.InvokeRealtime(c.LevelCleared, 1f);
        t.RunFor(0.98f, 0.02f);
        Assert.Equal(0, c.Count);
        t.RunFor(0.04f, 0.02f);
        Assert.Equal(1, c.Count);
    }

    [Fact]
    public void Calls_of_a_destroyed_behaviour_never_run()
    {
        var t = new TestWorld();
        var c = t.Spawn<Counter>();
        c.Invoke(c.LevelCleared, 1f);
        t.World.Destroy(c.GameObject);
        t.RunFor(2f);
        Assert.Equal(0, c.Count);
        Assert.Empty(t.World.Scheduler.Pending);
    }

    [Fact]
    public void Posted_calls_reuse_ended_records_without_running_an_old_action_or_losing_a_cancel()
    {
        var t = new TestWorld();
        var c = t.Spawn<Counter>();
        var other = 0;
        var doomed = t.Spawn("Doomed");
        t.Step(0f);

        // Cancelled by name, then its record is reused for the next post.
        t.World.Scheduler.Post(c, c.LevelCleared, 0.5f);
        // A posted call is found by its method's name, just like one made with Invoke.
        c.CancelInvoke(c.LevelCleared);
        t.RunFor(1f);
        Assert.Equal(0, c.Count);

        // The reused record runs the new action once, never the cancelled one again.
        t.World.Scheduler.Post(c, () => other++, 0.5f, "Other");
        // A lambda has no name worth looking up, so the post carries "Other" for IsPending to
        // find.
        Assert.True(t.World.Scheduler.IsPending(c, "Other"));
        t.RunFor(1f);
        Assert.Equal((0, 1), (c.Count, other));

        // A destruction taking the ended posted record only destroys; a post after it only calls.
        t.World.Destroy(doomed, 0.2f);
        t.RunFor(0.5f);
        Assert.True(doomed.IsDestroyed);
        t.World.Scheduler.Post(c, c.LevelCleared, 0.2f);
        t.RunFor(0.5f);
        Assert.Equal((1, 1), (c.Count, other));

        // A post whose owner is gone when it falls due does not run.
        var gone = t.Spawn<Counter>();
        t.World.Scheduler.Post(gone, gone.LevelCleared, 0.2f);
        t.World.Destroy(gone.GameObject);
        t.RunFor(0.5f);
        Assert.Equal(0, gone.Count);
        // The post of the destroyed owner must also leave the queue, not just stay silent.
        Assert.Equal(0, t.World.Scheduler.PendingCount);
    }
}
