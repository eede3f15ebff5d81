namespace Zoravi.Desktop;

/// <summary>
/// The canvas's virtual pixels fitted into a window: scaled as large as fits without cropping,
/// centred, with bars on the spare sides. Maps window points back to canvas points.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale)
{
    public const float VirtualWidth = 1280f;
    public const float VirtualHeight = 720f;

    public static Letterbox Fit(int windowWidth, int windowHeight, float virtualWidth = VirtualWidth, float virtualHeight = VirtualHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0, 0f);
        var scale = MathF.Min(windowWidth / virtualWidth, windowHeight / virtualHeight);
        var w = Math.Clamp((int)MathF.Round(virtualWidth * scale), 1, windowWidth);
        var h = Math.Clamp((int)MathF.Round(virtualHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, scale);
    }

    /// <summary>A window point in canvas pixels; points on the bars fall outside 0..virtual size.</summary>
    public Vector2 ToVirtual(Vector2 window) => Scale <= 0f ? Vector2.Zero : new Vector2((window.X - X) / Scale, (window.Y - Y) / Scale);

    public Vector2 ToWindow(Vector2 canvas) => new(X + canvas.X * Scale, Y + canvas.Y * Scale);

    /// <summary>Whether a window point lies on the picture rather than on a bar.</summary>
    public bool Contains(Vector2 window) => window.X >= X && window.Y >= Y && window.X < X + Width && window.Y < Y + Height;
}
