using System.Numerics;

namespace Zoravi.Engine;

/// <summary>One live particle as the renderer reads it: world position and velocity, size, colour and life.</summary>
public struct Particle
{
    public Vector3 Position { readonly get; internal set; }

    public Vector3 Velocity { readonly get; internal set; }

    /// <summary>Diameter in world units.</summary>
    public float Size { readonly get; internal set; }

    public Color Color { readonly get; internal set; }

    /// <summary>Seconds left to live.</summary>
    public float Remaining { readonly get; internal set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { readonly get; internal set; }

    /// <summary>Share of its life gone, 0 at birth to 1 at death.</summary>
    public readonly float Age => Lifetime > 0f ? 1f - Remaining / Lifetime : 1f;

    internal Vector3 LocalPosition { readonly get; set; }

    internal Vector3 LocalVelocity { readonly get; set; }

    internal float StartSize { readonly get; set; }

    internal Color StartColor { readonly get; set; }

    /// <summary>World position at the last collision check; the next check sweeps from here.</summary>
    internal Vector3 LastChecked { readonly get; set; }
}
