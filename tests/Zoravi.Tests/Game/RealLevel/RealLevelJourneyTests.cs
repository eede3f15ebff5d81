using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.RealLevel;

/// <summary>A first visit, as a new player makes it: the menu, level 1 with a fight, and back to the menu.</summary>
public sealed class RealLevelJourneyTests
{
    private static bool Ready(GameObject button) => button.GetComponent<UiButton>()!.Interactable;

    /// <summary>
    /// Walks at the enemies with the movement key and, once one is near, fires Warp Fire and the
    /// basic attack by their keys whenever they are ready, until that many more enemies are down.
    /// </summary>
    private static void FightWithTheKeys(SceneRig rig, int kills, double forGameSeconds)
    {
        var until = rig.Level.EnemiesKilled + kills;
        var giveUpAt = rig.Now + forGameSeconds;
        var walking = false;
        while (rig.Level.EnemiesKilled < until)
        {
            Assert.True(rig.Now < giveUpAt, $"{rig.Level.EnemiesKilled} of {until} down after {forGameSeconds} s of fighting");
            var her = rig.Zoravi.Player.Transform.Position;
            var nearest = rig.LivingEnemies.Min(e => Vector3.Distance(e.Transform.Position, her));
            var near = nearest <= 7f;
            if (near == walking)
            {
                if (near) rig.World.Input.Release(Key.W);
                else rig.World.Input.Hold(Key.W);
                walking = !near;
            }
            if (near && Ready(rig.Zoravi.WarpFireButton)) rig.World.Input.Press(Key.Digit1);
            else if (near && Ready(rig.Zoravi.AttackButton)) rig.World.Input.Press(Key.J);
            rig.Step();
        }
        rig.World.Input.Release(Key.W);
        rig.Step();
    }

    [Fact]
    public void A_new_player_goes_from_the_menu_into_level_1_fights_clears_it_and_finds_level_2_open_and_the_gold_paid()
    {
        var rig = SceneRig.Start(0, firstRunDone: false);
        Assert.Equal(MainMenuController.StartingCash, rig.Cash);
        rig.Tap("PlayButton");
        rig.Tap("PlayKey");
        rig.Tap("StoryButton");
        Assert.True(rig.Shown("Level2Lock"));
        rig.Tap("Level2Button"); // under its lock: nothing happens
        Assert.False(rig.World.Scenes.IsLoading);
        rig.Tap("Level1Button");
        rig.FinishLoad();
        Assert.Equal(SceneRig.Meadow, rig.World.Scenes.ActiveIndex);

        rig.PassTutorial();
        var heroine = rig.Zoravi.Player.Transform.Position;
        FightWithTheKeys(rig, kills: 1, forGameSeconds: 30);
        Assert.NotEqual(heroine, rig.Zoravi.Player.Transform.Position);
        Assert.Equal("1 / 5", rig.Find("KillsText").GetComponent<UiText>()!.Text);
        rig.DefeatEnemies(rig.Info.EnemiesToKill - 1);
        rig.RunFor(2.1f);
        Assert.True(rig.Shown("LevelClearPanel"));
        rig.SkipAdvert();
        rig.Tap(rig.Level.LevelClearPanel.SelfAndDescendants().Single(o => o.Name == "MainMenuButton"));
        rig.FinishLoad();

        Assert.Equal(0, rig.World.Scenes.ActiveIndex);
        Assert.Equal("1100", rig.Find("CurrentCash").GetComponent<UiText>()!.Text);
        rig.Tap("PlayButton");
        rig.Tap("PlayKey");
        rig.Tap("StoryButton");
        Assert.Equal((false, true), (rig.Shown("Level2Lock"), rig.Shown("Level3Lock")));
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.LevelCleared));
    }
}
