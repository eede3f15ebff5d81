/*
 * Turns written note names and chord symbols into MIDI numbers, and those into Hz for the voices.
 * Chord builds its root by handing Midi a note name, so both share one parser and the same
 * FormatException on bad input. Letters are case-sensitive, which keeps the note 'B' apart from
 * the flat sign 'b'.
 */
namespace Zoravi.Content.Audio;

/// <summary>Note names and chord symbols to MIDI numbers and frequencies (A4 = 69 = 440 Hz).</summary>
public static class Pitch
{
    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>"C4" = 60, "F#5", "Bb3".</summary>
    public static int Midi(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var i = 0;
        var semitone = Letter(name[i++]);
        // Accidentals stack, one semitone each, so "F##5" is 79.
        while (i < name.Length && name[i] is '#' or 'b')
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        if (i >= name.Length || !int.TryParse(name.AsSpan(i), out var octave))
            throw new FormatException($"'{name}' is not a note name like C4 or F#5.");
        // Octave -1 starts at 0, so "F#5" gives 12 * 6 + 6 = 78.
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>A triad from a chord symbol ("C", "Am", "Bb", "F#m", "Esus"), its root in the given octave.</summary>
    public static int[] Chord(string symbol, int octave)
    {
        ArgumentException.ThrowIfNullOrEmpty(symbol);
        // "Bbm" has a two-letter root, leaving "m"; in octave 3 it gives 58, 61, 65.
        var rootLength = symbol.Length > 1 && symbol[1] is '#' or 'b' ? 2 : 1;
        var root = Midi(symbol[..rootLength] + octave.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var quality = symbol[rootLength..];
        return quality switch
        {
            "" => [root, root + 4, root + 7],
            "m" => [root, root + 3, root + 7],
            "sus" => [root, root + 5, root + 7],
            "dim" => [root, root + 3, root + 6],
            _ => throw new FormatException($"Unknown chord '{symbol}'."),
        };
    }

    private static int Letter(char c) => c switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"'{c}' is not a note letter."),
    };
}
