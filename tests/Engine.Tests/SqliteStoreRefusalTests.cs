/*
 * These tests set a second SQLite connection, a folder or a dangling link in the way of the store.
 * In the lock tests Outside takes the write lock, Flush fails and marks WritesFailing, and a later
 * Tick or Dispose writes what was put off. The other tests expect Open to throw SaveOpenException
 * with a one-line message. RetryAfter is static, so its value is remembered for each test and put
 * back in Dispose.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Pinewhisker.Engine.Tests;

/// <summary>
/// A disk or a folder that says no: another program's lock never holds a frame, the writes wait in
/// memory and get through once they can, and a save that cannot be opened gives one clear line.
/// </summary>
[Collection("Engine")]
public sealed class SqliteStoreRefusalTests : IDisposable
{
    readonly TempDir dir = new();
    readonly TimeSpan retryAfter = SqliteStore.RetryAfter;
    string SavePath => dir.File("save.db");

    public SqliteStoreRefusalTests()
    {
        Log.ToConsole = false;
        Log.ClearRecent();
    }

    public void Dispose()
    {
        SqliteStore.RetryAfter = retryAfter;
        dir.Dispose();
    }

    /// <summary>
    /// The caller owns the connection and must dispose it; with pooling off, that also drops any
    /// lock it holds.
    /// </summary>
    SqliteConnection Outside()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    static void Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void AnotherProgramsLockPutsTheWriteOffWithoutHoldingTheFrame()
    {
        using var store = SqliteStore.Open(SavePath);
        store.SetInt("a", 1);
        store.Flush();
        using var outside = Outside();
        // IMMEDIATE takes the write lock at once, without needing a write first.
        Exec(outside, "BEGIN IMMEDIATE");

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 20; i++)
        {
            // The values run from 2 to 21, so 21 is what memory, and later the disk, must hold.
            store.SetInt("a", 2 + i);
            store.Flush();
            store.Tick();
        }
        watch.Stop();

        Assert.True(store.WritesFailing);
        Assert.Equal(21, store.GetInt("a"));
        // twenty frames' worth of writes under the lock cost less than one frame between them
        Assert.True(watch.ElapsedMilliseconds < 100, $"{watch.ElapsedMilliseconds} ms");
        // Twenty refused rounds leave one line, so a long lock does not flood the log.
        Assert.Single(Log.Recent, l => l.Contains("could not write", StringComparison.Ordinal));

        Exec(outside, "ROLLBACK");
        // With no waiting time the very next Tick is due to retry, so the test need not sleep.
        SqliteStore.RetryAfter = TimeSpan.Zero;
        store.Tick();

        Assert.False(store.WritesFailing);
        Assert.True(Log.Contains("writing works again"));
        // Reading through another connection shows what reached the disk; the store itself would
        // answer from memory.
        using var reader = Outside();
        using var command = reader.CreateCommand();
        command.CommandText = "SELECT ival FROM kv WHERE key = 'a'";
        Assert.Equal(21L, command.ExecuteScalar());
    }

    [Fact]
    public void ClosingMakesALastTryAtWhatWasPutOff()
    {
        // No using here, because disposing the store is the step under test.
        var store = SqliteStore.Open(SavePath);
        using (var outside = Outside())
        {
            Exec(outside, "BEGIN IMMEDIATE");
            store.SetString("camp_name", "마지막");
            store.Flush();
            Assert.True(store.WritesFailing);
            // The lock must be gone before the store closes, or its last try would be refused too.
            Exec(outside, "ROLLBACK");
        }
        // the retry is not due yet: only the close tries again
        store.Dispose();

        using var reopened = SqliteStore.Open(SavePath);
        Assert.Equal("마지막", reopened.GetString("camp_name"));
    }

    [Fact]
    public void ASaveThatIsAFolderIsRefusedWithOneLine()
    {
        Directory.CreateDirectory(SavePath);

        var refused = Assert.Throws<SaveOpenException>(() => SqliteStore.Open(SavePath));

        Assert.Contains(SavePath + " is a folder", refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void ASaveThatIsALinkToNothingIsRefusedWithOneLine()
    {
        File.CreateSymbolicLink(SavePath, dir.File("gone.db"));

        var refused = Assert.Throws<SaveOpenException>(() => SqliteStore.Open(SavePath));

        Assert.Contains("does not exist", refused.Message);
        // SQLite can create a missing database, so this checks that the refused open did not make
        // the link's target.
        Assert.False(File.Exists(dir.File("gone.db")));
    }

    [Fact]
    public void ASaveHeldExclusivelyElsewhereIsRefusedWithOneLine()
    {
        using (var store = SqliteStore.Open(SavePath)) store.SetInt("a", 1);
        using var outside = Outside();
        // In write-ahead mode readers could still get in, so the journal mode is changed first;
        // the exclusive transaction then keeps them out as well.
        Exec(outside, "PRAGMA journal_mode=DELETE; PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE kv SET ival = 2;");

        var refused = Assert.Throws<SaveOpenException>(() => SqliteStore.Open(SavePath));

        Assert.Contains("another program holds it locked", refused.Message);
        // A locked save is not a damaged one, so it must stay where it is.
        Assert.Empty(Directory.GetFiles(dir.Path, "save.db.bad-*"));
    }
}
