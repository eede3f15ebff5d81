namespace Zoravi.Engine;

/// <summary>An asynchronous scene load; a loading bar reads <see cref="Progress"/>.</summary>
public sealed class LoadOperation
{
    internal LoadOperation(int buildIndex, long requestedFrame, double requestedRealTime)
    {
        BuildIndex = buildIndex;
        RequestedFrame = requestedFrame;
        RequestedRealTime = requestedRealTime;
    }

    public int BuildIndex { get; }

    /// <summary>0 when asked, towards 0.9 while loading, 1 when the new scene is in place.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Another load asked later took this one's place.</summary>
    public bool IsSuperseded { get; internal set; }

    internal long RequestedFrame { get; }

    internal double RequestedRealTime { get; }
}
