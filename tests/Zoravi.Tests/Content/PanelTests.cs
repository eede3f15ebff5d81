/*
 * Plays real levels through SceneRig and checks which panel is open, how fast game time runs, what
 * the store holds and which scene load is pending. A test starts a level, causes an event such as
 * the last kill, her death or a key press, runs the rig past the delay that follows, then presses
 * buttons. Order matters, since a panel's button is pressed only after the wait that brings the
 * panel up. The clear tests share Cleared, which leaves the rig with the level-clear panel open.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>The level's pages on the real scenes: reached the way play reaches them, every button bound.</summary>
public sealed class PanelTests
{
    /// <summary>Defeats enemies up to the target and runs to the level-clear panel.</summary>
    private static SceneRig Cleared(int index = 1)
    {
        var r = SceneRig.Start(index);
        r.PassTutorial();
        // ToList fixes the victims before the first one falls, so a defeat that changes the
        // level's enemies cannot disturb the loop.
        foreach (var enemy in r.LevelEnemies.Take(r.Level.EnemiesToKill).ToList()) r.Defeat(enemy);
        r.T.Step();
        Assert.True(r.Level.FadeInPanel.ActiveSelf, "the fade starts with the last kill");
        // The panel comes up behind the fade, not with the kill: one step shows the fade, and 2.1
        // s runs past it.
        r.RunFor(2.1f);
        Assert.True(r.Level.LevelClearPanel.ActiveSelf);
        return r;
    }

    [Fact]
    public void Defeating_the_target_opens_the_cleared_panel_with_the_gold_paid()
    {
        var r = Cleared();
        Assert.Equal(0f, r.World.Time.Scale);
        Assert.Equal("Gold Earned: 100", r.Level.PanelGoldEarnedText.Text);
        // The 100 gold is already in the store when the panel opens, on top of a starting 1000.
        Assert.Equal(1100, r.Store.GetInt(StoreKeys.PlayerCash));
        Assert.Equal(1, r.Store.GetInt(StoreKeys.LevelCleared));
        Assert.False(r.Level.FadeInPanel.ActiveSelf, "the fade has hidden itself");
    }

    [Theory]
    [InlineData("NextLevelButton", 2)]
    [InlineData("ReplayButton", 1)]
    [InlineData("MainMenuButton", 0)]
    public void The_cleared_panel_buttons_load_their_scene_behind_the_loading_cover(string button, int scene)
    {
        var r = Cleared();
        var card = r.Level.LevelClearPanel;
        // The search stays inside this card because MainMenuButton also exists on the failed and
        // pause panels; Single throws if the name is missing or repeated here.
        var target = card.SelfAndDescendants().Single(o => o.Name == button).GetComponent<UiButton>()!;

        Assert.True(target.TryClick());

        // No step follows the click, so the load is still pending and r.Level is still the level
        // being left. Without a request the left side is null and the assertion fails.
        Assert.Equal(scene, r.World.Scenes.PendingLoad?.BuildIndex);
        Assert.True(r.Level.LoadingPanel.ActiveSelf);
    }

    [Fact]
    public void The_double_gold_video_pays_the_doubled_amount_once_watched()
    {
        var r = Cleared();
        // The clear brought an interstitial; it is closed before the player can pick a video.
        Assert.True(r.Adverts.IsShowing);
        r.RunFor(1.1f);
        r.Adverts.Current!.Close();
        r.T.Step();
        Assert.True(r.Click("DoubleGoldButton"));
        // The reward number is stored at the click, while the gold is checked only after the video
        // has run and been closed.
        Assert.Equal(3, r.Store.GetInt(StoreKeys.RewardNumb));
        Assert.True(r.Adverts.IsShowing);

        r.RunFor(2.1f);
        r.Adverts.Current!.Close();
        r.T.Step();

        // The doubled 200 is paid on top of the 100 from the clear: 1000 + 100 + 200 = 1300.
        Assert.Equal(1100 + 200, r.Store.GetInt(StoreKeys.PlayerCash));
        Assert.Equal("Gold Earned: 200", r.Level.PanelGoldEarnedText.Text);
    }

    [Fact]
    public void Her_death_offers_a_revive_and_giving_up_fails_the_level()
    {
        var r = SceneRig.Start(2);
        // One hit far above her health, so she dies at once whatever her stats.
        r.Hero.TakeDamage(new DamageRecord(100000));
        r.T.Step();
        Assert.True(r.Level.ReviveFadeIn.ActiveSelf);
        r.RunFor(2.05f);
        Assert.True(r.Level.RevivePanel.ActiveSelf);

        Assert.True(r.Click("GiveUpButton"));
        Assert.False(r.Level.RevivePanel.ActiveSelf);
        r.RunFor(2.1f);
        Assert.True(r.Level.LevelFailedPanel.ActiveSelf);
        Assert.Equal(0f, r.World.Time.Scale);
    }

    [Theory]
    [InlineData("LevelFailedPanel", "RetryButton", 2)]
    [InlineData("LevelFailedPanel", "MainMenuButton", 0)]
    [InlineData("LevelPausePanel", "RestartButton", 2)]
    [InlineData("LevelPausePanel", "MainMenuButton", 0)]
    public void The_failed_and_pause_panels_reload_or_leave_behind_the_loading_cover(string panel, string button, int scene)
    {
        var r = SceneRig.Start(2);
        // Each panel is reached its own way: the failed one by dying and giving up the revive, the
        // pause one by Escape during play. Retry and Restart expect scene 2 because that is the
        // level started here.
        if (panel == "LevelFailedPanel")
        {
            r.Hero.TakeDamage(new DamageRecord(100000));
            r.RunFor(2.1f);
            Assert.True(r.Click("GiveUpButton"));
            r.RunFor(2.1f);
        }
        else
        {
            r.Key(Key.Escape);
        }
        var page = r.Find(panel);
        Assert.True(page.ActiveSelf);

        Assert.True(page.SelfAndDescendants().Single(o => o.Name == button).GetComponent<UiButton>()!.TryClick());

        Assert.Equal(scene, r.World.Scenes.PendingLoad?.BuildIndex);
        Assert.True(r.Level.LoadingPanel.ActiveSelf);
    }

    [Fact]
    public void A_watched_revive_video_brings_her_back()
    {
        var r = SceneRig.Start(2);
        r.Hero.TakeDamage(new DamageRecord(100000));
        r.RunFor(2.1f);
        Assert.True(r.Click("ReviveButton"));
        r.RunFor(2.1f);
        // Closing the watched video is what revives her; the step lets the level act on it before
        // the checks.
        r.Adverts.Current!.Close();
        r.T.Step();

        Assert.False(r.Hero.IsDead);
        Assert.Equal(r.Zoravi.DefaultHealth, r.Hero.CurrentHealth);
        Assert.Equal(1f, r.World.Time.Scale);
        Assert.True(r.Level.ReviveFadeOut.ActiveSelf);
    }

    [Fact]
    public void Offline_the_revive_button_shows_the_no_video_notice_which_closes_itself()
    {
        var r = SceneRig.Start(2, online: false);
        r.Hero.TakeDamage(new DamageRecord(100000));
        r.RunFor(2.1f);
        Assert.True(r.Click("ReviveButton"));
        Assert.True(r.Level.NoAdsPanel.ActiveSelf);
        Assert.True(r.Level.RevivePanel.ActiveSelf, "the panel that asked stays");

        // Escape takes away only the notice, leaving the revive panel open so she can still
        // choose.
        r.Key(Key.Escape);
        Assert.False(r.Level.NoAdsPanel.ActiveSelf);
        Assert.True(r.Level.RevivePanel.ActiveSelf);
    }

    [Fact]
    public void The_first_level_pages_through_its_four_tutorial_pages_then_opens()
    {
        var r = SceneRig.Start(1);
        var pages = r.Level.TutorialImages;
        // Brackets the tutorial's delay: still closed at 1.9 s, open with time stopped at 2.1 s.
        r.RunFor(1.9f);
        Assert.False(r.Level.TutorialPanel.ActiveSelf);
        r.RunFor(0.2f);
        Assert.True(r.Level.TutorialPanel.ActiveSelf);
        Assert.Equal(0f, r.World.Time.Scale);

        for (var page = 0; page < pages.Count; page++)
        {
            // Exactly one page shows at a time: on page 1 of four the pattern is false, true,
            // false, false. Enter on the last page closes the panel and starts the cutscene.
            Assert.Equal(Enumerable.Range(0, pages.Count).Select(i => i == page), pages.Select(p => p.ActiveSelf));
            r.Key(Key.Enter);
        }

        Assert.False(r.Level.TutorialPanel.ActiveSelf);
        Assert.Equal(1f, r.World.Time.Scale);
        Assert.True(r.Level.StartingCutscene.IsPlaying);
    }

    [Fact]
    public void The_second_level_has_no_tutorial_and_opens_with_its_cutscene()
    {
        var r = SceneRig.Start(2);
        Assert.Null(r.Level.TutorialPanel);
        // The cutscene must begin between 2.2 s and 2.3 s after the start, then end within its own
        // length plus 0.1 s.
        r.RunFor(2.2f);
        Assert.False(r.Level.StartingCutscene.IsPlaying);
        r.RunFor(0.1f);
        Assert.True(r.Level.StartingCutscene.IsPlaying);
        r.RunFor(OpeningCutscene.Seconds + 0.1f);
        Assert.False(r.Level.StartingCutscene.IsPlaying);
    }

    [Fact]
    public void Fades_play_and_hide_themselves()
    {
        var r = SceneRig.Start(2);
        var fade = r.Level.FadeOutPanel;
        Assert.True(fade.ActiveSelf, "the level opens from black");
        r.RunFor(0.5f);
        // Halfway through a fade of about a second the alpha is near 0.5; the band leaves room for
        // frame timing. By 1.1 s the object is off.
        Assert.InRange(fade.GetComponent<CanvasGroup>()!.Alpha, 0.3f, 0.7f);
        r.RunFor(0.6f);
        Assert.False(fade.ActiveSelf);
    }
}
