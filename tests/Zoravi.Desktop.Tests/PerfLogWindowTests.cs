namespace Zoravi.Desktop.Tests;

/// <summary>The game's own frame log, written by a real window.</summary>
public sealed class PerfLogWindowTests
{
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
