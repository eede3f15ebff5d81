using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// The screen every UI position is in: 1280 × 720 virtual pixels, origin top-left, y down.
/// The front end scales it to the window (letterboxed) and maps the pointer back.
/// </summary>
public static class VirtualScreen
{
    public const float Width = 1280f;
    public const float Height = 720f;

    public static Vector2 Size => new(Width, Height);

    public static ScreenRect Bounds => new(0f, 0f, Width, Height);
}
