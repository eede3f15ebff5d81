using System.Globalization;

namespace Zoravi.Engine;

/// <summary>A window's size in pixels, and the sizes the options page offers.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The 16:9 sizes offered, smallest first.</summary>
    public static IReadOnlyList<WindowSize> Standard { get; } =
    [
        new(960, 540), new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440), new(3840, 2160),
    ];

    /// <summary>
    /// The standard sizes that fit a display (all of them when it reports no size); the smallest
    /// stays offered on a display smaller still, where the window is held to the display anyway.
    /// </summary>
    public static IReadOnlyList<WindowSize> Within(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0) return Standard;
        var fit = Standard.Where(s => s.Width <= displayWidth && s.Height <= displayHeight).ToList();
        return fit.Count > 0 ? fit : [Standard[0]];
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width} × {Height}");
}
