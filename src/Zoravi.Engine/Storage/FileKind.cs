namespace Zoravi.Engine;

/// <summary>What a path names, links followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A FIFO, socket or device: opening one may block or read forever, so it is never read.</summary>
    Special,
}
