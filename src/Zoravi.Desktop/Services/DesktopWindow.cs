using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// The real window as the options page and the fullscreen keys change it: borderless fullscreen
/// on and off, and the windowed size, held to the display and centred on it. After each change
/// the world's system information is brought up to date. Window thread only.
/// </summary>
internal sealed class DesktopWindow(World world, WindowSize windowed) : IGameWindow
{
    private WindowSize _windowed = windowed;
    private bool _resizeOnReturn;

    public bool Fullscreen
    {
        get => IsWindowState(Rl.ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value == Fullscreen) return;
            if (value) _windowed = new WindowSize(GetScreenWidth(), GetScreenHeight());
            ToggleBorderlessWindowed();
            // Leaving fullscreen gives the window its old size back; a size chosen meanwhile wins.
            if (!value && _resizeOnReturn) Place(_windowed);
            _resizeOnReturn = false;
            Report();
        }
    }

    public WindowSize Size => Fullscreen ? _windowed : new WindowSize(GetScreenWidth(), GetScreenHeight());

    public IReadOnlyList<WindowSize> Sizes
    {
        get
        {
            var monitor = GetCurrentMonitor();
            return WindowSize.Within(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        }
    }

    public void Resize(WindowSize size)
    {
        _windowed = size;
        if (Fullscreen)
        {
            _resizeOnReturn = true;
            return;
        }
        Place(size);
        Report();
    }

    private static WindowSize Within(WindowSize size)
    {
        var monitor = GetCurrentMonitor();
        var (w, h) = GameHost.BoundToDisplay(size.Width, size.Height, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        return new WindowSize(w, h);
    }

    private static void Place(WindowSize size)
    {
        var monitor = GetCurrentMonitor();
        var (dw, dh) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var fit = Within(size);
        SetWindowSize(fit.Width, fit.Height);
        if (dw > 0 && dh > 0) SetWindowPosition((dw - fit.Width) / 2, (dh - fit.Height) / 2);
    }

    /// <summary>The frame-rate counter and the screenshot read the screen's size and mode from here.</summary>
    public void Report() => world.System = world.System with
    {
        ScreenWidth = GetScreenWidth(),
        ScreenHeight = GetScreenHeight(),
        ScreenMode = Fullscreen ? "borderless fullscreen" : "windowed",
        RefreshRate = Math.Max(0, GetMonitorRefreshRate(GetCurrentMonitor())),
    };
}
