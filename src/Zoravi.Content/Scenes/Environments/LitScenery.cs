namespace Zoravi.Content;

/// <summary>
/// The pieces of an environment that give off light or add it (crystals, lantern flames, light
/// pools on the ground, braziers): merged like the rest of the scenery, one mesh per material,
/// since a merged mesh carries only one emission.
/// </summary>
public sealed class LitScenery
{
    private readonly SceneBuilder _scene;
    private readonly string _name;
    private readonly Dictionary<Material, StaticMeshBuilder> _builders = [];

    public LitScenery(SceneBuilder scene, string name)
    {
        _scene = scene;
        _name = name;
    }

    /// <summary>A piece of a lit surface that glows in <paramref name="color"/>.</summary>
    public void Glow(Mesh mesh, Vector3 position, Vector3 scale, Color color, float strength = 0.7f, Quaternion? rotation = null) =>
        Add(Paint.Glow(color, strength), mesh, position, scale, rotation);

    /// <summary>Light added over what lies under it (a pool of lamplight, a glow on the water).</summary>
    public void Added(Mesh mesh, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null) =>
        Add(Paint.Additive(color), mesh, position, scale, rotation);

    private void Add(Material material, Mesh mesh, Vector3 position, Vector3 scale, Quaternion? rotation)
    {
        if (!_builders.TryGetValue(material, out var builder)) _builders[material] = builder = new StaticMeshBuilder($"{_name} Lit {_builders.Count}");
        builder.Add(mesh, position, scale, Color.White, rotation);
    }

    public void Finish()
    {
        var holder = _scene.Create($"{_name} Lights");
        foreach (var (material, builder) in _builders)
            foreach (var mesh in builder.Build())
                Primitive.Create(mesh.Name, mesh, material, Vector3.Zero, 1f, holder.Transform);
    }
}
