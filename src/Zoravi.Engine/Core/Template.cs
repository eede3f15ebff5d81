namespace Zoravi.Engine;

/// <summary>
/// A named factory for an object tree: what a scene editor would keep as a prefab.
/// Each instantiation builds a fresh tree; live objects are never cloned. A reusable template's
/// copy that ends as it was built is kept by its world and comes back as the next copy, put back
/// as built (see <see cref="Component.OnReuse"/>), so effects made many times a fight are not
/// garbage each time.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build, bool reusable = false)
    {
        Name = name;
        _build = build;
        Reusable = reusable;
    }

    public string Name { get; }

    /// <summary>
    /// Copies are reused. Only for fire-and-forget trees (nothing keeps a reference past their
    /// end) whose components all put themselves back in <see cref="Component.OnReuse"/>.
    /// </summary>
    public bool Reusable { get; }

    /// <summary>Builds a detached tree; <see cref="World.Instantiate"/> places and creates it.</summary>
    public GameObject Build()
    {
        var root = _build();
        root.Name = Name;
        return root;
    }

    public override string ToString() => $"Template {Name}";
}
