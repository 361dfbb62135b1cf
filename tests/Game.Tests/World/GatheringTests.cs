/*
 * Runs one gathering job from the order to the result on the booted game. A tree is handed to the
 * worker manager, the game is stepped long enough for the boss to finish, and then the tree, the
 * quest event, the stored cell key and the fallen items are checked together.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>A worker ordered through its queue gathers a real map object from start to end.</summary>
[Collection("Game")]
public class GatheringTests
{
    readonly GameHarness game = new();

    /// <summary>
    /// Scans the whole node map and keeps the first of equally near objects; with no T on the map
    /// it returns null despite the signature.
    /// </summary>
    static T Nearest<T>(Vector2 from) where T : WorldObject
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (var node in World.instance!.nodeMap)
            if (node.refObject is T o && Vector2.Distance(o.centerPosition, from) is var d && d < bestDistance)
            {
                best = o;
                bestDistance = d;
            }
        return best!;
    }

    [Fact]
    public void TheBossFellsATreeAndItsLogsLieReadyToBeSweptUp()
    {
        game.PastTutorial().Boot();
        var workers = WorkerManager.instance!;
        var boss = workers.CurrentSelectedWorker!;
        var tree = Nearest<N_Tree>(boss.Position2D);
        var key = World.ObjectKey(tree.zeroNodeIndex.x, tree.zeroNodeIndex.y);
        Assert.Equal(tree.parseID, game.store.GetInt(key));
        var reported = new List<NatureObjectType>();
        QuestManager.instance!.onCollectNature += reported.Add;

        workers.OnClickNatureObjectInCollectionMode(tree);
        Assert.True(tree.IsAllocated());
        game.StepSeconds(40f);

        Assert.True(tree.IsDestroyed);
        Assert.Equal([NatureObjectType.Tree], reported);
        // The default of -1 tells a stored 0 from a missing key, so the key must still exist.
        Assert.Equal(0, game.store.GetInt(key, -1));
        var lying = new List<WorldDropItem>();
        Scene.Current.FindAll(lying);
        Assert.True(lying.Count >= 11, "only " + lying.Count + " items fell");
        Assert.All(lying, d => Assert.True(d.IsLying));
        // the axe went back when the work was done
        Assert.True(PlayerData.HaveItem(new Item(11, 1)));
    }
}
