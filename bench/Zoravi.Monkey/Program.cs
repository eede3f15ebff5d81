using System.Globalization;
using Zoravi.Content;
using Zoravi.Monkey;

// Usage: Zoravi.Monkey [--seconds S] [--seed N] [--scene name|index]... [--sample S]
//        Zoravi.Monkey --arena SEED,SEED,... [--seconds S] [--sample S]
// Runs the seeded monkey for S seconds of game frames from every scene of the catalog (or the
// ones named) and prints the samples and every finding; exit code 1 when anything was found.
// With --arena, the automatic player fights in the survival arena for S seconds of game time
// on each seed instead; exit code 1 on an exception or an error line.
var seconds = 600.0;
var seed = 1;
var sampleEvery = 60.0;
var only = new List<string>();
int[]? arenaSeeds = null;
for (var i = 0; i < args.Length; i += 2)
{
    var value = i + 1 < args.Length ? args[i + 1] : "";
    switch (args[i])
    {
        case "--seconds": seconds = double.Parse(value, CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--sample": sampleEvery = double.Parse(value, CultureInfo.InvariantCulture); break;
        case "--scene": only.Add(value); break;
        case "--arena": arenaSeeds = [.. value.Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture))]; break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

if (arenaSeeds is not null) return RunArena(arenaSeeds, seconds, sampleEvery);

var catalog = GameCatalog.Create();
var scenes = catalog.All
    .Where(e => only.Count == 0 || only.Contains(e.Name) || only.Contains(e.BuildIndex.ToString(CultureInfo.InvariantCulture)))
    .OrderBy(e => e.BuildIndex < 0 ? int.MaxValue : e.BuildIndex).ThenBy(e => e.Name, StringComparer.Ordinal)
    .ToList();
var findings = 0;
foreach (var scene in scenes)
{
    var wall = System.Diagnostics.Stopwatch.StartNew();
    Console.WriteLine($"== {scene.Name} (seed {seed}, {seconds:0} s)");
    Console.WriteLine("   seconds  scene                      objects  pending  routines  heap MB");
    var run = Monkey.Run(catalog, scene, seed, seconds, sampleEvery, s =>
        Console.WriteLine($"   {s.RealSeconds,7:0}  {s.ActiveScene,-25}  {s.Objects,7}  {s.PendingCalls,7}  {s.Routines,8}  {s.ManagedBytes / 1048576.0,7:0.0}"));
    foreach (var f in run.Findings) Console.WriteLine("   FOUND " + f);
    findings += run.Findings.Count;
    Console.WriteLine($"   {run.Actions} actions, scenes visited: {string.Join(", ", run.ScenesVisited.Order(StringComparer.Ordinal))}; {wall.Elapsed.TotalSeconds:0.0} s wall");
}
Console.WriteLine(findings == 0 ? "no findings" : $"{findings} findings");
return findings == 0 ? 0 : 1;

static int RunArena(int[] seeds, double seconds, double sampleEvery)
{
    var faults = 0;
    foreach (var seed in seeds)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        Console.WriteLine($"== arena, seed {seed}, {seconds:0} s of game time");
        Console.WriteLine("   game s  objects  pending  routines  heap MB");
        var run = ArenaEndurance.Run(seed, seconds, sampleEvery, s =>
            Console.WriteLine($"   {s.RealSeconds,6:0}  {s.Objects,7}  {s.PendingCalls,7}  {s.Routines,8}  {s.ManagedBytes / 1048576.0,7:0.0}"));
        foreach (var e in run.Errors) Console.WriteLine("   ERROR " + e);
        faults += run.Exceptions + run.Errors.Count;
        Console.WriteLine($"   {run.GameSeconds:0} s: {run.Exceptions} exceptions, {run.Errors.Count} error lines; bosses met {run.BossesMet} ({run.BossKinds} kinds), felled {run.BossesFelled}; " +
            $"{run.Kills} kills, {run.Awards} awards, {run.Deaths} deaths, cash +{run.CashGained}; objects at most {run.MaxObjects}, pending calls at most {run.MaxPending}; {wall.Elapsed.TotalSeconds:0} s wall");
    }
    return faults == 0 ? 0 : 1;
}
