namespace Zoravi.Desktop.Tests;

public sealed class CommandLineTests
{
    private static (int Exit, DesktopOptions? Options) Parse(params string[] args)
    {
        DesktopOptions? seen = null;
        var root = DesktopCommandLine.Create(o =>
        {
            seen = o;
            return 0;
        });
        var result = root.Parse(args);
        if (result.Errors.Count > 0) return (1, null);
        return (result.Invoke(), seen);
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        using var dir = new TempFolder();
        var script = dir.File("run.input");
        File.WriteAllText(script, "1 quit\n");

        var (exit, o) = Parse("--scene", "3", "--data-dir", dir.Path, "--seed", "42", "--width", "800", "--height", "600",
            "--fullscreen", "--offline", "--frames", "90", "--screenshot", dir.File("s.png"), "--input", script, "--quality", "high");

        Assert.Equal(0, exit);
        Assert.NotNull(o);
        Assert.Equal(new SceneChoice(3, null), o.Scene);
        Assert.Equal((dir.Path, 42, 800, 600), (o.DataDirectory, o.Seed, o.Width, o.Height));
        Assert.True(o.Fullscreen && o.Offline);
        Assert.Equal((90, dir.File("s.png"), script, 2), (o.Frames, o.ScreenshotPath, o.InputScriptPath, o.Quality));
    }

    [Fact]
    public void Without_options_the_game_opens_its_first_scene_in_a_standard_window()
    {
        var (_, o) = Parse();

        Assert.NotNull(o);
        Assert.Null(o.Scene);
        Assert.Equal((1280, 720, false, false), (o.Width, o.Height, o.Fullscreen, o.Offline));
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
    }

    [Theory]
    [InlineData("--width", "100")]
    [InlineData("--height", "179")]
    [InlineData("--frames", "0")]
    [InlineData("--quality", "ultra")]
    [InlineData("--quality", "3")]
    [InlineData("--seed", "x")]
    [InlineData("--input", "/no/such/script")]
    [InlineData("--no-such-option", "1")]
    public void A_bad_value_is_refused_before_any_window_opens(string option, string value)
    {
        var (exit, o) = Parse(option, value);

        Assert.NotEqual(0, exit);
        Assert.Null(o);
    }

    [Theory]
    [InlineData("0", 0, null)]
    [InlineData("13", 13, null)]
    [InlineData("render-test", null, "render-test")]
    [InlineData(" Arena ", null, "Arena")]
    [InlineData("-1", null, "-1")]
    public void A_scene_is_a_build_index_or_a_name(string text, int? index, string? name) =>
        Assert.Equal(new SceneChoice(index, name), SceneChoice.Parse(text));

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

        Assert.Equal(has, DisplayCheck.HasDisplay(k => env.GetValueOrDefault(k)));
    }
}
