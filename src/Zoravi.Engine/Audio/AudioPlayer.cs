namespace Zoravi.Engine;

/// <summary>
/// Mirrors a world's voices onto a sound device, once per frame after <see cref="World.Tick"/>:
/// starts what was asked for, cuts what was stopped (or whose object went inactive), lets ended
/// sounds run out, and passes on volume, pitch (time scale included) and holds. With no device it
/// says so once and stays silent, never touching the device again.
/// </summary>
public sealed class AudioPlayer : IDisposable
{
    /// <summary>Channels at once; a new sound past this takes the oldest one-off's place.</summary>
    public const int MaxChannels = 32;

    private readonly IAudioDevice _device;
    private readonly ILog _log;
    private readonly List<Slot> _slots = [];
    private readonly List<AudioEvent> _events = [];
    private readonly HashSet<string> _failedClips = [];
    private World? _world;
    private float _master = -1f;
    private bool _disposed;

    public AudioPlayer(IAudioDevice device, ILog log)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(log);
        _device = device;
        _log = log;
        if (device.Open()) return;
        IsSilent = true;
        log.Warning("Audio: no sound device could be opened; the game runs silent.");
    }

    /// <summary>No device: requests are drained and dropped.</summary>
    public bool IsSilent { get; }

    /// <summary>Holds the output at silence without touching the game's own volume (the window is in the background).</summary>
    public bool Muted { get; set; }

    public int ChannelCount => _slots.Count;

    /// <summary>The voices on a channel now, oldest first.</summary>
    public IEnumerable<AudioVoice> PlayingVoices => _slots.Select(s => s.Voice);

    public void Update(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _events.Clear();
        AudioSystem.Of(world).DrainEvents(_events);
        if (IsSilent || _disposed) return;

        if (!ReferenceEquals(_world, world))
        {
            ReleaseAll();
            _world = world;
        }

        var master = Muted ? 0f : world.Audio.Output;
        if (master != _master)
        {
            _device.SetMasterVolume(master);
            _master = master;
        }

        foreach (var e in _events)
        {
            if (e.Kind == AudioEventKind.Start) StartChannel(e.Voice);
            else Release(e.Voice);
        }

        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            var voice = slot.Voice;
            if (voice.State == AudioVoiceState.Stopped || slot.Channel.IsFinished)
            {
                slot.Channel.Dispose();
                _slots.RemoveAt(i--);
                continue;
            }
            Apply(slot, world.Audio);
            slot.Channel.Update();
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (IsSilent) return;
        ReleaseAll();
        _device.Dispose();
    }

    private void StartChannel(AudioVoice voice)
    {
        // A sound that ended before this frame was still asked for: let it be heard whole.
        if (voice.State == AudioVoiceState.Stopped) return;
        if (_slots.Exists(s => s.Voice == voice)) return;
        if (_slots.Count >= MaxChannels)
        {
            var oldest = _slots.FindIndex(s => !s.Voice.Loop);
            if (oldest < 0) return;
            _slots[oldest].Channel.Dispose();
            _slots.RemoveAt(oldest);
        }
        try
        {
            var channel = _device.Start(voice);
            var slot = new Slot(voice, channel);
            Apply(slot, _world!.Audio);
            _slots.Add(slot);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            if (_failedClips.Add(voice.Clip.Name)) _log.Error($"Audio: clip '{voice.Clip.Name}' could not be played: {ex.Message}");
        }
    }

    /// <summary>
    /// A held voice keeps its pitch and pauses; that includes an ended one still ringing out when
    /// the game freezes. Its volume is scaled by the music or effects level.
    /// </summary>
    private static void Apply(Slot slot, AudioSettings mix)
    {
        var voice = slot.Voice;
        var rate = voice.PlaybackRate;
        var held = rate <= 0f;
        slot.Apply(voice.Volume * mix.LevelOf(voice.IsMusic), held ? voice.Pitch : rate, held);
    }

    private void Release(AudioVoice voice)
    {
        var i = _slots.FindIndex(s => s.Voice == voice);
        if (i < 0) return;
        _slots[i].Channel.Dispose();
        _slots.RemoveAt(i);
    }

    private void ReleaseAll()
    {
        foreach (var s in _slots) s.Channel.Dispose();
        _slots.Clear();
    }

    private sealed class Slot(AudioVoice voice, IAudioChannel channel)
    {
        private float _volume = float.NaN;
        private float _pitch = float.NaN;
        private bool? _paused;

        public AudioVoice Voice { get; } = voice;

        public IAudioChannel Channel { get; } = channel;

        public void Apply(float volume, float pitch, bool paused)
        {
            if (volume == _volume && pitch == _pitch && paused == _paused) return;
            _volume = volume;
            _pitch = pitch;
            _paused = paused;
            Channel.Apply(volume, pitch, paused);
        }
    }
}
