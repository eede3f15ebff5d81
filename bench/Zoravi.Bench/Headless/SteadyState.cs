using System.Diagnostics;

namespace Zoravi.Bench.Headless;

/// <summary>
/// Frame times and allocated bytes of the busy world over many frames, measured directly: the
/// median tells the cost, the allocation count tells whether a steady frame makes garbage.
/// </summary>
public static class SteadyState
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 3000;
        var world = BusyWorld.Build();
        for (var i = 0; i < 600; i++) world.Tick(BusyWorld.Frame);

        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Tick(BusyWorld.Frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var entries = world.FindObjectsOfType<BusyWorld.TriggerCounter>().Sum(t => t.Entered);
        Array.Sort(times);
        Console.WriteLine($"busy world, {frames} frames: median {times[frames / 2]:0.000} ms, p95 {times[(int)(frames * 0.95)]:0.000} ms, " +
                          $"allocated {allocated} bytes ({(double)allocated / frames:0.0} per frame), {entries} trigger entries");
        return 0;
    }
}
