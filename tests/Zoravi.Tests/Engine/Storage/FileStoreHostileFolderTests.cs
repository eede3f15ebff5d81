/*
 * Puts unexpected things at the names FileStore uses, then opens the store and checks that it
 * neither hangs nor harms what it found. The usual path is to write one or two generations,
 * replace a name with a link, FIFO or folder, reopen through OpenWithin, and write again. Results
 * are read back through a further FileStore, so they come from disk and not from the first store's
 * memory. The last two tests use the backup file to tell how many times a batch was written.
 */
using System.Diagnostics;

namespace Zoravi.Tests.Engine.Storage;

/// <summary>A data folder holding what a careless tool or a hostile user leaves there: links, FIFOs, folders, heaps of old files.</summary>
public class FileStoreHostileFolderTests
{
    private const string Key = "PlayerCash";

    /// <summary>Opens the store on a worker so a blocking open fails the test instead of hanging it.</summary>
    private static FileStore OpenWithin(string folder, DiagnosticLog log)
    {
        // Opening a FIFO for reading blocks until something opens it for writing. The timeout
        // fails the test but does not stop the blocked worker.
        var open = Task.Run(() => new FileStore(log, folder));
        Assert.True(open.Wait(TimeSpan.FromSeconds(20)), "the store hung while opening");
        return open.Result;
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Counts entries at exactly Warning level; errors are not included.
    /// </summary>
    private static int Warnings(DiagnosticLog log) => log.Entries.Count(e => e.Level == LogLevel.Warning);

    [Theory]
    [InlineData(FileStore.TempFileName)]
    [InlineData(FileStore.FileName)]
    [InlineData(FileStore.BackupFileName)]
    public void A_link_at_any_of_the_stores_names_never_has_its_target_written(string name)
    {
        using var dir = new TempFolder();
        using var elsewhere = new TempFolder();
        var victim = elsewhere["precious.txt"];
        File.WriteAllText(victim, "someone's file");
        new FileStore(new DiagnosticLog(), dir.Path).SetInt(Key, 1);
        // A live file or backup that is a link may be read (a dotfile manager's doing) but is replaced, not written through.
        if (name != FileStore.TempFileName) File.Copy(dir[FileStore.FileName], victim, overwrite: true);
        // Delete does nothing if the name is absent, as the temp name is after a finished write.
        File.Delete(dir[name]);
        File.CreateSymbolicLink(dir[name], victim);
        // Taken after the copy above, because the target's contents differ between the temp case
        // and the other two.
        var before = File.ReadAllBytes(victim);

        var store = OpenWithin(dir.Path, new DiagnosticLog());
        store.SetInt(Key, 2);
        // The second write makes the first one's result the backup, so both the live and the
        // backup name are replaced while the link's target is watched.
        store.SetInt(Key, 3);

        Assert.Equal(before, File.ReadAllBytes(victim));
        Assert.False(store.IsInMemory);
        Assert.Equal(3, new FileStore(new DiagnosticLog(), dir.Path).GetInt(Key));
    }

    [Fact]
    public void A_dangling_temp_link_is_removed_and_writing_goes_on()
    {
        using var dir = new TempFolder();
        // The target's parent folders do not exist. The store must remove the link itself, and the
        // check on "nowhere" shows that nothing was created at the far end.
        File.CreateSymbolicLink(dir[FileStore.TempFileName], dir["nowhere/at/all"]);

        var log = new DiagnosticLog();
        var store = OpenWithin(dir.Path, log);
        store.SetInt(Key, 5);

        Assert.Equal(0, Warnings(log));
        Assert.False(Directory.Exists(dir["nowhere"]));
        Assert.Equal(5, new FileStore(new DiagnosticLog(), dir.Path).GetInt(Key));
    }

    [Theory]
    [InlineData(FileStore.FileName, "fifo")]
    [InlineData(FileStore.FileName, "folder")]
    [InlineData(FileStore.BackupFileName, "fifo")]
    [InlineData(FileStore.BackupFileName, "folder")]
    [InlineData(FileStore.TempFileName, "folder")]
    public void Something_other_than_a_file_at_a_stores_name_is_set_aside_once_and_the_store_works(string name, string kind)
    {
        using var dir = new TempFolder();
        var first = new FileStore(new DiagnosticLog(), dir.Path);
        first.SetInt(Key, 1000);
        // The second write leaves 1500 in the live file and 1000 in the backup, so the value read
        // later tells which one was used.
        first.SetInt(Key, 1500);
        var liveValue = name == FileStore.FileName ? 1000 : 1500; // a replaced live file leaves the backup
        File.Delete(dir[name]);
        if (kind == "fifo") MakeFifo(dir[name]);
        else
        {
            Directory.CreateDirectory(dir[name]);
            File.WriteAllText(Path.Combine(dir[name], "inside.txt"), "kept");
        }

        var log = new DiagnosticLog();
        var store = OpenWithin(dir.Path, log);

        Assert.Equal(liveValue, store.GetInt(Key));
        Assert.False(store.IsInMemory);
        Assert.Equal(1, Warnings(log));
        var aside = Assert.Single(dir.BadFiles());
        // A folder is moved aside whole, with its contents still in it.
        if (kind == "folder") Assert.Equal("kept", File.ReadAllText(Path.Combine(dir[aside], "inside.txt")));

        // Every write succeeds and keeps a backup of the one before.
        for (var v = 1; v <= 3; v++) store.SetInt(Key, v);
        // Still the warning from opening; the three writes must not add another.
        Assert.Equal(1, Warnings(log));
        Assert.True(File.Exists(dir[FileStore.BackupFileName]));
        var fromBackup = new FileStore(new DiagnosticLog(), dir.Path);
        Assert.Equal(3, fromBackup.GetInt(Key));
        // Without the live file the store has to open the backup, which holds 2, the value before
        // the last write.
        File.Delete(dir[FileStore.FileName]);
        Assert.Equal(2, new FileStore(new DiagnosticLog(), dir.Path).GetInt(Key));
    }

    [Fact]
    public void A_damaged_file_is_kept_even_beside_thousands_of_earlier_ones_and_only_the_newest_few_stay()
    {
        using var dir = new TempFolder();
        new FileStore(new DiagnosticLog(), dir.Path).SetInt(Key, 1000);
        // With 1 to 9999 taken, the newly damaged file must become 10000, one above the highest
        // number.
        for (var n = 1; n <= 9999; n++) File.WriteAllText(dir[FileStore.BadFilePrefix + n], "old");
        File.WriteAllText(dir[FileStore.FileName], "the newest damage");
        File.Delete(dir[FileStore.BadFilePrefix + "3"]);
        // Number 3 becomes a folder, to show that pruning old files passes over folders.
        Directory.CreateDirectory(dir[FileStore.BadFilePrefix + "3"]);

        // Opened directly: plain files cannot block, and pruning ten thousand of them may take a while on a busy disk.
        var log = new DiagnosticLog();
        var store = new FileStore(log, dir.Path);

        Assert.Equal(1, Warnings(log));
        // Five files stay, 9996 to 10000, and the folder 3 beside them. Sorting by int is needed
        // because as text "10000" would come before "3".
        Assert.Equal(["3", "9996", "9997", "9998", "9999", "10000"], dir.BadFiles().Select(n => n[FileStore.BadFilePrefix.Length..]).OrderBy(int.Parse));
        Assert.Equal("the newest damage", File.ReadAllText(dir[FileStore.BadFilePrefix + "10000"]));
        Assert.True(Directory.Exists(dir[FileStore.BadFilePrefix + "3"]), "a set-aside folder is never removed");
        // Only one write was made, so there is no backup to fall back on: the store opens empty
        // but still saves to disk.
        Assert.Equal((StoreOrigin.Empty, false), (store.Origin, store.IsInMemory));
    }

    [Fact]
    public void A_batch_is_one_file_replacement_so_the_backup_holds_none_of_it()
    {
        using var dir = new TempFolder();
        var store = new FileStore(new DiagnosticLog(), dir.Path);
        store.SetInt("Before", 1);

        // Written key by key, the batch would leave a backup already holding A and B. One
        // replacement leaves just the state before it.
        store.SetInts(("A", 1), ("B", 2), ("C", 3), ("Before", 1));

        File.Delete(dir[FileStore.FileName]); // what a kill just before the last rename would leave
        var backup = new FileStore(new DiagnosticLog(), dir.Path);
        Assert.Equal(StoreOrigin.Backup, backup.Origin);
        Assert.Equal(new Dictionary<string, int> { ["Before"] = 1 }, backup.Values);
    }

    [Fact]
    public void A_batch_that_changes_nothing_writes_nothing()
    {
        using var dir = new TempFolder();
        var store = new FileStore(new DiagnosticLog(), dir.Path);
        store.SetInts(("A", 1), ("B", 2));
        var written = File.GetLastWriteTimeUtc(dir[FileStore.FileName]);
        // With the backup gone, any write would show by creating a new one.
        File.Delete(dir[FileStore.BackupFileName]);

        // The same pairs in another order, so the comparison has to go by key and value.
        store.SetInts(("B", 2), ("A", 1));

        Assert.False(File.Exists(dir[FileStore.BackupFileName]));
        Assert.Equal(written, File.GetLastWriteTimeUtc(dir[FileStore.FileName]));
    }
}
