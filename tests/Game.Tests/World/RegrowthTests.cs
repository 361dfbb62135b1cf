/*
 * Tests regrowth on an open grid from the bottom up: the placement rule, one generated object, the
 * random generators and the timed routines that InitRegen starts. A routine puts an object into
 * the first free slot of its kind's array at each interval and keeps the count in the store under
 * an "rg_" key. Each object is also stored under the key of its zero cell. InitRegen can be handed
 * stored objects, and then uses the counts to decide which of them stand for regrown ones. Random
 * parts are checked by replaying a seed or by a statistical range.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>Regrowth on a bare open grid: where new objects may grow, where they land, and what each generator makes.</summary>
[Collection("Game")]
public class RegrowthTests : NatureFixture
{
    readonly World world;

    public RegrowthTests()
    {
        // Each test gets its own instance and so its own open grid. The assets are registered here
        // because both the tests and the generators make objects from them.
        world = NewWorld();
        WorldAssets.Register();
    }

    /// <summary>
    /// Puts one obstruction on a single cell. The terrain and reservation cases change the node
    /// itself, while "rock" and "flower" place real objects: the rock cannot be walked through and
    /// the flower can, which is what separates their results beside a footprint.
    /// </summary>
    void Block(string kind, int x, int y)
    {
        var node = world.nodeMap[y, x];
        switch (kind)
        {
            case "none": break;
            case "obstacle": node.nodeType = NodeType.Obstacle; break;
            case "river": node.nodeType = NodeType.River; break;
            case "reserved": node.isReservated = true; break;
            case "rock": PlaceAsset<N_Rock>("NatureObject/Rock0", x, y); break;
            case "flower": PlaceAsset<C_Flower>("Building/FlowerY", x, y); break;
            default: throw new ArgumentException(kind);
        }
    }

    // what lies where, the zero cell and footprint asked about, whether an object may grow there
    [Theory]
    [InlineData("none", 0, 0, 20, 20, 1, 1, true)]
    [InlineData("none", 0, 0, 20, 20, 2, 2, true)]
    [InlineData("obstacle", 21, 21, 20, 20, 2, 2, false)] // in the footprint
    [InlineData("river", 20, 20, 20, 20, 1, 1, false)]
    [InlineData("reserved", 21, 20, 20, 20, 2, 1, false)]
    [InlineData("flower", 20, 21, 20, 20, 2, 2, false)] // a walkable object still takes the cell
    [InlineData("obstacle", 19, 21, 20, 20, 2, 2, false)] // left of the upper row
    [InlineData("rock", 19, 20, 20, 20, 1, 1, false)]
    [InlineData("flower", 19, 20, 20, 20, 1, 1, true)] // walkable beside is fine
    [InlineData("obstacle", 21, 20, 20, 20, 1, 1, false)] // right of a one-cell object
    [InlineData("obstacle", 22, 20, 20, 20, 2, 1, false)] // right of a two-cell object: the column past it
    [InlineData("obstacle", 22, 21, 20, 20, 2, 2, false)]
    [InlineData("obstacle", 20, 19, 20, 20, 1, 1, true)] // above and below are not looked at
    [InlineData("obstacle", 20, 22, 20, 20, 2, 2, true)]
    [InlineData("obstacle", 19, 19, 20, 20, 1, 1, true)] // nor the corners
    [InlineData("none", 0, 0, 62, 20, 2, 1, false)] // the footprint leaves the grid
    [InlineData("none", 0, 0, 0, 20, 1, 1, false)] // nothing walkable left of the grid's edge
    public void RegenPlacableWantsAFreeFootprintWithWalkableSides(string kind, int bx, int by, int x, int y, int w, int h, bool expected)
    {
        // The rule has two parts. For a 2 by 1 object at (20, 20), cells 20 and 21 must be free,
        // and columns 19 and 22 of that row must be walkable. A flower at 19 therefore passes as a
        // neighbour, while one inside the footprint does not.
        Block(kind, bx, by);
        Assert.Equal(expected, world.RegenPlacable(x, y, new ObjectSize(w, h)));
    }

    // map id, footprint
    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(10, 2, 1)]
    [InlineData(8, 1, 1)]
    [InlineData(14, 1, 1)]
    public void ARegrownObjectTakesTheDrawnCellAsItsZeroCellAndIsRemembered(int id, int w, int h)
    {
        // The test draws x and then y from the seed, then sets the same seed again so that
        // TryGenerateObject draws the same pair. It relies on the order and ranges of those draws
        // and on the first try fitting, so an extra draw before them would break it.
        Rng.Seed(33);
        int nodeX = Rng.Range(4, 50), nodeY = Rng.Range(4, 59);
        Rng.Seed(33);
        var grown = world.TryGenerateObject(id, new ObjectSize(w, h));
        Assert.NotNull(grown);
        Assert.Equal(new NodeIndex(nodeX, nodeY), grown.zeroNodeIndex);
        Assert.Equal(id, grown.parseID);
        Assert.Equal(id, Prefs.GetInt(World.ObjectKey(nodeX, nodeY)));
        // The far corner of the footprint is looked up, so an object registered on its zero cell
        // alone would fail for the larger sizes.
        Assert.Same(grown, world.nodeMap[nodeY + h - 1, nodeX + w - 1].refObject);
        Assert.Equal(new Vector2(nodeX + w * 0.5f, nodeY + h * 0.5f), grown.centerPosition);
    }

    [Fact]
    public void TenTriesWithoutRoomGiveNothing()
    {
        foreach (var node in world.nodeMap) node.nodeType = NodeType.Obstacle;
        Assert.Null(world.TryGenerateObject(8, new ObjectSize(1, 1)));
        // Without this check a missing asset could also explain the null; the quiet log shows that
        // lack of room was the cause.
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("no asset", StringComparison.Ordinal));
    }

    /// <summary>Runs a generator many times, clearing each object away again so the grid stays open.</summary>
    Dictionary<int, int> Generate(Func<WorldObject?> generator, int times)
    {
        var made = new Dictionary<int, int>();
        for (int i = 0; i < times; i++)
        {
            var o = generator();
            // A generator that made nothing is counted under 0, an id that stands for no object.
            int id = o?.parseID ?? 0;
            made[id] = made.GetValueOrDefault(id) + 1;
            if (o == null) continue;
            // The cells are released before the object is destroyed. If they stayed taken, the
            // grid would fill up over thousands of rounds and failed placements would distort the
            // shares.
            o.DeregisterToWorld();
            GameObject.DestroyImmediate(o.GameObject);
        }
        return made;
    }

    /// <summary>
    /// Allows four standard deviations of a binomial count either way. For a share of 0.05 in 4000
    /// rounds, 200 are expected and sigma is about 13.8, so roughly 145 to 255 pass.
    /// </summary>
    static void AssertShare(Dictionary<int, int> made, int id, double share, int times)
    {
        double sigma = Math.Sqrt(times * share * (1 - share));
        Assert.InRange(made.GetValueOrDefault(id), times * share - 4 * sigma, times * share + 4 * sigma);
    }

    [Fact]
    public void TheFlowerGeneratorGrowsNothingAboutOneTimeInThree()
    {
        const int times = 4000;
        var made = Generate(world.RandomGenerateFlower, times);
        // Id 0 here means that the draw chose no flower. The five shares add up to 1, so the open
        // grid has to give every chosen flower a place.
        AssertShare(made, 0, 0.35, times);
        AssertShare(made, 11, 0.2, times);
        AssertShare(made, 12, 0.2, times);
        AssertShare(made, 13, 0.2, times);
        AssertShare(made, 14, 0.05, times);
        Assert.Equal(times, made.Values.Sum());
    }

    [Fact]
    public void OneRegrownTreeInTwentyIsAnAppleTree()
    {
        const int times = 4000;
        var made = Generate(world.RandomGenerateTree, times);
        AssertShare(made, 15, 0.05, times);
        // The two ids together account for every round, so no tree was missed for lack of room and
        // no other kind came up.
        Assert.Equal(times, made.GetValueOrDefault(8) + made.GetValueOrDefault(15));
    }

    [Fact]
    public void WeedsGrowFourTimesInFiveAndLeafPilesTheRest()
    {
        const int times = 3000;
        var made = Generate(world.RandomGenerateWeed, times);
        AssertShare(made, 10, 0.2, times);
        // Four fifths are split evenly over five weed ids, which gives 0.16 for each.
        for (int id = 1; id <= 5; id++) AssertShare(made, id, 0.16, times);
        var rocks = Generate(world.RandomGenerateRock, 1000);
        Assert.Equal(1000, rocks.GetValueOrDefault(6) + rocks.GetValueOrDefault(7));
        AssertShare(rocks, 6, 0.5, 1000);
        Assert.Equal(500, Generate(world.RandomGenerateBerry, 500).GetValueOrDefault(9));
    }

    // routine's array, its key, interval, size
    [Theory]
    [InlineData("weed", "rg_weed", 20f, 5)]
    [InlineData("rock", "rg_rock", 54f, 4)]
    [InlineData("berry", "rg_berry", 88f, 2)]
    [InlineData("tree", "rg_tree", 66f, 10)]
    public void EachRoutineFillsOneSlotPerIntervalUpToItsSizeAndCountsItInTheStore(string kind, string key, float interval, int size)
    {
        // The array is picked before InitRegen runs and read afterwards, so the routines must fill
        // this same array and not swap in a new one.
        var slots = kind switch
        {
            "weed" => world.regenedWeeds,
            "rock" => world.regenedRocks,
            "berry" => world.regenedBerrys,
            _ => world.regenedTree,
        };
        Assert.Equal(size, slots.Length);
        world.InitRegen(null);
        // The steps stop half a second before and half a second after the first turn. Before it
        // not even the count key exists, so starting a routine writes nothing by itself.
        StepSeconds(interval - 0.5f);
        Assert.Null(slots[0]);
        Assert.False(Prefs.HasKey(key));
        StepSeconds(1f);
        Assert.NotNull(slots[0]);
        Assert.Null(slots[1]);
        Assert.Equal(1, Prefs.GetInt(key));
        Assert.Equal(slots[0]!.parseID, Prefs.GetInt(World.ObjectKey(slots[0]!.zeroNodeIndex.x, slots[0]!.zeroNodeIndex.y)));

        // More intervals pass than there are free slots left, so the count would run past the size
        // if a full array did not stop the routine.
        StepSeconds(interval * (size + 1));
        Assert.All(slots, Assert.NotNull);
        Assert.Equal(size, slots.Distinct().Count());
        Assert.Equal(size, Prefs.GetInt(key));
    }

    [Fact]
    public void AGatheredRegrownObjectFreesItsSlotForTheNextTurn()
    {
        world.InitRegen(null);
        StepSeconds(20.5f);
        var first = world.regenedWeeds[0];
        Assert.NotNull(first);
        ((Collectable)first).CollectSuccess();
        // A gathered object is destroyed about one second after success, and the slot counts as
        // free from then on.
        StepSeconds(1.2f);
        Assert.True(first.IsDestroyed);
        Assert.Equal(0, Prefs.GetInt(World.ObjectKey(first.zeroNodeIndex.x, first.zeroNodeIndex.y), -1));
        // The clock now stands at 41.7 s, just past the second turn at 40 s. That turn refills
        // slot 0 and leaves slot 1 empty, so the stored count stays at 1.
        StepSeconds(20f);
        var second = world.regenedWeeds[0];
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Null(world.regenedWeeds[1]);
        Assert.Equal(1, Prefs.GetInt("rg_weed"));
    }

    /// <summary>
    /// If the first set of routines kept running beside the second, two weeds would have grown by
    /// 20.5 s and slot 1 would be filled.
    /// </summary>
    [Fact]
    public void StartingRegrowthAgainReplacesTheRunningRoutines()
    {
        world.InitRegen(null);
        world.InitRegen(null);
        StepSeconds(20.5f);
        Assert.NotNull(world.regenedWeeds[0]);
        Assert.Null(world.regenedWeeds[1]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void ACountOutsideItsSlotsIsLoggedAndTakenAsNone(int bad)
    {
        // There are ten tree slots, so -1 and 11 lie just outside the range of 0 to 10.
        Prefs.SetInt("rg_tree", bad);
        // A stored tree is on offer, so the empty slot below comes from the rejected count and not
        // from a lack of trees.
        var trees = new List<WorldObject> { PlaceAsset<N_Tree>("NatureObject/Tree", 5, 5) };
        world.InitRegen(trees);
        Assert.Null(world.regenedTree[0]);
        Assert.True(Log.Contains("damaged value 'rg_tree' (" + bad + " is outside"));
    }

    [Fact]
    public void StoredObjectsFillTheSlotsTheStoreCountsByKindAndRowOrder()
    {
        // The counts are lower than the number of stored trees and rocks, so the later ones must
        // be left over. Berries have no count at all, which is taken as none.
        Prefs.SetInt("rg_tree", 2);
        Prefs.SetInt("rg_weed", 2);
        Prefs.SetInt("rg_rock", 1);
        Prefs.SetInt("rg_flower", 0);
        var stored = new List<WorldObject>
        {
            PlaceAsset<N_Rock>("NatureObject/Rock0", 5, 5),
            PlaceAsset<N_Tree>("NatureObject/Tree", 10, 5),
            PlaceAsset<C_Flower>("Building/FlowerR", 12, 5),
            PlaceAsset<N_Leaves>("NatureObject/Leaves", 14, 5),
            PlaceAsset<N_Tree>("NatureObject/TreeApple", 20, 5),
            PlaceAsset<N_Weed>("NatureObject/Weed0", 22, 5),
            PlaceAsset<N_Tree>("NatureObject/Tree", 30, 5),
            PlaceAsset<N_Rock>("NatureObject/Rock1", 32, 5),
        };
        // The list is in row order and each kind takes its first entries. With a count of 2 the
        // trees at x 10 and 20 fill slots, and the one at 30 does not. The flower is stored too,
        // but its count of 0 keeps it out of the slots.
        world.InitRegen(stored);
        Assert.Equal([stored[1], stored[4], null], world.regenedTree.Take(3));
        // a leaf pile counts among the weeds, whose slots hold both
        Assert.Equal([stored[3], stored[5], null], world.regenedWeeds.Take(3));
        Assert.Equal([stored[0], null], world.regenedRocks.Take(2));
        Assert.All(world.regenedFlowers, Assert.Null);
        Assert.All(world.regenedBerrys, Assert.Null);
    }
}
