/*
 * Builds the research panel. BuildResearch fills a grid with tiles by calling ResearchTile for
 * each entry of panel.elements, then stacks the details of the chosen line at the right: name,
 * explanation, worker, materials, costs, gauge and start button. The labels, icons and slots that
 * depend on the choice go into fields of UI_ResearchPanel, so a new choice can change them in
 * place. A tile's index is its position in the grid and also the key to its icon and name. The
 * panel component is attached last, when its fields and arrays are filled.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class InterfaceAssets
{
    // The research panel: the tiles in a grid on the left, the chosen line on the right.
    const int researchColumns = 4;
    /// <summary>
    /// Tile and gap fix the size of the grid box. Across it is 12 + 4 * 150 + 3 * 10 + 12 = 654,
    /// and four rows down are 12 + 4 * 112 + 3 * 10 + 12 = 502.
    /// </summary>
    static readonly Vector2 researchTile = new(150f, 112f);
    const float researchGap = 10f;

    static GameObject BuildResearch()
    {
        var frame = PanelRoot(UIManager.ResearchPath, new Vector2(1150f, 610f), out var root);
        PanelBody(frame, "연구");
        var panel = new UI_ResearchPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        var grid = Box(frame.Transform, "Lines", TopLeft, TopLeft, new Vector2(28f, -68f), new Vector2(654f, 502f));
        Picture(grid, "UI/slot");
        // The box has room for 16 tiles; index 16 would start 500 down, at its lower edge. Every
        // index also needs an entry in ResearchTileArt.icons and TextManager.researchNameString,
        // or building the panel throws.
        for (int i = 0; i < panel.elements.Length; i++) panel.elements[i] = ResearchTile(grid.Transform, i);

        // the chosen line
        var side = Box(frame.Transform, "Selected", TopRight, TopRight, new Vector2(-28f, -66f), new Vector2(410f, 520f));
        panel.txt_ResearchName = Label(side.Transform, "Name", "", 28f, true, UIColors.Text, TopCenter, new Vector2(0f, -22f), new Vector2(410f, 40f));
        var explain = Label(Box(side.Transform, "Explain", TopCenter, TopCenter, new Vector2(0f, -50f), new Vector2(400f, 200f)),
            "", 18f, true, UIColors.TextSoft, TextAnchor.UpperCenter);
        explain.LineSpacing = 1.3f;
        explain.AccentColor = UIColors.Accent;
        panel.txt_ResearchExplain = explain;

        panel.txt_Worker = Label(side.Transform, "Worker", "", 18f, true, UIColors.Text, TopCenter, new Vector2(0f, -232f), new Vector2(400f, 28f));
        var materials = Box(side.Transform, "Materials", TopCenter, TopCenter, new Vector2(0f, -258f), new Vector2(400f, 78f));
        for (int i = 0; i < UI_ResearchPanel.materialSlotCount; i++)
        {
            // Slots 0, 1 and 2 have their centres at -132, 0 and 132, with 8 between them. They
            // reach from -194 to 194 in the 400 wide box, so a fourth would not fit.
            var slot = Box(materials.Transform, "Material" + i, Center, Center, new Vector2((i - 1) * 132f, 0f), new Vector2(124f, 74f));
            Picture(slot, "UI/slot");
            panel.img_Materials[i] = Icon(slot.Transform, "Icon", "Item/101", MiddleLeft, new Vector2(36f, 0f), 52f);
            panel.txt_MaterialCount[i] = Label(Box(slot.Transform, "Count", MiddleRight, MiddleRight, new Vector2(-10f, 0f), new Vector2(66f, 36f)),
                "x0", 20f, true, UIColors.Positive, TextAnchor.MiddleRight);
            // The slot is kept as a whole, so its icon and count can be hidden together.
            panel.materialSlots[i] = slot.GameObject;
        }
        // The line lies across the middle of the same box as the slots, so it is meant to be seen
        // in their place and not along with them. The panel holds both as GameObjects for that.
        panel.materialsPaid = Label(materials.Transform, "Paid", "재료는 이미 넣었다냥", 19f, true, UIColors.TextSoft, Center, Vector2.Zero, new Vector2(400f, 40f)).GameObject;

        // the energy and the time of the whole level
        var costs = Box(side.Transform, "Costs", TopCenter, TopCenter, new Vector2(0f, -348f), new Vector2(400f, 50f));
        Icon(costs.Transform, "EnergyIcon", "Icon/Energy", Center, new Vector2(-150f, 0f), 44f);
        panel.txt_Energy = Label(costs.Transform, "Energy", "x0", 24f, true, UIColors.Text, Center, new Vector2(-76f, 0f), new Vector2(100f, 40f), TextAnchor.MiddleLeft);
        Icon(costs.Transform, "TimeIcon", "Icon/Time", Center, new Vector2(50f, 0f), 44f);
        panel.txt_TimeCost = Label(costs.Transform, "Time", "0분", 24f, true, UIColors.Text, Center, new Vector2(126f, 0f), new Vector2(110f, 40f), TextAnchor.MiddleLeft);

        var bar = Box(side.Transform, "Gauge", TopCenter, TopCenter, new Vector2(0f, -400f), new Vector2(380f, 36f));
        Picture(bar, "UI/bar_back");
        // Gauge is told its size, so 380 by 36 repeats the bar's own size and must change with it.
        panel.img_Gauge = UIManagerLayout.Gauge(bar, "UI/bar_fill", 380f, 36f, 4f);
        panel.txt_Progress = Label(Stretched(bar.Transform, "Progress"), "0%", 18f, true, UIColors.Text);

        var start = TextButton(side.Transform, "Start", ButtonStyle.Positive, "연구 시작", 24f, BottomCenter, new Vector2(0f, 28f), new Vector2(320f, 76f), panel.OnClickResearchStart);
        // The caption is looked up by the child name "Label" under the button's face. If that name
        // differs, the field stays null and nothing fails here.
        panel.txt_ResearchButton = Face(start).Find("Label")?.GameObject.GetComponent<UIText>();

        root.AddComponent(panel);
        return root;
    }

    /// <summary>One line's tile at its place in the grid: picture, name, level badge and its state line.</summary>
    static UI_ResearchElement ResearchTile(Transform grid, int index)
    {
        // Index 6 gives column 2 and row 1, so the tile's corner lies at x = 12 + 2 * 160 = 332
        // and y = -12 - 122 = -134.
        int column = index % researchColumns, row = index / researchColumns;
        var position = new Vector2(12f + column * (researchTile.X + researchGap), -12f - row * (researchTile.Y + researchGap));
        var rect = Box(grid, "Line" + index, TopLeft, TopLeft, position, researchTile);
        var back = Picture(rect, "UI/panel");
        // Makes the back picture catch the pointer, so the tile can be pressed over its whole
        // area.
        back.RaycastTarget = true;
        Icon(rect.Transform, "Icon", ResearchTileArt.icons[index], TopCenter, new Vector2(0f, -34f), 52f);
        var name = Label(rect.Transform, "Name", TextManager.researchNameString[index], 15f, true, UIColors.Text, BottomCenter, new Vector2(0f, 24f), new Vector2(researchTile.X - 8f, 24f));
        // The label is 24 high, room for one line only, so a long name must not break into a
        // second.
        name.Wrap = false;
        var badge = Box(rect.Transform, "Badge", TopRight, TopRight, new Vector2(-4f, -4f), new Vector2(58f, 28f));
        Picture(badge, "UI/badge");
        var level = Label(Stretched(badge.Transform, "Level"), "Lv.0", 14f, true, UIColors.TextOnDark);
        var state = Label(rect.Transform, "State", "", 15f, true, UIColors.Accent, TopLeft, new Vector2(38f, -16f), new Vector2(64f, 22f), TextAnchor.MiddleLeft);

        // The icon and name are settled by the index above; only the back, level and state are
        // handed over to be changed.
        var element = new UI_ResearchElement { img_Research = back, txt_Level = level, txt_State = state };
        rect.GameObject.AddComponent(element);
        return element;
    }
}
