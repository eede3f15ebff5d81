using System.Globalization;

namespace Zoravi.Bench.Headless;

/// <summary>
/// Frame times and allocated bytes of the busy world over many frames, measured directly once
/// the JIT has settled: the median tells the cost, the allocation count tells whether a steady
/// frame makes garbage.
/// </summary>
public static class SteadyState
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3000;
        var world = BusyWorld.Build();
        var warm = JitSettle.Run(() => world.Tick(BusyWorld.Frame));
        var window = FrameWindow.Measure(() => world.Tick(BusyWorld.Frame), frames);
        var entries = world.FindObjectsOfType<BusyWorld.TriggerCounter>().Sum(t => t.Entered);
        Console.WriteLine($"busy world, {frames} frames after {warm} to settle: {window}; {entries} trigger entries");
        return 0;
    }
}
