using Zoravi.Game;

namespace Zoravi.Tests.Game.level;

public class LevelClearTests
{
    [Fact]
    public void The_fifth_kill_fades_at_once_and_opens_the_panel_two_seconds_later_and_a_sixth_changes_nothing()
    {
        var rig = LevelRig.Start(new LevelKind { EnemiesToKill = 5 });
        rig.Kill(4);
        rig.T.Step();
        Assert.False(rig.Shown("FadeInPanel"));

        rig.Kill();
        Assert.True(rig.Shown("FadeInPanel"));
        var killedAt = rig.World.Time.Now;
        rig.RunUntil(killedAt + 1.95);
        Assert.False(rig.Shown("LevelClearPanel"));
        rig.RunUntil(killedAt + 2.0);
        Assert.True(rig.Shown("LevelClearPanel"));
        Assert.Equal(0f, rig.World.Time.Scale);

        rig.Master.FadeInPanel.SetActive(false);
        rig.Kill();
        rig.World.Time.Scale = 1f;
        rig.RunFor(3f);
        Assert.False(rig.Shown("FadeInPanel"));
        Assert.Equal(6, rig.Master.EnemiesKilled);
        Assert.Equal(1000 + 100, rig.Cash);
    }

    [Theory]
    [InlineData(true, 5, 5, true)]
    [InlineData(false, 5, 5, false)]
    [InlineData(true, 0, 3, false)]
    [InlineData(true, 5, 4, false)]
    public void Only_the_kill_that_reaches_the_target_of_a_kill_level_ends_it(bool killLevel, int target, int kills, bool ends)
    {
        var rig = LevelRig.Start(new LevelKind { IsEnemyKillLevel = killLevel, EnemiesToKill = target });

        rig.Kill(kills);
        rig.RunFor(2.1f);

        Assert.Equal(ends, rig.Shown("LevelClearPanel"));
    }

    [Fact]
    public void A_rescue_level_fades_three_seconds_after_the_last_kill_and_opens_the_panel_two_seconds_after_that()
    {
        var rig = LevelRig.Start(new LevelKind { IsNPC = true, EnemiesToKill = 3 });
        rig.Kill(3);
        var at = rig.World.Time.Now;

        rig.RunUntil(at + 2.95);
        Assert.False(rig.Shown("FadeInPanel"));
        rig.RunUntil(at + 3.0);
        Assert.True(rig.Shown("FadeInPanel"));
        rig.RunUntil(at + 4.95);
        Assert.False(rig.Shown("LevelClearPanel"));
        rig.RunUntil(at + 5.0);
        Assert.True(rig.Shown("LevelClearPanel"));
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(4, 3, 4)]
    [InlineData(4, 4, 4)]
    [InlineData(2, 7, 7)]
    public void The_clear_raises_the_story_progress_by_one_only_when_behind_this_level_and_pays_every_time(int index, int stored, int expected)
    {
        var rig = LevelRig.Start(new LevelKind { LevelGoldEarned = 250 }, index, prepare: s => s.SetInt(StoreKeys.LevelCleared, stored));

        rig.Master.CallLevelClear();
        rig.RunFor(2.05f);

        Assert.Equal(expected, rig.Store.GetInt(StoreKeys.LevelCleared));
        Assert.Equal(1250, rig.Cash);
        Assert.Equal("Gold Earned: 250", rig.Master.PanelGoldEarnedText.Text);
    }

    [Fact]
    public void Pausing_while_the_clear_is_pending_holds_the_panel_back_until_play_resumes()
    {
        var rig = LevelRig.Start();
        rig.Kill(5);
        rig.RunFor(1f);
        rig.Master.LevelPaused();

        rig.RunFor(10f);
        Assert.False(rig.Shown("LevelClearPanel"));
        Assert.True(rig.Shown("LevelPausePanel"));

        rig.Master.LevelPauseButtons(0);
        rig.RunFor(0.95f);
        Assert.False(rig.Shown("LevelClearPanel"));
        rig.RunFor(0.1f);
        Assert.True(rig.Shown("LevelClearPanel"));
        Assert.Contains("Resume", rig.LogLines);
    }

    [Fact]
    public void A_fragment_level_opens_the_ability_award_one_real_second_after_the_panel_and_the_next_button_hides_it()
    {
        var rig = LevelRig.Start(new LevelKind { IsFragmentLevel = true, IsEnemyKillLevel = false });
        rig.Master.CallLevelClear();
        rig.RunFor(2.05f);
        Assert.True(rig.Shown("LevelClearPanel"));
        Assert.Equal(0f, rig.World.Time.Scale);

        rig.RunFor(0.9f);
        Assert.False(rig.Shown("AbilityAwardPanel"));
        rig.RunFor(0.15f);
        Assert.True(rig.Shown("AbilityAwardPanel"));

        rig.Master.LevelClearButtons(0);
        Assert.False(rig.Shown("AbilityAwardPanel"));
        Assert.True(rig.Shown("LoadingPanel"));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_panel_buttons_load_the_next_level_this_one_or_the_menu_behind_the_loading_cover(int button, int loads)
    {
        var rig = LevelRig.Start();
        rig.Master.CallLevelClear();
        rig.RunFor(2.05f);

        rig.Master.LevelClearButtons(button);
        Assert.True(rig.Shown("LoadingPanel"));
        rig.T.Step();

        Assert.Equal(loads, rig.World.Scenes.ActiveIndex);
    }

    [Fact]
    public void The_next_level_button_of_the_last_level_built_goes_to_the_menu()
    {
        var rig = LevelRig.Start(index: 1);
        rig.World.Scenes.Load(2);
        rig.T.Step();
        rig.T.Step();
        Assert.Equal(2, rig.World.Scenes.ActiveIndex);

        rig.Master.LevelClearButtons(0);
        rig.T.Step();

        Assert.Equal(0, rig.World.Scenes.ActiveIndex);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_clear_asks_for_an_interstitial_only_while_adverts_were_not_bought_off(int iapAds, bool asks)
    {
        var rig = LevelRig.Start(prepare: s => s.SetInt(StoreKeys.IAPads, iapAds));
        rig.Master.CallLevelClear();
        rig.RunFor(2.05f);

        Assert.Equal(asks ? 1 : 0, rig.Adverts.History.Count);
        Assert.Equal(asks ? 1 : 0, rig.Store.GetInt(StoreKeys.AdShow));
    }

    [Fact]
    public void Other_panel_buttons_do_nothing()
    {
        var rig = LevelRig.Start();
        rig.Master.LevelClearButtons(5);
        rig.Master.LevelClearButtons(-1);
        rig.T.Step();

        Assert.False(rig.Shown("LoadingPanel"));
        Assert.False(rig.World.Scenes.IsLoading);
        Assert.Equal(1, rig.World.Scenes.ActiveIndex);
    }
}
