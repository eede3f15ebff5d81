namespace Zoravi.Content.Audio;

/// <summary>
/// A two-pole state-variable filter (the trapezoidal form, stable at any cutoff), giving
/// low-, band- and high-pass from one state. Set the cutoff as often as it moves (a sweep sets
/// it every few samples; the tangent it needs is the costly part), then process samples.
/// </summary>
public struct StateVariableFilter
{
    private float _ic1;
    private float _ic2;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _k;
    private float _cutoff;
    private float _resonance;

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    /// <param name="resonance">0 (gentle) .. 0.95 (ringing).</param>
    public void Tune(float cutoff, float resonance, int sampleRate)
    {
        cutoff = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        if (cutoff == _cutoff && resonance == _resonance && _k != 0f) return;
        _cutoff = cutoff;
        _resonance = resonance;
        var g = MathF.Tan(MathF.PI * cutoff / sampleRate);
        _k = 2f - 2f * Math.Clamp(resonance, 0f, 0.98f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - _k * v1 - v2;
    }

    public void Process(float input, float cutoff, float resonance, int sampleRate)
    {
        Tune(cutoff, resonance, sampleRate);
        Process(input);
    }
}
