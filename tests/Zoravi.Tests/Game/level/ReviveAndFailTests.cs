using Zoravi.Game;

namespace Zoravi.Tests.Game.level;

public class ReviveAndFailTests
{
    private static LevelRig DeadOnTheRevivePanel(LevelKind? kind = null, Action<IStore>? prepare = null)
    {
        var rig = LevelRig.Start(kind, prepare: prepare);
        rig.KillHeroine();
        rig.RunFor(2.05f);
        Assert.True(rig.Shown("RevivePanel"));
        return rig;
    }

    [Fact]
    public void Her_death_fades_at_once_and_offers_the_revive_two_seconds_later_with_time_frozen()
    {
        var rig = LevelRig.Start();
        rig.KillHeroine();
        Assert.True(rig.Shown("ReviveFadeIn"));

        rig.RunFor(1.95f);
        Assert.False(rig.Shown("RevivePanel"));
        rig.RunFor(0.1f);
        Assert.True(rig.Shown("RevivePanel"));
        Assert.Equal(0f, rig.World.Time.Scale);
    }

    [Fact]
    public void A_finished_revive_video_brings_her_back_with_her_default_health_and_resumes_play()
    {
        var rig = DeadOnTheRevivePanel();
        Assert.Equal(0, rig.Hero.CurrentHealth);

        rig.Master.RevivePanelButtons(1);
        Assert.Equal(2, rig.Store.GetInt(StoreKeys.RewardNumb));
        rig.WatchVideo();

        Assert.False(rig.Shown("RevivePanel"));
        Assert.True(rig.Shown("ReviveFadeOut"));
        Assert.Equal(1f, rig.World.Time.Scale);
        Assert.False(rig.Hero.IsDead);
        Assert.Equal(rig.Master.ZoraviControllerTemp.DefaultHealth, rig.Hero.CurrentHealth);
    }

    [Fact]
    public void A_skipped_revive_video_leaves_the_offer_open_and_her_dead()
    {
        var rig = DeadOnTheRevivePanel();
        rig.Master.RevivePanelButtons(1);
        rig.T.Step();
        rig.Adverts.Current!.Skip();
        rig.T.Step();

        Assert.True(rig.Shown("RevivePanel"));
        Assert.True(rig.Hero.IsDead);
        Assert.Equal(0f, rig.World.Time.Scale);
        Assert.False(rig.Shown("NoAdsPanel"));
    }

    [Fact]
    public void Without_a_video_to_show_the_no_adverts_notice_opens_over_the_offer()
    {
        var rig = DeadOnTheRevivePanel();
        rig.Video.HasFill = false;

        rig.Master.RevivePanelButtons(1);

        Assert.True(rig.Shown("NoAdsPanel"));
        Assert.True(rig.Shown("RevivePanel"));
        Assert.Equal(0f, rig.World.Time.Scale);
    }

    [Fact]
    public void A_second_death_after_a_revival_offers_the_revive_again()
    {
        var rig = DeadOnTheRevivePanel();
        rig.Master.RevivePanelButtons(1);
        rig.WatchVideo();
        rig.Master.RevivePanel.SetActive(false);

        rig.KillHeroine();
        rig.RunFor(2.05f);

        Assert.True(rig.Shown("RevivePanel"));
    }

    [Theory]
    [InlineData(false, "LevelFailedPanel")]
    [InlineData(true, "SurvivalGameOverPanel")]
    public void Giving_up_fades_and_opens_the_failed_panel_two_seconds_later(bool survival, string panel)
    {
        var rig = DeadOnTheRevivePanel(new LevelKind { IsSurvival = survival });
        rig.Master.FadeInPanel.SetActive(false);

        rig.Master.RevivePanelButtons(0);
        Assert.False(rig.Shown("RevivePanel"));
        Assert.True(rig.Shown("FadeInPanel"));
        Assert.Equal(1f, rig.World.Time.Scale);

        rig.RunFor(1.95f);
        Assert.False(rig.Shown(panel));
        rig.RunFor(0.1f);
        Assert.True(rig.Shown(panel));
        Assert.Equal(0f, rig.World.Time.Scale);
        Assert.Single(rig.Adverts.History);
    }

    [Fact]
    public void The_failed_panel_asks_for_no_interstitial_once_adverts_were_bought_off()
    {
        var rig = DeadOnTheRevivePanel(prepare: s => s.SetInt(StoreKeys.IAPads, 1));
        rig.Master.RevivePanelButtons(0);
        rig.RunFor(2.05f);

        Assert.True(rig.Shown("LevelFailedPanel"));
        Assert.Empty(rig.Adverts.History);
    }

    [Theory]
    [InlineData(0, "Restart", 1)]
    [InlineData(1, "Quit", 0)]
    public void The_failed_panel_buttons_log_and_load(int button, string line, int loads)
    {
        var rig = DeadOnTheRevivePanel();
        rig.Master.RevivePanelButtons(0);
        rig.RunFor(2.05f);

        rig.Master.LevelFailedButtons(button);
        Assert.True(rig.Shown("LoadingPanel"));
        Assert.Contains(line, rig.LogLines);
        rig.T.Step();

        Assert.Equal(loads, rig.World.Scenes.ActiveIndex);
    }
}
