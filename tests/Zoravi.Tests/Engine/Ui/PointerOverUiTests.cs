/*
 * Checks IsPointerOverUi, which answers for a finger id whether its touch belongs to the UI. The
 * answer is settled where the touch starts and holds until it is over, whatever the finger passes
 * on the way. Most tests ask after a stepped frame; the last one asks from inside OnFixedUpdate
 * through a probe behaviour, because gameplay code may need the answer during physics steps.
 */
namespace Zoravi.Tests.Engine.Ui;

public class PointerOverUiTests
{
    private sealed class FixedStepProbe : Behaviour
    {
        public List<bool> Seen { get; } = [];

        protected internal override void OnFixedUpdate()
        {
            // Frames without a touch add nothing, so Seen holds one entry per physics step that
            // had a finger.
            if (Input.TouchCount > 0) Seen.Add(World.Ui.IsPointerOverUi(Input.GetTouch(0).Id));
        }
    }

    private static readonly ScreenRect PanelArea = new(0, 0, 400, 300);
    private static readonly Vector2 OnPanel = new(200, 150);
    private static readonly Vector2 Free = new(800, 500);

    [Fact]
    public void A_touch_that_starts_on_a_panel_stays_over_the_ui_when_dragged_off_it()
    {
        var stage = new UiStage();
        stage.Panel("panel", PanelArea);
        var ui = stage.World.Ui;

        stage.Down(OnPanel, id: 4);
        Assert.True(ui.IsPointerOverUi(4));
        stage.Move(Free, id: 4);
        Assert.True(ui.IsPointerOverUi(4));
        stage.Up(id: 4);
        // The answer outlives the lift by that one frame, so code reacting to the lift still sees
        // a UI touch; the next step clears it.
        Assert.True(ui.IsPointerOverUi(4));
        stage.Step();
        Assert.False(ui.IsPointerOverUi(4));
    }

    [Fact]
    public void A_touch_that_starts_on_free_screen_stays_free_when_dragged_onto_a_panel()
    {
        var stage = new UiStage();
        stage.Panel("panel", PanelArea);
        stage.Down(Free);
        stage.Move(OnPanel);
        Assert.False(stage.World.Ui.IsPointerOverUi(0));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Only_widgets_that_catch_the_pointer_make_a_touch_over_the_ui(bool raycastTarget, bool blocks, bool over)
    {
        var stage = new UiStage();
        var panel = stage.Panel("panel", PanelArea);
        panel.RaycastTarget = raycastTarget;
        // The group sits on the canvas root, above the panel, so its setting has to be inherited
        // to matter.
        stage.Root.AddComponent(new CanvasGroup { BlocksRaycasts = blocks });

        stage.Down(OnPanel);
        Assert.Equal(over, stage.World.Ui.IsPointerOverUi(0));
    }

    [Fact]
    public void A_reused_finger_id_is_judged_afresh_and_physics_steps_of_its_first_frame_already_know()
    {
        var stage = new UiStage();
        stage.Panel("panel", PanelArea);
        var probe = stage.Test.Spawn<FixedStepProbe>("probe");
        stage.Step();

        // Frames of one physics step each; the steps run before the UI's own pass in a frame.
        stage.Input.SetTouch(0, OnPanel);
        stage.Test.Step(0.02f);
        // The ended touch is still listed during the next frame, which is why the probe gets a
        // second true before the id is used again.
        stage.Input.EndTouch(0);
        stage.Test.Step(0.02f);
        stage.Input.SetTouch(0, Free);
        stage.Test.Step(0.02f);

        // The third entry is false although id 0 was over the panel one frame earlier: the new
        // touch does not inherit the old answer.
        Assert.Equal([true, true, false], probe.Seen);
        Assert.False(stage.World.Ui.IsPointerOverUi(0));
    }
}
