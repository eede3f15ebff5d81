namespace Zoravi.Content.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    /// <summary>A 25 % pulse: thinner and brighter than a square.</summary>
    Pulse,
}
