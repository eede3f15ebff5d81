namespace Zoravi.Content;

/// <summary>Ends a prop begun by <see cref="Scenery.Occluder"/>; the default value (a prop too far out to matter) does nothing.</summary>
public readonly struct OccluderScope : IDisposable
{
    private readonly Scenery? _scenery;

    internal OccluderScope(Scenery scenery) => _scenery = scenery;

    public void Dispose() => _scenery?.EndOccluder();
}
