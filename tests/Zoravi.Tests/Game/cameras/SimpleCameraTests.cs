/*
 * Checks two small components: CameraRotate, which swings a camera about the origin at a rate that
 * drags build up and that dies away, with a zoom on the secondary button, and CameraRotation,
 * which turns its own object steadily. Swing builds the first one and runs a frame, so tests can
 * read the lens and rotationVelocity straight after their input. Expected values for one frame use
 * the same frame time that is passed to Step.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.cameras;

public class SimpleCameraTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The component sits on an object of its own and moves the camera through its cam field. The
    /// camera starts 8 from the vertical axis and 2 up, with an unzoomed view of 40 degrees.
    /// </summary>
    private static (TestWorld T, CameraRotate Rotate, Camera Lens) Swing(Action<CameraRotate>? set = null)
    {
        var t = new TestWorld();
        var cam = t.Spawn("Camera");
        cam.Transform.Position = new Vector3(0f, 2f, 8f);
        var lens = cam.AddComponent(new Camera { FieldOfView = 40f });
        var rotate = new CameraRotate { cam = cam };
        set?.Invoke(rotate);
        t.Spawn("Rig").AddComponent(rotate);
        t.Step();
        return (t, rotate, lens);
    }

    /// <summary>
    /// 10 pixels are 1 on the axis, 40 are 4, and 4 to the power 1.5 is 8. The power is taken of
    /// the size and the sign put back, as a negative base would give NaN.
    /// </summary>
    [Theory]
    // pointer pixels in one held frame, swing rate after it
    [InlineData(10f, 1f)]
    [InlineData(40f, 8f)]
    [InlineData(-10f, -1f)]
    [InlineData(-40f, -8f)]
    [InlineData(0f, 0f)]
    public void A_drag_adds_the_power_one_and_a_half_of_the_axis_with_its_sign_then_dies_away(float pixels, float added)
    {
        var (t, rotate, _) = Swing();
        t.World.Input.HoldMouse(0);
        t.World.Input.SetMouseDelta(new Vector2(pixels, 0f));
        t.Step(Frame);

        // The rate already decays in the frame that adds it: 8 × (1 − 10/60) = 6.667.
        Assert.Equal(added * (1f - Frame * 10f), rotate.rotationVelocity.X, 4);
        t.World.Input.ReleaseMouse(0);
        t.RunFor(1f);
        Assert.True(MathF.Abs(rotate.rotationVelocity.X) < 1e-3f);
    }

    [Fact]
    public void The_swing_circles_the_origin_at_the_same_radius_and_height_looking_at_the_pivot()
    {
        var (t, rotate, lens) = Swing();
        t.World.Input.HoldMouse(1);
        for (var i = 0; i < 10; i++)
        {
            t.World.Input.SetMouseDelta(new Vector2(30f, 0f));
            t.Step();
        }
        var p = lens.Transform.Position;

        // Proves that the camera moved; standing still would pass the radius and height checks
        // too.
        Assert.NotEqual(8f, p.Z, 1);
        Assert.Equal(8f, new Vector2(p.X, p.Z).Length(), 3);
        Assert.Equal(2f, p.Y, 3);
        t.Step();
        var toPivot = Vector3.Normalize(rotate.pivot - lens.Transform.Position);
        Assert.True(Vector3.Dot(toPivot, lens.Transform.Forward) > 0.99f);
    }

    [Fact]
    public void While_a_button_is_clicked_drags_do_nothing_but_the_swing_still_dies_away_and_zoom_still_toggles()
    {
        var (t, rotate, lens) = Swing();
        rotate.rotationVelocity = new Vector2(5f, 0f);
        rotate.clickingButton = true;
        t.World.Input.PressMouse(1);
        t.World.Input.SetMouseDelta(new Vector2(40f, 0f));
        t.Step(Frame);

        // 5 × 5/6 = 4.167: decay alone, where the blocked drag would have added 8.
        Assert.Equal(5f * (1f - Frame * 10f), rotate.rotationVelocity.X, 4);
        Assert.True(rotate.isZoomed);
        // One frame covers 5/60 of the 18 degrees to go: 40 − 1.5 = 38.5.
        Assert.Equal(40f + (22f - 40f) * Frame * 5f, lens.FieldOfView, 3);
    }

    [Fact]
    public void Each_secondary_press_toggles_the_field_of_view_which_eases_in()
    {
        var (t, rotate, lens) = Swing();
        t.World.Input.PressMouse(1);
        t.Step();
        t.RunFor(3f);
        Assert.Equal(22f, lens.FieldOfView, 2);

        t.World.Input.PressMouse(1);
        t.Step();
        Assert.False(rotate.isZoomed);
        // One frame after the second press the view has only begun to widen, to about 23.5.
        Assert.InRange(lens.FieldOfView, 22.1f, 25f);
        t.RunFor(3f);
        Assert.Equal(40f, lens.FieldOfView, 2);
    }

    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(0.5f, 2.5f)]
    [InlineData(0f, 0f)]
    public void CameraRotation_turns_five_degrees_a_second_of_game_time_about_its_own_up(float scale, float degrees)
    {
        var t = new TestWorld();
        var obj = t.Spawn("Turning");
        obj.AddComponent(new CameraRotation());
        t.Step();
        // Read after the first frame, so a turn made in that frame does not count.
        var start = obj.Transform.LocalEulerAngles.Y;
        t.World.Time.Scale = scale;

        t.RunFor(1f);

        Assert.Equal(degrees, obj.Transform.LocalEulerAngles.Y - start, 2);
    }
}
