namespace Zoravi.Platform;

/// <summary>
/// The desktop's share sheet: an overlay with the subject, the text and the file of the request,
/// and actions to copy the text and to open the file's folder through the platform's shell.
/// A new share replaces a sheet still on screen.
/// </summary>
public sealed class SimulatedShareSheet : IShareSheet
{
    private readonly World _world;

    public SimulatedShareSheet(World world) => _world = world ?? throw new ArgumentNullException(nameof(world));

    public ShareSheetOverlay? Current { get; private set; }

    public bool IsShowing => Current.IsAlive() && !Current!.IsClosed;

    /// <summary>Every request shown in this world, oldest first.</summary>
    public List<ShareRequest> Shown { get; } = [];

    public ShareRequest NewRequest() => new(this);

    public void Show(ShareRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsShowing) Current!.Close();
        Shown.Add(request);
        var shell = _world.Services.Get<IPlatformShell>();
        var root = new GameObject("Share sheet");
        var sheet = root.AddComponent(new ShareSheetOverlay { Request = request, Shell = shell });
        ShareSheetView.Build(root, sheet);
        _world.Add(root);
        Current = sheet;
    }
}
