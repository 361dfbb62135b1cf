namespace Pinewhisker.Game;

/// <summary>
/// Lays the camp's earthen paths over open ground: the guests' walk from one trail cell to the next, the
/// road from the entrance on the east meadow to the camp center's door, a wide walk from the door to the
/// camp fire with a round clearing about it, and the path on from the fire down between the two farm lots
/// to where the walk begins. Each path is the cheapest four-way route over open ground; it prefers straight runs, joins paths
/// already laid and goes round what stands on the shipped object map, so the paths look the same at every
/// start whatever has been gathered since.
/// </summary>
public sealed class TrailPlanner
{
    const int size = World.gridSize;

    // what one step costs: open ground, a path already laid, a turn, and what stands in the way
    const int stepCost = 10;
    const int laidCost = 4;
    const int turnCost = 2;

    /// <summary>Each cell of distance from the straight line between a route's ends adds this much, so routes run roughly straight across.</summary>
    const int strayCost = 3;
    const int passableObjectCost = 6;
    const int blockingCost = 150;

    /// <summary>The camp center's door, just below its footprint (the center stands 8 by 5 about (29, 43)); the right one of the two cells before it.</summary>
    public static readonly NodeIndex centerDoor = new(29, 40);

    /// <summary>The camp fire's two by two cells are centred on (29, 33); guests sit in the clearing about it.</summary>
    public static readonly NodeIndex campFire = new(29, 33);
    const float fireClearing = 2.6f;

    readonly List<(NodeIndex from, NodeIndex to)> routes = [];
    readonly List<(NodeIndex centre, float radius)> clearings = [];
    readonly List<(NodeIndex min, NodeIndex max)> patches = [];
    readonly int[,]? objectIds;

    public TrailPlanner(int[,]? objectIds) => this.objectIds = objectIds;

    public IReadOnlyList<(NodeIndex from, NodeIndex to)> Routes => routes;

    /// <summary>The camp's paths: the guests' walk in its order, then the roads about the center and the fire.</summary>
    public static TrailPlanner ForCamp(IReadOnlyList<Node> guestTrail, int[,]? objectIds)
    {
        var planner = new TrailPlanner(objectIds);
        for (int i = 1; i < guestTrail.Count; i++) planner.AddRoute(guestTrail[i - 1].nodeIndex, guestTrail[i].nodeIndex);
        var entrance = new NodeIndex(WorldRule.GetNodeIndex(World.guestEnterPos.X), WorldRule.GetNodeIndex(World.guestEnterPos.Y));
        planner.AddRoute(entrance, centerDoor);
        if (guestTrail.Count > 0)
        {
            planner.AddRoute(guestTrail[^1].nodeIndex, centerDoor);
            planner.AddRoute(new NodeIndex(campFire.x, campFire.y - 2), guestTrail[0].nodeIndex);
        }
        // from the door straight down to the fire, two cells wide so it lines up with both (each stands about x = 29)
        planner.AddPatch(new NodeIndex(centerDoor.x - 1, campFire.y + 1), centerDoor);
        planner.AddClearing(campFire, fireClearing);
        return planner;
    }

    public void AddRoute(NodeIndex from, NodeIndex to) => routes.Add((from, to));

    /// <summary>Every open cell of the rectangle from one corner cell to the other, both included.</summary>
    public void AddPatch(NodeIndex min, NodeIndex max) => patches.Add((min, max));

    /// <summary>Every open cell whose centre lies within <paramref name="radius"/> of the corner point (centre.x, centre.y).</summary>
    public void AddClearing(NodeIndex centre, float radius) => clearings.Add((centre, radius));

    /// <summary>Marks the paths on the map; a route with an end off open ground, or with no way through, is left out.</summary>
    public void Lay(GroundMap map, Node[,] nodeMap)
    {
        var blocked = BlockingCosts();
        foreach (var (centre, radius) in clearings)
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float dx = x + 0.5f - centre.x, dy = y + 0.5f - centre.y;
                    if (dx * dx + dy * dy <= radius * radius && nodeMap[y, x].nodeType == NodeType.Normal) map.Set(x, y, GroundKind.Trail);
                }
        foreach (var (min, max) in patches)
            for (int y = Math.Max(min.y, 0); y <= Math.Min(max.y, size - 1); y++)
                for (int x = Math.Max(min.x, 0); x <= Math.Min(max.x, size - 1); x++)
                    if (nodeMap[y, x].nodeType == NodeType.Normal) map.Set(x, y, GroundKind.Trail);
        foreach (var (from, to) in routes) LayRoute(map, nodeMap, blocked, from, to);
    }

    // Extra cost of stepping on each cell: the farm lots and the shipped map's objects.
    int[,] BlockingCosts()
    {
        var cost = new int[size, size];
        for (int y = WorldMapData.farmLotBottom; y <= WorldMapData.farmLotTop; y++)
        {
            for (int x = WorldMapData.farmLotALeft; x <= WorldMapData.farmLotARight; x++) cost[y, x] = blockingCost;
            for (int x = WorldMapData.farmLotBLeft; x <= WorldMapData.farmLotBRight; x++) cost[y, x] = blockingCost;
        }
        if (objectIds == null) return cost;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int id = objectIds[y, x];
                if (!MapObjectTable.IsValidId(id)) continue;
                var row = MapObjectTable.Get(id);
                int extra = row.passable ? passableObjectCost : blockingCost;
                for (int j = 0; j < row.size.y; j++)
                    for (int i = 0; i < row.size.x; i++)
                        if (x + i < size && y + j < size) cost[y + j, x + i] = Math.Max(cost[y + j, x + i], extra);
            }
        return cost;
    }

    static readonly int[] stepX = [1, 0, -1, 0];
    static readonly int[] stepY = [0, 1, 0, -1];

    // Cheapest route by cost with the direction of arrival kept, so turning can cost more than going straight.
    static void LayRoute(GroundMap map, Node[,] nodeMap, int[,] blocked, NodeIndex from, NodeIndex to)
    {
        if (!IsOpen(nodeMap, from) || !IsOpen(nodeMap, to))
        {
            Pinewhisker.Engine.Log.Write("trail: route " + from + " to " + to + " does not run over open ground; left out");
            return;
        }
        const int directions = 5; // four directions of arrival, and "none" at the start
        var best = new int[size * size * directions];
        var previous = new int[size * size * directions];
        Array.Fill(best, int.MaxValue);
        Array.Fill(previous, -1);
        var open = new PriorityQueue<int, int>();
        int start = State(from.x, from.y, 4);
        best[start] = 0;
        open.Enqueue(start, 0);
        int found = -1;
        while (open.TryDequeue(out int state, out int cost))
        {
            if (cost > best[state]) continue;
            int cell = state / directions, dir = state % directions;
            int x = cell % size, y = cell / size;
            if (x == to.x && y == to.y)
            {
                found = state;
                break;
            }
            for (int d = 0; d < 4; d++)
            {
                int nx = x + stepX[d], ny = y + stepY[d];
                if (nx < 0 || ny < 0 || nx >= size || ny >= size || nodeMap[ny, nx].nodeType != NodeType.Normal) continue;
                int step = map[nx, ny] == GroundKind.Trail ? laidCost : stepCost + blocked[ny, nx] + (int)(strayCost * Stray(nx, ny, from, to));
                if (dir != 4 && dir != d) step += turnCost;
                int next = State(nx, ny, d);
                if (cost + step >= best[next]) continue;
                best[next] = cost + step;
                previous[next] = state;
                open.Enqueue(next, cost + step);
            }
        }
        if (found < 0)
        {
            Pinewhisker.Engine.Log.Write("trail: no way from " + from + " to " + to);
            return;
        }
        for (int s = found; s >= 0; s = previous[s])
        {
            int cell = s / directions;
            map.Set(cell % size, cell / size, GroundKind.Trail);
        }

        static int State(int x, int y, int dir) => ((y * size) + x) * directions + dir;
    }

    // Distance in cells from a cell's centre to the straight line between the route's ends.
    static float Stray(int x, int y, NodeIndex from, NodeIndex to)
    {
        float ax = from.x, ay = from.y, bx = to.x - ax, by = to.y - ay;
        float length = MathF.Sqrt(bx * bx + by * by);
        if (length < 1e-3f) return 0f;
        return MathF.Abs((x - ax) * by - (y - ay) * bx) / length;
    }

    static bool IsOpen(Node[,] nodeMap, NodeIndex cell) =>
        WorldRule.IsValidNodeIndex(cell) && nodeMap[cell.y, cell.x].nodeType == NodeType.Normal;
}
