/*
 * Splits marked-up text into coloured runs, line by line. Parse scans each line, gathers plain
 * characters and cuts a run wherever a valid tag changes the colour, with TryColor deciding
 * whether an opening tag counts. Strip rejoins the runs of that same scan, so both agree on what
 * is a tag.
 */
using System.Globalization;

namespace Zoravi.Engine;

/// <summary>
/// The colour tags a rich text label reads: <c>&lt;color=#rrggbbaa&gt;</c> or <c>#rrggbb</c>, closed by
/// <c>&lt;/color&gt;</c>, nested as a stack. Anything else, a malformed tag included, is plain text.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    /// <summary>The lines of the text, each as its runs in order; empty runs are dropped.</summary>
    public static List<List<RichTextRun>> Parse(string text)
    {
        var lines = new List<List<RichTextRun>>();
        // Declared outside the line loop, so a colour left open on one line carries on into the
        // next.
        var stack = new Stack<Color>();
        foreach (var line in (text ?? "").Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            var runs = new List<RichTextRun>();
            var plain = new System.Text.StringBuilder();
            // Must run before each push or pop, since it takes the colour from the top of the
            // stack as it stands.
            void Flush()
            {
                if (plain.Length > 0) runs.Add(new RichTextRun(plain.ToString(), stack.Count > 0 ? stack.Peek() : null));
                plain.Clear();
            }
            var i = 0;
            while (i < line.Length)
            {
                // With nothing open, a closing tag falls through and is kept as text.
                if (line.AsSpan(i).StartsWith(Close, StringComparison.OrdinalIgnoreCase) && stack.Count > 0)
                {
                    Flush();
                    stack.Pop();
                    i += Close.Length;
                    continue;
                }
                if (line.AsSpan(i).StartsWith(Open, StringComparison.OrdinalIgnoreCase))
                {
                    var end = line.IndexOf('>', i);
                    // A failed tag adds only its '<' as text; scanning resumes at the next
                    // character.
                    if (end > 0 && TryColor(line.AsSpan(i + Open.Length, end - i - Open.Length), out var color))
                    {
                        Flush();
                        stack.Push(color);
                        i = end + 1;
                        continue;
                    }
                }
                plain.Append(line[i]);
                i++;
            }
            Flush();
            lines.Add(runs);
        }
        return lines;
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text) =>
        string.Join('\n', Parse(text).Select(line => string.Concat(line.Select(r => r.Text))));

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        if (!uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba)) return false;
        // Six digits get full alpha: #ff8000 becomes 0xFF8000FF.
        if (value.Length == 7) rgba = (rgba << 8) | 0xFF;
        color = new Color(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
        return true;
    }
}
