namespace Zoravi.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on an object: its own parameter values and, per
/// layer, the current state, its time and any cross-fade. It advances on game time in
/// <c>OnUpdate</c> (so nothing moves while the time scale is 0), scaled by <see cref="Speed"/>;
/// a disabled animator holds where it is. Each update, per layer in order: the states advance,
/// a finished cross-fade hands over to its next state, and — outside a cross-fade — the first
/// transition that may fire starts (transitions from any state first, then the current state's,
/// each in the order they were added). Triggers used by a firing transition are cleared at the
/// end of the update, so every layer sees a trigger set before it. Curves then drive their
/// parameters, and last the state events crossed in the update are sent to the object's
/// behaviours, in the order they were crossed (after the whole step, so a handler that plays
/// another state does not cut the step short). Names that do not exist are ignored and logged once each: a missing parameter
/// must not stop a frame.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>For <see cref="Play"/>: leave a state that already plays where it is, else start it from its beginning.</summary>
    public const float ContinueIfPlaying = float.NegativeInfinity;

    private AnimatorController? _controller;
    private double[] _values = [];
    private bool[] _consumed = [];
    private AnimatorLayerPlayer[] _layers = [];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private ILog? _log;
    private GameObject? _owner;
    private readonly List<string> _firing = [];
    private float _speed = 1f;

    /// <summary>Passes of a looping state counted for events in one update; a longer stall sends no more.</summary>
    private const int MaxEventPasses = 16;

    /// <summary>Setting a different controller starts it afresh: default states, default parameter values.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            Restart();
        }
    }

    /// <summary>Playback speed of every layer and cross-fade; 0 holds the animator still.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : throw new ArgumentOutOfRangeException(nameof(value), value, "An animator speed must be finite.");
    }

    public int LayerCount => _layers.Length;

    /// <summary>Raised with the layer index and state name whenever a state starts playing on a layer (a cross-fade's next state as the fade begins).</summary>
    public event Action<int, string>? StateEntered;

    /// <summary>Same hash as <see cref="AnimatorStateInfo.ShortNameHash"/> and <see cref="AnimatorStateInfo.FullPathHash"/>; stable across runs.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // FNV-1a over the UTF-16 code units: string.GetHashCode differs from run to run.
        var h = 2166136261u;
        foreach (var ch in name)
        {
            h ^= ch;
            h = unchecked(h * 16777619u);
        }
        return unchecked((int)h);
    }

    protected internal override void OnCreate()
    {
        _log = World.Log;
        _owner = GameObject;
    }

    protected internal override void OnUpdate() => Advance(World.Time.DeltaTime);

    // ---- parameters ----

    public void SetFloat(string name, float value)
    {
        var i = Resolve(name, AnimatorParameterType.Float);
        if (i < 0) return;
        if (!float.IsFinite(value))
        {
            Report($"value:{name}", $"ignores a non-finite value for '{name}'");
            return;
        }
        if (Array.IndexOf(_controller!.CurveParameters, i) >= 0)
            Report($"curve:{name}", $"parameter '{name}' is driven by state curves; the next update overwrites it");
        _values[i] = value;
    }

    public void SetInteger(string name, int value)
    {
        var i = Resolve(name, AnimatorParameterType.Int);
        if (i >= 0) _values[i] = value;
    }

    public void SetBool(string name, bool value)
    {
        var i = Resolve(name, AnimatorParameterType.Bool);
        if (i < 0) return;
        if (Array.IndexOf(_controller!.CurveParameters, i) >= 0)
            Report($"curve:{name}", $"parameter '{name}' is driven by state curves; the next update overwrites it");
        _values[i] = value ? 1 : 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition fires on it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        var i = Resolve(name, AnimatorParameterType.Trigger);
        if (i >= 0) _values[i] = 1;
    }

    public void ResetTrigger(string name)
    {
        var i = Resolve(name, AnimatorParameterType.Trigger);
        if (i >= 0) _values[i] = 0;
    }

    /// <summary>The parameter's value; 0 for a name that does not exist.</summary>
    public float GetFloat(string name)
    {
        var i = Resolve(name, AnimatorParameterType.Float);
        return i < 0 ? 0f : (float)_values[i];
    }

    public int GetInteger(string name)
    {
        var i = Resolve(name, AnimatorParameterType.Int);
        return i < 0 ? 0 : (int)_values[i];
    }

    /// <summary>A bool's value, or whether a trigger is still set; false for a name that does not exist.</summary>
    public bool GetBool(string name)
    {
        var i = Resolve(name, AnimatorParameterType.Bool, alsoTrigger: true);
        return i >= 0 && _values[i] != 0;
    }

    public bool HasParameter(string name) => _controller?.FindParameter(name) is not null;

    // ---- playing states ----

    /// <summary>
    /// Switches at once to a state, at a normalised time (0 its start; <see cref="ContinueIfPlaying"/>
    /// keeps a state that already plays). Layer −1 means the first layer that has the state.
    /// Ends any cross-fade on that layer.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        if (!TryFind(state, layer, out var player, out var target)) return;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (player.Next is null && player.Current == target) return;
            normalizedTime = 0f;
        }
        var time = float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) * (double)target.Length : 0;
        player.Jump(target, time);
        Entered(player, target);
        ApplyCurves();
    }

    /// <summary>
    /// Fades from what the layer shows into a state, over <paramref name="duration"/> seconds,
    /// the state starting from its beginning. A fade into the state already being faded into
    /// changes nothing; a duration of 0 is <see cref="Play"/>.
    /// </summary>
    public void CrossFade(string state, float duration, int layer = -1)
    {
        if (!(duration > 0f) || !float.IsFinite(duration))
        {
            Play(state, layer);
            return;
        }
        if (!TryFind(state, layer, out var player, out var target)) return;
        if (player.Next == target) return;
        player.BeginFade(target, duration);
        Entered(player, target);
    }

    public bool HasState(int layer, string state) =>
        layer >= 0 && layer < _layers.Length && _layers[layer].Layer.FindState(state) is not null;

    /// <summary>The state playing on a layer (during a cross-fade, the one being left). Invalid for a layer that does not exist.</summary>
    public AnimatorStateInfo GetCurrentState(int layer)
    {
        var p = Layer(layer);
        return p is null ? default : Info(p, p.Current, p.Time);
    }

    /// <summary>The state a cross-fade leads to; invalid outside a cross-fade.</summary>
    public AnimatorStateInfo GetNextState(int layer)
    {
        var p = Layer(layer);
        return p?.Next is null ? default : Info(p, p.Next, p.NextTime);
    }

    public bool IsInTransition(int layer) => Layer(layer)?.Next is not null;

    /// <summary>Everything a renderer needs to pose one layer.</summary>
    public AnimatorLayerPose GetLayerPose(int layer)
    {
        var p = Layer(layer);
        if (p is null) return default;
        return new AnimatorLayerPose(
            Info(p, p.Current, p.Time),
            p.Next is null ? default : Info(p, p.Next, p.NextTime),
            p.Blend, p.Weight, p.Layer.Mask);
    }

    // ---- layers ----

    public string GetLayerName(int layer) => Layer(layer)?.Layer.Name ?? "";

    /// <summary>The index of the named layer, or −1.</summary>
    public int GetLayerIndex(string name)
    {
        for (var i = 0; i < _layers.Length; i++)
            if (_layers[i].Layer.Name == name) return i;
        return -1;
    }

    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0f;

    /// <summary>Sets how much a layer counts, clamped to 0..1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        var p = Layer(layer);
        if (p is null || float.IsNaN(weight)) return;
        p.Weight = Math.Clamp(weight, 0f, 1f);
    }

    // ---- playback ----

    /// <summary>Advances by <paramref name="seconds"/> of game time (times <see cref="Speed"/>). The world calls it each frame.</summary>
    public void Advance(float seconds)
    {
        var controller = _controller;
        if (controller is null) return;
        foreach (var p in _layers)
            if (p.AnnouncePending) Entered(p, p.Current);

        var dt = (double)seconds * _speed;
        if (!(dt > 0) || !double.IsFinite(dt)) return;

        var layers = _layers;
        foreach (var p in layers)
        {
            Step(p, dt);
            // A listener may have swapped the controller; the old playback is gone.
            if (!ReferenceEquals(_controller, controller)) return;
        }
        for (var i = 0; i < _consumed.Length; i++)
        {
            if (!_consumed[i]) continue;
            _consumed[i] = false;
            _values[i] = 0;
        }
        ApplyCurves();
        SendEvents();
    }

    private void Step(AnimatorLayerPlayer p, double dt)
    {
        var before = p.Time;
        p.Time += dt * SpeedOf(p.Current);
        Crossed(p.Current, before, p.Time);
        if (p.Next is not null)
        {
            var nextBefore = p.NextTime;
            p.NextTime += dt * SpeedOf(p.Next);
            Crossed(p.Next, nextBefore, p.NextTime);
            p.FadeElapsed += dt;
            if (p.FadeElapsed < p.FadeDuration) return;
            p.FinishFade();
            before = nextBefore;
        }
        Evaluate(p, before / p.Current.Length, p.Time / p.Current.Length);
    }

    private void Evaluate(AnimatorLayerPlayer p, double before, double now)
    {
        foreach (var t in p.Layer.AnyStateArray)
        {
            if (!t.CanTransitionToSelf && t.Destination == p.Current) continue;
            if (!ConditionsHold(t)) continue;
            Fire(p, t);
            return;
        }
        foreach (var t in p.Current.TransitionArray)
        {
            if (t.ExitTime is { } exit && !ExitReached(exit, p.Current.Loop, before, now)) continue;
            if (!ConditionsHold(t)) continue;
            Fire(p, t);
            return;
        }
    }

    /// <summary>
    /// Queues the events a state's timeline crossed going from <paramref name="from"/> to
    /// <paramref name="to"/> seconds: an event at fraction e of a pass fires when the time passes
    /// from before (pass + e) × length to at or after it, so a state started at 0 fires its event at 0 in
    /// its first update, and each pass of a looping state fires each event once.
    /// </summary>
    private void Crossed(AnimatorState state, double from, double to)
    {
        var events = state.EventArray;
        if (events.Length == 0 || _owner is null || !(to > from)) return;
        var length = (double)state.Length;
        var first = Math.Floor(from / length);
        var last = state.Loop ? Math.Min(Math.Floor(to / length), first + MaxEventPasses) : 0;
        if (!state.Loop) first = 0;
        for (var pass = first; pass <= last; pass++)
            foreach (var e in events)
            {
                var at = (pass + e.NormalizedTime) * length;
                if (at >= from && at < to) _firing.Add(e.Method);
            }
    }

    private void SendEvents()
    {
        if (_firing.Count == 0) return;
        var owner = _owner!;
        var count = _firing.Count;
        for (var i = 0; i < count && i < _firing.Count; i++)
        {
            if (owner.IsDestroyed) break;
            owner.SendMessage(_firing[i]);
        }
        _firing.RemoveRange(0, Math.Min(count, _firing.Count));
    }

    internal static bool ExitReached(double exit, bool loop, double before, double now)
    {
        if (loop && exit < 1)
        {
            // Open from the fraction to the end of every loop; a long step over a whole window still counts.
            if (now - Math.Floor(now) >= exit) return true;
            return Math.Floor(now - exit) > Math.Floor(before - exit);
        }
        return now >= exit;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.ConditionArray)
            if (!c.Holds(_values[c.ParameterIndex])) return false;
        return true;
    }

    private void Fire(AnimatorLayerPlayer p, AnimatorTransition t)
    {
        foreach (var c in t.ConditionArray)
            if (c.Mode == AnimatorConditionMode.Triggered) _consumed[c.ParameterIndex] = true;
        if (t.FadeSeconds > 0) p.BeginFade(t.Destination, t.FadeSeconds);
        else p.Jump(t.Destination, 0);
        Entered(p, t.Destination);
    }

    private double SpeedOf(AnimatorState state)
    {
        if (state.SpeedParameterIndex < 0) return state.Speed;
        var factor = _values[state.SpeedParameterIndex];
        // Playback does not run backwards; a negative factor holds the state still.
        return factor > 0 ? state.Speed * factor : 0;
    }

    internal static double ProgressOf(AnimatorState state, double time)
    {
        var n = time / state.Length;
        return state.Loop ? n - Math.Floor(n) : Math.Min(n, 1);
    }

    /// <summary>
    /// Curve-driven parameters: each layer playing a state with the curve blends it across its
    /// cross-fade (a state without the curve counts 0), and lays it over the layers below by its weight.
    /// </summary>
    private void ApplyCurves()
    {
        if (_controller is null) return;
        foreach (var k in _controller.CurveParameters)
        {
            var value = 0.0;
            foreach (var p in _layers)
            {
                var current = p.Current.CurveFor(k);
                var next = p.Next?.CurveFor(k);
                if (current is null && next is null) continue;
                double a = current?.Evaluate((float)ProgressOf(p.Current, p.Time)) ?? 0f;
                if (p.Next is not null)
                {
                    double b = next?.Evaluate((float)ProgressOf(p.Next, p.NextTime)) ?? 0f;
                    a += (b - a) * p.Blend;
                }
                value += (a - value) * p.Weight;
            }
            // A bool follows its curve: on while the curve stands at one half or more.
            _values[k] = _controller.Parameters[k].Type == AnimatorParameterType.Bool ? (value >= 0.5 ? 1 : 0) : value;
        }
    }

    // ---- helpers ----

    private void Restart()
    {
        var c = _controller;
        _values = c is null ? [] : c.Parameters.Select(p => p.DefaultValue).ToArray();
        _consumed = new bool[_values.Length];
        _layers = c is null ? [] : c.Layers.Select(l => new AnimatorLayerPlayer(l)).ToArray();
        _firing.Clear();
        ApplyCurves();
    }

    private void Entered(AnimatorLayerPlayer p, AnimatorState state)
    {
        p.AnnouncePending = false;
        StateEntered?.Invoke(p.Layer.Index, state.Name);
    }

    private AnimatorStateInfo Info(AnimatorLayerPlayer p, AnimatorState state, double time) =>
        new(p.Layer.Index, state, time, (float)SpeedOf(state));

    private AnimatorLayerPlayer? Layer(int layer)
    {
        if (layer >= 0 && layer < _layers.Length) return _layers[layer];
        Report($"layer:{layer}", $"has no layer {layer} ({_layers.Length} layers)");
        return null;
    }

    private int Resolve(string name, AnimatorParameterType type, bool alsoTrigger = false)
    {
        if (_controller is null)
        {
            Report("controller", "has no controller");
            return -1;
        }
        var p = _controller.FindParameter(name);
        if (p is null)
        {
            Report($"parameter:{name}", $"has no parameter '{name}'");
            return -1;
        }
        if (p.Type != type && !(alsoTrigger && p.Type == AnimatorParameterType.Trigger))
        {
            Report($"type:{name}", $"parameter '{name}' is a {p.Type}, not a {type}");
            return -1;
        }
        return p.Index;
    }

    private bool TryFind(string name, int layer, out AnimatorLayerPlayer player, out AnimatorState state)
    {
        player = null!;
        state = null!;
        if (_controller is null)
        {
            Report("controller", "has no controller");
            return false;
        }
        if (layer == -1)
        {
            foreach (var p in _layers)
                if (p.Layer.FindState(name) is { } s)
                {
                    (player, state) = (p, s);
                    return true;
                }
            Report($"state:{name}", $"has no state '{name}' on any layer");
            return false;
        }
        if (Layer(layer) is not { } target) return false;
        if (target.Layer.FindState(name) is not { } found)
        {
            Report($"state:{layer}:{name}", $"has no state '{name}' on layer {layer}");
            return false;
        }
        (player, state) = (target, found);
        return true;
    }

    /// <summary>Logs a misuse once per key; before the animator is in a world there is nowhere to log.</summary>
    private void Report(string key, string message)
    {
        if (_log is null || !_reported.Add(key)) return;
        var who = _controller is null ? $"Animator on '{Name}'" : $"Animator on '{Name}' ({_controller.Name})";
        _log.Warning($"{who} {message}.");
    }
}
