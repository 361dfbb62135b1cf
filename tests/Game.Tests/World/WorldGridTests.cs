using System.Numerics;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class WorldGridTests : WorldFixture
{
    [Theory]
    [InlineData(-0.4f, 5.2f, 0, 5)]
    [InlineData(63.5f, 36.5f, 63, 36)]
    public void FindNearestNodeIsTheCellUnderThePoint(float x, float y, int cellX, int cellY)
    {
        var world = NewWorld();
        Assert.Same(world.nodeMap[cellY, cellX], world.FindNearestNode(new Vector3(x, y, 0f)));
    }

    [Theory]
    [InlineData(64f, 5f)]
    [InlineData(-1f, 5f)]
    [InlineData(5f, 64.2f)]
    public void FindNearestNodeOffTheGridIsNothing(float x, float y)
    {
        Assert.Null(NewWorld().FindNearestNode(new Vector3(x, y, 0f)));
    }

    [Fact]
    public void NearestWalkableCellAmongTheNineAround()
    {
        var world = NewWorld();
        Ground(world, 10, 10, NodeType.River);
        // the point sits in the upper right of a blocked cell: the cell to its right is nearest
        var found = world.FindNearestPassableNode(new Vector3(10.9f, 10.6f, 0f));
        Assert.Equal(new NodeIndex(11, 10), found?.nodeIndex);
        // a walkable cell under the point wins outright
        Assert.Equal(new NodeIndex(12, 10), world.FindNearestPassableNode(new Vector3(12.2f, 10.9f, 0f))?.nodeIndex);
    }

    [Fact]
    public void NearestWalkableCellTiesGoToTheFirstVisited()
    {
        var world = NewWorld();
        Ground(world, 10, 10, NodeType.Obstacle);
        // from the exact centre the four side cells are equally near; the row below is visited first
        Assert.Equal(new NodeIndex(10, 9), world.FindNearestPassableNode(new Vector3(10.5f, 10.5f, 0f))?.nodeIndex);
        Ground(world, 10, 9, NodeType.Obstacle);
        Assert.Equal(new NodeIndex(9, 10), world.FindNearestPassableNode(new Vector3(10.5f, 10.5f, 0f))?.nodeIndex);
    }

    [Fact]
    public void NearestWalkableCellIsNothingWhenAllNineAreBlockedOrTheCellIsOffTheGrid()
    {
        var world = NewWorld();
        for (int x = 9; x <= 11; x++)
            for (int y = 9; y <= 11; y++) Ground(world, x, y, NodeType.Obstacle);
        Assert.Null(world.FindNearestPassableNode(new Vector3(10.5f, 10.5f, 0f)));
        Assert.Null(world.FindNearestPassableNode(new Vector3(64.1f, 10.5f, 0f)));
        // at the corner only the cells that exist are looked at
        Assert.Equal(new NodeIndex(0, 0), world.FindNearestPassableNode(new Vector3(0.2f, 0.2f, 0f))?.nodeIndex);
    }

    [Theory]
    [InlineData(1f, 0f, 13, 10)]      // marching right, along x
    [InlineData(0f, -1f, 10, 7)]      // marching down
    [InlineData(-1f, 0.5f, 9, 11)]    // mostly left: one column at a time, y drifts up half a cell
    [InlineData(0.5f, 1f, 12, 13)]    // mostly up: x drifts half a cell a row, past (11, 11) and (11, 12)
    public void MarchFindsTheFirstWalkableCellAlongTheDirection(float dx, float dy, int cellX, int cellY)
    {
        var world = NewWorld();
        // a blocked cross round (10, 10): three cells right, up and down, one cell left
        for (int k = 0; k <= 2; k++)
        {
            Ground(world, 10 + k, 10, NodeType.River);
            Ground(world, 10, 10 - k, NodeType.River);
            Ground(world, 10, 10 + k, NodeType.River);
        }
        Ground(world, 11, 11, NodeType.River);
        Ground(world, 11, 12, NodeType.River);
        var found = world.FindNearestPassableNode(world.nodeMap[10, 10], new Vector2(dx, dy));
        Assert.Equal(new NodeIndex(cellX, cellY), found?.nodeIndex);
    }

    [Fact]
    public void MarchOffTheGridIsNothingAndAWalkableOriginIsItsOwnAnswer()
    {
        var world = NewWorld();
        for (int x = 55; x < World.gridSize; x++) Ground(world, x, 20, NodeType.River);
        Assert.Null(world.FindNearestPassableNode(world.nodeMap[20, 55], new Vector2(1f, 0f)));
        Assert.Same(world.nodeMap[5, 5], world.FindNearestPassableNode(world.nodeMap[5, 5], new Vector2(0f, 1f)));
    }

    [Fact]
    public void MarchWithNoDirectionStopsInsteadOfWandering()
    {
        var world = NewWorld();
        Ground(world, 10, 10, NodeType.Obstacle);
        Assert.Null(world.FindNearestPassableNode(world.nodeMap[10, 10], Vector2.Zero));
        Assert.Null(world.FindNearestPassableNode(world.nodeMap[10, 10], new Vector2(float.NaN, 1f)));
    }

    [Theory]
    [InlineData(62, 10, 2, 2, false)]  // cells 62 and 63 exist, but nothing may cover column 63
    [InlineData(61, 10, 2, 2, true)]
    [InlineData(10, 62, 1, 1, true)]
    [InlineData(10, 63, 1, 1, false)]
    [InlineData(-1, 10, 2, 2, false)]
    [InlineData(10, -1, 2, 2, false)]
    [InlineData(0, 0, 4, 4, true)]
    [InlineData(5, 5, 0, 2, false)]    // an empty footprint is no object
    public void CanPlacableKeepsTheFootprintOnTheGridAndOffTheLastRowAndColumn(int x, int y, int w, int h, bool expected)
    {
        Assert.Equal(expected, NewWorld().CanPlacable(new NodeIndex(x, y), new ObjectSize(w, h)));
    }

    [Fact]
    public void CanPlacableNeedsEveryCellFree()
    {
        var world = NewWorld();
        var size = new ObjectSize(3, 3);
        Assert.True(world.CanPlacable(new NodeIndex(20, 20), size));
        Ground(world, 22, 22, NodeType.River);
        Assert.False(world.CanPlacable(new NodeIndex(20, 20), size));
        Ground(world, 22, 22, NodeType.Normal);
        world.nodeMap[20, 21].isReservated = true;
        Assert.False(world.CanPlacable(new NodeIndex(20, 20), size));
        world.nodeMap[20, 21].isReservated = false;
        ShippedMap.Place(new MapObject(1), new Vector3(22f, 22f, 0f)); // a weed round cells 21..22
        Assert.False(world.CanPlacable(new NodeIndex(20, 20), size));
        Assert.True(world.CanPlacable(new NodeIndex(23, 23), size));
    }

    [Fact]
    public void AWeedCanBeWalkedThroughButNotBuiltOn()
    {
        var world = NewWorld();
        var weed = ShippedMap.Place(new MapObject(2), new Vector3(11f, 11f, 0f));
        var node = world.nodeMap[10, 10];
        Assert.Same(weed, node.refObject);
        Assert.True(node.Passable);
        Assert.False(node.Placable);
        var rock = ShippedMap.Place(new MapObject(6), new Vector3(20.5f, 20.5f, 0f));
        Assert.Same(rock, world.nodeMap[20, 20].refObject);
        Assert.False(world.nodeMap[20, 20].Passable);
    }

    [Fact]
    public void AReservedCellIsWalkableButNotPlacable()
    {
        var world = NewWorld();
        world.nodeMap[4, 4].isReservated = true;
        Assert.True(world.nodeMap[4, 4].Passable);
        Assert.False(world.nodeMap[4, 4].Placable);
    }

    // A 3 by 2 footprint with its zero cell at (zx, zy) and one blocked cell at (bx, by).
    [Theory]
    [InlineData(20, 20, 19, 20, false)]  // left side
    [InlineData(20, 20, 21, 19, false)]  // below
    [InlineData(20, 20, 23, 21, false)]  // right side
    [InlineData(20, 20, 22, 22, false)]  // above
    [InlineData(20, 20, 19, 19, true)]   // corners are not looked at
    [InlineData(20, 20, 23, 22, true)]
    [InlineData(0, 20, 3, 20, false)]    // at column 0 there is no left side to look at, the right still counts
    [InlineData(60, 20, 63, 20, true)]   // last column 62: the column to the right (63) is not looked at
    [InlineData(59, 20, 62, 20, false)]  // last column 61: column 62 is looked at
    [InlineData(20, 61, 21, 63, true)]   // top row 62: row 63 is not looked at
    [InlineData(20, 60, 21, 62, false)]
    [InlineData(20, 0, 21, 2, false)]    // at row 0 there is no row below, the row above still counts
    public void CanPlacableWithoutBlockKeepsTheSidesWalkable(int zx, int zy, int bx, int by, bool expected)
    {
        var world = NewWorld();
        Ground(world, bx, by, NodeType.Obstacle);
        Assert.Equal(expected, world.CanPlacableWithoutBlock(new NodeIndex(zx, zy), new ObjectSize(3, 2)));
    }

    [Fact]
    public void CanPlacableWithoutBlockAcceptsAWeedBesideButNotARock()
    {
        var world = NewWorld();
        var zero = new NodeIndex(20, 20);
        var size = new ObjectSize(3, 3);
        ShippedMap.Place(new MapObject(1), new Vector3(19f, 22f, 0f)); // weed on cells 18..19, 21..22
        Assert.True(world.CanPlacableWithoutBlock(zero, size));
        ShippedMap.Place(new MapObject(7), new Vector3(23.5f, 20.5f, 0f)); // rock right of the footprint
        Assert.False(world.CanPlacableWithoutBlock(zero, size));
    }

    [Fact]
    public void InitFillsTheTrailInOrderAndAgainFromScratch()
    {
        var world = NewWorld();
        world.Init();
        world.Init();
        var expected = new[] { (24, 2), (7, 4), (3, 12), (4, 28), (5, 46), (12, 51), (42, 47), (39, 39) };
        Assert.Equal(expected, World.trailPath.Select(n => (n.nodeIndex.x, n.nodeIndex.y)));
        Assert.All(World.trailPath, n => Assert.Same(world.nodeMap[n.nodeIndex.y, n.nodeIndex.x], n));
    }
}
