namespace Zoravi.Desktop;

/// <summary>What instances drawn in one call share: the program, the mesh, the shading and the face state (colour and emission go per instance).</summary>
internal readonly record struct BatchKey(LitShader Shader, Mesh Mesh, Shading Shading, bool DoubleSided, bool Mirrored);
