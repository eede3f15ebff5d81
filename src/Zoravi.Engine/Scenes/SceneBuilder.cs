namespace Zoravi.Engine;

/// <summary>What a scene's set-up code builds into: root objects, added in order.</summary>
public sealed class SceneBuilder
{
    private readonly List<GameObject> _roots = [];

    internal SceneBuilder(World world, Scene scene)
    {
        World = world;
        Scene = scene;
    }

    /// <summary>The world the scene is built for (its services, store and settings).</summary>
    public World World { get; }

    public Scene Scene { get; }

    internal IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Adds a root object (with its children) to the scene.</summary>
    public GameObject Add(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Transform.Parent is not null) throw new ArgumentException($"'{root.Name}' has a parent; add its root instead.", nameof(root));
        _roots.Add(root);
        return root;
    }

    /// <summary>Makes a new root object.</summary>
    public GameObject Create(string name) => Add(new GameObject(name));
}
