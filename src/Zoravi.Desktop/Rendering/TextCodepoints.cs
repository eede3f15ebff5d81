namespace Zoravi.Desktop;

internal static class TextCodepoints
{
    /// <summary>The codepoint at <paramref name="index"/>, reading a surrogate pair as one; a lone surrogate comes back as itself.</summary>
    public static int ConvertToUtf32OrSelf(this string s, int index, out int units) => s.AsSpan().ConvertToUtf32OrSelf(index, out units);

    /// <inheritdoc cref="ConvertToUtf32OrSelf(string, int, out int)"/>
    public static int ConvertToUtf32OrSelf(this ReadOnlySpan<char> s, int index, out int units)
    {
        if (char.IsHighSurrogate(s[index]) && index + 1 < s.Length && char.IsLowSurrogate(s[index + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(s[index], s[index + 1]);
        }
        units = 1;
        return s[index];
    }
}
