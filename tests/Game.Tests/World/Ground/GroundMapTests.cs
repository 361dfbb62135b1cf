/*
 * Checks the ground rules on small hand-made grids, without booting the game. Most tests open an
 * empty grid, mark some cells as river or obstacle, build a GroundMap and read back the kind,
 * corner mask or hidden flag. One test uses the shipped terrain instead, and the last holds the
 * game's tile names and constants against those of the art library, which must agree for pictures
 * to be found.
 */
using Pinewhisker.Art;

namespace Pinewhisker.Game.Tests;

/// <summary>How the grid's three kinds of ground become the camp's six looks, and which corner picture goes where.</summary>
[Collection("Game")]
public class GroundMapTests : WorldFixture
{
    /// <summary>
    /// Starts from an open grid and changes only the listed cells. The tuples are (x, y) but the
    /// node array is [y, x], so the indices are swapped here; the built GroundMap is read as [x,
    /// y].
    /// </summary>
    static Node[,] Grid(params (int x, int y, NodeType type)[] cells)
    {
        var grid = WorldMapData.OpenGrid();
        foreach (var (x, y, type) in cells) grid[y, x].nodeType = type;
        return grid;
    }

    [Fact]
    public void WaterReachingTheEdgeIsRiverAndWaterInlandIsPond()
    {
        // The first two cells form a patch touching the edge at x = 0. Cell (2, 11) meets (1, 10)
        // only diagonally, and the last three lie well inland.
        var grid = Grid((0, 10, NodeType.River), (1, 10, NodeType.River), (2, 11, NodeType.River),
            (20, 20, NodeType.River), (21, 20, NodeType.River), (21, 21, NodeType.River));
        var map = GroundMap.Build(grid);

        Assert.Equal(GroundKind.River, map[0, 10]);
        Assert.Equal(GroundKind.River, map[1, 10]);
        // touching only by a corner is another patch, and this one lies inland
        Assert.Equal(GroundKind.Pond, map[2, 11]);
        Assert.Equal(GroundKind.Pond, map[20, 20]);
        Assert.Equal(GroundKind.Pond, map[21, 21]);
        Assert.Equal(GroundKind.Grass, map[22, 20]);
    }

    [Fact]
    public void ObstaclesReachingTheEdgeAreForestAndThoseInlandAreCliffs()
    {
        // A lone cell on the border is enough for forest, as (30, 63) shows, while (62, 30) gets
        // it through its neighbour at x = 63.
        var grid = Grid((63, 30, NodeType.Obstacle), (62, 30, NodeType.Obstacle), (30, 63, NodeType.Obstacle),
            (40, 40, NodeType.Obstacle), (40, 41, NodeType.Obstacle));
        var map = GroundMap.Build(grid);

        Assert.Equal(GroundKind.Forest, map[62, 30]);
        Assert.Equal(GroundKind.Forest, map[30, 63]);
        Assert.Equal(GroundKind.Cliff, map[40, 40]);
        Assert.Equal(GroundKind.Cliff, map[40, 41]);
    }

    [Fact]
    public void TheShippedCampHasItsRiverPondForestAndCliffs()
    {
        var grid = WorldMapData.ParseTerrain(WorldMapData.ReadText(WorldMapData.terrainMapName));
        var map = GroundMap.Build(grid);

        Assert.Equal(GroundKind.River, map[53, 63]);
        Assert.Equal(GroundKind.Pond, map[16, 32]);
        Assert.Equal(GroundKind.Forest, map[0, 63]);
        Assert.Equal(GroundKind.Cliff, map[58, 26]);
        Assert.Equal(GroundKind.Grass, map[29, 20]);
    }

    /// <summary>
    /// The mask adds 1 for the lower-left cell, 2 for lower-right, 4 for upper-left and 8 for
    /// upper-right. Corner (23, 21) has the block only above it, on both sides, hence 4 + 8 = 12.
    /// </summary>
    [Theory]
    [InlineData(21, 21, 8)]   // the block's lower-left cell lies above and right of this corner
    [InlineData(22, 22, 15)]  // inside the block
    [InlineData(24, 24, 1)]   // the block's upper-right cell lies below and left
    [InlineData(24, 21, 4)]
    [InlineData(21, 24, 2)]
    [InlineData(23, 21, 12)]  // along the lower edge
    [InlineData(30, 30, 0)]
    public void ACornerMaskSaysWhichOfTheFourCellsAroundIt(int cx, int cy, int mask)
    {
        var grid = WorldMapData.OpenGrid();
        for (int y = 21; y <= 23; y++)
            for (int x = 21; x <= 23; x++) grid[y, x].nodeType = NodeType.River;
        var map = GroundMap.Build(grid);

        // The block touches no edge, so its river nodes become pond, and that is the kind to ask
        // for.
        Assert.Equal(mask, map.CornerMask(GroundKind.Pond, cx, cy));
    }

    [Fact]
    public void AtTheMapsEdgeTheGroundRunsOnPastIt()
    {
        var grid = Grid((0, 0, NodeType.Obstacle), (63, 63, NodeType.River));
        var map = GroundMap.Build(grid);

        Assert.Equal(GroundKind.Forest, map[-1, -1]);
        // Three of the four cells around corner (0, 0) lie outside the grid and take the forest of
        // cell (0, 0), which fills the mask.
        Assert.Equal(15, map.CornerMask(GroundKind.Forest, 0, 0));
        Assert.Equal(GroundKind.River, map[64, 64]);
        Assert.Equal(15, map.CornerMask(GroundKind.River, 64, 64));
        // Cell (63, 63) is upper-left of this corner and its continuation past the edge
        // upper-right; the row below, y = 62, is grass.
        Assert.Equal(GroundTilePaths.upperLeft | GroundTilePaths.upperRight, map.CornerMask(GroundKind.River, 64, 63));
    }

    [Fact]
    public void OnlyACellWhollyInsideWaterOrForestHidesItsGrass()
    {
        // A 5 by 5 block from 10 to 14. The inner cells have obstacles on all eight sides and are
        // hidden; (10, 12) and (14, 14) lie on its rim and keep their grass. Being inland the
        // block is cliff, so cliff hides grass as well.
        var grid = WorldMapData.OpenGrid();
        for (int y = 10; y <= 14; y++)
            for (int x = 10; x <= 14; x++) grid[y, x].nodeType = NodeType.Obstacle;
        var map = GroundMap.Build(grid);

        Assert.True(map.IsHidden(12, 12));
        Assert.True(map.IsHidden(11, 13));
        Assert.False(map.IsHidden(10, 12));
        Assert.False(map.IsHidden(14, 14));
        Assert.False(map.IsHidden(30, 30));
    }

    [Fact]
    public void TheGamesTileNamesAreTheArtsOwn()
    {
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
                Assert.Equal(WorldTilePaths.GrassAt(x, y), GroundTilePaths.GrassAt(x, y));
        for (int v = 0; v < GroundTilePaths.grassVariants; v++) Assert.Equal(WorldTilePaths.Grass(v), GroundTilePaths.GrassVariant(v));
        // Four cells around a corner give 16 masks, 0 to 15; the names must agree even for 0,
        // where no corner picture is drawn.
        for (int mask = 0; mask < 16; mask++)
        {
            Assert.Equal(WorldTilePaths.Trail(mask), GroundTilePaths.Corner(GroundKind.Trail, mask));
            Assert.Equal(WorldTilePaths.Forest(mask), GroundTilePaths.Corner(GroundKind.Forest, mask));
            Assert.Equal(WorldTilePaths.Cliff(mask), GroundTilePaths.Corner(GroundKind.Cliff, mask));
            for (int frame = 0; frame < GroundTilePaths.waterFrames; frame++)
            {
                Assert.Equal(WorldTilePaths.River(mask, frame), GroundTilePaths.Water(GroundKind.River, mask, frame));
                Assert.Equal(WorldTilePaths.Pond(mask, frame), GroundTilePaths.Water(GroundKind.Pond, mask, frame));
            }
        }
        // The first and last flags are lower-left and upper-right, so both sides must give 1 + 8 =
        // 9.
        Assert.Equal(GroundTilePaths.lowerLeft | GroundTilePaths.upperRight, WorldTilePaths.CornerMask(true, false, false, true));
        Assert.Equal(WorldTilePaths.WaterFrames, GroundTilePaths.waterFrames);
        Assert.Equal(WorldTilePaths.GrassVariants, GroundTilePaths.grassVariants);
    }
}
