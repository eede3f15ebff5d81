namespace Zoravi.Engine;

/// <summary>
/// A sound output the <see cref="AudioPlayer"/> drives (the desktop's, or a test's recorder).
/// When <see cref="Open"/> answers false nothing else is ever called on it.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Opens the output; false when there is none.</summary>
    bool Open();

    void SetMasterVolume(float volume);

    /// <summary>
    /// Starts a voice's clip from its top on a new channel: a looping one streamed, the rest as
    /// sounds. The voice is lent for this call only (its record is reused for later sounds): keep
    /// what is needed from it, not the voice.
    /// </summary>
    IAudioChannel Start(AudioVoice voice);
}
