/*
 * Builds the frozen frame once, then redraws it on demand. The constructor culls the world's
 * renderers against the active view and packs the survivors into pieces, which hold managed lists
 * until each is uploaded to its own native arrays and GPU buffers. Draw replays those pieces with
 * the saved view and the current light settings, and can first have each piece recompute its
 * vertices. It all needs an open window. The two shaders stay with the caller, while Dispose
 * releases only the meshes.
 */
using System.Runtime.InteropServices;
using Zoravi.Desktop;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.RenderBench;

/// <summary>
/// The meshes of one drawn frame, frozen: every mesh the game's renderer would draw from that
/// view, baked into world space (colour into the vertices) and cut into pieces of at most a given
/// number of triangles and the 65,536 vertices a 16-bit index reaches, one program per piece (round
/// shapes lit per pixel, flat ones per vertex, as the game draws them). Drawn bare: the camera set
/// up, then one plain mesh draw per piece with the game's lit program, nothing else. With
/// <see cref="Rebuild"/> every vertex is moved on the CPU and sent again each frame, as one
/// dynamic mesh per frame would be.
/// </summary>
internal sealed unsafe class BareMeshes : IDisposable
{
    private const int MaxVertices = 65536;

    private readonly List<Piece> _pieces = [];
    private readonly CameraView _view;
    private readonly LitShader _round;
    private readonly LitShader _flat;
    private readonly Vector4 _fog;
    private readonly RenderSettings _settings;

    /// <summary>
    /// The world must already have an active view, or reading its value throws.
    /// </summary>
    public BareMeshes(World world, int maxTrianglesPerPiece, LitShader round, LitShader flat)
    {
        _settings = world.Render;
        _view = _settings.ActiveView!.Value;
        _round = round;
        _flat = flat;
        var frustum = new Frustum(_view.ViewMatrix * _view.ProjectionMatrix(Letterbox.VirtualWidth / Letterbox.VirtualHeight));
        // A fog end at or before the start counts as no fog, passed to the shader as 0 in the
        // third component.
        var fogOn = _settings.FogEnabled && _settings.FogEnd > _settings.FogStart;
        _fog = new Vector4(_settings.FogStart, _settings.FogEnd, fogOn ? 1f : 0f, 0f);
        foreach (var isFlat in new[] { false, true })
        {
            // Starting each pass without a piece keeps round and flat meshes apart, since a piece
            // is drawn with one program.
            Piece? piece = null;
            foreach (var r in _settings.Renderers)
            {
                var data = r.Mesh.Data;
                if (data.IsFlat != isFlat) continue;
                var m = r.Transform.LocalToWorld;
                // The longest matrix row is the largest axis scale, so the bounding sphere still
                // encloses an unevenly scaled mesh: scales 1, 3 and 2 give 3.
                var scale = MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13, MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
                if (!frustum.MayContain(m.Translation, data.BoundingRadius * scale)) continue;
                // Meshes are never split. With a cap of 1,000, a piece holding 900 triangles is
                // closed when a mesh of 200 arrives, and a single mesh of 1,500 gets a piece that
                // exceeds the cap.
                if (piece is null || piece.Vertices + data.VertexCount > MaxVertices || piece.Triangles + data.TriangleCount > maxTrianglesPerPiece)
                {
                    piece = new Piece(isFlat);
                    _pieces.Add(piece);
                }
                piece.Add(data, m, r.Material.Color);
            }
        }
        foreach (var p in _pieces) p.Upload();
    }

    public int Draws => _pieces.Count;

    public long Triangles => _pieces.Sum(p => (long)p.Triangles);

    public void Draw(bool rebuild)
    {
        var viewMatrix = _view.ViewMatrix;
        var projection = _view.ProjectionMatrix(Letterbox.VirtualWidth / Letterbox.VirtualHeight);
        BeginDrawing();
        ClearBackground(_settings.SkyHorizon.ToRaylib());
        // Flushes what raylib has queued before the matrices change, or it would be drawn with the
        // 3D camera.
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.PushMatrix();
        Rl.Rlgl.LoadIdentity();
        // No transpose is needed: the row-vector layout of Matrix4x4 has the same memory order as
        // OpenGL's column-major matrices.
        Rl.Rlgl.MultMatrixf((float*)&projection);
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.MultMatrixf((float*)&viewMatrix);
        Rl.Rlgl.EnableDepthTest();
        var sun = _settings.Sun;
        var light = sun is null ? new Vector3(1f, 0.97f, 0.9f) : sun.Color.Rgb() * sun.Intensity;
        foreach (var shader in new[] { _round, _flat })
            shader.SetFrame(_view.Position, _settings.LightDirection, light, _settings.AmbientLight.Rgb(), _fog, _settings.EffectiveFogColor.Rgb());
        foreach (var p in _pieces)
        {
            // Rebuilding comes before the draw so that this frame uses the new buffers. Placement
            // and colour are already in the vertices, hence the identity matrix and white tint
            // below.
            if (rebuild) p.Rebuild();
            (p.Flat ? _flat : _round).Draw(p.Gpu, Matrix4x4.Identity, Rl.Color.White, Shading.Toon, FogUse.Mix, 0.4f, Vector3.Zero);
        }
        // Restores the projection pushed above, so that EndDrawing works with the 2D state it
        // began with.
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.PopMatrix();
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.DisableDepthTest();
        EndDrawing();
    }

    public void Dispose()
    {
        foreach (var p in _pieces) UnloadMesh(p.Gpu);
    }

    /// <summary>One merged mesh, with its parts' local vertices and placements kept for rebuilding.</summary>
    private sealed class Piece(bool flat)
    {
        /// <summary>
        /// First is the part's starting vertex within the piece, which lets Transform write each
        /// part back to its own range.
        /// </summary>
        private readonly List<(MeshData Data, Matrix4x4 World, int First)> _parts = [];
        private readonly List<ushort> _indices = [];
        private Color[] _colors = [];

        public bool Flat { get; } = flat;

        public int Vertices { get; private set; }

        public int Triangles => _indices.Count / 3;

        /// <summary>
        /// A field, because UploadMesh takes it by reference and writes the buffer ids into it.
        /// </summary>
        public Rl.Mesh Gpu;

        public void Add(MeshData data, in Matrix4x4 world, Color color)
        {
            _parts.Add((data, world, Vertices));
            var first = Vertices;
            Array.Resize(ref _colors, first + data.VertexCount);
            for (var i = 0; i < data.VertexCount; i++)
            {
                var c = data.HasColors ? data.Colors[i] : Color.White;
                _colors[first + i] = new Color(c.R * color.R, c.G * color.G, c.B * color.B, c.A * color.A);
            }
            // Indices shift by the vertices already present: after 100 vertices, index 5 becomes
            // 105. The 65,536 limit keeps the highest at 65,535, which still fits a ushort.
            foreach (var index in data.Indices) _indices.Add((ushort)(first + index));
            Vertices += data.VertexCount;
        }

        /// <summary>
        /// Call once, after the last Add, because the array sizes are fixed here. The arrays must
        /// exist before Transform fills them, and they stay allocated for Rebuild to reuse.
        /// </summary>
        public void Upload()
        {
            Gpu = new Rl.Mesh
            {
                VertexCount = Vertices,
                TriangleCount = Triangles,
                Vertices = (float*)NativeMemory.AllocZeroed((nuint)(Vertices * 3), sizeof(float)),
                Normals = (float*)NativeMemory.AllocZeroed((nuint)(Vertices * 3), sizeof(float)),
                Colors = (byte*)NativeMemory.AllocZeroed((nuint)(Vertices * 4), 1),
                Indices = (ushort*)NativeMemory.AllocZeroed((nuint)_indices.Count, sizeof(ushort)),
            };
            Transform();
            for (var i = 0; i < Vertices; i++)
            {
                var c = _colors[i].ToRaylib();
                Gpu.Colors[i * 4] = c.R;
                Gpu.Colors[i * 4 + 1] = c.G;
                Gpu.Colors[i * 4 + 2] = c.B;
                Gpu.Colors[i * 4 + 3] = c.A;
            }
            for (var i = 0; i < _indices.Count; i++) Gpu.Indices[i] = _indices[i];
            // True asks for dynamic buffers, which suits the repeated updates in Rebuild.
            UploadMesh(ref Gpu, true);
        }

        /// <summary>Every vertex placed again and both buffers sent, as a mesh rebuilt each frame costs.</summary>
        public void Rebuild()
        {
            Transform();
            // Buffer 0 holds positions and 2 normals; colours and indices don't change. Sizes are
            // in bytes, so 1,000 vertices send 12,000 for each.
            UpdateMeshBuffer(Gpu, 0, Gpu.Vertices, Vertices * 3 * sizeof(float), 0);
            UpdateMeshBuffer(Gpu, 2, Gpu.Normals, Vertices * 3 * sizeof(float), 0);
        }

        /// <summary>
        /// Starts from the local vertices every time, so repeated calls don't accumulate movement.
        /// </summary>
        private void Transform()
        {
            foreach (var (data, world, first) in _parts)
            {
                Matrix4x4.Invert(world, out var inverse);
                // The inverse transpose keeps normals perpendicular under uneven scale: doubling x
                // turns (1, 1, 0) into (0.5, 1, 0) before normalising.
                var normalMatrix = Matrix4x4.Transpose(inverse);
                var positions = data.Positions;
                var normals = data.Normals;
                for (var i = 0; i < positions.Length; i++)
                {
                    var p = Vector3.Transform(positions[i], world);
                    var n = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
                    var at = (first + i) * 3;
                    Gpu.Vertices[at] = p.X;
                    Gpu.Vertices[at + 1] = p.Y;
                    Gpu.Vertices[at + 2] = p.Z;
                    Gpu.Normals[at] = n.X;
                    Gpu.Normals[at + 1] = n.Y;
                    Gpu.Normals[at + 2] = n.Z;
                }
            }
        }
    }
}
