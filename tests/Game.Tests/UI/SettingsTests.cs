/*
 * Boots the game in a test harness and works the settings panel, then compares three places that
 * must agree: the panel's toggles, the saved key-value store and the live managers. Tests boot
 * through Start and open the panel through Open. Anything the game must find at boot, such as a
 * saved debug flag, goes into the store before Start runs.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class SettingsTests
{
    readonly GameHarness game = new();

    static UIManager UI => UIManager.instance!;

    UI_SettingPanel Open()
    {
        UI.ShowSetting();
        var panel = UI.currentPanelObject!.GetComponent<UI_SettingPanel>()!;
        game.StepSeconds(0.35f);
        return panel;
    }

    GameHarness Start()
    {
        // Must precede Boot, so that the game starts with the running version already recorded
        // under this key.
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        return game.PastTutorial().Boot();
    }

    [Fact]
    public void TheSwitchesSurviveARestart()
    {
        Start();
        var screen = new ScreenProbe(game);
        var panel = Open();
        Assert.True(panel.toggle_Bgm!.IsOn);
        Assert.True(panel.toggle_Fx!.IsOn);

        screen.Tap(panel.toggle_Bgm);
        screen.Tap(panel.toggle_Fx);
        Assert.Equal((0, 0), (game.store.GetInt("bgmOn"), game.store.GetInt("fxOn")));
        Assert.Equal("Icon/MusicOff", panel.img_Bgm!.Sprite!.Name);

        // The old panel belongs to the game before the restart, so the saved state is checked on
        // the new sound manager and a newly opened panel.
        game.Restart();

        Assert.False(SoundManager.instance!.BgmIsOn);
        Assert.False(SoundManager.instance.FxIsOn);
        var again = Open();
        Assert.False(again.toggle_Bgm!.IsOn);
        Assert.False(again.toggle_Fx!.IsOn);

        // Only one switch changes here, which shows that the two are saved independently of each
        // other.
        again.toggle_Fx.IsOn = true;
        game.Restart();
        Assert.False(SoundManager.instance!.BgmIsOn);
        Assert.True(SoundManager.instance.FxIsOn);
    }

    [Fact]
    public void OpeningTheSettingsLeavesAGatheringMode()
    {
        Start();
        UI.SetCollectMode();

        Open();

        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
    }

    /// <summary>
    /// A null leaves the debug key unsaved, so the first case pins the default: on. In the third
    /// case the row is hidden and the toggle's state is not checked.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void TheDebugSwitchShowsOnlyWithTheTool(bool withTool, int? saved, bool on)
    {
        GameScene.withDebugTool = withTool;
        if (saved is { } value) game.store.SetInt("debug", value);
        Start();

        var panel = Open();

        Assert.Equal(withTool, panel.debugRow!.ActiveSelf);
        if (withTool) Assert.Equal(on, panel.toggle_Debug!.IsOn);
    }

    [Fact]
    public void TheDebugSwitchHidesTheToolAndIsSaved()
    {
        Start();
        var panel = Open();
        Assert.True(DebugManager.instance!.GameObject.ActiveSelf);

        panel.toggle_Debug!.IsOn = false;

        Assert.Equal(0, game.store.GetInt("debug"));
        Assert.False(DebugManager.instance.GameObject.ActiveSelf);
    }
}
