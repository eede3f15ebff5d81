/*
 * Follows the adverts that come with the cleared and failed panels, and the stored AdShow value
 * that says whose turn is next. ClearLevel and FailLevel play a level to its end panel, Press
 * leaves it by a button, and FinishLoad must run before the next level is played. The advert on
 * show is skipped before a panel button is pressed.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.RealLevel;

/// <summary>The plain adverts of the end panels across the game's own levels, and buying them off.</summary>
public sealed class RealLevelAdvertTests
{
    private static void ClearLevel(SceneRig rig)
    {
        rig.PassTutorial();
        rig.DefeatEnemies(rig.Info.EnemiesToKill);
        rig.RunFor(2.1f);
        Assert.True(rig.Shown("LevelClearPanel"));
    }

    /// <summary>
    /// Two waits of a little over two seconds are needed: one before the give-up button can be
    /// tapped, and one between that tap and the failed panel.
    /// </summary>
    private static void FailLevel(SceneRig rig)
    {
        rig.PassTutorial();
        rig.StrikeHerDown();
        rig.RunFor(2.05f);
        rig.Tap("GiveUpButton");
        rig.RunFor(2.05f);
        Assert.True(rig.Shown("LevelFailedPanel"));
    }

    /// <summary>
    /// Looks for the button below the given panel, since other panels may have one of the same
    /// name. Single fails the test if the panel has none or several.
    /// </summary>
    private static void Press(SceneRig rig, GameObject panel, string button) =>
        rig.Tap(panel.SelfAndDescendants().Single(o => o.Name == button));

    [Fact]
    public void End_panels_take_the_two_advert_services_in_turn_and_the_turn_carries_from_level_to_level()
    {
        var rig = SceneRig.Start(SceneRig.Meadow);

        ClearLevel(rig);
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.AdShow));
        rig.SkipAdvert();
        Press(rig, rig.Level.LevelClearPanel, "NextLevelButton");
        rig.FinishLoad();

        FailLevel(rig);
        // Failing moves the same turn as clearing does, so the value goes 1, 0, 1 over the three
        // panels.
        Assert.Equal(0, rig.Store.GetInt(StoreKeys.AdShow));
        rig.SkipAdvert();
        Press(rig, rig.Level.LevelFailedPanel, "RetryButton");
        rig.FinishLoad();

        ClearLevel(rig);
        Assert.Equal([AdvertKind.PlainVideo, AdvertKind.Interstitial, AdvertKind.PlainVideo], rig.AdvertsShown);
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.AdShow));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Once_adverts_are_bought_off_no_end_panel_shows_one_and_the_turn_stays(int iapAds)
    {
        var rig = SceneRig.Start(SceneRig.Meadow, s =>
        {
            s.SetInt(StoreKeys.IAPads, iapAds);
            // Starts the turn at 1, so that a turn wrongly passed would show as a change from the
            // seeded value.
            s.SetInt(StoreKeys.AdShow, 1);
        });

        ClearLevel(rig);
        Press(rig, rig.Level.LevelClearPanel, "NextLevelButton");
        rig.FinishLoad();
        FailLevel(rig);

        Assert.Empty(rig.AdvertsShown);
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.AdShow));

        // Bought off or not, a rewarded video is still the player's choice.
        Press(rig, rig.Level.LevelFailedPanel, "RetryButton");
        rig.FinishLoad();
        ClearLevel(rig);
        rig.Tap("DoubleGoldButton");
        Assert.Equal([AdvertKind.RewardedVideo], rig.AdvertsShown);
    }

    [Fact]
    public void Offline_the_end_panels_show_no_advert_but_the_turn_still_passes()
    {
        var rig = SceneRig.Start(SceneRig.Forest, online: false);

        ClearLevel(rig);

        Assert.Empty(rig.AdvertsShown);
        // Unlike adverts bought off, being offline still uses up the turn, and the gold is paid
        // without an advert.
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.AdShow));
        Assert.Equal(MainMenuController.StartingCash + rig.Info.LevelGoldEarned, rig.Cash);
    }
}
