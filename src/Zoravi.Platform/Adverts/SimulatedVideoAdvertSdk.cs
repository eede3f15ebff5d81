namespace Zoravi.Platform;

/// <summary>
/// The desktop's video advert service. It has adverts for its known placements once initialised
/// and while the network is reachable; a show puts a real-time overlay with a countdown, a skip
/// and a close control on screen and reports how it ended.
/// </summary>
public sealed class SimulatedVideoAdvertSdk : IVideoAdvertSdk
{
    public const string RewardedPlacement = "rewardedVideo";

    private readonly SimulatedAdvertScreen _screen;
    private readonly INetworkStatus _network;
    private readonly AdvertSettings _settings;

    public SimulatedVideoAdvertSdk(SimulatedAdvertScreen screen, INetworkStatus network, AdvertSettings settings)
    {
        _screen = screen;
        _network = network;
        _settings = settings;
    }

    public bool IsInitialized { get; private set; }

    public string? GameId { get; private set; }

    public bool TestMode { get; private set; }

    /// <summary>How many times the game initialised the service (once per scene).</summary>
    public int InitializeCount { get; private set; }

    /// <summary>Placements this service fills.</summary>
    public HashSet<string> Placements { get; } = new(StringComparer.Ordinal) { IVideoAdvertSdk.DefaultPlacement, RewardedPlacement };

    /// <summary>False: the service has no advert to give (a test of the "not ready" road).</summary>
    public bool HasFill { get; set; } = true;

    /// <summary>The next show fails to play: its callback hears "failed" and nothing shows.</summary>
    public bool FailNextShow { get; set; }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
        InitializeCount++;
    }

    public bool IsReady() => IsReady(IVideoAdvertSdk.DefaultPlacement);

    public bool IsReady(string placementId) =>
        IsInitialized && HasFill && !string.IsNullOrEmpty(GameId) && _network.Reachability != NetworkReachability.NotReachable
        && Placements.Contains(placementId) && !_screen.IsShowing;

    public void Show()
    {
        if (!IsReady() || TakeFailure()) return;
        _screen.Show(AdvertKind.PlainVideo, IVideoAdvertSdk.DefaultPlacement, _settings.PlainSeconds, null, _settings.PlainSkipAfterSeconds);
    }

    public void Show(string placementId, AdvertShowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!IsReady(placementId) || TakeFailure())
        {
            _screen.ReportLater(options.ResultCallback, AdvertShowResult.Failed);
            return;
        }
        var kind = placementId == RewardedPlacement ? AdvertKind.RewardedVideo : AdvertKind.PlainVideo;
        var rewarded = kind == AdvertKind.RewardedVideo;
        _screen.Show(kind, placementId, rewarded ? _settings.RewardedSeconds : _settings.PlainSeconds, options.ResultCallback,
            rewarded ? 0f : _settings.PlainSkipAfterSeconds);
    }

    private bool TakeFailure()
    {
        if (!FailNextShow) return false;
        FailNextShow = false;
        return true;
    }
}
