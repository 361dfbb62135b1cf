/*
 * Covers the switching between normal, collect and build mode, and what each switch does to the
 * highlight, the grid, the darkening and a building being placed or moved. The tests drive
 * UIManager through its button handlers and mode setters, and use Placed to record which
 * confirmations a building receives. A last test checks that grid and darkening follow the camera.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class InputModeTests
{
    readonly GameHarness game = new();

    public InputModeTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;

    /// <summary>
    /// Records each confirmation in order and does nothing else. A bool joined to a string reads
    /// "True" or "False", so a cancelled placement is logged as "build False".
    /// </summary>
    sealed class Placed : BuildingObject
    {
        public readonly List<string> calls = [];
        public override void BuildConfirm(bool isConfirm) => calls.Add("build " + isConfirm);
        public override void ReinstallConfirm(bool isConfirm) => calls.Add("move " + isConfirm);
    }

    [Fact]
    public void TheGameStartsInNormalModeWithNothingLit()
    {
        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
        Assert.False(UI.actionSelectEffect!.ActiveSelf);
        Assert.False(UI.buildGrid!.ActiveSelf);
        Assert.False(UI.bgDarkness!.ActiveSelf);
    }

    [Fact]
    public void CollectModeLightsTheCollectButtonAndTheSameButtonLeavesIt()
    {
        UI.OnClickCollect();
        Assert.Equal(WorldInputMode.Collect, UI.InputMode);
        Assert.True(UI.actionSelectEffect!.ActiveSelf);
        // One highlight serves the buttons and is moved to the active one: index 1 for collect,
        // index 0 for build.
        Assert.Equal(UI.img_actionBtn[1]!.UIRect.AnchoredPosition, UI.actionSelectEffect.GetComponent<UIRect>()!.AnchoredPosition);

        UI.OnClickCollect();
        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
        Assert.False(UI.actionSelectEffect.ActiveSelf);
    }

    [Fact]
    public void BuildModeShowsTheGridAndKeepsAPlacementGoing()
    {
        var placing = new Placed();
        UI.currentBuildTarget = placing;
        // The darkening is switched on first, so that finding it off below shows that SetBuildMode
        // cleared it.
        UI.SetBgDarkness(true);

        UI.SetBuildMode();

        Assert.Equal(WorldInputMode.Build, UI.InputMode);
        Assert.True(UI.buildGrid!.ActiveSelf);
        Assert.False(UI.bgDarkness!.ActiveSelf);
        Assert.Equal(UI.img_actionBtn[0]!.UIRect.AnchoredPosition, UI.actionSelectEffect!.GetComponent<UIRect>()!.AnchoredPosition);
        // Entering build mode must neither confirm nor cancel a placement that was already under
        // way.
        Assert.Empty(placing.calls);
    }

    [Fact]
    public void LeavingBuildModeCancelsThePlacementAndTheMove()
    {
        var placing = new Placed();
        var moving = new Placed();
        UI.SetBuildMode();
        UI.currentBuildTarget = placing;
        UI.currentReinstallTarget = moving;

        // In build mode this button means leave. From collect mode it leaves that mode and opens
        // the build menu instead.
        UI.OnClickBuild();

        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
        Assert.False(UI.buildGrid!.ActiveSelf);
        // Comparing whole lists also catches a second cancel or a confirmation of the wrong kind.
        Assert.Equal(["build False"], placing.calls);
        Assert.Equal(["move False"], moving.calls);
        Assert.Null(UI.currentBuildTarget);
    }

    [Fact]
    public void TheBuildButtonInCollectModeLeavesItAndOpensTheBuildMenu()
    {
        // A bare object under the menu's path is enough here, since only the opened panel's name
        // is checked.
        Assets.RegisterPrefab("UI/Build", () => new GameObject("UI/Build"));
        // The new mark is lit first, so that opening the menu can be seen to put it out.
        UI.BuildNewSetActive(true);
        UI.SetCollectMode();

        UI.OnClickBuild();

        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
        Assert.Equal("UI/Build", UI.currentPanelObject!.Name);
        Assert.False(UI.go_BuildNew!.ActiveSelf);
    }

    [Fact]
    public void AMoveInProgressIsUndoneWhenTheGameCloses()
    {
        var moving = new Placed();
        UI.currentReinstallTarget = moving;

        game.Quit();

        Assert.Equal(["move False"], moving.calls);
    }

    [Fact]
    public void TheGridAndTheDarkeningAreDrawnWhereverTheCameraLooks()
    {
        UI.SetBuildMode();
        UI.SetBgDarkness(true);
        // The camera goes far up the map, where a grid or darkening left at the starting view
        // would no longer be found within its bounds.
        Camera.Main!.Transform.Position = new System.Numerics.Vector3(4f, 60f, -10f);
        game.Step();

        var (min, max) = Camera.Main.ViewBounds();
        var drawn = RenderRegistry.Sorted(min.X, min.Y, max.X, max.Y, 6f);
        Assert.Contains(drawn, r => r.GameObject.Name == "Rows");
        Assert.Contains(drawn, r => r.GameObject.Name == "Columns");
        Assert.Contains(drawn, r => r.GameObject == UI.bgDarkness);
        var rows = UI.buildGrid!.Transform.Find("Rows")!.GameObject.GetComponent<LineRenderer>()!;
        // The grid follows the camera, which stands at x 4 and y 60, yet its points stay on whole
        // cell coordinates.
        Assert.Equal(new System.Numerics.Vector3(64f, 1f, 0f), rows.WorldPoint(2)); // the lines stay on the cells
    }
}
