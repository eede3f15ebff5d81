using System.Globalization;
using Zoravi.Game;

namespace Zoravi.Bench.Headless;

/// <summary>
/// The fight of <see cref="LevelFight"/> at 10, 30, 100 and 300 enemies (`--scaling [seconds]
/// [counts...]`, default 10 s each), each measured once the JIT has settled: how the frame grows
/// with the crowd.
/// </summary>
public static class EnemyScaling
{
    private static readonly int[] Counts = [10, 30, 100, 300];

    public static int Run(string[] args)
    {
        var inv = CultureInfo.InvariantCulture;
        var seconds = args.Length > 0 ? double.Parse(args[0], inv) : 10.0;
        var frames = Math.Max(60, (int)Math.Round(seconds / LevelFight.Frame));
        var counts = args.Length > 1 ? args[1..].Select(a => int.Parse(a, inv)).ToArray() : Counts;
        foreach (var count in counts)
        {
            var world = LevelFight.Build(count);
            var zoravi = world.FindObjectOfType<ZoraviController>()!;
            void Frame() => LevelFight.PlayFrame(world, zoravi);
            var warm = JitSettle.Run(Frame);
            var window = FrameWindow.Measure(Frame, frames);
            Console.WriteLine(string.Create(inv, $"{count,3} enemies, {frames} frames after {warm} to settle: {window}"));
        }
        return 0;
    }
}
