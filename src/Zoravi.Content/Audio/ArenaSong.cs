namespace Zoravi.Content.Audio;

/// <summary>
/// The survival arena's own loop: a fanfare march in E minor over stomping toms and claps, as if
/// the crowd in the stands kept the beat, brass on top and a driving bass, long enough that the
/// endless fights do not hear it turn round too soon.
/// </summary>
public static class ArenaSong
{
    public static readonly Song Song = new("arena", 128f, 8, ["Em", "C", "D", "B", "Em", "G", "Am", "B"], Compose);

    private static void Compose(MusicLoop m, string[] chords)
    {
        var brass = m.AddBus(1f, echoSteps: 3, echoFeedback: 0.2f, echoMix: 0.18f);
        string[] fanfare =
        [
            "E5/3 E5/1 G5/2 B5/2 E6/6 D6/2",
            "C6/4 B5/2 G5/2 E5/8",
            "D5/3 D5/1 F#5/2 A5/2 D6/4 C6/2 A5/2",
            "B5/6 A5/2 F#5/4 D#5/4",
            "E5/2 G5/2 B5/2 E6/2 D6/2 B5/2 G5/4",
            "D6/4 B5/2 G5/2 D5/8",
            "C5/2 E5/2 A5/4 G5/2 E5/2 C6/4",
            "B5/4 A5/2 G5/2 F#5/4 D#5/4",
        ];
        for (var b = 0; b < fanfare.Length; b++) m.Melody(brass, Instruments.Brass, b * m.StepsPerBar, fanfare[b]);

        var pad = m.AddBus(0.6f);
        var bass = m.AddBus(1f);
        for (var bar = 0; bar < m.Bars; bar++)
        {
            var c = Pitch.Chord(chords[bar % chords.Length], 3);
            foreach (var note in c) m.Note(pad, Instruments.Pad, bar * m.StepsPerBar, m.StepsPerBar - 1, note, 0.75f);
            // A galloping root and octave on the off-beats.
            var root = Pitch.Chord(chords[bar % chords.Length], 2)[0];
            for (var s = 0; s < m.StepsPerBar; s += 2)
                m.Note(bass, Instruments.BattleBass, bar * m.StepsPerBar + s, 1.6, s % 8 == 6 ? root + 12 : root, s % 4 == 0 ? 1f : 0.8f);
        }

        var drums = m.AddBus(1f);
        // The stands: stomp, stomp, clap.
        m.Beat(drums, Drum.Tom, "X...X.......X...", 1f);
        m.Beat(drums, Drum.Kick, "X.......X.x.....", 0.9f);
        m.Beat(drums, Drum.Clap, "........X.......", 0.85f);
        m.Beat(drums, Drum.Snare, "....X.......X...", 0.7f, 0, 7);
        m.Beat(drums, Drum.Snare, "....X...X.XXXXXX", 0.8f, 7, 1);
        m.Beat(drums, Drum.Shaker, "x.x.x.x.x.x.x.x.", 0.6f);
        m.Beat(drums, Drum.OpenHat, "..............x.", 0.6f, 3, 1);
    }
}
