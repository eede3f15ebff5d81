namespace Zoravi.Engine;

/// <summary>
/// Layer masks for queries: bit n stands for layer n (0..31). An object on a layer outside that
/// range is in no mask, so no masked query finds it.
/// </summary>
public static class LayerMask
{
    public const int All = -1;
    public const int None = 0;

    public static int Of(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if ((uint)layer > 31u) throw new ArgumentOutOfRangeException(nameof(layers), layer, "A layer is 0..31.");
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (uint)layer <= 31u && (mask & (1 << layer)) != 0;
}
