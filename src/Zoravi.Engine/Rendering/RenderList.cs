namespace Zoravi.Engine;

/// <summary>
/// The running components of one kind that the front end draws, in the order they started
/// running. Components join in <c>OnEnable</c> and leave in <c>OnDisable</c>, so the renderer
/// never walks the object tree.
/// </summary>
public sealed class RenderList<T> : IReadOnlyList<T> where T : Component
{
    private readonly List<T> _items = [];
    // Membership without a walk of the list: a crowd's scene holds thousands of renderers.
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    /// <summary>Walks without allocating (what the renderer does each frame).</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _items.GetEnumerator();

    internal void Add(T item)
    {
        if (_members.Add(item)) _items.Add(item);
    }

    /// <summary>Looked for from the end: what leaves again soon (effects, impacts) joined late.</summary>
    internal void Remove(T item)
    {
        if (_members.Remove(item)) _items.RemoveAt(_items.LastIndexOf(item));
    }
}
