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

    /// <summary>The voices on a channel now, oldest first (once handed out here, never reused).</summary>
    public IEnumerable<AudioVoice> PlayingVoices => _slots.Select(static s =>
    {
        s.Voice.HandedOut = true;
        return s.Voice;
    });

    public void Update(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _events.Clear();
        // Each request still holds its voice until it has been handled here.
        AudioSystem.Of(world).DrainHeld(_events);
        try
        {
            Play(world);
        }
        finally
        {
            foreach (var e in _events) e.Voice.Let();
            _events.Clear();
        }
    }

    private void Play(World world)
    {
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
                _slots.RemoveAt(i--);
                Free(slot);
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
        if (SlotOf(voice) >= 0) return;
        if (_slots.Count >= MaxChannels)
        {
            var oldest = _slots.FindIndex(static s => !s.Voice.Loop);
            if (oldest < 0) return;
            var taken = _slots[oldest];
            _slots.RemoveAt(oldest);
            Free(taken);
        }
        try
        {
            // The device is lent the voice for this call only; the slot holds it from here.
            var channel = _device.Start(voice);
            var slot = (_spareSlots.Count > 0 ? _spareSlots.Pop() : new Slot()).Aim(voice, channel);
            voice.Hold();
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
        var i = SlotOf(voice);
        if (i < 0) return;
        var slot = _slots[i];
        _slots.RemoveAt(i);
        Free(slot);
    }

    private int SlotOf(AudioVoice voice)
    {
        for (var i = 0; i < _slots.Count; i++)
            if (_slots[i].Voice == voice) return i;
        return -1;
    }

    private void ReleaseAll()
    {
        var slots = _slots.ToArray();
        _slots.Clear();
        foreach (var s in slots) Free(s);
    }

    /// <summary>Silences and frees a slot's channel, lets go of its voice and keeps the slot for the next sound.</summary>
    private void Free(Slot slot)
    {
        var voice = slot.Voice;
        try
        {
            slot.Channel.Dispose();
        }
        finally
        {
            slot.Disarm();
            _spareSlots.Push(slot);
            voice.Let();
        }
    }

    private readonly Stack<Slot> _spareSlots = new();

    private sealed class Slot
    {
        private float _volume = float.NaN;
        private float _pitch = float.NaN;
        private bool? _paused;

        public AudioVoice Voice { get; private set; } = null!;

        public IAudioChannel Channel { get; private set; } = null!;

        public Slot Aim(AudioVoice voice, IAudioChannel channel)
        {
            Voice = voice;
            Channel = channel;
            _volume = float.NaN;
            _pitch = float.NaN;
            _paused = null;
            return this;
        }

        public void Disarm()
        {
            Voice = null!;
            Channel = null!;
        }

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
