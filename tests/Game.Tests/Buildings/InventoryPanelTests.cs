/*
 * Boots a whole game for each test, opens the inventory panel by tapping the bag button, and
 * checks the panel's slots against the items in PlayerData. xUnit builds the class anew per case,
 * so the constructor gives each one its own booted game. PlayerData and UIManager are reached
 * through statics, and the shared "Game" collection keeps these tests from running in parallel
 * with others that use them.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class InventoryPanelTests
{
    readonly GameHarness game = new();
    readonly ScreenProbe screen;

    public InventoryPanelTests()
    {
        // Stored before Boot, so the game starts with the current version already recorded.
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
        screen = new ScreenProbe(game);
    }

    static UIManager UI => UIManager.instance!;

    /// <summary>Taps the bag button of the menu at the lower left and waits for the panel to pop in.</summary>
    UI_InventoryPanel OpenByTap()
    {
        var bag = UI.screenSpace!.FindDeep("가방")!.GameObject.GetComponent<UIButton>()!;
        screen.Tap(bag);
        var panel = UI.currentPanelObject!.GetComponent<UI_InventoryPanel>()!;
        game.StepSeconds(0.35f);
        return panel;
    }

    [Theory]
    [InlineData(0, 0, 10f)]     // nothing to show: not even a row
    [InlineData(8, 8, 120f)]    // one full row
    [InlineData(9, 16, 230f)]   // a ninth item opens a second row
    [InlineData(17, 24, 340f)]
    public void SlotsComeARowOfEightAtATime(int items, int slots, float height)
    {
        // The list is replaced before the panel opens. Item k gets count k + 1, so only item 0 is
        // a single one and must show an empty count.
        PlayerData.itemList.containItems.Clear();
        for (int id = 0; id < items; id++) PlayerData.itemList.containItems.Add(new Item(id, id + 1));

        var panel = OpenByTap();

        Assert.Equal(slots, panel.itemSlotList.Count);
        // Height is 10 plus 110 per row: 9 items need two rows, hence 230.
        if (items > 0) Assert.Equal(height, panel.rt_Content!.SizeDelta.Y);
        for (int k = 0; k < slots; k++)
        {
            var slot = panel.itemSlotList[k];
            Assert.Equal(k < items ? k : null, slot.itemId);
            Assert.Equal(k < items, slot.icon!.GameObject.ActiveSelf);
            // a single item shows no number
            Assert.Equal(k < items && k > 0 ? (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "", slot.count!.Text);
        }
    }

    [Fact]
    public void EveryItemOfANewCampIsInItsSlot()
    {
        var panel = OpenByTap();
        var items = PlayerData.itemList.containItems;
        Assert.NotEmpty(items);
        for (int k = 0; k < items.Count; k++) Assert.Equal(items[k].ID, panel.itemSlotList[k].itemId);
    }

    [Fact]
    public void TappingAFilledSlotExplainsItsItemAndAnEmptyOneOnlyWarns()
    {
        var panel = OpenByTap();
        var bubble = UI_ExplainBubble.instance!;
        var first = PlayerData.itemList.containItems[0];

        // Relies on the starting items not filling their last row, so that the last slot is empty.
        screen.Tap(panel.itemSlotList[^1]);
        Assert.False(bubble.isShowing);
        Assert.Equal(1, GameHarness.LogCount("Slot" + (panel.itemSlotList.Count - 1) + " is Clicked"));

        screen.Tap(panel.itemSlotList[0]);
        Assert.True(bubble.isShowing);
        Assert.Equal(first.GetExplain(), bubble.txt_Explain.Text);

        // Closing the panel must take the bubble with it.
        panel.DestroySelf();
        Assert.False(bubble.isShowing);
    }
}
