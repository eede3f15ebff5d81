/*
 * Builds a named object, parents it, places it and gives it a renderer; the uniform-scale overload
 * forwards to the vector one.
 */
namespace Zoravi.Content;

/// <summary>Shorthand for scene code: an object drawn as one mesh.</summary>
public static class Primitive
{
    public static GameObject Create(string name, Mesh mesh, Material material, Vector3 position, Vector3? scale = null, Transform? parent = null)
    {
        var obj = new GameObject(name);
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
        // Position and scale are local, so they are relative to the parent when one is given.
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale ?? Vector3.One;
        obj.AddComponent(new MeshRenderer(mesh, material));
        return obj;
    }

    /// <summary>
    /// Scale is required here, so calls that omit it bind to the other overload.
    /// </summary>
    public static GameObject Create(string name, Mesh mesh, Material material, Vector3 position, float scale, Transform? parent = null) =>
        Create(name, mesh, material, position, new Vector3(scale), parent);
}
