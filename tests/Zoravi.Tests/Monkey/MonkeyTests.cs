/*
 * Tests the monkey runner itself: that it reports a thrown exception and a frozen scene, and that
 * it samples live objects over a run. The first test builds a catalog of two scenes around the
 * private behaviours at the end of the class, while the second starts from a scene of the game's
 * own catalog. SeedOf also serves MonkeySceneTests, which needs a repeatable seed for each scene
 * name.
 */
using Zoravi.Content;
using Zoravi.Monkey;

namespace Zoravi.Tests.Monkey;

/// <summary>
/// The monkey reports what it should (the runs from every scene are <see cref="MonkeySceneTests"/>;
/// the long runs are bench/Zoravi.Monkey's).
/// </summary>
public sealed class MonkeyTests
{
    [Fact]
    public void The_monkey_reports_an_exception_and_a_freeze_without_controls()
    {
        var catalog = new SceneCatalog()
            .AddNamed("throws", b => b.Create("thrower").AddComponent(new Thrower()))
            .AddNamed("frozen", b => b.Create("freezer").AddComponent(new Freezer()));
        catalog.TryGet("throws", out var throws);
        catalog.TryGet("frozen", out var frozen);

        var thrown = global::Zoravi.Monkey.Monkey.Run(catalog, throws, 1, 5);
        // The run lasts five seconds longer than StuckSeconds, so there is time for the freeze to
        // be reported.
        var stuck = global::Zoravi.Monkey.Monkey.Run(catalog, frozen, 1, global::Zoravi.Monkey.Monkey.StuckSeconds + 5);

        Assert.Contains(thrown.Findings, f => f.Kind == "exception" && f.Detail.Contains("monkey bait", StringComparison.Ordinal));
        Assert.Contains(stuck.Findings, f => f.Kind == "stuck" && f.Detail.Contains("time frozen", StringComparison.Ordinal));
    }

    [Fact]
    public void Live_objects_and_pending_calls_are_sampled_over_the_run()
    {
        var catalog = GameCatalog.Create();
        Assert.True(catalog.TryGet(0, out var menu));

        var run = global::Zoravi.Monkey.Monkey.Run(catalog, menu, 3, 20, sampleEvery: 5);

        Assert.Equal([0.0, 5, 10, 15, 20], run.Samples.Select(s => Math.Round(s.RealSeconds)).Take(5));
        Assert.All(run.Samples, s => Assert.True(s.Objects > 0));
    }

    /// <summary>
    /// Folds the characters into an int, wrapping on overflow: "a" gives 17 * 31 + 97 = 624.
    /// String.GetHashCode would not do, because .NET varies it per process and a failing run could
    /// not be repeated.
    /// </summary>
    internal static int SeedOf(string name) => name.Aggregate(17, (h, c) => unchecked(h * 31 + c));

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnUpdate()
        {
            if (Time.Now > 1) throw new InvalidOperationException("monkey bait");
        }
    }

    private sealed class Freezer : Behaviour
    {
        protected internal override void OnStart() => Time.Scale = 0f;
    }
}
