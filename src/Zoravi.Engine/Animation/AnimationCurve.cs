namespace Zoravi.Engine;

/// <summary>
/// A value over a state's progress (0 at its start, 1 at its end), linear between keys and held
/// flat beyond the first and last. States use curves to drive float parameters, the way a jump
/// lifts "JumpHeight" while it plays.
/// </summary>
public sealed class AnimationCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    public AnimationCurve(params (float Time, float Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var (time, value) = keys[i];
            if (!float.IsFinite(time) || !float.IsFinite(value)) throw new ArgumentException($"Curve key {i} is not finite.", nameof(keys));
            if (i > 0 && time <= _times[i - 1]) throw new ArgumentException($"Curve key {i} is not after key {i - 1}.", nameof(keys));
            _times[i] = time;
            _values[i] = value;
        }
    }

    public int KeyCount => _times.Length;

    public float Evaluate(float time)
    {
        if (time <= _times[0]) return _values[0];
        var last = _times.Length - 1;
        if (time >= _times[last]) return _values[last];
        var i = 1;
        while (_times[i] < time) i++;
        var t = (time - _times[i - 1]) / (_times[i] - _times[i - 1]);
        return _values[i - 1] + (_values[i] - _values[i - 1]) * t;
    }
}
