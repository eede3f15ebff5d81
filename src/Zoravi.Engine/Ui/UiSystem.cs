namespace Zoravi.Engine;

/// <summary>Routes pointer and touch input to the canvas's widgets.</summary>
public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;

    internal World World => _world;

    internal void ProcessPointer()
    {
    }

    internal void Clear()
    {
    }
}
