using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Builds the camp when the world loads: the grid from the ground map with the farm lots held, the camp
/// center and camp fire, and the map objects, either fresh from the object map (a new game) or from the
/// cells remembered in the store.
/// </summary>
public class WorldGridGenerater : Component
{
    /// <summary>1 (or absent) until the object map has been laid out once; 0 once its objects live in the store.</summary>
    public const string firstKey = "wo_first";

    // the two buildings every camp has, at their fixed places
    const string centerAsset = "Building/Center";
    const string campFireAsset = "Building/CampFire";
    static readonly Vector3 centerPosition = new(29f, 43f, 0f);
    static readonly Vector3 campFirePosition = new(29f, 33f, 0f);

    static readonly HashSet<string> missingAssets = new(StringComparer.Ordinal);

    public Node[,] nodeMap = WorldMapData.OpenGrid();

    /// <summary>A new grid from "wld", the farm lots held, handed to the world; then the camp center and fire.</summary>
    public void Generate()
    {
        nodeMap = WorldMapData.ParseTerrain(WorldMapData.ReadText(WorldMapData.terrainMapName));
        WorldMapData.ReserveFarmLots(nodeMap);
        var world = World.instance;
        if (world == null) Log.Write("map generator: no world to hand the grid to");
        else world.nodeMap = nodeMap;
        GenerateDefaultBuilding();
    }

    /// <summary>The camp center and camp fire, made again at every load (they are never saved).</summary>
    public void GenerateDefaultBuilding()
    {
        PlaceBuilding(centerAsset, centerPosition);
        PlaceBuilding(campFireAsset, campFirePosition);
    }

    static void PlaceBuilding(string path, Vector3 position)
    {
        var building = Assets.Instantiate(path)?.GetComponent<WorldObject>();
        if (building == null)
        {
            Log.Write("map generator: no building at " + path);
            return;
        }
        building.Place(position);
    }

    /// <summary>A new game: every object of "obj" is made, placed and remembered under its zero cell.</summary>
    public void FirstGenerateNatureObject()
    {
        var ids = WorldMapData.ParseObjectMap(WorldMapData.ReadText(WorldMapData.objectMapName));
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
            {
                int id = ids[y, x];
                if (id == 0) continue;
                // remembered even when its asset is missing, so the object is not lost for good
                CreateAt(id, x, y);
                Prefs.SetInt(World.ObjectKey(x, y), id);
            }
        Prefs.SetInt(firstKey, 0);
        Prefs.Flush();
    }

    /// <summary>
    /// A continued game: the objects remembered in the store, bottom row first and left to right in each
    /// row. A remembered id that names no object is skipped with a log line.
    /// </summary>
    public List<WorldObject> LoadNatureObject()
    {
        var loaded = new List<WorldObject>();
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
            {
                var key = World.ObjectKey(x, y);
                int id = Prefs.ReadInt(key, 0);
                if (id <= 0) continue;
                if (!MapObjectTable.IsValidId(id))
                {
                    Prefs.ReportDamage(key, "map object " + id + " at " + x + "," + y + " is unknown", "nothing there");
                    continue;
                }
                var placed = CreateAt(id, x, y);
                if (placed != null) loaded.Add(placed);
            }
        return loaded;
    }

    // Makes the object of a map id with its zero cell at (x, y).
    static WorldObject? CreateAt(int id, int x, int y)
    {
        var created = CreateMapObject(id);
        if (created == null) return null;
        var size = created.objectSize;
        created.Place(new Vector3(x + size.x * 0.5f, y + size.y * 0.5f, 0f));
        created.parseID = id;
        return created;
    }

    /// <summary>A new object for an object-map id, not yet placed; null for an unknown id or a missing asset.</summary>
    public static WorldObject? CreateMapObject(int id)
    {
        var path = MapObjectTable.AssetPath(id);
        if (path == null)
        {
            Log.Write("map object id " + id + " is unknown");
            return null;
        }
        if (!Assets.HasPrefab(path))
        {
            // one line per missing asset, not one per object
            if (missingAssets.Add(path)) Log.Write("no asset at " + path);
            return null;
        }
        var obj = Assets.Instantiate(path);
        if (obj == null) return null;
        var worldObject = obj.GetComponent<WorldObject>();
        if (worldObject == null)
        {
            Log.Write("asset " + path + " is not a world object");
            GameObject.DestroyImmediate(obj);
        }
        return worldObject;
    }
}
