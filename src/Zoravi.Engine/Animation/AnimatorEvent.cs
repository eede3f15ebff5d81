namespace Zoravi.Engine;

/// <summary>
/// A call at a point of a state's pass: when playback crosses <see cref="NormalizedTime"/> (0 the
/// pass's start, 1 its end), the animator sends <see cref="Method"/> to the behaviours of its object.
/// </summary>
public sealed record AnimatorEvent(float NormalizedTime, string Method);
