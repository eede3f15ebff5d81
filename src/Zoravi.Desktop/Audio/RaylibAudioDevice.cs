using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zoravi.Desktop.Audio;

/// <summary>
/// The sound card through raylib: one-off sounds as aliases of one loaded sound per clip (so a
/// clip can overlap itself), loops and music as streams fed from the clip.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private bool _open;

    public bool Open()
    {
        // Without a sound card ALSA's error lines and raylib's warning would flood the console;
        // the player gets the one warning that the game runs silent instead.
        AlsaErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        _open = Raylib.IsAudioDeviceReady();
        return _open;
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public IAudioChannel Start(AudioVoice voice)
    {
        if (!_open) throw new InvalidOperationException("The audio device is not open.");
        if (voice.Loop || voice.IsMusic) return new RaylibStreamChannel(voice.Clip, voice.Loop);
        return new RaylibSoundChannel(Raylib.LoadSoundAlias(SoundOf(voice.Clip)));
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var samples = clip.Samples;
        // raylib frees a wave's data with free(): it must come from the C allocator.
        var data = (float*)NativeMemory.Alloc((nuint)samples.Length, sizeof(float));
        samples.CopyTo(new Span<float>(data, samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 32,
            Channels = 1,
            Data = data,
        };
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound)) throw new InvalidOperationException($"raylib could not load clip '{clip.Name}'.");
        _sounds[clip] = sound;
        return sound;
    }
}
