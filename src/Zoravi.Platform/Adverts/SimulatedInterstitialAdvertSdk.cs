/*
 * Makes interstitials and lends them what they need from the world: a load gate, a real-time
 * timer, the shared screen and the settings. Each advert keeps its own loaded state and calls back
 * here, using CanLoad and AfterRealSeconds to load, then ScreenBusy and Show to appear.
 */
namespace Zoravi.Platform;

/// <summary>The desktop's interstitial service: every interstitial it makes loads over the network in real time.</summary>
public sealed class SimulatedInterstitialAdvertSdk : IInterstitialAdvertSdk
{
    private readonly World _world;
    private readonly SimulatedAdvertScreen _screen;
    private readonly INetworkStatus _network;
    private readonly AdvertSettings _settings;

    public SimulatedInterstitialAdvertSdk(World world, SimulatedAdvertScreen screen, INetworkStatus network, AdvertSettings settings)
    {
        _world = world;
        _screen = screen;
        _network = network;
        _settings = settings;
    }

    /// <summary>False: loads never complete (no advert to give).</summary>
    public bool HasFill { get; set; } = true;

    /// <summary>Every interstitial made, newest last.</summary>
    public List<SimulatedInterstitialAdvert> Created { get; } = [];

    public IInterstitialAdvert Create(string adUnitId)
    {
        var advert = new SimulatedInterstitialAdvert(adUnitId, this);
        Created.Add(advert);
        return advert;
    }

    /// <summary>
    /// Read once, as a load starts: going offline during the delay does not stop that load, and a
    /// refused load is not retried.
    /// </summary>
    internal bool CanLoad => HasFill && _network.Reachability != NetworkReachability.NotReachable;

    internal float LoadSeconds => _settings.InterstitialLoadSeconds;

    internal void AfterRealSeconds(float seconds, Action action) =>
        _world.Scheduler.Schedule(null, action, seconds, realtime: true, name: "InterstitialLoaded");

    internal bool ScreenBusy => _screen.IsShowing;

    /// <summary>
    /// Does not check the screen itself; the advert asks ScreenBusy first. The null callback means
    /// no one hears how it ended.
    /// </summary>
    internal void Show(string adUnitId) => _screen.Show(AdvertKind.Interstitial, adUnitId, _settings.PlainSeconds, null, _settings.PlainSkipAfterSeconds);
}
