/*
 * Fixed RGBA colours, alpha last, plus an extension that derives a faded copy of a colour.
 */
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>The front end's own UI colours: dark translucent panels with one gold accent.</summary>
internal static class UiPalette
{
    public static readonly Rl.Color Panel = new(18, 20, 32, 215);
    /// <summary>
    /// Same red, green and blue as Gold, so change the two together.
    /// </summary>
    public static readonly Rl.Color PanelEdge = new(242, 190, 80, 150);
    public static readonly Rl.Color Gold = new(242, 190, 80, 255);
    public static readonly Rl.Color ButtonFace = new(40, 46, 70, 235);
    public static readonly Rl.Color ButtonHover = new(58, 66, 98, 240);
    public static readonly Rl.Color ButtonPressed = new(24, 27, 42, 245);
    public static readonly Rl.Color Highlight = new(255, 255, 255, 90);

    /// <summary>
    /// Scales the existing alpha rather than replacing it: Panel's 215 at 0.5 gives 107, the
    /// fraction dropped. Clamping keeps factors above 1 within a byte.
    /// </summary>
    public static Rl.Color WithAlpha(this Rl.Color c, float factor) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * factor, 0f, 255f));
}
