namespace Zoravi.Engine;

/// <summary>
/// What one layer shows this frame, for posing a model: the current state, and during a
/// cross-fade the next one with how far the fade has gone.
/// </summary>
/// <param name="Next">The state faded into; invalid outside a cross-fade.</param>
/// <param name="Blend">0 (all current) to 1 (all next); 0 outside a cross-fade.</param>
/// <param name="Weight">How much this layer counts over the layers below it, 0 to 1.</param>
/// <param name="Mask">Name of the body part set the layer poses; null for the whole model.</param>
public readonly record struct AnimatorLayerPose(AnimatorStateInfo Current, AnimatorStateInfo Next, float Blend, float Weight, string? Mask)
{
    public bool InTransition => Next.IsValid;
}
