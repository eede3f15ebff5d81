namespace Zoravi.Platform;

/// <summary>A scene operation a cutscene calls once per playing, <see cref="Time"/> seconds in.</summary>
public sealed record CutsceneEvent(float Time, string Name, Action Run);
