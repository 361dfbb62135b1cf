using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The single owner of the screen interface: the camp's header and currency counters, the "new"
/// badges, the one-line notice, the camp fire's buff notice, the level-up cards, the worker row, the
/// world's input mode with its buttons, and the full-screen panels it opens by asset path. Its
/// widgets are built with it (<see cref="UIManagerLayout"/>); each operation here only changes what
/// they show. The operations are grouped by subject in the UIManager.*.cs files beside this one.
/// </summary>
public partial class UIManager : Component
{
    public static UIManager? instance;

    /// <summary>The screen layer of the header, worker row, buttons and badges.</summary>
    public Transform? screenSpace;

    /// <summary>Parent of the full-screen panels.</summary>
    public Transform? cameraSpace;

    /// <summary>Parent of the yes/no dialog, above the panels.</summary>
    public Transform? cameraSpaceOverlay;

    /// <summary>The level-up cards, over the panels and under the yes/no dialog.</summary>
    public Transform? popupSpace;

    /// <summary>The notices, seen over everything; they catch no touches.</summary>
    public Transform? noticeSpace;

    /// <summary>The hand of the day's clock beside the header; the clock turns it.</summary>
    public Transform? clockArrow;

    /// <summary>The ring of buttons around a selected building or river cell.</summary>
    public UI_ObjectInterface? objectInterface;

    GameObject? currentPanel;

    public GameObject? go_BuildNew;
    public GameObject? go_CollectionNew;
    public GameObject? go_QuestNew;

    public UI_CampLevelUp? ui_CampLevelUp;
    public UI_WorkerLevelUp? ui_WorkerLevelUp;

    public UIText? txt_CampName;
    public UIText? txt_Reputation;
    public UIText? txt_CampLevel;
    public UIText? txt_ExpProgress;

    /// <summary>The camp experience bar, filled by fraction.</summary>
    public UIImage? img_Exp;

    public UIText? txt_PineCone;
    public UIText? txt_GoldCone;
    public Routine? pineConeRoutine;
    public Routine? goldConeRoutine;

    /// <summary>The notice: a dark band (scaled in and out) and its line of text.</summary>
    public Transform? notice;
    public UIText? txt_Notice;
    public Routine? noticeRoutine;

    /// <summary>The camp fire's buff line; it rests fully transparent.</summary>
    public UIText? txt_BuffNotice;

    /// <summary>The soft band behind the buff line, faded with it.</summary>
    public UIImage? img_BuffNotice;
    public Routine? buffNoticeRoutine;

    /// <summary>The notice band is this much wider than its text.</summary>
    const float noticePadding = 72f;
    const float noticeHeight = 56f;

    /// <summary>A notice stays this long from its start before it shrinks away.</summary>
    const float noticeSeconds = 2f;

    /// <summary>The buff line stays this long from the start of its fade-in.</summary>
    const float buffNoticeSeconds = 3f;

    /// <summary>The panel opened last; none once that panel has been closed (destroyed).</summary>
    public GameObject? currentPanelObject
    {
        get => currentPanel is { IsDestroyed: false } ? currentPanel : null;
        set => currentPanel = value;
    }

    protected override void Awake()
    {
        instance = this;
        App.Quitting += OnApplicationQuit;
        if (screenSpace == null) UIManagerLayout.Build(this);
    }

    protected override void OnDestroy()
    {
        App.Quitting -= OnApplicationQuit;
        if (instance == this) instance = null;
        UIManagerLayout.Dismantle(this);
    }

    /// <summary>Prepares the interface once the player state has loaded (start sequence).</summary>
    public void Init()
    {
        RefreshCampUI();
        InitWorkerUIRegion();
        SetNormalMode();
    }

    public void InitTopUIRegion() => RefreshCampUI();

    public void InitActionUIRegion() => SetNormalMode();

    // Header.

    /// <summary>Camp name, reputation, level and the experience bar (or "Max" at the top level) from the player state.</summary>
    public void RefreshCampUI()
    {
        if (txt_CampName != null) txt_CampName.Text = PlayerData.campName ?? "";
        if (txt_Reputation != null) txt_Reputation.Text = PlayerData.Reputation.ToString(CultureInfo.InvariantCulture);
        if (txt_CampLevel != null) txt_CampLevel.Text = "Lv " + PlayerData.Level.ToString(CultureInfo.InvariantCulture);
        if (PlayerData.Level < PlayerData.maxLevel)
        {
            var required = NumericDB.RequireCampExp();
            if (img_Exp != null) img_Exp.FillAmount = required <= 0 ? 1f : PlayerData.CampExp / (float)required;
            if (txt_ExpProgress != null)
                txt_ExpProgress.Text = PlayerData.CampExp.ToString(CultureInfo.InvariantCulture) + "/" + required.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            if (img_Exp != null) img_Exp.FillAmount = 1f;
            if (txt_ExpProgress != null) txt_ExpProgress.Text = "Max";
        }
    }

    // Currency counters. A count always takes one second, whatever the difference.

    /// <summary>Writes the pine-cone counter at once (used when the inventory loads).</summary>
    public void SetPineConeText(int amount)
    {
        StopRoutine(pineConeRoutine);
        pineConeRoutine = null;
        ShowCount(txt_PineCone, amount);
    }

    public void SetGoldConeText(int amount)
    {
        StopRoutine(goldConeRoutine);
        goldConeRoutine = null;
        ShowCount(txt_GoldCone, amount);
    }

    /// <summary>Counts the pine-cone counter from one amount to another over a second, replacing a running count.</summary>
    public void AnimatePineConeText(int from, int to)
    {
        StopRoutine(pineConeRoutine);
        pineConeRoutine = StartRoutine(CountRoutine(txt_PineCone, from, to));
    }

    public void AnimateGoldConeText(int from, int to)
    {
        StopRoutine(goldConeRoutine);
        goldConeRoutine = StartRoutine(CountRoutine(txt_GoldCone, from, to));
    }

    // While the second lasts the counter shows trunc(timer × (to − from) + from); then exactly `to`.
    static IEnumerator CountRoutine(UIText? counter, int from, int to)
    {
        ShowCount(counter, from);
        var timer = 0f;
        while (true)
        {
            yield return null;
            timer += Time.DeltaTime;
            if (timer > 1f) break;
            ShowCount(counter, (int)(timer * ((double)to - from) + from));
        }
        ShowCount(counter, to);
    }

    static void ShowCount(UIText? counter, int amount)
    {
        if (counter != null) counter.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    // "New" badges.

    public void BuildNewSetActive(bool isActive) => go_BuildNew?.SetActive(isActive);

    public void CollectionNewSetActive(bool isActive) => go_CollectionNew?.SetActive(isActive);

    public void QuestNewSetActive(bool isActive) => go_QuestNew?.SetActive(isActive);

    // Notices.

    /// <summary>The notice last shown: its number in the notice table (−1 before any) and its whole text.</summary>
    public int noticeType = -1;

    public string noticeText = "";

    /// <summary>
    /// Shows notice <paramref name="msgType"/> of the notice table followed by <paramref name="additionalMsg"/>.
    /// There is no queue: a new notice replaces the one on screen at once and stays its full time.
    /// </summary>
    public void Notice(int msgType, string additionalMsg = "")
    {
        noticeType = msgType;
        var table = TextManager.noticeMsg;
        string message;
        if (msgType >= 0 && msgType < table.Length) message = TextManager.GetNoticeMsg(msgType);
        else
        {
            Log.Write("notice " + msgType + " has no text");
            message = "";
        }
        message += additionalMsg ?? "";
        noticeText = message;
        if (message.Length == 0) return;

        if (txt_Notice != null)
        {
            txt_Notice.Text = message;
            if (notice?.GameObject.GetComponent<UIRect>() is { } band)
                band.SizeDelta = new Vector2(txt_Notice.PreferredSize.X + noticePadding, noticeHeight);
        }
        // the shrinking of the last notice may still be under way after its routine ended
        StopRoutine(noticeRoutine);
        if (notice != null) Tweens.KillAll(notice);
        noticeRoutine = StartRoutine(NoticeRoutine());
    }

    IEnumerator NoticeRoutine()
    {
        notice?.Tween().ScaleTo(1.1f, 0.2f).Then().ScaleTo(1f, 0.1f);
        yield return Wait.Seconds(noticeSeconds);
        notice?.Tween().ScaleTo(1.1f, 0.1f).Then().ScaleTo(0f, 0.2f);
    }

    /// <summary>The camp fire's buff line fades in, stays, and fades out (the fire was lit).</summary>
    public void BuffNotice()
    {
        StopRoutine(buffNoticeRoutine);
        if (txt_BuffNotice != null) Tweens.KillAll(txt_BuffNotice);
        if (img_BuffNotice != null) Tweens.KillAll(img_BuffNotice);
        buffNoticeRoutine = StartRoutine(BuffNoticeRoutine());
    }

    IEnumerator BuffNoticeRoutine()
    {
        txt_BuffNotice?.Tween().ColorTo(Color.White, 1f);
        img_BuffNotice?.Tween().FadeTo(0.55f, 1f);
        yield return Wait.Seconds(buffNoticeSeconds);
        txt_BuffNotice?.Tween().ColorTo(UIColors.ClearWhite, 1f);
        img_BuffNotice?.Tween().FadeTo(0f, 1f);
    }

    // Level-up cards.

    /// <summary>The camp level-up card with the fanfare.</summary>
    public void ShowCampLevelUp(int upLevel)
    {
        if (SoundManager.instance is { } sound) sound.PlayLowFrequencyFx(sound.sfx_LevelUp);
        ui_CampLevelUp?.SetLevel(upLevel);
        ui_CampLevelUp?.Show(TextManager.GetCampLevelUpString(upLevel));
    }

    /// <summary>A worker's level-up card with the fanfare.</summary>
    public void ShowWorkerLevelUp(Worker worker)
    {
        if (SoundManager.instance is { } sound) sound.PlayLowFrequencyFx(sound.sfx_LevelUp);
        ui_WorkerLevelUp?.Show(worker);
    }

    /// <summary>A building being moved goes back to its old place before the game closes.</summary>
    public void OnApplicationQuit()
    {
        currentReinstallTarget?.ReinstallConfirm(false);
    }

    void PlayUI(AudioClip? clip)
    {
        if (SoundManager.instance is { } sound) sound.PlayUIFx(clip);
    }
}
