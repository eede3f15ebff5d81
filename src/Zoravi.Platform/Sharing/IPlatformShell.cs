namespace Zoravi.Platform;

/// <summary>
/// What the game hands to the machine around it: a web link to open, a folder to show, text for
/// the clipboard. Each answers whether it was handed over; what the machine does then is not
/// observed.
/// </summary>
public interface IPlatformShell
{
    bool OpenLink(string url);

    bool OpenFolder(string path);

    bool CopyText(string text);
}
