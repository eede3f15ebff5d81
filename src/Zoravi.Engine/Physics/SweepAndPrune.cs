namespace Zoravi.Engine;

/// <summary>
/// The registered colliders sorted by where their boxes start along X, kept from step to step (so
/// re-sorting after small moves is nearly free): only colliders whose X spans overlap can touch.
/// Each span is widened a little so rounding never drops a pair the exact box test would keep; a
/// span that is not a number covers everything. Spans on Z, widened alike, drop pairs apart
/// across. Candidates then go through the same tests as every pair would.
/// </summary>
internal sealed class SweepAndPrune
{
    private const float RelativeSlack = 1e-5f;
    private const float AbsoluteSlack = 1e-6f;

    private Entry[] _entries = new Entry[64];
    private int _count;

    public void Update(List<Collider> colliders)
    {
        // Keep last step's order for those still in; one that left (even if it came back) is dropped.
        var kept = 0;
        for (var i = 0; i < _count; i++)
            if (_entries[i].Collider.InSweep) _entries[kept++] = _entries[i];
        Array.Clear(_entries, kept, _count - kept);
        _count = kept;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.InSweep) continue;
            c.InSweep = true;
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            _entries[_count++] = new Entry { Collider = c };
        }

        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            var bounds = e.Collider.Bounds;
            var center = bounds.Center.X;
            var extent = bounds.Extents.X;
            var slack = (MathF.Abs(center) + extent) * RelativeSlack + AbsoluteSlack;
            e.Min = center - extent - slack;
            e.Max = center + extent + slack;
            if (float.IsNaN(e.Min) || float.IsNaN(e.Max))
            {
                e.Min = float.NegativeInfinity;
                e.Max = float.PositiveInfinity;
            }
            var centerZ = bounds.Center.Z;
            var extentZ = bounds.Extents.Z;
            var slackZ = (MathF.Abs(centerZ) + extentZ) * RelativeSlack + AbsoluteSlack;
            e.MinZ = centerZ - extentZ - slackZ;
            e.MaxZ = centerZ + extentZ + slackZ;
            if (float.IsNaN(e.MinZ) || float.IsNaN(e.MaxZ))
            {
                e.MinZ = float.NegativeInfinity;
                e.MaxZ = float.PositiveInfinity;
            }
        }

        // Insertion sort: after a step's moves the order is nearly right already.
        for (var i = 1; i < _count; i++)
        {
            var e = _entries[i];
            var j = i - 1;
            while (j >= 0 && _entries[j].Min > e.Min)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }
            _entries[j + 1] = e;
        }
    }

    /// <summary>Every pair whose spans overlap on X and on Z and of which at least one is a trigger.</summary>
    public void ForEachCandidate(PhysicsWorld physics, List<TriggerPair> into)
    {
        for (var i = 0; i < _count; i++)
        {
            var a = _entries[i];
            var aTrigger = a.Collider.IsTrigger;
            for (var j = i + 1; j < _count && _entries[j].Min <= a.Max; j++)
            {
                ref readonly var e = ref _entries[j];
                // A crowd overlaps a lot along X alone; apart on Z, their boxes cannot meet.
                if (e.MinZ > a.MaxZ || a.MinZ > e.MaxZ) continue;
                var b = e.Collider;
                if (aTrigger || b.IsTrigger) physics.TestCandidate(a.Collider, b, into);
            }
        }
    }

    private struct Entry
    {
        public float Min;
        public float Max;
        public float MinZ;
        public float MaxZ;
        public Collider Collider;
    }
}
