using System.Runtime.CompilerServices;

namespace Zoravi.Content.Audio;

/// <summary>
/// Band-limited waveforms from a phase in 0..1. Saw and pulse edges get a polynomial correction
/// (polyBLEP) so high notes do not alias into a whine.
/// </summary>
public static class Oscillator
{
    /// <param name="phase">0..1.</param>
    /// <param name="step">Phase advance per sample (frequency / sample rate).</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform wave, float phase, float step)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(phase * MathF.Tau);
            case Waveform.Triangle:
                return 1f - 4f * MathF.Abs(phase - 0.5f);
            case Waveform.Saw:
                return 2f * phase - 1f - Blep(phase, step);
            case Waveform.Square:
                return Pulse(phase, step, 0.5f);
            default:
                return Pulse(phase, step, 0.25f);
        }
    }

    private static float Pulse(float phase, float step, float width)
    {
        var v = phase < width ? 1f : -1f;
        v += Blep(phase, step);
        var shifted = phase - width;
        if (shifted < 0f) shifted += 1f;
        return v - Blep(shifted, step);
    }

    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
