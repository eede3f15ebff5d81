namespace Zoravi.Content;

/// <summary>
/// Merges many placed primitives into a few vertex-coloured meshes, so a field of trees and
/// rocks costs a handful of draws rather than hundreds. Each finished mesh stays under the
/// 16-bit index limit; a new one starts when the current one would overflow.
/// </summary>
public sealed class StaticMeshBuilder
{
    private const int VertexBudget = 60000;

    private readonly string _name;
    private readonly List<Mesh> _done = [];
    private List<Vector3> _positions = [];
    private List<Vector3> _normals = [];
    private List<Color> _colors = [];
    private List<int> _indices = [];

    public StaticMeshBuilder(string name) => _name = name;

    /// <summary>Adds a primitive at a pose and scale, in one colour.</summary>
    public StaticMeshBuilder Add(Mesh mesh, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var data = mesh.Data;
        if (_positions.Count + data.VertexCount > VertexBudget) Flush();
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position);
        // Normals go through the inverse transpose so squashed shapes keep their shading right.
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var start = _positions.Count;
        var positions = data.Positions;
        var normals = data.Normals;
        for (var i = 0; i < positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(positions[i], world));
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            _colors.Add(color);
        }
        foreach (var index in data.Indices) _indices.Add(start + index);
        return this;
    }

    public StaticMeshBuilder Add(Mesh mesh, Vector3 position, float scale, Color color, Quaternion? rotation = null) =>
        Add(mesh, position, new Vector3(scale), color, rotation);

    /// <summary>The merged meshes; the builder starts empty again.</summary>
    public IReadOnlyList<Mesh> Build()
    {
        Flush();
        var result = _done.ToArray();
        _done.Clear();
        return result;
    }

    private void Flush()
    {
        if (_positions.Count == 0) return;
        _done.Add(Mesh.Custom($"{_name} {_done.Count}", _positions, _indices, _normals, _colors));
        _positions = [];
        _normals = [];
        _colors = [];
        _indices = [];
    }
}
