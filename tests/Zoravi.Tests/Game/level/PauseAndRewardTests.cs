/*
 * Checks which rewards are paid, and that an unknown code pays nothing. Tests set up the panel
 * state by hand, then deliver a code either through a watched advert or by calling GiveReward
 * directly, and read the cash, the store and the scene.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.level;

public class PauseAndRewardTests
{
    [Fact]
    public void A_finished_video_pays_the_code_stored_when_its_result_arrives()
    {
        var rig = SceneRig.Fixture(new LevelKind { LevelGoldEarned = 100 });
        rig.Level.LevelClearButtons(4);
        // Written after the request: the manager keeps no record of what was asked for.
        rig.Store.SetInt(StoreKeys.RewardNumb, 7);
        rig.WatchAdvertToTheEnd();

        // Code 7 matches no reward, so cash and level gold both keep their starting values.
        Assert.Equal(1000, rig.Cash);
        Assert.Equal(100, rig.Level.LevelGoldEarned);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_survival_awards_close_their_panel_pay_and_bring_the_enemies_back_two_seconds_later(int code)
    {
        var rig = SceneRig.Fixture(new LevelKind { IsSurvival = true, LevelGoldEarned = 1500 });
        rig.Level.CostumeAwardDisplayNumber = 6;
        rig.Level.SurvivalAwardPanel[code].SetActive(true);
        rig.Level.AllEnemies.SetActive(false);
        rig.Level.CostumeTreasureBar.FillAmount = 1f;
        // Recreates the frozen state an open award panel leaves, so the reward has to start time
        // again.
        rig.World.Time.Scale = 0f;

        rig.Level.GiveReward(code);

        Assert.False(rig.Level.SurvivalAwardPanel[code].ActiveSelf);
        Assert.Equal(1f, rig.World.Time.Scale);
        Assert.Equal(code == 0 ? 1 : 0, rig.Store.GetInt(StoreKeys.Costume(6)));
        // Code 1 adds the level's gold to the starting cash: 1000 + 1500 = 2500. Code 0 gives
        // costume 6 and no cash.
        Assert.Equal(code == 1 ? 2500 : 1000, rig.Cash);
        rig.RunFor(1.95f);
        Assert.False(rig.Level.AllEnemies.ActiveSelf);
        rig.RunFor(0.1f);
        Assert.True(rig.Level.AllEnemies.ActiveSelf);
        Assert.Equal(0f, rig.Level.CostumeTreasureBar.FillAmount);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(-1)]
    public void An_unknown_reward_code_changes_nothing(int code)
    {
        var rig = SceneRig.Fixture();
        // Opened by hand, so that a code wrongly taken for a revive would show by closing it.
        rig.Level.RevivePanel.SetActive(true);
        var before = rig.Store.GetInt(StoreKeys.PlayerCash);

        rig.Level.GiveReward(code);
        rig.T.Step();

        Assert.Equal(before, rig.Cash);
        Assert.True(rig.Shown("RevivePanel"));
        Assert.False(rig.Shown("ReviveFadeOut"));
        Assert.Equal(100, rig.Level.LevelGoldEarned);
    }
}
