/*
 * Covers the menu's settings page, the Escape key, the outgoing links and the extras page. Options
 * are checked in three places after a tap: the stored value, the live world setting (volume, music
 * object or quality level) and the marker or icon on the page. The remaining tests follow which
 * page or box is on show, and what reaches the platform shell or the scene loader.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.menu;

public class MenuOptionsAndKeysTests
{
    [Fact]
    public void The_settings_page_writes_each_option_and_shows_its_marker_then_back_returns_to_the_opening_page()
    {
        var rig = SceneRig.StartMenu();
        rig.Tap("SettingsButton");
        Assert.True(rig.Shown("SettingsPanel"));
        Assert.False(rig.Shown("MainMenuPanel"));
        var m = rig.Menu;

        rig.Tap("SoundOff");
        Assert.Equal(0, rig.Store.GetInt(StoreKeys.Sound));
        Assert.Equal(0f, rig.World.Audio.Volume);
        Assert.True(m.SoundOffFlower.ActiveSelf);
        Assert.False(m.SoundOnFlower.ActiveSelf);
        // Sound off silences everything, but music stays on.
        Assert.True(m.Music.ActiveSelf);

        rig.Tap("MusicOff");
        Assert.Equal(0, rig.Store.GetInt(StoreKeys.Music));
        Assert.False(m.Music.ActiveSelf);
        Assert.True(m.MusicOffFlower.ActiveSelf);

        // The stored number is also the quality level: High gives 2 in both places, and Low gives
        // 0 further down.
        rig.Tap("GraphicsHigh");
        Assert.Equal(2, rig.Store.GetInt(StoreKeys.Graphics));
        Assert.Equal(2, rig.World.Quality.Level);
        Assert.Equal([false, false, true], new[] { m.GraphicsLowFlower, m.GraphicsMediumFlower, m.GraphicsHighFlower }.Select(f => f.ActiveSelf));

        // Sound, music and graphics now stand at 0, 0 and 2, so each of these taps has to change
        // something to reach 1, 1 and 0.
        rig.Tap("SoundOn");
        rig.Tap("MusicOn");
        rig.Tap("GraphicsLow");
        Assert.Equal((1, 1, 0), (rig.Store.GetInt(StoreKeys.Sound), rig.Store.GetInt(StoreKeys.Music), rig.Store.GetInt(StoreKeys.Graphics)));
        Assert.Equal(1f, rig.World.Audio.Volume);
        Assert.True(m.Music.ActiveSelf);
        Assert.Equal(0, rig.World.Quality.Level);

        // Searched for under the settings panel, so a control of the same name on another page
        // cannot be tapped by mistake.
        rig.Tap(SceneRig.FindUnder(rig.Find("SettingsPanel"), "BackButton"));
        Assert.False(rig.Shown("SettingsPanel"));
        Assert.True(rig.Shown("MainMenuPanel"));
    }

    [Theory]
    [InlineData(1, 1, IconName.SoundOn, IconName.MusicOn)]
    [InlineData(0, 1, IconName.SoundOff, IconName.MusicOn)]
    [InlineData(1, 0, IconName.SoundOn, IconName.MusicOff)]
    [InlineData(0, 0, IconName.SoundOff, IconName.MusicOff)]
    public void The_sound_and_music_rows_show_their_off_icons_while_off(int sound, int music, IconName soundIcon, IconName musicIcon)
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            s.SetInts((StoreKeys.Sound, sound), (StoreKeys.Music, music));
        });
        rig.Tap("SettingsButton");
        Assert.Equal((soundIcon, musicIcon), (RowIcon(rig, "SoundIcon"), RowIcon(rig, "MusicIcon")));

        // Turning each the other way turns its icon too.
        rig.Tap(sound == 1 ? "SoundOff" : "SoundOn");
        rig.Tap(music == 1 ? "MusicOff" : "MusicOn");
        Assert.NotEqual(soundIcon, RowIcon(rig, "SoundIcon"));
        Assert.NotEqual(musicIcon, RowIcon(rig, "MusicIcon"));
    }

    /// <summary>
    /// Reads the icon from the sprite of the named object's image. A missing object, image or
    /// sprite throws, so a broken row fails the test instead of comparing as null.
    /// </summary>
    private static IconName? RowIcon(SceneRig rig, string name) => rig.Find(name).GetComponent<UiImage>()!.Sprite!.IconName;

    [Fact]
    public void A_stored_graphics_value_no_button_writes_changes_neither_markers_nor_quality()
    {
        var rig = SceneRig.StartMenu(prepare: s =>
        {
            FirstRunDefaults.Write(s);
            // The buttons write 0 to 2, so 5 matches none of them.
            s.SetInt(StoreKeys.Graphics, 5);
        });

        // Compares with the level of a newly made settings object, so the test still holds if the
        // engine's default changes.
        Assert.Equal(new Zoravi.Engine.QualitySettings().Level, rig.World.Quality.Level);
        // All three markers are on because no option was applied that would switch two of them
        // off.
        Assert.Equal([true, true, true], new[] { rig.Menu.GraphicsLowFlower, rig.Menu.GraphicsMediumFlower, rig.Menu.GraphicsHighFlower }.Select(f => f.ActiveSelf));
    }

    [Fact]
    public void The_option_markers_spin_while_the_page_is_open()
    {
        var rig = SceneRig.StartMenu();
        rig.Tap("SettingsButton");
        var marker = rig.Menu.GraphicsMediumFlower.Transform;
        var before = marker.LocalEulerAngles.Z;

        rig.Step();

        // A single frame must add exactly one step, so the spin counts frames and not seconds. The
        // expected angle is wrapped as well, or a turn past 360 would fail.
        Assert.Equal(Zoravi.Engine.MathUtil.Wrap360(before + FlowerRotation.DegreesPerFrame), marker.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Escape_goes_back_one_page_at_a_time_and_closes_the_top_most_box_or_notice_first()
    {
        var rig = SceneRig.StartMenu().ToLevels();

        rig.Key(Key.Escape);
        Assert.True(rig.Shown("ModeSelectionPanel"));
        rig.Key(Key.Escape);
        Assert.True(rig.Shown("CostumeSelectionPanel"));

        rig.Tap("HealthPlusButton");
        // Opened directly, without a failed purchase, so that the notice and the stat box are up
        // together and the order of closing can be seen.
        rig.Menu.LowCashPanel.SetActive(true);
        rig.Key(Key.Escape);
        Assert.False(rig.Shown("LowCashPanel"));
        Assert.True(rig.Shown("ExtendedStatsPanel"));
        rig.Key(Key.Escape);
        Assert.False(rig.Shown("ExtendedStatsPanel"));
        Assert.True(rig.Shown("CostumeSelectionPanel"));
        rig.Key(Key.Escape);
        Assert.True(rig.Shown("MainMenuPanel"));
        Assert.False(rig.Shown("TopPanel"));

        rig.Tap("SettingsButton");
        rig.Key(Key.Escape);
        Assert.True(rig.Shown("MainMenuPanel"));
        Assert.False(rig.Shown("SettingsPanel"));
        // The opening page has nothing to go back to.
        rig.Key(Key.Escape);
        Assert.True(rig.Shown("MainMenuPanel"));
    }

    [Fact]
    public void The_store_and_developer_buttons_hand_their_links_to_the_platform()
    {
        var rig = SceneRig.StartMenu();

        rig.Tap("StorePageButton");
        rig.Tap("DeveloperPageButton");

        Assert.Equal([rig.Menu.StorePageLink, rig.Menu.DeveloperPageLink], rig.Shell.OpenedLinks);
        // Two empty links would pass the comparison above, so the form of each link is checked as
        // well.
        Assert.All(rig.Shell.OpenedLinks, l => Assert.StartsWith("https://", l, StringComparison.Ordinal));
    }

    [Fact]
    public void The_extras_page_lists_the_showcase_scenes_of_the_build_and_loads_one()
    {
        // Scenes 1 and 13 are in the build but must get no entry, as 13 is the survival arena and
        // only higher indices are showcases. Leaving out 15 shows that the list comes from the
        // build and not from a fixed range.
        var rig = SceneRig.StartMenu(otherScenes: [1, 13, 14, 16]);

        rig.Tap("ExtrasButton");
        Assert.True(rig.Shown("ExtrasPanel"));
        Assert.Equal(["Showcase14", "Showcase16"], SceneRig.FindUnder(rig.Find("ExtrasPanel"), "Card").Transform.Children
            .Select(c => c.GameObject.Name).Where(n => n.StartsWith("Showcase", StringComparison.Ordinal)));

        rig.Key(Key.Escape);
        Assert.True(rig.Shown("MainMenuPanel"));
        rig.Tap("ExtrasButton");
        rig.Tap("Showcase16");
        // The cover has to be checked before the next frame, because that frame carries out the
        // load and replaces the menu scene.
        Assert.True(rig.Shown("LoadingPanel"));
        rig.Step();
        Assert.Equal(16, rig.World.Scenes.ActiveIndex);
    }

    [Fact]
    public void Without_showcase_scenes_there_is_no_extras_control()
    {
        var rig = SceneRig.StartMenu(otherScenes: [1, 2, 13]);

        // Null means that no such object exists, so the control is left out of the scene and not
        // just hidden.
        Assert.Null(SceneRig.FindIn(rig.World, "ExtrasButton"));
        Assert.Null(rig.Menu.ExtrasPanel);
    }
}
