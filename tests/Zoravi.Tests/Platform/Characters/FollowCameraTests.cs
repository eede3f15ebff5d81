/*
 * Checks the camera that follows the heroine: its named states, the lock behind her, the instant
 * turn, and turning by touch or mouse. Each test builds a combat scene, changes the camera or
 * feeds input, and reads the yaw, the forward direction or the distance from the pivot. Changes
 * that ease in need time to run before they are measured, while TurnBehindTarget must take effect
 * without a frame passing.
 */
using Zoravi.Platform;
using Zoravi.Tests.Game.combat;

namespace Zoravi.Tests.Platform.Characters;

public sealed class FollowCameraTests
{
    /// <summary>
    /// The pivot is her position raised by the height of the current state, so the result is the
    /// camera's distance in that state and not from her feet.
    /// </summary>
    private static float PivotDistance(SceneRig rig)
    {
        var camera = rig.Camera;
        var pivot = rig.Heroine.Transform.Position + new Vector3(0f, camera.CurrentState.Height, 0f);
        return Vector3.Distance(pivot, camera.Transform.Position);
    }

    [Fact]
    public void It_starts_behind_her_in_the_default_state_and_switches_states_by_name()
    {
        var rig = SceneRig.Combat();
        var input = rig.World.FindObjectOfType<HeroInput>()!;
        Assert.Equal(FollowCamera.DefaultState, rig.Camera.CurrentStateName);
        Assert.Equal(6f, PivotDistance(rig), 2);
        Assert.True(Vector3.Dot(rig.Camera.Transform.Forward, rig.Heroine.Transform.Forward) > 0.9f);

        // The change of state is eased, so two seconds pass before the distance is read, and then
        // to one decimal only.
        input.RequestCameraState(FollowCamera.SecondState);
        rig.RunFor(2f);
        Assert.Equal(FollowCamera.SecondState, rig.Camera.CurrentStateName);
        Assert.Equal(10f, PivotDistance(rig), 1);

        // An unknown name must be ignored and leave the current state in place.
        input.RequestCameraState("Nowhere");
        Assert.Equal(FollowCamera.SecondState, rig.Camera.CurrentStateName);
        input.RequestCameraState(FollowCamera.DefaultState);
        rig.RunFor(2f);
        Assert.Equal(6f, PivotDistance(rig), 1);
    }

    [Theory]
    [InlineData(true, 90f)]
    [InlineData(false, 0f)]
    public void The_lock_eases_it_behind_her_facing(bool locked, float expectedYaw)
    {
        var rig = SceneRig.Combat();
        // She is turned to 90 degrees while the camera starts at 0, so a locked camera has a
        // quarter turn to make and an unlocked one must stay at 0.
        rig.Heroine.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 90f, 0f));

        rig.Camera.LockCamera = locked;
        rig.RunFor(0.1f);
        if (locked) Assert.InRange(rig.Camera.Yaw, 1f, 89f); // on its way, not there at once
        rig.RunFor(3f);

        Assert.Equal(expectedYaw, rig.Camera.Yaw, 0);
    }

    [Fact]
    public void Turn_behind_swings_it_at_once()
    {
        var rig = SceneRig.Combat();
        rig.Heroine.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, -120f, 0f));

        rig.Camera.TurnBehindTarget();

        // Yaw is given as a positive angle, so her -120 degrees reads as 240.
        Assert.Equal(240f, rig.Camera.Yaw, 2);
        // The downward tilt is taken out before comparing, because her own forward direction is
        // level.
        var flat = rig.Camera.Transform.Forward with { Y = 0f };
        Assert.True(Vector3.Dot(Vector3.Normalize(flat), rig.Heroine.Transform.Forward) > 0.999f);
    }

    [Theory]
    [InlineData(640f, 360f, 30f)]   // free screen: a drag of 100 px turns it
    [InlineData(1130f, 570f, 0f)]   // starting on the basic attack button: the drag belongs to the button
    public void A_drag_turns_it_only_when_it_starts_on_the_free_screen(float x, float y, float expectedTurn)
    {
        var rig = SceneRig.Combat();
        var input = rig.World.Input;
        var before = rig.Camera.Yaw;

        // The finger rests for one frame first, because where the touch begins decides who owns
        // the drag. Ten moves of 10 px to the left then make 100 px, or 0.3 degrees per pixel.
        input.SetTouch(0, new Vector2(x, y));
        rig.T.Step();
        for (var i = 1; i <= 10; i++)
        {
            input.SetTouch(0, new Vector2(x - 10f * i, y));
            rig.T.Step();
        }
        input.EndTouch(0);
        rig.T.Step();

        // The arguments are swapped compared with the mouse test, since this drag goes left and
        // turns the camera the other way.
        Assert.Equal(expectedTurn, MathUtil.DeltaAngle(rig.Camera.Yaw, before), 2);
    }

    [Fact]
    public void The_right_mouse_button_turns_it_and_the_mouse_alone_does_not()
    {
        var rig = SceneRig.Combat();
        var input = rig.World.Input;
        // The pointer is placed and a frame run before the yaw is noted, so the jump to this
        // position is not measured as a move.
        input.SetMousePosition(new Vector2(600f, 300f));
        rig.T.Step();
        var before = rig.Camera.Yaw;

        input.SetMousePosition(new Vector2(650f, 300f));
        rig.T.Step();
        Assert.Equal(before, rig.Camera.Yaw);

        input.HoldMouse(1);
        input.SetMousePosition(new Vector2(700f, 300f));
        rig.T.Step();
        Assert.Equal(15f, MathUtil.DeltaAngle(before, rig.Camera.Yaw), 2); // 50 px × 0.1 × 3°
    }
}
