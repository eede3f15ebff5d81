/*
 * Checks when a UiButton clicks: by finger, by bound key and by TryClick, and what stops it. A
 * click takes a down and an up on the same button, with the button usable in between; widgets and
 * canvases drawn above it can take the touch first. Most tests start from ButtonInPanel, whose
 * handler adds to a list, then step frames through UiStage and read the list. Blocker and Apply
 * supply the ways of making a button unusable.
 */
namespace Zoravi.Tests.Engine.Ui;

public class UiButtonTests
{
    private static readonly ScreenRect Area = new(100, 100, 200, 80);
    private static readonly Vector2 On = new(150, 140);
    private static readonly Vector2 Off = new(600, 500);

    public enum Blocker
    {
        Nothing,
        ButtonNotInteractable,
        ButtonDisabled,
        ObjectHidden,
        GroupNotInteractable,
        OuterGroupNotInteractable,
        CanvasDisabled,
    }

    /// <summary>
    /// Must run after the button has its parent, because the group cases put their component on
    /// that parent.
    /// </summary>
    private static void Apply(UiStage stage, UiButton button, Blocker blocker)
    {
        switch (blocker)
        {
            case Blocker.ButtonNotInteractable:
                button.Interactable = false;
                break;
            case Blocker.ButtonDisabled:
                button.Enabled = false;
                break;
            case Blocker.ObjectHidden:
                button.GameObject.SetActive(false);
                break;
            case Blocker.GroupNotInteractable:
                button.GameObject.Parent!.AddComponent(new CanvasGroup { Interactable = false });
                break;
            case Blocker.OuterGroupNotInteractable:
                stage.Root.AddComponent(new CanvasGroup { Interactable = false });
                // The inner group is left at its defaults, which allow interaction, so this case
                // shows that a permissive group does not override a blocking one further out.
                button.GameObject.Parent!.AddComponent(new CanvasGroup());
                break;
            case Blocker.CanvasDisabled:
                stage.Canvas.Enabled = false;
                break;
        }
    }

    private static (UiStage Stage, UiButton Button, List<string> Clicks) ButtonInPanel()
    {
        var stage = new UiStage();
        // An extra object between canvas and button gives the tests a place for a group that is
        // not the canvas root. It has no RectTransform, so the button's rect stays relative to the
        // canvas.
        var panel = new GameObject("hud", stage.Root);
        var clicks = new List<string>();
        var button = stage.Button("attack", Area, () => clicks.Add("click"), panel);
        button.GameObject.AddComponent<UiKeyBinding>().Bind(Key.J);
        return (stage, button, clicks);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 0)]
    public void A_click_needs_the_finger_to_go_down_and_up_on_the_button(bool downOn, bool upOn, int clicks)
    {
        var (stage, _, seen) = ButtonInPanel();
        stage.Down(downOn ? On : Off);
        // Going down alone must not click, even on the button.
        Assert.Empty(seen);
        stage.Move(upOn ? On : Off);
        stage.Up();
        Assert.Equal(clicks, seen.Count);
    }

    [Fact]
    public void Leaving_and_coming_back_before_lifting_still_clicks_and_the_state_follows_the_finger()
    {
        var (stage, button, seen) = ButtonInPanel();
        stage.Down(On);
        Assert.Equal(UiButtonState.Pressed, button.State);
        stage.Move(Off);
        // The press is still remembered here although the button no longer looks pressed; that is
        // what lets the finger come back and click.
        Assert.Equal(UiButtonState.Normal, button.State);
        stage.Move(On + new Vector2(20, 0));
        Assert.Equal(UiButtonState.Pressed, button.State);
        stage.Up();
        Assert.Equal(["click"], seen);
        Assert.Equal(UiButtonState.Normal, button.State);
    }

    [Fact]
    public void Down_on_one_button_and_up_on_another_clicks_neither()
    {
        var stage = new UiStage();
        var seen = new List<string>();
        stage.Button("a", new ScreenRect(0, 0, 100, 100), () => seen.Add("a"));
        stage.Button("b", new ScreenRect(200, 0, 100, 100), () => seen.Add("b"));

        // The press belongs to button a, so the lift over b counts for neither. The tap afterwards
        // shows that b works and that no stale press is left behind.
        stage.Drag(new Vector2(50, 50), new Vector2(250, 50));
        Assert.Empty(seen);

        stage.Tap(new Vector2(250, 50));
        Assert.Equal(["b"], seen);
    }

    [Theory]
    [InlineData(Blocker.Nothing, 1)]
    [InlineData(Blocker.ButtonNotInteractable, 0)]
    [InlineData(Blocker.ButtonDisabled, 0)]
    [InlineData(Blocker.ObjectHidden, 0)]
    [InlineData(Blocker.GroupNotInteractable, 0)]
    [InlineData(Blocker.OuterGroupNotInteractable, 0)]
    [InlineData(Blocker.CanvasDisabled, 0)]
    public void A_button_that_is_not_usable_ignores_fingers_and_its_key(Blocker blocker, int clicks)
    {
        var (stage, button, seen) = ButtonInPanel();
        Apply(stage, button, blocker);

        stage.Tap(On);
        // The list adds up over the three attempts: with no blocker it holds 1, 2 and then 3
        // clicks, otherwise it stays empty throughout.
        Assert.Equal(clicks, seen.Count);
        stage.PressKey(Key.J);
        Assert.Equal(clicks * 2, seen.Count);
        // TryClick obeys the same blockers as input and reports whether it clicked.
        Assert.Equal(clicks == 1, button.TryClick());
        Assert.Equal(clicks * 3, seen.Count);
    }

    [Fact]
    public void A_button_made_unusable_while_held_does_not_click_when_released()
    {
        var (stage, button, seen) = ButtonInPanel();
        stage.Down(On);
        button.Interactable = false;
        // The button has to be unusable for a stepped frame so that the UI sees it and drops the
        // press. Turning it back on before the lift does not restore that press.
        stage.Step();
        button.Interactable = true;
        stage.Up();
        Assert.Empty(seen);

        stage.Input.Hold(Key.J);
        stage.Step();
        // Here no frame passes between blocking and release: both arrive in the same step, and the
        // block still wins.
        button.GameObject.Parent!.AddComponent(new CanvasGroup { Interactable = false });
        stage.Input.Release(Key.J);
        stage.Step();
        Assert.Empty(seen);
    }

    [Fact]
    public void A_key_clicks_its_button_when_it_comes_up_as_a_finger_would()
    {
        var (stage, button, seen) = ButtonInPanel();
        stage.Input.Hold(Key.J);
        stage.Step();
        Assert.Empty(seen);
        // A held key shows the same pressed state as a finger, and the click waits for the
        // release.
        Assert.Equal(UiButtonState.Pressed, button.State);
        stage.Step();
        stage.Input.Release(Key.J);
        stage.Step();
        Assert.Equal(["click"], seen);
    }

    [Theory]
    [InlineData(true, true, 0)]    // a lock marker over the button takes the finger
    [InlineData(false, true, 1)]   // a marker that does not catch the pointer lets it through
    [InlineData(true, false, 1)]   // so does one under a group that does not block
    public void A_widget_drawn_over_a_button_catches_the_touches_meant_for_it(bool raycastTarget, bool blocks, int clicks)
    {
        var stage = new UiStage();
        var seen = 0;
        stage.Button("level", Area, () => seen++);
        // The cover spans x 120 to 180 and y 110 to 170, a part of the button. The tap at (150,
        // 140) meets it first, while the one at (250, 140) touches the button alone and must click
        // in each case, hence clicks + 1.
        var cover = stage.Panel("lock", new ScreenRect(120, 110, 60, 60));
        cover.RaycastTarget = raycastTarget;
        // The group is on the cover itself, so the button's own ability to catch touches is
        // unchanged.
        cover.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = blocks });

        stage.Tap(new Vector2(150, 140));
        Assert.Equal(clicks, seen);
        stage.Tap(new Vector2(250, 140));
        Assert.Equal(clicks + 1, seen);
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_is_on_top_whatever_the_creation_order()
    {
        var stage = new UiStage(sortOrder: 5);
        var seen = new List<string>();
        stage.Button("menu", Area, () => seen.Add("menu"));
        // Created later but sorted lower (1 against 5), so the first tap must still reach the
        // menu.
        var overlay = stage.AddCanvas("overlay", sortOrder: 1);
        stage.Button("behind", Area, () => seen.Add("behind"), overlay.GameObject);

        stage.Tap(On);
        // Changing the order at run time takes effect on the next tap: 0 is now below the
        // overlay's 1.
        stage.Canvas.SortOrder = 0;
        stage.Tap(On);
        Assert.Equal(["menu", "behind"], seen);
        // The list runs from the lowest sort order to the highest, so the canvas on top comes
        // last.
        Assert.Equal([stage.Canvas, overlay], stage.World.Ui.Canvases);
    }

    [Fact]
    public void A_finger_on_the_buttons_caption_or_icon_clicks_the_button()
    {
        var stage = new UiStage();
        var seen = 0;
        var button = stage.Button("shop", Area, () => seen++);
        // The rect is relative to the button, so on screen the icon covers 110 to 150 both ways
        // and the tap at (120, 120) lands on it. The tap at (250, 160) misses it and lands on the
        // caption, which fills the button.
        var icon = stage.Panel("icon", new ScreenRect(10, 10, 40, 40), button.GameObject);
        var caption = new GameObject("caption", button.GameObject);
        caption.AddComponent<RectTransform>().Stretch();
        caption.AddComponent(new UiText { Text = "Shop" });

        stage.Tap(new Vector2(120, 120));
        stage.Tap(new Vector2(250, 160));
        Assert.Equal(2, seen);
        // The hit test names the icon, not the button, so the click must have been passed up to
        // the parent.
        Assert.Same(icon.GameObject, stage.World.Ui.HitTest(new Vector2(120, 120))!.Value.Object);
    }

    [Fact]
    public void Every_handler_runs_in_order_and_a_throwing_one_is_logged_without_stopping_the_others()
    {
        var (stage, button, seen) = ButtonInPanel();
        button.OnClick(() => throw new InvalidOperationException("broken binding"));
        button.OnClick(() => seen.Add("after"));
        // With rethrowing off, the failure goes to the log and the test can go on to check it.
        stage.World.RethrowExceptions = false;

        stage.Tap(On);
        Assert.Equal(["click", "after"], seen);
        // The entry has to name the button as well as the error, so the broken handler can be
        // found.
        Assert.Contains(stage.Test.Log.Entries, e => e.Message.Contains("broken binding") && e.Message.Contains("attack"));
    }
}
