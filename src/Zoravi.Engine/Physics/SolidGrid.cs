namespace Zoravi.Engine;

/// <summary>
/// The registered solid colliders filed in a uniform grid over X and Z, for the character motor's
/// queries. A collider is filed under every cell its box covers; when its transform or shape
/// changes it is queued and filed again before the next query, so a query always sees the boxes
/// as they are now. Boxes over many cells, and boxes that are not finite, sit in a short list that
/// every query takes whole. Each box is widened a little so rounding never drops a collider the
/// exact box test would keep.
/// </summary>
internal sealed class SolidGrid
{
    private const float CellSize = 2f;
    private const float InverseCell = 1f / CellSize;
    private const int MaxCellsFiled = 16;
    private const int MaxCellsQueried = 256;
    // Cell numbers stay well inside an int.
    private const float MaxCoordinate = 1e8f;
    private const float RelativeSlack = 1e-5f;
    private const float AbsoluteSlack = 1e-4f;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly List<Collider> _wide = [];
    private readonly List<Collider?> _moved = [];
    private int _stamp;

    public void Add(Collider c)
    {
        c.InGrid = true;
        c.GridWide = false;
        c.GridFiled = false;
        var transform = c.Transform;
        if (transform.PhysicsWatchers++ == 0) transform.PhysicsWatcher = c;
        Queue(c);
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        var transform = c.Transform;
        transform.PhysicsWatchers--;
        if (transform.PhysicsWatcher == c) transform.PhysicsWatcher = null;
        Unfile(c);
        // Out of the queue at once: a scene with no queries may not work through it for a long
        // while, and the entry would keep the collider, and the scene it was part of, alive.
        if (c.GridQueued)
        {
            _moved[c.GridQueueSlot] = null;
            c.GridQueued = false;
        }
    }

    /// <summary>The collider's box may have changed: filed again before the next query.</summary>
    public void Queue(Collider c)
    {
        if (!c.InGrid || c.GridQueued) return;
        c.GridQueued = true;
        c.GridQueueSlot = _moved.Count;
        _moved.Add(c);
    }

    /// <summary>
    /// Every filed collider whose box may meet the region (a superset, no duplicates, in no
    /// particular order); false when the region is too large or not finite for the grid.
    /// </summary>
    public bool Candidates(Bounds region, List<Collider> into)
    {
        into.Clear();
        FileMoved();
        if (!CellRange(region, out var x0, out var x1, out var z0, out var z1)) return false;
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsQueried) return false;
        var stamp = ++_stamp;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var cell)) continue;
                for (var i = 0; i < cell.Count; i++)
                {
                    var c = cell[i];
                    if (c.GridStamp == stamp) continue;
                    c.GridStamp = stamp;
                    into.Add(c);
                }
            }
        }
        into.AddRange(_wide);
        return true;
    }

    private void FileMoved()
    {
        for (var i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            if (c is null) continue;
            c.GridQueued = false;
            if (!c.InGrid) continue;
            // Most moves stay within the cells it is filed under: nothing to refile.
            if (c.GridFiled && !c.GridWide && CellRange(c.Bounds, out var x0, out var x1, out var z0, out var z1)
                && x0 == c.GridX0 && x1 == c.GridX1 && z0 == c.GridZ0 && z1 == c.GridZ1) continue;
            Unfile(c);
            File(c);
        }
        _moved.Clear();
    }

    private void File(Collider c)
    {
        c.GridFiled = true;
        if (!CellRange(c.Bounds, out var x0, out var x1, out var z0, out var z1) || (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsFiled)
        {
            c.GridWide = true;
            _wide.Add(c);
            return;
        }
        c.GridWide = false;
        (c.GridX0, c.GridX1, c.GridZ0, c.GridZ1) = (x0, x1, z0, z1);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var cell)) _cells[key] = cell = [];
                cell.Add(c);
            }
        }
    }

    private void Unfile(Collider c)
    {
        if (!c.GridFiled) return;
        c.GridFiled = false;
        if (c.GridWide)
        {
            _wide.Remove(c);
            return;
        }
        for (var x = c.GridX0; x <= c.GridX1; x++)
            for (var z = c.GridZ0; z <= c.GridZ1; z++)
                if (_cells.TryGetValue(Key(x, z), out var cell)) cell.Remove(c);
    }

    private static bool CellRange(Bounds b, out int x0, out int x1, out int z0, out int z1)
    {
        var c = b.Center;
        var e = b.Extents;
        var slackX = (MathF.Abs(c.X) + e.X) * RelativeSlack + AbsoluteSlack;
        var slackZ = (MathF.Abs(c.Z) + e.Z) * RelativeSlack + AbsoluteSlack;
        var minX = c.X - e.X - slackX;
        var maxX = c.X + e.X + slackX;
        var minZ = c.Z - e.Z - slackZ;
        var maxZ = c.Z + e.Z + slackZ;
        // Also false for NaN: every comparison with it fails.
        if (!(minX >= -MaxCoordinate && maxX <= MaxCoordinate && minZ >= -MaxCoordinate && maxZ <= MaxCoordinate))
        {
            x0 = x1 = z0 = z1 = 0;
            return false;
        }
        x0 = (int)MathF.Floor(minX * InverseCell);
        x1 = (int)MathF.Floor(maxX * InverseCell);
        z0 = (int)MathF.Floor(minZ * InverseCell);
        z1 = (int)MathF.Floor(maxZ * InverseCell);
        return true;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
