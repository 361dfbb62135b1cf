using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class BuildingManager
{
    // Loading and saving. Every list is mirrored in the store at once; loading reads the lists back in a fixed
    // order, each record at its index, so a good save is rewritten with the same keys and values. A damaged
    // record is logged and skipped and nothing is written back while loading: the rest of the camp comes
    // back and the store keeps what it had until the player next changes that list.

    /// <summary>More records than this in one list cannot stand on the map; a larger count is damage.</summary>
    const int recordLimit = World.gridSize * World.gridSize;

    bool loading;

    /// <summary>Re-creates every saved building, after the camp level's limits and the world are in place.</summary>
    public void Load()
    {
        loading = true;
        try
        {
            LoadList(cafe, _ => PlacableObjectID.Cafe);
            LoadList(library, _ => PlacableObjectID.Library);
            LoadList(spa, _ => PlacableObjectID.Spa);
            LoadList(hammocks, _ => PlacableObjectID.Hammock);
            LoadList(farms, _ => PlacableObjectID.Farm);
            LoadList(tents, TentOf);
            LoadList(oakHouses, _ => PlacableObjectID.OakHouse);
            LoadList(campCars, _ => PlacableObjectID.CampCar);
            LoadList(statues, f => Variant(f, PlacableObjectID.StatueN, 3));
            LoadList(lights, f => Variant(f, PlacableObjectID.LightW, 2));
            LoadList(trees, f => Variant(f, PlacableObjectID.SakuraR, 2));
            LoadList(flowers, f => Variant(f, PlacableObjectID.FlowerY, 4));
        }
        finally
        {
            loading = false;
        }
        RecountFromLists();
        ShowEmptyLots();
        PlayerData.ResetReputation();
    }

    // the tent's class and colour are fields 3 and 4
    static PlacableObjectID? TentOf(int[] f)
    {
        if (f.Length < 5 || f[3] < 0 || f[3] > 1 || f[4] < 0 || f[4] > 3) return null;
        return BuildingKinds.TentId((TentClass)f[3], (TentColor)f[4]);
    }

    // a decoration's type is field 3, counted from the first id of its family
    static PlacableObjectID? Variant(int[] f, PlacableObjectID first, int variants)
    {
        if (f.Length < 4 || f[3] < 0 || f[3] >= variants) return null;
        return first + f[3];
    }

    void LoadList<T>(BuildingList<T> list, Func<int[], PlacableObjectID?> idOf) where T : BuildingObject
    {
        int count = Prefs.GetInt(list.CountKey, 0);
        if (count < 0 || count > recordLimit)
        {
            Log.Write("building count " + list.CountKey + " = " + count + " is damaged; its buildings are not loaded");
            return;
        }
        for (int i = 0; i < count; i++)
        {
            string key = list.RecordKey(i);
            if (!Prefs.HasKey(key))
            {
                Log.Write("building record " + key + " is missing; skipped");
                list.MarkLayoutDiffers();
                continue;
            }
            string data = Prefs.GetString(key, "");
            var building = LoadOne(key, data, idOf);
            if (building == null || !list.Contains(building))
            {
                list.MarkLayoutDiffers();
                if (building != null) GameObject.DestroyImmediate(building.GameObject);
            }
        }
    }

    BuildingObject? LoadOne(string key, string data, Func<int[], PlacableObjectID?> idOf)
    {
        var fields = BuildingRecord.TryParse(data);
        if (fields == null || fields.Length < 3)
        {
            Log.Write("building record " + key + " = \"" + data + "\" does not parse; skipped");
            return null;
        }
        var id = idOf(fields);
        var kind = id is { } known ? BuildingKinds.Find(known) : null;
        if (kind == null || !kind.IsBuildable)
        {
            Log.Write("building record " + key + " = \"" + data + "\" names no building; skipped");
            return null;
        }
        if (fields[0] < 0 || fields[0] > BuildingObject.buildingLevelMax)
        {
            Log.Write("building record " + key + " = \"" + data + "\" has level " + fields[0] + "; skipped");
            return null;
        }
        var zero = new NodeIndex(fields[1], fields[2]);
        if (!CanStandAt(kind, zero))
        {
            Log.Write("building record " + key + " = \"" + data + "\" lies off the map or on something; skipped");
            return null;
        }
        var building = ResourceLoader.instance?.GetObject(kind.id, Vector3.Zero)?.GetComponent<BuildingObject>();
        if (building == null)
        {
            Log.Write("no building asset for " + kind.id + "; record " + key + " skipped");
            return null;
        }
        building.PlaceWithLoadString(data);
        return building;
    }

    /// <summary>
    /// Whether a saved building may stand with that zero cell: inside the map (its far edge at 62 at most),
    /// on open ground with nothing on it; a farm stands on its held plot.
    /// </summary>
    static bool CanStandAt(BuildingKind kind, NodeIndex zero)
    {
        var size = kind.footprint;
        if (zero.x < 0 || zero.y < 0 || zero.x + size.x >= World.gridSize || zero.y + size.y >= World.gridSize) return false;
        var map = World.instance?.nodeMap;
        if (map == null) return true;
        for (int x = zero.x; x < zero.x + size.x; x++)
            for (int y = zero.y; y < zero.y + size.y; y++)
            {
                var node = map[y, x];
                if (node.nodeType != NodeType.Normal || node.refObject != null) return false;
                if (node.isReservated && kind.limit != BuildingLimit.Farm) return false;
            }
        return true;
    }

    /// <summary>The counts are what the lists hold: every building listed, finished or waiting for its worker.</summary>
    void RecountFromLists()
    {
        counts[(int)BuildingLimit.Tent] = tents.Count;
        counts[(int)BuildingLimit.OakHouse] = oakHouses.Count;
        counts[(int)BuildingLimit.CampCar] = campCars.Count;
        counts[(int)BuildingLimit.Cafe] = cafe.Count;
        counts[(int)BuildingLimit.Library] = library.Count;
        counts[(int)BuildingLimit.Hammock] = hammocks.Count;
        counts[(int)BuildingLimit.Farm] = farms.Count;
        counts[(int)BuildingLimit.Spa] = spa.Count;
    }

    /// <summary>The list a building is kept in; none for a kind the registry does not keep.</summary>
    IBuildingList? ListOf(BuildingObjectType type, BuildingObject building) => type switch
    {
        BuildingObjectType.Library => library,
        BuildingObjectType.Cafe => cafe,
        BuildingObjectType.Spa => spa,
        BuildingObjectType.Hammock => hammocks,
        BuildingObjectType.Tent => tents,
        BuildingObjectType.OakHouse => oakHouses,
        BuildingObjectType.CampCar => campCars,
        BuildingObjectType.Farm => farms,
        BuildingObjectType.Deco => DecoListOf(building),
        _ => null,
    };

    IBuildingList? DecoListOf(BuildingObject building) => building switch
    {
        B_Statue => statues,
        B_Light => lights,
        C_Tree => trees,
        C_Flower => flowers,
        _ => null,
    };

    /// <summary>
    /// Lists or re-saves a building (finished, levelled, moved, reloaded, or paid for and waiting) and tells the
    /// quests a building went up; a building still waiting for its worker is saved but not announced.
    /// </summary>
    public void RegisterBuilding(BuildingObjectType type, BuildingObject bObject)
    {
        if (type == BuildingObjectType.Deco)
        {
            RegisterDeco(bObject);
            return;
        }
        var list = ListOf(type, bObject);
        if (list == null)
        {
            Log.Write("This Building Not Handled: " + type);
            return;
        }
        list.Register(bObject, !loading);
        Saved(type, bObject);
    }

    /// <summary>The decorations' branch of <see cref="RegisterBuilding"/>, by class; any other class changes nothing.</summary>
    public void RegisterDeco(BuildingObject bo)
    {
        var list = DecoListOf(bo);
        if (list == null) return;
        list.Register(bo, !loading);
        Saved(BuildingObjectType.Deco, bo);
    }

    void Saved(BuildingObjectType type, BuildingObject building)
    {
        if (loading) return;
        Prefs.Flush();
        if (building.IsBuildEnd) QuestManager.instance?.OnBuildBuilding(type);
        if (type is BuildingObjectType.Cafe or BuildingObjectType.Library or BuildingObjectType.Spa) ShowEmptyLots();
    }

    /// <summary>Takes a building out of its list and writes the list again. The hot spring never leaves.</summary>
    public void DeregisterBuilding(BuildingObjectType type, BuildingObject bObject)
    {
        if (type == BuildingObjectType.Deco)
        {
            DeleteDeco(bObject);
            return;
        }
        if (type == BuildingObjectType.Spa || ListOf(type, bObject) is not { } list)
        {
            Log.Write("This Building Not Handled: " + type);
            return;
        }
        list.Remove(bObject);
        Prefs.Flush();
        ShowEmptyLots();
    }

    /// <summary>A decoration leaves the registry (demolished, or a harvested flower or cherry tree); a wild flower is not listed and changes nothing.</summary>
    public void DeleteDeco(BuildingObject deco)
    {
        var list = DecoListOf(deco);
        if (list == null || !list.Contains(deco)) return;
        list.Remove(deco);
        Prefs.Flush();
        PlayerData.ResetReputation();
    }

    /// <summary>Each of the three fixed lots shows its marker while nothing stands on it.</summary>
    void ShowEmptyLots()
    {
        cafeBase = LotMarker(cafeBase, "Cafe", cafePosition, cafe.Count == 0);
        libraryBase = LotMarker(libraryBase, "Library", libraryPosition, library.Count == 0);
        spaBase = LotMarker(spaBase, "Spa", spaPosition, spa.Count == 0);
    }

    static GameObject? LotMarker(GameObject? marker, string lot, Vector3 position, bool show)
    {
        if (marker is { IsDestroyed: false })
        {
            marker.SetActive(show);
            return marker;
        }
        if (!show) return null;
        // flat on the ground, but at depth y like everything on the map
        return Assets.Instantiate(BuildingLots.PathOf(lot), new Vector3(position.X, position.Y, position.Y));
    }

    /// <summary>Hides the marker of a lot whose building is going up.</summary>
    public void HideLot(BuildingObjectType type)
    {
        var marker = type switch
        {
            BuildingObjectType.Cafe => cafeBase,
            BuildingObjectType.Library => libraryBase,
            BuildingObjectType.Spa => spaBase,
            _ => null,
        };
        if (marker is { IsDestroyed: false }) marker.SetActive(false);
    }
}
