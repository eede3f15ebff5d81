using System.Diagnostics;
using System.Globalization;
using Zoravi.Content;
using Zoravi.Desktop;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.RenderBench;

/// <summary>
/// Frame time of the render test scene with extra objects, drawn by the game's renderer inside
/// the full frame (behaviours, UI, particles, texts, shadows, sky and fog), against a bare Raylib
/// loop drawing the same meshes at the same places with Raylib's own material and nothing else.
/// Both run in one process and one window, in alternating blocks of frames so that load from
/// elsewhere on the machine falls on both alike:
/// <code>xvfb-run -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Zoravi.Bench/DesktopRender -- [frames] [counts] [quality]</code>
/// e.g. <c>-- 300 200,1000 High</c> (the defaults). <c>-- arena [frames] [quality]</c> instead
/// times the game's frame in the survival arena crowded with 40 enemies and every ability going;
/// <c>-- combat [frames] [quality]</c> sets level 2's and that arena's frames against bare loops
/// (see <see cref="CombatFrames"/>); <c>-- parts [frames] [quality]</c> times those frames with one part
/// of the 3D pass left out at a time (see <see cref="CombatParts"/>); <c>-- compare BEFORE AFTER</c> sets
/// screenshots side by side (see <see cref="PictureCompare"/>); <c>-- hud [frames] [quality]</c> times level 2's
/// and the arena's frames with and without their overlay (see <see cref="HudFrames"/>). After the quality, the first two ways take a last argument:
/// <c>msaa</c> opens the window with four samples a pixel (<c>msaa-off</c>: with them, but
/// multisampling switched off, as the Low quality does in such a window).
/// </summary>
public static class Program
{
    private const int Block = 30;
    private const int Warmup = 60;

    public static int Main(string[] args)
    {
        if (args.FirstOrDefault() == "arena") return Arena(args[1..]);
        if (args.FirstOrDefault() == "combat") return CombatFrames.Run(args[1..]);
        if (args.FirstOrDefault() == "parts") return CombatParts.Run(args[1..]);
        if (args.FirstOrDefault() == "compare") return PictureCompare.Run(args[1..]);
        if (args.FirstOrDefault() == "hud") return HudFrames.Run(args[1..]);
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
        var counts = args.Length > 1 ? args[1].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() : [200, 1000];
        var quality = args.Length > 2 ? DesktopCommandLine.ParseQuality(args[2]) ?? 2 : 2;
        var msaa = args.Length > 3 ? args[3] : "";

        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return DisplayCheck.NoDisplayExitCode;
        }
        LibC.KeepFreedMemory();
        SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        OpenWindow("Zoravi render benchmark", msaa);
        var log = new DiagnosticLog();
        var font = FontAssets.Load(log, 48, bold: false);
        var bold = FontAssets.Load(log, 48, bold: true);

        Console.WriteLine($"Zoravi render benchmark: {frames} frames each after {Warmup} warm-up, in blocks of {Block}, 1280 × 720, quality {QualitySettings.Names[quality]}, {Samples(msaa)}");
        var gl = OpenGl.DescribeRenderer();
        Console.WriteLine($"GL: {gl}; {Environment.ProcessorCount} cores{(OpenGl.IsSoftware(gl) ? "; software renderer: the 3D is drawn at full size" : "")}");
        Console.WriteLine();
        Console.WriteLine("| extra objects | frame | meshes in scene | drawn after culling | bare Raylib ms (p95) | Zoravi ms (p95) | ratio | Zoravi fps |");
        Console.WriteLine("|---:|:---|---:|---:|---:|---:|---:|---:|");
        foreach (var (count, meshesOnly) in counts.SelectMany(c => new[] { (c, false), (c, true) }))
        {
            var world = BuildWorld(count, quality);
            // The same meshes with the renderer's own work only (sky, fog, culling, lighting): no canvas, GUI, particles, texts or shadows.
            if (meshesOnly) StripToMeshes(world);
            using var bare = new BareLoop(world);
            var renderer = new SceneRenderer(new ScreenCapture(), () => bold, log, scaleRendering: !OpenGl.IsSoftware(gl));
            var text = new UiFont(() => font, () => bold);
            renderer.AddOverlay(new CanvasDrawer(text, renderer.Portraits, new PictureLibrary(text, log)));
            renderer.AddOverlay(new GuiDrawer(text));
            var game = new GameLoop(world, renderer);

            bare.Run(Warmup, null);
            game.Run(Warmup, null);
            var bareTimes = new FrameTimes();
            var gameTimes = new FrameTimes();
            for (var done = 0; done < frames; done += Block)
            {
                bare.Run(Math.Min(Block, frames - done), bareTimes);
                game.Run(Math.Min(Block, frames - done), gameTimes);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {count} | {(meshesOnly ? "meshes only" : "whole scene")} | {bare.Count} | {renderer.LastDrawCount} | {bareTimes.Median:0.00} ({bareTimes.P95:0.00}) | {gameTimes.Median:0.00} ({gameTimes.P95:0.00}) | {gameTimes.Median / bareTimes.Median:0.00} | {gameTimes.Fps:0} |"));
            renderer.Dispose();
        }
        UnloadFont(font);
        UnloadFont(bold);
        CloseWindow();
        return 0;
    }

    /// <summary>The arena crowd of the headless bench, drawn in the window: the game's frame only, no bare loop to set it against.</summary>
    private static int Arena(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        var quality = args.Length > 1 ? DesktopCommandLine.ParseQuality(args[1]) ?? 2 : 2;
        var msaa = args.Length > 2 ? args[2] : "";
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return DisplayCheck.NoDisplayExitCode;
        }
        LibC.KeepFreedMemory();
        SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        OpenWindow("Zoravi arena benchmark", msaa);
        var log = new DiagnosticLog();
        var font = FontAssets.Load(log, 48, bold: false);
        var bold = FontAssets.Load(log, 48, bold: true);
        var gl = OpenGl.DescribeRenderer();

        var world = Zoravi.Bench.Headless.ArenaCrowd.Build();
        world.Quality.Level = quality;
        var zoravi = world.FindObjectOfType<Zoravi.Game.ZoraviController>()!;
        var renderer = new SceneRenderer(new ScreenCapture(), () => bold, log, scaleRendering: !OpenGl.IsSoftware(gl));
        var text = new UiFont(() => font, () => bold);
        renderer.AddOverlay(new CanvasDrawer(text, renderer.Portraits, new PictureLibrary(text, log)));
        renderer.AddOverlay(new GuiDrawer(text));
        var game = new GameLoop(world, renderer, () => Zoravi.Bench.Headless.LevelFight.PressReady(world, zoravi));
        game.Run(Warmup, null);
        var times = new FrameTimes();
        game.Run(frames, times);
        Console.WriteLine($"Zoravi arena benchmark: 1280 × 720, quality {QualitySettings.Names[quality]}, {Samples(msaa)}; GL: {gl}; {Environment.ProcessorCount} cores");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Zoravi.Bench.Headless.ArenaCrowd.Living(world)} enemies standing, {renderer.LastDrawCount} drawn after culling; {frames} frames after {Warmup}: median {times.Median:0.00} ms, p95 {times.P95:0.00} ms, {times.Fps:0} fps"));
        renderer.Dispose();
        UnloadFont(font);
        UnloadFont(bold);
        CloseWindow();
        return 0;
    }

    private static void OpenWindow(string title, string msaa)
    {
        if (msaa is "msaa" or "msaa-off") SetConfigFlags(Rl.ConfigFlags.Msaa4xHint);
        InitWindow(1280, 720, title);
        SetTargetFPS(0);
        if (msaa == "msaa-off") OpenGl.Disable(OpenGl.GL_MULTISAMPLE);
    }

    private static string Samples(string msaa) =>
        $"{OpenGl.FramebufferSamples()} samples a pixel{(msaa == "msaa-off" ? ", multisampling switched off" : "")}";

    private static void StripToMeshes(World world)
    {
        foreach (var root in world.Roots.ToList())
            foreach (var obj in root.SelfAndDescendants().ToList())
                if (obj.GetComponent<Canvas>() is not null || obj.GetComponent<ParticleSystem>() is not null || obj.GetComponent<TextMesh>() is not null)
                    obj.SetActive(false);
        foreach (var shadow in world.FindObjectsOfType<BlobShadow>()) shadow.Enabled = false;
        world.Tick(1f / 60f);
    }

    private static World BuildWorld(int extra, int quality)
    {
        var catalog = new SceneCatalog().AddNamed("bench", b => RenderTestScene.Build(b, extra));
        var world = new World(new WorldOptions { Catalog = catalog, Seed = 5, Log = new DiagnosticLog() });
        world.Quality.Level = quality;
        world.Scenes.LoadAdditive("bench");
        world.Tick(1f / 60f);
        world.Tick(1f / 60f);
        return world;
    }

    /// <summary>The same meshes at the same places, Raylib's default material in each one's colour, no world at all.</summary>
    private sealed unsafe class BareLoop : IDisposable
    {
        private readonly Dictionary<Mesh, Rl.Mesh> _meshes = [];
        private readonly List<(Rl.Mesh Mesh, Matrix4x4 Transform, Rl.Color Color)> _draws = [];
        private readonly Rl.Camera3D _camera;
        private Rl.Material _material;

        public BareLoop(World world)
        {
            foreach (var r in world.Render.Renderers)
            {
                if (!_meshes.TryGetValue(r.Mesh, out var gpu)) _meshes[r.Mesh] = gpu = MeshCache.Upload(r.Mesh.Data);
                _draws.Add((gpu, Matrix4x4.Transpose(r.Transform.LocalToWorld), r.Material.Color.ToRaylib()));
            }
            var view = world.Render.ActiveView!.Value;
            _camera = new Rl.Camera3D(view.Position, view.Position + view.Forward, view.Up, view.FieldOfView, Rl.CameraProjection.Perspective);
            _material = LoadMaterialDefault();
        }

        public int Count => _draws.Count;

        public void Run(int frames, FrameTimes? times)
        {
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                BeginDrawing();
                ClearBackground(new Rl.Color(207, 227, 242, 255));
                BeginMode3D(_camera);
                foreach (var (mesh, transform, color) in _draws)
                {
                    _material.Maps[0].Color = color;
                    DrawMesh(mesh, _material, transform);
                }
                EndMode3D();
                EndDrawing();
                times?.Add(clock.Elapsed.TotalMilliseconds);
                clock.Restart();
            }
        }

        public void Dispose()
        {
            foreach (var m in _meshes.Values) UnloadMesh(m);
            UnloadMaterial(_material);
        }
    }
}
