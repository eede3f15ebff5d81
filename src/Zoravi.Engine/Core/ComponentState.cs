namespace Zoravi.Engine;

/// <summary>
/// Where a component is in its life; the lifecycle moves it between these and nothing else
/// records it. "Listed" means in the world's per-frame lists, which are pruned at the end of a frame.
/// </summary>
internal enum ComponentState
{
    /// <summary>Attached to a detached object, or to an object that has never been active.</summary>
    New,

    /// <summary>Created, never started, not running (disabled, or its object inactive).</summary>
    Created,

    /// <summary>Running and waiting for its first start.</summary>
    AwaitingStart,

    /// <summary>Inside its start: running, not listed yet.</summary>
    Starting,

    /// <summary>Started, running and listed.</summary>
    Running,

    /// <summary>Started, stopped, still listed until the lists are pruned.</summary>
    Stopped,

    /// <summary>Started, stopped and out of the lists.</summary>
    Unlisted,

    Destroyed,
}
