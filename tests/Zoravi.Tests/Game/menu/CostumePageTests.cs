/*
 * Drives the menu's costume page with simulated taps and keys, on a store filled before the menu
 * starts. The tests then compare the active models, the texts and buttons on the page, and the
 * values left in the store. Each test starts its own rig, so no selection, cash or ownership
 * carries over from one to the next.
 */
using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Game.menu;

public class CostumePageTests
{
    /// <summary>
    /// Collects the index of each active model instead of stopping at the first, so a match with a
    /// one-element array also proves that no second model was left on.
    /// </summary>
    private static int[] ShownModels(SceneRig rig) => [.. rig.Menu.Costumes.Select((m, i) => (m, i)).Where(p => p.m.ActiveSelf).Select(p => p.i)];

    [Fact]
    public void Stepping_wraps_around_both_ways()
    {
        var rig = SceneRig.StartMenu().ToCostumes();
        Assert.Equal([0], ShownModels(rig));

        // One step back from 0 lands on 8, and the step forward below returns to 0, so the counter
        // wraps at both ends of the table.
        rig.Tap("PreviousButton");
        Assert.Equal(8, rig.Menu.Counter);
        Assert.Equal([8], ShownModels(rig));
        Assert.Equal("Celestial", rig.Menu.CostumeNameText.Text);
        Assert.Equal("8000", rig.Menu.PriceText.Text);
        Assert.True(rig.Shown("BuyKey"));
        Assert.False(rig.Shown("PlayKey"));

        rig.Tap("NextButton");
        Assert.Equal([0], ShownModels(rig));
        Assert.Equal("UNLOCKED", rig.Menu.PriceText.Text);
        rig.Tap("NextButton");
        Assert.Equal([1], ShownModels(rig));
        Assert.Equal("Crimson Blade", rig.Menu.CostumeNameText.Text);
    }

    [Theory]
    [InlineData(3, 1, 3)]   // owned: the turntable and the page open on it
    [InlineData(3, 0, 0)]   // stored but not owned: the first costume
    [InlineData(42, 1, 0)]  // out of range
    public void The_opening_page_and_the_costume_page_show_the_stored_selection(int stored, int owned, int shown)
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            s.SetInt(StoreKeys.SelectedCostume, stored);
            // Index 42 has no costume, so no ownership is written for it and that row tests the
            // range alone.
            if (stored < CostumeTable.Count) s.SetInt(StoreKeys.Costume(stored), owned);
        });
        Assert.Equal([shown], ShownModels(rig));

        rig.ToCostumes();
        Assert.Equal(shown, rig.Menu.Counter);
        Assert.Equal(CostumeTable.Get(shown).Name, rig.Menu.CostumeNameText.Text);
        // Browsed away and backed out: the opening page shows the selection again.
        rig.Tap("NextButton");
        rig.Tap("CostumeBackButton");
        Assert.Equal([shown], ShownModels(rig));
        // Reopening must reset the counter as well as the model: with 3 selected, the step above
        // moved on to another costume, and the page has to open on 3 again.
        rig.ToCostumes();
        Assert.Equal(shown, rig.Menu.Counter);
    }

    [Fact]
    public void The_arrow_keys_step_as_the_buttons_do()
    {
        var rig = SceneRig.StartMenu().ToCostumes();

        // Left goes from 0 to 8, Right wraps back to 0 and D steps on to 1, so D and Right must
        // both mean next.
        rig.Key(Key.Left);
        Assert.Equal(8, rig.Menu.Counter);
        rig.Key(Key.Right);
        rig.Key(Key.D);
        Assert.Equal(1, rig.Menu.Counter);
    }

    /// <summary>
    /// The rows sit on either side of the price of costume 1: 1500 buys it and leaves 0, while 1499
    /// is one short and must stay untouched.
    /// </summary>
    [Theory]
    [InlineData(1500, true, 0)]
    [InlineData(1499, false, 1499)]
    public void Buying_takes_exactly_the_price_and_one_short_shows_the_low_cash_notice(int cash, bool bought, int cashAfter)
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            s.SetInt(StoreKeys.PlayerCash, cash);
        }).ToCostumes();
        rig.Tap("NextButton");
        // Pins the price the rows are built on, so a change to the table fails here and not in the
        // less obvious cash checks below.
        Assert.Equal(1500, CostumeTable.Get(1).Price);

        rig.Tap("BuyKey");

        Assert.Equal(cashAfter, rig.Store.GetInt(StoreKeys.PlayerCash));
        Assert.Equal(bought ? 1 : 0, rig.Store.GetInt(StoreKeys.Costume(1)));
        Assert.Equal(!bought, rig.Shown("LowCashPanel"));
        Assert.Equal(bought ? "UNLOCKED" : "1500", rig.Menu.PriceText.Text);
        Assert.Equal(bought, rig.Shown("PlayKey"));
        Assert.Equal(!bought, rig.Shown("BuyKey"));
        // The cash text follows the store frame by frame, so it is read only after another frame
        // has run.
        rig.Step();
        Assert.Equal(cashAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Text("CurrentCash"));
    }

    [Fact]
    public void A_stored_ownership_of_two_counts_as_not_owned()
    {
        // Only a stored 1 means owned. A plain non-zero check would take this 2 for a purchase and
        // show PlayKey.
        var rig = SceneRig.StartMenu(prepare: s => s.SetInt(StoreKeys.Costume(2), 2)).ToCostumes();
        rig.Tap("NextButton");
        rig.Tap("NextButton");

        Assert.True(rig.Shown("BuyKey"));
        Assert.False(rig.Shown("PlayKey"));
        Assert.Equal("2000", rig.Menu.PriceText.Text);
    }

    [Fact]
    public void Select_stores_the_costume_and_the_mode_page_leads_back_to_the_same_costume()
    {
        var rig = SceneRig.StartMenu(prepare: s => s.SetInt(StoreKeys.Costume(8), 1)).ToCostumes();
        Assert.Equal(MainMenuController.CostumePageTitle, rig.Menu.TopPanelText.Text);
        // One step back from 0 reaches costume 8, which the store above marks as owned, so PlayKey
        // is there to tap.
        rig.Tap("PreviousButton");

        rig.Tap("PlayKey");
        Assert.Equal(8, rig.Store.GetInt(StoreKeys.SelectedCostume));
        Assert.True(rig.Shown("ModeSelectionPanel"));
        Assert.True(rig.Shown("ModeBackButton"));
        Assert.False(rig.Shown("CostumeSelectionPanel"));
        Assert.False(rig.Shown("CostumeBackButton"));
        Assert.Equal("模式     ", rig.Menu.TopPanelText.Text);

        rig.Tap("ModeBackButton");
        Assert.True(rig.Shown("CostumeSelectionPanel"));
        Assert.False(rig.Shown("ModeSelectionPanel"));
        Assert.Equal("服装选择  ", rig.Menu.TopPanelText.Text);
        Assert.Equal([8], ShownModels(rig));
        Assert.Equal("Celestial", rig.Menu.CostumeNameText.Text);
    }

    [Fact]
    public void Back_from_the_costume_page_closes_the_stat_box_and_the_top_panel()
    {
        var rig = SceneRig.StartMenu().ToCostumes();
        rig.Tap("HealthPlusButton");
        Assert.True(rig.Shown("ExtendedStatsPanel"));

        rig.Tap("CostumeBackButton");

        Assert.True(rig.Shown("MainMenuPanel"));
        // Reads the panel's own flag, because a panel left open under a hidden parent would not
        // count as shown and would reappear with that parent.
        Assert.False(rig.Menu.ExtendedStatsPanel.ActiveSelf);
        Assert.False(rig.Shown("TopPanel"));
        Assert.False(rig.Shown("CostumeSelectionPanel"));
    }

    [Fact]
    public void Each_costume_model_carries_a_pose_machine_with_the_change_pose_trigger_and_nothing_of_play()
    {
        var rig = SceneRig.StartMenu();

        Assert.Equal(CostumeTable.Count, rig.Menu.Costumes.Count);
        foreach (var model in rig.Menu.Costumes)
        {
            var animator = model.GetComponent<Animator>()!;
            Assert.Contains(animator.Controller!.Parameters, p => p.Name == MainMenuController.ChangePoseTrigger && p.Type == AnimatorParameterType.Trigger);
            // Inactive children are searched too, so a collider that is merely switched off still
            // fails the test.
            Assert.Empty(model.GetComponentsInChildren<Collider>(includeInactive: true));
            Assert.Null(model.GetComponent<Zoravi.Platform.HeroController>());
        }
        Assert.Null(rig.World.FindWithTag("Player"));
    }
}
