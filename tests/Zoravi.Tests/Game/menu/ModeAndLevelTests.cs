/*
 * Follows the menu from the mode page to a level or the survival arena, and checks the locks, the
 * loading cover and the scene that ends up active. Some tests tap the controls, so a lock lying
 * over a button can catch the touch. Others call the menu's handlers directly, which runs no frame
 * and leaves the requested load pending for inspection.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.menu;

public class ModeAndLevelTests
{
    [Fact]
    public void Story_opens_the_level_page_and_back_returns_to_the_mode_page()
    {
        var rig = SceneRig.StartMenu().ToLevels();

        Assert.True(rig.Shown("LevelSelectionPanel"));
        Assert.True(rig.Shown("LevelBackButton"));
        Assert.False(rig.Shown("ModeSelectionPanel"));
        Assert.Equal("关卡      ", rig.Menu.TopPanelText.Text);

        rig.Tap("LevelBackButton");
        Assert.True(rig.Shown("ModeSelectionPanel"));
        Assert.False(rig.Shown("LevelSelectionPanel"));
        Assert.Equal("模式     ", rig.Menu.TopPanelText.Text);
    }

    /// <summary>
    /// Level n opens once n - 1 levels are cleared: with 0 cleared, level 1 loads and level 2 stays
    /// locked, and 11 cleared opens level 12.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 2, true)]
    [InlineData(11, 12, true)]
    public void A_level_button_loads_its_scene_behind_the_loading_cover_unless_its_lock_catches_the_touch(int cleared, int level, bool loads)
    {
        var rig = SceneRig.StartMenu(prepare: s => s.SetInt(StoreKeys.LevelCleared, cleared)).ToLevels();

        rig.Tap($"Level{level}Button");

        Assert.Equal(loads, rig.Shown("LoadingPanel"));
        Assert.Equal(!loads, rig.Shown("LevelSelectionPanel"));
        rig.Step();
        // The menu itself is scene 0, so a blocked tap leaves 0 active.
        Assert.Equal(loads ? level : 0, rig.World.Scenes.ActiveIndex);
    }

    [Fact]
    public void Leaving_for_a_level_hides_the_page_and_the_top_panel_and_shows_the_cover()
    {
        var rig = SceneRig.StartMenu().ToLevels();

        // Called directly because a tap would run frames, and the load could then be finished
        // before the pending request is read.
        rig.Menu.LevelSelect(1);

        Assert.False(rig.Shown("LevelSelectionPanel"));
        Assert.False(rig.Shown("LevelBackButton"));
        Assert.False(rig.Shown("TopPanel"));
        Assert.True(rig.Shown("LoadingPanel"));
        Assert.Equal(1, rig.World.Scenes.PendingLoad!.BuildIndex);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Survival_loads_the_arena_at_once_once_three_levels_are_cleared(int cleared, bool loads)
    {
        var rig = SceneRig.StartMenu(prepare: s => s.SetInt(StoreKeys.LevelCleared, cleared)).ToModes();

        rig.Tap("SurvivalButton");
        rig.Step();

        // Compares in both directions: 3 cleared must reach the arena, and 2 must not.
        Assert.Equal(loads, rig.World.Scenes.ActiveIndex == MainMenuController.SurvivalSceneIndex);
        if (!loads) Assert.True(rig.Shown("ModeSelectionPanel"));
    }

    [Fact]
    public void The_survival_button_shows_the_cover_and_starts_the_load_without_the_level_page()
    {
        var rig = SceneRig.StartMenu(prepare: s => s.SetInt(StoreKeys.LevelCleared, 5)).ToModes();

        // Code 2 is the survival choice. The call skips the button and runs no frame, so the load
        // of scene 13 is still pending below.
        rig.Menu.ModeSelectionButtons(2);

        Assert.True(rig.Shown("LoadingPanel"));
        Assert.False(rig.Shown("LevelSelectionPanel"));
        Assert.Equal(13, rig.World.Scenes.PendingLoad!.BuildIndex);
    }

    [Fact]
    public void A_level_this_build_lacks_keeps_the_player_on_the_level_page()
    {
        // The build holds only the menu and scene 1, so level 5 has nothing to load.
        var rig = SceneRig.StartMenu(otherScenes: [1]).ToLevels();

        rig.Menu.LevelSelect(5);

        Assert.True(rig.Shown("LevelSelectionPanel"));
        Assert.False(rig.Shown("LoadingPanel"));
        Assert.Null(rig.World.Scenes.PendingLoad);
        // The refusal has to leave a warning in the log, since the player sees no change on the
        // page.
        Assert.Contains(rig.T.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("No scene 5", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void An_index_outside_a_handlers_table_changes_nothing(int x)
    {
        var rig = SceneRig.StartMenu().ToModes();
        // Takes the active flag of every object in tree order. An object added or removed by a
        // handler changes the length, so that would fail the comparison as well.
        var before = rig.World.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.ActiveSelf).ToArray();
        var title = rig.Menu.TopPanelText.Text;

        // No frame runs between these calls and the checks, so any difference comes from the
        // handlers themselves. The index -1 tests below the tables and 99 above them.
        rig.Menu.MainMenuButtons(x);
        rig.Menu.MainMenuPanelButtons(x);
        rig.Menu.TopPanelButtons(x);
        rig.Menu.CostumeSelectionButtons(x);
        rig.Menu.ModeSelectionButtons(x);
        rig.Menu.LevelSelectionButtons(x);
        rig.Menu.SettingsPanelButtons(x);
        rig.Menu.ExtrasPanelButtons(x);
        rig.Menu.ShopPanelButtons(x);

        Assert.Equal(before, rig.World.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.ActiveSelf));
        Assert.Equal(title, rig.Menu.TopPanelText.Text);
        Assert.Null(rig.World.Scenes.PendingLoad);
        Assert.Empty(rig.Shell.OpenedLinks);
        // A handler that put its work off to a routine would leave the flags unchanged for now, so
        // the routine count is checked too.
        Assert.Equal(0, rig.World.Scheduler.RoutineCount);
    }
}
