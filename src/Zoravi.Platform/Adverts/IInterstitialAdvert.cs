namespace Zoravi.Platform;

/// <summary>One interstitial: load it, ask whether it has loaded, show it once, destroy it.</summary>
public interface IInterstitialAdvert
{
    string AdUnitId { get; }

    void Load(AdvertRequest request);

    bool IsLoaded();

    void Show();

    /// <summary>Ends it for good: it never loads or shows again.</summary>
    void Destroy();
}
