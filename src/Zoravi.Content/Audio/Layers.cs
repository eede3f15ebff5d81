using System.Runtime.CompilerServices;

namespace Zoravi.Content.Audio;

/// <summary>
/// Building blocks of the sound effects, each added into a buffer from a start time:
/// a tone gliding between two pitches, and noise through a sweeping filter.
/// </summary>
public static class Layers
{
    /// <summary>A tone from <paramref name="from"/> to <paramref name="to"/> Hz (exponential glide) shaped by the envelope held for <paramref name="seconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Glide(float[] buffer, int rate, float at, float seconds, Waveform wave, float from, float to, Envelope env, float gain,
        float vibrato = 0f, float vibratoRate = 0f, float drive = 0f)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var start = (int)(at * rate);
        var end = Math.Min(buffer.Length, start + (int)((seconds + env.Tail) * rate));
        var phase = 0f;
        var ratio = to / from;
        var norm = drive > 0f ? 1f / MathF.Tanh(1f + 6f * drive) : 1f;
        for (var i = start; i < end; i++)
        {
            var t = (i - start) / (float)rate;
            var k = Math.Min(1f, t / seconds);
            var f = from * MathF.Pow(ratio, k);
            if (vibrato > 0f) f *= 1f + vibrato * MathF.Sin(MathF.Tau * vibratoRate * t);
            var step = f / rate;
            var s = Oscillator.Sample(wave, phase, step);
            phase += step;
            if (phase >= 1f) phase -= MathF.Floor(phase);
            if (drive > 0f) s = MathF.Tanh(s * (1f + 6f * drive)) * norm;
            buffer[i] += s * env.Level(t, seconds) * gain;
        }
    }

    /// <summary>Noise through a filter whose cutoff glides from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Hiss(float[] buffer, int rate, float at, float seconds, uint seed, FilterMode mode, float from, float to, float resonance,
        Envelope env, float gain, float brown = 0f)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var start = (int)(at * rate);
        var end = Math.Min(buffer.Length, start + (int)((seconds + env.Tail) * rate));
        var noise = new Noise(seed);
        var filter = new StateVariableFilter();
        var ratio = to / from;
        var low = 0f;
        for (var i = start; i < end; i++)
        {
            var t = (i - start) / (float)rate;
            var k = Math.Min(1f, t / seconds);
            var n = noise.Next();
            // Brown noise (white, integrated) for rumbles: deep and soft-edged.
            if (brown > 0f)
            {
                low = (low + n * 0.08f) * 0.985f;
                n = n * (1f - brown) + low * 4f * brown;
            }
            filter.Process(n, from * MathF.Pow(ratio, k), resonance, rate);
            var s = mode switch
            {
                FilterMode.LowPass => filter.Low,
                FilterMode.BandPass => filter.Band,
                _ => filter.High,
            };
            buffer[i] += s * env.Level(t, seconds) * gain;
        }
    }

    /// <summary>A note of a synthesizer patch at a time, for jingles.</summary>
    public static void Note(float[] buffer, int rate, Patch patch, float at, float seconds, string note, float velocity = 1f, uint seed = 1) =>
        Voice.Render(patch, buffer, (int)(at * rate), Pitch.Frequency(Pitch.Midi(note)), seconds, velocity, rate, seed);
}
