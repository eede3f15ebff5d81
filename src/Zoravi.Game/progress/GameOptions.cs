namespace Zoravi.Game;

/// <summary>
/// Music, sound and graphics: applied from the store and changed by a settings page. The menu and
/// every level run the same rules on their own markers.
/// </summary>
public static class GameOptions
{
    /// <summary>"Music" 1 shows the music player, 0 hides it; any other value changes nothing.</summary>
    public static void ApplyMusic(IStore store, OptionMarkers m)
    {
        switch (store.GetInt(StoreKeys.Music))
        {
            case 1:
                m.MusicOn.SetActive(true);
                m.MusicOff.SetActive(false);
                m.Music.SetActive(true);
                break;
            case 0:
                m.MusicOff.SetActive(true);
                m.MusicOn.SetActive(false);
                m.Music.SetActive(false);
                break;
        }
    }

    /// <summary>The global volume covers everything heard, so sound off silences the music too.</summary>
    public static void ApplySound(World world, OptionMarkers m)
    {
        switch (world.Store.GetInt(StoreKeys.Sound))
        {
            case 1:
                m.SoundOn.SetActive(true);
                m.SoundOff.SetActive(false);
                world.Audio.Volume = 1f;
                break;
            case 0:
                m.SoundOff.SetActive(true);
                m.SoundOn.SetActive(false);
                world.Audio.Volume = 0f;
                break;
        }
    }

    public static void ApplyGraphics(World world, OptionMarkers m)
    {
        var level = world.Store.GetInt(StoreKeys.Graphics);
        // A value no button writes leaves the markers and the quality as they are.
        if (level is < 0 or > 2) return;
        m.GraphicsLow.SetActive(level == 0);
        m.GraphicsMedium.SetActive(level == 1);
        m.GraphicsHigh.SetActive(level == 2);
        world.Quality.Level = level;
    }

    /// <summary>
    /// A starting quality chosen outside the game (the desktop's --quality): stored as the settings
    /// page stores it, so the menu or level that opens applies it rather than replacing it. The
    /// first-run defaults go in first, as they would otherwise overwrite it at that scene's start.
    /// </summary>
    public static void StartAtGraphics(World world, int level)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, 2);
        FirstRunDefaults.WriteIfFirstRun(world.Store);
        world.Store.SetInt(StoreKeys.Graphics, level);
        world.Quality.Level = level;
    }

    /// <summary>
    /// The option buttons 0–6 of a settings page: sound off/on, music off/on, graphics low/medium/high.
    /// Each stores its value and re-applies that option; other indices belong to the page itself.
    /// </summary>
    public static bool Choose(IStore store, int x, Action applyMusic, Action applySound, Action applyGraphics)
    {
        switch (x)
        {
            case 0 or 1:
                store.SetInt(StoreKeys.Sound, x);
                applySound();
                return true;
            case 2 or 3:
                store.SetInt(StoreKeys.Music, x - 2);
                applyMusic();
                return true;
            case 4 or 5 or 6:
                store.SetInt(StoreKeys.Graphics, x - 4);
                applyGraphics();
                return true;
            default:
                return false;
        }
    }
}
