namespace Pinewhisker.Game.Tests;

/// <summary>What the kitchen, the shop and the store sound like: one chime to open, nothing more until a finger acts.</summary>
[Collection("Game")]
public sealed class KitchenShopSoundTests : IDisposable
{
    readonly WidgetFixture ui = new();

    public void Dispose() => ui.Dispose();

    static UIManager UI => UIManager.instance!;

    /// <summary>
    /// Returns only the sounds that act caused, including those that follow within 0.4 s. With 5
    /// voices before and 6 after, it returns the single entry at index 5.
    /// </summary>
    List<string> PlayedFromHere(Action act)
    {
        var before = ui.audio.voices.Count;
        act();
        ui.StepSeconds(0.4f);
        return ui.audio.Played().GetRange(before, ui.audio.voices.Count - before);
    }

    [Theory]
    [InlineData("kitchen")]
    [InlineData("shop")]
    [InlineData("store")]
    public void OpeningChimesOnce(string panel)
    {
        Action open = panel switch
        {
            "kitchen" => UI.ShowKitchen,
            "shop" => UI.ShowShop,
            _ => UI.ShowInAppShop,
        };
        // The whole list is compared, so a second chime fails the test just as silence does.
        Assert.Equal(["sfx_UI_Common"], PlayedFromHere(open));
    }

    [Fact]
    public void ADishCardSoundsTheItemOnlyAndATabTheTapOnly()
    {
        UI.ShowKitchen();
        // The wait lets the opening chime pass before the sounds of the card and the tab are
        // measured.
        ui.StepSeconds(0.4f);
        var kitchen = UI.currentPanelObject!.GetComponent<UI_KitchenPanel>()!;

        Assert.Equal(["sfx_UI_Item"], PlayedFromHere(() => kitchen.OnClickRecipe(3)));
        Assert.Equal(["sfx_UI_Tap"], PlayedFromHere(() => kitchen.OnClickTab(UI_KitchenPanel.packingTab)));
    }
}
