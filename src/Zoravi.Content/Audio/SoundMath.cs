namespace Zoravi.Content.Audio;

/// <summary>Finishing touches shared by music and effects.</summary>
public static class SoundMath
{
    /// <summary>
    /// Removes any offset, rounds the peaks off a little (soft saturation, so loud hits do not
    /// push the melody down), and scales so the loudest sample is <paramref name="peak"/>.
    /// Every step is the same function of each sample, so a loop's seam stays as smooth as it was.
    /// </summary>
    public static float[] Finish(float[] samples, float peak, float saturation = 0f)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0) return samples;
        double sum = 0;
        foreach (var s in samples) sum += s;
        var mean = (float)(sum / samples.Length);
        var max = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
            max = MathF.Max(max, MathF.Abs(samples[i]));
        }
        if (max <= 0f) return samples;
        if (saturation > 0f)
        {
            var k = saturation / max;
            max = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = MathF.Tanh(samples[i] * k);
                max = MathF.Max(max, MathF.Abs(samples[i]));
            }
        }
        var g = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= g;
        return samples;
    }

    /// <summary>A short fade at both ends, so a one-off starts and stops without a click.</summary>
    public static void FadeEdges(float[] samples, int sampleRate, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var fi = Math.Min(samples.Length, (int)(inSeconds * sampleRate));
        for (var i = 0; i < fi; i++) samples[i] *= i / (float)fi;
        var fo = Math.Min(samples.Length, (int)(outSeconds * sampleRate));
        for (var i = 0; i < fo; i++) samples[samples.Length - 1 - i] *= i / (float)fo;
    }
}
