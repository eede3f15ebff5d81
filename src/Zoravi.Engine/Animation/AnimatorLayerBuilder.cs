/*
 * Gathers one layer's states, curves, events and transitions by name, then turns them into linked
 * objects in one go. The public methods check only what a single call can show, such as empty
 * names, ranges and repeated states, so a transition may name a state that is added later.
 * `AnimatorControllerBuilder.Layer` creates the builder and runs the caller's set-up on it; the
 * controller's own `Build` later calls `Build` here with a parameter lookup. That step creates the
 * states first, resolves everything that refers to them, and throws `InvalidOperationException` on
 * a name that does not fit.
 */
namespace Zoravi.Engine;

/// <summary>States, curves and transitions of one layer; names are resolved when the controller is built.</summary>
public sealed class AnimatorLayerBuilder
{
    /// <summary>
    /// List order matters: a state's position here becomes its `Index` in the built layer.
    /// </summary>
    private readonly List<(string Name, float Length, bool Loop, float Speed, string? SpeedParameter, string? Tag)> _states = [];
    private readonly List<(string State, string Parameter, AnimationCurve Curve)> _curves = [];
    /// <summary>
    /// A null `From` marks a transition from any state.
    /// </summary>
    private readonly List<(string? From, string To, AnimatorTransitionBuilder Transition)> _transitions = [];
    private readonly List<(string State, AnimatorEvent Event)> _events = [];
    private string? _default;

    internal AnimatorLayerBuilder(string name) => Name = name;

    public string Name { get; }

    /// <summary>Adds a state. The first state added is the default unless <see cref="Default"/> says otherwise.</summary>
    /// <param name="length">Seconds one pass takes at speed 1.</param>
    /// <param name="speedParameter">A float parameter the speed is multiplied by.</param>
    public AnimatorLayerBuilder State(string name, float length = 1f, bool loop = false, float speed = 1f, string? speedParameter = null, string? tag = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The finite test is needed beside the range test because NaN compares false with
        // everything, so `length <= 0f` alone would let it through.
        if (!float.IsFinite(length) || length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), length, $"State '{name}' needs a length above 0 seconds.");
        // Unlike the length, a speed of 0 is accepted.
        if (!float.IsFinite(speed) || speed < 0f) throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{name}' needs a speed of 0 or more.");
        if (_states.Exists(s => s.Name == name)) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        _states.Add((name, length, loop, speed, speedParameter, tag));
        return this;
    }

    public AnimatorLayerBuilder Default(string state)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        // The name is not looked up until `Build`, and a later call replaces an earlier one.
        _default = state;
        return this;
    }

    /// <summary>Drives a float parameter from the state's progress while it plays, or a bool (on while the curve is at 0.5 or more).</summary>
    public AnimatorLayerBuilder Curve(string state, string parameter, AnimationCurve curve)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        ArgumentNullException.ThrowIfNull(curve);
        _curves.Add((state, parameter, curve));
        return this;
    }

    /// <summary>
    /// Calls <paramref name="method"/> on the behaviours of the animator's object each time a pass
    /// of the state crosses <paramref name="normalizedTime"/> (0 to 1).
    /// </summary>
    public AnimatorLayerBuilder Event(string state, float normalizedTime, string method)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        ArgumentException.ThrowIfNullOrEmpty(method);
        // Both ends are allowed: 0 and 1 pass, while 1.01 and NaN throw.
        if (!float.IsFinite(normalizedTime) || normalizedTime is < 0f or > 1f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, $"Event '{method}' of state '{state}' needs a normalised time from 0 to 1.");
        _events.Add((state, new AnimatorEvent(normalizedTime, method)));
        return this;
    }

    /// <summary>A transition from one state to another (or to itself); tried in the order added.</summary>
    public AnimatorLayerBuilder Transition(string from, string to, Action<AnimatorTransitionBuilder> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        return AddTransition(from, to, build);
    }

    /// <summary>A transition from whatever state plays; these are tried before the state's own.</summary>
    public AnimatorLayerBuilder FromAnyState(string to, Action<AnimatorTransitionBuilder> build) => AddTransition(null, to, build);

    private AnimatorLayerBuilder AddTransition(string? from, string to, Action<AnimatorTransitionBuilder> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        ArgumentNullException.ThrowIfNull(build);
        var t = new AnimatorTransitionBuilder();
        // The callback runs at once, but its result stays a builder until `Build`, when the states
        // and parameters it needs can be found.
        build(t);
        _transitions.Add((from, to, t));
        return this;
    }

    internal AnimatorLayer Build(string controller, int index, float weight, string? mask, Func<string, AnimatorParameter?> findParameter)
    {
        var where = $"Controller '{controller}', layer '{Name}'";
        if (_states.Count == 0) throw new InvalidOperationException($"{where}: a layer needs at least one state.");

        // All states are created before any transition is resolved, so transitions can point
        // forwards, backwards or at their own state.
        var states = new AnimatorState[_states.Count];
        for (var i = 0; i < states.Length; i++)
        {
            var s = _states[i];
            states[i] = new AnimatorState(Name, i, s.Name, s.Length, s.Loop, s.Speed, s.SpeedParameter, s.Tag);
            if (s.SpeedParameter is null) continue;
            var p = findParameter(s.SpeedParameter);
            // The pattern also matches null, so an undeclared parameter and one of the wrong type
            // end in the same exception, and `p` is not null below.
            if (p is not { Type: AnimatorParameterType.Float })
                throw new InvalidOperationException($"{where}, state '{s.Name}': speed parameter '{s.SpeedParameter}' is not a float parameter.");
            states[i].SpeedParameterIndex = p.Index;
        }

        // Matches the short name only, case-sensitively; a full path such as "Layer.State" is not
        // resolved here. `role` only words the error.
        AnimatorState Find(string name, string role) =>
            Array.Find(states, s => s.Name == name) ?? throw new InvalidOperationException($"{where}: {role} '{name}' is not a state of this layer.");

        var defaultState = _default is null ? states[0] : Find(_default, "default state");

        var anyState = new List<AnimatorTransition>();
        // One list per state, in the same order as `states`, so `source.Index` picks the right
        // one.
        var outgoing = states.Select(_ => new List<AnimatorTransition>()).ToArray();
        foreach (var (from, to, builder) in _transitions)
        {
            var source = from is null ? null : Find(from, "transition source");
            var destination = Find(to, "transition destination");
            var transition = builder.Build(source, destination, findParameter, $"{where}, transition {from ?? "Any State"} -> {to}");
            if (source is null) anyState.Add(transition);
            else outgoing[source.Index].Add(transition);
        }

        var curves = states.Select(_ => new List<AnimatorStateCurve>()).ToArray();
        foreach (var (stateName, parameter, curve) in _curves)
        {
            var state = Find(stateName, "curve state");
            var p = findParameter(parameter);
            if (p is not { Type: AnimatorParameterType.Float or AnimatorParameterType.Bool })
                throw new InvalidOperationException($"{where}, state '{stateName}': curve parameter '{parameter}' is not a float or bool parameter.");
            // One curve per parameter within a state, since `AnimatorState.CurveFor` returns the
            // first match. Two different states may still drive the same parameter.
            if (curves[state.Index].Exists(c => c.ParameterIndex == p.Index))
                throw new InvalidOperationException($"{where}, state '{stateName}': two curves drive '{parameter}'.");
            curves[state.Index].Add(new AnimatorStateCurve(parameter, curve) { ParameterIndex = p.Index });
        }

        var events = states.Select(_ => new List<AnimatorEvent>()).ToArray();
        foreach (var (stateName, e) in _events) events[Find(stateName, "event state").Index].Add(e);

        // Until `Seal` runs the states hold empty arrays. `OrderBy` is stable, so events added at
        // 0.8, 0.2 and 0.2 come out as the two at 0.2 in the order added, then 0.8.
        for (var i = 0; i < states.Length; i++)
            states[i].Seal([.. outgoing[i]], [.. curves[i]], [.. events[i].OrderBy(e => e.NormalizedTime)]);
        return new AnimatorLayer(index, Name, weight, mask, states, defaultState, [.. anyState]);
    }
}
