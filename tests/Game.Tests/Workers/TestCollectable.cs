using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// A stand-in for a tree or a rock: it follows the collect protocol (reserve, start, succeed) and
/// counts what was asked of it. The worker stands one cell to either side of it.
/// </summary>
sealed class TestCollectable : Component, Collectable
{
    public CollectRecipe recipe;
    public Worker? allocatedWorker;
    public bool isNowCollecting;
    public ReservationEndCallback? callback;

    public int tries;
    public int starts;
    public int successes;
    public int cancels;
    public float lastTryTime = -1f;
    public float successTime = -1f;

    public Vector3 GetPosition() => Transform.Position;

    public Vector3 GetCollectPosition(bool isLeft) =>
        new(Transform.Position.X + (isLeft ? -1f : 1f), Transform.Position.Y, 0f);

    public bool TryCollect(Worker reservedWorker)
    {
        tries++;
        lastTryTime = Time.GameTime;
        return WorkerManager.instance!.TryCollectAction(recipe, reservedWorker);
    }

    public void CollectStart()
    {
        starts++;
        isNowCollecting = true;
    }

    public void CollectSuccess()
    {
        successes++;
        successTime = Time.GameTime;
        callback?.Invoke(this);
    }

    public void CollectCancel() => cancels++;

    public bool IsAllocated() => allocatedWorker != null;

    public void AllocateWorker(Worker allocated)
    {
        if (allocatedWorker != null) Log.Write("Already allocated");
        allocatedWorker = allocated;
    }

    public void FreeWorker() => allocatedWorker = null;

    public bool IsNowCollecting() => isNowCollecting;

    public void SetReservation(ReservationEndCallback? reservationCallback) => callback = reservationCallback;
}
