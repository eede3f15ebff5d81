/*
 * Drives FloatingText and Floating through a simulated world and checks fade, lifetime, pose and
 * drift frame by frame. The Label helper builds the world, an optional main camera and one label,
 * and the tests then step or run the clock. Timed checks count from the label's own timeTemp, so a
 * first step must come before it is read. The drift test builds its own object and passes exact
 * frame lengths.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.presentation;

public class FloatingTextTests
{
    private static (TestWorld T, FloatingText Label, TextMesh Text) Label(float lifeTime, bool fadeEnd, bool camera = true)
    {
        var t = new TestWorld();
        if (camera)
        {
            var cam = t.Spawn("Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.Transform.Position = new Vector3(0f, 0f, 10f);
            cam.AddComponent(new Camera());
        }
        // The object enters the world only once it is complete, so the label's first frame already
        // finds its text mesh, lifetime and colour. The scale of 2 and the colour's alpha of 0.1
        // are values the label is expected to replace.
        var obj = new GameObject("Label");
        obj.Transform.Position = new Vector3(3f, 1f, 0f);
        obj.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var text = obj.AddComponent(new TextMesh { Text = "+1" });
        var label = obj.AddComponent(new FloatingText { LifeTime = lifeTime, FadeEnd = fadeEnd, TextColor = new Color(1f, 0.5f, 0.25f, 0.1f) });
        t.World.Add(obj);
        return (t, label, text);
    }

    /// <summary>
    /// While less than 0.7 s is left, alpha is the time left plus 0.3. A 1 s life at 0.5 s gives
    /// 0.5 + 0.3 = 0.8, and a 0.2 s life starts at 0.5.
    /// </summary>
    [Theory]
    // lifetime, fade, game seconds after the start, alpha then
    [InlineData(1f, true, 0.0, 1f)]
    [InlineData(1f, true, 0.3, 1f)]
    [InlineData(1f, true, 0.5, 0.8f)]
    [InlineData(1f, true, 0.95, 0.35f)]
    [InlineData(0.5f, true, 0.0, 0.8f)]
    [InlineData(0.2f, true, 0.0, 0.5f)]
    [InlineData(1f, false, 0.95, 1f)]
    public void The_fade_starts_07_seconds_before_the_end_and_falls_one_a_second_unclamped(float lifeTime, bool fade, double after, float alpha)
    {
        var (t, label, text) = Label(lifeTime, fade);
        t.Step();
        t.RunTo(label.timeTemp + after);

        Assert.Equal(alpha, label.alpha, 3);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, label.alpha), text.Color);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.4f)]
    public void The_label_goes_when_its_lifetime_of_game_time_is_over_and_not_while_time_is_frozen(float lifeTime)
    {
        var (t, label, _) = Label(lifeTime, fadeEnd: true);
        t.Step();
        var start = label.timeTemp;
        // Three seconds at scale 0 outlast both lifetimes, so a label timed by real time would be
        // gone here.
        t.World.Time.Scale = 0f;
        t.RunFor(3f);
        Assert.False(label.GameObject.IsDestroyed);

        t.World.Time.Scale = 1f;
        t.RunTo(start + lifeTime - 0.02);
        Assert.False(label.GameObject.IsDestroyed);
        t.RunTo(start + lifeTime + 0.02);
        Assert.True(label.GameObject.IsDestroyed);
    }

    [Fact]
    public void It_turns_away_from_the_camera_at_unit_scale_and_without_a_camera_keeps_its_pose()
    {
        var (t, label, _) = Label(1f, false);
        t.Step();
        // From (0, 0, 10) to (3, 1, 0) the direction is (3, 1, -10) normalised, so forward points
        // away from the camera rather than at it.
        var away = Vector3.Normalize(label.Transform.Position - new Vector3(0f, 0f, 10f));
        Assert.True(Vector3.Dot(away, label.Transform.Forward) > 0.9999f);
        Assert.Equal(Vector3.One, label.Transform.LocalScale);

        var (t2, alone, _) = Label(1f, false, camera: false);
        var rotation = alone.Transform.Rotation;
        t2.Step();
        Assert.Equal(new Vector3(2f), alone.Transform.LocalScale);
        Assert.Equal(rotation, alone.Transform.Rotation);
    }

    [Fact]
    public void SetText_without_a_text_mesh_does_nothing()
    {
        var t = new TestWorld();
        var label = t.Spawn("Bare").AddComponent(new FloatingText());
        t.Step();

        label.SetText("+5");

        Assert.Null(label.textMesh);
    }

    [Fact]
    public void A_drifting_label_lags_its_track_by_half_the_gap_each_frame_and_accelerates_by_its_mult()
    {
        var t = new TestWorld();
        var obj = t.Spawn("Drift");
        var drift = obj.AddComponent(new Floating { PositionDirection = new Vector3(0f, 3f, 0f) });
        t.Step(0.1f);
        // The start frame already drifts: track 0.3, shown halfway.
        Assert.Equal(0.3f, drift.positionTemp.Y, 4);
        Assert.Equal(0.15f, obj.Transform.Position.Y, 4);
        t.Step(0.1f);
        // The track reaches 0.6 and the label closes half the gap: 0.15 + (0.6 - 0.15) / 2 =
        // 0.375.
        Assert.Equal(0.6f, drift.positionTemp.Y, 4);
        Assert.Equal(0.375f, obj.Transform.Position.Y, 4);
        Assert.Equal(3f, drift.PositionDirection.Y, 4);

        // A mult of 10 over 0.1 s adds 1 to the X velocity, which moves the track by 0.1 only in
        // the following frame.
        drift.PositionMult = new Vector3(10f, 0f, 0f);
        t.Step(0.1f);
        // This frame's track uses the velocity before its acceleration.
        Assert.Equal(0f, drift.positionTemp.X, 4);
        Assert.Equal(1f, drift.PositionDirection.X, 4);
        t.Step(0.1f);
        Assert.Equal(0.1f, drift.positionTemp.X, 4);
    }
}
