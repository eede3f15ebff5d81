namespace Zoravi.Engine;

/// <summary>
/// A snapshot of one state playing on one layer. The default value stands for "no state"
/// (<see cref="IsValid"/> false, empty name), as the next state outside a cross-fade.
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? _state;
    private readonly double _time;

    internal AnimatorStateInfo(int layer, AnimatorState state, double time, float speed)
    {
        Layer = layer;
        _state = state;
        _time = time;
        Speed = speed;
    }

    public bool IsValid => _state is not null;

    public int Layer { get; }

    public string Name => _state?.Name ?? "";

    public string FullPath => _state?.FullPath ?? "";

    public int ShortNameHash => _state?.ShortNameHash ?? 0;

    /// <summary>Hash of "Layer name.State name" (see <see cref="Animator.StringToHash"/>).</summary>
    public int FullPathHash => _state?.FullPathHash ?? 0;

    public string Tag => _state?.Tag ?? "";

    public int TagHash => _state?.TagHash ?? 0;

    /// <summary>Seconds one pass takes at speed 1.</summary>
    public float Length => _state?.Length ?? 0f;

    public bool Loop => _state?.Loop ?? false;

    /// <summary>The state's speed times its speed parameter (the animator's own speed not included).</summary>
    public float Speed { get; }

    /// <summary>Passes played: a looping state counts its loops in the whole part; it rises past 1 for any state.</summary>
    public float NormalizedTime => _state is null ? 0f : (float)(_time / _state.Length);

    /// <summary>Seconds of the state's own timeline played so far, loops included.</summary>
    public float Time => (float)_time;

    /// <summary>Where in one pass the pose is, 0 to 1: the fraction of the current loop, or held at 1 when a single pass ends.</summary>
    public float Progress => _state is null ? 0f : (float)Animator.ProgressOf(_state, _time);

    /// <summary>True for the state's name or its full path ("Base Layer.Idle").</summary>
    public bool IsName(string name) => _state is not null && (name == _state.Name || name == _state.FullPath);

    public bool IsTag(string tag) => _state is not null && tag == _state.Tag;

    public override string ToString() => _state is null ? "(none)" : $"{_state.FullPath} @ {NormalizedTime:0.###}";
}
