/*
 * Tests the immediate-mode GUI, where a behaviour's OnGui describes its controls anew in each pass
 * and Button returns true in the frame of a click. GuiProbe passes the Gui on to a lambda, so a
 * test can write its own controls. Tests then feed touches or a mouse position, step the world,
 * and read the clicks or the draw commands in World.Gui.Commands.
 */
namespace Zoravi.Tests.Engine.Ui;

public class GuiTests
{
    private sealed class GuiProbe : Behaviour
    {
        public Action<Gui>? Draw { get; set; }

        protected internal override void OnGui(Gui gui) => Draw?.Invoke(gui);
    }

    /// <summary>
    /// The two buttons span y 50 to 80 and y 85 to 115 at the same x, so the touch points in the
    /// tests differ mostly in y.
    /// </summary>
    private static readonly ScreenRect First = new(10, 50, 180, 30);
    private static readonly ScreenRect Second = new(10, 85, 180, 30);

    private static (TestWorld World, List<string> Clicks) TwoButtons()
    {
        var t = new TestWorld();
        var clicks = new List<string>();
        t.Spawn("spawner").AddComponent(new GuiProbe
        {
            Draw = gui =>
            {
                if (gui.Button(First, "Floating Text")) clicks.Add($"first@{t.Time.FrameCount}");
                if (gui.Button(Second, "3D text")) clicks.Add($"second@{t.Time.FrameCount}");
            },
        });
        // This is frame 1. In the click test the finger goes down in frame 2 and lifts in frame 3,
        // hence "first@3".
        t.Step();
        return (t, clicks);
    }

    [Theory]
    [InlineData(20f, 60f, 30f, 70f, "first@3")]    // down and up inside: true in the frame of the lift
    [InlineData(20f, 60f, 20f, 95f, "")]           // up on the other button
    [InlineData(20f, 40f, 20f, 60f, "")]           // down outside, up inside
    [InlineData(20f, 90f, 300f, 90f, "")]          // dragged away before lifting
    public void A_gui_button_is_clicked_by_a_finger_going_down_and_up_on_it(float downX, float downY, float upX, float upY, string expected)
    {
        var (t, clicks) = TwoButtons();
        t.World.Input.SetTouch(0, new Vector2(downX, downY));
        t.Step();
        t.World.Input.SetTouch(0, new Vector2(upX, upY));
        t.World.Input.EndTouch(0);
        t.Step();
        // One frame more than the click needs, to show that the lift is not reported twice.
        t.Step();
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void The_pass_collects_this_frames_commands_only()
    {
        var t = new TestWorld();
        var frame = 0;
        t.Spawn("controller").AddComponent(new GuiProbe
        {
            Draw = gui =>
            {
                // The box is drawn in the first pass alone, so it would still be listed after the
                // second Step if commands piled up. The screen is 1280 wide, which puts it at x
                // 1020.
                if (frame == 0) gui.Box(new ScreenRect(gui.ScreenWidth - 260, 10, 250, 150), "Interaction");
                gui.Label(new ScreenRect(gui.ScreenWidth - 245, 30, 250, 30), "Up/Down Arrow", new GuiStyle { FontSize = 20, TextColor = Color.Yellow });
                frame++;
            },
        });

        t.Step();
        var commands = t.World.Gui.Commands;
        Assert.Equal([GuiCommandKind.Box, GuiCommandKind.Label], commands.Select(c => c.Kind));
        Assert.Equal(new ScreenRect(1020, 10, 250, 150), commands[0].Rect);
        Assert.Equal(TextAnchor.UpperCenter, commands[0].Style.Alignment);
        Assert.Equal((20f, Color.Yellow), (commands[1].Style.FontSize, commands[1].Style.TextColor));

        t.Step();
        Assert.Equal("Up/Down Arrow", Assert.Single(t.World.Gui.Commands).Text);
    }

    [Fact]
    public void A_held_gui_button_is_drawn_pressed_and_a_hovered_one_highlighted()
    {
        var (t, _) = TwoButtons();
        t.World.Input.SetTouch(0, new Vector2(20, 60));
        // The finger holds the first button while the mouse rests on the second; the two pointers
        // must not disturb each other's state.
        t.World.Input.SetMousePosition(new Vector2(20, 100));
        t.Step();
        t.Step();
        Assert.Equal([UiButtonState.Pressed, UiButtonState.Highlighted], t.World.Gui.Commands.Select(c => c.State));
    }
}
