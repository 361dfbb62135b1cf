using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The title scene's start button opens the camp through a short fade.</summary>
[Collection("Game")]
public class TitleSceneTests
{
    // past the tutorial, so entering the camp keeps the store (a new camp starts from a wiped one)
    readonly GameHarness game = new();

    public TitleSceneTests() => Camera.ScreenSize = new Vector2(1280f, 720f);

    Vector2 StartButton()
    {
        var button = Scene.Current.FindFirst<UIButton>();
        Assert.NotNull(button);
        return button.GetComponent<UIRect>()!.ScreenRect.Center;
    }

    void Press(Vector2 at)
    {
        Input.PointerDown(0, at);
        game.Step();
        Input.PointerUp(0, at);
        game.Step();
    }

    [Fact]
    public void TheStartButtonOpensTheCampAfterTheFade()
    {
        game.PastTutorial().BootTitle();
        game.StepSeconds(0.8f); // the button has popped in
        Press(StartButton());
        Assert.Equal(GameBoot.TitleScene, SceneLoader.CurrentIndex);
        game.StepSeconds(WelcomeScene.fadeOutSeconds + 0.1f);

        Assert.Equal(GameBoot.GameScene, SceneLoader.CurrentIndex);
        Assert.NotNull(World.instance);
        Assert.Same(InputHandler.instance, Input.WorldSurface);
        Assert.Equal(1, game.store.GetInt(WelcomeScene.PressesKey));
    }

    [Fact]
    public void ASecondPressDuringTheFadeCountsNothing()
    {
        game.PastTutorial().BootTitle();
        game.StepSeconds(0.8f);
        var at = StartButton();
        Press(at);
        Press(at);
        game.StepSeconds(WelcomeScene.fadeOutSeconds + 0.1f);

        Assert.Equal(1, game.store.GetInt(WelcomeScene.PressesKey));
        Assert.Equal(GameBoot.GameScene, SceneLoader.CurrentIndex);
    }
}
