/*
 * Turns a shape, a segment count and a tube radius into finished triangle data. Build picks a
 * static shape method, which makes its own builder, adds vertices, joins them by index through
 * Triangle or Quad, and ends with Finish. Vertices must be added before the triangles that use
 * them, since Triangle reads their positions and normals to choose the winding. The builder's
 * lists belong to one build, so separate builds share no changing state.
 */
using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// Builds the vertex lists of the procedural shapes. Winding is checked against each triangle's
/// outward normal as it is added, so every shape faces out whatever order its loops run in.
/// </summary>
internal sealed class MeshGeometry
{
    /// <summary>
    /// Runs parallel to _normals: one index names both entries, so only Vertex should add to either
    /// list.
    /// </summary>
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<ushort> _indices = [];

    /// <summary>
    /// Does no range checks of its own; Mesh checks segments and tube before its lazy data calls
    /// this. The plane takes its cells per side through segments, and only the torus reads
    /// parameter.
    /// </summary>
    public static MeshData Build(PrimitiveShape shape, int segments, float parameter) => shape switch
    {
        PrimitiveShape.Cube => Cube(),
        PrimitiveShape.Sphere => Sphere(segments),
        PrimitiveShape.Capsule => Capsule(segments),
        PrimitiveShape.Cylinder => Cylinder(segments),
        PrimitiveShape.Cone => Cone(segments),
        PrimitiveShape.Plane => Plane(segments),
        PrimitiveShape.Torus => Torus(segments, parameter),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "Custom meshes carry their own data."),
    };

    /// <summary>
    /// Returns the new vertex's index. Equal positions are not merged, which lets faces meeting at
    /// a hard edge keep different normals.
    /// </summary>
    private int Vertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle facing away from the mesh along its vertices' normals; drops slivers.</summary>
    private void Triangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        // The cross product's length is twice the area, so this drops triangles whose corners
        // (nearly) coincide, such as half of each quad at a sphere's pole. They have no usable
        // direction for the test below.
        if (face.LengthSquared() < 1e-14f) return;
        var outward = _normals[a] + _normals[b] + _normals[c];
        // A negative dot product means the corners run clockwise seen from outside; swapping two
        // of them reverses that.
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>
    /// Corners must follow the perimeter, either way round, because the split runs along the a–c
    /// diagonal. Each half gets its own winding and sliver test.
    /// </summary>
    private void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// Copies the lists into arrays and passes no vertex colours. This goes straight to the
    /// constructor, past the checks in MeshData.Create, so the shape methods must supply valid
    /// indices and unit normals.
    /// </summary>
    private MeshData Finish() => new([.. _positions], [.. _normals], null, [.. _indices]);

    private static MeshData Cube()
    {
        var g = new MeshGeometry();
        (Vector3 N, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        // Each face has four vertices of its own, 24 in all, so the normals stay flat instead of
        // blending at the edges. For N = +X the corners start at (0.5, −0.5, −0.5) and go round
        // the square.
        foreach (var (n, u, v) in faces)
        {
            var c = n * 0.5f;
            var a = g.Vertex(c - (u + v) * 0.5f, n);
            var b = g.Vertex(c + (u - v) * 0.5f, n);
            var d = g.Vertex(c + (u + v) * 0.5f, n);
            var e = g.Vertex(c + (v - u) * 0.5f, n);
            g.Quad(a, b, d, e);
        }
        return g.Finish();
    }

    /// <summary>
    /// A point at the given height and distance from the Y axis. It also builds normals, with the
    /// horizontal part as radius and the vertical part as y.
    /// </summary>
    private static Vector3 Around(float angle, float radius, float y) => new(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);

    /// <summary>Latitude rings of a unit-diameter sphere; the capsule splits them at the equator.</summary>
    private static MeshData Sphere(int segments) => RoundBody(segments, halfLength: 0f);

    private static MeshData Capsule(int segments) => RoundBody(segments, halfLength: 0.5f);

    private static MeshData RoundBody(int segments, float halfLength)
    {
        var g = new MeshGeometry();
        // About three rings for every four segments, even so the capsule has an equator to split at.
        var rings = Math.Max(4, (segments * 3 + 3) / 4);
        // For example, 10 segments give 8 rings, while 12 give 9, raised to 10. Without an even
        // count, rings / 2 would not fall on the equator.
        if (rings % 2 == 1) rings++;
        var rows = new List<int[]>();
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            var y = MathF.Cos(theta) * 0.5f;
            var r = MathF.Sin(theta) * 0.5f;
            // The capsule's equator ring is doubled: once for the top cap, once for the bottom.
            var copies = halfLength > 0f && i == rings / 2 ? 2 : 1;
            for (var copy = 0; copy < copies; copy++)
            {
                // Moves the upper half up and the lower half down. With halfLength 0.5 the two
                // equator rows lie at y = 0.5 and −0.5, and the ordinary row joining below turns
                // the gap between them into the straight wall.
                var offset = halfLength > 0f ? (i < rings / 2 || (i == rings / 2 && copy == 0) ? halfLength : -halfLength) : 0f;
                // The extra column repeats the first position after a full turn, so the joining
                // loop can use j + 1 without wrapping.
                var row = new int[segments + 1];
                for (var j = 0; j <= segments; j++)
                {
                    var phi = MathF.Tau * j / segments;
                    var n = Around(phi, MathF.Sin(theta), MathF.Cos(theta));
                    row[j] = g.Vertex(Around(phi, r, y + offset), n);
                }
                rows.Add(row);
            }
        }
        for (var i = 0; i + 1 < rows.Count; i++)
            for (var j = 0; j < segments; j++)
                g.Quad(rows[i][j], rows[i][j + 1], rows[i + 1][j + 1], rows[i + 1][j]);
        return g.Finish();
    }

    private void Disc(int segments, float y, float radius, Vector3 normal)
    {
        var centre = Vertex(new Vector3(0f, y, 0f), normal);
        // Taken after the centre is added, so first + j is rim vertex j.
        var first = _positions.Count;
        for (var j = 0; j <= segments; j++) Vertex(Around(MathF.Tau * j / segments, radius, y), normal);
        for (var j = 0; j < segments; j++) Triangle(centre, first + j, first + j + 1);
    }

    private static MeshData Cylinder(int segments)
    {
        var g = new MeshGeometry();
        var first = g._positions.Count;
        for (var j = 0; j <= segments; j++)
        {
            var phi = MathF.Tau * j / segments;
            var n = Around(phi, 1f, 0f);
            // Vertices alternate top and bottom, so column j starts at first + 2j and its
            // right-hand neighbour two further on. The discs add their own rim vertices because
            // their normals point along Y, not outwards.
            g.Vertex(Around(phi, 0.5f, 0.5f), n);
            g.Vertex(Around(phi, 0.5f, -0.5f), n);
        }
        for (var j = 0; j < segments; j++)
        {
            var top = first + j * 2;
            g.Quad(top, top + 1, top + 3, top + 2);
        }
        g.Disc(segments, 0.5f, 0.5f, Vector3.UnitY);
        g.Disc(segments, -0.5f, 0.5f, -Vector3.UnitY);
        return g.Finish();
    }

    private static MeshData Cone(int segments)
    {
        var g = new MeshGeometry();
        // The slope's normal leans up by the ratio of radius to height (0.5 : 1).
        Vector3 Slope(float phi) => Vector3.Normalize(Around(phi, 1f, 0.5f));
        for (var j = 0; j < segments; j++)
        {
            var a = MathF.Tau * j / segments;
            var b = MathF.Tau * (j + 1) / segments;
            var mid = (a + b) * 0.5f;
            // Each side has its own tip vertex, with the normal of the side's middle angle, since
            // one shared tip could hold only one direction for the whole cone.
            var tip = g.Vertex(new Vector3(0f, 0.5f, 0f), Slope(mid));
            var va = g.Vertex(Around(a, 0.5f, -0.5f), Slope(a));
            var vb = g.Vertex(Around(b, 0.5f, -0.5f), Slope(b));
            g.Triangle(tip, va, vb);
        }
        g.Disc(segments, -0.5f, 0.5f, -Vector3.UnitY);
        return g.Finish();
    }

    /// <summary>A unit square in XZ facing +Y, cut into <paramref name="cells"/>² squares (for per-vertex fog).</summary>
    private static MeshData Plane(int cells)
    {
        var g = new MeshGeometry();
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
                g.Vertex(new Vector3(j / (float)cells - 0.5f, 0f, i / (float)cells - 0.5f), Vector3.UnitY);
        for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
            {
                // Rows hold cells + 1 vertices. With 2 cells, the first square is 0, 1, 4, 3; that
                // order faces down, and Triangle turns it up.
                var a = i * (cells + 1) + j;
                g.Quad(a, a + 1, a + cells + 2, a + cells + 1);
            }
        return g.Finish();
    }

    /// <summary>A ring lying in XZ whose outer edge touches the unit box; <paramref name="tube"/> is the tube's radius.</summary>
    private static MeshData Torus(int segments, float tube)
    {
        var g = new MeshGeometry();
        // Radius of the tube's centre line. A tube of 0.12 gives 0.38, so the ring spans radii
        // 0.26 to 0.5.
        var major = 0.5f - tube;
        var sides = Math.Max(4, segments / 2 + 1);
        for (var i = 0; i <= segments; i++)
        {
            var u = MathF.Tau * i / segments;
            for (var k = 0; k <= sides; k++)
            {
                var v = MathF.Tau * k / sides;
                // On the inner side cos(v) is negative, and the negative radius points the normal
                // towards the hole, as it should.
                var n = Around(u, MathF.Cos(v), MathF.Sin(v));
                g.Vertex(Around(u, major + tube * MathF.Cos(v), tube * MathF.Sin(v)), n);
            }
        }
        for (var i = 0; i < segments; i++)
            for (var k = 0; k < sides; k++)
            {
                var a = i * (sides + 1) + k;
                var b = (i + 1) * (sides + 1) + k;
                g.Quad(a, b, b + 1, a + 1);
            }
        return g.Finish();
    }
}
