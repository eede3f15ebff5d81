using System.Diagnostics;
using Zoravi.Platform;
using static Raylib_cs.Raylib;

namespace Zoravi.Desktop;

/// <summary>
/// The desktop around the game: web links and folders open through xdg-open (each as a single
/// argument, never through a shell), text goes to the window's clipboard.
/// </summary>
public sealed class DesktopShell : IPlatformShell
{
    private readonly LinkOpener _links;
    private readonly ILog _log;
    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly Action<string> _copy;

    public DesktopShell(LinkOpener links, ILog log, Func<ProcessStartInfo, bool> start, Action<string>? copy = null)
    {
        _links = links;
        _log = log;
        _start = start;
        _copy = copy ?? SetClipboardText;
    }

    public bool OpenLink(string url) => _links.Open(url);

    /// <summary>Only an existing folder given by its full path; anything else is refused and logged.</summary>
    public bool OpenFolder(string path)
    {
        var folder = ValidateFolder(path);
        if (folder is null)
        {
            _log.Warning($"Not opening '{path}': only an existing folder given by its full path is opened.");
            return false;
        }
        var info = LinkOpener.StartInfo(folder);
        return _start(info);
    }

    public bool CopyText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _copy(text);
        return true;
    }

    /// <summary>The folder's full path when it is one (rooted, existing, no control characters), else null.</summary>
    public static string? ValidateFolder(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || !Path.IsPathFullyQualified(path)) return null;
        foreach (var ch in path)
            if (char.IsControl(ch)) return null;
        var full = Path.GetFullPath(path);
        // A rooted path starts with '/', so it can never be read as an option.
        return Directory.Exists(full) ? full : null;
    }
}
