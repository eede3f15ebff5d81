/*
 * Checks the desktop command line from raw arguments to the options the game would start with.
 * Most option tests go through Parse, whose callback captures the options instead of starting a
 * game, so null options mean that start was never reached. One theory runs the built game as a
 * child process, because the exit code and the printed message only show there. The remaining
 * tests call the helpers for window size, scene, quality and display directly with plain values.
 */
namespace Zoravi.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Gives exit 1 and null options when the parser reports errors, without invoking anything.
    /// Otherwise the tuple is evaluated left to right: Invoke runs the callback first, and only
    /// then is the captured value read. Swapping the two elements would always return null options.
    /// </summary>
    private static (int Exit, DesktopOptions? Options) Parse(params string[] args)
    {
        DesktopOptions? seen = null;
        var root = DesktopCommandLine.Create(o =>
        {
            seen = o;
            return 0;
        }, Zoravi.Content.GameCatalog.Create());
        var result = root.Parse(args);
        if (result.Errors.Count > 0) return (1, null);
        return (result.Invoke(), seen);
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        using var dir = new TempFolder();
        var script = dir.File("run.input");
        // The script has to exist and hold a valid line, since a missing path or an unknown action
        // is refused at parsing.
        File.WriteAllText(script, "1 quit\n");

        var (exit, o) = Parse("--scene", "2", "--data-dir", dir.Path, "--seed", "42", "--width", "800", "--height", "600",
            "--fullscreen", "--offline", "--frames", "90", "--screenshot", dir.File("s.png"), "--input", script, "--quality", "high", "--perf-log", dir.File("perf.csv"));

        Assert.Equal(0, exit);
        Assert.NotNull(o);
        Assert.Equal(new SceneChoice(2, null), o.Scene);
        Assert.Equal((dir.Path, 42, 800, 600), (o.DataDirectory, o.Seed, o.Width, o.Height));
        Assert.True(o.Fullscreen && o.Offline);
        // The word "high" arrives as level 2, and the paths arrive exactly as given.
        Assert.Equal((90, dir.File("s.png"), script, 2), (o.Frames, o.ScreenshotPath, o.InputScriptPath, o.Quality));
        Assert.Equal(dir.File("perf.csv"), o.PerfLogPath);
    }

    [Fact]
    public void Without_options_the_game_opens_its_first_scene_in_a_standard_window()
    {
        var (_, o) = Parse();

        Assert.NotNull(o);
        Assert.Null(o.Scene);
        Assert.Equal((1280, 720, false, false), (o.Width, o.Height, o.Fullscreen, o.Offline));
        // Frames and seed stay null when not given, so callers can tell "not asked for" from any
        // number.
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
    }

    /// <summary>
    /// Attributes take only constants, so names in braces stand for paths made in the test's own
    /// folder. "{file}/shot.png" names a path beneath an ordinary file, where no folder can exist.
    /// </summary>
    [Theory]
    [InlineData("--width", "100")]
    [InlineData("--height", "179")]
    [InlineData("--frames", "0")]
    [InlineData("--quality", "ultra")]
    [InlineData("--quality", "3")]
    [InlineData("--seed", "x")]
    [InlineData("--input", "/no/such/script")]
    [InlineData("--no-such-option", "1")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--width", "abc")]
    [InlineData("--height", "99999999999")]
    [InlineData("--width", "100000")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "{folder}")]
    [InlineData("--screenshot", "{file}/shot.png")]
    [InlineData("--perf-log", "")]
    [InlineData("--perf-log", "{folder}")]
    [InlineData("--perf-log", "{file}/perf.csv")]
    [InlineData("--input", "{folder}")]
    [InlineData("--input", "{bad script}")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "{file}")]
    [InlineData("--scene", "99")]
    public void A_bad_value_is_refused_before_any_window_opens(string option, string value)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("file"), "");
        File.WriteAllText(dir.File("bad.input"), "1 jump\n");
        value = value.Replace("{folder}", dir.Path).Replace("{file}", dir.File("file")).Replace("{bad script}", dir.File("bad.input"));

        var (exit, o) = Parse(option, value);

        // The refusal may come from the parser or from Invoke; either way the callback must not
        // have run.
        Assert.NotEqual(0, exit);
        Assert.Null(o);
    }

    /// <summary>
    /// Each side is limited on its own: 800 x 5000 on a 1920 x 1080 display becomes 800 x 1080. A
    /// display size of 0 x 0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(99999, 99999, 1920, 1080, 1920, 1080)]
    [InlineData(800, 5000, 1920, 1080, 800, 1080)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void The_window_is_held_to_the_display(int width, int height, int displayWidth, int displayHeight, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), GameHost.BoundToDisplay(width, height, displayWidth, displayHeight));

    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--screenshot", "")]
    [InlineData("--width", "100000")]
    public void The_game_says_what_is_wrong_in_one_line_and_exits_with_the_usage_code(string option, string value)
    {
        var run = GameProcess.RunDirect(new Dictionary<string, string?>(), option, value);

        Assert.True(run.ExitCode == DesktopCommandLine.UsageExitCode, run.ToString());
        // Single fails on none or several and returns the one line; blank lines are dropped first,
        // so a trailing newline does not count.
        var said = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(option, said, StringComparison.Ordinal);
        Assert.Equal("", run.Output);
    }

    /// <summary>
    /// Only the non-negative numbers become an index: "-1" is kept as a name. Outer spaces are
    /// trimmed and case is kept.
    /// </summary>
    [Theory]
    [InlineData("0", 0, null)]
    [InlineData("13", 13, null)]
    [InlineData("render-test", null, "render-test")]
    [InlineData(" Arena ", null, "Arena")]
    [InlineData("-1", null, "-1")]
    public void A_scene_is_a_build_index_or_a_name(string text, int? index, string? name) =>
        Assert.Equal(new SceneChoice(index, name), SceneChoice.Parse(text));

    /// <summary>
    /// Names ignore case, and unreadable or negative values give null.
    /// </summary>
    [Theory]
    [InlineData("low", 0)]
    [InlineData("Medium", 1)]
    [InlineData("HIGH", 2)]
    [InlineData("1", 1)]
    [InlineData("-1", null)]
    [InlineData("best", null)]
    public void Quality_reads_by_name_or_number(string text, int? level) => Assert.Equal(level, DesktopCommandLine.ParseQuality(text));

    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("  ", "", false)]
    public void A_display_is_there_when_either_variable_names_one(string? x11, string? wayland, bool has)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };

        // The lookup is passed in, so the display of the machine running the tests has no
        // influence; blank values count as unset.
        Assert.Equal(has, DisplayCheck.HasDisplay(k => env.GetValueOrDefault(k)));
    }
}
