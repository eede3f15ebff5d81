/*
 * Checks the services that touch the desktop: opening links and folders, copying text, finding the
 * pictures folder, reading hardware facts and saving screenshots. Most take their outside effects
 * as delegates, so a test records what would be started, copied or read instead of doing it. The
 * screenshot tests use real files in a temporary folder, with StillFrame supplying the picture.
 */
using System.Diagnostics;

namespace Zoravi.Desktop.Tests;

/// <summary>Links, folders and the pictures folder: what reaches the desktop, and what never does.</summary>
public sealed class ServiceTests
{
    /// <summary>
    /// The expected text is the normalised address, with scheme and host in lower case and a slash
    /// added to a bare host; null means refused. A leading dash matters because the opened program
    /// could take it for an option.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/zoravi", "https://example.org/zoravi")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("HTTPS://Example.org/a?b=c&d=e", "https://example.org/a?b=c&d=e")]
    [InlineData("-https://example.org", null)]
    [InlineData("--help", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("mailto:someone@example.org", null)]
    [InlineData("example.org", null)]
    [InlineData("https://example.org/a b", null)]
    [InlineData("https://example.org/\n--new-window", null)]
    [InlineData("", null)]
    public void Only_absolute_web_links_are_handed_over(string url, string? handed) => Assert.Equal(handed, LinkOpener.Validate(url));

    [Fact]
    public void A_link_goes_to_xdg_open_as_one_argument_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var log = new DiagnosticLog();
        // The delegate stands in for starting a process, and its true result reports success.
        var opener = new LinkOpener(log, info => { started.Add(info); return true; });

        Assert.True(opener.Open("https://example.org/search?q=a;b&c=$(id)"));
        Assert.False(opener.Open("-x"));

        // Two calls but one recorded start: the refused link never reached the delegate.
        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The semicolon, ampersand and $(id) arrive as plain characters, since ArgumentList
        // without a shell leaves nothing to interpret them.
        Assert.Equal(["https://example.org/search?q=a;b&c=$(id)"], info.ArgumentList);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("-x", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_an_existing_folder_by_its_full_path_is_opened()
    {
        using var dir = new TempFolder();
        var started = new List<ProcessStartInfo>();
        var shell = new DesktopShell(new LinkOpener(new DiagnosticLog()), new DiagnosticLog(), info => { started.Add(info); return true; }, copy: _ => { });

        Assert.False(shell.OpenFolder("relative/folder"));
        Assert.False(shell.OpenFolder(dir.File("missing")));
        Assert.False(shell.OpenFolder("-" + dir.Path));
        Assert.True(shell.OpenFolder(dir.Path));

        Assert.Equal([dir.Path], Assert.Single(started).ArgumentList);
    }

    [Fact]
    public void Copied_text_reaches_the_clipboard_unchanged()
    {
        string? clipboard = null;
        var shell = new DesktopShell(new LinkOpener(new DiagnosticLog()), new DiagnosticLog(), _ => true, copy: t => clipboard = t);

        Assert.True(shell.CopyText("关卡 1 — 12 500"));
        Assert.Equal("关卡 1 — 12 500", clipboard);
    }

    /// <summary>
    /// An absolute XDG_PICTURES_DIR wins, then the entry in user-dirs.dirs, then Pictures under the
    /// home folder. An entry naming just the home folder itself counts as no entry.
    /// </summary>
    public static TheoryData<string?, string?, string?, string> Pictures => new()
    {
        // XDG_PICTURES_DIR, XDG_CONFIG_HOME, user-dirs.dirs content, expected folder
        { "/data/shots", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/data/shots" },
        { null, null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ada/Bilder" },
        { null, "/etc/ada-config", "XDG_PICTURES_DIR=\"/srv/pictures\"", "/srv/pictures" },
        { null, null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ada/Pictures" },
        { null, null, null, "/home/ada/Pictures" },
        { "~/Shots", null, null, "/home/ada/Shots" },
        // Relative values are ignored, as the base-directory rules say.
        { "Shots", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ada/Bilder" },
        { null, "config", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ada/Bilder" },
        { null, null, "XDG_PICTURES_DIR=\"Bilder\"", "/home/ada/Pictures" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Screenshots_go_to_the_pictures_folder_the_desktop_names(string? direct, string? configHome, string? userDirs, string expected)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/ada", ["XDG_PICTURES_DIR"] = direct, ["XDG_CONFIG_HOME"] = configHome };
        var read = new List<string>();

        // The second delegate returns the row's file content for any path and notes the path, so
        // the lookup place can be checked separately.
        var folder = PicturesFolder.Resolve(k => env.GetValueOrDefault(k), path =>
        {
            read.Add(path);
            return userDirs;
        });

        Assert.Equal(expected, folder);
        // Skipped where the variable is set or the config home is the relative "config"; otherwise
        // the file must be read once, from the config home or from .config under the home folder.
        if (direct is null && configHome is not "config") Assert.Equal(Path.Combine(configHome ?? "/home/ada/.config", "user-dirs.dirs"), Assert.Single(read));
    }

    /// <summary>
    /// Even an absolute path in the user-dirs content does not help without an absolute HOME. A
    /// value starting with ~/ is not listed as ignored itself; only the HOME it depends on is.
    /// </summary>
    [Theory]
    [InlineData("ada", null, "HOME")]
    [InlineData("ada", "shots", "HOME XDG_PICTURES_DIR")]
    [InlineData("ada", "~/shots", "HOME")]
    public void Without_an_absolute_home_or_pictures_variable_there_is_no_pictures_folder(string home, string? direct, string ignoredVariables)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_PICTURES_DIR"] = direct };
        var ignored = new List<string>();

        Assert.Null(PicturesFolder.Resolve(k => env.GetValueOrDefault(k), _ => "XDG_PICTURES_DIR=\"/abs\"", ignored));
        // Each ignored entry starts with the variable's name and a space, so its first word is
        // enough to compare names and order.
        Assert.Equal(ignoredVariables, string.Join(' ', ignored.Select(line => line.Split(' ')[0])));
    }

    [Fact]
    public void A_second_screenshot_in_the_same_second_gets_its_own_name()
    {
        var taken = new List<string>();
        var when = new DateTime(2026, 5, 4, 13, 2, 9);

        // Each new path joins the list that answers whether a name is taken, so the next round
        // must move on; numbering starts at (2).
        for (var i = 0; i < 3; i++) taken.Add(PicturesFolder.NewScreenshotPath("/p", when, taken.Contains));

        Assert.Equal(["/p/Zoravi 2026-05-04 13-02-09.png", "/p/Zoravi 2026-05-04 13-02-09 (2).png", "/p/Zoravi 2026-05-04 13-02-09 (3).png"], taken);
    }

    [Fact]
    public void The_processor_and_memory_are_read_from_the_kernel_files()
    {
        const string cpuinfo = "processor\t: 0\nvendor_id\t: GenuineIntel\nmodel name\t: Example CPU @ 3.00GHz\nflags\t\t: fpu\n";
        const string meminfo = "MemTotal:       24576000 kB\nMemFree:        1000 kB\n";

        Assert.Equal("Example CPU @ 3.00GHz", SystemInfoReader.ProcessorName(cpuinfo));
        // The kernel gives kB, so 24576000 / 1024 = 24000 megabytes.
        Assert.Equal(24000, SystemInfoReader.MemoryMegabytes(meminfo));
        Assert.Equal("unknown", SystemInfoReader.ProcessorName("processor : 0\n"));
        Assert.Equal(0, SystemInfoReader.MemoryMegabytes(null));
    }

    /// <summary>
    /// Hands out the same frame on each call; null plays a capture that brought no picture.
    /// </summary>
    private sealed class StillFrame(RgbImage? frame) : IScreenCapture
    {
        public RgbImage? CaptureFrame() => frame;
    }

    [Fact]
    public void A_screenshot_is_written_whole_or_not_at_all_and_never_crashes_the_game()
    {
        using var dir = new TempFolder();
        var log = new DiagnosticLog();
        // Four by two pixels of three bytes make 24, and the largest value, 230, still fits a
        // byte.
        var frame = new RgbImage(4, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)(i * 10))]);

        // The folders a and b do not exist yet, so saving has to create them.
        Assert.True(new ScreenshotSaver(new StillFrame(frame), log).SaveTo(dir.File("a/b/shot.png")));
        Assert.Equal(frame.Pixels, Png.Read(dir.File("a/b/shot.png")).Pixels);
        Assert.Empty(Directory.GetFiles(dir.File("a/b"), "*.part"));

        // A plain file where a folder is needed makes the save fail on disk, which must come back
        // as false and not as an exception.
        File.WriteAllText(dir.File("file"), "not a folder");
        Assert.False(new ScreenshotSaver(new StillFrame(frame), log).SaveTo(dir.File("file/shot.png")));
        Assert.False(new ScreenshotSaver(new StillFrame(null), log).SaveTo(dir.File("none.png")));
        Assert.False(File.Exists(dir.File("none.png")));
        // One warning for each failed save, and none from the successful one.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_link_beside_the_screenshot_is_replaced_never_written_through()
    {
        using var dir = new TempFolder();
        var frame = new RgbImage(2, 1, [1, 2, 3, 4, 5, 6]);
        File.WriteAllText(dir.File("victim"), "someone's file");
        // The link sits at the temporary name used while saving, so a plain write there would
        // overwrite the victim file.
        File.CreateSymbolicLink(dir.File("shot.png.part"), dir.File("victim"));

        Assert.True(new ScreenshotSaver(new StillFrame(frame), new DiagnosticLog()).SaveTo(dir.File("shot.png")));

        Assert.Equal("someone's file", File.ReadAllText(dir.File("victim")));
        Assert.Equal(frame.Pixels, Png.Read(dir.File("shot.png")).Pixels);
        // Looks for a leftover link as well as a leftover file at the temporary name.
        Assert.False(File.Exists(dir.File("shot.png.part")) || new FileInfo(dir.File("shot.png.part")).LinkTarget is not null);
    }
}
