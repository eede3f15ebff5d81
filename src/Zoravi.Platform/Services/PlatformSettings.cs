namespace Zoravi.Platform;

/// <summary>
/// What the platform's services are built with: the host fills it from its options, a test from
/// what it checks. The network state (online or not) is part of <see cref="Adverts"/>.
/// </summary>
public sealed record PlatformSettings
{
    /// <summary>The products the purchase service sells.</summary>
    public required PurchaseCatalog Products { get; init; }

    public AdvertSettings Adverts { get; init; } = new();

    public ShareSettings Share { get; init; } = new();

    /// <summary>Opens links and folders and fills the clipboard; null gives a headless shell that writes them down.</summary>
    public IPlatformShell? Shell { get; init; }

    /// <summary>Reads the frame on screen; null where nothing is drawn (a shared picture is then left out).</summary>
    public IScreenCapture? ScreenCapture { get; init; }
}
