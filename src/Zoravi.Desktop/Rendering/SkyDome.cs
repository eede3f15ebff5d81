using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>The sky: a sphere around the camera shaded from the ground colour through the horizon to the top, with the sun's glow.</summary>
internal sealed unsafe class SkyDome : IDisposable
{
    private readonly Rl.Shader _shader;
    private readonly int _top, _horizon, _ground, _lightDir, _lightColor, _sunGlow;
    private Rl.Material _material;

    public SkyDome()
    {
        _shader = LoadShaderFromMemory(Shaders.Build(Shaders.SkyVertex), Shaders.Build(Shaders.SkyFragment));
        if (!IsShaderValid(_shader)) throw new InvalidOperationException("The sky shader did not compile.");
        _top = GetShaderLocation(_shader, "skyTop");
        _horizon = GetShaderLocation(_shader, "skyHorizon");
        _ground = GetShaderLocation(_shader, "skyGround");
        _lightDir = GetShaderLocation(_shader, "lightDir");
        _lightColor = GetShaderLocation(_shader, "lightColor");
        _sunGlow = GetShaderLocation(_shader, "sunGlow");
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public void Draw(Rl.Mesh sphere, in CameraView view, RenderSettings settings, Vector3 lightDir, Vector3 lightColor, float sunGlow)
    {
        SetShaderValue(_shader, _top, settings.SkyTop.Rgb(), Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _horizon, settings.SkyHorizon.Rgb(), Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _ground, settings.SkyGround.Rgb(), Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _lightDir, lightDir, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _lightColor, lightColor, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _sunGlow, sunGlow, Rl.ShaderUniformDataType.Float);
        // Seen from within, pushed onto the far plane by its shader: drawn after the opaque
        // scene, it fills only what nothing else covered.
        var radius = MathF.Max(view.Near * 4f, view.Far * 0.5f);
        var world = Matrix4x4.CreateScale(radius * 2f) * Matrix4x4.CreateTranslation(view.Position);
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableDepthMask();
        Rl.Rlgl.DisableBackfaceCulling();
        // The far plane's depth is 1, which the usual test (less) would reject.
        OpenGl.DepthFunc(OpenGl.GL_LEQUAL);
        DrawMesh(sphere, _material, world.ToRaylibMatrix());
        DrawCounts.Add(1, sphere.TriangleCount);
        OpenGl.DepthFunc(OpenGl.GL_LESS);
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _material.Shader = new Rl.Shader { Id = Rl.Rlgl.GetShaderIdDefault(), Locs = Rl.Rlgl.GetShaderLocsDefault() };
        UnloadMaterial(_material);
        UnloadShader(_shader);
    }
}
