using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// One build of the lit program with its uniform locations and a material that uses it, and the
/// same build drawing instances (each with its own transform and colour) for batched meshes.
/// Per-draw uniforms are only sent when they change, as each one is a GL call.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int GlFloat = 0x1406;

    private readonly Uniforms _single;
    private readonly Uniforms _batched;
    private readonly int _viewProjection;
    private Rl.Material _material;

    public LitShader(params string[] defines)
    {
        Program = Compile(defines);
        _single = new Uniforms(Program);
        InstancedProgram = Compile([.. defines, "INSTANCED"]);
        _batched = new Uniforms(InstancedProgram);
        _viewProjection = GetShaderLocation(InstancedProgram, "mvp");
        _material = LoadMaterialDefault();
        _material.Shader = Program;
    }

    public Rl.Shader Program { get; }

    /// <summary>The build that takes a transform and a colour per instance (see <see cref="DrawInstances"/>).</summary>
    public Rl.Shader InstancedProgram { get; }

    public void SetFrame(Vector3 viewPos, Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector4 fog, Vector3 fogColor)
    {
        _single.SetFrame(viewPos, lightDir, lightColor, ambient, fog, fogColor);
        _batched.SetFrame(viewPos, lightDir, lightColor, ambient, fog, fogColor);
    }

    /// <summary>The blob shadow's polygon and rings, for a build with SHADOW_DISC.</summary>
    public void SetDisc(ShadowDiscs.Profile profile)
    {
        _single.SetDisc(profile);
        _batched.SetDisc(profile);
    }

    /// <summary>The view and projection the instances are drawn through (System.Numerics layout).</summary>
    public void SetViewProjection(in Matrix4x4 viewProjection) =>
        SetShaderValueMatrix(InstancedProgram, _viewProjection, viewProjection.ToRaylibMatrix());

    /// <summary>Draws a cached mesh at a world matrix (System.Numerics layout) in a colour.</summary>
    public void Draw(Rl.Mesh mesh, in Matrix4x4 world, Rl.Color color, Shading shading, FogUse fogUse, float rim, Vector3 emission)
    {
        _single.SetSurface(shading, fogUse, rim, emission);
        _material.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = color;
        DrawMesh(mesh, _material, world.ToRaylibMatrix());
        DrawCounts.Add(1, mesh.TriangleCount);
    }

    /// <summary>A mesh in its material: two-sided ones skip culling, mirrored objects (negative scale) cull their other side.</summary>
    public void Draw(Rl.Mesh mesh, Material material, in Matrix4x4 world, FogUse fogUse, float rim)
    {
        var mirrored = world.GetDeterminant() < 0f;
        BeginFaces(material.DoubleSided, mirrored);
        Draw(mesh, world, material.Color.ToRaylib(), material.Shading, fogUse, rim, material.Emission.Rgb());
        EndFaces(material.DoubleSided, mirrored);
    }

    /// <summary>
    /// One draw of <paramref name="count"/> instances of a cached mesh, read from an instance
    /// buffer of <see cref="InstanceData"/> records starting at <paramref name="first"/>.
    /// </summary>
    public void DrawInstances(Rl.Mesh mesh, uint instanceBuffer, int first, int count, in BatchKey key, FogUse fogUse, float rim)
    {
        BeginFaces(key.DoubleSided, key.Mirrored);
        _batched.SetSurface(key.Shading, fogUse, rim, Vector3.Zero);
        Rl.Rlgl.EnableShader(InstancedProgram.Id);
        if (Rl.Rlgl.EnableVertexArray(mesh.VaoId))
        {
            Rl.Rlgl.EnableVertexBuffer(instanceBuffer);
            var offset = first * sizeof(InstanceData);
            for (uint i = 0; i < 4; i++)
            {
                var location = Shaders.InstanceLocation + i;
                Rl.Rlgl.EnableVertexAttribute(location);
                Rl.Rlgl.SetVertexAttribute(location, 4, GlFloat, false, sizeof(InstanceData), offset + (int)i * sizeof(Vector4));
                Rl.Rlgl.SetVertexAttributeDivisor(location, 1);
            }
            Rl.Rlgl.EnableVertexAttribute(Shaders.InstanceEmissionLocation);
            Rl.Rlgl.SetVertexAttribute(Shaders.InstanceEmissionLocation, 3, GlFloat, false, sizeof(InstanceData), offset + sizeof(Matrix4x4));
            Rl.Rlgl.SetVertexAttributeDivisor(Shaders.InstanceEmissionLocation, 1);
            Rl.Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
            Rl.Rlgl.DisableVertexBuffer();
            Rl.Rlgl.DisableVertexArray();
            DrawCounts.Add(1, (long)mesh.TriangleCount * count);
        }
        Rl.Rlgl.DisableShader();
        EndFaces(key.DoubleSided, key.Mirrored);
    }

    private static void BeginFaces(bool doubleSided, bool mirrored)
    {
        if (doubleSided) Rl.Rlgl.DisableBackfaceCulling();
        else if (mirrored) Rl.Rlgl.SetCullFace(CullFront);
    }

    private static void EndFaces(bool doubleSided, bool mirrored)
    {
        if (doubleSided) Rl.Rlgl.EnableBackfaceCulling();
        else if (mirrored) Rl.Rlgl.SetCullFace(CullBack);
    }

    private static Rl.Shader Compile(string[] defines)
    {
        var shader = LoadShaderFromMemory(Shaders.Build(Shaders.LitVertex, defines), Shaders.Build(Shaders.LitFragment, defines));
        if (!IsShaderValid(shader)) throw new InvalidOperationException($"The lit shader ({string.Join(", ", defines)}) did not compile.");
        return shader;
    }

    public void Dispose()
    {
        // The material's shader is ours; give the material the default one back before unloading it.
        _material.Shader = new Rl.Shader { Id = Rl.Rlgl.GetShaderIdDefault(), Locs = Rl.Rlgl.GetShaderLocsDefault() };
        UnloadMaterial(_material);
        UnloadShader(Program);
        UnloadShader(InstancedProgram);
    }

    /// <summary>A program's frame and surface uniforms, with the surface ones sent only on change.</summary>
    private sealed class Uniforms(Rl.Shader program)
    {
        private readonly int _viewPos = GetShaderLocation(program, "viewPos");
        private readonly int _lightDir = GetShaderLocation(program, "lightDir");
        private readonly int _lightColor = GetShaderLocation(program, "lightColor");
        private readonly int _ambient = GetShaderLocation(program, "ambient");
        private readonly int _fog = GetShaderLocation(program, "fog");
        private readonly int _fogColor = GetShaderLocation(program, "fogColor");
        private readonly int _surface = GetShaderLocation(program, "surface");
        private readonly int _emission = GetShaderLocation(program, "emission");
        private readonly int _discShape = GetShaderLocation(program, "discShape");
        private readonly int _ringAlpha = GetShaderLocation(program, "ringAlpha");
        private readonly float[] _rings = new float[ShadowDiscs.MaxRings];
        private ShadowDiscs.Profile? _lastDisc;
        private Vector4 _lastSurface = new(float.NaN);
        private Vector3 _lastEmission = new(float.NaN);

        public void SetFrame(Vector3 viewPos, Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector4 fog, Vector3 fogColor)
        {
            SetShaderValue(program, _viewPos, viewPos, Rl.ShaderUniformDataType.Vec3);
            SetShaderValue(program, _lightDir, lightDir, Rl.ShaderUniformDataType.Vec3);
            SetShaderValue(program, _lightColor, lightColor, Rl.ShaderUniformDataType.Vec3);
            SetShaderValue(program, _ambient, ambient, Rl.ShaderUniformDataType.Vec3);
            SetShaderValue(program, _fog, fog, Rl.ShaderUniformDataType.Vec4);
            SetShaderValue(program, _fogColor, fogColor, Rl.ShaderUniformDataType.Vec3);
            _lastSurface = new Vector4(float.NaN);
            _lastEmission = new Vector3(float.NaN);
        }

        public void SetDisc(ShadowDiscs.Profile profile)
        {
            if (_discShape < 0 || ReferenceEquals(profile, _lastDisc)) return;
            _lastDisc = profile;
            var rings = profile.RingAlpha;
            Array.Clear(_rings);
            rings.CopyTo(_rings, 0);
            SetShaderValue(program, _discShape, new Vector2(profile.Sides, rings.Length), Rl.ShaderUniformDataType.Vec2);
            SetShaderValueV(program, _ringAlpha, _rings, Rl.ShaderUniformDataType.Float, _rings.Length);
        }

        public void SetSurface(Shading shading, FogUse fogUse, float rim, Vector3 emission)
        {
            var surface = new Vector4((int)shading, (int)fogUse, rim, 0f);
            if (surface != _lastSurface)
            {
                SetShaderValue(program, _surface, surface, Rl.ShaderUniformDataType.Vec4);
                _lastSurface = surface;
            }
            if (emission != _lastEmission)
            {
                SetShaderValue(program, _emission, emission, Rl.ShaderUniformDataType.Vec3);
                _lastEmission = emission;
            }
        }
    }
}
