/*
 * Checks the four upgradable stats of the costume page, from the stored level and cash to the
 * label, pips, price box and effect line on screen. Each test prepares the store before the menu
 * starts, then selects a stat and buys through buttons or direct calls, and reads both the store
 * and the widgets. A stat is known by an index from 0 to 3, which the small lookup methods turn
 * into its widgets, store key or row name. One test leaves the menu and compares the shown values
 * with the heroine's real ones in a level.
 */
using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Game.menu;

public class StatUpgradeTests
{
    /// <summary>
    /// Index order is health, cooldown, movement, damage. The other lookups here, the price list
    /// and the plus buttons follow the same order, so a change to one must be made in all. An index
    /// above 2 falls through to damage.
    /// </summary>
    private static List<GameObject> Pips(MainMenuController m, int stat) => stat switch
    {
        0 => m.HealthObjects,
        1 => m.CoolDownObjects,
        2 => m.MovementObjects,
        _ => m.DamageObjects,
    };

    private static UiText Label(MainMenuController m, int stat) => stat switch
    {
        0 => m.HealthStatLevelText,
        1 => m.CoolDownStateLevelText,
        2 => m.MovementLevelText,
        _ => m.DamageLevelText,
    };

    /// <summary>
    /// Spacing and the place of Max differ from stat to stat, so each row carries its exact label
    /// text instead of building it from one pattern.
    /// </summary>
    [Theory]
    [InlineData(0, "Health", "HealthLevel", "生命等级 ", "生命等级Max ")]
    [InlineData(1, "CoolDown", "CoolDownLevel", "冷却等级   ", "冷却等级Max   ")]
    [InlineData(2, "Movement", "MovementLevel", "速度等级   ", "速度等级Max   ")]
    [InlineData(3, "Damage", "DamageLevel", "伤害等级 ", "伤害等级 Max")]
    public void Four_purchases_take_a_stat_to_max_and_switch_its_upgrade_button_off(int stat, string row, string key, string prefix, string max)
    {
        var price = MenuPrices.Stats[stat];
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            // The defaults go in first, because writing them after the test's own values could
            // overwrite those values.
            FirstRunDefaults.Write(s);
            // Cash for exactly four levels: the balance falls to three prices, then two, one and
            // zero, so a wrong charge shows at once.
            s.SetInt(StoreKeys.PlayerCash, 4 * price);
        }).ToCostumes();

        for (var bought = 1; bought <= 4; bought++)
        {
            rig.Tap(row + "PlusButton");
            Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Menu.StatPriceText.Text);
            Assert.Equal(stat, rig.Store.GetInt(StoreKeys.StatSelected));
            rig.Tap("BuyStatButton");
            Assert.False(rig.Shown("ExtendedStatsPanel"));
            Assert.Equal(1 + bought, rig.Store.GetInt(key));
            Assert.Equal((4 - bought) * price, rig.Store.GetInt(StoreKeys.PlayerCash));
            // Purchase 1 gives level 2, so the label is the prefix plus 2. Purchase 4 reaches
            // level 5, where the label changes form and is checked after the loop.
            if (bought < 4) Assert.Equal(prefix + (1 + bought), Label(rig.Menu, stat).Text);
        }

        Assert.Equal(max, Label(rig.Menu, stat).Text);
        Assert.All(Pips(rig.Menu, stat), p => Assert.True(p.ActiveSelf));
        Assert.False(rig.Menu.StatsPlusButton[stat].Interactable);
        // Tapping the switched-off button must not open the purchase box again.
        rig.Tap(row + "PlusButton");
        Assert.False(rig.Shown("ExtendedStatsPanel"));
        // The maxed stat's own entry is forced to true, so the comparison is really about the
        // other three buttons, which must stay usable.
        Assert.Equal([true, true, true, true], rig.Menu.StatsPlusButton.Select((b, i) => i == stat || b.Interactable));
    }

    /// <summary>
    /// Level 1 and level 2 give the same value, so the first step reads as no change. Health, for
    /// example, runs 100, 100, 120, 140, 160 over the five levels, and at level 5 only the current
    /// value is shown.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Health 100 → 100 (no change)")]
    [InlineData(0, 2, "Health 100 → 120")]
    [InlineData(0, 5, "Health 160 (max)")]
    [InlineData(1, 1, "Cooldown cut 0.0 s → 0.0 s (no change)")]
    [InlineData(1, 3, "Cooldown cut 0.1 s → 0.2 s")]
    [InlineData(2, 2, "Speed +0.0 → +0.5")]
    [InlineData(2, 4, "Speed +1.0 → +1.5")]
    [InlineData(3, 4, "Ability damage +200 → +300")]
    [InlineData(3, 5, "Ability damage +300 (max)")]
    public void Each_row_shows_what_its_stat_gives_now_and_after_the_next_level(int stat, int level, string text)
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            s.SetInt(StatKey(stat), level);
        }).ToCostumes();

        Assert.Equal(text, rig.Text(StatRow(stat) + "EffectText"));
    }

    [Fact]
    public void A_bought_level_moves_its_row_s_line_on()
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            s.SetInt(StoreKeys.HealthLevel, 2);
            // Cash for one level of health. Going from level 2 to 3 moves both ends of the line,
            // from 100 → 120 to 120 → 140.
            s.SetInt(StoreKeys.PlayerCash, MenuPrices.Stats[0]);
        }).ToCostumes();
        Assert.Equal("Health 100 → 120", rig.Text("HealthEffectText"));

        rig.Tap("HealthPlusButton");
        rig.Tap("BuyStatButton");

        Assert.Equal("Health 120 → 140", rig.Text("HealthEffectText"));
    }

    /// <summary>The panel's numbers are the ones she fights with: every stat at one level, in the real first level.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_shown_values_are_what_the_heroine_gets_in_a_level(int level)
    {
        var rig = SceneRig.Start(SceneRig.Forest, s =>
        {
            for (var stat = 0; stat < 4; stat++) s.SetInt(StatKey(stat), level);
        });
        // A second run with all four stats at level 1 supplies the base values from which the
        // gains are measured. For the level 1 case both runs are alike, so the expected gains are
        // zero.
        var baseline = SceneRig.Start(SceneRig.Forest, s =>
        {
            for (var stat = 0; stat < 4; stat++) s.SetInt(StatKey(stat), 1);
        });

        // Health is compared as a whole value, while the other stats are compared as differences
        // from the baseline.
        Assert.Equal(StatEffects.Value(0, level), rig.Zoravi.DefaultHealth);
        // A cooldown gain shortens the wait, so the subtraction is turned round: baseline minus
        // upgraded. The 3 allows for rounding after three decimals.
        Assert.Equal(StatEffects.Value(1, level), baseline.Zoravi.OmegaFlameWaitTimeValue - rig.Zoravi.OmegaFlameWaitTimeValue, 3);
        Assert.Equal(StatEffects.Value(2, level), rig.Hero.FreeSpeed.RunSpeed - baseline.Hero.FreeSpeed.RunSpeed, 3);
        Assert.Equal(StatEffects.Value(2, level), rig.Hero.FreeSpeed.WalkSpeed - baseline.Hero.FreeSpeed.WalkSpeed, 3);
        Assert.Equal(StatEffects.Value(3, level), rig.Zoravi.OmegaFlameDamageValue - baseline.Zoravi.OmegaFlameDamageValue);
    }

    /// <summary>
    /// Gives the store key for a stat index, so the theories can set any level by number.
    /// </summary>
    private static string StatKey(int stat) => stat switch
    {
        0 => StoreKeys.HealthLevel,
        1 => StoreKeys.CoolDownLevel,
        2 => StoreKeys.MovementLevel,
        _ => StoreKeys.DamageLevel,
    };

    private static string StatRow(int stat) => stat switch
    {
        0 => "Health",
        1 => "CoolDown",
        2 => "Movement",
        _ => "Damage",
    };

    [Fact]
    public void One_cash_short_shows_the_low_cash_notice_and_leaves_the_box_open()
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            // One below the price is the nearest balance that must still be refused, so it catches
            // a comparison that is off by one.
            s.SetInt(StoreKeys.PlayerCash, MenuPrices.Movement - 1);
        }).ToCostumes();
        rig.Tap("MovementPlusButton");

        rig.Tap("BuyStatButton");

        Assert.True(rig.Shown("LowCashPanel"));
        Assert.True(rig.Menu.ExtendedStatsPanel.ActiveSelf);
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.MovementLevel));
        Assert.Equal(MenuPrices.Movement - 1, rig.Store.GetInt(StoreKeys.PlayerCash));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void A_stat_index_outside_the_four_is_ignored_and_a_stored_one_buys_nothing(int index)
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            // A valid selection of 1 is stored first, so an ignored index can be told from one
            // that was written.
            s.SetInt(StoreKeys.StatSelected, 1);
        });

        rig.Menu.SelectStat(index);
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.StatSelected));
        Assert.False(rig.Menu.ExtendedStatsPanel.ActiveSelf);

        // Writing the index straight to the store bypasses the check in SelectStat, so BuyStats
        // has to cope with it alone. Unchanged starting cash shows that nothing was sold.
        rig.Store.SetInt(StoreKeys.StatSelected, index);
        rig.Menu.BuyStats();
        Assert.Equal(FirstRunDefaults.StartingCash, rig.Store.GetInt(StoreKeys.PlayerCash));
    }

    [Fact]
    public void A_stat_already_at_five_is_refused_even_with_cash()
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            s.SetInt(StoreKeys.PlayerCash, 50000);
            s.SetInt(StoreKeys.StatSelected, 0);
            // Level 5 is the top. With 50000 in cash only the level can cause the refusal, which
            // appears in the same panel as a lack of cash.
            s.SetInt(StoreKeys.HealthLevel, 5);
        });

        rig.Menu.BuyStats();

        Assert.True(rig.Shown("LowCashPanel"));
        Assert.Equal(5, rig.Store.GetInt(StoreKeys.HealthLevel));
        Assert.Equal(50000, rig.Store.GetInt(StoreKeys.PlayerCash));
    }

    /// <summary>
    /// Level 0 lights no pip and can still be upgraded. Level 7 lights five pips, reads as max and
    /// cannot be upgraded; neither stored value is pulled into range in the label's favour.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "速度等级   0", true)]
    [InlineData(7, 5, "速度等级Max   ", false)]
    public void A_stored_level_outside_the_bought_range_shows_as_it_is(int level, int pips, string label, bool upgradable)
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            s.SetInt(StoreKeys.MovementLevel, level);
        });

        Assert.Equal(pips, rig.Menu.MovementObjects.Count(p => p.ActiveSelf));
        Assert.Equal(label, rig.Menu.MovementLevelText.Text);
        Assert.Equal(upgradable, rig.Menu.StatsPlusButton[2].Interactable);
    }

    [Fact]
    public void From_a_stored_level_of_zero_one_purchase_raises_it_to_one()
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            s.SetInt(StoreKeys.PlayerCash, MenuPrices.Damage);
            // Level 0 lies below the usual start of 1, so the purchase must add one to what is
            // stored and light a single pip.
            s.SetInt(StoreKeys.DamageLevel, 0);
        }).ToCostumes();

        rig.Tap("DamagePlusButton");
        rig.Tap("BuyStatButton");

        Assert.Equal(1, rig.Store.GetInt(StoreKeys.DamageLevel));
        Assert.Equal("伤害等级 1", rig.Menu.DamageLevelText.Text);
        Assert.Equal(1, rig.Menu.DamageObjects.Count(p => p.ActiveSelf));
    }
}
