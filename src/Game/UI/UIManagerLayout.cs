using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

/// <summary>
/// Builds the UI manager's scene objects: five screen layers (the main screen, the panels, the level-up
/// cards, the yes/no dialog above them all, and the notices on top), the camp header, the clock, the currency
/// counters, the menu and action buttons with their "new" badges, the worker row, the notice lines,
/// and in the world the darkening layer and the build grid. Reference layout 1280×720.
/// </summary>
public static partial class UIManagerLayout
{
    public const int ScreenOrder = 0;
    public const int PanelOrder = 10;
    public const int PopupOrder = 20;
    public const int OverlayOrder = 30;
    public const int NoticeOrder = 40;

    /// <summary>The buff line's wording.</summary>
    public const string BuffNoticeText = "모닥불의 온기로 근로자들의 능력치가 올랐다냥!";

    public static void Build(UIManager ui)
    {
        ui.screenSpace = Canvas.CreateScreen("ScreenSpaceUI", ScreenOrder).Transform;
        ui.cameraSpace = Canvas.CreateScreen("CameraSpaceUI", PanelOrder).Transform;
        ui.popupSpace = Canvas.CreateScreen("PopupUI", PopupOrder).Transform;
        ui.cameraSpaceOverlay = Canvas.CreateScreen("CameraSpaceOverlayUI", OverlayOrder).Transform;
        ui.noticeSpace = Canvas.CreateScreen("NoticeUI", NoticeOrder).Transform;

        BuildHeader(ui, ui.screenSpace);
        BuildClock(ui, ui.screenSpace);
        BuildCounters(ui, ui.screenSpace);
        BuildWorkerRow(ui, ui.screenSpace);
        BuildMenu(ui, ui.screenSpace);
        BuildActions(ui, ui.screenSpace);
        BuildCampLevelUp(ui, ui.popupSpace);
        BuildWorkerLevelUp(ui, ui.popupSpace);
        BuildNotices(ui, ui.noticeSpace);
        BuildWorldLayers(ui);
    }

    /// <summary>Takes down what <see cref="Build"/> made outside the manager's own object.</summary>
    public static void Dismantle(UIManager ui)
    {
        DestroyRoot(ui.screenSpace);
        DestroyRoot(ui.cameraSpace);
        DestroyRoot(ui.cameraSpaceOverlay);
        DestroyRoot(ui.popupSpace);
        DestroyRoot(ui.noticeSpace);
        GameObject.Destroy(ui.bgDarkness);
        GameObject.Destroy(ui.buildGrid);
    }

    static void DestroyRoot(Transform? t)
    {
        if (t != null) GameObject.Destroy(t.GameObject);
    }

    // The camp's card at the upper left: a medal with the level, the name, reputation and the experience bar.
    static void BuildHeader(UIManager ui, Transform screen)
    {
        var card = Box(screen, "Header", TopLeft, TopLeft, new Vector2(16f, -14f), new Vector2(404f, 108f));
        PanelBody(card, null);

        Icon(card.Transform, "Medal", "Icon/Level", TopLeft, new Vector2(56f, -42f), 70f);
        var badge = Box(card.Transform, "Level", TopLeft, Center, new Vector2(56f, -84f), new Vector2(80f, 32f));
        Picture(badge, "UI/badge");
        ui.txt_CampLevel = Label(Stretched(badge.Transform, "Text"), "Lv 1", 17f, true, UIColors.TextOnDark);

        var name = Box(card.Transform, "CampName", TopLeft, TopLeft, new Vector2(110f, -14f), new Vector2(190f, 38f));
        ui.txt_CampName = Label(name, "", 24f, true, UIColors.Text, TextAnchor.MiddleLeft);
        ui.txt_CampName.Wrap = false;

        Icon(card.Transform, "Heart", "Icon/Reputation", TopRight, new Vector2(-92f, -33f), 32f);
        var reputation = Box(card.Transform, "Reputation", TopRight, TopRight, new Vector2(-12f, -14f), new Vector2(66f, 38f));
        ui.txt_Reputation = Label(reputation, "0", 20f, true, UIColors.Text, TextAnchor.MiddleLeft);

        Icon(card.Transform, "Star", "Icon/Exp", TopLeft, new Vector2(124f, -73f), 34f);
        var bar = Box(card.Transform, "ExpBar", TopLeft, TopLeft, new Vector2(144f, -58f), new Vector2(246f, 30f));
        Picture(bar, "UI/bar_back");
        ui.img_Exp = Gauge(bar, "UI/bar_fill", 246f, 30f, 4f);
        ui.txt_ExpProgress = Label(Stretched(bar.Transform, "Progress"), "0/0", 15f, true, UIColors.Text);
    }

    // The day's dial beside the header: day, evening and night around it, and the hand the clock turns.
    static void BuildClock(UIManager ui, Transform screen)
    {
        var face = Box(screen, "Clock", TopLeft, Center, new Vector2(478f, -62f), new Vector2(88f, 88f));
        var shadow = Stretched(face.Transform, "Shadow", -8f);
        shadow.AnchoredPosition = new Vector2(0f, -4f);
        Picture(shadow, "UI/shadow");
        Picture(face, "UI/clock_face", sliced: false).RaycastTarget = true;
        var hand = Box(face.Transform, "ClockArrow", Center, new Vector2(0.5f, 0.16f), Vector2.Zero, new Vector2(14f, 42f));
        Picture(hand, "UI/clock_hand", sliced: false);
        Picture(Box(face.Transform, "Pin", Center, Center, Vector2.Zero, new Vector2(12f, 12f)), "UI/glow", UIColors.PanelEdge, sliced: false);
        ui.clockArrow = hand.Transform;
    }

    /// <summary>A gauge's fill inside its track: a pill growing from the left, <paramref name="inset"/> in from the track's edge.</summary>
    public static UIImage Gauge(UIRect track, string sprite, float trackWidth, float trackHeight, float inset)
    {
        var fill = Box(track.Transform, "Fill", MiddleLeft, MiddleLeft, new Vector2(inset, 0f), new Vector2(trackWidth - 2f * inset, trackHeight - 2f * inset));
        var image = Picture(fill, sprite);
        image.FillAmount = 0f;
        fill.GameObject.AddComponent(new GaugeFill { fullWidth = trackWidth - 2f * inset, minWidth = MathF.Min(20f, trackWidth - 2f * inset) });
        return image;
    }

    // The two currencies and the settings at the upper right.
    static void BuildCounters(UIManager ui, Transform screen)
    {
        var setting = Button(screen, "Setting", ButtonStyle.Wood, TopRight, new Vector2(-52f, -48f), new Vector2(72f, 70f), ui.ShowSetting);
        Icon(Face(setting), "Icon", "Icon/Settings", Center, Vector2.Zero, 42f);

        ui.txt_GoldCone = Counter(screen, "GoldCone", "Icon/GoldCone", new Vector2(-212f, -46f), 56f);
        var plus = Button(ui.txt_GoldCone.Transform.Parent!, "InApp", ButtonStyle.Accent, MiddleRight, new Vector2(-26f, 0f), new Vector2(40f, 40f), ui.ShowInAppShop);
        Label(Stretched(Face(plus), "Plus"), "+", 26f, true, UIColors.TextOnDark);

        ui.txt_PineCone = Counter(screen, "PineCone", "Icon/PineCone", new Vector2(-422f, -46f), 18f);
    }

    static UIText Counter(Transform screen, string name, string icon, Vector2 position, float rightRoom)
    {
        var pill = Box(screen, name, TopRight, Center, position, new Vector2(196f, 54f));
        var shadow = Stretched(pill.Transform, "Shadow", -8f);
        shadow.AnchoredPosition = new Vector2(0f, -4f);
        Picture(shadow, "UI/shadow");
        Picture(Stretched(pill.Transform, "Back"), "UI/panel").RaycastTarget = true;
        Icon(pill.Transform, "Icon", icon, MiddleLeft, new Vector2(10f, 3f), 60f);
        var amount = Box(pill.Transform, "Amount", MiddleRight, MiddleRight, new Vector2(-rightRoom, 0f), new Vector2(120f, 44f));
        var text = Label(amount, "0", 24f, true, UIColors.Text, TextAnchor.MiddleRight);
        text.Wrap = false;
        return text;
    }

    // The menu at the lower left: quests, collection, inventory, shop and map.
    static void BuildMenu(UIManager ui, Transform screen)
    {
        var menu = Box(screen, "Menu", BottomLeft, BottomLeft, new Vector2(12f, 12f), new Vector2(500f, 100f));
        ui.go_QuestNew = MenuButton(menu, 0, "퀘스트", "Icon/Quest", ui.ShowQuest);
        ui.go_CollectionNew = MenuButton(menu, 1, "도감", "Icon/Collection", ui.ShowCollection);
        MenuButton(menu, 2, "가방", "Icon/Inventory", ui.ShowInventory);
        MenuButton(menu, 3, "상점", "Icon/Shop", ui.ShowShop);
        MenuButton(menu, 4, "지도", "Icon/Map", ui.ShowMap);
    }

    /// <summary>One menu button with its icon, its word and a hidden "new" badge (returned).</summary>
    static GameObject MenuButton(UIRect menu, int slot, string word, string icon, Action onClick)
    {
        var button = Button(menu.Transform, word, ButtonStyle.Wood, BottomLeft, new Vector2(48f + slot * 98f, 50f), new Vector2(90f, 96f), onClick);
        var face = Face(button);
        Icon(face, "Icon", icon, Center, new Vector2(0f, 11f), 52f);
        Label(face, "Word", word, 15f, true, UIColors.Text, BottomCenter, new Vector2(0f, 17f), new Vector2(84f, 22f));
        return NewBadge(button.Transform);
    }

    /// <summary>The red "N" mark at a button's upper right, hidden until something new waits there.</summary>
    static GameObject NewBadge(Transform button)
    {
        var badge = Box(button, "New", TopRight, Center, new Vector2(-10f, -8f), new Vector2(44f, 32f));
        Picture(badge, "UI/badge");
        Label(Stretched(badge.Transform, "Text"), "N", 16f, true, UIColors.TextOnDark);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    // The action buttons at the lower right: build (0), collect (1) and the camp; the glow marks the active mode.
    static void BuildActions(UIManager ui, Transform screen)
    {
        var actions = Box(screen, "Actions", BottomRight, BottomRight, new Vector2(-14f, 12f), new Vector2(366f, 132f));
        var glow = Box(actions.Transform, "ActionSelectEffect", BottomLeft, Center, new Vector2(66f, 70f), new Vector2(190f, 190f));
        Picture(glow, "UI/glow", UIColors.ModeGlow, sliced: false);
        Picture(Stretched(glow.Transform, "Core", 30f), "UI/glow", UIColors.ModeGlow, sliced: false);
        glow.GameObject.SetActive(false);
        ui.actionSelectEffect = glow.GameObject;

        var build = ActionButton(actions, "Build", 0, "건설", "Icon/Build", ui.OnClickBuild);
        var collect = ActionButton(actions, "Collect", 1, "채집", "Icon/Collect", ui.OnClickCollect);
        ActionButton(actions, "Home", 2, "캠프", "Icon/Home", ui.OnClickHome);
        ui.img_actionBtn[0] = build.TargetGraphic as UIImage;
        ui.img_actionBtn[1] = collect.TargetGraphic as UIImage;
        ui.go_BuildNew = NewBadge(build.Transform);
    }

    static UIButton ActionButton(UIRect actions, string name, int slot, string word, string icon, Action onClick)
    {
        var button = PictureButton(actions.Transform, name, "UI/round", BottomLeft, new Vector2(66f + slot * 116f, 70f), new Vector2(104f, 112f), onClick);
        var face = Face(button);
        Icon(face, "Icon", icon, Center, new Vector2(0f, 10f), 60f);
        var tag = Box(face, "Tag", BottomCenter, Center, new Vector2(0f, 8f), new Vector2(76f, 30f));
        Picture(tag, "UI/notice");
        Label(Stretched(tag.Transform, "Word"), word, 16f, true, UIColors.TextOnDark);
        return button;
    }

    // The notice and the buff line sit over everything, and catch no touches.
    static void BuildNotices(UIManager ui, Transform layer)
    {
        var buff = Box(layer, "BuffNotice", TopCenter, Center, new Vector2(0f, -318f), new Vector2(620f, 54f));
        ui.img_BuffNotice = Picture(buff, "UI/notice", UIColors.ClearWhite);
        ui.txt_BuffNotice = Label(Stretched(buff.Transform, "Text", 6f), BuffNoticeText, 22f, true, UIColors.ClearWhite);

        var notice = Box(layer, "Notice", BottomCenter, Center, new Vector2(0f, 132f), new Vector2(420f, 56f));
        Picture(notice, "UI/notice");
        var text = Box(notice.Transform, "Text", Center, Center, Vector2.Zero, new Vector2(1000f, 44f));
        ui.txt_Notice = Label(text, "", 22f, true, UIColors.TextOnDark);
        ui.txt_Notice.Wrap = false;
        notice.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        ui.notice = notice.Transform;
    }

    // In the world, above the night's tint: the darkening while a building's buttons are open, and the build grid.
    static void BuildWorldLayers(UIManager ui)
    {
        const float size = World.gridSize;
        const float margin = 24f;
        var darkness = GameObject.Create("BgDarkness", new Vector3(size / 2f, size / 2f, 0f));
        var shade = darkness.AddComponent<SpriteRenderer>();
        shade.Sprite = Assets.LoadSprite("UI/solid");
        shade.DrawSize = new Vector2(size + 2f * margin, size + 2f * margin);
        shade.Color = new Color(0.08f, 0.05f, 0.03f, 0.45f);
        shade.SortingLayerName = "Overlay";
        shade.SortingOrder = 10;
        // it covers exactly the view, wherever the camera looks
        darkness.AddComponent<ViewOverlay>();
        darkness.SetActive(false);
        ui.bgDarkness = darkness;

        var grid = new GameObject("BuildGrid");
        GridLines(grid, "Rows", horizontal: true);
        GridLines(grid, "Columns", horizontal: false);
        grid.AddComponent<ViewAnchor>();
        grid.SetActive(false);
        ui.buildGrid = grid;
    }

    /// <summary>Every grid line of one direction as one line going back and forth along the map's edge.</summary>
    static void GridLines(GameObject grid, string name, bool horizontal)
    {
        const int cells = World.gridSize;
        var line = new GameObject(name, grid.Transform).AddComponent<LineRenderer>();
        line.Width = 0.04f;
        line.Color = new Color(1f, 0.97f, 0.9f, 0.45f);
        line.SortingLayerName = "Overlay";
        line.SortingOrder = 5;
        line.SetPositionCount(2 * (cells + 1));
        for (var i = 0; i <= cells; i++)
        {
            float a = i % 2 == 0 ? 0f : cells, b = i % 2 == 0 ? cells : 0f;
            line.SetPosition(2 * i, horizontal ? new Vector3(a, i, 0f) : new Vector3(i, a, 0f));
            line.SetPosition(2 * i + 1, horizontal ? new Vector3(b, i, 0f) : new Vector3(i, b, 0f));
        }
    }
}
