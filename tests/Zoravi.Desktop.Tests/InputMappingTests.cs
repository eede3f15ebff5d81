using Zoravi.Content;

namespace Zoravi.Desktop.Tests;

/// <summary>Device state and scripts through the desktop input into a running world's canvas.</summary>
public sealed class InputMappingTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A world with one button at canvas (100, 100)–(300, 180), counting clicks, with J bound to it.</summary>
    private sealed class Stage
    {
        public Stage(InputScriptPlayer? script = null)
        {
            World = new World(new WorldOptions { RethrowExceptions = true });
            var canvas = World.Add(UiKit.Canvas("Canvas"));
            Button = UiKit.Button(null, canvas, "Button", Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 80f), "Go", Color.White);
            Button.OnClick(() => Clicks++);
            Button.GameObject.AddComponent(new UiKeyBinding { Target = Button }.Bind(Key.J));
            Input = new DesktopInput(script);
            World.Tick(Frame);
        }

        public World World { get; }

        public UiButton Button { get; }

        public DesktopInput Input { get; }

        public int Clicks { get; private set; }

        public long Frames { get; private set; }

        public void Step(DeviceSnapshot devices, Letterbox box)
        {
            Frames++;
            Input.Apply(World.Input, devices, box, Frames * Frame, Frames);
            World.Tick(Frame);
        }

        public void Step(Letterbox box) => Step(new DeviceSnapshot(), box);
    }

    private static DeviceSnapshot Mouse(Vector2 window, bool down, bool pressed = false)
    {
        var d = new DeviceSnapshot { MouseWindow = window };
        d.ButtonsDown[0] = down;
        d.ButtonsPressed[0] = pressed;
        return d;
    }

    public static TheoryData<int, int, float, float, bool> Clicks => new()
    {
        // window size, a window point, whether it lands on the button
        { 1280, 720, 200f, 140f, true },
        { 1920, 1080, 300f, 210f, true },     // scaled 1.5: canvas (200, 140)
        { 1920, 1080, 200f, 140f, false },    // canvas (133, 93): above the button
        { 1280, 1000, 200f, 280f, true },     // bars of 140 above and below: canvas (200, 140)
        { 1280, 1000, 200f, 140f, false },    // canvas (200, 0): on the top bar's level, off the button
        { 1600, 720, 360f, 140f, true },      // bars of 160 at the sides: canvas (200, 140)
        { 1600, 720, 200f, 140f, false },     // canvas (40, 140): left of the button
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void The_left_button_is_a_finger_on_the_canvas_wherever_the_window_puts_it(int width, int height, float x, float y, bool hits)
    {
        var stage = new Stage();
        var box = Letterbox.Fit(width, height);
        var at = new Vector2(x, y);

        stage.Step(Mouse(at, down: true, pressed: true), box);
        stage.Step(Mouse(at, down: false), box);
        stage.Step(Mouse(at, down: false), box);

        Assert.Equal(hits ? 1 : 0, stage.Clicks);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)] // it left the window: the spot it left from is not hovered
    [InlineData(false, true, false, true)]   // a drag held beyond the edge keeps its place
    [InlineData(true, false, true, false)]   // a scripted run points only where its script does
    public void Only_a_pointer_over_the_window_hovers_a_button(bool inWindow, bool held, bool scripted, bool hovered)
    {
        var stage = new Stage(scripted ? new InputScriptPlayer(InputScript.Parse("f900 quit")) : null);
        var box = Letterbox.Fit(1280, 720);
        var devices = Mouse(new Vector2(200f, 140f), down: held);
        devices.PointerInWindow = inWindow;

        stage.Step(devices, box);
        stage.Step(devices, box);

        Assert.Equal(hovered, stage.World.Ui.HoveredObject == stage.Button.GameObject);
    }

    [Fact]
    public void A_click_quicker_than_a_frame_still_clicks()
    {
        var stage = new Stage();
        var box = Letterbox.Fit(1280, 720);

        stage.Step(Mouse(new Vector2(150f, 120f), down: false, pressed: true), box);
        stage.Step(box);
        stage.Step(box);

        Assert.Equal(1, stage.Clicks);
    }

    [Theory]
    [InlineData(true, false, 1)]   // held for a frame, then let go
    [InlineData(false, true, 1)]   // tapped between two polls
    [InlineData(true, true, 1)]    // went down since the last poll and still held: one press, not two
    public void A_bound_key_clicks_its_button(bool held, bool tapped, int clicks)
    {
        var stage = new Stage();
        var box = Letterbox.Fit(1280, 720);
        var key = new DeviceSnapshot();
        if (held) key.KeysDown.Add(Key.J);
        if (tapped) key.KeysPressed.Add(Key.J);

        stage.Step(key, box);
        stage.Step(box);
        stage.Step(box);

        Assert.Equal(clicks, stage.Clicks);
    }

    [Fact]
    public void Alt_and_enter_toggle_the_window_and_press_nothing_bound_to_enter()
    {
        var stage = new Stage();
        stage.Button.GameObject.AddComponent(new UiKeyBinding { Target = stage.Button }.Bind(Key.Enter));
        var box = Letterbox.Fit(1280, 720);
        DeviceSnapshot Keys(bool pressed, params Key[] down)
        {
            var d = new DeviceSnapshot();
            foreach (var k in down) d.KeysDown.Add(k);
            if (pressed) d.KeysPressed.Add(Key.Enter);
            return d;
        }

        stage.Step(Keys(false, Key.LeftAlt), box);
        stage.Step(Keys(true, Key.LeftAlt, Key.Enter), box);
        Assert.True(stage.Input.FullscreenRequested);
        // Alt let go before Enter: Enter is still the window's.
        stage.Step(Keys(false, Key.Enter), box);
        Assert.False(stage.Input.FullscreenRequested);
        stage.Step(Keys(false), box);
        // A tap of the chord quicker than a frame.
        stage.Step(Keys(true, Key.RightAlt), box);
        Assert.True(stage.Input.FullscreenRequested);
        stage.Step(Keys(false), box);
        stage.Step(box);
        Assert.Equal(0, stage.Clicks);

        // Enter on its own still presses its button.
        stage.Step(Keys(true, Key.Enter), box);
        stage.Step(box);
        stage.Step(box);
        Assert.Equal(1, stage.Clicks);
        Assert.False(stage.Input.FullscreenRequested);
    }

    [Theory]
    [InlineData(0.1f, 0.12f, 0f, 0f)]            // a worn stick resting off centre reads nothing
    [InlineData(0f, -1f, 0f, 1f)]                // pushed away from the player is up
    [InlineData(0.6f, 0f, 0.5f, 0f)]             // past the dead zone the lean is stretched back to 0..1
    [InlineData(-1f, 1f, -0.7071f, -0.7071f)]    // a square pad's corner is no more than full lean
    [InlineData(float.NaN, 0f, 0f, 0f)]
    public void A_pad_stick_loses_its_dead_zone_and_reads_y_up(float rawX, float rawY, float x, float y)
    {
        var stage = new Stage();
        var box = Letterbox.Fit(1280, 720);

        stage.Step(new DeviceSnapshot { LeftStickRaw = new Vector2(rawX, rawY), RightStickRaw = new Vector2(rawX, rawY) }, box);

        Assert.Equal(x, stage.World.Input.LeftStick.X, 3);
        Assert.Equal(y, stage.World.Input.LeftStick.Y, 3);
        Assert.Equal(stage.World.Input.LeftStick, stage.World.Input.RightStick);
    }

    [Theory]
    [InlineData(true, false)]   // held for a frame, then let go
    [InlineData(false, true)]   // pressed and let go between two polls
    public void B_on_the_pad_clicks_the_button_bound_to_Esc_and_the_pad_becomes_the_device_in_use(bool held, bool tapped)
    {
        var stage = new Stage();
        stage.Button.GameObject.AddComponent(new UiKeyBinding { Target = stage.Button }.Bind(Key.Escape));
        var box = Letterbox.Fit(1280, 720);
        var pad = new DeviceSnapshot();
        if (held) pad.PadDown.Add(PadButton.B);
        if (tapped) pad.PadPressed.Add(PadButton.B);

        stage.Step(pad, box);
        stage.Step(box);
        stage.Step(box);

        Assert.Equal(1, stage.Clicks);
        Assert.Equal(InputDevice.Pad, stage.World.Input.LastDevice);
    }

    [Fact]
    public void A_script_presses_pad_buttons_and_leans_sticks_beside_the_real_pad()
    {
        var script = new InputScriptPlayer(InputScript.Parse("""
            f1 pad a
            f2 pad a
            f4 stick left 0 1
            """));
        var stage = new Stage(script);
        var box = Letterbox.Fit(1280, 720);
        for (var i = 0; i < 5; i++) stage.Step(box);

        // The first A shows the focus on the only button, the second presses it.
        Assert.Equal(1, stage.Clicks);
        Assert.Equal(new Vector2(0f, 1f), stage.World.Input.LeftStick);
        // A real stick leaning wins over the script's.
        stage.Step(new DeviceSnapshot { LeftStickRaw = new Vector2(1f, 0f) }, box);
        Assert.Equal(new Vector2(1f, 0f), stage.World.Input.LeftStick);
    }

    [Fact]
    public void A_disabled_button_ignores_its_key_and_the_mouse_until_enabled_again()
    {
        var stage = new Stage();
        var box = Letterbox.Fit(1280, 720);
        stage.Button.Interactable = false;
        var key = new DeviceSnapshot();
        key.KeysDown.Add(Key.J);

        stage.Step(key, box);
        stage.Step(box);
        stage.Step(Mouse(new Vector2(150f, 120f), down: true, pressed: true), box);
        stage.Step(box);
        Assert.Equal(0, stage.Clicks);

        stage.Button.Interactable = true;
        stage.Step(key, box);
        stage.Step(box);
        Assert.Equal(1, stage.Clicks);
    }

    [Fact]
    public void A_script_holds_keys_and_clicks_at_canvas_points_beside_the_real_devices()
    {
        var script = new InputScriptPlayer(InputScript.Parse("""
            f2 hold d
            f4 release d
            f5 click 150 120
            """));
        var stage = new Stage(script);
        var box = Letterbox.Fit(1920, 1080);
        var held = new List<bool>();

        for (var i = 0; i < 8; i++)
        {
            stage.Step(box);
            held.Add(stage.World.Input.GetKey(Key.D));
        }

        Assert.Equal([false, true, true, false, false, false, false, false], held);
        Assert.Equal(1, stage.Clicks);
        Assert.Equal(new Vector2(150f, 120f), stage.World.Input.MousePosition);
    }
}
