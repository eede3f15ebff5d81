using System.Diagnostics;
using System.Globalization;
using Zoravi.Engine;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Bench.Headless;

/// <summary>
/// The fight of <see cref="LevelFight"/> for 60 s of game time (3600 frames of 1/60 s), measured
/// directly after a warm-up fight: the median and p95 frame time, the bytes allocated per frame in
/// each 10 s window (flat windows mean no growth), and the live heap after a full collection at
/// 10 s and at the end (equal means nothing piles up).
/// </summary>
public static class LevelSteadyState
{
    private const int FramesPerWindow = 600;

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 60.0;
        var frames = (int)Math.Round(seconds / LevelFight.Frame);

        WarmUp();

        var world = LevelFight.Build();
        var zoravi = world.FindObjectOfType<ZoraviController>()!;
        var times = new double[frames];
        var windows = new List<double>();
        long heapAt10 = 0;
        var windowStart = GC.GetAllocatedBytesForCurrentThread();
        var total = 0L;
        var gcBefore = GC.CollectionCount(0);
        var startedAt = world.Time.Now;
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            LevelFight.PlayFrame(world, zoravi);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if ((i + 1) % FramesPerWindow != 0) continue;
            var now = GC.GetAllocatedBytesForCurrentThread();
            windows.Add((double)(now - windowStart) / FramesPerWindow);
            total += now - windowStart;
            if (i + 1 == FramesPerWindow) heapAt10 = GC.GetTotalMemory(forceFullCollection: true);
            windowStart = GC.GetAllocatedBytesForCurrentThread();
        }
        var heapAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        var gen0 = GC.CollectionCount(0) - gcBefore;

        var enemies = world.FindObjectsOfType<EnemyCharacter>();
        var living = enemies.Count(e => !e.IsDead);
        var states = string.Join(", ", enemies.GroupBy(e => e.State).OrderBy(g => g.Key).Select(g => $"{g.Count()} {g.Key}"));
        var dealt = enemies.Sum(e => (long)e.MaxHealth - e.CurrentHealth);
        var taken = (long)zoravi.Hero.MaxHealth - zoravi.Hero.CurrentHealth;
        var effects = world.Roots.Count();
        Array.Sort(times);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"level fight: {LevelFight.Enemies} enemies ({living} standing at the end), {world.Time.Now - startedAt:0.0} s of game time in {frames} frames"));
        Console.WriteLine(string.Create(inv, $"frame time: median {times[frames / 2]:0.000} ms, p95 {times[(int)(frames * 0.95)]:0.000} ms, max {times[^1]:0.000} ms"));
        Console.WriteLine(string.Create(inv, $"allocated per frame by 10 s window: {string.Join(", ", windows.Select(w => w.ToString("0", inv)))} bytes (mean {(double)total / Math.Max(1, windows.Count * FramesPerWindow):0} bytes); gen0 collections {gen0}"));
        Console.WriteLine(string.Create(inv, $"the fight: {dealt} damage dealt to the enemies, {taken} taken by her; at the end {states}"));
        Console.WriteLine(string.Create(inv, $"live heap after a full collection: {heapAt10 / 1024.0:0} KiB at 10 s, {heapAtEnd / 1024.0:0} KiB at the end; {effects} root objects at the end"));
        return 0;
    }

    // The first fight JIT-compiles everything the measured one runs; it is gone before the measured one starts.
    private static void WarmUp()
    {
        var warm = LevelFight.Build(seed: 3);
        var zoravi = warm.FindObjectOfType<ZoraviController>()!;
        for (var i = 0; i < 900; i++) LevelFight.PlayFrame(warm, zoravi);
    }
}
