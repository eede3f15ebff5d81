using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// Items filed by their transforms' world positions in a uniform grid over X and Z, for "who
/// stands near here" asked many times a frame. A moved transform (or one under a moved parent)
/// is queued and filed again before the next question, so an answer always sees every item where
/// it is now. Positions that are not finite, or far beyond the grid, sit in a short list that
/// every answer takes whole. Each question's square is widened a little so rounding never drops
/// an item that an exact distance test would keep.
/// </summary>
public sealed class NeighbourGrid<T> where T : class
{
    private const int MaxCellsQueried = 256;
    // Cell numbers stay well inside an int.
    private const float MaxCoordinate = 1e8f;
    // Many times a float's rounding of a coordinate; the distance itself rounds relative to the radius.
    private const float RelativeSlack = 1e-6f;
    private const float AbsoluteSlack = 1e-4f;

    private readonly float _inverseCell;
    private readonly Dictionary<T, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, List<Entry>> _cells = [];
    private readonly List<Entry> _wide = [];
    private readonly List<Entry> _moved = [];
    private long[] _foundOrders = new long[16];
    private Entry[] _found = new Entry[16];
    private long _lastOrder;

    /// <param name="cellSize">The side of a cell in world units: about the radius usually asked about.</param>
    public NeighbourGrid(float cellSize = 2f)
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "A cell has a positive finite size.");
        _inverseCell = 1f / cellSize;
    }

    public int Count => _entries.Count;

    /// <summary>Files an item by where its transform is; an item already filed stays as it is.</summary>
    public void Add(T item, Transform transform)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(transform);
        if (_entries.ContainsKey(item)) return;
        var entry = new Entry(this, item, transform, ++_lastOrder);
        _entries.Add(item, entry);
        entry.NextOnTransform = transform.Neighbours;
        transform.Neighbours = entry;
        Queue(entry);
    }

    public bool Remove(T item)
    {
        if (!_entries.Remove(item, out var entry)) return false;
        Unhook(entry);
        Unfile(entry);
        entry.Removed = true;
        // A queued entry is skipped when the queue is worked through.
        return true;
    }

    public void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            Unhook(entry);
            entry.Removed = true;
        }
        _entries.Clear();
        _cells.Clear();
        _wide.Clear();
        _moved.Clear();
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with every item whose transform lies less
    /// than <paramref name="radius"/> from <paramref name="centre"/> on X and Z (the flat distance
    /// as a caller computes it, centre minus position; one whose position is not a number is
    /// kept), in the order they were added. False, with nothing filled, when the circle is not
    /// finite or too large for the grid: the caller then tests every item itself.
    /// </summary>
    public bool Near(Vector3 centre, float radius, List<T> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        FileMoved();
        var reach = radius + (MathF.Abs(centre.X) + MathF.Abs(centre.Z) + radius) * RelativeSlack + AbsoluteSlack;
        var minX = centre.X - reach;
        var maxX = centre.X + reach;
        var minZ = centre.Z - reach;
        var maxZ = centre.Z + reach;
        // Also false for NaN: every comparison with it fails.
        if (!(radius >= 0f && minX >= -MaxCoordinate && maxX <= MaxCoordinate && minZ >= -MaxCoordinate && maxZ <= MaxCoordinate)) return false;
        var x0 = Cell(minX);
        var x1 = Cell(maxX);
        var z0 = Cell(minZ);
        var z1 = Cell(maxZ);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsQueried) return false;
        var count = 0;
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                if (_cells.TryGetValue(Key(x, z), out var cell)) count = Gather(cell, count, centre, radius);
        count = Gather(_wide, count, centre, radius);
        // Sorted by a key array, which needs no comparer call per step.
        Array.Sort(_foundOrders, _found, 0, count);
        for (var i = 0; i < count; i++) into.Add(_found[i].Item);
        Array.Clear(_found, 0, count);
        return true;
    }

    /// <summary>Adds the entries the caller's own distance test would keep (a position that is not a number is kept, as that test keeps it).</summary>
    private int Gather(List<Entry> entries, int count, Vector3 centre, float radius)
    {
        if (count + entries.Count > _found.Length)
        {
            var size = Math.Max(_found.Length * 2, count + entries.Count);
            Array.Resize(ref _found, size);
            Array.Resize(ref _foundOrders, size);
        }
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var away = centre - entry.Transform.Position;
            away.Y = 0f;
            if (away.Length() >= radius) continue;
            _found[count] = entry;
            _foundOrders[count++] = entry.Order;
        }
        return count;
    }

    private void Queue(Entry entry)
    {
        if (entry.Queued || entry.Removed) return;
        entry.Queued = true;
        _moved.Add(entry);
    }

    private void FileMoved()
    {
        for (var i = 0; i < _moved.Count; i++)
        {
            var entry = _moved[i];
            entry.Queued = false;
            if (entry.Removed) continue;
            // Reading the position refreshes the transform, so its next move is heard again.
            var at = entry.Transform.Position;
            var wide = !(at.X >= -MaxCoordinate && at.X <= MaxCoordinate && at.Z >= -MaxCoordinate && at.Z <= MaxCoordinate);
            var x = wide ? 0 : Cell(at.X);
            var z = wide ? 0 : Cell(at.Z);
            if (entry.Filed && entry.Wide == wide && (wide || (entry.X == x && entry.Z == z))) continue;
            Unfile(entry);
            entry.Filed = true;
            entry.Wide = wide;
            if (wide)
            {
                _wide.Add(entry);
                continue;
            }
            (entry.X, entry.Z) = (x, z);
            var key = Key(x, z);
            if (!_cells.TryGetValue(key, out var cell)) _cells[key] = cell = [];
            cell.Add(entry);
        }
        _moved.Clear();
    }

    private void Unfile(Entry entry)
    {
        if (!entry.Filed) return;
        entry.Filed = false;
        if (entry.Wide) _wide.Remove(entry);
        else if (_cells.TryGetValue(Key(entry.X, entry.Z), out var cell)) cell.Remove(entry);
    }

    private static void Unhook(Entry entry)
    {
        var transform = entry.Transform;
        if (transform.Neighbours == entry)
        {
            transform.Neighbours = entry.NextOnTransform;
        }
        else
        {
            for (var e = transform.Neighbours; e is not null; e = e.NextOnTransform)
            {
                if (e.NextOnTransform != entry) continue;
                e.NextOnTransform = entry.NextOnTransform;
                break;
            }
        }
        entry.NextOnTransform = null;
    }

    private int Cell(float coordinate) => (int)MathF.Floor(coordinate * _inverseCell);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private sealed class Entry(NeighbourGrid<T> grid, T item, Transform transform, long order) : NeighbourEntry
    {
        public readonly T Item = item;
        public readonly Transform Transform = transform;
        public readonly long Order = order;
        public bool Queued;
        public bool Filed;
        public bool Wide;
        public bool Removed;
        public int X;
        public int Z;

        internal override void Moved() => grid.Queue(this);
    }
}
