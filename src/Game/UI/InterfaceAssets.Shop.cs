/*
 * Builds the shop panel. BuildShop lays out the goods by calling ShopCard for each entry of
 * panel.elements, and beside them the chosen good with its amount, slider, total price and
 * purchase button. The parts that follow the choice are stored in UI_ShopPanel, and those of a
 * single card in its UI_ShopElement. The cards carry no item of their own when built; the index
 * given to ShopCard decides only the place and the object's name.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class InterfaceAssets
{
    // The shop's goods lie in a grid of five a row; the chosen one shows large at the right with its quantity.
    const int shopColumns = 5;
    /// <summary>
    /// The steps below are 6 larger than the card in both directions, and that is the gap between
    /// cards. Enlarging the card means enlarging the steps too.
    /// </summary>
    static readonly Vector2 shopCard = new(146f, 122f);
    const float shopStep = 152f, shopRowStep = 128f;

    static GameObject BuildShop()
    {
        var frame = PanelRoot(UIManager.ShopPath, new Vector2(1140f, 620f), out var root);
        PanelBody(frame, "상점");
        var panel = new UI_ShopPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        // The box is 760 by 512, five columns and four rows, so it holds 20 goods. There is no
        // scroll view around it, and a good with index 20 would start below its lower edge.
        var list = Box(frame.Transform, "Goods", TopLeft, TopLeft, new Vector2(22f, -70f), new Vector2(shopColumns * shopStep, 4 * shopRowStep));
        for (var i = 0; i < panel.elements.Length; i++)
            panel.elements[i] = ShopCard(list.Transform, i);

        var side = Box(frame.Transform, "Chosen", TopRight, TopRight, new Vector2(-22f, -70f), new Vector2(320f, 528f));
        Picture(side, "UI/slot");
        var bigIcon = Icon(side.Transform, "Item", "Item/20", TopCenter, new Vector2(0f, -82f), 120f);
        var name = Label(side.Transform, "Name", "", 24f, true, UIColors.Text, TopCenter, new Vector2(0f, -168f), new Vector2(290f, 36f));
        var amount = Label(side.Transform, "Amount", "1개 구매", 22f, true, UIColors.TextSoft, TopCenter, new Vector2(0f, -226f), new Vector2(290f, 32f));
        // The slider runs from 1, in line with the amount label's first text, up to the panel's
        // purchase limit, so an amount of zero can't be chosen with it.
        var slider = Slider(side.Transform, "Slider", TopCenter, new Vector2(0f, -274f), 270f, 1, UI_ShopPanel.maxPurchaseAmount);

        var priceRow = Box(side.Transform, "Total", TopCenter, Center, new Vector2(0f, -340f), new Vector2(240f, 52f));
        Picture(priceRow, "UI/panel");
        var cone = Icon(priceRow.Transform, "Cone", "Icon/PineCone", MiddleLeft, new Vector2(30f, 2f), 46f);
        var price = Label(Box(priceRow.Transform, "Price", MiddleRight, MiddleRight, new Vector2(-18f, 0f), new Vector2(170f, 40f)), "0", 26f, true, UIColors.Text, TextAnchor.MiddleRight);

        TextButton(side.Transform, "Purchase", ButtonStyle.Positive, "구매하기", 26f, BottomCenter, new Vector2(0f, 62f), new Vector2(240f, 80f), panel.OnClickPurchase);

        panel.txt_Purchase = amount;
        panel.img_ConeIcon = cone;
        panel.txt_Price = price;
        panel.slider = slider;
        panel.img_Selected = bigIcon;
        panel.txt_SelectedName = name;
        root.AddComponent(panel);
        return root;
    }

    /// <summary>One good: a pressable card with the item, its name, and the cone and price of one.</summary>
    static UI_ShopElement ShopCard(Transform parent, int index)
    {
        // Index 7 gives column 2 and row 1, so the card's corner lies at (304, -128). Rows go
        // down, hence the minus sign.
        var column = index % shopColumns;
        var row = index / shopColumns;
        var rect = Box(parent, "Good" + index, TopLeft, TopLeft, new Vector2(column * shopStep, -row * shopRowStep), shopCard);
        var image = Picture(rect, "UI/slot");
        // The whole card is the button, put together by hand from this picture, a UIButton and a
        // ButtonFeel. The picture has to catch the pointer and be the button's target graphic, or
        // presses would neither arrive nor show.
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.9f, 0.86f, 0.8f);
        rect.GameObject.AddComponent(new ButtonFeel());

        var item = Icon(rect.Transform, "Item", "Item/20", Center, new Vector2(0f, 20f), 62f);
        var name = Label(rect.Transform, "Name", "", 15f, true, UIColors.Text, Center, new Vector2(0f, -22f), new Vector2(138f, 22f));
        // A long name stays on its single 22 high line and does not run down into the price.
        name.Wrap = false;
        var cone = Icon(rect.Transform, "Cone", "Icon/PineCone", Center, new Vector2(-34f, -44f), 28f);
        var price = Label(rect.Transform, "Price", "0", 17f, true, UIColors.Text, Center, new Vector2(24f, -44f), new Vector2(80f, 24f), TextAnchor.MiddleLeft);

        var element = new UI_ShopElement { img = image, txt_Name = name, img_Item = item, img_Cone = cone, txt_Price = price };
        rect.GameObject.AddComponent(element);
        return element;
    }
}
