namespace Zoravi.Engine;

/// <summary>Where a touch is in its life during the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down since the last frame.</summary>
    Began,
    Moved,
    Stationary,
    /// <summary>The finger was lifted; the touch is reported this one last frame.</summary>
    Ended,
}
