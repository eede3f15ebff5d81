namespace Zoravi.Engine;

/// <summary>How a surface or particle mixes with what is behind it.</summary>
public enum BlendMode
{
    Opaque,
    /// <summary>Mixed by its alpha; drawn after opaque things, farthest first.</summary>
    Alpha,
    /// <summary>Adds its light (glows, sparks, flames); order does not matter.</summary>
    Additive,
}
