/*
 * These tests build one damaged save for each Damage value and check that opening it keeps the bad
 * bytes under a new name and starts empty. MakeBadFile produces the bytes, the test writes them to
 * SavePath, and SqliteStore.Open does the rest. The SQLite header is decoded by hand so that the
 * damage hits chosen pages. Other tests cover the companion files, name clashes within a second,
 * and the empty file that must not count as bad.
 */
using Microsoft.Data.Sqlite;

namespace Pinewhisker.Engine.Tests;

/// <summary>A save file we cannot read is moved aside and a fresh save starts; nothing throws.</summary>
[Collection("Engine")]
public sealed class SqliteStoreBadFileTests : IDisposable
{
    readonly TempDir dir = new();
    string SavePath => dir.File("save.db");

    public void Dispose() => dir.Dispose();

    public enum Damage
    {
        RandomBytes,
        PlainText,
        TruncatedHeader,
        TruncatedToOnePage,
        TruncatedToHalf,
        PagesOverwritten,
        FreePagesOverwritten,
        ForeignDatabase,
        WrongColumns,
    }

    // The moved save files themselves, without their -wal and -shm companions.
    string[] MovedMainFiles() =>
        Array.FindAll(Directory.GetFiles(dir.Path, "save.db.bad-*"), f => char.IsAsciiDigit(f[^1]));

    /// <summary>
    /// Returns the bytes and leaves placing them to the caller. Several cases use SavePath as
    /// scratch space, so the caller must write the result over whatever is there.
    /// </summary>
    byte[] MakeBadFile(Damage damage)
    {
        switch (damage)
        {
            case Damage.RandomBytes:
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                return bytes;
            case Damage.PlainText:
                return "이건 세이브 파일이 아니야, 냥."u8.ToArray();
            case Damage.ForeignDatabase:
                // This is a valid SQLite file, but it holds a table that is not the store's.
                RawSql("CREATE TABLE notes(id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes(body) VALUES ('x');");
                return File.ReadAllBytes(SavePath);
            case Damage.WrongColumns:
                // The table has the expected name, but only key and value columns, without the
                // ival column the store's rows have.
                RawSql("CREATE TABLE kv(key TEXT PRIMARY KEY, value BLOB); PRAGMA application_id=1347900235; PRAGMA user_version=1;");
                return File.ReadAllBytes(SavePath);
        }

        // The rest start from a real save of a few thousand keys.
        using (var store = SqliteStore.Open(SavePath))
        {
            for (var i = 0; i < 3000; i++) store.SetString("key_" + i, "값이 좀 긴 문자열 " + i);
            if (damage == Damage.FreePagesOverwritten)
            {
                // The rows must reach the file before they are deleted, or there would be no pages
                // to free.
                store.Flush();
                // Deleting 2500 of the 3000 keys empties whole pages, which SQLite then puts on
                // its free list.
                for (var i = 500; i < 3000; i++) store.DeleteKey("key_" + i);
            }
        }
        // The store is closed by now, so its content is in the main file and not in a log beside
        // it.
        var good = File.ReadAllBytes(SavePath);
        // A smaller file could lack the pages that the cuts and overwrites below rely on.
        Assert.True(good.Length > 40_000);
        // Sixty bytes end inside SQLite's 100-byte header, one page keeps the header but loses the
        // rest, and PagesOverwritten falls to the last arm.
        return damage switch
        {
            Damage.TruncatedHeader => good[..60],
            Damage.TruncatedToOnePage => good[..PageSize(good)],
            Damage.TruncatedToHalf => good[..(good.Length / 2)],
            Damage.FreePagesOverwritten => OverwriteFreelist(good),
            _ => Overwrite(good),
        };
    }

    static byte[] OverwriteFreelist(byte[] good)
    {
        // Pages no longer in use are listed from a trunk page named in the header; a read of
        // the table never visits it, so only a check of the whole file finds the damage.
        var trunk = (good[32] << 24) | (good[33] << 16) | (good[34] << 8) | good[35];
        // Zero means there are no free pages, and page 1 holds the header, so neither can be the
        // trunk.
        Assert.True(trunk > 1);
        var page = PageSize(good);
        var damaged = (byte[])good.Clone();
        // Pages count from 1. With 4096-byte pages, trunk 12 covers bytes 45056 up to, but not
        // including, 49152.
        for (var i = (trunk - 1) * page; i < trunk * page; i++) damaged[i] = 0xFF;
        return damaged;
    }

    /// <summary>
    /// SQLite keeps the page size high byte first at offset 16: 0x10 and 0x00 give 4096.
    /// </summary>
    static int PageSize(byte[] file) => (file[16] << 8) | file[17];

    static byte[] Overwrite(byte[] good)
    {
        // Scribble over the second and third pages: the table's inner pages.
        var page = PageSize(good);
        var damaged = (byte[])good.Clone();
        // The first page stays whole, so the file still looks like a database. With 4096-byte
        // pages, bytes 4096 to 12287 are spoiled.
        for (var i = page; i < 3 * page; i++) damaged[i] = 0x5A;
        return damaged;
    }

    /// <summary>
    /// Creates the database if it is missing. Pooling is off so that the file is closed before its
    /// bytes are read back.
    /// </summary>
    void RawSql(string sql)
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false };
        using var connection = new SqliteConnection(cs.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.PlainText)]
    [InlineData(Damage.TruncatedHeader)]
    [InlineData(Damage.TruncatedToOnePage)]
    [InlineData(Damage.TruncatedToHalf)]
    [InlineData(Damage.PagesOverwritten)]
    [InlineData(Damage.FreePagesOverwritten)]
    [InlineData(Damage.ForeignDatabase)]
    [InlineData(Damage.WrongColumns)]
    public void ABadFileIsMovedAsideAndAFreshSaveStarts(Damage damage)
    {
        var bad = MakeBadFile(damage);
        File.WriteAllBytes(SavePath, bad);
        // Cleared after the bad file is built, so the log lines checked below come from the open
        // under test.
        Log.ClearRecent();

        using (var store = SqliteStore.Open(SavePath))
        {
            Assert.Equal(0, store.Count);
            store.SetString("cp_name", "새 출발");
        }

        Assert.True(Log.Contains("is unreadable"), string.Join("\n", Log.Recent));
        var moved = Assert.Single(MovedMainFiles());
        Assert.Matches(@"save\.db\.bad-\d{8}-\d{6}$", moved);
        Assert.Equal(bad, File.ReadAllBytes(moved));

        using var reopened = SqliteStore.Open(SavePath);
        Assert.Equal("새 출발", reopened.GetString("cp_name"));
        // The fresh save must be accepted on the second open, with nothing more moved aside.
        Assert.Single(MovedMainFiles());
    }

    [Fact]
    public void TheLogAndSharedMemoryFilesMoveWithTheBadFile()
    {
        File.WriteAllText(SavePath, "garbage garbage garbage");
        File.WriteAllText(SavePath + "-wal", "old log");
        File.WriteAllText(SavePath + "-shm", "old shm");

        using (SqliteStore.Open(SavePath)) { }

        var moved = Assert.Single(MovedMainFiles());
        Assert.Equal("old log", File.ReadAllText(moved + "-wal"));
        // The shared-memory file is only an index SQLite rebuilds, so its content is not kept.
        Assert.True(File.Exists(moved + "-shm"));
    }

    [Fact]
    public void TwoBadFilesInOneSecondAreBothKept()
    {
        // The same moment is passed to both calls to force the name clash, with no dependence on
        // the clock.
        var now = new DateTime(2026, 12, 22, 18, 45, 0);
        File.WriteAllText(SavePath, "first");
        var first = BadSaveFile.MoveAside(SavePath, now);
        File.WriteAllText(SavePath, "second");
        var second = BadSaveFile.MoveAside(SavePath, now);

        Assert.Equal(SavePath + ".bad-20261222-184500", first);
        // The second file must take another name, since overwriting the first would lose it.
        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void AnEmptyFileIsAFreshSaveNotABadOne()
    {
        File.WriteAllBytes(SavePath, []);
        // The log must start empty because the check below is that a word is absent from it.
        Log.ClearRecent();

        using (var store = SqliteStore.Open(SavePath)) store.SetInt("a", 1);

        Assert.False(Log.Contains("unreadable"));
        Assert.Empty(MovedMainFiles());
        using var reopened = SqliteStore.Open(SavePath);
        Assert.Equal(1, reopened.GetInt("a"));
    }
}
