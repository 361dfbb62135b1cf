using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One worker's queue of things to collect: up to five, worked through in order, with a numbered label on
/// each and a line joining them while the worker is the selected one. The first target is the one being
/// worked on or next. A target reserved by another worker is refused; a queued one touched again leaves
/// the queue unless its work has started. After a success the next target starts half a second later.
/// The queue also holds the cancel button shown while its worker fishes.
/// </summary>
public class CollectReservation : Component
{
    public const int reservationMax = 5;

    /// <summary>The pause between a finished target and the next.</summary>
    public const float nextTargetDelay = 0.5f;

    public LineRenderer? lineRenderer;
    public int currentReservationCount;
    public readonly Collectable?[] targetList = new Collectable?[reservationMax];
    public ReservationLabel?[] orderTextList = new ReservationLabel?[reservationMax];
    public Worker? referecedWorker;
    public bool isShowing;
    public bool isCancelActive;
    public GameObject? btn_Cancel;

    static readonly string[] orderTexts = ["1", "2", "3", "4", "5"];
    static readonly WaitSeconds nextDelay = Wait.Seconds(nextTargetDelay);

    ReservationEndCallback? collectEndOrCancel;
    Routine? nextRoutine;

    protected override void Awake()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        collectEndOrCancel = CollectEndOrCancel;
    }

    public void Init(Worker worker) => referecedWorker = worker;

    /// <summary>The target being worked on or next, or none.</summary>
    public Collectable? First => currentReservationCount > 0 ? targetList[0] : null;

    public int Count => currentReservationCount;

    public bool Contains(Collectable target) => IndexOf(target) >= 0;

    /// <summary>The player touched a collectable in collect mode while this queue's worker is selected.</summary>
    public void OnClickTarget(Collectable target)
    {
        Prune();
        var sound = SoundManager.instance;
        if (RemoveTarget(target))
        {
            sound?.PlayUIFx(sound.sfx_UI_Negative);
            return;
        }
        if (currentReservationCount >= reservationMax)
        {
            // the queue is full: the refusal is heard, and the numbers shake so it is seen as well
            sound?.PlayUIFx(sound.sfx_UI_Negative);
            foreach (var label in orderTextList) label?.Shake();
            return;
        }
        if (target.IsAllocated())
        {
            sound?.PlayUIFx(sound.sfx_Warning);
            UIManager.instance?.Notice(4, "");
            return;
        }
        if (referecedWorker == null)
        {
            Log.Write("a collect queue without a worker");
            return;
        }
        target.AllocateWorker(referecedWorker);
        target.SetReservation(collectEndOrCancel);
        targetList[currentReservationCount++] = target;
        RefreshShow();
        if (currentReservationCount == 1) LetsGoNext(0f);
        sound?.PlayUIFx(sound.sfx_UI_Item);
    }

    /// <summary>
    /// Takes a queued target out (and lets go of it), unless its work has started; true whenever it was in
    /// the queue, false when it was not.
    /// </summary>
    public bool RemoveTarget(Collectable target)
    {
        int at = IndexOf(target);
        if (at < 0) return false;
        if (target.IsNowCollecting()) return true;
        target.FreeWorker();
        RemoveAt(at);
        RefreshShow();
        return true;
    }

    /// <summary>The reservation callback: the work on a queued target ended; the next one follows after the pause.</summary>
    public void CollectEndOrCancel(Collectable target)
    {
        int at = IndexOf(target);
        if (at < 0) return;
        target.FreeWorker();
        RemoveAt(at);
        RefreshShow();
        LetsGoNext(nextTargetDelay);
    }

    /// <summary>
    /// Starts the first target after <paramref name="timeDelay"/> seconds (at once for none); false when the
    /// queue is empty. A start still waiting is replaced, so one target is never started twice.
    /// </summary>
    public bool LetsGoNext(float timeDelay)
    {
        Prune();
        if (currentReservationCount == 0) return false;
        if (nextRoutine != null) StopRoutine(nextRoutine);
        nextRoutine = null;
        // with no delay the start runs right here, and may itself queue the next try
        var routine = StartRoutine(NextCollectDelay(timeDelay));
        if (!routine.IsDone) nextRoutine = routine;
        return true;
    }

    /// <summary>A target whose work cannot start (no energy, no tool) leaves the queue and the next is tried.</summary>
    public IEnumerator NextCollectDelay(float timeDelay)
    {
        if (timeDelay > 0f) yield return timeDelay == nextTargetDelay ? nextDelay : Wait.Seconds(timeDelay);
        nextRoutine = null;
        Prune();
        if (currentReservationCount == 0 || referecedWorker == null) yield break;
        var head = targetList[0]!;
        if (!head.TryCollect(referecedWorker)) CollectEndOrCancel(head);
    }

    /// <summary>Lets go of every queued target (the worker is leaving the camp).</summary>
    public void Clear()
    {
        if (nextRoutine != null) StopRoutine(nextRoutine);
        nextRoutine = null;
        for (int i = 0; i < currentReservationCount; i++)
        {
            targetList[i]!.FreeWorker();
            targetList[i] = null;
        }
        currentReservationCount = 0;
        RefreshShow();
    }

    public void RefreshShow()
    {
        if (!isShowing) return;
        for (int i = 0; i < currentReservationCount; i++)
            if (targetList[i] is Component { IsDestroyed: true })
            {
                Prune();
                return;
            }
        for (int i = 0; i < reservationMax; i++)
        {
            var label = orderTextList[i];
            if (label == null) continue;
            if (i < currentReservationCount)
            {
                var target = targetList[i]!;
                label.Show(orderTexts[i], target.GetPosition(), target is NatureObject n ? n.OrderBadgeHeight : ReservationLabel.defaultHeight);
            }
            else label.Hide();
        }
        if (lineRenderer == null) return;
        lineRenderer.SetPositionCount(currentReservationCount);
        for (int i = 0; i < currentReservationCount; i++) lineRenderer.SetPosition(i, targetList[i]!.GetPosition());
    }

    public void ShowReservation()
    {
        isShowing = true;
        RefreshShow();
    }

    public void HideReservation()
    {
        isShowing = false;
        foreach (var label in orderTextList) label?.Hide();
        lineRenderer?.SetPositionCount(0);
    }

    /// <summary>Puts the cancel button at <paramref name="position"/> and shows it (while fishing).</summary>
    public void SetCancelInterface(Vector3 position)
    {
        isCancelActive = true;
        if (btn_Cancel == null) return;
        btn_Cancel.Transform.Position = position;
        btn_Cancel.SetActive(true);
    }

    public void ShowCancel()
    {
        if (isCancelActive) btn_Cancel?.SetActive(true);
    }

    public void HideCancel() => btn_Cancel?.SetActive(false);

    /// <summary>The cancel button: the worker stops what it does and stands idle facing front.</summary>
    public void OnClickCancel()
    {
        if (referecedWorker != null)
        {
            WorkerManager.instance?.CancelAction(referecedWorker);
            referecedWorker.IdleAnimation(AnimationDirection.Front);
        }
        isCancelActive = false;
        HideCancel();
    }

    /// <summary>The button is no longer needed (the fishing has ended by itself).</summary>
    public void EndCancelInterface()
    {
        isCancelActive = false;
        HideCancel();
    }

    /// <summary>
    /// Drops targets that have gone from the map while queued (a flower dug up, a bush cleared by other
    /// means): nothing can be done with them, and asking where they are would fail.
    /// </summary>
    void Prune()
    {
        bool changed = false;
        for (int i = currentReservationCount - 1; i >= 0; i--)
        {
            if (targetList[i] is not Component { IsDestroyed: true }) continue;
            RemoveAt(i);
            changed = true;
        }
        if (changed) RefreshShow();
    }

    int IndexOf(Collectable target)
    {
        for (int i = 0; i < currentReservationCount; i++)
            if (ReferenceEquals(targetList[i], target)) return i;
        return -1;
    }

    void RemoveAt(int at)
    {
        for (int i = at; i < currentReservationCount - 1; i++) targetList[i] = targetList[i + 1];
        targetList[--currentReservationCount] = null;
    }
}
