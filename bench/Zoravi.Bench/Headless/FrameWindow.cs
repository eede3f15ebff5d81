using System.Diagnostics;
using System.Globalization;

namespace Zoravi.Bench.Headless;

/// <summary>Frame times and allocated bytes of a run of frames, measured directly.</summary>
public sealed class FrameWindow
{
    private readonly double[] _sorted;

    private FrameWindow(double[] times, long allocated, int gen0, double cpuMilliseconds)
    {
        _sorted = times;
        Array.Sort(_sorted);
        Allocated = allocated;
        Gen0 = gen0;
        CpuMilliseconds = cpuMilliseconds;
    }

    public int Frames => _sorted.Length;

    public double Median => _sorted[_sorted.Length / 2];

    public double P95 => _sorted[(int)(_sorted.Length * 0.95)];

    /// <summary>The fastest tenth's edge: on a loaded machine the frames no one else interrupted say the most.</summary>
    public double P10 => _sorted[(int)(_sorted.Length * 0.10)];

    public double Max => _sorted[^1];

    public long Allocated { get; }

    public int Gen0 { get; }

    public double BytesPerFrame => (double)Allocated / Frames;

    /// <summary>Processor time of the whole process over the window: on a loaded machine it says more than the wall clock.</summary>
    public double CpuMilliseconds { get; }

    public double CpuPerFrame => CpuMilliseconds / Frames;

    public static FrameWindow Measure(Action frame, int frames)
    {
        using var sampler = AllocationSampler.Wanted ? new AllocationSampler() : null;
        sampler?.Start();
        var times = new double[frames];
        var gen0 = GC.CollectionCount(0);
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        sampler?.Stop();
        sampler?.Print();
        return new FrameWindow(times, allocated, GC.CollectionCount(0) - gen0, cpu);
    }

    /// <summary>Several windows as one.</summary>
    public static FrameWindow Merge(IReadOnlyList<FrameWindow> windows) =>
        new([.. windows.SelectMany(w => w._sorted)], windows.Sum(w => w.Allocated), windows.Sum(w => w.Gen0), windows.Sum(w => w.CpuMilliseconds));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"median {Median:0.000} ms ({1000.0 / Median:0} frames/s), p10 {P10:0.000} ms, p95 {P95:0.000} ms, max {Max:0.000} ms, processor {CpuPerFrame:0.000} ms a frame; allocated {BytesPerFrame:0.0} bytes per frame, gen0 collections {Gen0}");
}
