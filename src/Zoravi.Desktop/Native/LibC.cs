using System.Runtime.InteropServices;

namespace Zoravi.Desktop;

internal static partial class LibC
{
    private const int M_TRIM_THRESHOLD = -1;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>
    /// Keeps glibc from handing freed memory straight back to the kernel: the software GL
    /// renderer touches it again at once, which makes frame times erratic and much slower.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(M_TRIM_THRESHOLD, 512 * 1024 * 1024);
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc (musl has no mallopt): nothing to tune.
        }
    }

    /// <summary>
    /// Hands the C heap's free pages back to the kernel, once, where the kept free memory of
    /// <see cref="KeepFreedMemory"/> is no longer wanted: after a scene's meshes and buffers are gone.
    /// </summary>
    public static void ReturnFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator returns memory its own way.
        }
    }
}
