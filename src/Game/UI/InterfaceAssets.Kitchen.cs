/*
 * Builds the kitchen: one frame with a row of tabs and two full-size pages, cooking and packing,
 * laid over each other and both held by the panel so that it can show one at a time. BuildKitchen
 * creates the panel, and the two page methods fill its fields as they make the widgets, sharing
 * RepeatControls for the amount slider. DishCard and PackingPlace are called for a fixed number of
 * places, while FoodSlot is public and adds one slot of stock to the parent it is given. The panel
 * is attached to the root only after both pages have filled it.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class InterfaceAssets
{
    // The kitchen: five tabs over the panel's top edge, the cooking page (dish cards, then the chosen dish's
    // needs, how many, and the button) and the lunch-box page (the foods in stock, the eight places of the box,
    // the box that comes out, how many, and the button).

    static readonly string[] kitchenTabs = ["요리", "절구", "숙성", "커피", "도시락"];
    static readonly Vector2 dishCard = new(200f, 206f);
    const float kitchenGridWidth = UI_KitchenPanel.elementsPerRow * UI_KitchenPanel.rowHeight + 16f;

    static GameObject BuildKitchen()
    {
        var frame = PanelRoot(UIManager.KitchenPath, new Vector2(kitchenGridWidth + 60f, 600f), out var root);
        // a little low, so the tabs over its top edge stay on the screen
        frame.AnchoredPosition = new Vector2(0f, -34f);
        var panel = new UI_KitchenPanel { closeOnBackground = true };

        for (int t = 0; t < UI_KitchenPanel.tabCount; t++)
        {
            // A copy for each lambda, because the loop variable is shared and would equal tabCount
            // by the time a tab is pressed.
            int tab = t;
            (panel.rect_Tabs[t], panel.img_Tabs[t], panel.txt_TabName[t]) = TopTab(frame, "Tab" + t, 120f + t * 184f, UI_KitchenPanel.tabRestY, 174f,
                kitchenTabs[t], UI_KitchenPanel.tabIdleText, () => panel.OnClickTab(tab));
        }
        PanelBody(frame, null);
        CloseButton(frame, panel.DestroySelf);

        // Both pages are built up front and neither is switched off here; which one shows is left
        // to the panel, through the objects each page hands it.
        BuildCookingPage(frame, panel);
        BuildPackingPage(frame, panel);
        root.AddComponent(panel);
        BlockerOnTop(root);
        return root;
    }

    static void BuildCookingPage(UIRect frame, UI_KitchenPanel panel)
    {
        var page = Stretched(frame.Transform, "Cooking");
        panel.go_NormalPanel = page.GameObject;

        var view = Box(page.Transform, "Viewport", TopCenter, TopCenter, new Vector2(0f, -40f), new Vector2(kitchenGridWidth, 330f));
        Picture(view, "UI/slot").RaycastTarget = true;
        // Rows scrolled out of the 330 high window would otherwise be drawn over the tabs and the
        // order area.
        view.ClipChildren = true;
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        // Sixteen narrower than the viewport, which is exactly the width of the columns; the
        // height begins at firstRowHeight, whatever number of cards is added.
        var content = Box(view.Transform, "Content", TopCenter, TopCenter, Vector2.Zero, new Vector2(kitchenGridWidth - 16f, UI_KitchenPanel.firstRowHeight));
        scroll.Content = content;
        for (int i = 0; i < UI_KitchenPanel.elementCount; i++) panel.elements[i] = DishCard(content.Transform, i);
        panel.contentRect = content;
        panel.recipeScroll = scroll;

        var bottom = Box(page.Transform, "Order", BottomCenter, BottomCenter, new Vector2(0f, 14f), new Vector2(kitchenGridWidth, 196f));
        Label(bottom.Transform, "MaterialsWord", "필요한 것", 18f, true, UIColors.TextSoft, TopLeft, new Vector2(80f, -14f), new Vector2(160f, 28f));
        for (int i = 0; i < UI_KitchenPanel.materialSlotCount; i++)
        {
            // A step of 106 with slots 100 wide leaves 6 between them: slot 3 runs from 328 to
            // 428.
            var slot = Box(bottom.Transform, "Material" + i, TopLeft, TopLeft, new Vector2(10f + i * 106f, -40f), new Vector2(100f, 74f));
            Picture(slot, "UI/slot");
            panel.img_Materials[i] = Icon(slot.Transform, "Icon", "Item/1", MiddleLeft, new Vector2(32f, 0f), 50f);
            panel.txt_MaterialCount[i] = Label(Box(slot.Transform, "Count", MiddleRight, MiddleRight, new Vector2(-6f, -14f), new Vector2(60f, 30f)),
                "x0", 18f, true, UIColors.Positive, TextAnchor.MiddleRight);
            panel.materialSlots[i] = slot.GameObject;
        }

        // One method makes the three controls for both pages; each page stores its own set, so the
        // cooking and packing amounts are independent sliders.
        var (amount, slider, energy) = RepeatControls(bottom.Transform, new Vector2(170f, -20f));
        panel.txt_CraftRepeat = amount;
        panel.craftRepeatSlider = slider;
        panel.txt_CostEnergy = energy;

        var cook = Button(bottom.Transform, "Craft", ButtonStyle.Positive, BottomRight, new Vector2(-130f, 70f), new Vector2(230f, 88f), panel.OnClickCraft);
        Icon(Face(cook), "Icon", "Icon/Cook", MiddleLeft, new Vector2(46f, 0f), 54f);
        Label(Box(Face(cook), "Label", MiddleRight, MiddleRight, new Vector2(-24f, 0f), new Vector2(130f, 44f)), "요리하기", 26f, true, UIColors.TextOnDark);
    }

    /// <summary>"N개 만들기" over a slider, and the energy it will cost under it.</summary>
    static (UIText amount, UISlider slider, UIText energy) RepeatControls(Transform parent, Vector2 position)
    {
        var repeat = Box(parent, "Repeat", TopCenter, TopCenter, position, new Vector2(320f, 150f));
        var amount = Label(repeat.Transform, "Amount", "1개 만들기", 24f, true, UIColors.Text, TopCenter, new Vector2(0f, -18f), new Vector2(300f, 36f));
        var slider = Slider(repeat.Transform, "Slider", TopCenter, new Vector2(0f, -66f), 280f, 1, 10);
        Icon(repeat.Transform, "EnergyIcon", "Icon/Energy", TopCenter, new Vector2(-30f, -118f), 40f);
        var energy = Label(repeat.Transform, "Energy", "1", 24f, true, UIColors.Text, TopCenter, new Vector2(30f, -118f), new Vector2(80f, 36f), TextAnchor.MiddleLeft);
        return (amount, slider, energy);
    }

    /// <summary>
    /// One dish at its place in a grid five wide: the dish large, its name, what it gives, its ingredients
    /// with their counts, and its time and energy along the bottom.
    /// </summary>
    static UI_KitchenElement DishCard(Transform parent, int index)
    {
        // Filled row by row. Index 12, with five to a row, is column 2 of row 2; down is negative,
        // so each row takes another rowHeight off the top margin's -13.
        int column = index % UI_KitchenPanel.elementsPerRow, row = index / UI_KitchenPanel.elementsPerRow;
        var rect = Box(parent, "Dish" + index, TopLeft, TopLeft,
            new Vector2(8f + column * UI_KitchenPanel.rowHeight, -13f - row * UI_KitchenPanel.rowHeight), dishCard);
        var back = Picture(rect, "UI/panel");
        back.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = back;
        // White leaves the picture's colours as they are under the pointer, and the slightly
        // darker tint marks a press.
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.9f, 0.86f, 0.8f);
        // Made before the pictures and labels because they are written into its fields and arrays
        // one by one; it joins the card at the end, once they are all in place.
        var element = new UI_KitchenElement { img = back };

        element.img_Output = Icon(rect.Transform, "Output", "Item/21", TopCenter, new Vector2(0f, -46f), 76f);
        element.txt_Name = Label(rect.Transform, "Name", "", 18f, true, UIColors.Text, TopCenter, new Vector2(0f, -96f), new Vector2(188f, 26f));
        // Names and effects keep to one line, as each has a strip of 22 to 26 units and a second
        // line would run into the next one.
        element.txt_Name.Wrap = false;
        element.txt_Restore = Label(rect.Transform, "Restore", "", 15f, true, UIColors.Positive, TopCenter, new Vector2(0f, -120f), new Vector2(188f, 22f));
        element.txt_Restore.Wrap = false;

        var needs = Box(rect.Transform, "Ingredients", TopCenter, TopCenter, new Vector2(0f, -134f), new Vector2(184f, 36f));
        Picture(needs, "UI/slot");
        for (int i = 0; i < UI_KitchenElement.ingredientCount; i++)
        {
            // Each ingredient takes 45 units, the icon centred at 18 and its count at 37. The
            // strip is 184 wide, so four fit: the fourth count is centred at 172 and ends at 182.
            element.img_Ingredients[i] = Icon(needs.Transform, "Ingredient" + i, "Item/1", MiddleLeft, new Vector2(18f + i * 45f, 0f), 30f);
            element.txt_IngredientCount[i] = Label(needs.Transform, "Count" + i, "", 13f, true, UIColors.Text, MiddleLeft, new Vector2(37f + i * 45f, -8f), new Vector2(20f, 18f), TextAnchor.MiddleLeft);
        }

        Icon(rect.Transform, "TimeIcon", "Icon/Time", BottomLeft, new Vector2(26f, 20f), 26f);
        element.txt_RequireTime = Label(rect.Transform, "Time", "", 15f, true, UIColors.TextSoft, BottomLeft, new Vector2(70f, 20f), new Vector2(60f, 24f), TextAnchor.MiddleLeft);
        Icon(rect.Transform, "EnergyIcon", "Icon/Energy", BottomRight, new Vector2(-58f, 20f), 24f);
        element.txt_CostEnergy = Label(rect.Transform, "Energy", "", 15f, true, UIColors.Warning, BottomRight, new Vector2(-26f, 20f), new Vector2(40f, 24f), TextAnchor.MiddleLeft);

        rect.GameObject.AddComponent(element);
        return element;
    }

    /// <summary>
    /// The parts hang at fixed depths: stock from 52 to 170, box and result from 206 to 330, and in
    /// the 600 high frame the order area starts at 390. Nothing flows, so making one part taller
    /// means moving the ones below it by hand.
    /// </summary>
    static void BuildPackingPage(UIRect frame, UI_KitchenPanel panel)
    {
        var page = Stretched(frame.Transform, "Packing");
        panel.go_DosirakPanel = page.GameObject;

        Label(page.Transform, "FoodsWord", "가방 속 음식", 18f, true, UIColors.TextSoft, TopLeft, new Vector2(110f, -34f), new Vector2(200f, 28f), TextAnchor.MiddleLeft);
        var view = Box(page.Transform, "Foods", TopCenter, TopCenter, new Vector2(0f, -52f), new Vector2(kitchenGridWidth, 118f));
        Picture(view, "UI/slot").RaycastTarget = true;
        view.ClipChildren = true;
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        // The stock is a single row, so the scroll view is turned from vertical to sideways.
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // Holds only a margin of 10 at first. FoodSlot puts a slot at 10 + index * step with a
        // width of step - 10, so a row of n foods needs a width of 10 + n * step to end with the
        // same margin.
        var content = Box(view.Transform, "Content", MiddleLeft, MiddleLeft, Vector2.Zero, new Vector2(10f, 110f));
        scroll.Content = content;
        panel.invenSlotParent = content.Transform;
        panel.rt_Content = content;

        Label(page.Transform, "BoxWord", "도시락에 넣을 음식 (누르면 빠진다냥)", 18f, true, UIColors.TextSoft, TopLeft, new Vector2(210f, -190f), new Vector2(400f, 28f), TextAnchor.MiddleLeft);
        // A place takes 112 units and there are 12 in front, so eight places make the box 908
        // wide. The result beside it takes what is left of the row and stays 28 units from the
        // box, because its width shrinks by the same 112 for each place.
        var box = Box(page.Transform, "Box", TopLeft, TopLeft, new Vector2(30f, -206f), new Vector2(UI_KitchenPanel.packingPlaces * 112f + 12f, 124f));
        Picture(box, "UI/slot", Color.Hex("#F7E2C4"));
        for (int i = 0; i < UI_KitchenPanel.packingPlaces; i++) panel.willPackSlotList[i] = PackingPlace(box.Transform, i);

        // what goes in, and the lunch box that comes out
        var result = Box(page.Transform, "Result", TopRight, TopRight, new Vector2(-30f, -206f), new Vector2(kitchenGridWidth - UI_KitchenPanel.packingPlaces * 112f - 40f, 124f));
        Picture(result, "UI/panel");
        Label(result.Transform, "InputWord", "넣은 에너지", 17f, true, UIColors.TextSoft, TopCenter, new Vector2(0f, -26f), new Vector2(150f, 26f));
        Icon(result.Transform, "InputIcon", "Icon/Energy", Center, new Vector2(-36f, -14f), 40f);
        panel.txt_PackingInputEnergy = Label(result.Transform, "Input", "+0", 32f, true, UIColors.Text, Center, new Vector2(22f, -14f), new Vector2(100f, 44f), TextAnchor.MiddleLeft);

        var bottom = Box(page.Transform, "Order", BottomCenter, BottomCenter, new Vector2(0f, 14f), new Vector2(kitchenGridWidth, 196f));
        var output = Box(bottom.Transform, "Output", TopLeft, TopLeft, new Vector2(10f, -20f), new Vector2(380f, 150f));
        Picture(output, "UI/slot");
        panel.img_PackingOutput = Icon(output.Transform, "Box", "Item/83", MiddleLeft, new Vector2(80f, 0f), 120f);
        // Same place and size as the output icon and added after it, so while active it covers the
        // icon with a question mark.
        var needMore = Box(output.Transform, "NeedMore", MiddleLeft, Center, new Vector2(80f, 0f), new Vector2(120f, 120f));
        Picture(needMore, "UI/panel");
        Label(Stretched(needMore.Transform, "Mark"), "?", 64f, true, UIColors.TextSoft);
        panel.go_needMoreFood = needMore.GameObject;
        panel.txt_PackingOutputName = Label(output.Transform, "Name", "???", 24f, true, UIColors.Text, MiddleLeft, new Vector2(260f, 22f), new Vector2(200f, 36f));
        Icon(output.Transform, "EnergyIcon", "Icon/Energy", MiddleLeft, new Vector2(212f, -24f), 34f);
        panel.txt_PackingOutputEnergy = Label(output.Transform, "Energy", "+?", 26f, true, UIColors.Positive, MiddleLeft, new Vector2(272f, -24f), new Vector2(100f, 36f), TextAnchor.MiddleLeft);

        // Plain text, not read from the rules that choose the box; if those limits change, the
        // numbers here have to be changed by hand.
        Label(output.Transform, "Thresholds", "에너지 20 간단 · 50 평범 · 100 든든", 14f, true, UIColors.TextSoft, BottomRight, new Vector2(-110f, 16f), new Vector2(220f, 20f));

        var (amount, slider, energy) = RepeatControls(bottom.Transform, new Vector2(170f, -20f));
        panel.txt_PackingRepeat = amount;
        panel.packingRepeatSlider = slider;
        panel.txt_PackingCostEnergy = energy;

        var pack = Button(bottom.Transform, "Pack", ButtonStyle.Positive, BottomRight, new Vector2(-130f, 70f), new Vector2(230f, 88f), panel.OnClickPacking);
        Icon(Face(pack), "Icon", "Item/84", MiddleLeft, new Vector2(44f, 0f), 56f);
        Label(Box(Face(pack), "Label", MiddleRight, MiddleRight, new Vector2(-20f, 0f), new Vector2(140f, 44f)), "도시락 싸기", 24f, true, UIColors.TextOnDark);
    }

    /// <summary>One place of the lunch box: the food, its energy at the upper left, the count it takes at the lower right.</summary>
    static UI_PackingSlot PackingPlace(Transform parent, int index)
    {
        // Places are 102 wide on a step of 112, so 10 lie between them: index 3 runs from 348 to
        // 450.
        var rect = Box(parent, "Place" + index, MiddleLeft, MiddleLeft, new Vector2(12f + index * 112f, 0f), new Vector2(102f, 102f));
        var image = Picture(rect, "UI/panel");
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.9f, 0.86f, 0.8f);
        var icon = Icon(rect.Transform, "Icon", "Item/21", Center, new Vector2(0f, -4f), 64f);
        // The energy icon and number share one object, which the slot gets as energyGo, so both
        // can be switched together without touching the food's icon.
        var energy = Box(rect.Transform, "Energy", TopLeft, TopLeft, new Vector2(6f, -4f), new Vector2(70f, 24f));
        Icon(energy.Transform, "Icon", "Icon/Energy", MiddleLeft, new Vector2(10f, 0f), 20f);
        var power = Label(energy.Transform, "Power", "", 15f, true, UIColors.Positive, MiddleLeft, new Vector2(44f, 0f), new Vector2(50f, 22f), TextAnchor.MiddleLeft);
        var count = Label(rect.Transform, "Count", "", 17f, true, UIColors.Text, BottomRight, new Vector2(-30f, 14f), new Vector2(56f, 24f), TextAnchor.MiddleRight);
        var slot = new UI_PackingSlot { img_ItemIcon = icon, energyGo = energy.GameObject, txt_Energy = power, txt_Count = count };
        rect.GameObject.AddComponent(slot);
        return slot;
    }

    /// <summary>One food in stock on the lunch-box page, in a single row that scrolls sideways.</summary>
    public static UI_ItemSlot FoodSlot(Transform parent, int index)
    {
        // The slot is square, with 10 units of the step left as the gap; index 0 also starts 10
        // from the edge, so the spacing is even.
        var step = UI_KitchenPanel.inventorySlotStep;
        var rect = Box(parent, "Food" + index, MiddleLeft, MiddleLeft, new Vector2(10f + index * step, 0f), new Vector2(step - 10f, step - 10f));
        var image = Picture(rect, "UI/panel");
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.9f, 0.86f, 0.8f);

        var icon = Icon(rect.Transform, "Icon", "Item/1", Center, new Vector2(0f, -6f), 58f);
        var energy = Icon(rect.Transform, "Energy", "Icon/Energy", TopLeft, new Vector2(12f, -15f), 18f);
        var explain = Label(Stretched(rect.Transform, "Explain", 7f), "", 14f, true, UIColors.Text, TextAnchor.UpperLeft);
        var count = Label(Box(rect.Transform, "Count", BottomRight, BottomRight, new Vector2(-8f, 4f), new Vector2(70f, 26f)), "", 18f, true, UIColors.Text, TextAnchor.MiddleRight);

        var slot = new UI_ItemSlot { count = count, icon = icon, txt_Explain = explain, energyIcon = energy };
        rect.GameObject.AddComponent(slot);
        // Called once the widgets are set and the slot is attached; the null item and empty text
        // put the new slot in its no-item state in place of the picture it was built with.
        slot.Show(null, "", false);
        return slot;
    }
}
