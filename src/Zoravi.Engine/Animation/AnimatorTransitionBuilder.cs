/*
 * Collects the conditions, exit time, cross-fade and self-restart flag of one transition through
 * chained calls, then turns them into an AnimatorTransition. Each When method goes through Add,
 * which checks the name and threshold and stores the condition by parameter name. Build comes
 * last: it looks each name up through findParameter, checks with Accepts that the test suits the
 * parameter's type, and records the parameter's index. So a bad number throws at the call that
 * passes it, while an unknown or mismatched parameter throws only in Build.
 */
namespace Zoravi.Engine;

/// <summary>Conditions and timing of one transition, in the order scene code reads them.</summary>
public sealed class AnimatorTransitionBuilder
{
    /// <summary>Cross-fade seconds of a transition that does not say.</summary>
    public const float DefaultFade = 0.1f;

    private readonly List<AnimatorCondition> _conditions = [];
    /// <summary>
    /// Null means no exit time was asked for, which differs from 0: without conditions, Build
    /// accepts 0 but throws on null.
    /// </summary>
    private float? _exitTime;
    private float _fade = DefaultFade;
    private bool _canTransitionToSelf;

    internal AnimatorTransitionBuilder()
    {
    }

    public AnimatorTransitionBuilder WhenGreater(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Greater, threshold);

    public AnimatorTransitionBuilder WhenLess(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Less, threshold);

    public AnimatorTransitionBuilder WhenEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.Equal, value);

    public AnimatorTransitionBuilder WhenNotEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransitionBuilder WhenTrue(string parameter) => Add(parameter, AnimatorConditionMode.True, 0);

    public AnimatorTransitionBuilder WhenFalse(string parameter) => Add(parameter, AnimatorConditionMode.False, 0);

    public AnimatorTransitionBuilder WhenTriggered(string trigger) => Add(trigger, AnimatorConditionMode.Triggered, 0);

    /// <summary>Waits until the source state has played to this normalised time.</summary>
    public AnimatorTransitionBuilder ExitTime(float normalizedTime)
    {
        // NaN < 0 is false, so the range check alone would let NaN through. Values above 1 are
        // allowed: 2.5 waits for two and a half passes.
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a normalised time of 0 or more.");
        _exitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fade length in seconds (0: switch at once).</summary>
    public AnimatorTransitionBuilder Fade(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A cross-fade lasts 0 seconds or more.");
        _fade = seconds;
        return this;
    }

    /// <summary>Lets a transition from any state restart the state it leads to.</summary>
    public AnimatorTransitionBuilder CanTransitionToSelf(bool allow = true)
    {
        _canTransitionToSelf = allow;
        return this;
    }

    /// <summary>
    /// Int values and float thresholds both widen to double without loss, so they share this path.
    /// Conditions accumulate over calls, whereas a repeated ExitTime or Fade replaces the earlier
    /// value.
    /// </summary>
    private AnimatorTransitionBuilder Add(string parameter, AnimatorConditionMode mode, double threshold)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (!double.IsFinite(threshold)) throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "A threshold must be finite.");
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    internal AnimatorTransition Build(AnimatorState? source, AnimatorState destination, Func<string, AnimatorParameter?> findParameter, string where)
    {
        // A transition with nothing to wait for would fire on every update.
        if (_conditions.Count == 0 && _exitTime is null)
            throw new InvalidOperationException($"{where}: a transition needs a condition or an exit time.");
        var conditions = new AnimatorCondition[_conditions.Count];
        for (var i = 0; i < conditions.Length; i++)
        {
            var c = _conditions[i];
            var p = findParameter(c.Parameter) ?? throw new InvalidOperationException($"{where}: no parameter '{c.Parameter}'.");
            if (!Accepts(c.Mode, p.Type))
                throw new InvalidOperationException($"{where}: condition {c.Mode} cannot test the {p.Type} parameter '{p.Name}'.");
            // The index goes into a copy, so the builder's own list keeps its conditions as they
            // were added.
            conditions[i] = c with { ParameterIndex = p.Index };
        }
        return new AnimatorTransition(source, destination, conditions, _exitTime, _fade, _canTransitionToSelf);
    }

    /// <summary>
    /// Equality tests are kept to Int parameters: WhenEqual with 3 on a Float parameter makes Build
    /// throw, while WhenGreater with 2.5 passes on Float or Int.
    /// </summary>
    private static bool Accepts(AnimatorConditionMode mode, AnimatorParameterType type) => mode switch
    {
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
        AnimatorConditionMode.Equal or AnimatorConditionMode.NotEqual => type == AnimatorParameterType.Int,
        AnimatorConditionMode.True or AnimatorConditionMode.False => type == AnimatorParameterType.Bool,
        AnimatorConditionMode.Triggered => type == AnimatorParameterType.Trigger,
        _ => false,
    };
}
