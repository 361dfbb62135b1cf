/*
 * Checks that the feedback widgets are in place: the scene's shared instances, the registered
 * prefabs, the action icons and the showcase layout. Most tests look at the scene the fixture
 * made, while the showcase test boots a scene of its own.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public sealed class FeedbackSceneTests : IDisposable
{
    readonly WidgetFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void TheCampSceneHasTheEmitterTheRingAndTheExplanationBubble()
    {
        Assert.NotNull(TextEmitter.instance);
        Assert.NotNull(UIManager.instance!.objectInterface);
        Assert.NotNull(UI_ExplainBubble.instance);
        Assert.NotNull(TextEmitter.instance!.buildingLvUp);
    }

    [Fact]
    public void EveryWidgetAssetIsRegistered()
    {
        string[] paths =
        [
            TextEmitter.TextElementPath, TextEmitter.GaugePath, TextEmitter.CoinPath, TextEmitter.LevelUpEffectPath,
            FeedbackAssets.ObjectInterfacePath, FeedbackAssets.EventBubblePath, FeedbackAssets.TextBubblePath, FeedbackAssets.ExplainBubblePath,
        ];
        // The path doubles as the failure message, so a missing prefab is named.
        Assert.All(paths, p => Assert.True(Assets.HasPrefab(p), p));
    }

    [Theory]
    [InlineData(ActionIconType.Cancel, "Icon/Cancel")]
    [InlineData(ActionIconType.Collect, "Icon/Collect")]
    [InlineData(ActionIconType.LevelUp, "Icon/LevelUp")]
    [InlineData(ActionIconType.Skin, "Icon/Skin")]
    public void AnActionIconIsLoadedByItsName(ActionIconType icon, string path)
    {
        // The returned sprite is ignored; what counts is the path that was asked for, "Icon/"
        // followed by the enum name.
        ResourceLoader.LoadActionIcon(icon);
        Assert.Contains(path, Assets.RequestedSprites);
    }

    [Fact]
    public void TheShowcasesExplanationBubbleLeavesTheWorkerRowsArrowUncovered()
    {
        var game = new GameHarness().BootScene(GameBoot.FeedbackShowcaseScene);
        game.StepSeconds(4f);
        var bubble = UI_ExplainBubble.instance!;
        Assert.True(bubble.isShowing);
        UISystem.BuildDrawList();

        var arrow = UIManager.instance!.workerExpandButton!.ScreenRect;
        var body = bubble.bubble.UIRect.ScreenRect;
        // Two rectangles overlap when each starts before the other ends, on both axes. The
        // comparisons are strict, so a bubble ending at x 100 beside an arrow starting at x 100
        // does not count as covering it.
        bool overlap = body.X < arrow.X + arrow.Width && arrow.X < body.X + body.Width
            && body.Y < arrow.Y + arrow.Height && arrow.Y < body.Y + body.Height;
        Assert.False(overlap, $"bubble {body} covers the arrow {arrow}");
    }
}
