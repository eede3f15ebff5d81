namespace Zoravi.Platform;

/// <summary>
/// The one place a world gets its platform services (adverts and the network state, purchases,
/// the share sheet, the shell, screen capture). The host calls it once before the first scene;
/// behaviours and scene builders only look the services up.
/// </summary>
public static class PlatformServices
{
    public static void Install(World world, PlatformSettings settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(settings.Products);
        ArgumentNullException.ThrowIfNull(settings.Adverts);
        ArgumentNullException.ThrowIfNull(settings.Share);
        // A second install would replace services that objects already hold.
        if (world.Services.Find<PlatformSettings>() is not null)
            throw new InvalidOperationException("The platform services are already installed in this world.");
        var services = world.Services;
        services.Register(settings);
        InstallAdverts(world, settings.Adverts);

        var store = new SimulatedPurchaseStore(world, settings.Products);
        services.Register<IPurchaseStore>(store);
        services.Register(store);

        services.Register(settings.Share);
        var sheet = new SimulatedShareSheet(world);
        services.Register<IShareSheet>(sheet);
        services.Register(sheet);
        services.Register<IPlatformShell>(settings.Shell ?? new HeadlessShell(world.Log));
        if (settings.ScreenCapture is { } capture) services.Register<IScreenCapture>(capture);
        services.Register(new CutscenePlayback());
    }

    private static void InstallAdverts(World world, AdvertSettings settings)
    {
        var services = world.Services;
        var network = new SimulatedNetwork(settings.Online);
        var screen = new SimulatedAdvertScreen(world);
        services.Register(settings);
        services.Register<INetworkStatus>(network);
        services.Register(network);
        services.Register(screen);
        var video = new SimulatedVideoAdvertSdk(screen, network, settings);
        services.Register<IVideoAdvertSdk>(video);
        services.Register(video);
        var interstitial = new SimulatedInterstitialAdvertSdk(world, screen, network, settings);
        services.Register<IInterstitialAdvertSdk>(interstitial);
        services.Register(interstitial);
    }
}
