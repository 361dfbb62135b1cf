using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class WorkerManager
{
    public const int waterId = 9;
    public const int hoeId = 13;
    public const int fishingRodId = 14;
    public const int bucketId = 16;
    public const int silverCarpId = 30;
    public const int miniSharkId = 31;
    public const int freshwaterFishId = 32;

    // the line reaches the water 2 cells right of the spot and half a cell down; the cancel button floats above
    static readonly Vector3 fishingWaterOffset = new(2f, -0.5f, 0f);
    static readonly Vector3 fishingCancelOffset = new(0f, 2f, 0f);
    static readonly Vector3 catchStartOffset = new(2f, 0f, 0f);

    // what the river yields lands about two cells toward the bank
    static readonly Vector3 towardBank = new(-2f, 0f, 0f);

    static readonly WaitSeconds waterSwingTime = Wait.Seconds(1f);
    static readonly WaitSeconds nextCatchPause = Wait.Seconds(0.1f);

    /// <summary>A queue starts work on its first target: the worker needs the energy and the tool.</summary>
    public bool TryCollectAction(CollectRecipe recipe, Worker reservedWorker)
    {
        if (!CheckAvailability(reservedWorker, recipe.costEnergy)) return false;
        if (recipe.requireTool != null && !CheckAvailability(recipe.requireTool, true)) return false;
        if (recipe.target == null)
        {
            Log.Write("a collect order without a target");
            return false;
        }
        StartAction(reservedWorker, WorkerState.Work, CollectRoutine(reservedWorker, recipe));
        return true;
    }

    /// <summary>
    /// Takes the tool, runs to the side of the target that faces the worker, swings toward it for the work
    /// time, and on success the target drops its yield and tells its queue.
    /// </summary>
    public IEnumerator CollectRoutine(Worker worker, CollectRecipe recipe)
    {
        var target = recipe.target!;
        TakeTool(worker, recipe.requireTool);
        float dx = target.GetPosition().X - worker.Position2D.X;
        bool fromLeft = dx > 0f;
        yield return RunTo(worker, target.GetCollectPosition(fromLeft));
        worker.SwingAnimation(fromLeft ? AnimationDirection.Right : AnimationDirection.Left);
        target.CollectStart();
        yield return worker.StartRoutine(worker.ConsumeEnergyRoutine(recipe.requireTime, recipe.costEnergy));
        target.CollectSuccess();
        Finish(worker);
    }

    /// <summary>
    /// A tap on a collectable in collect mode goes to the selected worker's queue. When the tap took out the
    /// target the worker was on its way to, the worker stops and goes for the next one at once, or stands
    /// idle facing front when nothing is left.
    /// </summary>
    public void OnClickNatureObjectInCollectionMode(Collectable target)
    {
        var worker = CurrentSelectedWorker;
        if (worker == null || currentSelectedWorker >= workerCountMax) return;
        var queue = reservations[currentSelectedWorker];
        var first = queue.First;
        queue.OnClickTarget(target);
        if (first == null || ReferenceEquals(first, queue.First)) return;
        CancelAction(worker);
        if (!queue.LetsGoNext(0f)) worker.IdleAnimation(AnimationDirection.Front);
    }

    /// <summary>Fishing at a river spot: one energy a fish (more with the fishing-time research) and a rod in hand.</summary>
    public bool TryFishing(Vector3 worldPos, Worker? worker)
    {
        if (!CheckAvailability(worker, PlayerData.FishingCostPerFish(PlayerData.ResearchLv_FishingTime))) return false;
        if (!CheckAvailability(new Item(fishingRodId, 1), true)) return false;
        StartAction(worker!, WorkerState.Work, FishingRoutine(worker!, worldPos));
        return true;
    }

    /// <summary>
    /// Runs to the spot with the rod, casts, waits 30 s up to (180 − 10 × research) s for a bite, drops the
    /// catch at its feet (now and then a bonus fish), and casts again: catch after catch until the next order
    /// is refused or the player cancels.
    /// </summary>
    public IEnumerator FishingRoutine(Worker worker, Vector3 spot)
    {
        var queue = worker.Index >= 0 && worker.Index < workerCountMax ? reservations[worker.Index] : null;
        var rod = new Item(fishingRodId, 1);
        TakeTool(worker, rod);
        yield return RunTo(worker, spot);

        worker.FishingAnimation(spot + fishingWaterOffset);
        var sound = SoundManager.instance;
        sound?.PlaySpatialFx(sound.sfx_ActionFishing, worker.Transform.Position);
        queue?.SetCancelInterface(spot + fishingCancelOffset);

        int research = PlayerData.ResearchLv_FishingTime;
        int decrease = PlayerData.FishingTimeDecreaseAmount(research);
        int cost = PlayerData.FishingCostPerFish(research);
        int time = Rng.Range(30, 180 - decrease - 1);
        yield return worker.StartRoutine(worker.ConsumeEnergyRoutine(time, cost));

        var resources = ResourceLoader.instance;
        int bonus = PlayerData.RareFishBonus(PlayerData.ResearchLv_MoreFish);
        int caught = Rng.Range(0, 9999) < bonus ? silverCarpId : Rng.Range(0, 999) < bonus ? miniSharkId : freshwaterFishId;
        resources?.DropItem(new Item(caught, 1), spot + catchStartOffset, towardBank);
        if (Rng.Range(0f, 1f) < worker.BonusItemRate) resources?.DropItem(new Item(freshwaterFishId, 1), worker.Transform.Position);

        Finish(worker);
        yield return nextCatchPause;
        // the next catch replaces this routine; when it is refused, the fishing is over
        if (!TryFishing(spot, worker)) queue?.EndCancelInterface();
    }

    /// <summary>Fetching water at a river spot: the energy of the watering research, paid on arrival, and a bucket.</summary>
    public bool TryGetWater(Vector3 worldPos)
    {
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, PlayerData.WateringCost(PlayerData.ResearchLv_WateringAmount))) return false;
        if (!CheckAvailability(new Item(bucketId, 1), true)) return false;
        StartAction(worker!, WorkerState.Work, GetWaterRoutine(worker!, worldPos));
        return true;
    }

    /// <summary>
    /// Runs to the spot with the bucket, a one-second scoop (not sped up by skill), pays the energy at once and
    /// drops the water toward the bank; one time in a hundred at luck 10 a fish comes up with it.
    /// </summary>
    public IEnumerator GetWaterRoutine(Worker worker, Vector3 spot)
    {
        TakeTool(worker, new Item(bucketId, 1));
        yield return RunTo(worker, spot);

        worker.SwingAnimation(AnimationDirection.Right);
        var sound = SoundManager.instance;
        sound?.PlaySpatialFx(sound.sfx_ActionWater, worker.Transform.Position);
        yield return waterSwingTime;

        int research = PlayerData.ResearchLv_WateringAmount;
        worker.ConsumeEnergy(PlayerData.WateringCost(research));
        var resources = ResourceLoader.instance;
        int amount = PlayerData.WaterOutput(research);
        for (int i = 0; i < amount; i++) resources?.DropItem(new Item(waterId, 1), spot, towardBank);
        if (Rng.Range(0f, 10f) < worker.BonusItemRate) resources?.DropItem(new Item(freshwaterFishId, 1), worker.Transform.Position);

        Finish(worker);
    }
}
