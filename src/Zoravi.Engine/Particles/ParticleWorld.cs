namespace Zoravi.Engine;

/// <summary>
/// The running particle systems of a world, for the renderer to draw, and the density the front
/// end asks for at its quality level.
/// </summary>
public sealed class ParticleWorld
{
    private readonly List<ParticleSystem> _systems = [];
    private readonly List<ParticleSystem> _stepping = [];
    private float _emissionScale = 1f;

    internal ParticleWorld()
    {
    }

    /// <summary>
    /// Multiplies what systems emit over time and in bursts (a burst keeps at least one particle).
    /// Systems with collision are left at full density: their hits are game rules, not looks.
    /// </summary>
    public float EmissionScale
    {
        get => _emissionScale;
        set => _emissionScale = float.IsFinite(value) ? MathF.Max(0f, value) : throw new ArgumentOutOfRangeException(nameof(value), value, "An emission scale must be finite.");
    }

    /// <summary>Every running system, in the order they started running.</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems;

    internal void Register(ParticleSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    internal void Unregister(ParticleSystem system) => _systems.Remove(system);

    /// <summary>Part of the physics step: each colliding system checks its particles' paths and reports.</summary>
    internal void StepCollisions(PhysicsWorld physics)
    {
        // A report may start or stop systems; walk a copy.
        _stepping.Clear();
        foreach (var s in _systems)
            if (s.Collision.Enabled) _stepping.Add(s);
        foreach (var s in _stepping)
            if (s.IsActiveAndEnabled) s.StepCollisions(physics);
        _stepping.Clear();
    }
}
