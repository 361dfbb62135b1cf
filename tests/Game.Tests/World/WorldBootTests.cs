/*
 * Boots the whole game through GameHarness and checks the grid, trail and stored object cells,
 * first for a new game and then after a restart on the same store.
 */
namespace Pinewhisker.Game.Tests;

/// <summary>The real game scene builds the camp as it starts.</summary>
[Collection("Game")]
public class WorldBootTests
{
    readonly GameHarness game = new();

    [Fact]
    public void StartingTheGameLoadsTheShippedCampAndHandsItToThePathFinder()
    {
        game.Boot();
        var world = World.instance;
        Assert.NotNull(world);
        Assert.Same(world.nodeMap, AStarPathFinder.nodePath);
        Assert.Same(world.nodeMap, world.GetComponent<WorldGridGenerater>()!.nodeMap);
        Assert.True(world.nodeMap[12, 11].isReservated);
        // The row comes first in nodeMap, so this is the cell at x 53, y 63.
        Assert.Equal(NodeType.River, world.nodeMap[63, 53].nodeType);
        Assert.Equal(8, World.trailPath.Count);
        Assert.Same(world.nodeMap[2, 24], World.trailPath[0]);
        // a new game has laid out the object map and remembers it
        Assert.Equal(0, game.store.GetInt("wo_first", 1));
        Assert.Equal(8, game.store.GetInt("wo36,41"));
        var route = AStarPathFinder.FindVectorPath(World.trailPath[0], world.nodeMap[40, 29]);
        Assert.NotNull(route);
    }

    [Fact]
    public void ARestartKeepsTheRememberedCells()
    {
        game.PastTutorial().Boot();
        game.store.SetInt("wo36,41", 0);
        game.Restart();
        // The default of -1 differs from the expected 0, so a lost key fails here. A restart that
        // laid the map out again could also overwrite the 0.
        Assert.Equal(0, game.store.GetInt("wo36,41", -1));
        Assert.Equal(0, game.store.GetInt("wo_first", 1));
        Assert.True(game.store.GetInt("wo34,38") is >= 1 and <= 5);
    }
}
