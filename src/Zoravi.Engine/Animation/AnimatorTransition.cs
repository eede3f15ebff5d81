namespace Zoravi.Engine;

/// <summary>
/// A way out of a state (or out of any state) into another. It fires when every condition holds
/// and, if it has an exit time, once the source state has played that far.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? source, AnimatorState destination, AnimatorCondition[] conditions,
        float? exitTime, float fadeSeconds, bool canTransitionToSelf)
    {
        Source = source;
        Destination = destination;
        Conditions = ConditionArray = conditions;
        ExitTime = exitTime;
        FadeSeconds = fadeSeconds;
        CanTransitionToSelf = canTransitionToSelf;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    internal AnimatorCondition[] ConditionArray { get; }

    /// <summary>
    /// Normalised time of the source from which the transition may fire. Below 1 on a looping state
    /// it opens again in every loop, from that fraction to the loop's end; otherwise it stays open
    /// once reached.
    /// </summary>
    public float? ExitTime { get; }

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float FadeSeconds { get; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; }

    public bool IsFromAnyState => Source is null;

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";
}
