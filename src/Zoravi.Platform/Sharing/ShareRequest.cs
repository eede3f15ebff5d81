namespace Zoravi.Platform;

/// <summary>
/// One share, built by chaining: <c>sheet.NewRequest().AddFile(path).SetSubject(s).SetText(t).Share()</c>.
/// Nothing is shown until <see cref="Share"/>.
/// </summary>
public sealed class ShareRequest
{
    private readonly IShareSheet _sheet;
    private readonly List<ShareAttachment> _files = [];

    public ShareRequest(IShareSheet sheet) => _sheet = sheet ?? throw new ArgumentNullException(nameof(sheet));

    public string Subject { get; private set; } = "";

    public string Text { get; private set; } = "";

    public IReadOnlyList<ShareAttachment> Files => _files;

    public ShareRequest AddFile(string path, string? mimeType = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _files.Add(new ShareAttachment(path, mimeType));
        return this;
    }

    public ShareRequest SetSubject(string subject)
    {
        Subject = subject ?? "";
        return this;
    }

    public ShareRequest SetText(string text)
    {
        Text = text ?? "";
        return this;
    }

    /// <summary>Shows the share sheet with what the request holds.</summary>
    public void Share() => _sheet.Show(this);
}
