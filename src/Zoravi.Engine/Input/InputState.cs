namespace Zoravi.Engine;

/// <summary>The frame's input snapshot, filled by the front end or a test before each tick.</summary>
public sealed class InputState
{
    internal void BeginFrame()
    {
    }
}
