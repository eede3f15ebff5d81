namespace Zoravi.Desktop;

/// <summary>The parts of the 3D pass, each of which the render bench can leave out to see what it costs.</summary>
[Flags]
internal enum ScenePasses
{
    None = 0,
    Sky = 1,
    Shadows = 2,
    Transparent = 4,
    Texts = 8,
    Particles = 16,
    Fog = 32,
    All = Sky | Shadows | Transparent | Texts | Particles | Fog,
}
