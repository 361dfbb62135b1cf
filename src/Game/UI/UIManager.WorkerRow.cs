using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class UIManager
{
    // The row of worker slots: slot i stands at workerUiFirstPos + i × workerUiInterval; the expand
    // button follows the last hired worker's slot. Collapsed, only the selected worker's slot shows,
    // at the first place.

    public Vector2 worekrExpandButtonOffset = new(80f, 0f);
    public Vector2 workerUiFirstPos = new(60f, 70f);
    public Vector2 workerUiInterval = new(110f, 0f);

    /// <summary>One slot per possible worker.</summary>
    public UI_WorkerSlot[] workerSlot = [];

    public bool isExpanded = true;
    public UIRect? workerExpandButton;

    /// <summary>The highlight over the selected worker's slot.</summary>
    public GameObject? workerSelectEffect;

    public Routine? workerExpandRoutine;

    /// <summary>Progress of the running expand or collapse, 0 to 1.</summary>
    public float workerExpandInterpolateValue = 1f;

    int ownSelectedIndex;

    /// <summary>
    /// The selected worker's index. The worker list holds the one choice the orders go to; the row reads it
    /// from there, and selecting here selects there.
    /// </summary>
    public int selectedWorkerIndex
    {
        get => WorkerManager.instance?.CurrentSelectedWorkerIndex ?? ownSelectedIndex;
        set
        {
            ownSelectedIndex = value;
            var workers = WorkerManager.instance;
            if (workers != null && workers.CurrentSelectedWorkerIndex != value) workers.SelectWorker(value);
        }
    }

    /// <summary>A full move of the row takes a quarter of a second.</summary>
    const float expandSpeed = 4f;

    int[] slotSiblingIndex = [];

    static int HiredCount => WorkerManager.instance?.WorkerCount ?? 0;

    Vector2 SlotPosition(int i) => workerUiFirstPos + i * workerUiInterval;

    /// <summary>Lays out the slots of the hired workers; the others are hidden.</summary>
    public void InitWorkerUIRegion()
    {
        RememberSlotOrder();
        var count = Math.Min(HiredCount, workerSlot.Length);
        if (selectedWorkerIndex >= count) selectedWorkerIndex = 0;
        for (var i = 0; i < workerSlot.Length; i++)
        {
            var slot = workerSlot[i];
            slot.Init(i);
            if (i < count)
            {
                slot.UpdateWorkerInfo(WorkerManager.instance!.GetWorkerInfo(i));
                Place(slot, SlotPosition(i));
                slot.GameObject.SetActive(true);
            }
            else slot.GameObject.SetActive(false);
        }
        PlaceExpandButton(count > 0 ? SlotPosition(count - 1) : workerUiFirstPos);
        workerExpandButton?.GameObject.SetActive(count > 0);
        DrawSelectedOnTop();
    }

    /// <summary>A tap on a worker (on the map or on its slot): select it, or open its panel if it already is.</summary>
    public void OnClickWorker(int index)
    {
        if (index < 0 || index >= Math.Min(HiredCount, workerSlot.Length)) return;
        if (index == selectedWorkerIndex)
        {
            ShowWorkerInfo();
            GlideToSelectedWorker();
            return;
        }
        SoundManager.instance?.PlayRandomMeow();
        SelectWorkerSlot(index);
    }

    /// <summary>
    /// Selects worker <paramref name="index"/> and its slot without opening anything: the row after a worker
    /// was sent home, when the boss may be the selected one already.
    /// </summary>
    public void SelectWorkerSlot(int index)
    {
        if (index < 0 || index >= Math.Min(HiredCount, workerSlot.Length)) return;
        var previous = selectedWorkerIndex;
        if (previous >= 0 && previous < workerSlot.Length && previous < slotSiblingIndex.Length)
            workerSlot[previous].Transform.SetSiblingIndex(slotSiblingIndex[previous]);
        selectedWorkerIndex = index;
        WorkerManager.instance?.SelectWorker(index);
        if (!isExpanded)
        {
            // collapsed, the row shows the selected worker alone
            if (previous >= 0 && previous < workerSlot.Length && previous != index) workerSlot[previous].GameObject.SetActive(false);
            workerSlot[index].GameObject.SetActive(true);
            Place(workerSlot[index], workerUiFirstPos);
        }
        DrawSelectedOnTop();
        GlideToSelectedWorker();
    }

    static void GlideToSelectedWorker()
    {
        var worker = WorkerManager.instance?.CurrentSelectedWorker;
        if (worker == null || worker.IsDestroyed) return;
        CameraControl.instance?.Lerp(worker.Transform.Position);
    }

    /// <summary>Flips between expanded and collapsed; a second tap mid-way reverses from where the row stands.</summary>
    public void OnClickWorkerExpandButton()
    {
        isExpanded = !isExpanded;
        workerExpandInterpolateValue = workerExpandInterpolateValue >= 1f ? 0f : 1f - workerExpandInterpolateValue;
        StopRoutine(workerExpandRoutine);
        PlayUI(SoundManager.instance?.sfx_UI_Common);
        workerExpandRoutine = StartRoutine(ExpandRoutine(isExpanded));
    }

    IEnumerator ExpandRoutine(bool expanding)
    {
        var count = Math.Min(HiredCount, workerSlot.Length);
        if (expanding)
        {
            for (var i = 0; i < count; i++) workerSlot[i].GameObject.SetActive(true);
            if (workerExpandButton != null) workerExpandButton.Transform.LocalScale = Vector3.One;
        }
        else if (workerExpandButton != null) workerExpandButton.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        while (true)
        {
            workerExpandInterpolateValue += expandSpeed * Time.DeltaTime;
            var done = workerExpandInterpolateValue > 1f;
            if (done) workerExpandInterpolateValue = 1f;
            var spread = expanding ? workerExpandInterpolateValue : 1f - workerExpandInterpolateValue;
            for (var j = 1; j < count; j++) Place(workerSlot[j], workerUiFirstPos + j * workerUiInterval * spread);
            PlaceExpandButton(count > 0 ? workerUiFirstPos + (count - 1) * workerUiInterval * spread : workerUiFirstPos);
            DrawSelectedOnTop();
            if (done) break;
            yield return null;
        }

        if (!expanding)
            for (var i = 0; i < count; i++)
                if (i != selectedWorkerIndex) workerSlot[i].GameObject.SetActive(false);
    }

    /// <summary>The slot's energy display; called when a worker's energy, level or buff changes.</summary>
    public void RefreshWorkerUI(int index, Worker worker)
    {
        if (index >= 0 && index < workerSlot.Length) workerSlot[index].RefreshEnergy(worker);
    }

    /// <summary>Lays the row out again (after a worker is sent home).</summary>
    public void RefreshAllWorkerUI()
    {
        var count = Math.Min(HiredCount, workerSlot.Length);
        if (selectedWorkerIndex >= count) selectedWorkerIndex = 0;
        for (var i = 0; i < workerSlot.Length; i++)
        {
            var slot = workerSlot[i];
            if (i >= count)
            {
                slot.GameObject.SetActive(false);
                continue;
            }
            slot.UpdateWorkerInfo(WorkerManager.instance!.GetWorkerInfo(i));
            if (isExpanded)
            {
                Place(slot, SlotPosition(i));
                slot.GameObject.SetActive(true);
                PlaceExpandButton(SlotPosition(i));
            }
            else slot.GameObject.SetActive(i == selectedWorkerIndex);
        }
        if (!isExpanded && count > 0) Place(workerSlot[selectedWorkerIndex], workerUiFirstPos);
        DrawSelectedOnTop();
    }

    /// <summary>Shows the slot of a newly hired worker (the last index); collapsed, it stays hidden.</summary>
    public void ActiveNewWorkerUI(Worker worker)
    {
        var index = HiredCount - 1;
        if (index < 0 || index >= workerSlot.Length) return;
        var slot = workerSlot[index];
        slot.Init(index);
        slot.UpdateWorkerInfo(worker);
        if (isExpanded)
        {
            Place(slot, SlotPosition(index));
            slot.GameObject.SetActive(true);
            PlaceExpandButton(SlotPosition(index));
            workerExpandButton?.GameObject.SetActive(true);
        }
        else slot.GameObject.SetActive(false);
    }

    void RememberSlotOrder()
    {
        if (slotSiblingIndex.Length == workerSlot.Length) return;
        slotSiblingIndex = new int[workerSlot.Length];
        for (var i = 0; i < workerSlot.Length; i++) slotSiblingIndex[i] = workerSlot[i].Transform.GetSiblingIndex();
    }

    /// <summary>The selected slot is drawn above the others, with its highlight under it.</summary>
    void DrawSelectedOnTop()
    {
        if (selectedWorkerIndex < 0 || selectedWorkerIndex >= workerSlot.Length) return;
        var slot = workerSlot[selectedWorkerIndex];
        if (slot.Transform.GetSiblingIndex() != slot.Transform.Parent?.ChildCount - 1) slot.Transform.SetAsLastSibling();
        if (workerSelectEffect?.GetComponent<UIRect>() is { } effect && slot.GetComponent<UIRect>() is { } rect)
            effect.AnchoredPosition = rect.AnchoredPosition;
    }

    void PlaceExpandButton(Vector2 lastSlot)
    {
        if (workerExpandButton != null) workerExpandButton.AnchoredPosition = lastSlot + worekrExpandButtonOffset;
    }

    static void Place(UI_WorkerSlot slot, Vector2 position)
    {
        if (slot.GetComponent<UIRect>() is { } rect) rect.AnchoredPosition = position;
    }
}
