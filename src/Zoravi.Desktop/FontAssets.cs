using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// The bundled font (a subset of Noto Sans CJK SC, see assets/fonts/README.md): which code points
/// to load, and loading them. raylib only rasterises the code points it is given, and draws any
/// other as '?', so the list must hold every character the game draws.
/// </summary>
public static class FontAssets
{
    public const string RegularFile = "NotoSansCJKsc-Regular.subset.otf";
    public const string BoldFile = "NotoSansCJKsc-Bold.subset.otf";
    public const string CharsFile = "game-chars.txt";

    /// <summary>assets/fonts beside the executable.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>
    /// Printable ASCII, printable Latin-1, then every character of the list file (lines starting
    /// with '#' are comments, blanks are ignored): sorted, each once.
    /// </summary>
    public static int[] Codepoints(string charsFile)
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c < 0x7F; c++) set.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) set.Add(c);
        foreach (var line in File.ReadLines(charsFile, Encoding.UTF8))
        {
            if (line.TrimStart().StartsWith('#')) continue;
            foreach (var rune in line.EnumerateRunes())
                if (!Rune.IsWhiteSpace(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Control) set.Add(rune.Value);
        }
        return [.. set];
    }

    /// <summary>
    /// Loads the bundled font at a pixel size with every code point the game draws; call after
    /// the window is open. Anything wrong (file missing, not every glyph made) is logged as an
    /// error and the default font is returned, so text still shows. With <paramref name="mipmaps"/>
    /// the atlas gets mipmaps and trilinear filtering, so it also draws cleanly well below its size.
    /// </summary>
    public static Font Load(ILog log, int pixelSize, bool bold = true, bool mipmaps = false)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(Folder, bold ? BoldFile : RegularFile);
        var chars = Path.Combine(Folder, CharsFile);
        if (!File.Exists(path) || !File.Exists(chars))
        {
            log.Error($"Font: {path} or {chars} is missing; text falls back to raylib's default font (Latin only).");
            return Raylib.GetFontDefault();
        }

        var codepoints = Codepoints(chars);
        var font = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
        // raylib answers a font it could not read with its default font, which still counts as valid.
        var fallback = Raylib.GetFontDefault();
        if (font.GlyphCount != codepoints.Length || font.Texture.Id == fallback.Texture.Id)
        {
            log.Error($"Font: {path} gave {font.GlyphCount} of {codepoints.Length} glyphs; text falls back to raylib's default font (Latin only).");
            if (font.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(font);
            return fallback;
        }
        if (mipmaps)
        {
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            font.Texture = texture;
        }
        Raylib.SetTextureFilter(font.Texture, mipmaps && font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return font;
    }
}
