namespace Zoravi.Tests;

/// <summary>A screen of a set size whose every frame is a gradient, so its picture can be checked pixel by pixel.</summary>
public sealed class FakeScreenCapture(int width, int height) : IScreenCapture
{
    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    public int Captures { get; private set; }

    public RgbImage? CaptureFrame()
    {
        Captures++;
        var pixels = new byte[Width * Height * 3];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 3;
                pixels[i] = (byte)x;
                pixels[i + 1] = (byte)y;
                pixels[i + 2] = 200;
            }
        return new RgbImage(Width, Height, pixels);
    }
}
