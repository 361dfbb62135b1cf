using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Where one collectable stands in the collect protocol: the work it asks for, the worker that reserved it,
/// whether the work has begun, and whom to tell when it succeeds. Nature objects and collectable buildings
/// (planted flowers and cherry trees) each hold one, so the protocol's bookkeeping lives in one place.
/// </summary>
public sealed class CollectState
{
    public CollectRecipe recipe;
    public Worker? allocatedWorker;
    public bool isNowCollecting;
    public ReservationEndCallback? reservationEndCallback;

    public bool IsAllocated => allocatedWorker != null;

    /// <summary>Reserves the object for a worker; a second reservation is an impossible state, logged, and the new worker wins.</summary>
    public void Allocate(Worker allocated)
    {
        if (allocatedWorker != null) Log.Write("Already allocated");
        allocatedWorker = allocated;
    }

    public void Free() => allocatedWorker = null;

    /// <summary>Asks the worker actions to start the work with the reserved worker; the world's selection closes first.</summary>
    public bool TryCollect(Worker reservedWorker)
    {
        World.instance?.CancelSelect();
        return WorkerManager.instance?.TryCollectAction(recipe, reservedWorker) ?? false;
    }

    /// <summary>Tells the reservation the work succeeded.</summary>
    public void Succeeded(Collectable target) => reservationEndCallback?.Invoke(target);
}
