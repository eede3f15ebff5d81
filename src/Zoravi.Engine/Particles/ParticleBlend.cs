namespace Zoravi.Engine;

/// <summary>How the renderer mixes particles into the picture.</summary>
public enum ParticleBlend
{
    Alpha,
    Additive,
}
