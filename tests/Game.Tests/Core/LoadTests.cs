/*
 * Loads a camp from prepared store values and checks what a new, saved, half-finished or damaged
 * save turns into. A test first writes its keys to camp.store and sets up any tutorial or world
 * hook, then calls camp.Load(), because the load is what reads them. Results are read from the
 * static PlayerData, from camp.workers and from the store, since a load also writes back defaults
 * and repaired records. PlayerData is shared by the whole process, so the class sits in the "Game"
 * collection, whose tests xUnit does not run side by side.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class LoadTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own harness and store.
    /// </summary>
    readonly CampHarness camp = new();

    /// <summary>
    /// Flattens the list to pairs, so that one assert covers ids, counts and order, and an
    /// unexpected extra item fails too.
    /// </summary>
    static (int id, int count)[] Inventory() =>
        PlayerData.itemList.containItems.Select(i => (i.ID, i.Count)).ToArray();

    [Fact]
    public void AFreshStoreGivesANewCamp()
    {
        camp.Load();

        Assert.Equal((1, 0, 0, 0), (PlayerData.Level, PlayerData.CampExp, PlayerData.PineCone, PlayerData.GoldCone));
        Assert.Equal([(9, 10), (10, 1), (11, 1), (13, 1), (20, 10)], Inventory());
        // The default of 1 matters for "iv_first": a missing key would read as 1, so 0 proves that
        // the load wrote it. With 0 stored, a later load does not hand out the starting items
        // again.
        Assert.Equal((0, 1, 1, 1, 10, 10),
            (camp.store.GetInt("iv_first", 1), camp.store.GetInt("iv10"), camp.store.GetInt("iv11"),
                camp.store.GetInt("iv13"), camp.store.GetInt("iv20"), camp.store.GetInt("iv9")));
        Assert.True(PlayerData.itemList.needSave);
        Assert.Equal("iv", PlayerData.itemList.bundleID);

        var boss = Assert.Single(camp.workers.workerList);
        Assert.Equal("사장,1,0,10,10,10,10,10,20", boss.GetSaveString());
        Assert.Equal("사장,1,0,10,10,10,10,10,20", camp.store.GetString("wk_0"));
        // Look 0 is a real value, so the default of -1 is needed to show that the key was written.
        Assert.Equal(0, camp.store.GetInt("wkl_0", -1));

        Assert.Equal(CollectType.Own, PlayerData.currentCollectState[0]);
        Assert.All(PlayerData.currentCollectState.Skip(1), s => Assert.Equal(CollectType.Lock, s));
        Assert.False(camp.store.HasKey("cl_cs0")); // look 0 is owned at every load, never written
        Assert.Equal(1, PlayerData.workerSlot);
        Assert.Equal(1f, NumericDB.expCoefficient);
    }

    [Fact]
    public void TheInventoryWritesBackOnlyOnceLoaded()
    {
        camp.Load();
        // Item 0 is not among the starting items, so the stored 4 comes from this call alone.
        PlayerData.AddItem(new Item(0, 4));
        Assert.Equal(4, camp.store.GetInt("iv0"));
    }

    [Fact]
    public void AGameQuitDuringTheTutorialStartsAgainWithOnlyItsName()
    {
        camp.store.SetString("camp_name", "솔숲캠프");
        camp.store.SetInt("cp_lv", 5);
        camp.store.SetInt("iv_pc", 999);
        // This would hold back the starting items if it survived. Their return below shows that
        // the wipe runs before the inventory is read.
        camp.store.SetInt("iv_first", 0);
        camp.store.SetInt("iv7", 4);
        camp.store.SetInt("quest_c", 3);
        camp.store.SetString("wk_0", "사장,4,0,22,16,16,16,16,44");
        camp.store.SetInt("cl_cs2", 2);
        camp.store.SetInt("research_edu", 3);
        // The tutorial has to be in place before the load. An unfinished one makes the load wipe
        // the save, while the same kind of save is kept when there is no tutorial.
        CampHarness.AddTutorial();
        Assert.False(TutorialManager.isTutorialEnd);

        camp.Load();

        Assert.Equal("솔숲캠프", PlayerData.campName);
        Assert.Equal("솔숲캠프", camp.store.GetString("camp_name"));
        // Written along with the wipe; a load that keeps the save leaves this key out.
        Assert.Equal(1, camp.store.GetInt("intro"));
        Assert.Equal((1, 0), (PlayerData.Level, PlayerData.PineCone));
        Assert.Equal([(9, 10), (10, 1), (11, 1), (13, 1), (20, 10)], Inventory());
        Assert.False(camp.store.HasKey("quest_c"));
        Assert.False(camp.store.HasKey("iv7"));
        Assert.Equal("사장,1,0,10,10,10,10,10,20", camp.store.GetString("wk_0"));
        Assert.Equal(CollectType.Lock, PlayerData.currentCollectState[2]);
        Assert.Equal(0, PlayerData.ResearchLv_Education);
    }

    [Fact]
    public void WithoutANameTheWipeKeepsTheDefaultName()
    {
        CampHarness.AddTutorial();
        camp.Load();
        // Nothing was stored under "camp_name", so the default itself is written to the store.
        Assert.Equal("CAMPNAME", camp.store.GetString("camp_name"));
    }

    [Fact]
    public void AFinishedTutorialKeepsTheSave()
    {
        camp.store.SetInt("tutoend", 1);
        camp.store.SetInt("cp_lv", 5);
        CampHarness.AddTutorial();
        Assert.True(TutorialManager.isTutorialEnd);
        camp.Load();
        Assert.Equal(5, PlayerData.Level);
        Assert.False(camp.store.HasKey("intro"));
    }

    [Fact]
    public void TheWorldLoadsAfterTheCampAndBeforeTheWorkersAndTheInventory()
    {
        camp.store.SetInt("cp_lv", 4);
        camp.store.SetInt("iv_pc", 70);
        (int level, bool bigTents, int workers, int pineCones)? seen = null;
        // Takes a snapshot in the middle of the load. It stays null if the hook is not called, so
        // a skipped world fails the test as well.
        PlayerData.onLoadWorldRegion = () =>
            seen = (PlayerData.Level, camp.buildings.BigTentAllowed, camp.workers.WorkerCount, PlayerData.PineCone);

        camp.Load();

        // Level 4 and the big tents are already there, but no worker is, and the pine cones still
        // read 0 although 70 are stored. World code run from this hook can rely on the first two
        // only.
        Assert.Equal((4, true, 0, 0), seen);
        Assert.Equal(70, PlayerData.PineCone);
    }

    [Fact]
    public void WithoutAWorldTheLoadGoesOnAndSaysSo()
    {
        camp.Load();
        Assert.True(Log.Contains("no world to load"));
        // The boss is created after the point where the world would load, so his presence shows
        // that the load carried on.
        Assert.Equal(1, camp.workers.WorkerCount);
    }

    [Fact]
    public void TheLastStoredItemIdIsReadAndTheNextIsNot()
    {
        // Keeps the starting items out, so the list can hold only what the two keys below bring
        // in.
        camp.store.SetInt("iv_first", 0);
        camp.store.SetInt("iv150", 3);
        camp.store.SetInt("iv151", 5);
        camp.Load();
        // Id 150 is the last one read; the 5 units under "iv151" are passed over.
        var item = Assert.Single(PlayerData.itemList.containItems);
        Assert.Equal((150, 3, "미 지정", ItemType.Material), (item.ID, item.Count, item.Name, item.TypeOfItem));
    }

    [Fact]
    public void SavedWorkersComeBackInOrderWithTheirLooks()
    {
        // The count says how many "wk_" records are read. Record and look are joined by the same
        // number, so "wkl_1" belongs to "wk_1".
        camp.store.SetInt("wk_ct", 3);
        camp.store.SetString("wk_0", "사장,5,12,26,18,18,18,18,40");
        camp.store.SetString("wk_1", "나비,2,3,8,7,6,5,14,12");
        camp.store.SetString("wk_2", "호두,1,0,12,11,10,13,11,24");
        camp.store.SetInt("wkl_0", 0);
        camp.store.SetInt("wkl_1", 7);
        camp.store.SetInt("wkl_2", 12);
        camp.Load();

        Assert.Equal(["사장", "나비", "호두"], camp.workers.workerList.Select(w => w.Name));
        Assert.Equal([0, 1, 2], camp.workers.workerList.Select(w => w.Index));
        Assert.Equal([0, 7, 12], camp.workers.workerList.Select(w => w.LookID));
        Assert.Equal("나비,2,3,8,7,6,5,14,12", camp.workers.workerList[1].GetSaveString());
    }

    // A damaged value is logged and replaced by its default; the start goes on. A level or a percent past
    // its top is taken as the top.
    [Theory]
    [InlineData("cp_lv", 0, "level", 1)]
    [InlineData("cp_lv", 21, "level", 20)]
    [InlineData("cp_lv", -3, "level", 1)]
    [InlineData("cp_exp", -5, "exp", 0)]
    [InlineData("iv_pc", -100, "pine", 0)]
    [InlineData("iv_gc", -1, "gold", 0)]
    [InlineData("wk_sp", -2, "slots", 1)]
    [InlineData("wk_sp", 40, "slots", 1)]
    [InlineData("wk_ct", -1, "workers", 1)]
    [InlineData("wk_ct", 0, "workers", 1)]
    [InlineData("wk_ct", 99, "workers", 1)]
    [InlineData("wkl_0", 40, "look", 0)]
    [InlineData("wkl_0", -1, "look", 0)]
    [InlineData("cl_cs3", 9, "collect3", 0)]
    [InlineData("cl_cs3", -1, "collect3", 0)]
    [InlineData("research_edu", 11, "education", 10)]
    [InlineData("research_repu", -2, "marketing", 0)]
    [InlineData("researchp_wa", -1, "progress", 0)]
    [InlineData("researchp_wa", 101, "progress", 100)]
    public void ADamagedValueTakesItsDefault(string key, int value, string what, int expected)
    {
        // A sound boss record, so that the value under test is the damaged one.
        camp.store.SetString("wk_0", "사장,1,0,10,10,10,10,10,20");
        camp.store.SetInt(key, value);
        camp.Load();
        // For example, a level of 21 is cut to 20, but 40 worker slots fall back to 1 and 99
        // workers leave just the boss.
        Assert.Equal(expected, Observe(what));
        // The log has to name the key, or a damaged save could not be traced to its value.
        Assert.True(Log.Contains(key));
    }

    /// <summary>
    /// Maps the short word of a data row to the loaded value. An unknown word throws, so a mistyped
    /// row fails instead of comparing the wrong thing.
    /// </summary>
    int Observe(string what) => what switch
    {
        "level" => PlayerData.Level,
        "exp" => PlayerData.CampExp,
        "pine" => PlayerData.PineCone,
        "gold" => PlayerData.GoldCone,
        "slots" => PlayerData.workerSlot,
        "workers" => camp.workers.WorkerCount,
        "look" => camp.workers.workerList[0].LookID,
        "collect3" => (int)PlayerData.currentCollectState[3],
        "education" => PlayerData.ResearchLv_Education,
        "marketing" => PlayerData.ResearchLv_ReputationMarketing,
        "progress" => PlayerData.researchProgress_WateringAmount,
        _ => throw new ArgumentException(what),
    };

    [Fact]
    public void ANegativeItemCountIsLoggedAndNotAdded()
    {
        camp.store.SetInt("iv_first", 0);
        camp.store.SetInt("iv9", -3);
        camp.store.SetInt("iv10", 1);
        camp.Load();
        // Item 10 comes after the bad entry and is still read, so one negative count does not end
        // the loop.
        Assert.Equal([(10, 1)], Inventory());
        Assert.True(Log.Contains("iv9"));
    }

    [Theory]
    [InlineData("쓰레기")]
    [InlineData("")]
    [InlineData("나비,2,3")]
    [InlineData("나비,two,3,8,7,6,5,14,12")]
    [InlineData("나비,25,3,8,7,6,5,14,12")]
    [InlineData("나비,2,3,8,7,6,5,14,12,99,100")]
    public void ADamagedWorkerRecordStillGivesAWorker(string record)
    {
        // The damaged record is the second one, which lets the test show that the boss before it
        // is left alone.
        camp.store.SetInt("wk_ct", 2);
        camp.store.SetString("wk_0", "사장,3,0,14,12,12,12,12,28");
        camp.store.SetString("wk_1", record);
        camp.Load();

        Assert.Equal(2, camp.workers.WorkerCount);
        var cat = camp.workers.workerList[1];
        // Only the limits are checked, because the rows are damaged in different ways and are
        // repaired to different values.
        Assert.InRange(cat.Level, 1, 20);
        Assert.InRange(cat.CurrentEnergy, 0, cat.MaxEnergy);
        // One log entry per record, not per field: "나비,2,3" lacks six of its nine fields and is
        // still logged once.
        Assert.Equal(1, GameHarness.LogCount("damaged value 'wk_1'"));
        Assert.Equal("사장,3,0,14,12,12,12,12,28", camp.store.GetString("wk_0"));
        Assert.Equal(cat.GetSaveString(), camp.store.GetString("wk_1")); // the repaired record is what is kept
    }

    [Fact]
    public void ARecordKeepsWhatItCanRead()
    {
        var cat = ResourceLoader.instance!.LoadWorkerObject();
        // False reports that something had to be replaced, yet the readable fields are kept: only
        // "two" turns into level 1.
        Assert.False(cat.LoadFromString("나비,two,3,8,7,6,5,14,12"));
        Assert.Equal("나비,1,3,8,7,6,5,14,12", cat.GetSaveString());
        // Too much energy is not counted as damage. The result is true, and 500 is simply cut to
        // the maximum.
        Assert.True(cat.LoadFromString("호두,4,0,30,11,10,13,11,500"));
        Assert.Equal(60, cat.CurrentEnergy); // capped at 2 × 30
    }
}
