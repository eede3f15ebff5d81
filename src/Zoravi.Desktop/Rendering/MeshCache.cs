using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// GPU copies of the engine's mesh descriptors, uploaded on first use and kept. Shared
/// primitives stay for the whole run; a custom mesh nobody has drawn for a while is let go, so a
/// scene that builds meshes as it plays cannot fill the GPU, and when a scene is replaced the
/// custom meshes no renderer holds any more go at once (each load builds its scenery anew).
/// Only the GPU buffers are kept: the vertex arrays raylib would hold beside them are freed after the upload.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>Frames a custom mesh may go undrawn before its GPU copy is freed.</summary>
    public const int CustomIdleFrames = 600;

    private readonly Dictionary<long, Entry> _entries = [];
    private readonly List<long> _evict = [];
    private readonly HashSet<long> _held = [];
    private long _frame;

    public int Count => _entries.Count;

    public Rl.Mesh Get(Mesh mesh)
    {
        if (_entries.TryGetValue(mesh.Id, out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Gpu;
        }
        var gpu = Upload(mesh.Data);
        _entries.Add(mesh.Id, new Entry(gpu, mesh.Shape == PrimitiveShape.Custom) { LastUsed = _frame });
        return gpu;
    }

    /// <summary>
    /// Frees every custom mesh that none of <paramref name="renderers"/> draws and that was not
    /// drawn in the frame just finished (the shadow disc and the like are drawn without a renderer).
    /// The set of held meshes is kept and refilled, so a release allocates nothing once it has grown.
    /// </summary>
    public void ReleaseUnheld(IReadOnlyList<MeshRenderer> renderers)
    {
        _held.Clear();
        for (var i = 0; i < renderers.Count; i++) _held.Add(renderers[i].Mesh.Id);
        foreach (var (id, e) in _entries)
            if (e.Custom && e.LastUsed < _frame && !_held.Contains(id)) _evict.Add(id);
        Evict();
        _held.Clear();
    }

    /// <summary>Called once a frame: ages entries and frees idle custom meshes.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (id, e) in _entries)
            if (e.Custom && _frame - e.LastUsed > CustomIdleFrames) _evict.Add(id);
        Evict();
    }

    private void Evict()
    {
        foreach (var id in _evict)
        {
            UnloadMesh(_entries[id].Gpu);
            _entries.Remove(id);
        }
        _evict.Clear();
    }

    public static Rl.Mesh Upload(MeshData data)
    {
        var n = data.VertexCount;
        var mesh = new Rl.Mesh
        {
            VertexCount = n,
            TriangleCount = data.TriangleCount,
            Vertices = (float*)NativeMemory.AllocZeroed((nuint)(n * 3), sizeof(float)),
            Normals = (float*)NativeMemory.AllocZeroed((nuint)(n * 3), sizeof(float)),
            Colors = (byte*)NativeMemory.AllocZeroed((nuint)(n * 4), 1),
            Indices = (ushort*)NativeMemory.AllocZeroed((nuint)data.Indices.Length, sizeof(ushort)),
        };
        var positions = data.Positions;
        var normals = data.Normals;
        for (var i = 0; i < n; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
        }
        // Every mesh carries colours (white when it has none): a missing attribute would read
        // whatever default the GL state last held.
        var colors = data.Colors;
        for (var i = 0; i < n; i++)
        {
            var c = data.HasColors ? colors[i].ToRaylib() : new Rl.Color(255, 255, 255, 255);
            mesh.Colors[i * 4] = c.R;
            mesh.Colors[i * 4 + 1] = c.G;
            mesh.Colors[i * 4 + 2] = c.B;
            mesh.Colors[i * 4 + 3] = c.A;
        }
        var indices = data.Indices;
        for (var i = 0; i < indices.Length; i++) mesh.Indices[i] = indices[i];
        UploadMesh(ref mesh, false);
        // Drawing reads the GPU buffers only. The indices stay: raylib draws indexed only while
        // the mesh still points at them (and they are the smallest of the arrays).
        NativeMemory.Free(mesh.Vertices);
        NativeMemory.Free(mesh.Normals);
        NativeMemory.Free(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        return mesh;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) UnloadMesh(e.Gpu);
        _entries.Clear();
    }

    private sealed class Entry(Rl.Mesh gpu, bool custom)
    {
        public Rl.Mesh Gpu { get; } = gpu;

        public bool Custom { get; } = custom;

        public long LastUsed { get; set; }
    }
}
