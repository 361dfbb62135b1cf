/*
 * Opens the growth panels one after another, then the level-up card, at four window sizes and
 * checks that each frame lies within the window. The constructor boots the camp past the tutorial,
 * and AssertInside does the comparison once the opening animation has had time to end.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The research, recruit and collection panels and the camp's level-up card stay whole on the screen at every window size.</summary>
[Collection("Game")]
public class GrowthPanelFitTests
{
    readonly GameHarness game = new();

    public GrowthPanelFitTests()
    {
        // Stored before Boot, so the game finds its current version already recorded when it
        // starts.
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 480)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void EachPanelFitsTheWindow(int width, int height)
    {
        Camera.ScreenSize = new Vector2(width, height);
        foreach (var open in new Action[] { UI.ShowResearch, UI.ShowRecruit, UI.ShowCollection })
        {
            open();
            var panel = UI.currentPanelObject!;
            game.StepSeconds(0.35f);
            AssertInside(panel.Transform.Find("Frame")!.GameObject.GetComponent<UIRect>()!, width, height, panel.Name);
            // Each panel is closed and given time to leave, so the next one is measured alone.
            panel.GetComponent<UI_SaveMemoryPanel>()!.DestroySelf();
            game.StepSeconds(0.35f);
        }

        UI.ShowCampLevelUp(6);
        game.StepSeconds(0.35f);
        AssertInside(UI.ui_CampLevelUp!.frame!.GameObject.GetComponent<UIRect>()!, width, height, "the level-up card");
    }

    static void AssertInside(UIRect rect, int width, int height, string what)
    {
        var r = rect.ScreenRect;
        // Touching an edge is allowed: in an 800 wide window XMax may be 800 but not more.
        Assert.True(r.X >= 0f && r.Y >= 0f && r.XMax <= width && r.YMax <= height, what + " at " + r + " leaves the " + width + "×" + height + " window");
    }
}
