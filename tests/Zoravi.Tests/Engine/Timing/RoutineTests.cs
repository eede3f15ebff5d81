/*
 * Tests routines: iterators that yield a Wait and are resumed by the scheduler when that wait is
 * over. Make gives a world and a Host to own the routine; a test starts an iterator, moves time on
 * and checks a log or a count. StartRoutine returns a handle to stop it by, while scheduler.Run is
 * used without one, leaving the owner's state to end the routine. The last test follows the order
 * in which records are ended, disposed and taken again.
 */
namespace Zoravi.Tests.Engine.Timing;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// The zero-length frame after the spawn leaves the clock at 0, so waits started by a test
    /// count from there.
    /// </summary>
    private static (TestWorld, Host) Make()
    {
        var t = new TestWorld();
        var host = t.Spawn<Host>();
        t.Step(0f);
        return (t, host);
    }

    [Fact]
    public void A_routine_started_under_a_name_is_listed_by_it_until_it_ends()
    {
        var (t, host) = Make();
        IEnumerator<Wait> Once()
        {
            yield return Wait.Seconds(0.5f);
        }

        host.StartRoutine(Once(), "TakeSSAndShare");
        // The entry is fetched while the routine waits but read after it has ended, so it must
        // keep its name and owner past that point.
        var running = Assert.Single(t.World.Scheduler.Routines);
        t.RunFor(0.6f);

        Assert.Equal(("TakeSSAndShare", (Component)host), (running.Name, running.Owner));
        Assert.Empty(t.World.Scheduler.Routines);
    }

    [Fact]
    public void A_chain_of_game_second_waits_loses_no_leftover_time()
    {
        var (t, host) = Make();
        var ticks = new List<double>();
        IEnumerator<Wait> Beat()
        {
            while (true)
            {
                // Each wait has to count from the moment the last one was due, not from the frame
                // that noticed it. Beats then fall at 0.3, 0.6 and on to 3.0. Counted from the
                // frame, every wait would take two frames of 0.25 and just six beats would fit.
                yield return Wait.Seconds(0.3f);
                ticks.Add(t.Time.Now);
            }
        }
        host.StartRoutine(Beat());

        // Frames of 0.25 s never land on a beat; ten beats still fit in three seconds.
        t.RunFor(3f, 0.25f);

        Assert.Equal(10, ticks.Count);
    }

    /// <summary>
    /// One game second lasts 1 / scale real seconds: 1 at full speed, 2 at half speed, and no end
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.98f, false)]
    [InlineData(1f, 1.00f, true)]
    [InlineData(0.5f, 1.98f, false)]
    [InlineData(0.5f, 2.00f, true)]
    [InlineData(0f, 30f, false)]
    public void A_game_second_wait_follows_the_time_scale(float scale, float realSeconds, bool resumed)
    {
        var (t, host) = Make();
        var done = false;
        IEnumerator<Wait> Once()
        {
            yield return Wait.Seconds(1f);
            done = true;
        }
        t.Time.Scale = scale;
        host.StartRoutine(Once());
        t.RunFor(realSeconds, 0.02f);
        Assert.Equal(resumed, done);
    }

    [Fact]
    public void A_real_time_wait_runs_while_time_is_frozen()
    {
        var (t, host) = Make();
        var steps = 0;
        IEnumerator<Wait> Countdown()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Wait.RealSeconds(1f);
                steps++;
            }
        }
        t.Time.Scale = 0f;
        host.StartRoutine(Countdown());
        // The waits end at 1, 2 and 3 real seconds, so 2.5 seconds hold two of them and the last
        // half second brings the third.
        t.RunFor(2.5f, 0.05f);
        Assert.Equal(2, steps);
        t.RunFor(0.5f, 0.05f);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_next_frame_waits_a_frame()
    {
        var (t, host) = Make();
        var log = new List<string>();
        IEnumerator<Wait> Steps()
        {
            log.Add("first");
            yield return Wait.NextFrame;
            log.Add("second");
            yield return Wait.NextFrame;
            log.Add("third");
        }
        var routine = host.StartRoutine(Steps());
        // No frame has passed yet: StartRoutine itself ran the iterator up to its first yield.
        Assert.Equal(["first"], log);
        t.Step();
        Assert.Equal(["first", "second"], log);
        t.Step();
        Assert.Equal(["first", "second", "third"], log);
        // The Step that logs "third" also runs the iterator off its end, so the routine is over
        // without a further frame.
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void End_of_frame_comes_after_the_frames_drawing()
    {
        var (t, host) = Make();
        var log = new List<string>();
        IEnumerator<Wait> Capture()
        {
            yield return Wait.EndOfFrame;
            log.Add("capture");
        }
        host.StartRoutine(Capture());
        // Step is split into its two halves here, so that the "draw" entry can be logged where
        // drawing would happen, between Update and EndFrame.
        t.World.Update(TestWorld.Frame60);
        log.Add("draw");
        Assert.Equal(["draw"], log);
        t.World.EndFrame();
        Assert.Equal(["draw", "capture"], log);
    }

    [Fact]
    public void A_routine_ends_with_its_behaviour_and_can_be_stopped()
    {
        var (t, host) = Make();
        var count = 0;
        IEnumerator<Wait> Forever()
        {
            while (true)
            {
                count++;
                yield return Wait.NextFrame;
            }
        }
        var a = host.StartRoutine(Forever());
        t.Step();
        a.Stop();
        t.RunFor(0.1f);
        // One count comes from the start itself and one from the Step; Stop must keep the frames
        // after it from adding a third.
        Assert.Equal(2, count);

        host.StartRoutine(Forever());
        t.World.Destroy(host.GameObject);
        t.RunFor(0.1f);
        Assert.Equal(0, t.World.Scheduler.RoutineCount);
    }

    [Fact]
    public void A_routine_run_without_a_handle_is_disposed_when_stopped_and_its_record_is_never_resumed_twice_in_one_frame()
    {
        var (t, host) = Make();
        var other = t.Spawn<Host>();
        t.Step(0f);
        var log = new List<string>();
        IEnumerator<Wait> Ticks(string name)
        {
            // The loop has no end, so the finally block can run just when the scheduler disposes
            // the iterator. The log therefore shows both that it happened and when.
            try
            {
                for (var i = 0; ; i++)
                {
                    log.Add($"{name}{i}");
                    yield return Wait.EndOfFrame;
                }
            }
            finally
            {
                log.Add($"{name} disposed");
            }
        }
        var scheduler = t.World.Scheduler;
        scheduler.Run(other, Ticks("b"), "b");
        t.Step();

        // Stopped while it waits for the end of the frame; another starts before that end comes.
        other.GameObject.SetActive(false);
        t.World.Update(TestWorld.Frame60);
        scheduler.Run(host, Ticks("c"), "c");
        // This EndFrame may resume "c" once. If the wait left behind by "b" were honoured as well
        // on a shared record, "c1" and "c2" would both come here and the Step after it would add
        // "c3".
        t.World.EndFrame();
        t.Step();

        Assert.Equal(["b0", "b1", "b disposed", "c0", "c1", "c2"], log);
        Assert.Equal(1, scheduler.RoutineCount);

        // An ended record taken by the next routine runs only that routine's steps.
        host.GameObject.SetActive(false);
        t.Step();
        // Switching the owner back on must not revive "b": the log goes on with "d0" and no "b2".
        other.GameObject.SetActive(true);
        scheduler.Run(other, Ticks("d"), "d");
        t.Step();
        t.Step();
        Assert.Equal(["b0", "b1", "b disposed", "c0", "c1", "c2", "c disposed", "d0", "d1", "d2"], log);
    }
}
