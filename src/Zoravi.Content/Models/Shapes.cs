namespace Zoravi.Content;

/// <summary>
/// The mesh descriptors every model shares. Round shapes stay at 8–10 segments: vertex count
/// decides the frame on the software renderer, and chibi shapes read fine at that detail.
/// </summary>
public static class Shapes
{
    public static Mesh Ball { get; } = Mesh.Sphere(10);

    /// <summary>For small pieces (eyes, buttons, orbs) where ten segments would be wasted.</summary>
    public static Mesh SmallBall { get; } = Mesh.Sphere(8);

    public static Mesh Pill { get; } = Mesh.Capsule(8);

    public static Mesh Tube { get; } = Mesh.Cylinder(10);

    public static Mesh ThinTube { get; } = Mesh.Cylinder(8);

    public static Mesh Spike { get; } = Mesh.Cone(8);

    public static Mesh Box => Mesh.Cube;

    public static Mesh Ring { get; } = Mesh.Torus(12, 0.1f);

    public static Mesh ThinRing { get; } = Mesh.Torus(16, 0.04f);

    public static Mesh Sheet { get; } = Mesh.Plane();
}
