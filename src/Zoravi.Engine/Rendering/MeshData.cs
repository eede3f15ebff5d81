using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// Triangles of a mesh: positions, unit normals, optional per-vertex colours and 16-bit indices
/// (three per triangle, counter-clockwise seen from outside). Immutable once built.
/// </summary>
public sealed class MeshData
{
    /// <summary>Vertices one mesh may hold: indices are 16-bit, as the GPU upload takes them.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Color[]? _colors;
    private readonly ushort[] _indices;

    internal MeshData(Vector3[] positions, Vector3[] normals, Color[]? colors, ushort[] indices)
    {
        _positions = positions;
        _normals = normals;
        _colors = colors;
        _indices = indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        if (positions.Length == 0) min = max = Vector3.Zero;
        BoundsMin = min;
        BoundsMax = max;
        var radius = 0f;
        foreach (var p in positions) radius = MathF.Max(radius, p.Length());
        BoundingRadius = radius;
        IsFlat = AllFacesFlat(positions, normals, indices);
    }

    /// <summary>
    /// Every triangle's vertices carry that triangle's own normal (cubes, planes, faceted models):
    /// light worked out per vertex is then exact across each face.
    /// </summary>
    public bool IsFlat { get; }

    public ReadOnlySpan<Vector3> Positions => _positions;

    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Per-vertex colours, or empty when the mesh takes its colour from the material alone.</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    public bool HasColors => _colors is not null;

    public ReadOnlySpan<ushort> Indices => _indices;

    public int VertexCount => _positions.Length;

    public int TriangleCount => _indices.Length / 3;

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    /// <summary>Radius of a sphere about the mesh origin that holds every vertex (for culling).</summary>
    public float BoundingRadius { get; }

    /// <summary>Checks and copies caller-made arrays into mesh data.</summary>
    public static MeshData Create(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3>? normals, IReadOnlyList<Color>? colors, IReadOnlyList<int> indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        if (positions.Count == 0) throw new ArgumentException("A mesh needs at least one vertex.", nameof(positions));
        if (positions.Count > MaxVertices) throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices, not {positions.Count}.", nameof(positions));
        if (normals is not null && normals.Count != positions.Count) throw new ArgumentException($"{normals.Count} normals for {positions.Count} vertices.", nameof(normals));
        if (colors is not null && colors.Count != positions.Count) throw new ArgumentException($"{colors.Count} colours for {positions.Count} vertices.", nameof(colors));
        if (indices.Count == 0 || indices.Count % 3 != 0) throw new ArgumentException($"Indices come in threes; got {indices.Count}.", nameof(indices));

        var idx = new ushort[indices.Count];
        for (var i = 0; i < idx.Length; i++)
        {
            var v = indices[i];
            if ((uint)v >= (uint)positions.Count) throw new ArgumentException($"Index {v} at {i} is outside the {positions.Count} vertices.", nameof(indices));
            idx[i] = (ushort)v;
        }
        var pos = positions.ToArray();
        foreach (var p in pos)
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) throw new ArgumentException("A vertex position is not finite.", nameof(positions));

        Vector3[] nrm;
        if (normals is null)
        {
            nrm = ComputeNormals(pos, idx);
        }
        else
        {
            nrm = new Vector3[pos.Length];
            for (var i = 0; i < nrm.Length; i++)
            {
                var n = normals[i];
                nrm[i] = n.LengthSquared() > 1e-12f && float.IsFinite(n.LengthSquared()) ? Vector3.Normalize(n) : Vector3.UnitY;
            }
        }
        return new MeshData(pos, nrm, colors?.ToArray(), idx);
    }

    private static bool AllFacesFlat(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var face = Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a);
            if (face.LengthSquared() < 1e-14f) continue;
            face = Vector3.Normalize(face);
            for (var k = 0; k < 3; k++)
                if (Vector3.Dot(normals[indices[i + k]], face) < 0.999f) return false;
        }
        return true;
    }

    /// <summary>Area-weighted vertex normals from the triangles that share each vertex.</summary>
    internal static Vector3[] ComputeNormals(Vector3[] positions, ushort[] indices)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            normals[indices[i]] += n;
            normals[indices[i + 1]] += n;
            normals[indices[i + 2]] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }
}
