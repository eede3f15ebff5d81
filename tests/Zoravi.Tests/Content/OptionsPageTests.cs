/*
 * Drives the options page through taps, key presses and pad presses on the menu and level scenes,
 * then reads the results from captions, the store, the audio and the input bindings. Most tests
 * start in OpenOptions, which walks to the page as a player would. Rebinding is a two-step
 * exchange: tapping a slot starts a wait that takes over the keys, and the next key is bound,
 * refused or, if Esc, cancels. Persistence is checked by starting a second world on the same
 * store.
 */
using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Content;

/// <summary>The options page, reached from the menu's and the level's settings pages and worked as a player would.</summary>
public sealed class OptionsPageTests
{
    /// <summary>
    /// Scene indexes in the game catalog, constants so that the InlineData attributes can use them.
    /// </summary>
    public const int Menu = 0;
    public const int Level = 2;

    /// <summary>Opens the scene's settings page and from it the options page.</summary>
    private static SceneRig OpenOptions(int scene, IStore? store = null, Action<IStore>? prepare = null)
    {
        var r = SceneRig.Start(scene, prepare, store: store);
        // In a level the settings page lies behind the pause page, so Esc comes first and the
        // settings button second; the menu has that button on its opening page.
        if (scene == Level) r.Key(Key.Escape);
        else r.Tap("SettingsButton");
        if (scene == Level) r.Tap("SettingsButton");
        r.Tap("OptionsButton");
        // Checked here so that a broken route fails at once rather than as a puzzling failure in a
        // later assertion.
        Assert.True(r.Shown("OptionsPanel"));
        Assert.False(r.Shown("SettingsPanel"));
        return r;
    }

    private static OptionsPanel Page(SceneRig r) => r.Find("OptionsPanel").GetComponent<OptionsPanel>()!;

    /// <summary>
    /// Slots count from 0 while the button names count from 1: AttackKey1 is slot 0 and
    /// Ability3Key2 is slot 1.
    /// </summary>
    private static string Caption(SceneRig r, InputAction action, int slot) => Page(r).SlotCaptions[(action, slot)].Text;

    [Theory]
    [InlineData(Menu)]
    [InlineData(Level)]
    public void Both_settings_pages_open_it_and_Esc_returns_to_the_settings_page(int scene)
    {
        var r = OpenOptions(scene);
        Assert.Equal("1280 × 720", r.Text("WindowSizeText"));

        r.Key(Key.Escape);

        Assert.False(r.Shown("OptionsPanel"));
        Assert.True(r.Shown("SettingsPanel"));
        // Going back one page must leave the level paused, so time stays stopped.
        if (scene == Level) Assert.Equal(0f, r.Scale);
    }

    [Theory]
    [InlineData(Menu)]
    [InlineData(Level)]
    public void A_pressed_slot_takes_the_next_key_it_is_stored_and_a_restart_keeps_it(int scene)
    {
        // The store is created here because two worlds share it, the second standing for a
        // restart.
        var store = SceneRig.FirstRunStore();
        var r = OpenOptions(scene, store);

        r.Tap("AttackKey1");
        Assert.Equal((InputAction.Attack, 0), Page(r).Listening);
        Assert.True(r.Shown("ListenCover"));
        r.Key(Key.K);

        Assert.Null(Page(r).Listening);
        Assert.False(r.Shown("ListenCover"));
        Assert.Equal("K", Caption(r, InputAction.Attack, 0));
        Assert.Equal("Attack: K", r.Text("OptionsMessage"));

        // A new world on the same store: the level's attack answers to K, and no longer to J.
        var again = SceneRig.Start(Level, store: store);
        again.Key(Key.J);
        // Zero damage after J shows that the new key replaced the old one instead of joining it.
        Assert.Equal(0, again.Zoravi.CurrentDamage);
        again.Key(Key.K);
        Assert.Equal(50, again.Zoravi.CurrentDamage);
    }

    [Fact]
    public void A_key_bound_elsewhere_is_refused_with_a_message_and_Esc_then_cancels_without_leaving_the_page()
    {
        var r = OpenOptions(Level);
        r.Tap("Ability3Key2");

        // Digit1 belongs to Ability1, so the slot refuses it and keeps listening; neither
        // ability's bindings change.
        r.Key(Key.Digit1);

        Assert.Equal((InputAction.Ability3, 1), Page(r).Listening);
        Assert.Equal("1 is already bound to Warp Fire. Press another key, or Esc.", r.Text("ListenMessage"));
        Assert.Equal([Key.Digit1], r.World.Input.Bindings.KeysOf(InputAction.Ability1));
        Assert.Equal([Key.Digit3], r.World.Input.Bindings.KeysOf(InputAction.Ability3));

        r.Key(Key.Escape);

        Assert.Null(Page(r).Listening);
        Assert.True(r.Shown("OptionsPanel"), "the Esc cancelled the wait and did not also go back");
        Assert.Equal("No key was changed.", r.Text("OptionsMessage"));
        // The dash is the caption of an empty slot. With no store key either, the refused key left
        // no trace.
        Assert.Equal("–", Caption(r, InputAction.Ability3, 1));
        Assert.False(r.Store.HasKey(KeyBindings.StoreKey(InputAction.Ability3, 1)));
    }

    [Fact]
    public void A_pad_button_cancels_a_wait_for_a_key_and_does_not_leave_the_page()
    {
        var r = OpenOptions(Menu);
        r.Tap("CameraLockKey1");

        // B is also the pad's way back, so this press could close the page if the wait didn't
        // absorb it.
        r.World.Input.PressPad(PadButton.B);
        r.Step();
        r.Step();

        Assert.Null(Page(r).Listening);
        Assert.True(r.Shown("OptionsPanel"));
        Assert.Equal("C", Caption(r, InputAction.CameraLock, 0));
    }

    [Theory]
    [InlineData(Menu, Key.F3, InputAction.FrameCounter)]
    [InlineData(Menu, Key.F11, InputAction.Fullscreen)]
    [InlineData(Level, Key.F9, InputAction.Screenshot)]
    [InlineData(Level, Key.F3, InputAction.FrameCounter)]
    public void A_key_pressed_during_a_wait_is_only_offered_to_the_slot_and_works_again_once_the_wait_ends(int scene, Key key, InputAction action)
    {
        // The rows use keys that already have a job, so each is refused by the slot, and the test
        // can then tell whether that job was done as well.
        var r = OpenOptions(scene);
        var input = r.World.Input;
        var counter = r.World.FindObjectsOfType<EasyFramerateCounter>().Single();
        r.Tap("AttackKey2");

        input.Press(key);
        r.Step();
        // The raw key still reads as down, since the page needs it to fill the slot; it is the
        // action mapped to the key that stays silent.
        Assert.True(input.GetKeyDown(key));
        Assert.False(input.GetActionDown(action), "refused as taken, and it did its own job too");
        // The next frame carries the release, which must not reach the action either.
        r.Step();
        Assert.False(input.GetActionUp(action));
        Assert.False(counter.visible);
        Assert.Contains("is already bound to", r.Text("ListenMessage"));

        // The Esc that ends the wait does not pause or go back either, in its own frame.
        input.Press(Key.Escape);
        // The wait is already over after this step, yet Pause must still read as not pressed, or
        // one Esc would both cancel and go back.
        r.Step();
        Assert.Null(Page(r).Listening);
        Assert.False(input.GetActionDown(InputAction.Pause));
        r.Step();

        input.Press(key);
        r.Step();
        Assert.True(input.GetActionDown(action));
        r.Step();
        // F3 alone toggles the counter, so it must be visible for the FrameCounter rows and still
        // hidden for F11 and F9.
        Assert.Equal(action == InputAction.FrameCounter, counter.visible);
    }

    [Fact]
    public void Leaving_the_page_mid_wait_gives_the_keys_back()
    {
        var r = OpenOptions(Level);
        r.Tap("AttackKey2");
        Assert.True(r.World.Input.KeysTaken);

        // Hides the panel directly, bypassing the Esc route, so the release of the keys has to
        // come from the panel being deactivated.
        r.Find("OptionsPanel").SetActive(false);
        r.Step();

        Assert.False(r.World.Input.KeysTaken);
        r.Find("SettingsPanel").SetActive(false);
        r.Key(Key.J);
        // J is still the attack key and deals its 50 damage, which shows that the abandoned wait
        // bound nothing and that the keys reach the game again.
        Assert.Equal(50, r.Zoravi.CurrentDamage);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("finger")]
    public void A_cooling_HUD_button_does_not_pulse_for_a_press_made_while_a_rebind_waits(string how)
    {
        var r = SceneRig.Start(Level).PastOpening();
        var attack = r.Zoravi.AttackButton;
        var pulse = attack.GetComponent<CoolingPress>()!;
        r.Key(Key.J); // fires: the button cools, and stays cooling behind the paused level's pages
        r.Key(Key.Escape);
        r.Tap("SettingsButton");
        r.Tap("OptionsButton");
        r.Tap("AttackKey2");
        // A precondition: the button must still be cooling, or the missing pulse below would prove
        // nothing.
        Assert.False(attack.GetComponent<UiButton>()!.Interactable);

        var input = r.World.Input;
        // The same press by three devices: the attack key, the pad's attack button, and a finger
        // at the centre of the HUD button that lies under the page.
        if (how == "key") input.Press(Key.J);
        else if (how == "pad") input.PressPad(PadButton.A);
        else input.Tap(attack.GetComponent<RectTransform>()!.ScreenRect.Center);
        r.Step();
        r.Step();

        Assert.False(pulse.IsPulsing, $"the HUD's attack button pulsed for a {how} press under the options page");
    }

    [Fact]
    public void The_pause_slot_that_holds_Esc_cannot_be_rebound()
    {
        var r = OpenOptions(Menu);
        r.Tap("PauseKey1");

        // The tap is answered with a message instead of a wait, so Esc can't be lost as the way
        // out.
        Assert.Null(Page(r).Listening);
        Assert.Contains("Esc always pauses", r.Text("OptionsMessage"));
    }

    [Fact]
    public void Reset_puts_back_every_default_key_and_the_captions_show_them()
    {
        var r = OpenOptions(Menu);
        // One change replaces a default key and the other fills an empty slot, so the reset has to
        // restore J and also clear X.
        r.Tap("AttackKey1");
        r.Key(Key.K);
        r.Tap("CameraZoomKey2");
        r.Key(Key.X);

        r.Tap("ResetKeysButton");

        Assert.Equal("J", Caption(r, InputAction.Attack, 0));
        Assert.Equal("–", Caption(r, InputAction.CameraZoom, 1));
        Assert.Equal("Every key is back to its default.", r.Text("OptionsMessage"));
        // A fresh world reads its bindings from the same store, which shows that the reset was
        // stored and not just applied to the running game.
        var restarted = new World(new WorldOptions { Store = r.Store }).Input.Bindings;
        foreach (var action in KeyBindings.Actions) Assert.Equal(KeyBindings.DefaultsOf(action), restarted.KeysOf(action));
    }

    [Theory]
    [InlineData("MusicDown", AudioSettings.MusicKey, 90)]
    [InlineData("EffectsDown", AudioSettings.EffectsKey, 90)]
    [InlineData("MasterDown", AudioSettings.MasterKey, 90)]
    public void The_volume_steps_are_heard_at_once_and_stored(string button, string key, int percent)
    {
        var r = OpenOptions(Level);
        r.Tap(button);

        // One tap leaves 90 in three places that must agree: the store, the live audio level and
        // the page's text.
        Assert.Equal(percent, r.Store.GetInt(key));
        var audio = r.World.Audio;
        Assert.Equal(percent, key switch
        {
            AudioSettings.MusicKey => audio.MusicPercent,
            AudioSettings.EffectsKey => audio.EffectsPercent,
            _ => audio.MasterPercent,
        });
        // The label's name comes from the button's: MusicDown gives MusicPercent.
        Assert.Equal(percent + "%", r.Text(button.Replace("Down", "Percent", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 25)]
    [InlineData(0.999f, 100)] // the right end (its very edge is outside the track)
    public void A_finger_on_the_track_sets_the_level_under_it(float along, int percent)
    {
        // Starts at 60, which is none of the expected results, so a tap that did nothing would
        // fail each row.
        var r = OpenOptions(Menu, prepare: s => s.SetInt(AudioSettings.MusicKey, 60));
        Assert.Equal("60%", r.Text("MusicPercent"));
        var track = r.Find("MusicTrack").GetComponent<RectTransform>()!.ScreenRect;

        // The tap lands at a fraction of the track's width: 0.25 gives 25, and 0.999 has to come
        // out as 100 rather than 99.
        r.World.Input.Tap(new Vector2(track.X + track.Width * along, track.Center.Y));
        r.Step();
        r.Step();

        Assert.Equal(percent, r.World.Audio.MusicPercent);
        Assert.Equal(percent, r.Store.GetInt(AudioSettings.MusicKey));
    }

    [Fact]
    public void Fullscreen_and_the_window_size_reach_the_window_and_the_store_within_the_display()
    {
        var window = new FakeWindow(WindowSize.Within(1600, 900));
        var r = SceneRig.Start(Menu);
        // Registered after the scene starts but before the options page is opened, so the page
        // works on this window.
        r.World.Services.Register<IGameWindow>(window);
        r.Tap("SettingsButton");
        r.Tap("OptionsButton");

        // The window starts at 1280 × 720 and the display allows up to 1600 × 900. The first tap
        // reaches that size and the second has nowhere to go, so the size must hold.
        r.Tap("LargerWindow");
        r.Tap("LargerWindow");
        Assert.Equal(new WindowSize(1600, 900), window.Size);
        Assert.Equal("1600 × 900", r.Text("WindowSizeText"));
        Assert.Equal((1600, 900), (r.Store.GetInt(WindowOptions.WidthKey), r.Store.GetInt(WindowOptions.HeightKey)));

        r.Tap("FullscreenOnButton");
        Assert.True(window.Fullscreen);
        Assert.Equal(1, r.Store.GetInt(WindowOptions.FullscreenKey));
        Assert.True(r.Find("FullscreenOnFlower").ActiveSelf);

        // In fullscreen the new size is still passed to the window, and the message tells the
        // player when it will show.
        r.Tap("SmallerWindow");
        Assert.Equal(new WindowSize(1280, 720), window.Size);
        Assert.Contains("when it leaves fullscreen", r.Text("OptionsMessage"));
        r.Tap("FullscreenOffButton");
        Assert.False(window.Fullscreen);
        Assert.Equal(0, r.Store.GetInt(WindowOptions.FullscreenKey));
    }

    /// <summary>
    /// A size must fit in both directions. On 1366 × 768, 960 and 1280 wide fit and 1600 doesn't.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, new[] { 960, 1280, 1600, 1920 })]
    [InlineData(1366, 768, new[] { 960, 1280 })]
    [InlineData(800, 600, new[] { 960 })]     // smaller than every size: the smallest stays, held to the display
    [InlineData(0, 0, new[] { 960, 1280, 1600, 1920, 2560, 3840 })] // a display that reports nothing
    public void The_sizes_offered_are_those_that_fit_the_display(int width, int height, int[] widths) =>
        Assert.Equal(widths, WindowSize.Within(width, height).Select(s => s.Width));

    /// <summary>
    /// Stands in for the platform window and records what the page asks of it. Resize accepts
    /// whatever it is given, so staying within the offered sizes is up to the caller.
    /// </summary>
    private sealed class FakeWindow(IReadOnlyList<WindowSize> sizes) : IGameWindow
    {
        public bool Fullscreen { get; set; }

        public WindowSize Size { get; private set; } = new(1280, 720);

        public IReadOnlyList<WindowSize> Sizes { get; } = sizes;

        public void Resize(WindowSize size) => Size = size;
    }
}
