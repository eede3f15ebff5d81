namespace Zoravi.Platform;

/// <summary>One simulated interstitial: it loads after a real-time delay when online and shows once per load.</summary>
public sealed class SimulatedInterstitialAdvert : IInterstitialAdvert
{
    private readonly SimulatedInterstitialAdvertSdk _sdk;
    private int _loadGeneration;
    private bool _loaded;

    internal SimulatedInterstitialAdvert(string adUnitId, SimulatedInterstitialAdvertSdk sdk)
    {
        AdUnitId = adUnitId;
        _sdk = sdk;
    }

    public string AdUnitId { get; }

    public bool IsDestroyed { get; private set; }

    public int ShowCount { get; private set; }

    public AdvertRequest? LastRequest { get; private set; }

    public void Load(AdvertRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        LastRequest = request;
        _loaded = false;
        if (!_sdk.CanLoad) return;
        // A later load or a destroy makes an earlier load's completion stale.
        var generation = ++_loadGeneration;
        _sdk.AfterRealSeconds(_sdk.LoadSeconds, () =>
        {
            if (!IsDestroyed && generation == _loadGeneration) _loaded = true;
        });
    }

    public bool IsLoaded() => _loaded && !IsDestroyed;

    public void Show()
    {
        if (!IsLoaded() || _sdk.ScreenBusy) return;
        _loaded = false;
        ShowCount++;
        _sdk.Show(AdUnitId);
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _loaded = false;
        _loadGeneration++;
    }
}
