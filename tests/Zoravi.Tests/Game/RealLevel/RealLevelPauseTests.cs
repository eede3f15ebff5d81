/*
 * Covers pausing a level by button, by Escape and by losing the window, and what the pause panel
 * leads to: resuming, restarting, the menu and the settings page. A pause sets Scale to 0, so game
 * time in rig.Now stands still while RunFor goes on stepping the scene. The tests use that to tell
 * waiting from playing. Choices on the settings page take effect at once and also go to the store,
 * from which the next scene picks them up.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.RealLevel;

/// <summary>The pause button, the pause panel and the settings page on the game's own levels.</summary>
public sealed class RealLevelPauseTests
{
    /// <summary>
    /// Searches below one panel, as several panels may carry a button of the same name, and fails
    /// unless exactly one matches.
    /// </summary>
    private static void Press(SceneRig rig, GameObject panel, string button) =>
        rig.Tap(panel.SelfAndDescendants().Single(o => o.Name == button));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pausing_while_the_clear_is_on_its_way_holds_the_panel_back_by_the_time_paused(bool byKey)
    {
        var rig = SceneRig.Start(SceneRig.Forest);
        rig.DefeatEnemies(rig.Info.EnemiesToKill);
        // The clear is due two seconds of game time after the last kill. The pause falls about
        // halfway, so about one second is left.
        var clearAt = rig.Now + 2.0;
        rig.RunTo(clearAt - 1.0);

        if (byKey) rig.Key(Key.Escape);
        else rig.Tap("PauseButton");
        // Measured after the pause, because the key or tap may itself let a little game time pass.
        var left = clearAt - rig.Now;
        Assert.True(rig.Shown("LevelPausePanel"));
        Assert.Equal(0f, rig.Scale);
        // Ten seconds are far more than the second left, so a delay that ran on real time would
        // bring up the clear panel here.
        rig.RunFor(10f);
        Assert.False(rig.Shown("LevelClearPanel"));
        // The panel lies over the controls: no attack goes off under it.
        rig.Tap("AttackButton");
        Assert.Equal(0, rig.Zoravi.CurrentDamage);

        if (byKey) rig.Key(Key.Escape);
        else Press(rig, rig.Level.LevelPausePanel, "ResumeButton");
        var resumedAt = rig.Now;
        Assert.False(rig.Shown("LevelPausePanel"));
        Assert.Equal(1f, rig.Scale);
        Assert.Contains("Resume", rig.T.Log.Messages);

        // The time left is counted from the moment of resuming and checked from both sides, a
        // hundredth of a second early and then on time.
        rig.RunTo(resumedAt + left - 0.01);
        Assert.False(rig.Shown("LevelClearPanel"));
        rig.RunTo(resumedAt + left);
        Assert.True(rig.Shown("LevelClearPanel"));
    }

    [Fact]
    public void Losing_the_window_in_play_opens_the_pause_panel_and_getting_it_back_leaves_it_paused()
    {
        var rig = SceneRig.Start(SceneRig.Forest);
        rig.RunFor(0.5f);
        rig.World.Input.SetFocused(false);
        rig.Step();
        Assert.True(rig.Shown("LevelPausePanel"));
        Assert.Equal(0f, rig.Scale);
        var frozenAt = rig.Now;

        rig.RunFor(5f);
        rig.World.Input.SetFocused(true);
        rig.RunFor(1f);
        Assert.True(rig.Shown("LevelPausePanel"));
        // Game time has not moved at all, neither while the window was away nor in the second
        // after it came back.
        Assert.Equal(frozenAt, rig.Now);

        // Resumed, a second loss pauses again.
        Press(rig, rig.Level.LevelPausePanel, "ResumeButton");
        rig.RunFor(0.2f);
        rig.World.Input.SetFocused(false);
        rig.Step();
        Assert.True(rig.Shown("LevelPausePanel"));
    }

    [Theory]
    [InlineData("RestartButton", "Restart", SceneRig.Forest)]
    [InlineData("MainMenuButton", "Quit", 0)]
    public void Restart_and_main_menu_on_the_pause_panel_log_load_and_the_next_scene_runs(string button, string line, int loads)
    {
        var rig = SceneRig.Start(SceneRig.Forest);
        rig.Tap("PauseButton");

        Press(rig, rig.Level.LevelPausePanel, button);
        Assert.True(rig.Shown("LoadingPanel"));
        // Keeps just the three lines the pause panel can log, so other messages do not matter. The
        // list must hold the expected one exactly once.
        Assert.Equal([line], rig.T.Log.Messages.Where(m => m is "Resume" or "Restart" or "Quit"));
        rig.FinishLoad();

        Assert.Equal(loads, rig.World.Scenes.ActiveIndex);
        Assert.Equal(1f, rig.Scale);
    }

    [Fact]
    public void The_settings_page_opens_from_the_pause_panel_writes_each_option_and_its_back_button_returns_still_frozen()
    {
        var rig = SceneRig.Start(SceneRig.Forest);
        rig.Tap("PauseButton");
        Press(rig, rig.Level.LevelPausePanel, "SettingsButton");
        // The settings page takes the place of the pause panel instead of lying over it, so it is
        // the single panel shown.
        Assert.Equal(["SettingsPanel"], rig.PanelsShown());
        var settings = rig.Level.SettingsPanel;

        Press(rig, settings, "SoundOffButton");
        Press(rig, settings, "MusicOffButton");
        Press(rig, settings, "GraphicsHighButton");
        // Sound off and music off are stored as 0, and high graphics as 2.
        Assert.Equal((0, 0, 2), (rig.Store.GetInt(StoreKeys.Sound), rig.Store.GetInt(StoreKeys.Music), rig.Store.GetInt(StoreKeys.Graphics)));
        Assert.Equal(0f, rig.World.Audio.Volume);
        Assert.False(rig.Level.Music.ActiveSelf);
        Assert.Equal(2, rig.World.Quality.Level);
        // The flowers mark the chosen options. Filtering all seven by their active flag shows that
        // each choice switched its own flower on and the others of its group off.
        Assert.Equal(["SoundOffFlower", "MusicOffFlower", "GraphicsHighFlower"],
            new[] { rig.Level.SoundOnFlower, rig.Level.SoundOffFlower, rig.Level.MusicOnFlower, rig.Level.MusicOffFlower, rig.Level.GraphicsLowFlower, rig.Level.GraphicsMediumFlower, rig.Level.GraphicsHighFlower }
                .Where(f => f.ActiveSelf).Select(f => f.Name));

        Press(rig, settings, "BackButton");
        Assert.Equal(["LevelPausePanel"], rig.PanelsShown());
        Assert.Equal(0f, rig.Scale);

        // The options hold in the next level the store opens.
        Press(rig, rig.Level.LevelPausePanel, "RestartButton");
        rig.FinishLoad();
        // Read from the reloaded scene: the volume, the music object and the quality level must
        // match the stored choices without the settings page being opened again.
        Assert.Equal((0f, false, 2), (rig.World.Audio.Volume, rig.Level.Music.ActiveSelf, rig.World.Quality.Level));
    }
}
