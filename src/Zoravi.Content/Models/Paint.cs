using System.Collections.Concurrent;

namespace Zoravi.Content;

/// <summary>
/// Shared materials by colour, so every heroine, enemy and tree of one colour uses one material
/// object. Scenes may build on several test threads at once, hence the concurrent cache.
/// </summary>
public static class Paint
{
    private static readonly ConcurrentDictionary<Color, Material> ToonCache = new();
    private static readonly ConcurrentDictionary<Color, Material> UnlitCache = new();
    private static readonly ConcurrentDictionary<(Color, Color), Material> GlowCache = new();
    private static readonly ConcurrentDictionary<Color, Material> AdditiveCache = new();

    public static readonly Color Skin = Color.FromHex("#FFE3D2");
    public static readonly Color Blush = Color.FromHex("#FF9AA8");
    public static readonly Color Ink = Color.FromHex("#231A2E");
    public static readonly Color Shine = Color.White;

    /// <summary>White, so vertex colours show as they are (merged scenery).</summary>
    public static Material VertexColored { get; } = Material.Toon(Color.White);

    public static Material Toon(Color color) => ToonCache.GetOrAdd(color, static c => Material.Toon(c));

    public static Material Unlit(Color color) => UnlitCache.GetOrAdd(color, static c => Material.Unlit(c));

    /// <summary>A lit surface that also gives off light (sun rays, orbs, halos).</summary>
    public static Material Glow(Color color, float strength = 0.6f) =>
        GlowCache.GetOrAdd((color, color * strength), static k => Material.Glowing(k.Item1, k.Item2));

    /// <summary>An unlit surface that adds its light: the look of every ability effect.</summary>
    public static Material Additive(Color color) => AdditiveCache.GetOrAdd(color, static c => Material.Additive(c));
}
