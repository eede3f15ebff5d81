/*
 * Checks the input state as a script sees it, one frame at a time. Each test feeds device events
 * such as Hold, Press, SetTouch or AddWheel into the Input of a fresh TestWorld, runs a Step, and
 * only then reads keys, buttons, axes or touches. The Step between event and read is essential,
 * because down, up, movement and touch phases are defined per frame. Several events fed before one
 * Step show how short presses are spread over later frames.
 */
namespace Zoravi.Tests.Engine.Input;

public class InputStateTests
{
    /// <summary>
    /// Reads the three flags together, so one comparison also catches a flag that should have been
    /// off. The order is held, down, up: a key's first frame is (true, true, false) and its release
    /// frame (false, false, true).
    /// </summary>
    private static (bool Held, bool Down, bool Up) Read(InputState input, Key key) =>
        (input.GetKey(key), input.GetKeyDown(key), input.GetKeyUp(key));

    [Fact]
    public void A_held_key_is_down_for_one_frame_and_up_for_one_frame()
    {
        var t = new TestWorld();
        var input = t.World.Input;

        input.Hold(Key.J);
        t.Step();
        Assert.Equal((true, true, false), Read(input, Key.J));
        // No new event comes before this step, so the key stays held and only its down edge drops.
        t.Step();
        Assert.Equal((true, false, false), Read(input, Key.J));

        input.Release(Key.J);
        t.Step();
        Assert.Equal((false, false, true), Read(input, Key.J));
        t.Step();
        Assert.Equal((false, false, false), Read(input, Key.J));
    }

    [Fact]
    public void A_press_lasts_one_frame_and_presses_in_a_row_get_an_up_frame_between()
    {
        var t = new TestWorld();
        var input = t.World.Input;

        // Both presses are queued before any frame runs. Each takes a down frame and an up frame,
        // so two presses fill four frames and the fifth is idle.
        input.Press(Key.Space);
        input.Press(Key.Space);
        var frames = new List<(bool, bool, bool)>();
        for (var i = 0; i < 5; i++)
        {
            t.Step();
            frames.Add(Read(input, Key.Space));
        }
        Assert.Equal([(true, true, false), (false, false, true), (true, true, false), (false, false, true), (false, false, false)], frames);
    }

    [Fact]
    public void A_key_held_and_let_go_between_two_frames_is_still_seen_as_a_press()
    {
        var t = new TestWorld();
        var input = t.World.Input;

        // The release arrives before any frame has seen the key. It has to wait a frame: the first
        // step shows held and down, the second shows up. Applied at once, the press would be lost.
        input.Hold(Key.O);
        input.Release(Key.O);
        t.Step();
        Assert.Equal((true, true, false), Read(input, Key.O));
        t.Step();
        Assert.Equal((false, false, true), Read(input, Key.O));
    }

    [Fact]
    public void Mouse_buttons_have_edges_and_any_key_down_counts_them()
    {
        var t = new TestWorld();
        var input = t.World.Input;

        input.HoldMouse(1);
        t.Step();
        Assert.True(input.GetMouseButtonDown(1));
        // Mouse button 1 also drives the named button "Fire2", so the edge must show under both
        // names.
        Assert.True(input.GetButtonDown("Fire2"));
        Assert.True(input.AnyKeyDown);
        Assert.False(input.GetMouseButton(0));

        t.Step();
        Assert.True(input.GetButton("Fire2"));
        Assert.False(input.GetButtonDown("Fire2"));
        // AnyKeyDown is an edge and falls in the second frame, while AnyKey stays true for as long
        // as the button is held.
        Assert.False(input.AnyKeyDown);
        Assert.True(input.AnyKey);

        input.ReleaseMouse(1);
        t.Step();
        Assert.True(input.GetMouseButtonUp(1));
        // In the release frame the up edge is set but the button no longer counts as held.
        Assert.False(input.AnyKey);

        // Button indexes are range checked: 0 and 1 are read above without error, 3 throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetMouseButton(3));
    }

    [Fact]
    public void Named_buttons_follow_their_keys_and_an_unset_key_is_never_held()
    {
        var t = new TestWorld();
        var input = t.World.Input;

        input.Press(Key.Space);
        t.Step();
        Assert.True(input.GetButtonDown("Jump"));
        Assert.True(input.GetKeyDown("space"));
        // Key.None stands for no key, so it reads false even in a frame where another key went
        // down.
        Assert.False(input.GetKey(Key.None));
        Assert.False(input.GetKeyUp(Key.None));
    }

    [Theory]
    [InlineData("Horizontal")]
    [InlineData("Vertical")]
    [InlineData("Mouse X")]
    [InlineData("Mouse Y")]
    [InlineData("Mouse ScrollWheel")]
    public void The_named_axes_exist(string axis)
    {
        var input = new TestWorld().World.Input;
        // With no input an axis reads zero, and the call returning at all is the real check, since
        // an unknown name throws.
        Assert.Equal(0f, input.GetAxis(axis));
        Assert.Equal(0f, input.GetAxisRaw(axis));
    }

    [Fact]
    public void Unknown_axis_and_button_names_are_errors_not_silent_zeros()
    {
        var input = new TestWorld().World.Input;
        // Axis names are case sensitive: "Horizontal" is accepted and "horizontal" throws.
        Assert.Throws<ArgumentException>(() => input.GetAxis("horizontal"));
        Assert.Throws<ArgumentException>(() => input.GetButton("Fire9"));
        Assert.Throws<ArgumentException>(() => input.GetKeyDown("nokey"));
    }

    [Fact]
    public void Key_axes_ease_towards_the_keys_and_snap_through_zero_on_a_reversal()
    {
        var t = new TestWorld();
        var input = t.World.Input;
        var seen = new List<(float Smooth, float Raw)>();
        void Frame()
        {
            // The step is 0.1 s, so the expected values show the easing rate directly. Rounding to
            // three decimals keeps accumulated float error out of the exact comparison.
            t.Step(0.1f);
            seen.Add((MathF.Round(input.GetAxis("Horizontal"), 3), input.GetAxisRaw("Horizontal")));
        }

        input.Hold(Key.D);
        for (var i = 0; i < 4; i++) Frame();
        input.Release(Key.D);
        Frame();
        input.Hold(Key.Left);
        Frame();
        Frame();

        // The smooth value moves 3 per second, 0.3 a frame, and is capped at 1, so the fourth
        // frame gives 1 and not 1.2. After the release it falls to 0.7. Holding the opposite key
        // drops that 0.7 to zero first and then moves 0.3, giving -0.3 where plain easing would
        // give 0.4. The raw value jumps straight to 1, 0 or -1.
        Assert.Equal([(0.3f, 1f), (0.6f, 1f), (0.9f, 1f), (1f, 1f), (0.7f, 0f), (-0.3f, -1f), (-0.6f, -1f)], seen);
    }

    /// <summary>
    /// W with Down cancels just as W with S does, so the sign comes from the direction and not from
    /// which pair of keys is used.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 1f)]
    [InlineData(new[] { Key.Up }, 1f)]
    [InlineData(new[] { Key.S }, -1f)]
    [InlineData(new[] { Key.W, Key.S }, 0f)]
    [InlineData(new[] { Key.W, Key.Down }, 0f)]
    public void Vertical_reads_w_s_and_the_arrows_and_opposites_cancel(Key[] held, float expected)
    {
        var t = new TestWorld();
        foreach (var k in held) t.World.Input.Hold(k);
        t.Step();
        Assert.Equal(expected, t.World.Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void Mouse_axes_are_the_pointer_movement_scaled_with_up_positive_and_the_wheel_lasts_one_frame()
    {
        var t = new TestWorld();
        var input = t.World.Input;

        input.SetMousePosition(new Vector2(600, 300));
        t.Step();
        // The first position only sets the starting point. Counting it as movement would make the
        // axis jump when the pointer first appears.
        Assert.Equal(0f, input.GetAxis("Mouse X"));

        input.SetMousePosition(new Vector2(610, 280));
        input.AddWheel(2);
        t.Step();
        // MouseDelta keeps the pointer's own direction, where y grows downwards. The axes scale by
        // 0.1 and flip y: 10 gives 1, -20 gives 2, and a wheel of 2 gives 0.2.
        Assert.Equal(new Vector2(10, -20), input.MouseDelta);
        Assert.Equal(1f, input.GetAxis("Mouse X"), 5);
        Assert.Equal(2f, input.GetAxis("Mouse Y"), 5);
        Assert.Equal(0.2f, input.GetAxis("Mouse ScrollWheel"), 5);

        t.Step();
        Assert.Equal(0f, input.GetAxis("Mouse X"));
        Assert.Equal(0f, input.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void Without_mouse_movement_the_mouse_axes_follow_the_first_finger()
    {
        var t = new TestWorld();
        var input = t.World.Input;
        // The first step records where the finger landed. The second sees a move of (30, 10),
        // which the same 0.1 scale and flipped y turn into 3 and -1.
        input.SetTouch(3, new Vector2(100, 100));
        t.Step();
        input.SetTouch(3, new Vector2(130, 110));
        t.Step();
        Assert.Equal(3f, input.GetAxisRaw("Mouse X"), 5);
        Assert.Equal(-1f, input.GetAxisRaw("Mouse Y"), 5);
    }

    [Fact]
    public void A_touch_goes_through_began_stationary_moved_and_ended_then_is_gone()
    {
        var t = new TestWorld();
        var input = t.World.Input;
        var phases = new List<(TouchPhase, Vector2 Delta)>();
        void Frame()
        {
            t.Step();
            Assert.InRange(input.TouchCount, 0, 1);
            // Frames without a touch add nothing, so five frames leave four entries and the last
            // one proves that the finger is gone.
            if (input.TouchCount == 1) phases.Add((input.GetTouch(0).Phase, input.GetTouch(0).Delta));
        }

        input.SetTouch(7, new Vector2(10, 10));
        Frame();
        Frame();
        input.SetTouch(7, new Vector2(15, 30));
        Frame();
        // An ended touch stays listed for one more frame with phase Ended, so scripts can react to
        // it before its id disappears.
        input.EndTouch(7);
        Frame();
        Frame();

        Assert.Equal([(TouchPhase.Began, Vector2.Zero), (TouchPhase.Stationary, Vector2.Zero), (TouchPhase.Moved, new Vector2(5, 20)), (TouchPhase.Ended, Vector2.Zero)], phases);
        Assert.Equal(0, input.TouchCount);
        Assert.False(input.TryGetTouchById(7, out _));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_begins_and_ends_and_fingers_keep_their_order()
    {
        var t = new TestWorld();
        var input = t.World.Input;

        input.SetTouch(5, new Vector2(1, 1));
        input.Tap(new Vector2(50, 60), id: 2);
        t.Step();
        // Touches are listed in order of arrival and not by id, so 5 comes before 2.
        Assert.Equal([5, 2], input.Touches.Select(x => x.Id));
        Assert.All(input.Touches, x => Assert.Equal(TouchPhase.Began, x.Phase));

        // The tap's end was held back a frame, as with a short key press, so Began and Ended are
        // seen in separate frames.
        t.Step();
        Assert.True(input.TryGetTouchById(2, out var tap));
        Assert.Equal(TouchPhase.Ended, tap.Phase);
        Assert.Equal(new Vector2(50, 60), tap.StartPosition);

        t.Step();
        Assert.Equal([5], input.Touches.Select(x => x.Id));
        // With finger 2 removed only index 0 is left, and an index equal to the count throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(1));
    }

    [Fact]
    public void Releasing_everything_lets_go_of_keys_buttons_and_fingers()
    {
        var t = new TestWorld();
        var input = t.World.Input;
        input.Hold(Key.W);
        input.HoldMouse(0);
        input.SetTouch(0, new Vector2(5, 5));
        t.Step();

        // Everything is let go through the normal release path, so the next step still reports up
        // edges and an Ended touch.
        input.ReleaseAll();
        t.Step();
        Assert.True(input.GetKeyUp(Key.W));
        Assert.True(input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
    }
}
