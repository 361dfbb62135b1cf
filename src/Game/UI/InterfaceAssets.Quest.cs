/*
 * Builds the quest panel and, on request, single rows for its list. BuildQuest makes two tabs, a
 * scroll view and a content box without rows, and stores them in a UI_QuestPanel. QuestElement is
 * public and adds one row under a given content box; it reads contentPadding and rowStep from the
 * same panel class, so rows and box agree. Both create their component before the buttons that
 * call it and attach it after its fields are filled.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class InterfaceAssets
{
    const float questRowWidth = 740f;
    const float questRowHeight = 104f;

    static GameObject BuildQuest()
    {
        var frame = PanelRoot(UIManager.QuestPath, new Vector2(840f, 600f), out var root);
        PanelBody(frame, "퀘스트");
        var panel = new UI_QuestPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        var (questTab, questCaption) = QuestTab(frame, "QuestTab", 0, "퀘스트", panel.OnClickQuestTab);
        var (achieveTab, achieveCaption) = QuestTab(frame, "AchieveTab", 1, "업적", panel.OnClickAchieveTab);

        // The 780 width leaves 10 on each side of the 760 content, which leaves 10 on each side of
        // a 740 row.
        var view = Box(frame.Transform, "Viewport", TopCenter, TopCenter, new Vector2(0f, -134f), new Vector2(questRowWidth + 40f, 440f));
        Picture(view, "UI/slot").RaycastTarget = true;
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        // Without rows the content is only the padding high, so its height has to grow with the
        // rows added later.
        var content = Box(view.Transform, "Content", TopCenter, TopCenter, Vector2.Zero, new Vector2(questRowWidth + 20f, UI_QuestPanel.contentPadding));
        scroll.Content = content;

        panel.questTab = questTab;
        panel.achieveTab = achieveTab;
        panel.txt_QuestTab = questCaption;
        panel.txt_AchieveTab = achieveCaption;
        panel.content = content;
        panel.scroll = scroll;
        root.AddComponent(panel);
        return root;
    }

    /// <summary>A tab button standing on the list's top edge; it grows upward when its tab is shown.</summary>
    static (UIRect tab, UIText caption) QuestTab(UIRect frame, string name, int slot, string word, Action onClick)
    {
        var button = Button(frame.Transform, name, ButtonStyle.Accent, TopLeft, Vector2.Zero, new Vector2(180f, UI_QuestPanel.tabHeightHidden), onClick);
        var rect = button.GetComponent<UIRect>()!;
        // This replaces the place Button gave. The bottom-centre pivot holds the lower edge at
        // -130, 4 above the viewport's top, so a new height moves only the upper edge. The centres
        // are 140 and 336 for slots 0 and 1, which leaves 16 between the tabs.
        rect.Place(TopLeft, BottomCenter, new Vector2(140f + slot * 196f, -130f), new Vector2(180f, UI_QuestPanel.tabHeightHidden));
        var caption = Label(Stretched(Face(button), "Caption", 4f), word, 24f, true, UIColors.TextOnDark);
        return (rect, caption);
    }

    /// <summary>One row of the quest list at its place under the list's top.</summary>
    public static UI_QuestElement QuestElement(Transform content, int index)
    {
        // Half the padding lies above row 0 and each later row is one rowStep lower. A rowStep
        // under 104, the row's height, would make rows overlap.
        var rect = Box(content, "Quest" + index, TopCenter, TopCenter,
            new Vector2(0f, -UI_QuestPanel.contentPadding * 0.5f - index * UI_QuestPanel.rowStep), new Vector2(questRowWidth, questRowHeight));
        Picture(rect, "UI/panel");

        var objective = Label(rect.Transform, "Objective", "", 19f, true, UIColors.Text, TopLeft, Vector2.Zero, new Vector2(420f, 56f), TextAnchor.MiddleLeft);
        // Placed by its top-left corner, the text ends 8 + 56 = 64 below the row's top. The bar's
        // top is 12 + 28 = 40 above the bottom of the 104 high row, so the two just meet.
        objective.GetComponent<UIRect>()!.Place(TopLeft, TopLeft, new Vector2(20f, -8f), new Vector2(420f, 56f));
        objective.LineSpacing = 1.1f;

        var bar = Box(rect.Transform, "Progress", BottomLeft, BottomLeft, new Vector2(20f, 12f), new Vector2(400f, 28f));
        Picture(bar, "UI/bar_back");
        var gauge = UIManagerLayout.Gauge(bar, "UI/bar_fill_tint", 400f, 28f, 4f);
        gauge.Color = UIColors.Positive;
        var progress = Label(Stretched(bar.Transform, "Amount"), "0/0", 16f, true, UIColors.Text);

        var reward = Box(rect.Transform, "Reward", MiddleRight, MiddleRight, new Vector2(-176f, 0f), new Vector2(124f, 56f));
        Picture(reward, "UI/slot");
        var cone = Icon(reward.Transform, "Cone", "Icon/GoldCone", MiddleLeft, new Vector2(26f, 0f), 44f);
        var amount = Label(Box(reward.Transform, "Amount", MiddleRight, MiddleRight, new Vector2(-10f, 0f), new Vector2(70f, 40f)), "0", 22f, true, UIColors.Text, TextAnchor.MiddleRight);

        var element = new UI_QuestElement();
        var claim = TextButton(rect.Transform, "Claim", ButtonStyle.Positive, "받기", 24f, MiddleRight, new Vector2(-74f, 0f), new Vector2(120f, 70f), element.OnClickClaim);

        element.txt_Objective = objective;
        element.txt_Progress = progress;
        element.txt_Reward = amount;
        element.img_Gauge = gauge;
        element.img_Cone = cone;
        element.btn_Claim = claim;
        rect.GameObject.AddComponent(element);
        return element;
    }
}
