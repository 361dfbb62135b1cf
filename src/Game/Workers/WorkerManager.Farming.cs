using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class WorkerManager
{
    /// <summary>
    /// Sends the selected worker to sow, water or harvest every plot of the farm: one energy a plot, so the farm's
    /// whole cost must be there; harvesting needs a hoe, watering a bottle of water a plot; sowing takes the seed
    /// the farm was given.
    /// </summary>
    public bool TryFarmingAction(B_Farm farm, FarmingActionType actionType)
    {
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, farm.ActionCost)) return false;
        if (actionType == FarmingActionType.Harvest && !CheckAvailability(new Item(hoeId, 1), true)) return false;
        if (actionType == FarmingActionType.Water && !CheckAvailability(new Item(waterId, farm.ActionCost), false)) return false;
        StartAction(worker!, WorkerState.Work, FarmingRoutine(worker!, farm, actionType));
        return true;
    }

    /// <summary>The farm work now under way by the selected worker, or none: the farm watches it to ask again if it is broken off.</summary>
    public Routine? FarmingRoutineOf()
    {
        var worker = CurrentSelectedWorker;
        if (worker == null || worker.Index < 0 || worker.Index >= workerCountMax) return null;
        return actionRoutines[worker.Index];
    }

    /// <summary>
    /// Takes what the work needs as the worker sets off (the seed, the water shown in the paw, or the lent hoe),
    /// runs to the farm's gate, works plot after plot, then back to the gate. An order for a farm that is gone or
    /// is being moved by the time the worker gets there is dropped.
    /// </summary>
    public IEnumerator FarmingRoutine(Worker worker, B_Farm farm, FarmingActionType actionType)
    {
        switch (actionType)
        {
            case FarmingActionType.Seed:
                if (!PlayerData.ConsumeItem(new Item(B_Farm.CropTypeToSeedID(farm.CurrentCropType), 1)))
                    Log.Write("farm: the seed of " + farm.CurrentCropType + " was not in the inventory");
                break;
            case FarmingActionType.Water:
                var water = new Item(waterId, farm.ActionCost);
                if (!PlayerData.ConsumeItem(water)) Log.Write("farm: the water was not in the inventory");
                worker.GiveTool_NoBorrow(new Item(waterId, 1));
                break;
            case FarmingActionType.Harvest:
                TakeTool(worker, new Item(hoeId, 1));
                break;
        }
        var entrance = farm.GetEnterPosition();
        yield return RunTo(worker, entrance);
        if (!FarmStillThere(farm, actionType)) { Finish(worker); yield break; }

        yield return worker.StartRoutine(worker.FarmingRoutine(farm, actionType));
        if (!FarmStillThere(farm, actionType)) { Finish(worker); yield break; }

        if (actionType == FarmingActionType.Seed) farm.StartGrowing();
        var tool = worker.RecallTool();
        if (tool != null) PlayerData.ReturnBorrow(tool);
        yield return RunTo(worker, entrance);
        Finish(worker);
    }

    static bool FarmStillThere(B_Farm farm, FarmingActionType actionType)
    {
        if (!farm.IsDestroyed && farm.IsStanding) return true;
        Log.Write("farm: " + actionType + " order dropped, the farm is gone or being moved");
        return false;
    }
}
