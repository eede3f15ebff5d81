/*
 * Checks which control a key reaches when UiKeyBinding ties keys to controls. A key follows the
 * rules of a finger: the control must be usable and not covered, and where several share a key the
 * one drawn on top takes it. Each test records clicks through UiStage buttons and compares them
 * after PressKey.
 */
namespace Zoravi.Tests.Engine.Ui;

public class UiKeyBindingTests
{
    [Fact]
    public void When_two_usable_controls_share_a_key_only_the_top_most_takes_it()
    {
        var stage = new UiStage();
        var seen = new List<string>();
        var pause = stage.Button("pause", new ScreenRect(1200, 10, 60, 60), () => seen.Add("pause"));
        pause.GameObject.AddComponent<UiKeyBinding>().Bind(Key.Escape, Key.P);
        // Made after the pause button and so drawn above it. The two do not overlap, which means
        // draw order alone decides who gets Escape.
        var panel = stage.Panel("settings", new ScreenRect(340, 160, 600, 400));
        var back = stage.Button("back", new ScreenRect(20, 20, 120, 60), () => seen.Add("back"), panel.GameObject);
        back.GameObject.AddComponent<UiKeyBinding>().Bind(Key.Escape);

        stage.PressKey(Key.Escape);
        Assert.Equal(["back"], seen);

        // A key only the lower control has still reaches it.
        stage.PressKey(Key.P);
        Assert.Equal(["back", "pause"], seen);

        // Hiding the panel also takes out the back button inside it, so Escape falls to pause
        // again.
        panel.GameObject.SetActive(false);
        stage.PressKey(Key.Escape);
        Assert.Equal(["back", "pause", "pause"], seen);
    }

    [Fact]
    public void A_control_covered_by_a_widget_that_catches_the_pointer_ignores_its_key_as_it_ignores_a_finger()
    {
        var stage = new UiStage();
        var seen = new List<string>();
        var level = stage.Button("level 4", new ScreenRect(100, 100, 160, 160), () => seen.Add("level"));
        level.GameObject.AddComponent<UiKeyBinding>().Bind(Key.Digit4);
        // Covers the middle of the level button, (180, 180), and leaves its border free.
        var lockMarker = stage.Panel("lock", new ScreenRect(140, 140, 80, 80));

        stage.PressKey(Key.Digit4);
        stage.Tap(new Vector2(180, 180));
        Assert.Empty(seen);

        lockMarker.GameObject.SetActive(false);
        stage.PressKey(Key.Digit4);
        stage.Tap(new Vector2(180, 180));
        Assert.Equal(["level", "level"], seen);
    }

    [Fact]
    public void A_binding_can_work_a_control_elsewhere_and_labels_its_keys()
    {
        var stage = new UiStage();
        var seen = 0;
        var attack = stage.Button("attack", new ScreenRect(1100, 560, 120, 120), () => seen++);
        // The binding sits on the canvas root, so it presses Target, not a control on its own
        // object.
        var binding = stage.Root.AddComponent(new UiKeyBinding { Target = attack }).Bind(Key.J, Key.Space);

        stage.PressKey(Key.Space);
        Assert.Equal(1, seen);
        // The label lists the keys in the order they were bound.
        Assert.Equal("J / Space", binding.Label);

        attack.Interactable = false;
        // What counts is whether the target is usable; the binding itself is still enabled.
        stage.PressKey(Key.J);
        Assert.Equal(1, seen);
    }
}
