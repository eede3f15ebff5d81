namespace Zoravi.Desktop;

/// <summary>Saves the finished frame as a PNG: F9 into the pictures folder, or the last frame of a scripted run.</summary>
internal sealed class ScreenshotSaver
{
    private readonly IScreenCapture _capture;
    private readonly ILog _log;

    public ScreenshotSaver(IScreenCapture capture, ILog log)
    {
        _capture = capture;
        _log = log;
    }

    /// <summary>Writes the frame to <paramref name="path"/>; false (and one log line) when it cannot.</summary>
    public bool SaveTo(string path)
    {
        var image = _capture.CaptureFrame();
        if (image is null)
        {
            _log.Warning("No frame has been drawn yet; nothing to save.");
            return false;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Written beside the target and moved over it, so a reader never sees half a file.
            ExclusiveFile.WriteReplacing(path, image.ToPng());
            // Said to the player, not to the diagnostic log, which the console shows only when verbose.
            Console.Out.WriteLine($"Screenshot saved to {path} ({image.Width} × {image.Height}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Could not save a screenshot to {path}: {e.Message}");
            return false;
        }
    }

    private string? _pictures;
    private bool _picturesResolved;

    /// <summary>F9: a new file in the pictures folder (found once: a relative variable is named in one warning); the path written, or null.</summary>
    public string? SaveToPictures()
    {
        if (!_picturesResolved)
        {
            _picturesResolved = true;
            var ignored = new List<string>();
            _pictures = PicturesFolder.Resolve(Environment.GetEnvironmentVariable, ReadOrNull, ignored);
            if (ignored.Count > 0)
                _log.Warning($"Screenshots: {string.Join("; ", ignored)}{(_pictures is null ? "; there is no pictures folder to save into" : "")}.");
        }
        if (_pictures is null) return null;
        var path = PicturesFolder.NewScreenshotPath(_pictures, DateTime.Now, File.Exists);
        return SaveTo(path) ? path : null;
    }

    private static string? ReadOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
