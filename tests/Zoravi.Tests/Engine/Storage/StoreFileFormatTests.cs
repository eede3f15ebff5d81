/*
 * Checks the text form of a saved store through StoreFileFormat's Encode and TryDecode. A file is
 * one header line (name, version, entry count, body length in bytes, CRC-32 in lower-case hex) and
 * then a body of key=value lines. The first tests fix the exact text and the round trip; the rest
 * take good input, spoil it and expect TryDecode to return false. Where a body itself is under
 * test, the header is computed to match it, so the refusal must come from the entries.
 */
using System.Text;

namespace Zoravi.Tests.Engine.Storage;

public class StoreFileFormatTests
{
    private static Dictionary<string, int> Decode(byte[] file)
    {
        var values = new Dictionary<string, int>();
        Assert.True(StoreFileFormat.TryDecode(file, values, out var problem), problem);
        return values;
    }

    [Fact]
    public void The_file_is_the_documented_text_with_the_standard_crc32_of_its_body()
    {
        // CRC-32 of "A=1\n" as zlib computes it.
        Assert.Equal("zoravi-store 1 1 4 08d7782b\nA=1\n", Encoding.ASCII.GetString(StoreFileFormat.Encode(new Dictionary<string, int> { ["A"] = 1 })));
        // With no entries the body is zero bytes long, and the CRC-32 of no bytes is 0, still
        // written with eight digits.
        Assert.Equal("zoravi-store 1 0 0 00000000\n", Encoding.ASCII.GetString(StoreFileFormat.Encode(new Dictionary<string, int>())));
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
    }

    [Fact]
    public void Any_key_and_any_int32_come_back_unchanged()
    {
        // Keys that clash with the format's own signs: "=" splits an entry, a line break ends it,
        // "%" starts an escape. "%41" must not come back as "A", so the percent sign has to be
        // escaped too.
        var values = new Dictionary<string, int>
        {
            [""] = -1,
            ["a=b"] = int.MinValue,
            ["50%"] = int.MaxValue,
            ["%41"] = 0,
            ["with space"] = 7,
            ["line\nbreak"] = 8,
            ["\0"] = 9,
            ["Graphics"] = 2,
            ["ключ"] = 10,
        };

        var file = StoreFileFormat.Encode(values);

        Assert.Equal(values.OrderBy(p => p.Key, StringComparer.Ordinal), Decode(file).OrderBy(p => p.Key, StringComparer.Ordinal));
        Assert.All(file, b => Assert.InRange(b, (byte)0x0A, (byte)0x7E));
        // Nine entries and the header make ten line ends; an eleventh would mean the break inside
        // "line\nbreak" was written raw.
        Assert.Equal(values.Count + 1, file.Count(b => b == '\n'));
    }

    private static byte[] Sample() => StoreFileFormat.Encode(new Dictionary<string, int>
    {
        ["PlayerCash"] = 1000,
        ["Costume0"] = 1,
        ["LevelCleared"] = -12,
    });

    [Fact]
    public void Every_single_bit_flip_is_rejected()
    {
        var file = Sample();
        var accepted = new List<string>();
        for (var bit = 0; bit < file.Length * 8; bit++)
        {
            var damaged = (byte[])file.Clone();
            // Bit 13, for example, is byte 1 with mask 0x20. On a hex letter of the checksum that
            // mask changes just the case, so the number stays equal and the spelling itself has to
            // be checked.
            damaged[bit / 8] ^= (byte)(1 << (bit % 8));
            if (StoreFileFormat.TryDecode(damaged, [], out _)) accepted.Add($"byte {bit / 8} bit {bit % 8}");
        }

        Assert.Empty(accepted);
    }

    [Fact]
    public void Every_truncation_and_any_trailing_bytes_are_rejected()
    {
        var file = Sample();
        for (var length = 0; length < file.Length; length++)
            Assert.False(StoreFileFormat.TryDecode(file.AsSpan(0, length), [], out _), $"accepted the first {length} bytes");

        Assert.False(StoreFileFormat.TryDecode([.. file, (byte)'\n'], [], out _));
        Assert.False(StoreFileFormat.TryDecode([.. file, .. file], [], out _));
    }

    [Theory]
    [InlineData("zoravi-store 2 1 4 08d7782b\nA=1\n")] // a version we do not know
    [InlineData("zoravi-store 1 2 4 08d7782b\nA=1\n")] // count disagrees with the body
    [InlineData("zoravi-store 1 1 4 08D7782B\nA=1\n")] // not how the checksum is written
    [InlineData("zoravi-store 01 1 4 08d7782b\nA=1\n")]
    [InlineData("zoravi-store 1 1 4 08d7782b extra\nA=1\n")]
    public void A_header_that_was_not_written_by_us_is_rejected_even_with_a_good_body(string text)
    {
        Assert.False(StoreFileFormat.TryDecode(Encoding.ASCII.GetBytes(text), [], out _));
    }

    [Theory]
    [InlineData("A=01\n")]
    [InlineData("A=+1\n")]
    [InlineData("A=-0\n")]
    [InlineData("A=2147483648\n")]
    [InlineData("A=\n")]
    [InlineData("A1\n")]
    [InlineData("A=1\nA=2\n")] // the same key twice
    [InlineData("%4=1\n")] // cut escape
    [InlineData("%41=1\n")] // escape of a plain character
    [InlineData("%FF=1\n")] // not UTF-8
    [InlineData("A B=1\n")]
    public void A_body_with_a_good_checksum_but_entries_we_never_write_is_rejected(string body)
    {
        // The checksum only proves the bytes are whole; entries must also be canonical.
        var bytes = Encoding.ASCII.GetBytes(body);
        // Count, length and checksum all follow from the body, so "A=1\nA=2\n" gets a header with
        // 2 and 8.
        var lines = body.Count(c => c == '\n');
        var header = $"zoravi-store 1 {lines} {bytes.Length} {Crc32.Compute(bytes):x8}\n";
        Assert.False(StoreFileFormat.TryDecode([.. Encoding.ASCII.GetBytes(header), .. bytes], [], out _));
    }
}
