using Microsoft.Data.Sqlite;

namespace Pinewhisker.Engine.Tests;

/// <summary>
/// Rows the store cannot read, saves from a newer game, and copies kept before the game replaces
/// much of a save: damage is kept and told apart from absence, nothing is ever thrown away unseen.
/// </summary>
[Collection("Engine")]
public sealed class SqliteStoreDamageTests : IDisposable
{
    readonly TempDir dir = new();
    string SavePath => dir.File("save.db");

    public SqliteStoreDamageTests()
    {
        Log.ToConsole = false;
        Log.ClearRecent();
    }

    public void Dispose() => dir.Dispose();

    void RawSql(string sql, string? path = null)
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = path ?? SavePath, Pooling = false };
        using var connection = new SqliteConnection(cs.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    object? RawScalar(string sql)
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false, Mode = SqliteOpenMode.ReadOnly };
        using var connection = new SqliteConnection(cs.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    void MakeSave(params (string key, int value)[] values)
    {
        using var store = SqliteStore.Open(SavePath);
        foreach (var (key, value) in values) store.SetInt(key, value);
    }

    [Theory]
    [InlineData("(x'00', 0, 1, NULL)")]                 // a key that is a blob
    [InlineData("('bad', 0, NULL, NULL)")]              // a NULL number: what a NaN becomes in SQLite
    [InlineData("('bad', 0, 'abc', NULL)")]             // text in a number row
    [InlineData("('bad', 0, 1.5, NULL)")]               // a fraction
    [InlineData("('bad', 0, x'0102', NULL)")]           // a blob in a number row
    [InlineData("('bad', 0, 4294967297, NULL)")]        // past 32 bits (2^32 + 1)
    [InlineData("('bad', 0, -9223372036854775808, NULL)")]
    [InlineData("('bad', 1, NULL, NULL)")]              // a NULL text
    [InlineData("('bad', 1, NULL, x'C328')")]           // a blob of invalid UTF-8 where text belongs
    [InlineData("('bad', 'zero', 1, NULL)")]            // a kind that is text
    [InlineData("('bad', x'00', 1, NULL)")]             // a kind that is a blob
    [InlineData("('bad', 9, 1, 'x')")]                  // an unknown kind
    public void AnUnreadableRowIsSkippedLoggedAndKeptOnDisk(string row)
    {
        MakeSave(("good", 4), ("after", 5));
        // the table's own constraints would refuse some of these; the damage we meet comes from outside
        RawSql("INSERT OR REPLACE INTO kv SELECT * FROM (VALUES " + row + ");");
        Log.ClearRecent();

        using (var store = SqliteStore.Open(SavePath))
        {
            Assert.Equal(4, store.GetInt("good"));
            Assert.Equal(5, store.GetInt("after"));
            Assert.Single(Log.Recent, l => l.Contains("1 unreadable entries", StringComparison.Ordinal));
            if (row.StartsWith("('bad'", StringComparison.Ordinal))
            {
                Assert.Equal(SavedKind.Unreadable, store.KindOf("bad"));
                Assert.True(store.HasKey("bad"));
                Assert.Equal(-7, store.GetInt("bad", -7));
            }
            store.SetInt("good", 6);
        }

        // writing other keys leaves the damaged row as it was found, for whoever looks later
        Assert.Equal(3L, RawScalar("SELECT count(*) FROM kv"));
        using var reopened = SqliteStore.Open(SavePath);
        Assert.Equal(6, reopened.GetInt("good"));
    }

    [Fact]
    public void WritingADamagedKeyReplacesItsRow()
    {
        MakeSave(("good", 1));
        RawSql("INSERT INTO kv VALUES ('bad', 0, NULL, NULL)");
        using (var store = SqliteStore.Open(SavePath))
        {
            store.SetString("bad", "고침");
            Assert.Equal(SavedKind.String, store.KindOf("bad"));
        }
        using var reopened = SqliteStore.Open(SavePath);
        Assert.Equal("고침", reopened.GetString("bad"));
        Assert.Equal(0, reopened.UnreadableCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveFromANewerGameIsRefusedAndLeftExactlyAsItWas(bool noted)
    {
        MakeSave(("cp_lv", 12));
        RawSql("PRAGMA user_version=2;" + (noted ? "UPDATE about SET value = '9.4.1' WHERE name = 'game_version';" : "DROP TABLE about;"));
        var before = File.ReadAllBytes(SavePath);

        var refused = Assert.Throws<SaveTooNewException>(() => SqliteStore.Open(SavePath));

        Assert.Contains(noted ? "Pinewhisker 9.4.1" : "save layout 2", refused.Message);
        Assert.Contains(SavePath, refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Empty(Directory.GetFiles(dir.Path, "save.db.bad-*"));
    }

    [Fact]
    public void ACopyAsideHoldsEverythingWrittenSoFar()
    {
        using var store = SqliteStore.Open(SavePath);
        store.SetInt("cp_lv", 9);
        store.SetString("camp_name", "솔방울");
        store.Flush();
        store.SetInt("iv9", 500); // written but not yet flushed: it belongs in the copy too

        var copy = store.CopyAside("new-game wipe");

        Assert.NotNull(copy);
        Assert.Matches(@"save\.db\.before-new-game-wipe-\d{8}-\d{6}$", copy);
        using var kept = SqliteStore.Open(copy!);
        Assert.Equal(9, kept.GetInt("cp_lv"));
        Assert.Equal("솔방울", kept.GetString("camp_name"));
        Assert.Equal(500, kept.GetInt("iv9"));
    }

    [Fact]
    public void FlagsAndRangesTellDamageFromAbsence()
    {
        var memory = new MemoryStore();
        Prefs.Use(memory);
        memory.SetInt("one", 1);
        memory.SetInt("two", 2);
        memory.SetString("text", "1");
        memory.SetUnreadable("gone");

        Assert.True(Prefs.ReadFlag("one", whenMissing: false, whenDamaged: false));
        Assert.False(Prefs.ReadFlag("missing", whenMissing: false, whenDamaged: true));
        Assert.True(Prefs.ReadFlag("two", whenMissing: false, whenDamaged: true));
        Assert.True(Prefs.ReadFlag("text", whenMissing: false, whenDamaged: true));
        Assert.True(Prefs.ReadFlag("gone", whenMissing: false, whenDamaged: true));
        Assert.Equal(SavedRead.Damaged, Prefs.TryReadInt("two", 0, 0, 1, out var two));
        Assert.Equal(0, two);
        Assert.Equal(SavedRead.Damaged, Prefs.TryReadString("one", "", out _));
        Assert.Equal(SavedRead.Missing, Prefs.TryReadString("missing", "none", out var none));
        Assert.Equal("none", none);

        // each damaged key is told once, however often it is read
        memory.SetString("words", "열둘");
        Log.ClearRecent();
        for (var i = 0; i < 3; i++) Prefs.ReadInt("words", 0);
        Assert.Single(Log.Recent, l => l.Contains("damaged value 'words'", StringComparison.Ordinal));
        Prefs.Use(new MemoryStore());
    }
}
