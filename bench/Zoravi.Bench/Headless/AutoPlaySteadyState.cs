using System.Globalization;
using Zoravi.Content;
using Zoravi.Platform;

namespace Zoravi.Bench.Headless;

/// <summary>
/// The fight of <see cref="LevelFight"/> played by the automatic player through the on-screen
/// controls (fingers on the joystick and the attack buttons, as `--autoplay` plays in the window)
/// instead of by keys: `--autoplay [seconds] [enemies|own]`, default 60 s and level 2's own
/// enemies. Measured once the JIT has settled: frame times and the bytes allocated per frame in
/// each 10 s window.
/// </summary>
public static class AutoPlaySteadyState
{
    private const int FramesPerWindow = 600;

    public static int Run(string[] args)
    {
        var inv = CultureInfo.InvariantCulture;
        var seconds = args.Length > 0 ? double.Parse(args[0], inv) : 60.0;
        int? count = args.Length > 1 && args[1] != "own" ? int.Parse(args[1], inv) : null;
        var frames = Math.Max(FramesPerWindow, (int)Math.Round(seconds / LevelFight.Frame) / FramesPerWindow * FramesPerWindow);

        var world = LevelFight.Build(count);
        var player = new AutoPlayer(world);
        void Frame()
        {
            player.BeforeFrame();
            world.Tick(LevelFight.Frame);
        }
        var warm = JitSettle.Run(Frame);

        var windows = new List<FrameWindow>();
        for (var i = 0; i < frames / FramesPerWindow; i++) windows.Add(FrameWindow.Measure(Frame, FramesPerWindow));
        var all = FrameWindow.Merge(windows);
        var enemies = world.FindObjectsOfType<EnemyCharacter>();
        var what = count is null ? "level 2's own" : count.Value.ToString(inv);
        Console.WriteLine(string.Create(inv, $"automatic player: {what} enemies ({enemies.Count(e => !e.IsDead)} standing), {player.AttackPresses} attack and {player.WarpFirePresses + player.AbilityPresses} ability presses, {player.Dodges} dodges; {frames} frames after {warm} to settle"));
        Console.WriteLine($"frame time: {all}");
        Console.WriteLine(string.Create(inv, $"allocated per frame by 10 s window: {string.Join(", ", windows.Select(w => w.BytesPerFrame.ToString("0", inv)))} bytes"));
        return 0;
    }
}
