/*
 * Checks the two modes of CameraControl: following the player, and a free mode, switched by H,
 * that keys and the mouse drive. Rig builds a world with a tagged player and a camera and runs one
 * frame, so the control has started before a test acts. Tests then set input, step, and read the
 * transform and the control's public fields. Several results hold for a single frame only, so the
 * order of input and Step matters.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.cameras;

public class CameraControlTests
{
    /// <summary>
    /// The caller's settings go in before the component is added and the first frame runs, so the
    /// control starts with them. Only the tag links the player to the control.
    /// </summary>
    private static (TestWorld T, CameraControl Control, GameObject Player) Rig(Action<CameraControl>? set = null)
    {
        var t = new TestWorld();
        var player = t.Spawn("Player");
        player.Tag = CameraControl.PlayerTag;
        player.Transform.Position = new Vector3(2f, 0f, -3f);
        // The quarter turn tells the player's frame from the world's: the offset (3, 3, 0) becomes
        // (0, 3, −3), so the wanted point is (2, 3, −6) and not (5, 3, −3).
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 5f, 10f);
        var control = new CameraControl();
        control.defaultCam = camera;
        set?.Invoke(control);
        camera.AddComponent(control);
        t.World.Add(camera);
        t.Step();
        return (t, control, player);
    }

    [Fact]
    public void Follow_mode_eases_to_the_point_in_the_players_own_frame_and_turns_to_look_above_it()
    {
        var (t, control, player) = Rig();
        var wanted = player.Transform.TransformPoint(new Vector3(3f, 3f, 0f));

        t.RunFor(3f);

        Assert.Equal(0f, Vector3.Distance(wanted, control.Transform.Position), 3);
        var look = Vector3.Normalize(player.Transform.Position + new Vector3(0f, 1f, 0f) - control.Transform.Position);
        // A dot product above 0.999 allows about 2.6 degrees between the two directions.
        Assert.True(Vector3.Dot(look, control.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void Without_smooth_rotation_it_faces_the_target_every_frame_at_once()
    {
        var (t, control, player) = Rig(c => c.smoothRotation = false);
        t.Step();

        // The aim here is the player's position itself, not the point one unit above it, and one
        // further frame is enough to face it.
        var look = Vector3.Normalize(player.Transform.Position - control.Transform.Position);
        Assert.True(Vector3.Dot(look, control.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void H_twice_returns_to_follow_mode_and_the_camera_eases_back_from_where_free_mode_left_it()
    {
        var (t, control, player) = Rig();
        t.World.Input.Press(Key.H);
        t.Step();
        Assert.True(control.cameraSwitch);
        t.World.Input.Hold(Key.Q);
        t.RunFor(0.5f);
        t.World.Input.Release(Key.Q);
        // A frame without Q passes before the position is noted, so what moves the camera next is
        // the return to follow mode.
        t.Step();
        var left = control.Transform.Position;

        t.World.Input.Press(Key.H);
        t.Step();
        Assert.False(control.cameraSwitch);
        // Moved, yet by less than 2 units: the camera eases back and does not jump.
        Assert.NotEqual(left, control.Transform.Position);
        Assert.True(Vector3.Distance(left, control.Transform.Position) < 2f);
        t.RunFor(3f);
        Assert.Equal(0f, Vector3.Distance(player.Transform.TransformPoint(new Vector3(3f, 3f, 0f)), control.Transform.Position), 2);
    }

    [Fact]
    public void Shift_and_W_move_by_the_normal_step_in_the_first_frame_and_the_fast_step_from_the_next()
    {
        var (t, control, _) = Rig();
        control.cameraSwitch = true;
        // Taken once before moving, so each step is measured along the same line.
        var forward = control.Transform.Forward;
        var input = t.World.Input;
        input.Hold(Key.LeftShift);
        input.Hold(Key.W);
        var steps = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            var before = control.Transform.Position;
            t.Step();
            steps.Add(Vector3.Dot(control.Transform.Position - before, forward));
        }

        // The first frame still moves at the old speed of 0.08; Shift's 0.3 counts from the frame
        // after.
        Assert.Equal([0.08f, 0.3f, 0.3f], steps.Select(s => MathF.Round(s, 4)));
        input.Release(Key.LeftShift);
        t.Step();
        Assert.Equal(0.08f, control.cameraSpeed);
    }

    [Fact]
    public void Without_fire2_the_mouse_neither_turns_the_view_nor_touches_the_cursor_lock()
    {
        var (t, control, _) = Rig(c => c.lockCursor = false);
        control.cameraSwitch = true;
        // Locked by hand, against the setting, so that any write by the control would show as an
        // unlocked cursor.
        t.World.Input.CursorLocked = true;
        var rotation = control.Transform.Rotation;
        t.World.Input.SetMouseDelta(new Vector2(50f, 30f));
        t.Step();

        Assert.Equal(rotation, control.Transform.Rotation);
        Assert.True(t.World.Input.CursorLocked);
        Assert.Equal(Vector2.Zero, control._mouseAbsolute);

        // The same movement with the button held is the counter-check: now the setting unlocks the
        // cursor and the view turns.
        t.World.Input.HoldMouse(1);
        t.World.Input.SetMouseDelta(new Vector2(50f, 30f));
        t.Step();
        Assert.False(t.World.Input.CursorLocked);
        Assert.NotEqual(rotation, control.Transform.Rotation);
    }

    /// <summary>
    /// 600 pixels give 60 on the axis, × 2 × 3 = 360, and a third of that is 120: shown once, then
    /// kept as 90. 30 pixels give 6, within the limit, so both values agree.
    /// </summary>
    [Theory]
    // pointer pixels up in one frame, pitch shown that frame, accumulated pitch after it
    [InlineData(600f, 120f, 90f)]
    [InlineData(-600f, -120f, -90f)]
    [InlineData(30f, 6f, 6f)]
    public void A_pitch_beyond_the_limit_shows_for_one_frame_before_the_clamp_pulls_it_back(float pixelsUp, float shown, float kept)
    {
        var (t, control, _) = Rig();
        control.cameraSwitch = true;
        control.targetDirection = Vector2.Zero;
        t.World.Input.HoldMouse(1);
        // "Mouse Y" 0.1 a pixel, × sensitivity 2 × smoothing 3, a third of it taken by the smoothing.
        t.World.Input.SetMouseDelta(new Vector2(0f, -pixelsUp));
        t.Step();

        var f = control.Transform.Forward;
        // Atan2 keeps angles past the vertical: at 120 degrees the view points up and backwards,
        // which Asin would report as 60.
        Assert.Equal(shown, MathF.Atan2(f.Y, -f.Z) * MathUtil.Rad2Deg, 2);
        Assert.Equal(kept, control._mouseAbsolute.Y, 3);
    }
}
