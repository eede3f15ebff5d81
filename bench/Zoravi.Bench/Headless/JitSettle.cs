using System.Diagnostics;
using System.Runtime;

namespace Zoravi.Bench.Headless;

/// <summary>
/// Runs frames until the JIT has settled: tiered compilation promotes hot methods in the
/// background some time after they become hot, so a window that starts too early measures
/// tier-0 code and compile pauses. Settled means no method was compiled during the last
/// <see cref="QuietMilliseconds"/> of frames (and at least the given frames ran).
/// </summary>
public static class JitSettle
{
    public const int QuietMilliseconds = 1000;
    private const double MaxSeconds = 60;

    /// <summary>Runs <paramref name="frame"/> until settled; returns the frames it ran.</summary>
    public static int Run(Action frame, int minFrames = 600)
    {
        var started = Stopwatch.GetTimestamp();
        var compiled = JitInfo.GetCompiledMethodCount();
        var quietSince = Stopwatch.GetTimestamp();
        var frames = 0;
        while (true)
        {
            frame();
            frames++;
            if ((frames & 15) != 0) continue;
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                quietSince = Stopwatch.GetTimestamp();
            }
            else if (frames >= minFrames && Stopwatch.GetElapsedTime(quietSince).TotalMilliseconds >= QuietMilliseconds)
            {
                break;
            }
            if (Stopwatch.GetElapsedTime(started).TotalSeconds > MaxSeconds) break;
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return frames;
    }
}
