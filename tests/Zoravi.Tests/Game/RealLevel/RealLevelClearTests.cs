/*
 * Plays levels to their target of kills and checks what follows: the fade at once, the panel two
 * seconds of game time later, one payment of gold, the stored progress and the panel's buttons.
 * SceneRig drives the scene, with RunTo for exact moments and RunFor where a margin will do. The
 * panel freezes the game, so later steps run with Scale at 0 until a scene is loaded. An advert
 * comes up with the panel and is skipped before its buttons are used.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.RealLevel;

/// <summary>Kills, the clear and the cleared panel on the game's own levels.</summary>
public sealed class RealLevelClearTests
{
    private static void PanelText(SceneRig rig, string expected) =>
        Assert.Equal(expected, rig.Level.PanelGoldEarnedText.Text);

    [Theory]
    [InlineData(SceneRig.Meadow)]
    [InlineData(SceneRig.Forest)]
    public void The_target_kill_fades_at_once_the_panel_follows_at_two_seconds_and_kills_past_it_change_nothing(int index)
    {
        var rig = SceneRig.Start(index);
        rig.PassTutorial();
        // Past the opening: no blow lands while it plays, and under a clear frozen mid-opening the last ones never would.
        rig.PastOpening();
        var target = rig.Info.EnemiesToKill;
        var gold = rig.Info.LevelGoldEarned;
        var cash = rig.Cash;

        // One short of the target must start nothing, so the next kill alone is what sets off the
        // clear.
        rig.DefeatEnemies(target - 1);
        rig.RunFor(0.5f);
        Assert.Empty(rig.PanelsShown());
        Assert.Equal($"{target - 1} / {target}", rig.Find("KillsText").GetComponent<UiText>()!.Text);

        rig.Defeat(rig.LivingEnemies[0]);
        // The moment of the target kill is the base for the times below, and the extra kill must
        // not move it.
        var at = rig.Now;
        Assert.Equal(["FadeInPanel"], rig.PanelsShown());

        // One past the target while the clear is on its way: still one clear.
        rig.RunTo(at + 1.0);
        rig.Defeat(rig.LivingEnemies[0]);
        // A second pending call would pay the gold twice.
        Assert.Equal(1, rig.Pending(nameof(MasterController.LevelCleared)));

        // The two checks at 1.99 and 2.0 pin the delay from both sides. The cash is still the old
        // amount just before, so payment comes with the panel and not with the kill.
        rig.RunTo(at + 1.99);
        Assert.False(rig.Shown("LevelClearPanel"));
        Assert.Equal(cash, rig.Cash);
        rig.RunTo(at + 2.0);
        Assert.True(rig.Shown("LevelClearPanel"));
        Assert.Equal(0f, rig.Scale);
        Assert.Equal(cash + gold, rig.Cash);
        PanelText(rig, $"Gold Earned: {gold}");
        Assert.Equal([AdvertKind.PlainVideo], rig.AdvertsShown);

        // And one more with the panel up: the game is frozen and stays paid once.
        rig.Defeat(rig.LivingEnemies[0]);
        rig.RunFor(3f);
        // The counter itself goes on past the target, by the two extra kills, while the label
        // checked below stops at the target.
        Assert.Equal(target + 2, rig.Level.EnemiesKilled);
        Assert.Equal(0, rig.Pending(nameof(MasterController.LevelCleared)) + rig.Pending(nameof(MasterController.CallLevelClear)));
        Assert.Equal(cash + gold, rig.Cash);
        Assert.Single(rig.AdvertsShown);
        Assert.Equal($"{target} / {target}", rig.Find("KillsText").GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// Progress goes up by one when the stored count is below the level's number and stays
    /// otherwise. Forest, the second level, turns 1 into 2 but leaves 2 alone, and Meadow leaves 6
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(SceneRig.Meadow, 0, 1)]
    [InlineData(SceneRig.Meadow, 1, 1)]
    [InlineData(SceneRig.Meadow, 6, 6)]
    [InlineData(SceneRig.Forest, 1, 2)]
    [InlineData(SceneRig.Forest, 2, 2)]
    // Played out of order (a store edited by hand): the progress still moves by one only.
    [InlineData(SceneRig.Forest, 0, 1)]
    public void The_clear_opens_the_next_level_only_when_this_one_was_the_furthest_and_pays_every_time(int index, int cleared, int expected)
    {
        var rig = SceneRig.Start(index, s => s.SetInt(StoreKeys.LevelCleared, cleared));
        rig.PassTutorial();

        rig.DefeatEnemies(rig.Info.EnemiesToKill);
        rig.RunFor(2.1f);

        Assert.True(rig.Shown("LevelClearPanel"));
        Assert.Equal(expected, rig.Store.GetInt(StoreKeys.LevelCleared));
        // The gold is paid in each of these cases, also when the progress does not move.
        Assert.Equal(MainMenuController.StartingCash + rig.Info.LevelGoldEarned, rig.Cash);
    }

    /// <summary>
    /// The last value is the index of the scene that must be active after the load: 0 is the menu,
    /// and the level after Forest is 3.
    /// </summary>
    [Theory]
    [InlineData(SceneRig.Meadow, "NextLevelButton", SceneRig.Forest)]
    [InlineData(SceneRig.Forest, "NextLevelButton", 3)]
    [InlineData(SceneRig.Forest, "ReplayButton", SceneRig.Forest)]
    [InlineData(SceneRig.Meadow, "MainMenuButton", 0)]
    public void The_cleared_panel_buttons_load_behind_the_loading_cover_and_the_next_scene_runs_again(int index, string button, int loads)
    {
        var rig = SceneRig.Start(index);
        rig.PassTutorial();
        rig.DefeatEnemies(rig.Info.EnemiesToKill);
        rig.RunFor(2.1f);
        rig.SkipAdvert();

        rig.Tap(rig.Level.LevelClearPanel.SelfAndDescendants().Single(o => o.Name == button));
        Assert.True(rig.Shown("LoadingPanel"));
        rig.FinishLoad();

        Assert.Equal(loads, rig.World.Scenes.ActiveIndex);
        // The panel had set the scale to 0; a scene that started with it would stand still.
        Assert.Equal(1f, rig.Scale);
    }

    [Fact]
    public void The_double_gold_video_watched_to_the_end_doubles_the_gold_pays_it_on_top_and_takes_its_button_away()
    {
        var rig = SceneRig.Start(SceneRig.Forest);
        rig.DefeatEnemies(rig.Info.EnemiesToKill);
        rig.RunFor(2.1f);
        rig.SkipAdvert();
        // 150 is Forest's gold for one clear, already paid when the panel came up.
        var paid = MainMenuController.StartingCash + 150;
        Assert.Equal(paid, rig.Cash);

        // A skipped one pays nothing and leaves the offer up.
        rig.Tap("DoubleGoldButton");
        Assert.Equal(3, rig.Store.GetInt(StoreKeys.RewardNumb));
        rig.SkipAdvert();
        Assert.Equal(paid, rig.Cash);
        Assert.True(rig.Shown("DoubleGoldButton"));
        Assert.False(rig.Shown("GoldDoubled"));

        rig.Tap("DoubleGoldButton");
        rig.WatchAdvertToTheEnd();
        // The video pays the doubled amount on top of the first payment: 150 and then 300, so 450
        // for this clear.
        Assert.Equal(paid + 300, rig.Cash);
        PanelText(rig, "Gold Earned: 300");
        Assert.False(rig.Shown("DoubleGoldButton"), "the double gold pays once per clear");
        // The sign that replaces the button is checked after one more step, while the button has
        // to be gone at once.
        rig.Step();
        Assert.True(rig.Shown("GoldDoubled"), "its place says the gold was doubled");
        Assert.True(rig.Shown("LevelClearPanel"));
        Assert.Equal(0f, rig.Scale);
    }
}
