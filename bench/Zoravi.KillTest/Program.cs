using System.Diagnostics;
using System.Globalization;
using Zoravi.BenchTools;
using Zoravi.Engine;

// Usage (under a display): xvfb-run -a dotnet run -c Release --project bench/Zoravi.KillTest -- [--kills N] [--parallel P] [--seed S] [--game Zoravi.dll]
//
// Starts the real game on the main menu with a script that opens the settings page and clicks
// its sound, music and graphics buttons every 50 ms (each click is a store write), SIGKILLs it
// at a random moment and checks the store it leaves: it opens without a warning, nothing was set
// aside, and either no first-run default was written or all of them were. Half the rounds start
// from an empty folder and are killed 0 to 40 ms after the first store file appears, so the
// first-run write is hit; the others are killed 0.5 s to 4 s after the start, among the clicks'
// writes. Prints the figures; exit code 1 when any store failed a check.
var kills = 2000;
var parallel = Math.Max(1, Environment.ProcessorCount / 3);
var seed = 1;
string? game = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--kills": kills = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--parallel": parallel = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--game": game = args[i + 1]; break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}
game = BuiltGame.Resolve(game, "dotnet build src/Zoravi.Desktop");
if (game is null) return 2;

var root = Directory.CreateTempSubdirectory("zoravi-kill-").FullName;
var script = Path.Combine(root, "clicks.input");
File.WriteAllText(script, ClickScript());
var stats = new Stats();
var started = Stopwatch.StartNew();
var next = 0;
var workers = Enumerable.Range(0, parallel).Select(w => Task.Run(() =>
{
    var random = new Random(seed * 7919 + w);
    var folder = Path.Combine(root, $"worker{w}");
    while (true)
    {
        var round = Interlocked.Increment(ref next);
        if (round > kills) return;
        var fresh = random.Next(2) == 0;
        if (fresh && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var wait = fresh ? random.Next(40) : 500 + random.Next(3500);
        var outcome = KillOnce(game, folder, script, fresh, wait, random.Next());
        stats.Add(fresh, outcome);
        if (outcome.Problem is not null) Console.WriteLine($"round {round} ({(fresh ? $"fresh, killed {wait} ms after the first store file" : $"continued, killed at {wait} ms")}): {outcome.Problem}");
        if (round % 100 == 0) Console.WriteLine($"{round} kills, {stats.Failures} failed, {started.Elapsed.TotalMinutes:0.0} min");
    }
})).ToArray();
Task.WaitAll(workers);
Console.WriteLine(stats.Summary(started.Elapsed));
try
{
    Directory.Delete(root, recursive: true);
}
catch (IOException)
{
}
return stats.Failures == 0 ? 0 : 1;

static Outcome KillOnce(string game, string folder, string script, bool fresh, int waitMs, int gameSeed)
{
    var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var a in new[] { game, "--data-dir", folder, "--scene", "0", "--seed", gameSeed.ToString(CultureInfo.InvariantCulture), "--input", script, "--frames", "100000" })
        info.ArgumentList.Add(a);
    using var process = Process.Start(info)!;
    var output = process.StandardOutput.ReadToEndAsync();
    var errors = process.StandardError.ReadToEndAsync();
    if (fresh)
    {
        // The first write is a moment, not a time: wait for its first file, then strike inside it.
        var clock = Stopwatch.StartNew();
        while (!process.HasExited && clock.Elapsed < TimeSpan.FromSeconds(30) &&
               !File.Exists(Path.Combine(folder, FileStore.TempFileName)) && !File.Exists(Path.Combine(folder, FileStore.FileName)))
            Thread.SpinWait(2000);
    }
    var exitedEarly = process.WaitForExit(waitMs);
    if (!exitedEarly) process.Kill();
    process.WaitForExit();
    if (exitedEarly) return new Outcome(false, $"the game ended by itself (exit {process.ExitCode}): {errors.Result.Trim()}");
    return Check(folder);
}

static Outcome Check(string folder)
{
    var warnings = new List<string>();
    var log = new DiagnosticLog(e =>
    {
        if (e.Level >= LogLevel.Warning) warnings.Add(e.Message);
    });
    var store = new FileStore(log, folder);
    if (warnings.Count > 0) return new Outcome(true, "store warning: " + string.Join(" | ", warnings));
    if (Directory.Exists(folder) && Directory.GetFileSystemEntries(folder, FileStore.BadFilePrefix + "*").Length > 0) return new Outcome(true, "a file was set aside");
    if (store.GetInt("FirstTime") == 0)
        return store.Values.Count == 0 ? new Outcome(false, null, Empty: true) : new Outcome(true, $"no FirstTime but {store.Values.Count} keys");
    string[] ones = ["Costume0", "Ability1", "HealthLevel", "CoolDownLevel", "MovementLevel", "DamageLevel"];
    foreach (var key in ones)
        if (store.GetInt(key) != 1) return new Outcome(true, $"FirstTime without {key} = 1");
    if (store.GetInt("PlayerCash") != 1000) return new Outcome(true, $"PlayerCash {store.GetInt("PlayerCash")}");
    if (!store.HasKey("Music") || !store.HasKey("Sound") || store.GetInt("Music") is not (0 or 1) || store.GetInt("Sound") is not (0 or 1))
        return new Outcome(true, $"music {store.GetInt("Music")} / sound {store.GetInt("Sound")} not both written");
    if (store.GetInt("Graphics") is not (0 or 1 or 2)) return new Outcome(true, $"Graphics {store.GetInt("Graphics")}");
    return new Outcome(false, null, FromBackup: store.Origin == StoreOrigin.Backup);
}

static string ClickScript()
{
    // The settings page of the menu, then its seven option buttons in turn.
    (int X, int Y)[] buttons = [(1153, 240), (978, 240), (1153, 340), (978, 340), (949, 440), (1182, 440), (1066, 440)];
    var lines = new List<string> { "0.1 click 850 470", "0.15 click 850 470" };
    var t = 0.2;
    for (var i = 0; i < 2000; i++, t += 0.05)
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{t:0.00} click {buttons[i % buttons.Length].X} {buttons[i % buttons.Length].Y}"));
    return string.Join('\n', lines) + "\n";
}

internal sealed record Outcome(bool Failed, string? Problem, bool Empty = false, bool FromBackup = false);

internal sealed class Stats
{
    private readonly object _gate = new();
    private int _rounds, _fresh, _empty, _backup, _failures, _early;

    public int Failures
    {
        get
        {
            lock (_gate) return _failures;
        }
    }

    public void Add(bool fresh, Outcome outcome)
    {
        lock (_gate)
        {
            _rounds++;
            if (fresh) _fresh++;
            if (outcome.Empty) _empty++;
            if (outcome.FromBackup) _backup++;
            if (outcome.Failed) _failures++;
            else if (outcome.Problem is not null) _early++;
        }
    }

    public string Summary(TimeSpan took)
    {
        lock (_gate)
            return $"{_rounds} kills ({_fresh} from an empty folder) in {took.TotalMinutes:0.0} min: {_failures} stores failed a check, " +
                $"{_empty} killed before the first write (empty store), {_backup} opened from the backup (killed between the two renames), " +
                $"{_early} runs ended before the kill";
    }
}
