using Zoravi.Platform;

namespace Zoravi.Game;

// Sharing a screenshot of the menu through the platform's share sheet.
public sealed partial class MainMenuController
{
    public const string ScreenshotFileName = "zoravi.png";
    public const string ShareSubject = "Cool Game!";
    public const string ShareTextPrefix = "Checkout this cool anime inspired game! ";

    /// <summary>
    /// Waits for the frame to be drawn, writes it as "zoravi.png" into the cache folder (replacing
    /// the last one) and hands it to the share sheet with the subject and the text. No picture, or
    /// one that cannot be written, means no sheet.
    /// </summary>
    public IEnumerator<Wait> TakeSSAndShare()
    {
        yield return Wait.EndOfFrame;
        var picture = World.Services.Find<IScreenCapture>()?.CaptureFrame();
        if (picture is null)
        {
            Log.Warning("No finished frame to share");
            yield break;
        }
        var folder = World.Services.Get<ShareSettings>().CacheFolder;
        if (!Path.IsPathFullyQualified(folder))
        {
            // Never a picture relative to wherever the game was started from.
            Log.Warning("No cache folder for the picture to share: neither XDG_CACHE_HOME nor HOME is an absolute path.");
            yield break;
        }
        var path = Path.Combine(folder, ScreenshotFileName);
        if (!WriteReplacing(path, picture.ToPng())) yield break;
        World.Services.Get<IShareSheet>().NewRequest()
            .AddFile(path)
            .SetSubject(ShareSubject)
            .SetText(ShareTextPrefix + StorePageLink)
            .Share();
    }

    /// <summary>Writes beside the target and moves over it, so the folder never holds a half file or a second copy.</summary>
    private bool WriteReplacing(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            ExclusiveFile.WriteReplacing(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write the picture to share ({path}): {e.Message}");
            return false;
        }
    }
}
