using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>A stand-in for whatever the object map makes: the footprint, walkability and crown of its id.</summary>
sealed class MapObject : WorldObject
{
    public MapObject()
        : this(8)
    {
    }

    public MapObject(int id)
    {
        var row = MapObjectTable.Get(id);
        objectSize = row.size;
        passable = row.passable;
        parseID = id;
        crown = row.hasCrown;
    }

    readonly bool crown;

    protected override bool HasCrown => crown;

    protected override bool IsMapObject => true;
}

/// <summary>A stand-in for a building: blocks its footprint.</summary>
sealed class BlockObject : WorldObject
{
    public BlockObject()
        : this(1, 1)
    {
    }

    public BlockObject(int width, int height) => objectSize = new ObjectSize(width, height);
}

/// <summary>The shipped camp as a new game lays it out: the ground, the farm lots, the two camp buildings and the map objects.</summary>
sealed class ShippedMap
{
    public readonly World world;
    public readonly List<MapObject> objects = [];
    public readonly WorldObject center;
    public readonly WorldObject campFire;

    public ShippedMap(bool withObjects = true)
    {
        world = new GameObject("World").AddComponent<World>();
        world.nodeMap = WorldMapData.ParseTerrain(WorldMapData.ReadText(WorldMapData.terrainMapName));
        WorldMapData.ReserveFarmLots(world.nodeMap);
        center = Place(new BlockObject(8, 5), new Vector3(29f, 43f, 0f));
        campFire = Place(new BlockObject(2, 2), new Vector3(29f, 33f, 0f));
        if (!withObjects) return;
        var ids = WorldMapData.ParseObjectMap(WorldMapData.ReadText(WorldMapData.objectMapName));
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
            {
                if (ids[y, x] == 0) continue;
                var o = new MapObject(ids[y, x]);
                Place(o, new Vector3(x + o.objectSize.x * 0.5f, y + o.objectSize.y * 0.5f, 0f));
                objects.Add(o);
            }
        world.Init();
    }

    public static T Place<T>(T o, Vector3 p) where T : WorldObject
    {
        o.CalcZeroAndCenter(p);
        o.RegisterToWorld();
        return o;
    }

    public Node At(int x, int y) => world.nodeMap[y, x];

    /// <summary>Every cell a walker can reach from a cell, stepping to any of the eight neighbours as the path finder does.</summary>
    public bool[,] Reachable(int fromX, int fromY)
    {
        int n = World.gridSize;
        var seen = new bool[n, n];
        var open = new Queue<(int x, int y)>();
        seen[fromY, fromX] = true;
        open.Enqueue((fromX, fromY));
        while (open.Count > 0)
        {
            var (x, y) = open.Dequeue();
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= n || ny >= n || seen[ny, nx] || !world.nodeMap[ny, nx].Passable) continue;
                    seen[ny, nx] = true;
                    open.Enqueue((nx, ny));
                }
        }
        return seen;
    }
}
