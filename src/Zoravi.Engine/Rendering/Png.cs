/*
 * Converts between RGB pixel bytes and PNG files in memory, with Write and Read as thin wrappers
 * for disk paths. Encode filters each row, compresses the rows into one zlib stream and wraps it
 * in checksummed chunks. Decode walks the chunks, gathers the compressed data, inflates it and
 * undoes the row filters from the top down. FilterRow and Unfilter must predict identically, as
 * must the checksums on both sides, or pictures will not survive a round trip. The only shared
 * state is the signature and the checksum table, which are filled once and then only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zoravi.Engine;

/// <summary>
/// PNG files of 8-bit pictures. Writes 24-bit RGB (each row filtered by the cheapest of the
/// standard filters, zlib-compressed); reads non-interlaced greyscale, RGB and RGBA of 8 bits,
/// returning RGB (alpha dropped).
/// </summary>
public static class Png
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgb, CompressionLevel level = CompressionLevel.Fastest)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var stride = width * 3;
        // The product is taken as a long so that it cannot wrap for a large picture. An exact
        // match also keeps the row slices below inside rgb.
        if (rgb.Length != (long)stride * height) throw new ArgumentException($"{rgb.Length} bytes do not make {width} × {height} RGB pixels.", nameof(rgb));

        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 2;  // truecolour
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR"u8, header);

        using var compressed = new MemoryStream();
        // The inner using closes the zlib stream before its bytes are read, because closing writes
        // the final compressed block and trailer; leaveOpen keeps the memory stream usable
        // afterwards.
        using (var z = new ZLibStream(compressed, level, leaveOpen: true))
        {
            // Both buffers hold the filter number in byte 0 and the filtered row after it, which
            // is the layout Decode expects.
            var row = new byte[stride + 1];
            var best = new byte[stride + 1];
            for (var y = 0; y < height; y++)
            {
                var line = rgb.Slice(y * stride, stride);
                var above = y > 0 ? rgb.Slice((y - 1) * stride, stride) : ReadOnlySpan<byte>.Empty;
                var bestScore = long.MaxValue;
                for (byte filter = 0; filter <= 4; filter++)
                {
                    row[0] = filter;
                    var score = FilterRow(filter, line, above, row.AsSpan(1));
                    // The strict comparison lets the lowest filter number win a tie; an all-black
                    // picture scores 0 throughout and keeps filter 0. Starting from long.MaxValue
                    // means filter 0 always replaces the previous row's best.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        row.CopyTo(best, 0);
                    }
                }
                z.Write(best);
            }
        }
        // GetBuffer returns the whole backing array, which may be longer than what was written,
        // hence the cut to Length.
        WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    public static void Write(string path, RgbImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        File.WriteAllBytes(path, Encode(image.Width, image.Height, image.Pixels));
    }

    public static RgbImage Read(string path) => Decode(File.ReadAllBytes(path));

    /// <summary>
    /// Chunks of types other than the three handled here are skipped, though their checksums must
    /// still match. Only IEND ends the loop, so a file without it is refused.
    /// </summary>
    public static RgbImage Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 8 || !file[..8].SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");
        var pos = 8;
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        var ended = false;
        while (!ended)
        {
            // Twelve bytes are the smallest chunk: 4 each for length, type and checksum, with no
            // data.
            if (pos + 12 > file.Length) throw new InvalidDataException("The PNG file ends inside a chunk.");
            var length = BinaryPrimitives.ReadInt32BigEndian(file[pos..]);
            // 12L makes the sum a long, so a length near the int limit cannot wrap round and pass.
            if (length < 0 || pos + 12L + length > file.Length) throw new InvalidDataException("A PNG chunk runs past the end of the file.");
            var type = file.Slice(pos + 4, 4);
            var data = file.Slice(pos + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file[(pos + 8 + length)..]);
            if (Crc(file.Slice(pos + 4, 4 + length)) != crc) throw new InvalidDataException($"Bad checksum in the {System.Text.Encoding.ASCII.GetString(type)} chunk.");
            if (type.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit non-interlaced PNG files are read.");
                // Also records that a header was seen: it stays 0 until then, which is tested
                // after the loop.
                channels = data[9] switch
                {
                    0 => 1,
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"PNG colour type {data[9]} is not read."),
                };
                // This limit keeps the int arithmetic below from overflowing. At 2^28 pixels of 4
                // channels, one pixel wide, the filtered rows take 5 × 2^28 = 1,342,177,280 bytes,
                // still under 2^31.
                if (width <= 0 || height <= 0 || (long)width * height > 1 << 28) throw new InvalidDataException($"Unreasonable PNG size {width} × {height}.");
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // One zlib stream may be split across several IDAT chunks at any byte, so the
                // pieces are joined before inflating.
                idat.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                ended = true;
            }
            pos += 12 + length;
        }
        if (channels == 0) throw new InvalidDataException("The PNG file has no header.");

        var stride = width * channels;
        var raw = new byte[(long)(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            var read = 0;
            // A read may return fewer bytes than asked for, so it repeats until the expected size
            // is filled; 0 means the stream ended early.
            while (read < raw.Length)
            {
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException("The PNG pixel data is cut short.");
                read += n;
            }
        }

        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var line = pixels.AsSpan(y * stride, stride);
            // Points into the output, so it is the row already restored. Rows must therefore be
            // handled from the top down.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            Unfilter(filter, src, above, line, channels);
        }

        if (channels == 3) return new RgbImage(width, height, pixels);
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            if (channels == 1)
            {
                rgb[i * 3] = rgb[i * 3 + 1] = rgb[i * 3 + 2] = pixels[i];
            }
            else
            {
                // Drops the fourth byte without blending, so a see-through pixel shows its stored
                // colour.
                rgb[i * 3] = pixels[i * 4];
                rgb[i * 3 + 1] = pixels[i * 4 + 1];
                rgb[i * 3 + 2] = pixels[i * 4 + 2];
            }
        }
        return new RgbImage(width, height, rgb);
    }

    /// <summary>Filters one row; returns the sum of absolute filtered values, the usual guess at what compresses best.</summary>
    private static long FilterRow(byte filter, ReadOnlySpan<byte> line, ReadOnlySpan<byte> above, Span<byte> output)
    {
        long score = 0;
        for (var i = 0; i < line.Length; i++)
        {
            // The same channel of the pixel to the left, 3 bytes back; neighbours outside the
            // picture count as 0. Predictions use the unfiltered bytes, since those are what the
            // decoder will have restored by then.
            int a = i >= 3 ? line[i - 3] : 0;
            int b = above.IsEmpty ? 0 : above[i];
            int c = i >= 3 && !above.IsEmpty ? above[i - 3] : 0;
            var predicted = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                _ => Paeth(a, b, c),
            };
            // The cast keeps the low 8 bits: 10 − 15 becomes 251, which scores 256 − 251 = 5.
            // Unfilter adds 15 back and 266 wraps to 10.
            var v = (byte)(line[i] - predicted);
            output[i] = v;
            score += v < 128 ? v : 256 - v;
        }
        return score;
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> src, ReadOnlySpan<byte> above, Span<byte> line, int bpp)
    {
        // Leaves only 4 for the default arm of the switch below.
        if (filter > 4) throw new InvalidDataException($"Unknown PNG row filter {filter}.");
        for (var i = 0; i < src.Length; i++)
        {
            // Reads bytes this loop has just written, so it must run left to right.
            int a = i >= bpp ? line[i - bpp] : 0;
            int b = above.IsEmpty ? 0 : above[i];
            int c = i >= bpp && !above.IsEmpty ? above[i - bpp] : 0;
            var predicted = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                _ => Paeth(a, b, c),
            };
            line[i] = (byte)(src[i] + predicted);
        }
    }

    /// <summary>
    /// Picks whichever of left (a), above (b) and above-left (c) is closest to a + b − c, with ties
    /// going to a, then b. For 100, 50 and 60 the estimate is 90, the distances are 10, 40 and 30,
    /// and the result is 100.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data but not the
    /// length. Decode relies on the same split.
    /// </summary>
    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        var crc = Crc(type, data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>
    /// Runs over both spans as if they were joined, so the writer can pass type and data apart and
    /// the reader can pass them as one slice.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second = default)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in first) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (var b in second) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Pushes one byte through eight steps of the reflected CRC-32, so Crc can handle a
            // whole byte per lookup. For n = 128, seven shifts leave 1, and the eighth step gives
            // 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
