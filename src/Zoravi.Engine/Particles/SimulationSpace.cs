namespace Zoravi.Engine;

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>They move with the emitter's transform.</summary>
    Local,
    /// <summary>They stay where they were emitted; a moving emitter leaves a trail.</summary>
    World,
}
