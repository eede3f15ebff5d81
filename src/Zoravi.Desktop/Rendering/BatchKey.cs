namespace Zoravi.Desktop;

/// <summary>What instances drawn in one call share: the program, the mesh and every per-draw uniform and face state.</summary>
internal readonly record struct BatchKey(LitShader Shader, Mesh Mesh, Shading Shading, Vector3 Emission, bool DoubleSided, bool Mirrored);
