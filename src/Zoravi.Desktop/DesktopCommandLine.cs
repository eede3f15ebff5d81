using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Zoravi.Content;

namespace Zoravi.Desktop;

/// <summary>The game's command line: options, their checks and the help text.</summary>
public static class DesktopCommandLine
{
    public const int MinWidth = WindowOptions.MinWidth;
    public const int MinHeight = WindowOptions.MinHeight;

    /// <summary>No display is larger (the window is held to the display's size once it opens).</summary>
    public const int MaxSide = WindowOptions.MaxSide;

    /// <summary>The exit code of a command line that does not parse, as for any usage error.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Parses and runs: a command line that does not parse prints the parser's errors (one line
    /// each, no help text) and returns <see cref="UsageExitCode"/> before any window opens.
    /// </summary>
    public static int Invoke(RootCommand root, string[] args)
    {
        ArgumentNullException.ThrowIfNull(root);
        var result = root.Parse(args);
        if (result.Action is ParseErrorAction errors)
        {
            errors.ShowHelp = false;
            result.Invoke();
            return UsageExitCode;
        }
        return result.Invoke();
    }

    /// <summary>Builds the root command; <paramref name="run"/> gets the options once they parse.</summary>
    /// <param name="catalog">Scenes a --scene must name; null accepts any.</param>
    public static RootCommand Create(Func<DesktopOptions, int> run, SceneCatalog? catalog = null)
    {
        var scene = new Option<string>("--scene")
        {
            Description = "Scene to open: a build index (0 is the main menu) or a scene name such as render-test.",
            HelpName = "N|name",
        };
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for the saved game (default $XDG_DATA_HOME/zoravi, else ~/.local/share/zoravi).",
            HelpName = "DIR",
        };
        // Plain int options (absent when not given): the parser's own error then names the type as System.Int32.
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random numbers, to repeat a run.", HelpName = "N" };
        var width = new Option<int>("--width") { Description = "Window width in pixels.", DefaultValueFactory = _ => DesktopOptions.DefaultWidth };
        var height = new Option<int>("--height") { Description = "Window height in pixels.", DefaultValueFactory = _ => DesktopOptions.DefaultHeight };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless fullscreen (F11 or Alt+Enter toggles)." };
        var offline = new Option<bool>("--offline") { Description = "Run as if there were no network connection." };
        var frames = new Option<int>("--frames") { Description = "Quit after this many frames.", HelpName = "N" };
        var screenshot = new Option<string>("--screenshot") { Description = "Save the last frame to this PNG file when the run ends.", HelpName = "PATH" };
        var input = new Option<string>("--input") { Description = "Replay a timed list of key presses and clicks from this file.", HelpName = "FILE" };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the automatic player play the levels, through the on-screen controls, to watch it." };
        var autoplayStyle = new Option<string>("--autoplay-style")
        {
            Description = "How the automatic player plays: fight (steps back from raised clubs), novice (never does) or snipe (stands still).",
            HelpName = "STYLE",
        };
        var fixedStep = new Option<bool>("--fixed-step") { Description = "Advance the game by exactly 1/60 s every frame, so a scripted run repeats frame for frame." };
        autoplayStyle.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string>();
            if (text is not null && ParseAutoPlayStyle(text) is null) r.AddError($"--autoplay-style must be fight, novice or snipe, not '{text}'.");
        });
        var perfLog = new Option<string>("--perf-log") { Description = "Write one CSV row a frame (times of its parts, draw calls, triangles, allocations, collections, memory) to this file.", HelpName = "FILE" };
        var quality = new Option<string>("--quality") { Description = "Graphics quality to start with: Low, Medium or High (or 0-2).", HelpName = "LEVEL" };

        width.Validators.Add(r => InRange(r, MinWidth, MaxSide));
        height.Validators.Add(r => InRange(r, MinHeight, MaxSide));
        frames.Validators.Add(r => InRange(r, 1, int.MaxValue));
        scene.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string>();
            if (text is null || catalog is null) return;
            var choice = SceneChoice.Parse(text);
            if (!choice.ExistsIn(catalog)) r.AddError($"There is no scene '{choice}'. Scenes: {DescribeScenes(catalog)}.");
        });
        dataDir.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string>();
            if (path is null) return;
            if (string.IsNullOrWhiteSpace(path)) r.AddError("--data-dir needs a folder, not an empty name.");
            else if (FileKinds.Of(path) is FileKind.Regular or FileKind.Special) r.AddError($"--data-dir '{path}' is a file, not a folder.");
        });
        screenshot.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string>();
            if (path is not null && ScreenshotPathProblem(path) is { } problem) r.AddError(problem);
        });
        perfLog.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string>();
            if (path is not null && OutputFileProblem("--perf-log", path, "perf.csv") is { } problem) r.AddError(problem);
        });
        quality.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string>();
            if (text is not null && ParseQuality(text) is null)
                r.AddError($"--quality must be one of {string.Join(", ", QualitySettings.Names)} or 0-{QualitySettings.Names.Count - 1}, not '{text}'.");
        });
        input.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string>();
            if (path is not null && InputScriptProblem(path) is { } problem) r.AddError(problem);
        });

        var root = new RootCommand("Zoravi: a costumed heroine against waves of enemies.")
        {
            scene, dataDir, seed, width, height, fullscreen, offline, frames, screenshot, input, quality, autoplay, autoplayStyle, fixedStep, perfLog,
        };
        root.SetAction(result => run(new DesktopOptions
        {
            Scene = result.GetValue(scene) is { } s ? SceneChoice.Parse(s) : null,
            DataDirectory = result.GetValue(dataDir),
            Seed = result.GetResult(seed) is null ? null : result.GetValue(seed),
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            SizeGiven = result.GetResult(width) is { Implicit: false } || result.GetResult(height) is { Implicit: false },
            Fullscreen = result.GetValue(fullscreen),
            Offline = result.GetValue(offline),
            Frames = result.GetResult(frames) is null ? null : result.GetValue(frames),
            ScreenshotPath = result.GetValue(screenshot),
            InputScriptPath = result.GetValue(input),
            Quality = result.GetValue(quality) is { } q ? ParseQuality(q) : null,
            AutoPlay = result.GetValue(autoplay) || result.GetValue(autoplayStyle) is not null,
            AutoPlayStyle = result.GetValue(autoplayStyle) is { } style ? ParseAutoPlayStyle(style)!.Value : DesktopAutoPlayStyle.Fight,
            FixedStep = result.GetValue(fixedStep),
            PerfLogPath = result.GetValue(perfLog),
        }));
        return root;
    }

    /// <summary>A level from a preset name (any case) or its number; null when it is neither.</summary>
    public static int? ParseQuality(string text)
    {
        var t = text.Trim();
        if (int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return n >= 0 && n < QualitySettings.Names.Count ? n : null;
        for (var i = 0; i < QualitySettings.Names.Count; i++)
            if (string.Equals(QualitySettings.Names[i], t, StringComparison.OrdinalIgnoreCase)) return i;
        return null;
    }

    /// <summary>Why a screenshot could not be written at <paramref name="path"/>, found before the run rather than after it.</summary>
    public static string? ScreenshotPathProblem(string path) => OutputFileProblem("--screenshot", path, "shot.png");

    /// <summary>Why the file an option writes could not be written at <paramref name="path"/>, found before the run rather than after it.</summary>
    public static string? OutputFileProblem(string option, string path, string exampleName)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (string.IsNullOrWhiteSpace(path)) return $"{option} needs a file name, not an empty one.";
        if (Path.EndsInDirectorySeparator(path) || FileKinds.Of(path) == FileKind.Directory)
            return $"{option} '{path}' is a folder; give a file name such as {Path.Combine(path, exampleName)}.";
        if (FileKinds.Of(path) == FileKind.Special) return $"{option} '{path}' is not a regular file.";
        // The nearest part of the folder that exists must be a folder, so the rest can be created.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        while (!string.IsNullOrEmpty(folder))
        {
            var kind = FileKinds.Of(folder);
            if (kind == FileKind.Directory) return null;
            if (kind != FileKind.Missing) return $"{option} '{path}' cannot be written: '{folder}' is not a folder.";
            folder = Path.GetDirectoryName(folder);
        }
        return null;
    }

    /// <summary>Why <paramref name="path"/> is not a script to replay: missing, a folder, unreadable, or a line it cannot read.</summary>
    public static string? InputScriptProblem(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing: return $"The input script '{path}' does not exist.";
            case FileKind.Directory: return $"The input script '{path}' is a folder, not a file.";
            case FileKind.Special: return $"The input script '{path}' is not a regular file.";
        }
        try
        {
            _ = InputScript.Load(path);
            return null;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            return $"The input script '{path}': {e.Message}";
        }
    }

    public static string DescribeScenes(SceneCatalog catalog) => string.Join(", ", catalog.All
        .OrderBy(e => e.BuildIndex < 0 ? int.MaxValue : e.BuildIndex)
        .ThenBy(e => e.Name, StringComparer.Ordinal)
        .Select(e => e.BuildIndex >= 0 ? $"{e.BuildIndex} ({e.Name})" : e.Name));

    /// <summary>A number inside its bounds; one the parser could not read is left to the parser's own error.</summary>
    /// <summary>An automatic player's style by name (any case); null when it is none.</summary>
    public static DesktopAutoPlayStyle? ParseAutoPlayStyle(string text) => text.Trim().ToLowerInvariant() switch
    {
        "fight" => DesktopAutoPlayStyle.Fight,
        "novice" => DesktopAutoPlayStyle.Novice,
        "snipe" => DesktopAutoPlayStyle.Snipe,
        _ => null,
    };

    private static void InRange(OptionResult r, long min, long max)
    {
        if (r.Implicit) return;
        long? value;
        try
        {
            value = r.GetValueOrDefault<int>();
        }
        catch (InvalidOperationException)
        {
            return; // not a number of the option's type: the parser reports that itself
        }
        if (value < min) r.AddError($"{r.Option.Name} must be at least {min}, not {value}.");
        else if (value > max) r.AddError($"{r.Option.Name} must be at most {max}, not {value}.");
    }
}
