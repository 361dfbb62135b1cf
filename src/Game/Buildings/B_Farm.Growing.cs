using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class B_Farm
{
    const int waterIconItem = 9;
    // the bottle fills the bubble as the other icons do; any bigger and it spills over the rim
    const float waterIconScale = 1f;

    Routine? growing;
    Routine? orderWatch;
    UI_ActionInfo? growGauge;
    bool growingStarted;

    /// <summary>The cycle the crop is in, from 0; also what "farm_cy" holds.</summary>
    public int CurrentCycle { get; private set; }

    /// <summary>True while a crop grows (between sowing and harvest).</summary>
    public bool IsGrowing => growing is { IsRunning: true };

    /// <summary>The sowing is done: the crop starts its first cycle.</summary>
    public void StartGrowing()
    {
        if (isCropEmpty)
        {
            Log.Write("farm: told to grow with nothing sown");
            return;
        }
        growingStarted = true;
        StopRoutine(growing);
        growing = StartRoutine(GrowingRoutine());
    }

    /// <summary>
    /// The cycles of a planting, each five steps of 10 − level / 2 seconds under a gauge; between cycles the
    /// crop asks for water and waits for it, and after the last every plot is ripe and asks to be harvested.
    /// The level's figures are read once, so a level gained meanwhile counts from the next planting.
    /// </summary>
    IEnumerator GrowingRoutine()
    {
        int progressTime = FarmLayouts.StepSeconds(level);
        int needCycle = FarmLayouts.CycleCount(level);
        int cycle = Prefs.GetInt(Key(FarmSaveKeys.cycle), 0);
        var step = Wait.Seconds(progressTime);
        while (cycle < needCycle)
        {
            CurrentCycle = cycle;
            Prefs.SetInt(Key(FarmSaveKeys.cycle), cycle);
            Prefs.Flush();
            DestroyGauge();
            growGauge = TextEmitter.instance?.EmitGauge(Transform.Position, progressTime * eachGrowProgress, 0f);
            for (int i = 0; i < eachGrowProgress; i++) yield return step;
            DestroyGauge();

            if (cycle + 1 >= needCycle)
            {
                ShowHarvestBubble();
                for (int i = 0; i < activeCropCount; i++) crops[i]?.SetHarvestable();
                yield break;
            }
            needWater = true;
            ShowWaterBubble();
            while (needWater) yield return null;
            cycle++;
        }
    }

    void DestroyGauge()
    {
        if (growGauge != null && !growGauge.IsDestroyed) GameObject.Destroy(growGauge.GameObject);
        growGauge = null;
    }

    // ---- the bubbles ----

    void ShowWaterBubble()
    {
        HideBubble();
        refBubble = ResourceLoader.instance?.GetEventBubble(Transform.Position);
        if (refBubble == null) return;
        refBubble.Init(TryWatering, ResourceLoader.LoadItemSprite(waterIconItem));
        refBubble.SetSpriteScale(waterIconScale);
    }

    void ShowHarvestBubble()
    {
        HideBubble();
        refBubble = ResourceLoader.instance?.GetEventBubble(Transform.Position);
        refBubble?.Init(TryHarvesting, ResourceLoader.LoadActionIcon(ActionIconType.Farm));
    }

    void HideBubble()
    {
        if (refBubble != null && !refBubble.IsDestroyed && !refBubble.preventDouble) refBubble.ForceHideAndDestroy();
        refBubble = null;
    }

    /// <summary>The water bubble's tap: the selected worker brings water; refused, the bubble comes back.</summary>
    public void TryWatering()
    {
        refBubble = null;
        var workers = WorkerManager.instance;
        if (workers == null || !workers.TryFarmingAction(this, FarmingActionType.Water))
        {
            ShowWaterBubble();
            return;
        }
        WatchOrder(workers, FarmingActionType.Water);
    }

    /// <summary>The harvest bubble's tap: the selected worker brings the hoe; refused, the bubble comes back.</summary>
    public void TryHarvesting()
    {
        refBubble = null;
        var workers = WorkerManager.instance;
        if (workers == null || !workers.TryFarmingAction(this, FarmingActionType.Harvest))
        {
            ShowHarvestBubble();
            return;
        }
        WatchOrder(workers, FarmingActionType.Harvest);
    }

    // An order broken off (the worker fired, or sent elsewhere) must not leave the crop stuck with nothing to tap:
    // the water or harvest bubble comes back, and a sowing cut short grows with what it spent.
    void WatchOrder(WorkerManager workers, FarmingActionType action)
    {
        StopRoutine(orderWatch);
        if (action == FarmingActionType.Seed) growingStarted = false;
        orderWatch = StartRoutine(WatchOrderRoutine(workers.FarmingRoutineOf(), action));
    }

    IEnumerator WatchOrderRoutine(Routine? order, FarmingActionType action)
    {
        if (order != null) yield return order;
        orderWatch = null;
        if (isCropEmpty) yield break;
        switch (action)
        {
            case FarmingActionType.Seed when !growingStarted:
                Log.Write("farm: the sowing was broken off; the crop grows on what was sown");
                for (int i = 0; i < activeCropCount; i++) OnSeedingCrop(i);
                StartGrowing();
                break;
            case FarmingActionType.Water when needWater:
                ShowWaterBubble();
                break;
            case FarmingActionType.Harvest when !IsGrowing:
                ShowHarvestBubble();
                break;
        }
    }

    /// <summary>The watering is done: the next cycle begins.</summary>
    public void WateringEnd() => needWater = false;

    /// <summary>
    /// The harvest is in: the farm is empty again and lays out the plots of its level (a level gained while the
    /// crop grew shows now).
    /// </summary>
    public void HarvestingEnd()
    {
        isCropEmpty = true;
        needWater = false;
        CurrentCycle = 0;
        StopRoutine(growing);
        growing = null;
        HideBubble();
        DestroyGauge();
        for (int i = 0; i < crops.Length; i++) crops[i]?.Clear();
        ResetCropPosition();
        Prefs.SetInt(Key(FarmSaveKeys.empty), 1);
        Prefs.SetInt(Key(FarmSaveKeys.cycle), 0);
        Prefs.Flush();
    }

    // ---- reload ----

    /// <summary>
    /// The registry's record, then the crop from the farm's own keys: the young crop on every plot, growing again
    /// from the start of the saved cycle. A crop state that cannot be read leaves the farm empty, with a log line.
    /// </summary>
    public override void PlaceWithLoadString(string data)
    {
        base.PlaceWithLoadString(data);
        ResetCropPosition();
        if (!isBuildEnd) return;
        if (Prefs.GetInt(Key(FarmSaveKeys.empty), 1) != 0) return;
        if (!ReadCrop(out var type, out int flower, out int cycle))
        {
            Prefs.SetInt(Key(FarmSaveKeys.empty), 1);
            Prefs.SetInt(Key(FarmSaveKeys.cycle), 0);
            return;
        }
        isCropEmpty = false;
        currentCropType = type;
        randomFlowerIndex = flower;
        Prefs.SetInt(Key(FarmSaveKeys.cycle), cycle);
        for (int i = 0; i < activeCropCount; i++) OnSeedingCrop(i);
        StartGrowing();
    }

    // The saved crop, checked: a known crop, a flower colour for a flower, a cycle the farm can have.
    bool ReadCrop(out CropType type, out int flower, out int cycle)
    {
        int rawType = Prefs.GetInt(Key(FarmSaveKeys.cropType), -1);
        flower = Prefs.GetInt(Key(FarmSaveKeys.flowerIndex), 0);
        cycle = Prefs.GetInt(Key(FarmSaveKeys.cycle), 0);
        type = (CropType)rawType;
        string where = " (farm at " + zeroNodeIndex.x.ToString(CultureInfo.InvariantCulture) + ")";
        if (!Enum.IsDefined(type))
        {
            Log.Write("farm: saved crop " + rawType + " is no crop; the farm comes back empty" + where);
            return false;
        }
        if (cycle < 0 || cycle >= FarmLayouts.CycleCount(1))
        {
            Log.Write("farm: saved growth cycle " + cycle + " is beyond the last; the farm comes back empty" + where);
            return false;
        }
        if (type == CropType.Flower && (flower < 0 || flower > 2))
        {
            Log.Write("farm: saved flower " + flower + " is no flower; the farm comes back empty" + where);
            return false;
        }
        // a farm raised to the top level while its crop was in the third cycle: that is now its last one
        int last = FarmLayouts.CycleCount(level) - 1;
        if (cycle > last)
        {
            Log.Write("farm: growth cycle " + cycle + " is past this level's last; it grows the last one" + where);
            cycle = last;
        }
        return true;
    }

    /// <summary>For looking at the farm while developing: every plot ripe with the crop at once, the harvest bubble up. Not saved.</summary>
    internal void RipenNow(CropType crop)
    {
        StopRoutine(growing);
        growing = null;
        DestroyGauge();
        needWater = false;
        isCropEmpty = false;
        currentCropType = crop;
        if (crop == CropType.Flower) randomFlowerIndex = Rng.Range(0, 2);
        for (int i = 0; i < activeCropCount; i++)
        {
            OnSeedingCrop(i);
            crops[i]?.SetHarvestable();
        }
        ShowHarvestBubble();
    }

    protected override void OnDestroy()
    {
        DestroyGauge();
        HideBubble();
        base.OnDestroy();
    }
}
