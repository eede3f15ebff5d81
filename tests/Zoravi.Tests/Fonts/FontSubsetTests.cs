/*
 * Guards the bundled font subsets against characters the game draws but the fonts lack.
 * GameCodepoints rebuilds the set of code points to load from two fixed ranges and the list file,
 * and OpenTypeFont reads the character map and widths out of each face. The tests compare the two
 * sides, first for the menu's labels and then for the whole set, and also check file size, format,
 * licence text and the width of some punctuation. A new label character has to be in both the list
 * file and the faces.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Zoravi.Tests.Fonts;

/// <summary>The bundled font must draw every label the game shows; raylib would draw a missing one as '?'.</summary>
public class FontSubsetTests
{
    private static readonly string[] Faces = ["NotoSansCJKsc-Bold.subset.otf", "NotoSansCJKsc-Regular.subset.otf"];

    /// <summary>The Chinese labels of the menu's title bar and stat pages, blanks and all.</summary>
    public static TheoryData<string> Labels =>
    [
        "服装选择  ", "模式     ", "关卡      ",
        "生命等级 ", "生命等级Max ", "冷却等级   ", "冷却等级Max   ",
        "速度等级   ", "速度等级Max   ", "伤害等级 ", "伤害等级 Max",
    ];

    /// <summary>
    /// The compiler fills in the path of this source file, and the search climbs from there to the
    /// drive's root. The output folder and the working directory are tried next, for a run where
    /// the source path does not exist.
    /// </summary>
    private static string FontsFolder([CallerFilePath] string here = "")
    {
        // This file sits in tests/Zoravi.Tests/Fonts; the assets are in src/Zoravi.Desktop.
        foreach (var start in new[] { Path.GetDirectoryName(here)!, AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var fonts = Path.Combine(dir.FullName, "src", "Zoravi.Desktop", "assets", "fonts");
                if (Directory.Exists(fonts)) return fonts;
            }
        throw new DirectoryNotFoundException("src/Zoravi.Desktop/assets/fonts not found above " + here);
    }

    /// <summary>The code points the game hands raylib: ASCII, Latin-1 and the list file, as FontAssets reads it.</summary>
    private static HashSet<int> GameCodepoints()
    {
        var set = new HashSet<int>();
        // 0x20 to 0x7E gives 95 code points and 0xA0 to 0xFF gives 96. The control codes between
        // them are left out.
        for (var c = 0x20; c < 0x7F; c++) set.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) set.Add(c);
        foreach (var line in File.ReadLines(Path.Combine(FontsFolder(), "game-chars.txt"), Encoding.UTF8))
        {
            if (line.TrimStart().StartsWith('#')) continue;
            // Runes rather than chars, so a character outside the basic plane counts as one code
            // point and not as two surrogates.
            foreach (var r in line.EnumerateRunes())
                if (!Rune.IsWhiteSpace(r)) set.Add(r.Value);
        }
        return set;
    }

    [Theory]
    [MemberData(nameof(Labels))]
    public void Every_character_of_a_label_is_loaded_and_in_both_faces(string label)
    {
        var loaded = GameCodepoints();
        foreach (var face in Faces)
        {
            var cmap = OpenTypeFont.Cmap(File.ReadAllBytes(Path.Combine(FontsFolder(), face)));
            foreach (var r in label.EnumerateRunes())
            {
                Assert.True(loaded.Contains(r.Value), $"'{r}' of \"{label}\" is not in the list handed to raylib");
                Assert.True(cmap.ContainsKey(r.Value), $"{face} has no glyph for '{r}' of \"{label}\"");
            }
        }
    }

    [Fact]
    public void Both_faces_hold_every_loaded_code_point_stay_small_and_ship_with_their_licence()
    {
        var loaded = GameCodepoints();
        // 191 is 95 + 96, the size of the two fixed ranges, so a larger count proves that the list
        // file was found and holds something new.
        Assert.True(loaded.Count > 191, "the list file added nothing to ASCII and Latin-1");
        foreach (var face in Faces)
        {
            var bytes = File.ReadAllBytes(Path.Combine(FontsFolder(), face));
            Assert.InRange(bytes.Length, 1, 1024 * 1024);
            // "OTTO" is the signature of an OpenType font with CFF outlines.
            Assert.Equal("OTTO"u8.ToArray(), bytes[..4]);
            var cmap = OpenTypeFont.Cmap(bytes);
            // Glyph 0 is the font's "missing character" shape, so a character mapped to it counts
            // as missing too.
            var missing = loaded.Where(c => !cmap.ContainsKey(c) || cmap[c] == 0).Select(c => $"U+{c:X4}").ToList();
            Assert.True(missing.Count == 0, $"{face} lacks {string.Join(' ', missing)}");
        }
        var licence = File.ReadAllText(Path.Combine(FontsFolder(), "OFL.txt"));
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence);
        Assert.Contains("Adobe", licence);
    }

    [Fact]
    public void Quotes_and_bullets_are_narrow_latin_forms_not_full_width_ones()
    {
        var bytes = File.ReadAllBytes(Path.Combine(FontsFolder(), Faces[0]));
        var cmap = OpenTypeFont.Cmap(bytes);
        var advance = OpenTypeFont.Advances(bytes);
        Assert.All(new[] { '“', '”', '‘', '’', '·', '•' }, ch => Assert.True(advance[cmap[ch]] < 700, $"'{ch}' is {advance[cmap[ch]]} units wide"));
        // A Chinese character has to stay wide, which shows that the limit of 700 really separates
        // narrow forms from full-width ones in this font's units.
        Assert.True(advance[cmap['模']] >= 900);
    }
}
