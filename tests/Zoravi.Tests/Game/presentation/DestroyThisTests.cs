/*
 * Checks a behaviour that switches its object off a set time after each activation and leaves the
 * object alive for reuse. The tests work in a bare world, comparing active state just before and
 * at the due time, and once looking at the scheduler's pending calls.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.presentation;

public class DestroyThisTests
{
    [Fact]
    public void It_switches_its_object_off_its_time_after_each_activation_without_destroying_it()
    {
        var t = new TestWorld();
        var fade = t.Spawn("Fade");
        fade.AddComponent(new DestroyThis { Time = 1.5f });
        t.Step();
        var shown = t.Time.Now;

        // At 1.45 the object must still be on and at 1.5 it must be off, which pins the delay to a
        // narrow window.
        t.RunTo(shown + 1.45);
        Assert.True(fade.ActiveSelf);
        t.RunTo(shown + 1.5);
        Assert.False(fade.ActiveSelf);
        Assert.False(fade.IsDestroyed);

        fade.SetActive(true);
        var again = t.Time.Now;
        t.RunTo(again + 1.45);
        Assert.True(fade.ActiveSelf);
        t.RunTo(again + 1.5);
        Assert.False(fade.ActiveSelf);
    }

    [Fact]
    public void With_no_time_it_switches_off_in_the_frame_after_the_activation()
    {
        var t = new TestWorld();
        var fade = t.Spawn("Fade");
        // The object is off before the behaviour is added, so the later switch-on is the
        // activation under test.
        fade.SetActive(false);
        fade.AddComponent(new DestroyThis { Time = 0f });
        t.Step();

        fade.SetActive(true);
        Assert.True(fade.ActiveSelf);
        t.Step();

        Assert.False(fade.ActiveSelf);
    }

    [Fact]
    public void It_leaves_one_pending_switch_off_per_activation()
    {
        var t = new TestWorld();
        var fade = t.Spawn("Fade");
        var behaviour = fade.AddComponent(new DestroyThis { Time = 2f });
        t.Step();
        t.RunFor(0.5f);
        fade.SetActive(false);
        fade.SetActive(true);

        // Switching off does not cancel the call already waiting, so two activations leave two
        // pending, the second due half a second after the first.
        Assert.Equal(2, t.World.Scheduler.Pending.Count(p => p.Name == nameof(DestroyThis.TurnOff) && p.Owner == behaviour));
    }
}
