using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// Searches on the shipped camp with every map object and the two camp buildings in place. The longest
/// walk is between the two walkable cells farthest apart by walking cost; a search to a walled-in cell
/// closes every cell a walker can reach and returns nothing, so it shows what the search itself allocates.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class PathFinderBenchmarks
{
    Node start = null!;
    Node end = null!;
    Node walledIn = null!;
    Node nextToStart = null!;
    readonly List<(Node, Node)> pairs = [];

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        var world = new GameObject("World").AddComponent<World>();
        world.nodeMap = WorldMapData.ParseTerrain(WorldMapData.ReadText(WorldMapData.terrainMapName));
        WorldMapData.ReserveFarmLots(world.nodeMap);
        Block(8, 5, new Vector3(29f, 43f, 0f));
        Block(2, 2, new Vector3(29f, 33f, 0f));
        var ids = WorldMapData.ParseObjectMap(WorldMapData.ReadText(WorldMapData.objectMapName));
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
            {
                if (ids[y, x] == 0) continue;
                var row = MapObjectTable.Get(ids[y, x]);
                var o = new WorldObject { objectSize = row.size, passable = row.passable };
                o.CalcZeroAndCenter(new Vector3(x + row.size.x * 0.5f, y + row.size.y * 0.5f, 0f));
                o.RegisterToWorld();
            }
        AStarPathFinder.LoadWorldData();

        (start, end) = FarthestPair(world.nodeMap);
        walledIn = FindWalledInCell(world.nodeMap);
        nextToStart = world.FindNearestPassableNode(start.WorldPosition + new Vector3(1f, 1f, 0f))!;
        var walkable = new List<Node>();
        foreach (var node in world.nodeMap)
            if (node.Passable) walkable.Add(node);
        var random = new Random(11);
        for (int i = 0; i < 100; i++) pairs.Add((walkable[random.Next(walkable.Count)], walkable[random.Next(walkable.Count)]));
        Console.WriteLine("// farthest pair " + start.nodeIndex + " - " + end.nodeIndex + ", route of "
            + AStarPathFinder.FindVectorPath(start, end)!.Count + " cells; walled-in cell " + walledIn.nodeIndex);
    }

    static void Block(int width, int height, Vector3 position)
    {
        var o = new WorldObject { objectSize = new ObjectSize(width, height) };
        o.CalcZeroAndCenter(position);
        o.RegisterToWorld();
    }

    [Benchmark]
    public List<Vector2>? FarthestPairRoute() => AStarPathFinder.FindVectorPath(start, end);

    /// <summary>A one-step route: little more than the reset pass over the whole grid.</summary>
    [Benchmark]
    public List<Vector2>? OneStepRoute() => AStarPathFinder.FindVectorPath(start, nextToStart);

    [Benchmark]
    public List<Vector2>? NoRouteClosesTheWholeCamp() => AStarPathFinder.FindVectorPath(start, walledIn);

    [Benchmark(OperationsPerInvoke = 100)]
    public int HundredRandomRoutes()
    {
        int cells = 0;
        foreach (var (a, b) in pairs) cells += AStarPathFinder.FindVectorPath(a, b)?.Count ?? 0;
        return cells;
    }

    // Dijkstra with the walking costs from every walkable cell; the pair with the greatest cost wins.
    static (Node, Node) FarthestPair(Node[,] grid)
    {
        int n = World.gridSize;
        var cost = new int[n * n];
        var queue = new PriorityQueue<int, int>();
        (Node, Node) best = (grid[0, 0], grid[0, 0]);
        int bestCost = -1;
        foreach (var from in grid)
        {
            if (!from.Passable) continue;
            Array.Fill(cost, int.MaxValue);
            int s = from.nodeIndex.y * n + from.nodeIndex.x;
            cost[s] = 0;
            queue.Enqueue(s, 0);
            while (queue.TryDequeue(out int at, out int c))
            {
                if (c > cost[at]) continue;
                if (c > bestCost)
                {
                    bestCost = c;
                    best = (from, grid[at / n, at % n]);
                }
                int ax = at % n, ay = at / n;
                for (int dx = -1; dx <= 1; dx++)
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        int x = ax + dx, y = ay + dy;
                        if ((dx == 0 && dy == 0) || x < 0 || y < 0 || x >= n || y >= n || !grid[y, x].Passable) continue;
                        int next = c + (dx != 0 && dy != 0 ? 14 : 10);
                        if (next < cost[y * n + x])
                        {
                            cost[y * n + x] = next;
                            queue.Enqueue(y * n + x, next);
                        }
                    }
            }
        }
        return best;
    }

    // A cell of open ground that no walker can reach: the far bank is forest, so wall one in with water.
    static Node FindWalledInCell(Node[,] grid)
    {
        var cell = grid[60, 60];
        for (int x = 59; x <= 61; x++)
            for (int y = 59; y <= 61; y++) grid[y, x].nodeType = NodeType.River;
        cell.nodeType = NodeType.Normal;
        return cell;
    }
}
