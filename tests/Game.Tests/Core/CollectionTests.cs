/*
 * Checks how PlayerData picks the look of a new guest or recruit, and how a first visit is stored.
 * Camp writes the look states, loads them and builds up the reputation; Draw then repeats a pick
 * and counts the ids. The picks are random, so shares are compared within a tolerance. PlayerData
 * is static, so Camp has to run before the picks it is meant to govern.
 */
namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class CollectionTests
{
    readonly CampHarness camp = new(seed: 12345);

    /// <summary>Loads a camp whose looks have the given states and whose workers add up to <paramref name="reputation"/>.</summary>
    void Camp(CollectType[] states, int reputation)
    {
        for (int i = 0; i < states.Length; i++) camp.store.SetInt("cl_cs" + i, (int)states[i]);
        camp.Load();
        // Cleared after Load, so that workers the load brought in add nothing to the sum.
        camp.workers.workerList.Clear();
        for (int left = reputation; left > 0; left -= 500)
        {
            var cat = camp.NewWorker();
            // A point of charm is worth ten of reputation: 150 makes one cat of charm 15, 100000
            // makes 200 cats of charm 50. The division drops anything below ten, so ask for
            // multiples of ten.
            int charm = Math.Min(left, 500) / 10;
            cat.LoadFromString("나비,1,0,10,10,10," + charm + ",10,20");
            // far more cats than a camp can hire (six): they only stand for the reputation, so they skip hiring
            camp.workers.workerList.Add(cat);
        }
        // The list was filled directly, so the reputation must be recomputed here.
        PlayerData.ResetReputation();
        Assert.Equal(reputation, PlayerData.Reputation);
    }

    static CollectType[] Unlocked(int count) =>
        Enumerable.Range(0, 20).Select(i => i < count ? CollectType.Unlock : CollectType.Lock).ToArray();

    static Dictionary<int, int> Draw(Func<int> draw, int times)
    {
        var seen = new Dictionary<int, int>();
        for (int n = 0; n < times; n++)
        {
            int id = draw();
            seen[id] = seen.GetValueOrDefault(id) + 1;
        }
        return seen;
    }

    [Fact]
    public void AtReputation150OnlyTheFirstTwoLooksComeAndTheFirstOneTimeInThree()
    {
        Camp(Unlocked(5), 150);
        var seen = Draw(PlayerData.GetNewGuestID, 30000);
        Assert.Equal([0, 1], seen.Keys.Order());
        Assert.InRange(seen[0] / 30000.0, 1 / 3.0 - 0.015, 1 / 3.0 + 0.015);
    }

    [Fact]
    public void WithTheWholeAlbumInReachEachLookKeepsOneChanceInThreeOfWhatIsLeft()
    {
        Camp(Unlocked(20), 100000);
        const int times = 60000;
        var seen = Draw(PlayerData.GetNewGuestID, times);
        // Look j is reached when the j before it were passed over, each with chance 2/3: 0.333,
        // 0.222, 0.148, 0.099.
        for (int j = 0; j < 4; j++)
            Assert.InRange(seen.GetValueOrDefault(j) / (double)times, Math.Pow(2 / 3.0, j) / 3 - 0.012, Math.Pow(2 / 3.0, j) / 3 + 0.012);
        // Passing 19 looks has chance (2/3)^19, about 0.00045, so some 27 of the 60000 draws
        // should reach the last.
        Assert.True(seen.Keys.Max() == 19);
    }

    [Fact]
    public void TheSearchStopsAtTheFirstLockedLook()
    {
        var states = Unlocked(20);
        // Looks 3 to 19 stay unlocked and within reputation, so the gap at 2 is what ends the
        // search.
        states[2] = CollectType.Lock;
        Camp(states, 100000);
        Assert.Equal([0, 1], Draw(PlayerData.GetNewGuestID, 3000).Keys.Order());
    }

    [Fact]
    public void WithoutReputationOnlyTheFirstLookComes()
    {
        Camp(Unlocked(20), 0);
        Assert.Equal([0], Draw(PlayerData.GetNewGuestID, 300).Keys);
    }

    [Fact]
    public void RecruitsWearAVisitedLookEachAsLikely()
    {
        var states = Unlocked(10);
        states[3] = CollectType.Own;
        states[7] = CollectType.Own;
        Camp(states, 0);
        var seen = Draw(PlayerData.GetNewWorkerID, 30000);
        // Look 0 is drawn too, though it was stored as Unlock and not as Own.
        Assert.Equal([0, 3, 7], seen.Keys.Order());
        Assert.All(seen.Values, n => Assert.InRange(n / 30000.0, 1 / 3.0 - 0.015, 1 / 3.0 + 0.015));
    }

    [Fact]
    public void WithOnlyTheFirstLookOwnedRecruitsAlwaysWearIt()
    {
        Camp(Unlocked(20), 0);
        Assert.Equal([0], Draw(PlayerData.GetNewWorkerID, 500).Keys);
    }

    [Fact]
    public void AFirstVisitIsRecordedOnce()
    {
        Camp(Unlocked(5), 0);
        PlayerData.OnGuestVisit(3);
        Assert.Equal(CollectType.Own, PlayerData.currentCollectState[3]);
        Assert.Equal(2, camp.store.GetInt("cl_cs3"));
        int flushes = camp.store.FlushCount;
        PlayerData.OnGuestVisit(3);
        Assert.Equal(flushes, camp.store.FlushCount);
    }

    [Theory]
    [InlineData(1, 100, true)]
    [InlineData(1, 90, false)]
    [InlineData(2, 150, false)]
    [InlineData(0, 0, true)]
    [InlineData(19, 100000, true)]
    public void VisitableNeedsTheLooksReputation(int look, int reputation, bool visitable)
    {
        Camp(Unlocked(20), reputation);
        Assert.Equal(visitable, PlayerData.Visitable(look));
    }
}
