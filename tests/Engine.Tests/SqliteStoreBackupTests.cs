/*
 * These tests run a real SqliteStore on a save in a temporary folder and look at the backups and
 * write-ahead log left beside it. BackUpNow makes a backup in one call, while Maintain starts one
 * that Tick carries forward until BackupRunning turns false. The recovery tests close the store,
 * spoil the save file, then open it again and read both the values and OpenReport. The log is
 * static and shared, so the constructor empties it before each test.
 */
namespace Pinewhisker.Engine.Tests;

/// <summary>The rotating backups beside the save, and how an unreadable save is brought back from them.</summary>
[Collection("Engine")]
public sealed class SqliteStoreBackupTests : IDisposable
{
    readonly TempDir dir = new();
    string SavePath => dir.File("save.db");

    public SqliteStoreBackupTests()
    {
        Log.ToConsole = false;
        Log.ClearRecent();
    }

    public void Dispose() => dir.Dispose();

    string[] Files(string pattern) => Directory.GetFiles(dir.Path, pattern);

    [Fact]
    public void ABackupIsAWholeSaveOfItsOwnAndOnlyTheNewestFiveAreKept()
    {
        using var store = SqliteStore.Open(SavePath);
        var made = new List<string>();
        for (var i = 1; i <= 7; i++)
        {
            // Each backup holds a different number, so the newest can be told by its content: the
            // seventh must hold 7.
            store.SetInt("cp_lv", i);
            made.Add(store.BackUpNow()!);
        }

        var kept = SaveBackups.List(SavePath);
        // Seven are made and five kept, so made[0] and made[1] must be gone and made[2] to made[6]
        // remain.
        Assert.Equal(SaveBackups.Kept, kept.Count);
        // A null path means the backup failed; the recent log lines are then shown as the reason.
        Assert.True(made[6] != null, string.Join("\n", Log.Recent));
        Assert.Equal(made[6], kept[0].Path); // newest first
        Assert.DoesNotContain(kept, b => b.Path == made[0] || b.Path == made[1]);
        // one file each: no -wal or -shm left beside a backup
        Assert.Equal(SaveBackups.Kept, Files("save.db.backup-*").Length);
        using var newest = SqliteStore.Open(kept[0].Path);
        Assert.Equal(7, newest.GetInt("cp_lv"));
    }

    [Fact]
    public void ABackupStartedAtAMorningIsCopiedOverLaterFramesAndTakesLaterWrites()
    {
        using var store = SqliteStore.Open(SavePath);
        // The save must be big enough that one Tick cannot copy it all, or nothing would be spread
        // over frames.
        for (var i = 0; i < 3000; i++) store.SetString("key_" + i, "값이 좀 긴 문자열 " + i);
        store.Flush();

        store.Maintain();
        Assert.True(store.BackupRunning);
        var ticks = 0;
        // The cap on ticks makes a backup that never ends fail the assertion below instead of
        // hanging the run.
        while (store.BackupRunning && ticks < 10_000)
        {
            // This write lands after the first Tick, while the copy is under way. The finished
            // backup must include it, hence 3000 + 1 = 3001 keys at the end.
            if (ticks == 1) store.SetInt("written_during", 1);
            store.Tick();
            ticks++;
        }

        Assert.False(store.BackupRunning);
        Assert.True(ticks > 1, "a backup of a large save is spread over frames");
        var backup = Assert.Single(SaveBackups.List(SavePath));
        Assert.True(SaveBackups.IsGood(backup.Path, out var why), why);
        using var copy = SqliteStore.Open(backup.Path);
        Assert.Equal(3001, copy.Count);
    }

    [Fact]
    public void AnUnreadableSaveIsMovedAsideAndTheNewestGoodBackupTakesItsPlace()
    {
        string older, newer;
        using (var store = SqliteStore.Open(SavePath))
        {
            store.SetInt("cp_lv", 3);
            older = store.BackUpNow()!;
            Thread.Sleep(1100); // a later second, so the names order by time
            store.SetInt("cp_lv", 4);
            newer = store.BackUpNow()!;
            // The save moves on to 5 after the last backup, so 3, 4 and 5 tell the older backup,
            // the newer backup and the save apart.
            store.SetInt("cp_lv", 5);
        }
        // the newest backup is damaged as well: the one before it must do
        File.WriteAllText(newer, "not a database at all");
        // The save is replaced by 5000 zero bytes, which are compared later to show that the file
        // moved aside was kept byte for byte.
        File.WriteAllBytes(SavePath, new byte[5000]);

        using var reopened = SqliteStore.Open(SavePath);

        Assert.Equal(3, reopened.GetInt("cp_lv"));
        Assert.NotNull(reopened.OpenReport.MovedAsideTo);
        Assert.Equal(new byte[5000], File.ReadAllBytes(reopened.OpenReport.MovedAsideTo!));
        // RestoredFrom must carry the time of the older backup, which also shows that this backup
        // is still listed after being used.
        Assert.Equal(SaveBackups.List(SavePath).Find(b => b.Path == older).MadeAt, reopened.OpenReport.RestoredFrom);
        Assert.True(Log.Contains("cannot be used"));
    }

    [Fact]
    public void WithoutAGoodBackupAFreshSaveStartsAndTheReportSaysSo()
    {
        File.WriteAllText(SavePath, "garbage garbage garbage");

        using var store = SqliteStore.Open(SavePath);

        Assert.Equal(0, store.Count);
        Assert.Null(store.OpenReport.RestoredFrom);
        Assert.NotNull(store.OpenReport.MovedAsideTo);
        // Quiet must be false whenever the player has something to be told, here that the old save
        // was set aside.
        Assert.False(store.OpenReport.Quiet);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptySaveFileComesBackFromABackupWhenThereIsOne(bool withBackup)
    {
        using (var store = SqliteStore.Open(SavePath))
        {
            store.SetInt("cp_lv", 8);
            if (withBackup) store.BackUpNow();
        }
        // An empty file can also mean a brand new save, so only the presence of a backup tells
        // that something was lost.
        File.WriteAllBytes(SavePath, []);
        // A leftover write-ahead log could bring the old rows back and hide the loss. Delete does
        // nothing when the file is already gone.
        File.Delete(SavePath + "-wal");

        using var reopened = SqliteStore.Open(SavePath);

        // The default of 1 differs from the saved 8, so a fresh save cannot pass for a restored
        // one.
        Assert.Equal(withBackup ? 8 : 1, reopened.GetInt("cp_lv", 1));
        Assert.Equal(!withBackup, reopened.OpenReport.StartedEmpty);
        Assert.Equal(withBackup, reopened.OpenReport.RestoredFrom != null);
        Assert.False(reopened.OpenReport.Quiet);
    }

    [Fact]
    public void RestoringOnRequestKeepsTheSaveItReplaces()
    {
        string backup;
        using (var store = SqliteStore.Open(SavePath))
        {
            store.SetInt("cp_lv", 2);
            backup = store.BackUpNow()!;
            store.SetInt("cp_lv", 9);
        }

        // The store is closed before this call, so the file can be swapped with no connection open
        // on it.
        Assert.True(SaveBackups.Restore(SavePath, backup, out var message), message);

        using (var restored = SqliteStore.Open(SavePath)) Assert.Equal(2, restored.GetInt("cp_lv"));
        // The name of the replaced save ends in a digit, which leaves out any -wal or -shm
        // companion matching the same pattern.
        var replaced = Assert.Single(Files("save.db.replaced-*"), f => char.IsAsciiDigit(f[^1]));
        using var kept = SqliteStore.Open(replaced);
        Assert.Equal(9, kept.GetInt("cp_lv"));
    }

    [Fact]
    public void AWriteAheadLogSwollenByAnotherReaderShrinksBackOnceItLetsGo()
    {
        // the size of the log is the point here, not how hard each commit is pressed to the disk
        var pressed = SqliteStore.Synchronous;
        SqliteStore.Synchronous = "NORMAL";
        using var store = SqliteStore.Open(SavePath);
        // The setting is static, so it is put back as soon as this store is open and does not
        // reach other tests.
        SqliteStore.Synchronous = pressed;
        store.SetInt("a", 0);
        store.Flush();
        // Without pooling, disposing the reader really closes its connection and ends its hold on
        // the log.
        var cs = new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString();
        using (var reader = new Microsoft.Data.Sqlite.SqliteConnection(cs))
        {
            reader.Open();
            using var read = reader.CreateCommand();
            read.CommandText = "SELECT key FROM kv";
            using var rows = read.ExecuteReader();
            rows.Read(); // a read under way holds its view of the file: no checkpoint can pass it
            // Each round commits over 10,000 characters, so 600 rounds push about 6 MB through the
            // log. Only 50 keys are used, so the growth is in the log rather than in the table.
            for (var i = 0; i < 600; i++)
            {
                store.SetString("k" + (i % 50), new string('x', 10_000) + i);
                store.Flush();
            }
            var swollen = new FileInfo(SavePath + "-wal").Length;
            Assert.True(swollen > 4 * SqliteStore.JournalSizeLimit, swollen + " bytes");
        }

        // The reader is gone by now, so a checkpoint can pass its old view and the log can be cut.
        store.Maintain();

        var after = new FileInfo(SavePath + "-wal").Length;
        Assert.True(after <= SqliteStore.JournalSizeLimit, after + " bytes after");
        while (store.BackupRunning) store.Tick();
    }

    [Fact]
    public void TheWriteAheadLogIsFoldedInAndTrimmedAtAMorningAndAtClosing()
    {
        using (var store = SqliteStore.Open(SavePath))
        {
            // Flushing each of the 2000 writes makes them separate commits, which gives the log
            // something to fold in.
            for (var i = 0; i < 2000; i++)
            {
                store.SetString("k" + (i % 100), new string('x', 500) + i);
                store.Flush();
            }
            store.Maintain();
            Assert.Equal(0, new FileInfo(SavePath + "-wal").Length);
            while (store.BackupRunning) store.Tick();
        }
        // The closed store may either delete the log or leave it empty; both count as folded in.
        Assert.False(File.Exists(SavePath + "-wal") && new FileInfo(SavePath + "-wal").Length > 0);
    }
}
