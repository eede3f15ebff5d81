using Zoravi.Game;

namespace Zoravi.Tests.Game.level;

public class PauseAndRewardTests
{
    [Theory]
    [InlineData(1, "Restart", 1)]
    [InlineData(2, "Quit", 0)]
    public void Restart_and_quit_from_the_pause_panel_log_and_load(int button, string line, int loads)
    {
        var rig = LevelRig.Start();
        rig.Master.LevelPaused();
        Assert.Equal(0f, rig.World.Time.Scale);

        rig.Master.LevelPauseButtons(button);
        Assert.True(rig.Shown("LoadingPanel"));
        Assert.Equal([line], rig.LogLines.Where(l => l is "Resume" or "Restart" or "Quit"));
        rig.T.Step();

        Assert.Equal(loads, rig.World.Scenes.ActiveIndex);
    }

    [Fact]
    public void The_settings_page_opens_from_the_pause_panel_and_its_back_button_returns_there_still_frozen()
    {
        var rig = LevelRig.Start();
        rig.Master.LevelPaused();

        rig.Master.LevelPauseButtons(3);
        Assert.True(rig.Shown("SettingsPanel"));
        Assert.False(rig.Shown("LevelPausePanel"));

        rig.Master.SettingsPanelButtons(7);
        Assert.False(rig.Shown("SettingsPanel"));
        Assert.True(rig.Shown("LevelPausePanel"));
        Assert.Equal(0f, rig.World.Time.Scale);
    }

    [Fact]
    public void The_double_gold_video_pays_the_doubled_amount_on_top_and_doubles_again_each_time()
    {
        var rig = LevelRig.Start(new LevelKind { LevelGoldEarned = 100 });
        rig.Master.CallLevelClear();
        rig.RunFor(2.05f);
        rig.Adverts.Current!.Skip();
        Assert.Equal(1100, rig.Cash);

        rig.Master.LevelClearButtons(4);
        Assert.Equal(3, rig.Store.GetInt(StoreKeys.RewardNumb));
        rig.WatchVideo();
        Assert.Equal(1300, rig.Cash);
        Assert.Equal("Gold Earned: 200", rig.Master.PanelGoldEarnedText.Text);

        rig.Master.LevelClearButtons(4);
        rig.WatchVideo();
        Assert.Equal(1700, rig.Cash);
        Assert.Equal("Gold Earned: 400", rig.Master.PanelGoldEarnedText.Text);
    }

    [Fact]
    public void A_finished_video_pays_the_code_stored_when_its_result_arrives()
    {
        var rig = LevelRig.Start(new LevelKind { LevelGoldEarned = 100 });
        rig.Master.LevelClearButtons(4);
        // Written after the request: the manager keeps no record of what was asked for.
        rig.Store.SetInt(StoreKeys.RewardNumb, 7);
        rig.WatchVideo();

        Assert.Equal(1000, rig.Cash);
        Assert.Equal(100, rig.Master.LevelGoldEarned);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_survival_awards_close_their_panel_pay_and_bring_the_enemies_back_two_seconds_later(int code)
    {
        var rig = LevelRig.Start(new LevelKind { IsSurvival = true, LevelGoldEarned = 1500 });
        rig.Master.CostumeAwardDisplayNumber = 6;
        rig.Master.SurvivalAwardPanel[code].SetActive(true);
        rig.Master.AllEnemies.SetActive(false);
        rig.Master.CostumeTreasureBar.FillAmount = 1f;
        rig.World.Time.Scale = 0f;

        rig.Master.GiveReward(code);

        Assert.False(rig.Master.SurvivalAwardPanel[code].ActiveSelf);
        Assert.Equal(1f, rig.World.Time.Scale);
        Assert.Equal(code == 0 ? 1 : 0, rig.Store.GetInt(StoreKeys.Costume(6)));
        Assert.Equal(code == 1 ? 2500 : 1000, rig.Cash);
        rig.RunFor(1.95f);
        Assert.False(rig.Master.AllEnemies.ActiveSelf);
        rig.RunFor(0.1f);
        Assert.True(rig.Master.AllEnemies.ActiveSelf);
        Assert.Equal(0f, rig.Master.CostumeTreasureBar.FillAmount);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(-1)]
    public void An_unknown_reward_code_changes_nothing(int code)
    {
        var rig = LevelRig.Start();
        rig.Master.RevivePanel.SetActive(true);
        var before = rig.Store.GetInt(StoreKeys.PlayerCash);

        rig.Master.GiveReward(code);
        rig.T.Step();

        Assert.Equal(before, rig.Cash);
        Assert.True(rig.Shown("RevivePanel"));
        Assert.False(rig.Shown("ReviveFadeOut"));
        Assert.Equal(100, rig.Master.LevelGoldEarned);
    }
}
