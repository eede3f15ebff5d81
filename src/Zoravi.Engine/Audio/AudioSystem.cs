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

    /// <summary>Voices still playing or paused, in start order (a copy; those listed are never reused).</summary>
    public IReadOnlyList<AudioVoice> Voices
    {
        get
        {
            Sync();
            foreach (var v in _voices) v.HandedOut = true;
            return _voices.ToList();
        }
    }

    public int PendingEventCount => _events.Count;

    /// <summary>Plays a clip once, tied to no object (it outlives whatever asked for it).</summary>
    public AudioVoice PlayOneShot(AudioClip clip, float volume = 1f, bool ignoreTimeScale = false, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = Start(clip, source: null, oneShot: true, loop: false, volume, pitch, ignoreTimeScale);
        voice.HandedOut = true;
        voice.Let();
        return voice;
    }

    /// <summary>Moves every request since the last call into <paramref name="into"/>, oldest first (their voices are never reused).</summary>
    public void DrainEvents(List<AudioEvent> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        Sync();
        while (_events.TryDequeue(out var e))
        {
            e.Voice.HandedOut = true;
            into.Add(e);
            e.Voice.Let();
        }
    }

    /// <summary>
    /// For the engine's own player: moves the requests into <paramref name="into"/> with each still
    /// holding its voice; the player lets go of each (<see cref="AudioVoice.Let"/>) once handled.
    /// </summary>
    internal void DrainHeld(List<AudioEvent> into)
    {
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

    /// <summary>
    /// Starts a voice, held by the world's list, its start request and the caller (who lets go
    /// with <see cref="AudioVoice.Let"/> once it keeps no reference, or hands it out).
    /// </summary>
    internal AudioVoice Start(AudioClip clip, AudioSource? source, bool oneShot, bool loop, float volume, float pitch, bool ignoreTimeScale)
    {
        Sync();
        var voice = (_spareVoices.Count > 0 ? _spareVoices.Pop() : new AudioVoice(this))
            .Aim(++_nextVoiceId, clip, source, oneShot, loop, volume, pitch, ignoreTimeScale);
        voice.Hold();
        voice.Hold();
        _voices.Add(voice);
        Enqueue(new AudioEvent(AudioEventKind.Start, voice));
        return voice;
    }

    private readonly Stack<AudioVoice> _spareVoices = new();

    /// <summary>A voice nobody holds any more is kept for a later sound, if it has ended and never left the engine.</summary>
    internal void TryReuse(AudioVoice voice)
    {
        if (voice.HandedOut || voice.Holds > 0 || voice.RawState is not (AudioVoiceState.Ended or AudioVoiceState.Stopped)) return;
        voice.Disarm();
        _spareVoices.Push(voice);
    }

    internal void Stop(AudioVoice voice)
    {
        Sync();
        if (!voice.IsLive) return;
        voice.RawState = AudioVoiceState.Stopped;
        Enqueue(new AudioEvent(AudioEventKind.Stop, voice));
        if (_voices.Remove(voice)) voice.Let();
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
        if (!ended) return;
        // Let go only once the list is whole again: letting go may hand a voice on for reuse.
        foreach (var v in _voices)
            if (v.RawState == AudioVoiceState.Ended) _endedScratch.Add(v);
        _voices.RemoveAll(static v => v.RawState == AudioVoiceState.Ended);
        foreach (var v in _endedScratch) v.Let();
        _endedScratch.Clear();
    }

    private readonly List<AudioVoice> _endedScratch = [];

    private void Enqueue(AudioEvent e)
    {
        e.Voice.Hold();
        _events.Enqueue(e);
        if (_events.Count > MaxPendingEvents) _events.Dequeue().Voice.Let();
    }
}
