/*
 * Checks how a 1280 by 720 canvas is fitted into a window of another size. Letterbox.Fit picks the
 * largest centred 16:9 box, and that box then converts points between window and canvas and tells
 * the picture from its bars.
 */
namespace Zoravi.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// The tighter side sets the scale: at 1280x1000 the width allows 720 rows, leaving (1000 -
    /// 720) / 2 = 140 above. At 1366x768 the height gives 1365.33 columns, cut to 1365.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 1000, 0, 140, 1280, 720)]   // taller: bars above and below
    [InlineData(1600, 720, 160, 0, 1280, 720)]    // wider: bars at the sides
    [InlineData(640, 720, 0, 180, 640, 360)]
    [InlineData(1366, 768, 0, 0, 1365, 768)]      // not quite 16:9: a one-pixel bar, never a stretched picture
    public void The_picture_is_as_large_as_fits_and_centred(int w, int h, int x, int y, int pw, int ph)
    {
        var box = Letterbox.Fit(w, h);

        Assert.Equal((x, y, pw, ph), (box.X, box.Y, box.Width, box.Height));
        Assert.True(box.X + box.Width <= w && box.Y + box.Height <= h);
    }

    /// <summary>
    /// A point loses the box's offset and is divided by the scale: in a 640x720 window, y 540
    /// becomes (540 - 180) / 0.5 = 720. Points on a bar are not clamped.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f)]
    [InlineData(1920, 1080, 1920f, 1080f, 1280f, 720f)]
    [InlineData(1280, 1000, 640f, 500f, 640f, 360f)]
    [InlineData(1280, 1000, 640f, 140f, 640f, 0f)]     // top edge of the picture
    [InlineData(1280, 1000, 640f, 70f, 640f, -70f)]    // on the bar: above the canvas
    [InlineData(1600, 720, 100f, 360f, -60f, 360f)]    // on the left bar
    [InlineData(640, 720, 320f, 540f, 640f, 720f)]
    public void Window_points_map_to_canvas_pixels(int w, int h, float wx, float wy, float cx, float cy)
    {
        var box = Letterbox.Fit(w, h);

        var canvas = box.ToVirtual(new Vector2(wx, wy));

        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        Assert.Equal(wx, box.ToWindow(canvas).X, 2);
        Assert.Equal(wy, box.ToWindow(canvas).Y, 2);
    }

    /// <summary>
    /// The top edge belongs to the picture and the bottom edge does not: rows run from 140 up to,
    /// but not including, 140 + 720 = 860.
    /// </summary>
    [Theory]
    [InlineData(1280, 1000, 640f, 139f, false)]
    [InlineData(1280, 1000, 640f, 140f, true)]
    [InlineData(1280, 1000, 640f, 859f, true)]
    [InlineData(1280, 1000, 640f, 860f, false)]
    public void Only_the_picture_and_not_its_bars_contains_points(int w, int h, float x, float y, bool inside) =>
        Assert.Equal(inside, Letterbox.Fit(w, h).Contains(new Vector2(x, y)));

    [Fact]
    public void A_minimised_window_maps_nothing_rather_than_dividing_by_zero()
    {
        var box = Letterbox.Fit(0, 0);

        Assert.Equal(0, box.Width);
        Assert.Equal(Vector2.Zero, box.ToVirtual(new Vector2(10f, 10f)));
    }
}
