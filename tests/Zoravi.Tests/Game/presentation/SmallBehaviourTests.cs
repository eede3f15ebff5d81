/*
 * Covers two timed behaviours: SelfDestruct, which destroys its object once, and DestroyThis,
 * which only switches its object off and does so again after each activation. The tests step once
 * to start the behaviour, note the time, and run the world to just before and exactly at the due
 * moment. The last test looks into the scheduler instead of waiting.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.presentation;

public class SmallBehaviourTests
{
    [Theory]
    [InlineData(4f, 3.95f, false)]
    [InlineData(4f, 4.0f, true)]
    [InlineData(0.5f, 0.45f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 600f, false)]
    public void SelfDestruct_removes_its_object_its_time_after_the_start_and_never_with_zero(float seconds, float after, bool gone)
    {
        var t = new TestWorld();
        var obj = t.Spawn("Effect");
        obj.AddComponent(new SelfDestruct { selfdestruct_in = seconds });
        // The zero-length frame lets the behaviour start while the clock stands still, so the due
        // time is exactly started + seconds.
        t.Step(0f);
        var started = t.Time.Now;

        t.RunUntil(started + after);

        Assert.Equal(gone, obj.IsDestroyed);
    }

    [Fact]
    public void SelfDestruct_with_a_negative_time_removes_its_object_at_once()
    {
        var t = new TestWorld();
        var obj = t.Spawn("Effect");
        obj.AddComponent(new SelfDestruct { selfdestruct_in = -2f });

        t.Step();

        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void SelfDestruct_defaults_to_four_seconds()
    {
        Assert.Equal(4f, new SelfDestruct().selfdestruct_in);
    }

    [Fact]
    public void DestroyThis_switches_its_object_off_its_time_after_each_activation_without_destroying_it()
    {
        var t = new TestWorld();
        var fade = t.Spawn("Fade");
        fade.AddComponent(new DestroyThis { Time = 1.5f });
        t.Step();
        var shown = t.Time.Now;

        t.RunUntil(shown + 1.45);
        Assert.True(fade.ActiveSelf);
        t.RunUntil(shown + 1.5);
        Assert.False(fade.ActiveSelf);
        Assert.False(fade.IsDestroyed);

        // The object was only switched off, so it can be shown again, and the 1.5 s wait then
        // counts from this activation.
        fade.SetActive(true);
        var again = t.Time.Now;
        t.RunUntil(again + 1.45);
        Assert.True(fade.ActiveSelf);
        t.RunUntil(again + 1.5);
        Assert.False(fade.ActiveSelf);
    }

    [Fact]
    public void DestroyThis_with_no_time_switches_off_in_the_frame_after_the_activation()
    {
        var t = new TestWorld();
        var fade = t.Spawn("Fade");
        // Switched off before the behaviour is added, so the activation under test is the one
        // below. With a time of 0 the object is still active right after it and goes off in the
        // next frame.
        fade.SetActive(false);
        fade.AddComponent(new DestroyThis { Time = 0f });
        t.Step();

        fade.SetActive(true);
        Assert.True(fade.ActiveSelf);
        t.Step();

        Assert.False(fade.ActiveSelf);
    }

    [Fact]
    public void DestroyThis_leaves_one_pending_switch_off_per_activation()
    {
        var t = new TestWorld();
        var fade = t.Spawn("Fade");
        var behaviour = fade.AddComponent(new DestroyThis { Time = 2f });
        t.Step();
        t.RunFor(0.5f);
        // Switching off half a second into the 2 s wait does not cancel the pending call, and
        // switching on adds another. The older call falls due 1.5 s after the second activation,
        // so it can cut that showing short.
        fade.SetActive(false);
        fade.SetActive(true);

        Assert.Equal(2, t.World.Scheduler.Pending.Count(p => p.Name == nameof(DestroyThis.TurnOff) && p.Owner == behaviour));
    }
}
