namespace Zoravi.Platform;

/// <summary>
/// A share sheet on screen: the request's subject, text and file, with actions to copy the text
/// and to open the folder that holds the file. Closing it ends the share; nothing is reported.
/// </summary>
public sealed class ShareSheetOverlay : Behaviour
{
    public const string CopiedNotice = "Text copied";

    public ShareRequest Request { get; init; } = null!;

    public IPlatformShell Shell { get; init; } = null!;

    public bool IsClosed { get; private set; }

    /// <summary>The line under the actions: what the last action did.</summary>
    public UiText? Status { get; internal set; }

    /// <summary>The folder of the first attached file, if there is one.</summary>
    public string? Folder => Request.Files.Count == 0 ? null : Path.GetDirectoryName(Path.GetFullPath(Request.Files[0].Path));

    public void CopyText()
    {
        if (IsClosed) return;
        var copied = Shell.CopyText(Request.Text);
        SetStatus(copied ? CopiedNotice : "The text could not be copied");
    }

    public void OpenFolder()
    {
        if (IsClosed || Folder is not { } folder) return;
        var opened = Shell.OpenFolder(folder);
        SetStatus(opened ? $"Opening {folder}" : "The folder could not be opened");
    }

    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        GameObject.SetActive(false);
        Destroy(GameObject);
    }

    private void SetStatus(string text)
    {
        if (Status is not null) Status.Text = text;
    }
}
