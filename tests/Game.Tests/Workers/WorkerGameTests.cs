using System.Numerics;

namespace Pinewhisker.Game.Tests;

/// <summary>The workers in the real game scene, started and restarted as a player would.</summary>
[Collection("Game")]
public class WorkerGameTests
{
    readonly GameHarness game = new GameHarness().PastTutorial();

    static WorkerManager Workers => WorkerManager.instance!;

    [Theory]
    [InlineData(3600, 16)]    // an hour: six points
    [InlineData(1500, 12)]    // 25 minutes: two points
    [InlineData(599, 10)]     // not yet ten minutes
    [InlineData(259200, 20)]  // days: up to the maximum
    public void EnergyComesBackForTheTimeAway(int seconds, int energy)
    {
        game.Boot();
        Assert.True(Workers.Ceo.ConsumeEnergy(10));
        Hire("나비,1,0,10,10,10,10,10,10", 3);

        game.Restart(TimeSpan.FromSeconds(seconds));

        Assert.Equal(2, Workers.WorkerCount);
        Assert.All(Workers.workerList, w => Assert.Equal(energy, w.CurrentEnergy));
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
        for (int i = 0; i < 60 * 30 && boss.Position2D != goal; i++) game.Step();

        Assert.Equal(goal, boss.Position2D);
        game.Step(2);
        Assert.Equal(AnimationStateType.Idle, boss.charRenderer!.currentState);
    }

    // a walkable cell some way off whose neighbours are walkable too
    static Vector2 FarWalkableCell(World world, Vector2 from)
    {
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
