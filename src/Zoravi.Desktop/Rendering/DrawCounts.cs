namespace Zoravi.Desktop;

/// <summary>
/// The draw calls and triangles the window's renderer issued since the last reset: counted where
/// meshes are drawn and where the quad batches of particles and texts are sent.
/// </summary>
internal static class DrawCounts
{
    public static int Calls { get; private set; }

    public static long Triangles { get; private set; }

    public static void Add(int calls, long triangles)
    {
        Calls += calls;
        Triangles += triangles;
    }

    public static void Reset()
    {
        Calls = 0;
        Triangles = 0;
    }
}
