using System.Diagnostics;

namespace Zoravi.Desktop.Tests;

/// <summary>
/// Runs the built game as a child process (a native crash there cannot take the test host down),
/// under a virtual display when asked, and collects what it printed.
/// </summary>
public static class GameProcess
{
    /// <summary>
    /// A guard against a hung child, not a speed check: far above any real run, also on a machine
    /// shared by many builds (the longest run, 930 frames, took nearly two minutes at a load of 130).
    /// </summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(10);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Zoravi.dll");

    public static bool XvfbAvailable { get; } = FindOnPath("xvfb-run") is not null;

    public const string NoXvfbReason = "xvfb-run is not installed (Debian package xvfb); the real-window tests need it.";

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }

    /// <summary>The game under xvfb-run with a 1280 × 720 screen.</summary>
    public static Result RunUnderXvfb(params string[] gameArgs) => RunUnderXvfb(null, gameArgs);

    public static Result RunUnderXvfb(IReadOnlyDictionary<string, string?>? environment, params string[] gameArgs)
    {
        var args = new List<string> { "-a", "-s", "-screen 0 1280x720x24", "dotnet", GameDll };
        args.AddRange(gameArgs);
        return Run("xvfb-run", args, environment);
    }

    /// <summary>The game with the given environment changes (null value removes a variable).</summary>
    public static Result RunDirect(IReadOnlyDictionary<string, string?> environment, params string[] gameArgs)
    {
        var args = new List<string> { GameDll };
        args.AddRange(gameArgs);
        return Run("dotnet", args, environment);
    }

    private static Result Run(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        var info = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (k, v) in environment)
            {
                if (v is null) info.Environment.Remove(k);
                else info.Environment[k] = v;
            }
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {file}.");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HangGuard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish.");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
