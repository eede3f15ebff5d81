/*
 * Checks the PNG encoder and decoder against each other and against the file format itself.
 * Picture supplies repeatable test pixels for the round trip, while the header test reads the
 * encoded bytes at their fixed offsets. HandMadePng, with Chunk and Crc32, builds files without
 * the encoder, so the decoder is also tested on colour types and a row filter chosen by hand.
 * Damaged, cut and foreign input must end in InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zoravi.Tests.Engine.Rendering;

public sealed class PngTests
{
    /// <summary>A picture with flat areas, gradients and noise, so every row filter gets chosen somewhere.</summary>
    private static byte[] Picture(int w, int h, int seed)
    {
        var random = new Random(seed);
        var p = new byte[w * h * 3];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 3;
                // Splits the height into four bands by integer division: 64 rows give 16 each, but
                // 3 rows reach only bands 0 to 2 and a single row only band 0.
                var band = y * 4 / Math.Max(1, h);
                (p[i], p[i + 1], p[i + 2]) = band switch
                {
                    0 => ((byte)200, (byte)30, (byte)90),
                    1 => ((byte)(x * 7), (byte)(y * 3), (byte)(x + y)),
                    2 => ((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)),
                    _ => ((byte)(x * 255 / Math.Max(1, w - 1)), (byte)128, (byte)(255 - x * 255 / Math.Max(1, w - 1))),
                };
            }
        return p;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 64)]
    [InlineData(1280, 720)]
    public void A_picture_comes_back_from_its_file_pixel_for_pixel(int w, int h)
    {
        // The seed depends on the size, so the noise differs between cases but is the same on each
        // run.
        var pixels = Picture(w, h, w * 31 + h);

        var file = Png.Encode(w, h, pixels);
        var back = Png.Decode(file);

        Assert.Equal((w, h), (back.Width, back.Height));
        Assert.Equal(pixels, back.Pixels);
    }

    [Fact]
    public void The_file_is_a_24_bit_colour_png_and_flat_pictures_compress_well()
    {
        var file = Png.Encode(1280, 720, new byte[1280 * 720 * 3]);

        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], file[..8]);
        // The signature takes 8 bytes and the chunk length 4, so the type starts at 12, the width
        // at 16 and the height at 20.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(file, 12, 4));
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20)));
        // Eight bits per channel and colour type 2, which is RGB without alpha: 24 bits a pixel.
        Assert.Equal((8, 2), (file[24], file[25]));
        // 2.7 MB of pixels; deflate at its fastest still packs a flat frame a hundredfold.
        Assert.True(file.Length < 64_000, $"{file.Length} bytes for a black frame");
    }

    [Fact]
    public void Pixel_data_of_the_wrong_size_is_refused() =>
        Assert.Throws<ArgumentException>(() => Png.Encode(2, 2, new byte[11]));

    [Fact]
    public void A_damaged_file_is_refused_rather_than_read_wrong()
    {
        var file = Png.Encode(8, 8, Picture(8, 8, 1));
        // Damages a copy, because the intact file is still needed for the cut-off case.
        var damaged = (byte[])file.Clone();
        // The signature and the IHDR chunk fill the first 33 bytes, so byte 40 is the last letter
        // of the next chunk's type, which that chunk's checksum covers.
        damaged[40] ^= 0x55;

        Assert.Throws<InvalidDataException>(() => Png.Decode(damaged));
        Assert.Throws<InvalidDataException>(() => Png.Decode(file.AsSpan(0, file.Length / 2)));
        Assert.Throws<InvalidDataException>(() => Png.Decode("not a png at all"u8));
    }

    [Theory]
    [InlineData(6, 4)]
    [InlineData(0, 1)]
    public void Rgba_and_grey_files_read_as_rgb(byte colourType, int channels)
    {
        // Two pixels, written by hand: unfiltered row, then a row using the "up" filter.
        byte[] row0 = channels == 4 ? [10, 20, 30, 255, 40, 50, 60, 0] : [10, 200];
        byte[] row1Delta = channels == 4 ? [1, 1, 1, 0, 2, 2, 2, 0] : [5, 5];
        // Each row starts with its filter number: 0 stores the bytes as they are, 2 stores the
        // difference from the byte above.
        var raw = new List<byte> { 0 };
        raw.AddRange(row0);
        raw.Add(2);
        raw.AddRange(row1Delta);
        var file = HandMadePng(2, 2, colourType, [.. raw]);

        var image = Png.Decode(file);

        // Alpha is dropped without touching the colour, so the second pixel keeps 40, 50, 60 at
        // alpha 0, and the row below adds 2 to get 42, 52, 62. Grey is repeated three times: 10 +
        // 5 gives 15, 15, 15.
        if (channels == 4)
            Assert.Equal(new byte[] { 10, 20, 30, 40, 50, 60, 11, 21, 31, 42, 52, 62 }, image.Pixels);
        else
            Assert.Equal(new byte[] { 10, 10, 10, 200, 200, 200, 15, 15, 15, 205, 205, 205 }, image.Pixels);
    }

    /// <summary>
    /// Expects raw to hold the filter byte in front of each row already; it is only compressed
    /// here, not filtered.
    /// </summary>
    private static byte[] HandMadePng(int w, int h, byte colourType, byte[] raw)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The last three bytes stay 0: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = 8;
        header[9] = colourType;
        Chunk(output, "IHDR", header);
        using var z = new MemoryStream();
        // The inner using must end before z is read, since closing the ZLibStream writes the last
        // block and its checksum.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw);
        Chunk(output, "IDAT", z.ToArray());
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, but the checksum covers type and data, so those two are
    /// joined first.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(body));
        s.Write(word);
    }

    /// <summary>The PNG checksum, written out here independently of the encoder's table.</summary>
    private static uint Crc32(byte[] bytes)
    {
        // Starts from all ones and inverts at the end, as PNG asks, working from the lowest bit
        // up. The four bytes of an empty IEND chunk give 0xAE426082.
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
