/*
 * Checks the two shipped map texts, and the camp built from them, against the positions,
 * clearances and routes the game relies on. Apart from the check of the raw texts, each test
 * builds a ShippedMap of its own before it adds anything. Reach tests flood the grid from the door
 * cell below the camp center and look cells up in the result; that result is a snapshot, so it has
 * to be taken again once more buildings are placed. Grids are indexed row first, [y, x], while At,
 * Reachable and NodeIndex take x first. Below means a smaller y.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The camp map that ships with the game keeps every promise the rest of the game makes about it.</summary>
[Collection("Game")]
public class ShippedMapTests : WorldFixture
{
    const int n = World.gridSize;

    // the cell just below the camp center's door, where walkers end up when they go to the center
    const int doorX = 29, doorY = 40;

    /// <summary>
    /// Positions are lot centres, so an even side puts the centre on a cell border: the cafe at x
    /// 13, 6 wide, covers columns 10 to 15, and the library at x 36.5, 7 wide, covers 33 to 39. The
    /// names are more than labels for messages, since "hot spring" also selects a different door
    /// distance.
    /// </summary>
    static readonly (string name, Vector3 position, int width, int height)[] fixedLots =
    [
        ("cafe", new(13f, 25.5f, 0f), 6, 3),
        ("library", new(36.5f, 22.5f, 0f), 7, 3),
        ("hot spring", new(43f, 56f, 0f), 10, 4),
    ];

    [Theory]
    [InlineData(WorldMapData.terrainMapName, "012")]
    [InlineData(WorldMapData.objectMapName, "0123456789:;<=>?")]
    public void MapsAreSixtyFourLinesOfSixtyFourKnownCharacters(string name, string alphabet)
    {
        var lines = WorldMapData.ReadText(name).Split('\n');
        // Text ending in a newline splits into one extra, empty piece, so 65 pieces pass only if
        // the last is empty.
        Assert.True(lines.Length == n || (lines.Length == n + 1 && lines[n].Length == 0), name + " has " + lines.Length + " lines");
        for (int y = 0; y < n; y++)
        {
            // One character is one cell, so a carriage return left at a line's end would count as
            // a 65th and fail here.
            Assert.Equal(n, lines[y].Length);
            foreach (char c in lines[y]) Assert.Contains(c, alphabet);
        }
    }

    [Fact]
    public void MapsLoadWithoutComplaint()
    {
        // The recent log is static, so it is emptied first; otherwise entries from earlier work
        // could fail this test.
        Log.ClearRecent();
        _ = new ShippedMap();
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void FarmLotsAreOpenGroundAndClear()
    {
        var map = new ShippedMap();
        // These ranges span both farm lots, 13 by 7 cells each: columns 11 to 23 and 26 to 38,
        // rows 10 to 16.
        for (int y = 10; y <= 16; y++)
            for (int x = 11; x <= 38; x++)
            {
                // Columns 24 and 25 are the lane between the two lots, which must stay unreserved;
                // row 12 is sampled for that below.
                if (x is 24 or 25) continue;
                var node = map.At(x, y);
                Assert.True(node.nodeType == NodeType.Normal && node.refObject == null, "farm lot cell " + node);
                Assert.True(node.isReservated);
            }
        Assert.False(map.At(24, 12).isReservated);
        Assert.False(map.At(25, 12).isReservated);
    }

    [Fact]
    public void CampCenterAndFireStandOnOpenGroundWithRoomAround()
    {
        var map = new ShippedMap();
        // The first cell is the centre less half the size: 29 - 4 = 25 across. Upwards, 43 - 2.5 =
        // 40.5 falls inside a cell, and the expected 41 pins down which way it goes.
        Assert.Equal(new NodeIndex(25, 41), map.center.zeroNodeIndex);
        Assert.Equal(new NodeIndex(28, 32), map.campFire.zeroNodeIndex);
        foreach (var building in new[] { map.center, map.campFire })
        {
            // its footprint is open ground that nothing else covers, and the cells right round it are free to walk
            var zero = building.zeroNodeIndex;
            var size = building.objectSize;
            // The loops run one cell past the footprint on all sides, corners included: for the
            // center, columns 24 to 33 and rows 40 to 46 around a footprint of 25 to 32 and 41 to
            // 45.
            for (int x = zero.x - 1; x <= zero.x + size.x; x++)
                for (int y = zero.y - 1; y <= zero.y + size.y; y++)
                {
                    var node = map.At(x, y);
                    bool inside = x >= zero.x && y >= zero.y && x < zero.x + size.x && y < zero.y + size.y;
                    if (inside) Assert.True(node.nodeType == NodeType.Normal && !node.isReservated && node.refObject == building, "footprint cell " + node);
                    else Assert.True(node.Passable && node.refObject == null, "cell next to a camp building " + node);
                }
        }
    }

    [Fact]
    public void FixedLotsAreOpenGroundClearOfObjectsAndReachable()
    {
        var map = new ShippedMap();
        var reach = map.Reachable(doorX, doorY);
        foreach (var (name, position, width, height) in fixedLots)
        {
            var lot = new BlockObject(width, height);
            // The lot is measured but never registered, so the map and the flood taken above stay
            // as shipped.
            lot.CalcZeroAndCenter(position);
            Assert.True(map.world.CanPlacableWithoutBlock(lot.zeroNodeIndex, lot.objectSize), name + " lot at " + lot.zeroNodeIndex);
            var c = lot.centerPosition;
            // Height is halved as an integer. The cafe's door is at 25.5 - 1 - 1 = 23.5, in row 23
            // right under its first row 24; the hot spring's is at 56 - 2 - 2 = 52, which leaves
            // row 53 between it and first row 54.
            var door = name == "hot spring"
                ? new Vector2(c.X, c.Y - height / 2 - 2)
                : new Vector2(c.X, c.Y - height / 2 - 1);
            // The side spots are level with the lot's lowest row. For the library, 36.5 - 3 - 1 =
            // 32.5 and 36.5 + 3 + 1 = 40.5 lie in the columns on either side of 33 to 39.
            var left = new Vector2(c.X - width / 2 - 1, lot.zeroNodeIndex.y + 0.5f);
            var right = new Vector2(c.X + width / 2 + 1, lot.zeroNodeIndex.y + 0.5f);
            foreach (var spot in new[] { door, left, right })
                AssertReached(map, reach, spot, name);
        }
    }

    [Fact]
    public void FarmDoorsAndSidesAreReachable()
    {
        var map = new ShippedMap();
        var reach = map.Reachable(doorX, doorY);
        foreach (var cx in new[] { 17.5f, 32.5f })
        {
            const float cy = 13.5f;
            // A farm's door is above it, unlike the other lots: 13.5 + 3 + 1 = 17.5, one row over
            // the lot's top row 16.
            AssertReached(map, reach, new Vector2(cx, cy + 3 + 1), "farm door");
            // The left farm's right side is at x 24.5 and the right farm's left side at 25.5, so
            // both depend on the lane between the lots being walkable.
            AssertReached(map, reach, new Vector2(cx - 6 - 1, cy - 0.5f), "farm left side");
            AssertReached(map, reach, new Vector2(cx + 6 + 1, cy - 0.5f), "farm right side");
        }
    }

    [Fact]
    public void AllWalkableGroundIsOnePieceEvenWithEveryLotBuilt()
    {
        var map = new ShippedMap();
        // Checked before building too, so that a pocket already cut off in the shipped map is not
        // blamed on the lots.
        AssertOnePiece(map, "as shipped");
        foreach (var (_, position, width, height) in fixedLots)
            ShippedMap.Place(new BlockObject(width, height), position);
        // These two blocks cover exactly the reserved farm cells, 11 to 23 and 26 to 38 across.
        ShippedMap.Place(new BlockObject(13, 7), new Vector3(17.5f, 13.5f, 0f));
        ShippedMap.Place(new BlockObject(13, 7), new Vector3(32.5f, 13.5f, 0f));
        AssertOnePiece(map, "with the cafe, library, hot spring and both farms built");
    }

    [Fact]
    public void TrailAndGuestEntranceAreWalkableAndJoinTheCenter()
    {
        var map = new ShippedMap();
        var reach = map.Reachable(doorX, doorY);
        Assert.Equal(8, World.trailPath.Count);
        foreach (var node in World.trailPath)
            Assert.True(node.Passable && reach[node.nodeIndex.y, node.nodeIndex.x], "trail cell " + node);
        var entrance = map.world.FindNearestNode(World.guestEnterPos);
        Assert.NotNull(entrance);
        // Column 63 is the last one, so the entrance lies on the map's right edge.
        Assert.Equal(new NodeIndex(63, 36), entrance.nodeIndex);
        Assert.True(entrance.Passable && reach[36, 63], "guest entrance " + entrance);
    }

    [Fact]
    public void EveryStretchOfWaterHasTwoLandCellsToItsLeft()
    {
        var map = new ShippedMap();
        var reach = map.Reachable(doorX, doorY);
        int water = 0;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                if (map.At(x, y).nodeType != NodeType.River) continue;
                water++;
                // the worker stands two cells left of where the water begins in this row
                int left = x;
                while (left >= 0 && map.At(left, y).nodeType == NodeType.River) left--;
                // For water in columns 10 to 12 the walk stops at 9 and the worker stands at 8.
                // With no land or just one land cell to the left, left ends at -1 or 0 and the
                // test fails here, before a cell outside the grid is read.
                Assert.True(left - 1 >= 0, "water at " + x + "," + y + " runs to the left edge");
                Assert.Equal(NodeType.Normal, map.At(left, y).nodeType);
                Assert.Equal(NodeType.Normal, map.At(left - 1, y).nodeType);
                Assert.True(map.At(left - 1, y).Passable && reach[y, left - 1], "water spot for " + x + "," + y);
            }
        // Without this, a map with no water would pass with nothing checked.
        Assert.True(water > 0);
    }

    [Fact]
    public void ObjectsSitOnOpenGroundApartFromLotsAndEdges()
    {
        var map = new ShippedMap();
        Assert.NotEmpty(map.objects);
        foreach (var o in map.objects)
        {
            var z = o.zeroNodeIndex;
            // The sum is the first cell past the object, so a limit of 63 keeps its last cell at
            // 62 or less and leaves row and column 63 free.
            Assert.True(z.x + o.objectSize.x <= n - 1 && z.y + o.objectSize.y <= n - 1, "object reaches the last row or column at " + z);
            for (int i = 0; i < o.objectSize.x; i++)
                for (int j = 0; j < o.objectSize.y; j++)
                {
                    var node = map.At(z.x + i, z.y + j);
                    Assert.True(node.nodeType == NodeType.Normal && !node.isReservated, "object " + o.parseID + " on " + node);
                    // A cell holds a single refObject, so if two objects shared a cell, one of
                    // them would fail here.
                    Assert.Same(o, node.refObject);
                }
            foreach (var (name, position, width, height) in fixedLots)
            {
                var lot = new BlockObject(width, height);
                lot.CalcZeroAndCenter(position);
                // Two rectangles are apart once one ends at or before the other's start on either
                // axis. Touching is allowed: a one-cell object at x 9 gives 9 + 1 <= 10 beside the
                // cafe lot.
                bool apart = z.x + o.objectSize.x <= lot.zeroNodeIndex.x || z.x >= lot.zeroNodeIndex.x + width
                    || z.y + o.objectSize.y <= lot.zeroNodeIndex.y || z.y >= lot.zeroNodeIndex.y + height;
                Assert.True(apart, "object at " + z + " on the " + name + " lot");
            }
        }
    }

    [Fact]
    public void NothingStandsUnderATreeCrownAndEveryObjectCanBeWorked()
    {
        var map = new ShippedMap();
        var reach = map.Reachable(doorX, doorY);
        foreach (var o in map.objects)
        {
            var z = o.zeroNodeIndex;
            if (MapObjectTable.Get(o.parseID).hasCrown)
            {
                // The crown is recorded as the overlay of the cell above the tree's first cell,
                // apart from refObject, so both can be set on one cell and each needs its own
                // check.
                var above = map.At(z.x, z.y + 1);
                Assert.Same(o, above.overlayObject);
                Assert.True(above.refObject == null, "something under the crown of the tree at " + z);
            }
            // a worker stands beside it, one cell out for a one-cell object, one and a half for a two-cell one
            float d = o.objectSize.x == 1 ? 1f : 1.5f;
            // One reachable side is enough. A two-cell object starting at x has its centre at x +
            // 1, so 1.5 either way gives x - 0.5 and x + 2.5, the middles of the cells beside it.
            bool workable = false;
            foreach (var sx in new[] { o.centerPosition.X - d, o.centerPosition.X + d })
            {
                var node = map.world.FindNearestPassableNode(new Vector3(sx, o.centerPosition.Y, 0f));
                if (node != null && reach[node.nodeIndex.y, node.nodeIndex.x]) workable = true;
            }
            Assert.True(workable, "no worker can reach object " + o.parseID + " at " + z);
        }
    }

    [Fact]
    public void EveryKindGrowsAndTheCenterHasPlentyToGather()
    {
        var map = new ShippedMap();
        // Counts are indexed by id directly, hence the extra element for maxId.
        var all = new int[MapObjectTable.maxId + 1];
        var near = new int[MapObjectTable.maxId + 1];
        foreach (var o in map.objects)
        {
            all[o.parseID]++;
            // (29, 43.5) is the middle of the center's footprint, and the distance runs to the
            // object's own centre.
            if (Vector2.Distance(o.centerPosition, new Vector2(29f, 43.5f)) <= 15f) near[o.parseID]++;
        }
        for (int id = MapObjectTable.minId; id <= MapObjectTable.maxId; id++)
            Assert.True(all[id] > 0, "no object of id " + id + " on the map");
        int Sum(int[] counts, params int[] ids) => ids.Sum(id => counts[id]);
        // The ids in a group are added up, so any mix of them meets the minimum.
        Assert.True(Sum(near, 8, 15) >= 10, "trees near the center: " + Sum(near, 8, 15));
        Assert.True(Sum(near, 1, 2, 3, 4, 5) >= 8, "weeds near the center: " + Sum(near, 1, 2, 3, 4, 5));
        Assert.True(Sum(near, 6, 7) >= 4, "rocks near the center: " + Sum(near, 6, 7));
        Assert.True(Sum(near, 9) >= 2, "berry bushes near the center: " + Sum(near, 9));
        Assert.True(Sum(near, 10) >= 2, "leaf piles near the center: " + Sum(near, 10));
        Assert.True(Sum(near, 11, 12, 13, 14) >= 2, "flowers near the center: " + Sum(near, 11, 12, 13, 14));
    }

    [Theory]
    [InlineData(34f, 39f)]
    [InlineData(36f, 35f)]
    [InlineData(19f, 37f)]
    public void TheFirstLessonsWeedsAreWhereTheOwnerPoints(float x, float y)
    {
        var map = new ShippedMap();
        var node = map.world.FindNearestNode(new Vector3(x, y, 0f));
        Assert.NotNull(node);
        // A crown over the spot would mean a tree covers the weed.
        Assert.Null(node.overlayObject);
        Assert.NotNull(node.refObject);
        Assert.InRange(node.refObject.parseID, 1, 5);
    }

    [Fact]
    public void TheFirstLessonsTreeAndWalksAreWhereTheOwnerPoints()
    {
        var map = new ShippedMap();
        var tree = map.world.FindNearestNode(new Vector3(36.5f, 41.5f, 0f));
        Assert.NotNull(tree);
        // The point may fall on a tree's crown or on its base, so the overlay is tried first and
        // the ground object second.
        var treeObject = tree.overlayObject ?? tree.refObject;
        Assert.NotNull(treeObject);
        Assert.True(treeObject.parseID is 8 or 15);
        var reach = map.Reachable(doorX, doorY);
        Assert.True(map.At(20, 38).Passable && reach[38, 20]);
        Assert.True(map.At(37, 38).Passable && reach[38, 37]);
    }

    [Fact]
    public void MeadowsHoldEveryHomeTwiceOver()
    {
        var map = new ShippedMap();
        foreach (var (_, position, width, height) in fixedLots)
            ShippedMap.Place(new BlockObject(width, height), position);
        ShippedMap.Place(new BlockObject(13, 7), new Vector3(17.5f, 13.5f, 0f));
        ShippedMap.Place(new BlockObject(13, 7), new Vector3(32.5f, 13.5f, 0f));

        // the most the camp ever allows is nine tents, three log houses, three camping cars and a hammock
        var homes = new List<BlockObject>();
        // The calls add up to 6 + 18 + 6 + 2 = 32 homes, twice the 16 allowed. Homes stay on the
        // map, so each call has to fit around those before it, and changing the order can change
        // what fits.
        PlaceMany(map, homes, 4, 4, 6);
        PlaceMany(map, homes, 4, 3, 18);
        PlaceMany(map, homes, 5, 2, 6);
        PlaceMany(map, homes, 5, 1, 2);

        // The flood has to follow the last placement, or it would lead through cells that homes
        // now block.
        var reach = map.Reachable(doorX, doorY);
        foreach (var home in homes)
        {
            // The door falls in the row under the home for odd and even heights alike: with first
            // row 10, height 3 gives 11.5 - 1 - 1 = 9.5 and height 4 gives 12 - 2 - 1 = 9.
            var c = home.centerPosition;
            AssertReached(map, reach, new Vector2(c.X, c.Y - home.objectSize.y / 2 - 1), "door of a " + home.objectSize + " home at " + home.zeroNodeIndex);
        }
        AssertOnePiece(map, "with the camp full of homes");
    }

    /// <summary>
    /// Fills the map greedily, row by row from the bottom and left to right, taking the first spots
    /// that fit. It shows that one simple layout has room for count homes, not how many could fit
    /// at best.
    /// </summary>
    static void PlaceMany(ShippedMap map, List<BlockObject> homes, int width, int height, int count)
    {
        int placed = 0;
        var size = new ObjectSize(width, height);
        for (int y = 1; y < n && placed < count; y++)
            for (int x = 1; x < n && placed < count; x++)
            {
                // a free ring round the new home and room for its door below
                if (!map.world.CanPlacableWithoutBlock(new NodeIndex(x, y), size)) continue;
                // The wider area spans columns x - 1 to x + width and rows y - 2 to y + height:
                // one spare cell on the sides and above, two rows below, the upper of them holding
                // the door.
                if (!map.world.CanPlacable(new NodeIndex(x - 1, y - 2), new ObjectSize(width + 2, height + 3))) continue;
                var home = new BlockObject(width, height);
                ShippedMap.Place(home, new Vector3(x + width * 0.5f, y + height * 0.5f, 0f));
                // Confirms that the centre passed in leads back to the cell that was tested; a
                // shift would make the room checks above apply to other cells.
                Assert.Equal(new NodeIndex(x, y), home.zeroNodeIndex);
                homes.Add(home);
                placed++;
            }
        Assert.True(placed == count, "room for only " + placed + " of " + count + " homes of " + size);
    }

    static void AssertReached(ShippedMap map, bool[,] reach, Vector2 spot, string what)
    {
        // The cell is used only after this passes, since a failed assert ends the test.
        Assert.True(WorldRule.GetNodeIndex(spot, out var cell), what + " off the grid");
        // The flood marks its starting cell without asking whether it is passable, so Passable is
        // asked here as well.
        Assert.True(map.At(cell.x, cell.y).Passable && reach[cell.y, cell.x], what + " at " + cell + " cannot be walked to");
    }

    /// <summary>
    /// Fails on any passable cell the flood missed, even a single one. Diagonal steps count, so
    /// areas that touch only at a corner are one piece.
    /// </summary>
    static void AssertOnePiece(ShippedMap map, string when)
    {
        var reach = map.Reachable(doorX, doorY);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                if (map.At(x, y).Passable)
                    Assert.True(reach[y, x], "walkable cell " + x + "," + y + " is cut off " + when);
    }
}
