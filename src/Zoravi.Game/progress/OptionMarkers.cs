namespace Zoravi.Game;

/// <summary>The markers and the music player of a settings page, as its controller holds them.</summary>
public readonly record struct OptionMarkers(
    GameObject SoundOn,
    GameObject SoundOff,
    GameObject MusicOn,
    GameObject MusicOff,
    GameObject GraphicsLow,
    GameObject GraphicsMedium,
    GameObject GraphicsHigh,
    GameObject Music);
