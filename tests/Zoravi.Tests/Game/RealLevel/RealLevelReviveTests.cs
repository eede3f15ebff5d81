/*
 * Plays the heroine's death on the forest level through SceneRig: the strike, the revive offer two
 * seconds later, then either a rewarded video or giving up to the failed panel. OnTheReviveOffer
 * brings a rig to the open offer, where every test but the first begins. The offer and the failed
 * panel both set the time scale to 0, so from there a test goes on by taps and adverts until
 * something sets the scale back to 1.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.RealLevel;

/// <summary>Her death on the game's own levels: the revive offer, the revive video, giving up and the failed panel.</summary>
public sealed class RealLevelReviveTests
{
    /// <summary>Struck down in the forest (past its opening, in which nothing hurts her) and left on the revive offer.</summary>
    private static SceneRig OnTheReviveOffer(Action<IStore>? prepare = null, bool online = true)
    {
        var rig = SceneRig.Start(SceneRig.Forest, prepare, online).PastOpening();
        rig.RunFor(1f);
        rig.StrikeHerDown();
        // A margin of 0.05 s over the two-second delay; the exact moment is pinned in the first
        // test below.
        rig.RunFor(2.05f);
        Assert.True(rig.Shown("RevivePanel"));
        return rig;
    }

    [Fact]
    public void Her_death_fades_at_once_and_offers_the_revive_at_two_seconds_with_the_game_frozen()
    {
        var rig = SceneRig.Start(SceneRig.Forest);
        rig.RunFor(1f);

        rig.StrikeHerDown();
        var at = rig.Now;
        Assert.True(rig.Hero.IsDead);
        Assert.Equal(["ReviveFadeIn"], rig.PanelsShown());

        // Times count from the strike itself, as no frame runs between it and the reading of Now.
        rig.RunTo(at + 1.99);
        Assert.False(rig.Shown("RevivePanel"));
        rig.RunTo(at + 2.0);
        Assert.True(rig.Shown("RevivePanel"));
        Assert.Equal(0f, rig.Scale);
        // The offer lies over the controls: the pause button under it takes no finger.
        rig.Tap("PauseButton");
        Assert.False(rig.Shown("LevelPausePanel"));
    }

    [Fact]
    public void A_revive_video_watched_to_the_end_brings_her_back_with_her_default_health_and_play_resumes()
    {
        // The level is stored before the scene starts, and level 4 makes the default health 140.
        var rig = OnTheReviveOffer(s => s.SetInt(StoreKeys.HealthLevel, 4));
        Assert.Equal(0, rig.Hero.CurrentHealth);

        rig.Tap("ReviveButton");
        // The reward is noted at the tap, while the video is still to be watched.
        Assert.Equal(2, rig.Store.GetInt(StoreKeys.RewardNumb));
        Assert.Equal(AdvertKind.RewardedVideo, Assert.Single(rig.AdvertsShown));
        rig.WatchAdvertToTheEnd();

        Assert.False(rig.Hero.IsDead);
        Assert.Equal(140, rig.Zoravi.DefaultHealth);
        Assert.Equal(140, rig.Hero.CurrentHealth);
        Assert.Equal(["ReviveFadeOut"], rig.PanelsShown());
        // Without the scale back at 1, the runs below would bring neither the end of the grace nor
        // a second offer.
        Assert.Equal(1f, rig.Scale);

        // Alive again means she can die again (once the grace after a revive is over), and be offered the revive again.
        rig.RunFor(3.1f);
        rig.StrikeHerDown();
        rig.RunFor(2.05f);
        Assert.True(rig.Shown("RevivePanel"));
    }

    [Theory]
    [InlineData("skip", false)]
    [InlineData("offline", true)]
    public void A_revive_video_not_watched_to_the_end_leaves_her_dead_on_the_offer(string how, bool notice)
    {
        var rig = OnTheReviveOffer(online: how != "offline");

        rig.Tap("ReviveButton");
        // Offline there is no advert to skip: the tap alone brings up the notice.
        if (how == "skip") rig.SkipAdvert();

        Assert.True(rig.Hero.IsDead);
        Assert.True(rig.Shown("RevivePanel"));
        Assert.Equal(notice, rig.Shown("NoAdsPanel"));
        Assert.Equal(0f, rig.Scale);
        if (!notice) return;
        // Searched for inside the notice, so a CloseButton of another panel cannot be tapped
        // instead.
        rig.Tap(rig.Level.NoAdsPanel.SelfAndDescendants().Single(o => o.Name == "CloseButton"));
        Assert.Equal(["RevivePanel"], rig.PanelsShown());
    }

    [Fact]
    public void Giving_up_fades_and_opens_the_failed_panel_two_seconds_later_with_an_advert()
    {
        var rig = OnTheReviveOffer();
        rig.Tap("GiveUpButton");
        var at = rig.Now;
        Assert.False(rig.Shown("RevivePanel"));
        Assert.True(rig.Shown("FadeInPanel"));
        // The failed panel waits on game time, so giving up has to unfreeze the game first.
        Assert.Equal(1f, rig.Scale);

        rig.RunTo(at + 1.99);
        Assert.False(rig.Shown("LevelFailedPanel"));
        rig.RunTo(at + 2.0);
        Assert.True(rig.Shown("LevelFailedPanel"));
        Assert.Equal(0f, rig.Scale);
        Assert.Equal([AdvertKind.PlainVideo], rig.AdvertsShown);
        // A failed level neither pays cash nor counts as cleared.
        Assert.Equal(MainMenuController.StartingCash, rig.Cash);
        Assert.Equal(0, rig.Store.GetInt(StoreKeys.LevelCleared));
    }

    [Theory]
    [InlineData("RetryButton", "Restart", SceneRig.Forest)]
    [InlineData("MainMenuButton", "Quit", 0)]
    public void The_failed_panel_buttons_log_and_load(string button, string line, int loads)
    {
        var rig = OnTheReviveOffer();
        rig.Tap("GiveUpButton");
        rig.RunFor(2.05f);
        // The plain video opens with the failed panel and has to go before the panel's buttons are
        // tapped.
        rig.SkipAdvert();

        rig.Tap(rig.Level.LevelFailedPanel.SelfAndDescendants().Single(o => o.Name == button));
        Assert.True(rig.Shown("LoadingPanel"));
        Assert.Contains(line, rig.T.Log.Messages);
        rig.FinishLoad();

        // Retry comes back to the forest and the menu button to scene 0, both running again
        // although the failed panel had frozen time.
        Assert.Equal(loads, rig.World.Scenes.ActiveIndex);
        Assert.Equal(1f, rig.Scale);
    }
}
