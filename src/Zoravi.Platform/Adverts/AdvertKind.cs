/*
 * Selects an advert's heading, card colour and unpaid-skip notice.
 */
namespace Zoravi.Platform;

public enum AdvertKind
{
    /// <summary>
    /// Value 0, so an overlay whose Kind is unset gets this.
    /// </summary>
    PlainVideo,
    RewardedVideo,
    Interstitial,
}
