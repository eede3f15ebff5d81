/*
 * Pins down the order of steps in a frame and how frames open and close. World.Update runs physics
 * steps, starts, updates, delayed calls, routines, late updates and GUI; the host then draws, and
 * World.EndFrame resumes end-of-frame routines and carries out destructions. Spy components write
 * the callbacks they get into a journal, which the tests compare or count. Further tests cover the
 * number of physics steps and what an exception does to a frame.
 */
namespace Zoravi.Tests.Engine.Core;

public class FrameOrderTests
{
    /// <summary>A frame as the host runs it, with its drawing between the two phases.</summary>
    private static void DrawnFrame(TestWorld t, List<string> journal, float seconds)
    {
        t.World.Update(seconds);
        journal.Add("Draw");
        t.World.EndFrame();
    }

    private sealed class Ordered : Spy
    {
        protected internal override void OnStart()
        {
            base.OnStart();
            // Both the call and the routine are set up during the first frame's start and come due
            // in the second, so that frame shows them among the regular steps.
            Invoke(Called, 0.01f);
            StartRoutine(Steps());
        }

        private IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
            Journal.Add("Routine");
            yield return Wait.EndOfFrame;
            Journal.Add("EndOfFrame");
            // Asked for inside EndFrame, the destruction still happens in that same EndFrame:
            // Disable and Destroy follow directly in the journal.
            Destroy(GameObject);
        }
    }

    [Fact]
    public void One_frame_runs_its_steps_in_the_documented_order()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var spy = t.Spawn("a").AddComponent(new Ordered { Journal = journal });

        Assert.Equal(["a.Create", "a.Enable"], journal);
        journal.Clear();

        // Physics steps come before starts, so a new component's first frame has none.
        DrawnFrame(t, journal, 0.02f);
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate", "a.Gui", "Draw"], journal);
        journal.Clear();

        DrawnFrame(t, journal, 0.02f);
        Assert.Equal(
            ["a.FixedUpdate", "a.Update", "a.Called", "Routine", "a.LateUpdate", "a.Gui", "Draw", "EndOfFrame", "a.Disable", "a.Destroy"],
            journal);
        Assert.True(spy.IsDestroyed);
    }

    [Fact]
    public void The_two_phases_alternate_and_a_broken_off_update_leaves_no_frame_open()
    {
        var t = new TestWorld();
        Assert.Throws<InvalidOperationException>(t.World.EndFrame);
        t.World.Update(0.02f);
        Assert.True(t.World.InFrame);
        Assert.Throws<InvalidOperationException>(() => t.World.Update(0.02f));
        t.World.EndFrame();
        Assert.False(t.World.InFrame);

        var calls = 0;
        // Throws on the first update only. The exception leaves Update before EndFrame can be
        // called, so the world has to close the frame itself, or the next step would be refused as
        // a second Update.
        t.Spawn("bad").AddComponent(new Spy { Journal = [], OnUpdateDo = _ => { if (calls++ == 0) throw new InvalidOperationException("boom"); } });
        Assert.Throws<InvalidOperationException>(() => t.World.Update(0.02f));
        Assert.False(t.World.InFrame);
        t.Step();
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Physics_steps_follow_game_time_and_are_capped_per_frame()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        t.Spawn("a").AddComponent(new Spy { Journal = journal });
        // A frame of zero length gets the start out of the way, since a component has no physics
        // steps in its first frame.
        t.Step(0f);

        int Steps(float seconds)
        {
            journal.Clear();
            t.Step(seconds);
            return journal.Count(e => e == "a.FixedUpdate");
        }

        Assert.Equal(5, Steps(0.1f));
        t.Time.Scale = 0.5f;
        // At half speed 0.1 s is 0.05 s of game time: two steps of 0.02 with 0.01 left over. The
        // next frame adds 0.01, which makes the third step only if the remainder is carried on.
        Assert.Equal(3, Steps(0.1f) + Steps(0.02f));
        t.Time.Scale = 0f;
        Assert.Equal(0, Steps(0.1f));
        t.Time.Scale = 1f;
        // A long stall is clamped and capped, not replayed in full.
        Assert.Equal(t.Time.MaxFixedSteps, Steps(5f));
        Assert.Equal(t.Time.MaxFrameSeconds, t.Time.UnscaledDeltaTime);
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var t = new TestWorld();
        t.World.RethrowExceptions = false;
        var journal = new List<string>();
        // The throwing object is spawned first, so the entries of the second one show that the
        // frame went on past the exception.
        t.Spawn("bad").AddComponent(new Spy { Journal = journal, OnUpdateDo = _ => throw new InvalidOperationException("boom") });
        t.Spawn("good").AddComponent(new Spy { Journal = journal });

        t.Step();

        Assert.Contains("good.Update", journal);
        Assert.Contains("good.LateUpdate", journal);
        var error = Assert.Single(t.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("Spy on 'bad'", error.Message);
        Assert.Contains("boom", error.Message);

        t.World.RethrowExceptions = true;
        Assert.Throws<InvalidOperationException>(() => t.Step());
    }
}
