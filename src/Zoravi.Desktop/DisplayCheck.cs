namespace Zoravi.Desktop;

/// <summary>
/// Whether a window can be opened at all. Without a display the native window library does not
/// fail cleanly (it crashes the process), so the game asks first and says why it cannot start.
/// </summary>
public static class DisplayCheck
{
    public const int NoDisplayExitCode = 2;

    public static bool HasDisplay(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }

    public const string Message =
        "Zoravi needs a graphical display, and none was found (DISPLAY and WAYLAND_DISPLAY are not set).\n" +
        "Run it from a desktop session, or under a virtual display: xvfb-run -s \"-screen 0 1280x720x24\" Zoravi";
}
