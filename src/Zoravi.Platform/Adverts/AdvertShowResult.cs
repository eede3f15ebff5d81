namespace Zoravi.Platform;

/// <summary>How a video advert ended, as its result callback reports it.</summary>
public enum AdvertShowResult
{
    /// <summary>It could not be played (nothing ready, no network, a playback error).</summary>
    Failed = 0,

    /// <summary>The viewer left before the end.</summary>
    Skipped = 1,

    /// <summary>Watched to its end.</summary>
    Finished = 2,
}
