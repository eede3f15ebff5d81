using System.Globalization;
using Zoravi.Engine;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Bench.Headless;

/// <summary>
/// The fight of <see cref="LevelFight"/> (`--level [seconds] [enemies|own]`, default 60 s and 30
/// enemies; `own` is level 2's own ten) measured once the JIT has settled: the median and p95 frame
/// time, the bytes allocated per frame in each 10 s window (flat windows mean no growth), and the
/// live heap after a full collection at 10 s and at the end (equal means nothing piles up).
/// </summary>
public static class LevelSteadyState
{
    private const int FramesPerWindow = 600;

    public static int Run(string[] args)
    {
        var inv = CultureInfo.InvariantCulture;
        var seconds = args.Length > 0 ? double.Parse(args[0], inv) : 60.0;
        int? count = args.Length > 1 ? args[1] == "own" ? null : int.Parse(args[1], inv) : LevelFight.DefaultEnemies;
        var frames = Math.Max(FramesPerWindow, (int)Math.Round(seconds / LevelFight.Frame) / FramesPerWindow * FramesPerWindow);

        var world = LevelFight.Build(count);
        var zoravi = world.FindObjectOfType<ZoraviController>()!;
        void Frame() => LevelFight.PlayFrame(world, zoravi);
        var warm = JitSettle.Run(Frame);

        var windows = new List<FrameWindow>();
        long heapAt10 = 0;
        var startedAt = world.Time.Now;
        for (var i = 0; i < frames / FramesPerWindow; i++)
        {
            windows.Add(FrameWindow.Measure(Frame, FramesPerWindow));
            if (i == 0) heapAt10 = GC.GetTotalMemory(forceFullCollection: true);
        }
        var heapAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        var all = FrameWindow.Merge(windows);

        var enemies = world.FindObjectsOfType<EnemyCharacter>();
        var living = enemies.Count(e => !e.IsDead);
        var states = string.Join(", ", enemies.GroupBy(e => e.State).OrderBy(g => g.Key).Select(g => $"{g.Count()} {g.Key}"));
        var dealt = enemies.Sum(e => (long)e.MaxHealth - e.CurrentHealth);
        var taken = (long)zoravi.Hero.MaxHealth - zoravi.Hero.CurrentHealth;
        var what = count is null ? "level 2's own" : count.Value.ToString(inv);
        Console.WriteLine(string.Create(inv, $"level fight: {what} enemies ({living} of {enemies.Count} standing at the end), {world.Time.Now - startedAt:0.0} s of game time in {frames} frames after {warm} to settle"));
        Console.WriteLine($"frame time: {all}");
        Console.WriteLine(string.Create(inv, $"allocated per frame by 10 s window: {string.Join(", ", windows.Select(w => w.BytesPerFrame.ToString("0", inv)))} bytes"));
        Console.WriteLine(string.Create(inv, $"the fight: {dealt} damage dealt to the enemies, {taken} taken by her; at the end {states}"));
        Console.WriteLine(string.Create(inv, $"live heap after a full collection: {heapAt10 / 1024.0:0} KiB at 10 s, {heapAtEnd / 1024.0:0} KiB at the end; {world.Roots.Count()} root objects at the end"));
        return 0;
    }
}
