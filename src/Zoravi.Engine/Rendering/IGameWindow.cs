namespace Zoravi.Engine;

/// <summary>
/// The window the game runs in, as the options page changes it. The desktop registers one; a
/// headless world has none, and its options are only stored.
/// </summary>
public interface IGameWindow
{
    /// <summary>Borderless fullscreen.</summary>
    bool Fullscreen { get; set; }

    /// <summary>The size the window has (or gets back) when not fullscreen.</summary>
    WindowSize Size { get; }

    /// <summary>The sizes that fit the display, smallest first.</summary>
    IReadOnlyList<WindowSize> Sizes { get; }

    /// <summary>Sizes the window (when fullscreen, the size it returns to).</summary>
    void Resize(WindowSize size);
}
