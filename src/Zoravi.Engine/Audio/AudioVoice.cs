namespace Zoravi.Engine;

/// <summary>
/// One sound being played: a source's clip, a source's one-shot or a world one-shot. The world
/// keeps its position on its own clock so headless rules (is the jingle still playing?) agree with
/// what the front end plays; the front end mirrors each live voice onto a device channel.
/// </summary>
public sealed class AudioVoice
{
    private readonly AudioSystem _system;
    private readonly float _ownVolume;
    private readonly float _ownPitch;

    internal AudioVoice(AudioSystem system, long id, AudioClip clip, AudioSource? source, bool oneShot, bool loop,
        float volume, float pitch, bool ignoreTimeScale)
    {
        _system = system;
        Id = id;
        Clip = clip;
        Source = source;
        IsOneShot = oneShot;
        Loop = loop;
        _ownVolume = Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f);
        _ownPitch = AudioSource.ClampPitch(pitch);
        IsMusic = source?.IsMusic ?? false;
        IgnoresTimeScale = IsMusic || ignoreTimeScale;
    }

    /// <summary>Start order, unique in its world.</summary>
    public long Id { get; }

    public AudioClip Clip { get; }

    /// <summary>The source that plays it; null for a world one-shot.</summary>
    public AudioSource? Source { get; }

    public bool IsOneShot { get; }

    /// <summary>Fixed when the voice starts.</summary>
    public bool Loop { get; }

    /// <summary>Music: streamed by the front end, and played on real time.</summary>
    public bool IsMusic { get; }

    /// <summary>Plays on real time: goes on while the game is frozen (music, pause-panel clicks).</summary>
    public bool IgnoresTimeScale { get; }

    /// <summary>As of the world's last frame.</summary>
    public AudioVoiceState State
    {
        get
        {
            _system.Sync();
            return RawState;
        }
    }

    internal AudioVoiceState RawState { get; set; }

    /// <summary>Playing or paused: not yet ended or stopped.</summary>
    public bool IsLive => State is AudioVoiceState.Playing or AudioVoiceState.Paused;

    /// <summary>Seconds into the clip (wrapped for a loop), as of the world's last frame.</summary>
    public double Position
    {
        get
        {
            _system.Sync();
            return RawPosition;
        }
    }

    internal double RawPosition { get; set; }

    /// <summary>This voice's own loudness, 0..1, before the master volume: its one-shot scale times its source's volume, 0 when muted.</summary>
    public float Volume
    {
        get
        {
            if (Source is null) return _ownVolume;
            return Source.Mute ? 0f : _ownVolume * Source.Volume;
        }
    }

    /// <summary>What the player hears: <see cref="Volume"/> times the world's master volume and the player's mix levels.</summary>
    public float OutputVolume => Volume * _system.Mix.Output * _system.Mix.LevelOf(IsMusic);

    /// <summary>The source's pitch (or the one-shot's own), as set.</summary>
    public float Pitch => Source?.Pitch ?? _ownPitch;

    /// <summary>Clip seconds per real second: pitch, times the time scale for a voice on game time.</summary>
    public float PlaybackRate => RawState == AudioVoiceState.Paused ? 0f : Pitch * (IgnoresTimeScale ? 1f : _system.TimeScale);

    /// <summary>Silent but keeping its place: paused, or on game time while the game is frozen.</summary>
    public bool IsHeld => IsLive && PlaybackRate <= 0f;

    internal void Advance(double gameSeconds, double realSeconds)
    {
        if (RawState != AudioVoiceState.Playing) return;
        var pos = RawPosition + Pitch * (IgnoresTimeScale ? realSeconds : gameSeconds);
        var length = Clip.Length;
        if (pos >= length)
        {
            if (Loop)
            {
                pos %= length;
            }
            else
            {
                pos = length;
                RawState = AudioVoiceState.Ended;
            }
        }
        RawPosition = pos;
    }

    public override string ToString() => $"#{Id} {Clip.Name} {RawState}{(Source is null ? "" : $" on '{Source.GameObject.Name}'")}";
}
