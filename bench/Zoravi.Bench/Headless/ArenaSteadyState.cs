using System.Globalization;
using Zoravi.Engine;
using Zoravi.Game;

namespace Zoravi.Bench.Headless;

/// <summary>
/// The crowded arena of <see cref="ArenaCrowd"/> (`--arena [seconds] [enemies]`, default 60 s and
/// 40) measured once the JIT has settled: median and p95 frame time, bytes allocated per frame in
/// each 10 s window, and the enemies and effects alive at the end.
/// </summary>
public static class ArenaSteadyState
{
    private const int FramesPerWindow = 600;

    public static int Run(string[] args)
    {
        var inv = CultureInfo.InvariantCulture;
        var seconds = args.Length > 0 ? double.Parse(args[0], inv) : 60.0;
        var count = args.Length > 1 ? int.Parse(args[1], inv) : ArenaCrowd.Enemies;
        var frames = Math.Max(FramesPerWindow, (int)Math.Round(seconds / LevelFight.Frame) / FramesPerWindow * FramesPerWindow);

        var world = ArenaCrowd.Build(count);
        var zoravi = world.FindObjectOfType<ZoraviController>()!;
        void Frame() => LevelFight.PlayFrame(world, zoravi);
        var warm = JitSettle.Run(Frame);

        var windows = new List<FrameWindow>();
        var effects = 0;
        for (var i = 0; i < frames / FramesPerWindow; i++)
        {
            windows.Add(FrameWindow.Measure(Frame, FramesPerWindow));
            effects = Math.Max(effects, world.FindObjectsOfType<ParticleSystem>().Count(p => p.GameObject.ActiveInHierarchy));
        }
        var all = FrameWindow.Merge(windows);
        var objects = world.Roots.Sum(r => r.SelfAndDescendants().Count());
        Console.WriteLine(string.Create(inv, $"arena crowd: {ArenaCrowd.Living(world)} enemies standing, up to {effects} particle effects live, {objects} objects; {frames} frames after {warm} to settle"));
        Console.WriteLine($"frame time: {all}");
        Console.WriteLine(string.Create(inv, $"allocated per frame by 10 s window: {string.Join(", ", windows.Select(w => w.BytesPerFrame.ToString("0", inv)))} bytes"));
        return 0;
    }
}
