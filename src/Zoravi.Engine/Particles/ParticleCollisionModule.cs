namespace Zoravi.Engine;

/// <summary>
/// Makes particles meet colliders. Each physics step a particle's path since the last step is
/// cast against the colliders in <see cref="CollidesWith"/> (not the system's own object tree);
/// a hit reports to both objects and costs the particle <see cref="LifetimeLoss"/> of its life or
/// bounces it.
/// </summary>
public sealed class ParticleCollisionModule
{
    private float _lifetimeLoss;
    private float _bounce = 1f;
    private float _dampen;

    public bool Enabled { get; set; }

    public int CollidesWith { get; set; } = LayerMask.All;

    /// <summary>Whether trigger volumes stop particles too; off by default.</summary>
    public bool CollideWithTriggers { get; set; }

    /// <summary>Share of its whole lifetime a particle loses per hit: 1 kills it on the spot.</summary>
    public float LifetimeLoss
    {
        get => _lifetimeLoss;
        set => _lifetimeLoss = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Share of the speed into the surface kept, turned back out (1 a perfect bounce).</summary>
    public float Bounce
    {
        get => _bounce;
        set => _bounce = Math.Clamp(value, 0f, 2f);
    }

    /// <summary>Share of the speed lost at each bounce.</summary>
    public float Dampen
    {
        get => _dampen;
        set => _dampen = Math.Clamp(value, 0f, 1f);
    }
}
