/*
 * Tests the choice of the cache folder and the simulated share sheet. CacheFolder.Resolve works
 * the folder out from environment variables read through a function it is given. A share request
 * is filled by chained calls and stays off screen until Share, which makes its sheet the Current
 * one. The sheet's actions go through the world's IPlatformShell, so the tests read their effects
 * from a HeadlessShell.
 */
using Zoravi.Platform;

namespace Zoravi.Tests.Platform.Sharing;

public class ShareSheetTests
{
    /// <summary>
    /// Only absolute paths count: XDG_CACHE_HOME first, then HOME with ".cache", else an empty
    /// result. So "relative/cache" with "/home/u" gives "/home/u/.cache/zoravi".
    /// </summary>
    [Theory]
    [InlineData("/var/cache/me", "/home/u", "/var/cache/me/zoravi")]
    [InlineData(null, "/home/u", "/home/u/.cache/zoravi")]
    [InlineData("", "/home/u", "/home/u/.cache/zoravi")]
    [InlineData("relative/cache", "/home/u", "/home/u/.cache/zoravi")]
    [InlineData(null, "u", "")] // a relative home is ignored too: no folder rather than one under the working folder
    [InlineData("relative/cache", "../u", "")]
    public void The_cache_folder_is_xdg_cache_home_else_the_home_cache(string? xdg, string home, string expected)
    {
        // The variables come from a dictionary, so the process environment, which other tests
        // share, stays untouched.
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, CacheFolder.Resolve(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void A_request_chains_and_shows_nothing_until_it_is_shared()
    {
        var t = new TestWorld();
        var sheet = t.World.Services.Get<SimulatedShareSheet>();

        var request = sheet.NewRequest().AddFile("/tmp/a.png").SetSubject("S").SetText("T");
        Assert.False(sheet.IsShowing);
        request.Share();

        Assert.True(sheet.IsShowing);
        Assert.Equal(("S", "T", "/tmp/a.png"), (request.Subject, request.Text, request.Files[0].Path));
    }

    [Fact]
    public void A_new_share_replaces_the_sheet_on_screen()
    {
        var t = new TestWorld();
        var sheet = t.World.Services.Get<SimulatedShareSheet>();

        sheet.NewRequest().SetText("one").Share();
        // Taken before the second Share, after which Current is the new sheet.
        var first = sheet.Current!;
        t.Step();
        sheet.NewRequest().SetText("two").Share();
        // The old sheet is checked after this step, when it must be destroyed as well as closed
        // and no longer be found in the world.
        t.Step();

        Assert.True(first.IsClosed);
        Assert.True(first.IsDestroyed);
        Assert.Single(t.World.FindObjectsOfType<ShareSheetOverlay>());
        Assert.Equal("two", sheet.Current!.Request.Text);
    }

    [Fact]
    public void Without_a_file_the_sheet_has_no_folder_to_open()
    {
        var t = new TestWorld();
        var shell = (HeadlessShell)t.World.Services.Get<IPlatformShell>();
        var sheet = t.World.Services.Get<SimulatedShareSheet>();
        sheet.NewRequest().SetText("just text").Share();

        // With no file there is no folder to show, so this must leave the shell alone without
        // throwing, and copying must still work afterwards.
        sheet.Current!.OpenFolder();
        sheet.Current.CopyText();

        Assert.Empty(shell.OpenedFolders);
        Assert.Equal("just text", shell.Clipboard);
    }

    [Fact]
    public void The_sheet_acts_through_the_shell_the_host_gave()
    {
        var mine = new HeadlessShell();
        var t = new TestWorld(platform: TestWorld.Platform() with { Shell = mine });
        var sheet = t.World.Services.Get<SimulatedShareSheet>();

        sheet.NewRequest().SetText("hello").Share();
        sheet.Current!.CopyText();

        Assert.Same(mine, t.World.Services.Get<IPlatformShell>());
        Assert.Equal("hello", mine.Clipboard);
    }
}
