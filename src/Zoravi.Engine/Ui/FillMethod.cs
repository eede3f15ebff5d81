namespace Zoravi.Engine;

public enum FillMethod
{
    /// <summary>The whole image shows whatever the fill amount.</summary>
    None,
    /// <summary>Shows a share of the width from the origin side (left by default).</summary>
    Horizontal,
    /// <summary>Shows a share of the height from the origin side (bottom by default).</summary>
    Vertical,
    /// <summary>Shows a pie slice of a full turn from the origin (top by default), clockwise by default.</summary>
    Radial360,
}
