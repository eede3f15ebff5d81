namespace Zoravi.Engine;

/// <summary>The immediate-mode pass: boxes, labels and buttons drawn by <c>OnGui</c> each frame.</summary>
public sealed class Gui
{
    private readonly World _world;

    internal Gui(World world) => _world = world;

    internal World World => _world;

    internal void BeginPass()
    {
    }

    internal void EndPass()
    {
    }
}
