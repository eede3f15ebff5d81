namespace Zoravi.Engine;

/// <summary>A curve of a state that drives a float parameter while the state plays.</summary>
public sealed record AnimatorStateCurve(string Parameter, AnimationCurve Curve)
{
    public int ParameterIndex { get; internal set; } = -1;
}
