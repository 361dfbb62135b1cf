/*
 * Builds the worker's info panel and the item selection panel, and makes the inventory cells.
 * BuildWorkerInfo and BuildItemSelect each create their panel object first, bind the buttons to
 * its methods, store the changeable parts in its fields and attach it to the root at the end.
 * BuildItemSelect makes the scrolling content but no cells. ItemSlot adds those one at a time
 * under a given parent, and its overload with a column count also serves grids of another width.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class InterfaceAssets
{
    static GameObject BuildWorkerInfo()
    {
        var frame = PanelRoot(UIManager.WorkerPath, new Vector2(780f, 540f), out var root);
        // PanelBody returns the title's label, which is kept so that the panel can put another
        // word there.
        var title = PanelBody(frame, "주인");
        var panel = new UI_WorkerInfo { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        // the cat: portrait, name, level and the experience towards the next
        var picture = Box(frame.Transform, "PortraitFrame", Center, Center, new Vector2(-250f, 78f), new Vector2(190f, 190f));
        Picture(picture, "UI/slot");
        var portrait = Picture(Stretched(picture.Transform, "Portrait", 12f), "Portrait/0", sliced: false);
        // The portrait keeps its proportions inside the square frame and is not stretched to fill
        // it.
        portrait.PreserveAspect = true;
        var name = Label(frame.Transform, "Name", "", 28f, true, UIColors.Text, Center, new Vector2(-250f, -42f), new Vector2(240f, 40f));
        var level = Label(frame.Transform, "Level", "Lv 1", 22f, true, UIColors.TextSoft, Center, new Vector2(-250f, -78f), new Vector2(240f, 30f));
        var bar = Box(frame.Transform, "Exp", Center, Center, new Vector2(-250f, -118f), new Vector2(230f, 32f));
        Picture(bar, "UI/bar_back");
        // The size repeats that of the bar box above, because Gauge takes it as arguments; change
        // both together. The fill picture gets its green or other shade from the colour set next.
        var gauge = UIManagerLayout.Gauge(bar, "UI/bar_fill_tint", 230f, 32f, 4f);
        gauge.Color = UIColors.Positive;
        Icon(bar.Transform, "Icon", "Icon/Exp", MiddleLeft, new Vector2(2f, 1f), 34f);
        var expText = Label(Stretched(bar.Transform, "Amount"), "0/0", 16f, true, UIColors.Text);

        // what it is good at, and what that makes
        var stats = Box(frame.Transform, "Stat", Center, Center, new Vector2(0f, 56f), new Vector2(210f, 250f));
        // The two text boxes are 250 high at the same height of 56, so their edges line up. They
        // reach from -105 to 105 and from 122 to 362, which leaves 17 between them.
        Picture(stats, "UI/slot");
        var stat = Label(Stretched(stats.Transform, "Text", 20f), "", 22f, true, UIColors.Text, TextAnchor.UpperLeft);
        stat.LineSpacing = 1.35f;
        var derived = Box(frame.Transform, "Explain", Center, Center, new Vector2(242f, 56f), new Vector2(240f, 250f));
        Picture(derived, "UI/slot");
        var explain = Label(Stretched(derived.Transform, "Text", 20f), "", 19f, true, UIColors.Text, TextAnchor.UpperLeft);
        explain.LineSpacing = 1.45f;

        // the equipment places, locked until their level
        for (var i = 0; i < panel.locker.Length; i++)
        {
            var place = Button(frame.Transform, "Equip" + i, ButtonStyle.Wood, Center, new Vector2(40f + i * 86f, -128f), new Vector2(72f, 72f), panel.OnClickEquip);
            var lockIcon = Icon(Face(place), "Locker", "Icon/Lock", Center, Vector2.Zero, 40f);
            // Only the lock icon's object is stored, so unlocking can hide the lock and leave the
            // button in sight.
            panel.locker[i] = lockIcon.GameObject;
        }
        Label(frame.Transform, "EquipWord", "장신구", 18f, true, UIColors.TextSoft, Center, new Vector2(-52f, -128f), new Vector2(100f, 30f));

        var eat = Button(frame.Transform, "Eat", ButtonStyle.Positive, BottomRight, new Vector2(-150f, 58f), new Vector2(230f, 78f), panel.OnClickEat);
        Icon(Face(eat), "Icon", "Icon/Eat", MiddleLeft, new Vector2(42f, 0f), 48f);
        Label(Box(Face(eat), "Label", MiddleRight, MiddleRight, new Vector2(-22f, 0f), new Vector2(140f, 44f)), "밥 먹기", 26f, true, UIColors.TextOnDark);
        // Unlike the eat button, this one is handed to the panel, so the panel can change or hide
        // it.
        var fire = TextButton(frame.Transform, "Fire", ButtonStyle.Warning, "집에 보내기", 24f, BottomLeft, new Vector2(150f, 58f), new Vector2(230f, 78f), panel.OnClickFire);

        panel.txt_Title = title;
        panel.portrait = portrait;
        panel.txt_Name = name;
        panel.txt_Level = level;
        panel.txt_Stat = stat;
        panel.txt_Explaing = explain;
        panel.btn_Fire = fire;
        panel.gaugeExp = gauge;
        panel.txt_Gauge = expText;
        root.AddComponent(panel);
        return root;
    }

    static GameObject BuildItemSelect()
    {
        var frame = PanelRoot(UIManager.ItemSelectPath, new Vector2(560f, 560f), out var root);
        var title = PanelBody(frame, "음식");
        var panel = new UI_ItemSelect { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        // rowHeight is the step of the grid both across and down. Cells begin 10 in and are 10
        // narrower than the step, so the last one ends at slotsPerRow * rowHeight, and the extra
        // 10 is the right margin.
        var width = UI_ItemSelect.slotsPerRow * UI_ItemSelect.rowHeight + 10f;
        var view = Box(frame.Transform, "Viewport", TopCenter, TopCenter, new Vector2(0f, -66f), new Vector2(width + 20f, 345f));
        Picture(view, "UI/slot").RaycastTarget = true;
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        // The height starts with room for two rows and their margin. The panel gets this rect as
        // rt_Content, as more rows need a taller content.
        var content = Box(view.Transform, "Content", TopCenter, TopCenter, new Vector2(0f, -5f), new Vector2(width, 2f * UI_ItemSelect.rowHeight + 10f));
        scroll.Content = content;

        var ad = Button(frame.Transform, "Ad", ButtonStyle.Accent, BottomCenter, new Vector2(0f, 58f), new Vector2(320f, 78f), panel.OnClickAd);
        Icon(Face(ad), "Icon", "Icon/Energy", MiddleLeft, new Vector2(40f, 0f), 44f);
        Label(Box(Face(ad), "Label", MiddleRight, MiddleRight, new Vector2(-20f, 0f), new Vector2(240f, 44f)), "광고 보고 에너지 +10", 22f, true, UIColors.TextOnDark);

        panel.txt_Title = title;
        panel.btn_Ad = ad;
        // Cells are to be added under this transform. Their positions count from its top-left
        // corner, so they move along with the content when it scrolls.
        panel.itemSlotParent = content.Transform;
        panel.rt_Content = content;
        root.AddComponent(panel);
        return root;
    }

    /// <summary>
    /// One inventory cell at its place in a four-wide grid: the slot picture, the item, its count at the
    /// lower right and its short text at the upper left (after the energy icon when it gives energy).
    /// </summary>
    public static UI_ItemSlot ItemSlot(Transform parent, int index) => ItemSlot(parent, index, UI_ItemSelect.slotsPerRow);

    /// <summary>The same cell in a grid <paramref name="columns"/> wide.</summary>
    public static UI_ItemSlot ItemSlot(Transform parent, int index, int columns)
    {
        // The parent's width must suit the column count: columns * step + 10 leaves the same
        // margin on both sides.
        var step = UI_ItemSelect.rowHeight;
        // The column count must not be zero, as the remainder would throw. With four columns,
        // index 5 gives column 1 and row 1, one step right of and one step below the first cell.
        var column = index % columns;
        var row = index / columns;
        var rect = Box(parent, "Slot" + index, TopLeft, TopLeft, new Vector2(10f + column * step, -10f - row * step), new Vector2(step - 10f, step - 10f));
        var image = Picture(rect, "UI/slot");
        // The slot picture catches the pointer for the whole cell and is also what the button
        // colours when pressed.
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.9f, 0.86f, 0.8f);
        rect.GameObject.AddComponent(new ButtonFeel());

        var icon = Icon(rect.Transform, "Icon", "Item/1", Center, new Vector2(0f, -6f), 62f);
        var energy = Icon(rect.Transform, "Energy", "Icon/Energy", TopLeft, new Vector2(12f, -15f), 18f);
        var explain = Label(Stretched(rect.Transform, "Explain", 7f), "", 14f, true, UIColors.Text, TextAnchor.UpperLeft);
        var count = Label(Box(rect.Transform, "Count", BottomRight, BottomRight, new Vector2(-8f, 4f), new Vector2(70f, 26f)), "", 18f, true, UIColors.Text, TextAnchor.MiddleRight);

        var slot = new UI_ItemSlot { count = count, icon = icon, txt_Explain = explain, energyIcon = energy };
        rect.GameObject.AddComponent(slot);
        // Leaves a new cell in its empty state, with no item, no text and the last flag off. It
        // must follow the object initializer, because Show works on the icon and labels given
        // there.
        slot.Show(null, "", false);
        return slot;
    }
}
