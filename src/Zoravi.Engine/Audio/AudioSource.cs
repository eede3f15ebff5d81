namespace Zoravi.Engine;

/// <summary>
/// A speaker on an object. It plays only while it is enabled on an active object: hiding the
/// object stops everything it plays, and with <see cref="PlayOnAwake"/> showing it again starts
/// its clip from the top — which is how a scene's music player works.
/// <para>Sounds run on game time (frozen with the game, slowed in slow motion) unless the source
/// is music or ignores the time scale: music goes on under a pause panel.</para>
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private readonly List<AudioVoice> _oneShots = [];
    private AudioSystem? _system;
    private AudioClip? _clip;
    private AudioVoice? _main;
    private bool? _loop;
    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip that is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            DropMain();
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together, <see cref="MinPitch"/>..<see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _system?.Sync();
            _pitch = ClampPitch(value);
        }
    }

    /// <summary>Repeat the clip; follows the clip's own loop flag until set. Applies from the next <see cref="Play"/>.</summary>
    public bool Loop
    {
        get => _loop ?? _clip?.Loop ?? false;
        set => _loop = value;
    }

    /// <summary>Start the clip each time the source starts running (its object shown).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Silent while true, but keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Music: streamed, and on real time. Fixed per voice when it starts.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Plays on real time without being music (clicks of a pause panel).</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The clip is playing (not paused, not ended).</summary>
    public bool IsPlaying => LiveMain?.State == AudioVoiceState.Playing;

    public bool IsPaused => LiveMain?.State == AudioVoiceState.Paused;

    /// <summary>Seconds into the playing clip; 0 when nothing plays.</summary>
    public double Time => LiveMain?.Position ?? 0;

    /// <summary>The live voice of <see cref="Clip"/>, if any (once handed out here, never reused).</summary>
    public AudioVoice? MainVoice
    {
        get
        {
            var main = LiveMain;
            if (main is not null) main.HandedOut = true;
            return main;
        }
    }

    private AudioVoice? LiveMain
    {
        get
        {
            _system?.Sync();
            return _main is { IsLive: true } ? _main : null;
        }
    }

    /// <summary>Everything this source is playing: its clip, then its one-shots (once handed out here, never reused).</summary>
    public IReadOnlyList<AudioVoice> Voices
    {
        get
        {
            _system?.Sync();
            PruneOneShots();
            var list = new List<AudioVoice>(_oneShots.Count + 1);
            if (_main is { IsLive: true }) list.Add(_main);
            list.AddRange(_oneShots);
            foreach (var v in list) v.HandedOut = true;
            return list;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the top (restarting it if it plays). Nothing happens while the source is not running.</summary>
    public void Play()
    {
        if (_system is null || !IsActiveAndEnabled || _clip is null) return;
        DropMain();
        // The source holds the voice from here (the hold it was started with).
        _main = _system.Start(_clip, this, oneShot: false, Loop, volume: 1f, pitch: 1f, IgnoreTimeScale);
    }

    /// <summary>Plays a clip once over whatever else this source plays, at a share of its volume.</summary>
    public AudioVoice? PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        var voice = StartOneShot(clip, volumeScale);
        if (voice is not null) voice.HandedOut = true;
        return voice;
    }

    /// <summary>Plays a clip once as <see cref="PlayOneShot"/> does, for a caller that keeps no handle: its voice is reused once it has ended.</summary>
    public void PostOneShot(AudioClip clip, float volumeScale = 1f) => StartOneShot(clip, volumeScale);

    private AudioVoice? StartOneShot(AudioClip clip, float volumeScale)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_system is null || !IsActiveAndEnabled) return null;
        PruneOneShots();
        var voice = _system.Start(clip, this, oneShot: true, loop: false, volumeScale, pitch: 1f, IgnoreTimeScale);
        _oneShots.Add(voice);
        return voice;
    }

    /// <summary>Stops everything this source plays.</summary>
    public void Stop()
    {
        DropMain();
        foreach (var v in _oneShots)
        {
            StopVoice(v);
            v.Let();
        }
        _oneShots.Clear();
    }

    private void DropMain()
    {
        if (_main is not { } main) return;
        _main = null;
        StopVoice(main);
        main.Let();
    }

    /// <summary>Forgets the one-shots that have ended.</summary>
    private void PruneOneShots()
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            if (v.IsLive) continue;
            _oneShots.RemoveAt(i);
            v.Let();
        }
    }

    /// <summary>Holds everything this source plays where it is.</summary>
    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    internal static float ClampPitch(float pitch) => Math.Clamp(float.IsFinite(pitch) ? pitch : 1f, MinPitch, MaxPitch);

    /// <summary>Its voices ended with its last life (it stops them when it stops running).</summary>
    protected internal override void OnReuse()
    {
        _main?.Let();
        _main = null;
        foreach (var v in _oneShots) v.Let();
        _oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        _system = AudioSystem.Of(World);
        _system.Register(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        _system?.Unregister(this);
    }

    private void SetPaused(bool paused)
    {
        if (_system is null) return;
        if (_main is not null) _system.SetPaused(_main, paused);
        foreach (var v in _oneShots) _system.SetPaused(v, paused);
    }

    private void StopVoice(AudioVoice voice) => _system?.Stop(voice);
}
