namespace Zoravi.Platform;

/// <summary>
/// The video advert service: plain videos on the default placement and rewarded videos on named
/// placements, whose result comes back through the show options' callback on the main thread.
/// </summary>
public interface IVideoAdvertSdk
{
    /// <summary>The placement shown when no name is given.</summary>
    const string DefaultPlacement = "video";

    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode);

    /// <summary>An advert can be shown now on the default placement.</summary>
    bool IsReady();

    bool IsReady(string placementId);

    /// <summary>Shows the default placement; nobody hears how it ended.</summary>
    void Show();

    /// <summary>Shows a placement; the options' callback is called exactly once with the result.</summary>
    void Show(string placementId, AdvertShowOptions options);
}
