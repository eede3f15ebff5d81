using System.Text;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// Text for the canvas and the GUI pass in the bundled font: measuring, line breaking (at spaces
/// for Latin text, between any two characters of Chinese) and drawing aligned in a rectangle.
/// Laid-out lines and their codepoints are cached, since the same labels are drawn every frame.
/// Bold text that lands large on screen (titles) is drawn from a larger rasterisation of the font,
/// so it is not a small atlas blown up: one made at the size the titles are drawn at on a
/// 1280 × 720 window, and a still larger one with mipmaps for larger screens.
/// </summary>
internal sealed unsafe class UiFont
{
    /// <summary>A line's height as a share of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>How far the normal atlas may be enlarged on screen before the large one takes over.</summary>
    public const float MostEnlargement = 1.25f;

    private const int CacheLimit = 4096;

    private readonly Dictionary<(string, float, float, bool, int), string[]> _layouts = [];
    private readonly Dictionary<string, int[]> _codepoints = [];
    private readonly Func<Rl.Font> _regular;
    private readonly Func<Rl.Font> _bold;
    private readonly Func<Rl.Font>? _boldLarge;
    private readonly Func<Rl.Font>? _boldTitle;

    public UiFont(Func<Rl.Font> regular, Func<Rl.Font> bold, Func<Rl.Font>? boldLarge = null, Func<Rl.Font>? boldTitle = null)
    {
        _regular = regular;
        _bold = bold;
        _boldLarge = boldLarge;
        _boldTitle = boldTitle;
    }

    public Rl.Font Font => _regular();

    public Rl.Font BoldFont => _bold();

    /// <summary>Screen pixels per canvas pixel in the frame being drawn (the letterbox's scale).</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>
    /// Which atlas draws text of a size, given its base pixel size, the large atlas's (0: none) and
    /// the screen pixels per canvas pixel: the large one once the normal one would be enlarged
    /// past <see cref="MostEnlargement"/>.
    /// </summary>
    public static bool UsesLarge(float size, float pixelScale, int baseSize, int largeBaseSize) =>
        largeBaseSize > baseSize && size * pixelScale > baseSize * MostEnlargement;

    /// <summary>
    /// Whether text the large atlas would draw comes from the title atlas instead: it lies between
    /// the normal and the large one in size, and is enlarged no more than <see cref="MostEnlargement"/>
    /// (so a title drawn at its own size is drawn texel for pixel, not shrunk from the large atlas
    /// through its blurrier mipmaps).
    /// </summary>
    public static bool UsesTitle(float size, float pixelScale, int baseSize, int titleBaseSize, int largeBaseSize) =>
        titleBaseSize > baseSize && titleBaseSize < largeBaseSize && size * pixelScale <= titleBaseSize * MostEnlargement;

    private Rl.Font Pick(float size, bool bold)
    {
        if (!bold) return Font;
        var normal = BoldFont;
        if (_boldLarge is null) return normal;
        var large = _boldLarge();
        if (!UsesLarge(size, PixelScale, normal.BaseSize, large.BaseSize)) return normal;
        if (_boldTitle is null) return large;
        var title = _boldTitle();
        return UsesTitle(size, PixelScale, normal.BaseSize, title.BaseSize, large.BaseSize) ? title : large;
    }

    /// <summary>Spacing between letters in pixels at a size; the font's own advances carry the rest.</summary>
    private static float Spacing(float size) => size * 0.02f;

    public float Measure(string line, float size, bool bold = false)
    {
        var font = Pick(size, bold);
        return TextMeshDrawer.Measure(font, line) * (size / font.BaseSize) + Math.Max(0, line.Length - 1) * Spacing(size);
    }

    /// <summary>The lines of a text as drawn: its own breaks, and with <paramref name="wrap"/> breaks to fit <paramref name="width"/>.</summary>
    public string[] Layout(string text, float size, float width, bool wrap, bool bold = false)
    {
        var key = (text, size, wrap ? width : 0f, bold, Pick(size, bold).BaseSize);
        if (_layouts.TryGetValue(key, out var lines)) return lines;
        return LayoutAnew(key, text, size, width, wrap, bold);
    }

    // Apart from the cached path, so a hit makes no closure.
    private string[] LayoutAnew((string, float, float, bool, int) key, string text, float size, float width, bool wrap, bool bold)
    {
        if (_layouts.Count > CacheLimit) _layouts.Clear();
        var lines = BreakLines(text, wrap ? width : float.PositiveInfinity, s => Measure(s, size, bold));
        _layouts[key] = lines;
        return lines;
    }

    /// <summary>Breaks text into lines no wider than <paramref name="width"/>, where it can.</summary>
    public static string[] BreakLines(string text, float width, Func<string, float> measure)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            if (float.IsPositiveInfinity(width) || measure(paragraph) <= width)
            {
                result.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var token in Tokens(paragraph))
            {
                var candidate = line.Length == 0 ? token.TrimStart() : line + token;
                if (line.Length > 0 && measure(candidate.TrimEnd()) > width)
                {
                    result.Add(line.ToString().TrimEnd());
                    line.Clear().Append(token.TrimStart());
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }
            result.Add(line.ToString().TrimEnd());
        }
        return [.. result];
    }

    /// <summary>Pieces a line may break between: words with their leading space, or single Chinese characters.</summary>
    private static IEnumerable<string> Tokens(string paragraph)
    {
        var current = new StringBuilder();
        foreach (var ch in paragraph)
        {
            if (IsWide(ch))
            {
                if (current.Length > 0) yield return current.ToString();
                current.Clear();
                yield return ch.ToString();
            }
            else if (ch == ' ' && current.Length > 0 && current[^1] != ' ')
            {
                yield return current.ToString();
                current.Clear().Append(ch);
            }
            else
            {
                current.Append(ch);
            }
        }
        if (current.Length > 0) yield return current.ToString();
    }

    private static bool IsWide(char ch) => ch is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' or >= '\u3000' and <= '\u303F';

    /// <summary>Draws laid-out text in a rectangle (canvas pixels), aligned as asked.</summary>
    public void Draw(string text, ScreenRect rect, TextAnchor alignment, float size, bool wrap, bool bold, Rl.Color color)
    {
        if (string.IsNullOrEmpty(text) || color.A == 0 || size <= 0f) return;
        var lines = Layout(text, size, rect.Width, wrap, bold);
        var lineHeight = size * LineSpacing;
        var total = lines.Length * lineHeight;
        var top = alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.Y,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.Bottom - total,
            _ => rect.Y + (rect.Height - total) * 0.5f,
        };
        var font = Pick(size, bold);
        var spacing = Spacing(size);
        // The font's glyphs sit a little high in their line box; centre the cap height instead.
        var y = top + (lineHeight - size) * 0.5f;
        foreach (var line in lines)
        {
            if (line.Length > 0)
            {
                var w = Measure(line, size, bold);
                var x = alignment switch
                {
                    TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.X,
                    TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.Right - w,
                    _ => rect.X + (rect.Width - w) * 0.5f,
                };
                var cps = Codepoints(line);
                fixed (int* p = cps)
                {
                    DrawTextCodepoints(font, p, cps.Length, new Vector2(x, y), size, spacing, color);
                }
            }
            y += lineHeight;
        }
    }

    /// <summary>
    /// Draws colour-tagged text line by line from the rectangle's top-left, each run in its own
    /// colour (untagged runs in <paramref name="color"/>), over a soft dark shadow so it reads on
    /// any picture. The canvas's alpha scales every run.
    /// </summary>
    public void DrawRich(string text, ScreenRect rect, float size, bool bold, Rl.Color color)
    {
        if (string.IsNullOrEmpty(text) || color.A == 0 || size <= 0f) return;
        var font = Pick(size, bold);
        var spacing = Spacing(size);
        var lineHeight = size * LineSpacing;
        var y = rect.Y + (lineHeight - size) * 0.5f;
        var shadow = new Rl.Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.7f));
        foreach (var line in RichTextLayout(text))
        {
            var x = rect.X;
            foreach (var run in line)
            {
                var cps = Codepoints(run.Text);
                var ink = run.Color is { } c ? new Rl.Color(ToByte(c.R), ToByte(c.G), ToByte(c.B), (byte)(ToByte(c.A) * color.A / 255)) : color;
                fixed (int* p = cps)
                {
                    DrawTextCodepoints(font, p, cps.Length, new Vector2(x + 1.5f, y + 1.5f), size, spacing, shadow);
                    DrawTextCodepoints(font, p, cps.Length, new Vector2(x, y), size, spacing, ink);
                }
                x += Measure(run.Text, size, bold) + spacing;
            }
            y += lineHeight;
        }
    }

    private readonly Dictionary<string, List<List<RichTextRun>>> _rich = [];

    private List<List<RichTextRun>> RichTextLayout(string text)
    {
        if (_rich.TryGetValue(text, out var lines)) return lines;
        // The counter's text changes every frame: keep only a few layouts.
        if (_rich.Count > 64) _rich.Clear();
        lines = RichText.Parse(text);
        _rich[text] = lines;
        return lines;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private int[] Codepoints(string line)
    {
        if (_codepoints.TryGetValue(line, out var cps)) return cps;
        if (_codepoints.Count > CacheLimit) _codepoints.Clear();
        var list = new List<int>(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            list.Add(line.ConvertToUtf32OrSelf(i, out var units));
            i += units - 1;
        }
        cps = [.. list];
        _codepoints[line] = cps;
        return cps;
    }
}
