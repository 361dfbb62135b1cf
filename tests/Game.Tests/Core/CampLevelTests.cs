/*
 * Checks camp progress in PlayerData without a booted game: experience, levels, building limits,
 * worker slots, unlock levels and reputation. A CampHarness supplies an in-memory store and the
 * managers, and resets the static player state. Tests either play forward through gains and
 * spending, or write a level to the store and call Load; several compare the two routes, which
 * must end in the same limits. Because PlayerData is static, building a second harness wipes what
 * the first one had reached, so values are copied out before that.
 */
namespace Pinewhisker.Game.Tests;

/// <summary>
/// The field initializer runs for each test case, so each starts from a new store and start values.
/// The collection keeps other users of the static state from running alongside.
/// </summary>
[Collection("Game")]
public class CampLevelTests
{
    readonly CampHarness camp = new();

    [Fact]
    public void FifteenPointsAndAThousandConesReachLevelTwoWithFiveLeft()
    {
        int levelEvents = 0;
        camp.quests.onLevelUpCamp += n => levelEvents += n;
        PlayerData.GainCampExp(15);
        // Experience comes from spending, so the cones are added and then taken away. The figures
        // fit one point per 100 cones and a first level costing 20: 15 + 10 - 20 = 5.
        PlayerData.PineCone = 1000;
        PlayerData.PineCone = 0;

        Assert.Equal(2, PlayerData.Level);
        Assert.Equal(5, PlayerData.CampExp);
        Assert.Equal(1, levelEvents);
        Assert.Equal(2, camp.store.GetInt("cp_lv"));
        Assert.Equal(5, camp.store.GetInt("cp_exp"));
        // The collect state for level n sits at index n - 1, here 1 for level 2, and is saved
        // under a key with the same index.
        Assert.Equal(CollectType.Unlock, PlayerData.currentCollectState[1]);
        Assert.Equal(1, camp.store.GetInt("cl_cs1"));
    }

    [Fact]
    public void AHugeSpendRaisesOnlyOneLevelAndTheSurplusWaitsForTheNextGain()
    {
        PlayerData.PineCone = 100000;
        PlayerData.PineCone = 0;
        Assert.Equal(2, PlayerData.Level);
        // 100000 cones give 1000 points, less 20 for level 2. The next level costs 50, so one more
        // point leaves 980 + 1 - 50 = 931.
        Assert.Equal(980, PlayerData.CampExp);

        PlayerData.GainCampExp(1);
        Assert.Equal(3, PlayerData.Level);
        Assert.Equal(931, PlayerData.CampExp);
    }

    [Fact]
    public void AtLevelTwentyExperienceKeepsAddingUpWithoutALevel()
    {
        camp.store.SetInt("cp_lv", 20);
        camp.Load();
        PlayerData.GainCampExp(600000);
        // At the maximum level both calls change nothing, neither the level nor the experience.
        PlayerData.LevelUp();
        PlayerData.Debug_LevelUp();
        Assert.Equal(20, PlayerData.Level);
        Assert.Equal(600000, PlayerData.CampExp);
        Assert.Equal(600000, camp.store.GetInt("cp_exp"));
    }

    [Fact]
    public void ExperiencePastTheLargestWholeNumberStaysThereInsteadOfTurningNegative()
    {
        camp.store.SetInt("cp_lv", 20);
        camp.Load();
        PlayerData.GainCampExp(int.MaxValue - 5);
        // The plain sum would pass int.MaxValue by 95 and wrap to a negative number; the total has
        // to stop at the maximum, in the store too.
        PlayerData.GainCampExp(100);
        Assert.Equal(int.MaxValue, PlayerData.CampExp);
        Assert.Equal(int.MaxValue, camp.store.GetInt("cp_exp"));
    }

    // Level: tents, big tents, log houses, camping cars, cafes, libraries, hammocks, farms, hot springs, worker slots.
    [Theory]
    [InlineData(1, 1, false, 0, 0, 0, 0, 0, 0, 0, 1)]
    [InlineData(2, 2, false, 0, 0, 0, 0, 1, 0, 0, 1)]
    [InlineData(3, 2, false, 0, 0, 0, 0, 1, 1, 0, 2)]
    [InlineData(4, 3, true, 0, 0, 0, 0, 1, 1, 0, 2)]
    [InlineData(5, 3, true, 0, 1, 0, 0, 1, 1, 1, 2)]
    [InlineData(6, 4, true, 1, 1, 0, 0, 1, 2, 1, 2)]
    [InlineData(7, 5, true, 1, 1, 1, 1, 1, 2, 1, 2)]
    [InlineData(8, 6, true, 2, 1, 1, 1, 1, 2, 1, 2)]
    [InlineData(9, 7, true, 2, 2, 1, 1, 1, 2, 1, 2)]
    [InlineData(10, 8, true, 3, 2, 1, 1, 1, 2, 1, 2)]
    [InlineData(11, 9, true, 3, 3, 1, 1, 1, 2, 1, 2)]
    [InlineData(12, 9, true, 3, 3, 1, 1, 1, 2, 1, 2)]
    [InlineData(20, 9, true, 3, 3, 1, 1, 1, 2, 1, 2)]
    public void LimitsAreRebuiltFromTheSavedLevel(int level, int tents, bool bigTents, int oak, int car, int cafe,
        int library, int hammock, int farm, int spa, int slots)
    {
        // Only the level is saved, so Load must derive the limits from it. Rows 11, 12 and 20 are
        // equal: nothing more opens after level 11.
        camp.store.SetInt("cp_lv", level);
        camp.Load();
        var b = camp.buildings;
        Assert.Equal(
            (tents, bigTents, oak, car, cafe, library, hammock, farm, spa, slots),
            (b.TentCountMax, b.BigTentAllowed, b.OakCountMax, b.CarCountMax, b.CafeCountMax, b.LibraryCountMax,
                b.HammockCountMax, b.FarmCountMax, b.SpaCountMax, PlayerData.workerSlot));
    }

    [Fact]
    public void LevellingUpInPlayOpensWhatALoadAtThatLevelRebuilds()
    {
        camp.Load();
        // From level 1, 19 calls reach level 20 and the other six must do nothing.
        for (int i = 0; i < 25; i++) PlayerData.LevelUp();
        var played = Limits(camp.buildings);
        int playedSlots = PlayerData.workerSlot;

        // The new harness resets PlayerData and the scene but shares the store, so whatever
        // matches afterwards was rebuilt from saved values. That is why the limits and slots were
        // read first.
        var reloaded = new CampHarness(camp.store);
        reloaded.Load();
        Assert.Equal(20, PlayerData.Level);
        Assert.Equal(played, Limits(reloaded.buildings));
        Assert.Equal(playedSlots, PlayerData.workerSlot);
        for (int i = 1; i < 20; i++) Assert.Equal(CollectType.Unlock, PlayerData.currentCollectState[i]);
    }

    [Fact]
    public void ASurplusOfManyLevelsOpensEachLevelOnceAndInOrderOneGainAtATime()
    {
        camp.Load();
        // The gain raises one level only, so the lists start with level 2. It has to be large
        // enough to pay for all 19 steps.
        PlayerData.GainCampExp(1000000);
        var shown = new List<string> { camp.ui.ui_CampLevelUp!.txt_Level!.Text };
        var limits = new List<((int, bool, int, int, int, int, int, int, int), int)> { (Limits(camp.buildings), PlayerData.workerSlot) };
        while (PlayerData.Level < PlayerData.maxLevel)
        {
            int before = PlayerData.Level;
            // A gain of zero is enough to make the waiting surplus pay for the next level. The
            // assertion below also ends the loop if a level fails to come.
            PlayerData.GainCampExp(0);
            Assert.Equal(before + 1, PlayerData.Level);
            shown.Add(camp.ui.ui_CampLevelUp!.txt_Level!.Text);
            limits.Add((Limits(camp.buildings), PlayerData.workerSlot));
        }
        Assert.Equal(Enumerable.Range(2, 19).Select(l => "Lv " + l), shown);

        // each level's limits are exactly those a game loaded at that level rebuilds
        var store = camp.store;
        // Entry 0 belongs to level 2, hence the index level - 2. Each level gets its own store, so
        // nothing but the saved level can shape the result.
        for (int level = 2; level <= 20; level++)
        {
            var fresh = new CampHarness(new Pinewhisker.Engine.MemoryStore());
            fresh.store.SetInt("cp_lv", level);
            fresh.Load();
            Assert.Equal((Limits(fresh.buildings), PlayerData.workerSlot), limits[level - 2]);
        }
        // The harnesses above wrote to their own stores, so this one still holds what play left
        // behind.
        Assert.True(store.GetInt("cp_exp") > 0);
    }

    /// <summary>
    /// A value tuple, so Assert.Equal compares the limits field by field. Worker slots are added by
    /// the callers, as they live in PlayerData.
    /// </summary>
    static (int, bool, int, int, int, int, int, int, int) Limits(BuildingManager b) =>
        (b.TentCountMax, b.BigTentAllowed, b.OakCountMax, b.CarCountMax, b.CafeCountMax, b.LibraryCountMax,
            b.HammockCountMax, b.FarmCountMax, b.SpaCountMax);

    [Fact]
    public void ALevelThreeCampHasTwoSlotsPlusTheBoughtOnes()
    {
        camp.store.SetInt("cp_lv", 3);
        camp.store.SetInt("wk_sp", 2);
        camp.Load();
        // Two slots come with level 3 and two from the saved purchases.
        Assert.Equal(4, PlayerData.workerSlot);
        Assert.Equal(2, PlayerData.WorkerSlotByPurchase);
    }

    /// <summary>
    /// For the kinds that have a limit, these are the levels at which it first rises above zero in
    /// the table of limits, such as 6 for OakHouse. PlayGround answers -1 instead of a level.
    /// </summary>
    [Theory]
    [InlineData(PlacableObjectID.TentSN, 1)]
    [InlineData(PlacableObjectID.TentSB, 1)]
    [InlineData(PlacableObjectID.TentBN, 4)]
    [InlineData(PlacableObjectID.TentBB, 4)]
    [InlineData(PlacableObjectID.OakHouse, 6)]
    [InlineData(PlacableObjectID.CampCar, 5)]
    [InlineData(PlacableObjectID.Cafe, 7)]
    [InlineData(PlacableObjectID.Library, 7)]
    [InlineData(PlacableObjectID.Hammock, 2)]
    [InlineData(PlacableObjectID.Spa, 5)]
    [InlineData(PlacableObjectID.Farm, 3)]
    [InlineData(PlacableObjectID.PlayGround, -1)]
    [InlineData(PlacableObjectID.StatueN, 1)]
    [InlineData(PlacableObjectID.SakuraB, 1)]
    public void UnlockLevels(PlacableObjectID id, int level) => Assert.Equal(level, PlayerData.GetUnlockLevel(id));

    // Worker charms (each worker adds 10 × charm), marketing level, the day's reputation.
    [Theory]
    [InlineData(new[] { 10 }, 0, 100)]
    [InlineData(new[] { 10 }, 1, 104)]     // 1.05 is a hair short in single precision: 104.99999 → 104
    [InlineData(new[] { 10 }, 3, 115)]
    [InlineData(new[] { 10, 15 }, 2, 275)]
    [InlineData(new[] { 10, 20, 30 }, 10, 900)]
    public void ReputationIsRaisedByMarketingInSinglePrecision(int[] charms, int marketing, int reputation)
    {
        foreach (int charm in charms)
            camp.workers.Recruit(Cat(charm), false);
        for (int i = 0; i < marketing; i++) PlayerData.ResearchLvUp_ReputationMarketing();
        // Recalculates from the roster and the marketing level, so it must follow both loops. Each
        // marketing level adds 5 percent: charms 10 and 15 at level 2 give 250 × 1.1 = 275.
        // Fractions are cut off, not rounded.
        PlayerData.ResetReputation();
        Assert.Equal(reputation, PlayerData.Reputation);
    }

    Worker Cat(int charm)
    {
        var worker = camp.NewWorker();
        // Charm is the seventh field of the saved form; the rest stays fixed so that only charm
        // differs between workers.
        worker.LoadFromString("나비,1,0,10,10,10," + charm + ",10,20");
        return worker;
    }
}
