using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Zoravi.Desktop;

/// <summary>The game's command line: options, their checks and the help text.</summary>
public static class DesktopCommandLine
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    /// <summary>Builds the root command; <paramref name="run"/> gets the options once they parse.</summary>
    public static RootCommand Create(Func<DesktopOptions, int> run)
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
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers, to repeat a run.", HelpName = "N" };
        var width = new Option<int>("--width") { Description = "Window width in pixels.", DefaultValueFactory = _ => DesktopOptions.DefaultWidth };
        var height = new Option<int>("--height") { Description = "Window height in pixels.", DefaultValueFactory = _ => DesktopOptions.DefaultHeight };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless fullscreen (F11 or Alt+Enter toggles)." };
        var offline = new Option<bool>("--offline") { Description = "Run as if there were no network connection." };
        var frames = new Option<int?>("--frames") { Description = "Quit after this many frames.", HelpName = "N" };
        var screenshot = new Option<string>("--screenshot") { Description = "Save the last frame to this PNG file when the run ends.", HelpName = "PATH" };
        var input = new Option<string>("--input") { Description = "Replay a timed list of key presses and clicks from this file.", HelpName = "FILE" };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the automatic player play the levels, through the on-screen controls, to watch it." };
        var quality = new Option<string>("--quality") { Description = "Graphics quality to start with: Low, Medium or High (or 0-2).", HelpName = "LEVEL" };

        width.Validators.Add(r => AtLeast(r, MinWidth));
        height.Validators.Add(r => AtLeast(r, MinHeight));
        frames.Validators.Add(r => AtLeast(r, 1));
        quality.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string>();
            if (text is not null && ParseQuality(text) is null)
                r.AddError($"--quality must be one of {string.Join(", ", QualitySettings.Names)} or 0-{QualitySettings.Names.Count - 1}, not '{text}'.");
        });
        input.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string>();
            if (path is not null && !File.Exists(path)) r.AddError($"The input script '{path}' does not exist.");
        });

        var root = new RootCommand("Zoravi: a costumed heroine against waves of enemies.")
        {
            scene, dataDir, seed, width, height, fullscreen, offline, frames, screenshot, input, quality, autoplay,
        };
        root.SetAction(result => run(new DesktopOptions
        {
            Scene = result.GetValue(scene) is { } s ? SceneChoice.Parse(s) : null,
            DataDirectory = result.GetValue(dataDir),
            Seed = result.GetValue(seed),
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            Fullscreen = result.GetValue(fullscreen),
            Offline = result.GetValue(offline),
            Frames = result.GetValue(frames),
            ScreenshotPath = result.GetValue(screenshot),
            InputScriptPath = result.GetValue(input),
            Quality = result.GetValue(quality) is { } q ? ParseQuality(q) : null,
            AutoPlay = result.GetValue(autoplay),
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

    private static void AtLeast(OptionResult r, int min)
    {
        if (r.Implicit) return;
        var value = r.GetValueOrDefault<int?>();
        if (value < min) r.AddError($"{r.Option.Name} must be at least {min}, not {value}.");
    }
}
