namespace Zoravi.Engine;

/// <summary>
/// A node of a scene: name, tag, layer, active flag, transform and components.
/// Built detached (by a scene builder or a template) and brought to life when it enters a world.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private static long s_nextId;

    private readonly List<Component> _components = [];
    private string _tag = Untagged;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
        Transform = new Transform(this);
        if (parent is not null) Transform.SetParent(parent.Transform, worldPositionStays: false);
    }

    /// <summary>Creation order (a reused copy is created anew); find-by-tag and find-by-type answer in this order.</summary>
    public long Id { get; private set; }

    /// <summary>Bumped each time a reused copy comes back, so a call meant for its last life does not reach this one.</summary>
    internal int Life { get; private set; }

    /// <summary>How a reusable template's copy was built; null for every other object.</summary>
    internal ReuseRecord? Reuse { get; set; }

    public string Name { get; set; }

    public Transform Transform { get; }

    public World? World { get; internal set; }

    public Scene? Scene { get; internal set; }

    public int Layer { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked by <see cref="World.Destroy(GameObject, float)"/>; gone at the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public string Tag
    {
        get => _tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            World?.Tags.Retag(this, old);
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public GameObject? Parent => Transform.Parent?.GameObject;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (World is { } world && wasActive != ActiveInHierarchy) world.Lifecycle.OnHierarchyActiveChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built elsewhere (so scene code can set fields in an initialiser).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        component.Attach(this);
        _components.Add(component);
        World?.Physics.OwnersChanged();
        World?.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This object first, then its descendants depth-first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Indexed: a foreach over the read-only list would box its enumerator at every level.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>This object first, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Calls the named method on every component of this object that has one.</summary>
    public void SendMessage(string method) => MessageDispatcher.Send(this, method, hasArgument: false, null);

    /// <summary>Calls the named one-parameter method on every component of this object that has one.</summary>
    public void SendMessage(string method, object? argument) => MessageDispatcher.Send(this, method, hasArgument: true, argument);

    /// <summary>Walks this object and its descendants, depth-first in child order.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children)
            foreach (var d in child.GameObject.SelfAndDescendants())
                yield return d;
    }

    /// <summary>A parked copy starts a new life: created anew, not destroyed, in no world yet.</summary>
    internal void Revive()
    {
        Id = Interlocked.Increment(ref s_nextId);
        Life++;
        IsDestroyed = false;
        IsDestroying = false;
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        World?.Physics.OwnersChanged();
    }

    internal void OnParentChanged()
    {
        // Nothing but the hierarchy-active state (and which body or character moves a collider) can change here.
        World?.Physics.OwnersChanged();
        World?.Lifecycle.OnParentChanged(this);
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    public override string ToString() => Name;
}

public static class GameObjectExtensions
{
    /// <summary>True for a reference to an object that is still in play (not null, not destroyed).</summary>
    public static bool IsAlive(this GameObject? obj) => obj is { IsDestroyed: false };

    public static bool IsAlive(this Component? component) => component is { IsDestroyed: false };
}
