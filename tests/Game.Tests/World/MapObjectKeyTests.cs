/*
 * Follows the stored object keys through one life of the map. The object file is parsed separately
 * and compared with both the store and the objects standing in the booted world. Then a tree and a
 * flower are gathered directly, without a worker, and the game restarts to show that those two
 * cells stay empty while the other objects return.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The "wo" cell keys in the real game: written at the first layout, cleared by gathering, kept over a restart.</summary>
[Collection("Game")]
public class MapObjectKeyTests
{
    readonly GameHarness game = new();

    [Fact]
    public void TheFirstLayoutRemembersEveryObjectAndGatheringForgetsItForGood()
    {
        game.PastTutorial().Boot();
        var world = World.instance!;
        var ids = WorldMapData.ParseObjectMap(WorldMapData.ReadText("obj"));
        var placed = new HashSet<WorldObject>();
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
            {
                // An id of 0 marks a cell where the file places nothing, so it is skipped.
                if (ids[y, x] == 0) continue;
                Assert.Equal(ids[y, x], game.store.GetInt(World.ObjectKey(x, y)));
                var o = world.nodeMap[y, x].refObject;
                Assert.NotNull(o);
                Assert.Equal(ids[y, x], o.parseID);
                // Each filled cell must be its object's own zero cell, so no object is counted
                // twice in placed.
                Assert.Equal(new NodeIndex(x, y), o.zeroNodeIndex);
                Assert.True(o is NatureObject or C_Flower);
                placed.Add(o);
            }
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("no asset at NatureObject", StringComparison.Ordinal) || l.StartsWith("no asset at Building/Flower", StringComparison.Ordinal));

        // gather one tree and one flower
        var tree = placed.OfType<N_Tree>().First();
        var flower = placed.OfType<C_Flower>().First();
        tree.CollectSuccess();
        flower.CollectSuccess();
        // Time has to pass before the objects count as destroyed.
        game.StepSeconds(1.2f);
        Assert.True(tree.IsDestroyed && flower.IsDestroyed);
        Assert.Equal(0, game.store.GetInt(World.ObjectKey(tree.zeroNodeIndex.x, tree.zeroNodeIndex.y), -1));
        Assert.Equal(0, game.store.GetInt(World.ObjectKey(flower.zeroNodeIndex.x, flower.zeroNodeIndex.y), -1));

        game.Restart();
        world = World.instance!;
        Assert.Null(world.nodeMap[tree.zeroNodeIndex.y, tree.zeroNodeIndex.x].refObject);
        Assert.Null(world.nodeMap[flower.zeroNodeIndex.y, flower.zeroNodeIndex.x].refObject);
        int stillThere = 0;
        // The restart builds new objects, so survivors are matched by cell and parseID, not by
        // reference.
        foreach (var o in placed)
            if (o != tree && o != flower && world.nodeMap[o.zeroNodeIndex.y, o.zeroNodeIndex.x].refObject?.parseID == o.parseID) stillThere++;
        Assert.Equal(placed.Count - 2, stillThere);
    }
}
