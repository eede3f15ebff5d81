using Zoravi.Content;
using Zoravi.Monkey;

namespace Zoravi.Tests.Monkey;

/// <summary>
/// A short seeded monkey over every scene of the catalog: no exception, no state a player cannot
/// leave. The long runs are bench/Zoravi.Monkey's.
/// </summary>
public sealed class MonkeyTests
{
    /// <summary>Game seconds per starting scene: a few seconds of a test run each.</summary>
    private const double SecondsPerScene = 60;

    public static TheoryData<string> Scenes => new(GameCatalog.Create().All.Select(e => e.Name).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_keys_and_taps_from_each_scene_raise_no_exception_and_never_leave_the_player_stuck(string name)
    {
        var catalog = GameCatalog.Create();
        Assert.True(catalog.TryGet(name, out var scene));

        var run = global::Zoravi.Monkey.Monkey.Run(catalog, scene, SeedOf(name), SecondsPerScene);

        Assert.True(run.Findings.Count == 0, string.Join("\n", run.Findings));
        Assert.True(run.Actions > 100, $"only {run.Actions} actions");
    }

    [Fact]
    public void The_monkey_reports_an_exception_and_a_freeze_without_controls()
    {
        var catalog = new SceneCatalog()
            .AddNamed("throws", b => b.Create("thrower").AddComponent(new Thrower()))
            .AddNamed("frozen", b => b.Create("freezer").AddComponent(new Freezer()));
        catalog.TryGet("throws", out var throws);
        catalog.TryGet("frozen", out var frozen);

        var thrown = global::Zoravi.Monkey.Monkey.Run(catalog, throws, 1, 5);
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

    private static int SeedOf(string name) => name.Aggregate(17, (h, c) => unchecked(h * 31 + c));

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
