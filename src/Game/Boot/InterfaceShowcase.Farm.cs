/*
 * Readies a farm for viewing: ShowFarm takes the registry's first farm or has PutFarm stand one,
 * adds seed, water and a hoe, then ripens or sows it and moves the camera there.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public sealed partial class InterfaceShowcase
{
    /// <summary>A farm on the first lot, the boss sent to sow it (or the crop ripe at once), the camera over it.</summary>
    static void ShowFarm(int level, bool ripe, CropType crop = CropType.Carrot)
    {
        var registry = BuildingManager.instance;
        var workers = WorkerManager.instance;
        if (registry == null || workers == null || workers.WorkerCount == 0) return;
        // A farm already standing is shown as it is; the level counts only when a new one is put
        // down.
        var farm = registry.farms.items.Count > 0 ? registry.farms.items[0] : PutFarm(registry, level);
        if (farm == null) return;
        var boss = workers.Ceo;
        boss.RegenEnergy(boss.MaxEnergy);
        PlayerData.AddItem(new Item(B_Farm.CropTypeToSeedID(crop), 1));
        PlayerData.AddItem(new Item(WorkerManager.waterId, 24));
        PlayerData.AddItem(new Item(WorkerManager.hoeId, 1));
        // Without ripe, a farm that already holds a crop is not sown again.
        if (ripe) farm.RipenNow(crop);
        else if (farm.IsCropEmpty) farm.TryStartFarming(new Item(B_Farm.CropTypeToSeedID(crop), 1));
        var at = farm.Transform.Position;
        CameraControl.instance?.SetPosition(new Vector3(at.X, at.Y, -10f));
    }

    static B_Farm? PutFarm(BuildingManager registry, int level)
    {
        var lot = registry.FarmPosition();
        var farm = ResourceLoader.instance?.GetObject(PlacableObjectID.Farm, Vector3.Zero)?.GetComponent<B_Farm>();
        if (farm == null) return null;
        // Half the size comes off the lot's point to get the corner cell: 10 with size 4 gives 8.
        int zx = (int)(lot.X - farm.ObjectSize.x * 0.5f), zy = (int)(lot.Y - farm.ObjectSize.y * 0.5f);
        // Level, x, y: "10,8,8" for level 10 there.
        farm.PlaceWithLoadString(level + "," + zx + "," + zy);
        registry.BuildCountUp(farm.buildingType);
        return farm;
    }
}
