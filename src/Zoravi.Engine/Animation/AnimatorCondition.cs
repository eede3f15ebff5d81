namespace Zoravi.Engine;

/// <summary>One test of a transition on one parameter; a transition fires when all of its tests hold.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, double Threshold)
{
    /// <summary>The parameter's position in the controller, resolved when the controller is built.</summary>
    public int ParameterIndex { get; internal set; } = -1;

    internal bool Holds(double value) => Mode switch
    {
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equal => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        AnimatorConditionMode.True or AnimatorConditionMode.Triggered => value != 0,
        AnimatorConditionMode.False => value == 0,
        _ => false,
    };
}
