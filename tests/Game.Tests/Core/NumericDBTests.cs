/*
 * Pins the balance figures: table sizes, the experience each level needs, building prices and the
 * cut that education research gives. The figures come from the static NumericDB, which follows the
 * camp level and the education level held in PlayerData. The constructor builds a CampHarness
 * without keeping it, so what counts is the static state it leaves behind: level 1 and no
 * research, with no load needed.
 */
namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class NumericDBTests
{
    public NumericDBTests() => _ = new CampHarness();

    [Fact]
    public void TablesHaveTheirLengthsAndEnds()
    {
        Assert.Equal(21, NumericDB.campExpNeedAt.Length);
        Assert.Equal(-1, NumericDB.campExpNeedAt[20]);
        // Two entries more than workerMaxLevel, so level 21 can still be looked up, as the last
        // row of the worker test does.
        Assert.Equal(22, NumericDB.ceoExpNeedAt.Length);
        Assert.Equal(22, NumericDB.workerExpNeedAt.Length);
        Assert.Equal(20, NumericDB.needReputation.Length);
        Assert.Equal(10, NumericDB.levelUpCost_G100.Length);
        Assert.Equal(10, NumericDB.levelUpCost_G200.Length);
        Assert.Equal(10, NumericDB.levelUpCost_P500.Length);
        Assert.Equal(10, NumericDB.levelUpCost_GCar.Length);
        Assert.Equal(20, NumericDB.workerMaxLevel);
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(4, 250)]
    [InlineData(6, 1000)]
    [InlineData(13, 9000)]
    [InlineData(18, 100000)]
    [InlineData(19, 500000)]
    public void CampExperienceByLevel(int level, int need) => Assert.Equal(need, NumericDB.RequireCampExp(level));

    /// <summary>
    /// Boss and worker differ in the middle levels only: 150 against 130 at level 3, and the same
    /// 5000 again from level 11.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 30)]
    [InlineData(3, 150, 130)]
    [InlineData(10, 4000, 2000)]
    [InlineData(11, 5000, 5000)]
    [InlineData(20, 250000, 250000)]
    [InlineData(21, 500000, 500000)]
    public void WorkerExperienceWithoutEducation(int level, int ceo, int worker)
    {
        Assert.Equal(ceo, NumericDB.RequireCeoExp(level));
        Assert.Equal(worker, NumericDB.RequireWorkerExp(level));
    }

    /// <summary>
    /// Each education level takes 5% off the listed need, and the result is cut to a whole number.
    /// At education 4, 130 × 0.8 = 104.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 130)]
    [InlineData(4, 3, 104)]
    [InlineData(1, 1, 28)]     // 0.95 × 30 = 28.5, truncated
    [InlineData(9, 9, 549)]    // the coefficient is a hair below 0.55 in single precision
    [InlineData(4, 9, 800)]
    [InlineData(10, 20, 125000)]
    public void EducationLowersWorkerExperience(int education, int level, int need)
    {
        // One call raises the research by one level, and the coefficient follows at once.
        for (int i = 0; i < education; i++) PlayerData.ResearchLvUp_Education();
        Assert.Equal(need, NumericDB.RequireWorkerExp(level));
    }

    [Fact]
    public void EducationAppliesToTheBossToo()
    {
        for (int i = 0; i < 9; i++) PlayerData.ResearchLvUp_Education();
        // Written as the same single precision expression and compared without tolerance. With a
        // plain 0.55 the need below would come out as 1375.
        Assert.Equal(1 - 0.05f * 9, NumericDB.expCoefficient);
        Assert.Equal(1374, NumericDB.RequireCeoExp(9)); // 2 500 × 0.5499999 = 1374.99…
    }

    [Theory]
    [InlineData(nameof(NumericDB.GetCost_TentSmall), 1, 700)]
    [InlineData(nameof(NumericDB.GetCost_TentSmall), 9, 50000)]
    [InlineData(nameof(NumericDB.GetCost_TentBig), 1, 1400)]
    [InlineData(nameof(NumericDB.GetCost_Oak), 3, 300)]
    [InlineData(nameof(NumericDB.GetCost_Car), 2, 1000)]
    [InlineData(nameof(NumericDB.GetCost_Hammock), 5, 3000)]
    [InlineData(nameof(NumericDB.GetCost_Spa), 1, 600)]
    [InlineData(nameof(NumericDB.GetCost_Library), 4, 800)]
    [InlineData(nameof(NumericDB.GetCost_Cafe), 4, 800)]
    [InlineData(nameof(NumericDB.GetCost_Farm), 2, 3600)]
    [InlineData(nameof(NumericDB.GetCost_Farm), 9, 200000)]
    public void LevelUpPrices(string operation, int currentLevel, int price)
    {
        // The lookup is by name, so these methods must stay public and static, and a second
        // overload would make GetMethod throw.
        var method = typeof(NumericDB).GetMethod(operation)!;
        Assert.Equal(price, (int)method.Invoke(null, [currentLevel])!);
    }

    [Fact]
    public void RequireCampExpFollowsTheCampLevel()
    {
        // Without an argument the current camp level is used: 20 at level 1, then 50 at level 2.
        Assert.Equal(20, NumericDB.RequireCampExp());
        PlayerData.LevelUp();
        Assert.Equal(50, NumericDB.RequireCampExp());
    }
}
