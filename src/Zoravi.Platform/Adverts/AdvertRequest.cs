namespace Zoravi.Platform;

/// <summary>What an interstitial load asks for; the game asks with no targeting at all.</summary>
public sealed class AdvertRequest
{
    private AdvertRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    public IReadOnlyList<string> Keywords { get; }

    public static AdvertRequest Untargeted() => new([]);

    public static AdvertRequest WithKeywords(params string[] keywords) => new([.. keywords]);
}
