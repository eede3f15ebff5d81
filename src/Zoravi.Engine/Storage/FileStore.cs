namespace Zoravi.Engine;

/// <summary>
/// The stored settings on disk: one small file (<see cref="FileName"/>, format in
/// <see cref="StoreFileFormat"/>) in a folder of its own. Reads come from memory; every write that
/// changes the map rewrites the whole file and is durable when <see cref="SetInt"/> returns:
/// temp file created new (never through a link), flush to disk, live file renamed to the backup,
/// temp renamed to live, folder fsynced. A kill at any moment therefore leaves either the new live
/// file, or the previous one as live or as backup; <see cref="SetInts"/> changes several keys in
/// one such write. A damaged file, or anything but a regular file at the store's names (a folder,
/// a FIFO), is moved aside as <c>store.bad-N</c> (N above every earlier one, the newest
/// <see cref="KeptBadFiles"/> kept) and never throws; when nothing can be written the store keeps
/// its values in memory. Each problem is one warning in the log.
/// </summary>
public sealed class FileStore : IStore
{
    public const string FileName = "store.dat";
    public const string BackupFileName = "store.bak";
    public const string TempFileName = "store.tmp";
    public const string BadFilePrefix = "store.bad-";

    /// <summary>How many set-aside files are kept; older ones go when a new one is set aside.</summary>
    public const int KeptBadFiles = 5;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private readonly string _tempPath;

    // The live file on disk is one this store read or wrote, so it may become the backup.
    private bool _liveTrusted;
    private bool _writeFailing;
    private bool _backupFailing;

    /// <param name="log">Receives one warning per problem (damaged file, unwritable folder, failing writes).</param>
    /// <param name="folder">The folder to keep the file in; null for <see cref="DefaultFolder()"/>.</param>
    public FileStore(ILog log, string? folder = null)
        : this(log, folder, Environment.GetEnvironmentVariable)
    {
    }

    /// <param name="environment">Reads the variables that place the default folder.</param>
    internal FileStore(ILog log, string? folder, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        var ignored = new List<string>();
        folder ??= DefaultFolder(environment, ignored);
        var usable = TryFullPath(folder, out var full);
        Folder = full;
        FilePath = Path.Combine(Folder, FileName);
        BackupPath = Path.Combine(Folder, BackupFileName);
        _tempPath = Path.Combine(Folder, TempFileName);
        if (usable)
        {
            if (ignored.Count > 0) _log.Warning($"Store: {string.Join("; ", ignored)}.");
            Open();
        }
        else
        {
            IsInMemory = true;
            var why = ignored.Count > 0 ? string.Join("; ", ignored) + ", and there is no other folder for it" : $"'{folder}' is not a usable folder";
            _log.Warning($"Store: {why}; progress is kept in memory only.");
        }
    }

    public string Folder { get; }

    /// <summary>The live file.</summary>
    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>True when the folder could not be written at open: values last only as long as the process.</summary>
    public bool IsInMemory { get; private set; }

    public StoreOrigin Origin { get; private set; }

    public IReadOnlyDictionary<string, int> Values => _values;

    /// <summary>
    /// <c>$XDG_DATA_HOME/zoravi</c> when that is an absolute path, else <c>~/.local/share/zoravi</c>;
    /// empty when there is no absolute home folder either (the store then stays in memory).
    /// </summary>
    public static string DefaultFolder() => DefaultFolder(Environment.GetEnvironmentVariable);

    /// <param name="ignored">Gets one line per relative variable that was passed over.</param>
    public static string DefaultFolder(Func<string, string?> environment, ICollection<string>? ignored = null) =>
        BaseDirectories.Resolve(environment, "XDG_DATA_HOME", Path.Combine(".local", "share"), ignored) is { } data
            ? Path.Combine(data, "zoravi")
            : "";

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) ? value : 0;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        if (!IsInMemory) Save();
    }

    public void SetInts(params ReadOnlySpan<(string Key, int Value)> entries)
    {
        var changed = false;
        foreach (var (key, value) in entries)
        {
            ArgumentNullException.ThrowIfNull(key);
            if (_values.TryGetValue(key, out var old) && old == value) continue;
            _values[key] = value;
            changed = true;
        }
        if (changed && !IsInMemory) Save();
    }

    private void Open()
    {
        var problems = new List<string>();
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            IsInMemory = true;
            _log.Warning($"Store: cannot create {Folder} ({e.Message}); progress is kept in memory only.");
            return;
        }

        SetAsideUnlessRegular(FilePath, "live file", problems);
        SetAsideUnlessRegular(BackupPath, "backup", problems);
        if (FileKinds.Of(_tempPath) == FileKind.Directory) problems.Add($"the temp file is a folder; {SetAside(_tempPath)}");

        if (TryLoad(FilePath, "live file", problems))
        {
            Origin = StoreOrigin.Live;
            _liveTrusted = true;
        }
        else if (TryLoad(BackupPath, "backup", problems))
        {
            Origin = StoreOrigin.Backup;
            if (problems.Count == 0) _log.Info("Store: the last write was cut short; continuing from the backup.");
        }

        // A temp file is a write that never returned: the live file or the backup holds the last one that did.
        if (!CanWrite(out var why))
        {
            IsInMemory = true;
            problems.Add($"cannot write in {Folder} ({why}); progress is kept in memory only");
        }

        if (problems.Count > 0) _log.Warning("Store: " + string.Join("; ", problems) + ".");
    }

    /// <summary>A folder, FIFO, socket or device at one of the store's names is never opened: it is moved aside.</summary>
    private void SetAsideUnlessRegular(string path, string what, List<string> problems)
    {
        var kind = FileKinds.Of(path);
        if (kind is FileKind.Missing or FileKind.Regular) return;
        var named = kind == FileKind.Directory ? "a folder" : "not a regular file";
        problems.Add($"the {what} is {named}; {SetAside(path)}");
    }

    /// <summary>Loads <paramref name="path"/> when it is a regular file and checks out; a damaged file is moved aside.</summary>
    private bool TryLoad(string path, string what, List<string> problems)
    {
        byte[] bytes;
        try
        {
            if (FileKinds.Of(path) != FileKind.Regular) return false;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > StoreFileFormat.MaxFileBytes)
            {
                problems.Add($"{what} is {stream.Length} bytes, far too large; {SetAside(path)}");
                return false;
            }

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            problems.Add($"cannot read the {what} ({e.Message})");
            return false;
        }

        var loaded = new Dictionary<string, int>(StringComparer.Ordinal);
        if (!StoreFileFormat.TryDecode(bytes, loaded, out var problem))
        {
            problems.Add($"{what} is damaged ({problem}); {SetAside(path)}");
            return false;
        }

        foreach (var (key, value) in loaded) _values[key] = value;
        return true;
    }

    /// <summary>
    /// Renames <paramref name="path"/> to the next unused <c>store.bad-N</c> (never over anything),
    /// then drops the oldest set-aside files beyond <see cref="KeptBadFiles"/>.
    /// </summary>
    private string SetAside(string path)
    {
        try
        {
            var next = BadFileNumbers().Select(n => n.Number).DefaultIfEmpty(0).Max() + 1;
            for (var tries = 0; ; tries++, next++)
            {
                var aside = Path.Combine(Folder, BadFilePrefix + next.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (FileKinds.IsLink(aside) || FileKinds.Of(aside) != FileKind.Missing) continue;
                try
                {
                    // Neither move replaces what stands at the new name.
                    if (!FileKinds.IsLink(path) && FileKinds.Of(path) == FileKind.Directory) Directory.Move(path, aside);
                    else File.Move(path, aside, overwrite: false);
                }
                catch (IOException) when (tries < 100 && (FileKinds.IsLink(aside) || FileKinds.Of(aside) != FileKind.Missing))
                {
                    continue; // taken between the look and the move
                }
                PruneBadFiles();
                return $"kept as {aside}";
            }
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            return $"could not move it aside ({e.Message})";
        }
    }

    private IEnumerable<(long Number, string Path)> BadFileNumbers()
    {
        foreach (var path in Directory.EnumerateFileSystemEntries(Folder, BadFilePrefix + "*"))
        {
            var suffix = Path.GetFileName(path)[BadFilePrefix.Length..];
            if (suffix.Length is > 0 and < 18 && suffix.All(char.IsAsciiDigit) && (suffix.Length == 1 || suffix[0] != '0'))
                yield return (long.Parse(suffix, System.Globalization.CultureInfo.InvariantCulture), path);
        }
    }

    /// <summary>Only set-aside files go; a set-aside folder may hold someone's things and is left alone.</summary>
    private void PruneBadFiles()
    {
        var old = BadFileNumbers().Where(n => FileKinds.IsLink(n.Path) || FileKinds.Of(n.Path) != FileKind.Directory)
            .OrderByDescending(n => n.Number).Skip(KeptBadFiles);
        foreach (var (_, path) in old.ToList())
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (IsFileSystemError(e))
            {
                // Kept; the next set-aside tries again.
            }
        }
    }

    /// <summary>Removes a leftover temp file and proves the folder takes a new one.</summary>
    private bool CanWrite(out string why)
    {
        try
        {
            using (ExclusiveFile.Create(_tempPath)) { }
            File.Delete(_tempPath);
            why = "";
            return true;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            why = e.Message;
            return false;
        }
    }

    private void Save()
    {
        var bytes = StoreFileFormat.Encode(_values);
        try
        {
            // The folder may have been removed while the game ran.
            Directory.CreateDirectory(Folder);
            using (var temp = ExclusiveFile.Create(_tempPath))
            {
                temp.Write(bytes);
                temp.Flush(flushToDisk: true);
            }

            if (_liveTrusted)
            {
                _liveTrusted = false;
                try
                {
                    File.Move(FilePath, BackupPath, overwrite: true);
                }
                catch (FileNotFoundException)
                {
                    // Removed behind our back; the backup stays as it is.
                }
                catch (Exception e) when (IsFileSystemError(e))
                {
                    // Something that is not ours stands at the backup's name: the new live file
                    // still replaces the old one atomically, only this generation has no backup.
                    if (!_backupFailing) _log.Warning($"Store: cannot keep a backup at {BackupPath} ({e.Message}).");
                    _backupFailing = true;
                }
            }

            File.Move(_tempPath, FilePath, overwrite: true);
            _liveTrusted = true;
            DirectorySync.Flush(Folder);

            if (_writeFailing)
            {
                _writeFailing = false;
                _log.Info($"Store: writing to {FilePath} works again.");
            }
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // One warning per run of failures; every later write retries with the whole map.
            if (_writeFailing) return;
            _writeFailing = true;
            _log.Warning($"Store: cannot write {FilePath} ({e.Message}); changes are kept in memory until a write succeeds.");
        }
    }

    private static bool TryFullPath(string folder, out string full)
    {
        full = folder;
        if (string.IsNullOrWhiteSpace(folder)) return false;
        try
        {
            full = Path.GetFullPath(folder);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            return false;
        }
    }

    private static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
