namespace Zoravi.Engine;

/// <summary>A value drawn evenly between two bounds for each particle; a plain float is a fixed value.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public static implicit operator RandomRange(float value) => new(value, value);

    internal float Sample(ref ParticleRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
