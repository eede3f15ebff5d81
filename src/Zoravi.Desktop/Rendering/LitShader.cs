using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// One build of the lit program with its uniform locations and a material that uses it.
/// Per-draw uniforms are only sent when they change, as each one is a GL call.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _viewPos;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _fog;
    private readonly int _fogColor;
    private readonly int _surface;
    private readonly int _emission;
    private Vector4 _lastSurface = new(float.NaN);
    private Vector3 _lastEmission = new(float.NaN);
    private Rl.Material _material;

    public LitShader(params string[] defines)
    {
        Program = LoadShaderFromMemory(Shaders.Build(Shaders.LitVertex, defines), Shaders.Build(Shaders.LitFragment, defines));
        if (!IsShaderValid(Program)) throw new InvalidOperationException($"The lit shader ({string.Join(", ", defines)}) did not compile.");
        _viewPos = GetShaderLocation(Program, "viewPos");
        _lightDir = GetShaderLocation(Program, "lightDir");
        _lightColor = GetShaderLocation(Program, "lightColor");
        _ambient = GetShaderLocation(Program, "ambient");
        _fog = GetShaderLocation(Program, "fog");
        _fogColor = GetShaderLocation(Program, "fogColor");
        _surface = GetShaderLocation(Program, "surface");
        _emission = GetShaderLocation(Program, "emission");
        _material = LoadMaterialDefault();
        _material.Shader = Program;
    }

    public Rl.Shader Program { get; }

    public void SetFrame(Vector3 viewPos, Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector4 fog, Vector3 fogColor)
    {
        SetShaderValue(Program, _viewPos, viewPos, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(Program, _lightDir, lightDir, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(Program, _lightColor, lightColor, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(Program, _ambient, ambient, Rl.ShaderUniformDataType.Vec3);
        SetShaderValue(Program, _fog, fog, Rl.ShaderUniformDataType.Vec4);
        SetShaderValue(Program, _fogColor, fogColor, Rl.ShaderUniformDataType.Vec3);
        _lastSurface = new Vector4(float.NaN);
        _lastEmission = new Vector3(float.NaN);
    }

    /// <summary>Draws a cached mesh at a world matrix (System.Numerics layout) in a colour.</summary>
    public void Draw(Rl.Mesh mesh, in Matrix4x4 world, Rl.Color color, Shading shading, FogUse fogUse, float rim, Vector3 emission)
    {
        var surface = new Vector4((int)shading, (int)fogUse, rim, 0f);
        if (surface != _lastSurface)
        {
            SetShaderValue(Program, _surface, surface, Rl.ShaderUniformDataType.Vec4);
            _lastSurface = surface;
        }
        if (emission != _lastEmission)
        {
            SetShaderValue(Program, _emission, emission, Rl.ShaderUniformDataType.Vec3);
            _lastEmission = emission;
        }
        _material.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = color;
        DrawMesh(mesh, _material, world.ToRaylibMatrix());
        DrawCounts.Add(1, mesh.TriangleCount);
    }

    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>A mesh in its material: two-sided ones skip culling, mirrored objects (negative scale) cull their other side.</summary>
    public void Draw(Rl.Mesh mesh, Material material, in Matrix4x4 world, FogUse fogUse, float rim)
    {
        var mirrored = world.GetDeterminant() < 0f;
        if (material.DoubleSided) Rl.Rlgl.DisableBackfaceCulling();
        else if (mirrored) Rl.Rlgl.SetCullFace(CullFront);
        Draw(mesh, world, material.Color.ToRaylib(), material.Shading, fogUse, rim, material.Emission.Rgb());
        if (material.DoubleSided) Rl.Rlgl.EnableBackfaceCulling();
        else if (mirrored) Rl.Rlgl.SetCullFace(CullBack);
    }

    public void Dispose()
    {
        // The material's shader is ours; give the material the default one back before unloading it.
        _material.Shader = new Rl.Shader { Id = Rl.Rlgl.GetShaderIdDefault(), Locs = Rl.Rlgl.GetShaderLocsDefault() };
        UnloadMaterial(_material);
        UnloadShader(Program);
    }
}
