/*
 * Builds one-shot effects by summing short tonal and noise layers into a fresh buffer. Each public
 * method takes the sample count and rate from SoundBank, places its layers by start time in
 * seconds, and returns the buffer through Done, which sets the peak and fades the ends. Because
 * Done rescales the result, layer gains set only the balance between layers, not the final
 * loudness. Work is kept in local buffers, filters and noise generators, which matters because
 * SoundBank.RenderAllAsync renders clips in parallel.
 */
namespace Zoravi.Content.Audio;

/// <summary>
/// The game's sound effects and jingles. Each fills a buffer of the length the bank promised
/// (so a clip's length is known before it is rendered) and finishes at its own peak: a click
/// sits well under an explosion before any source volume is applied.
/// </summary>
public static class SoundEffects
{
    /// <summary>
    /// Three layers start together and die at different speeds: the hiss and the high sine give the
    /// tick within a few milliseconds, and the longer triangle gives it a pitch.
    /// </summary>
    public static float[] ButtonClick(int frames, int rate)
    {
        var b = new float[frames];
        Layers.Glide(b, rate, 0f, 0.004f, Waveform.Sine, 2200f, 1700f, Envelope.Hit(0.0005f, 0.012f), 0.5f);
        Layers.Glide(b, rate, 0f, 0.01f, Waveform.Triangle, 1250f, 1180f, Envelope.Hit(0.001f, 0.045f), 0.6f);
        Layers.Hiss(b, rate, 0f, 0.002f, 11, FilterMode.HighPass, 3000f, 3000f, 0.2f, Envelope.Hit(0.0002f, 0.004f), 0.5f);
        return Done(b, rate, 0.5f);
    }

    public static float[] BasicAttack(int frames, int rate)
    {
        var b = new float[frames];
        // The noise band sweeps upward for the swish. Its 0.03 s rise and 0.13 s fall fill the
        // 0.16 s of the layer exactly, so it is silent when the layer ends.
        Layers.Hiss(b, rate, 0f, 0.16f, 21, FilterMode.BandPass, 700f, 4200f, 0.55f, new(0.03f, 0.13f, 0f, 0.1f), 1.3f);
        Layers.Glide(b, rate, 0.02f, 0.08f, Waveform.Sine, 320f, 110f, Envelope.Hit(0.002f, 0.09f), 0.45f);
        return Done(b, rate, 0.7f);
    }

    public static float[] WarpFire(int frames, int rate)
    {
        var b = new float[frames];
        // Rising rush of air, then the flame's roar falling away.
        Layers.Hiss(b, rate, 0f, 0.35f, 31, FilterMode.BandPass, 300f, 3800f, 0.6f, new(0.2f, 0.15f, 0.6f, 0.3f), 1.4f);
        // The roar enters at 0.25 s, while the rush still has 0.1 s to run, so the two cross over
        // without a hole between them.
        Layers.Hiss(b, rate, 0.25f, 0.3f, 32, FilterMode.LowPass, 2500f, 500f, 0.3f, new(0.02f, 0.1f, 0.5f, 0.25f), 0.8f);
        Layers.Glide(b, rate, 0f, 0.45f, Waveform.Saw, 140f, 880f, new(0.25f, 0.15f, 0.3f, 0.15f), 0.12f, vibrato: 0.02f, vibratoRate: 30f);
        Crackle(b, rate, 0.2f, 0.55f, 33, 28, 0.5f);
        return Done(b, rate);
    }

    public static float[] ForceField(int frames, int rate)
    {
        var b = new float[frames];
        // The hum has its own buffer because the filter and tremolo below must act on the three
        // saws alone, not on the sines added later.
        var hum = new float[frames];
        var env = new Envelope(0.15f, 0.3f, 0.75f, 0.45f);
        Layers.Glide(hum, rate, 0f, 1.1f, Waveform.Saw, 110f, 110f, env, 0.3f);
        // Detuned by 0.8 Hz from the saw before it, so the pair swells and fades slowly, about
        // once every 1.25 s. The third saw sits close to a fifth above them.
        Layers.Glide(hum, rate, 0f, 1.1f, Waveform.Saw, 110.8f, 110.8f, env, 0.3f);
        Layers.Glide(hum, rate, 0f, 1.1f, Waveform.Saw, 165.2f, 165.2f, env, 0.22f);
        // Energy coming up: the hum opens from dull to bright, with a slow shimmer on top.
        var filter = new StateVariableFilter();
        // This loop assigns b[i] instead of adding to it, so any layer written to b before this
        // point would be lost. The sine layers therefore come after it.
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)rate;
            // The cutoff climbs from 200 Hz to 1500 Hz over 0.3 s, passing 850 Hz at 0.15 s, and
            // then stays there. Once it stops moving, the filter's Tune returns early and skips
            // the tangent.
            var cut = 200f + 1300f * MathF.Min(1f, t / 0.3f);
            filter.Process(hum[i], cut, 0.5f, rate);
            // Swings the level between 0.6 and 1.0 seven times a second.
            var tremolo = 0.8f + 0.2f * MathF.Sin(MathF.Tau * 7f * t);
            b[i] = filter.Low * tremolo;
        }
        Layers.Glide(b, rate, 0.05f, 1.0f, Waveform.Sine, 880f, 880f, new(0.3f, 0.2f, 0.6f, 0.4f), 0.12f, vibrato: 0.004f, vibratoRate: 6f);
        Layers.Glide(b, rate, 0.1f, 0.9f, Waveform.Sine, 1320f, 1320f, new(0.35f, 0.2f, 0.5f, 0.4f), 0.08f, vibrato: 0.005f, vibratoRate: 5f);
        Layers.Glide(b, rate, 0f, 0.25f, Waveform.Sine, 300f, 1200f, Envelope.Hit(0.01f, 0.25f), 0.2f);
        return Done(b, rate);
    }

    public static float[] RockWave(int frames, int rate)
    {
        var b = new float[frames];
        Layers.Hiss(b, rate, 0f, 0.9f, 41, FilterMode.LowPass, 260f, 90f, 0.3f, new(0.03f, 0.3f, 0.7f, 0.35f), 1.2f, brown: 0.8f);
        Layers.Glide(b, rate, 0f, 0.6f, Waveform.Sine, 62f, 34f, new(0.005f, 0.4f, 0.3f, 0.4f), 0.7f);
        // Rocks bursting out of the ground one after another.
        for (var k = 0; k < 5; k++)
        {
            // Bursts start at 0.02, 0.21, 0.40, 0.59 and 0.78 s. Each is duller and quieter than
            // the one before: the noise band starts at 900 Hz for the first and 540 Hz for the
            // last, with gain falling from 1.2 to 0.72.
            var at = 0.02f + k * 0.19f;
            Layers.Hiss(b, rate, at, 0.01f, 42u + (uint)k, FilterMode.BandPass, 900f - k * 90f, 500f, 0.4f, Envelope.Hit(0.001f, 0.09f), 1.2f - k * 0.12f);
            Layers.Glide(b, rate, at, 0.05f, Waveform.Sine, 140f, 60f, Envelope.Hit(0.001f, 0.08f), 0.45f - k * 0.04f);
        }
        return Done(b, rate);
    }

    public static float[] BubbleBlast(int frames, int rate)
    {
        var b = new float[frames];
        // Serves as a source of random numbers here, not as sound. Each bubble draws pitch, level
        // and then gap, so adding or reordering draws changes every bubble that follows.
        var noise = new Noise(51);
        var at = 0f;
        for (var k = 0; k < 10; k++)
        {
            // A draw of 0.5 gives 580 Hz, and the blip then rises to 2.6 times that, 1508 Hz.
            var f0 = 320f + 520f * noise.NextUnit();
            var level = 0.55f + 0.45f * noise.NextUnit();
            // A bubble pops upward: a quick rising blip.
            Layers.Glide(b, rate, at, 0.035f, Waveform.Sine, f0, f0 * 2.6f, new(0.002f, 0.03f, 0.3f, 0.03f), 0.5f * level);
            Layers.Glide(b, rate, at + 0.01f, 0.02f, Waveform.Triangle, f0 * 2f, f0 * 3.5f, Envelope.Hit(0.001f, 0.025f), 0.15f * level);
            at += 0.045f + 0.06f * noise.NextUnit();
        }
        Layers.Hiss(b, rate, 0f, 0.4f, 52, FilterMode.BandPass, 1800f, 900f, 0.3f, new(0.05f, 0.2f, 0.2f, 0.2f), 0.12f);
        return Done(b, rate);
    }

    public static float[] OmegaFlame(int frames, int rate)
    {
        var b = new float[frames];
        // The falling sine carries the weight of the blast, and the wide noise below starts with
        // the same 3 ms attack so that both hit as one.
        Layers.Glide(b, rate, 0f, 0.5f, Waveform.Sine, 85f, 30f, new(0.003f, 0.5f, 0.2f, 0.6f), 0.9f);
        Layers.Hiss(b, rate, 0f, 1.2f, 61, FilterMode.LowPass, 7000f, 350f, 0.25f, new(0.003f, 0.5f, 0.45f, 0.5f), 1.4f);
        Layers.Hiss(b, rate, 0.05f, 1.0f, 62, FilterMode.BandPass, 1200f, 300f, 0.5f, new(0.1f, 0.4f, 0.5f, 0.5f), 0.7f, brown: 0.5f);
        Layers.Glide(b, rate, 0f, 1.1f, Waveform.Saw, 58f, 44f, new(0.05f, 0.5f, 0.5f, 0.5f), 0.25f, vibrato: 0.03f, vibratoRate: 9f, drive: 0.6f);
        Crackle(b, rate, 0.1f, 1.3f, 63, 60, 0.45f);
        return Done(b, rate);
    }

    public static float[] EnemyHit(int frames, int rate)
    {
        var b = new float[frames];
        Layers.Glide(b, rate, 0f, 0.06f, Waveform.Sine, 180f, 55f, Envelope.Hit(0.001f, 0.1f), 0.9f);
        Layers.Hiss(b, rate, 0f, 0.012f, 71, FilterMode.BandPass, 2500f, 1500f, 0.3f, Envelope.Hit(0.0005f, 0.03f), 1.1f);
        Layers.Glide(b, rate, 0.003f, 0.04f, Waveform.Square, 420f, 150f, Envelope.Hit(0.001f, 0.05f), 0.12f, drive: 0.5f);
        return Done(b, rate, 0.75f);
    }

    public static float[] EnemyDeath(int frames, int rate)
    {
        var b = new float[frames];
        Layers.Glide(b, rate, 0f, 0.45f, Waveform.Saw, 260f, 55f, new(0.01f, 0.3f, 0.4f, 0.2f), 0.3f, vibrato: 0.04f, vibratoRate: 14f, drive: 0.5f);
        Layers.Hiss(b, rate, 0.25f, 0.25f, 81, FilterMode.LowPass, 3000f, 300f, 0.2f, new(0.02f, 0.2f, 0.3f, 0.2f), 0.8f);
        // A soft tone rises while the saw and the noise fall, starting at 0.3 s, when the saw is
        // already well on its way down.
        Layers.Glide(b, rate, 0.3f, 0.2f, Waveform.Sine, 900f, 1800f, Envelope.Hit(0.005f, 0.2f), 0.1f);
        return Done(b, rate, 0.8f);
    }

    public static float[] HeroineHurt(int frames, int rate)
    {
        var b = new float[frames];
        var voice = new float[frames];
        Layers.Glide(voice, rate, 0f, 0.16f, Waveform.Pulse, 560f, 360f, new(0.008f, 0.1f, 0.5f, 0.1f), 0.6f, vibrato: 0.015f, vibratoRate: 22f);
        // Two vowel formants make the pulse read as a short cry rather than a beep.
        var f1 = new StateVariableFilter();
        // Each band needs a filter of its own, because a filter carries its history from sample to
        // sample and feeding both cutoffs through one would mix the two.
        var f2 = new StateVariableFilter();
        // Overwrites b with the filtered voice, so the low thump has to be added after the loop.
        for (var i = 0; i < frames; i++)
        {
            f1.Process(voice[i], 850f, 0.8f, rate);
            f2.Process(voice[i], 1350f, 0.8f, rate);
            b[i] = f1.Band + f2.Band * 0.6f;
        }
        Layers.Glide(b, rate, 0f, 0.05f, Waveform.Sine, 140f, 70f, Envelope.Hit(0.001f, 0.08f), 0.35f);
        return Done(b, rate, 0.8f);
    }

    public static float[] BatShot(int frames, int rate)
    {
        var b = new float[frames];
        Layers.Glide(b, rate, 0f, 0.16f, Waveform.Square, 1500f, 260f, new(0.002f, 0.12f, 0.3f, 0.08f), 0.3f, vibrato: 0.02f, vibratoRate: 40f);
        Layers.Glide(b, rate, 0f, 0.12f, Waveform.Sine, 2400f, 500f, Envelope.Hit(0.001f, 0.12f), 0.25f);
        return Done(b, rate, 0.6f);
    }

    public static float[] Coin(int frames, int rate)
    {
        var b = new float[frames];
        Layers.Glide(b, rate, 0f, 0.07f, Waveform.Square, 987.8f, 987.8f, new(0.001f, 0.02f, 0.8f, 0.01f), 0.25f);
        // The second note is a fourth above the first and starts at 0.075 s, just as the first is
        // released. The sine that joins it is exactly an octave higher, at 2637 Hz.
        Layers.Glide(b, rate, 0.075f, 0.05f, Waveform.Square, 1318.5f, 1318.5f, new(0.001f, 0.3f, 0.25f, 0.3f), 0.25f);
        Layers.Glide(b, rate, 0.075f, 0.05f, Waveform.Sine, 2637f, 2637f, Envelope.Hit(0.001f, 0.35f), 0.2f);
        return Done(b, rate, 0.6f);
    }

    public static float[] LevelClear(int frames, int rate)
    {
        var b = new float[frames];
        var brass = Instruments.Brass;
        // Da-da-da-daaa, da-daaaa: a short rising fanfare landing on a held C major.
        Layers.Note(b, rate, brass, 0.00f, 0.11f, "G4");
        Layers.Note(b, rate, brass, 0.13f, 0.11f, "C5");
        Layers.Note(b, rate, brass, 0.26f, 0.11f, "E5");
        Layers.Note(b, rate, brass, 0.39f, 0.32f, "G5", 1.1f);
        Layers.Note(b, rate, brass, 0.78f, 0.12f, "E5", 0.9f);
        // The landing at 0.93 s is shared by this note, the held chord, the bass, the hiss and the
        // kick, with the sparkle 0.02 s behind. Move them together or the final hit falls apart.
        Layers.Note(b, rate, brass, 0.93f, 1.25f, "G5", 1.1f);
        foreach (var n in new[] { "C4", "E4", "G4", "C5" }) Layers.Note(b, rate, brass with { Gain = 0.12f }, 0.93f, 1.25f, n);
        Layers.Note(b, rate, Instruments.Bass, 0.93f, 1.2f, "C2");
        var sparkle = new[] { "C6", "E6", "G6", "C7", "G6", "C7" };
        for (var k = 0; k < sparkle.Length; k++) Layers.Note(b, rate, Instruments.Bell, 0.95f + k * 0.07f, 0.05f, sparkle[k], 0.5f);
        Layers.Hiss(b, rate, 0.93f, 0.05f, 91, FilterMode.HighPass, 6000f, 6000f, 0.2f, Envelope.Hit(0.002f, 1.1f), 0.35f);
        // The snares fall at 0, 0.13 and 0.26 s, under the first three brass notes. DrumKit takes
        // a sample index rather than seconds, hence the multiplication by rate.
        for (var k = 0; k < 3; k++) DrumKit.Render(Drum.Snare, b, (int)((0.00f + k * 0.13f) * rate), 0.35f, rate, 92u + (uint)k);
        DrumKit.Render(Drum.Kick, b, (int)(0.93f * rate), 0.9f, rate, 95);
        return Done(b, rate, 0.8f);
    }

    public static float[] LevelFailed(int frames, int rate)
    {
        var b = new float[frames];
        // The with expression makes a changed copy, so the shared brass patch keeps its own
        // settings for LevelClear.
        var horn = Instruments.Brass with { VibratoSemitones = 0.35f, VibratoRate = 4.5f, VibratoDelay = 0.1f, Cutoff = 400f, FilterAmount = 1500f };
        // A falling, sighing line that ends low and wobbling.
        Layers.Note(b, rate, horn, 0.00f, 0.32f, "G4");
        Layers.Note(b, rate, horn, 0.38f, 0.32f, "F#4");
        Layers.Note(b, rate, horn, 0.76f, 0.32f, "F4");
        // Follows the 0.38 s spacing of the earlier notes, 3 × 0.38 = 1.14 s. The bass and the tom
        // use the same time, so a change of spacing has to reach them too.
        Layers.Note(b, rate, horn with { VibratoSemitones = 0.6f }, 1.14f, 0.9f, "E4", 1.1f);
        foreach (var n in new[] { "C3", "Eb3", "G3" }) Layers.Note(b, rate, Instruments.Pad with { Gain = 0.14f }, 0f, 1.9f, n);
        Layers.Note(b, rate, Instruments.Bass, 1.14f, 0.8f, "C2");
        DrumKit.Render(Drum.Tom, b, (int)(1.14f * rate), 0.7f, rate, 101);
        return Done(b, rate, 0.8f);
    }

    /// <summary>Sparse pops and snaps of a fire.</summary>
    private static void Crackle(float[] b, int rate, float from, float to, uint seed, int count, float gain)
    {
        var noise = new Noise(seed);
        for (var k = 0; k < count; k++)
        {
            // Times are drawn independently, so pops come in no order and may overlap. With draws
            // of 0.5 throughout, WarpFire's call puts a pop at 0.375 s and 3250 Hz with gain 0.35.
            var at = from + (to - from) * noise.NextUnit();
            var f = 1500f + 3500f * noise.NextUnit();
            // Gives each pop its own noise seed: 1023 to 1050 for the 28 pops of seed 33, clear of
            // the range that seed 63 produces.
            Layers.Hiss(b, rate, at, 0.002f, seed * 31u + (uint)k, FilterMode.BandPass, f, f, 0.4f, Envelope.Hit(0.0005f, 0.012f), gain * (0.4f + 0.6f * noise.NextUnit()));
        }
    }

    /// <summary>
    /// The fade has to come last, since Finish subtracts the mean and can lift the first and last
    /// samples off zero. If the loudest sample lies inside a fade, the result ends up below peak.
    /// </summary>
    private static float[] Done(float[] b, int rate, float peak = 0.89f)
    {
        SoundMath.Finish(b, peak);
        SoundMath.FadeEdges(b, rate);
        return b;
    }
}
