/*
 * Starts the built game as a separate process for each test and judges it from outside, by its
 * exit code, its output and the PNG files it leaves behind. A typical test makes a temporary
 * folder, may write an input script into it, runs the game for a set number of frames, checks the
 * exit code and then samples pixels or sizes of the screenshot. Passing the run to the exit code
 * assertion puts its details in the failure message. Tests that need a window run under xvfb and
 * are skipped where it is missing; the last two start the game directly.
 */
using Zoravi.Content;

namespace Zoravi.Desktop.Tests;

/// <summary>The built game in a real window under a virtual display: every scene, letterboxing, scripted input.</summary>
public sealed class WindowTests
{
    /// <summary>The first scene is in place before the first frame: that frame already looks like the settled menu, not an empty sky.</summary>
    [XvfbFact]
    public void The_first_frame_already_shows_the_menu()
    {
        using var dir = new TempFolder();
        var first = dir.File("first.png");
        var settled = dir.File("settled.png");
        var run = GameProcess.RunUnderXvfb("--frames", "1", "--seed", "7", "--screenshot", first, "--data-dir", dir.File("data1"));
        Assert.True(run.ExitCode == 0, run.ToString());
        // A data folder of its own keeps anything the first run stored from shaping the second,
        // and the same seed keeps random content alike. The fixed step makes 60 frames cover the
        // same game time on a slow machine.
        run = GameProcess.RunUnderXvfb("--frames", "60", "--fixed-step", "--seed", "7", "--screenshot", settled, "--data-dir", dir.File("data60"));
        Assert.True(run.ExitCode == 0, run.ToString());

        var a = Png.Read(first).Pixels;
        var b = Png.Read(settled).Pixels;
        var differing = 0;
        // Pixels are three bytes each, so the index moves by 3. A pixel counts as different only
        // when its channel differences add up to more than 60: a shift of 20 in each channel makes
        // exactly 60 and still passes, which leaves room for animation and soft shading.
        for (var i = 0; i < a.Length; i += 3)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 60) differing++;
        // Dividing by 3.0 turns bytes into pixels and avoids integer division. At 1280 × 720 there
        // are 921,600 pixels, so just under 184,320 of them may differ.
        var share = differing / (a.Length / 3.0);
        Assert.True(share < 0.2, $"{share:P0} of the first frame differs from the menu a second later");
    }

    /// <summary>
    /// Sets a window narrower than 16:9 and probes one column of the screenshot: black in the
    /// middle of both bars, lit at the centre and just inside the picture's top edge.
    /// </summary>
    [XvfbFact]
    public void A_window_of_another_shape_shows_the_whole_picture_between_bars()
    {
        using var dir = new TempFolder();
        var shot = dir.File("wide.png");

        var run = GameProcess.RunUnderXvfb("--scene", GameCatalog.RenderTest, "--width", "1000", "--height", "720", "--frames", "30", "--screenshot", shot, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = Png.Read(shot);
        Assert.Equal((1000, 720), (image.Width, image.Height));
        // 1280 × 720 scaled to 1000 × 563 leaves bars of 78 pixels above and below.
        var box = Letterbox.Fit(1000, 720);
        // With the top bar 78 pixels high this samples y 39, well away from the edge where scaling
        // could blend picture and bar.
        Assert.Equal(0, PictureStats.Brightness(image, 500, box.Y / 2));
        // The lower bar starts where the box ends, at 78 + 563 = 641, and the 79 rows left give a
        // middle at 641 + 39 = 680.
        Assert.Equal(0, PictureStats.Brightness(image, 500, box.Y + box.Height + (720 - box.Y - box.Height) / 2));
        Assert.True(PictureStats.Brightness(image, 500, 360) > 20);
        Assert.True(PictureStats.Brightness(image, 500, box.Y + 4) > 20, "the picture should reach the top bar");
    }

    /// <summary>
    /// Asks for far more than the virtual display's 1280 × 720. The game must still exit with 0,
    /// open at the display's size and report the misfit on its error output.
    /// </summary>
    [XvfbFact]
    public void A_window_larger_than_the_display_opens_at_the_displays_size()
    {
        using var dir = new TempFolder();
        var shot = dir.File("big.png");

        var run = GameProcess.RunUnderXvfb("--scene", GameCatalog.RenderTest, "--width", "16384", "--height", "9000", "--frames", "10", "--screenshot", shot, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal((1280, 720), (Png.Read(shot).Width, Png.Read(shot).Height));
        Assert.Contains("does not fit the 1280 × 720 display", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two runs share one data folder. The first changes the size by clicking through the menu, and
    /// its screenshot proves the change took effect while running; the second gets no size on its
    /// command line, so 960 × 540 can reach it only through what the first run stored.
    /// </summary>
    [XvfbFact]
    public void A_window_size_chosen_on_the_options_page_applies_at_once_and_at_the_next_start()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        // Settings, Options, then one size smaller (canvas pixels of the menu's buttons and the page's "<").
        File.WriteAllText(dir.File("smaller.input"), "1 click 852 471\n1.5 click 825 557\n2 click 304 474\n");

        // The last click comes at 2 s, and 180 fixed frames run for about 3 s, so the window has
        // around a second to change size before the screenshot.
        var first = GameProcess.RunUnderXvfb("--scene", "0", "--frames", "180", "--fixed-step", "--input", dir.File("smaller.input"),
            "--screenshot", dir.File("first.png"), "--data-dir", data);
        var second = GameProcess.RunUnderXvfb("--scene", GameCatalog.RenderTest, "--frames", "10", "--screenshot", dir.File("second.png"), "--data-dir", data);

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Equal((960, 540), (Png.Read(dir.File("first.png")).Width, Png.Read(dir.File("first.png")).Height));
        Assert.Equal((960, 540), (Png.Read(dir.File("second.png")).Width, Png.Read(dir.File("second.png")).Height));
    }

    /// <summary>
    /// Puts two of the scene's buttons into different states in one run and compares their
    /// brightness with a third at rest, so the check depends on the difference between states and
    /// not on exact colours.
    /// </summary>
    [XvfbFact]
    public void A_script_hovers_one_button_and_holds_another_by_its_key()
    {
        using var dir = new TempFolder();
        var shot = dir.File("states.png");
        var script = dir.File("states.input");
        // The scene loads in the first frames; the key goes down once its binding exists.
        File.WriteAllText(script, $"0 move {RenderTestScene.HoverTarget.X} {RenderTestScene.HoverTarget.Y}\nf10 hold {KeyNames.Label(RenderTestScene.PressedKey)}\n");

        var run = GameProcess.RunUnderXvfb("--scene", GameCatalog.RenderTest, "--frames", "40", "--input", script, "--screenshot", shot, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = Png.Read(shot);
        // Same colour at rest; the faces differ only by their state. Sampled above each caption.
        var normal = PictureStats.Brightness(image, 36, 642, 2);
        var hovered = PictureStats.Brightness(image, 172, 642, 2);
        var pressed = PictureStats.Brightness(image, 310, 642, 2);
        // The margins demand a visible change in the right direction: lighter by more than 10
        // under the pointer, darker by more than 15 while held.
        Assert.True(hovered > normal + 10, $"hovered {hovered:0} vs normal {normal:0}");
        Assert.True(pressed < normal - 15, $"pressed {pressed:0} vs normal {normal:0}");
    }

    [XvfbFact]
    public void A_pad_used_last_rings_the_focused_button_in_gold()
    {
        using var dir = new TempFolder();
        var shot = dir.File("focus.png");
        var script = dir.File("pad.input");
        // Any pad button makes the pad the device in use: the opening page's focus shows on PLAY.
        File.WriteAllText(script, "f20 pad lt\n");

        var run = GameProcess.RunUnderXvfb("--scene", "0", "--frames", "60", "--input", script, "--screenshot", shot, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        // The column x 960 is the middle of PLAY, (750 + 1170) / 2. The first scan stops at y 320,
        // two pixels short of the button's edge, so the colour of its face cannot pass for the
        // ring.
        var image = Png.Read(shot);
        // Just above PLAY (its top edge at y 322, x 750-1170) the ring; between Extras and the row under it, none.
        Assert.True(GoldIn(image, 960, 300, 320), "no ring above PLAY");
        Assert.False(GoldIn(image, 960, 556, 590), "a ring where the focus is not");
    }

    /// <summary>
    /// Walks down one pixel column, both ends included, and stops at the first pixel with strong
    /// red and green but limited blue. The blue limit is what keeps white and pale pixels from
    /// counting as gold.
    /// </summary>
    private static bool GoldIn(RgbImage image, int x, int fromY, int toY)
    {
        for (var y = fromY; y <= toY; y++)
        {
            var (r, g, b) = image.GetPixel(x, y);
            if (r > 190 && g > 140 && b < 140) return true;
        }
        return false;
    }

    /// <summary>
    /// Each case sets either the flag or the key script and leaves the other null. The Alt+Enter
    /// case spreads its keys over frames 5 to 7, so that Alt is already down when Enter arrives.
    /// </summary>
    [XvfbTheory]
    [InlineData("--fullscreen", null)]
    [InlineData(null, "f5 press f11")]
    [InlineData(null, "f5 hold left alt\nf6 press enter\nf7 release left alt")]
    public void Borderless_fullscreen_fills_the_screen_from_the_start_or_from_its_keys(string? flag, string? keys)
    {
        using var dir = new TempFolder();
        var shot = dir.File("full.png");
        // The window asked for is 800 × 600, so a 1280 × 720 screenshot can come only from
        // fullscreen having taken effect.
        var args = new List<string> { "--scene", GameCatalog.RenderTest, "--width", "800", "--height", "600", "--frames", "30", "--screenshot", shot, "--data-dir", dir.File("data") };
        if (flag is not null) args.Add(flag);
        if (keys is not null)
        {
            File.WriteAllText(dir.File("keys.input"), keys);
            args.AddRange(["--input", dir.File("keys.input")]);
        }

        var run = GameProcess.RunUnderXvfb([.. args]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = Png.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
    }

    /// <summary>
    /// Passes no screenshot option and points XDG_PICTURES_DIR at an empty temporary folder, so the
    /// single file found there must come from the key press and the user's own pictures stay
    /// untouched.
    /// </summary>
    [XvfbFact]
    public void F9_saves_the_frame_into_the_pictures_folder()
    {
        using var dir = new TempFolder();
        var pictures = Directory.CreateDirectory(dir.File("Pictures")).FullName;
        File.WriteAllText(dir.File("keys.input"), "f10 press f9\n");

        var run = GameProcess.RunUnderXvfb(new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = pictures },
            "--scene", GameCatalog.RenderTest, "--frames", "20", "--input", dir.File("keys.input"), "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var saved = Assert.Single(Directory.GetFiles(pictures));
        // The pattern is tied to the end only, because the path of the temporary folder stands
        // before the file name.
        Assert.Matches(@"Zoravi \d{4}-\d{2}-\d{2} \d{2}-\d{2}-\d{2}\.png$", saved);
        Assert.Equal((1280, 720), (Png.Read(saved).Width, Png.Read(saved).Height));
    }

    /// <summary>
    /// A plain fact, since it needs no xvfb. Both display variables are set to null for the child
    /// process, so the result is the same on a desktop and on a build server.
    /// </summary>
    [Fact]
    public void Without_a_display_it_says_so_and_exits_with_its_own_code()
    {
        var run = GameProcess.RunDirect(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "--scene", GameCatalog.RenderTest, "--frames", "1");

        Assert.True(run.ExitCode == DisplayCheck.NoDisplayExitCode, run.ToString());
        Assert.Contains("display", run.Errors, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Help is asked for without a virtual display. An option added to the game is covered only
    /// once its name joins the list below.
    /// </summary>
    [Fact]
    public void Help_lists_every_option()
    {
        var run = GameProcess.RunDirect(new Dictionary<string, string?>(), "--help");

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var option in new[] { "--scene", "--data-dir", "--seed", "--width", "--height", "--fullscreen", "--offline", "--frames", "--screenshot", "--input", "--quality" })
            Assert.Contains(option, run.Output, StringComparison.Ordinal);
    }
}
