using System.Diagnostics;
using System.Globalization;
using Zoravi.Desktop;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.RenderBench;

/// <summary>
/// What the 2D overlay (HUD, canvas, GUI pass) adds to the real combat frames: level 2's fight
/// and the 40-enemy arena, each drawn batched with its overlay as the game draws it and with no
/// overlay, in alternating blocks over the same world, with the processor time of all threads
/// (the software renderer's included) and the overlay's own submission time beside.
/// <code>xvfb-run -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Zoravi.Bench/DesktopRender -- hud [frames] [quality]</code>
/// </summary>
internal static class HudFrames
{
    private const int Block = 30;
    private const int Warmup = 240;

    public static int Run(string[] args)
    {
        using var window = BenchWindow.Open("Zoravi HUD benchmark", args, 900, Warmup, Block);
        if (window is null) return DisplayCheck.NoDisplayExitCode;
        var (frames, quality, log, gl) = (window.Frames, window.Quality, window.Log, window.Gl);
        var font = window.Font(48, bold: false);
        var bold = window.Font(48, bold: true);
        var boldLarge = window.Font(144, bold: true, mipmaps: true);
        Console.WriteLine("| frame | overlay | ms (p95) | adds to no HUD, ms | ratio to no HUD | processor ms a frame, all threads | overlay submit ms |");
        Console.WriteLine("|:---|:---|---:|---:|---:|---:|---:|");

        foreach (var (name, build) in new (string, Func<World>)[]
        {
            ("level 2", () => Zoravi.Bench.Headless.LevelFight.Build(enemies: null)),
            ($"arena, {Zoravi.Bench.Headless.ArenaCrowd.Enemies} enemies", () => Zoravi.Bench.Headless.ArenaCrowd.Build()),
        })
        {
            var world = build();
            world.Quality.Level = quality;
            var zoravi = world.FindObjectOfType<Zoravi.Game.ZoraviController>()!;
            using var renderer = window.Renderer(bold);
            var text = new UiFont(() => font, () => bold, () => boldLarge);
            var overlay = new TimedOverlay([new CanvasDrawer(text, renderer.Portraits, new PictureLibrary(text, log)), new GuiDrawer(text)]);
            renderer.AddOverlay(overlay);
            var game = new GameLoop(world, renderer, () => Zoravi.Bench.Headless.LevelFight.PressReady(world, zoravi));
            using var bareRenderer = window.Renderer(bold);
            var noHud = new GameLoop(world, bareRenderer, () => Zoravi.Bench.Headless.LevelFight.PressReady(world, zoravi));
            noHud.Run(Block, null);
            game.Run(Warmup, null);

            var loops = new[]
            {
                new Loop("as the game draws it", game, overlay),
                new Loop("none", noHud, null),
            };
            for (var done = 0; done < frames; done += Block)
                foreach (var loop in loops) loop.Run(Math.Min(Block, frames - done));
            var none = loops[^1];
            foreach (var loop in loops)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {name} | {loop.Name} | {loop.Times.Median:0.00} ({loop.Times.P95:0.00}) | {loop.Times.Median - none.Times.Median:0.00} | {loop.Times.Median / none.Times.Median:0.000} | {loop.CpuPerFrame:0.0} | {(loop.Submit.Count == 0 ? "" : loop.Submit.Median.ToString("0.00", CultureInfo.InvariantCulture))} |"));
        }
        return 0;
    }

    /// <summary>
    /// One way of drawing the frame: each block starts with a few frames left out of the figures
    /// (the switch from another renderer settles), then times the rest, wall clock and processor.
    /// </summary>
    private sealed class Loop(string name, GameLoop game, TimedOverlay? overlay)
    {
        private const int Settle = 5;
        private double _cpuMs;
        private int _frames;

        public string Name { get; } = name;

        public FrameTimes Times { get; } = new();

        public FrameTimes Submit { get; } = new();

        public double CpuPerFrame => _frames == 0 ? double.NaN : _cpuMs / _frames;

        public void Run(int frames)
        {
            if (overlay is not null) overlay.Times = null;
            game.Run(Settle, null);
            if (overlay is not null) overlay.Times = Submit;
            var cpu = ProcessorMs();
            game.Run(frames, Times);
            _cpuMs += ProcessorMs() - cpu;
            _frames += frames;
        }

        private static double ProcessorMs()
        {
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime.TotalMilliseconds;
        }
    }

    /// <summary>The game's overlays, drawn in order, with the time their submission takes.</summary>
    private sealed class TimedOverlay(IOverlayDrawer[] overlays) : IOverlayDrawer
    {
        public FrameTimes? Times { get; set; }

        public void PrepareOverlay(World world)
        {
            foreach (var o in overlays) o.PrepareOverlay(world);
        }

        public void DrawOverlay(World world, Letterbox letterbox)
        {
            var started = Stopwatch.GetTimestamp();
            foreach (var o in overlays) o.DrawOverlay(world, letterbox);
            Times?.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }
}
