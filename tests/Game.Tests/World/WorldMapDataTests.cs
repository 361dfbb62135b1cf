/*
 * Checks that terrain and object texts become complete grids whatever their shape, and that farm
 * lots are reserved in the right cells. Rows and Row build the texts, WorldMapData parses them,
 * and the tests compare cells and log lines. Results are indexed [y, x], and faulty input is
 * reported in one summary line per kind rather than per cell.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class WorldMapDataTests : WorldFixture
{
    static string Rows(int count, string row) => string.Join("\n", Enumerable.Repeat(row, count));

    /// <summary>
    /// The default position of -1 matches no column, so the row is then filled evenly.
    /// </summary>
    static string Row(char fill, int at = -1, char c = '0') =>
        new string(Enumerable.Range(0, World.gridSize).Select(i => i == at ? c : fill).ToArray());

    [Fact]
    public void TheFirstLineIsTheBottomRow()
    {
        var lines = Enumerable.Repeat(Row('0'), World.gridSize).ToArray();
        lines[0] = Row('0', 5, '2');
        lines[63] = Row('0', 7, '1');
        var map = WorldMapData.ParseTerrain(string.Join("\n", lines));
        Assert.Equal(NodeType.River, map[0, 5].nodeType);
        Assert.Equal(NodeType.Obstacle, map[63, 7].nodeType);
        Assert.Equal(new NodeIndex(5, 0), map[0, 5].nodeIndex);
        Assert.Equal(new NodeIndex(7, 63), map[63, 7].nodeIndex);
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void UnknownGroundIsOpenGroundWithOneLogLine()
    {
        var lines = Enumerable.Repeat(Row('1'), World.gridSize).ToArray();
        lines[3] = Row('1', 9, '7');
        lines[4] = Row('1', 2, 'x');
        var map = WorldMapData.ParseTerrain(string.Join("\n", lines));
        Assert.Equal(NodeType.Normal, map[3, 9].nodeType);
        Assert.Equal(NodeType.Normal, map[4, 2].nodeType);
        Assert.Equal(NodeType.Obstacle, map[3, 8].nodeType);
        // The '7' and the 'x' lie in different rows but share one line with a count of 2. Their
        // cells turn Normal, while their neighbours stay Obstacle.
        Assert.Single(Log.Recent, l => l.StartsWith("wld: 2 cells of unknown ground", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("2222")]
    public void ATooShortGroundMapStillGivesAFullGrid(string? text)
    {
        var map = WorldMapData.ParseTerrain(text);
        Assert.Equal(World.gridSize, map.GetLength(0));
        Assert.Equal(World.gridSize, map.GetLength(1));
        // Each cell must have its own node even where the text had nothing, since callers index
        // the grid without null checks, as the next assertion does.
        foreach (var node in map) Assert.NotNull(node);
        Assert.Equal(NodeType.Normal, map[63, 63].nodeType);
        Assert.True(Log.Contains("wld: map too short"));
    }

    [Fact]
    public void CarriageReturnsAndExtraCharactersAreHarmless()
    {
        // Each line has three surplus characters and a carriage return past the last column, and
        // the closing line break adds an empty line. None of it may reach a cell or the log.
        var text = Rows(World.gridSize, Row('2') + "111\r") + "\n";
        var map = WorldMapData.ParseTerrain(text);
        Assert.All(map.Cast<Node>(), n => Assert.Equal(NodeType.River, n.nodeType));
        Assert.Empty(Log.Recent);

        // Here the carriage return sits in column 10, inside the grid, so the parser has to drop
        // it and not count it as unknown ground.
        var shortLines = Rows(World.gridSize, Row('0')[..10] + "\r");
        WorldMapData.ParseTerrain(shortLines);
        Assert.DoesNotContain(Log.Recent, l => l.Contains("unknown", StringComparison.Ordinal));
    }

    [Fact]
    public void ObjectIdsOutsideTheTableAreIgnoredWithALogLine()
    {
        var lines = Enumerable.Repeat(Row('0'), World.gridSize).ToArray();
        lines[2] = Row('0', 4, '?');     // 15, the apple tree
        lines[5] = Row('0', 6, '@');     // 16: no such object
        lines[6] = Row('0', 1, ':');     // 10, a leaf pile
        // A space is 16 below '0'. It gives 0 like '@' does but is not counted, which is why the
        // log speaks of one unknown id and not two.
        lines[7] = Row('0', 3, ' ');     // below '0': simply nothing
        var ids = WorldMapData.ParseObjectMap(string.Join("\n", lines));
        Assert.Equal(15, ids[2, 4]);
        Assert.Equal(0, ids[5, 6]);
        Assert.Equal(10, ids[6, 1]);
        Assert.Equal(0, ids[7, 3]);
        Assert.Single(Log.Recent, l => l.StartsWith("obj: 1 unknown object ids ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void ATooShortObjectMapGivesWhatItHas()
    {
        // Short lines fill from the left: the 8 lands in row 0, column 3 and the 1 in row 1,
        // column 1, with 0 elsewhere.
        var ids = WorldMapData.ParseObjectMap("0008\n01");
        Assert.Equal(8, ids[0, 3]);
        Assert.Equal(1, ids[1, 1]);
        Assert.Equal(0, ids[63, 63]);
        Assert.True(Log.Contains("obj: map too short"));
    }

    [Fact]
    public void FarmLotsAreHeldWithAGapBetweenThem()
    {
        var map = WorldMapData.OpenGrid();
        WorldMapData.ReserveFarmLots(map);
        int held = 0;
        foreach (var node in map)
            if (node.isReservated)
            {
                held++;
                var (x, y) = (node.nodeIndex.x, node.nodeIndex.y);
                Assert.InRange(y, 10, 16);
                Assert.True(x is >= 11 and <= 23 or >= 26 and <= 38, "held cell " + node);
            }
        // Two lots of 13 columns by 7 rows make 182 cells. With the range checks above, this total
        // proves that no cell inside the lots was missed.
        Assert.Equal(2 * 13 * 7, held);
        Assert.True(map[13, 24].Placable);
        // On open ground the reservation alone makes a cell unplaceable: column 23 is the first
        // lot's last, column 24 starts the gap.
        Assert.False(map[13, 23].Placable);
    }
}
