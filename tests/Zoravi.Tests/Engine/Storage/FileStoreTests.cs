/*
 * Covers the everyday contract of FileStore: values that last, a backup one write behind, the
 * choice of folder, and what happens when the folder cannot be used. Most tests write through one
 * store and read through a second on the same folder, since the first could answer from memory.
 * The failure tests make writing impossible with a regular file in the folder's place and count
 * warnings in a DiagnosticLog. They separate a store that is in memory from the start from one
 * whose writes fail later and are tried again.
 */
namespace Zoravi.Tests.Engine.Storage;

public class FileStoreTests
{
    /// <summary>
    /// Includes errors as well as warnings, so an empty result means that nothing worse than
    /// information was logged.
    /// </summary>
    private static LogEntry[] Warnings(DiagnosticLog log) => log.Entries.Where(e => e.Level >= LogLevel.Warning).ToArray();

    [Fact]
    public void Values_survive_reopening_and_a_key_never_written_reads_zero()
    {
        using var dir = new TempFolder();
        var log = new DiagnosticLog();
        var store = new FileStore(log, dir.Path);
        Assert.False(store.IsInMemory);
        Assert.Equal(StoreOrigin.Empty, store.Origin);
        store.SetInt("PlayerCash", 1000);
        store.SetInt("PlayerCash", 1250);
        store.SetInt("LevelCleared", -3);
        store.SetInt("StatSelected", 0); // a zero written is still a key that exists

        var reopened = new FileStore(log, dir.Path);

        Assert.Equal(StoreOrigin.Live, reopened.Origin);
        Assert.Equal(1250, reopened.GetInt("PlayerCash"));
        Assert.Equal(-3, reopened.GetInt("LevelCleared"));
        Assert.True(reopened.HasKey("StatSelected"));
        Assert.Equal(0, reopened.GetInt("Music"));
        Assert.False(reopened.HasKey("Music"));
        Assert.Equal(dir[FileStore.FileName], reopened.FilePath);
        Assert.Empty(Warnings(log));
        Assert.False(File.Exists(dir[FileStore.TempFileName]));
    }

    [Fact]
    public void Each_write_keeps_the_copy_before_it_as_the_backup()
    {
        using var dir = new TempFolder();
        var store = new FileStore(new DiagnosticLog(), dir.Path);
        store.SetInt("PlayerCash", 1000);
        store.SetInt("Costume0", 1);

        var backup = new Dictionary<string, int>();
        // Decoded directly, because a FileStore on this folder would answer from the live file.
        Assert.True(StoreFileFormat.TryDecode(File.ReadAllBytes(store.BackupPath), backup, out _));
        Assert.Equal(new Dictionary<string, int> { ["PlayerCash"] = 1000 }, backup);

        store.SetInt("Costume0", 1); // unchanged: the backup must not become a copy of the live file
        // Emptied so that the entry from the first decode cannot satisfy the second comparison.
        backup.Clear();
        Assert.True(StoreFileFormat.TryDecode(File.ReadAllBytes(store.BackupPath), backup, out _));
        Assert.Equal(new Dictionary<string, int> { ["PlayerCash"] = 1000 }, backup);
    }

    [Theory]
    [InlineData("/data/xdg", "/home/ana", "/data/xdg/zoravi", "")]
    [InlineData(null, "/home/ana", "/home/ana/.local/share/zoravi", "")]
    [InlineData("", "/home/ana", "/home/ana/.local/share/zoravi", "")]
    [InlineData("relative/xdg", "/home/ana", "/home/ana/.local/share/zoravi", "XDG_DATA_HOME")] // ignored, as the base directory rules say
    [InlineData(null, "ana", "", "HOME")] // a relative home: nowhere to write, rather than the current folder
    [InlineData("xdg", "./ana", "", "XDG_DATA_HOME HOME")]
    public void The_default_folder_follows_XDG_DATA_HOME_else_the_home_folder(string? xdg, string home, string expected, string ignoredVariables)
    {
        var ignored = new List<string>();
        // The variables come from a delegate, so the process's real environment is neither read
        // nor changed.
        var folder = FileStore.DefaultFolder(name => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null }, ignored);
        Assert.Equal(expected, folder);
        // Each ignored line begins with the variable's name, so its first word is enough; the last
        // row gives "XDG_DATA_HOME HOME", and an empty list gives "".
        Assert.Equal(ignoredVariables, string.Join(' ', ignored.Select(line => line.Split(' ')[0])));
    }

    [Fact]
    public void A_relative_home_keeps_progress_in_memory_with_one_warning_naming_it()
    {
        var log = new DiagnosticLog();

        // A null folder makes the store work out the default one from the lookup, which here
        // offers only a relative HOME.
        var store = new FileStore(log, null, name => name == "HOME" ? "not/absolute" : null);
        store.SetInt("PlayerCash", 1);

        Assert.True(store.IsInMemory);
        Assert.Equal(1, store.GetInt("PlayerCash"));
        // A relative path would resolve against the current folder, so "not" would appear there if
        // the store had used it.
        Assert.False(Directory.Exists("not"));
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("HOME is 'not/absolute'", warning.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("under a regular file")]
    [InlineData("is a regular file")]
    [InlineData("empty path")]
    public void A_folder_that_cannot_be_used_gives_an_in_memory_store_and_one_warning(string where)
    {
        // Tests may run as root, where permissions stop nothing; a regular file in the way stops everyone.
        using var dir = new TempFolder();
        var blocker = dir["blocker"];
        File.WriteAllText(blocker, "not a folder");
        // Two cases put a regular file where a folder is needed, above the path or at it; the
        // third passes an empty path, which must not be taken for the current folder.
        var folder = where switch
        {
            "under a regular file" => Path.Combine(blocker, "zoravi"),
            "is a regular file" => blocker,
            _ => "",
        };
        var log = new DiagnosticLog();

        var store = new FileStore(log, folder);
        store.SetInt("PlayerCash", 1000);
        // The second value shows that memory keeps changing, while the log must still hold one
        // warning for both writes.
        store.SetInt("PlayerCash", 900);

        Assert.True(store.IsInMemory);
        Assert.Equal(900, store.GetInt("PlayerCash"));
        Assert.Single(Warnings(log));
        Assert.Equal("not a folder", File.ReadAllText(blocker));
        // Nothing but the blocker may be there, so no temp file or folder was left by the attempt.
        Assert.Equal(["blocker"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Failing_writes_warn_once_keep_every_value_and_save_them_all_once_writing_works_again()
    {
        using var dir = new TempFolder();
        // The test does not create this folder; the store has to.
        var folder = dir["data"];
        var log = new DiagnosticLog();
        var store = new FileStore(log, folder);
        store.SetInt("PlayerCash", 1000);

        // The folder disappears and something else takes its name.
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "in the way");
        store.SetInt("PlayerCash", 1500);
        store.SetInt("Costume3", 1);
        store.SetInt("Music", 0);

        Assert.Single(Warnings(log));
        // Having opened on disk, the store stays a disk store while its writes fail, which is why
        // later writes still try the file.
        Assert.False(store.IsInMemory);
        Assert.Equal(1500, store.GetInt("PlayerCash"));

        File.Delete(folder);
        // Clearing the way saves nothing by itself; this next write does. It has to recreate the
        // folder and store all four values, including the three whose own writes failed.
        store.SetInt("Sound", 1);
        var reopened = new FileStore(new DiagnosticLog(), folder);

        Assert.Equal(
            new Dictionary<string, int> { ["PlayerCash"] = 1500, ["Costume3"] = 1, ["Music"] = 0, ["Sound"] = 1 },
            reopened.Values);
        // Three failed writes and one recovery still leave a single warning.
        Assert.Single(Warnings(log));
    }
}
