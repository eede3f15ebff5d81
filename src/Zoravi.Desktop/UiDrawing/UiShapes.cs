using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>2D shapes the canvas needs beyond Raylib's own: either-winding triangles, fans, fills.</summary>
internal static class UiShapes
{
    /// <summary>A filled triangle whatever the order of its corners (Raylib draws only one winding).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Rl.Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        DrawTriangle(a, b, c, color);
    }

    /// <summary>A fan around <paramref name="centre"/> through the rim points in order.</summary>
    public static void Fan(Vector2 centre, ReadOnlySpan<Vector2> rim, Rl.Color color)
    {
        for (var i = 0; i + 1 < rim.Length; i++) Triangle(centre, rim[i], rim[i + 1], color);
    }

    /// <summary>A rectangle with rounded corners of <paramref name="radius"/> pixels (clamped to fit).</summary>
    public static void RoundedRect(ScreenRect r, float radius, Rl.Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        var rect = new Rl.Rectangle(r.X, r.Y, r.Width, r.Height);
        var shorter = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f) DrawRectangleRec(rect, color);
        else DrawRectangleRounded(rect, Math.Clamp(radius * 2f / shorter, 0f, 1f), Segments(radius), color);
    }

    public static void RoundedOutline(ScreenRect r, float radius, float thickness, Rl.Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        var rect = new Rl.Rectangle(r.X, r.Y, r.Width, r.Height);
        var shorter = MathF.Min(r.Width, r.Height);
        DrawRectangleRoundedLinesEx(rect, Math.Clamp(radius * 2f / shorter, 0f, 1f), Segments(radius), thickness, color);
    }

    // Corners are small on screen: a few segments each keep them round without piling up triangles.
    private static int Segments(float radius) => Math.Clamp((int)(radius / 4f) + 3, 3, 12);
}
