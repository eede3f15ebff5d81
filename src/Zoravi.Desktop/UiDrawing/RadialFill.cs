namespace Zoravi.Desktop;

/// <summary>
/// The outline of a pie slice cut from a rectangle, for radial fills (cooldown sweeps). Angles are
/// degrees clockwise on screen from straight up; the slice is a fan around the centre.
/// </summary>
public static class RadialFill
{
    /// <summary>
    /// The fan's rim points in sweep order, starting at the start edge; with the rectangle's centre
    /// they make the triangles (centre, p[i], p[i + 1]). Empty for no sweep.
    /// </summary>
    public static List<Vector2> Outline(ScreenRect rect, float startDegrees, float sweepDegrees)
    {
        var points = new List<Vector2>();
        if (!(MathF.Abs(sweepDegrees) > 1e-3f) || rect.Width <= 0f || rect.Height <= 0f) return points;
        var sweep = Math.Clamp(sweepDegrees, -360f, 360f);
        var hw = rect.Width * 0.5f;
        var hh = rect.Height * 0.5f;
        var corner = MathF.Atan2(hw, hh) * MathUtil.Rad2Deg;
        float[] corners = [corner, 180f - corner, 180f + corner, 360f - corner];

        points.Add(OnEdge(rect, startDegrees));
        var dir = MathF.Sign(sweep);
        var length = MathF.Abs(sweep);
        // Corners passed on the way, in the order the sweep meets them.
        var passed = new List<float>();
        foreach (var c in corners)
        {
            var along = MathUtil.Wrap360(dir > 0 ? c - startDegrees : startDegrees - c);
            if (along > 1e-4f && along < length - 1e-4f) passed.Add(along);
        }
        passed.Sort();
        foreach (var along in passed) points.Add(OnEdge(rect, startDegrees + dir * along));
        points.Add(OnEdge(rect, startDegrees + sweep));
        return points;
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
