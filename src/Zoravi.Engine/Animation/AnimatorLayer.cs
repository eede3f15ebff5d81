namespace Zoravi.Engine;

/// <summary>One state machine of a controller. Layers run side by side on the same parameters.</summary>
public sealed class AnimatorLayer
{
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);

    internal AnimatorLayer(int index, string name, float weight, string? mask, AnimatorState[] states, AnimatorState defaultState,
        AnimatorTransition[] anyStateTransitions)
    {
        Index = index;
        Name = name;
        Weight = weight;
        Mask = mask;
        States = states;
        DefaultState = defaultState;
        AnyStateTransitions = AnyStateArray = anyStateTransitions;
        // Short names first, so a state named like another's full path still answers to its own name.
        foreach (var s in states) _byName[s.Name] = s;
        foreach (var s in states) _byName.TryAdd(s.FullPath, s);
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>The weight an animator starts this layer with.</summary>
    public float Weight { get; }

    /// <summary>Name of the body part set this layer poses; null for the whole model.</summary>
    public string? Mask { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    public AnimatorState DefaultState { get; }

    /// <summary>Tried before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions { get; }

    internal AnimatorTransition[] AnyStateArray { get; }

    /// <summary>The state with this name or full path ("Layer.State"), or null.</summary>
    public AnimatorState? FindState(string name) => _byName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
