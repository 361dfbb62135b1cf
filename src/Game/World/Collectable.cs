using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// Something a worker can gather: a tree, a rock, a weed, a leaf pile, a berry bush, a planted tree or
/// flower. A worker's reservation queue reserves it, asks it to start the work, and is told through
/// the reservation callback when the work has succeeded.
/// </summary>
public interface Collectable
{
    /// <summary>Where the object stands in the world.</summary>
    Vector3 GetPosition();

    /// <summary>Where a worker stands to work on it: its left side when <paramref name="isLeft"/>, else its right side.</summary>
    Vector3 GetCollectPosition(bool isLeft);

    /// <summary>Asks the worker actions to start collecting this with that worker; true when the work started.</summary>
    bool TryCollect(Worker reservedWorker);

    /// <summary>The worker has arrived and starts working.</summary>
    void CollectStart();

    /// <summary>The work is done: drop the yield, tell the reservation callback, go away.</summary>
    void CollectSuccess();

    /// <summary>The work is abandoned.</summary>
    void CollectCancel();

    /// <summary>Whether a worker has reserved it.</summary>
    bool IsAllocated();

    /// <summary>Reserves it for that worker.</summary>
    void AllocateWorker(Worker allocated);

    /// <summary>Lets go of the reservation.</summary>
    void FreeWorker();

    /// <summary>Whether the work on it has started.</summary>
    bool IsNowCollecting();

    /// <summary>What to call when the work ends in success.</summary>
    void SetReservation(ReservationEndCallback? callback);
}
