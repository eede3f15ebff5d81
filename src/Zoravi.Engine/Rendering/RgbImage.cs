/*
 * Pairs a pixel buffer with its size; the constructor checks that they agree, and pixel reads rely
 * on that.
 */
namespace Zoravi.Engine;

/// <summary>A picture as 24-bit RGB, rows top to bottom, three bytes a pixel.</summary>
public sealed class RgbImage
{
    public RgbImage(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        // Multiplied as long, so a huge size cannot wrap round in int and match a short array.
        if (pixels.LongLength != (long)width * height * 3)
            throw new ArgumentException($"{pixels.Length} bytes do not make {width} × {height} RGB pixels.", nameof(pixels));
        Width = width;
        Height = height;
        // Kept without a copy, so later writes to the caller's array show here.
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public (byte R, byte G, byte B) GetPixel(int x, int y)
    {
        // As uint a negative coordinate becomes huge, so one comparison covers both ends.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width} × {Height}.");
        // With Width 4, (1, 2) starts at byte 27.
        var i = (y * Width + x) * 3;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    public byte[] ToPng() => Png.Encode(Width, Height, Pixels);
}
