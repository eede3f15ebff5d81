namespace Zoravi.Content.Audio;

/// <summary>White noise from a seeded xorshift: the same seed makes the same sound every run.</summary>
public struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>−1..1.</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>0..1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
