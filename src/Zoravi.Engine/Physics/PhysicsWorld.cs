using System.Numerics;
using System.Runtime.InteropServices;

namespace Zoravi.Engine;

/// <summary>
/// Colliders, bodies, ray casts and contact reports of one world.
/// <para>One step (<see cref="Step"/>, after the behaviours' <c>OnFixedUpdate</c>):</para>
/// <list type="number">
/// <item>bodies take the positions and rotations asked for by <see cref="Rigidbody.MovePosition"/>;</item>
/// <item>dynamic bodies integrate velocity and are pushed out of solid colliders;</item>
/// <item>trigger reports: exits, then enters, each in a stable order (by collider registration);</item>
/// <item>particle systems with collision report their particles' hits.</item>
/// </list>
/// <para>Trigger rule: a pair of overlapping colliders reports when at least one is a trigger,
/// their layers collide, and at least one of them moves — belongs to a rigid body (kinematic or
/// not) or to a <see cref="CharacterMotor"/>, on its object or an ancestor. Two static colliders
/// never report, nor do two parts of one body or one character. Each side's object hears
/// <c>OnTriggerEnter</c> once per new overlap, and so does the object of the rigid body a
/// collider is attached to. <c>OnTriggerExit</c> follows when the pair separates or at the step
/// after one side is disabled or destroyed; a destroyed side hears nothing.</para>
/// </summary>
public sealed class PhysicsWorld
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private const int ContactIterations = 4;
    private const float ContactSlop = 1e-5f;

    private readonly World _world;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider2D> _colliders2D = [];
    private readonly uint[] _ignoredLayers = new uint[32];
    private readonly List<TriggerPair> _exits = [];
    private readonly List<TriggerPair> _enters = [];
    private List<TriggerPair> _pairs = [];
    private List<TriggerPair> _found = [];
    private readonly SweepAndPrune _sweep = new();
    private readonly SolidGrid _grid = new();
    private readonly List<Collider> _candidates = [];
    // Packed sort keys: 23 bits for each id and 16 for the place keep them positive.
    private const int PackedIds = 1 << 23;
    private const int PackedPlaces = 1 << 16;
    private long[] _sortKeys = new long[256];
    private TriggerPair[] _sorted = new TriggerPair[256];
    private long _lastRegistration;
    private int _lastColliderId;
    private int _last2DOrder;
    private int _ownersVersion;
    private int _ownersVersionSeen = -1;

    internal PhysicsWorld(World world) => _world = world;

    internal World World => _world;

    public Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>Every running collider, in registration order (for debug drawing).</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Trigger pairs are found by testing every pair instead of the sweep (the reference the sweep is checked against).</summary>
    internal bool AllPairs { get; set; }

    /// <summary>Character moves test every nearby solid on every pass (the reference their shortened passes are checked against).</summary>
    internal bool FullContactPasses { get; set; }

    /// <summary>Colliders registered from now on take ids after <paramref name="count"/> more, as after a long session.</summary>
    internal void SkipColliderIds(int count) => _lastColliderId += count;

    /// <summary>A re-parenting, or a component added or removed: which body or character moves a collider may have changed.</summary>
    internal void OwnersChanged() => _ownersVersion++;

    // ---- layer contacts ----

    /// <summary>
    /// Stops (or restores) solid contacts and trigger reports between two layers. Ray casts are
    /// not affected; they go by their own layer mask. The setting outlives scene loads.
    /// </summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (ignore)
        {
            _ignoredLayers[layerA] |= 1u << layerB;
            _ignoredLayers[layerB] |= 1u << layerA;
        }
        else
        {
            _ignoredLayers[layerA] &= ~(1u << layerB);
            _ignoredLayers[layerB] &= ~(1u << layerA);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return (_ignoredLayers[layerA] & (1u << layerB)) != 0;
    }

    internal bool LayersCollide(int a, int b) => (uint)a > 31u || (uint)b > 31u || (_ignoredLayers[a] & (1u << b)) == 0;

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer > 31u) throw new ArgumentOutOfRangeException(name, layer, "A layer is 0..31.");
    }

    // ---- queries ----

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>. A ray that starts inside a collider does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, bool includeTriggers = true) =>
        RaycastCore(origin, direction, maxDistance, layerMask, includeTriggers, null, out hit);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, bool includeTriggers = true) =>
        RaycastCore(origin, direction, maxDistance, layerMask, includeTriggers, null, out _);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, bool includeTriggers = true) =>
        RaycastCore(ray.Origin, ray.Direction, maxDistance, layerMask, includeTriggers, null, out hit);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, bool includeTriggers = true)
    {
        var list = new List<RaycastHit>();
        RaycastAll(origin, direction, list, maxDistance, layerMask, includeTriggers);
        return [.. list];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider along the ray, nearest first; returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!ValidRay(origin, ref direction, maxDistance)) return 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Eligible(c, layerMask, includeTriggers)) continue;
            if (Geometry.Raycast(c.Shape, origin, direction, maxDistance, out var t, out var n))
                results.Add(new RaycastHit(origin + direction * t, n, t, c));
        }
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>Colliders that overlap a sphere (touching is not overlapping), in registration order.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.All, bool includeTriggers = true)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask, includeTriggers);
        return [.. list];
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.All, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!(radius >= 0f) || !IsFinite(center)) return 0;
        var probe = ColliderShape.Sphere(center, radius);
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Eligible(c, layerMask, includeTriggers)) continue;
            if (Geometry.Penetrate(probe, c.Shape, out _, out _)) results.Add(c);
        }
        return results.Count;
    }

    // ---- flat queries (the XY plane) ----

    /// <summary>Every running 2D collider, in registration order.</summary>
    public IReadOnlyList<Collider2D> Colliders2D => _colliders2D;

    /// <summary>
    /// The first 2D collider along a ray in the XY plane within <paramref name="maxDistance"/>. A zero
    /// direction asks what lies under the origin: a collider that holds it, at distance 0. So does a
    /// ray that starts inside a collider. Of colliders met at the same distance the one with the
    /// greater world z wins (the XY plane is seen from +Z, as the engine's cameras look along −Z),
    /// then the one registered last.
    /// </summary>
    public RaycastHit2D Raycast2D(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All)
    {
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(direction.X) || !float.IsFinite(direction.Y) || !(maxDistance >= 0f)) return default;
        var pointOnly = direction.LengthSquared() < 1e-20f;
        if (!pointOnly) direction = Vector2.Normalize(direction);
        Collider2D? best = null;
        var bestDistance = 0f;
        var bestNormal = Vector2.Zero;
        for (var i = 0; i < _colliders2D.Count; i++)
        {
            var c = _colliders2D[i];
            if (!LayerMask.Contains(layerMask, c.Layer)) continue;
            float distance;
            Vector2 normal;
            if (pointOnly)
            {
                if (!c.OverlapPoint(origin)) continue;
                distance = 0f;
                normal = Vector2.Zero;
            }
            else if (!c.Raycast(origin, direction, maxDistance, out distance, out normal)) continue;
            if (best is not null && !Before(c, distance, best, bestDistance)) continue;
            best = c;
            bestDistance = distance;
            bestNormal = normal;
        }
        return best is null ? default : new RaycastHit2D(best, origin + direction * bestDistance, bestNormal, bestDistance);
    }

    /// <summary>The 2D collider on top at a point of the XY plane (see <see cref="Raycast2D"/>), or null.</summary>
    public Collider2D? OverlapPoint2D(Vector2 point, int layerMask = LayerMask.All) => Raycast2D(point, Vector2.Zero, 0f, layerMask).Collider;

    private static bool Before(Collider2D c, float distance, Collider2D best, float bestDistance)
    {
        if (MathF.Abs(distance - bestDistance) > 1e-6f) return distance < bestDistance;
        var z = c.Transform.Position.Z;
        var bestZ = best.Transform.Position.Z;
        if (z != bestZ) return z > bestZ;
        return c.Order > best.Order;
    }

    internal bool RaycastCore(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, Transform? ignoreTree, out RaycastHit hit)
    {
        hit = default;
        if (!ValidRay(origin, ref direction, maxDistance)) return false;
        Collider? best = null;
        var bestDistance = maxDistance;
        var bestNormal = Vector3.Zero;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            ref readonly var shape = ref c.Shape;
            // The ray's own box test first: a short ray misses nearly every box, and this reads no layer.
            if (!Geometry.RayBounds(shape.Bounds, origin, direction, bestDistance)) continue;
            if (!Eligible(c, layerMask, includeTriggers)) continue;
            if (!Geometry.Raycast(shape, origin, direction, bestDistance, out var t, out var n)) continue;
            if (best is not null && t >= bestDistance) continue;
            if (ignoreTree is not null && c.Transform.IsChildOf(ignoreTree)) continue;
            best = c;
            bestDistance = t;
            bestNormal = n;
        }
        if (best is null) return false;
        hit = new RaycastHit(origin + direction * bestDistance, bestNormal, bestDistance, best);
        return true;
    }

    private static bool Eligible(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && LayerMask.Contains(layerMask, c.Layer);

    private static bool ValidRay(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!(maxDistance > 0f) || !IsFinite(origin) || !IsFinite(direction)) return false;
        var len2 = direction.LengthSquared();
        if (len2 < 1e-20f) return false;
        direction /= MathF.Sqrt(len2);
        return true;
    }

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Solid colliders a character may touch inside a region: not its own parts, not on a layer it
    /// ignores; in registration order. Taken from the solid grid (the same colliders as
    /// <see cref="CollectSolidsLinear"/>, which only a region too large for the grid still uses).
    /// </summary>
    internal void CollectSolids(Bounds region, CharacterMotor motor, List<Collider> into)
    {
        if (!_grid.Candidates(region, _candidates))
        {
            CollectSolidsLinear(region, motor, into);
            return;
        }
        into.Clear();
        var layer = motor.Layer;
        var own = motor.Transform;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (IsSolidFor(c, region, motor, layer, own)) into.Add(c);
        }
        _candidates.Clear();
        // Insertion sort: a handful of colliders, back into registration order.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].RegistrationOrder > c.RegistrationOrder)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
    }

    /// <summary><see cref="CollectSolids"/> by testing every collider: the reference the grid must match.</summary>
    internal void CollectSolidsLinear(Bounds region, CharacterMotor motor, List<Collider> into)
    {
        into.Clear();
        var layer = motor.Layer;
        var own = motor.Transform;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (IsSolidFor(c, region, motor, layer, own)) into.Add(c);
        }
    }

    private bool IsSolidFor(Collider c, Bounds region, CharacterMotor motor, int layer, Transform own)
    {
        if (c == motor || c.IsTrigger || !LayersCollide(layer, c.Layer)) return false;
        return region.Intersects(c.Bounds) && !c.Transform.IsChildOf(own);
    }

    internal void TransformMoved(Transform transform)
    {
        if (transform.PhysicsWatchers == 1 && transform.PhysicsWatcher is { } only)
        {
            _grid.Queue(only);
            return;
        }
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { InGrid: true } c) _grid.Queue(c);
    }

    internal void ShapeChanged(Collider c) => _grid.Queue(c);

    internal void TriggerChanged(Collider c)
    {
        if (c.IsTrigger) _grid.Remove(c);
        else _grid.Add(c);
    }

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        if (c.Id == 0) c.Id = ++_lastColliderId;
        c.Generation++;
        c.Registered = true;
        c.RegistrationOrder = ++_lastRegistration;
        _colliders.Add(c);
        if (!c.IsTrigger) _grid.Add(c);
        _ownersVersion++;
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        c.InSweep = false;
        _grid.Remove(c);
        _colliders.Remove(c);
        _ownersVersion++;
    }

    internal void Register(Collider2D c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.Order = ++_last2DOrder;
        _colliders2D.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        _colliders2D.Remove(c);
    }

    internal void Register(Rigidbody body)
    {
        if (body.Registered) return;
        body.Registered = true;
        _bodies.Add(body);
        _ownersVersion++;
    }

    internal void Unregister(Rigidbody body)
    {
        if (!body.Registered) return;
        body.Registered = false;
        body.ClearForces();
        _bodies.Remove(body);
        _ownersVersion++;
    }

    // ---- the step ----

    /// <summary>One fixed step, in the order documented on the class.</summary>
    internal void Step(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].ApplyPendingMoves();
        UpdateOwners();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsKinematic) continue;
            body.Integrate(Gravity, dt);
            PushOut(body);
        }
        ReportTriggers();
        _world.Particles.StepCollisions(this);
    }

    /// <summary>A scene replacement: pairs of the old scene end without reports.</summary>
    internal void Clear()
    {
        _pairs.Clear();
        _found.Clear();
        _exits.Clear();
        _enters.Clear();
    }

    /// <summary>Each collider's body and mover, looked up again only after the hierarchy, components or registrations changed.</summary>
    private void UpdateOwners()
    {
        if (_ownersVersionSeen == _ownersVersion) return;
        _ownersVersionSeen = _ownersVersion;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].StepColliders.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var body = c.AttachedRigidbody;
            if (body is { Registered: false }) body = null;
            var motor = c.GameObject.GetComponentInParent<CharacterMotor>();
            c.StepBody = body;
            c.StepOwner = body?.GameObject ?? (motor is { Registered: true } ? motor.GameObject : null);
            body?.StepColliders.Add(c);
        }
    }

    /// <summary>Moves a dynamic body out of every solid collider it sinks into and drops its speed into them.</summary>
    private void PushOut(Rigidbody body)
    {
        var own = body.StepColliders;
        for (var iteration = 0; iteration < ContactIterations; iteration++)
        {
            var moved = false;
            for (var i = 0; i < own.Count; i++)
            {
                var mine = own[i];
                if (mine.IsTrigger) continue;
                for (var j = 0; j < _colliders.Count; j++)
                {
                    var other = _colliders[j];
                    if (other.IsTrigger || other.StepBody == body || (other.StepOwner is not null && other.StepOwner == mine.StepOwner)) continue;
                    if (!LayersCollide(mine.Layer, other.Layer)) continue;
                    if (!Geometry.Penetrate(mine.Shape, other.Shape, out var normal, out var depth) || depth <= ContactSlop) continue;
                    body.Transform.Position += normal * depth;
                    var into = Vector3.Dot(body.Velocity, normal);
                    if (into < 0f) body.Velocity -= normal * into;
                    moved = true;
                }
            }
            if (!moved) break;
        }
    }

    /// <summary>
    /// Every overlapping pair that reports, sorted by key, by testing every trigger against every
    /// collider: the reference the sweep must match.
    /// </summary>
    internal void FindTriggerPairsAllPairs(List<TriggerPair> into)
    {
        into.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var t = _colliders[i];
            if (!t.IsTrigger) continue;
            for (var j = 0; j < _colliders.Count; j++)
            {
                var c = _colliders[j];
                if (c == t || (c.IsTrigger && c.Id < t.Id)) continue;
                TestTriggerPair(t, c, into);
            }
        }
        into.Sort();
    }

    /// <summary>The same pairs as <see cref="FindTriggerPairsAllPairs"/>, from the sweep's candidates.</summary>
    internal void FindTriggerPairs(List<TriggerPair> into)
    {
        into.Clear();
        _sweep.Update(_colliders);
        _sweep.ForEachCandidate(this, into);
        SortByKey(into);
    }

    /// <summary>
    /// Sorts by the pairs' keys (each pair is found once, so keys are unique). While ids and the
    /// count are small enough, each pair's place rides in the low bits of a number that orders as
    /// its key does, and plain numbers are sorted; else the keys are sorted with the pairs.
    /// </summary>
    private void SortByKey(List<TriggerPair> pairs)
    {
        var count = pairs.Count;
        if (count < 2) return;
        if (_sortKeys.Length < count) _sortKeys = new long[Math.Max(count, _sortKeys.Length * 2)];
        var items = CollectionsMarshal.AsSpan(pairs);
        var keys = _sortKeys.AsSpan(0, count);
        if (count > PackedPlaces || _lastColliderId >= PackedIds)
        {
            for (var i = 0; i < count; i++) keys[i] = items[i].Key;
            keys.Sort(items);
            return;
        }
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref items[i];
            keys[i] = ((long)p.A.Id << 40) | ((long)p.B.Id << 16) | (uint)i;
        }
        keys.Sort();
        if (_sorted.Length < count) _sorted = new TriggerPair[_sortKeys.Length];
        for (var i = 0; i < count; i++) _sorted[i] = items[(int)(keys[i] & 0xFFFF)];
        _sorted.AsSpan(0, count).CopyTo(items);
        Array.Clear(_sorted, 0, count);
    }

    /// <summary>One candidate pair, in the roles the all-pairs test gives them: the trigger first, of two triggers the lower id.</summary>
    internal void TestCandidate(Collider x, Collider y, List<TriggerPair> into)
    {
        if (x.IsTrigger && (!y.IsTrigger || x.Id < y.Id)) TestTriggerPair(x, y, into);
        else if (y.IsTrigger) TestTriggerPair(y, x, into);
    }

    private void TestTriggerPair(Collider t, Collider c, List<TriggerPair> into)
    {
        // Two static colliders, or two parts of one body or character.
        if (t.StepOwner == c.StepOwner) return;
        if (!LayersCollide(t.Layer, c.Layer)) return;
        if (!Geometry.Penetrate(t.Shape, c.Shape, out _, out _)) return;
        into.Add(TriggerPair.Of(t, c));
    }

    private void ReportTriggers()
    {
        if (AllPairs) FindTriggerPairsAllPairs(_found);
        else FindTriggerPairs(_found);

        _exits.Clear();
        _enters.Clear();
        int a = 0, b = 0;
        while (a < _pairs.Count || b < _found.Count)
        {
            if (b >= _found.Count || (a < _pairs.Count && _pairs[a].Key < _found[b].Key))
            {
                _exits.Add(_pairs[a++]);
            }
            else if (a >= _pairs.Count || _found[b].Key < _pairs[a].Key)
            {
                _enters.Add(_found[b++]);
            }
            else
            {
                // The same two colliders, but one was disabled in between: it left and came back.
                if (!_pairs[a].StillValid)
                {
                    _exits.Add(_pairs[a]);
                    _enters.Add(_found[b]);
                }
                a++;
                b++;
            }
        }
        (_pairs, _found) = (_found, _pairs);

        var lifecycle = _world.Lifecycle;
        foreach (var pair in _exits)
        {
            Exit(lifecycle, pair.A, pair.B);
            Exit(lifecycle, pair.B, pair.A);
        }
        foreach (var pair in _enters)
        {
            Enter(lifecycle, pair.A, pair.B);
            Enter(lifecycle, pair.B, pair.A);
        }
        _exits.Clear();
        _enters.Clear();
    }

    private static void Enter(Lifecycle lifecycle, Collider side, Collider other)
    {
        var obj = side.GameObject;
        ContactHooks.TriggerEnter(lifecycle, obj, other);
        if (side.StepBody?.GameObject is { } bodyObject && bodyObject != obj) ContactHooks.TriggerEnter(lifecycle, bodyObject, other);
    }

    private static void Exit(Lifecycle lifecycle, Collider side, Collider other)
    {
        var obj = side.GameObject;
        ContactHooks.TriggerExit(lifecycle, obj, other);
        if (side.StepBody?.GameObject is { } bodyObject && bodyObject != obj) ContactHooks.TriggerExit(lifecycle, bodyObject, other);
    }
}
