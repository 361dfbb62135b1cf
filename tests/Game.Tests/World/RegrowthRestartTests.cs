namespace Pinewhisker.Game.Tests;

/// <summary>Regrowth in the real game: when it starts, and how it picks up after a restart.</summary>
[Collection("Game")]
public class RegrowthRestartTests
{
    readonly GameHarness game = new();

    // seven trees on open meadow, in row order (bottom row first, left to right)
    static readonly (int x, int y)[] trees = [(10, 20), (30, 20), (14, 22), (40, 22), (20, 25), (26, 25), (44, 26)];

    void StoreSevenTrees()
    {
        game.store.SetInt("wo_first", 0);
        foreach (var (x, y) in trees) game.store.SetInt(World.ObjectKey(x, y), 8);
    }

    [Fact]
    public void AfterARestartTheFirstStoredTreesStandForTheRegrownOnesAndTheNextGrowsIntoTheFollowingSlot()
    {
        StoreSevenTrees();
        game.store.SetInt("rg_tree", 3);
        game.PastTutorial().Boot();
        var world = World.instance!;
        for (int i = 0; i < 3; i++)
        {
            Assert.NotNull(world.regenedTree[i]);
            Assert.Equal(new NodeIndex(trees[i].x, trees[i].y), world.regenedTree[i]!.zeroNodeIndex);
        }
        Assert.Null(world.regenedTree[3]);

        game.StepSeconds(66.5f);
        var grown = world.regenedTree[3];
        Assert.NotNull(grown);
        Assert.DoesNotContain(grown, world.regenedTree.Take(3));
        Assert.Equal(4, game.store.GetInt("rg_tree"));
        Assert.Equal(grown.parseID, game.store.GetInt(World.ObjectKey(grown.zeroNodeIndex.x, grown.zeroNodeIndex.y)));
        Assert.True(grown.parseID is 8 or 15);

        // and once more after the next start: now four trees stand for regrown ones
        game.Restart();
        world = World.instance!;
        Assert.Equal(4, world.regenedTree.Count(t => t != null));
        Assert.Null(world.regenedTree[4]);
    }

    [Fact]
    public void AContinuedGameRegrowsWeedsEveryTwentySeconds()
    {
        StoreSevenTrees();
        game.PastTutorial().Boot();
        game.StepSeconds(20.5f);
        var weed = World.instance!.regenedWeeds[0];
        Assert.NotNull(weed);
        Assert.True(weed is N_Weed or N_Leaves);
        Assert.Equal(1, game.store.GetInt("rg_weed"));
    }
}
