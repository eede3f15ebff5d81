/*
 * Checks the two constant spinners and the character that turns under a dragging finger. Touch
 * tests place a finger, step once so the position is known, then move it and step again, because
 * the turn comes from the movement between frames. Yaw reads the result as an angle from 0 to 360,
 * so a backward turn shows up just below 360.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.presentation;

public class RotateAndFlowerTests
{
    private static float Yaw(GameObject obj) => obj.Transform.LocalEulerAngles.Y;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_spinners_turn_a_fixed_angle_per_frame_about_z_even_while_time_is_frozen(float scale)
    {
        var t = new TestWorld();
        var flower = t.Spawn("Flower");
        flower.AddComponent(new FlowerRotation());
        var award = t.Spawn("Award");
        award.AddComponent(new RotateAwardPanel());
        t.World.Time.Scale = scale;

        // Frame lengths alternate between 1/30 s and 1/120 s, so a turn scaled by time would miss
        // the totals. Ten frames give 10 × 7 = 70 degrees for the flower and 10 × 1 = 10 for the
        // award.
        for (var i = 0; i < 10; i++) t.Step(i % 2 == 0 ? 1f / 30f : 1f / 120f);

        Assert.Equal(70f, flower.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(10f, award.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0f, flower.Transform.LocalEulerAngles.X, 2);
        Assert.Equal(0f, flower.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void One_finger_dragging_on_the_left_half_turns_the_character_backwards_by_its_movement()
    {
        var t = new TestWorld();
        var model = t.Spawn("Model");
        model.Transform.LocalEulerAngles = new Vector3(10f, 30f, 0f);
        model.AddComponent(new RotateCharacter());
        t.Step();

        t.World.Input.SetTouch(0, new Vector2(100f, 400f));
        t.Step();
        t.World.Input.SetTouch(0, new Vector2(200f, 400f));
        t.Step();

        // A 100 pixel drag to the right turns it by -0.09 degrees a pixel, so 30 - 9 = 21. The X
        // tilt must survive the change of yaw.
        Assert.Equal(30f - 9f, Yaw(model), 2);
        Assert.Equal(10f, model.Transform.LocalEulerAngles.X, 2);
    }

    /// <summary>
    /// The middle is at x = 640 and is itself excluded. The finger's new position decides: 630 to
    /// 639 turns 9 × -0.09 = -0.81, while 630 to 640 turns nothing.
    /// </summary>
    [Theory]
    [InlineData(630f, 639f, -0.81f)]
    [InlineData(630f, 640f, 0f)]
    [InlineData(900f, 1000f, 0f)]
    public void Only_a_finger_left_of_the_middle_turns_it(float from, float to, float turned)
    {
        var t = new TestWorld();
        var model = t.Spawn("Model");
        model.AddComponent(new RotateCharacter());
        t.World.Input.SetTouch(0, new Vector2(from, 300f));
        t.Step();

        t.World.Input.SetTouch(0, new Vector2(to, 300f));
        t.Step();

        Assert.Equal(MathUtil.Wrap360(turned), Yaw(model), 3);
    }

    [Fact]
    public void Two_fingers_leave_it_still()
    {
        var t = new TestWorld();
        var model = t.Spawn("Model");
        model.AddComponent(new RotateCharacter());
        t.World.Input.SetTouch(0, new Vector2(100f, 300f));
        t.World.Input.SetTouch(1, new Vector2(150f, 300f));
        t.Step();

        // The first finger moves 200 pixels on the left half, which alone would turn the model by
        // 18 degrees.
        t.World.Input.SetTouch(0, new Vector2(300f, 300f));
        t.Step();

        Assert.Equal(0f, Yaw(model), 3);
    }

    [Fact]
    public void A_drag_that_crosses_the_middle_stops_turning_it_on_the_right_half()
    {
        var t = new TestWorld();
        var model = t.Spawn("Model");
        model.AddComponent(new RotateCharacter());
        t.World.Input.SetTouch(0, new Vector2(500f, 300f));
        t.Step();
        t.World.Input.SetTouch(0, new Vector2(600f, 300f));
        t.Step();
        var atMiddle = Yaw(model);

        // The step from 600 to 700 starts on the left but ends on the right, so it already adds
        // nothing to the 9 degrees turned before.
        t.World.Input.SetTouch(0, new Vector2(700f, 300f));
        t.Step();
        t.World.Input.SetTouch(0, new Vector2(800f, 300f));
        t.Step();

        Assert.Equal(360f - 9f, atMiddle, 2);
        Assert.Equal(atMiddle, Yaw(model), 3);
    }
}
