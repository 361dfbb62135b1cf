using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public sealed class WelcomeSceneTests
{
    static UIButton StartButton()
    {
        var button = Scene.Current.FindFirst<UIButton>();
        Assert.NotNull(button);
        return button;
    }

    [Fact]
    public void EachOpeningCountsAVisitInTheSave()
    {
        var game = new GameHarness().BootTitle();
        Assert.Equal(1, game.store.GetInt(WelcomeScene.VisitsKey));
        new GameHarness(game.store).BootTitle();
        Assert.Equal(2, game.store.GetInt(WelcomeScene.VisitsKey));
        Assert.True(game.store.FlushCount > 0);
    }

    [Fact]
    public void TappingTheButtonCountsInTheSaveAndOpensTheCamp()
    {
        var game = new GameHarness().BootTitle();
        game.StepSeconds(1f); // the button has popped in
        var centre = StartButton().GetComponent<UIRect>()!.ScreenRect.Center;
        game.TapScreen(centre);
        Assert.Equal(1, game.store.GetInt(WelcomeScene.PressesKey));
        game.StepSeconds(2f);
        Assert.Equal(GameBoot.GameScene, SceneLoader.CurrentIndex);
    }

    [Fact]
    public void TheButtonShowsThePressesOfEarlierVisits()
    {
        var store = new MemoryStore();
        store.SetInt(WelcomeScene.PressesKey, 2);
        new GameHarness(store).BootTitle();
        var label = StartButton().GameObject.GetComponentInChildren<UIText>();
        Assert.Equal("눌렀다냥 × 2", label!.Text);
    }

    [Fact]
    public void ATapBesideTheButtonChangesNothing()
    {
        var game = new GameHarness().BootTitle();
        game.StepSeconds(1f);
        var rect = StartButton().GetComponent<UIRect>()!.ScreenRect;
        game.TapScreen(new System.Numerics.Vector2(rect.XMax + 40, rect.Center.Y));
        Assert.Equal(0, game.store.GetInt(WelcomeScene.PressesKey));
    }

    [Fact]
    public void ASecondTapDuringTheFadeCountsNothingAndTheCampOpensOnce()
    {
        // past the tutorial, so entering the camp keeps the store (a new camp starts from a wiped one)
        var game = new GameHarness().PastTutorial().BootTitle();
        game.StepSeconds(1f);
        var centre = StartButton().GetComponent<UIRect>()!.ScreenRect.Center;
        game.TapScreen(centre);
        game.TapScreen(centre);
        game.StepSeconds(WelcomeScene.fadeOutSeconds + 0.1f);

        Assert.Equal(1, game.store.GetInt(WelcomeScene.PressesKey));
        Assert.Equal(GameBoot.GameScene, SceneLoader.CurrentIndex);
        Assert.Same(InputHandler.instance, Input.WorldSurface);
    }
}
