/*
 * Keeps one graphics level as an index into two parallel lists, so the name and the preset read
 * through it belong to the same level.
 */
namespace Zoravi.Engine;

/// <summary>Graphics quality presets: the front end trades looks for cost by level.</summary>
public sealed class QualitySettings
{
    /// <summary>
    /// Must keep the order and length of Presets: one index reads both, and the clamp uses this
    /// count.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["Low", "Medium", "High"];

    /// <summary>The presets by level, cheapest first.</summary>
    public static readonly IReadOnlyList<QualityPreset> Presets =
    [
        new("Low", RenderScale: 0.5f, ParticleDensity: 0.35f, ShadowDetail.Hard, FogDetail.PerVertex, PerPixelLighting: false, Multisampling: false),
        new("Medium", RenderScale: 0.75f, ParticleDensity: 0.7f, ShadowDetail.Soft, FogDetail.PerPixel, PerPixelLighting: true, Multisampling: true),
        new("High", RenderScale: 1f, ParticleDensity: 1f, ShadowDetail.Fine, FogDetail.Layered, PerPixelLighting: true, Multisampling: true),
    ];

    private int _level = 1;

    public int Level
    {
        get => _level;
        // Out-of-range values are pulled in, not refused: -1 gives 0 and 7 gives 2.
        set => _level = Math.Clamp(value, 0, Names.Count - 1);
    }

    public string Name => Names[_level];

    public QualityPreset Preset => Presets[_level];
}
