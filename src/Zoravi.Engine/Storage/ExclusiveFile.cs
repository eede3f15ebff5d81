namespace Zoravi.Engine;

/// <summary>
/// Temp files that are created, never opened: whatever stands at the path (a stale temp, or a
/// link planted there) is removed first, and the create fails if anything is there again, so a
/// write never follows a link into someone else's file.
/// </summary>
public static class ExclusiveFile
{
    public const string PartSuffix = ".part";

    /// <summary>A new, empty file at <paramref name="path"/>, opened for writing.</summary>
    public static FileStream Create(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        RemoveStale(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/> through <c>path.part</c> moved over
    /// it, so a reader never sees half a file and a link at either name is replaced, not followed.
    /// Throws the file system's exception when it cannot; the temp file is gone then.
    /// </summary>
    public static void WriteReplacing(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        var temp = path + PartSuffix;
        try
        {
            using (var stream = Create(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes a file or a link itself (never a link's target); a real folder stays, and the create then fails.</summary>
    public static void RemoveStale(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (FileKinds.IsLink(path) || FileKinds.Of(path) is FileKind.Regular or FileKind.Special) File.Delete(path);
    }

    private static void TryDelete(string path)
    {
        try
        {
            RemoveStale(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed before the next write.
        }
    }
}
