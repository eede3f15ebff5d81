using System.Collections.Concurrent;
using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A shared, immutable mesh descriptor: a procedural shape with its detail, or vertex lists.
/// The front end uploads each one once and keeps it; objects share descriptors rather than
/// copies. Every shape fits the unit box centred on the origin (scale the object to size) except
/// the capsule, which is one wide and two tall like a standing character.
/// </summary>
public sealed class Mesh
{
    /// <summary>Segments of a round shape when none are asked for: cheap, still round.</summary>
    public const int DefaultSegments = 10;
    public const int MinSegments = 3;
    public const int MaxSegments = 64;

    private static readonly ConcurrentDictionary<(PrimitiveShape, int, float), Mesh> Shared = new();
    private static long s_nextId;

    private readonly Lazy<MeshData> _data;

    private Mesh(string name, PrimitiveShape shape, int segments, float parameter, Func<MeshData> build)
    {
        Name = name;
        Shape = shape;
        Segments = segments;
        Parameter = parameter;
        Id = Interlocked.Increment(ref s_nextId);
        _data = new Lazy<MeshData>(build, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Unique per descriptor; the front end's cache key.</summary>
    public long Id { get; }

    public string Name { get; }

    public PrimitiveShape Shape { get; }

    /// <summary>Segments around a round shape, or cells per side of a plane.</summary>
    public int Segments { get; }

    /// <summary>The torus's tube radius; 0 for other shapes.</summary>
    public float Parameter { get; }

    /// <summary>The triangles, built on first use.</summary>
    public MeshData Data => _data.Value;

    /// <summary>A 1 × 1 × 1 cube with flat faces.</summary>
    public static Mesh Cube { get; } = Primitive(PrimitiveShape.Cube, 1, 0f);

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere(int segments = DefaultSegments) => Primitive(PrimitiveShape.Sphere, CheckSegments(segments), 0f);

    /// <summary>A capsule along Y: diameter 1, total height 2.</summary>
    public static Mesh Capsule(int segments = DefaultSegments) => Primitive(PrimitiveShape.Capsule, CheckSegments(segments), 0f);

    /// <summary>A cylinder along Y: diameter 1, height 1, flat caps.</summary>
    public static Mesh Cylinder(int segments = DefaultSegments) => Primitive(PrimitiveShape.Cylinder, CheckSegments(segments), 0f);

    /// <summary>A cone along Y: base of diameter 1 at y = −0.5, tip at y = 0.5.</summary>
    public static Mesh Cone(int segments = DefaultSegments) => Primitive(PrimitiveShape.Cone, CheckSegments(segments), 0f);

    /// <summary>A 1 × 1 square in XZ facing +Y, in <paramref name="cells"/> × <paramref name="cells"/> squares.</summary>
    public static Mesh Plane(int cells = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cells, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(cells, 128);
        return Primitive(PrimitiveShape.Plane, cells, 0f);
    }

    /// <summary>A ring lying in XZ, outer diameter 1, with a tube of the given radius (0 &lt; tube &lt; 0.25).</summary>
    public static Mesh Torus(int segments = DefaultSegments + 2, float tube = 0.12f)
    {
        if (!(tube > 0f && tube < 0.25f)) throw new ArgumentOutOfRangeException(nameof(tube), tube, "The tube radius must lie between 0 and 0.25.");
        return Primitive(PrimitiveShape.Torus, CheckSegments(segments), tube);
    }

    /// <summary>
    /// A mesh from vertex lists; normals are computed from the triangles when none are given.
    /// Build it once (in a static field or a model's cache) and share it.
    /// </summary>
    public static Mesh Custom(string name, IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices, IReadOnlyList<Vector3>? normals = null, IReadOnlyList<Color>? colors = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Checked now, so a bad model fails where it is built rather than in the renderer.
        var data = MeshData.Create(positions, normals, colors, indices);
        return new Mesh(name, PrimitiveShape.Custom, 0, 0f, () => data);
    }

    private static int CheckSegments(int segments)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, MinSegments);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(segments, MaxSegments);
        return segments;
    }

    private static Mesh Primitive(PrimitiveShape shape, int segments, float parameter) =>
        Shared.GetOrAdd((shape, segments, parameter), static key =>
        {
            var (s, n, p) = key;
            var name = s == PrimitiveShape.Cube ? "Cube" : $"{s} {n}";
            return new Mesh(name, s, n, p, () => MeshGeometry.Build(s, n, p));
        });

    public override string ToString() => Name;
}
