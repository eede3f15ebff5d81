namespace Zoravi.Engine;

/// <summary>
/// The stored settings: string keys to 32-bit integers. A key never written reads 0; a write is
/// durable when <see cref="SetInt"/> returns.
/// </summary>
public interface IStore
{
    int GetInt(string key);

    void SetInt(string key, int value);

    bool HasKey(string key);

    /// <summary>Several keys changed for one event, all or none: a kill never leaves half of them written.</summary>
    void SetInts(params ReadOnlySpan<(string Key, int Value)> entries);
}
