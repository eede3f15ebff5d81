namespace Zoravi.Engine;

public enum ParticleRenderMode
{
    /// <summary>A square facing the camera.</summary>
    Billboard,
    /// <summary>Facing the camera but drawn long along the velocity (see <see cref="ParticleSystem.VelocityScale"/>).</summary>
    Stretched,
}
