namespace Zoravi.Platform;

/// <summary>Where shared pictures are written before the share sheet takes them.</summary>
public sealed record ShareSettings
{
    /// <summary>The temporary cache folder; made when the first picture is written.</summary>
    public string CacheFolder { get; init; } = Platform.CacheFolder.ForThisUser();
}
