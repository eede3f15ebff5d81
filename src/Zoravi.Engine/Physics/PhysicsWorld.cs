namespace Zoravi.Engine;

/// <summary>Colliders, bodies, ray casts and contact reports of one world.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal World World => _world;

    /// <summary>One fixed step: bodies move, then triggers and particle hits are reported.</summary>
    internal void Step(float dt)
    {
    }

    internal void Clear()
    {
    }
}
