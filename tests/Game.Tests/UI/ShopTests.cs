/*
 * Checks the shop's list, prices, quantity slider and purchases through simulated taps in a booted
 * game. A typical test sets the player's cones, opens the shop with OpenShop, picks a row and
 * quantity with Choose, presses Buy, and then reads PlayerData. Cones must be set before buying,
 * and item counts are read beforehand where the player may already own some. Refused purchases are
 * checked for leaving both cones and items as they were.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The shop, opened from the menu and worked with a finger: pick a good, slide the quantity, buy.
/// </summary>
[Collection("Game")]
public class ShopTests
{
    readonly GameHarness game = new();

    public ShopTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;

    static int Count(int id) => PlayerData.ItemList.GetItemCountForQuest(id);

    UI_ShopPanel OpenShop()
    {
        // The menu button is found by its Korean label, so changing that label breaks every test
        // that opens the shop.
        game.Tap(ScreenProbe.Find<UIButton>(UI.screenSpace!.GameObject, "상점"));
        var shop = UI.currentPanelObject?.GetComponent<UI_ShopPanel>();
        Assert.NotNull(shop);
        game.StepSeconds(0.35f);
        return shop;
    }

    [Fact]
    public void EveryPriceStandsClearOfItsCone()
    {
        var shop = OpenShop();
        foreach (var good in shop.elements)
        {
            var cone = good.img_Cone!.GetComponent<UIRect>()!.ScreenRect;
            var price = good.txt_Price!.GetComponent<UIRect>()!.ScreenRect;
            // the price is left-aligned, so its first digit starts at its rectangle's left edge
            Assert.True(price.X >= cone.XMax, $"{good.txt_Name!.Text}: its price starts at {price.X}, inside its cone ending at {cone.XMax}");
        }
    }

    /// <summary>
    /// The row is an index into the shop's elements, not an item id. The final check makes sure the
    /// slider really landed on the amount, so a later price failure cannot come from a missed drag.
    /// </summary>
    void Choose(UI_ShopPanel shop, int row, int amount)
    {
        game.Tap(shop.elements[row]);
        ScreenProbe.SlideTo(game, shop.slider!, amount);
        Assert.Equal(amount, shop.purchaseAmount);
    }

    void Buy(UI_ShopPanel shop) => game.Tap(ScreenProbe.Find<UIButton>(shop.GameObject, "Purchase"));

    /// <summary>All camp experience earned so far, counting what went into levels already reached.</summary>
    static int TotalCampExp()
    {
        // CampExp holds only the progress within the current level. At level 3 the loop adds the
        // needs of levels 1 and 2, so a purchase that causes a level-up still shows its full gain.
        var total = PlayerData.CampExp;
        for (var level = 1; level < PlayerData.Level; level++) total += NumericDB.campExpNeedAt[level];
        return total;
    }

    [Fact]
    public void TheShopListsItsTwentyGoodsWithTheirConesAndPrices()
    {
        var shop = OpenShop();

        Assert.Equal(20, shop.elements.Length);
        for (var i = 0; i < 20; i++)
        {
            var row = ShopGoods.rows[i];
            var element = shop.elements[i];
            Assert.Equal(row.itemId, element.refItem!.ID);
            Assert.Equal(row.price, element.price);
            Assert.Equal(row.isPineCone, element.isPineCone);
            Assert.Equal(element.refItem.Name, element.txt_Name!.Text);
            Assert.NotNull(element.img_Item!.Sprite);
        }
        // The loop compares the shop with the table it is built from; these two rows compare it
        // with fixed numbers, so a wrong edit to the table is noticed too.
        Assert.Equal((10, false, 200), (shop.elements[2].refItem!.ID, shop.elements[2].isPineCone, shop.elements[2].price));
        Assert.Equal((48, true, 2000), (shop.elements[19].refItem!.ID, shop.elements[19].isPineCone, shop.elements[19].price));
        Assert.Equal(0, shop.currentSelected);
        Assert.Equal("1개 구매", shop.txt_Purchase!.Text);
        Assert.Equal("200", shop.txt_Price!.Text);
    }

    [Fact]
    public void ThreeStrawberrySeedsCostThreeThousandPineConesAndGiveThirtyCampExperience()
    {
        PlayerData.PineCone = 5000;
        var exp = TotalCampExp();
        var events = new List<string>();
        // Both handlers write to one list, so the test also fixes the order: the cones are spent
        // before the item arrives.
        QuestManager.instance!.onConsumePineCone += n => events.Add("spend " + n);
        QuestManager.instance.onGetItem += item => events.Add("item " + item.ID + "×" + item.Count);
        var shop = OpenShop();

        // Row 16 is item 45 at 1,000 pine cones, so three cost 3,000 and leave 2,000 of the 5,000.
        Choose(shop, 16, 3);
        Assert.Equal("3개 구매", shop.txt_Purchase!.Text);
        Assert.Equal("3,000", shop.txt_Price!.Text);
        Buy(shop);

        Assert.Equal(2000, PlayerData.PineCone);
        Assert.Equal(3, Count(45));
        Assert.Equal(exp + 30, TotalCampExp());
        Assert.Equal(["spend 3000", "item 45×3"], events);
        Assert.True(shop.IsClosing);
    }

    [Fact]
    public void AToolIsPaidInGoldCones()
    {
        PlayerData.PineCone = 5000;
        PlayerData.GoldCone = 450;
        var axes = Count(11);
        var shop = OpenShop();

        // Two tools cost 400 gold cones, leaving 50 of 450, while the pine cones must stay
        // untouched.
        Choose(shop, 3, 2);
        Buy(shop);

        Assert.Equal((5000, 50), (PlayerData.PineCone, PlayerData.GoldCone));
        Assert.Equal(axes + 2, Count(11));
    }

    [Fact]
    public void ShortOfConesTheShopWarnsAndChangesNothing()
    {
        // One cone short of the 3,000 that three of row 16 cost, which tests the exact boundary.
        PlayerData.PineCone = 2999;
        var shop = OpenShop();

        Choose(shop, 16, 3);
        Buy(shop);

        Assert.Equal(5, UI.noticeType);
        Assert.Equal(2999, PlayerData.PineCone);
        Assert.Equal(0, Count(45));
        Assert.False(shop.IsClosing);
    }

    [Fact]
    public void PressingBuyTwiceQuicklyChargesOnce()
    {
        PlayerData.PineCone = 10000;
        var ramen = Count(20);
        var shop = OpenShop();
        Choose(shop, 0, 2);
        // The point is worked out once, so the second tap lands on the same spot even though the
        // first has already started the purchase.
        var buy = ScreenProbe.CentreOf(ScreenProbe.Find<UIButton>(shop.GameObject, "Purchase"));

        game.TapScreen(buy);
        game.TapScreen(buy);

        // Two at 200 cost 400. A second charge would leave 9,200 and add two more.
        Assert.Equal(9600, PlayerData.PineCone);
        Assert.Equal(ramen + 2, Count(20));
    }

    [Fact]
    public void PickingAnotherGoodSetsTheQuantityBackToOne()
    {
        var shop = OpenShop();
        // Seven of row 1 at 1,000 each give 7,000, so a quantity carried over to row 5, priced
        // 100, would show 700.
        Choose(shop, 1, 7);
        Assert.Equal("7,000", shop.txt_Price!.Text);

        game.Tap(shop.elements[5]);

        Assert.Equal(1, shop.purchaseAmount);
        Assert.Equal(1f, shop.slider!.Value);
        Assert.Equal("100", shop.txt_Price!.Text);
        Assert.Equal(UIColors.Selected, shop.elements[5].img!.Color);
        Assert.Equal(Color.White, shop.elements[1].img!.Color);
    }

    [Fact]
    public void AQuantityThatWouldOverflowTheCountIsRefused()
    {
        PlayerData.PineCone = 5000;
        // Tops the count up to int.MaxValue - 2, whatever the player already holds, so buying
        // three would pass the limit by one. The price of 600 is well within 5,000 cones, which
        // rules out a shortage as the reason for the refusal.
        PlayerData.AddItem(new Item(20, int.MaxValue - 2 - Count(20)));
        var shop = OpenShop();

        Choose(shop, 0, 3);
        Buy(shop);

        Assert.Equal(5000, PlayerData.PineCone);
        Assert.Equal(int.MaxValue - 2, Count(20));
        Assert.False(shop.IsClosing);
    }
}
