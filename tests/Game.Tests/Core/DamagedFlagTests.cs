/*
 * Boots the game on an in-memory save whose start flags are sound, missing or damaged, and checks
 * what is kept. ACampInProgress fills the store, the test then sets or spoils one flag, and Boot
 * reads the result. The outcome is read from the loaded game, the store, the list of copies and
 * the log, where each damaged value is to appear once.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The three switches that decide whether a start makes something afresh ("tutoend", "iv_first",
/// "wo_first"): a value there but unreadable is damage and keeps the camp; only a real first time
/// (or a game left in its tutorial) wipes or seeds, and then a copy of the old save is kept first.
/// </summary>
[Collection("Game")]
public class DamagedFlagTests
{
    readonly GameHarness game = new();

    /// <summary>
    /// Ways a flag can be there and yet be no valid 0 or 1.
    /// </summary>
    public enum Bad { Text, Two, PastThirtyTwoBits, Negative }

    static void Store(MemoryStore store, string key, Bad bad)
    {
        switch (bad)
        {
            // The kind of the row is what is wrong here: the text "1" does not pass for the number
            // 1.
            case Bad.Text: store.SetString(key, "1"); break;
            case Bad.Two: store.SetInt(key, 2); break;
            // what the file store makes of 2^32 + 1: a row it cannot read
            case Bad.PastThirtyTwoBits: store.SetUnreadable(key); break;
            default: store.SetInt(key, -1); break;
        }
    }

    /// <summary>A camp some way in: a level, cones, 500 logs, a moved map object.</summary>
    void ACampInProgress()
    {
        // Leaves "tutoend" unset, and a start without it wipes the save; a test that wants the
        // camp kept must set that flag itself. The zeros in "iv_first" and "wo_first" say that
        // items and map were already made.
        game.store.SetString("camp_name", "솔숲");
        game.store.SetInt("cp_lv", 6);
        game.store.SetInt("iv_pc", 1234);
        game.store.SetInt("iv_first", 0);
        game.store.SetInt("iv0", 500);
        game.store.SetInt("wo_first", 0);
        game.store.SetInt(World.ObjectKey(30, 30), 1);
        game.store.SetString("wk_0", "호두,3,0,14,12,12,12,12,28");
        game.store.SetInt("wk_ct", 1);
    }

    [Theory]
    [InlineData(Bad.Text)]
    [InlineData(Bad.Two)]
    [InlineData(Bad.PastThirtyTwoBits)]
    [InlineData(Bad.Negative)]
    public void ADamagedTutorialFlagKeepsTheCamp(Bad bad)
    {
        ACampInProgress();
        Store(game.store, "tutoend", bad);

        game.Boot();

        Assert.True(TutorialManager.isTutorialEnd);
        Assert.Equal(6, PlayerData.Level);
        Assert.Equal(1234, PlayerData.PineCone);
        Assert.Equal(500, PlayerData.itemList.GetItemCountForQuest(0));
        Assert.Equal("호두", WorkerManager.instance!.workerList[0].Name);
        // A copy is taken before a wipe or a seeding, so an empty list shows that neither
        // happened.
        Assert.Empty(game.store.Copies);
        Assert.Equal(1, GameHarness.LogCount("damaged value 'tutoend'"));
    }

    [Theory]
    [InlineData(Bad.Text)]
    [InlineData(Bad.Two)]
    [InlineData(Bad.PastThirtyTwoBits)]
    public void ADamagedStartingItemsFlagKeepsTheInventory(Bad bad)
    {
        ACampInProgress();
        // Without this the boot would wipe the save as an unfinished tutorial, and "iv0" would be
        // lost whatever "iv_first" holds.
        game.PastTutorial();
        Store(game.store, "iv_first", bad);

        game.Boot();

        Assert.Equal(500, PlayerData.itemList.GetItemCountForQuest(0));
        // The row is checked as well as the loaded list, since seeding writes to the store.
        Assert.Equal(500, game.store.GetInt("iv0"));
        Assert.False(game.store.HasKey("iv10")); // no hammer handed out again
        Assert.Equal(1, GameHarness.LogCount("damaged value 'iv_first'"));
    }

    [Theory]
    [InlineData(Bad.Text)]
    [InlineData(Bad.Two)]
    [InlineData(Bad.PastThirtyTwoBits)]
    public void ADamagedMapFlagKeepsTheStoredMap(Bad bad)
    {
        ACampInProgress();
        game.PastTutorial();
        // Taken before the flag is spoiled and before the boot, so it holds the map as it was
        // saved. Rows of another kind are left out because GetInt could not compare them.
        var before = new Dictionary<string, int>();
        foreach (var key in game.store.Keys)
            if (key.StartsWith("wo", StringComparison.Ordinal) && game.store.KindOf(key) == SavedKind.Int) before[key] = game.store.GetInt(key);
        Store(game.store, "wo_first", bad);

        game.Boot();

        foreach (var (key, value) in before)
            if (key != "wo_first") Assert.Equal(value, game.store.GetInt(key));
        Assert.Equal(1, GameHarness.LogCount("damaged value 'wo_first'"));
    }

    [Fact]
    public void AWipeOfAGameLeftInItsTutorialKeepsACopyFirst()
    {
        ACampInProgress();
        // 0 is a sound value meaning the tutorial is unfinished, so this start really wipes.
        game.store.SetInt("tutoend", 0);

        game.Boot();

        Assert.Equal(["new-game wipe"], game.store.Copies);
        Assert.False(game.store.HasKey("iv0"));
        // The camp's name is carried over the wipe, while the items go.
        Assert.Equal("솔숲", game.store.GetString("camp_name"));
    }

    [Fact]
    public void AFirstStartKeepsNoCopy()
    {
        game.store.SetString("camp_name", "새 캠프");

        game.Boot();

        // The name alone is not worth a copy; there is no earlier progress to lose.
        Assert.Empty(game.store.Copies);
    }

    [Fact]
    public void SeedingOverItemsThatAreThereKeepsACopyFirst()
    {
        ACampInProgress();
        game.PastTutorial();
        // A missing flag, unlike a damaged one, means a first time, so the items are seeded
        // although "iv0" holds 500.
        game.store.DeleteKey("iv_first");

        game.Boot();

        Assert.Contains("starting items", game.store.Copies);
    }

    [Fact]
    public void ADamagedFirstWorkerIsLoadedNotReplaced()
    {
        ACampInProgress();
        game.PastTutorial();
        game.store.SetInt("wk_ct", 2);
        game.store.SetString("wk_1", "나비,2,0,8,7,6,5,14,12");
        // Spoiled last, because ACampInProgress has already written a good "wk_0".
        game.store.SetUnreadable("wk_0");

        game.Boot();

        // The unreadable worker still takes its place, so 나비 stays at index 1 and is not moved to
        // 0.
        Assert.Equal(2, WorkerManager.instance!.WorkerCount);
        Assert.Equal("나비", WorkerManager.instance.workerList[1].Name);
        Assert.Equal(1, GameHarness.LogCount("damaged value 'wk_0'"));
    }
}
