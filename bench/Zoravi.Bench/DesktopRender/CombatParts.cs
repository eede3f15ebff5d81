using System.Globalization;
using Zoravi.Desktop;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.RenderBench;

/// <summary>
/// What each part of the 3D pass costs in the combat frames (level 2's fight and the crowded
/// arena, no HUD): the game's frame with everything, then with one part left out at a time (sky,
/// blob shadows, see-through meshes, 3D texts, particles, fog), with all of them left out, and
/// with the opaque meshes and one part alone, against the merged-floor bare loop; all in alternating blocks in one window.
/// </summary>
internal static class CombatParts
{
    private const int Block = 30;
    private const int Warmup = 240;

    private static readonly (string Key, string Label, ScenePasses Pass)[] Parts =
    [
        ("sky", "sky", ScenePasses.Sky),
        ("shadows", "shadows", ScenePasses.Shadows),
        ("see-through", "see-through meshes", ScenePasses.Transparent),
        ("texts", "3D texts", ScenePasses.Texts),
        ("particles", "particles", ScenePasses.Particles),
        ("fog", "fog", ScenePasses.Fog),
    ];

    public static int Run(string[] args)
    {
        using var window = BenchWindow.Open("Zoravi 3D pass parts benchmark", args, 600, Warmup, Block, ", no HUD");
        if (window is null) return DisplayCheck.NoDisplayExitCode;
        var (frames, quality, log, gl) = (window.Frames, window.Quality, window.Log, window.Gl);
        var bold = window.Font(48, bold: true);
        Console.WriteLine("| frame | loop | draws | triangles | p10 ms | median ms | p95 ms | saved vs everything (median) | ratio to merged (median) | processor ms a frame | saved processor ms | update / submit / present ms |");
        Console.WriteLine("|:---|:---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");

        // A third argument names the parts to time (sky,shadows,see-through,texts,particles,fog); all by default.
        var named = args.Length > 2 ? args[2].Split(',') : [.. Parts.Select(p => p.Key)];
        var parts = new List<(string Name, ScenePasses Passes)> { ("everything", ScenePasses.All), ("opaque meshes only", ScenePasses.None) };
        foreach (var (key, label, pass) in Parts.Where(p => named.Contains(p.Key)))
        {
            parts.Add(($"no {label}", ScenePasses.All & ~pass));
            parts.Add(($"opaque and {label}", pass));
        }
        foreach (var (name, build) in CombatFrames.Scenes)
        {
            var world = build();
            world.Quality.Level = quality;
            var zoravi = world.FindObjectOfType<Zoravi.Game.ZoraviController>()!;
            var preset = world.Quality.Preset;
            string[] fog = preset.Fog == FogDetail.Layered ? ["LAYERED_FOG"] : [];
            using var round = preset.PerPixelLighting ? new LitShader(["PER_PIXEL", .. fog]) : new LitShader();
            using var flat = preset.PerPixelLighting ? new LitShader(["TOON_BANDS", .. fog]) : new LitShader();
            using var renderer = window.Renderer(bold);
            var game = new GameLoop(world, renderer, () => Zoravi.Bench.Headless.LevelFight.PressReady(world, zoravi));
            game.RunInto(Warmup, new CombatFrames.Loop("warm-up"));
            foreach (var (_, passes) in parts)
            {
                renderer.Passes = passes;
                game.RunInto(Block, new CombatFrames.Loop("warm-up"));
            }
            using var merged = new BareMeshes(world, int.MaxValue, round, flat);

            var loops = parts.Select(p => new CombatFrames.Loop(p.Name)).ToArray();
            var floor = new CombatFrames.Loop("bare, merged");
            for (var done = 0; done < frames; done += Block)
            {
                var n = Math.Min(Block, frames - done);
                for (var i = 0; i < parts.Count; i++)
                {
                    renderer.Passes = parts[i].Passes;
                    game.RunInto(n, loops[i]);
                }
                floor.Run(n, () => merged.Draw(false), merged.Draws, merged.Triangles);
            }
            renderer.Passes = ScenePasses.All;
            var all = loops[0].Times.Median;
            foreach (var loop in loops.Append(floor))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {name} | {loop.Name} | {loop.Draws:0} | {loop.Triangles:0} | {loop.Times.P10:0.00} | {loop.Times.Median:0.00} | {loop.Times.P95:0.00} | {all - loop.Times.Median:0.00} | {loop.Times.Median / floor.Times.Median:0.00} | {loop.ProcessorMs:0.00} | {loops[0].ProcessorMs - loop.ProcessorMs:0.00} | {loop.Split} |"));
        }
        return 0;
    }
}
