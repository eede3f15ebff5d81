/*
 * Tests game pad input on the UI canvas: focus moves by D-pad or left stick, A presses the focused
 * button, and UiKeyBinding lets a pad button click a button directly. Most tests share Page, a
 * menu whose buttons log their names when clicked, and use PressPad to tap a pad button. A tap
 * first goes to a reachable binding; A falls back to the focus when none takes it. The last tests
 * cover which device counts as last used and how the pad's stick ranks against keys and a finger
 * on the joystick.
 */
namespace Zoravi.Tests.Engine.Ui;

/// <summary>The pad on the canvas: its buttons work bindings as keys do, its D-pad moves a focus and A presses it.</summary>
public class PadTests
{
    /// <summary>
    /// Two frames pass because a click comes when the button is let go; after a single frame the
    /// press could still be open and a check of the clicks would come too early.
    /// </summary>
    private static void PressPad(UiStage stage, PadButton button)
    {
        stage.Input.PressPad(button);
        stage.Step();
        stage.Step();
    }

    /// <summary>
    /// A page of six buttons, as a menu lays them: a wide one on top bound to Enter, two side by
    /// side under it, a wide one under those, and a way back in the top-left corner.
    /// <code>
    ///  [back]
    ///          [      play      ]
    ///          [ left ] [ right ]
    ///          [      wide      ]
    ///          [a] [b] [c]
    /// </code>
    /// </summary>
    private static (UiStage Stage, Dictionary<string, UiButton> Buttons, List<string> Clicks) Page()
    {
        var stage = new UiStage();
        var clicks = new List<string>();
        var buttons = new Dictionary<string, UiButton>();
        // Just the buttons given keys get a binding. That matters for the focus too: "play" is
        // where it starts because it is bound to Enter.
        void Add(string name, ScreenRect rect, params Key[] keys)
        {
            var b = stage.Button(name, rect, () => clicks.Add(name));
            if (keys.Length > 0) b.GameObject.AddComponent<UiKeyBinding>().Bind(keys);
            buttons[name] = b;
        }
        Add("back", new ScreenRect(24, 12, 150, 64), Key.Escape);
        Add("play", new ScreenRect(750, 322, 420, 96), Key.Enter);
        Add("left", new ScreenRect(750, 438, 204, 66));
        Add("right", new ScreenRect(966, 438, 204, 66));
        Add("wide", new ScreenRect(750, 524, 420, 60));
        Add("a", new ScreenRect(750, 600, 136, 56));
        Add("b", new ScreenRect(892, 600, 136, 56));
        Add("c", new ScreenRect(1034, 600, 136, 56));
        stage.Step();
        return (stage, buttons, clicks);
    }

    /// <summary>
    /// Gives null while nothing has the focus.
    /// </summary>
    private static string? Focused(UiStage stage) => stage.World.Ui.FocusedObject?.Name;

    /// <summary>
    /// Worked from the centres: "play" and "wide" sit at x 960, "left" at 852 and "right" at 1068.
    /// Going down from "play" both are 108 away, and the tie goes to "left". From "wide", "b" is
    /// also at 960, so it wins over "a" and "c". "back" lies far above "play" but is still what is
    /// found to the left.
    /// </summary>
    [Theory]
    [InlineData("", "play")]                       // the page's main action (bound to Enter) first
    [InlineData("down", "left")]                   // down from a wide button: the left of the two under it
    [InlineData("down right", "right")]
    [InlineData("down right right", "right")]      // nothing further: it stays
    [InlineData("down right down", "wide")]
    [InlineData("down down down", "b")]            // straight under the middle
    [InlineData("down down down left", "a")]
    [InlineData("down down down right up", "wide")]
    [InlineData("down right left up", "play")]
    [InlineData("right", "play")]                  // past the wide button's right end there is nothing
    [InlineData("left", "back")]
    [InlineData("left right", "play")]
    public void The_d_pad_moves_the_focus_to_the_nearest_button_that_way(string moves, string focused)
    {
        var (stage, _, clicks) = Page();
        // The first press only shows the focus where it starts.
        PressPad(stage, PadButton.DPadDown);
        Assert.Equal("play", Focused(stage));
        Assert.True(stage.World.Ui.IsFocusShown);

        // Dropping empty entries matters for the "" case: the one empty word would otherwise reach
        // the default arm below and press right.
        foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            PressPad(stage, move switch
            {
                "up" => PadButton.DPadUp,
                "down" => PadButton.DPadDown,
                "left" => PadButton.DPadLeft,
                _ => PadButton.DPadRight,
            });
        }

        Assert.Equal(focused, Focused(stage));
        // Moving the focus must not click by itself; the A press that follows then has to click
        // the very button that FocusedObject names.
        Assert.Empty(clicks);
        PressPad(stage, PadButton.A);
        Assert.Equal([focused], clicks);
    }

    [Fact]
    public void A_flick_of_the_left_stick_steps_the_focus_once_until_it_comes_back()
    {
        var (stage, _, _) = Page();
        PressPad(stage, PadButton.DPadDown);

        // The stick's y points up, so -0.9 means down, and the small x is outweighed. Held for
        // five frames it moves one step; a step per frame would have gone on past "left" to
        // "wide".
        stage.Input.SetSticks(new Vector2(0.1f, -0.9f), Vector2.Zero);
        for (var i = 0; i < 5; i++) stage.Step();
        Assert.Equal("left", Focused(stage));

        // The stick has to come back to the centre before another push counts, so this frame in
        // between is needed.
        stage.Input.SetSticks(Vector2.Zero, Vector2.Zero);
        stage.Step();
        stage.Input.SetSticks(new Vector2(0.8f, 0.2f), Vector2.Zero);
        stage.Step();
        Assert.Equal("right", Focused(stage));
    }

    [Fact]
    public void A_presses_the_focus_as_a_finger_would_and_clicks_when_let_go()
    {
        var (stage, buttons, clicks) = Page();
        PressPad(stage, PadButton.DPadDown);

        // HoldPad keeps the button down until ReleasePad, unlike the tap in PressPad, so the held
        // state can be looked at before the click.
        stage.Input.HoldPad(PadButton.A);
        stage.Step();
        Assert.True(buttons["play"].IsHeld);
        Assert.Empty(clicks);
        stage.Input.ReleasePad(PadButton.A);
        stage.Step();
        Assert.False(buttons["play"].IsHeld);
        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void The_focus_leaves_a_button_that_is_covered_hidden_or_switched_off_and_skips_it()
    {
        var (stage, buttons, clicks) = Page();
        PressPad(stage, PadButton.DPadDown);
        PressPad(stage, PadButton.DPadDown);
        Assert.Equal("left", Focused(stage));

        // A focused button that can no longer be pressed loses the focus at the next frame. It
        // returns to "play", where it began, and the next press down passes over "left" and lands
        // on "right".
        buttons["left"].Interactable = false;
        stage.Step();
        Assert.Equal("play", Focused(stage));
        PressPad(stage, PadButton.DPadDown);
        Assert.Equal("right", Focused(stage));

        // A panel over the page: only its own buttons can take the focus.
        var panel = stage.Panel("panel", new ScreenRect(0, 0, 1280, 720));
        // "yes" is a child of the panel, so it stays reachable while the panel covers the whole
        // page. As the one choice left, it keeps the focus whichever way the D-pad goes.
        var yes = stage.Button("yes", new ScreenRect(560, 500, 200, 60), () => clicks.Add("yes"), panel.GameObject);
        stage.Step();
        Assert.Equal("yes", Focused(stage));
        PressPad(stage, PadButton.DPadRight);
        PressPad(stage, PadButton.DPadDown);
        Assert.Equal("yes", Focused(stage));
        PressPad(stage, PadButton.A);
        Assert.Equal(["yes"], clicks);

        panel.GameObject.SetActive(false);
        stage.Step();
        // With the panel gone, the focus starts again at the page's main action, not at "right",
        // where it was before the panel opened.
        Assert.Equal("play", Focused(stage));
        Assert.False(yes.IsHeld);
    }

    [Fact]
    public void With_no_pad_used_there_is_no_focus_and_keys_or_the_mouse_hide_its_ring()
    {
        var (stage, _, clicks) = Page();
        stage.PressKey(Key.Digit1);
        // The tap lands on empty canvas: "back" begins at x 24 and the lower row at x 750.
        stage.Tap(new Vector2(10, 700));
        Assert.Null(stage.World.Ui.FocusedObject);

        // The first pad press just brings the focus up, even when it is A, so nothing is clicked
        // that the player had not yet seen marked.
        PressPad(stage, PadButton.A);
        Assert.True(stage.World.Ui.IsFocusShown);
        Assert.Empty(clicks);

        stage.PressKey(Key.Digit1);
        Assert.Equal(InputDevice.KeyboardMouse, stage.Input.LastDevice);
        Assert.False(stage.World.Ui.IsFocusShown);
        // Using the keyboard hides the ring but keeps the focus itself in place.
        Assert.Equal("play", Focused(stage));
    }

    /// <summary>
    /// The fallback needs two things: Escape among the keys and no pad buttons of its own. An empty
    /// pad list counts as none, so the first case answers B, and once a list is given B works only
    /// if it is in it.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Escape }, new PadButton[0], PadButton.B, true)]        // B backs out wherever Esc does
    [InlineData(new[] { Key.Escape }, new PadButton[0], PadButton.Start, false)]
    [InlineData(new[] { Key.J }, new PadButton[0], PadButton.B, false)]
    [InlineData(new[] { Key.J }, new[] { PadButton.X }, PadButton.X, true)]
    [InlineData(new[] { Key.Escape, Key.P }, new[] { PadButton.Start }, PadButton.Start, true)]
    [InlineData(new[] { Key.Escape, Key.P }, new[] { PadButton.Start }, PadButton.B, false)] // its own buttons replace B
    [InlineData(new[] { Key.Escape }, new[] { PadButton.B, PadButton.Start }, PadButton.Start, true)]
    public void A_binding_answers_its_own_pad_buttons_else_B_for_Esc(Key[] keys, PadButton[] pad, PadButton pressed, bool clicks)
    {
        var stage = new UiStage();
        var seen = 0;
        var button = stage.Button("bound", new ScreenRect(500, 300, 200, 80), () => seen++);
        // Kept out of the focus, so that a click can come from the binding alone.
        button.Focusable = false;
        button.GameObject.AddComponent<UiKeyBinding>().Bind(keys).Pad(pad);
        stage.Step();

        PressPad(stage, pressed);

        Assert.Equal(clicks ? 1 : 0, seen);
    }

    [Fact]
    public void A_pad_button_goes_to_the_top_most_reachable_binding_and_a_bound_A_beats_the_focus()
    {
        var (stage, _, clicks) = Page();
        var attack = stage.Button("attack", new ScreenRect(1100, 640, 60, 60), () => clicks.Add("attack"));
        attack.Focusable = false;
        // "play" has the focus by the time A is pressed, so both could claim it; the binding has
        // to win and "play" must stay unclicked.
        attack.GameObject.AddComponent<UiKeyBinding>().Bind(Key.J).Pad(PadButton.A);
        stage.Step();

        PressPad(stage, PadButton.DPadDown);
        PressPad(stage, PadButton.A);
        Assert.Equal(["attack"], clicks);

        // B: the way back of the panel on show, not the page's under it.
        var panel = stage.Panel("panel", new ScreenRect(0, 0, 1280, 720));
        // Two bindings now answer B by way of Escape, this one and the page's "back". The panel
        // lies on top, so just "close" may be clicked.
        stage.Button("close", new ScreenRect(20, 20, 100, 60), () => clicks.Add("close"), panel.GameObject)
            .GameObject.AddComponent<UiKeyBinding>().Bind(Key.Escape);
        stage.Step();
        PressPad(stage, PadButton.B);
        // The panel also covers "attack", which puts its binding on A out of reach. A therefore
        // goes to the focus, now on "close", and that gives the second "close" in the list.
        PressPad(stage, PadButton.A);
        Assert.Equal(["attack", "close", "close"], clicks);
    }

    [Theory]
    [InlineData("pad", InputDevice.Pad)]
    [InlineData("stick", InputDevice.Pad)]
    [InlineData("nudge", InputDevice.KeyboardMouse)]   // a stick resting a little off centre is not a use
    [InlineData("pad key", InputDevice.KeyboardMouse)]
    [InlineData("pad click", InputDevice.KeyboardMouse)]
    [InlineData("pad mouse", InputDevice.KeyboardMouse)]
    [InlineData("pad still", InputDevice.Pad)]         // a mouse that stays put is not a use
    [InlineData("key stick", InputDevice.Pad)]
    public void The_last_device_is_the_one_last_used(string uses, InputDevice last)
    {
        var stage = new UiStage();
        // Sets the place the mouse rests at, so that "still" can report the same point again and
        // "mouse" a different one.
        stage.Input.SetMousePosition(new Vector2(600, 300));
        stage.Step();
        foreach (var use in uses.Split(' '))
        {
            // The two stick cases lie on either side of the threshold: a push of 0.7 counts as use
            // of the pad, 0.2 does not.
            switch (use)
            {
                case "pad": stage.Input.PressPad(PadButton.Y); break;
                case "stick": stage.Input.SetSticks(Vector2.Zero, new Vector2(0f, 0.7f)); break;
                case "nudge": stage.Input.SetSticks(new Vector2(0.2f, 0f), Vector2.Zero); break;
                case "key": stage.Input.Press(Key.W); break;
                case "click": stage.Input.PressMouse(1); break;
                case "mouse": stage.Input.SetMousePosition(new Vector2(640, 330)); break;
                case "still": stage.Input.SetMousePosition(new Vector2(600, 300)); break;
            }
            stage.Step();
            // The stick is centred after each use, and that return must not change which device
            // was last.
            stage.Input.SetSticks(Vector2.Zero, Vector2.Zero);
            stage.Step();
        }

        Assert.Equal(last, stage.Input.LastDevice);
    }

    [Fact]
    public void The_left_stick_drives_the_joystick_over_the_keys_and_a_finger_over_both()
    {
        var stage = new UiStage();
        var image = stage.Panel("JoyStick", new ScreenRect(100, 420, 200, 200));
        // Built without a Handle, as Value has to work with no knob to move.
        var stick = image.GameObject.AddComponent(new Joystick());
        stage.Step();

        stage.Input.Hold(Key.D);
        stage.Input.SetSticks(new Vector2(0f, 0.6f), Vector2.Zero);
        stage.Step();
        // D is held at the same time and would give x 1; the pad's stick replaces the keys and
        // does not mix with them. Its y already points up, so it passes through without a change
        // of sign.
        Assert.Equal(new Vector2(0f, 0.6f), stick.Value);

        stage.Input.SetSticks(Vector2.Zero, Vector2.Zero);
        stage.Step();
        Assert.Equal(new Vector2(1f, 0f), stick.Value);

        stage.Input.SetSticks(new Vector2(3f, 4f), Vector2.Zero);
        // The point is 100 pixels above the centre at (200, 520), which is full travel up. Pad
        // stick and key are both still in use here, so the finger must outrank the two.
        stage.Down(new Vector2(200, 420));
        Assert.Equal(new Vector2(0f, 1f), stick.Value);
        stage.Up();
        stage.Step();
        // With the finger gone the pad's stick rules again, still ahead of D. Its (3, 4) has
        // length 5 and is cut to length 1, which gives 0.6 and 0.8.
        Assert.Equal(0.6f, stick.Value.X, 4);
        Assert.Equal(0.8f, stick.Value.Y, 4);
    }
}
