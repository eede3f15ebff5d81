/*
 * Holds six eight-bar scores, each a Song that pairs a tempo and chord list with a private compose
 * method. Building the fields only stores delegates; a method runs when Song.Render creates a
 * MusicLoop and passes it in with the chords. The method then adds buses and queues notes and hits
 * on them, and MusicLoop.Render turns the queues into samples afterwards. Each queued sound draws
 * the next seed from the loop, so reordering or inserting calls changes the seeds of the sounds
 * that follow.
 */
namespace Zoravi.Content.Audio;

// The later story levels' own loops, one per level: the bat cavern, the lantern-lit rescue, the
// shore's shard, the tyrant's beach, the sun shard in the citadel, and the last battle.
public static partial class Songs
{
    /// <summary>
    /// Eight chords stand against eight bars of 16 steps. At 96 BPM a step lasts 60 / 96 / 4 =
    /// 0.156 s, so the 128 steps loop in 20 s.
    /// </summary>
    public static readonly Song BatCavern = new("bat-cavern", 96f, 8, ["Em", "C", "Am", "B", "Em", "C", "D", "B"], ComposeBatCavern);

    public static readonly Song Lanterns = new("lanterns", 84f, 8, ["Dm", "Bb", "F", "C", "Dm", "Gm", "A", "A"], ComposeLanterns);

    public static readonly Song Tide = new("tide", 116f, 8, ["D", "Bm", "G", "A", "D", "F#m", "G", "A"], ComposeTide);

    public static readonly Song Tyrant = new("tyrant", 132f, 8, ["Em", "C", "D", "B", "Em", "G", "C", "B"], ComposeTyrant);

    public static readonly Song Sun = new("sun", 104f, 8, ["C", "Am", "F", "G", "C", "Em", "F", "G"], ComposeSun);

    /// <summary>
    /// The fastest of these loops: a step is 0.1 s at 150 BPM, so the whole loop lasts 12.8 s.
    /// </summary>
    public static readonly Song LastCitadel = new("last-citadel", 150f, 8, ["Cm", "Ab", "Bb", "G", "Cm", "Fm", "Ab", "G"], ComposeLastCitadel);

    /// <summary>Drips of bells over a low pulse, the flutter of a fast shaker: bats in the dark.</summary>
    private static void ComposeBatCavern(MusicLoop m, string[] chords)
    {
        // Echo delays are given in steps, so they follow the tempo: 3 steps here are about 0.47 s.
        // The echo is heard only because echoMix is above 0.
        var bells = m.AddBus(1f, echoSteps: 3, echoFeedback: 0.5f, echoMix: 0.5f);
        // Each string is one bar and its lengths add up to 16 steps, as in 4 + 2 + 2 + 6 + 2 with
        // the rest counted. Keep that sum when editing, or the tune drifts off its chords.
        Line(m, bells, Instruments.Bell,
            "E5/4 -/2 B4/2 G5/6 F#5/2",
            "E5/4 C5/4 -/8",
            "A4/2 C5/2 E5/4 A5/6 G5/2",
            "F#5/8 D#5/4 B4/4",
            "E5/4 G5/2 B5/2 E6/6 D6/2",
            "C6/4 B5/2 G5/2 E5/8",
            "D5/2 F#5/2 A5/4 D6/4 C6/4",
            "B5/6 A5/2 F#5/4 D#5/4");
        PadChords(m, m.AddBus(1.2f), Instruments.Pad, chords, 3);
        Bassline(m, m.AddBus(1f), Instruments.Bass, chords, 2, "R.....R.R.....F.");
        var drums = m.AddBus(0.8f);
        m.Beat(drums, Drum.Kick, "X.......X.......", 0.8f);
        // With velocity 0.6 the 'x' steps play at 0.75 * 0.6 = 0.45 and the 'o' steps at 0.4 * 0.6
        // = 0.24, which marks each beat.
        m.Beat(drums, Drum.Shaker, "xoooxoooxoooxooo", 0.6f);
        // The last two arguments are a zero-based first bar and a bar count, so this fill sounds
        // only in the fourth bar, on steps 10 and 14.
        m.Beat(drums, Drum.Tom, "..........x...x.", 0.5f, 3, 1);
        // Bar index 7 is the last one, so this fill leads back into the loop's start.
        m.Beat(drums, Drum.Tom, "........x.x.x.xx", 0.55f, 7, 1);
    }

    /// <summary>A slow, warm flute over soft plucks: walking from lantern to lantern to a friend.</summary>
    private static void ComposeLanterns(MusicLoop m, string[] chords)
    {
        // Six steps at 84 BPM make an echo of about 1.07 s, a beat and a half behind the flute.
        var flute = m.AddBus(1f, echoSteps: 6, echoFeedback: 0.35f, echoMix: 0.35f);
        Line(m, flute, Instruments.Flute,
            "D5/6 E5/2 F5/4 A5/4",
            "Bb5/6 A5/2 F5/8",
            "C6/4 A5/4 F5/4 A5/4",
            "G5/8 E5/4 C5/4",
            "D5/4 F5/4 A5/4 D6/4",
            "Bb5/4 G5/4 D5/8",
            "E5/2 F5/2 G5/4 A5/4 C#6/4",
            "D6/8 A5/4 E5/4");
        var arp = m.AddBus(0.75f, echoSteps: 3, echoFeedback: 0.3f, echoMix: 0.3f);
        Arp(m, arp, Instruments.Pluck, chords, 4, [0, -1, 2, -1, 1, -1, 3, -1, 0, -1, 2, -1, 1, -1, 2, -1], 0.6f);
        PadChords(m, m.AddBus(1.2f), Instruments.Pad, chords, 3);
        Bassline(m, m.AddBus(1f), Instruments.Bass, chords, 2, "R.......F.......");
        var drums = m.AddBus(0.7f);
        // A one-bar pattern with no bar range repeats through the whole loop.
        m.Beat(drums, Drum.Kick, "X.........x.....", 0.7f);
        m.Beat(drums, Drum.Shaker, "..o...o...o...o.", 0.7f);
    }

    /// <summary>A bright, rolling tune with a skipping beat: sun on the water.</summary>
    private static void ComposeTide(MusicLoop m, string[] chords)
    {
        var lead = m.AddBus(1f, echoSteps: 3, echoFeedback: 0.25f, echoMix: 0.25f);
        Line(m, lead, Instruments.Flute,
            "F#5/2 A5/2 D6/4 C#6/2 B5/2 A5/4",
            "B5/4 F#5/2 D5/2 F#5/8",
            "G5/2 B5/2 D6/4 B5/2 G5/2 E5/4",
            "A5/6 G5/2 F#5/4 E5/4",
            "F#5/2 A5/2 D6/4 F#6/4 E6/4",
            "C#6/4 A5/2 F#5/2 C#5/8",
            "D5/2 E5/2 G5/4 B5/4 G5/4",
            "A5/4 C#6/2 E6/2 D6/8");
        var arp = m.AddBus(0.9f, echoSteps: 3, echoFeedback: 0.2f, echoMix: 0.2f);
        Arp(m, arp, Instruments.Pluck, chords, 4, [0, 1, 2, 1, 3, 2, 1, 2, 0, 1, 2, 1, 4, 3, 2, 1], 0.7f);
        PadChords(m, m.AddBus(0.8f), Instruments.Pad, chords, 3);
        Bassline(m, m.AddBus(1f), Instruments.Bass, chords, 2, "R..R..O.R..R..F.");
        var drums = m.AddBus(0.9f);
        m.Beat(drums, Drum.Kick, "X.....x...X.....");
        // Steps 4 and 12 are beats two and four, between the kicks on 0, 6 and 10.
        m.Beat(drums, Drum.Clap, "....x.......x...", 0.6f);
        m.Beat(drums, Drum.Shaker, "xoxoxoxoxoxoxoxo", 0.8f);
        m.Beat(drums, Drum.Tom, "............xxxx", 0.5f, 7, 1);
    }

    /// <summary>Heavy stabs and pounding toms under a snarling lead: the tyrant of the beach.</summary>
    private static void ComposeTyrant(MusicLoop m, string[] chords)
    {
        var lead = m.AddBus(1f, echoSteps: 3, echoFeedback: 0.2f, echoMix: 0.2f);
        Line(m, lead, Instruments.BattleLead,
            "E5/2 E5/2 G5/2 B5/2 A5/4 G5/4",
            "E5/4 G5/2 C6/2 B5/8",
            "A5/2 A5/2 F#5/2 D5/2 F#5/4 A5/4",
            "B5/6 A5/2 F#5/4 D#5/4",
            "E5/2 G5/2 B5/2 E6/2 D6/4 B5/4",
            "D6/4 B5/2 G5/2 D5/8",
            "C5/2 E5/2 G5/4 C6/4 B5/2 A5/2",
            "B5/4 A5/2 G5/2 F#5/4 D#5/4");
        Chug(m, m.AddBus(1f), Instruments.Stab, chords, 3, "X..x..X.X..x..X.");
        PadChords(m, m.AddBus(0.6f), Instruments.Pad, chords, 3);
        Bassline(m, m.AddBus(1f), Instruments.BattleBass, chords, 2, "R.RR..R.R.RR..O.");
        var drums = m.AddBus(1f);
        m.Beat(drums, Drum.Kick, "X..x..X.X..x..X.");
        m.Beat(drums, Drum.Snare, "....X.......X...", 0.9f);
        m.Beat(drums, Drum.Tom, "..x.....x.x.....", 0.6f);
        m.Beat(drums, Drum.HiHat, "x.x.x.x.x.x.x.x.", 0.8f);
        // This adds to the steady tom line above instead of replacing it, so in the last bar steps
        // 8 and 10 each queue two hits, at 0.45 and 0.7.
        m.Beat(drums, Drum.Tom, "........XxXxXxXx", 0.7f, 7, 1);
    }

    /// <summary>A stately march with brass: the citadel's courtyard, the last shard.</summary>
    private static void ComposeSun(MusicLoop m, string[] chords)
    {
        // Four steps are one beat, so the repeats land on the march's pulse.
        var brass = m.AddBus(1f, echoSteps: 4, echoFeedback: 0.2f, echoMix: 0.25f);
        Line(m, brass, Instruments.Brass,
            "E5/4 G5/2 C6/2 B5/4 G5/4",
            "A5/4 E5/4 C5/8",
            "F5/4 A5/2 C6/2 D6/4 C6/4",
            "B5/6 A5/2 G5/4 D5/4",
            "E5/4 G5/2 C6/2 E6/4 D6/4",
            "B5/4 G5/2 E5/2 B4/8",
            "A5/2 C6/2 F6/4 E6/2 D6/2 C6/4",
            "D6/6 C6/2 B5/4 G5/4");
        var arp = m.AddBus(0.8f, echoSteps: 6, echoFeedback: 0.25f, echoMix: 0.2f);
        Arp(m, arp, Instruments.Pluck, chords, 4, [0, 2, 4, 2, 0, 2, 4, 2, 1, 3, 4, 3, 1, 3, 4, 3], 0.55f);
        PadChords(m, m.AddBus(0.9f), Instruments.Pad, chords, 3);
        Bassline(m, m.AddBus(1f), Instruments.Bass, chords, 2, "R...F...R...F.O.");
        var drums = m.AddBus(0.9f);
        m.Beat(drums, Drum.Kick, "X.......X.......");
        m.Beat(drums, Drum.Snare, "....x.......x.xx", 0.7f);
        m.Beat(drums, Drum.Tom, "x.x.x...x.x.x...", 0.4f);
        // One open hat on step 14 of the fourth bar marks the halfway point of the loop.
        m.Beat(drums, Drum.OpenHat, "..............x.", 0.6f, 3, 1);
    }

    /// <summary>The final battle: fast, grim, every part at once.</summary>
    private static void ComposeLastCitadel(MusicLoop m, string[] chords)
    {
        var lead = m.AddBus(1f, echoSteps: 3, echoFeedback: 0.25f, echoMix: 0.2f);
        Line(m, lead, Instruments.BattleLead,
            "C5/2 Eb5/2 G5/2 C6/2 Bb5/2 G5/2 Eb5/4",
            "Ab5/4 G5/2 Eb5/2 C5/8",
            "D5/2 F5/2 Bb5/4 Ab5/2 G5/2 F5/4",
            "G5/6 F5/2 D5/4 B4/4",
            "C6/2 Bb5/2 G5/2 Eb5/2 G5/4 C6/4",
            "Ab5/4 F5/2 C5/2 F5/8",
            "Eb5/2 F5/2 Ab5/4 C6/4 Eb6/4",
            "D6/4 C6/2 B5/2 G5/4 D5/4");
        var brass = m.AddBus(0.6f, echoSteps: 6, echoFeedback: 0.2f, echoMix: 0.2f);
        // One note per bar on each chord's root; eight notes of 16 steps fill all 128. The default
        // legato of 0.9 holds each for 14.4 steps before its release.
        m.Melody(brass, Instruments.Brass, 0, "C4/16 Ab3/16 Bb3/16 G3/16 C4/16 F3/16 Ab3/16 G3/16");
        Chug(m, m.AddBus(1f), Instruments.Stab, chords, 3, "X.xxX.x.X.xxX.xx");
        PadChords(m, m.AddBus(0.6f), Instruments.Pad, chords, 3);
        Bassline(m, m.AddBus(1f), Instruments.BattleBass, chords, 2, "RRR.RRO.RRR.RRF.");
        var drums = m.AddBus(1f);
        m.Beat(drums, Drum.Kick, "X.x.X.x.X.x.X.xx");
        // Stops after seven bars so that the roll below takes over the eighth; without the range
        // both patterns would hit on step 4 there.
        m.Beat(drums, Drum.Snare, "....X.......X...", 1f, 0, 7);
        m.Beat(drums, Drum.Snare, "....X.X.X.XXXXXX", 1f, 7, 1);
        m.Beat(drums, Drum.HiHat, "xxxxxxxxxxxxxxxx", 0.7f);
        m.Beat(drums, Drum.OpenHat, "..............x.", 0.7f, 3, 1);
        m.Beat(drums, Drum.Tom, "........x.x.x.x.", 0.7f, 7, 1);
    }
}
