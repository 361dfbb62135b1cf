using System.Numerics;

namespace Pinewhisker.Game.Tests;

/// <summary>A world object that can be gathered and does nothing else: for tests about the grid's touches.</summary>
abstract class GatherableObject : WorldObject, Collectable
{
    Worker? allocated;

    public Vector3 GetPosition() => Transform.Position;
    public Vector3 GetCollectPosition(bool isLeft) => Transform.Position;
    public bool TryCollect(Worker reservedWorker) => false;
    public void CollectStart() { }
    public void CollectSuccess() { }
    public void CollectCancel() { }
    public bool IsAllocated() => allocated != null;
    public void AllocateWorker(Worker worker) => allocated = worker;
    public void FreeWorker() => allocated = null;
    public bool IsNowCollecting() => false;
    public void SetReservation(ReservationEndCallback? callback) { }
}
