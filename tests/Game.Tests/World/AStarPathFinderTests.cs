/*
 * Checks the grid path finder: which cells a route crosses, how ties are settled, and what happens
 * when there is no route. Tests build an open field or the shipped map, call LoadWorldData, and
 * then search between nodes with FindVectorPath, which gives cell centres, or FindPath, which
 * gives nodes. The exact routes rest on step costs of 10 and 14, an estimate of 10 per column and
 * row apart, and the order in which neighbours are queued. ReferenceSearch spells out those rules
 * and serves as the yardstick for random pairs.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class AStarPathFinderTests : WorldFixture
{
    /// <summary>
    /// The world has to exist before LoadWorldData, which otherwise only logs that there is none.
    /// Tests block cells after this call and do not load again, so searches must respect the
    /// changed ground.
    /// </summary>
    static World OpenField()
    {
        var world = NewWorld();
        AStarPathFinder.LoadWorldData();
        return world;
    }

    /// <summary>
    /// The map is indexed row first, so y comes before x. Swapping them would still compile and
    /// silently pick the mirrored cell.
    /// </summary>
    static Node N(World world, int x, int y) => world.nodeMap[y, x];

    /// <summary>
    /// Routes are given as cell centres, half a cell in from the cell's corner: cell (7, 9) becomes
    /// (7.5, 9.5).
    /// </summary>
    static Vector2 C(int x, int y) => new(x + 0.5f, y + 0.5f);

    /// <summary>
    /// Counts exact matches in the recent log, so a test calls ClearRecent first to keep earlier
    /// failures out of the number.
    /// </summary>
    static int PathNotFoundLines() => Log.Recent.Count(l => l == "Path Not Found");

    [Fact]
    public void StartAndDestinationTheSameIsOnePoint()
    {
        var world = OpenField();
        Assert.Equal([C(7, 9)], AStarPathFinder.FindVectorPath(N(world, 7, 9), N(world, 7, 9)));
        Assert.Equal([N(world, 7, 9)], AStarPathFinder.FindPath(N(world, 7, 9), N(world, 7, 9)));
    }

    [Fact]
    public void DiagonalNeighboursAreOneStep()
    {
        var world = OpenField();
        Assert.Equal([C(10, 10), C(11, 11)], AStarPathFinder.FindVectorPath(N(world, 10, 10), N(world, 11, 11)));
    }

    [Theory]
    [InlineData(5, 5, 9, 5)]
    [InlineData(30, 40, 30, 33)]
    public void OnAnOpenFieldAStraightLineIsWalkedCellByCell(int sx, int sy, int dx, int dy)
    {
        var world = OpenField();
        var path = AStarPathFinder.FindVectorPath(N(world, sx, sy), N(world, dx, dy));
        Assert.NotNull(path);
        // Counts the cells along the longer axis. From (30, 40) to (30, 33) that is 7 steps, and
        // the route has 8 points because the start is included.
        int steps = Math.Max(Math.Abs(dx - sx), Math.Abs(dy - sy));
        Assert.Equal(steps + 1, path.Count);
        for (int i = 0; i <= steps; i++)
            Assert.Equal(C(sx + Math.Sign(dx - sx) * i, sy + Math.Sign(dy - sy) * i), path[i]);
    }

    [Fact]
    public void OnAnOpenFieldADiagonalIsWalkedStraight()
    {
        var world = OpenField();
        Assert.Equal([C(5, 5), C(6, 6), C(7, 7), C(8, 8)], AStarPathFinder.FindVectorPath(N(world, 5, 5), N(world, 8, 8)));
    }

    [Fact]
    public void ADiagonalStepSlipsBetweenTwoBlockedSideCells()
    {
        var world = OpenField();
        Ground(world, 6, 5, NodeType.Obstacle);
        Ground(world, 5, 6, NodeType.River);
        // The two cells beside the diagonal, (6, 5) and (5, 6), are both shut, yet the step is
        // allowed. Only the cell stepped onto has to be passable.
        Assert.Equal([C(5, 5), C(6, 6)], AStarPathFinder.FindVectorPath(N(world, 5, 5), N(world, 6, 6)));
    }

    [Fact]
    public void EqualDetoursGoToTheNeighbourQueuedFirst()
    {
        var world = OpenField();
        // a rock straight ahead: going round left or right costs the same; left (x − 1) is queued first
        Ground(world, 5, 6, NodeType.Obstacle);
        // Both (4, 6) and (6, 6) cost 14 with an estimate of 20, a total of 34 each, so the queue
        // order alone decides.
        Assert.Equal([C(5, 5), C(4, 6), C(5, 7)], AStarPathFinder.FindVectorPath(N(world, 5, 5), N(world, 5, 7)));

        // a rock to the right: below (y − 1) is queued before above
        Ground(world, 5, 6, NodeType.Normal);
        // The first rock was cleared above so that this case has a single obstacle. Now (6, 4) and
        // (6, 6) tie at 34.
        Ground(world, 6, 5, NodeType.Obstacle);
        Assert.Equal([C(5, 5), C(6, 4), C(7, 5)], AStarPathFinder.FindVectorPath(N(world, 5, 5), N(world, 7, 5)));
    }

    [Fact]
    public void ColumnsComeBeforeRowsInTheNeighbourOrder()
    {
        var world = OpenField();
        // the way down-left is shut; up-left (−1, +1) and down-right (+1, −1) tie, and up-left is queued first
        Ground(world, 4, 4, NodeType.Obstacle);
        Ground(world, 4, 5, NodeType.Obstacle);
        Ground(world, 5, 4, NodeType.Obstacle);
        // From the start, (4, 6) scores 14 + 40 = 54 and so does (6, 4). Trying rows before
        // columns would queue (6, 4) first and send the route round the other side.
        Assert.Equal([C(5, 5), C(4, 6), C(3, 5), C(3, 4), C(3, 3)], AStarPathFinder.FindVectorPath(N(world, 5, 5), N(world, 3, 3)));
    }

    [Fact]
    public void ADestinationWalledInByWaterHasNoRoute()
    {
        var world = OpenField();
        // The corners of the ring must be water as well, since a diagonal step could otherwise
        // reach the middle.
        for (int x = 19; x <= 21; x++)
            for (int y = 19; y <= 21; y++)
                if (x != 20 || y != 20) Ground(world, x, y, NodeType.River);
        Log.ClearRecent();
        Assert.Null(AStarPathFinder.FindVectorPath(N(world, 3, 3), N(world, 20, 20)));
        // Each failed search logs one line, whichever of the two methods is called.
        Assert.Equal(1, PathNotFoundLines());
        Assert.Null(AStarPathFinder.FindPath(N(world, 3, 3), N(world, 20, 20)));
        Assert.Equal(2, PathNotFoundLines());
    }

    [Fact]
    public void ABlockedDestinationIsNeverReached()
    {
        var world = OpenField();
        // The cells around the target stay open, so the search gets next to it but never queues
        // the target itself.
        Ground(world, 30, 30, NodeType.Obstacle);
        Log.ClearRecent();
        Assert.Null(AStarPathFinder.FindVectorPath(N(world, 28, 30), N(world, 30, 30)));
        Assert.Equal(1, PathNotFoundLines());
    }

    [Fact]
    public void EverySearchStartsFromACleanGrid()
    {
        var map = new ShippedMap();
        AStarPathFinder.LoadWorldData();
        var a = map.At(5, 46);
        var b = map.At(60, 30);
        // Kept as the yardstick for the repeats below. Costs, parents or closed marks left over
        // from an earlier search would bend or cut a later route.
        var first = AStarPathFinder.FindVectorPath(a, b);
        Assert.NotNull(first);
        Assert.Equal(first, AStarPathFinder.FindVectorPath(a, b));

        // a search that closes every reachable cell, then one the other way, change nothing
        Assert.Null(AStarPathFinder.FindVectorPath(a, map.At(60, 60)));
        Assert.NotNull(AStarPathFinder.FindVectorPath(b, a));
        Assert.Equal(first, AStarPathFinder.FindVectorPath(a, b));
        // Both methods must describe the same route, node by node and point by point.
        Assert.Equal(first, AStarPathFinder.FindPath(a, b)!.Select(n => new Vector2(n.WorldPosition.X, n.WorldPosition.Y)));
    }

    [Fact]
    public void RoutesOnTheShippedMapStepCellByCellOverWalkableGround()
    {
        var map = new ShippedMap();
        AStarPathFinder.LoadWorldData();
        var door = map.At(29, 40);
        foreach (var trail in World.trailPath)
        {
            var path = AStarPathFinder.FindVectorPath(trail, door);
            Assert.NotNull(path);
            Assert.Equal(C(trail.nodeIndex.x, trail.nodeIndex.y), path[0]);
            Assert.Equal(C(29, 40), path[^1]);
            for (int i = 0; i < path.Count; i++)
            {
                // Turns each point back into its node, so the ground is checked from the returned
                // coordinates themselves.
                var node = map.world.FindNearestNode(new Vector3(path[i], 0f))!;
                Assert.True(node.Passable, "route over " + node);
                if (i > 0)
                {
                    // Neither axis may change by more than one cell, and a repeated point is
                    // refused too.
                    var step = path[i] - path[i - 1];
                    Assert.True(Math.Abs(step.X) <= 1f && Math.Abs(step.Y) <= 1f && step != Vector2.Zero, "jump at " + node);
                }
            }
        }
    }

    [Fact]
    public void TheRouteIsExactlyTheOneTheSearchOrderGives()
    {
        var map = new ShippedMap();
        AStarPathFinder.LoadWorldData();
        var walkable = new List<Node>();
        foreach (var node in map.world.nodeMap)
            if (node.Passable) walkable.Add(node);
        // The fixed seed gives the same 60 pairs on each run. The picks also depend on the order
        // in which the walkable list was filled.
        var random = new Random(4);
        for (int i = 0; i < 60; i++)
        {
            var a = walkable[random.Next(walkable.Count)];
            var b = walkable[random.Next(walkable.Count)];
            // Pairs with no route between them are compared as well, since both searches then
            // return null.
            var expected = ReferenceSearch(map.world.nodeMap, a, b);
            var actual = AStarPathFinder.FindPath(a, b);
            Assert.Equal(expected, actual);
        }
    }

    [Fact]
    public void NodesFromAnotherGridOrNoGridAreRefused()
    {
        var world = OpenField();
        // Its index (3, 3) exists in the grid, but the node object is not the one stored there, so
        // a check on coordinates alone would let it through.
        var stranger = new Node(new NodeIndex(3, 3), NodeType.Normal);
        Log.ClearRecent();
        Assert.Null(AStarPathFinder.FindVectorPath(stranger, N(world, 5, 5)));
        Assert.Null(AStarPathFinder.FindVectorPath(N(world, 5, 5), null!));
        Assert.Equal(2, PathNotFoundLines());

        // With the scene reset there is no world left, and loading must log that instead of
        // throwing.
        Scene.Reset();
        AStarPathFinder.LoadWorldData();
        Assert.True(Log.Contains("path finder: no world to load"));
    }

    // The same search written plainly: a list as the open set, first lowest F, ties by the order queued.
    static List<Node>? ReferenceSearch(Node[,] grid, Node start, Node dest)
    {
        if (start == dest) return [start];
        // Having a parent also marks a cell as already queued. The start has none, but it begins
        // closed and is therefore never queued.
        var parent = new Dictionary<Node, Node>();
        var g = new Dictionary<Node, int> { [start] = 0 };
        var closed = new HashSet<Node> { start };
        var open = new List<(Node node, int f, long order)>();
        long queued = 0;
        // A diagonal neighbour is estimated at 20 although the step costs 14, so the route depends
        // on this formula as well as on the step costs. Changing it changes the expected routes.
        int H(Node n) => 10 * (Math.Abs(dest.nodeIndex.x - n.nodeIndex.x) + Math.Abs(dest.nodeIndex.y - n.nodeIndex.y));
        var current = start;
        // The grid has 64 × 64 = 4096 cells and each round closes one, so the limit cannot cut a
        // search short.
        for (int k = 0; k < 4096; k++)
        {
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                {
                    if (dx == 0 && dy == 0) continue;
                    int x = current.nodeIndex.x + dx, y = current.nodeIndex.y + dy;
                    if (x < 0 || y < 0 || x >= 64 || y >= 64) continue;
                    var next = grid[y, x];
                    if (!next.Passable || closed.Contains(next)) continue;
                    int cost = g[current] + (dx != 0 && dy != 0 ? 14 : 10);
                    // A cell that has a parent and is not closed is still in the open list, so the
                    // index is valid wherever it is used below.
                    int at = open.FindIndex(o => o.node == next);
                    if (!parent.ContainsKey(next))
                    {
                        parent[next] = current;
                        g[next] = cost;
                        open.Add((next, cost + H(next), queued++));
                    }
                    else if (cost < g[next])
                    {
                        parent[next] = current;
                        g[next] = cost;
                        // A cheaper way in updates the score but keeps the old place in the queue.
                        // A new number here would settle later ties differently.
                        open[at] = (next, cost + H(next), open[at].order);
                    }
                }
            if (open.Count == 0) return null;
            int best = 0;
            for (int i = 1; i < open.Count; i++)
                if (open[i].f < open[best].f || (open[i].f == open[best].f && open[i].order < open[best].order)) best = i;
            current = open[best].node;
            open.RemoveAt(best);
            closed.Add(current);
            // The goal is tested when it is taken from the open list, not when it is queued, so a
            // cheaper parent can still replace the first one.
            if (current == dest)
            {
                var route = new List<Node>();
                // Follows the parents back from the goal and inserts at the front, so the list
                // runs from start to goal with both included.
                for (var n = current; ; n = parent[n])
                {
                    route.Insert(0, n);
                    if (n == start) break;
                }
                return route;
            }
        }
        return null;
    }
}
