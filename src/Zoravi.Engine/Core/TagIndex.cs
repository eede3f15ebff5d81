/*
 * Keeps one list of objects per tag, sorted by ascending Id, which the binary searches in Insert
 * and Remove rely on. Inactive objects stay listed and the queries skip them, so a change of
 * active state needs no update here.
 */
namespace Zoravi.Engine;

/// <summary>Objects by tag, each list in creation order so finds are stable.</summary>
internal sealed class TagIndex
{
    private static readonly Comparer<GameObject> ById = Comparer<GameObject>.Create(static (a, b) => a.Id.CompareTo(b.Id));
    private readonly Dictionary<string, List<GameObject>> _byTag = [];

    public void Add(GameObject obj) => Insert(obj.Tag, obj);

    public void Remove(GameObject obj) => Remove(obj.Tag, obj);

    /// <summary>
    /// Call after the object's tag has changed: the new tag is read from the object, the old one
    /// only from the argument.
    /// </summary>
    public void Retag(GameObject obj, string oldTag)
    {
        Remove(oldTag, obj);
        Insert(obj.Tag, obj);
    }

    public void Clear() => _byTag.Clear();

    public GameObject? First(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (!o.IsDestroyed && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<GameObject> All(string tag)
    {
        var result = new List<GameObject>();
        All(tag, result);
        return result;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the active objects of the tag, allocating nothing once it is large enough.</summary>
    public void All(string tag, List<GameObject> results)
    {
        results.Clear();
        if (_byTag.TryGetValue(tag, out var list))
            foreach (var o in list)
                if (!o.IsDestroyed && o.ActiveInHierarchy) results.Add(o);
    }

    private void Insert(string tag, GameObject obj)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = [];
        var at = list.BinarySearch(obj, ById);
        // A miss returns the complement of the insertion index: adding Id 7 to 2, 5, 9 gives -3,
        // so it goes in at 2. A hit adds nothing, keeping entries unique.
        if (at < 0) list.Insert(~at, obj);
    }

    private void Remove(string tag, GameObject obj)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return;
        var at = list.BinarySearch(obj, ById);
        // An unlisted object gives a negative index and is ignored.
        if (at >= 0) list.RemoveAt(at);
    }
}
