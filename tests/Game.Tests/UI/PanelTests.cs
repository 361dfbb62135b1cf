/*
 * Checks how panels open, block input, answer and close, mostly with the settings panel and the
 * yes/no question. The constructor boots the game and then builds a ScreenProbe, which taps at
 * screen positions and counts the presses that reach the world behind the panels. A panel is
 * reached through UI.currentPanelObject after a Show call, or from the return value of
 * MakeAreYouSurePanel. Opening and closing take time, so the tests step the clock before they tap
 * or measure.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class PanelTests
{
    readonly GameHarness game = new();
    readonly ScreenProbe screen;

    public PanelTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
        screen = new ScreenProbe(game);
    }

    static UIManager UI => UIManager.instance!;

    UI_SettingPanel OpenSettings()
    {
        UI.ShowSetting();
        var panel = UI.currentPanelObject!.GetComponent<UI_SettingPanel>()!;
        game.StepSeconds(0.35f); // popped in
        return panel;
    }

    /// <summary>
    /// Opening: scale 0 at first, above 1 at 0.2 s, settled at 1 by 0.35 s. Closing: the panel
    /// still exists after 0.25 s and is gone by 0.31 s. Until then it remains the current panel,
    /// though its blocker is up from the moment DestroySelf is called.
    /// </summary>
    [Fact]
    public void APanelPopsInAndIsCountedAsOpenUntilItIsDestroyed()
    {
        UI.ShowSetting();
        var panel = UI.currentPanelObject!.GetComponent<UI_SettingPanel>()!;
        Assert.Equal(0f, panel.frame!.LocalScale.X);
        Assert.False(panel.blocker!.ActiveSelf);

        game.StepSeconds(0.2f);
        Assert.True(panel.frame.LocalScale.X > 1f, "overshoots to 1.1 first");
        game.StepSeconds(0.15f);
        Assert.Equal(1f, panel.frame.LocalScale.X, 3);
        Assert.Equal(0.5f, panel.bgBlack!.Color.A, 3);

        panel.DestroySelf();
        Assert.True(panel.blocker.ActiveSelf);
        game.StepSeconds(0.25f);
        Assert.False(panel.IsDestroyed);
        Assert.Same(panel.GameObject, UI.currentPanelObject);

        game.StepSeconds(0.06f);
        Assert.True(panel.IsDestroyed);
        Assert.Null(UI.currentPanelObject);
    }

    [Fact]
    public void WhileClosingTheBlockerTakesEveryPress()
    {
        var panel = OpenSettings();
        var music = panel.toggle_Bgm!;
        Assert.True(music.IsOn);

        // The taps follow with no wait, so they land while the panel still exists and is closing.
        // The first aims at the music toggle and the second 330 below the frame's centre; neither
        // may switch anything or reach the world.
        panel.DestroySelf();
        screen.Tap(music);
        screen.Tap(ScreenProbe.CentreOf(panel.frame!.GameObject.GetComponent<UIRect>()!) + new System.Numerics.Vector2(0f, -330f));

        Assert.True(music.IsOn);
        Assert.True(SoundManager.instance!.BgmIsOn);
        Assert.Equal(0, screen.WorldPresses);
    }

    [Fact]
    public void YesRunsItsActionOnceBeforeTheDialogCloses()
    {
        var calls = 0;
        // Starts as true so that the check below fails if the action never runs or runs after
        // closing has begun.
        var closingWhenCalled = true;
        var dialog = UI.MakeAreYouSurePanel()!;
        // Yes adds 1 and No adds 100, so a total of 1 proves that Yes ran once and that No,
        // pressed on a closing dialog, did nothing.
        dialog.Init(() => { calls++; closingWhenCalled = dialog.IsClosing; }, () => calls += 100, "정말 철거 할꺼냥?", 30);
        game.StepSeconds(0.35f);
        Assert.Equal("정말 철거 할꺼냥?", dialog.questionText!.Text);
        Assert.Equal(30f, dialog.questionText.FontSize);

        dialog.OnClickYes();
        dialog.OnClickYes();
        dialog.OnClickNo();

        Assert.Equal(1, calls);
        Assert.False(closingWhenCalled);
        Assert.True(dialog.IsClosing);
        // An answered dialog drops its closing sound, since the answer has a sound of its own.
        Assert.False(dialog.needDestroySound);
    }

    [Fact]
    public void ADialogWithoutANoActionSimplyClosesOnNo()
    {
        var dialog = UI.MakeAreYouSurePanel()!;
        // Both actions are null, so pressing No has to close the dialog without calling anything.
        dialog.Init(null, null, "정말 집에\n돌려 보낼꺼냥?", 30);
        game.StepSeconds(0.35f);

        screen.Tap(ScreenProbe.Find<UIButton>(dialog.GameObject, "No"));
        game.StepSeconds(0.3f);

        Assert.True(dialog.IsDestroyed);
        Assert.Null(UI.currentPanelObject);
    }

    [Fact]
    public void APriceShowsOnlyWhenSet()
    {
        var plain = UI.MakeAreYouSurePanel()!;
        Assert.False(plain.priceObject!.ActiveSelf);

        var priced = UI.MakeAreYouSurePanel()!;
        priced.Init(null, null, "고용 슬롯을 확장하냥?\n", 24);
        priced.SetPrice(400);

        Assert.True(priced.priceObject!.ActiveSelf);
        Assert.Equal("400", priced.priceText!.Text);
        // The first dialog was never closed, so this also shows that the newest dialog becomes the
        // current panel.
        Assert.Same(priced.GameObject, UI.currentPanelObject);
        Assert.Same(UI.cameraSpaceOverlay, priced.Transform.Parent);

        // the price line sits clear of the answers below it and of the question's line above
        game.StepSeconds(0.35f);
        var price = priced.priceObject.GetComponent<UIRect>()!.ScreenRect;
        foreach (var answer in new[] { "Yes", "No" })
        {
            var button = ScreenProbe.Find<UIRect>(priced.GameObject, answer).ScreenRect;
            // Screen y grows upwards: the top edge of each answer must lie under the bottom edge
            // of the price.
            Assert.True(button.YMax < price.YMin, $"{answer} {button} reaches the price {price}");
        }
        var question = priced.questionText!;
        var questionRect = question.GetComponent<UIRect>()!.ScreenRect;
        // The question's rectangle can be taller than its text, so the lower edge of the text is
        // worked out from the centre: with the centre at 400 and a text height of 60, the text
        // ends at 370.
        Assert.True(questionRect.Center.Y - question.PreferredSize.Y / 2f > price.YMax, $"the question runs into the price {price}");
    }

    [Fact]
    public void TheSettingsCloseOnTheirBackgroundButTheQuestionDoesNot()
    {
        var settings = OpenSettings();
        var corner = new System.Numerics.Vector2(20f, 360f); // left of the panel, over the dimmed background
        screen.Tap(corner);
        Assert.True(settings.IsClosing);
        game.StepSeconds(0.35f);

        var dialog = UI.MakeAreYouSurePanel()!;
        game.StepSeconds(0.35f);
        // The same point that closed the settings leaves the question open, which waits for an
        // answer. In neither case does the press go through to the world.
        screen.Tap(corner);
        Assert.False(dialog.IsClosing);
        Assert.Equal(0, screen.WorldPresses);
    }

    /// <summary>
    /// Parts of the panel itself lie over the dimmed background that closes it, so a press on them
    /// must stop there and not count as a press on the background.
    /// </summary>
    [Theory]
    [InlineData("Header")]
    [InlineData("Version")]
    [InlineData("Panel")]
    public void APressOnThePanelsOwnBodyLeavesItOpen(string part)
    {
        var settings = OpenSettings();

        screen.Tap(ScreenProbe.Find<UIRect>(settings.frame!.GameObject, part));
        game.StepSeconds(0.35f);

        Assert.False(settings.IsClosing);
        Assert.Same(settings.GameObject, UI.currentPanelObject);
        Assert.Equal(0, screen.WorldPresses);
    }

    [Theory]
    [InlineData("UI/Map")]
    public void APanelWithoutItsAssetLogsAndOpensNothing(string path)
    {
        // Both badges are lit beforehand, to show that an opening that fails leaves them as they
        // were.
        UI.QuestNewSetActive(true);
        UI.BuildNewSetActive(true);
        Action open = path switch
        {
            _ => UI.ShowMap,
        };

        open();

        Assert.True(Log.Contains("no asset at " + path));
        Assert.Null(UI.currentPanelObject);
        Assert.True(UI.go_BuildNew!.ActiveSelf);
        Assert.True(UI.go_QuestNew!.ActiveSelf);
    }

    [Fact]
    public void OpeningAPanelTakesItsBadgeAway()
    {
        // With a prefab registered under this path ShowQuest has something to open; the badge goes
        // away when the panel really opens.
        Assets.RegisterPrefab("UI/Quest", () => StubPanel("UI/Quest"));
        UI.QuestNewSetActive(true);

        UI.ShowQuest();

        Assert.False(UI.go_QuestNew!.ActiveSelf);
        Assert.Equal("UI/Quest", UI.currentPanelObject!.Name);
        // Ordinary panels hang under cameraSpace, while the yes/no question hangs under
        // cameraSpaceOverlay.
        Assert.Same(UI.cameraSpace, UI.currentPanelObject.Transform.Parent);
    }

    /// <summary>
    /// Builds the least a panel needs here: PanelRoot returns the frame and hands out the root, the
    /// body goes on the frame, and the panel component goes on the root, which is what a prefab has
    /// to return.
    /// </summary>
    static GameObject StubPanel(string path)
    {
        var frame = UIWidgets.PanelRoot(path, new System.Numerics.Vector2(400f, 300f), out var root);
        UIWidgets.PanelBody(frame, "퀘스트");
        root.AddComponent<UI_SaveMemoryPanel>();
        return root;
    }

    [Fact]
    public void AHidablePanelSlidesToTheMiddleAndBackToWhereItWas()
    {
        // Starts off-centre at (900, 40), so Hide can pass only by going back to the position the
        // panel had before Show. No time is stepped, so both moves must take effect at once.
        var rect = UIWidgets.Box(UI.cameraSpace!, "Side", UIWidgets.Center, new System.Numerics.Vector2(900f, 40f), new System.Numerics.Vector2(300f, 200f));
        var panel = rect.GameObject.AddComponent<HidablePanel>();

        panel.Show();
        Assert.Equal(System.Numerics.Vector2.Zero, rect.AnchoredPosition);
        panel.Hide();
        Assert.Equal(new System.Numerics.Vector2(900f, 40f), rect.AnchoredPosition);
    }
}
