using static Raylib_cs.Raylib;
using Rl = Raylib_cs;
using Zoravi.Content;

namespace Zoravi.Desktop;

/// <summary>
/// Named pictures for images (cards, backgrounds), each a painter into a rectangle. A name with no
/// painter draws as a plain card with its name, and is reported once, so a missing picture
/// shows where it is missing instead of vanishing.
/// </summary>
internal sealed class PictureLibrary
{
    private readonly Dictionary<string, Action<ScreenRect, Rl.Color>> _painters = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reported = new(StringComparer.OrdinalIgnoreCase);
    private readonly UiFont _font;
    private readonly ILog _log;

    public PictureLibrary(UiFont font, ILog log)
    {
        _font = font;
        _log = log;
        Register(LevelHud.HurtVignettePicture, Vignette);
    }

    /// <summary>Clear in the middle, the tint towards every edge: the hurt vignette.</summary>
    private static void Vignette(ScreenRect rect, Rl.Color tint)
    {
        var clear = new Rl.Color(tint.R, tint.G, tint.B, (byte)0);
        var w = (int)(rect.Width * 0.24f);
        var h = (int)(rect.Height * 0.3f);
        int x = (int)rect.X, y = (int)rect.Y, rw = (int)rect.Width, rh = (int)rect.Height;
        DrawRectangleGradientH(x, y, w, rh, tint, clear);
        DrawRectangleGradientH(x + rw - w, y, w, rh, clear, tint);
        DrawRectangleGradientV(x, y, rw, h, tint, clear);
        DrawRectangleGradientV(x, y + rh - h, rw, h, clear, tint);
    }

    public void Register(string name, Action<ScreenRect, Rl.Color> painter) => _painters[name] = painter;

    public void Draw(string name, ScreenRect rect, float radius, Rl.Color tint)
    {
        if (_painters.TryGetValue(name, out var paint))
        {
            paint(rect, tint);
            return;
        }
        if (_reported.Add(name)) _log.Warning($"No picture is named '{name}'; drawing a plain card in its place.");
        var top = new Rl.Color((byte)(tint.R * 0.55f), (byte)(tint.G * 0.55f), (byte)(tint.B * 0.7f), tint.A);
        var bottom = new Rl.Color((byte)(tint.R * 0.25f), (byte)(tint.G * 0.25f), (byte)(tint.B * 0.35f), tint.A);
        if (radius > 0.5f) UiShapes.RoundedRect(rect, radius, bottom);
        else DrawRectangleGradientV((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, top, bottom);
        _font.Draw(name, rect, TextAnchor.MiddleCenter, MathF.Min(24f, rect.Height * 0.25f), true, false, new Rl.Color((byte)255, (byte)255, (byte)255, tint.A));
    }
}
