namespace Zoravi.Engine;

/// <summary>
/// The last finished frame as the player saw it, registered in <see cref="World.Services"/> by
/// the front end. Ask from an end-of-frame routine to get the frame just drawn.
/// </summary>
public interface IScreenCapture
{
    /// <summary>The picture in the window's pixels, or null before the first frame is drawn.</summary>
    RgbImage? CaptureFrame();
}
