/*
 * Checks what a confirmed or cancelled store purchase does to the saved game and to the open menu.
 * A purchase runs from a product button or the rig's Buy helper through a confirm dialog, and its
 * grants are then read from the store as cash, costume flags and advert flags. The advert tests
 * belong here because the premium pack switches off the menu's interstitials but leaves the
 * rewarded video working. The starting cash is 1000, and the expected totals build on it.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;
using Zoravi.Tests.Game.menu;

namespace Zoravi.Tests.Game.monetisation;

public class PurchaseHandlerTests
{
    /// <summary>
    /// A costume counts as owned only when its stored flag is exactly 1, and the whole table from
    /// index 0 is checked.
    /// </summary>
    private static bool AllCostumesOwned(IStore store) => Enumerable.Range(0, CostumeTable.Count).All(n => store.GetInt(StoreKeys.Costume(n)) == 1);

    [Fact]
    public void The_premium_pack_on_a_fresh_install_gives_cash_every_costume_and_no_interstitials_and_the_offer_stays_away()
    {
        var rig = SceneRig.StartMenu().ToCostumes();
        // The offer's time is read from the scheduler instead of being written down here, so the
        // test still holds if the delay changes.
        var due = rig.World.Scheduler.Pending.Single(c => c.Name == nameof(MainMenuController.ShowMyAd)).Due;
        rig.RunTo(due + 0.05);
        Assert.True(rig.Shown("PremiumPanel"));

        rig.Tap("Buy " + MenuProducts.Premium);
        Assert.Equal(MenuProducts.Premium, rig.Dialog.Product.Id);
        rig.Tap(SceneRig.FindUnder(rig.Dialog.GameObject, "Confirm"));

        // The pack adds 20000 to the starting 1000.
        Assert.Equal(21000, rig.Store.GetInt(StoreKeys.PlayerCash));
        Assert.True(AllCostumesOwned(rig.Store));
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.IAPads));
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.IAPpremium));
        Assert.False(rig.Shown("PremiumPanel"));
        Assert.Equal([MenuProducts.Premium], rig.Purchases.Purchased);

        // Asking directly for the menu's advert must come to nothing once the pack is owned.
        rig.Menu.ShowAd();
        Assert.Empty(rig.Adverts.History);

        // The next visit to the menu does not offer it again, and the free-cash video still pays.
        rig.LoadMenu();
        rig.ToCostumes();
        rig.RunToSinceStart(10.5);
        Assert.False(rig.Shown("PremiumPanel"));
        rig.Tap("RewardedVideoButton");
        // The video is given 3.1 seconds and then closed by hand. Its reward of 2000 takes the
        // cash from 21000 to 23000.
        rig.RunFor(3.1f);
        rig.Adverts.Current!.Close();
        Assert.Equal(23000, rig.Store.GetInt(StoreKeys.PlayerCash));
    }

    [Fact]
    public void A_cancelled_purchase_grants_nothing()
    {
        var rig = SceneRig.StartMenu();

        rig.Buy(MenuProducts.Premium, confirm: false);
        rig.Buy(MenuProducts.CashPack, confirm: false);
        rig.Buy(MenuProducts.AllCostumes, confirm: false);

        Assert.Equal(1000, rig.Store.GetInt(StoreKeys.PlayerCash));
        Assert.Equal(0, rig.Store.GetInt(StoreKeys.IAPads));
        Assert.Equal(0, rig.Store.GetInt(StoreKeys.Costume(1)));
        Assert.Empty(rig.Purchases.Purchased);
        // The last dialog may still be held after it has ended, so only one that has not ended
        // counts as open.
        Assert.Null(rig.Purchases.Current is { HasEnded: false } ? rig.Purchases.Current : null);
    }

    [Fact]
    public void Each_confirmed_cash_pack_adds_twenty_thousand_once()
    {
        var rig = SceneRig.StartMenu();

        rig.Buy(MenuProducts.CashPack);
        Assert.Equal(21000, rig.Store.GetInt(StoreKeys.PlayerCash));
        // The pack can be bought again, and each purchase is recorded and paid once: 1000, 21000,
        // 41000.
        rig.Buy(MenuProducts.CashPack);

        Assert.Equal(41000, rig.Store.GetInt(StoreKeys.PlayerCash));
        Assert.Equal([MenuProducts.CashPack, MenuProducts.CashPack], rig.Purchases.Purchased);
    }

    [Fact]
    public void All_costumes_with_the_costume_page_open_turns_buy_into_select_at_once()
    {
        var rig = SceneRig.StartMenu().ToCostumes();
        // Moves to a costume that is not owned yet, so the buy button is up when the pack arrives
        // and the page has to refresh in place.
        rig.Tap("NextButton");
        Assert.True(rig.Shown("BuyKey"));

        rig.Buy(MenuProducts.AllCostumes);

        Assert.True(AllCostumesOwned(rig.Store));
        Assert.Equal(1000, rig.Store.GetInt(StoreKeys.PlayerCash));
        Assert.True(rig.Menu.PlayKey.ActiveSelf);
        Assert.False(rig.Menu.BuyKey.ActiveSelf);
        Assert.Equal("UNLOCKED", rig.Menu.PriceText.Text);
        // This pack grants costumes alone: the cash stays at 1000 and adverts are not switched
        // off.
        Assert.Equal(0, rig.Store.GetInt(StoreKeys.IAPads));
    }

    /// <summary>
    /// Only a stored 0 lets the advert through; 2 blocks it just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_menus_interstitial_is_asked_for_only_while_adverts_are_not_bought_off(int iapAds, bool shown)
    {
        var rig = SceneRig.StartMenu(prepare: s => s.SetInt(StoreKeys.IAPads, iapAds));
        rig.RunFor(1f);

        rig.Menu.ShowAd();

        Assert.Equal(shown, rig.Adverts.History.Count == 1);
    }

    [Fact]
    public void Turning_the_premium_offer_down_closes_it_and_asks_for_the_interstitial()
    {
        var rig = SceneRig.StartMenu().ToCostumes();
        rig.RunFor(1f);
        // The offer is opened by hand, which saves waiting for its timer. Escape then stands for
        // turning it down.
        rig.Menu.PremiumPanel.SetActive(true);

        rig.Key(Key.Escape);

        Assert.False(rig.Shown("PremiumPanel"));
        Assert.Equal(AdvertKind.PlainVideo, Assert.Single(rig.Adverts.History).Kind);
        Assert.Equal(0, rig.Store.GetInt(StoreKeys.IAPpremium));
    }
}
