namespace Zoravi.Platform;

/// <summary>
/// The shell of a world without a desktop around it: the clipboard lives in memory and every link
/// or folder asked for is written down (and to the log) instead of opened.
/// </summary>
public sealed class HeadlessShell : IPlatformShell
{
    private readonly ILog? _log;

    public HeadlessShell(ILog? log = null) => _log = log;

    public string? Clipboard { get; private set; }

    public List<string> OpenedLinks { get; } = [];

    public List<string> OpenedFolders { get; } = [];

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        _log?.Info($"Link asked for: {url}");
        return true;
    }

    public bool OpenFolder(string path)
    {
        OpenedFolders.Add(path);
        _log?.Info($"Folder asked for: {path}");
        return true;
    }

    public bool CopyText(string text)
    {
        Clipboard = text;
        return true;
    }
}
