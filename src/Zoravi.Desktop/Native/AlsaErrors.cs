using System.Runtime.InteropServices;

namespace Zoravi.Desktop;

/// <summary>
/// ALSA prints dozens of "ALSA lib ..." lines to stderr when a machine has no sound card, from its
/// default error handler, as the audio device is opened. The game says it runs silent in one line
/// of its own, so ALSA's handler is replaced with one that drops them. The library is the one the
/// audio back end loads (same soname, so the same handle); without it there is nothing to do.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool _silenced;

    public static void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        // Kept loaded for the process: the handler lives in the library's state.
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        // snd_lib_error_handler_t is variadic; a handler that reads only its fixed arguments is safe to call that way.
        delegate* unmanaged<byte*, int, byte*, int, byte*, void> handler = &Drop;
        _ = ((delegate* unmanaged<nint, int>)setHandler)((nint)handler);
        _silenced = true;
    }

    [UnmanagedCallersOnly]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
