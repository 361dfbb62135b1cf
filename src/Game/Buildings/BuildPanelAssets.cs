/*
 * Builds the build menu's widget tree in code, with every size and offset set by hand. Register
 * ties the menu's path to Build, which makes a bare UI_BuildPanel first, stores each tab, grid,
 * label and button in its fields while creating them, and attaches it to the root at the end.
 * Entry makes the single cards of the grids. The chosen-building labels are created empty, so this
 * class fixes only the layout and the click targets.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

/// <summary>
/// The build menu's asset ("UI/Build"): three tabs over a scrolling grid of entries on the left, and on the
/// right the chosen entry's name, description, tool and materials, energy, price and the two ways to build.
/// </summary>
public static class BuildPanelAssets
{
    /// <summary>
    /// Indexed by tab number, the same number that picks the grid and the recipe range, so
    /// reordering the names alone would mislabel the tabs. There must be at least
    /// BuildingMenu.tabCount of them.
    /// </summary>
    static readonly string[] tabNames = ["숙소", "시설", "장식"];

    const int columns = 4;
    static readonly Vector2 card = new(150f, 142f);
    /// <summary>
    /// Each step is the card's size plus a gap of 6: 150 + 6 across and 142 + 6 down.
    /// </summary>
    const float columnStep = 156f, rowStep = 148f;
    const int materialSlots = 4;

    public static void Register() => Assets.RegisterPrefab(UIManager.BuildPath, Build);

    static GameObject Build()
    {
        var frame = PanelRoot(UIManager.BuildPath, new Vector2(1160f, 640f), out var root);
        PanelBody(frame, "건설");
        // Created before any widget because the click handlers below capture it.
        var panel = new UI_BuildPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        for (int t = 0; t < BuildingMenu.tabCount; t++)
        {
            // A copy for the click handler: the loop variable is shared by all the closures, so
            // without it every tab would report the value t has after the loop.
            int tab = t;
            var button = TextButton(frame.Transform, "Tab" + t, ButtonStyle.Wood, tabNames[t], 22f, TopLeft,
                new Vector2(110f + t * 170f, -92f), new Vector2(160f, 56f), () => panel.OnClickBuildTab(tab));
            panel.rect_Tabs[t] = button.GetComponent<UIRect>();
            panel.txt_TabName[t] = Face(button).GameObject.GetComponentInChildren<UIText>();
        }

        // 636 wide for four columns: with the content 9 in, the last card ends at 9 + 3 * 156 +
        // 150 = 627, leaving 9 on the right too.
        var view = Box(frame.Transform, "Viewport", TopLeft, TopLeft, new Vector2(24f, -130f), new Vector2(columns * columnStep + 12f, 486f));
        Picture(view, "UI/slot").RaycastTarget = true;
        view.ClipChildren = true;
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        panel.scrollRect = scroll;
        for (int t = 0; t < BuildingMenu.tabCount; t++)
        {
            int count = BuildingMenu.EntryCount(t);
            // Rounds up so a part-filled last row still gets its height: 9 entries give (9 + 3) /
            // 4 = 3 rows, and none give 0.
            int rows = (count + columns - 1) / columns;
            var content = Box(view.Transform, "Content" + t, TopLeft, TopLeft, new Vector2(9f, -8f), new Vector2(columns * columnStep, rows * rowStep));
            var category = content.GameObject.AddComponent<UI_BuildCategory>();
            category.elements = new UI_BuildElement[count];
            for (int i = 0; i < count; i++) category.elements[i] = Entry(content.Transform, t, i);
            panel.buildCategory[t] = category;
            panel.tabContent[t] = content;
        }
        // The tabs' contents all lie at the same spot and the scroll view holds one at a time,
        // beginning with the first tab.
        scroll.Content = panel.tabContent[0];

        var side = Box(frame.Transform, "Chosen", TopRight, TopRight, new Vector2(-24f, -74f), new Vector2(440f, 542f));
        Picture(side, "UI/slot");
        panel.txt_Name = Label(side.Transform, "Name", "", 26f, true, UIColors.Text, TopCenter, new Vector2(0f, -34f), new Vector2(400f, 40f));
        var explain = Label(side.Transform, "Explain", "", 18f, false, UIColors.TextSoft, TopCenter, new Vector2(0f, -150f), new Vector2(400f, 176f), TextAnchor.UpperCenter);
        explain.Wrap = true;
        panel.txt_Explain = explain;

        panel.img_Materials = new UIImage?[materialSlots];
        panel.txt_Materials = new UIText?[materialSlots];
        for (int m = 0; m < materialSlots; m++)
        {
            // Slot centres at -150, -50, 50 and 150, symmetric about the middle; the 96-wide
            // counts therefore don't touch.
            var x = -150f + m * 100f;
            panel.img_Materials[m] = Icon(side.Transform, "Material" + m, "Item/0", TopCenter, new Vector2(x, -282f), 58f);
            panel.txt_Materials[m] = Label(side.Transform, "MaterialCount" + m, "", 18f, true, UIColors.Text, TopCenter, new Vector2(x, -326f), new Vector2(96f, 26f));
        }

        Icon(side.Transform, "EnergyIcon", "Icon/Energy", TopCenter, new Vector2(-150f, -378f), 36f);
        panel.txt_Energy = Label(side.Transform, "Energy", "", 22f, true, UIColors.Text, TopCenter, new Vector2(-96f, -378f), new Vector2(70f, 32f), TextAnchor.MiddleLeft);
        panel.img_Cone = Icon(side.Transform, "Cone", "Icon/PineCone", TopCenter, new Vector2(30f, -378f), 40f);
        panel.txt_Price = Label(side.Transform, "Price", "", 22f, true, UIColors.Text, TopCenter, new Vector2(112f, -378f), new Vector2(130f, 32f), TextAnchor.MiddleLeft);

        panel.btn_Build = TextButton(side.Transform, "Build", ButtonStyle.Positive, "재료로 건설", 22f, BottomCenter,
            new Vector2(-104f, 56f), new Vector2(196f, 76f), panel.OnClickBuild);
        panel.btn_Purchase = TextButton(side.Transform, "Purchase", ButtonStyle.Accent, "구매하기", 22f, BottomCenter,
            new Vector2(104f, 56f), new Vector2(196f, 76f), panel.OnClickPurchase);

        BlockerOnTop(root);
        // Attached last, so its fields are already filled when it joins the root.
        root.AddComponent(panel);
        return root;
    }

    /// <summary>One entry: its card (image 0), the building's picture and its name.</summary>
    static UI_BuildElement Entry(Transform parent, int tab, int index)
    {
        // Recipe numbers run in blocks of 100 per tab: entry 2 of tab 1 is recipe 102. A tab with
        // more than 100 entries would run into the next tab's block.
        var recipe = RecipeManager.GetBuildingRecipe(index + 100 * tab);
        var column = index % columns;
        var row = index / columns;
        // Cards fill row by row, and y is negative because rows go down from the top left: index 5
        // is column 1, row 1, at (156, -148).
        var rect = Box(parent, "Entry" + index, TopLeft, TopLeft, new Vector2(column * columnStep, -row * rowStep), card);
        var image = Picture(rect, "UI/slot");
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.9f, 0.86f, 0.8f);
        rect.GameObject.AddComponent(new ButtonFeel());
        Icon(rect.Transform, "Picture", BuildingKinds.CardPathOf(recipe.outputId), Center, new Vector2(0f, 14f), 100f);
        var name = Label(rect.Transform, "Name", recipe.outputName, 15f, true, UIColors.Text, BottomCenter, new Vector2(0f, 18f), new Vector2(144f, 24f));
        name.Wrap = false;
        var element = new UI_BuildElement();
        rect.GameObject.AddComponent(element);
        return element;
    }
}
