namespace Zoravi.Engine;

/// <summary>
/// The running components of one kind that the front end draws, in the order they started
/// running. Components join in <c>OnEnable</c> and leave in <c>OnDisable</c>, so the renderer
/// never walks the object tree.
/// </summary>
public sealed class RenderList<T> : IReadOnlyList<T> where T : Component
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    /// <summary>Walks without allocating (what the renderer does each frame).</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _items.GetEnumerator();

    internal void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    internal void Remove(T item) => _items.Remove(item);
}
