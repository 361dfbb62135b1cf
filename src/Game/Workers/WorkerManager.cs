using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The roster of workers; list position is the worker's index and 0 is the boss. What workers do
/// (orders, routines, their place on the map and in the interface) comes with the workers.
/// </summary>
public class WorkerManager : Component
{
    public static WorkerManager? instance;

    /// <summary>The most workers the per-worker slots can serve.</summary>
    public const int workerCountMax = 6;

    public readonly List<Worker> workerList = [];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public int WorkerCount => workerList.Count;

    public Worker GetWorkerInfo(int index) => workerList[index];

    public Worker Ceo => workerList[0];

    /// <summary>
    /// The first shown worker standing within one unit of a point one unit below the tap, or none.
    /// Workers have no place on the map yet, so none is ever found.
    /// </summary>
    public Worker? GetWorkerWithWorldPosition(Vector3 position) => null;

    /// <summary>A new camp: the boss joins with its first-day values and is saved.</summary>
    public void OnFirstStart()
    {
        var boss = ResourceLoader.instance?.LoadWorkerObject() ?? new Worker();
        boss.Index = 0;
        workerList.Add(boss);
        PlayerData.SaveWorker(boss);
    }

    /// <summary>Takes a worker into the roster as the last index; saves it when asked to.</summary>
    public void Recruit(Worker worker, bool needSave)
    {
        workerList.Add(worker);
        worker.Index = workerList.Count - 1;
        if (needSave) PlayerData.RecruitSave(worker);
    }

    /// <summary>The workers' share of the camp's reputation.</summary>
    public int GetReputation()
    {
        int sum = 0;
        foreach (var worker in workerList) sum += worker.ReputationBonus;
        return sum;
    }
}
