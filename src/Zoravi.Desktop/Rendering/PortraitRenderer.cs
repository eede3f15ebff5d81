/*
 * Ensure walks a built template's object tree, collects its enabled mesh renderers with their
 * world matrices, frames their joint bounds with a camera and draws them into a render texture
 * cached by template. TryGet only reads that cache, so a template has no picture until Ensure has
 * run for it. The mesh cache and shader are borrowed from the caller; only the textures belong to
 * this class.
 */
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// Pictures of models for the UI (costume portraits): the template is built once, detached from
/// any world, drawn from in front into a texture with a transparent background, and kept.
/// </summary>
internal sealed unsafe class PortraitRenderer : IDisposable
{
    public const int Size = 256;

    private readonly MeshCache _meshes;
    private readonly LitShader _shader;
    private readonly Dictionary<Template, Rl.RenderTexture2D> _portraits = [];
    private readonly ILog _log;

    public PortraitRenderer(MeshCache meshes, LitShader shader, ILog log)
    {
        _meshes = meshes;
        _shader = shader;
        _log = log;
    }

    public int Count => _portraits.Count;

    /// <summary>
    /// Never renders. Raylib stores render textures bottom row first, so a caller drawing this one
    /// upright needs a negative source height.
    /// </summary>
    public bool TryGet(Template model, out Rl.Texture2D texture)
    {
        if (_portraits.TryGetValue(model, out var target))
        {
            texture = target.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    /// <summary>Renders the model's portrait if it has none yet. Call outside any drawing pass.</summary>
    public void Ensure(Template model)
    {
        if (_portraits.ContainsKey(model)) return;
        GameObject root;
        try
        {
            root = model.Build();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            _log.Warning($"Could not build '{model.Name}' for its portrait: {e.Message}");
            root = new GameObject(model.Name);
        }
        var parts = new List<(MeshRenderer Renderer, Matrix4x4 World)>();
        Collect(root, parts);

        var target = LoadRenderTexture(Size, Size);
        SetTextureFilter(target.Texture, Rl.TextureFilter.Bilinear);
        BeginTextureMode(target);
        ClearBackground(new Rl.Color(0, 0, 0, 0));
        // With no parts the bounds would stay inverted (MaxValue to MinValue) and give no usable
        // camera.
        if (parts.Count > 0) DrawParts(parts);
        EndTextureMode();
        _portraits[model] = target;
    }

    private static void Collect(GameObject obj, List<(MeshRenderer, Matrix4x4)> parts)
    {
        // Returning here drops the whole subtree, so active children of an inactive object are
        // left out too.
        if (!obj.ActiveSelf) return;
        foreach (var c in obj.Components)
            if (c is MeshRenderer { Enabled: true } r) parts.Add((r, r.Transform.LocalToWorld));
        foreach (var child in obj.Transform.Children) Collect(child.GameObject, parts);
    }

    private void DrawParts(List<(MeshRenderer Renderer, Matrix4x4 World)> parts)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (r, world) in parts)
        {
            var data = r.Mesh.Data;
            // The bits of i pick the corner: 5 (binary 101) is max X, min Y, max Z. Transforming
            // all eight keeps the box right for rotated parts.
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3(
                    (i & 1) == 0 ? data.BoundsMin.X : data.BoundsMax.X,
                    (i & 2) == 0 ? data.BoundsMin.Y : data.BoundsMax.Y,
                    (i & 4) == 0 ? data.BoundsMin.Z : data.BoundsMax.Z);
                var p = Vector3.Transform(corner, world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        var centre = (min + max) * 0.5f;
        var extent = MathF.Max(max.Y - min.Y, MathF.Max(max.X - min.X, max.Z - min.Z)) * 0.5f;
        const float fov = 30f;
        // For bounds 1 × 2 × 1, extent is 1, so 1 / tan 15° ≈ 3.73, times the 1.15 margin ≈ 4.29,
        // plus half the depth gives about 4.79.
        var distance = extent / MathF.Tan(fov * 0.5f * MathUtil.Deg2Rad) * 1.15f + (max.Z - min.Z) * 0.5f;
        // Models face −Z: the camera stands on that side, a little above, looking back at them.
        var eye = centre + Vector3.Normalize(new Vector3(0.25f, 0.18f, -1f)) * distance;
        var view = new CameraView(eye, MathUtil.LookRotation(centre - eye, Vector3.UnitY), fov, 0.05f, distance * 4f);
        var projection = view.ProjectionMatrix(1f);
        var viewMatrix = view.ViewMatrix;

        // Flushes what Raylib has queued, which would otherwise be drawn with the matrices set
        // below.
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.PushMatrix();
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.MultMatrixf((float*)&projection);
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.MultMatrixf((float*)&viewMatrix);
        Rl.Rlgl.EnableDepthTest();

        var light = Vector3.Normalize(new Vector3(-0.4f, -0.7f, 0.6f));
        // The zero fog vector switches fog off in the shader. The light travels towards +Z, so it
        // strikes the side the camera sees.
        _shader.SetFrame(eye, light, new Vector3(1f, 0.97f, 0.92f), new Vector3(0.5f, 0.5f, 0.58f), Vector4.Zero, Vector3.Zero);
        foreach (var (r, world) in parts)
        {
            _shader.Draw(_meshes.Get(r.Mesh), r.Material, world, FogUse.Mix, 0.4f);
        }

        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.PopMatrix();
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        // Textures handed out by TryGet are invalid from here on.
        foreach (var target in _portraits.Values) UnloadRenderTexture(target);
        _portraits.Clear();
    }
}
