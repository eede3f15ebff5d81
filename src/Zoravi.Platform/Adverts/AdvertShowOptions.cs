namespace Zoravi.Platform;

/// <summary>What a caller hands to a video show: the callback that receives the result once.</summary>
public sealed class AdvertShowOptions
{
    public Action<AdvertShowResult>? ResultCallback { get; init; }
}
