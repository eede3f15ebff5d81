using Raylib_cs;

namespace Zoravi.Desktop.Audio;

/// <summary>A one-off sound on its own alias. It starts on its first update, after its volume is set.</summary>
internal sealed class RaylibSoundChannel(Sound alias) : IAudioChannel
{
    private bool _started;
    private bool _paused;
    private bool _disposed;

    // raylib reports a paused sound as not playing: only a running one can have finished.
    public bool IsFinished => _started && !_paused && !Raylib.IsSoundPlaying(alias);

    public void Apply(float volume, float pitch, bool paused)
    {
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        if (_started && paused != _paused)
        {
            if (paused) Raylib.PauseSound(alias);
            else Raylib.ResumeSound(alias);
        }
        _paused = paused;
    }

    public void Update()
    {
        if (_started || _paused) return;
        Raylib.PlaySound(alias);
        _started = true;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }
}
