/*
 * Checks when SelfDestruct removes its object, measured in game time from its start. Started
 * spawns the object and runs one frame, and the tests then run the clock to a moment relative to
 * the time it returns.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.presentation;

public class SelfDestructTests
{
    private static (TestWorld T, GameObject Effect, double StartedAt) Started(SelfDestruct behaviour)
    {
        var t = new TestWorld();
        var obj = t.Spawn("Effect");
        obj.AddComponent(behaviour);
        // A frame of zero length starts the behaviour without moving the clock, so the returned
        // time is the exact start.
        t.Step(0f);
        return (t, obj, t.Time.Now);
    }

    [Theory]
    [InlineData(4f, 3.95f, false)]
    [InlineData(4f, 4.0f, true)]
    [InlineData(0.5f, 0.45f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 600f, false)]
    public void It_removes_its_object_its_time_after_the_start_and_never_with_zero(float seconds, float after, bool gone)
    {
        var (t, obj, started) = Started(new SelfDestruct { selfdestruct_in = seconds });

        t.RunTo(started + after);

        Assert.Equal(gone, obj.IsDestroyed);
    }

    [Fact]
    public void Left_at_its_default_it_removes_its_object_four_seconds_after_the_start()
    {
        var (t, obj, started) = Started(new SelfDestruct());

        t.RunTo(started + 3.95);
        Assert.False(obj.IsDestroyed);
        t.RunTo(started + 4.0);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void With_a_negative_time_it_removes_its_object_at_once()
    {
        var t = new TestWorld();
        var obj = t.Spawn("Effect");
        obj.AddComponent(new SelfDestruct { selfdestruct_in = -2f });

        t.Step();

        Assert.True(obj.IsDestroyed);
    }
}
