using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// Gathers the meshes of a pass by what they share (<see cref="BatchKey"/>) and draws each group
/// as one instanced call: a crowd of characters built from the same few primitives costs a
/// draw per primitive and look rather than one per body part. A flush writes every group's
/// instances into a buffer with a single upload. Each flush of a frame has a buffer of its own,
/// reused from frame to frame: a software renderer that is still to draw from a buffer finishes
/// all its queued drawing before the buffer may be written again, so a second write into the
/// first flush's buffer would stall the frame.
/// </summary>
internal sealed unsafe class InstanceBatches : IDisposable
{
    /// <summary>Frames a group may go unused before it is dropped (looks that change every frame would pile up otherwise).</summary>
    private const int IdleFrames = 120;

    /// <summary>Dropped groups kept for new ones, at most (a burst of looks once seen is not held for ever).</summary>
    private const int MaxSpare = 64;

    private readonly Dictionary<BatchKey, Batch> _batches = [];
    private readonly List<Batch> _open = [];
    private readonly List<BatchKey> _idle = [];
    private readonly List<(uint Id, int Capacity)> _buffers = [];
    private readonly Stack<Batch> _spare = new();
    private InstanceData[] _staging = new InstanceData[256];
    private int _slot;
    private long _frame;

    /// <summary>Groups kept between frames.</summary>
    public int GroupCount => _batches.Count;

    /// <summary>Called before the frame's first pass: the buffer is written from its start again.</summary>
    public void BeginFrame()
    {
        _slot = 0;
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (key, batch) in _batches)
            if (_frame - batch.LastUsed > IdleFrames) _idle.Add(key);
        foreach (var key in _idle)
        {
            // Kept, without its key, for the next new group: an effect seen now and then would otherwise build one each time.
            if (_batches.Remove(key, out var idle) && _spare.Count < MaxSpare) _spare.Push(idle.Park());
        }
        _idle.Clear();
    }

    public void Add(in BatchKey key, in Matrix4x4 world, Rl.Color color, Vector3 emission)
    {
        if (!_batches.TryGetValue(key, out var batch)) _batches.Add(key, batch = (_spare.Count > 0 ? _spare.Pop() : new Batch()).Aim(key));
        if (batch.Count == 0)
        {
            _open.Add(batch);
            batch.LastUsed = _frame;
        }
        batch.Add(new InstanceData(world, color, emission));
    }

    /// <summary>Draws every group added since the last flush, in the order each was first added to, and empties them; returns the draws made.</summary>
    public int Flush(MeshCache meshes, FogUse fogUse, float rim)
    {
        if (_open.Count == 0) return 0;
        var total = 0;
        foreach (var batch in _open) total += batch.Count;
        if (_staging.Length < total) _staging = new InstanceData[Math.Max(total, _staging.Length * 2)];
        var at = 0;
        foreach (var batch in _open)
        {
            batch.Items.AsSpan(0, batch.Count).CopyTo(_staging.AsSpan(at));
            at += batch.Count;
        }
        var buffer = Upload(total);

        var first = 0;
        foreach (var batch in _open)
        {
            var key = batch.Key;
            key.Shader.DrawInstances(meshes.Get(key.Mesh), buffer, first, batch.Count, key, fogUse, rim);
            first += batch.Count;
            batch.Count = 0;
        }
        var draws = _open.Count;
        _open.Clear();
        return draws;
    }

    /// <summary>Writes the staged instances into this flush's buffer (grown when they do not fit) and returns it.</summary>
    private uint Upload(int count)
    {
        if (_slot == _buffers.Count) _buffers.Add((0, 0));
        var (id, capacity) = _buffers[_slot];
        if (count > capacity)
        {
            if (id != 0) Rl.Rlgl.UnloadVertexBuffer(id);
            capacity = Math.Max(count, Math.Max(64, capacity * 2));
            id = Rl.Rlgl.LoadVertexBuffer(null, capacity * sizeof(InstanceData), true);
            _buffers[_slot] = (id, capacity);
        }
        _slot++;
        fixed (InstanceData* data = _staging)
            Rl.Rlgl.UpdateVertexBuffer(id, data, count * sizeof(InstanceData), 0);
        return id;
    }

    public void Dispose()
    {
        foreach (var (id, _) in _buffers)
            if (id != 0) Rl.Rlgl.UnloadVertexBuffer(id);
        _buffers.Clear();
    }

    private sealed class Batch
    {
        public BatchKey Key { get; private set; }

        public Batch Aim(in BatchKey key)
        {
            Key = key;
            Count = 0;
            return this;
        }

        /// <summary>Lets go of its mesh and shader while it waits for another key.</summary>
        public Batch Park()
        {
            Key = default;
            Count = 0;
            return this;
        }

        public InstanceData[] Items { get; private set; } = new InstanceData[16];

        public int Count { get; set; }

        public long LastUsed { get; set; }

        public void Add(in InstanceData item)
        {
            if (Count == Items.Length)
            {
                var grown = new InstanceData[Items.Length * 2];
                Items.CopyTo(grown, 0);
                Items = grown;
            }
            Items[Count++] = item;
        }
    }
}
