namespace Zoravi.Engine;

/// <summary>
/// A named factory for an object tree: what a scene editor would keep as a prefab.
/// Each instantiation builds a fresh tree; live objects are never cloned.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a detached tree; <see cref="World.Instantiate"/> places and creates it.</summary>
    public GameObject Build()
    {
        var root = _build();
        root.Name = Name;
        return root;
    }

    public override string ToString() => $"Template {Name}";
}
