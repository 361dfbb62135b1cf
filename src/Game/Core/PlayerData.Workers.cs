using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public static partial class PlayerData
{
    /// <summary>Slots can be bought three times.</summary>
    public const int WorkerSlotPurchaseMax = 3;

    /// <summary>Slots bought with gold cones; the buyer also adds the slot to <see cref="workerSlot"/>.</summary>
    public static int WorkerSlotByPurchase
    {
        get => workerSlotByPurchase;
        set
        {
            workerSlotByPurchase = value;
            Prefs.SetInt("wk_sp", workerSlotByPurchase);
            Prefs.Flush();
        }
    }

    public static void SaveWorker(Worker worker)
    {
        Prefs.SetString(WorkerKey(worker.Index), worker.GetSaveString());
        Prefs.SetInt(WorkerLookKey(worker.Index), worker.LookID);
        Prefs.Flush();
    }

    /// <summary>The keys of worker <paramref name="index"/>'s record ("wk_" + index) and look ("wkl_" + index).</summary>
    public static string WorkerKey(int index) => (uint)index < (uint)workerKeys.Length ? workerKeys[index] : "wk_" + index;

    /// <inheritdoc cref="WorkerKey"/>
    public static string WorkerLookKey(int index) => (uint)index < (uint)workerLookKeys.Length ? workerLookKeys[index] : "wkl_" + index;

    // made once: a cat's record is saved every minute it regains energy
    static readonly string[] workerKeys = [.. Enumerable.Range(0, 16).Select(i => "wk_" + i)];
    static readonly string[] workerLookKeys = [.. Enumerable.Range(0, 16).Select(i => "wkl_" + i)];

    public static void RecruitSave(Worker worker)
    {
        Prefs.SetInt("wk_ct", WorkerCount());
        SaveWorker(worker);
    }

    /// <summary>
    /// After a worker left: the workers behind it moved down one index and are saved again. The
    /// record one past the end stays in the store and is never read.
    /// </summary>
    public static void FireSave(int firedIndex)
    {
        Prefs.SetInt("wk_ct", WorkerCount());
        var workers = WorkerManager.instance;
        if (workers != null)
            for (int i = firedIndex; i < workers.WorkerCount; i++) SaveWorker(workers.workerList[i]);
        // The last worker leaving rewrites no record, so the count must reach the disk by itself.
        Prefs.Flush();
    }

    static int WorkerCount() => WorkerManager.instance?.WorkerCount ?? 0;
}
