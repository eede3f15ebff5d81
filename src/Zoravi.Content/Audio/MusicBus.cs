namespace Zoravi.Content.Audio;

/// <summary>A mixer channel of a <see cref="MusicLoop"/>: its notes, a level, and an echo.</summary>
public sealed class MusicBus
{
    internal MusicBus(int length, float gain, double echoSamples, float echoFeedback, float echoMix)
    {
        Buffer = new float[length];
        Gain = gain;
        EchoSamples = echoSamples;
        EchoFeedback = echoFeedback;
        EchoMix = echoMix;
    }

    /// <summary>The loop's length plus room for the last notes' tails, which wrap to the start.</summary>
    internal float[] Buffer { get; }

    /// <summary>Notes written but not yet rendered; buses render side by side, each in its own order.</summary>
    internal List<Action<float[]>> Pending { get; } = [];

    public float Gain { get; }

    public double EchoSamples { get; }

    public float EchoFeedback { get; }

    public float EchoMix { get; }
}
