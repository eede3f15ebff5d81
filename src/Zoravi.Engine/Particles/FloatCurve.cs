/*
 * Copies and sorts its keys by time once, so evaluation can stop at the first key not before t;
 * outside the keys, the nearest end value holds.
 */
namespace Zoravi.Engine;

/// <summary>Values at points of a particle's life (0 born, 1 gone), joined by straight lines.</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] _keys;

    public FloatCurve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = keys.ToArray();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static FloatCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            // Keys at most 1e-6 apart step to the later value instead of dividing by a tiny gap;
            // from (0, 2) to (1, 4), t = 0.25 gives 2.5.
            return t1 - t0 <= 1e-6f ? v1 : v0 + (v1 - v0) * ((t - t0) / (t1 - t0));
        }
        return keys[^1].Value;
    }
}
