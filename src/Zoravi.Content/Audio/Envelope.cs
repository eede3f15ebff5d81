namespace Zoravi.Content.Audio;

/// <summary>Attack, decay, sustain level and release, in seconds; the gate is how long the note is held.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit with no hold: rises, then dies away over <paramref name="decay"/>.</summary>
    public static Envelope Hit(float attack, float decay) => new(attack, decay, 0f, decay);

    /// <summary>Level 0..1 at <paramref name="t"/> seconds of a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        var from = Held(gate);
        if (Release <= 0f) return 0f;
        var r = (t - gate) / Release;
        // Exponential-ish release: most of the fall early, like a real string or bell.
        return r >= 1f ? 0f : from * (1f - r) * (1f - r);
    }

    /// <summary>Seconds after the gate until silence.</summary>
    public float Tail => Release;

    private float Held(float t)
    {
        if (t < Attack) return Attack <= 0f ? 1f : t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
