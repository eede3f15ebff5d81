/*
 * Checks the perspective projection of CameraView in both directions, from world to screen and
 * from screen to a ray, and that a Camera component hands its object's pose and lens to such a
 * view. Screen points are in pixels with the origin at the top left and Y growing downwards, while
 * depth is measured along the view direction.
 */
namespace Zoravi.Tests.Engine.Rendering;

public sealed class CameraViewTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    // A camera at (0, 2, 10) looking down −Z with a 60° vertical field.
    private static readonly CameraView View = new(new Vector3(0f, 2f, 10f), Quaternion.Identity, 60f, 0.1f, 300f);

    /// <summary>
    /// In the last row the half height at depth 10 is 5.7735 and the half width 10.264. The point
    /// lies half of each to the left and below, giving 640 - 320 = 320 and 360 + 180 = 540.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f, 640f, 360f, 10f)]        // straight ahead, in the middle
    [InlineData(0f, 2f, 20f, 640f, 360f, -10f)]      // behind: negative depth
    [InlineData(0f, 7.7735f, 0f, 640f, 0f, 10f)]     // on the top edge: tan 30° × 10 above
    [InlineData(10.264f, 2f, 0f, 1280f, 360f, 10f)]  // on the right edge: wider by 16:9
    [InlineData(-5.132f, -0.8868f, 0f, 320f, 540f, 10f)]
    public void World_points_land_where_the_lens_puts_them(float x, float y, float z, float sx, float sy, float depth)
    {
        var p = View.WorldToScreenPoint(new Vector3(x, y, z), Screen);

        // Compared to the whole pixel, since the inputs are rounded to a few decimals.
        Assert.Equal(sx, p.X, 0);
        Assert.Equal(sy, p.Y, 0);
        Assert.Equal(depth, p.Z, 2);
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(0f, 0f)]
    [InlineData(1280f, 720f)]
    [InlineData(100f, 650f)]
    public void A_ray_through_a_screen_point_passes_through_what_is_drawn_there(float sx, float sy)
    {
        // Turned on two axes, so a mix-up of axes or signs that an unrotated camera would hide
        // shows up.
        var turned = View with { Rotation = MathUtil.FromEulerDegrees(new Vector3(-25f, 40f, 0f)) };

        var (origin, direction) = turned.ScreenPointToRay(new Vector2(sx, sy), Screen);
        // Going out along the ray and projecting back must return the starting pixel; the distance
        // of 12 is arbitrary but in front of the camera.
        var back = turned.WorldToScreenPoint(origin + direction * 12f, Screen);

        Assert.Equal(1f, direction.Length(), 4);
        Assert.Equal(sx, back.X, 1);
        Assert.Equal(sy, back.Y, 1);
    }

    [Fact]
    public void A_camera_component_looks_along_its_object()
    {
        var world = new TestWorld();
        var obj = world.Spawn("Camera");
        obj.Transform.Position = new Vector3(3f, 4f, 5f);
        // The target differs from the position only in Z, so the camera looks straight along -Z.
        obj.Transform.LookAt(new Vector3(3f, 4f, -5f));
        var camera = obj.AddComponent(new Camera { FieldOfView = 45f, Near = 0.5f, Far = 80f });

        var view = camera.View;

        Assert.Equal(new Vector3(3f, 4f, 5f), view.Position);
        Assert.Equal((45f, 0.5f, 80f), (view.FieldOfView, view.Near, view.Far));
        // The target is dead ahead, so it lands on 640, the middle of a screen 1280 wide.
        Assert.Equal(640f, camera.WorldToScreenPoint(new Vector3(3f, 4f, -5f)).X, 1);
    }
}
