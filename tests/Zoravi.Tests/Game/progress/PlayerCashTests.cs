/*
 * Fills the purse almost or fully to int.MaxValue, then pays in through level clears, adverts,
 * survival awards and menu purchases. The scene tests go through the real handlers to show that
 * each one saturates, and the last two tests pin down PlayerCash.Add itself.
 */
using Zoravi.Game;
using Zoravi.Tests.Game.level;
using Zoravi.Tests.Game.menu;
using Zoravi.Tests.Game.RealLevel;

namespace Zoravi.Tests.Game.progress;

/// <summary>Every way cash comes in stops at the largest stored value instead of wrapping negative.</summary>
public sealed class PlayerCashTests
{
    private const int Full = int.MaxValue;

    [Theory]
    [InlineData(Full - 10)]
    [InlineData(Full)]
    public void The_level_clear_and_its_doubled_gold_video_fill_the_purse_and_no_further(int cash)
    {
        var rig = SceneRig.Start(SceneRig.Forest, s => s.SetInt(StoreKeys.PlayerCash, cash));
        rig.DefeatEnemies(rig.Info.EnemiesToKill);
        rig.RunFor(2.1f);
        // The purse is already full after the clear, so the doubled gold that follows has to add
        // to the largest value.
        Assert.Equal(Full, rig.Cash);

        rig.SkipAdvert();
        rig.Tap("DoubleGoldButton");
        rig.WatchAdvertToTheEnd();
        Assert.Equal(Full, rig.Cash);
    }

    [Fact]
    public void The_survival_cash_award_fills_the_purse_and_no_further()
    {
        // One below the limit plus 1500 would wrap to -2147482150 in plain int arithmetic.
        var rig = SceneRig.Fixture(new LevelKind { IsSurvival = true, LevelGoldEarned = 1500 }, prepare: s => s.SetInt(StoreKeys.PlayerCash, Full - 1));
        rig.Level.GiveReward(1);
        Assert.Equal(Full, rig.Cash);
    }

    [Theory]
    [InlineData(nameof(MainMenuController.IAPgold))]
    [InlineData(nameof(MainMenuController.IAPpremium))]
    [InlineData(nameof(MainMenuController.GiveReward))]
    public void The_menus_cash_pack_premium_and_video_fill_the_purse_and_no_further(string handler)
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            s.SetInt(StoreKeys.PlayerCash, Full - 5);
        });

        rig.Menu.SendMessage(handler);

        Assert.Equal(Full, rig.Store.GetInt(StoreKeys.PlayerCash));
        // The store changes as soon as the handler runs, but the cash label is checked only after
        // another frame.
        rig.Step();
        Assert.Equal("2147483647", rig.Text("CurrentCash"));
    }

    /// <summary>
    /// The rows cover nothing added, a plain sum, landing exactly on the limit, passing it by one,
    /// and two full values, whose plain int sum would be -2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1000, 150, 1150)]
    [InlineData(Full - 1, 1, Full)]
    [InlineData(Full - 1, 2, Full)]
    [InlineData(Full, Full, Full)]
    public void Add_saturates_at_the_largest_value(int cash, int amount, int expected)
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.PlayerCash, cash);
        Assert.Equal(expected, PlayerCash.Add(store, amount));
        Assert.Equal(expected, store.GetInt(StoreKeys.PlayerCash));
    }

    [Fact]
    public void A_negative_addition_is_refused_and_changes_nothing()
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.PlayerCash, 10);
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayerCash.Add(store, -1));
        // The refusal must come before the store is touched, so the 10 is still there after the
        // exception.
        Assert.Equal(10, store.GetInt(StoreKeys.PlayerCash));
    }
}
