namespace Zoravi.Engine;

/// <summary>
/// The world's global audio state: the sound option's volume, and the player's three mix levels
/// (master, music, effects) that scale what is heard under it. Once attached to a store the levels
/// are read from it and each change is written at once, as whole percents under
/// <see cref="MasterKey"/>, <see cref="MusicKey"/> and <see cref="EffectsKey"/>; a level never
/// written is 100.
/// </summary>
public sealed class AudioSettings
{
    public const string MasterKey = "Desktop.MasterVolume";
    public const string MusicKey = "Desktop.MusicVolume";
    public const string EffectsKey = "Desktop.EffectsVolume";

    private float _volume = 1f;
    private int _master = 100;
    private int _music = 100;
    private int _effects = 100;
    private IStore? _store;

    /// <summary>Master volume, 0..1; 0 silences everything.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The player's master level, 0–100 percent.</summary>
    public int MasterPercent
    {
        get => _master;
        set => Write(ref _master, MasterKey, value);
    }

    /// <summary>The level of music, 0–100 percent.</summary>
    public int MusicPercent
    {
        get => _music;
        set => Write(ref _music, MusicKey, value);
    }

    /// <summary>The level of everything that is not music, 0–100 percent.</summary>
    public int EffectsPercent
    {
        get => _effects;
        set => Write(ref _effects, EffectsKey, value);
    }

    /// <summary>What the device's master gets: the sound option's volume times the master level.</summary>
    public float Output => _volume * _master / 100f;

    /// <summary>The share of its own volume a voice keeps: the music or the effects level.</summary>
    public float LevelOf(bool music) => (music ? _music : _effects) / 100f;

    /// <summary>Reads the stored levels (out-of-range values are held to 0–100) and writes later changes there.</summary>
    public void Attach(IStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = null;
        _master = Read(store, MasterKey);
        _music = Read(store, MusicKey);
        _effects = Read(store, EffectsKey);
        _store = store;
    }

    private static int Read(IStore store, string key) => store.HasKey(key) ? Math.Clamp(store.GetInt(key), 0, 100) : 100;

    private void Write(ref int field, string key, int value)
    {
        value = Math.Clamp(value, 0, 100);
        if (field == value) return;
        field = value;
        _store?.SetInt(key, value);
    }
}
