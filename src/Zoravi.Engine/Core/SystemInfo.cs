namespace Zoravi.Engine;

/// <summary>What the machine says of itself; the front end fills in what it can read.</summary>
public sealed record SystemInfo
{
    public string DeviceModel { get; init; } = "Headless";
    public string OperatingSystem { get; init; } = Environment.OSVersion.VersionString;
    public string ProcessorType { get; init; } = "unknown";
    public int ProcessorCount { get; init; } = Environment.ProcessorCount;
    public int SystemMemoryMegabytes { get; init; }
    public string GraphicsDeviceName { get; init; } = "none";
    public int GraphicsMemoryMegabytes { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public string ScreenMode { get; init; } = "windowed";
    /// <summary>The display's refresh rate in hertz; 0 when the machine does not say.</summary>
    public int RefreshRate { get; init; } = 60;
}
