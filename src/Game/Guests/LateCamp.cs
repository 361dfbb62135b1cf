using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A development aid: the camp as it stands late in the game, for screenshots and for measuring frames.
/// Every building the limits allow at camp level 20 (at the top building level) stands near the camp fire
/// or on its lot, a few decorations between, the looks unlocked, six workers, and thirty guests in the homes,
/// already in the camp rather than at the entry; the homes left over wait to be swept. What it builds is
/// written to the save like any building, so use it on a save of its own.
/// </summary>
public static class LateCamp
{
    public const int campLevel = 20;

    /// <summary>Guests it brings in at most.</summary>
    public const int guestTarget = 30;

    static readonly (PlacableObjectID id, int count)[] decorations =
        [(PlacableObjectID.StatueN, 1), (PlacableObjectID.LightW, 3), (PlacableObjectID.LightB, 2), (PlacableObjectID.FlowerY, 3), (PlacableObjectID.FlowerR, 3)];

    static readonly int[] workerLooks = [1, 5, 13, 7, 10];
    static readonly string[] workerNames = ["까망이", "삼색이", "호랭이", "치즈", "고등어"];

    /// <summary>Fills the running camp. Safe to call once the start sequence has run.</summary>
    public static void Fill()
    {
        var buildings = BuildingManager.instance;
        var world = World.instance;
        if (buildings == null || world == null) return;
        for (int level = PlayerData.Level + 1; level <= campLevel; level++) PlayerData.UnLock(level, false);
        for (int look = 1; look < campLevel; look++)
            if (PlayerData.currentCollectState[look] == CollectType.Lock) PlayerData.currentCollectState[look] = CollectType.Unlock;

        PlaceOnLot(PlacableObjectID.Spa, buildings.SpaCountMax);
        PlaceOnLot(PlacableObjectID.Cafe, buildings.CafeCountMax);
        PlaceOnLot(PlacableObjectID.Library, buildings.LibraryCountMax);
        var fire = B_CampFire.uniqueInstance is { IsDestroyed: false } f ? f.Transform.Position : CampPlaces.campFirePosition;
        int tents = buildings.TentCountMax - buildings.TentCount;
        for (int i = 0; i < tents; i++) PlaceNear(TentOf(i), fire);
        for (int i = buildings.OakCount; i < buildings.OakCountMax; i++) PlaceNear(PlacableObjectID.OakHouse, fire);
        for (int i = buildings.CarCount; i < buildings.CarCountMax; i++) PlaceNear(PlacableObjectID.CampCar, fire);
        for (int i = buildings.HammockCount; i < buildings.HammockCountMax; i++) PlaceNear(PlacableObjectID.Hammock, fire);
        foreach (var (id, count) in decorations)
            for (int i = 0; i < count; i++) PlaceNear(id, fire);
        PlayerData.ResetReputation();

        B_CampFire.uniqueInstance?.AddTime(600);
        AddWorkers();
        BringGuests();
    }

    // small and big tents in every cloth, big ones first
    static PlacableObjectID TentOf(int i) => (PlacableObjectID)((int)PlacableObjectID.TentBN - 4 * (i % 2) + i / 2 % 4);

    static void PlaceOnLot(PlacableObjectID id, int max)
    {
        if (max <= 0 || BuildingKinds.Find(id) is not { } kind) return;
        var registry = BuildingManager.instance!;
        if (registry.GetBuildingCount(kind.type ?? 0) > 0) return;
        var lot = id switch
        {
            PlacableObjectID.Spa => BuildingManager.spaPosition,
            PlacableObjectID.Cafe => BuildingManager.cafePosition,
            _ => BuildingManager.libraryPosition,
        };
        var zero = new NodeIndex((int)(lot.X - kind.footprint.x * 0.5f), (int)(lot.Y - kind.footprint.y * 0.5f));
        ClearFootprint(zero, kind.footprint);
        Stand(id, zero);
    }

    /// <summary>The first free place, on a widening ring of cells about a point, for the kind's footprint with its free edge.</summary>
    static void PlaceNear(PlacableObjectID id, Vector3 centre)
    {
        if (BuildingKinds.Find(id) is not { } kind) return;
        var world = World.instance!;
        int cx = (int)centre.X, cy = (int)centre.Y;
        for (int r = 6; r < 30; r++)
            for (int dy = -r; dy <= r; dy++)
                for (int dx = -r; dx <= r; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) != r) continue;
                    var zero = new NodeIndex(cx + dx - kind.footprint.x / 2, cy + dy - kind.footprint.y / 2);
                    if (InFireYard(zero, kind.footprint) || !world.CanPlacableWithoutBlock(zero, kind.footprint)) continue;
                    Stand(id, zero);
                    return;
                }
        Log.Write("late camp: no room for " + id);
    }

    // the open ground from the fire up to the camp center's door stays free for the guests' evening
    static bool InFireYard(NodeIndex zero, ObjectSize size) =>
        zero.x < fireYardMax.x && zero.x + size.x > fireYardMin.x && zero.y < fireYardMax.y && zero.y + size.y > fireYardMin.y;

    static readonly NodeIndex fireYardMin = new(24, 28), fireYardMax = new(35, 41);

    static void Stand(PlacableObjectID id, NodeIndex zero)
    {
        var building = ResourceLoader.instance?.GetObject(id, Vector3.Zero)?.GetComponent<BuildingObject>();
        if (building == null) return;
        var fields = building.GetSaveString().Split(',');
        fields[0] = BuildingObject.buildingLevelMax.ToString(System.Globalization.CultureInfo.InvariantCulture);
        fields[1] = zero.x.ToString(System.Globalization.CultureInfo.InvariantCulture);
        fields[2] = zero.y.ToString(System.Globalization.CultureInfo.InvariantCulture);
        building.PlaceWithLoadString(string.Join(",", fields));
        BuildingManager.instance?.BuildCountUp(building.buildingType);
    }

    // the fixed lots may still carry the map's trees and weeds; they go, as the lot's own building would clear them
    static void ClearFootprint(NodeIndex zero, ObjectSize size)
    {
        var world = World.instance!;
        for (int y = zero.y; y < zero.y + size.y; y++)
            for (int x = zero.x; x < zero.x + size.x; x++)
            {
                if (x < 0 || y < 0 || x >= World.gridSize || y >= World.gridSize) continue;
                if (world.nodeMap[y, x].refObject is NatureObject nature && !nature.IsDestroyed)
                {
                    nature.DeregisterToWorld();
                    GameObject.Destroy(nature.GameObject);
                }
            }
    }

    static void AddWorkers()
    {
        var workers = WorkerManager.instance;
        var resources = ResourceLoader.instance;
        if (workers == null || resources == null) return;
        for (int i = 0; i < workerLooks.Length && workers.WorkerCount < WorkerManager.workerCountMax; i++)
        {
            var worker = resources.LoadWorkerObject();
            worker.SetLookID(workerLooks[i]);
            worker.SetName(workerNames[i]);
            workers.Recruit(worker, false);
        }
        UIManager.instance?.RefreshAllWorkerUI();
    }

    /// <summary>Families into the homes, oak houses first as always, each member already at its home's door.</summary>
    static void BringGuests()
    {
        var guests = GuestManager.instance;
        if (guests == null) return;
        while (guests.guestList.Count < guestTarget)
        {
            int before = guests.familyList.Count;
            guests.TryEnterGuest();
            if (guests.familyList.Count == before) break;
            var family = guests.familyList[^1];
            foreach (var guest in family.members)
            {
                var door = family.home!.GetEnterPosition();
                guest.SetPosition(door + new Vector3(Rng.Range(-0.6f, 0.6f), Rng.Range(-0.6f, 0f), 0f));
                // the walk from the entry started with the day routine; begin the day from the door instead
                guest.OnMorning();
            }
        }
        // the homes left over have just been given back and wait for their sweep, so the camp keeps its thirty
        var registry = BuildingManager.instance;
        while (registry?.GetEmptyAccommodation() is { } free)
        {
            free.RegisterGuests(new Family());
            free.DeregisterGuests();
        }
    }
}
