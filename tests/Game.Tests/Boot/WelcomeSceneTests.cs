/*
 * Boots the title scene on a GameHarness, taps its start button at screen points, and checks the
 * visit and press counts left in the store and which scene is loaded afterwards. The scene, the
 * loader and the UI manager are reached through static members, so a test sees whatever was booted
 * last. xUnit runs the classes of one collection one after another, which keeps other "Game" tests
 * from replacing that state midway. StartButton has to be called after BootTitle, since it
 * searches the current scene.
 */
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
        // A second harness on the same store stands for closing and reopening the game: the count
        // goes from 1 to 2 because the store is carried over.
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
    public void TheButtonAsksToStartHoweverOftenItWasPressedBefore()
    {
        var store = new MemoryStore();
        store.SetInt(WelcomeScene.PressesKey, 2);
        new GameHarness(store).BootTitle();
        var label = StartButton().GameObject.GetComponentInChildren<UIText>();
        Assert.Equal("시작하자냥", label!.Text);
    }

    [Fact]
    public void ACampSeenBeforeOpensUnderItsSavedName()
    {
        var game = new GameHarness().PastTutorial();
        game.store.SetString("camp_name", "솔숲캠프");
        game.store.SetInt("intro", 1);
        game.BootTitle();
        game.StepSeconds(1f);
        game.TapScreen(StartButton().GetComponent<UIRect>()!.ScreenRect.Center);
        // Waits half a second beyond the fade, so the scene change is over before the camp's name
        // is read.
        game.StepSeconds(WelcomeScene.fadeOutSeconds + 0.5f);

        Assert.Equal(GameBoot.GameScene, SceneLoader.CurrentIndex);
        Assert.Equal("솔숲캠프", UIManager.instance!.txt_CampName!.Text);
    }

    [Fact]
    public void ATapBesideTheButtonChangesNothing()
    {
        var game = new GameHarness().BootTitle();
        game.StepSeconds(1f);
        var rect = StartButton().GetComponent<UIRect>()!.ScreenRect;
        // 40 units past the button's right edge but at its own height, so the tap misses sideways
        // by a known margin.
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
