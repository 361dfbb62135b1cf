/*
 * Builds the object trees of the inventory and the workshop and registers their builders with
 * Assets under the paths UIManager names. Both builders go the same way: PanelRoot gives a frame
 * to fill and a root to return, the panel component is created early so that callbacks can point
 * at it, its fields are filled as the widgets are made, and it is attached to the root near the
 * end. CraftEntry and RepeatSlider make the workshop's recipe entries and amount slider. Grid
 * sizes come from constants on the panel classes, so changing one moves the entries and the frame
 * together.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class InterfaceAssets
{
    // The camp center's own panels: the inventory and the workshop.

    static void RegisterCenterPanels()
    {
        // The methods themselves are handed over, not finished objects, so a builder has to work
        // from nothing and return a fresh root.
        Assets.RegisterPrefab(UIManager.InventoryPath, BuildInventory);
        Assets.RegisterPrefab(UIManager.WorkShopPath, BuildWorkShop);
    }

    static readonly Vector2 craftEntry = new(200f, 206f);
    /// <summary>
    /// Indexed by tab number, so it needs at least UI_CraftingPanel.tabCount entries; a shorter
    /// list would throw while the panel is built.
    /// </summary>
    static readonly string[] workshopTabs = ["재료", "도구"];

    static GameObject BuildWorkShop()
    {
        // The entries' columns plus 16 units, 8 on each side. The frame adds 60 to this, which
        // leaves 30 on either side of the centred viewport.
        const float gridWidth = UI_CraftingPanel.elementsPerRow * UI_CraftingPanel.rowHeight + 16f;
        var frame = PanelRoot(UIManager.WorkShopPath, new Vector2(gridWidth + 60f, 590f), out var root);
        // a little low, so the tabs over its top edge stay on the screen
        frame.AnchoredPosition = new Vector2(0f, -34f);
        // Created before the widgets because the tab, close and craft callbacks and the arrays
        // below need an instance to refer to; it joins the root only after they are filled.
        var panel = new UI_CraftingPanel { closeOnBackground = true };

        // the tabs tuck under the panel's top edge; the chosen one stands a little higher
        for (int t = 0; t < UI_CraftingPanel.tabCount; t++)
        {
            // Each lambda needs its own copy. The loop variable is shared by them all, so
            // capturing t would make every tab call OnClickTab with tabCount, the value t has when
            // the loop ends.
            int tab = t;
            (panel.rect_Tabs[t], panel.img_Tabs[t], panel.txt_TabName[t]) = TopTab(frame, "Tab" + t, 130f + t * 190f, UI_CraftingPanel.tabRestY, 180f,
                workshopTabs[t], UI_CraftingPanel.tabIdleText, () => panel.OnClickTab(tab));
        }
        PanelBody(frame, "작업실");
        CloseButton(frame, panel.DestroySelf);

        var view = Box(frame.Transform, "Viewport", TopCenter, TopCenter, new Vector2(0f, -60f), new Vector2(gridWidth, 296f));
        Picture(view, "UI/slot").RaycastTarget = true;
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        var content = Box(view.Transform, "Content", TopCenter, TopCenter, Vector2.Zero, new Vector2(gridWidth - 16f, UI_CraftingPanel.firstRowHeight));
        scroll.Content = content;
        for (int i = 0; i < UI_CraftingPanel.elementCount; i++) panel.elements[i] = CraftEntry(content.Transform, i, panel);

        // the chosen recipe: its tool and materials, how many, its energy, and the button
        var bottom = Box(frame.Transform, "Order", BottomCenter, BottomCenter, new Vector2(0f, 14f), new Vector2(gridWidth, 196f));
        Label(bottom.Transform, "MaterialsWord", "필요한 것", 18f, true, UIColors.TextSoft, TopLeft, new Vector2(90f, -14f), new Vector2(160f, 28f));
        for (int i = 0; i < UI_CraftingPanel.materialSlotCount; i++)
        {
            // Slots stand 132 apart and are 124 wide, leaving 8 between them: slot 2 runs from 274
            // to 398.
            var slot = Box(bottom.Transform, "Material" + i, TopLeft, TopLeft, new Vector2(10f + i * 132f, -40f), new Vector2(124f, 74f));
            Picture(slot, "UI/slot");
            panel.img_Materials[i] = Icon(slot.Transform, "Icon", "Item/1", MiddleLeft, new Vector2(36f, 0f), 52f);
            panel.txt_MaterialCount[i] = Label(Box(slot.Transform, "Count", MiddleRight, MiddleRight, new Vector2(-8f, 0f), new Vector2(70f, 36f)),
                "x0", 20f, true, UIColors.Positive, TextAnchor.MiddleRight);
            panel.materialSlots[i] = slot.GameObject;
        }

        var repeat = Box(bottom.Transform, "Repeat", TopCenter, TopCenter, new Vector2(150f, -20f), new Vector2(320f, 140f));
        panel.txt_CraftRepeat = Label(repeat.Transform, "Amount", "1개 만들기", 24f, true, UIColors.Text, TopCenter, new Vector2(0f, -18f), new Vector2(300f, 36f));
        panel.craftRepeatSlider = RepeatSlider(repeat.Transform);
        Icon(repeat.Transform, "EnergyIcon", "Icon/Energy", TopCenter, new Vector2(-30f, -118f), 40f);
        panel.txt_CostEnergy = Label(repeat.Transform, "Energy", "1", 24f, true, UIColors.Text, TopCenter, new Vector2(30f, -118f), new Vector2(80f, 36f), TextAnchor.MiddleLeft);

        TextButton(bottom.Transform, "Craft", ButtonStyle.Positive, "만들기", 28f, BottomRight, new Vector2(-130f, 70f), new Vector2(230f, 88f), panel.OnClickCraft);

        panel.contentRect = content;
        root.AddComponent(panel);
        BlockerOnTop(root);
        return root;
    }

    /// <summary>One recipe at its place in a grid five wide: the output's picture, its name, its time and energy.</summary>
    static UI_CraftingElement CraftEntry(Transform parent, int index, UI_CraftingPanel panel)
    {
        // Filled row by row. With five to a row, index 7 gives column 2 and row 1, so the entry
        // starts two steps to the right and one step down.
        int column = index % UI_CraftingPanel.elementsPerRow, row = index / UI_CraftingPanel.elementsPerRow;
        var rect = Box(parent, "Recipe" + index, TopLeft, TopLeft,
            new Vector2(8f + column * UI_CraftingPanel.rowHeight, -13f - row * UI_CraftingPanel.rowHeight), craftEntry);
        var back = Picture(rect, "UI/slot", UI_CraftingPanel.elementIdle);
        back.RaycastTarget = true;
        var card = Picture(Stretched(rect.Transform, "Card", 6f), "UI/panel");
        // The card lies over the back and would catch presses first; switched off, it leaves them
        // to the back, whose tint still shows as a rim around it.
        card.RaycastTarget = false;
        var output = Icon(rect.Transform, "Output", "Item/1", TopCenter, new Vector2(0f, -62f), 84f);
        var name = Label(rect.Transform, "Name", "", 20f, true, UIColors.Text, BottomCenter, new Vector2(0f, 62f), new Vector2(186f, 28f));
        name.Wrap = false;
        Icon(rect.Transform, "TimeIcon", "Icon/Time", BottomLeft, new Vector2(30f, 28f), 30f);
        var time = Label(rect.Transform, "Time", "", 17f, true, UIColors.TextSoft, BottomLeft, new Vector2(78f, 28f), new Vector2(64f, 26f), TextAnchor.MiddleLeft);
        Icon(rect.Transform, "EnergyIcon", "Icon/Energy", BottomRight, new Vector2(-62f, 28f), 28f);
        var energy = Label(rect.Transform, "Energy", "", 17f, true, UIColors.Warning, BottomRight, new Vector2(-28f, 28f), new Vector2(44f, 26f), TextAnchor.MiddleLeft);

        var element = new UI_CraftingElement { img_Output = output, txt_Name = name, txt_RequireTime = time, txt_CostEnergy = energy };
        rect.GameObject.AddComponent(element);
        return element;
    }

    /// <summary>A slider along a recessed track with a green fill and the round knob.</summary>
    static UISlider RepeatSlider(Transform parent)
    {
        var track = Box(parent, "Slider", TopCenter, TopCenter, new Vector2(0f, -62f), new Vector2(280f, 34f));
        var back = Picture(track, "UI/bar_back");
        back.RaycastTarget = true;
        var fillArea = Stretched(track.Transform, "FillArea", 4f);
        var fill = Stretched(fillArea.Transform, "Fill");
        Picture(fill, "UI/bar_fill");
        var knob = Box(track.Transform, "Knob", Center, Center, Vector2.Zero, new Vector2(44f, 48f));
        Picture(knob, "UI/slider_knob", sliced: false);
        var slider = track.GameObject.AddComponent<UISlider>();
        // The slider gets its track, fill and knob as references; its range and starting value are
        // not set in this method.
        slider.TargetGraphic = back;
        slider.FillRect = fill;
        slider.HandleRect = knob;
        return slider;
    }

    static GameObject BuildInventory()
    {
        // Ten units more than the columns need. The viewport is 20 wider than this and the frame
        // 60, so 20 remain on each side of the viewport.
        var width = UI_InventoryPanel.slotsPerRow * UI_InventoryPanel.rowHeight + 10f;
        var frame = PanelRoot(UIManager.InventoryPath, new Vector2(width + 60f, 580f), out var root);
        PanelBody(frame, "가방");
        var panel = new UI_InventoryPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        var view = Box(frame.Transform, "Viewport", TopCenter, TopCenter, new Vector2(0f, -66f), new Vector2(width + 20f, 480f));
        Picture(view, "UI/slot").RaycastTarget = true;
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        // Starts one row high, since no slots are made here; the panel gets this content below
        // both as the parent for slots and as a rectangle.
        var content = Box(view.Transform, "Content", TopCenter, TopCenter, new Vector2(0f, -5f), new Vector2(width, UI_InventoryPanel.rowHeight + 10f));
        scroll.Content = content;

        panel.itemSlotParent = content.Transform;
        panel.rt_Content = content;
        root.AddComponent(panel);
        return root;
    }
}
