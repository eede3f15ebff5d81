using Zoravi.Content;

namespace Zoravi.Desktop.Tests;

/// <summary>
/// Every scene in a real window, leaving a picture of it. The scenes are dealt over a few test
/// classes because xunit runs classes side by side and one theory's cases one after another.
/// </summary>
public abstract class SceneWindowTests
{
    protected const int Shards = 8;

    /// <summary>Every scene of the catalog, dealt round the shards by its place in the list.</summary>
    public static TheoryData<string> Scenes(int shard)
    {
        var data = new TheoryData<string>();
        var all = GameCatalog.Create().All.OrderBy(e => e.BuildIndex < 0 ? int.MaxValue : e.BuildIndex).ThenBy(e => e.Name, StringComparer.Ordinal).ToList();
        for (var i = shard; i < all.Count; i += Shards)
            data.Add(all[i].BuildIndex >= 0 ? all[i].BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) : all[i].Name);
        return data;
    }

    protected static void RunsAndLeavesAPicture(string scene)
    {
        using var dir = new TempFolder();
        var shot = dir.File("last.png");

        // A fixed step makes the picture the same on a busy machine as on a quiet one.
        var run = GameProcess.RunUnderXvfb("--scene", scene, "--frames", "180", "--seed", "7", "--fixed-step", "--screenshot", shot, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = Png.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var (distinct, commonest) = PictureStats.Colours(image);
        Assert.True(distinct > 50 && commonest < 0.9, $"scene {scene}: {distinct} colours, the commonest covering {commonest:P0}\n{run}");
        // Without a sound card (as under Xvfb here) the console holds our one line, not ALSA's or raylib's.
        Assert.DoesNotContain("ALSA lib", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("WARNING: AUDIO", run.Errors, StringComparison.Ordinal);
        Assert.True(run.Errors.Split('\n').Count(l => l.Contains("runs silent", StringComparison.Ordinal)) <= 1, run.ToString());
    }
}

public sealed class SceneWindowTests0 : SceneWindowTests
{
    [XvfbTheory]
    [MemberData(nameof(Scenes), 0)]
    public void Every_scene_runs_in_a_window_and_leaves_a_picture_of_it(string scene) => RunsAndLeavesAPicture(scene);
}

public sealed class SceneWindowTests1 : SceneWindowTests
{
    [XvfbTheory]
    [MemberData(nameof(Scenes), 1)]
    public void Every_scene_runs_in_a_window_and_leaves_a_picture_of_it(string scene) => RunsAndLeavesAPicture(scene);
}

public sealed class SceneWindowTests2 : SceneWindowTests
{
    [XvfbTheory]
    [MemberData(nameof(Scenes), 2)]
    public void Every_scene_runs_in_a_window_and_leaves_a_picture_of_it(string scene) => RunsAndLeavesAPicture(scene);
}

public sealed class SceneWindowTests3 : SceneWindowTests
{
    [XvfbTheory]
    [MemberData(nameof(Scenes), 3)]
    public void Every_scene_runs_in_a_window_and_leaves_a_picture_of_it(string scene) => RunsAndLeavesAPicture(scene);
}

public sealed class SceneWindowTests4 : SceneWindowTests
{
    [XvfbTheory]
    [MemberData(nameof(Scenes), 4)]
    public void Every_scene_runs_in_a_window_and_leaves_a_picture_of_it(string scene) => RunsAndLeavesAPicture(scene);
}

public sealed class SceneWindowTests5 : SceneWindowTests
{
    [XvfbTheory]
    [MemberData(nameof(Scenes), 5)]
    public void Every_scene_runs_in_a_window_and_leaves_a_picture_of_it(string scene) => RunsAndLeavesAPicture(scene);
}

public sealed class SceneWindowTests6 : SceneWindowTests
{
    [XvfbTheory]
    [MemberData(nameof(Scenes), 6)]
    public void Every_scene_runs_in_a_window_and_leaves_a_picture_of_it(string scene) => RunsAndLeavesAPicture(scene);
}

public sealed class SceneWindowTests7 : SceneWindowTests
{
    [XvfbTheory]
    [MemberData(nameof(Scenes), 7)]
    public void Every_scene_runs_in_a_window_and_leaves_a_picture_of_it(string scene) => RunsAndLeavesAPicture(scene);
}
