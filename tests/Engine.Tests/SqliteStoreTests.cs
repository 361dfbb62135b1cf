/*
 * Checks when SqliteStore's changes reach its database file and what a later opening makes of that
 * file. Each test opens a store on SavePath inside a temporary directory, changes it, and then
 * looks at the outcome in one of two ways. ReadFileFromOutside goes past the store with a second,
 * read-only connection and sees just what is committed, while a reopened store shows what loading
 * makes of the same rows. The order of write, Flush and Dispose is what these tests are about, so
 * moving one of those calls changes what is being proved.
 */
using Microsoft.Data.Sqlite;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public sealed class SqliteStoreTests : IDisposable
{
    readonly TempDir dir = new();
    string SavePath => dir.File("save.db");

    public void Dispose() => dir.Dispose();

    // What another program reading the file sees right now.
    Dictionary<string, string> ReadFileFromOutside()
    {
        var rows = new Dictionary<string, string>();
        // Read-only mode makes a missing file an error instead of quietly creating one. With
        // pooling off, disposing the connection really closes the file, so no handle is left to
        // get in the way of a reopen or of deleting the directory.
        var cs = new SqliteConnectionStringBuilder { DataSource = SavePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(cs.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, ival, sval FROM kv";
        using var reader = command.ExecuteReader();
        // Kind 0 takes its value from ival (column 2), any other kind from sval (column 3), so the
        // row ('iv_pc', 0, 300, NULL) becomes "300". A NULL in the chosen column becomes an empty
        // string.
        while (reader.Read())
            rows[reader.GetString(0)] = Convert.ToString(reader.GetValue(reader.GetInt64(1) == 0 ? 2 : 3)) ?? "";
        return rows;
    }

    [Fact]
    public void AnotherReaderSeesWritesOnlyOnceFlushed()
    {
        using var store = SqliteStore.Open(SavePath);
        store.SetInt("iv_pc", 300);
        store.SetString("cp_name", "달빛 캠프");

        // An empty result, not an exception, also shows that the kv table exists before the first
        // flush.
        Assert.Empty(ReadFileFromOutside());

        store.Flush();
        var rows = ReadFileFromOutside();
        Assert.Equal("300", rows["iv_pc"]);
        Assert.Equal("달빛 캠프", rows["cp_name"]);

        store.SetInt("iv_pc", 250);
        store.DeleteKey("cp_name");
        // The overwrite and the delete are both still pending here, so the file keeps the value of
        // the previous flush.
        Assert.Equal("300", ReadFileFromOutside()["iv_pc"]);
        store.Flush();
        rows = ReadFileFromOutside();
        Assert.Equal("250", rows["iv_pc"]);
        Assert.False(rows.ContainsKey("cp_name"));
    }

    [Fact]
    public void DeleteAllReachesTheFileAtTheNextFlushTogetherWithLaterWrites()
    {
        using var store = SqliteStore.Open(SavePath);
        store.SetInt("old", 1);
        store.SetInt("also_old", 2);
        store.Flush();

        store.DeleteAll();
        store.SetString("cp_name", "처음부터");
        // Both old rows must still be there: neither the wipe nor the write after it may reach the
        // file early.
        Assert.Equal(2, ReadFileFromOutside().Count);

        store.Flush();
        // Comparing the whole dictionary proves the order inside the flush. If the wipe ran after
        // the pending write, cp_name would be lost too.
        Assert.Equal(new Dictionary<string, string> { ["cp_name"] = "처음부터" }, ReadFileFromOutside());
    }

    [Fact]
    public void DeleteAllThenFlushThenReopenIsEmpty()
    {
        using (var store = SqliteStore.Open(SavePath))
        {
            for (var i = 0; i < 100; i++) store.SetInt("k" + i, i);
            // This flush puts the 100 rows in the file, so the DeleteAll below has to remove
            // stored rows and not just forget pending ones.
            store.Flush();
            store.DeleteAll();
            store.Flush();
        }
        using var reopened = SqliteStore.Open(SavePath);
        Assert.Equal(0, reopened.Count);
        Assert.False(reopened.HasKey("k0"));
        Assert.Empty(ReadFileFromOutside());
    }

    [Fact]
    public void DisposeFlushesWhatWasWritten()
    {
        var store = SqliteStore.Open(SavePath);
        store.SetInt("global_y", 2026);
        // Disposed by hand, with no Flush before it, because a using declaration would close the
        // store only after the assertions.
        store.Dispose();

        Assert.Equal("2026", ReadFileFromOutside()["global_y"]);
        using var reopened = SqliteStore.Open(SavePath);
        Assert.Equal(2026, reopened.GetInt("global_y"));
    }

    [Fact]
    public void FiveThousandKeysOfBothKindsSurviveAReopen()
    {
        using (var store = SqliteStore.Open(SavePath))
        {
            for (var i = 0; i < 5000; i++)
            {
                // Even numbers become ints from -9000 (i = 0) to 25986 (i = 4998), so negative
                // values are covered; odd numbers become strings.
                if (i % 2 == 0) store.SetInt("n_" + i, i * 7 - 9000);
                else store.SetString("s_" + i, "고양이 " + i);
            }
            // No key is written twice, so the pending count equals the number of writes.
            Assert.Equal(5000, store.PendingCount);
            store.Flush();
            Assert.Equal(0, store.PendingCount);
        }

        using var reopened = SqliteStore.Open(SavePath);
        Assert.Equal(5000, reopened.Count);
        for (var i = 0; i < 5000; i++)
        {
            // The default int.MinValue lies outside the written range, so a lost key can't pass
            // for a stored one.
            if (i % 2 == 0) Assert.Equal(i * 7 - 9000, reopened.GetInt("n_" + i, int.MinValue));
            else Assert.Equal("고양이 " + i, reopened.GetString("s_" + i));
        }
    }

    [Fact]
    public void WritesAfterCloseAreLoggedNotThrown()
    {
        var store = SqliteStore.Open(SavePath);
        store.SetInt("a", 1);
        store.Dispose();
        // Emptied here so that the message looked for below can only come from the calls made
        // after the close.
        Log.ClearRecent();

        store.SetInt("late", 2);
        store.Flush();
        store.Dispose();

        Assert.True(Log.Contains("not saved"));
        // The late write is still readable from the closed store's memory, although the reopened
        // file below knows nothing of it.
        Assert.Equal(2, store.GetInt("late"));
        using var reopened = SqliteStore.Open(SavePath);
        Assert.Equal(1, reopened.GetInt("a"));
        Assert.False(reopened.HasKey("late"));
    }

    [Fact]
    public void UnreadableRowsReadAsDefaultsAndTheRestLoads()
    {
        using (var store = SqliteStore.Open(SavePath))
        {
            store.SetInt("good", 4);
            store.SetString("good_s", "좋아");
        }
        var cs = new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false };
        using (var connection = new SqliteConnection(cs.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // One row for each way of being unreadable: a kind that is neither 0 nor 1, a number
            // above int.MaxValue (2147483647), text where an int belongs, and a string entry
            // holding NULL.
            command.CommandText =
                "INSERT INTO kv VALUES ('bad_kind', 7, 1, NULL);" +
                "INSERT INTO kv VALUES ('too_big', 0, 99999999999, NULL);" +
                "INSERT INTO kv VALUES ('text_int', 0, 'abc', NULL);" +
                "INSERT INTO kv VALUES ('null_str', 1, NULL, NULL);";
            command.ExecuteNonQuery();
        }
        Log.ClearRecent();

        using var reopened = SqliteStore.Open(SavePath);

        Assert.True(Log.Contains("4 unreadable entries"));
        Assert.Equal(4, reopened.GetInt("good"));
        Assert.Equal("좋아", reopened.GetString("good_s"));
        // Count leaves the four bad rows out, although HasKey below still answers true for one of
        // them.
        Assert.Equal(2, reopened.Count);
        Assert.Equal(-1, reopened.GetInt("too_big", -1));
        // present but unreadable is not the same as missing: the game must not re-create it
        Assert.True(reopened.HasKey("null_str"));
        Assert.Equal(SavedKind.Unreadable, reopened.KindOf("null_str"));
        Assert.Equal(SavedKind.Unreadable, reopened.KindOf("text_int"));
        Assert.Equal(SavedKind.Missing, reopened.KindOf("never"));

        // Writing such a key replaces the bad row.
        reopened.SetInt("bad_kind", 3);
        reopened.Flush();
        Assert.Equal("3", ReadFileFromOutside()["bad_kind"]);
    }

    [Fact]
    public void TheFileUsesAWriteAheadLog()
    {
        using var store = SqliteStore.Open(SavePath);
        store.SetInt("a", 1);
        store.Flush();
        // Looked for while the store is open, because SQLite normally removes the -wal file when
        // the last connection closes.
        Assert.True(File.Exists(SavePath + "-wal"));
    }
}
