namespace Zoravi.Engine;

/// <summary>The look of one particle; the renderer picks the picture for each.</summary>
public enum ParticleTexture
{
    /// <summary>A round blob fading to its edge (glows, smoke, dust).</summary>
    Soft,
    /// <summary>A hard-edged disc.</summary>
    Disc,
    /// <summary>A thin ring (shock waves, pulses).</summary>
    Ring,
    /// <summary>A short bright streak (sparks; best stretched along the velocity).</summary>
    Spark,
    /// <summary>A four-pointed twinkle.</summary>
    Star,
}
