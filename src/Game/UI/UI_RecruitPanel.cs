using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The recruit board at the camp center: three candidates at a time, a paid renewal whose price doubles
/// with each renewal until a five-minute timer runs out, a free renewal for watching an advertisement,
/// and the row of the camp's places with the button that buys another for gold cones. The offer, the
/// price and what was left of the timer stay in the store, so closing the board or the game keeps them;
/// the timer runs only while the board is open and the time away is taken off when it opens again.
/// </summary>
public class UI_RecruitPanel : UI_SaveMemoryPanel
{
    public const int elementCountMax = 3;
    public const int refreshCoolTime = 300;
    public const int placesShownMax = 5;
    public const int basePrice = 200;

    public const int noticeNoMoneyHire = 6;
    public const int noticeNoMoneyRenew = 9;
    public const int noticeNoPlace = 10;
    public const int noticeNoGoldForSlot = 17;
    public const int noticeNoMoreSlots = 18;

    public const string inviteText = "채용공고를 내서\n좋은 알바생을 채용해 봐라냥.";
    public const string hiredText = "고용 완료!";
    public const string slotQuestion = "고용 슬롯을 확장하냥?\n";

    public readonly UI_RecruitElement?[] elements = new UI_RecruitElement?[elementCountMax];
    public readonly UIImage?[] portrait = new UIImage?[placesShownMax];
    public UIRect? rect_PlusButton;
    public UIText? txt_Exlpain;
    public UIText? txt_Remain;
    public UIText? txt_RecruitPrice;
    public UIText? txt_RemainTime;
    public int refreshStack;
    public Routine? timeRoutine;
    public int remainSeconds;

    /// <summary>The left edge of the places row and the step from one place to the next.</summary>
    public const float placesLeft = 40f;
    public const float placeStep = 64f;

    /// <summary>The colour of a place nobody sits in yet: the portrait in black, an empty chair.</summary>
    public static readonly Color emptyPlace = new(0f, 0f, 0f, 0.55f);

    protected override void OnCreate()
    {
        App.Quitting += KeepTimer;
        for (int i = 0; i < elements.Length; i++)
        {
            elements[i]?.Init(i, this);
            elements[i]?.GameObject.SetActive(false);
        }

        if (Prefs.GetInt(RecruitSaveKeys.exist, 0) == 1) ShowSavedOffer();
        else SetMessage(inviteText);

        RefreshRemainSlot();

        remainSeconds = LoadRemainTime();
        int stack = 0;
        if (remainSeconds > 0)
        {
            timeRoutine = StartRoutine(TimerRoutine());
            stack = Prefs.GetInt(RecruitSaveKeys.stack, 0);
            if (stack < 0 || stack > maxStack)
            {
                Log.Write("save value " + RecruitSaveKeys.stack + " = " + stack + " is outside 0.." + maxStack + "; using 0");
                stack = 0;
            }
        }
        SetStack(stack);
    }

    /// <summary>A price past this many doublings would not fit in a whole number.</summary>
    const int maxStack = 23;

    // The three candidates as they were left. A record that does not read as a worker gives a fresh set
    // (free of charge) rather than a card with half a cat.
    void ShowSavedOffer()
    {
        var saved = new Worker?[elementCountMax];
        var prices = new int[elementCountMax];
        for (int i = 0; i < elementCountMax; i++)
        {
            int look = Prefs.GetInt(RecruitSaveKeys.Look(i), 0);
            var record = Prefs.GetString(RecruitSaveKeys.Candidate(i), "");
            var candidate = new Worker();
            if (look < 0 || look >= PlayerData.collectionCount || !candidate.LoadFromString(record))
            {
                Log.Write("recruit candidate " + i + " did not read (look " + look + ", \"" + record + "\"); a new offer is made");
                Refresh();
                return;
            }
            candidate.SetLookID(look);
            saved[i] = candidate;
            int price = Prefs.GetInt(RecruitSaveKeys.Price(i), -1);
            prices[i] = price is >= minHirePrice and <= maxHirePrice ? price : RandomHirePrice();
        }
        SetMessage("");
        for (int i = 0; i < elementCountMax; i++)
        {
            elements[i]?.GameObject.SetActive(true);
            elements[i]?.SetWorker(saved[i]!, prices[i]);
        }
    }

    const int minHirePrice = 500;
    const int maxHirePrice = 1000;

    /// <summary>500, 600, … 1 000 pine cones.</summary>
    static int RandomHirePrice() => 100 * Rng.Range(minHirePrice / 100, maxHirePrice / 100);

    void SetMessage(string text)
    {
        if (txt_Exlpain != null) txt_Exlpain.Text = text;
    }

    /// <summary>The paid renewal: its price from the pine cones, one more doubling, and the timer from the top.</summary>
    public void OnClickAdvancedRefresh()
    {
        if (IsClosing) return;
        var sound = SoundManager.instance;
        int price = GetCurrentPrice();
        if (PlayerData.PineCone < price)
        {
            UIManager.instance?.Notice(noticeNoMoneyRenew);
            sound?.PlayUIFx(sound.sfx_Warning);
            return;
        }
        PlayerData.PineCone -= price;
        sound?.PlayUIFx(sound.sfx_UI_Common);
        RefreshStackSet();
        Refresh();
    }

    /// <summary>The free renewal: an advertisement watched to the end renews the offer; the price and its timer stay.</summary>
    public void OnClickAdRecruit()
    {
        if (IsClosing) return;
        AdSystem.ShowAd(OnAdWatched);
    }

    // A board closed while the advertisement played still gets its new offer, found when it opens again.
    void OnAdWatched()
    {
        if (IsDestroyed) MakeOffer(null);
        else Refresh();
    }

    /// <summary>Three new candidates, each with its hiring price, written to the store at once.</summary>
    public void Refresh()
    {
        SetMessage("");
        foreach (var element in elements) element?.ClearElement();
        MakeOffer(elements);
    }

    static void MakeOffer(UI_RecruitElement?[]? cards)
    {
        for (int i = 0; i < elementCountMax; i++)
        {
            var candidate = WorkerManager.GenerateRandomSpecWorker();
            int price = RandomHirePrice();
            if (cards?[i] is { } card)
            {
                card.GameObject.SetActive(true);
                card.SetWorker(candidate, price);
            }
            Prefs.SetInt(RecruitSaveKeys.Price(i), price);
            Prefs.SetInt(RecruitSaveKeys.Look(i), candidate.LookID);
            Prefs.SetString(RecruitSaveKeys.Candidate(i), candidate.GetSaveString());
        }
        Prefs.SetInt(RecruitSaveKeys.exist, 1);
        Prefs.Flush();
    }

    /// <summary>Hiring from a card: a free place and the price are needed; the offer ends with the hire.</summary>
    public void OnClickRecruit(int index, int costPineCone)
    {
        if (IsClosing || index < 0 || index >= elementCountMax) return;
        var sound = SoundManager.instance;
        var workers = WorkerManager.instance;
        var candidate = elements[index]?.GetWorker();
        if (workers == null || candidate == null) return;
        if (workers.WorkerCount >= PlayerData.workerSlot)
        {
            UIManager.instance?.Notice(noticeNoPlace);
            sound?.PlayUIFx(sound.sfx_Warning);
            return;
        }
        if (PlayerData.PineCone < costPineCone)
        {
            UIManager.instance?.Notice(noticeNoMoneyHire);
            sound?.PlayUIFx(sound.sfx_Warning);
            return;
        }
        PlayerData.PineCone -= costPineCone;
        workers.Recruit(candidate, true);
        elements[index]?.FreeWorker();

        foreach (var element in elements)
        {
            element?.ClearElement();
            element?.GameObject.SetActive(false);
        }
        sound?.PlayUIFx(sound.sfx_UI_Common);
        Prefs.SetInt(RecruitSaveKeys.exist, 0);
        Prefs.Flush();
        SetMessage(hiredText);
        RefreshRemainSlot();
    }

    /// <summary>Price of the next place: 200, 400, then 800 gold cones.</summary>
    public static int SlotPrice(int bought) => 100 << (bought + 1);

    public void OnClickPlusButton()
    {
        if (IsClosing) return;
        var question = UIManager.instance?.MakeAreYouSurePanel();
        if (question == null) return;
        question.Init(TryPurchaseWorkerSlot, null, slotQuestion, 24);
        question.SetPrice(SlotPrice(PlayerData.WorkerSlotByPurchase));
    }

    public void TryPurchaseWorkerSlot()
    {
        int bought = PlayerData.WorkerSlotByPurchase;
        if (bought >= PlayerData.WorkerSlotPurchaseMax)
        {
            UIManager.instance?.Notice(noticeNoMoreSlots);
            return;
        }
        int price = SlotPrice(bought);
        if (PlayerData.GoldCone < price)
        {
            UIManager.instance?.Notice(noticeNoGoldForSlot);
            return;
        }
        PlayerData.GoldCone -= price;
        PlayerData.workerSlot++;
        PlayerData.WorkerSlotByPurchase = bought + 1;
        if (!IsDestroyed) RefreshRemainSlot();
    }

    /// <summary>The row of places: the workers' portraits, then an empty chair for each free place, then the plus button.</summary>
    public void RefreshRemainSlot()
    {
        var workers = WorkerManager.instance;
        int count = workers?.WorkerCount ?? 0;
        int places = PlayerData.workerSlot;
        if (txt_Remain != null)
            txt_Remain.Text = "남은 자리 (" + count.ToString(CultureInfo.InvariantCulture) + "/" + places.ToString(CultureInfo.InvariantCulture) + ")";

        int shown = 0;
        for (int i = 0; i < portrait.Length; i++)
        {
            var image = portrait[i];
            if (image == null) continue;
            if (i < count)
            {
                image.GameObject.SetActive(true);
                image.Sprite = UI_WorkerSlot.Portrait(workers!.workerList[i].LookID);
                image.Color = Color.White;
                shown++;
            }
            else if (i < places)
            {
                image.GameObject.SetActive(true);
                image.Sprite = UI_WorkerSlot.Portrait(0);
                image.Color = emptyPlace;
                shown++;
            }
            else image.GameObject.SetActive(false);
        }
        if (rect_PlusButton != null)
        {
            rect_PlusButton.AnchoredPosition = new Vector2(placesLeft + placeStep * shown, rect_PlusButton.AnchoredPosition.Y);
            rect_PlusButton.GameObject.SetActive(shown < placesShownMax);
        }
    }

    public void SetStack(int value)
    {
        refreshStack = value;
        Prefs.SetInt(RecruitSaveKeys.stack, refreshStack);
        Prefs.Flush();
        if (txt_RecruitPrice != null) txt_RecruitPrice.Text = GetCurrentPrice().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>200 × 2^stack pine cones.</summary>
    public int GetCurrentPrice() => (int)Math.Min((long)basePrice << Math.Clamp(refreshStack, 0, maxStack), int.MaxValue);

    public void RefreshStackSet()
    {
        SetStack(refreshStack + 1);
        remainSeconds = refreshCoolTime;
        Prefs.SetInt(RecruitSaveKeys.remainSeconds, refreshCoolTime);
        StopRoutine(timeRoutine);
        timeRoutine = StartRoutine(TimerRoutine());
    }

    /// <summary>Each second of the open board takes one off the timer; at 0 the price is back to 200.</summary>
    public IEnumerator TimerRoutine()
    {
        ShowRemainTime();
        while (true)
        {
            yield return Wait.Seconds(1f);
            remainSeconds--;
            if (remainSeconds <= 0)
            {
                remainSeconds = 0;
                if (txt_RemainTime != null) txt_RemainTime.Text = "";
                SetStack(0);
                timeRoutine = null;
                yield break;
            }
            ShowRemainTime();
        }
    }

    void ShowRemainTime()
    {
        if (txt_RemainTime == null) return;
        int minutes = remainSeconds / 60, seconds = remainSeconds % 60;
        txt_RemainTime.Text = "가격 초기화 까지 " + minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// What is left of the timer: the seconds kept at closing less the time since. A clock that went back
    /// (the close time lies ahead of now) ends the timer rather than lengthening it.
    /// </summary>
    public static int LoadRemainTime()
    {
        int kept = Prefs.GetInt(RecruitSaveKeys.remainSeconds, 0);
        if (kept <= 0) return 0;
        if (kept > refreshCoolTime)
        {
            Log.Write("save value " + RecruitSaveKeys.remainSeconds + " = " + kept + " is outside 0.." + refreshCoolTime + "; the timer has run out");
            return 0;
        }
        var now = DeviceClock.Now();
        var span = now - DeviceClock.ReadSaved(RecruitSaveKeys.closedAt, now);
        if (span < TimeSpan.Zero) return 0;
        return Math.Max(kept - DeviceClock.SecondsAway(span), 0);
    }

    /// <summary>The close time and what is left of the timer are kept; the offer itself is already in the store.</summary>
    public override void DestroySelf()
    {
        if (IsClosing || IsDestroyed) return;
        KeepTimer();
        foreach (var element in elements) element?.ClearElement();
        base.DestroySelf();
    }

    // Also when the game closes with the board open, so the timer does not start again from its last renewal.
    void KeepTimer()
    {
        DeviceClock.Save(RecruitSaveKeys.closedAt, DeviceClock.Now());
        Prefs.SetInt(RecruitSaveKeys.remainSeconds, remainSeconds);
        Prefs.Flush();
    }

    protected override void OnDestroy() => App.Quitting -= KeepTimer;
}
