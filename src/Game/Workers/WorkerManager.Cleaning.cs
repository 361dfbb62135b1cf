using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class WorkerManager
{
    /// <summary>Seconds of sweeping a home takes, before the worker's skill.</summary>
    public const float cleaningSeconds = 3f;

    /// <summary>Sends the selected worker to sweep a home its family has left: the home's cleaning energy, no tool.</summary>
    public bool TryCleaning(AccommodationBuilding target)
    {
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, target.CleaningCost)) return false;
        StartAction(worker!, WorkerState.Work, CleaningRoutine(worker!, target));
        return true;
    }

    /// <summary>The sweeping now under way at that home, or none: the home watches it so a broken-off sweep can be ordered again.</summary>
    public Routine? CleaningRoutineOf(AccommodationBuilding home)
    {
        var worker = CurrentSelectedWorker;
        if (worker == null || worker.Index < 0 || worker.Index >= workerCountMax) return null;
        return actionRoutines[worker.Index];
    }

    /// <summary>Runs to the home's door, goes in and sweeps for three seconds; then the home is clean.</summary>
    public IEnumerator CleaningRoutine(Worker worker, AccommodationBuilding home)
    {
        yield return RunTo(worker, home.GetEnterPosition());
        worker.HideAnimation();
        var sound = SoundManager.instance;
        sound?.PlaySpatialFx(sound.sfx_ActionSweep, worker.Transform.Position);
        yield return worker.StartRoutine(worker.ConsumeEnergyRoutine(cleaningSeconds, home.CleaningCost));
        if (!home.IsDestroyed) home.CleaningSuccess();
        Finish(worker);
    }
}
