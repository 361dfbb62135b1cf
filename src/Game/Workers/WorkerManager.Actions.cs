using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class WorkerManager
{
    // Notice numbers of the notice table used by the orders.
    public const int noticeBusy = 0;
    public const int noticeNoEnergy = 1;
    public const int noticeNoMaterial = 2;
    public const int noticeReserved = 4;
    public const int noticeNoMoney = 5;
    public const int noticeNoTool = 8;
    public const int noticeOneResearch = 23;
    public const int noticeResearchTired = 24;
    public const int noticeResearchDone = 25;

    /// <summary>The action routine last started for each worker index; it outlives the routine and only serves to stop it.</summary>
    public readonly Routine?[] actionRoutines = new Routine?[workerCountMax];

    /// <summary>The recipe each worker is crafting, with <c>nowCrafting</c> set while the work runs.</summary>
    public readonly CraftRecipe[] currentCraftingRecipes = new CraftRecipe[workerCountMax];

    /// <summary>The research in progress (its recipe index), −1 for none; one at a time in the whole camp.</summary>
    public int currentProgressResearch = -1;

    public Worker? currentResearchingWorker;

    /// <summary>The research progress in percent last reached.</summary>
    public int progressValue;

    /// <summary>
    /// Whether the worker can take an order: free, with at least <paramref name="costEnergy"/> energy. A worker
    /// hidden inside a building, or one waiting to be sent home, counts as busy. A refusal shows its notice.
    /// </summary>
    public bool CheckAvailability(Worker? worker, int costEnergy)
    {
        if (worker == null || !CanTakeOrders(worker) || worker.CurrentState != WorkerState.Idle)
        {
            Notice(noticeBusy);
            return false;
        }
        if (worker.CurrentEnergy < costEnergy)
        {
            Notice(noticeNoEnergy, "(" + costEnergy + " 필요)");
            return false;
        }
        return true;
    }

    /// <summary>Whether the item is in hand in its count (lent tools are not); else the tool or material notice with its name.</summary>
    public bool CheckAvailability(Item requireItem, bool isTool)
    {
        if (PlayerData.HaveItem(requireItem)) return true;
        Notice(isTool ? noticeNoTool : noticeNoMaterial, " (" + requireItem.Name + requireItem.Count + "개)");
        return false;
    }

    /// <summary>Whether every item of the bundle is in hand; else the material notice.</summary>
    public bool CheckAvailability(ItemBundle requireItem)
    {
        if (PlayerData.HaveItems(requireItem)) return true;
        Notice(noticeNoMaterial);
        return false;
    }

    // In the roster, shown (not inside a building) and not waiting to be sent home.
    bool CanTakeOrders(Worker worker) =>
        !worker.IsDestroyed && worker.IsShowing && worker != fireReservation && workerList.Contains(worker);

    // The busy check alone, as sending a worker home uses it.
    bool CheckIdle(Worker worker)
    {
        if (!worker.IsDestroyed && worker.CurrentState == WorkerState.Idle) return true;
        Notice(noticeBusy);
        return false;
    }

    static void Notice(int msgType, string additionalMsg = "") => UIManager.instance?.Notice(msgType, additionalMsg);

    /// <summary>An accepted order: what ran before is cancelled and the new action becomes the worker's one routine.</summary>
    void StartAction(Worker worker, WorkerState state, IEnumerator routine)
    {
        CancelAction(worker);
        worker.CurrentState = state;
        actionRoutines[worker.Index] = StartRoutine(routine);
    }

    /// <summary>
    /// Stops the worker's action where it is: its routine and everything running on the worker (the walk,
    /// the timed work), the gauge goes, a lent tool comes back, and the worker is idle and shown again.
    /// What the action already did stays done.
    /// </summary>
    public void CancelAction(Worker worker)
    {
        int i = worker.Index;
        if (i >= 0 && i < workerCountMax && actionRoutines[i] != null)
        {
            actionRoutines[i]!.Stop();
            worker.StopAllRoutines();
        }
        if (i >= 0 && i < workerCountMax) AbandonCraft(i);
        worker.DestroyGauge();
        var tool = worker.RecallTool();
        if (tool != null) PlayerData.ReturnBorrow(tool);
        worker.CurrentState = WorkerState.Idle;
        worker.ShowAnimation();
    }

    /// <summary>
    /// Sends the selected worker running to the point; it stays idle, so a second move simply replaces the
    /// first. A busy worker ignores it without a word.
    /// </summary>
    public bool TryMove(Vector2 point)
    {
        var worker = CurrentSelectedWorker;
        if (worker == null || worker.CurrentState != WorkerState.Idle || !CanTakeOrders(worker)) return false;
        CancelAction(worker);
        actionRoutines[worker.Index] = StartRoutine(MoveRoutine(worker, point));
        return true;
    }

    public IEnumerator MoveRoutine(Worker worker, Vector2 point)
    {
        yield return RunTo(worker, new Vector3(point.X, point.Y, 0f));
        worker.IdleAnimation(AnimationDirection.Front);
    }

    /// <summary>
    /// The selected worker eats a food: energy first (a share of the maximum, or a fixed amount for power
    /// type 0), then the ability the food raises; one of it leaves the inventory and the cat nibbles for a
    /// second. It takes no time and leaves the worker's state alone, so a walking cat can eat. A food not in
    /// the inventory is refused with the material notice.
    /// </summary>
    public bool TryEatAction(Item item)
    {
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, 0)) return false;
        var one = new Item(item.ID, 1);
        if (!CheckAvailability(one, false)) return false;
        if (item.ItemPowerType != 0)
        {
            worker!.RegenEnergy(worker.MaxEnergy * item.ItemPower / 100);
            switch (item.ItemPowerType)
            {
                case 2: worker.StrUp(); break;
                case 3: worker.DexUp(); break;
                case 4: worker.HealthUp(); break;
                case 5: worker.CharmUp(); break;
                case 6: worker.LuckUp(); break;
            }
        }
        else worker!.RegenEnergy(item.ItemPower);
        PlayerData.ConsumeItem(one);
        worker.EatAnimation(item.GetSprite());
        return true;
    }

    /// <summary>Starts the worker running to a point as a routine on the worker itself; yield it to wait for arrival.</summary>
    static Routine RunTo(Worker worker, Vector3 point) => worker.StartRoutine(worker.MoveTo(point, MoveType.Run));

    /// <summary>Borrows one of a tool and puts it in the worker's paw.</summary>
    static void TakeTool(Worker worker, Item? tool)
    {
        if (tool == null) return;
        var lent = new Item(tool.ID, tool.Count);
        if (PlayerData.BorrowItem(lent)) worker.GiveTool(lent);
        else Log.Write("tool " + tool.ID + " was not there to lend");
    }

    /// <summary>The end of every action: the tool goes back, the worker is idle, faces front and is shown.</summary>
    static void Finish(Worker worker)
    {
        var tool = worker.RecallTool();
        if (tool != null) PlayerData.ReturnBorrow(tool);
        worker.CurrentState = WorkerState.Idle;
        worker.IdleAnimation(AnimationDirection.Front);
        if (!worker.IsShowing) worker.ShowAnimation();
    }
}
