/*
 * Synthesizes one drum hit at a time and mixes it into a caller's sample buffer. Render chooses a
 * routine and its tuning from the Drum value: Thump for kick and tom, a noise routine for the
 * others. Each routine adds to what the buffer holds, so hits may overlap, and stops at the
 * buffer's end. Phase, noise and filter are set up anew per hit, so the class keeps no state
 * between calls.
 */
using System.Runtime.CompilerServices;

namespace Zoravi.Content.Audio;

/// <summary>Synthesized drums: a pitched sine thump for the kick and toms, filtered noise for the rest.</summary>
public static class DrumKit
{
    /// <summary>
    /// Start is a sample index and must not be negative. A start at or past the buffer's end writes
    /// nothing, because the sample count comes out zero or less. Kick and tom ignore the seed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Drum drum, Span<float> buffer, int start, float velocity, int sampleRate, uint seed)
    {
        switch (drum)
        {
            case Drum.Kick: Thump(buffer, start, velocity, sampleRate, 52f, 3.2f, 0.045f, 0.14f, 0.9f); break;
            case Drum.Tom: Thump(buffer, start, velocity, sampleRate, 110f, 1.2f, 0.06f, 0.16f, 0.6f); break;
            case Drum.Snare: Snare(buffer, start, velocity, sampleRate, seed); break;
            case Drum.HiHat: Hat(buffer, start, velocity, sampleRate, seed, 0.045f, 0.22f); break;
            case Drum.OpenHat: Hat(buffer, start, velocity, sampleRate, seed, 0.28f, 0.18f); break;
            case Drum.Shaker: Shaker(buffer, start, velocity, sampleRate, seed); break;
            // Clap has no case of its own, so any undefined value also sounds as a clap.
            default: Clap(buffer, start, velocity, sampleRate, seed); break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Thump(Span<float> buffer, int start, float velocity, int rate, float baseHz, float sweep, float sweepTime, float decay, float gain)
    {
        // Until the level is down by about 48 dB; the exponentials run as per-sample products.
        var n = Math.Min(buffer.Length - start, (int)(decay * 5.5f * rate));
        // Multiplying by this once per sample equals exp(-t / decay), which spares an Exp call in
        // the loop.
        var envStep = MathF.Exp(-1f / (decay * rate));
        var sweepStep = MathF.Exp(-1f / (sweepTime * rate));
        var env = gain * velocity;
        var bend = sweep;
        var phase = 0f;
        var clickLength = 0.004f * rate;
        for (var i = 0; i < n; i++)
        {
            // Phase counts turns, not radians. The kick starts at 52 * (1 + 3.2) = 218 Hz and
            // falls towards 52 Hz as bend decays.
            phase += baseHz * (1f + bend) / rate;
            if (phase >= 1f) phase -= 1f;
            var attack = MathF.Min(1f, i * (1500f / rate));
            var click = i < clickLength ? (1f - i / clickLength) * 0.3f : 0f;
            buffer[start + i] += (MathF.Sin(phase * MathF.Tau) + click) * attack * env;
            env *= envStep;
            bend *= sweepStep;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Snare(Span<float> buffer, int start, float velocity, int rate, uint seed)
    {
        // At 0.35 s the slower part, the rattle, is down to exp(-3.9), about 2%, so the cut is
        // faint.
        var n = Math.Min(buffer.Length - start, (int)(0.35f * rate));
        var noise = new Noise(seed);
        var filter = new StateVariableFilter();
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            filter.Process(noise.Next(), 5200f, 0.2f, rate);
            var body = MathF.Sin(phase * MathF.Tau) * MathF.Exp(-t / 0.05f) * 0.5f;
            // The tone drops from 285 Hz to 190 Hz with a 10 ms time constant.
            phase += (190f * (1f + 0.5f * MathF.Exp(-t / 0.01f))) / rate;
            if (phase >= 1f) phase -= 1f;
            var rattle = (filter.Band * 1.2f + filter.High * 0.4f) * MathF.Exp(-t / 0.09f);
            buffer[start + i] += (body + rattle) * Onset(t) * 0.55f * velocity;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Hat(Span<float> buffer, int start, float velocity, int rate, uint seed, float decay, float gain)
    {
        // Five decay times leave under 1% of the level: 0.225 s for the closed hat, 1.4 s for the
        // open one.
        var n = Math.Min(buffer.Length - start, (int)(decay * 5f * rate));
        var noise = new Noise(seed);
        var filter = new StateVariableFilter();
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            filter.Process(noise.Next(), 8500f, 0.3f, rate);
            buffer[start + i] += filter.High * MathF.Exp(-t / decay) * Onset(t) * gain * velocity;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shaker(Span<float> buffer, int start, float velocity, int rate, uint seed)
    {
        var n = Math.Min(buffer.Length - start, (int)(0.12f * rate));
        var noise = new Noise(seed);
        var filter = new StateVariableFilter();
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            filter.Process(noise.Next(), 6500f, 0.4f, rate);
            // The 15 ms rise starts from zero, so Onset isn't needed; the envelope peaks at 15 ms,
            // at about 0.61.
            var env = MathF.Min(1f, t / 0.015f) * MathF.Exp(-t / 0.03f);
            buffer[start + i] += filter.Band * env * 0.3f * velocity;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Clap(Span<float> buffer, int start, float velocity, int rate, uint seed)
    {
        var n = Math.Min(buffer.Length - start, (int)(0.3f * rate));
        var noise = new Noise(seed);
        var filter = new StateVariableFilter();
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            filter.Process(noise.Next(), 1400f, 0.5f, rate);
            // Three quick slaps, then the room.
            var slap = t < 0.03f ? MathF.Exp(-(t % 0.01f) / 0.002f) : 0f;
            // The slaps restart at 0, 10 and 20 ms, and the room tail takes over at 30 ms. Before
            // then its exponential would exceed 1, so the zero factor must mute it.
            var env = MathF.Max(slap, MathF.Exp(-(t - 0.03f) / 0.08f) * (t >= 0.03f ? 1f : 0f));
            buffer[start + i] += filter.Band * env * Onset(t) * 0.9f * velocity;
        }
    }

    /// <summary>A sub-millisecond rise: a hit still snaps, but no sample jumps from silence to full.</summary>
    private static float Onset(float t) => MathF.Min(1f, t * 1500f);
}
