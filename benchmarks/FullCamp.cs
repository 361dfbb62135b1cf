using System.Numerics;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// A save of the fullest camp the game allows: camp level 20, every limit filled (tents, log houses, camping
/// cars, hammocks, both farms, the cafe, library and hot spring on their lots), a field of decorations, and
/// six workers, on the shipped map with its objects. Made by playing the real scene headless and letting the
/// registry write its own records.
/// </summary>
public static class FullCamp
{
    const float frame = 1f / 60f;

    public const int statues = 6, lamps = 8, trees = 10, flowers = 12;

    public static MemoryStore Make()
    {
        Log.ToConsole = false;
        var store = new MemoryStore();
        store.SetInt("tutoend", 1);
        store.SetInt("cp_lv", 20);
        store.SetInt("iv_first", 0);
        store.SetString(UpdateListPanel.versionKey, App.Version);
        Prefs.Use(store);
        Rng.Seed(3);
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Assets.Clear();
        GameBoot.Register();
        SceneLoader.LoadNow(GameBoot.GameScene);
        Scene.Current.Step(frame);

        var registry = BuildingManager.instance!;
        Fill(PlacableObjectID.TentSN, registry.TentCountMax, i => i % 2 == 0 ? PlacableObjectID.TentBN + i % 4 : PlacableObjectID.TentSN + i % 4);
        Fill(PlacableObjectID.OakHouse, registry.OakCountMax);
        Fill(PlacableObjectID.CampCar, registry.CarCountMax);
        Fill(PlacableObjectID.Hammock, registry.HammockCountMax);
        Fill(PlacableObjectID.StatueN, statues, i => PlacableObjectID.StatueN + i % 3);
        Fill(PlacableObjectID.LightW, lamps, i => PlacableObjectID.LightW + i % 2);
        Fill(PlacableObjectID.SakuraR, trees, i => PlacableObjectID.SakuraR + i % 2);
        Fill(PlacableObjectID.FlowerY, flowers, i => PlacableObjectID.FlowerY + i % 4);
        OnLot(PlacableObjectID.Cafe, BuildingManager.cafePosition);
        OnLot(PlacableObjectID.Library, BuildingManager.libraryPosition);
        OnLot(PlacableObjectID.Spa, BuildingManager.spaPosition);
        for (int i = 0; i < registry.FarmCountMax; i++) OnLot(PlacableObjectID.Farm, registry.FarmPosition());

        var workers = WorkerManager.instance!;
        for (int i = workers.workerList.Count; i < WorkerManager.workerCountMax; i++)
        {
            var cat = ResourceLoader.instance!.LoadWorkerObject();
            cat.SetLookID(i + 1);
            cat.LoadFromString("고양이" + i + ",5,0,40,10,10,10,10,80");
            workers.Recruit(cat, true);
        }
        App.NotifyQuitting();
        return store;
    }

    static void Fill(PlacableObjectID first, int count, Func<int, PlacableObjectID>? idOf = null)
    {
        for (int i = 0; i < count; i++)
        {
            var id = idOf?.Invoke(i) ?? first;
            var size = BuildingKinds.Get(id).footprint;
            var zero = FreeZero(size);
            if (zero == null) return;
            Stand(id, zero.Value, BuildingKinds.Get(id).type == BuildingObjectType.Deco ? 1 : 5 + i % 6);
        }
    }

    static void OnLot(PlacableObjectID id, Vector3 lot)
    {
        var size = BuildingKinds.Get(id).footprint;
        var zero = new NodeIndex((int)(lot.X - size.x * 0.5f + 0.5f), (int)(lot.Y - size.y * 0.5f + 0.5f));
        Stand(id, zero, 10);
    }

    static void Stand(PlacableObjectID id, NodeIndex zero, int level)
    {
        var building = ResourceLoader.instance!.GetObject(id, Vector3.Zero)!.GetComponent<BuildingObject>()!;
        var extra = string.Join(",", building.GetSaveString().Split(',').Skip(3));
        var record = level + "," + zero.x + "," + zero.y + (extra.Length > 0 ? "," + extra : "");
        building.PlaceWithLoadString(record);
        BuildingManager.instance!.BuildCountUp(building.buildingType);
    }

    // the first free place with its free ring, scanning the camp's middle rows first
    static NodeIndex? FreeZero(ObjectSize size)
    {
        var world = World.instance!;
        for (int y = 4; y < 60; y++)
            for (int x = 4; x < 60; x++)
                if (world.CanPlacableWithoutBlock(new NodeIndex(x, y), size)) return new NodeIndex(x, y);
        return null;
    }

    /// <summary>Copies a store into the SQLite save of a data folder, as the desktop game reads it.</summary>
    public static void WriteTo(MemoryStore store, string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, "save.db");
        using var file = SqliteStore.Open(path);
        foreach (var key in store.Keys)
        {
            var text = store.GetString(key, "\u0000");
            if (text != "\u0000") file.SetString(key, text);
            else file.SetInt(key, store.GetInt(key));
        }
        file.Flush();
    }
}
