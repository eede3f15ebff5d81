namespace Zoravi.Platform;

/// <summary>
/// The advert settings of the build: the two services' identifiers, whether the machine is
/// online, and how the simulated adverts behave (how long they run and load, in real seconds).
/// </summary>
public sealed record AdvertSettings
{
    public string VideoGameId { get; init; } = "zoravi-video-4417";

    public string InterstitialAdUnitId { get; init; } = "zoravi-interstitial-0922";

    /// <summary>The desktop's <c>--offline</c> (or a test) clears it.</summary>
    public bool Online { get; init; } = true;

    /// <summary>Length of a plain video or an interstitial.</summary>
    public float PlainSeconds { get; init; } = 3f;

    /// <summary>Length of a rewarded video.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>
    /// Real time before a plain video or an interstitial offers its skip control. A rewarded video
    /// can be skipped at once: it then pays nothing, which its own notice says.
    /// </summary>
    public float PlainSkipAfterSeconds { get; init; } = 1f;

    /// <summary>Real time an interstitial takes to load.</summary>
    public float InterstitialLoadSeconds { get; init; } = 1f;
}
