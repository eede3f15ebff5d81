using System.Diagnostics;
using System.Globalization;
using Zoravi.BenchTools;
using Zoravi.Soak;

// Usage (under a display): xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Zoravi.Soak --
//        [--minutes M] [--seed S] [--sample S] [--game Zoravi.dll] [--csv FILE] [--env NAME=VALUE]... [-- game options...]
//
// Runs the real game in the window for M minutes (60 by default) under a seeded script of random
// play (SoakScript) and reads the game's resident memory from /proc every S seconds (10): the
// whole, the C heap's main arena, other anonymous memory and the libraries. Prints one row a
// minute and, at the end, the growth after the first ten minutes' warm-up in MB a minute. Words
// after "--" go to the game (say "--scene 2" to stay in one level, "--autoplay" to let the automatic
// player fight); --env sets a variable for the game only (say MALLOC_ARENA_MAX=2).
var minutes = 60.0;
var seed = 1;
var sampleEvery = 10.0;
string? game = null;
string? csv = null;
var environment = new List<(string Name, string Value)>();
var gameArgs = new List<string>();
for (var i = 0; i < args.Length; i += 2)
{
    if (args[i] == "--")
    {
        gameArgs.AddRange(args[(i + 1)..]);
        break;
    }
    var value = i + 1 < args.Length ? args[i + 1] : "";
    switch (args[i])
    {
        case "--minutes": minutes = double.Parse(value, CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--sample": sampleEvery = double.Parse(value, CultureInfo.InvariantCulture); break;
        case "--game": game = value; break;
        case "--csv": csv = value; break;
        case "--env" when value.IndexOf('=', StringComparison.Ordinal) > 0:
            environment.Add((value[..value.IndexOf('=', StringComparison.Ordinal)], value[(value.IndexOf('=', StringComparison.Ordinal) + 1)..]));
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]} {value}");
            return 2;
    }
}
game = BuiltGame.Resolve(game, "dotnet build -c Release src/Zoravi.Desktop");
if (game is null) return 2;

var root = Directory.CreateTempSubdirectory("zoravi-soak-").FullName;
var script = Path.Combine(root, "play.input");
File.WriteAllText(script, SoakScript.Generate(seed, minutes * 60.0));
var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
foreach (var a in new[] { game, "--data-dir", Path.Combine(root, "data"), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--input", script })
    info.ArgumentList.Add(a);
foreach (var a in gameArgs) info.ArgumentList.Add(a);
foreach (var (name, v) in environment) info.Environment[name] = v;

Console.WriteLine($"Soak: {minutes:0.#} min of random play, seed {seed}, {Path.GetFileName(game)} {string.Join(' ', gameArgs)}{string.Concat(environment.Select(e => $", {e.Name}={e.Value}"))}");
Console.WriteLine("   min   RSS MB   [heap]   anon   files   anon maps");
using var process = Process.Start(info)!;
var errors = new List<string>();
process.ErrorDataReceived += (_, e) =>
{
    if (e.Data is not null) lock (errors) errors.Add(e.Data);
};
process.OutputDataReceived += (_, _) => { };
process.BeginErrorReadLine();
process.BeginOutputReadLine();
var clock = Stopwatch.StartNew();
var samples = new List<MemorySample>();
using var csvFile = csv is null ? null : new StreamWriter(csv);
csvFile?.WriteLine("seconds,rss_mb,heap_mb,anon_mb,files_mb,anon_maps");
var nextRow = 0.0;
while (!process.WaitForExit(TimeSpan.FromSeconds(sampleEvery)))
{
    if (MemorySample.Read(process.Id, clock.Elapsed.TotalSeconds) is not { } s) continue;
    samples.Add(s);
    csvFile?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{s.Seconds:0},{s.Rss:0.0},{s.Heap:0.0},{s.Anonymous:0.0},{s.Files:0.0},{s.AnonymousMappings}"));
    csvFile?.Flush();
    if (s.Seconds < nextRow) continue;
    nextRow += 60.0;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {s.Seconds / 60.0,4:0}  {s.Rss,7:0.0}  {s.Heap,7:0.0}  {s.Anonymous,5:0.0}  {s.Files,6:0.0}  {s.AnonymousMappings,9}"));
}
lock (errors)
    foreach (var line in errors) Console.WriteLine("   game: " + line);
Console.WriteLine($"The game ended after {clock.Elapsed.TotalMinutes:0.0} min with exit code {process.ExitCode}.");
Console.WriteLine(Summary(samples));
try
{
    Directory.Delete(root, recursive: true);
}
catch (IOException)
{
}
return process.ExitCode;

// The rise after warm-up: a straight line fitted through the samples after the first ten
// minutes (or the first third of a shorter run), in MB a minute, beside the first and highest.
static string Summary(List<MemorySample> samples)
{
    if (samples.Count < 3) return "Too few samples for a trend.";
    var warm = Math.Min(600.0, samples[^1].Seconds / 3.0);
    var after = samples.Where(s => s.Seconds >= warm).ToList();
    if (after.Count < 2) return "Too few samples after the warm-up for a trend.";
    static double Slope(List<MemorySample> points, Func<MemorySample, double> of)
    {
        var mx = points.Average(p => p.Seconds);
        var my = points.Average(of);
        var sxx = points.Sum(p => (p.Seconds - mx) * (p.Seconds - mx));
        return sxx == 0 ? 0 : points.Sum(p => (p.Seconds - mx) * (of(p) - my)) / sxx * 60.0;
    }
    var half = after.Where(s => s.Seconds >= (warm + samples[^1].Seconds) / 2).ToList();
    return string.Create(CultureInfo.InvariantCulture,
        $"RSS {samples[0].Rss:0} MB at the start, {after[0].Rss:0} MB at {warm / 60:0.#} min, {after[^1].Rss:0} MB at the end, {samples.Max(s => s.Rss):0} MB at most; " +
        $"after {warm / 60:0.#} min it rose {Slope(after, s => s.Rss):0.00} MB/min ({Slope(half, s => s.Rss):0.00} MB/min in the last half; [heap] {Slope(after, s => s.Heap):0.00}, anon {Slope(after, s => s.Anonymous):0.00}).");
}
