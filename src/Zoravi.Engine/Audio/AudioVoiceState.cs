namespace Zoravi.Engine;

public enum AudioVoiceState
{
    Playing,
    /// <summary>Held by <see cref="AudioSource.Pause"/>; keeps its position.</summary>
    Paused,
    /// <summary>Played to its end. The front end lets what it already started run out.</summary>
    Ended,
    /// <summary>Cut short: stopped, or its source went inactive. The front end silences it at once.</summary>
    Stopped,
}
