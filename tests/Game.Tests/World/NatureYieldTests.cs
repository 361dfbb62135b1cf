using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>What each kind of nature object drops when it is gathered, over many seeded draws.</summary>
[Collection("Game")]
public class NatureYieldTests : NatureFixture
{
    const int Log = 0, Pebble = 3, StoneBlock = 4, Fibre = 5, Syrup = 23, Catnip = 56, Blueberry = 58, Peach = 60;

    static NatureObject Make(string kind) => kind switch
    {
        "tree" => Bare<N_Tree>(),
        "apple" => AppleTree(),
        "rock" => Bare<N_Rock>(),
        "weed" => Bare<N_Weed>(),
        "leaves" => Bare<N_Leaves>(),
        "berry" => Bare<N_BerryBush>(),
        _ => throw new ArgumentException(kind),
    };

    static N_Tree AppleTree()
    {
        var tree = Bare<N_Tree>();
        tree.species = TreeSpecies.Apple;
        return tree;
    }

    /// <summary>Gathers <paramref name="times"/> fresh objects of a kind at once, without work time; answers the drops per object.</summary>
    List<Dictionary<int, int>> GatherMany(string kind, int times, Worker worker)
    {
        var each = new List<Dictionary<int, int>>();
        for (int i = 0; i < times; i++)
        {
            drops.Clear();
            var o = Make(kind);
            o.AllocateWorker(worker);
            o.CollectSuccess();
            each.Add(new Dictionary<int, int>(drops));
        }
        return each;
    }

    static int Count(Dictionary<int, int> d, int id) => d.TryGetValue(id, out var n) ? n : 0;

    static void SetResearch(int log, int gather)
    {
        PlayerData.researchLv_LogEfficiency = log;
        PlayerData.researchLv_GatherEfficiency = gather;
    }

    // kind, research level (log for trees, gather for the rest), the only ids that may drop, the least and most
    // of the main yield per object (without the lucky extra)
    [Theory]
    [InlineData("rock", 0, new[] { StoneBlock }, StoneBlock, 1, 1)]
    [InlineData("rock", 10, new[] { StoneBlock }, StoneBlock, 2, 2)]
    [InlineData("weed", 0, new[] { Fibre, 41, 42, 43, 44, 45, 46, 47 }, Fibre, 4, 4)]
    [InlineData("weed", 10, new[] { Fibre, 41, 42, 43, 44, 45, 46, 47 }, Fibre, 8, 8)]
    [InlineData("leaves", 0, new[] { Fibre, Pebble, Catnip }, Fibre, 4, 4)]
    [InlineData("leaves", 10, new[] { Fibre, Pebble, Catnip }, Fibre, 8, 8)]
    [InlineData("berry", 0, new[] { Fibre, Blueberry }, Fibre, 4, 4)]
    [InlineData("berry", 10, new[] { Fibre, Blueberry }, Fibre, 8, 8)]
    [InlineData("tree", 0, new[] { Log, Syrup }, Log, 7, 10)]
    [InlineData("tree", 10, new[] { Log, Syrup }, Log, 14, 20)]
    [InlineData("apple", 0, new[] { Log, Syrup, Peach }, Log, 7, 10)]
    public void EveryObjectDropsOnlyItsOwnYieldInItsOwnAmounts(string kind, int research, int[] allowed, int main, int least, int most)
    {
        SetResearch(research, research);
        var worker = NewWorker(luck: 10);
        foreach (var d in GatherMany(kind, 300, worker))
        {
            Assert.All(d.Keys, id => Assert.Contains(id, allowed));
            Assert.InRange(Count(d, main), least, most);
        }
    }

    [Fact]
    public void TenEndYieldsOfATreeAreLogsOrNowAndThenSyrup()
    {
        SetResearch(0, 0);
        var worker = NewWorker(luck: 0); // no lucky syrup, so every syrup stands for a log
        var all = GatherMany("tree", 3000, worker);
        Assert.All(all, d => Assert.Equal(10, Count(d, Log) + Count(d, Syrup)));
        // one end yield in 150 is syrup: 200 of the 30 000
        int syrup = all.Sum(d => Count(d, Syrup));
        Assert.InRange(syrup, 150, 250);
    }

    [Fact]
    public void TheLogResearchAddsOneMoreYieldForEachLevelInTen()
    {
        SetResearch(3, 0);
        var all = GatherMany("tree", 1000, NewWorker(luck: 0));
        // ten yields, each followed by an extra three times in ten: 13 on average
        double mean = all.Average(d => Count(d, Log) + Count(d, Syrup));
        Assert.InRange(mean, 12.7, 13.3);
        // the gathering research does nothing for trees
        SetResearch(0, 10);
        Assert.All(GatherMany("tree", 100, NewWorker(luck: 0)), d => Assert.Equal(10, Count(d, Log) + Count(d, Syrup)));
    }

    // kind, the chance per roll, the item of that roll, how many rolls per object at research 0
    [Theory]
    [InlineData("apple", 0.2, Peach, 10)]
    [InlineData("leaves", 0.2, Pebble, 4)]
    [InlineData("berry", 1.0 / 3, Blueberry, 4)]
    public void SideDropsComeUpWithTheirChance(string kind, double chance, int id, int rolls)
    {
        SetResearch(0, 0);
        const int objects = 2000;
        var all = GatherMany(kind, objects, NewWorker(luck: 0));
        // the berry bush drops one blueberry for sure before its four rolls
        int sure = kind == "berry" ? 1 : 0;
        double expected = objects * rolls * chance;
        double got = all.Sum(d => Count(d, id) - sure);
        double sigma = Math.Sqrt(objects * rolls * chance * (1 - chance));
        Assert.InRange(got, expected - 4 * sigma, expected + 4 * sigma);
    }

    // kind, the range of the lucky draw, the item it gives (0: any seed 41..47)
    [Theory]
    [InlineData("tree", 16f, Syrup)]
    [InlineData("weed", 10f, 0)]
    [InlineData("leaves", 5f, Catnip)]
    [InlineData("berry", 1f, Blueberry)]
    public void ALuckyWorkerFindsTheBonusItemWithItsRateOverTheRange(string kind, float range, int id)
    {
        SetResearch(0, 0);
        const int objects = 3000;
        const float rate = 0.5f; // luck 50
        // the same draws for both workers: only the lucky roll's outcome differs, so the difference counts it exactly
        Rng.Seed(7);
        var lucky = GatherMany(kind, objects, NewWorker(luck: 50));
        Rng.Seed(7);
        var unlucky = GatherMany(kind, objects, NewWorker(luck: 0));
        int Extra(List<Dictionary<int, int>> all) => id == 0
            ? all.Sum(d => Enumerable.Range(41, 7).Sum(seed => Count(d, seed)))
            : all.Sum(d => Count(d, id));
        if (id == 0) Assert.Equal(0, Extra(unlucky));
        double found = Extra(lucky) - Extra(unlucky);
        double chance = rate / range;
        double expected = objects * chance;
        double sigma = Math.Sqrt(objects * chance * (1 - chance));
        Assert.InRange(found, expected - 4 * sigma, expected + 4 * sigma);
        if (id == 0)
        {
            // every one of the seven seeds turns up
            var seeds = lucky.SelectMany(d => d.Keys).Where(k => k is >= 41 and <= 47).Distinct().Count();
            Assert.Equal(7, seeds);
        }
    }

    [Fact]
    public void ARockGivesNoLuckyExtra()
    {
        SetResearch(0, 0);
        Assert.All(GatherMany("rock", 500, NewWorker(luck: 50)), d => Assert.Equal(1, Count(d, StoneBlock)));
    }
}
