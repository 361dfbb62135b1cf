using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The camp's grid and the questions asked of it: which cell is under a point, where the nearest walkable
/// cell is, and whether an object of some size may stand somewhere. Also the guests' entrance and trail.
/// The map generator (<see cref="WorldGridGenerater"/>) lives on the same scene object.
/// </summary>
public partial class World : Component
{
    public static World? instance;

    public const int gridSize = 64;

    /// <summary>Where arriving guests appear: the middle of the right edge, on the east meadow.</summary>
    public static readonly Vector3 guestEnterPos = new(63.5f, 36.5f, 36.5f);

    /// <summary>The guests' walk round the camp, in the order they take it.</summary>
    public static readonly List<Node> trailPath = [];

    static readonly NodeIndex[] trailCells =
    [
        new(24, 2), new(7, 4), new(3, 12), new(4, 28), new(5, 46), new(12, 51), new(42, 47), new(39, 39),
    ];

    /// <summary>The background picture; drawn, never read.</summary>
    public SpriteRenderer? bgRenderer;

    /// <summary>The grid, row first: nodeMap[y, x] is cell (x, y). Open ground until a map is loaded.</summary>
    public Node[,] nodeMap = WorldMapData.OpenGrid();

    Action? loadRegion;

    protected override void Awake()
    {
        instance = this;
        MakeSelectMarker();
        // loading the player state builds the world in its turn, between the camp and the workers
        loadRegion = LoadRegionOfPlayerData;
        PlayerData.onLoadWorldRegion = loadRegion;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (PlayerData.onLoadWorldRegion == loadRegion) PlayerData.onLoadWorldRegion = null;
    }

    void LoadRegionOfPlayerData() => LoadWorldRegion();

    /// <summary>
    /// The world's share of loading the player state: the grid and the two camp buildings, then the map
    /// objects (as the object map has them in a new game, from the store afterwards), then the trail; last the
    /// ground is drawn, when the world has its painter. A continued game past the tutorial hands its stored
    /// objects, in row order, to regrowth and starts it; a new game starts regrowth when its tutorial ends.
    /// Answers the stored objects.
    /// </summary>
    public List<WorldObject> LoadWorldRegion()
    {
        var generater = GetComponent<WorldGridGenerater>() ?? AddComponent<WorldGridGenerater>();
        generater.Generate();
        var stored = new List<WorldObject>();
        // the map is laid out once; a damaged flag means it was long ago, so the stored objects are kept
        if (Prefs.ReadFlag(WorldGridGenerater.firstKey, whenMissing: true, whenDamaged: false))
        {
            if (Prefs.AnyKeyStartsWith("wo") && !Prefs.HasKey(WorldGridGenerater.firstKey)) Prefs.CopyAside("new map");
            generater.FirstGenerateNatureObject();
        }
        else
        {
            stored = generater.LoadNatureObject();
            if (TutorialManager.isTutorialEnd) InitRegen(stored);
        }
        Init();
        GetComponent<WorldGround>()?.Paint(nodeMap, trailPath);
        return stored;
    }

    /// <summary>Fills the guest trail from the current grid; running it again starts the list afresh.</summary>
    public void Init()
    {
        trailPath.Clear();
        foreach (var cell in trailCells) trailPath.Add(nodeMap[cell.y, cell.x]);
    }

    /// <summary>The node under a position, or null off the grid.</summary>
    public Node? FindNearestNode(Vector3 position)
    {
        if (!WorldRule.GetNodeIndex(new Vector2(position.X, position.Y), out var cell)) return null;
        return nodeMap[cell.y, cell.x];
    }

    /// <summary>
    /// The walkable node nearest to a position among the 3 by 3 cells around it, or null. On equal
    /// distances the cell met first (bottom row first, left to right) wins.
    /// </summary>
    public Node? FindNearestPassableNode(Vector3 position)
    {
        var point = new Vector2(position.X, position.Y);
        if (!WorldRule.GetNodeIndex(point, out var cell)) return null;
        Node? best = null;
        float bestDistance = 10f;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int x = cell.x + dx, y = cell.y + dy;
                if (!WorldRule.IsValidNodeIndex(x, y)) continue;
                var node = nodeMap[y, x];
                if (!node.Passable) continue;
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), point);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = node;
                }
            }
        return best;
    }

    /// <summary>
    /// The first walkable node met marching from a cell along a direction, one cell at a time along the
    /// longer axis; null when the march leaves the grid. Callers point the direction back toward the walker.
    /// </summary>
    public Node? FindNearestPassableNode(Node origin, Vector2 direction)
    {
        float x = origin.nodeIndex.x + 0.5f, y = origin.nodeIndex.y + 0.5f;
        var node = origin;
        bool canMarch = float.IsFinite(direction.X) && float.IsFinite(direction.Y) && direction != Vector2.Zero;
        // each step moves one whole cell along the longer axis, so the grid is left within its width
        for (int step = 0; step <= 2 * gridSize; step++)
        {
            if (node.Passable) return node;
            if (!canMarch) return null;
            if (MathF.Abs(direction.Y) > MathF.Abs(direction.X))
            {
                float s = direction.Y > 0 ? 1f : -1f;
                y += s;
                x += direction.X / direction.Y * s;
            }
            else
            {
                float s = direction.X > 0 ? 1f : -1f;
                x += s;
                y += direction.Y / direction.X * s;
            }
            int cx = WorldRule.GetNodeIndex(x), cy = WorldRule.GetNodeIndex(y);
            if (!WorldRule.IsValidNodeIndex(cx, cy)) return null;
            node = nodeMap[cy, cx];
        }
        return null;
    }

    /// <summary>
    /// Whether an object of that size may stand with that zero cell: the whole footprint placable and its far
    /// edge at 62 or below, so nothing ever covers the last row or column.
    /// </summary>
    public bool CanPlacable(NodeIndex zeroNodeIndex, ObjectSize objectSize)
    {
        if (objectSize.x < 1 || objectSize.y < 1) return false;
        if (zeroNodeIndex.x < 0 || zeroNodeIndex.y < 0) return false;
        if (zeroNodeIndex.x + objectSize.x >= gridSize || zeroNodeIndex.y + objectSize.y >= gridSize) return false;
        for (int i = 0; i < objectSize.x; i++)
            for (int j = 0; j < objectSize.y; j++)
                if (!nodeMap[zeroNodeIndex.y + j, zeroNodeIndex.x + i].Placable) return false;
        return true;
    }

    /// <summary>
    /// <see cref="CanPlacable"/>, and the cells along each side of the footprint stay walkable so the new
    /// object walls nobody in. The corners are not looked at; a side against the grid's edge is skipped.
    /// </summary>
    public bool CanPlacableWithoutBlock(NodeIndex zeroNodeIndex, ObjectSize objectSize)
    {
        if (!CanPlacable(zeroNodeIndex, objectSize)) return false;
        int endX = zeroNodeIndex.x + objectSize.x, endY = zeroNodeIndex.y + objectSize.y;
        if (zeroNodeIndex.x > 0)
            for (int y = zeroNodeIndex.y; y < endY; y++)
                if (!nodeMap[y, zeroNodeIndex.x - 1].Passable) return false;
        if (zeroNodeIndex.y > 0)
            for (int x = zeroNodeIndex.x; x < endX; x++)
                if (!nodeMap[zeroNodeIndex.y - 1, x].Passable) return false;
        if (endX + 1 <= gridSize - 1)
            for (int y = zeroNodeIndex.y; y < endY; y++)
                if (!nodeMap[y, endX].Passable) return false;
        if (endY + 1 <= gridSize - 1)
            for (int x = zeroNodeIndex.x; x < endX; x++)
                if (!nodeMap[endY, x].Passable) return false;
        return true;
    }

    /// <summary>The store key of a map object's zero cell, for example "wo12,40".</summary>
    public static string ObjectKey(int x, int y) => "wo" + x + "," + y;

    /// <summary>A map object has gone: its cell no longer holds it after a restart.</summary>
    public void OnDestroyNature(WorldObject worldObject)
    {
        Prefs.SetInt(ObjectKey(worldObject.zeroNodeIndex.x, worldObject.zeroNodeIndex.y), 0);
        Prefs.Flush();
    }

    /// <summary>A regrown object is remembered under its zero cell.</summary>
    public void OnRegenNature(WorldObject worldObject)
    {
        Prefs.SetInt(ObjectKey(worldObject.zeroNodeIndex.x, worldObject.zeroNodeIndex.y), worldObject.parseID);
        Prefs.Flush();
    }
}
