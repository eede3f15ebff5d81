namespace Zoravi.Engine;

/// <summary>The procedural shapes the renderer knows, plus meshes built from vertex lists.</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
    Torus,
    Custom,
}
