/*
 * Checks which layer receives a press when dialogs, panels, main screen buttons, notices and the
 * world lie over one another. ScreenProbe taps at screen positions and counts the presses that
 * fall through to the world, so each test compares that count with the state of the widgets that
 * should or should not have reacted. Panels are given time to finish opening before they are
 * tapped.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class HitTests
{
    readonly GameHarness game = new();
    readonly ScreenProbe screen;

    public HitTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
        screen = new ScreenProbe(game);
    }

    static UIManager UI => UIManager.instance!;

    [Fact]
    public void APressOnTheTopDialogReachesNeitherThePanelBelowNorTheWorld()
    {
        UI.ShowSetting();
        var settings = UI.currentPanelObject!.GetComponent<UI_SettingPanel>()!;
        game.StepSeconds(0.35f);
        var yes = 0;
        var dialog = UI.MakeAreYouSurePanel()!;
        dialog.Init(() => yes++, null, "정말 종료할거냥?", 30);
        game.StepSeconds(0.35f);

        // the dialog's yes button lies over the settings' effects line
        var yesButton = ScreenProbe.Find<UIButton>(dialog.GameObject, "Yes");
        var under = UISystem.Raycast(ScreenProbe.CentreOf(yesButton));
        Assert.Same(yesButton.GameObject, under!.GameObject);
        // The button's centre also lies inside the settings frame, so both windows contain the
        // point and only their order decides.
        Assert.True(settings.frame!.GameObject.GetComponent<UIRect>()!.ContainsScreenPoint(ScreenProbe.CentreOf(yesButton)));

        // the settings' music switch, seen through the dialog's dimmed background
        screen.Tap(settings.toggle_Bgm!);
        // A press beside the dialog's buttons neither passes through to the switch nor dismisses
        // the dialog.
        Assert.True(settings.toggle_Bgm!.IsOn);
        Assert.False(dialog.IsClosing);

        screen.Tap(yesButton);
        Assert.Equal(1, yes);
        Assert.True(settings.toggle_Bgm.IsOn);
        Assert.True(settings.toggle_Fx!.IsOn);
        Assert.False(settings.IsClosing);
        Assert.Equal(0, screen.WorldPresses);
    }

    [Fact]
    public void APanelCoversTheMainScreenButtons()
    {
        var collect = UI.img_actionBtn[1]!;
        UI.ShowSetting();
        game.StepSeconds(0.35f);

        screen.Tap(collect);

        // This button would have switched to Collect mode, so Normal shows that the panel took the
        // press.
        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
        Assert.Equal(0, screen.WorldPresses);
    }

    [Fact]
    public void TheMainScreenButtonsWorkAndKeepTheirPressesFromTheWorld()
    {
        screen.Tap(UI.img_actionBtn[1]!);
        Assert.Equal(WorldInputMode.Collect, UI.InputMode);
        screen.Tap(UI.img_actionBtn[1]!);
        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
        Assert.Equal(0, screen.WorldPresses);

        screen.Tap(new Vector2(640f, 360f)); // the open middle of the screen is the world
        Assert.Equal(1, screen.WorldPresses);
    }

    [Fact]
    public void TheNoticeAndTheHiddenCardsCatchNoPresses()
    {
        UI.Notice(0, "");
        game.StepSeconds(0.5f);

        screen.Tap(ScreenProbe.CentreOf(UI.txt_Notice!));
        screen.Tap(new Vector2(640f, 360f));

        // Both taps count: the one on the notice itself and the one in the middle of the screen.
        Assert.Equal(2, screen.WorldPresses);
    }

    [Fact]
    public void ALevelUpCardTakesEveryPressAndGoesOnlyAfterTwoSeconds()
    {
        UI.ShowCampLevelUp(3);
        var card = UI.ui_CampLevelUp!;
        game.StepSeconds(0.5f);

        screen.Tap(UI.img_actionBtn[1]!);
        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
        Assert.True(card.IsShowing);

        // Together with the 0.5 s above this makes 2.1 s, just past the time during which the card
        // ignores taps.
        game.StepSeconds(1.6f);
        screen.Tap(new Vector2(640f, 360f));
        Assert.False(card.IsShowing);
        // The tap that closes the card is used up by it and does not reach the world as well.
        Assert.Equal(0, screen.WorldPresses);

        game.StepSeconds(0.4f);
        Assert.Equal(0f, card.frame!.LocalScale.X, 3);
        screen.Tap(new Vector2(640f, 360f));
        // Once the card has shrunk to nothing it must stop catching presses, so the same spot now
        // belongs to the world.
        Assert.Equal(1, screen.WorldPresses);
    }
}
