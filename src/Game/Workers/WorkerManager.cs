using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The roster of workers and the player's orders to them. List position is the worker's index and 0 is
/// the boss; the per-worker arrays have room for six. This file holds the roster (first start, hiring,
/// sending home, selection, energy regeneration, reputation, the camp fire's buff); the orders and the
/// action routines are in the WorkerManager.*.cs files beside it.
/// </summary>
public partial class WorkerManager : Component
{
    public static WorkerManager? instance;

    /// <summary>The most workers the per-worker slots can serve.</summary>
    public const int workerCountMax = 6;

    /// <summary>Seconds per energy point at a recovery speed of 1.</summary>
    public const float requireTimeToRegen = 60f;

    public readonly List<Worker> workerList = [];
    public int currentSelectedWorker;

    /// <summary>The worker the player asked to send home, waiting for the confirmation.</summary>
    public static Worker? fireReservation;

    public readonly Routine?[] regenRoutine = new Routine?[workerCountMax];
    public CollectReservation[] reservations = new CollectReservation[workerCountMax];

    static readonly WaitSeconds regenTick = Wait.Seconds(1f);

    Action? onQuit;

    protected override void Awake()
    {
        instance = this;
        fireReservation = null;
        for (int i = 0; i < workerCountMax; i++) reservations[i] = MakeReservation(i);
        onQuit = OnApplicationQuit;
        App.Quitting += onQuit;
    }

    protected override void OnDestroy()
    {
        App.Quitting -= onQuit;
        if (instance == this) instance = null;
    }

    // The queue of one worker: its line, five number labels and the cancel button, all hidden until shown.
    CollectReservation MakeReservation(int i)
    {
        var obj = new GameObject("CollectReservation" + i, Transform);
        var line = obj.AddComponent<LineRenderer>();
        line.SortingLayerName = "WorldUI";
        // the badges' own brown, so the line reads on grass and path alike
        line.Width = 0.09f;
        line.Color = new Color(0.36f, 0.25f, 0.18f, 0.7f);
        var queue = obj.AddComponent<CollectReservation>();
        queue.lineRenderer = line;
        for (int k = 0; k < CollectReservation.reservationMax; k++)
        {
            var label = new GameObject("Order" + (k + 1), obj.Transform);
            var order = label.AddComponent<ReservationLabel>();
            order.txt_Order = MakeOrderNumber(label.Transform);
            order.badge = label.Transform.GetChild(0);
            queue.orderTextList[k] = order;
            label.SetActive(false);
        }
        queue.btn_Cancel = CancelButtonLook.Build(obj.Transform, queue);
        return queue;
    }

    static readonly Color orderNumberColor = new(1f, 0.98f, 0.9f, 1f);
    static readonly Color orderBadgeColor = new(0.36f, 0.25f, 0.18f, 0.85f);

    // A queued target's number: a dark round badge with a light digit, a cell above the target's foot.
    static UIText MakeOrderNumber(Transform label)
    {
        var canvas = Canvas.CreateWorld("Number", Vector3.Zero, new Vector2(40f, 40f), 0.012f, label);
        canvas.Transform.LocalPosition = new Vector3(0f, ReservationLabel.defaultHeight, 0f);
        var badge = new GameObject("Badge", canvas.Root.Transform);
        badge.AddComponent<UIRect>().Stretch();
        var image = badge.AddComponent<UIImage>();
        image.Sprite = Assets.LoadSprite("UI/round");
        image.Color = orderBadgeColor;
        image.RaycastTarget = false;
        var digit = new GameObject("Digit", canvas.Root.Transform);
        digit.AddComponent<UIRect>().Stretch();
        var text = digit.AddComponent<UIText>();
        text.FontSize = 28f;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = orderNumberColor;
        return text;
    }

    public int WorkerCount => workerList.Count;

    public Worker GetWorkerInfo(int index) => workerList[index];

    public Worker Ceo => workerList[0];

    /// <summary>The worker the player's orders go to; none only while the roster is empty.</summary>
    public Worker? CurrentSelectedWorker =>
        currentSelectedWorker >= 0 && currentSelectedWorker < workerList.Count ? workerList[currentSelectedWorker] : null;

    public int CurrentSelectedWorkerIndex => currentSelectedWorker;

    /// <summary>A new camp: the boss joins at the camp center's door with its first-day values and is saved.</summary>
    public void OnFirstStart()
    {
        var boss = (ResourceLoader.instance ?? new ResourceLoader()).LoadWorkerObject();
        boss.Index = 0;
        boss.SetPosition(CampPlaces.CenterEntrance() + new Vector3(boss.Index, 0f, 0f));
        boss.characterMoveSpeed = 5f;
        boss.SetLookID(0);
        workerList.Add(boss);
        reservations[0].Init(boss);
        regenRoutine[0] = StartRoutine(EnergyRegenRoutine(boss));
        foreach (var queue in reservations) queue.HideReservation();
        PlayerData.SaveWorker(boss);
    }

    /// <summary>Takes a worker into the roster as the last index, at the camp center's door; saves it when asked to.</summary>
    public void Recruit(Worker worker, bool needSave)
    {
        if (workerList.Count >= workerCountMax)
        {
            Log.Write("no room for another worker: " + worker.Name);
            return;
        }
        // a worker made as a bare value joins on a scene object of its own, its body put on there
        if (worker.IsBareValue) new GameObject("Worker").AddComponent(worker);
        else if (worker.IsDestroyed)
        {
            Log.Write("a worker already gone cannot be hired: " + worker.Name);
            return;
        }
        workerList.Add(worker);
        worker.Index = workerList.Count - 1;
        worker.SetPosition(CampPlaces.CenterEntrance());
        worker.characterMoveSpeed = 5f;
        reservations[worker.Index].Init(worker);
        regenRoutine[worker.Index] = StartRoutine(EnergyRegenRoutine(worker));
        UIManager.instance?.ActiveNewWorkerUI(worker);
        if (needSave) PlayerData.RecruitSave(worker);
        QuestManager.instance?.OnRecruit(workerList.Count);
    }

    /// <summary>
    /// Sends <see cref="fireReservation"/> home once the player confirmed, if it is idle: its routines stop,
    /// the workers after it move down one index with their routines and queues, and the roster is saved again.
    /// Whatever it had queued is let go, so no tree stays reserved for a cat that is gone.
    /// </summary>
    public void Fire()
    {
        var worker = fireReservation;
        if (worker == null) return;
        int index = workerList.IndexOf(worker);
        if (index < 0)
        {
            fireReservation = null;
            return;
        }
        if (index == 0)
        {
            Log.Write("the boss cannot be sent home");
            return;
        }
        if (!CheckIdle(worker)) return;

        regenRoutine[index]?.Stop();
        actionRoutines[index]?.Stop();
        var queue = reservations[index];
        queue.Clear();
        queue.HideReservation();
        queue.EndCancelInterface();
        for (int i = index; i < workerCountMax - 1; i++)
        {
            actionRoutines[i] = actionRoutines[i + 1];
            regenRoutine[i] = regenRoutine[i + 1];
            reservations[i] = reservations[i + 1];
            currentCraftingRecipes[i] = currentCraftingRecipes[i + 1];
        }
        actionRoutines[workerCountMax - 1] = null;
        regenRoutine[workerCountMax - 1] = null;
        reservations[workerCountMax - 1] = queue;
        currentCraftingRecipes[workerCountMax - 1] = default;
        queue.referecedWorker = null;

        worker.Destroy();
        workerList.RemoveAt(index);
        for (int i = 0; i < workerList.Count; i++) workerList[i].Index = i;
        fireReservation = null;

        // the boss is selected again; through the row, which opens no panel when the boss already was
        if (UIManager.instance != null) UIManager.instance.SelectWorkerSlot(0);
        if (currentSelectedWorker != 0) SelectWorker(0);
        UIManager.instance?.RefreshAllWorkerUI();
        PlayerData.FireSave(index);
    }

    public void FireCancel() => fireReservation = null;

    /// <summary>Orders now go to worker <paramref name="index"/>; only its queue and cancel button are shown.</summary>
    public void SelectWorker(int index)
    {
        if (index < 0 || index >= workerList.Count) return;
        if (currentSelectedWorker >= 0 && currentSelectedWorker < workerCountMax)
        {
            reservations[currentSelectedWorker].HideReservation();
            reservations[currentSelectedWorker].HideCancel();
        }
        currentSelectedWorker = index;
        if (UIManager.instance?.InputMode == WorldInputMode.Collect) reservations[index].ShowReservation();
        reservations[index].ShowCancel();
    }

    /// <summary>The first shown worker whose feet lie less than a cell below the point, or none.</summary>
    public Worker? GetWorkerWithWorldPosition(Vector3 position)
    {
        var probe = new Vector2(position.X, position.Y - 1f);
        foreach (var worker in workerList)
            if (worker.IsShowing && Vector2.Distance(worker.Position2D, probe) < 1f) return worker;
        return null;
    }

    /// <summary>The workers' share of the camp's reputation.</summary>
    public int GetReputation()
    {
        int sum = 0;
        foreach (var worker in workerList) sum += worker.ReputationBonus;
        return sum;
    }

    /// <summary>The camp fire was lit or went out.</summary>
    public void SetBuffWorkers(bool isActive)
    {
        foreach (var worker in workerList) worker.Buff(isActive);
    }

    /// <summary>
    /// One point of energy every 60 / recovery speed seconds, counted in whole seconds, while working too;
    /// research and exploring pause it. The count starts again after every point.
    /// </summary>
    public IEnumerator EnergyRegenRoutine(Worker worker)
    {
        float required = RegenSeconds(worker);
        int counter = 0;
        while (!worker.IsDestroyed)
        {
            if (counter >= required)
            {
                if (worker.CurrentState is not (WorkerState.Research or WorkerState.Explore)) worker.RegenEnergy(1);
                counter = 0;
            }
            required = RegenSeconds(worker);
            yield return regenTick;
            counter++;
        }
    }

    static float RegenSeconds(Worker worker) => 1f / Math.Max(worker.RegenSpeed, Worker.minimumSpeed) * requireTimeToRegen;

    /// <summary>Shows or hides the selected worker's queue (collect mode on or off).</summary>
    public void ShowCollectionReservation(bool isActive)
    {
        if (currentSelectedWorker < 0 || currentSelectedWorker >= workerCountMax) return;
        if (isActive) reservations[currentSelectedWorker].ShowReservation();
        else reservations[currentSelectedWorker].HideReservation();
    }
}
