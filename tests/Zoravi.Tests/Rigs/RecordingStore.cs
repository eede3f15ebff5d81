namespace Zoravi.Tests;

/// <summary>A memory store that writes down every write, in order, and every batch as one entry of <see cref="Batches"/>.</summary>
public sealed class RecordingStore : IStore
{
    private readonly MemoryStore _inner = new();

    public List<(string Key, int Value)> Writes { get; } = [];

    public int GetInt(string key) => _inner.GetInt(key);

    public void SetInt(string key, int value)
    {
        Writes.Add((key, value));
        _inner.SetInt(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public List<(string Key, int Value)[]> Batches { get; } = [];

    public void SetInts(params ReadOnlySpan<(string Key, int Value)> entries)
    {
        Batches.Add(entries.ToArray());
        foreach (var (key, value) in entries) SetInt(key, value);
    }
}
