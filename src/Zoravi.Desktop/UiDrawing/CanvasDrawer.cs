/*
 * Draws in two steps that share one element list: PrepareOverlay walks the world's UI and requests
 * the portrait models, then DrawOverlay paints that same list by index, later elements covering
 * earlier ones. DrawOverlay therefore needs a PrepareOverlay before it, or it paints a stale or
 * empty list. An image goes through DrawImage, which settles rectangle, corner radius and fill,
 * and from there to DrawSprite or DrawRadial, which choose the shape. The focus ring is painted
 * last, over the elements.
 */
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// Draws the world's UI canvases in canvas pixels: images (plain, rounded, icons, portraits,
/// pictures) with horizontal, vertical and radial fills, texts, and the looks of buttons in their
/// states, and the ring of the pad's focus; every colour already carries its button tint and
/// canvas-group alpha.
/// </summary>
internal sealed class CanvasDrawer : IOverlayDrawer
{
    private readonly UiFont _font;
    private readonly PortraitRenderer _portraits;
    private readonly PictureLibrary _pictures;
    private IReadOnlyList<UiElement> _elements = [];

    public CanvasDrawer(UiFont font, PortraitRenderer portraits, PictureLibrary pictures)
    {
        _font = font;
        _portraits = portraits;
        _pictures = pictures;
    }

    /// <summary>
    /// Portraits are requested here because DrawSprite only looks them up with TryGet and paints
    /// nothing for one that is missing.
    /// </summary>
    public void PrepareOverlay(World world)
    {
        _elements = world.Ui.Walk();
        // By index: a foreach over the interface would box an enumerator every frame.
        for (var i = 0; i < _elements.Count; i++)
            if (_elements[i].Graphic is UiImage { Sprite: { Kind: SpriteKind.Portrait, Model: { } model } }) _portraits.Ensure(model);
    }

    public void DrawOverlay(World world, Letterbox letterbox)
    {
        // Text is laid out in canvas pixels, so the font is told the current window scale on each
        // pass, and a resized window takes effect at once.
        _font.PixelScale = letterbox.Scale;
        for (var i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            // The limit is about one step of an 8-bit alpha (1/255 is roughly 0.0039), so what is
            // skipped would hardly tint a pixel.
            if (e.Color.A <= 0.004f) continue;
            var rotation = e.RotationDegrees;
            var turned = MathF.Abs(rotation) > 0.01f;
            if (turned)
            {
                var pivot = e.Pivot;
                Rl.Rlgl.PushMatrix();
                // Matrix calls reach a vertex in reverse order: the pivot is moved to the origin,
                // the turn is made there, and the pivot is moved back.
                Rl.Rlgl.Translatef(pivot.X, pivot.Y, 0f);
                Rl.Rlgl.Rotatef(rotation, 0f, 0f, 1f);
                Rl.Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
            }
            switch (e.Graphic)
            {
                case UiImage image:
                    DrawImage(image, e, letterbox);
                    break;
                // This case has to stand before the plain UiText one, which would match rich texts
                // too. Font sizes follow the vertical scale only: 20 at Scale.Y 1.5 becomes 30.
                case UiText { RichText: true } rich:
                    _font.DrawRich(rich.Text, e.Rect, rich.FontSize * e.Scale.Y, rich.Bold, e.Color.ToRaylib());
                    break;
                case UiText text:
                    _font.Draw(text.Text, e.Rect, text.Alignment, text.FontSize * e.Scale.Y, text.Wrap, text.Bold, e.Color.ToRaylib());
                    break;
            }
            // Balances the push above; without it the following elements and the focus ring would
            // inherit this turn.
            if (turned) Rl.Rlgl.PopMatrix();
        }
        DrawFocusRing(world);
    }

    /// <summary>A pulsing gold ring just outside the button the pad's focus is on (it is never covered: covered buttons lose the focus).</summary>
    private static void DrawFocusRing(World world)
    {
        var ui = world.Ui;
        if (!ui.IsFocusShown || ui.FocusRect is not { } rect || ui.FocusedObject is not { } focused) return;
        var corner = focused.GetComponent<UiImage>()?.Sprite?.CornerRadius ?? 12f;
        // Swings between 0 and 1 about once in 1.26 real seconds (2π / 5), taking the ring's alpha
        // from 0.8 to 1 and the outer glow's from 0.25 to 0.45.
        var pulse = 0.5f + 0.5f * MathF.Sin((float)world.Time.RealNow * 5f);
        var ring = new ScreenRect(rect.X - 6f, rect.Y - 6f, rect.Width + 12f, rect.Height + 12f);
        // The radii grow by the same 10 and 6 pixels as the rectangles do, which keeps both
        // outlines concentric with the button's corners.
        UiShapes.RoundedOutline(Grow(ring, 4f), corner + 10f, 3f, UiPalette.Gold.WithAlpha(0.25f + 0.2f * pulse));
        UiShapes.RoundedOutline(ring, corner + 6f, 4f, UiPalette.Gold.WithAlpha(0.8f + 0.2f * pulse));
    }

    private static ScreenRect Grow(ScreenRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private void DrawImage(UiImage image, UiElement e, Letterbox letterbox)
    {
        var rect = e.Rect;
        var color = e.Color.ToRaylib();
        var sprite = image.Sprite;
        // Taking the smaller scale keeps corners circular when an element is stretched more along
        // one axis.
        var radius = (sprite?.CornerRadius ?? 0f) * MathF.Min(e.Scale.X, e.Scale.Y);
        if (e.ButtonState == UiButtonState.Pressed) rect = Shrink(rect, 0.04f);

        switch (image.FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
            {
                var part = image.FilledPart(rect);
                // This leaves only the switch: an empty bar still gets its highlight outline
                // below.
                if (part.Width <= 0.01f || part.Height <= 0.01f) break;
                // Plain and rounded shapes can be redrawn at the smaller size, so a bar's filled
                // end keeps its round corners.
                if (sprite is null or { Kind: SpriteKind.RoundedPanel }) DrawSprite(sprite, part, radius, color, image);
                else
                {
                    // A picture shows only its filled part: clip it rather than squeeze it.
                    var a = letterbox.ToWindow(part.Position);
                    var b = letterbox.ToWindow(new Vector2(part.Right, part.Bottom));
                    // Shapes are batched and the scissor acts when a batch is flushed, so what is
                    // already queued has to go out under the old clip.
                    Rl.Rlgl.DrawRenderBatchActive();
                    BeginScissorMode((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Ceiling(b.X - a.X), (int)MathF.Ceiling(b.Y - a.Y));
                    DrawSprite(sprite, rect, radius, color, image);
                    EndScissorMode();
                    // EndScissorMode turns clipping off altogether and raylib keeps no stack of
                    // clips, so the letterbox's is set again for what follows.
                    BeginScissorMode(letterbox.X, letterbox.Y, letterbox.Width, letterbox.Height);
                }
                break;
            }
            // A radial fill of 0.999 or more falls through to the default case and is drawn as a
            // whole sprite.
            case FillMethod.Radial360 when image.FillAmount < 0.999f:
                DrawRadial(image, sprite, rect, radius, color);
                break;
            default:
                DrawSprite(sprite, rect, radius, color, image);
                break;
        }

        if (e.ButtonState == UiButtonState.Highlighted)
            UiShapes.RoundedOutline(rect, radius, 2f, UiPalette.Highlight.WithAlpha(e.Alpha));
    }

    private void DrawRadial(UiImage image, Sprite? sprite, ScreenRect rect, float radius, Rl.Color color)
    {
        if (image.FillAmount <= 0.001f) return;
        var (start, sweep) = image.RadialSlice();
        if (sprite is null or { Kind: SpriteKind.RoundedPanel })
        {
            // Counts as a disc when the radius reaches half the shorter side, within half a pixel,
            // and the sides differ by less than one: 80 by 80 with radius 40 does, 80 by 60 does
            // not.
            var round = radius >= MathF.Min(rect.Width, rect.Height) * 0.5f - 0.5f && MathF.Abs(rect.Width - rect.Height) < 1f;
            if (round)
            {
                // Raylib's angles start at +x and grow clockwise on screen; ours start straight up.
                var from = start - 90f;
                var to = from + sweep;
                // The sweep may be negative, so the ends are put in order: start 0 with sweep -90
                // gives -90 and -180, drawn as -180 to -90.
                DrawCircleSector(rect.Center, rect.Width * 0.5f, MathF.Min(from, to), MathF.Max(from, to), 48, color);
            }
            else
            {
                // The buffer lives on the stack to spare the heap, and only the points that
                // Outline reports are passed on.
                Span<Vector2> rim = stackalloc Vector2[RadialFill.MostPoints];
                var points = RadialFill.Outline(rect, start, sweep, rim);
                UiShapes.Fan(rect.Center, rim[..points], color);
            }
            return;
        }
        // A sprite cannot be cut into a pie here; it fades in with the fill instead.
        DrawSprite(sprite, rect, radius, color.WithAlpha(image.FillAmount), image);
    }

    private void DrawSprite(Sprite? sprite, ScreenRect rect, float radius, Rl.Color color, UiImage image)
    {
        // No sprite means a plain rectangle. A kind whose guard fails, such as an icon without a
        // name, matches no case and paints nothing.
        switch (sprite?.Kind)
        {
            case null:
                DrawRectangleRec(new Rl.Rectangle(rect.X, rect.Y, rect.Width, rect.Height), color);
                break;
            case SpriteKind.RoundedPanel:
                UiShapes.RoundedRect(rect, radius, color);
                break;
            case SpriteKind.Icon when sprite.IconName is { } icon:
                IconPainter.Draw(icon, rect, color);
                break;
            case SpriteKind.Portrait when sprite.Model is { } model && _portraits.TryGet(model, out var texture):
            {
                // Square portraits keep their shape inside any rectangle.
                var side = MathF.Min(rect.Width, rect.Height);
                var dst = new Rl.Rectangle(rect.X + (rect.Width - side) * 0.5f, rect.Y + (rect.Height - side) * 0.5f, side, side);
                // The negative source height flips the texture upright, as raylib needs for render
                // textures, whose rows run bottom to top.
                DrawTexturePro(texture, new Rl.Rectangle(0, 0, texture.Width, -texture.Height), dst, Vector2.Zero, 0f, color);
                break;
            }
            case SpriteKind.PadGlyph when sprite.Pad is { } pad:
                PadGlyphPainter.Draw(pad, rect, color, _font);
                break;
            case SpriteKind.Picture:
                _pictures.Draw(sprite.Name, rect, radius, color);
                break;
        }
    }

    /// <summary>
    /// The share is of the whole size, split between both sides: 0.04 of a 100 pixel width takes 2
    /// from each and leaves 96, centred.
    /// </summary>
    private static ScreenRect Shrink(ScreenRect r, float share)
    {
        var dx = r.Width * share * 0.5f;
        var dy = r.Height * share * 0.5f;
        return new ScreenRect(r.X + dx, r.Y + dy, r.Width - dx * 2f, r.Height - dy * 2f);
    }
}
