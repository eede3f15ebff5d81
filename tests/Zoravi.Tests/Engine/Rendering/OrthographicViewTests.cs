/*
 * Checks that an orthographic view sends out parallel rays: the pixel moves the origin, not the
 * direction. OrthographicSize is half the visible height, so 5 gives 5 × 16/9 = 8.8889 to either
 * side; pixel (820, 432) lies 180/640 of that to the right, or 2.5, and 72/360 of 5 below, or -1.
 */
namespace Zoravi.Tests.Engine.Rendering;

public class OrthographicViewTests
{
    [Theory]
    [InlineData(640f, 360f, 0f, 0f)]
    [InlineData(1280f, 0f, 8.8889f, 5f)]
    [InlineData(0f, 720f, -8.8889f, -5f)]
    [InlineData(820f, 432f, 2.5f, -1f)]
    public void An_orthographic_ray_starts_on_the_near_plane_under_the_point_and_runs_along_the_view(float px, float py, float x, float y)
    {
        var view = new CameraView(new Vector3(0f, 0f, 10f), Quaternion.Identity, Near: 0.5f, OrthographicSize: 5f);
        var screen = new Vector2(1280f, 720f);

        var (origin, direction) = view.ScreenPointToRay(new Vector2(px, py), screen);

        Assert.Equal(x, origin.X, 3);
        Assert.Equal(y, origin.Y, 3);
        // The camera stands at z = 10 and looks along -Z, so the near plane at 0.5 is at 9.5.
        Assert.Equal(9.5f, origin.Z, 4);
        Assert.Equal(-Vector3.UnitZ, direction);
        // Any depth along the ray lands on the same screen point.
        var far = view.WorldToScreenPoint(origin + direction * 40f, screen);
        Assert.Equal(px, far.X, 2);
        Assert.Equal(py, far.Y, 2);
    }
}
