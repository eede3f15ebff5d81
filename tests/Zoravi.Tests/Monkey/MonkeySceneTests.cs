using Zoravi.Content;

namespace Zoravi.Tests.Monkey;

/// <summary>
/// A short seeded monkey from every scene of the catalog: no exception, no state a player cannot
/// leave. The scenes are dealt over four classes so xunit runs them side by side.
/// </summary>
public abstract class MonkeySceneTests
{
    /// <summary>Game seconds per starting scene.</summary>
    private const double SecondsPerScene = 60;
    private const int Shards = 4;

    /// <summary>Every scene of the catalog, dealt round the shards by its place in name order.</summary>
    public static TheoryData<string> Scenes(int shard)
    {
        var data = new TheoryData<string>();
        var all = GameCatalog.Create().All.Select(e => e.Name).Order(StringComparer.Ordinal).ToList();
        for (var i = shard; i < all.Count; i += Shards) data.Add(all[i]);
        return data;
    }

    protected static void RaisesNothingAndNeverStrands(string name)
    {
        var catalog = GameCatalog.Create();
        Assert.True(catalog.TryGet(name, out var scene));

        var run = global::Zoravi.Monkey.Monkey.Run(catalog, scene, MonkeyTests.SeedOf(name), SecondsPerScene);

        Assert.True(run.Findings.Count == 0, string.Join("\n", run.Findings));
        Assert.True(run.Actions > 100, $"only {run.Actions} actions");
    }
}

public sealed class MonkeySceneTests0 : MonkeySceneTests
{
    [Theory]
    [MemberData(nameof(Scenes), 0)]
    public void Random_keys_and_taps_from_each_scene_raise_no_exception_and_never_leave_the_player_stuck(string name) => RaisesNothingAndNeverStrands(name);
}

public sealed class MonkeySceneTests1 : MonkeySceneTests
{
    [Theory]
    [MemberData(nameof(Scenes), 1)]
    public void Random_keys_and_taps_from_each_scene_raise_no_exception_and_never_leave_the_player_stuck(string name) => RaisesNothingAndNeverStrands(name);
}

public sealed class MonkeySceneTests2 : MonkeySceneTests
{
    [Theory]
    [MemberData(nameof(Scenes), 2)]
    public void Random_keys_and_taps_from_each_scene_raise_no_exception_and_never_leave_the_player_stuck(string name) => RaisesNothingAndNeverStrands(name);
}

public sealed class MonkeySceneTests3 : MonkeySceneTests
{
    [Theory]
    [MemberData(nameof(Scenes), 3)]
    public void Random_keys_and_taps_from_each_scene_raise_no_exception_and_never_leave_the_player_stuck(string name) => RaisesNothingAndNeverStrands(name);
}
