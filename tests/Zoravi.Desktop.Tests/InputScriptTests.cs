/*
 * Checks the scripted-input format from text to per-frame state. InputScript.Parse turns lines
 * into events in file order, each due at a time in seconds or at a frame number, and
 * InputScriptPlayer plays them back. A test calls Advance with the current seconds and frame, both
 * rising, and then reads what that step left behind. Presses, clicks and pad presses last for one
 * Advance, while held keys, held buttons and stick positions stay until another line changes them.
 */
namespace Zoravi.Desktop.Tests;

public sealed class InputScriptTests
{
    [Fact]
    public void Every_action_reads_with_its_arguments_and_time()
    {
        var script = InputScript.Parse("""
            # a comment line
            0.5 press j          # trailing comment
            1   hold left shift
            2.25s release left shift
            3 click 640 360
            3.5 click 900 200 right
            4 down 200 500 middle
            4.2 move 320.5 500
            4.4 up 320 500
            f300 wheel -2
            9 quit
            """);

        var e = script.Events;
        // Eleven lines of text give ten events, because the comment line yields none.
        Assert.Equal(10, e.Count);
        Assert.Equal((0.5, ScriptAction.Press, Key.J), (e[0].Seconds!.Value, e[0].Action, e[0].Key));
        Assert.Equal((ScriptAction.Hold, Key.LeftShift), (e[1].Action, e[1].Key));
        Assert.Equal(2.25, e[2].Seconds);
        // A click without a button name gets button 0; right is 1 and middle is 2.
        Assert.Equal((ScriptAction.Click, new Vector2(640f, 360f), 0), (e[3].Action, e[3].Point, e[3].Button));
        Assert.Equal(1, e[4].Button);
        Assert.Equal((ScriptAction.Down, 2), (e[5].Action, e[5].Button));
        Assert.Equal(new Vector2(320.5f, 500f), e[6].Point);
        Assert.Equal(ScriptAction.Up, e[7].Action);
        // A time written as f300 fills Frame and leaves Seconds null, so an event carries one kind
        // of due time.
        Assert.Equal((300L, (double?)null, -2f), (e[8].Frame!.Value, e[8].Seconds, e[8].Amount));
        Assert.Equal(ScriptAction.Quit, e[9].Action);
        // Line counts from 1 and includes the skipped comment line, so quit, the tenth event,
        // reports 11.
        Assert.Equal(11, e[9].Line);
    }

    [Theory]
    [InlineData("1 jump", 1, "unknown action")]
    [InlineData("\n\nsoon press j", 3, "not a time")]
    [InlineData("f0 press j", 1, "frame number")]
    [InlineData("1 press nokey", 1, "not a key")]
    [InlineData("1 click 10", 1, "takes x y")]
    [InlineData("1 click 10 20 thumb", 1, "mouse button")]
    [InlineData("1 move 10 20 left", 1, "takes x y")]
    [InlineData("1 click ten 20", 1, "not a number")]
    [InlineData("1 wheel", 1, "notches")]
    [InlineData("1 quit now", 1, "quit takes nothing")]
    [InlineData("1", 1, "needs a time and an action")]
    [InlineData("1 pad z", 1, "not a pad button")]
    [InlineData("1 padhold", 1, "not a pad button")]
    [InlineData("1 stick middle 0 1", 1, "not a stick")]
    [InlineData("1 stick left 0", 1, "left or right, then x and y")]
    [InlineData("1 stick right 1.5 0", 1, "leans")]
    public void A_bad_line_is_refused_with_its_number(string text, int line, string reason)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));

        Assert.Contains($"line {line}", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Pad_lines_press_hold_and_release_buttons_and_lean_the_sticks_until_moved_again()
    {
        var player = new InputScriptPlayer(InputScript.Parse("""
            f1 pad start
            f2 padhold lb
            f2 stick left 0.5 -1
            f3 padrelease lb
            f3 stick right 1 0
            f4 stick left 0 0
            """));
        var seen = new List<string>();
        for (var frame = 1; frame <= 5; frame++)
        {
            // The events here are due by frame number, so the seconds only keep pace at 60 frames
            // a second.
            player.Advance(frame / 60.0, frame);
            seen.Add($"{string.Join(",", player.PadPresses)} {player.IsPadHeld(PadButton.LeftShoulder)} {player.LeftStick} {player.RightStick}");
        }

        // The left stick set in frame 2 still leans in frame 3 and returns to zero only through
        // the f4 line; the right one is never reset and keeps its lean.
        Assert.Equal(
        [
            "Start False <0, 0> <0, 0>",
            " True <0.5, -1> <0, 0>",
            " False <0.5, -1> <1, 0>",
            " False <0, 0> <1, 0>",
            " False <0, 0> <1, 0>",
        ], seen);
    }

    [Fact]
    public void Events_run_in_the_first_frame_at_or_after_their_time_in_file_order()
    {
        var player = new InputScriptPlayer(InputScript.Parse("""
            0.1 hold a
            f3 press b
            0.1 release a
            0.3 click 10 20
            """));

        player.Advance(0.05, 1);
        Assert.False(player.IsHeld(Key.A));

        // Hold and release of one moment both run, in order: nothing stays held.
        player.Advance(0.1, 2);
        // The release ran although the f3 line above it is still waiting, so a line not yet due
        // does not hold back later ones.
        Assert.False(player.IsHeld(Key.A));
        Assert.Empty(player.Presses);

        player.Advance(0.15, 3);
        Assert.Equal([Key.B], player.Presses);

        player.Advance(0.2, 4);
        Assert.Empty(player.Presses);
        Assert.Empty(player.Clicks);
        Assert.False(player.Finished);

        // No frame falls exactly on 0.3, so the click runs in the first one past it.
        player.Advance(0.31, 5);
        Assert.Equal([0], player.Clicks);
        Assert.Equal(new Vector2(10f, 20f), player.Pointer);
        Assert.True(player.Finished);
    }

    [Fact]
    public void A_button_down_and_up_in_one_frame_becomes_a_click_not_a_lost_press()
    {
        var player = new InputScriptPlayer(InputScript.Parse("f2 down 5 5\nf2 up 6 6\nf4 down 7 7\nf5 up 7 7"));

        player.Advance(0, 2);
        Assert.Equal([0], player.Clicks);
        Assert.False(player.IsButtonHeld(0));

        // Frame 3 is skipped on purpose. With down in frame 4 and up in frame 5, the button is
        // seen held between them and no click is added.
        player.Advance(0, 4);
        Assert.Empty(player.Clicks);
        Assert.True(player.IsButtonHeld(0));
        player.Advance(0, 5);
        Assert.Empty(player.Clicks);
        Assert.False(player.IsButtonHeld(0));
    }

    [Fact]
    public void Quit_is_asked_for_when_its_line_comes_due()
    {
        var player = new InputScriptPlayer(InputScript.Parse("2 quit"));

        player.Advance(1.99, 100);
        Assert.False(player.QuitRequested);
        player.Advance(2.0, 101);
        Assert.True(player.QuitRequested);
    }
}
