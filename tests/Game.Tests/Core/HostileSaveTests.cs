using Microsoft.Data.Sqlite;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// A save on disk with one hostile value in it, started in-process: the game starts every time, the
/// bad record is logged once and defaulted, and every other stored value is what it was.
/// The seeded fuzz does the same over many combinations of the save's key families.
/// </summary>
[Collection("Game")]
public sealed class HostileSaveTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "pinewhisker-hostile-" + Guid.NewGuid().ToString("N"));
    int saves;

    public HostileSaveTests()
    {
        Directory.CreateDirectory(folder);
        Log.ToConsole = false;
    }

    public void Dispose()
    {
        Prefs.Use(new MemoryStore());
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    static readonly string TenMegabytes = new('가', 10 * 1024 * 1024 / 3);
    const string SqlLooking = "'); DROP TABLE kv; --";

    /// <summary>A camp some way in, as rows of the save table (key, kind, ival, sval as SQL literals).</summary>
    static readonly (string key, string row)[] Camp =
    [
        ("tutoend", "0, 1, NULL"),
        ("camp_name", "1, NULL, '솔숲'"),
        ("cp_lv", "0, 5, NULL"),
        ("cp_exp", "0, 12, NULL"),
        ("iv_first", "0, 0, NULL"),
        ("iv_pc", "0, 800, NULL"),
        ("iv_gc", "0, 30, NULL"),
        ("iv0", "0, 500, NULL"),
        ("iv9", "0, 7, NULL"),
        ("iv11", "0, 1, NULL"),
        ("wo_first", "0, 0, NULL"),
        ("wo30,30", "0, 1, NULL"),
        ("wo12,40", "0, 2, NULL"),
        ("wk_ct", "0, 2, NULL"),
        ("wk_sp", "0, 0, NULL"),
        ("wk_0", "1, NULL, '호두,3,0,14,12,12,12,12,28'"),
        ("wkl_0", "0, 0, NULL"),
        ("wk_1", "1, NULL, '나비,2,0,8,7,6,5,14,12'"),
        ("wkl_1", "0, 0, NULL"),
        ("cl_cs1", "0, 2, NULL"),
        ("research_wa", "0, 1, NULL"),
        ("researchp_wa", "0, 40, NULL"),
        ("rg_tree", "0, 0, NULL"),
        ("bgmOn", "0, 1, NULL"),
        ("fxOn", "0, 0, NULL"),
        ("debug", "0, 0, NULL"),
        ("bdc_tt", "0, 1, NULL"),
        ("bd_tt0", "1, NULL, '1,20,30,0,0'"),
        ("questfirst", "0, 0, NULL"),
        ("questlinefirst_patch_1_3_2", "0, 0, NULL"),
        ("quest_c", "0, 1, NULL"),
        ("quest0", "1, NULL, '0,4'"),
    ];

    /// <summary>What a hostile row stores, as "kind, ival, sval" SQL literals.</summary>
    public static readonly TheoryData<string, string> Hostile = new()
    {
        { "cp_lv", "0, NULL, NULL" },                   // a NULL number, what a NaN becomes
        { "cp_lv", "0, 'five', NULL" },                 // text in a number row
        { "cp_lv", "0, x'0500', NULL" },                // a blob
        { "cp_lv", "0, 1099511627776, NULL" },          // 2^40
        { "cp_lv", "0, -2147483648, NULL" },            // the least int
        { "cp_lv", "0, 2147483647, NULL" },             // the largest int, past the top level
        { "cp_lv", "1, NULL, '5'" },                    // a number kept as text
        { "iv_pc", "0, -2147483648, NULL" },
        { "iv_pc", "0, 4294967297, NULL" },             // 2^32 + 1
        { "iv0", "0, -1, NULL" },
        { "iv0", "0, 2.5, NULL" },
        { "iv9", "1, NULL, '" + SqlLooking.Replace("'", "''") + "'" },
        { "wk_ct", "0, 999999, NULL" },
        { "wkl_1", "0, 77, NULL" },
        { "cl_cs1", "0, 9, NULL" },
        { "research_wa", "0, 1000, NULL" },
        { "researchp_wa", "0, -4, NULL" },
        { "rg_tree", "0, 2147483647, NULL" },
        { "bgmOn", "0, 5, NULL" },
        { "debug", "1, NULL, 'yes'" },
        { "camp_name", "1, NULL, x'C328FF'" },          // invalid UTF-8
        { "wk_1", "1, NULL, NULL" },
        { "wk_1", "1, NULL, '나비,2,0,8,7'" },           // a damaged worker record
        { "wk_1", "1, NULL, '나비,9999999999,0,8,7,6,5,14,12'" },
        { "wk_1", "1, NULL, '" + SqlLooking.Replace("'", "''") + "'" },
        { "wk_1", "1, NULL, 'TEN_MB'" },                // a ten-megabyte record
        { "wk_1", "0, 3, NULL" },
        { "wo30,30", "0, 999, NULL" },                  // a map object that does not exist
        { "wo30,30", "1, NULL, 'tree'" },
        { "bdc_tt", "0, -5, NULL" },                    // a count below nothing
        { "bd_tt0", "1, NULL, '" + SqlLooking.Replace("'", "''") + "'" },
        { "bd_tt0", "1, NULL, '1,999,999,0,0'" },       // a damaged building record
        { "quest0", "1, NULL, '" + SqlLooking.Replace("'", "''") + "'" },
        { "quest0", "1, NULL, '99999,1'" },             // a quest that does not exist
        { "quest0", "0, 4, NULL" },
        { "quest_c", "0, -3, NULL" },
        { "questfirst", "1, NULL, 'no'" },              // a damaged first-time flag: the quests are kept
    };

    readonly List<string> openLog = [];

    string NewSavePath() => Path.Combine(folder, "save" + (++saves) + ".db");

    static void Insert(string path, IEnumerable<(string key, string row)> rows)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var transaction = connection.BeginTransaction();
        foreach (var (key, row) in rows)
        {
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            if (row.Contains("'TEN_MB'", StringComparison.Ordinal))
            {
                command.CommandText = "INSERT OR REPLACE INTO kv VALUES ($key, 1, NULL, $value)";
                command.Parameters.AddWithValue("$value", "나비," + TenMegabytes);
            }
            else
            {
                command.CommandText = "INSERT OR REPLACE INTO kv VALUES ($key, " + row + ")";
            }
            command.Parameters.AddWithValue("$key", key);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>A save file of the camp with <paramref name="changes"/> over it.</summary>
    string MakeSave(IEnumerable<(string key, string row)> changes)
    {
        var path = NewSavePath();
        using (SqliteStore.Open(path)) { } // an empty save of our layout
        Insert(path, Camp);
        Insert(path, changes);
        return path;
    }

    /// <summary>Every stored value, as text, read straight from the file.</summary>
    static Dictionary<string, string> FileContent(string path)
    {
        var all = new Dictionary<string, string>(StringComparer.Ordinal);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, quote(ival), substr(quote(sval), 1, 200) FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            if (reader.GetValue(0) is string key) all[key] = reader.GetValue(1) + "|" + reader.GetString(2) + "|" + reader.GetString(3);
        return all;
    }

    /// <summary>Starts the real game on the save at <paramref name="path"/>, plays a little, quits and closes the file.</summary>
    void Play(string path)
    {
        Log.ClearRecent();
        var store = SqliteStore.Open(path);
        // the harness starts the log afresh; what the file said while it opened is kept here
        openLog.Clear();
        openLog.AddRange(Log.Recent);
        try
        {
            var game = new GameHarness(store);
            game.Boot();
            Assert.NotNull(GameManager.instance);
            Assert.True(TutorialManager.isTutorialEnd);
            Assert.True(WorkerManager.instance!.WorkerCount >= 1);
            game.Step(120);
            game.Quit();
        }
        finally
        {
            store.Dispose();
        }
    }

    /// <summary>The keys a start of the good camp writes anew (times, resaved workers and the like).</summary>
    HashSet<string> KeysAStartRewrites()
    {
        var path = MakeSave([]);
        var before = FileContent(path);
        Play(path);
        var after = FileContent(path);
        var rewritten = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value) in after)
            if (!before.TryGetValue(key, out var was) || was != value) rewritten.Add(key);
        foreach (var key in before.Keys)
            if (!after.ContainsKey(key)) rewritten.Add(key);
        return rewritten;
    }

    void AssertOnlyTheBadKeysChanged(string path, Dictionary<string, string> before, HashSet<string> bad, HashSet<string> rewritten)
    {
        var after = FileContent(path);
        foreach (var (key, value) in before)
        {
            if (bad.Contains(key) || rewritten.Contains(key)) continue;
            Assert.True(after.TryGetValue(key, out var now), $"{key} was lost");
            Assert.True(now == value, $"{key} changed from {value} to {now}");
        }
        Assert.Empty(Directory.GetFiles(folder, Path.GetFileName(path) + ".before-*"));
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void OneHostileValueIsLoggedOnceDefaultedAndChangesNothingElse(string key, string row)
    {
        var rewritten = KeysAStartRewrites();
        var path = MakeSave([(key, row)]);
        var before = FileContent(path);
        Log.ClearRecent();

        Play(path);

        Assert.True(TellsOf(key) >= 1, $"nothing logged about {key}:\n{string.Join("\n", openLog.Concat(Log.Recent))}");
        Assert.True(GameHarness.LogCount("damaged value '" + key + "'") <= 1, string.Join("\n", Log.Recent));
        AssertOnlyTheBadKeysChanged(path, before, [key], rewritten);
        // and the camp itself came through
        if (key != "iv0") Assert.Equal(500, PlayerData.itemList.GetItemCountForQuest(0));
        if (key != "cp_lv") Assert.Equal(5, PlayerData.Level);
    }

    /// <summary>How many log lines speak of <paramref name="key"/>, as a key in quotes or as a record's name.</summary>
    int TellsOf(string key)
    {
        int count = 0;
        foreach (var line in openLog.Concat(Log.Recent))
            if (line.Contains("'" + key + "'", StringComparison.Ordinal) || line.Contains(" " + key + " ", StringComparison.Ordinal)
                || line.Contains(key + " =", StringComparison.Ordinal) || line.Contains("record " + key, StringComparison.Ordinal)
                || line.Contains("first: '" + key, StringComparison.Ordinal))
                count++;
        return count;
    }

    [Fact]
    public void ASeededFuzzOverTheKeyFamiliesAlwaysStartsAndKeepsTheRest()
    {
        var rewritten = KeysAStartRewrites();
        var random = new Random(20261224);
        var values = Hostile.Select(h => (string)h[1]).Distinct().ToArray();
        var keys = Camp.Select(c => c.key).Concat(["bd_tt0", "bd_tt1", "wk_2", "iv150", "quest0", "quest_c"]).ToArray();
        for (int round = 0; round < 100; round++)
        {
            var bad = new Dictionary<string, string>(StringComparer.Ordinal);
            int howMany = random.Next(1, 6);
            while (bad.Count < howMany)
            {
                var key = keys[random.Next(keys.Length)];
                var value = values[random.Next(values.Length)];
                bad[key] = value.Contains("TEN_MB", StringComparison.Ordinal) && random.Next(4) != 0 ? "1, NULL, 'x'" : value;
            }
            var path = MakeSave(bad.Select(b => (b.Key, b.Value)));
            var before = FileContent(path);
            Log.ClearRecent();

            Play(path);

            AssertOnlyTheBadKeysChanged(path, before, [.. bad.Keys], rewritten);
            foreach (var key in bad.Keys)
                Assert.True(GameHarness.LogCount("damaged value '" + key + "'") <= 1, $"round {round}: {key} told more than once");
            File.Delete(path);
        }
    }
}
