namespace Zoravi.Engine;

/// <summary>The scene's look that the front end reads each frame.</summary>
public sealed class RenderSettings
{
    public Color AmbientLight { get; set; } = new(0.45f, 0.45f, 0.5f);
}
