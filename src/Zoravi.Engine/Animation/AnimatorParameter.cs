namespace Zoravi.Engine;

/// <summary>A named input of a state machine and the value an animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, double DefaultValue)
{
    /// <summary>Position in <see cref="AnimatorController.Parameters"/>.</summary>
    public int Index { get; internal init; }
}
