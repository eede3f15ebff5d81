namespace Zoravi.Engine;

/// <summary>The world's global audio state.</summary>
public sealed class AudioSettings
{
    private float _volume = 1f;

    /// <summary>Master volume, 0..1; 0 silences everything.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }
}
