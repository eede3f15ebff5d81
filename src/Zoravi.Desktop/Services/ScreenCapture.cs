using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// The finished frame read back from the window. The renderer marks each presented frame; a
/// capture reads the pixels then (on the window's thread), as 24-bit RGB top row first.
/// </summary>
internal sealed unsafe class ScreenCapture : IScreenCapture
{
    public bool HasFrame { get; private set; }

    public long FramesFinished { get; private set; }

    public void FrameFinished()
    {
        HasFrame = true;
        FramesFinished++;
    }

    public RgbImage? CaptureFrame()
    {
        if (!HasFrame) return null;
        var image = LoadImageFromScreen();
        try
        {
            if (image.Data is null || image.Width <= 0 || image.Height <= 0) return null;
            ImageFormat(ref image, Rl.PixelFormat.UncompressedR8G8B8);
            var bytes = new byte[image.Width * image.Height * 3];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return new RgbImage(image.Width, image.Height, bytes);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
