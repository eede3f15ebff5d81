namespace Zoravi.Engine;

/// <summary>A named state of one layer: how long it plays, whether it loops, how fast, and where it may go.</summary>
public sealed class AnimatorState
{
    private AnimatorTransition[] _transitions = [];
    private AnimatorStateCurve[] _curves = [];
    private AnimatorEvent[] _events = [];

    internal AnimatorState(string layerName, int index, string name, float length, bool loop, float speed, string? speedParameter, string? tag)
    {
        Index = index;
        Name = name;
        FullPath = $"{layerName}.{name}";
        Length = length;
        Loop = loop;
        Speed = speed;
        SpeedParameter = speedParameter;
        Tag = tag ?? "";
        ShortNameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(FullPath);
        TagHash = Animator.StringToHash(Tag);
    }

    /// <summary>Position in its layer's <see cref="AnimatorLayer.States"/>.</summary>
    public int Index { get; }

    public string Name { get; }

    /// <summary>"Layer name.State name", the form full-path hashes are made from.</summary>
    public string FullPath { get; }

    /// <summary>Seconds one pass takes at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public float Speed { get; }

    /// <summary>A float parameter the speed is multiplied by, if any.</summary>
    public string? SpeedParameter { get; }

    public string Tag { get; }

    public int ShortNameHash { get; }

    public int FullPathHash { get; }

    public int TagHash { get; }

    /// <summary>Transitions out of this state, in the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyList<AnimatorStateCurve> Curves => _curves;

    /// <summary>Calls made during each pass, in the order of their times.</summary>
    public IReadOnlyList<AnimatorEvent> Events => _events;

    internal int SpeedParameterIndex { get; set; } = -1;

    // Arrays for the per-frame loops: enumerating an interface would allocate.
    internal AnimatorTransition[] TransitionArray => _transitions;

    internal AnimatorEvent[] EventArray => _events;

    internal void Seal(AnimatorTransition[] transitions, AnimatorStateCurve[] curves, AnimatorEvent[] events)
    {
        _transitions = transitions;
        _curves = curves;
        _events = events;
    }

    internal AnimationCurve? CurveFor(int parameterIndex)
    {
        foreach (var c in _curves)
            if (c.ParameterIndex == parameterIndex) return c.Curve;
        return null;
    }

    public override string ToString() => FullPath;
}
