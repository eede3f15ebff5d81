/*
 * Tests the synthesiser on short scores rendered at a low sample rate, and the parser for notes,
 * chords and melodies without rendering at all. The render tests share one pattern: build a
 * MusicLoop, add a bus, place notes or hits by step, render, then look at windows of samples. A
 * bar has 16 steps, so at 120 bpm a step lasts 0.125 s and a bar 2 s.
 */
using Zoravi.Content.Audio;

namespace Zoravi.Tests.Content.Audio;

public class SynthTests
{
    /// <summary>
    /// A low rate keeps the renders small: 0.25 s is only 2000 samples.
    /// </summary>
    private const int Rate = 8000;

    private static readonly Patch Sine = new()
    {
        Wave = Waveform.Sine,
        Amp = new(0.01f, 0f, 1f, 0.5f),
        Gain = 0.5f,
    };

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_carries_on_at_its_start()
    {
        // One bar at 120 bpm: 2 s. A sine held through the last beat, releasing for half a second.
        var m = new MusicLoop(120f, 1, Rate);
        // Steps 12 to 16 are 1.5 s to 2 s, so the note is held right up to the seam and its whole
        // release falls in the next lap.
        m.Note(m.AddBus(1f), Sine, 12, 4, Pitch.Midi("A4"));
        var s = m.Render(peak: 0.5f, saturation: 0f);

        Assert.Equal(2 * Rate, s.Length);
        // The last jump before the seam is the yardstick for the jump across it. It must not be
        // tiny, or the comparison would prove little.
        var neighbour = MathF.Abs(s[^1] - s[^2]);
        Assert.True(neighbour > 0.01f, "the fixture should be loud at the seam");
        Assert.InRange(MathF.Abs(s[0] - s[^1]), 0f, neighbour * 1.5f);
        // The release is heard at the start, then has died away by the middle.
        Assert.True(s[..(Rate / 10)].ToArray().Max(MathF.Abs) > 0.1f);
        Assert.True(s[(Rate / 2)..Rate].ToArray().Max(MathF.Abs) < 0.001f);
    }

    [Fact]
    public void An_echo_of_a_hit_near_the_end_comes_back_at_the_start()
    {
        var m = new MusicLoop(120f, 1, Rate);
        // With no feedback the hit comes back just once, at half level.
        var bus = m.AddBus(1f, echoSteps: 4, echoFeedback: 0f, echoMix: 0.5f);
        m.Hit(bus, Drum.Snare, 14);
        var s = m.Render(peak: 0.5f, saturation: 0f);

        // Step 14 + 4 = step 18 = step 2 of the next lap: 0.25 s in.
        var echoAt = Rate / 4;
        var around = s[(echoAt - 10)..(echoAt + Rate / 20)].ToArray().Max(MathF.Abs);
        // The window opens at 0.1 s, which leaves room for the snare's own tail to wrap round the
        // seam without being taken for an echo.
        var before = s[(Rate / 10)..(echoAt - 20)].ToArray().Max(MathF.Abs);
        Assert.True(around > 0.1f, $"no echo at the start ({around})");
        Assert.True(before < around / 10, $"something else at the start ({before})");
    }

    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("Cb4", 59)]
    [InlineData("C-1", 0)]
    public void Note_names_name_the_right_key(string name, int midi)
    {
        // A key is 12 × (octave + 1) plus the semitone: A4 is 60 + 9 = 69. The octave belongs to
        // the letter, so Cb4 is 60 - 1 = 59, not a note of octave 5.
        Assert.Equal(midi, Pitch.Midi(name));
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData("")]
    public void A_bad_note_name_is_refused(string name)
    {
        Assert.ThrowsAny<Exception>(() => Pitch.Midi(name));
    }

    [Theory]
    [InlineData("C", new[] { 48, 52, 55 })]
    [InlineData("Am", new[] { 57, 60, 64 })]
    [InlineData("Bb", new[] { 58, 62, 65 })]
    [InlineData("F#m", new[] { 54, 57, 61 })]
    public void Chord_symbols_give_their_triads(string symbol, int[] notes)
    {
        // Only the root is held to octave 3; the other notes stack above it, so Bb gives 58, 62,
        // 65 and runs into octave 4.
        Assert.Equal(notes, Pitch.Chord(symbol, 3));
    }

    [Fact]
    public void A_melody_takes_the_steps_its_notes_and_rests_add_up_to()
    {
        var m = new MusicLoop(120f, 2, Rate);
        var bus = m.AddBus(1f);
        // 4 + 2 + 2 + 8 = 16 steps: the rest counts, and the > mark adds nothing.
        Assert.Equal(16.0, m.Melody(bus, Sine, 0, "E5/4 -/2 >G5/2 C6/8"));
        Assert.Throws<FormatException>(() => m.Melody(bus, Sine, 0, "E5/4 Q5/2"));
    }

    [Fact]
    public void A_loop_knows_its_length_before_it_is_rendered()
    {
        // 120 bpm, 8 bars of 4/4: 16 s exactly.
        Assert.Equal(16 * SoundBank.SampleRate, MusicLoop.FramesFor(120f, 8));
        Assert.Equal(Songs.Adventure.FrameCount(SoundBank.SampleRate), SoundBank.Shared.AdventureMusic.FrameCount);
    }

    [Fact]
    public void The_same_score_renders_the_same_samples()
    {
        float[] Render()
        {
            var m = new MusicLoop(100f, 1, Rate);
            var bus = m.AddBus(1f, 3, 0.3f, 0.3f);
            m.Beat(bus, Drum.HiHat, "x.o.x.o.");
            m.Melody(bus, Instruments.Pluck, 0, "C5/2 E5/2 G5/4");
            return m.Render();
        }

        // Each call builds a fresh score, so equal samples mean that nothing random or left over
        // from the first render gets in.
        Assert.Equal(Render(), Render());
    }
}
