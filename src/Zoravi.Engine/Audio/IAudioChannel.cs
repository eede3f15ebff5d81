namespace Zoravi.Engine;

/// <summary>One voice on a device. Disposing it silences it at once and frees it.</summary>
public interface IAudioChannel : IDisposable
{
    /// <summary>Played to its end (never true for a looping one).</summary>
    bool IsFinished { get; }

    /// <summary>Sets what changed since the last call; <paramref name="pitch"/> is never 0 (held means paused).</summary>
    void Apply(float volume, float pitch, bool paused);

    /// <summary>Once per frame: keeps a stream fed.</summary>
    void Update();
}
