using System.Globalization;
using System.Text;

namespace Zoravi.Engine;

/// <summary>
/// The store file: ASCII text, one header line then one line per key, keys in ordinal order.
/// <code>
/// zoravi-store 1 &lt;count&gt; &lt;body bytes&gt; &lt;crc32&gt;\n
/// &lt;key&gt;=&lt;value&gt;\n          (count lines: the body)
/// </code>
/// count and body bytes are decimal; crc32 is the CRC-32 (IEEE) of the body as 8 lower-case hex
/// digits; value is a decimal int32. Key bytes outside '!'..'~', and '%' and '=', are written
/// as %XX (upper-case hex) of their UTF-8 bytes, so any string key survives. Decoding is strict:
/// every number canonical, exact length, no trailing bytes — a file is either exactly what was
/// written or rejected.
/// </summary>
internal static class StoreFileFormat
{
    public const int Version = 1;

    /// <summary>Anything larger than this is not a file we wrote (the map is a few dozen keys).</summary>
    public const int MaxFileBytes = 1 << 20;

    private const string Magic = "zoravi-store";
    private const int MaxHeaderBytes = 64;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Encode(IReadOnlyDictionary<string, int> values)
    {
        var body = new StringBuilder(values.Count * 24);
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            AppendKey(body, key);
            body.Append('=').Append(values[key].ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        var bodyBytes = Encoding.ASCII.GetBytes(body.ToString());
        var header = string.Create(CultureInfo.InvariantCulture,
            $"{Magic} {Version} {values.Count} {bodyBytes.Length} {Crc32.Compute(bodyBytes):x8}\n");
        var headerBytes = Encoding.ASCII.GetBytes(header);

        var file = new byte[headerBytes.Length + bodyBytes.Length];
        headerBytes.CopyTo(file, 0);
        bodyBytes.CopyTo(file, headerBytes.Length);
        return file;
    }

    /// <summary>Fills <paramref name="values"/> only when the whole file checks out; otherwise says why not.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, Dictionary<string, int> values, out string problem)
    {
        values.Clear();
        if (file.Length == 0) return Fail("the file is empty", out problem);
        if (file.Length > MaxFileBytes) return Fail("the file is too large", out problem);

        var headerEnd = file[..Math.Min(file.Length, MaxHeaderBytes)].IndexOf((byte)'\n');
        if (headerEnd < 0) return Fail("no header", out problem);

        var fields = Encoding.ASCII.GetString(file[..headerEnd]).Split(' ');
        if (fields.Length != 5 || fields[0] != Magic) return Fail("not a store file", out problem);
        if (!TryParseCanonical(fields[1], out var version) || version != Version)
            return Fail("unknown version", out problem);
        if (!TryParseCanonical(fields[2], out var count) || count < 0 ||
            !TryParseCanonical(fields[3], out var length) || length < 0 ||
            !TryParseCrc(fields[4], out var crc))
            return Fail("damaged header", out problem);

        var body = file[(headerEnd + 1)..];
        if (body.Length != length) return Fail($"{body.Length} body bytes where the header says {length} (torn write?)", out problem);
        if (Crc32.Compute(body) != crc) return Fail("checksum mismatch", out problem);

        var lines = 0;
        while (!body.IsEmpty)
        {
            var end = body.IndexOf((byte)'\n');
            if (end < 0) return Fail("unterminated line", out problem);
            var line = body[..end];
            body = body[(end + 1)..];

            var eq = line.IndexOf((byte)'=');
            if (eq < 0 || !TryDecodeKey(line[..eq], out var key) ||
                !TryParseCanonical(Encoding.ASCII.GetString(line[(eq + 1)..]), out var value))
                return Fail($"bad entry on line {lines + 1}", out problem);
            if (!values.TryAdd(key, value)) return Fail($"key '{key}' appears twice", out problem);
            lines++;
        }

        if (lines != count) return Fail($"{lines} entries where the header says {count}", out problem);
        problem = "";
        return true;

        bool Fail(string why, out string p)
        {
            values.Clear();
            p = why;
            return false;
        }
    }

    private static bool IsPlain(byte b) => b is > 0x20 and < 0x7F and not (byte)'%' and not (byte)'=';

    private static void AppendKey(StringBuilder sb, string key)
    {
        foreach (var b in Encoding.UTF8.GetBytes(key))
        {
            if (IsPlain(b)) sb.Append((char)b);
            else sb.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
    }

    private static bool TryDecodeKey(ReadOnlySpan<byte> text, out string key)
    {
        key = "";
        var bytes = new List<byte>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var b = text[i];
            if (IsPlain(b))
            {
                bytes.Add(b);
                continue;
            }

            if (b != '%' || i + 2 >= text.Length) return false;
            if (!TryHexDigit(text[i + 1], out var hi) || !TryHexDigit(text[i + 2], out var lo)) return false;
            var decoded = (byte)((hi << 4) | lo);
            if (IsPlain(decoded)) return false; // never escaped by us
            bytes.Add(decoded);
            i += 2;
        }

        try
        {
            key = StrictUtf8.GetString(bytes.ToArray());
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private static bool TryHexDigit(byte b, out int digit)
    {
        digit = b switch
        {
            >= (byte)'0' and <= (byte)'9' => b - '0',
            >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
            _ => -1,
        };
        return digit >= 0;
    }

    /// <summary>Decimal int32 as <see cref="int.ToString()"/> writes it: optional '-', no leading zeros, no '+', no "-0".</summary>
    private static bool TryParseCanonical(string text, out int value)
    {
        value = 0;
        var digits = text.StartsWith('-') ? text[1..] : text;
        if (digits.Length == 0 || digits.Any(c => c is < '0' or > '9')) return false;
        if (digits.Length > 1 && digits[0] == '0') return false;
        if (text == "-0") return false;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryParseCrc(string text, out uint crc)
    {
        crc = 0;
        if (text.Length != 8 || text.Any(c => c is not (>= '0' and <= '9' or >= 'a' and <= 'f'))) return false;
        return uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out crc);
    }
}
