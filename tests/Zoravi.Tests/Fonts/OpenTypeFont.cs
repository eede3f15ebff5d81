/*
 * Reads a font file held in a byte array, straight from its big-endian tables. Both entry points,
 * Cmap and Advances, find their tables by tag through Table and then work with absolute positions
 * in the array. Cmap gives glyph numbers by code point, and those numbers index the array from
 * Advances. Nothing is cached, so each call parses the bytes again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zoravi.Tests.Fonts;

/// <summary>Just enough of OpenType to read which characters a font maps (cmap formats 4 and 12) and glyph widths (hmtx).</summary>
internal static class OpenTypeFont
{
    public static Dictionary<int, int> Cmap(byte[] font)
    {
        var cmap = Table(font, "cmap");
        var map = new Dictionary<int, int>();
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            var platform = U16(font, rec);
            // Platform 3 is Windows and 0 is Unicode; subtables for others may use different
            // character codes. Where two accepted subtables map the same character, the later one
            // wins.
            if (platform != 3 && platform != 0) continue;
            var sub = cmap + (int)U32(font, rec + 4);
            var format = U16(font, sub);
            if (format == 4) ReadFormat4(font, sub, map);
            else if (format == 12) ReadFormat12(font, sub, map);
        }
        return map;
    }

    public static int[] Advances(byte[] font)
    {
        var hhea = Table(font, "hhea");
        var hmtx = Table(font, "hmtx");
        var maxp = Table(font, "maxp");
        var metrics = U16(font, hhea + 34);
        var glyphs = U16(font, maxp + 4);
        var widths = new int[glyphs];
        // hmtx holds a full record of 4 bytes for the first "metrics" glyphs only; the glyphs
        // after them share the last advance width.
        for (var g = 0; g < glyphs; g++) widths[g] = U16(font, hmtx + 4 * Math.Min(g, metrics - 1));
        return widths;
    }

    private static void ReadFormat4(byte[] f, int sub, Dictionary<int, int> map)
    {
        var segs = U16(f, sub + 6) / 2;
        var ends = sub + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + segs * 2 + 2;
        var deltas = starts + segs * 2;
        var offsets = deltas + segs * 2;
        for (var s = 0; s < segs; s++)
        {
            int start = U16(f, starts + s * 2), end = U16(f, ends + s * 2);
            var delta = (short)U16(f, deltas + s * 2);
            var offset = U16(f, offsets + s * 2);
            // 0xFFFF closes the segment list and is no character. With c as an int, the count can
            // pass 0xFFFF without wrapping round.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // With no offset the glyph is the code plus the delta, modulo 65536: code 65 with
                // delta -29 gives glyph 36. Otherwise the offset counts in bytes from its own
                // place in the table.
                var glyph = offset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(f, offsets + s * 2 + offset + (c - start) * 2);
                if (offset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(byte[] f, int sub, Dictionary<int, int> map)
    {
        var groups = U32(f, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            var rec = sub + 16 + (int)g * 12;
            var (start, end, glyph) = (U32(f, rec), U32(f, rec + 4), U32(f, rec + 8));
            // Codes in a group map to consecutive glyphs: a group from 100 to 102 starting at
            // glyph 7 gives 7, 8 and 9.
            for (var c = start; c <= end; c++) map[(int)c] = (int)(glyph + (c - start));
        }
    }

    private static int Table(byte[] f, string tag)
    {
        var tables = U16(f, 4);
        for (var i = 0; i < tables; i++)
        {
            var rec = 12 + i * 16;
            // A directory record is 16 bytes: tag, checksum, offset, length. The offset at +8
            // counts from the start of the file.
            if (Encoding.ASCII.GetString(f, rec, 4) == tag) return (int)U32(f, rec + 8);
        }
        throw new InvalidDataException($"no '{tag}' table");
    }

    private static int U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));

    private static uint U32(byte[] f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at));
}
