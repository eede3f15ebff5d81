namespace Zoravi.Platform;

/// <summary>The interstitial advert service: full-screen adverts made per ad unit and loaded ahead of time.</summary>
public interface IInterstitialAdvertSdk
{
    IInterstitialAdvert Create(string adUnitId);
}
