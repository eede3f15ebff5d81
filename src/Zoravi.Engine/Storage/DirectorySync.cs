using System.Runtime.InteropServices;

namespace Zoravi.Engine;

/// <summary>
/// Makes a rename inside a folder durable by fsyncing the folder itself; .NET offers no call for
/// that, so it goes to libc. Where that cannot work (Windows, no libc) it quietly does nothing:
/// the file's own flush still holds, only the rename may be lost on power failure.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    // Process-wide fact about the platform, learnt on first use.
    private static volatile bool _unavailable = OperatingSystem.IsWindows();

    public static void Flush(string folder)
    {
        if (_unavailable) return;
        try
        {
            var fd = Open(folder, ReadOnly);
            if (fd < 0) return;
            try
            {
                // Some file systems refuse fsync on a folder (EINVAL); nothing more can be done there.
                _ = FSync(fd);
            }
            finally
            {
                _ = Close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
