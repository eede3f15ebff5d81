namespace Zoravi.Engine;

/// <summary>
/// The running particle systems of a world, for the renderer to draw. Their density follows the
/// world's quality level; systems that collide are moved in the physics step, so their hits land
/// at the same game time whatever the frame rate.
/// </summary>
public sealed class ParticleWorld
{
    private readonly List<ParticleSystem> _systems = [];
    private readonly List<ParticleSystem> _stepping = [];
    private readonly QualitySettings _quality;

    internal ParticleWorld(QualitySettings quality) => _quality = quality;

    /// <summary>
    /// The quality's particle density: it multiplies what systems emit over time and in bursts (a
    /// burst keeps at least one particle). Systems with collision are left at full density: their
    /// hits are game rules, not looks.
    /// </summary>
    public float EmissionScale => _quality.Preset.ParticleDensity;

    /// <summary>Every running system, in the order they started running.</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems;

    internal void Register(ParticleSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    internal void Unregister(ParticleSystem system) => _systems.Remove(system);

    /// <summary>Part of the physics step: each colliding system moves one step, then checks its particles' paths and reports.</summary>
    internal void StepCollisions(PhysicsWorld physics)
    {
        // A report may start or stop systems; walk a copy.
        _stepping.Clear();
        foreach (var s in _systems)
            if (s.Collision.Enabled) _stepping.Add(s);
        foreach (var s in _stepping)
            if (s.IsActiveAndEnabled) s.FixedStep(physics);
        _stepping.Clear();
    }
}
