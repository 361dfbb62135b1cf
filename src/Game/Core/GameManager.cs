using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The driver of the game's own logic. It runs the start sequence once per launch, answers the
/// clock's three phase changes, measures the wall-clock time spent away since the last save, asks
/// before quitting on the back key and switches the debug tool on or off.
/// </summary>
public class GameManager : Component
{
    public static GameManager? instance;

    /// <summary>True once the start sequence has run; a further start (a reloaded scene) then does nothing.</summary>
    public static bool globalPreventDouble;

    /// <summary>The phase routine now running (day, evening or night), or none.</summary>
    public Routine? gameRoutine;

    bool debugDisabled;

    /// <summary>Seconds spent away since the last save, measured at start.</summary>
    int spanFromLast;

    /// <summary>Mornings seen in this run.</summary>
    int mornings;

    const string timeKeyPrefix = "global";
    const string quitQuestion = "정말 종료할거냥?";
    const int quitQuestionFontSize = 30;

    /// <summary>A new arrival is tried this often while the day lasts.</summary>
    const float guestCallSeconds = 10f;

    ActionCallback? quitGame;

    /// <summary>True when the scene has no debug tool; the settings then hide its toggle.</summary>
    public bool DebugDisabled => debugDisabled;

    protected override void Awake()
    {
        instance = this;
        quitGame = QuitGame;
        App.Quitting += OnApplicationQuit;
    }

    protected override void OnDestroy()
    {
        App.Quitting -= OnApplicationQuit;
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (globalPreventDouble) return;
        globalPreventDouble = true;

        App.KeepScreenAwake = true;
        LoadTime();
        AdSystem.Init();
        TextManager.LoadText(Language.Korean);
        PlayerData.LoadData();
        AStarPathFinder.LoadWorldData();
        if (UIManager.instance != null) UIManager.instance.Init();
        else Log.Write("no interface in the scene");
        // the clock raises the first day at once, so OnDayTime runs inside this call
        if (TimeManager.instance != null) TimeManager.instance.Init();
        else Log.Write("no clock in the scene");
        if (QuestManager.instance != null) QuestManager.instance.Init();
        else Log.Write("no quests in the scene");
        if (!TutorialManager.isTutorialEnd) TutorialManager.instance!.StartTutorial();
        InitDebug();
        StartRoutine(AndroidBackButtonRoutine());
    }

    void OnApplicationQuit() => SaveTime();

    /// <summary>Writes the current local date and time, one key per component.</summary>
    public void SaveTime() => DeviceClock.Save(timeKeyPrefix, DeviceClock.Now());

    /// <summary>
    /// Measures the time away from the six time keys. Missing keys read as now (a first start: 0);
    /// any number of whole days counts as exactly one day.
    /// </summary>
    public void LoadTime()
    {
        var now = DeviceClock.Now();
        var last = DeviceClock.ReadSaved(timeKeyPrefix, now);
        spanFromLast = DeviceClock.SecondsAway(now - last);
        Log.Write("span from last : " + spanFromLast);
    }

    /// <summary>The seconds spent away, never negative (a clock set back counts as no time away).</summary>
    public int GetTimeSpanFromLast()
    {
        if (spanFromLast < 0) spanFromLast = 0;
        return spanFromLast;
    }

    public void QuitGame() => App.Quit();

    // Day phases, raised by the clock. Each phase routine replaces the one before.

    public void OnDayTime()
    {
        SaveTime();
        // each morning after the first the save is tidied and backed up; the first came with the start
        if (mornings++ > 0) Prefs.Maintain();
        SoundManager.instance?.OnDay();
        StopPhaseRoutine();
        // the camp's reputation is recomputed once a day
        PlayerData.ResetReputation();
        gameRoutine = StartRoutine(DayTimeRoutine());
        BuildingManager.instance?.OpenAllTentIfGuestRegistered();
    }

    public void OnEvening()
    {
        // the night music starts already at the evening
        SoundManager.instance?.OnNight();
        StopPhaseRoutine();
        gameRoutine = StartRoutine(EveningRoutine());
    }

    public void OnNight()
    {
        StopPhaseRoutine();
        gameRoutine = StartRoutine(NightRoutine());
        BuildingManager.instance?.CloseAllTent();
    }

    void StopPhaseRoutine()
    {
        if (gameRoutine == null) return;
        StopRoutine(gameRoutine);
        gameRoutine = null;
    }

    // Families start their morning, then a new family is tried every ten seconds while the day lasts.
    IEnumerator DayTimeRoutine()
    {
        GuestManager.instance?.MorningCall();
        var pause = Wait.Seconds(guestCallSeconds);
        while (true)
        {
            yield return pause;
            Log.Write("Call Guest");
            GuestManager.instance?.TryEnterGuest();
        }
    }

    IEnumerator EveningRoutine()
    {
        GuestManager.instance?.EveningCall();
        yield return null;
    }

    IEnumerator NightRoutine()
    {
        GuestManager.instance?.NightCall();
        yield return null;
    }

    // The back key closes the open panel, as a phone's back key closes a screen; with none open it asks before quitting.
    IEnumerator AndroidBackButtonRoutine()
    {
        while (true)
        {
            if (BackKey.WentDown && UIManager.instance is { } ui && !ui.CloseTopPanel() && ui.currentPanelObject == null)
                ui.MakeAreYouSurePanel()?.Init(quitGame, null, quitQuestion, quitQuestionFontSize);
            yield return null;
        }
    }

    // Debug switch. "debug" defaults to 1: the tool shows unless the player turned it off.

    public void InitDebug()
    {
        if (DebugManager.instance != null) SetActiveDebugMode(Prefs.ReadFlag("debug", whenMissing: true, whenDamaged: true));
        else debugDisabled = true;
    }

    public void SetActiveDebugMode(bool isActive)
    {
        if (debugDisabled) return;
        var tool = DebugManager.instance;
        if (tool == null || tool.IsDestroyed) return;
        tool.GameObject.SetActive(isActive);
    }
}
