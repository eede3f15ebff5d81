using Zoravi.Monkey;

namespace Zoravi.Tests.Monkey;

/// <summary>
/// A few minutes of the survival arena fought by the automatic player, revives and awards
/// included: nothing thrown or logged as an error, bosses met and felled, awards reached, and
/// the live objects and pending calls held to the arena's size. The half-hour runs on several
/// seeds are bench/Zoravi.Monkey's (--arena).
/// </summary>
public sealed class ArenaEnduranceTests
{
    [Fact]
    public void Four_minutes_of_the_arena_throw_nothing_meet_bosses_and_stay_bounded()
    {
        var run = ArenaEndurance.Run(seed: 2, gameSeconds: 240, sampleEvery: 30);

        Assert.True(run.Exceptions == 0 && run.Errors.Count == 0, string.Join("\n", run.Errors));
        Assert.True(run.GameSeconds >= 240);
        Assert.True(run.BossesFelled >= 1, $"{run.BossesMet} bosses met, {run.BossesFelled} felled");
        Assert.True(run.Awards >= 1);
        // Six spawn points, a boss, effects and the pages: well short of this however long it runs.
        Assert.InRange(run.MaxObjects, 400, 1500);
        Assert.InRange(run.MaxPending, 1, 60);
    }
}
