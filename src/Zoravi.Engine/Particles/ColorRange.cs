namespace Zoravi.Engine;

/// <summary>A colour drawn between two colours for each particle; a plain colour is a fixed one.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color value) => new(value, value);

    internal Color Sample(ref ParticleRandom random) => Min == Max ? Min : Color.Lerp(Min, Max, random.Next());
}
