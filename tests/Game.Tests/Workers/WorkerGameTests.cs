/*
 * Runs workers in the booted game scene through GameHarness, instead of the bare camp used for the
 * narrower tests. A test boots the game, reaches the managers through their static instances,
 * gives an order and steps frames until the result shows or a step limit runs out. Covered are
 * energy regained while the game was closed, a walk across the map and the felling of a tree with
 * its drops, energy cost and quest event. Boot must come first, as the helpers read the managers
 * and the scene it sets up.
 */
using System.Numerics;

namespace Pinewhisker.Game.Tests;

/// <summary>The workers in the real game scene, started and restarted as a player would.</summary>
[Collection("Game")]
public class WorkerGameTests
{
    readonly GameHarness game = new GameHarness().PastTutorial();

    /// <summary>
    /// Looked up on each use rather than kept in a field, so the assertions after Restart read the
    /// manager that is current then.
    /// </summary>
    static WorkerManager Workers => WorkerManager.instance!;

    /// <summary>
    /// One point returns per full 600 s, starting from 10: 3600 s gives 6 and so 16, 1500 s gives 2
    /// with the rest cut off, 599 s gives none, and 259200 s would give 432 but stops at 20.
    /// </summary>
    [Theory]
    [InlineData(3600, 16)]    // an hour: six points
    [InlineData(1500, 12)]    // 25 minutes: two points
    [InlineData(599, 10)]     // not yet ten minutes
    [InlineData(259200, 20)]  // days: up to the maximum
    public void EnergyComesBackForTheTimeAway(int seconds, int energy)
    {
        game.Boot();
        // Brings the boss from 20 down to 10, the same energy as in the last field of the hired
        // cat's record, so one expected value fits both workers.
        Assert.True(Workers.Ceo.ConsumeEnergy(10));
        Hire("나비,1,0,10,10,10,10,10,10", 3);

        game.Restart(TimeSpan.FromSeconds(seconds));

        Assert.Equal(2, Workers.WorkerCount);
        Assert.All(Workers.workerList, w => Assert.Equal(energy, w.CurrentEnergy));
        // Energy is the last field of the saved record; checking it shows that the regained points
        // reached the store and not just memory.
        Assert.EndsWith("," + energy, game.store.GetString("wk_0"));
        Assert.EndsWith("," + energy, game.store.GetString("wk_1"));
    }

    [Fact]
    public void TheBossStartsAtTheCampCenterWithABodyAndWalksWhereItIsSent()
    {
        game.Boot();
        var boss = Workers.Ceo;
        Assert.NotNull(boss.charRenderer);
        Assert.Equal(CampPlaces.CenterEntrance().X, boss.Transform.Position.X);

        var world = World.instance!;
        var goal = FarWalkableCell(world, boss.Position2D);
        Assert.True(Workers.TryMove(goal));
        // Gives up after 1800 steps. The exact comparison works only because the walk ends
        // precisely on the cell centre.
        for (int i = 0; i < 60 * 30 && boss.Position2D != goal; i++) game.Step();

        Assert.Equal(goal, boss.Position2D);
        game.Step(2);
        Assert.Equal(AnimationStateType.Idle, boss.charRenderer!.currentState);
    }

    [Fact]
    public void ATreeQueuedInCollectModeIsFelledWithTheAxeAndTheQuestsHearOfIt()
    {
        game.Boot();
        var boss = Workers.Ceo;
        var tree = NearestTree(boss.Position2D);
        var felled = new List<NatureObjectType>();
        QuestManager.instance!.onCollectNature += felled.Add;
        int logs = 0;
        // Subscribed before the tap so that drops during the work count as well as those at the
        // end. It counts drop events with item ID 0, not the amount an item holds.
        ResourceLoader.instance!.onDropItem += (item, _, _) => logs += item.ID == 0 ? 1 : 0;
        UIManager.instance!.SetCollectMode();

        Workers.OnClickNatureObjectInCollectionMode(tree);

        Assert.Equal(WorkerState.Work, boss.CurrentState);
        Assert.Equal(11, boss.HoldingTool!.ID);
        Assert.True(Workers.reservations[0].isShowing);
        for (int i = 0; i < 60 * 40 && felled.Count == 0; i++) game.Step();

        Assert.Equal([NatureObjectType.Tree], felled);
        Assert.InRange(logs, 10, 40); // one a second of work and ten at the end (a syrup may stand in for one)
        // Felling this tree costs 2 of the 20 starting points.
        Assert.Equal(18, boss.CurrentEnergy);
        Assert.Equal(0, Workers.reservations[0].Count);
        game.Step(2);
        Assert.Equal(WorkerState.Idle, boss.CurrentState);
        Assert.Null(boss.HoldingTool);
        Assert.Equal(1, PlayerData.itemList.containItems.First(i => i.ID == 11).Count);
        // The tree object outlives the success for a moment, so its removal is checked only after
        // another 1.5 s.
        game.StepSeconds(1.5f);
        Assert.True(tree.IsDestroyed);
    }

    static N_Tree NearestTree(Vector2 from)
    {
        var trees = new List<N_Tree>();
        Pinewhisker.Engine.Scene.Current.FindAll(trees);
        return trees.OrderBy(t => Vector2.Distance(new Vector2(t.Transform.Position.X, t.Transform.Position.Y), from)).First();
    }

    // a walkable cell some way off whose neighbours are walkable too
    static Vector2 FarWalkableCell(World world, Vector2 from)
    {
        // Scans row by row and returns the first match. Starting at y 20 and x 10 keeps the
        // lookups at −1 inside the map, whose array is indexed [y, x]. Cells nearer than 12 units
        // are skipped so that the walk is a real one.
        for (int y = 20; y < 60; y++)
            for (int x = 10; x < 54; x++)
            {
                var c = new Vector2(x + 0.5f, y + 0.5f);
                if (Vector2.Distance(c, from) < 12f) continue;
                bool open = true;
                for (int dy = -1; dy <= 1 && open; dy++)
                    for (int dx = -1; dx <= 1 && open; dx++)
                        open = world.nodeMap[y + dy, x + dx].Passable;
                if (open) return c;
            }
        throw new InvalidOperationException("no open ground on the map");
    }

    static void Hire(string record, int look)
    {
        var cat = ResourceLoader.instance!.LoadWorkerObject();
        cat.SetLookID(look);
        cat.LoadFromString(record);
        Workers.Recruit(cat, true);
    }
}
