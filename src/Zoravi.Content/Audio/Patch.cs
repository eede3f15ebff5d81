namespace Zoravi.Content.Audio;

/// <summary>
/// One synthesizer voice's recipe: two oscillators (the second at a ratio and detune of the
/// first), breath noise, a filter with its own envelope, vibrato, a pitch drop at the start
/// and some drive. Instruments are a handful of these.
/// </summary>
public sealed record Patch
{
    public Waveform Wave { get; init; } = Waveform.Saw;
    public Waveform Wave2 { get; init; } = Waveform.Saw;
    /// <summary>Second oscillator's frequency over the first's (0.5 an octave down, 2.76 a bell partial).</summary>
    public float Ratio2 { get; init; } = 1f;
    public float Detune2Cents { get; init; }
    /// <summary>0 only the first oscillator, 1 only the second.</summary>
    public float Mix2 { get; init; }
    /// <summary>The second oscillator fades faster than the amp (bells, plucks): its own decay in seconds, 0 for none.</summary>
    public float Decay2 { get; init; }
    public float NoiseMix { get; init; }

    public Envelope Amp { get; init; } = new(0.005f, 0.1f, 0.8f, 0.15f);

    /// <summary>Low-pass cutoff in Hz at rest; 0 leaves the sound unfiltered.</summary>
    public float Cutoff { get; init; }
    /// <summary>How far the filter envelope opens the cutoff, in Hz.</summary>
    public float FilterAmount { get; init; }
    public Envelope FilterEnvelope { get; init; } = new(0.002f, 0.2f, 0f, 0.2f);
    /// <summary>Cutoff follows the note: 1 doubles it an octave up.</summary>
    public float KeyTrack { get; init; }
    public float Resonance { get; init; }

    public float VibratoSemitones { get; init; }
    public float VibratoRate { get; init; } = 5.5f;
    public float VibratoDelay { get; init; } = 0.15f;

    /// <summary>Starts this many semitones above the note and falls to it over <see cref="PitchDropTime"/>.</summary>
    public float PitchDrop { get; init; }
    public float PitchDropTime { get; init; } = 0.03f;

    /// <summary>Soft saturation, 0 clean.</summary>
    public float Drive { get; init; }

    public float Gain { get; init; } = 0.3f;
}
