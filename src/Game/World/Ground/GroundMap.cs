namespace Pinewhisker.Game;

/// <summary>
/// The look of every cell of the camp's ground, worked out once from the grid: river or pond, forest or
/// cliff, trail or grass (see <see cref="GroundKind"/>). Cells beyond the map's edge look like the nearest
/// cell inside it, so water and forest run on past the edge instead of stopping at a seam.
/// </summary>
public sealed class GroundMap
{
    public const int size = World.gridSize;

    readonly GroundKind[,] kinds = new GroundKind[size, size];

    /// <summary>The look of cell (x, y); outside the map, of the nearest cell inside.</summary>
    public GroundKind this[int x, int y] => kinds[Math.Clamp(y, 0, size - 1), Math.Clamp(x, 0, size - 1)];

    public void Set(int x, int y, GroundKind kind) => kinds[y, x] = kind;

    /// <summary>
    /// The look of the grid: water and obstacles split by whether their patch reaches the map's edge, then
    /// the trail laid over open ground by <paramref name="trail"/> (none: no trail).
    /// </summary>
    public static GroundMap Build(Node[,] nodeMap, TrailPlanner? trail = null)
    {
        var map = new GroundMap();
        map.SplitPatches(nodeMap, NodeType.River, GroundKind.River, GroundKind.Pond);
        map.SplitPatches(nodeMap, NodeType.Obstacle, GroundKind.Forest, GroundKind.Cliff);
        trail?.Lay(map, nodeMap);
        return map;
    }

    /// <summary>Which of the four cells around grid corner (cx, cy) have this look, as a corner mask.</summary>
    public int CornerMask(GroundKind kind, int cx, int cy)
    {
        int mask = 0;
        if (this[cx - 1, cy - 1] == kind) mask |= GroundTilePaths.lowerLeft;
        if (this[cx, cy - 1] == kind) mask |= GroundTilePaths.lowerRight;
        if (this[cx - 1, cy] == kind) mask |= GroundTilePaths.upperLeft;
        if (this[cx, cy] == kind) mask |= GroundTilePaths.upperRight;
        return mask;
    }

    /// <summary>
    /// Whether the corner pictures hide cell (x, y) entirely: it and its eight neighbours are all water,
    /// forest or cliff of one kind, so all four of its corners are full. No grass need be drawn there.
    /// </summary>
    public bool IsHidden(int x, int y)
    {
        var kind = this[x, y];
        if (kind is GroundKind.Grass or GroundKind.Trail) return false;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (this[x + dx, y + dy] != kind) return false;
        return true;
    }

    // Every four-connected patch of one terrain: a patch touching the map's edge gets the first look, the rest the second.
    void SplitPatches(Node[,] nodeMap, NodeType terrain, GroundKind reachesEdge, GroundKind inland)
    {
        var seen = new bool[size, size];
        var patch = new List<(int x, int y)>();
        var stack = new Stack<(int x, int y)>();
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (seen[y, x] || nodeMap[y, x].nodeType != terrain) continue;
                patch.Clear();
                bool edge = false;
                seen[y, x] = true;
                stack.Push((x, y));
                while (stack.Count > 0)
                {
                    var (px, py) = stack.Pop();
                    patch.Add((px, py));
                    if (px == 0 || py == 0 || px == size - 1 || py == size - 1) edge = true;
                    Visit(px + 1, py);
                    Visit(px - 1, py);
                    Visit(px, py + 1);
                    Visit(px, py - 1);
                }
                foreach (var (px, py) in patch) kinds[py, px] = edge ? reachesEdge : inland;
            }

        void Visit(int vx, int vy)
        {
            if (vx < 0 || vy < 0 || vx >= size || vy >= size) return;
            if (seen[vy, vx] || nodeMap[vy, vx].nodeType != terrain) return;
            seen[vy, vx] = true;
            stack.Push((vx, vy));
        }
    }
}
