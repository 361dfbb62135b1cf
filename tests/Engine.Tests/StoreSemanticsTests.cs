/*
 * Runs the same reads, writes and deletes against MemoryStore and SqliteStore, to hold both to one
 * behaviour behind IKeyValueStore. A test calls Open, makes its changes, then calls Settle and
 * does its final checks on the store that Settle returns. For the reopened kind that is a new
 * store on the same file, so the checks see what was saved; for the others it is the same object.
 * The store field carries the current store between these helpers and Dispose.
 */
namespace Pinewhisker.Engine.Tests;

/// <summary>
/// Memory and Sqlite differ in what Open creates, while Sqlite and SqliteReopened differ only in
/// what Settle does.
/// </summary>
public enum StoreKind
{
    Memory,
    Sqlite,
    // The SQLite store, closed and opened again before every check: what was read must survive.
    SqliteReopened,
}

/// <summary>The behaviour every store shares, checked on each implementation.</summary>
[Collection("Engine")]
public sealed class StoreSemanticsTests : IDisposable
{
    readonly TempDir dir = new();
    IKeyValueStore? store;

    public void Dispose()
    {
        // The store goes first, so that its file is closed before the directory is removed. It is
        // null if a test never got as far as opening one.
        store?.Dispose();
        dir.Dispose();
    }

    /// <summary>
    /// Call it once per test and before Settle: it overwrites the field without disposing a store
    /// already held there.
    /// </summary>
    IKeyValueStore Open(StoreKind kind)
    {
        store = kind == StoreKind.Memory ? new MemoryStore() : SqliteStore.Open(dir.File("save.db"));
        return store;
    }

    // Hands back the store to read from: for the reopened kind, the same file after a close.
    IKeyValueStore Settle(StoreKind kind)
    {
        if (kind != StoreKind.SqliteReopened) return store!;
        // Nothing is flushed here, so pending changes reach the file only through Dispose. The old
        // reference is closed afterwards, which is why callers must go on with the returned store.
        store!.Dispose();
        store = SqliteStore.Open(dir.File("save.db"));
        return store;
    }

    [Theory]
    [InlineData(StoreKind.Memory)]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.SqliteReopened)]
    public void MissingKeysReadAsTheirDefaults(StoreKind kind)
    {
        // An unrelated key makes sure the defaults below come from a store that does hold data,
        // not from an empty one.
        Open(kind).SetInt("other", 5);
        var s = Settle(kind);

        Assert.False(s.HasKey("cp_lv"));
        Assert.Equal(0, s.GetInt("cp_lv"));
        Assert.Equal(1, s.GetInt("cp_lv", 1));
        Assert.Equal("", s.GetString("wk_0"));
        Assert.Equal("none", s.GetString("wk_0", "none"));
    }

    [Theory]
    [InlineData(StoreKind.Memory)]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.SqliteReopened)]
    public void AWriteIsReadBackBeforeAnyFlush(StoreKind kind)
    {
        var s = Open(kind);
        s.SetInt("iv_pc", 120);
        s.SetString("cp_name", "솔방울 캠프");

        Assert.Equal(120, s.GetInt("iv_pc"));
        Assert.Equal("솔방울 캠프", s.GetString("cp_name"));
        Assert.True(s.HasKey("iv_pc"));

        // Overwrites a value that was never flushed, so the reopened store must find 80 and not
        // 120.
        s.SetInt("iv_pc", 80);
        s = Settle(kind);
        Assert.Equal(80, s.GetInt("iv_pc"));
        Assert.Equal("솔방울 캠프", s.GetString("cp_name"));
    }

    [Theory]
    [InlineData(StoreKind.Memory, false)]
    [InlineData(StoreKind.Memory, true)]
    [InlineData(StoreKind.Sqlite, false)]
    [InlineData(StoreKind.Sqlite, true)]
    [InlineData(StoreKind.SqliteReopened, false)]
    [InlineData(StoreKind.SqliteReopened, true)]
    public void TheLastWriteWinsAcrossKinds(StoreKind kind, bool flushBetween)
    {
        var s = Open(kind);
        s.SetInt("a", 7);
        s.SetString("b", "first");
        // With the flush, the first values are already stored when their kind changes; without it,
        // both writes to a key are pending together. The outcome must be the same.
        if (flushBetween) s.Flush();
        s.SetString("a", "now a string");
        s.SetInt("b", 9);
        s = Settle(kind);

        // Asking for the wrong kind gives the caller's default: neither the old 7 nor a conversion
        // of the string may come back.
        Assert.Equal(-1, s.GetInt("a", -1));
        Assert.Equal("now a string", s.GetString("a"));
        Assert.Equal(9, s.GetInt("b"));
        Assert.Equal("dflt", s.GetString("b", "dflt"));
    }

    [Theory]
    [InlineData(StoreKind.Memory, false)]
    [InlineData(StoreKind.Sqlite, false)]
    [InlineData(StoreKind.Sqlite, true)]
    [InlineData(StoreKind.SqliteReopened, false)]
    [InlineData(StoreKind.SqliteReopened, true)]
    public void DeleteKeyRemovesOnlyThatKey(StoreKind kind, bool flushBetween)
    {
        var s = Open(kind);
        s.SetInt("gone", 1);
        s.SetString("gone_s", "x");
        s.SetInt("kept", 2);
        if (flushBetween) s.Flush();
        s.DeleteKey("gone");
        s.DeleteKey("gone_s");
        // Deleting a key that doesn't exist must do nothing, and must not throw.
        s.DeleteKey("never_there");
        s = Settle(kind);

        Assert.False(s.HasKey("gone"));
        Assert.False(s.HasKey("gone_s"));
        Assert.Equal(0, s.GetInt("gone"));
        Assert.Equal("", s.GetString("gone_s"));
        Assert.Equal(2, s.GetInt("kept"));
    }

    [Theory]
    [InlineData(StoreKind.Memory, false)]
    [InlineData(StoreKind.Sqlite, false)]
    [InlineData(StoreKind.Sqlite, true)]
    [InlineData(StoreKind.SqliteReopened, false)]
    [InlineData(StoreKind.SqliteReopened, true)]
    public void DeleteAllKeepsOnlyWhatIsWrittenAfterIt(StoreKind kind, bool flushBetween)
    {
        var s = Open(kind);
        for (var i = 0; i < 20; i++) s.SetInt("k" + i, i);
        s.SetString("cp_name", "숲속");
        if (flushBetween) s.Flush();
        s.DeleteAll();
        // Asked before Settle, because the wipe has to show at once and not only after a save.
        Assert.False(s.HasKey("k3"));
        s.SetString("cp_name", "새 캠프");
        // k5 existed before the wipe and is written again after it, so it must come back as 55 and
        // not as the old 5 or as missing.
        s.SetInt("k5", 55);
        s = Settle(kind);

        Assert.False(s.HasKey("k3"));
        Assert.Equal(-1, s.GetInt("k0", -1));
        Assert.Equal(55, s.GetInt("k5"));
        Assert.Equal("새 캠프", s.GetString("cp_name"));
    }

    [Theory]
    [InlineData(StoreKind.Memory, int.MinValue)]
    [InlineData(StoreKind.SqliteReopened, int.MinValue)]
    [InlineData(StoreKind.SqliteReopened, int.MaxValue)]
    [InlineData(StoreKind.SqliteReopened, -1)]
    [InlineData(StoreKind.SqliteReopened, 0)]
    public void IntsKeepTheirFullRange(StoreKind kind, int value)
    {
        Open(kind).SetInt("v", value);
        var s = Settle(kind);
        Assert.True(s.HasKey("v"));
        // The default 12345 is none of the tested values. That matters most for 0, which would
        // otherwise look the same as a missing key.
        Assert.Equal(value, s.GetInt("v", 12345));
    }

    [Theory]
    [InlineData(StoreKind.Memory, "꼬마 고양이의 캠프장")]
    [InlineData(StoreKind.SqliteReopened, "꼬마 고양이의 캠프장")]
    [InlineData(StoreKind.SqliteReopened, "냥! 🐾 한글과 English, 섞어서")]
    [InlineData(StoreKind.SqliteReopened, "")]
    [InlineData(StoreKind.SqliteReopened, "3,0,12,1,0,-1,40")]
    [InlineData(StoreKind.SqliteReopened, "줄\n바꿈\t탭")]
    [InlineData(StoreKind.SqliteReopened, "'); DELETE FROM kv; --")]
    public void StringsRoundTripExactly(StoreKind kind, string value)
    {
        var s = Open(kind);
        // An empty string has to count as a stored value, so below HasKey must be true and the
        // default "missing" must not appear. The value with quotes and SQL in it must come back as
        // plain text.
        s.SetString("cp_name", value);
        // Covers a key outside ASCII, and shows that a write following an awkward value still
        // arrives.
        s.SetString("이름", "키도 한글");
        s = Settle(kind);

        Assert.True(s.HasKey("cp_name"));
        Assert.Equal(value, s.GetString("cp_name", "missing"));
        Assert.Equal("키도 한글", s.GetString("이름"));
    }
}
