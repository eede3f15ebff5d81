using Zoravi.Content;

namespace Zoravi.Desktop.Tests;

/// <summary>
/// Every scene in a real window, leaving a picture of it. The scenes are dealt over a few test
/// classes because xunit runs classes side by side and one theory's cases one after another.
/// </summary>
public abstract class SceneWindowTests
{
    protected const int Shards = 4;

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

    /// <summary>The frame log: its header, then one row a frame with figures a real frame of level 2 can have.</summary>
    [XvfbFact]
    public void A_perf_log_holds_a_row_for_every_frame_with_plausible_figures()
    {
        using var dir = new TempFolder();
        var log = dir.File("logs/perf.csv");

        var run = GameProcess.RunUnderXvfb("--scene", "2", "--frames", "40", "--seed", "7", "--perf-log", log, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = File.ReadAllLines(log);
        Assert.Equal("frame,input_ms,simulation_ms,draw_ms,present_ms,draw_calls,triangles,allocated_bytes,gc0,gc1,gc2,rss_bytes,gpu_meshes,scene", lines[0]);
        Assert.Equal(41, lines.Length);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var rssRows = 0;
        for (var i = 1; i < lines.Length; i++)
        {
            var f = lines[i].Split(',');
            Assert.Equal(14, f.Length);
            Assert.Equal(i, int.Parse(f[0], inv));
            for (var c = 1; c <= 4; c++)
            {
                var ms = double.Parse(f[c], inv);
                Assert.True(ms >= 0 && ms < 60_000, lines[i]);
            }
            // A level holds the heroine, enemies and scenery: many draws, thousands of triangles.
            var (draws, triangles) = (int.Parse(f[5], inv), long.Parse(f[6], inv));
            Assert.True(draws > 20 && triangles > 1000 && triangles > draws, lines[i]);
            Assert.True(long.Parse(f[7], inv) >= 0, lines[i]);
            var gcs = f[8..11].Select(g => int.Parse(g, inv)).ToArray();
            Assert.True(gcs[0] >= gcs[1] && gcs[1] >= gcs[2] && gcs[2] >= 0, lines[i]);
            if (f[11].Length > 0)
            {
                Assert.InRange(long.Parse(f[11], inv), 10L << 20, 64L << 30);
                rssRows++;
            }
            // The level's meshes are on the GPU, and the row names the level.
            Assert.True(int.Parse(f[12], inv) > 10, lines[i]);
            Assert.Equal(2, int.Parse(f[13], inv));
        }
        // The first row carries the memory; the rest only once a second.
        Assert.NotEmpty(lines[1].Split(',')[11]);
        Assert.InRange(rssRows, 1, 40);
        // Each part is really timed, not left at zero.
        Assert.All(new[] { 2, 3, 4 }, c => Assert.Contains(lines.Skip(1), l => double.Parse(l.Split(',')[c], inv) > 0));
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
