/*
 * Checks how the game starts, what the back key does and when the debug tool shows. Tests prepare
 * the store first, because Boot reads it and runs the start sequence; Load followed by Step does
 * the same with room to add a probe in between. Key presses take effect in the next frame, and a
 * panel being closed stays in the scene until its delay has passed, so tests step the game after
 * each action. The panel helpers share a static list.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class GameStartTests
{
    readonly GameHarness game = new();

    [Fact]
    public void AGameLeftInTheTutorialIsWipedAfterTheTimeWasMeasured()
    {
        // No "tutoend" is stored, so this save counts as left in the tutorial.
        game.store.SetString("camp_name", "솔숲캠핑장");
        game.store.SetInt("iv_pc", 500);
        game.store.SetInt("global_y", 2024);
        game.store.SetInt("global_m", 5);
        game.store.SetInt("global_d", 1);
        game.store.SetInt("global_h", 11);
        game.store.SetInt("global_min", 0);
        game.store.SetInt("global_s", 0);

        game.Boot();

        // From the stored 11:00 to the harness's 12:00 is 3600 seconds. The wipe removes the
        // stored time, so the span has to be measured before it.
        Assert.Equal(3600, GameManager.instance!.GetTimeSpanFromLast());
        Assert.Equal("솔숲캠핑장", game.store.GetString("camp_name"));
        Assert.Equal(1, game.store.GetInt("intro"));
        Assert.Equal(0, PlayerData.PineCone);
        Assert.False(game.store.HasKey("iv_pc"));
        // the first day wrote the time after the wipe
        Assert.Equal(12, game.store.GetInt("global_h"));
        Assert.Equal(Language.Korean, TextManager.CurrentLanguage);
    }

    [Fact]
    public void AGamePastTheTutorialLoadsItsSave()
    {
        game.store.SetInt("iv_pc", 500);
        // 0 marks the starting items as already handed out.
        game.store.SetInt("iv_first", 0);

        game.PastTutorial().Boot();

        Assert.Equal(500, PlayerData.PineCone);
        Assert.True(TutorialManager.isTutorialEnd);
        Assert.True(App.KeepScreenAwake);
        Assert.True(AdSystem.IsInitialized);
    }

    [Fact]
    public void ASecondStartDoesNothing()
    {
        game.PastTutorial().Load();
        // Added between Load and the first frame, so the probe catches the first morning call.
        var guests = GameHarness.Add<GuestProbe>();
        game.Step();
        var first = GameManager.instance;

        var second = GameHarness.Add<GameManager>();
        game.Step();

        // The second manager takes over the static instance but starts nothing: no second span in
        // the log, no second morning and no routine of its own.
        Assert.Same(second, GameManager.instance);
        Assert.NotSame(first, second);
        Assert.Equal(1, GameHarness.LogCount("span from last : "));
        Assert.Equal(1, guests.Count("MorningCall"));
        Assert.Null(second.gameRoutine);

        game.StepClock(48); // one clock only: one evening
        Assert.Equal(1, guests.Count("EveningCall"));
    }

    [Fact]
    public void ARestartedGameStartsAgain()
    {
        game.PastTutorial().Boot();
        // 50 steps reach 250 seconds, in the evening, so a time of 0 by day afterwards can come
        // only from a fresh start.
        game.StepClock(50);

        game.Restart();

        Assert.Equal(1, GameHarness.LogCount("span from last : "));
        Assert.Equal((0f, TimeType.Day), (TimeManager.instance!.currentTime, TimeManager.instance.currentTimeType));
    }

    // The back key.

    static readonly List<UI_AreYouSurePanel> found = [];

    /// <summary>
    /// Returns the same list on each call, refilled. A result kept from an earlier call changes
    /// with the next one, so take the panel out of it if it is needed later.
    /// </summary>
    static List<UI_AreYouSurePanel> Panels()
    {
        found.Clear();
        Scene.Current.FindAll(found);
        return found;
    }

    /// <summary>
    /// Registers a bare object holding just the question's component, under the path from which the
    /// game loads the question.
    /// </summary>
    static void WithYesNoAsset() =>
        Assets.RegisterPrefab("UI/YesNo", () => new GameObject("UI/YesNo").AddComponent<UI_AreYouSurePanel>().GameObject);

    /// <summary>
    /// The press is handled during a frame, so one is stepped before the caller looks at the
    /// result.
    /// </summary>
    void PressBack()
    {
        BackKey.Press();
        game.Step();
    }

    [Fact]
    public void TheBackKeyAsksBeforeQuitting()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version); // the notes would take the key first
        game.PastTutorial().Boot();
        WithYesNoAsset();
        game.StepSeconds(1);
        // The empty scene first, so that the panel found below must come from the key.
        Assert.Empty(Panels());

        PressBack();

        var panel = Assert.Single(Panels());
        Assert.Equal(("정말 종료할거냥?", 30), (panel.text, panel.fontSize));
        Assert.Null(panel.noCallback);
        // The question becomes the current panel, and that is where the next back key goes.
        Assert.Same(panel.GameObject, UIManager.instance!.currentPanelObject);
        Assert.False(App.QuitRequested);

        panel.OnClickYes();
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void AnsweringNoOnlyClosesTheQuestion()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version); // the notes would take the key first
        game.PastTutorial().Boot();
        WithYesNoAsset();
        PressBack();

        Panels()[0].OnClickNo();
        // No marks the panel as closing; it leaves the scene after this delay, so looking earlier
        // would still find it.
        game.StepSeconds(UI_SaveMemoryPanel.destroyDelay); // the dialog pops out, then goes

        Assert.False(App.QuitRequested);
        Assert.Empty(Panels());
        Assert.Null(UIManager.instance!.currentPanelObject);

        PressBack(); // no panel open any more: the key asks again
        Assert.Single(Panels());
    }

    [Fact]
    public void TheBackKeyOnTheQuestionAnswersNo()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version); // the notes would take the key first
        game.PastTutorial().Boot();
        WithYesNoAsset();
        PressBack();
        // The first press opens the question, the second goes to that open question and closes it.
        PressBack();
        game.StepSeconds(UI_SaveMemoryPanel.destroyDelay);

        Assert.Empty(Panels());
        Assert.False(App.QuitRequested);
        Assert.Null(UIManager.instance!.currentPanelObject);
    }

    [Fact]
    public void ThePanelOnTopClosesFirstAndOnlyThenDoesTheKeyAskToQuit()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
        WithYesNoAsset();
        var ui = UIManager.instance!;
        ui.ShowSetting();
        var settings = ui.currentPanelObject!.GetComponent<UI_SettingPanel>()!;
        // Made after the settings, so it lies on top and must close first.
        var question = ui.MakeAreYouSurePanel()!;
        game.StepSeconds(0.35f);

        PressBack();
        Assert.True(question.IsClosing);
        Assert.False(settings.IsClosing);
        // The closing panel has to be gone before the next press, or the key might still be spent
        // on it.
        game.StepSeconds(UI_SaveMemoryPanel.destroyDelay);

        PressBack();
        Assert.True(settings.IsClosing);
        Assert.Empty(Panels());
        game.StepSeconds(UI_SaveMemoryPanel.destroyDelay);

        PressBack();
        // Both earlier panels are gone by now, so this is a new question, the one about quitting.
        Assert.Equal("정말 종료할거냥?", Assert.Single(Panels()).text);
        Assert.False(App.QuitRequested);
    }

    [Fact]
    public void WithoutTheQuestionAssetTheBackKeyChangesNothing()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version); // the notes would take the key first
        game.PastTutorial().Boot();
        // Cleared after Boot, so that the start itself still had its assets.
        Assets.Clear(); // a build that lacks the interface's assets

        PressBack();
        game.Step();

        Assert.True(Log.Contains("no asset at UI/YesNo"));
        Assert.Null(UIManager.instance!.currentPanelObject);
        Assert.False(App.QuitRequested);
        game.StepClock(2); // the game goes on
        // Two clock steps of 5 seconds: the failed question did not stop the day.
        Assert.Equal(10f, TimeManager.instance!.currentTime);
    }

    [Fact]
    public void EscapeOnTheKeyboardIsTheBackKeyOncePerPress()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version); // no update notes in the way
        game.PastTutorial().Boot();
        game.StepSeconds(1);
        Assert.Null(UIManager.instance!.currentPanelObject);

        // Stays down until KeyUp, so the frames that follow see a held key and not new presses.
        Input.KeyDown(Key.Escape);
        game.Step();
        var panel = Assert.Single(Panels());
        Assert.Equal("정말 종료할거냥?", panel.text);

        game.Step(30); // held down: the key asks once
        Assert.Single(Panels());

        // Released before the second press; a key still held would not count as pressed again.
        Input.KeyUp(Key.Escape);
        panel.OnClickNo();
        game.StepSeconds(UI_SaveMemoryPanel.destroyDelay);
        Assert.Empty(Panels());

        Input.KeyDown(Key.Escape);
        game.Step();
        Assert.Single(Panels());
        Assert.False(App.QuitRequested);
    }

    [Fact]
    public void EscapeClosesTheOpenSettingsAndAsksNothing()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
        UIManager.instance!.ShowSetting();
        var settings = UIManager.instance.currentPanelObject!.GetComponent<UI_SettingPanel>()!;
        game.StepSeconds(0.35f);

        Input.KeyDown(Key.Escape);
        game.Step();
        Input.KeyUp(Key.Escape);
        game.StepSeconds(0.5f);

        Assert.Empty(Panels());
        // Checks the object itself: the panel was destroyed, not merely dropped as the current
        // one.
        Assert.True(settings.IsDestroyed);
        Assert.Null(UIManager.instance.currentPanelObject);
    }

    [Fact]
    public void EscapeClosesTheUpdateNotesBeforeItAsksToQuit()
    {
        // Differs from the running version, so the boot opens the update notes.
        game.store.SetString(UpdateListPanel.versionKey, "0.0.9");
        game.PastTutorial().Boot();
        WithYesNoAsset();
        var notes = Scene.Current.FindFirst<UpdateListPanel>()!;
        game.StepSeconds(0.35f);

        PressBack();
        Assert.Empty(Panels());
        // The notes are closing but still there, so they take this press too and no question
        // appears.
        PressBack(); // while they go: still theirs
        Assert.Empty(Panels());
        game.StepSeconds(UI_SaveMemoryPanel.destroyDelay);
        Assert.True(notes.IsDestroyed);

        PressBack();
        Assert.Single(Panels());
    }

    [Fact]
    public void AnEscapePressedAndReleasedBetweenTwoFramesStillCounts()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
        game.StepSeconds(1);

        Input.KeyDown(Key.Escape);
        // Both events come before any frame. By the time the game looks, the key is up again, so
        // the press itself has to be remembered.
        Input.KeyUp(Key.Escape);
        game.Step();

        Assert.Single(Panels());
    }

    // The debug switch.

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheDebugToolShowsUnlessTurnedOff(int? debug, bool shown)
    {
        // Null writes nothing, which tests a save without the key; the tool then shows as it does
        // for 1.
        if (debug is { } value) game.store.SetInt("debug", value);

        game.PastTutorial().Boot();

        Assert.False(GameManager.instance!.DebugDisabled);
        Assert.Equal(shown, DebugManager.instance!.GameObject.ActiveSelf);

        GameManager.instance.SetActiveDebugMode(!shown);
        // Hiding the tool turns its object off but keeps the instance, so it can be shown again.
        Assert.Equal(!shown, DebugManager.instance.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutADebugToolTheSwitchIsDisabled()
    {
        game.store.SetInt("debug", 1);
        // Set before Boot, which builds the scene with or without the tool.
        GameScene.withDebugTool = false;

        game.PastTutorial().Boot();

        Assert.True(GameManager.instance!.DebugDisabled);
        // The stored 1 and this call both ask for the tool, yet none is created.
        GameManager.instance.SetActiveDebugMode(true);
        Assert.Null(DebugManager.instance);
    }
}
