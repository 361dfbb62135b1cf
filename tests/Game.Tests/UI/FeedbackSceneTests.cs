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
        Assert.All(paths, p => Assert.True(Assets.HasPrefab(p), p));
    }

    [Theory]
    [InlineData(ActionIconType.Cancel, "Icon/Cancel")]
    [InlineData(ActionIconType.Collect, "Icon/Collect")]
    [InlineData(ActionIconType.LevelUp, "Icon/LevelUp")]
    [InlineData(ActionIconType.Skin, "Icon/Skin")]
    public void AnActionIconIsLoadedByItsName(ActionIconType icon, string path)
    {
        ResourceLoader.LoadActionIcon(icon);
        Assert.Contains(path, Assets.RequestedSprites);
    }

}
