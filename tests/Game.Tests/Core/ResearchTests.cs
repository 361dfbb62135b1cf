/*
 * Checks the fourteen research lines: how levels and progress are stored and restored, and what
 * each level is worth. A line is known by its index, by a name inside PlayerData's members and by
 * a short code in the store keys, with the level under "research_" and the progress under
 * "researchp_". The tests tie the three together by calling members through reflection and reading
 * the store, and use a second harness on the same store as a restart.
 */
namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class ResearchTests
{
    readonly CampHarness camp = new();

    /// <summary>
    /// The position is the research index, so the order has to match PlayerData.researchCodes.
    /// </summary>
    static readonly string[] lines =
    [
        "WateringAmount", "CampFireEfficiency", "FishingTime", "Crafting", "RecruitEfficiency", "Education",
        "ReputationMarketing", "LogEfficiency", "GatherEfficiency", "MoreFish", "CaveItemLuck", "CaveTime",
        "CaveInventory", "CaveEnergy",
    ];

    [Theory]
    [InlineData(0, "wa")]
    [InlineData(1, "cfe")]
    [InlineData(2, "ft")]
    [InlineData(3, "craft")]
    [InlineData(4, "recru")]
    [InlineData(5, "edu")]
    [InlineData(6, "repu")]
    [InlineData(7, "loge")]
    [InlineData(8, "gathe")]
    [InlineData(9, "mf")]
    [InlineData(10, "caveil")]
    [InlineData(11, "cavet")]
    [InlineData(12, "cavein")]
    [InlineData(13, "cavee")]
    public void EachLineLevelsUpUnderItsOwnKeyAndComesBack(int index, string code)
    {
        var levelUp = typeof(PlayerData).GetMethod("ResearchLvUp_" + lines[index])!;
        levelUp.Invoke(null, null);
        levelUp.Invoke(null, null);
        // Levels are raised by name but progress is saved by index, so a line wired to the wrong
        // index shows up below.
        PlayerData.SaveResearchProgress(index, 40);

        Assert.Equal(2, camp.store.GetInt("research_" + code));
        Assert.Equal(40, camp.store.GetInt("researchp_" + code));
        Assert.Equal(code, PlayerData.researchCodes[index]);
        // The other thirteen lines must stay at 0, which catches two lines sharing one value.
        for (int other = 0; other < 14; other++)
            Assert.Equal(other == index ? 2 : 0, PlayerData.ResearchLv_WithIndex(other));

        var next = new CampHarness(camp.store);
        next.Load();
        Assert.Equal(2, PlayerData.ResearchLv_WithIndex(index));
        // The level is a property and the progress a field; turning either into the other makes
        // this lookup return null.
        Assert.Equal(2, (int)typeof(PlayerData).GetProperty("ResearchLv_" + lines[index])!.GetValue(null)!);
        Assert.Equal(40, (int)typeof(PlayerData).GetField("researchProgress_" + lines[index])!.GetValue(null)!);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(14)]
    public void IndexesOutsideTheLinesAreIgnored(int index)
    {
        // -1 and 14 lie just outside 0 to 13. An unchanged key count shows that nothing was
        // written, and reading such an index gives 0 instead of throwing.
        int keys = camp.store.Count;
        PlayerData.SaveResearchProgress(index, 10);
        Assert.Equal(keys, camp.store.Count);
        Assert.Equal(0, PlayerData.ResearchLv_WithIndex(index));
    }

    [Fact]
    public void LoadedEducationLowersWhatWorkersNeed()
    {
        camp.store.SetInt("research_edu", 4);
        camp.Load();
        // The level comes from the store here, with no level-up call, so the load itself must
        // update the coefficient: 1000 × 0.8.
        Assert.Equal(800, NumericDB.RequireWorkerExp(9));   // 1 000 listed
    }

    [Fact]
    public void MarketingRecomputesTheReputationAtOnce()
    {
        camp.Load();                                        // the boss alone: 100
        PlayerData.ResetReputation();
        PlayerData.ResearchLvUp_ReputationMarketing();
        // No reset follows the level-up, so the level-up does the recompute. 100 plus 5% lands
        // just under 105 in single precision and is cut to 104.
        Assert.Equal(104, PlayerData.Reputation);
    }

    // Level: water per draw, energy per draw, fishing time off, energy per fish, repeats, fire bonus.
    [Theory]
    [InlineData(0, 2, 1, 0, 1, 10, 0f)]
    [InlineData(2, 6, 3, 20, 1, 18, 0.2f)]
    [InlineData(3, 8, 4, 30, 2, 22, 0.3f)]
    [InlineData(5, 12, 7, 50, 2, 30, 0.5f)]
    [InlineData(9, 20, 11, 90, 4, 46, 0.9f)]
    [InlineData(10, 22, 13, 100, 4, 50, 1f)]
    public void EffectsOfEachLevel(int level, int water, int waterCost, int fishingOff, int fishCost, int repeats, float fire)
    {
        // The rows fit simple steps. At level 5, water is 2 + 2 × 5 = 12, repeats are 10 + 4 × 5 =
        // 30, and the fish cost is 1 + 5 / 3 = 2 in whole numbers.
        Assert.Equal(
            (water, waterCost, fishingOff, fishCost, repeats),
            (PlayerData.WaterOutput(level), PlayerData.WateringCost(level), PlayerData.FishingTimeDecreaseAmount(level),
                PlayerData.FishingCostPerFish(level), PlayerData.CraftRepeat(level)));
        // Compared to five decimals, because tenths are not exact in single precision.
        Assert.Equal(fire, PlayerData.CampFireTimeBonusRate(level), 5);
        Assert.Equal(level, PlayerData.RecruitStatBonus(level));
        Assert.Equal(level, PlayerData.LogBonus(level));
        Assert.Equal(level, PlayerData.GatherBonus(level));
        Assert.Equal(level, PlayerData.RareFishBonus(level));
        // No tolerance here: the expected value repeats the single precision product, so it must
        // match exactly.
        Assert.Equal(0.05f * level, PlayerData.ReputationBonusRate(level));
        Assert.Equal(0.05f * level, PlayerData.WorkerExpReduceRate(level));
    }
}
