/*
 * Runs a separate writer process against a data folder, kills it at varying moments and checks
 * what a new FileStore finds there. KillWriterAfter starts the process, counts the lines it prints
 * and returns the start value, the last completed write and the error output as a Round. The
 * folder is kept across rounds, so the value found after one kill must be the start value the next
 * writer reports. One test covers single writes, the other batches of eleven keys.
 */
using System.Diagnostics;

namespace Zoravi.Tests.Engine.Storage;

public class FileStoreCrashTests
{
    private const string Counter = "Counter";

    /// <summary>
    /// Written once before the first kill and checked after each round, so losing any other key
    /// while the counter is written shows up.
    /// </summary>
    private static readonly Dictionary<string, int> Settled = new()
    {
        ["PlayerCash"] = 1000,
        ["Costume0"] = 1,
        ["Graphics"] = 2,
    };

    /// <summary>The muxer that runs this test host, so the writer runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        // Tried in order: the variable if its file exists, this process if it is itself dotnet,
        // and last the bare name, which the system looks up on the PATH.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }

    /// <summary>
    /// LastDone is null when the writer was killed before reporting a completed write; the start
    /// value then counts as the last completed one.
    /// </summary>
    private sealed record Round(int Start, int? LastDone, string Errors);

    /// <summary>
    /// Starts the writer, waits until it has reported <paramref name="writes"/> completed writes, lets it
    /// run <paramref name="milliseconds"/> more (into the middle of a later write), then SIGKILLs it.
    /// </summary>
    private static Round KillWriterAfter(string folder, int writes, int milliseconds, int batch = 0)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Zoravi.StoreWriter.dll");
        Assert.True(File.Exists(writer), $"missing {writer}");
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", writer, folder, Counter }) info.ArgumentList.Add(arg);
        if (batch > 0) info.ArgumentList.Add(batch.ToString(System.Globalization.CultureInfo.InvariantCulture));

        using var process = Process.Start(info)!;
        int? start = null, lastDone = null;
        // Released once for each line read, the "start" line included.
        using var lines = new SemaphoreSlim(0);
        var reader = Task.Run(() =>
        {
            // ReadLine gives null once the killed process's output is used up, which ends this
            // task. The task sets start and lastDone, so they are read only after reader.Wait().
            while (process.StandardOutput.ReadLine() is { } line)
            {
                var parts = line.Split(' ');
                var value = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                if (parts[0] == "start") start = value;
                else lastDone = value;
                lines.Release();
            }
        });
        // Read alongside standard output, because a full error pipe would block the writer.
        var errors = process.StandardError.ReadToEndAsync();

        // The wait is a guard against a writer that stalls, not a measurement.
        var reached = true;
        // Takes writes + 1 lines, since the first is "start": 0 waits for the start line only, 3
        // for the start and three writes.
        for (var i = 0; i <= writes && reached; i++) reached = lines.Wait(TimeSpan.FromSeconds(60));
        if (reached) Thread.Sleep(milliseconds);
        process.Kill();
        process.WaitForExit();
        // Lines printed between the wait and the kill are still read here, so LastDone can be
        // later than the number of writes waited for.
        reader.Wait();
        // Checked only after the kill, so a stalled writer does not outlive the failed test.
        Assert.True(reached, "the writer stalled: " + errors.Result);
        return new Round(start!.Value, lastDone, errors.Result);
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_readable_store_holding_a_completed_or_the_in_flight_value()
    {
        using var dir = new TempFolder();
        var seed = new FileStore(new DiagnosticLog(), dir.Path);
        foreach (var (key, value) in Settled) seed.SetInt(key, value);

        // The seed repeats the same sequence of 0 to 7 writes and 0 to 2 milliseconds; where
        // exactly the kill lands still depends on the machine.
        var random = new Random(4021);
        var expected = 0;
        for (var round = 0; round < 40; round++)
        {
            var writes = random.Next(0, 8);
            var result = KillWriterAfter(dir.Path, writes, random.Next(0, 3));

            Assert.Equal(expected, result.Start);
            Assert.Equal("", result.Errors);
            var log = new DiagnosticLog();
            var store = new FileStore(log, dir.Path);
            var completed = result.LastDone ?? result.Start;
            var found = store.GetInt(Counter);
            // A write may have reached the disk without being reported yet. With 7 as the last
            // report, 7 and 8 are both right; 6 would be a lost write and 9 an impossible one.
            Assert.InRange(found, completed, completed + 1);
            foreach (var (key, value) in Settled) Assert.Equal(value, store.GetInt(key));
            Assert.False(store.IsInMemory);
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
            Assert.Empty(dir.BadFiles());
            expected = found;
        }
    }

    [Fact]
    public void A_batch_killed_at_any_moment_is_found_whole_or_not_at_all()
    {
        const int keys = 11;
        using var dir = new TempFolder();
        var random = new Random(977);
        var expected = 0;
        for (var round = 0; round < 25; round++)
        {
            var result = KillWriterAfter(dir.Path, random.Next(0, 4), random.Next(0, 3), keys);

            Assert.Equal(expected, result.Start);
            Assert.Equal("", result.Errors);
            var store = new FileStore(new DiagnosticLog(), dir.Path);
            var completed = result.LastDone ?? result.Start;
            var found = store.GetInt(Counter + "0");
            Assert.InRange(found, completed, completed + 1);
            // All eleven keys must agree with the first. Some at 4 and others at 5 would mean the
            // batch was torn by the kill.
            for (var k = 1; k < keys; k++) Assert.Equal(found, store.GetInt(Counter + k));
            expected = found;
        }
    }
}
