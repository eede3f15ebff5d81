using System.Diagnostics;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// Draws a world's frame: the 3D scene from the active view (sky, opaque meshes, blob shadows,
/// see-through meshes, texts, particles), scaled by the quality's render scale into the
/// letterboxed picture, then the overlays in canvas pixels, then presents. The host calls it
/// between <see cref="World.Update"/> and <see cref="World.EndFrame"/>, so end-of-frame routines
/// and the screen capture see the finished frame.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const float Aspect = Letterbox.VirtualWidth / Letterbox.VirtualHeight;

    private readonly MeshCache _meshes = new();
    private readonly LitShader _vertexLit = new();
    private readonly LitShader _flatLit = new("TOON_BANDS");
    private readonly LitShader _flatLayered = new("TOON_BANDS", "LAYERED_FOG");
    private readonly LitShader _pixelLit = new("PER_PIXEL");
    private readonly LitShader _layeredLit = new("PER_PIXEL", "LAYERED_FOG");
    private readonly LitShader _shadowLit = new("SHADOW_DISC");
    private readonly LitShader _shadowLayered = new("SHADOW_DISC", "LAYERED_FOG");
    private readonly SkyDome _sky = new();
    private readonly TextMeshDrawer _texts;
    private readonly ParticleDrawer _particles = new();
    private readonly InstanceBatches _batches = new();
    private readonly List<IOverlayDrawer> _overlays = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = [];
    private readonly List<(MeshRenderer Renderer, Matrix4x4 World)> _flat = [];
    private readonly ScreenCapture _capture;
    private Rl.RenderTexture2D _target;
    private bool _hasTarget;
    private bool _disposed;
    private Scene? _shownScene;
    private int _shownSceneCount;
    private readonly bool _scaleRendering;
    // The frame's fog, read by one delegate made once (a local function would be a new closure every frame).
    private readonly Func<float, float> _fogAt;
    private bool _fogOn;
    private float _fogStart;
    private float _fogEnd;

    /// <param name="scaleRendering">
    /// Draw the 3D at the quality's render scale. Off on a software renderer: there the offscreen
    /// pass and its blit cost more than the pixels they save (about 3 ms a frame on llvmpipe).
    /// </param>
    public SceneRenderer(ScreenCapture capture, Func<Rl.Font> font, ILog log, bool scaleRendering = true)
    {
        _capture = capture;
        _scaleRendering = scaleRendering;
        _texts = new TextMeshDrawer(font);
        _fogAt = FogAt;
        Portraits = new PortraitRenderer(_meshes, _pixelLit, log);
    }

    /// <summary>Model pictures for the UI, drawn with this renderer's meshes and light.</summary>
    public PortraitRenderer Portraits { get; }

    /// <summary>Particles drawn in the last frame.</summary>
    public int LastParticleCount => _particles.LastParticleCount;

    /// <summary>Meshes drawn in the last frame, after culling.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Seconds the last frame took to submit its drawing, up to the present.</summary>
    public double LastSubmitSeconds { get; private set; }

    /// <summary>Seconds the last frame's present took, with the wait for the asked frame rate.</summary>
    public double LastPresentSeconds { get; private set; }

    /// <summary>
    /// Meshes that share a mesh and a look are drawn as one instanced call (on by default). Off,
    /// every mesh is its own draw: the reference the batched picture is checked and timed against.
    /// </summary>
    public bool Batching { get; set; } = true;

    /// <summary>The parts of the 3D pass drawn (all in the game; the render bench leaves one out at a time).</summary>
    public ScenePasses Passes { get; set; } = ScenePasses.All;

    private float FogAt(float distance) => _fogOn ? Math.Clamp((distance - _fogStart) / (_fogEnd - _fogStart), 0f, 1f) : 0f;

    public void AddOverlay(IOverlayDrawer overlay) => _overlays.Add(overlay);

    public void Draw(World world)
    {
        var started = Stopwatch.GetTimestamp();
        var letterbox = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        var preset = world.Quality.Preset;
        foreach (var overlay in _overlays) overlay.PrepareOverlay(world);
        var direct = preset.RenderScale >= 0.999f || !_scaleRendering;
        if (!direct && letterbox.Width > 0)
        {
            var w = Math.Max(16, (int)MathF.Round(letterbox.Width * preset.RenderScale));
            var h = Math.Max(9, (int)MathF.Round(letterbox.Height * preset.RenderScale));
            EnsureTarget(w, h);
            BeginTextureMode(_target);
            ClearBackground(world.Render.SkyHorizon.ToRaylib());
            Draw3D(world, preset, 0, 0, w, h, w, h);
            EndTextureMode();
        }

        BeginDrawing();
        ClearBackground(Rl.Color.Black);
        if (letterbox.Width > 0)
        {
            if (direct)
            {
                Draw3D(world, preset, letterbox.X, letterbox.Y, letterbox.Width, letterbox.Height, GetRenderWidth(), GetRenderHeight());
            }
            else
            {
                var src = new Rl.Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
                var dst = new Rl.Rectangle(letterbox.X, letterbox.Y, letterbox.Width, letterbox.Height);
                DrawTexturePro(_target.Texture, src, dst, Vector2.Zero, 0f, Rl.Color.White);
            }

            var canvas = new Rl.Camera2D(new Vector2(letterbox.X, letterbox.Y), Vector2.Zero, 0f, letterbox.Scale);
            BeginScissorMode(letterbox.X, letterbox.Y, letterbox.Width, letterbox.Height);
            BeginMode2D(canvas);
            foreach (var overlay in _overlays) overlay.DrawOverlay(world, letterbox);
            EndMode2D();
            EndScissorMode();
        }
        var submitted = Stopwatch.GetTimestamp();
        EndDrawing();
        LastSubmitSeconds = Stopwatch.GetElapsedTime(started, submitted).TotalSeconds;
        LastPresentSeconds = Stopwatch.GetElapsedTime(submitted).TotalSeconds;
        _capture.FrameFinished();
        ReleaseMeshesOfGoneScenes(world);
        _meshes.EndFrame();
    }

    /// <summary>GPU meshes held now (for the frame log).</summary>
    public int MeshCount => _meshes.Count;

    /// <summary>
    /// In the first frame drawn after the scenes changed, the meshes only the scenes gone used are
    /// freed, and the C heap gives the pages they and the driver's copies held back to the system.
    /// </summary>
    private void ReleaseMeshesOfGoneScenes(World world)
    {
        var scenes = world.Scenes;
        if (ReferenceEquals(scenes.Active, _shownScene) && scenes.Loaded.Count == _shownSceneCount) return;
        _shownScene = scenes.Active;
        _shownSceneCount = scenes.Loaded.Count;
        _meshes.ReleaseUnheld(world.Render.Renderers);
        LibC.ReturnFreedMemory();
    }

    /// <summary>The 3D scene into a viewport of the bound framebuffer (y measured from its top), which is restored after.</summary>
    private void Draw3D(World world, QualityPreset preset, int x, int y, int w, int h, int framebufferWidth, int framebufferHeight)
    {
        var settings = world.Render;
        var view = settings.ActiveView ?? new CameraView(new Vector3(0f, 1.6f, 6f), Quaternion.Identity);
        var viewMatrix = view.ViewMatrix;
        var projection = view.ProjectionMatrix(Aspect);
        var frustum = new Frustum(viewMatrix * projection);

        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.Viewport(x, framebufferHeight - y - h, w, h);
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.PushMatrix();
        Rl.Rlgl.LoadIdentity();
        // System.Numerics' row-vector layout is GL's column-major array as it lies in memory.
        Rl.Rlgl.MultMatrixf((float*)&projection);
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.MultMatrixf((float*)&viewMatrix);
        Rl.Rlgl.EnableDepthTest();

        var lightDir = settings.LightDirection;
        var sun = settings.Sun;
        var lightColor = sun is null ? new Vector3(1f, 0.97f, 0.9f) : sun.Color.Rgb() * sun.Intensity;
        // The look of the scene on show, read once for the frame.
        var fogStart = settings.FogStart;
        var fogEnd = settings.FogEnd;
        var passes = Passes;
        var fogOn = settings.FogEnabled && fogEnd > fogStart && (passes & ScenePasses.Fog) != 0;
        var fog = new Vector4(fogStart, fogEnd, fogOn ? 1f : 0f, 0f);
        var fogColor = settings.EffectiveFogColor.Rgb();
        // Round shapes get light per pixel; flat faces are exact per vertex, and far cheaper to fill.
        LitShader round, flat;
        if (!preset.PerPixelLighting) round = flat = _vertexLit;
        else if (preset.Fog == FogDetail.Layered) (round, flat) = (_layeredLit, _flatLayered);
        else (round, flat) = (_pixelLit, _flatLit);
        var rim = preset.PerPixelLighting ? 0.4f : 0f;
        (_fogOn, _fogStart, _fogEnd) = (fogOn, fogStart, fogEnd);

        var ambient = settings.AmbientLight.Rgb();
        round.SetFrame(view.Position, lightDir, lightColor, ambient, fog, fogColor);
        if (flat != round) flat.SetFrame(view.Position, lightDir, lightColor, ambient, fog, fogColor);
        // Shadows take the flat pieces' fog.
        var shadow = flat == _flatLayered ? _shadowLayered : _shadowLit;
        shadow.SetFrame(view.Position, lightDir, lightColor, ambient, fog, fogColor);
        var batching = Batching;
        if (batching)
        {
            var viewProjection = viewMatrix * projection;
            round.SetViewProjection(viewProjection);
            if (flat != round) flat.SetViewProjection(viewProjection);
            shadow.SetViewProjection(viewProjection);
            _batches.BeginFrame();
        }

        var drawn = 0;
        _transparent.Clear();
        _flat.Clear();
        foreach (var r in settings.Renderers)
        {
            var world4 = r.Transform.LocalToWorld;
            var data = r.Mesh.Data;
            var centre = world4.Translation;
            if (!frustum.MayContain(centre, data.BoundingRadius * MaxScale(world4))) continue;
            var material = r.Material;
            if (material.IsTransparent) _transparent.Add((r, Vector3.DistanceSquared(centre, view.Position)));
            // Flat pieces after round ones: big floors drawn last lose their hidden pixels to the depth test.
            else if (data.IsFlat) _flat.Add((r, world4));
            else if (batching) AddOpaque(round, r, world4);
            else drawn += DrawOpaque(round, r, world4, rim);
        }
        foreach (var (r, world4) in _flat)
        {
            if (batching) AddOpaque(flat, r, world4);
            else drawn += DrawOpaque(flat, r, world4, rim);
        }
        if (batching) drawn += _batches.Flush(_meshes, FogUse.Mix, rim);

        if ((passes & ScenePasses.Sky) != 0)
            _sky.Draw(viewMatrix * projection, settings, lightDir, lightColor, preset.Fog == FogDetail.Layered ? 1f : 0.4f);
        if ((passes & ScenePasses.Shadows) != 0) DrawShadows(settings, preset, shadow, frustum);

        if (_transparent.Count > 0 && (passes & ScenePasses.Transparent) != 0)
        {
            _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
            Rl.Rlgl.DisableDepthMask();
            var blend = Rl.BlendMode.Alpha;
            // Neighbours in the far-to-near order that share a mesh and a look go out as one draw, in the same order.
            BatchKey? run = null;
            var runFog = FogUse.Mix;
            foreach (var (r, _) in _transparent)
            {
                var material = r.Material;
                var additive = material.EffectiveBlend == Engine.BlendMode.Additive;
                var wanted = additive ? Rl.BlendMode.Additive : Rl.BlendMode.Alpha;
                var fogUse = additive ? FogUse.Darken : FogUse.Mix;
                var shader = r.Mesh.Data.IsFlat ? flat : round;
                var world4 = r.Transform.LocalToWorld;
                var key = new BatchKey(shader, r.Mesh, material.Shading, material.DoubleSided, world4.GetDeterminant() < 0f);
                if (batching && run is { } open && (open != key || wanted != blend))
                {
                    drawn += _batches.Flush(_meshes, runFog, rim);
                    run = null;
                }
                if (wanted != blend)
                {
                    EndBlendMode();
                    if (wanted != Rl.BlendMode.Alpha) BeginBlendMode(wanted);
                    blend = wanted;
                }
                if (batching)
                {
                    _batches.Add(key, world4, material.Color.ToRaylib(), material.Emission.Rgb());
                    run = key;
                    runFog = fogUse;
                }
                else
                {
                    DrawSurface(shader, r.Mesh, material, world4, fogUse, rim);
                    drawn++;
                }
            }
            if (batching) drawn += _batches.Flush(_meshes, runFog, rim);
            if (blend != Rl.BlendMode.Alpha) EndBlendMode();
            Rl.Rlgl.EnableDepthMask();
        }

        if ((passes & ScenePasses.Texts) != 0) _texts.Draw(settings, view, frustum, _fogAt);
        if ((passes & ScenePasses.Particles) != 0) _particles.Draw(world.Particles, view, _fogAt);

        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.PopMatrix();
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.DisableDepthTest();
        Rl.Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
        LastDrawCount = drawn;
    }

    private void AddOpaque(LitShader shader, MeshRenderer r, in Matrix4x4 world)
    {
        var material = r.Material;
        var key = new BatchKey(shader, r.Mesh, material.Shading, material.DoubleSided, world.GetDeterminant() < 0f);
        _batches.Add(key, world, material.Color.ToRaylib(), material.Emission.Rgb());
    }

    private int DrawOpaque(LitShader shader, MeshRenderer r, in Matrix4x4 world, float rim)
    {
        var material = r.Material;
        DrawSurface(shader, r.Mesh, material, world, FogUse.Mix, rim);
        return 1;
    }

    private void DrawSurface(LitShader shader, Mesh mesh, Material material, in Matrix4x4 world, FogUse fogUse, float rim) =>
        shader.Draw(_meshes.Get(mesh), material, world, fogUse, rim);

    private void DrawShadows(RenderSettings settings, QualityPreset preset, LitShader shader, Frustum frustum)
    {
        if (settings.Shadows.Count == 0) return;
        shader.SetDisc(ShadowDiscs.For(preset.Shadows));
        var discMesh = ShadowDiscs.Square;
        var disc = _meshes.Get(discMesh);
        var batching = Batching;
        // Black discs blended over each other darken alike in any order, so one draw holds them all.
        var key = new BatchKey(shader, discMesh, Shading.Unlit, false, false);
        Rl.Rlgl.DisableDepthMask();
        foreach (var shadow in settings.Shadows)
        {
            var (centre, radius, opacity) = shadow.Footprint();
            if (opacity <= 0.005f || radius <= 0f || !frustum.MayContain(centre, radius)) continue;
            // Lifted off the ground a little so it never fights with it for depth.
            var world = Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(centre + new Vector3(0f, 0.02f, 0f));
            var color = new Rl.Color((byte)0, (byte)0, (byte)0, RaylibConvert.ToByte(opacity));
            if (batching) _batches.Add(key, world, color, Vector3.Zero);
            else shader.Draw(disc, world, color, Shading.Unlit, FogUse.FadeOut, 0f, Vector3.Zero);
        }
        if (batching) _batches.Flush(_meshes, FogUse.FadeOut, 0f);
        Rl.Rlgl.EnableDepthMask();
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private void EnsureTarget(int w, int h)
    {
        if (_hasTarget && _target.Texture.Width == w && _target.Texture.Height == h) return;
        if (_hasTarget) UnloadRenderTexture(_target);
        _target = LoadRenderTexture(w, h);
        SetTextureFilter(_target.Texture, Rl.TextureFilter.Bilinear);
        _hasTarget = true;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_hasTarget) UnloadRenderTexture(_target);
        Portraits.Dispose();
        _particles.Dispose();
        _batches.Dispose();
        _meshes.Dispose();
        _vertexLit.Dispose();
        _flatLit.Dispose();
        _flatLayered.Dispose();
        _pixelLit.Dispose();
        _layeredLit.Dispose();
        _shadowLit.Dispose();
        _shadowLayered.Dispose();
        _sky.Dispose();
    }
}
