/*
 * Checks how world positions become cell and tile indices, and which of them count as on the grid.
 */
using System.Numerics;

namespace Pinewhisker.Game.Tests;

public class WorldRuleTests
{
    [Theory]
    [InlineData(-0.4f, 5.2f, 0, 5, true)]    // just left of the grid still truncates into column 0
    [InlineData(64.0f, 5.0f, 64, 5, false)]  // the right edge itself is off the grid
    [InlineData(63.99f, 63.99f, 63, 63, true)]
    [InlineData(-1.0f, 3.0f, -1, 3, false)]
    [InlineData(12.5f, 40.7f, 12, 40, true)]
    [InlineData(5.0f, -0.99f, 5, 0, true)]
    public void PositionsMapToCellsByTruncation(float x, float y, int cellX, int cellY, bool valid)
    {
        // Validity is judged after truncation toward zero, so -0.4 becomes column 0 and passes
        // while -1.0 becomes -1 and fails.
        Assert.Equal(valid, WorldRule.GetNodeIndex(new Vector2(x, y), out var cell));
        Assert.Equal(new NodeIndex(cellX, cellY), cell);
    }

    /// <summary>
    /// None of these fits an int, 1e12 included, so they must be refused before a cast could yield
    /// a plausible index.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1e12f)]
    public void PositionsThatAreNotOnAnyMapGiveNoCell(float x)
    {
        Assert.False(WorldRule.GetNodeIndex(new Vector2(x, 5f), out _));
        Assert.False(WorldRule.GetNodeIndex(new Vector2(5f, x), out _));
    }

    /// <summary>
    /// Halving comes before truncation: 63.9 gives 31.95 and tile 31, the last valid one, while 64
    /// gives 32.
    /// </summary>
    [Theory]
    [InlineData(63.9f, 0f, 31, 0, true)]
    [InlineData(64f, 0f, 32, 0, false)]
    [InlineData(-1.5f, 3f, 0, 1, true)]   // −0.75 truncates to tile 0
    [InlineData(-2f, 3f, -1, 1, false)]
    public void TilesAreTwoCellsWide(float x, float y, int tileX, int tileY, bool valid)
    {
        Assert.Equal(valid, WorldRule.GetTileIndex(new Vector2(x, y), out var tile));
        Assert.Equal(new NodeIndex(tileX, tileY), tile);
    }
}
