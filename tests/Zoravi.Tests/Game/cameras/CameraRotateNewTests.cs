/*
 * Checks CameraRotateNew, a camera that orbits a target: drags change its yaw xDeg and pitch yDeg,
 * the wheel or a Ctrl+Alt middle drag its distance, and it turns by itself after standing idle.
 * Orbit sets up the camera and runs its first frame; Drag wraps frames of mouse movement in
 * IsTouching and IsNotTouching. The component counts in frames at a nominal 0.02 s, so the tests
 * count frames too and vary the real frame time to prove it has no effect.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.cameras;

public class CameraRotateNewTests
{
    /// <summary>A camera at (0, 0, 10) looking along −Z at a target at the origin, through its first frame.</summary>
    private static (TestWorld T, CameraRotateNew Cam) Orbit(Action<CameraRotateNew>? set = null, bool withTarget = true)
    {
        var t = new TestWorld();
        var obj = new GameObject("Camera");
        obj.Transform.Position = new Vector3(0f, 0f, 10f);
        var cam = new CameraRotateNew();
        if (withTarget) cam.targetObject = t.Spawn("Target").Transform;
        // Runs after the target is set and before the first frame, so a test can change whatever
        // the component reads when it starts.
        set?.Invoke(cam);
        obj.AddComponent(cam);
        t.World.Add(obj);
        t.Step();
        return (t, cam);
    }

    /// <summary>
    /// The touch ends after the last frame, so idle counting begins with the next one. A drag of
    /// zero pixels is a bare touch: it resets the idle state without turning the camera.
    /// </summary>
    private static void Drag(TestWorld t, CameraRotateNew cam, Vector2 pixels, int frames = 1)
    {
        cam.IsTouching();
        for (var i = 0; i < frames; i++)
        {
            t.World.Input.SetMouseDelta(pixels);
            t.Step();
        }
        cam.IsNotTouching();
    }

    [Fact]
    public void Without_a_target_it_makes_one_ahead_at_the_average_distance_once_and_orbits_it_there()
    {
        var (t, cam) = Orbit(c => c.averageDistance = 4f, withTarget: false);

        var targets = t.World.Roots.Where(r => r.Name == CameraRotateNew.TargetName).ToList();
        Assert.Single(targets);
        // From z = 10, looking along −Z, an average distance of 4 puts the target at z = 6.
        Assert.Equal(new Vector3(0f, 0f, 6f), targets[0].Transform.Position);
        Assert.Same(targets[0].Transform, cam.targetObject);

        // 80 pixels ask for 8 × 200 × 0.02 = 32 degrees a frame, 960 in all, and the second after
        // it lets the easing settle. The distance must come through that unchanged.
        Drag(t, cam, new Vector2(80f, 0f), frames: 30);
        t.RunFor(1f);
        Assert.Equal(4f, Vector3.Distance(cam.Transform.Position, targets[0].Transform.Position), 3);
    }

    [Theory]
    // pointer pixels per frame for two frames (down positive), limits, pitch reached
    [InlineData(300f, -80, 80, 80f)]
    [InlineData(-300f, -80, 80, -80f)]
    [InlineData(5f, -80, 80, 4f)]
    [InlineData(300f, -30, 45, 45f)]
    public void A_pitch_drag_stops_at_the_limits(float pixelsDown, int min, int max, float pitch)
    {
        var (t, cam) = Orbit(c => (c.yMinLimit, c.yMaxLimit) = (min, max));
        // Starts from level, so the result is the drag's own: 5 pixels give 0.5 × 4 = 2 degrees a
        // frame, 4 after two, while 300 give 120 and meet the limit in the first frame.
        cam.yDeg = 0f;

        Drag(t, cam, new Vector2(0f, pixelsDown), frames: 2);

        // "Mouse Y" is 0.1 per pixel, up positive; the pitch follows it × 200 × 0.02 per frame.
        Assert.Equal(pitch, cam.yDeg, 3);
    }

    /// <summary>
    /// 50 frames of 0.02 s only reach a setting of 1; the 51st passes it. Zero or less switches the
    /// idle turn off, and the −1 expected there means that no turn was seen.
    /// </summary>
    [Theory]
    [InlineData(1f, 51)]
    [InlineData(0f, -1)]
    [InlineData(-1f, -1)]
    public void Idle_rotation_begins_in_the_first_frame_the_nominal_timer_passes_the_setting_and_never_when_it_is_off(float rotateOnOff, int firstTurningFrame)
    {
        var (t, cam) = Orbit(c => c.rotateOnOff = rotateOnOff);
        Drag(t, cam, Vector2.Zero);
        var start = cam.xDeg;

        var first = -1;
        // Ends at the first frame that changes the yaw, or after 200 frames, well past the 51
        // needed.
        for (var frame = 1; frame <= 200 && first < 0; frame++)
        {
            // Frame times vary: the rate is per frame, not per second.
            t.Step(frame % 2 == 0 ? 1f / 30f : 1f / 144f);
            if (cam.xDeg != start) first = frame;
        }

        Assert.Equal(firstTurningFrame, first);
        // The first turn is tiny because the ramp starts at 0.0001 of the full 0.2 degrees a
        // frame.
        if (first > 0) Assert.Equal(start + 0.0001f * 0.2f, cam.xDeg, 6);
    }

    [Fact]
    public void The_idle_ramp_reaches_full_speed_after_about_790_frames_and_a_touch_starts_it_from_standstill()
    {
        var (t, cam) = Orbit();
        Drag(t, cam, Vector2.Zero);
        // These 50 frames use up the idle wait, so the 785 after them are the ramp's own.
        for (var i = 0; i < 50; i++) t.Step();
        for (var i = 0; i < 785; i++) t.Step();
        Assert.InRange(cam.idleSmooth, 0.9f, 0.999f);
        for (var i = 0; i < 7; i++) t.Step();
        // An exact comparison: the ramp ends on 1 and does not merely come near it.
        Assert.Equal(1f, cam.idleSmooth);

        var before = cam.xDeg;
        t.Step();
        Assert.Equal(0.2f, cam.xDeg - before, 4);

        Drag(t, cam, Vector2.Zero);
        Assert.Equal((0f, 0f), (cam.idleTimer, cam.idleSmooth));
        var stopped = cam.xDeg;
        // One frame fewer than the idle wait needs, so the yaw must not have changed yet.
        for (var i = 0; i < 50; i++) t.Step();
        Assert.Equal(stopped, cam.xDeg);
    }

    /// <summary>
    /// The distance starts at 5. One notch back adds 8 percent of it, 0.4, giving 5.4; 10 pixels up
    /// are 1 on the axis and take off 10 percent, giving 4.5. The large values run into the limits
    /// 0.6 and 20.
    /// </summary>
    [Theory]
    // wheel notches in one frame, or a Ctrl+Alt middle drag of pointer pixels (up positive)
    [InlineData(100f, 0f, 0.6f)]
    [InlineData(-100f, 0f, 20f)]
    [InlineData(0f, 1000f, 0.6f)]
    [InlineData(0f, -1000f, 20f)]
    [InlineData(-1f, 0f, 5.4f)]
    [InlineData(0f, 10f, 4.5f)]
    public void Wheel_and_desktop_zoom_change_the_distance_by_a_share_of_itself_within_the_limits(float notches, float dragUp, float desired)
    {
        var (t, cam) = Orbit();
        var input = t.World.Input;
        input.AddWheel(notches);
        if (dragUp != 0f)
        {
            // The drag zooms with the middle button, Alt and Ctrl held together; the wheel rows
            // hold none of them.
            input.HoldMouse(2);
            input.Hold(Key.LeftAlt);
            input.Hold(Key.LeftControl);
            input.SetMouseDelta(new Vector2(0f, -dragUp));
        }
        t.Step();

        Assert.Equal(desired, cam.desiredDistance, 4);
        Assert.InRange(cam.desiredDistance, cam.minDistance, cam.maxDistance);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_distance_and_the_turn_ease_by_a_fixed_share_per_frame_whatever_the_frame_time(float frame)
    {
        var (t, cam) = Orbit();
        t.World.Input.AddWheel(-1f);
        cam.IsTouching();
        t.World.Input.SetMouseDelta(new Vector2(100f, 0f));
        var before = cam.Transform.Rotation;
        t.Step(frame);

        // 5 → 5.4 desired; a tenth of the way at zoomDampening 5 × 0.02.
        Assert.Equal(5.04f, cam.currentDistance, 4);
        // Yaw 0 + 10 × 200 × 0.02 = 40 degrees asked; a tenth of the turn taken.
        Assert.Equal(40f, cam.xDeg, 3);
        // Compared to the whole degree, since an angle taken from two float rotations is not
        // exact.
        Assert.Equal(4f, MathUtil.Angle(before, cam.Transform.Rotation), 0);
        // The position comes from the eased distance 5.04, not from the desired 5.4.
        Assert.Equal(cam.targetObject!.Position - Vector3.Transform(MathUtil.Forward, cam.rotation) * 5.04f, cam.Transform.Position);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-30f)]
    public void A_camera_turned_either_way_starts_with_the_same_unsigned_yaw(float yaw)
    {
        var (_, cam) = Orbit(c => { });
        cam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);

        // Orbit's first frame has already set the camera up unturned, so Init runs again to read
        // the new rotation.
        cam.Init();

        Assert.Equal(30f, cam.xDeg, 3);
        Assert.Equal(0f, cam.yDeg, 3);
        Assert.Equal(cam.averageDistance, cam.currentDistance);
    }

    /// <summary>
    /// A single turn is taken off, and only beyond 360: 725 becomes 365, which limits of ±80 then
    /// cut to 80, not to 5. Exactly −360 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(-370f, -80f, 80f, -10f)]
    [InlineData(370f, -80f, 80f, 10f)]
    [InlineData(725f, -1000f, 1000f, 365f)]
    [InlineData(-725f, -1000f, 1000f, -365f)]
    [InlineData(725f, -80f, 80f, 80f)]
    [InlineData(-360f, -1000f, 1000f, -360f)]
    [InlineData(50f, -80f, 80f, 50f)]
    public void ClampAngle_wraps_once_each_way_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, CameraRotateNew.ClampAngle(angle, min, max));
}
