/*
 * Plays one story level from end to end on the game's own scene catalog: a costume is bought and
 * put on in the menu, level 1 is entered and cleared, and a button on the cleared panel leads
 * onward. Road builds the world and attaches the menu, and ClearLevel carries the level from its
 * tutorial to the cleared panel. The store is the thread between scenes, holding the costume, the
 * cash and the cleared level.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.menu;

/// <summary>The road of a story level through the game's own scenes: menu, level 1, its clear, and back.</summary>
public class StoryRoadTests
{
    /// <summary>
    /// The store is filled before the world is built, so the first scene already finds the prepared
    /// values. Advert times are cut to a second or less to keep the simulated road short.
    /// </summary>
    private static SceneRig Road(Action<IStore> prepare)
    {
        var store = new MemoryStore();
        prepare(store);
        var t = new TestWorld(GameCatalog.Create(), store,
            platform: TestWorld.Platform(new AdvertSettings { PlainSeconds = 1f, PlainSkipAfterSeconds = 0.5f, RewardedSeconds = 1f, InterstitialLoadSeconds = 0.2f }));
        return SceneRig.AttachMenu(t);
    }

    /// <summary>
    /// Expects a level scene to be active and to have had its first step. It returns with the
    /// cleared panel reached and any advert skipped, one frame later.
    /// </summary>
    private static void ClearLevel(SceneRig rig)
    {
        var level = rig.World.FindWithTag(GameTags.Controller)!.GetComponent<MasterController>()!;
        rig.RunTo(() => level.TutorialPanel.ActiveSelf, "the tutorial", 5.0);
        while (level.TutorialPanel.ActiveSelf) level.TutorialNext();
        // The opening follows the tutorial, and no blow lands while it plays.
        rig.RunTo(() => level.StartingCutscene.PlayCount > 0 && !level.StartingCutscene.IsPlaying, "the opening to end", 10.0);
        // Every enemy falls to one great blow each: the road, not the fight, is under test here.
        foreach (var enemy in rig.World.FindObjectsOfType<EnemyCharacter>().Take(level.EnemiesToKill))
            enemy.TakeDamage(new DamageRecord(100_000));
        rig.RunTo(() => level.LevelClearPanel.ActiveSelf, "the cleared panel", 10.0);
        // An advert is not certain to come up here, so it is skipped only if one is showing.
        if (rig.Adverts.IsShowing) rig.SkipAdvert();
        rig.Step();
    }

    /// <summary>
    /// Button 2 goes on to scene 2, and button 0 goes back to scene 0, the menu.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    public void A_costume_bought_and_chosen_in_the_menu_is_worn_in_level_1_and_its_clear_shows_in_the_menu(int panelButton, int sceneAfter)
    {
        var rig = Road(s =>
        {
            FirstRunDefaults.Write(s);
            // The costume costs 1500 of this, leaving the 100 to which the level's gold is added.
            // The menu later reads 200, so level 1 pays 100.
            s.SetInt(StoreKeys.PlayerCash, 1600);
        });
        rig.ToCostumes();
        rig.Tap("NextButton");
        rig.Tap("BuyKey");
        rig.Tap("PlayKey");
        rig.Tap("StoryButton");
        rig.Tap("Level1Button");
        rig.RunTo(() => rig.World.Scenes.ActiveIndex == 1, $"scene {1}", 3.0);
        rig.Step();

        var heroine = rig.World.FindWithTag("Player")!;
        Assert.Equal(HeroineModel.Template(1).Name, heroine.Name);
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.SelectedCostume));

        ClearLevel(rig);
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.LevelCleared));
        Assert.Equal(100 + LevelTable.Get(1).LevelGoldEarned, rig.Store.GetInt(StoreKeys.PlayerCash));
        rig.World.FindWithTag(GameTags.Controller)!.GetComponent<MasterController>()!.LevelClearButtons(panelButton);
        rig.RunTo(() => rig.World.Scenes.ActiveIndex == sceneAfter, $"scene {sceneAfter}", 3.0);
        rig.Step();

        if (sceneAfter == 2)
        {
            Assert.Equal(HeroineModel.Template(1).Name, rig.World.FindWithTag("Player")!.Name);
            return;
        }
        rig.ToLevels();
        Assert.Equal("200", rig.Text("CurrentCash"));
        // Locks count from zero: clearing level 1 opens the entry at index 1 and leaves index 2
        // locked.
        Assert.False(rig.Menu.LevelLocks[1].ActiveSelf);
        Assert.True(rig.Menu.LevelLocks[2].ActiveSelf);
    }
}
