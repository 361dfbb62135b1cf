/*
 * Plays a camp, captures its state, then loads a second CampHarness from the saved keys and
 * compares the two. PlayerData is static, so the second Load replaces the values the first camp
 * left there, and expected values have to be captured before it. One test carries the keys through
 * an SQLite file, while the other hands the same in-memory store straight to the next harness.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class SaveRoundTripTests
{
    /// <summary>
    /// The harness loads from a MemoryStore, so the keys are copied to disk, read back into a fresh
    /// MemoryStore and loaded from that one.
    /// </summary>
    [Fact]
    public void AFullSaveSurvivesTheSaveFileOnDisk()
    {
        var first = new CampHarness();
        first.store.SetString("camp_name", "솔숲캠프");
        first.Load();
        PlayerData.PineCone = 5000;
        PlayerData.PineCone -= 1234;
        PlayerData.GainCampExp(15);
        PlayerData.AddItem(new Item(0, 30));
        PlayerData.OnGuestVisit(3);
        PlayerData.ResearchLvUp_Education();
        var cat = first.NewWorker();
        cat.LoadFromString("나비,3,17,9,8,7,14,6,11");
        first.workers.Recruit(cat, true);
        var saved = first.Snapshot();

        // every key of the camp goes through the save file and back
        var dir = Directory.CreateTempSubdirectory("pinewhisker-save-");
        try
        {
            var path = Path.Combine(dir.FullName, "save.db");
            // This block disposes the store before the file is opened again below, so the checks
            // read what reached the file rather than what the first connection still held.
            using (var disk = SqliteStore.Open(path))
            {
                foreach (var key in first.store.Keys)
                {
                    // The default tells the two kinds of value apart: a key that gives back the
                    // lone NUL character holds no text and is copied as an integer. The reading
                    // loop uses the same test, so a text value equal to that character would be
                    // taken for a number.
                    var text = first.store.GetString(key, "\u0000");
                    if (text != "\u0000") disk.SetString(key, text);
                    else disk.SetInt(key, first.store.GetInt(key));
                }
                disk.Flush();
            }
            var reloaded = new MemoryStore();
            using (var disk = SqliteStore.Open(path))
            {
                foreach (var key in first.store.Keys)
                {
                    Assert.True(disk.HasKey(key), key);
                    var text = disk.GetString(key, "\u0000");
                    if (text != "\u0000") reloaded.SetString(key, text);
                    else reloaded.SetInt(key, disk.GetInt(key));
                }
                // HasKey shows that no key was lost; equal counts show that none was added.
                Assert.Equal(first.store.Count, disk.Count);
            }

            var next = new CampHarness(reloaded);
            next.Load();
            // 5000 - 1234 = 3766.
            Assert.Equal(3766, PlayerData.PineCone);
            Assert.Equal("솔숲캠프", reloaded.GetString("camp_name"));
            Assert.Equal(CollectType.Own, PlayerData.currentCollectState[3]);
            // One hire gives two workers, because a loaded camp already has one at index 0.
            Assert.Equal(2, next.workers.workerList.Count);
            Assert.Equal(saved, next.Snapshot());
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void AFullSaveComesBackAsItWasLeft()
    {
        var first = new CampHarness();
        first.store.SetString("camp_name", "솔숲캠프");
        first.Load();

        // A few days of play.
        PlayerData.PineCone = 40000;
        PlayerData.GoldCone = 900;
        PlayerData.PineCone -= 12345;
        PlayerData.GoldCone -= 333;
        PlayerData.GainCampExp(120);
        PlayerData.AddItem(new Item(0, 30));
        PlayerData.AddItem(new Item(104, 2));
        PlayerData.AddItem(new Item(150, 1));
        PlayerData.ConsumeItem(new Item(20, 4));
        PlayerData.AddItem(new Item(11, 1));
        PlayerData.BorrowItem(new Item(11, 1));           // an axe is out in the forest when the game closes
        PlayerData.OnGuestVisit(1);
        PlayerData.OnGuestVisit(2);
        PlayerData.ResearchLvUp_Crafting();
        PlayerData.ResearchLvUp_Education();
        PlayerData.ResearchLvUp_Education();
        PlayerData.SaveResearchProgress(8, 63);
        PlayerData.WorkerSlotByPurchase = 1;
        PlayerData.workerSlot++;
        var cat = first.NewWorker();
        cat.LoadFromString("나비,3,17,9,8,7,14,6,11");
        cat.SetLookID(2);
        first.workers.Recruit(cat, true);

        var left = (PlayerData.Level, PlayerData.CampExp, PlayerData.PineCone, PlayerData.GoldCone, PlayerData.workerSlot);
        // ToArray runs the query now; left lazy, it would read the static lists after the second
        // Load and compare the new state with itself. The count used here has to include the
        // borrowed axe, since it is matched below with the plain Count after loading, when nothing
        // is out any more.
        var owned = PlayerData.itemList.containItems.Select(i => (i.ID, PlayerData.itemList.GetItemCountForQuest(i.ID))).ToArray();
        var looks = PlayerData.currentCollectState.ToArray();
        var research = Enumerable.Range(0, 14).Select(PlayerData.ResearchLv_WithIndex).ToArray();
        var records = first.workers.workerList.Select(w => (w.GetSaveString(), w.LookID)).ToArray();
        var saved = first.Snapshot();

        var next = new CampHarness(first.store);
        next.Load();

        Assert.Equal(left, (PlayerData.Level, PlayerData.CampExp, PlayerData.PineCone, PlayerData.GoldCone, PlayerData.workerSlot));
        Assert.Equal(owned, PlayerData.itemList.containItems.Select(i => (i.ID, i.Count)).ToArray());
        Assert.Equal(looks, PlayerData.currentCollectState);
        Assert.Equal(research, Enumerable.Range(0, 14).Select(PlayerData.ResearchLv_WithIndex).ToArray());
        // The 63 saved above for research index 8 comes back through this field.
        Assert.Equal(63, PlayerData.researchProgress_GatherEfficiency);
        Assert.Equal(0.9f, NumericDB.expCoefficient);
        Assert.Equal(records, next.workers.workerList.Select(w => (w.GetSaveString(), w.LookID)).ToArray());
        Assert.Equal(saved, next.Snapshot());             // loading rewrote nothing but what was there
    }
}
