namespace Zoravi.Game;

// The menu's purchase handlers (called by the purchase package once per successful purchase),
// the free-cash reward and the two advert requests of the menu.
public sealed partial class MainMenuController
{
    public const int GoldPackCash = 20000;
    public const int RewardedVideoCash = 2000;

    /// <summary>Every costume of the list becomes owned, in one write; the one on show offers its select button at once.</summary>
    public void IAPcostumes()
    {
        Store.SetInts(AllCostumes().ToArray());
        CostumeAvailabilityManager(Counter);
    }

    public void IAPgold() => PlayerCash.Add(Store, GoldPackCash);

    /// <summary>
    /// Cash and every costume, no interstitials, and the offer taken, all in one write: storing
    /// "IAPpremium" too keeps the offer from coming back after it has been bought.
    /// </summary>
    public void IAPpremium()
    {
        var cash = PlayerCash.Saturating(PlayerCash.Read(Store), GoldPackCash);
        Store.SetInts([(StoreKeys.PlayerCash, cash), .. AllCostumes(), (StoreKeys.IAPads, 1), (StoreKeys.IAPpremium, 1)]);
        CostumeAvailabilityManager(Counter);
        PremiumPanel.SetActive(false);
    }

    private IEnumerable<(string Key, int Value)> AllCostumes()
    {
        for (var n = 0; n < Costumes.Count; n++) yield return (StoreKeys.Costume(n), 1);
    }

    /// <summary>A rewarded video started in the menu was watched to its end; the code in "rewardnumb" plays no part here.</summary>
    public void GiveReward() => PlayerCash.Add(Store, RewardedVideoCash);

    /// <summary>An interstitial, unless adverts were bought off.</summary>
    public void ShowAd()
    {
        if (!StoreKeys.IsAdFree(Store)) AdsTemp.ShowAD();
    }

    /// <summary>The premium offer, once per visit, to a player who has left the opening page by now.</summary>
    public void ShowMyAd()
    {
        if (!MainMenuPanel.ActiveSelf && !StoreKeys.IsPremiumTaken(Store)) PremiumPanel.SetActive(true);
    }
}
