/*
 * Scores four eight-bar loops as step patterns. Each Song pairs a chord list with a compose
 * method, which receives a MusicLoop and those chords, opens buses on it and writes the parts into
 * them. Line reads its tune from text, while Arp, PadChords, Bassline and Chug work out their
 * notes from the bar's chord, so editing a chord list moves the accompaniment but not the melody.
 * Positions are counted in steps from the start of the loop, and the patterns are written with
 * sixteen steps to the bar.
 */
namespace Zoravi.Content.Audio;

/// <summary>
/// The game's music loops, eight bars each: a bright theme for the menu, three moods for the
/// early levels and the arena — adventure (open country), mystery (caves and ruins) and battle
/// (bosses, the arena) — and a loop of its own for each of the later levels (Songs.Later.cs).
/// </summary>
public static partial class Songs
{
    /// <summary>
    /// One chord name per bar. The helpers read chords[bar % chords.Length], so a list of four
    /// would serve bars 0–3 and then again bars 4–7.
    /// </summary>
    public static readonly Song Menu = new("menu", 112f, 8, ["C", "G", "Am", "F", "C", "G", "F", "G"], ComposeMenu);

    public static readonly Song Adventure = new("adventure", 120f, 8, ["G", "D", "Em", "C", "G", "D", "C", "D"], ComposeAdventure);

    public static readonly Song Mystery = new("mystery", 88f, 8, ["Am", "F", "Dm", "E", "Am", "F", "Dm", "E"], ComposeMystery);

    /// <summary>
    /// The second half differs from the first only in bar 6, Gm instead of C. The lead's Bb in that
    /// bar belongs to the Gm, so change the chord and the melody together.
    /// </summary>
    public static readonly Song Battle = new("battle", 140f, 8, ["Dm", "Bb", "C", "A", "Dm", "Bb", "Gm", "A"], ComposeBattle);

    private static void ComposeMenu(MusicLoop m, string[] chords)
    {
        var lead = m.AddBus(1f, echoSteps: 3, echoFeedback: 0.3f, echoMix: 0.3f);
        // The lengths in each string add up to one bar, here 4+2+2+4+4 = 16 steps. Nothing in Line
        // checks this: a short string leaves a gap and a long one runs over the next bar's notes.
        Line(m, lead, Instruments.Lead,
            "E5/4 G5/2 E5/2 D5/4 C5/4",
            "D5/4 B4/2 D5/2 G5/8",
            "C5/4 E5/2 A5/2 G5/4 E5/4",
            "F5/4 E5/2 D5/2 C5/4 A4/4",
            "E5/2 F5/2 G5/4 C6/4 G5/4",
            "B5/4 A5/2 G5/2 D5/8",
            "A5/4 G5/2 F5/2 E5/4 D5/4",
            "G5/6 F5/2 E5/4 D5/4");

        var arp = m.AddBus(0.9f, echoSteps: 6, echoFeedback: 0.25f, echoMix: 0.2f);
        Arp(m, arp, Instruments.Pluck, chords, 4, [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 4, 3, 2, 1, 2, 1], 0.8f);
        PadChords(m, m.AddBus(1f), Instruments.Pad, chords, 4);
        Bassline(m, m.AddBus(1f), Instruments.Bass, chords, 2, "R.R.O.R.R.R.O.F.");

        var drums = m.AddBus(1f);
        m.Beat(drums, Drum.Kick, "X.......X.x.....");
        // The snare is split in two, bars 0–6 with the plain beat and bar 7 with a fill, so the
        // fill replaces the beat instead of sounding on top of it.
        m.Beat(drums, Drum.Snare, "....X.......X...", 0.8f, 0, 7);
        m.Beat(drums, Drum.Snare, "....X.......XoXx", 0.8f, 7, 1);
        m.Beat(drums, Drum.HiHat, "x.o.x.o.x.o.x.o.", 0.8f);
    }

    private static void ComposeAdventure(MusicLoop m, string[] chords)
    {
        var lead = m.AddBus(1f, echoSteps: 4, echoFeedback: 0.25f, echoMix: 0.25f);
        Line(m, lead, Instruments.Flute,
            "D5/2 G5/2 B5/4 A5/2 G5/2 D5/4",
            "F#5/4 E5/2 D5/2 A4/8",
            "G5/2 F#5/2 E5/4 B4/4 E5/4",
            "C5/2 D5/2 E5/4 G5/4 E5/4",
            "D5/2 G5/2 B5/4 D6/4 B5/4",
            "A5/4 F#5/2 A5/2 D5/8",
            "E5/2 G5/2 C6/4 B5/2 A5/2 G5/4",
            "A5/6 B5/2 A5/4 F#5/4");

        var arp = m.AddBus(1f, echoSteps: 3, echoFeedback: 0.2f, echoMix: 0.2f);
        Arp(m, arp, Instruments.Pluck, chords, 4, [0, 2, 1, 3, 0, 2, 1, 3, 0, 2, 1, 3, 4, 3, 2, 1], 0.75f);
        PadChords(m, m.AddBus(0.8f), Instruments.Pad, chords, 3);
        Bassline(m, m.AddBus(1f), Instruments.Bass, chords, 2, "R..R..F.O..R..F.");

        var drums = m.AddBus(0.9f);
        m.Beat(drums, Drum.Kick, "X.....x.X.......");
        m.Beat(drums, Drum.Clap, "....x.......x...", 0.6f);
        m.Beat(drums, Drum.Shaker, "xooxxooxxooxxoox", 0.9f);
        m.Beat(drums, Drum.Tom, "..........x.x.xx", 0.5f, 7, 1);
    }

    private static void ComposeMystery(MusicLoop m, string[] chords)
    {
        var bells = m.AddBus(1f, echoSteps: 3, echoFeedback: 0.45f, echoMix: 0.45f);
        Line(m, bells, Instruments.Bell,
            "A4/4 C5/4 E5/6 D5/2",
            "C5/4 A4/4 F4/8",
            "D5/4 F5/4 A5/4 G5/2 F5/2",
            "E5/8 G#4/4 B4/4",
            "A5/4 G5/2 E5/2 C5/4 E5/4",
            "F5/4 E5/2 C5/2 A4/8",
            "D5/2 E5/2 F5/4 A5/4 F5/4",
            "E5/4 D5/2 C5/2 B4/4 G#4/4");
        // The flute doubles the second half an octave down, so the tune grows the second time round.
        var flute = m.AddBus(0.55f, echoSteps: 6, echoFeedback: 0.3f, echoMix: 0.3f);
        // These are the bells' bars 4–7 again as one string of 64 steps, so an edit to that half
        // of the tune has to be made in both places. With no bar breaks here, one wrong length
        // shifts every note after it.
        m.Melody(flute, Instruments.Flute, 4 * m.StepsPerBar,
            "A5/4 G5/2 E5/2 C5/4 E5/4 F5/4 E5/2 C5/2 A4/8 D5/2 E5/2 F5/4 A5/4 F5/4 E5/4 D5/2 C5/2 B4/4 G#4/4", 1f, -12);

        PadChords(m, m.AddBus(1.3f), Instruments.Pad, chords, 3);
        var arp = m.AddBus(0.7f, echoSteps: 6, echoFeedback: 0.3f, echoMix: 0.3f);
        // Every odd step is a rest, which halves the note rate to suit the slower mood and leaves
        // room for the echo.
        Arp(m, arp, Instruments.Pluck, chords, 3, [0, -1, 1, -1, 2, -1, 3, -1, 2, -1, 1, -1, 2, -1, 1, -1], 0.6f);
        Bassline(m, m.AddBus(1f), Instruments.Bass, chords, 2, "R.......F.....R.");

        var drums = m.AddBus(0.8f);
        m.Beat(drums, Drum.Kick, "X.........x.....", 0.8f);
        m.Beat(drums, Drum.Shaker, "..o...o...o...oo");
        // The tom plays only in bars 3 and 7, late in the bar, as a pickup into the second half
        // and then back into the start of the loop.
        m.Beat(drums, Drum.Tom, "..............x.", 0.5f, 3, 1);
        m.Beat(drums, Drum.Tom, "............x.xx", 0.5f, 7, 1);
    }

    private static void ComposeBattle(MusicLoop m, string[] chords)
    {
        var lead = m.AddBus(1f, echoSteps: 3, echoFeedback: 0.25f, echoMix: 0.2f);
        // The C#5 closing bars 3 and 7 is the third of the A major chord there. Turning that chord
        // into Am would set the pad's C against it.
        Line(m, lead, Instruments.BattleLead,
            "D5/2 D5/1 F5/1 A5/4 G5/2 F5/2 E5/4",
            "F5/4 D5/2 F5/2 Bb5/6 A5/2",
            "G5/2 G5/1 A5/1 G5/2 E5/2 C5/4 E5/4",
            "A5/6 G5/2 E5/4 C#5/4",
            "D5/2 F5/2 A5/2 D6/2 C6/2 A5/2 F5/4",
            "Bb5/4 A5/2 F5/2 D5/8",
            "G5/2 A5/2 Bb5/4 A5/2 G5/2 F5/4",
            "E5/4 F5/2 G5/2 A5/4 C#5/4");

        Chug(m, m.AddBus(1f), Instruments.Stab, chords, 3, "X.x.X.x.X.x.X.xx");
        PadChords(m, m.AddBus(0.7f), Instruments.Pad, chords, 3);
        Bassline(m, m.AddBus(1f), Instruments.BattleBass, chords, 2, "R.R.O.R.R.R.O.R.");

        var drums = m.AddBus(1f);
        m.Beat(drums, Drum.Kick, "X...X...X...X.x.");
        m.Beat(drums, Drum.Snare, "....X.......X...", 0.9f, 0, 7);
        m.Beat(drums, Drum.Snare, "....X...X.X.X.XX", 0.9f, 7, 1);
        m.Beat(drums, Drum.HiHat, "xoxoxoxoxoxoxoxo", 0.9f);
        m.Beat(drums, Drum.OpenHat, "..............x.", 0.7f, 3, 1);
        m.Beat(drums, Drum.Tom, "........x.x.x...", 0.7f, 7, 1);
    }

    /// <summary>One bar of melody per string, bar after bar.</summary>
    private static void Line(MusicLoop m, MusicBus bus, Patch patch, params string[] bars)
    {
        // Each bar starts at its own multiple of StepsPerBar, so a miscounted string cannot push
        // the following bars out of time.
        for (var b = 0; b < bars.Length; b++) m.Melody(bus, patch, b * m.StepsPerBar, bars[b]);
    }

    /// <summary>Chord tones per step: 0–2 the triad, 3–4 the root and third an octave up, −1 a rest.</summary>
    private static void Arp(MusicLoop m, MusicBus bus, Patch patch, string[] chords, int octave, int[] pattern, float velocity)
    {
        for (var bar = 0; bar < m.Bars; bar++)
        {
            var c = Pitch.Chord(chords[bar % chords.Length], octave);
            // Only the first three chord tones are used, and pattern values must stay between −1
            // and 4. For a C chord the five entries are C, E, G and then C and E an octave higher.
            int[] tones = [c[0], c[1], c[2], c[0] + 12, c[1] + 12];
            for (var s = 0; s < m.StepsPerBar; s++)
            {
                // The pattern repeats within the bar if it is shorter than a bar, and starts again
                // from its first entry at each new bar.
                var i = pattern[s % pattern.Length];
                if (i < 0) continue;
                // Every fourth step is louder, which marks the beat: with the menu's velocity of
                // 0.8, steps 0, 4, 8 and 12 play at 0.8 and the others at 0.64.
                var accent = s % 4 == 0 ? 1f : 0.8f;
                m.Note(bus, patch, bar * m.StepsPerBar + s, 0.9, tones[i], velocity * accent);
            }
        }
    }

    /// <summary>
    /// Holds every tone of the bar's chord for all but the last step, so the old chord can die away
    /// before the next one enters.
    /// </summary>
    private static void PadChords(MusicLoop m, MusicBus bus, Patch patch, string[] chords, int octave)
    {
        for (var bar = 0; bar < m.Bars; bar++)
            foreach (var note in Pitch.Chord(chords[bar % chords.Length], octave))
                m.Note(bus, patch, bar * m.StepsPerBar, m.StepsPerBar - 1, note, 0.8f);
    }

    /// <summary>A bass figure per bar: R root, F fifth, O octave, T third, '.' hold.</summary>
    private static void Bassline(MusicLoop m, MusicBus bus, Patch patch, string[] chords, int octave, string figure)
    {
        for (var bar = 0; bar < m.Bars; bar++)
        {
            var c = Pitch.Chord(chords[bar % chords.Length], octave);
            // The figure is played once per bar and does not wrap as Arp's pattern does, so it has
            // to be exactly one bar long: extra characters would land in the next bar.
            for (var s = 0; s < figure.Length; s++)
            {
                var note = figure[s] switch
                {
                    'R' => c[0],
                    'T' => c[1],
                    'F' => c[2],
                    'O' => c[0] + 12,
                    _ => -1,
                };
                if (note < 0) continue;
                // A note lasts until the next character other than '.', or the end of the figure,
                // and never crosses the bar line. In "R..R..F.O..R..F." the first R spans three
                // steps and sounds for 3 × 0.85 = 2.55 of them, leaving a small gap. A character
                // outside R, T, F, O and '.' ends the hold and plays nothing, so it works as a
                // rest.
                var next = s + 1;
                while (next < figure.Length && figure[next] == '.') next++;
                m.Note(bus, patch, bar * m.StepsPerBar + s, (next - s) * 0.85, note, s % 4 == 0 ? 1f : 0.85f);
            }
        }
    }

    /// <summary>Power chords (root, fifth, octave) on the figure's hits.</summary>
    private static void Chug(MusicLoop m, MusicBus bus, Patch patch, string[] chords, int octave, string figure)
    {
        for (var bar = 0; bar < m.Bars; bar++)
        {
            // Only the root is taken from the chord. The fifth and octave are fixed at 7 and 12
            // semitones above it, so the same shape fits major and minor chords.
            var root = Pitch.Chord(chords[bar % chords.Length], octave)[0];
            for (var s = 0; s < figure.Length; s++)
            {
                var level = figure[s] switch { 'X' => 1f, 'x' => 0.7f, _ => 0f };
                if (level == 0f) continue;
                foreach (var n in (int[])[root, root + 7, root + 12])
                    m.Note(bus, patch, bar * m.StepsPerBar + s, 0.8, n, level);
            }
        }
    }
}
