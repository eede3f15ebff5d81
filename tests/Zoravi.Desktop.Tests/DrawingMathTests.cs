namespace Zoravi.Desktop.Tests;

/// <summary>The drawing code's arithmetic that needs no window: pie slices, line breaks, view culling.</summary>
public sealed class DrawingMathTests
{
    private static readonly ScreenRect Square = new(0f, 0f, 100f, 100f);

    public static TheoryData<float, float, float[]> Slices => new()
    {
        // start, sweep, the rim points as x, y pairs
        { 0f, 90f, [50f, 0f, 100f, 0f, 100f, 50f] },             // a quarter from the top: passes the top-right corner
        { 0f, 45f, [50f, 0f, 100f, 0f] },                        // ends on the corner itself
        { 0f, -90f, [50f, 0f, 0f, 0f, 0f, 50f] },                // the other way round
        { 90f, 180f, [100f, 50f, 100f, 100f, 0f, 100f, 0f, 50f] },
        { 270f, 30f, [0f, 50f, 0f, 21.13f] },
        { 0f, 360f, [50f, 0f, 100f, 0f, 100f, 100f, 0f, 100f, 0f, 0f, 50f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Slices))]
    public void A_radial_fill_is_a_fan_to_the_rectangle_edge_through_the_corners_it_passes(float start, float sweep, float[] expected)
    {
        var rim = Outline(Square, start, sweep);

        Assert.Equal(expected.Length / 2, rim.Length);
        for (var i = 0; i < rim.Length; i++)
        {
            Assert.Equal(expected[i * 2], rim[i].X, 1);
            Assert.Equal(expected[i * 2 + 1], rim[i].Y, 1);
        }
    }

    [Fact]
    public void An_empty_fill_draws_nothing() => Assert.Empty(Outline(Square, 0f, 0f));

    [Fact]
    public void A_rim_without_room_for_every_point_is_refused() =>
        Assert.Throws<ArgumentException>(() => RadialFill.Outline(Square, 0f, 360f, new Vector2[RadialFill.MostPoints - 1]));

    [Fact]
    public void Working_out_a_slice_allocates_nothing()
    {
        var rim = new Vector2[RadialFill.MostPoints];
        RadialFill.Outline(Square, 10f, 300f, rim);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) RadialFill.Outline(Square, i * 7f, 360f - i * 3.5f, rim);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Vector2[] Outline(ScreenRect rect, float start, float sweep)
    {
        var rim = new Vector2[RadialFill.MostPoints];
        return rim[..RadialFill.Outline(rect, start, sweep, rim)];
    }

    [Fact]
    public void A_wide_rectangle_keeps_its_corners_where_they_are()
    {
        var wide = new ScreenRect(10f, 20f, 200f, 50f);

        var rim = Outline(wide, 0f, 180f);

        Vector2[] expected = [new(110f, 20f), new(210f, 20f), new(210f, 70f), new(110f, 70f)];
        Assert.Equal(expected.Length, rim.Length);
        for (var i = 0; i < rim.Length; i++) Assert.True(Vector2.Distance(expected[i], rim[i]) < 0.01f, $"point {i}: {rim[i]}, expected {expected[i]}");
    }

    // Every character is 10 wide, a space too.
    private static string[] Break(string text, float width) => UiFont.BreakLines(text, width, s => s.Length * 10f);

    [Theory]
    [InlineData("short", 100f, new[] { "short" })]
    [InlineData("one two three", 80f, new[] { "one two", "three" })]
    [InlineData("one two three", 30f, new[] { "one", "two", "three" })]
    [InlineData("unbreakableword fits", 60f, new[] { "unbreakableword", "fits" })]
    [InlineData("line\nbreaks kept", 1000f, new[] { "line", "breaks kept" })]
    [InlineData("服装选择模式", 40f, new[] { "服装选择", "模式" })]
    [InlineData("关卡 Level 1", 70f, new[] { "关卡", "Level 1" })]
    public void Text_breaks_at_spaces_and_between_chinese_characters(string text, float width, string[] lines) =>
        Assert.Equal(lines, Break(text, width));

    [Theory]
    [InlineData(26f, 1f, 48, 144, false)]     // body text at 1280 x 720
    [InlineData(26f, 1.5f, 48, 144, false)]   // body text at 1920 x 1080: 39 px from the 48 px atlas
    [InlineData(60f, 1f, 48, 144, false)]     // just within the normal atlas's enlargement
    [InlineData(64f, 1f, 48, 144, true)]      // the cutscene title
    [InlineData(104f, 1f, 48, 144, true)]     // the menu's title
    [InlineData(40f, 2f, 48, 144, true)]      // middling text on a large screen lands large
    [InlineData(104f, 1f, 48, 0, false)]      // no large atlas loaded (or it fell back to the default font)
    [InlineData(104f, 1f, 48, 32, false)]
    public void Large_bold_text_draws_from_the_large_atlas_once_the_normal_one_would_be_blown_up(
        float size, float pixelScale, int baseSize, int largeSize, bool large) =>
        Assert.Equal(large, UiFont.UsesLarge(size, pixelScale, baseSize, largeSize));

    [Theory]
    [InlineData(96f, 1f, 96, true)]       // the loading cover's title at 1280 x 720: texel for pixel
    [InlineData(64f, 1f, 96, true)]       // the cutscene title: shrunk from 96 px, not through the large atlas's mipmaps
    [InlineData(120f, 1f, 96, true)]      // enlarged by the most allowed
    [InlineData(121f, 1f, 96, false)]     // past it: the large atlas
    [InlineData(96f, 1.5f, 96, false)]    // the cover's title at 1920 x 1080 lands 144 px: the large atlas's own size
    [InlineData(96f, 1f, 10, false)]      // the title atlas fell back to the default font
    [InlineData(96f, 1f, 144, false)]     // no smaller than the large one: nothing to gain
    public void Titles_draw_from_the_title_atlas_while_it_is_not_blown_up(float size, float pixelScale, int titleSize, bool title) =>
        Assert.Equal(title, UiFont.UsesTitle(size, pixelScale, 48, titleSize, 144));

    [Fact]
    public void Without_a_width_only_the_text_s_own_breaks_count() =>
        Assert.Equal(["a very long line that never wraps", "b"], Break("a very long line that never wraps\nb", float.PositiveInfinity));

    [Theory]
    [InlineData(0f, 0f, -10f, 0.5f, true)]     // straight ahead
    [InlineData(0f, 0f, 10f, 0.5f, false)]     // behind
    [InlineData(0f, 0f, 10f, 10.5f, true)]     // behind, but big enough to reach round the camera
    [InlineData(30f, 0f, -10f, 1f, false)]     // far off to the right of a 60° view
    [InlineData(7f, 0f, -10f, 1f, true)]       // near the right edge
    [InlineData(0f, 0f, -400f, 1f, false)]     // beyond the far plane
    public void The_view_skips_what_it_cannot_see(float x, float y, float z, float radius, bool visible)
    {
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 300f);
        var frustum = new Frustum(view.ViewMatrix * view.ProjectionMatrix(16f / 9f));

        Assert.Equal(visible, frustum.MayContain(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Every_icon_a_scene_can_name_has_a_drawing()
    {
        Assert.All(Enum.GetValues<IconName>(), icon => Assert.True(IconPainter.Has(icon), $"no drawing for the icon {icon}"));
    }
}
