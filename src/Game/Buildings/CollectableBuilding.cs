using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// A building a worker can also gather like a nature object: the flowers (wild or planted) and the planted
/// cherry trees. It goes through the same reservation queue and collect protocol, with the same state.
/// </summary>
public class CollectableBuilding : BuildingObject, Collectable
{
    /// <summary>The object's place in the collect protocol.</summary>
    public readonly CollectState collect = new();

    public CollectRecipe collectRecipe { get => collect.recipe; set => collect.recipe = value; }
    public Worker? allocatedWorker { get => collect.allocatedWorker; set => collect.allocatedWorker = value; }
    public bool isNowCollecting { get => collect.isNowCollecting; set => collect.isNowCollecting = value; }
    public ReservationEndCallback? reservationEndCallback { get => collect.reservationEndCallback; set => collect.reservationEndCallback = value; }

    protected override void Awake()
    {
        base.Awake();
        collect.recipe.target = this;
    }

    /// <summary>One cell left or right of the centre.</summary>
    public override Vector3 GetInteractionPosition(bool isLeftSide) =>
        new(centerPosition.X + (isLeftSide ? -1f : 1f), centerPosition.Y, 0f);

    public virtual Vector3 GetPosition() => Transform.Position;

    public virtual Vector3 GetCollectPosition(bool isLeft) => GetInteractionPosition(isLeft);

    public virtual bool TryCollect(Worker reservedWorker) => collect.TryCollect(reservedWorker);

    public virtual void CollectStart() => collect.isNowCollecting = true;

    public virtual void CollectSuccess() => collect.Succeeded(this);

    public virtual void CollectCancel()
    {
    }

    public virtual bool IsAllocated() => collect.IsAllocated;

    public virtual void AllocateWorker(Worker allocated) => collect.Allocate(allocated);

    public virtual void FreeWorker() => collect.Free();

    public virtual bool IsNowCollecting() => collect.isNowCollecting;

    public virtual void SetReservation(ReservationEndCallback? callback) => collect.reservationEndCallback = callback;
}
