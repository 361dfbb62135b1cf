using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A fenced vegetable patch on one of the two held plots. The player picks a seed, a cat sows every plot, the
/// crop grows through timed cycles asking for water in between, and a cat harvests it. Levelling adds plots,
/// shortens the cycles and at the top level spares one watering; a level gained while a crop grows counts from
/// the next planting. What grows is kept under the farm's own keys, so it grows on after a restart.
/// </summary>
public partial class B_Farm : BuildingObject
{
    const int lumberId = 1;
    public const int noticeFarmInUse = 7;

    public const int firstSeedId = 41;
    public const int lastSeedId = 50;

    /// <summary>Timer steps in one growth cycle.</summary>
    public const int eachGrowProgress = 5;

    // a worker stands just right of the plot it works on
    static readonly Vector3 cropWorkOffset = new(0.7f, 0f, 0f);

    public readonly FarmCrop?[] crops = new FarmCrop?[FarmLayouts.maxPlots];
    public readonly Vector3[] cropPos = new Vector3[FarmLayouts.maxPlots];
    public int activeCropCount = 4;
    public bool isCropEmpty = true;
    public CropType currentCropType;
    public int randomFlowerIndex;
    public UI_EventBubble? refBubble;
    public bool needWater;

    protected override void Awake()
    {
        base.Awake();
        var found = new List<FarmCrop>();
        CollectCrops(Transform, found);
        for (int i = 0; i < crops.Length && i < found.Count; i++) crops[i] = found[i];
        ResetCropPosition();
    }

    static void CollectCrops(Transform t, List<FarmCrop> into)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.GetComponent<FarmCrop>() is { } crop) into.Add(crop);
            else CollectCrops(child, into);
        }
    }

    // ---- plots ----

    /// <summary>Plots in use: one energy each for every order, so this is also an order's energy.</summary>
    public int CropCount => activeCropCount;

    public int ActionCost => activeCropCount;

    public CropType CurrentCropType => currentCropType;

    public bool IsCropEmpty => isCropEmpty;

    /// <summary>True while the crop waits for water.</summary>
    public bool NeedWater => needWater;

    /// <summary>The plot count of the level, laid out; the plots beyond it are hidden.</summary>
    public void ResetCropPosition()
    {
        activeCropCount = FarmLayouts.PlotCount(level);
        var layout = FarmLayouts.Layout(activeCropCount);
        for (int i = 0; i < crops.Length; i++)
        {
            bool active = i < activeCropCount;
            cropPos[i] = active ? layout[i] : Vector3.Zero;
            var crop = crops[i];
            if (crop == null) continue;
            if (active) crop.Transform.LocalPosition = cropPos[i];
            crop.GameObject.SetActive(active);
        }
    }

    /// <summary>Where a worker stands to work plot <paramref name="index"/>.</summary>
    public Vector3 CropInteractionPosition(int index)
    {
        var p = Transform.Position + cropPos[Math.Clamp(index, 0, cropPos.Length - 1)] + cropWorkOffset;
        return new Vector3(p.X, p.Y, 0f);
    }

    // ---- positions ----

    protected override Vector3? FixedLot() => BuildingManager.instance?.FarmPosition() ?? new Vector3(17.5f, 13.5f, 0f);

    /// <summary>Beside the fence, level with the middle of the field.</summary>
    public override Vector3 GetInteractionPosition(bool isLeftSide) =>
        new(centerPosition.X + (isLeftSide ? -7f : 7f), centerPosition.Y - 0.5f, 0f);

    /// <summary>The gate in the back fence.</summary>
    public override Vector3 GetEnterPosition() =>
        new(centerPosition.X, centerPosition.Y + objectSize.y / 2 + 1f, 0f);

    // ---- the ring and the seed ----

    /// <summary>Only an empty farm opens its buttons: sow, and below the top level, level up.</summary>
    public override bool ShowInterface()
    {
        if (!isCropEmpty) return false;
        var ring = OpenRing();
        if (ring == null) return false;
        bool canLevel = level < buildingLevelMax;
        ring.SetButtonCount(canLevel ? 2 : 1);
        ring.SetFunction(0, OnClickFarming, ResourceLoader.LoadActionIcon(ActionIconType.Farm));
        if (canLevel) ring.SetFunction(1, TryLevelUp, ResourceLoader.LoadActionIcon(ActionIconType.LevelUp));
        ring.SetLevel(level);
        ring.Show(Transform.Position);
        return true;
    }

    /// <summary>The sow button: the seed page of the item chooser.</summary>
    public void OnClickFarming()
    {
        World.instance?.CancelSelect();
        UIManager.instance?.ShowItemSelect(TryStartFarming, ItemType.Seed);
    }

    /// <summary>
    /// Plants the seed: the selected worker goes to sow every plot. Refused while something grows (notice 7),
    /// or when the worker cannot go (its notice); nothing changes then.
    /// </summary>
    public bool TryStartFarming(Item seed)
    {
        if (!isCropEmpty)
        {
            UIManager.instance?.Notice(noticeFarmInUse, "");
            return false;
        }
        if (seed.ID < firstSeedId || seed.ID > lastSeedId)
        {
            Log.Write("farm: item " + seed.ID + " is not a seed");
            return false;
        }
        var previous = currentCropType;
        currentCropType = SeedIdToCropType(seed.ID);
        var workers = WorkerManager.instance;
        if (workers == null || !workers.TryFarmingAction(this, FarmingActionType.Seed))
        {
            currentCropType = previous;
            return false;
        }
        if (currentCropType == CropType.Flower) randomFlowerIndex = Rng.Range(0, 2);
        isCropEmpty = false;
        Prefs.SetInt(Key(FarmSaveKeys.empty), 0);
        Prefs.SetInt(Key(FarmSaveKeys.cropType), (int)currentCropType);
        Prefs.SetInt(Key(FarmSaveKeys.flowerIndex), randomFlowerIndex);
        Prefs.Flush();
        WatchOrder(workers, FarmingActionType.Seed);
        return true;
    }

    // ---- the per-plot calls of the worker's farm work ----

    public void OnSeedingCrop(int index)
    {
        if (CropAt(index) is { } crop) crop.SetNewCrop(currentCropType, randomFlowerIndex);
    }

    public void OnWateringCrop(int index) { }

    /// <summary>The plot's crop comes up, and a moment later one harvested item drops where it grew.</summary>
    public void OnHarvestingCrop(int index)
    {
        if (CropAt(index) is not { } crop) return;
        crop.Harvest();
        var at = crop.Transform.Position;
        StartRoutine(DelayDrop(CropTypeToOutputID(currentCropType), 1, new Vector3(at.X, at.Y, 0f)));
    }

    FarmCrop? CropAt(int index)
    {
        if (index < 0 || index >= crops.Length || crops[index] == null)
        {
            Log.Write("farm: no plot " + index);
            return null;
        }
        return crops[index];
    }

    static readonly WaitSeconds dropDelay = Wait.Seconds(0.4f);

    public System.Collections.IEnumerator DelayDrop(int itemId, int dropAmount, Vector3 worldPos)
    {
        yield return dropDelay;
        ResourceLoader.instance?.DropItem(new Item(itemId, dropAmount), worldPos);
    }

    // ---- the crop table ----

    /// <summary>What a plot of the crop yields: type + 51, a flower its colour (33 to 35), the mystic flower 36.</summary>
    public int CropTypeToOutputID(CropType type) => type switch
    {
        CropType.Flower => 33 + Math.Clamp(randomFlowerIndex, 0, 2),
        CropType.FlowerS => 36,
        _ => (int)type + 51,
    };

    public static int CropTypeToSeedID(CropType type) => (int)type + firstSeedId;

    public static CropType SeedIdToCropType(int seedId) => (CropType)(seedId - firstSeedId);

    // ---- levels ----

    /// <summary>Four times the small tent's pine cones, or lumber: one for every 250.</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = NumericDB.GetCost_Farm(level);
        return new LevelUpOffer(price, true, new Item(lumberId, price / 250));
    }

    /// <summary>An empty farm lays out its new plots at once; a growing crop keeps its plots until the harvest.</summary>
    public override void OnLevelUp()
    {
        if (isCropEmpty) ResetCropPosition();
        base.OnLevelUp();
    }

    /// <summary>Faster crops at even levels, one watering fewer at 9, more plots at the other odd levels.</summary>
    public override string LevelUpExplainText()
    {
        int line = level % 2 == 0 ? 4 : level == 9 ? 6 : 3;
        return "<color>Lv " + (level + 1).ToString(CultureInfo.InvariantCulture) + "</color>로 승급\n\n" + TextManager.buildingLvUpString[line];
    }

    string Key(string family) => family + zeroNodeIndex.x.ToString(CultureInfo.InvariantCulture);
}
