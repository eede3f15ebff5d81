using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// The sky: shaded from the ground colour through the horizon to the top, with the sun's glow,
/// in every direction the scene leaves uncovered. Drawn after the opaque scene as one triangle
/// over the viewport on the far plane, it costs a depth test a pixel and a colour only where it shows.
/// </summary>
internal sealed unsafe class SkyDome : IDisposable
{
    private readonly Rl.Shader _shader;
    private readonly int _clipToWorld, _top, _horizon, _ground, _lightDir, _lightColor, _sunGlow;
    private readonly Rl.Mesh _cover;
    private Rl.Material _material;

    public SkyDome()
    {
        _shader = LoadShaderFromMemory(Shaders.Build(Shaders.SkyVertex), Shaders.Build(Shaders.SkyFragment));
        if (!IsShaderValid(_shader)) throw new InvalidOperationException("The sky shader did not compile.");
        _clipToWorld = GetShaderLocation(_shader, "clipToWorld");
        _top = GetShaderLocation(_shader, "skyTop");
        _horizon = GetShaderLocation(_shader, "skyHorizon");
        _ground = GetShaderLocation(_shader, "skyGround");
        _lightDir = GetShaderLocation(_shader, "lightDir");
        _lightColor = GetShaderLocation(_shader, "lightColor");
        _sunGlow = GetShaderLocation(_shader, "sunGlow");
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
        // Clip-space corners of one triangle holding the square from (-1, -1) to (1, 1).
        _cover = MeshCache.Upload(Mesh.Custom("Sky cover", [new(-1f, -1f, 0f), new(3f, -1f, 0f), new(-1f, 3f, 0f)], [0, 1, 2]).Data);
    }

    /// <param name="viewProjection">The frame's view and projection (System.Numerics layout).</param>
    public void Draw(in Matrix4x4 viewProjection, RenderSettings settings, Vector3 lightDir, Vector3 lightColor, float sunGlow)
    {
        if (!Matrix4x4.Invert(viewProjection, out var clipToWorld)) return;
        SetShaderValueMatrix(_shader, _clipToWorld, clipToWorld.ToRaylibMatrix());
        SetShaderValue(_shader, _top, settings.SkyTop.Rgb(), Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _horizon, settings.SkyHorizon.Rgb(), Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _ground, settings.SkyGround.Rgb(), Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _lightDir, lightDir, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _lightColor, lightColor, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _sunGlow, sunGlow, Rl.ShaderUniformDataType.Float);
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableDepthMask();
        Rl.Rlgl.DisableBackfaceCulling();
        // The far plane's depth is 1, which the usual test (less) would reject.
        OpenGl.DepthFunc(OpenGl.GL_LEQUAL);
        DrawMesh(_cover, _material, Matrix4x4.Identity.ToRaylibMatrix());
        DrawCounts.Add(1, _cover.TriangleCount);
        OpenGl.DepthFunc(OpenGl.GL_LESS);
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _material.Shader = new Rl.Shader { Id = Rl.Rlgl.GetShaderIdDefault(), Locs = Rl.Rlgl.GetShaderLocsDefault() };
        UnloadMaterial(_material);
        UnloadShader(_shader);
        UnloadMesh(_cover);
    }
}
