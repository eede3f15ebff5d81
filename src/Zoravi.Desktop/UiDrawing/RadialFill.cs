namespace Zoravi.Desktop;

/// <summary>
/// The outline of a pie slice cut from a rectangle, for radial fills (cooldown sweeps). Angles are
/// degrees clockwise on screen from straight up; the slice is a fan around the centre.
/// </summary>
public static class RadialFill
{
    /// <summary>The most rim points a slice has: its two edges and the four corners between them.</summary>
    public const int MostPoints = 6;

    /// <summary>
    /// Writes the fan's rim points in sweep order, starting at the start edge, into
    /// <paramref name="rim"/> (at least <see cref="MostPoints"/> long) and returns how many; with the
    /// rectangle's centre they make the triangles (centre, p[i], p[i + 1]). None for no sweep.
    /// Drawn every frame for every cooldown, so it allocates nothing.
    /// </summary>
    public static int Outline(ScreenRect rect, float startDegrees, float sweepDegrees, Span<Vector2> rim)
    {
        if (rim.Length < MostPoints) throw new ArgumentException($"The rim needs room for {MostPoints} points.", nameof(rim));
        if (!(MathF.Abs(sweepDegrees) > 1e-3f) || rect.Width <= 0f || rect.Height <= 0f) return 0;
        var sweep = Math.Clamp(sweepDegrees, -360f, 360f);
        var corner = MathF.Atan2(rect.Width * 0.5f, rect.Height * 0.5f) * MathUtil.Rad2Deg;
        var dir = MathF.Sign(sweep);
        var length = MathF.Abs(sweep);

        // Corners passed on the way, kept in the order the sweep meets them.
        Span<float> passed = stackalloc float[4];
        var count = 0;
        for (var k = 0; k < 4; k++)
        {
            var c = k switch { 0 => corner, 1 => 180f - corner, 2 => 180f + corner, _ => 360f - corner };
            var along = MathUtil.Wrap360(dir > 0 ? c - startDegrees : startDegrees - c);
            if (!(along > 1e-4f && along < length - 1e-4f)) continue;
            var i = count++;
            for (; i > 0 && passed[i - 1] > along; i--) passed[i] = passed[i - 1];
            passed[i] = along;
        }

        var n = 0;
        rim[n++] = OnEdge(rect, startDegrees);
        for (var i = 0; i < count; i++) rim[n++] = OnEdge(rect, startDegrees + dir * passed[i]);
        rim[n++] = OnEdge(rect, startDegrees + sweep);
        return n;
    }

    /// <summary>Where the ray from the centre at this angle leaves the rectangle.</summary>
    public static Vector2 OnEdge(ScreenRect rect, float degrees)
    {
        var a = degrees * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var hw = rect.Width * 0.5f;
        var hh = rect.Height * 0.5f;
        var tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return rect.Center + d * MathF.Min(tx, ty);
    }
}
