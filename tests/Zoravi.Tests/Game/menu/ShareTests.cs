/*
 * Presses the menu's share button and follows what comes of it: a capture of the screen, a PNG
 * under one fixed name in the rig's cache folder, and then a share sheet holding the request. The
 * steps depend on each other in that order, so the failure cases break an early one and check that
 * no sheet appears. Fake screens of small, chosen sizes let the picture be checked by its
 * dimensions. Files are real, which is why the tests look at the folder itself.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.menu;

public class ShareTests
{
    /// <summary>
    /// The one path a picture is expected at. Successive shares reuse it, so a newer picture takes
    /// the place of the older.
    /// </summary>
    private static string Picture(SceneRig rig) => Path.Combine(rig.CacheFolder, MainMenuController.ScreenshotFileName);

    [Fact]
    public void Sharing_twice_leaves_one_picture_of_the_screens_size_and_shows_the_sheet_each_time()
    {
        var rig = SceneRig.StartMenu(screen: (320, 180));

        rig.Tap("ShareButton");
        Assert.True(rig.ShareSheet.IsShowing);
        rig.Tap(SceneRig.FindUnder(rig.ShareSheet.Current!.GameObject, "Close"));
        Assert.False(rig.ShareSheet.IsShowing);
        // The screen changes size between the two shares, so a picture left over from the first
        // would still measure 320 by 180 and fail the size check.
        rig.Screen!.Width = 256;
        rig.Screen.Height = 144;
        rig.Tap("ShareButton");

        Assert.Equal([MainMenuController.ScreenshotFileName], Directory.GetFiles(rig.CacheFolder).Select(Path.GetFileName));
        var png = Png.Read(Picture(rig));
        Assert.Equal((256, 144), (png.Width, png.Height));
        // The last pixel of a 256 by 144 picture is (255, 143), and the expected red and green
        // equal those coordinates, so the check reaches the final column and row.
        Assert.Equal(((byte)255, (byte)143, (byte)200), png.GetPixel(255, 143));
        Assert.Equal(2, rig.ShareSheet.Shown.Count);
        Assert.Equal(2, rig.Screen.Captures);
    }

    [Fact]
    public void A_link_planted_at_the_pictures_temp_name_is_replaced_not_written_through()
    {
        var rig = SceneRig.StartMenu(screen: (32, 18));
        var victim = Path.Combine(Path.GetTempPath(), $"zoravi-victim-{Guid.NewGuid():N}");
        File.WriteAllText(victim, "someone's file");
        try
        {
            Directory.CreateDirectory(rig.CacheFolder);
            // The link points from the picture's temporary name to a file outside the cache
            // folder. Writing through it would change the text that is read back below.
            File.CreateSymbolicLink(Picture(rig) + ".part", victim);

            rig.Tap("ShareButton");

            Assert.Equal("someone's file", File.ReadAllText(victim));
            Assert.Equal((32, 18), (Png.Read(Picture(rig)).Width, Png.Read(Picture(rig)).Height));
            Assert.True(rig.ShareSheet.IsShowing);
            // File system entries include links and folders as well as files, so neither the link
            // nor a leftover temporary file may remain beside the picture.
            Assert.Equal([MainMenuController.ScreenshotFileName], Directory.GetFileSystemEntries(rig.CacheFolder).Select(Path.GetFileName));
        }
        finally
        {
            File.Delete(victim);
        }
    }

    [Fact]
    public void Without_an_absolute_cache_folder_nothing_is_written_and_no_sheet_shows()
    {
        var catalog = new SceneCatalog();
        catalog.Add(0, MainMenuScene.Name, MainMenuScene.Build);
        // A working 32 by 18 capture is supplied, so the absence of a picture cannot come from a
        // missing frame.
        var platform = TestWorld.Platform() with { Share = new ShareSettings { CacheFolder = "" }, ScreenCapture = new FakeScreenCapture(32, 18) };
        var rig = SceneRig.AttachMenu(new TestWorld(catalog, new MemoryStore(), 1, platform));

        rig.Tap("ShareButton");

        Assert.False(rig.ShareSheet.IsShowing);
        // A bare file name resolves against the current directory, so this checks that no picture
        // landed there.
        Assert.False(File.Exists(MainMenuController.ScreenshotFileName));
        Assert.Contains(rig.T.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("HOME", StringComparison.Ordinal));
    }

    [Fact]
    public void The_share_request_carries_the_picture_the_subject_and_the_text_with_the_store_link()
    {
        var rig = SceneRig.StartMenu(screen: (64, 36));

        rig.Tap("ShareButton");

        var request = Assert.Single(rig.ShareSheet.Shown);
        Assert.Equal("Cool Game!", request.Subject);
        Assert.Equal("Checkout this cool anime inspired game! " + rig.Menu.StorePageLink, request.Text);
        var file = Assert.Single(request.Files);
        Assert.Equal(Picture(rig), file.Path);
        Assert.Null(file.MimeType);
    }

    [Fact]
    public void The_sheets_actions_copy_the_text_and_open_the_pictures_folder()
    {
        var rig = SceneRig.StartMenu(screen: (64, 36));
        rig.Tap("ShareButton");
        var sheet = rig.ShareSheet.Current!.GameObject;

        var status = SceneRig.FindUnder(sheet, "Status").GetComponent<UiText>()!;

        rig.Tap(SceneRig.FindUnder(sheet, "CopyText"));
        Assert.Equal(rig.ShareSheet.Shown[0].Text, rig.Shell.Clipboard);
        Assert.Equal(ShareSheetOverlay.CopiedNotice, status.Text);
        // Copying must not open the folder as well. The sheet stays up after both actions, so the
        // second tap can use the same object.
        Assert.Empty(rig.Shell.OpenedFolders);

        rig.Tap(SceneRig.FindUnder(sheet, "OpenFolder"));
        Assert.Equal([Path.GetFullPath(rig.CacheFolder)], rig.Shell.OpenedFolders);
        Assert.True(rig.ShareSheet.IsShowing);
    }

    [Fact]
    public void The_capture_waits_for_the_end_of_the_frame_in_which_share_was_pressed()
    {
        var rig = SceneRig.StartMenu(screen: (64, 36));

        // Calling the handler directly, with 2 for share, leaves the frame unfinished. After a Tap
        // the sheet is already up, so the state in between could not be seen.
        rig.Menu.MainMenuPanelButtons(2);
        Assert.Equal(0, rig.Screen!.Captures);
        Assert.False(rig.ShareSheet.IsShowing);
        rig.Step();

        Assert.Equal(1, rig.Screen.Captures);
        Assert.True(rig.ShareSheet.IsShowing);
    }

    [Fact]
    public void Without_a_finished_frame_there_is_no_picture_and_no_sheet()
    {
        // No screen size is passed here, which leaves the rig without a frame to capture.
        var rig = SceneRig.StartMenu();

        rig.Tap("ShareButton");

        // A missing folder and an empty one both count as no picture.
        Assert.False(Directory.Exists(rig.CacheFolder) && Directory.GetFiles(rig.CacheFolder).Length > 0);
        Assert.Empty(rig.ShareSheet.Shown);
    }

    [Fact]
    public void A_picture_that_cannot_be_written_stops_the_share_before_the_sheet()
    {
        var rig = SceneRig.StartMenu(screen: (64, 36));
        // A file where the folder should be: the folder cannot be made.
        Directory.CreateDirectory(Path.GetDirectoryName(rig.CacheFolder)!);
        File.WriteAllText(rig.CacheFolder, "in the way");

        rig.Tap("ShareButton");

        Assert.Empty(rig.ShareSheet.Shown);
        Assert.Contains(rig.T.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Could not write", StringComparison.Ordinal));
    }
}
