namespace Zoravi.Engine;

/// <summary>
/// A mono sound: a name, a sample rate and float samples in −1..1, given at once or made by a
/// generator on first use (synthesized music is rendered only when something asks for it, so a
/// headless or silent run never pays for it). The length is known before rendering.
/// </summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 192000;

    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, int sampleRate, float[] samples, bool loop = false)
        : this(name, sampleRate, samples?.Length ?? 0, loop)
    {
        ArgumentNullException.ThrowIfNull(samples);
        _samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip whose samples the generator makes on first use; it must return exactly <paramref name="frameCount"/> of them.</summary>
    public AudioClip(string name, int sampleRate, int frameCount, Func<float[]> generator, bool loop = false)
        : this(name, sampleRate, frameCount, loop)
    {
        ArgumentNullException.ThrowIfNull(generator);
        _samples = new Lazy<float[]>(() => Check(generator()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private AudioClip(string name, int sampleRate, int frameCount, bool loop)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, MinSampleRate);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, MaxSampleRate);
        ArgumentOutOfRangeException.ThrowIfLessThan(frameCount, 1);
        Name = name;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        Loop = loop;
        _samples = null!;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel (the clip is mono, so samples).</summary>
    public int FrameCount { get; }

    /// <summary>Seconds.</summary>
    public double Length => FrameCount / (double)SampleRate;

    /// <summary>Made to repeat seamlessly; a source plays it looping unless told otherwise.</summary>
    public bool Loop { get; }

    /// <summary>True once the samples exist (always for a clip given its samples).</summary>
    public bool IsRendered => _samples.IsValueCreated;

    /// <summary>The samples, rendering them first if they come from a generator.</summary>
    public ReadOnlySpan<float> Samples => _samples.Value;

    /// <summary>Renders the samples now (a front end warms its clips off the main thread).</summary>
    public void Render() => _ = _samples.Value;

    private float[] Check(float[] samples)
    {
        if (samples is null || samples.Length != FrameCount)
            throw new InvalidOperationException($"The generator of clip '{Name}' made {samples?.Length ?? 0} samples, not the {FrameCount} it promised.");
        return samples;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
