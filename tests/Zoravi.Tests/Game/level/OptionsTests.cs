/*
 * Checks that the stored sound, music and graphics options reach the scene, both when a level is
 * created and when a settings button is pressed. Tests write the store through the prepare
 * callback before creation, then compare the flower markers, the audio volume, the music object
 * and the quality level. Values and buttons outside the known range must leave things as they
 * were.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.level;

public class OptionsTests
{
    /// <summary>
    /// Lists the active markers in the fixed order of the array, not scene order, so a test can
    /// compare the result with a plain list of names.
    /// </summary>
    private static string[] Markers(SceneRig rig) =>
        [.. new[] { "SoundOnFlower", "SoundOffFlower", "MusicOnFlower", "MusicOffFlower", "GraphicsLowFlower", "GraphicsMediumFlower", "GraphicsHighFlower" }
            .Where(n => rig.Find(n).ActiveSelf)];

    /// <summary>
    /// Each row gives three stored values and their effects: sound sets the volume, music shows or
    /// hides its object, and graphics becomes the quality level unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "SoundOnFlower MusicOnFlower GraphicsMediumFlower", true, 1f, 1)]
    [InlineData(0, 1, 0, "SoundOffFlower MusicOnFlower GraphicsLowFlower", true, 0f, 0)]
    [InlineData(1, 0, 2, "SoundOnFlower MusicOffFlower GraphicsHighFlower", false, 1f, 2)]
    [InlineData(0, 0, 1, "SoundOffFlower MusicOffFlower GraphicsMediumFlower", false, 0f, 1)]
    public void A_level_applies_the_stored_options_at_its_creation(int sound, int music, int graphics, string markers, bool musicShown, float volume, int quality)
    {
        var rig = SceneRig.Fixture(prepare: s =>
        {
            s.SetInt(StoreKeys.Sound, sound);
            s.SetInt(StoreKeys.Music, music);
            s.SetInt(StoreKeys.Graphics, graphics);
        });

        Assert.Equal(markers.Split(' '), Markers(rig));
        Assert.Equal(musicShown, rig.Shown("Music"));
        Assert.Equal(volume, rig.World.Audio.Volume);
        Assert.Equal(quality, rig.World.Quality.Level);
    }

    [Theory]
    [InlineData(0, "Sound", 0, "SoundOffFlower")]
    [InlineData(1, "Sound", 1, "SoundOnFlower")]
    [InlineData(2, "Music", 0, "MusicOffFlower")]
    [InlineData(3, "Music", 1, "MusicOnFlower")]
    [InlineData(4, "Graphics", 0, "GraphicsLowFlower")]
    [InlineData(5, "Graphics", 1, "GraphicsMediumFlower")]
    [InlineData(6, "Graphics", 2, "GraphicsHighFlower")]
    public void Each_settings_button_writes_its_option_and_applies_it_at_once(int button, string key, int value, string marker)
    {
        var rig = SceneRig.Fixture(prepare: s =>
        {
            // Start from the opposite of every option, so each button visibly changes something.
            s.SetInt(StoreKeys.Sound, button == 1 ? 0 : 1);
            // Only button 3 needs music off at the start; the others begin with it on, so button 2
            // has something to switch off.
            s.SetInt(StoreKeys.Music, button == 3 ? 0 : 1);
            // Button 5 writes 1, so it starts from 2. Buttons 4 and 6 write 0 and 2, which both
            // differ from the usual 1.
            s.SetInt(StoreKeys.Graphics, button == 5 ? 2 : 1);
        });

        rig.Level.SettingsPanelButtons(button);

        Assert.Equal(value, rig.Store.GetInt(key));
        Assert.Contains(marker, Markers(rig));
        // One marker for each of the three options: the button must hide the old marker as well as
        // show the new one.
        Assert.Equal(3, Markers(rig).Length);
        if (key == "Sound") Assert.Equal(value, rig.World.Audio.Volume);
        if (key == "Music") Assert.Equal(value == 1, rig.Shown("Music"));
        if (key == "Graphics") Assert.Equal(value, rig.World.Quality.Level);
    }

    [Fact]
    public void Sound_off_silences_everything_while_the_music_player_stays_shown()
    {
        var rig = SceneRig.Fixture();

        rig.Level.SettingsPanelButtons(0);

        Assert.True(rig.Shown("Music"));
        Assert.Equal(0f, rig.World.Audio.Volume);
    }

    /// <summary>
    /// The last value is the number of markers in that option's group: three for graphics, two for
    /// sound or music. All stay shown because none is chosen.
    /// </summary>
    [Theory]
    [InlineData("Graphics", 5, 3)]
    [InlineData("Graphics", -1, 3)]
    [InlineData("Sound", 2, 2)]
    [InlineData("Music", 9, 2)]
    public void A_stored_value_no_button_writes_leaves_the_scene_as_it_was(string key, int value, int markers)
    {
        // The fixture scene shows every marker before the options are applied.
        var rig = SceneRig.Fixture(prepare: s => s.SetInt(key, value));

        // Works because each marker's name begins with the key of its option.
        Assert.Equal(markers, Markers(rig).Count(m => m.StartsWith(key)));
        Assert.Equal(1, rig.World.Quality.Level);
        Assert.Equal(1f, rig.World.Audio.Volume);
        Assert.True(rig.Shown("Music"));
    }

    [Fact]
    public void The_quality_of_a_level_with_an_unknown_value_is_the_one_set_before()
    {
        var rig = SceneRig.Fixture(prepare: s => s.SetInt(StoreKeys.Graphics, 2));
        // Creation has already applied 2; storing 5 and running the manager again must keep that
        // level and its marker.
        rig.Store.SetInt(StoreKeys.Graphics, 5);

        rig.Level.GraphicsManager();

        Assert.Equal(2, rig.World.Quality.Level);
        Assert.Equal(["GraphicsHighFlower"], Markers(rig).Where(m => m.StartsWith("Graphics")));
    }

    [Fact]
    public void Other_settings_buttons_do_nothing()
    {
        var rig = SceneRig.Fixture();
        rig.Level.SettingsPanelButtons(8);
        rig.Level.SettingsPanelButtons(-1);

        // All three options still hold 1, so neither button number wrote to the store.
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.Sound));
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.Music));
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.Graphics));
    }
}
