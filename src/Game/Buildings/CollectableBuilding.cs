using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A building a worker can also gather like a nature object: the flowers (wild or planted) and the planted
/// cherry trees. It goes through the same reservation queue and collect protocol.
/// </summary>
public class CollectableBuilding : BuildingObject, Collectable
{
    public CollectRecipe collectRecipe;
    public Worker? allocatedWorker;
    public bool isNowCollecting;
    public ReservationEndCallback? reservationEndCallback;

    protected override void Awake()
    {
        base.Awake();
        collectRecipe.target = this;
    }

    /// <summary>One cell left or right of the centre.</summary>
    public override Vector3 GetInteractionPosition(bool isLeftSide) =>
        new(centerPosition.X + (isLeftSide ? -1f : 1f), centerPosition.Y, 0f);

    public virtual Vector3 GetPosition() => Transform.Position;

    public virtual Vector3 GetCollectPosition(bool isLeft) => GetInteractionPosition(isLeft);

    public virtual bool TryCollect(Worker reservedWorker)
    {
        World.instance?.CancelSelect();
        return WorkerManager.instance?.TryCollectAction(collectRecipe, reservedWorker) ?? false;
    }

    public virtual void CollectStart() => isNowCollecting = true;

    public virtual void CollectSuccess() => reservationEndCallback?.Invoke(this);

    public virtual void CollectCancel()
    {
    }

    public virtual bool IsAllocated() => allocatedWorker != null;

    public virtual void AllocateWorker(Worker allocated)
    {
        if (allocatedWorker != null) Log.Write("Already allocated");
        allocatedWorker = allocated;
    }

    public virtual void FreeWorker() => allocatedWorker = null;

    public virtual bool IsNowCollecting() => isNowCollecting;

    public virtual void SetReservation(ReservationEndCallback? callback) => reservationEndCallback = callback;
}
