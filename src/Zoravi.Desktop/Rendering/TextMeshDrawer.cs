/*
 * Draws each scene text as quads queued in rlgl's batch. Draw skips texts that are empty, out of
 * view or lost in fog, picks the two axes a text is laid out along, and hands it to Emit, which
 * walks lines and glyphs and has Quad queue one rectangle per visible glyph. Queued vertices are
 * drawn with whatever render state holds at the flush, so Draw flushes both before changing depth
 * writes and culling and before restoring them.
 */
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>Draws the scene's 3D texts as glyph quads from the font atlas, facing the camera or lying in their object's plane.</summary>
internal sealed unsafe class TextMeshDrawer
{
    private readonly Func<Rl.Font> _font;

    /// <summary>
    /// Glyph quads queued since Draw last reset it, outline copies included; static because the
    /// static Quad counts them.
    /// </summary>
    private static int _quads;

    public TextMeshDrawer(Func<Rl.Font> font) => _font = font;

    public void Draw(RenderSettings settings, in CameraView view, Frustum frustum, Func<float, float> fogAt)
    {
        if (settings.Texts.Count == 0) return;
        var font = _font();
        _quads = 0;
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableDepthMask();
        Rl.Rlgl.DisableBackfaceCulling();
        foreach (var text in settings.Texts)
        {
            if (string.IsNullOrEmpty(text.Text)) continue;
            var t = text.Transform;
            var origin = t.Position;
            var scale = t.LossyScale;
            // World height of a line, from the mean of the X and Y scale; Abs keeps a mirrored
            // object's text from being dropped. CharacterSize 0.5 at scale (2, -4) gives 0.5 * 6 *
            // 0.5 = 1.5.
            var size = text.CharacterSize * (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) * 0.5f;
            if (size <= 0f || !frustum.MayContain(origin, size * text.Text.Length)) continue;
            // Fog fades the text through its alpha, measured once at the origin, so a long text
            // fades evenly.
            var fade = 1f - fogAt(Vector3.Distance(origin, view.Position));
            if (fade <= 0.01f) continue;

            Vector3 right, up;
            if (text.FaceCamera)
            {
                right = view.Right;
                up = view.Up;
            }
            else
            {
                // The text runs towards the object's -Right, so it reads properly from the side
                // where that points to the viewer's right. With culling off, the other side shows
                // it mirrored.
                right = -t.Right;
                up = t.Up;
            }
            if (text.Outline)
            {
                // Four dark copies, each shifted by 4.5% of the line height, form the outline.
                // Nothing writes depth here, so order alone puts the text on top: it must be
                // emitted after them.
                var edge = size * 0.045f;
                var shade = new Rl.Color((byte)0, (byte)0, (byte)0, RaylibConvert.ToByte(0.75f * text.Color.A * fade));
                foreach (var (dx, dy) in Offsets)
                    Emit(font, text, origin + right * (dx * edge) + up * (dy * edge), right, up, size, shade);
            }
            Emit(font, text, origin, right, up, size, text.Color.ToRaylib(fade));
        }
        Rl.Rlgl.DrawRenderBatchActive();
        // All glyphs share the font's texture: one batch, two triangles a glyph.
        if (_quads > 0) DrawCounts.Add(1, 2L * _quads);
        Rl.Rlgl.SetTexture(0);
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.EnableDepthMask();
    }

    private static readonly (float, float)[] Offsets = [(-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f)];

    private static void Emit(Rl.Font font, TextMesh text, Vector3 origin, Vector3 right, Vector3 up, float lineHeight, Rl.Color color)
    {
        // World units per atlas pixel; glyph metrics are in pixels and need this factor.
        var px = lineHeight / font.BaseSize;
        var all = text.Text.AsSpan();
        var lineCount = all.Count('\n') + 1;
        // Centres the block vertically on the origin: two lines of height 1.5 start at 1.5 and 0.
        // A trailing newline counts as one more, empty line.
        var top = lineCount * lineHeight * 0.5f;
        Rl.Rlgl.SetTexture(font.Texture.Id);
        // Lines as slices of the text: splitting it would make new strings every frame.
        for (var li = 0; li < lineCount; li++)
        {
            var end = all.IndexOf('\n');
            var line = end < 0 ? all : all[..end];
            all = end < 0 ? [] : all[(end + 1)..];
            var width = Measure(font, line) * px;
            // Each line is aligned by itself against the origin: a width of 4 starts at 0, -4 or
            // -2.
            var x = text.Alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => -width,
                _ => -width * 0.5f,
            };
            var y = top - li * lineHeight;
            for (var i = 0; i < line.Length; i++)
            {
                var cp = line.ConvertToUtf32OrSelf(i, out var units);
                // A surrogate pair fills two chars; the loop's own step covers just one.
                i += units - 1;
                var index = GetGlyphIndex(font, cp);
                var rec = font.Recs[index];
                var glyph = font.Glyphs[index];
                // Blanks move the pen but queue no quad.
                if (cp != ' ' && cp != '\t')
                {
                    var left = x + glyph.OffsetX * px;
                    var glyphTop = y - glyph.OffsetY * px;
                    var w = rec.Width * px;
                    var h = rec.Height * px;
                    Quad(font.Texture, rec, origin + right * left + up * glyphTop, right * w, up * h, color);
                }
                // Must stay the same rule as in Measure, zero-advance fallback included, or
                // right-aligned and centred lines shift.
                x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * px;
            }
        }
    }

    /// <summary>
    /// Width in atlas pixels, not world units; the caller scales it. A newline is not treated as a
    /// break, so pass a single line.
    /// </summary>
    public static float Measure(Rl.Font font, ReadOnlySpan<char> line)
    {
        var width = 0f;
        for (var i = 0; i < line.Length; i++)
        {
            var cp = line.ConvertToUtf32OrSelf(i, out var units);
            i += units - 1;
            var index = GetGlyphIndex(font, cp);
            var advance = font.Glyphs[index].AdvanceX;
            width += advance == 0 ? font.Recs[index].Width : advance;
        }
        return width;
    }

    /// <summary>One textured quad whose top-left corner is <paramref name="topLeft"/>, spanning right and down.</summary>
    private static void Quad(Rl.Texture2D texture, Rl.Rectangle rec, Vector3 topLeft, Vector3 across, Vector3 down, Rl.Color color)
    {
        _quads++;
        // Makes room for all four vertices before Begin, flushing a full batch if need be.
        Rl.Rlgl.CheckRenderBatchLimit(4);
        var u0 = rec.X / texture.Width;
        var v0 = rec.Y / texture.Height;
        var u1 = (rec.X + rec.Width) / texture.Width;
        var v1 = (rec.Y + rec.Height) / texture.Height;
        // Corners run top left, bottom left, bottom right, top right, and the texture coordinates
        // below must follow the same order.
        var a = topLeft;
        var b = topLeft - down;
        var c = topLeft - down + across;
        var d = topLeft + across;
        Rl.Rlgl.Begin(Rl.DrawMode.Quads);
        Rl.Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rl.Rlgl.TexCoord2f(u0, v0);
        Rl.Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rl.Rlgl.TexCoord2f(u0, v1);
        Rl.Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rl.Rlgl.TexCoord2f(u1, v1);
        Rl.Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rl.Rlgl.TexCoord2f(u1, v0);
        Rl.Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rl.Rlgl.End();
    }
}
