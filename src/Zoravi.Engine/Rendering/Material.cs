namespace Zoravi.Engine;

/// <summary>
/// A surface look. Immutable: share one between many renderers and make a changed copy with
/// <c>with</c> for a flash or a fade (<c>r.Material = r.Material with { Emission = Color.White }</c>).
/// </summary>
public sealed record Material
{
    public static readonly Material Default = new();

    /// <summary>Base colour; its alpha below 1 makes the surface see-through.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>Light the surface gives off itself, added after lighting (unaffected by shade and fog).</summary>
    public Color Emission { get; init; } = Color.Black;

    public Shading Shading { get; init; } = Shading.Toon;

    /// <summary>Asked-for blending; an opaque material whose colour has alpha below 1 draws as alpha.</summary>
    public BlendMode Blend { get; init; } = BlendMode.Opaque;

    /// <summary>Draws back faces too (thin sheets, capes, the inside of rings).</summary>
    public bool DoubleSided { get; init; }

    public BlendMode EffectiveBlend => Blend == BlendMode.Opaque && Color.A < 0.999f ? BlendMode.Alpha : Blend;

    public bool IsTransparent => EffectiveBlend != BlendMode.Opaque;

    public static Material Toon(Color color) => new() { Color = color };

    public static Material Unlit(Color color) => new() { Color = color, Shading = Shading.Unlit };

    public static Material Glowing(Color color, Color emission) => new() { Color = color, Emission = emission };

    public static Material Transparent(Color color) => new() { Color = color, Blend = BlendMode.Alpha };

    public static Material Additive(Color color) => new() { Color = color, Blend = BlendMode.Additive, Shading = Shading.Unlit };
}
