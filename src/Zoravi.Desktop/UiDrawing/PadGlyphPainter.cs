/*
 * Draws one pad button as layered shapes in a centred square, with sizes given as shares of its
 * side so that a glyph scales as a whole. Draw picks the shape by button: most kinds lay down a
 * light or coloured shape, then a smaller dark one that leaves the first as a rim, then the mark.
 * D-pad arrows go to DPad, and letters through Letter to the font passed in. A button without a
 * case paints nothing.
 */
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// The pad's button glyphs, drawn from shapes in a square fitted into the image's rectangle: a
/// face button is a dark disc with a coloured ring and its letter, a shoulder or trigger a tab
/// with its name, Start and Back small pills with their marks, a stick click a ringed knob, and a
/// D-pad arrow the cross with that arm lit. The image's alpha fades them.
/// </summary>
internal static class PadGlyphPainter
{
    private static readonly Rl.Color Body = new(18, 20, 32, 235);
    private static readonly Rl.Color Edge = new(205, 210, 228, 255);
    private static readonly Rl.Color Lit = new(242, 190, 80, 255);

    /// <summary>
    /// Only the tint's alpha is used, as the fade; its red, green and blue are ignored, since
    /// glyphs have their own colours.
    /// </summary>
    public static void Draw(PadButton button, ScreenRect rect, Rl.Color tint, UiFont font)
    {
        var side = MathF.Min(rect.Width, rect.Height);
        var box = new ScreenRect(rect.X + (rect.Width - side) * 0.5f, rect.Y + (rect.Height - side) * 0.5f, side, side);
        var fade = tint.A / 255f;
        var c = box.Center;
        switch (button)
        {
            case PadButton.A or PadButton.B or PadButton.X or PadButton.Y:
            {
                var ring = FaceColour(button).WithAlpha(fade);
                DrawCircleV(c, side * 0.5f, ring);
                // The ring is what the smaller dark disc leaves uncovered: 9% of the side but at
                // least 2 pixels, so 5.76 at side 64 and 2 at side 20.
                DrawCircleV(c, side * 0.5f - MathF.Max(2f, side * 0.09f), Body.WithAlpha(fade));
                // The letter is the enum member's own name, so renaming a member would change the
                // glyph.
                Letter(font, button.ToString(), box, side * 0.62f, ring);
                break;
            }
            case PadButton.LeftShoulder or PadButton.RightShoulder or PadButton.LeftTrigger or PadButton.RightTrigger:
            {
                // Shoulders are wide, low tabs; triggers taller, as the pad's own are.
                var trigger = button is PadButton.LeftTrigger or PadButton.RightTrigger;
                // At side 50 a trigger is 42 high and a shoulder 31, both centred vertically and
                // as wide as the square.
                var h = side * (trigger ? 0.84f : 0.62f);
                var tab = new ScreenRect(box.X, c.Y - h * 0.5f, side, h);
                UiShapes.RoundedRect(tab, h * (trigger ? 0.3f : 0.45f), Edge.WithAlpha(fade));
                UiShapes.RoundedRect(Inset(tab, MathF.Max(1.5f, side * 0.06f)), h * (trigger ? 0.24f : 0.4f), Body.WithAlpha(fade));
                var name = button switch
                {
                    PadButton.LeftShoulder => "LB",
                    PadButton.RightShoulder => "RB",
                    PadButton.LeftTrigger => "LT",
                    _ => "RT",
                };
                Letter(font, name, tab, side * 0.4f, Edge.WithAlpha(fade));
                break;
            }
            case PadButton.Start or PadButton.Back:
            {
                // The corner radius of 0.3 is half the height of 0.6, which makes the ends full
                // half circles.
                var pill = new ScreenRect(box.X + side * 0.06f, c.Y - side * 0.3f, side * 0.88f, side * 0.6f);
                UiShapes.RoundedRect(pill, side * 0.3f, Edge.WithAlpha(fade));
                UiShapes.RoundedRect(Inset(pill, MathF.Max(1.5f, side * 0.06f)), side * 0.26f, Body.WithAlpha(fade));
                var ink = Edge.WithAlpha(fade);
                // The bars are 0.07 thick and 0.12 apart from centre to centre, leaving gaps of
                // 0.05 of the side.
                if (button == PadButton.Start)
                {
                    // Three bars: the menu mark.
                    for (var i = -1; i <= 1; i++)
                        DrawRectangleRec(new Rl.Rectangle(c.X - side * 0.2f, c.Y + i * side * 0.12f - side * 0.035f, side * 0.4f, side * 0.07f), ink);
                }
                else
                {
                    // Two overlapping windows: the view mark.
                    DrawRectangleLinesEx(new Rl.Rectangle(c.X - side * 0.2f, c.Y - side * 0.16f, side * 0.26f, side * 0.22f), MathF.Max(1f, side * 0.05f), ink);
                    DrawRectangleRec(new Rl.Rectangle(c.X - side * 0.04f, c.Y - side * 0.04f, side * 0.26f, side * 0.22f), ink);
                }
                break;
            }
            // A faint outer disc stays visible from 0.38 to 0.5 of the side as the stick's rim;
            // the brighter ring lies inside it, on the dark knob.
            case PadButton.LeftStick or PadButton.RightStick:
                DrawCircleV(c, side * 0.5f, Edge.WithAlpha(fade * 0.55f));
                DrawCircleV(c, side * 0.38f, Body.WithAlpha(fade));
                DrawRing(c, side * 0.3f, side * 0.36f, 0f, 360f, 24, Edge.WithAlpha(fade));
                Letter(font, button == PadButton.LeftStick ? "L" : "R", box, side * 0.42f, Edge.WithAlpha(fade));
                break;
            case PadButton.DPadUp or PadButton.DPadDown or PadButton.DPadLeft or PadButton.DPadRight:
                DPad(button, box, fade);
                break;
        }
    }

    /// <summary>
    /// Expects the square box from Draw, as the arms are measured from its width alone.
    /// </summary>
    private static void DPad(PadButton lit, ScreenRect box, float fade)
    {
        var s = box.Width;
        var arm = s * 0.34f;
        var c = box.Center;
        var across = new ScreenRect(box.X, c.Y - arm * 0.5f, s, arm);
        var down = new ScreenRect(c.X - arm * 0.5f, box.Y, arm, s);
        // Both light bars come before both dark ones. Drawing one arm complete and then the other
        // would leave a light outline across the middle of the cross.
        UiShapes.RoundedRect(across, arm * 0.25f, Edge.WithAlpha(fade));
        UiShapes.RoundedRect(down, arm * 0.25f, Edge.WithAlpha(fade));
        var pad = MathF.Max(1.5f, s * 0.05f);
        UiShapes.RoundedRect(Inset(across, pad), arm * 0.2f, Body.WithAlpha(fade));
        UiShapes.RoundedRect(Inset(down, pad), arm * 0.2f, Body.WithAlpha(fade));
        // Length of the lit part, from the arm's inner edge to the central square. At side 100 the
        // arm is 34 and the pad 5, so reach is 33 - 5 = 28 and the upper arm glows from 5 to 33.
        var reach = (s - arm) * 0.5f - pad;
        var glow = lit switch
        {
            PadButton.DPadUp => new ScreenRect(c.X - arm * 0.5f + pad, box.Y + pad, arm - 2f * pad, reach),
            PadButton.DPadDown => new ScreenRect(c.X - arm * 0.5f + pad, c.Y + arm * 0.5f, arm - 2f * pad, reach),
            PadButton.DPadLeft => new ScreenRect(box.X + pad, c.Y - arm * 0.5f + pad, reach, arm - 2f * pad),
            _ => new ScreenRect(c.X + arm * 0.5f, c.Y - arm * 0.5f + pad, reach, arm - 2f * pad),
        };
        UiShapes.RoundedRect(glow, arm * 0.15f, Lit.WithAlpha(fade));
    }

    /// <summary>
    /// Called for the four face buttons only, so the last case stands for Y.
    /// </summary>
    private static Rl.Color FaceColour(PadButton button) => button switch
    {
        PadButton.A => new Rl.Color(96, 214, 120, 255),
        PadButton.B => new Rl.Color(240, 96, 96, 255),
        PadButton.X => new Rl.Color(90, 160, 250, 255),
        _ => new Rl.Color(242, 200, 80, 255),
    };

    private static void Letter(UiFont font, string text, ScreenRect area, float size, Rl.Color color) =>
        font.Draw(text, area, TextAnchor.MiddleCenter, size, wrap: false, bold: true, color);

    /// <summary>
    /// Takes the margin off all four sides, 100 by 34 with 5 giving 90 by 24. There is no stop at
    /// zero, so a rectangle has to be larger than twice the margin.
    /// </summary>
    private static ScreenRect Inset(ScreenRect r, float by) => new(r.X + by, r.Y + by, r.Width - 2f * by, r.Height - 2f * by);
}
