namespace Zoravi.Tests.Engine.Physics;

/// <summary>
/// An upright segment over a level box skips the search for its deepest point; the answer must
/// be the search's own, to the last bit, or a character would stand a rounding higher or lower.
/// </summary>
public class SegmentBoxTests
{
    [Theory]
    // Standing on a floor, sunk a little into it, hovering above, far above.
    [InlineData(0f, 0.49f, 0f, 1.5f, 50f, 0.5f, 50f)]
    [InlineData(3.25f, 0.5f, -7.5f, 1.5f, 50f, 0.5f, 50f)]
    [InlineData(-1f, 0.9f, 2f, 1.5f, 50f, 0.5f, 50f)]
    [InlineData(0.1f, 30f, 0.1f, 1.5f, 50f, 0.5f, 50f)]
    // Beside a crate, over its edge, inside it, on the middle plane, under it pointing down.
    [InlineData(1.2f, 0.2f, 0f, 1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.6f, 0.5f, 1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.1f, 0.1f, -0.2f, 0.2f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.3f, 0f, 0.3f, 1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.3f, -0.7f, 0.2f, -1f, 0.5f, 0.5f, 0.5f)]
    // Far out, where coordinates round coarsely.
    [InlineData(123456.7f, 0.51f, -98765.4f, 1f, 200000f, 0.5f, 200000f)]
    public void An_upright_segment_gives_what_the_search_gives(float x, float y, float z, float length, float hx, float hy, float hz)
    {
        var a = new Vector3(x, y, z);
        var b = a + new Vector3(0f, length, 0f);
        var half = new Vector3(hx, hy, hz);
        var quick = Geometry.SegmentBoxDistance(a, b, half, out var quickNormal);
        var searched = Geometry.SegmentBoxDistanceBySearch(a, b, half, out var searchedNormal);
        Assert.Equal(BitConverter.SingleToInt32Bits(searched), BitConverter.SingleToInt32Bits(quick));
        Assert.Equal(searchedNormal, quickNormal);
    }

    [Fact]
    public void Many_upright_segments_give_what_the_search_gives()
    {
        var random = new Random(11);
        float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        var differing = 0;
        for (var i = 0; i < 20_000; i++)
        {
            var half = new Vector3(0.05f + MathF.Abs(Next(3f)), 0.05f + MathF.Abs(Next(2f)), 0.05f + MathF.Abs(Next(3f)));
            var a = new Vector3(Next(5f), Next(4f), Next(5f));
            var b = a + new Vector3(0f, Next(3f), 0f);
            var quick = Geometry.SegmentBoxDistance(a, b, half, out var quickNormal);
            var searched = Geometry.SegmentBoxDistanceBySearch(a, b, half, out var searchedNormal);
            if (BitConverter.SingleToInt32Bits(quick) != BitConverter.SingleToInt32Bits(searched) || quickNormal != searchedNormal) differing++;
        }
        Assert.Equal(0, differing);
    }
}
