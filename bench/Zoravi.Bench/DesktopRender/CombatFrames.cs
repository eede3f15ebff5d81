using System.Globalization;
using Zoravi.Desktop;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.RenderBench;

/// <summary>
/// The real combat frames — level 2 fought with its own enemies, and the survival arena with 40
/// enemies, every ability fired whenever ready — drawn by the game (batched as it ships, every
/// mesh on its own, and batched with no HUD over it), against bare loops drawing the same frame's mesh triangles with the
/// game's lit program: (a) cut into as many draws as the batched game makes, (b) merged into as
/// few draws as 16-bit indices allow (the floor), and (c) merged but moved on the CPU and sent
/// again every frame (what one dynamic mesh a frame would cost). All run in one window in
/// alternating blocks, so load from elsewhere on the machine falls on each alike.
/// </summary>
internal static class CombatFrames
{
    private const int Block = 30;
    private const int Warmup = 240;

    public static int Run(string[] args)
    {
        using var window = BenchWindow.Open("Zoravi combat frame benchmark", args, 600, Warmup, Block);
        if (window is null) return DisplayCheck.NoDisplayExitCode;
        var (frames, quality, log, gl) = (window.Frames, window.Quality, window.Log, window.Gl);
        var font = window.Font(48, bold: false);
        var bold = window.Font(48, bold: true);
        Console.WriteLine("| frame | loop | draws | triangles | p10 ms | median ms | p95 ms | ratio to merged (p10) | ratio to merged (median) | ratio to merged (p95) | processor ms a frame | update / submit / present ms |");
        Console.WriteLine("|:---|:---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");

        foreach (var (name, build) in Scenes)
        {
            var world = build();
            world.Quality.Level = quality;
            var zoravi = world.FindObjectOfType<Zoravi.Game.ZoraviController>()!;
            // The programs the renderer picks for this quality.
            var preset = world.Quality.Preset;
            string[] fog = preset.Fog == FogDetail.Layered ? ["LAYERED_FOG"] : [];
            using var round = preset.PerPixelLighting ? new LitShader(["PER_PIXEL", .. fog]) : new LitShader();
            using var flat = preset.PerPixelLighting ? new LitShader(["TOON_BANDS", .. fog]) : new LitShader();
            using var renderer = window.Renderer(bold);
            var text = new UiFont(() => font, () => bold);
            renderer.AddOverlay(new CanvasDrawer(text, renderer.Portraits, new PictureLibrary(text, log)));
            renderer.AddOverlay(new GuiDrawer(text));
            var game = new GameLoop(world, renderer, () => Zoravi.Bench.Headless.LevelFight.PressReady(world, zoravi));
            // The same world drawn with no canvas over it: what the HUD adds to the frame.
            using var bareRenderer = window.Renderer(bold);
            var noHud = new GameLoop(world, bareRenderer, () => Zoravi.Bench.Headless.LevelFight.PressReady(world, zoravi));
            noHud.RunInto(Block, new Loop("no HUD warm-up"));
            var warm = new Loop("game, warm-up");
            game.RunInto(Warmup, warm);
            renderer.Batching = false;
            game.RunInto(Block, new Loop("unbatched warm-up"));
            renderer.Batching = true;

            // The frame as it stands now, frozen for the bare loops.
            using var merged = new BareMeshes(world, int.MaxValue, round, flat);
            var gameDraws = Math.Max(1, (int)Math.Round(warm.Draws));
            using var same = new BareMeshes(world, (int)Math.Ceiling(merged.Triangles / (double)gameDraws), round, flat);

            var batched = new Loop("game, batched");
            var single = new Loop("game, each mesh alone");
            var withoutHud = new Loop("game, batched, no HUD");
            var cut = new Loop("bare, as many draws");
            var floor = new Loop("bare, merged");
            var rebuilt = new Loop("bare, merged, rebuilt each frame");
            for (var done = 0; done < frames; done += Block)
            {
                var n = Math.Min(Block, frames - done);
                renderer.Batching = true;
                game.RunInto(n, batched);
                renderer.Batching = false;
                game.RunInto(n, single);
                noHud.RunInto(n, withoutHud);
                cut.Run(n, () => same.Draw(false), same.Draws, same.Triangles);
                floor.Run(n, () => merged.Draw(false), merged.Draws, merged.Triangles);
                rebuilt.Run(n, () => merged.Draw(true), merged.Draws, merged.Triangles);
            }
            renderer.Batching = true;
            foreach (var loop in new[] { batched, single, withoutHud, cut, floor, rebuilt })
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {name} | {loop.Name} | {loop.Draws:0} | {loop.Triangles:0} | {loop.Times.P10:0.00} | {loop.Times.Median:0.00} | {loop.Times.P95:0.00} | {loop.Times.P10 / floor.Times.P10:0.00} | {loop.Times.Median / floor.Times.Median:0.00} | {loop.Times.P95 / floor.Times.P95:0.00} | {loop.ProcessorMs:0.00} | {loop.Split} |"));
        }
        return 0;
    }

    /// <summary>The two combat frames: level 2 fought with its own enemies, and the arena crowd.</summary>
    public static readonly (string Name, Func<World> Build)[] Scenes =
    [
        ("level 2", () => Zoravi.Bench.Headless.LevelFight.Build(enemies: null)),
        ($"arena, {Zoravi.Bench.Headless.ArenaCrowd.Enemies} enemies", () => Zoravi.Bench.Headless.ArenaCrowd.Build()),
    ];

    /// <summary>One loop's frame times and its average draws and triangles a frame.</summary>
    internal sealed class Loop(string name)
    {
        private long _frames;
        private double _draws;
        private double _triangles;

        public string Name { get; } = name;

        public FrameTimes Times { get; } = new();

        public double Draws => _frames == 0 ? 0 : _draws / _frames;

        public double Triangles => _frames == 0 ? 0 : _triangles / _frames;

        private TimeSpan _processor;
        private TimeSpan _blockStart;

        /// <summary>
        /// Processor time of the whole process a frame (the software renderer's threads included):
        /// the work a loop makes, which load from elsewhere on the machine stretches far less than the wall clock.
        /// </summary>
        public double ProcessorMs => _frames == 0 ? 0 : _processor.TotalMilliseconds / _frames;

        /// <summary>Marks the start of a block of frames, for <see cref="ProcessorMs"/>.</summary>
        public void BeginBlock() => _blockStart = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;

        public void EndBlock() => _processor += System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - _blockStart;

        private readonly FrameTimes _simulation = new();
        private readonly FrameTimes _submit = new();
        private readonly FrameTimes _present = new();

        /// <summary>The game's frame in its parts: medians of the update, the drawing submitted and the present, or empty for a bare loop.</summary>
        public string Split => _simulation.Count == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"{_simulation.Median:0.00} / {_submit.Median:0.00} / {_present.Median:0.00}");

        public void AddSplit(double simulationMs, double submitMs, double presentMs)
        {
            _simulation.Add(simulationMs);
            _submit.Add(submitMs);
            _present.Add(presentMs);
        }

        public void Add(double ms, int draws, long triangles)
        {
            Times.Add(ms);
            _frames++;
            _draws += draws;
            _triangles += triangles;
        }

        public void Run(int frames, Action frame, int draws, long triangles)
        {
            BeginBlock();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                frame();
                Add(clock.Elapsed.TotalMilliseconds, draws, triangles);
                clock.Restart();
            }
            EndBlock();
        }
    }
}
