using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The river's bank spot, where workers fetch water and fish.</summary>
[Collection("Game")]
public class RiverTests : WorldFixture
{
    readonly World world;
    readonly N_River river;

    public RiverTests()
    {
        world = NewWorld();
        river = world.AddComponent<N_River>();
        // a stretch of river three cells wide in row 20: columns 10, 11 and 12
        for (int x = 10; x <= 12; x++) Ground(world, x, 20, NodeType.River);
        Ground(world, 1, 30, NodeType.River);
        Ground(world, 0, 30, NodeType.River);
    }

    // touched point, the bank spot (a cell centre)
    [Theory]
    [InlineData(12.5f, 20.5f, 8.5f, 20.5f)] // two cells left of the leftmost river cell
    [InlineData(10.2f, 20.9f, 8.5f, 20.5f)]
    [InlineData(11.9f, 20.1f, 8.5f, 20.5f)]
    [InlineData(1.5f, 30.5f, 0.5f, 30.5f)] // water reaching the map's edge: the march stops at the edge
    public void TheSpotIsTwoCellsLeftOfWhereTheStretchBegins(float px, float py, float sx, float sy) =>
        Assert.Equal(new Vector3(sx, sy, 0f), river.GetInteractionPosition(new Vector3(px, py, 0f)));

    [Fact]
    public void TheRiverIsOneComponentThatRemembersTheTouchedCell()
    {
        Assert.Same(river, N_River.uniqueInstance);
        river.ShowInterface(new Vector3(11.5f, 20.5f, 0f));
        Assert.Equal(new Vector3(11.5f, 20.5f, 0f), river.recentClickedPos);
        GameObject.DestroyImmediate(world.GameObject);
        Assert.Null(N_River.uniqueInstance);
    }

    [Fact]
    public void TheShippedRiverLeavesTwoLandCellsLeftOfEveryStretch()
    {
        var map = WorldMapData.ParseTerrain(WorldMapData.ReadText(WorldMapData.terrainMapName));
        world.nodeMap = map;
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
            {
                if (map[y, x].nodeType != NodeType.River) continue;
                var spot = river.GetInteractionPosition(new Vector3(x + 0.5f, y + 0.5f, 0f));
                int sx = (int)spot.X;
                Assert.True(sx >= 0 && map[y, sx].nodeType != NodeType.River && map[y, sx + 1].nodeType != NodeType.River, "river at " + x + "," + y);
            }
    }
}
