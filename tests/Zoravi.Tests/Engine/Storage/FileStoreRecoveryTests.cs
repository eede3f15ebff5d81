/*
 * Damages a data folder in a named way, opens a FileStore on it and checks which copy it trusts.
 * WriteTwoGenerations gives live and backup different values, so the value read names its source.
 * Damage then spoils the files and returns the bytes that must be found set aside, which also
 * decides whether a warning is expected. Afterwards a write and a second opening show that the
 * store has recovered.
 */
using System.Text;

namespace Zoravi.Tests.Engine.Storage;

public class FileStoreRecoveryTests
{
    private const string Key = "PlayerCash";
    private const int LiveValue = 1500;
    private const int BackupValue = 1000;

    /// <summary>A folder as the game leaves it after two writes: live holds 1500, the backup 1000.</summary>
    private static void WriteTwoGenerations(string folder)
    {
        var store = new FileStore(new DiagnosticLog(), folder);
        store.SetInt(Key, BackupValue);
        store.SetInt(Key, LiveValue);
    }

    /// <summary>
    /// Works on a copy, so the caller's bytes stay whole. Flipping the lowest bit turns the digit 0
    /// into 1.
    /// </summary>
    private static byte[] Flip(byte[] file, int index)
    {
        var copy = (byte[])file.Clone();
        copy[index] ^= 0x01;
        return copy;
    }

    /// <summary>Damages the folder as described; returns the damaged contents that should end up set aside.</summary>
    private static List<byte[]> Damage(TempFolder dir, string damage)
    {
        var live = dir[FileStore.FileName];
        var backup = dir[FileStore.BackupFileName];
        var temp = dir[FileStore.TempFileName];
        var liveBytes = File.ReadAllBytes(live);
        var planted = new List<byte[]>();

        // Records the bytes as well as writing them. Cases that only delete a file or leave a temp
        // file do not use it, since those must cause neither a warning nor a set-aside file.
        void Plant(string path, byte[] bytes)
        {
            File.WriteAllBytes(path, bytes);
            planted.Add(bytes);
        }

        switch (damage)
        {
            case "none":
                break;
            case "live empty":
                Plant(live, []);
                break;
            case "live truncated":
                Plant(live, liveBytes[..(liveBytes.Length - 3)]);
                break;
            case "live bit flip in a value":
                Plant(live, Flip(liveBytes, liveBytes.Length - 2)); // 1500 reads as 1501, only the checksum knows
                break;
            case "live bit flip in the header":
                Plant(live, Flip(liveBytes, 0));
                break;
            case "live garbage":
                Plant(live, Encoding.ASCII.GetBytes("PlayerCash=99999999\n"));
                break;
            case "live far too large":
                // 3 << 20 is 3,145,728 zero bytes. The file must be set aside like other damage
                // and be kept at full length.
                Plant(live, new byte[3 << 20]);
                break;
            case "live missing":
                File.Delete(live); // cut between the two renames of a write
                break;
            case "leftover temp":
                File.WriteAllBytes(temp, liveBytes[..5]);
                break;
            case "leftover whole temp, live missing":
                // This temp file is complete and holds 2000, yet 1000 from the backup is expected:
                // a temp file is not used as a source of values, however whole it is.
                File.WriteAllBytes(temp, StoreFileFormat.Encode(new Dictionary<string, int> { [Key] = 2000 }));
                File.Delete(live);
                break;
            case "both bad":
                Plant(live, liveBytes[..10]);
                Plant(backup, Flip(File.ReadAllBytes(backup), 30));
                break;
            case "live garbage, no backup":
                File.Delete(backup);
                Plant(live, [0xFF, 0xFE, 0x00, 0x7A]);
                break;
            default:
                // A mistyped case name fails here instead of quietly testing an undamaged folder.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }

        return planted;
    }

    [Theory]
    [InlineData("none", StoreOrigin.Live, LiveValue)]
    [InlineData("live empty", StoreOrigin.Backup, BackupValue)]
    [InlineData("live truncated", StoreOrigin.Backup, BackupValue)]
    [InlineData("live bit flip in a value", StoreOrigin.Backup, BackupValue)]
    [InlineData("live bit flip in the header", StoreOrigin.Backup, BackupValue)]
    [InlineData("live garbage", StoreOrigin.Backup, BackupValue)]
    [InlineData("live far too large", StoreOrigin.Backup, BackupValue)]
    [InlineData("live missing", StoreOrigin.Backup, BackupValue)]
    [InlineData("leftover temp", StoreOrigin.Live, LiveValue)]
    [InlineData("leftover whole temp, live missing", StoreOrigin.Backup, BackupValue)]
    [InlineData("both bad", StoreOrigin.Empty, 0)]
    [InlineData("live garbage, no backup", StoreOrigin.Empty, 0)]
    public void A_damaged_folder_opens_with_what_can_be_trusted_one_warning_and_the_bad_files_kept(
        string damage, StoreOrigin origin, int value)
    {
        using var dir = new TempFolder();
        WriteTwoGenerations(dir.Path);
        var planted = Damage(dir, damage);
        var log = new DiagnosticLog();

        var store = new FileStore(log, dir.Path);

        Assert.Equal(origin, store.Origin);
        Assert.Equal(value, store.GetInt(Key));
        // A missing key also reads 0, so HasKey is what tells an empty store from one holding a
        // zero.
        Assert.Equal(origin != StoreOrigin.Empty, store.HasKey(Key));
        Assert.False(store.IsInMemory);
        // One warning covers the whole opening: "both bad" plants two files and still expects 1.
        Assert.Equal(planted.Count > 0 ? 1 : 0, log.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        var aside = dir.BadFiles().Select(name => File.ReadAllBytes(dir[name])).ToList();
        Assert.Equal(planted.Count, aside.Count);
        // Together with the equal counts, this shows that each damaged file was kept byte for byte
        // under some name, whatever the order.
        Assert.All(planted, bytes => Assert.Contains(aside, kept => kept.AsSpan().SequenceEqual(bytes)));
        Assert.False(File.Exists(dir[FileStore.TempFileName]));

        // Whatever was found, writing carries on and the next start is clean.
        store.SetInt(Key, 7);
        // A new log, so the warning from the first opening cannot be mistaken for one from the
        // second.
        var next = new DiagnosticLog();
        var reopened = new FileStore(next, dir.Path);
        Assert.Equal((StoreOrigin.Live, 7), (reopened.Origin, reopened.GetInt(Key)));
        Assert.DoesNotContain(next.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_later_damaged_file_is_set_aside_beside_earlier_ones_without_replacing_them()
    {
        using var dir = new TempFolder();
        WriteTwoGenerations(dir.Path);
        File.WriteAllText(dir[FileStore.BadFilePrefix + "1"], "first");
        // Number 1 is already taken, so this damage must go to number 2 and leave "first" as it
        // was.
        File.WriteAllText(dir[FileStore.FileName], "second");

        var store = new FileStore(new DiagnosticLog(), dir.Path);

        Assert.Equal(BackupValue, store.GetInt(Key));
        Assert.Equal([FileStore.BadFilePrefix + "1", FileStore.BadFilePrefix + "2"], dir.BadFiles());
        Assert.Equal("first", File.ReadAllText(dir[FileStore.BadFilePrefix + "1"]));
        Assert.Equal("second", File.ReadAllText(dir[FileStore.BadFilePrefix + "2"]));
    }
}
