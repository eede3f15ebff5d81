/*
 * Synthesizes a note by mixing up to two oscillators with noise, then passing the mix through a
 * low-pass filter, a tanh drive and the loudness envelope. The outer loop sets pitch, cutoff and
 * target loudness for a block, and the inner loop produces its samples. Phases, filter and noise
 * live only for one call, so overlapping notes simply add up in the buffer.
 */
using System.Runtime.CompilerServices;

namespace Zoravi.Content.Audio;

/// <summary>
/// Renders one note of a <see cref="Patch"/> into a buffer, adding to what is there. Envelopes,
/// pitch and the filter move at a control rate (every <see cref="ControlBlock"/> samples, the
/// loudness ramped in between) — inaudible, and several times cheaper than per sample.
/// </summary>
public static class Voice
{
    public const int ControlBlock = 32;

    /// <returns>Samples written after <paramref name="start"/> (gate plus release).</returns>
    // Fully optimised from the first call: music renders once, at start-up, before tiering could help.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Render(Patch p, Span<float> buffer, int start, float frequency, float gate, float velocity, int sampleRate, uint seed = 1)
    {
        // Gate and tail are in seconds. The extra sample covers the fraction lost by truncation:
        // 0.5 s plus 0.1 s at 44100 gives 26461.
        var total = (int)((gate + p.Amp.Tail) * sampleRate) + 1;
        var end = Math.Min(buffer.Length, start + total);
        if (start < 0 || start >= end) return 0;

        var noise = new Noise(seed);
        var filter = new StateVariableFilter();
        var ratio2 = MathF.Pow(2f, p.Detune2Cents / 1200f) * p.Ratio2;
        var keyCut = p.KeyTrack == 0 ? 1f : MathF.Pow(frequency / 261.6f, p.KeyTrack);
        var inv = 1f / sampleRate;
        var drive = p.Drive > 0 ? 1f + 6f * p.Drive : 0f;
        // Scales the drive so that an input of 1 still comes out as 1.
        var driveNorm = drive > 0 ? 1f / MathF.Tanh(drive) : 1f;
        var gain = velocity * p.Gain;
        var filtered = p.Cutoff > 0f;
        var twoOsc = p.Mix2 > 0f;
        var wave1 = p.Wave;
        var wave2 = p.Wave2;
        var noiseMix = p.NoiseMix;
        float ph1 = 0f, ph2 = 0.25f;
        var amp = p.Amp.Level(0f, gate) * gain;

        for (var block = start; block < end; block += ControlBlock)
        {
            var blockEnd = Math.Min(end, block + ControlBlock);
            var t = (block - start) * inv;
            var tNext = (blockEnd - start) * inv;
            var ampNext = p.Amp.Level(tNext, gate) * gain;
            // The gate test keeps a note alive if its envelope touches zero while still held.
            if (amp <= 0f && ampNext <= 0f && t > gate) break;

            var semis = 0f;
            // PitchDropTime must be above zero whenever PitchDrop is set, or the first block
            // divides zero by zero.
            if (p.PitchDrop != 0f) semis += p.PitchDrop * MathF.Exp(-t / p.PitchDropTime);
            if (p.VibratoSemitones > 0f && t > p.VibratoDelay)
                semis += p.VibratoSemitones * MathF.Min(1f, (t - p.VibratoDelay) * 4f) * MathF.Sin(MathF.Tau * p.VibratoRate * t);
            var f = semis == 0f ? frequency : frequency * MathF.Pow(2f, semis / 12f);
            var step1 = f * inv;
            var step2 = MathF.Min(step1 * ratio2, 0.49f);
            // Only the second oscillator decays. The first keeps its share, so the note thins out
            // instead of shifting its balance upward.
            var mix2 = twoOsc && p.Decay2 > 0f ? p.Mix2 * MathF.Exp(-t / p.Decay2) : p.Mix2;
            var mix1 = twoOsc ? 1f - p.Mix2 : 1f;
            if (filtered) filter.Tune(p.Cutoff * keyCut + p.FilterAmount * p.FilterEnvelope.Level(t, gate), p.Resonance, sampleRate);

            var ampStep = (ampNext - amp) / (blockEnd - block);
            for (var i = block; i < blockEnd; i++)
            {
                var s = Oscillator.Sample(wave1, ph1, step1) * mix1;
                ph1 += step1;
                if (ph1 >= 1f) ph1 -= 1f;
                if (twoOsc)
                {
                    s += Oscillator.Sample(wave2, ph2, step2) * mix2;
                    ph2 += step2;
                    if (ph2 >= 1f) ph2 -= 1f;
                }
                if (noiseMix > 0f) s += noise.Next() * noiseMix;
                if (filtered)
                {
                    filter.Process(s);
                    s = filter.Low;
                }
                // Drive comes before loudness, so the distortion keeps its character as the note
                // fades.
                if (drive > 0f) s = MathF.Tanh(s * drive) * driveNorm;
                buffer[i] += s * amp;
                amp += ampStep;
            }
            // Restarts from the exact envelope value, so rounding in the ramp cannot build up.
            amp = ampNext;
        }
        return end - start;
    }
}
