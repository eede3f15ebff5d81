/*
 * Checks the callbacks of a PointerEvents component on a touch area: which fire, in what order and
 * with what positions, for a finger and for a bound key. HoldArea builds the stage and has each
 * callback append a line to a shared journal, so a test drives input through UiStage and compares
 * the whole sequence. The stage helpers step a frame after changing a touch, so the journal is up
 * to date when they return.
 */
namespace Zoravi.Tests.Engine.Ui;

public class PointerEventsTests
{
    private static readonly ScreenRect Area = new(0, 400, 640, 320);

    private static (UiStage Stage, PointerEvents Events, List<string> Journal) HoldArea()
    {
        var stage = new UiStage();
        var journal = new List<string>();
        var events = stage.Panel("drag area", Area).GameObject.AddComponent<PointerEvents>();
        // The two up variants get different text, so a test can tell a real lift from one forced
        // by the area becoming unusable.
        events.OnDown(e => journal.Add($"down {e.Position.X}"))
            .OnDrag(e => journal.Add($"drag {e.Delta.X}"))
            .OnUp(e => journal.Add(e.Canceled ? "up canceled" : "up"))
            .OnClick(() => journal.Add("click"));
        return (stage, events, journal);
    }

    [Fact]
    public void A_finger_gives_down_drags_and_one_up_and_a_click_only_when_lifted_over_the_area()
    {
        var (stage, events, journal) = HoldArea();
        stage.Down(new Vector2(100, 500));
        Assert.True(events.IsHeld);
        stage.Move(new Vector2(130, 500));
        // The finger rests for this frame, which adds no drag entry.
        stage.Step();
        // x = 900 lies outside the area, which ends at 640, yet the held finger still drags it:
        // 900 - 130 = 770. Lifting there gives an up but no click.
        stage.Move(new Vector2(900, 500));
        stage.Up();

        Assert.Equal(["down 100", "drag 30", "drag 770", "up"], journal);
        Assert.False(events.IsHeld);

        journal.Clear();
        stage.Tap(new Vector2(10, 700));
        Assert.Equal(["down 10", "up", "click"], journal);
    }

    public enum Interruption
    {
        ComponentDisabled,
        ObjectHidden,
        GroupNotInteractable,
    }

    [Theory]
    [InlineData(Interruption.ComponentDisabled)]
    [InlineData(Interruption.ObjectHidden)]
    [InlineData(Interruption.GroupNotInteractable)]
    public void A_down_is_always_paired_with_one_up_even_when_the_area_goes_away_while_held(Interruption how)
    {
        var (stage, events, journal) = HoldArea();
        stage.Down(new Vector2(100, 500));
        switch (how)
        {
            case Interruption.ComponentDisabled: events.Enabled = false; break;
            case Interruption.ObjectHidden: events.GameObject.SetActive(false); break;
            // The group goes on the canvas root, so it reaches the area as an ancestor.
            case Interruption.GroupNotInteractable: stage.Root.AddComponent(new CanvasGroup { Interactable = false }); break;
        }
        // The area is already let go, so neither this move nor the lift may add an entry.
        stage.Move(new Vector2(140, 500));
        stage.Up();

        Assert.Equal(["down 100", "up canceled"], journal);
        Assert.False(events.IsHeld);
    }

    [Fact]
    public void A_bound_key_holds_the_area_like_a_finger_and_a_switched_off_area_ignores_it()
    {
        var (stage, events, journal) = HoldArea();
        events.GameObject.AddComponent<UiKeyBinding>().Bind(Key.Digit1);

        stage.Input.Hold(Key.Digit1);
        stage.Step();
        stage.Step();
        Assert.True(events.IsHeld);
        stage.Input.Release(Key.Digit1);
        stage.Step();
        // A key has no position of its own, so the down is reported at the middle of the area: 640
        // / 2 = 320. The second held frame adds nothing.
        Assert.Equal(["down 320", "up", "click"], journal);

        // The cooling attack button: its trigger is off, so its key does nothing until it is back on.
        journal.Clear();
        events.Enabled = false;
        stage.PressKey(Key.Digit1);
        Assert.Empty(journal);
        events.Enabled = true;
        stage.PressKey(Key.Digit1);
        Assert.Equal(["down 320", "up", "click"], journal);
    }

    [Fact]
    public void A_handler_that_switches_its_own_trigger_off_on_the_down_gets_its_up_in_the_same_frame()
    {
        var (stage, events, journal) = HoldArea();
        // This runs after the journal handler registered in HoldArea, so the down is written
        // before the component goes off.
        events.OnDown(() => events.Enabled = false);

        stage.Down(new Vector2(50, 450));
        Assert.Equal(["down 50", "up canceled"], journal);
        // The real lift comes after the canceled up and must not produce a second one, so the
        // count stays at 2.
        stage.Up();
        Assert.Equal(2, journal.Count);
    }
}
