namespace Zoravi.Content;

/// <summary>
/// The window's stored options, "Desktop.Fullscreen" (1 on) and the windowed size
/// ("Desktop.WindowWidth", "Desktop.WindowHeight"): the host reads them at start, the options
/// page and the fullscreen key change them through here, so the store and the window agree.
/// </summary>
public static class WindowOptions
{
    public const string FullscreenKey = "Desktop.Fullscreen";
    public const string WidthKey = "Desktop.WindowWidth";
    public const string HeightKey = "Desktop.WindowHeight";

    // The smallest and largest window the desktop opens.
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxSide = 16384;

    public static bool StoredFullscreen(IStore store) => store.GetInt(FullscreenKey) == 1;

    /// <summary>The stored windowed size; null when none was stored or it is not one a window can have.</summary>
    public static WindowSize? StoredSize(IStore store)
    {
        var (w, h) = (store.GetInt(WidthKey), store.GetInt(HeightKey));
        return w is >= MinWidth and <= MaxSide && h is >= MinHeight and <= MaxSide ? new WindowSize(w, h) : null;
    }

    /// <summary>Whether the game is fullscreen now: the window's word, else the stored option.</summary>
    public static bool IsFullscreen(World world) => world.Services.Find<IGameWindow>()?.Fullscreen ?? StoredFullscreen(world.Store);

    public static void SetFullscreen(World world, bool on)
    {
        world.Store.SetInt(FullscreenKey, on ? 1 : 0);
        if (world.Services.Find<IGameWindow>() is { } window) window.Fullscreen = on;
    }

    /// <summary>The windowed size now: the window's, else the stored one, else the default.</summary>
    public static WindowSize CurrentSize(World world) =>
        world.Services.Find<IGameWindow>()?.Size ?? StoredSize(world.Store) ?? new WindowSize(1280, 720);

    /// <summary>The sizes to choose from: those that fit the display.</summary>
    public static IReadOnlyList<WindowSize> Sizes(World world) => world.Services.Find<IGameWindow>()?.Sizes ?? WindowSize.Standard;

    public static void SetSize(World world, WindowSize size)
    {
        world.Store.SetInts((WidthKey, size.Width), (HeightKey, size.Height));
        world.Services.Find<IGameWindow>()?.Resize(size);
    }
}
