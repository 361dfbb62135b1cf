/*
 * Registers the interface's panels and builds the simpler ones: the yes/no question, settings,
 * building level up and update notes. Register ties each path to a builder method, and a builder
 * returns the finished root object. The builders share one course: PanelRoot gives the root and
 * frame, PanelBody draws the body and title, the controls are added and bound to a newly made
 * panel object, and that object is attached to the root. SettingRow and Switch are the helpers for
 * the on/off switches, and Switch is public for use elsewhere.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

/// <summary>
/// The interface's panel assets, built in code and registered by path. Each panel is a full-screen
/// root with the children "BgClickListener" (the dimmed background), "Frame" (the body) and "Blocker",
/// and its component is added last, once everything it finds is there.
/// </summary>
public static partial class InterfaceAssets
{
    /// <summary>
    /// Serves as the key in Register and as the path given to PanelRoot in BuildUpdateList, so both
    /// keep in step through this one constant.
    /// </summary>
    public const string UpdateListPath = "UI/UpdateList";

    /// <summary>
    /// Hands over builder methods, not finished objects. To add a panel, give its builder the same
    /// path constant here and in its PanelRoot call. This has to run before a panel is asked for by
    /// its path.
    /// </summary>
    public static void Register()
    {
        Assets.RegisterPrefab(UIManager.YesNoPath, BuildYesNo);
        Assets.RegisterPrefab(UIManager.SettingPath, BuildSetting);
        Assets.RegisterPrefab(UIManager.LevelUpPath, BuildLevelUp);
        Assets.RegisterPrefab(UpdateListPath, BuildUpdateList);
        Assets.RegisterPrefab(UIManager.WorkerPath, BuildWorkerInfo);
        Assets.RegisterPrefab(UIManager.ItemSelectPath, BuildItemSelect);
        Assets.RegisterPrefab(UIManager.QuestPath, BuildQuest);
        Assets.RegisterPrefab(UIManager.ResearchPath, BuildResearch);
        Assets.RegisterPrefab(UIManager.RecruitPath, BuildRecruit);
        Assets.RegisterPrefab(UIManager.CollectionPath, BuildCollection);
        Assets.RegisterPrefab(UIManager.ShopPath, BuildShop);
        Assets.RegisterPrefab(UIManager.KitchenPath, BuildKitchen);
        Assets.RegisterPrefab(UIManager.InAppPath, BuildInApp);
        Assets.RegisterPrefab(UIManager.AdvertisementPath, BuildAdvertisement);
        RegisterCenterPanels();
    }

    static GameObject BuildYesNo()
    {
        var frame = PanelRoot(UIManager.YesNoPath, new Vector2(560f, 320f), out var root);
        // The null leaves the question without a title. There is no close button either and
        // closeOnBackground is not set here, so the two buttons below are the ways out that this
        // builder provides: the player is to answer.
        PanelBody(frame, null);
        Icon(frame.Transform, "Paw", "Icon/Paw", TopCenter, new Vector2(0f, -4f), 56f);
        var question = Label(frame.Transform, "Question", "", 30f, true, UIColors.Text, Center, new Vector2(0f, 34f), new Vector2(500f, 150f));
        question.LineSpacing = 1.15f;

        // The cone and amount lie inside this box, and the panel keeps the box as priceObject. A
        // question that costs nothing can so hide the whole price at once.
        var price = Box(frame.Transform, "Price", Center, Center, new Vector2(0f, -30f), new Vector2(220f, 48f));
        Picture(price, "UI/slot");
        Icon(price.Transform, "Cone", "Icon/GoldCone", MiddleLeft, new Vector2(30f, 2f), 48f);
        var priceText = Label(Box(price.Transform, "Amount", MiddleRight, MiddleRight, new Vector2(-18f, 0f), new Vector2(140f, 40f)), "0", 24f, true, UIColors.Text, TextAnchor.MiddleRight);

        // All fields are known by now, so they are set in one go; only the buttons come later,
        // because they need the panel's methods.
        var panel = new UI_AreYouSurePanel { questionText = question, priceObject = price.GameObject, priceText = priceText };
        TextButton(frame.Transform, "Yes", ButtonStyle.Positive, "좋다냥", 26f, BottomCenter, new Vector2(-118f, 58f), new Vector2(200f, 76f), panel.OnClickYes);
        TextButton(frame.Transform, "No", ButtonStyle.Wood, "싫다냥", 26f, BottomCenter, new Vector2(118f, 58f), new Vector2(200f, 76f), panel.OnClickNo);
        root.AddComponent(panel);
        return root;
    }

    static GameObject BuildSetting()
    {
        var frame = PanelRoot(UIManager.SettingPath, new Vector2(560f, 400f), out var root);
        PanelBody(frame, "설정");
        var panel = new UI_SettingPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        var (bgm, bgmIcon) = SettingRow(frame, "Bgm", 0, "Icon/Music", "배경음악");
        var (fx, fxIcon) = SettingRow(frame, "Fx", 1, "Icon/Effects", "효과음");
        // The icon is dropped, as the panel has no field for it; the music and effects rows keep
        // theirs.
        var (debug, _) = SettingRow(frame, "Debug", 2, "Icon/Paw", "디버그 도구");
        Label(frame.Transform, "Version", "버전 " + App.Version, 15f, false, UIColors.TextSoft, BottomCenter, new Vector2(0f, 22f), new Vector2(300f, 24f));

        panel.toggle_Bgm = bgm;
        panel.toggle_Fx = fx;
        panel.toggle_Debug = debug;
        // Switch puts its toggle straight under the row, so the toggle's parent is the whole row
        // with icon, word and switch. Wrapping the toggle in another box would make this field
        // point at that box, and hiding it would leave the rest of the row in view.
        panel.debugRow = debug.Transform.Parent!.GameObject;
        panel.img_Bgm = bgmIcon;
        panel.img_Fx = fxIcon;
        root.AddComponent(panel);
        return root;
    }

    /// <summary>One line of the settings: an icon, its word and a switch at the right.</summary>
    static (UIToggle toggle, UIImage icon) SettingRow(UIRect frame, string name, int line, string icon, string word)
    {
        var row = Box(frame.Transform, name, TopCenter, Center, new Vector2(0f, -92f - line * 86f), new Vector2(480f, 74f));
        Picture(row, "UI/slot");
        var image = Icon(row.Transform, "Icon", icon, MiddleLeft, new Vector2(44f, 0f), 50f);
        Label(row.Transform, "Word", word, 24f, true, UIColors.Text, MiddleLeft, new Vector2(176f, 0f), new Vector2(200f, 40f), TextAnchor.MiddleLeft);
        return (Switch(row.Transform, "Toggle", MiddleRight, new Vector2(-62f, 0f)), image);
    }

    /// <summary>An on/off switch: the off picture, with the on picture over it while on.</summary>
    public static UIToggle Switch(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        // The pivot is the centre, so the position names the middle of the 100 by 56 switch and
        // not a corner. In a settings row, -62 therefore leaves 12 to the right edge.
        var rect = Box(parent, name, anchor, Center, position, new Vector2(100f, 56f));
        var off = Picture(rect, "UI/toggle_off", sliced: false);
        off.RaycastTarget = true;
        var on = Picture(Stretched(rect.Transform, "On"), "UI/toggle_on", sliced: false);
        var toggle = rect.GameObject.AddComponent<UIToggle>();
        // The two pictures have separate parts: the off picture takes the pointer and shows the
        // press, while the on picture is the toggle's Graphic, the one that appears and disappears
        // with its state.
        toggle.TargetGraphic = off;
        toggle.HighlightedColor = Color.White;
        toggle.Graphic = on;
        rect.GameObject.AddComponent(new ButtonFeel());
        return toggle;
    }

    static GameObject BuildLevelUp()
    {
        var frame = PanelRoot(UIManager.LevelUpPath, new Vector2(620f, 420f), out var root);
        PanelBody(frame, "건물 레벨 업");
        var panel = new UI_LevelUpPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        Icon(frame.Transform, "Arrow", "Icon/LevelUp", TopCenter, new Vector2(0f, -88f), 56f);
        var explain = Label(frame.Transform, "Explain", "", 22f, true, UIColors.Text, Center, new Vector2(0f, 12f), new Vector2(540f, 160f));
        explain.LineSpacing = 1.2f;

        // There are two ways to pay, side by side at -130 and 130: cones with this button, an item
        // with the next. Each calls its own method of the panel.
        var buy = Button(frame.Transform, "Purchase", ButtonStyle.Positive, BottomCenter, new Vector2(-130f, 62f), new Vector2(230f, 80f), panel.OnClickPurchase);
        var cone = Icon(Face(buy), "Cone", "Icon/PineCone", MiddleLeft, new Vector2(40f, 0f), 48f);
        var price = Label(Box(Face(buy), "Price", MiddleRight, MiddleRight, new Vector2(-22f, 0f), new Vector2(140f, 44f)), "0", 26f, true, UIColors.TextOnDark, TextAnchor.MiddleRight);

        var use = Button(frame.Transform, "Material", ButtonStyle.Wood, BottomCenter, new Vector2(130f, 62f), new Vector2(230f, 80f), panel.OnClickUseMaterial);
        var material = Icon(Face(use), "Item", "Item/1", MiddleLeft, new Vector2(40f, 0f), 52f);
        var count = Label(Box(Face(use), "Count", MiddleRight, MiddleRight, new Vector2(-22f, 0f), new Vector2(140f, 44f)), "×1", 26f, true, UIColors.Text, TextAnchor.MiddleRight);

        panel.txt_Explain = explain;
        panel.img_Cone = cone;
        panel.txt_Price = price;
        panel.img_Material = material;
        panel.txt_Material = count;
        // The item button is kept as a whole object besides its icon and count, so that way of
        // paying can be taken away while the purchase button stays.
        panel.materialButton = use.GameObject;
        root.AddComponent(panel);
        return root;
    }

    static GameObject BuildUpdateList()
    {
        var frame = PanelRoot(UpdateListPath, new Vector2(680f, 560f), out var root);
        PanelBody(frame, "업데이트 소식");
        // closeOnBackground is not set and no close button is made, so the Okay button is the way
        // out built here. Its handler can then read the switch beside it before the panel goes.
        var panel = new UpdateListPanel();

        var view = Box(frame.Transform, "Viewport", TopCenter, TopCenter, new Vector2(0f, -58f), new Vector2(600f, 370f));
        Picture(view, "UI/slot").RaycastTarget = true;
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        // This builder fixes the content at 360, a little less than the 370 high view. Notes that
        // outgrow it need a taller content, or their end can't be scrolled to.
        var content = Box(view.Transform, "Content", TopCenter, TopCenter, Vector2.Zero, new Vector2(560f, 360f));
        // The text carries a colour tag that names no colour, so it needs a label that understands
        // this markup; elsewhere the tag would show as plain letters.
        var notes = Label(Stretched(content.Transform, "Notes", 20f), UpdateNotes, 20f, false, UIColors.Text, TextAnchor.UpperLeft);
        notes.LineSpacing = 1.3f;
        scroll.Content = content;

        var dontRepeat = Switch(frame.Transform, "DontRepeat", BottomLeft, new Vector2(86f, 60f));
        // The switch begins in the off state, set without telling listeners, so building the panel
        // doesn't count as a choice by the player.
        dontRepeat.SetIsOnWithoutNotify(false);
        Label(frame.Transform, "DontRepeatWord", "다시 보지 않기", 20f, true, UIColors.Text, BottomLeft, new Vector2(228f, 60f), new Vector2(170f, 36f), TextAnchor.MiddleLeft);
        TextButton(frame.Transform, "Okay", ButtonStyle.Accent, "확인했다냥", 24f, BottomRight, new Vector2(-126f, 60f), new Vector2(210f, 76f), panel.OnClickOkay);

        // The panel gets the view's rect as well as the switch, and both must be set before it is
        // attached below.
        panel.viewport = view;
        panel.dontRepeat = dontRepeat;
        root.AddComponent(panel);
        return root;
    }

    /// <summary>The notes of this version.</summary>
    public const string UpdateNotes =
        "<color>솔수염 캠프</color>에 새 소식이다냥!\n\n" +
        "· 화면 위에 캠프 이름, 평판, 레벨이 보인다냥.\n" +
        "· 솔방울과 금솔방울이 늘면 숫자가 톡톡 올라간다냥.\n" +
        "· 근로자 줄을 접고 펼 수 있다냥. 화살표를 눌러봐라냥.\n" +
        "· 설정에서 배경음악과 효과음을 끄고 켤 수 있다냥.\n" +
        "· 캠프 레벨이 오르면 새로 생긴 것을 알려준다냥.\n\n" +
        "오늘도 즐거운 캠핑 되라냥!";
}
