/*
 * Checks how workers are stored: wk_ct holds the count, wk_N the comma-separated record and wkl_N
 * the look of the worker at index N. The constructor loads a fresh camp for each test, and Hire
 * recruits into it. Index 0 is taken after loading, so the first hire lands in slot 1.
 */
namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class WorkerSaveTests
{
    readonly CampHarness camp = new();

    public WorkerSaveTests() => camp.Load();

    /// <summary>
    /// The record and look are set before Recruit, because Recruit is what writes them to the
    /// store.
    /// </summary>
    Worker Hire(string record, int look)
    {
        var cat = camp.NewWorker();
        cat.LoadFromString(record);
        cat.SetLookID(look);
        camp.workers.Recruit(cat, true);
        return cat;
    }

    [Fact]
    public void HiringWritesTheCountAndTheRecord()
    {
        Hire("나비,1,0,6,5,7,4,6,12", 3);
        Assert.Equal(2, camp.store.GetInt("wk_ct"));
        Assert.Equal("나비,1,0,6,5,7,4,6,12", camp.store.GetString("wk_1"));
        Assert.Equal(3, camp.store.GetInt("wkl_1"));
    }

    [Fact]
    public void FiringMovesTheLaterWorkersDownAndLeavesTheLastRecordStale()
    {
        Hire("나비,1,0,6,5,7,4,6,12", 3);
        Hire("호두,2,5,8,5,7,4,6,16", 9);
        Hire("모카,1,0,11,12,10,13,11,22", 4);

        // The list runs 0 to 3 here. Removing index 2 moves the last cat from 3 to 2, and Index
        // must be renumbered before FireSave.
        camp.workers.workerList.RemoveAt(2);
        for (int i = 0; i < camp.workers.WorkerCount; i++) camp.workers.workerList[i].Index = i;
        PlayerData.FireSave(2);

        Assert.Equal(3, camp.store.GetInt("wk_ct"));
        Assert.Equal("모카,1,0,11,12,10,13,11,22", camp.store.GetString("wk_2"));
        Assert.Equal(4, camp.store.GetInt("wkl_2"));
        Assert.Equal("모카,1,0,11,12,10,13,11,22", camp.store.GetString("wk_3")); // stale, never read

        var next = new CampHarness(camp.store);
        next.Load();
        Assert.Equal(["사장", "나비", "모카"], next.workers.workerList.Select(w => w.Name));
    }

    /// <summary>
    /// No later worker has to move here, yet the lowered count must still be flushed.
    /// </summary>
    [Fact]
    public void FiringTheLastWorkerStillReachesTheDisk()
    {
        Hire("나비,1,0,6,5,7,4,6,12", 3);
        camp.workers.workerList.RemoveAt(1);
        int flushes = camp.store.FlushCount;
        PlayerData.FireSave(1);
        Assert.Equal(1, camp.store.GetInt("wk_ct"));
        Assert.True(camp.store.FlushCount > flushes);
    }

    [Fact]
    public void BoughtSlotsAreSaved()
    {
        int flushes = camp.store.FlushCount;
        PlayerData.WorkerSlotByPurchase = 2;
        Assert.Equal(2, camp.store.GetInt("wk_sp"));
        Assert.True(camp.store.FlushCount > flushes);
    }

    [Fact]
    public void LoadingSavesEveryWorkerAgain()
    {
        Hire("나비,1,0,6,5,7,4,6,12", 3);
        camp.store.DeleteKey("wkl_1");
        var next = new CampHarness(camp.store);
        next.Load();
        // The -1 default tells a missing key from a stored 0.
        Assert.Equal(0, camp.store.GetInt("wkl_1", -1)); // the default look, written back
    }
}
