namespace Zoravi.Engine;

/// <summary>
/// A named axis driven by keys: −1, 0 or 1 raw, and a smoothed value that moves towards the raw
/// one at <see cref="Sensitivity"/> units a second, falls back to 0 at <see cref="Gravity"/>, and
/// snaps through 0 when the direction reverses, so a turn-around does not coast the wrong way.
/// </summary>
internal sealed class KeyAxis(string name, KeyBindings bindings, InputAction positive, InputAction negative)
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;

    public string Name { get; } = name;

    public float Raw { get; private set; }

    public float Value { get; private set; }

    /// <summary>A step with <paramref name="quiet"/> reads no key, as while the keys are taken by a rebind.</summary>
    public void Step(SwitchLatch keys, float realSeconds, bool quiet = false)
    {
        var plus = !quiet && AnyDown(keys, bindings.KeysOf(positive));
        var minus = !quiet && AnyDown(keys, bindings.KeysOf(negative));
        Raw = plus == minus ? 0f : plus ? 1f : -1f;

        if (Raw != 0f && Value != 0f && MathF.Sign(Value) != MathF.Sign(Raw)) Value = 0f;
        var rate = Raw != 0f ? Sensitivity : Gravity;
        Value = MoveTowards(Value, Raw, rate * realSeconds);
    }

    public void Reset()
    {
        Raw = 0f;
        Value = 0f;
    }

    private static bool AnyDown(SwitchLatch keys, Key[] set)
    {
        foreach (var k in set)
            if (keys.IsDown((int)k)) return true;
        return false;
    }

    private static float MoveTowards(float from, float to, float maxStep)
    {
        if (MathF.Abs(to - from) <= maxStep) return to;
        return from + MathF.Sign(to - from) * maxStep;
    }
}
