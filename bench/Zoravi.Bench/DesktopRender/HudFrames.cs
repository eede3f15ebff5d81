using System.Diagnostics;
using System.Globalization;
using Zoravi.Desktop;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.RenderBench;

/// <summary>
/// What the 2D overlay (HUD, canvas, GUI pass) adds to the real combat frames: level 2's fight
/// and the 40-enemy arena, each drawn batched with and without its overlay in alternating blocks
/// over the same world, with the overlay's own submission time (the processor's part of it) beside.
/// <code>xvfb-run -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Zoravi.Bench/DesktopRender -- hud [frames] [quality]</code>
/// </summary>
internal static class HudFrames
{
    private const int Block = 30;
    private const int Warmup = 240;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 900;
        var quality = args.Length > 1 ? DesktopCommandLine.ParseQuality(args[1]) ?? 2 : 2;
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return DisplayCheck.NoDisplayExitCode;
        }
        LibC.KeepFreedMemory();
        SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        InitWindow(1280, 720, "Zoravi HUD benchmark");
        SetTargetFPS(0);
        var log = new DiagnosticLog();
        var font = FontAssets.Load(log, 48, bold: false);
        var bold = FontAssets.Load(log, 48, bold: true);
        var boldLarge = FontAssets.Load(log, 144, bold: true, mipmaps: true);
        var gl = OpenGl.DescribeRenderer();
        Console.WriteLine($"Zoravi HUD benchmark: {frames} frames a loop after {Warmup} warm-up, in alternating blocks of {Block}, 1280 × 720, quality {QualitySettings.Names[quality]}");
        Console.WriteLine($"GL: {gl}; {Environment.ProcessorCount} cores; load average {LoadAverage()}");
        Console.WriteLine();
        Console.WriteLine("| frame | with HUD ms (p95) | no HUD ms (p95) | HUD adds ms | ratio | overlay submit ms |");
        Console.WriteLine("|:---|---:|---:|---:|---:|---:|");

        foreach (var (name, build) in new (string, Func<World>)[]
        {
            ("level 2", () => Zoravi.Bench.Headless.LevelFight.Build(enemies: null)),
            ($"arena, {Zoravi.Bench.Headless.ArenaCrowd.Enemies} enemies", () => Zoravi.Bench.Headless.ArenaCrowd.Build()),
        })
        {
            var world = build();
            world.Quality.Level = quality;
            var zoravi = world.FindObjectOfType<Zoravi.Game.ZoraviController>()!;
            using var renderer = new SceneRenderer(new ScreenCapture(), () => bold, log, scaleRendering: !OpenGl.IsSoftware(gl));
            var text = new UiFont(() => font, () => bold, () => boldLarge);
            var overlay = new TimedOverlay([new CanvasDrawer(text, renderer.Portraits, new PictureLibrary(text, log)), new GuiDrawer(text)]);
            renderer.AddOverlay(overlay);
            var game = new GameLoop(world, renderer, () => Zoravi.Bench.Headless.LevelFight.PressReady(world, zoravi));
            using var bareRenderer = new SceneRenderer(new ScreenCapture(), () => bold, log, scaleRendering: !OpenGl.IsSoftware(gl));
            var noHud = new GameLoop(world, bareRenderer, () => Zoravi.Bench.Headless.LevelFight.PressReady(world, zoravi));
            noHud.Run(Block, null);
            game.Run(Warmup, null);

            var with = new FrameTimes();
            var without = new FrameTimes();
            overlay.Times = new FrameTimes();
            for (var done = 0; done < frames; done += Block)
            {
                var n = Math.Min(Block, frames - done);
                game.Run(n, with);
                noHud.Run(n, without);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {with.Median:0.00} ({with.P95:0.00}) | {without.Median:0.00} ({without.P95:0.00}) | {with.Median - without.Median:0.00} | {with.Median / without.Median:0.000} | {overlay.Times.Median:0.00} |"));
        }
        UnloadFont(font);
        UnloadFont(bold);
        UnloadFont(boldLarge);
        CloseWindow();
        return 0;
    }

    private static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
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
