namespace Zoravi.Engine;

/// <summary>How a surface takes the light.</summary>
public enum Shading
{
    /// <summary>Soft bands of light with a rim: the game's look.</summary>
    Toon,
    /// <summary>Plain smooth diffuse light.</summary>
    Smooth,
    /// <summary>Its colour as it is, no light (signs, effects, sky props).</summary>
    Unlit,
}
