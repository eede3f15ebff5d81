namespace Zoravi.Engine;

/// <summary>
/// One sound being played: a source's clip, a source's one-shot or a world one-shot. The world
/// keeps its position on its own clock so headless rules (is the jingle still playing?) agree with
/// what the front end plays; the front end mirrors each live voice onto a device channel.
/// <para>A voice that never left the engine (started without a handle, never listed or drained
/// for anyone) is reused for a later sound once it has ended or been stopped and nothing holds it:
/// not the world's list, its source, a queued request or a device channel. Any voice handed out
/// is never reused.</para>
/// </summary>
public sealed class AudioVoice
{
    private readonly AudioSystem _system;
    private float _ownVolume;
    private float _ownPitch;

    internal AudioVoice(AudioSystem system) => _system = system;

    /// <summary>Takes on a new sound, fresh or in a reused record.</summary>
    internal AudioVoice Aim(long id, AudioClip clip, AudioSource? source, bool oneShot, bool loop, float volume, float pitch, bool ignoreTimeScale)
    {
        Id = id;
        Clip = clip;
        Source = source;
        IsOneShot = oneShot;
        Loop = loop;
        _ownVolume = Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f);
        _ownPitch = AudioSource.ClampPitch(pitch);
        IsMusic = source?.IsMusic ?? false;
        IgnoresTimeScale = IsMusic || ignoreTimeScale;
        RawState = AudioVoiceState.Playing;
        RawPosition = 0;
        Holds = 0;
        return this;
    }

    /// <summary>Start order, unique in its world.</summary>
    public long Id { get; private set; }

    public AudioClip Clip { get; private set; } = null!;

    /// <summary>The source that plays it; null for a world one-shot.</summary>
    public AudioSource? Source { get; private set; }

    public bool IsOneShot { get; private set; }

    /// <summary>Fixed when the voice starts.</summary>
    public bool Loop { get; private set; }

    /// <summary>Music: streamed by the front end, and played on real time.</summary>
    public bool IsMusic { get; private set; }

    /// <summary>Plays on real time: goes on while the game is frozen (music, pause-panel clicks).</summary>
    public bool IgnoresTimeScale { get; private set; }

    /// <summary>How many places in the engine refer to it: the world's list, its source, each queued request, a device channel.</summary>
    internal int Holds { get; private set; }

    /// <summary>Given to code outside the engine's own lists, which may keep it: never reused.</summary>
    internal bool HandedOut { get; set; }

    internal void Hold() => Holds++;

    /// <summary>One place lets go; the last one to do so after it ended makes it reusable.</summary>
    internal void Let()
    {
        if (Holds > 0) Holds--;
        if (Holds == 0) _system.TryReuse(this);
    }

    /// <summary>Lets go of the clip and source while it waits for reuse.</summary>
    internal void Disarm()
    {
        Clip = null!;
        Source = null;
    }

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
