namespace Zoravi.Engine;

/// <summary>
/// The world's sound: the sources that may play (enabled, on active objects), the voices they
/// play, world one-shots, and the queue of play requests the front end drains each frame.
/// Voice positions follow the world's clock lazily: every query or change first accounts for the
/// game and real time passed since the last one, so no frame hook is needed.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Requests kept for a front end that is not draining (headless): the oldest go first.</summary>
    public const int MaxPendingEvents = 512;

    private readonly World _world;
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioVoice> _voices = [];
    private readonly Queue<AudioEvent> _events = new();
    private double _syncedGame;
    private double _syncedReal;
    private long _nextVoiceId;

    private AudioSystem(World world)
    {
        _world = world;
        _syncedGame = world.Time.Now;
        _syncedReal = world.Time.RealNow;
    }

    /// <summary>The world's audio system, made on first use.</summary>
    public static AudioSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var found = world.Services.Find<AudioSystem>();
        if (found is not null) return found;
        var made = new AudioSystem(world);
        world.Services.Register(made);
        return made;
    }

    /// <summary>The master volume (the sound option), 0..1.</summary>
    public float MasterVolume => _world.Audio.Volume;

    /// <summary>The world's volume and the player's mix levels.</summary>
    public AudioSettings Mix => _world.Audio;

    public float TimeScale => _world.Time.Scale;

    /// <summary>Sources that may play now, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Voices still playing or paused, in start order.</summary>
    public IReadOnlyList<AudioVoice> Voices
    {
        get
        {
            Sync();
            return _voices;
        }
    }

    public int PendingEventCount => _events.Count;

    /// <summary>Plays a clip once, tied to no object (it outlives whatever asked for it).</summary>
    public AudioVoice PlayOneShot(AudioClip clip, float volume = 1f, bool ignoreTimeScale = false, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return Start(clip, source: null, oneShot: true, loop: false, volume, pitch, ignoreTimeScale);
    }

    /// <summary>Moves every request since the last call into <paramref name="into"/>, oldest first.</summary>
    public void DrainEvents(List<AudioEvent> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        Sync();
        while (_events.TryDequeue(out var e)) into.Add(e);
    }

    /// <summary>Every request since the last call, oldest first.</summary>
    public List<AudioEvent> DrainEvents()
    {
        var list = new List<AudioEvent>(_events.Count);
        DrainEvents(list);
        return list;
    }

    /// <summary>Cuts every voice short (a front end closing, a test resetting).</summary>
    public void StopAll()
    {
        Sync();
        for (var i = _voices.Count - 1; i >= 0; i--) Stop(_voices[i]);
    }

    internal AudioVoice Start(AudioClip clip, AudioSource? source, bool oneShot, bool loop, float volume, float pitch, bool ignoreTimeScale)
    {
        Sync();
        var voice = new AudioVoice(this, ++_nextVoiceId, clip, source, oneShot, loop, volume, pitch, ignoreTimeScale);
        _voices.Add(voice);
        Enqueue(new AudioEvent(AudioEventKind.Start, voice));
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        Sync();
        if (!voice.IsLive) return;
        voice.RawState = AudioVoiceState.Stopped;
        _voices.Remove(voice);
        Enqueue(new AudioEvent(AudioEventKind.Stop, voice));
    }

    internal void SetPaused(AudioVoice voice, bool paused)
    {
        Sync();
        if (!voice.IsLive) return;
        voice.RawState = paused ? AudioVoiceState.Paused : AudioVoiceState.Playing;
    }

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    /// <summary>Advances every voice by the game and real time since the last sync; ends the finished ones.</summary>
    internal void Sync()
    {
        var game = _world.Time.Now - _syncedGame;
        var real = _world.Time.RealNow - _syncedReal;
        if (game == 0 && real == 0) return;
        _syncedGame = _world.Time.Now;
        _syncedReal = _world.Time.RealNow;
        var ended = false;
        foreach (var v in _voices)
        {
            v.Advance(game, real);
            ended |= v.RawState == AudioVoiceState.Ended;
        }
        if (ended) _voices.RemoveAll(static v => v.RawState == AudioVoiceState.Ended);
    }

    private void Enqueue(AudioEvent e)
    {
        if (_events.Count >= MaxPendingEvents) _events.Dequeue();
        _events.Enqueue(e);
    }
}
