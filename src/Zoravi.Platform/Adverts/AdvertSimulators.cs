/*
 * Builds one network state, one advert screen and both advert services around a single settings
 * object, and registers them in the world's services. Both services get the same screen, so an
 * advert from one keeps the other from showing. Install builds a new set on each call, while
 * EnsureInstalled calls it only when a lookup finds something missing.
 */
namespace Zoravi.Platform;

/// <summary>Registers the simulated advert services and the network state in a world's services.</summary>
public static class AdvertSimulators
{
    public static void Install(World world, AdvertSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        settings ??= new AdvertSettings();
        var network = new SimulatedNetwork(settings.Online);
        var screen = new SimulatedAdvertScreen(world);
        world.Services.Register(settings);
        // Registered under the interface and under its own type, both giving the same instance, so
        // setting Online reaches whoever reads Reachability.
        world.Services.Register<INetworkStatus>(network);
        world.Services.Register(network);
        world.Services.Register(screen);
        var video = new SimulatedVideoAdvertSdk(screen, network, settings);
        world.Services.Register<IVideoAdvertSdk>(video);
        world.Services.Register(video);
        var interstitial = new SimulatedInterstitialAdvertSdk(world, screen, network, settings);
        world.Services.Register<IInterstitialAdvertSdk>(interstitial);
        world.Services.Register(interstitial);
    }

    /// <summary>Installs the simulators with default settings unless the world already has advert services.</summary>
    public static void EnsureInstalled(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // One missing entry rebuilds the whole set; settings already registered are kept, and null
        // makes Install use defaults.
        if (world.Services.Find<IVideoAdvertSdk>() is null || world.Services.Find<IInterstitialAdvertSdk>() is null
            || world.Services.Find<INetworkStatus>() is null || world.Services.Find<AdvertSettings>() is null)
            Install(world, world.Services.Find<AdvertSettings>());
    }
}
