/*
 * Fills a card from one worker and sends its buttons on to other panels. OnCreate takes the
 * manager's current selection and runs ParseWorker first, because InitEquip reads the level from
 * the worker stored there. The click handlers do nothing once the card is closing. Eating and
 * firing pass their callbacks to a follow-up panel and then close the card, while the equipment
 * click does not close it.
 */
using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The selected worker's card: portrait, name, level, abilities and what they make, the experience
/// gauge, the eat button that opens the food chooser, the locked equipment places and, for a hired
/// cat, the button that sends it home.
/// </summary>
public class UI_WorkerInfo : UI_SaveMemoryPanel
{
    /// <summary>An equipment place opens at these levels.</summary>
    public static readonly int[] equipLevels = [10, 15, 20];

    public UIText? txt_Title;
    public UIImage? portrait;
    public UIText? txt_Name;
    public UIText? txt_Level;
    public UIText? txt_Stat;
    public UIText? txt_Explaing;
    public UIButton? btn_Fire;
    public UIImage? gaugeExp;
    public UIText? txt_Gauge;
    public Worker? referencedWorker;
    public GameObject?[] locker = new GameObject?[3];

    protected override void OnCreate()
    {
        var worker = WorkerManager.instance?.CurrentSelectedWorker;
        if (worker == null) return;
        ParseWorker(worker);
        InitEquip();
    }

    public void ParseWorker(Worker worker)
    {
        referencedWorker = worker;
        var boss = worker.Index == 0;
        if (txt_Title != null) txt_Title.Text = boss ? "주인" : "알바생";
        btn_Fire?.GameObject.SetActive(!boss);
        if (portrait != null) portrait.Sprite = UI_WorkerSlot.Portrait(worker.LookID);
        if (txt_Name != null) txt_Name.Text = worker.Name;
        if (txt_Level != null) txt_Level.Text = "Lv " + worker.Level.ToString(CultureInfo.InvariantCulture);
        if (txt_Stat != null) txt_Stat.Text = worker.StatToString();
        if (txt_Explaing != null) txt_Explaing.Text = worker.StatExplainString();
        var need = worker.NeedExpToNext();
        // A need of zero or less gives a full gauge without dividing; otherwise 30 of 120 gives
        // 0.25, and anything past the need stops at 1.
        if (gaugeExp != null) gaugeExp.FillAmount = need <= 0 ? 1f : Math.Clamp(worker.Exp / (float)need, 0f, 1f);
        if (txt_Gauge != null) txt_Gauge.Text = worker.ExpToString();
    }

    public void InitEquip()
    {
        // With no worker the level counts as 1, below the lowest threshold, so the places stay
        // locked.
        var level = referencedWorker?.Level ?? 1;
        // A locker object shows while the level is below its threshold: at level 15 the first two
        // are hidden and the third, at 20, stays.
        for (var i = 0; i < locker.Length && i < equipLevels.Length; i++)
            locker[i]?.SetActive(level < equipLevels[i]);
    }

    public void OnClickEat()
    {
        if (IsClosing || WorkerManager.instance is not { } workers) return;
        UIManager.instance?.ShowItemSelect(workers.TryEatAction, ItemType.Food);
        DestroyWithoutSound();
    }

    public void OnClickEquip()
    {
        if (IsClosing) return;
        UIManager.instance?.ShowItemSelect(EquipItem, ItemType.Equip);
    }

    /// <summary>No item can be worn yet.</summary>
    public bool EquipItem(Item item) => false;

    public void OnClickFire()
    {
        // ParseWorker hides this button for index 0, and the check here refuses that worker as
        // well.
        if (IsClosing || referencedWorker == null || referencedWorker.Index == 0) return;
        var workers = WorkerManager.instance;
        var question = UIManager.instance?.MakeAreYouSurePanel();
        if (workers == null || question == null) return;
        // Left in a static field before the question is set up, so the choice outlives this card,
        // which closes next.
        WorkerManager.fireReservation = referencedWorker;
        question.Init(workers.Fire, workers.FireCancel, TextManager.yesNoMsg[1], 30);
        DestroyWithoutSound();
    }
}
