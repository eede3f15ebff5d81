using System.Runtime.InteropServices;

namespace Zoravi.Engine;

/// <summary>
/// Tells a regular file from a FIFO, socket or device before anything opens it (opening a FIFO for
/// reading blocks until a writer comes). .NET reports only files, folders and links, so the type
/// comes from libc's statx, whose layout is the same on every architecture; without it (Windows,
/// old libc) the .NET answer is used.
/// </summary>
public static partial class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    private static volatile bool _unavailable = OperatingSystem.IsWindows();

    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!_unavailable)
        {
            try
            {
                return OfNative(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
            {
                _unavailable = true;
            }
        }
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>True when <paramref name="path"/> is a symbolic link, dangling or not.</summary>
    public static bool IsLink(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static unsafe FileKind OfNative(string path)
    {
        // struct statx is 256 bytes.
        var buffer = stackalloc byte[256];
        if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoSuchEntry or NotAFolder) return FileKind.Missing;
            // Permission and the like: let the caller's open report it.
            return File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
        }
        var mode = *(ushort*)(buffer + ModeOffset) & TypeMask;
        return mode switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
