namespace Zoravi.Engine;

public enum FogDetail
{
    /// <summary>Fog worked out per vertex: cheap, coarse on big polygons.</summary>
    PerVertex,
    /// <summary>Linear fog per pixel.</summary>
    PerPixel,
    /// <summary>Per pixel, thicker near the ground, with the sun's glow in it.</summary>
    Layered,
}
