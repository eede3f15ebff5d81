namespace Zoravi.Content.Audio;

/// <summary>The game's synthesizer patches, shared by the music and the jingles.</summary>
public static class Instruments
{
    /// <summary>Hero lead: a hollow square with a touch of pulse, vibrato and a soft filter.</summary>
    public static readonly Patch Lead = new()
    {
        Wave = Waveform.Square, Wave2 = Waveform.Pulse, Mix2 = 0.35f, Detune2Cents = 7f,
        Amp = new(0.01f, 0.15f, 0.75f, 0.18f),
        Cutoff = 2400f, FilterAmount = 2200f, FilterEnvelope = new(0.005f, 0.25f, 0.2f, 0.2f), KeyTrack = 0.5f,
        VibratoSemitones = 0.18f, VibratoRate = 5.5f, VibratoDelay = 0.18f,
        Gain = 0.22f,
    };

    /// <summary>Breathy wooden flute for the fields and shores.</summary>
    public static readonly Patch Flute = new()
    {
        Wave = Waveform.Triangle, Wave2 = Waveform.Sine, Ratio2 = 2f, Mix2 = 0.25f, NoiseMix = 0.06f,
        Amp = new(0.04f, 0.1f, 0.85f, 0.2f),
        Cutoff = 3000f, KeyTrack = 0.6f,
        VibratoSemitones = 0.22f, VibratoRate = 5f, VibratoDelay = 0.2f,
        Gain = 0.42f,
    };

    /// <summary>Glassy bell: a sine with an inharmonic partial that fades first.</summary>
    public static readonly Patch Bell = new()
    {
        Wave = Waveform.Sine, Wave2 = Waveform.Sine, Ratio2 = 2.76f, Mix2 = 0.45f, Decay2 = 0.35f,
        Amp = new(0.002f, 1.2f, 0f, 1.2f),
        Gain = 0.35f,
    };

    /// <summary>Plucked harp-like arpeggio voice.</summary>
    public static readonly Patch Pluck = new()
    {
        Wave = Waveform.Saw, Wave2 = Waveform.Square, Mix2 = 0.3f, Detune2Cents = -6f,
        Amp = new(0.002f, 0.35f, 0f, 0.3f),
        Cutoff = 500f, FilterAmount = 3800f, FilterEnvelope = Envelope.Hit(0.001f, 0.12f), KeyTrack = 0.4f,
        Gain = 0.16f,
    };

    /// <summary>Warm pad: two detuned saws, slow in and out, filtered low.</summary>
    public static readonly Patch Pad = new()
    {
        Wave = Waveform.Saw, Wave2 = Waveform.Saw, Mix2 = 0.5f, Detune2Cents = 11f,
        Amp = new(0.35f, 0.4f, 0.8f, 0.7f),
        Cutoff = 900f, FilterAmount = 500f, FilterEnvelope = new(0.6f, 0.8f, 0.4f, 0.6f),
        Gain = 0.08f,
    };

    /// <summary>Round bass with a sub octave.</summary>
    public static readonly Patch Bass = new()
    {
        Wave = Waveform.Saw, Wave2 = Waveform.Sine, Ratio2 = 0.5f, Mix2 = 0.45f,
        Amp = new(0.004f, 0.2f, 0.7f, 0.08f),
        Cutoff = 280f, FilterAmount = 900f, FilterEnvelope = Envelope.Hit(0.002f, 0.12f), Resonance = 0.25f,
        Gain = 0.42f,
    };

    /// <summary>Gritty driving bass for fights.</summary>
    public static readonly Patch BattleBass = Bass with
    {
        Wave2 = Waveform.Square, Mix2 = 0.35f, Cutoff = 420f, FilterAmount = 1600f, Drive = 0.35f, Gain = 0.36f,
    };

    /// <summary>Biting lead for fights.</summary>
    public static readonly Patch BattleLead = new()
    {
        Wave = Waveform.Saw, Wave2 = Waveform.Saw, Mix2 = 0.5f, Detune2Cents = 9f,
        Amp = new(0.006f, 0.2f, 0.7f, 0.15f),
        Cutoff = 1800f, FilterAmount = 2600f, FilterEnvelope = new(0.004f, 0.3f, 0.3f, 0.2f), KeyTrack = 0.4f,
        VibratoSemitones = 0.15f, VibratoRate = 6f, VibratoDelay = 0.2f,
        Drive = 0.25f,
        Gain = 0.18f,
    };

    /// <summary>Short chugging power-chord stab.</summary>
    public static readonly Patch Stab = new()
    {
        Wave = Waveform.Saw, Wave2 = Waveform.Square, Mix2 = 0.4f, Detune2Cents = 5f,
        Amp = new(0.003f, 0.12f, 0.3f, 0.06f),
        Cutoff = 700f, FilterAmount = 2000f, FilterEnvelope = Envelope.Hit(0.002f, 0.09f),
        Drive = 0.4f,
        Gain = 0.09f,
    };

    /// <summary>Bright brass for fanfares.</summary>
    public static readonly Patch Brass = new()
    {
        Wave = Waveform.Saw, Wave2 = Waveform.Saw, Mix2 = 0.5f, Detune2Cents = 6f,
        Amp = new(0.03f, 0.2f, 0.8f, 0.25f),
        Cutoff = 600f, FilterAmount = 3000f, FilterEnvelope = new(0.06f, 0.3f, 0.5f, 0.3f), KeyTrack = 0.3f,
        VibratoSemitones = 0.12f, VibratoDelay = 0.25f,
        Gain = 0.2f,
    };
}
