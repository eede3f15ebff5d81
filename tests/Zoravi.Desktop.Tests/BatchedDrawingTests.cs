using System.Globalization;
using Zoravi.Content;

namespace Zoravi.Desktop.Tests;

/// <summary>
/// Meshes drawn as instanced groups must give the picture of drawing each mesh on its own: the
/// same frame is run both ways (a fixed step, so both show the same moment) and compared pixel
/// by pixel, allowing only the rounding of a transform worked out on the GPU instead of the CPU.
/// </summary>
public sealed class BatchedDrawingTests
{
    /// <summary>A pixel counts as changed when a channel moves by more than this (0..255).</summary>
    private const int ChannelTolerance = 24;

    [XvfbTheory]
    [InlineData("render-test", "High", 30)]
    [InlineData("render-test", "Low", 30)]
    // Level 2 under way: the heroine, its brutes, the forest's props and their shadows.
    [InlineData("2", "High", 150)]
    public void Batched_drawing_matches_each_mesh_drawn_alone_in_fewer_draws(string scene, string quality, int frames)
    {
        using var dir = new TempFolder();
        var batched = Run(dir, scene, quality, frames, batching: true);
        var single = Run(dir, scene, quality, frames, batching: false);

        var (changed, worst) = Compare(batched.Image, single.Image);
        var share = changed / (double)(batched.Image.Width * batched.Image.Height);
        Assert.True(share < 0.0005, $"{scene} {quality}: {changed} pixels ({share:P2}) differ by more than {ChannelTolerance}, the worst by {worst}");
        Assert.True(batched.DrawCalls * 2 < single.DrawCalls, $"{scene} {quality}: {batched.DrawCalls} draws batched against {single.DrawCalls} one by one");
    }

    private static (RgbImage Image, int DrawCalls) Run(TempFolder dir, string scene, string quality, int frames, bool batching)
    {
        var name = batching ? "batched" : "single";
        var shot = dir.File($"{name}.png");
        var log = dir.File($"{name}.csv");
        var run = GameProcess.RunUnderXvfb(new Dictionary<string, string?> { [GameHost.BatchingVariable] = batching ? "1" : "0" },
            "--scene", scene, "--quality", quality, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--seed", "7", "--fixed-step",
            "--screenshot", shot, "--perf-log", log, "--data-dir", dir.File($"{name}-data"));
        Assert.True(run.ExitCode == 0, run.ToString());
        var rows = File.ReadAllLines(log);
        var header = rows[0].Split(',');
        var last = rows[^1].Split(',');
        var draws = int.Parse(last[Array.IndexOf(header, "draw_calls")], CultureInfo.InvariantCulture);
        return (Png.Read(shot), draws);
    }

    private static (int Changed, int Worst) Compare(RgbImage a, RgbImage b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var changed = 0;
        var worst = 0;
        for (var i = 0; i < a.Pixels.Length; i += 3)
        {
            var d = Math.Max(Math.Abs(a.Pixels[i] - b.Pixels[i]), Math.Max(Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]), Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2])));
            worst = Math.Max(worst, d);
            if (d > ChannelTolerance) changed++;
        }
        return (changed, worst);
    }
}
