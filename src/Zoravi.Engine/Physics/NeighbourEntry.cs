namespace Zoravi.Engine;

/// <summary>
/// An item's place in a <see cref="NeighbourGrid{T}"/>, chained on its transform so that every
/// move of the transform (or of an ancestor) reaches every grid that files it.
/// </summary>
internal abstract class NeighbourEntry
{
    internal NeighbourEntry? NextOnTransform;

    internal abstract void Moved();
}
