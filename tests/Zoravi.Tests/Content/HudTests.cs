/*
 * Tests the in-level controls and displays on a running level 2. A key goes through the input
 * bindings to the on-screen control, whose handler changes the ability controller, the level
 * controller, the camera or the store, and the tests read both that change and what the screen
 * shows for it. Each test starts its own SceneRig, so cooldowns, pauses and stored options do not
 * carry over. The optional callback given to Start fills the store, which is how a test chooses
 * unlocked abilities, a costume or opening settings.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>Every in-level control is bound: pressing its key (as a finger would press it) has its handler's effect.</summary>
public sealed class HudTests
{
    /// <summary>
    /// J and Space are two bindings of one button. Some attacks share a damage value (128 for keys
    /// 1 and 4, 256 for keys 3 and 5), so the damage alone would not tell them apart; the named
    /// button has to be the one that cools.
    /// </summary>
    [Theory]
    [InlineData(Key.J, "AttackButton", 50)]
    [InlineData(Key.Space, "AttackButton", 50)]
    [InlineData(Key.Digit1, "WarpFireButton", 128)]
    [InlineData(Key.Digit2, "ForceFieldButton", 64)]
    [InlineData(Key.Digit3, "RockWaveButton", 256)]
    [InlineData(Key.Digit4, "BubbleBlastButton", 128)]
    [InlineData(Key.Digit5, "OmegaFlameButton", 256)]
    public void Each_attack_key_fires_its_attack_and_cools_its_button(Key key, string button, int damage)
    {
        // Without the unlocks, keys 2 to 5 would be ignored.
        var r = SceneRig.Start(2, SceneRig.UnlockAll);
        r.Key(key);

        Assert.Equal(damage, r.Zoravi.CurrentDamage);
        var pressed = r.Find(button);
        Assert.False(pressed.GetComponent<UiButton>()!.Interactable);
        // The overlay is found by position, so it has to stay the button's first child.
        Assert.True(pressed.Transform.GetChild(0).GameObject.ActiveSelf, "the cooldown overlay shows");
        // The key caption on the button is the binding's own.
        Assert.Contains(KeyNames.Label(key), pressed.Transform.Find("Key/Label")!.GameObject.GetComponent<UiText>()!.Text);
    }

    [Theory]
    [InlineData(Key.Digit2, 2)]
    [InlineData(Key.Digit3, 3)]
    [InlineData(Key.Digit4, 4)]
    [InlineData(Key.Digit5, 5)]
    public void A_locked_ability_is_covered_and_ignores_its_key(Key key, int ability)
    {
        var r = SceneRig.Start(2);
        // Abilities are numbered from 1 and the covers from 0: ability 2 has cover 1, and cover 0
        // belongs to Warp Fire.
        Assert.True(r.Level.AbilityButtonCovers[ability - 1].ActiveSelf);
        Assert.False(r.Level.AbilityButtonCovers[0].ActiveSelf, "Warp Fire is open from the first run");

        r.Key(key);

        // A press that got through would leave its damage here, as the attack key test shows, and
        // would move the attack layer out of its Ready state.
        Assert.Equal(0, r.Zoravi.CurrentDamage);
        Assert.True(r.Zoravi.HeroAnimator.GetCurrentState(ZoraviController.AttackLayer).IsName(HeroineAnimation.Ready));
    }

    [Fact]
    public void A_cooling_button_counts_down_its_seconds_and_comes_back()
    {
        var r = SceneRig.Start(2);
        r.Key(Key.Digit1);
        var overlay = r.Find("WarpFireButton").Transform.GetChild(0).GameObject;
        var seconds = overlay.Transform.Find("Seconds")!.GameObject.GetComponent<UiText>()!;
        Assert.Equal("10", seconds.Text);

        // Of the 10 seconds, 9.6 pass and 0.4 remain. The label shows whole seconds at the start
        // and a decimal near the end.
        r.RunFor(9.6f);
        Assert.Equal("0.4", seconds.Text);
        // The basic attack goes first to set the damage to 50. If the cooling Warp Fire then fired
        // after all, the value would turn to 128.
        r.Key(Key.J);
        r.Key(Key.Digit1);
        Assert.Equal(50, r.Zoravi.CurrentDamage);
        Assert.True(overlay.ActiveSelf, "a press while cooling does nothing");

        // This brings the total to 10.1 seconds, just past the cooldown.
        r.RunFor(0.5f);
        Assert.False(overlay.ActiveSelf);
        Assert.True(r.Find("WarpFireButton").GetComponent<UiButton>()!.Interactable);
    }

    [Fact]
    public void Esc_pauses_and_then_works_the_page_on_show()
    {
        var r = SceneRig.Start(2);
        r.Key(Key.Escape);
        Assert.True(r.Level.LevelPausePanel.ActiveSelf);
        // Pausing stops game time by setting its scale to 0, so resuming has to put it back to 1
        // or the level would stay frozen.
        Assert.Equal(0f, r.World.Time.Scale);

        Assert.True(r.Click("SettingsButton"));
        Assert.True(r.Level.SettingsPanel.ActiveSelf);
        // The same action depends on the page: on the settings page it goes back to the pause
        // panel, and only from there does it resume play.
        r.Key(Key.P);
        Assert.True(r.Level.LevelPausePanel.ActiveSelf, "Esc or P is the settings page's back button");

        r.Key(Key.Escape);
        Assert.False(r.Level.LevelPausePanel.ActiveSelf, "and the pause panel's resume");
        Assert.Equal(1f, r.World.Time.Scale);
    }

    [Theory]
    [InlineData("SoundOffButton", StoreKeys.Sound, 0, "SoundOffFlower")]
    [InlineData("SoundOnButton", StoreKeys.Sound, 1, "SoundOnFlower")]
    [InlineData("MusicOffButton", StoreKeys.Music, 0, "MusicOffFlower")]
    [InlineData("MusicOnButton", StoreKeys.Music, 1, "MusicOnFlower")]
    [InlineData("GraphicsLowButton", StoreKeys.Graphics, 0, "GraphicsLowFlower")]
    [InlineData("GraphicsMediumButton", StoreKeys.Graphics, 1, "GraphicsMediumFlower")]
    [InlineData("GraphicsHighButton", StoreKeys.Graphics, 2, "GraphicsHighFlower")]
    public void Each_settings_button_stores_its_option_and_marks_it(string button, string key, int value, string marker)
    {
        // Start from the other end of each option, so every press changes something.
        var r = SceneRig.Start(2, s =>
        {
            // A value of 0 starts from 1 and a value of 1 starts from 0. Min caps the graphics
            // value 2 at 1, so that row stores 0 here and not -1.
            s.SetInt(StoreKeys.Sound, 1 - Math.Min(value, 1));
            s.SetInt(StoreKeys.Music, 1 - Math.Min(value, 1));
            // Low starts from high (2), while medium and high both start from low (0).
            s.SetInt(StoreKeys.Graphics, value == 0 ? 2 : 0);
        });
        Assert.True(r.Click("PauseButton"));
        Assert.True(r.Click("SettingsButton"));
        // Read with the settings page open, so the flower is hidden because of the stored option
        // and not because its page is closed.
        Assert.False(r.Shown(marker));

        Assert.True(r.Click(button));

        Assert.Equal(value, r.Store.GetInt(key));
        Assert.True(r.Shown(marker));
        Assert.True(r.Click("BackButton"));
        Assert.True(r.Level.LevelPausePanel.ActiveSelf);
    }

    [Fact]
    public void The_camera_buttons_lock_and_zoom_the_follow_camera_and_swap_their_pictures()
    {
        var r = SceneRig.Start(2);
        var camera = r.Level.CameraTemp;

        // Lock and zoom are toggles: the first press of each key turns its mode on, and the second
        // pair of presses below has to restore both defaults.
        r.Key(Key.C);
        Assert.True(camera.LockCamera);
        Assert.Equal(LevelHud.CameraLocked, r.Find("CameraLockButton").GetComponent<UiImage>()!.Sprite);
        r.Key(Key.Z);
        Assert.Equal(FollowCamera.SecondState, camera.CurrentStateName);
        Assert.Equal(LevelHud.ZoomOut, r.Find("CameraZoomButton").GetComponent<UiImage>()!.Sprite);

        r.Key(Key.C);
        r.Key(Key.Z);
        Assert.False(camera.LockCamera);
        Assert.Equal(FollowCamera.DefaultState, camera.CurrentStateName);
    }

    [Fact]
    public void The_frame_shows_her_avatar_health_and_the_kills_so_far()
    {
        // The costume has to be in the store before the level starts, since the avatar is chosen
        // from it.
        var r = SceneRig.Start(2, s => s.SetInt(StoreKeys.SelectedCostume, 3));
        Assert.Equal(HeroineModel.Avatar(3), r.Level.ZoraviControllerTemp.AnimeAvatarContainer.GetComponent<UiImage>()!.Sprite);
        var health = r.Find("HealthText").GetComponent<UiText>()!;
        Assert.Equal("300 / 300", health.Text);

        r.Hero.TakeDamage(new DamageRecord(75));
        r.Defeat(r.LevelEnemies.First());
        // One frame, so the texts and the bar catch up with the hit and the kill.
        r.T.Step();

        Assert.Equal("225 / 300", health.Text);
        // 225 of 300 is a fill of 0.75, compared to three decimals.
        Assert.Equal(0.75f, r.Find("HealthFill").GetComponent<UiImage>()!.FillAmount, 3);
        Assert.Equal("1 / 8", r.Find("KillsText").GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void The_joystick_moves_her_from_the_keys()
    {
        var r = SceneRig.Start(2);
        // She settles first, so the distance measured below comes from walking.
        r.RunFor(0.5f);
        var before = r.Heroine.Transform.Position;
        // The key stays down for the whole second. It acts through the joystick, which has to read
        // full deflection (1) upwards, so keys and touch share one path to her movement.
        r.World.Input.Hold(Key.W);
        r.RunFor(1f);

        Assert.Equal(1f, r.Level.JoyStick.GetComponent<Joystick>()!.Value.Y, 3);
        Assert.True(Vector3.Distance(before, r.Heroine.Transform.Position) > 2f);
    }

    [Fact]
    public void A_rebound_key_works_its_control_instead_of_the_old_one_and_the_captions_follow()
    {
        var r = SceneRig.Start(2, SceneRig.UnlockAll);
        var bindings = r.World.Input.Bindings;
        // The number is the slot. Slot 0 of Ability3 loses the 3 key and slot 0 of MoveUp loses W,
        // while Pause keeps Esc in slot 0 and swaps only P, in slot 1, for Backspace.
        Assert.Equal(BindResult.Bound, bindings.TryBind(InputAction.Ability3, 0, Key.K));
        Assert.Equal(BindResult.Bound, bindings.TryBind(InputAction.MoveUp, 0, Key.T));
        Assert.Equal(BindResult.Bound, bindings.TryBind(InputAction.Pause, 1, Key.Backspace));
        // The captions are read after a frame has run with the new bindings.
        r.Step();

        Assert.Equal("K", r.Find("RockWaveButton").Transform.Find("Key/Label")!.GameObject.GetComponent<UiText>()!.Text);
        Assert.Equal("T A S D", r.Find("JoyStick").Transform.Find("Keys/Label")!.GameObject.GetComponent<UiText>()!.Text);
        Assert.Equal("Esc / Bksp", r.Find("PauseButton").Transform.Find("Key/Label")!.GameObject.GetComponent<UiText>()!.Text);

        // The old key goes first: once K has set the damage to 256, a leftover binding on 3 could
        // no longer be told apart.
        r.Key(Key.Digit3);
        Assert.Equal(0, r.Zoravi.CurrentDamage);
        r.Key(Key.K);
        Assert.Equal(256, r.Zoravi.CurrentDamage);

        // P is tried while play is running, when a leftover binding would open the panel. Only
        // then does Backspace open it.
        r.Key(Key.P);
        Assert.False(r.Shown("LevelPausePanel"));
        r.Key(Key.Backspace);
        Assert.True(r.Shown("LevelPausePanel"));
    }
}
