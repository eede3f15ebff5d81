/*
 * Gathers a snapshot of the machine's hardware and display for the world's system information.
 * Read fills it from system files, the runtime, the graphics context and the caller's window
 * values. File access is kept apart from parsing: a file that cannot be read becomes null, which
 * the parsers turn into a fallback value, so a missing file costs one field and not the whole
 * snapshot.
 */
using System.Globalization;

namespace Zoravi.Desktop;

/// <summary>What the machine says of itself, read from /proc, the GL context and the window.</summary>
internal static class SystemInfoReader
{
    public static SystemInfo Read(int screenWidth, int screenHeight, bool fullscreen, int refreshRate) => new()
    {
        DeviceModel = ReadFirstLine("/sys/devices/virtual/dmi/id/product_name") is { Length: > 0 } model ? model : "Desktop computer",
        OperatingSystem = Environment.OSVersion.VersionString,
        ProcessorType = ProcessorName(SafeRead("/proc/cpuinfo")),
        ProcessorCount = Environment.ProcessorCount,
        SystemMemoryMegabytes = MemoryMegabytes(SafeRead("/proc/meminfo")),
        GraphicsDeviceName = OpenGl.DescribeRenderer(),
        ScreenWidth = screenWidth,
        ScreenHeight = screenHeight,
        ScreenMode = fullscreen ? "borderless fullscreen" : "windowed",
        RefreshRate = Math.Max(0, refreshRate),
    };

    /// <summary>The "model name" line of /proc/cpuinfo; "unknown" without one.</summary>
    public static string ProcessorName(string? cpuinfo)
    {
        if (cpuinfo is null) return "unknown";
        foreach (var line in cpuinfo.Split('\n'))
        {
            // Splits at the first colon, so later colons stay in the value.
            var colon = line.IndexOf(':');
            if (colon < 0) continue;
            var key = line[..colon].Trim();
            // The first matching line wins. Case matters: the per-core "processor : 0" lines do
            // not match "Processor".
            if (key is "model name" or "Model" or "Processor") return line[(colon + 1)..].Trim();
        }
        return "unknown";
    }

    /// <summary>MemTotal of /proc/meminfo in megabytes; 0 without it.</summary>
    public static int MemoryMegabytes(string? meminfo)
    {
        if (meminfo is null) return 0;
        foreach (var line in meminfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            // "MemTotal:  16384000 kB" leaves "16384000" as the first part, and 16384000 / 1024
            // gives 16000.
            var parts = line["MemTotal:".Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb)) return (int)(kb / 1024);
        }
        return 0;
    }

    /// <summary>
    /// Missing files and folders raise kinds of IOException, so they give null as well.
    /// </summary>
    private static string? SafeRead(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// An empty file gives an empty string, not null, hence the length check in Read.
    /// </summary>
    private static string? ReadFirstLine(string path) => SafeRead(path)?.Split('\n')[0].Trim();
}
