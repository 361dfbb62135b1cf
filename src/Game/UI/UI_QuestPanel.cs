using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The quest panel: a tab of the open quests and a tab of the achievements, one row per entry in
/// list order, in a scrolling list. It opens on the quest tab; the shown tab's button stands taller
/// with a white caption. Claiming redraws the rows through <see cref="Refresh"/>.
/// </summary>
public class UI_QuestPanel : UI_SaveMemoryPanel
{
    public const float rowStep = 116f;
    public const float contentPadding = 16f;
    public const float tabHeightShown = 70f;
    public const float tabHeightHidden = 60f;
    public const float tabSeconds = 0.5f;
    static readonly Color captionHidden = new(0.55f, 0.55f, 0.55f, 1f);

    public bool questTabOn = true;

    public UIRect? questTab, achieveTab;
    public UIText? txt_QuestTab, txt_AchieveTab;

    /// <summary>The scrolled content the rows hang under; its height follows the rows.</summary>
    public UIRect? content;

    public UIScrollView? scroll;

    public readonly List<UI_QuestElement> rows = [];

    protected override void OnCreate()
    {
        needDestroySound = true;
        ShowTab(questTab, txt_QuestTab, true, false);
        ShowTab(achieveTab, txt_AchieveTab, false, false);
        Refresh();
    }

    public void OnClickQuestTab() => SwitchTab(true);

    public void OnClickAchieveTab() => SwitchTab(false);

    void SwitchTab(bool toQuests)
    {
        if (IsClosing || questTabOn == toQuests) return;
        questTabOn = toQuests;
        ShowTab(toQuests ? achieveTab : questTab, toQuests ? txt_AchieveTab : txt_QuestTab, false, true);
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_UI_Tap);
        ShowTab(toQuests ? questTab : achieveTab, toQuests ? txt_QuestTab : txt_AchieveTab, true, true);
        Refresh();
        // the other list starts at its top
        if (scroll != null) scroll.VerticalNormalizedPosition = 1f;
    }

    static void ShowTab(UIRect? tab, UIText? caption, bool shown, bool animate)
    {
        float height = shown ? tabHeightShown : tabHeightHidden;
        var color = shown ? Color.White : captionHidden;
        if (tab != null)
        {
            Tweens.KillAll(tab);
            if (animate)
            {
                var from = tab.SizeDelta.Y;
                tab.Tween().Value(from, height, tabSeconds, h => tab.SizeDelta = new Vector2(tab.SizeDelta.X, h));
            }
            else tab.SizeDelta = new Vector2(tab.SizeDelta.X, height);
        }
        if (caption != null)
        {
            Tweens.KillAll(caption);
            if (animate) caption.Tween().ColorTo(color, tabSeconds);
            else caption.Color = color;
        }
    }

    /// <summary>Rebuilds one row per entry of the shown list.</summary>
    public void Refresh()
    {
        foreach (var row in rows)
        {
            row.GameObject.SetActive(false);
            GameObject.Destroy(row.GameObject);
        }
        rows.Clear();
        var manager = QuestManager.instance;
        if (manager == null || content == null) return;
        var list = questTabOn ? manager.currentQuestList : manager.currentAchieve;
        for (int i = 0; i < list.Count; i++)
        {
            var row = InterfaceAssets.QuestElement(content.Transform, i);
            row.Init(list[i], !questTabOn);
            rows.Add(row);
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, rowStep * list.Count + contentPadding);
    }

    public override void DestroySelf()
    {
        if (!IsClosing && !IsDestroyed) TutorialManager.instance?.OnCloseQuest();
        base.DestroySelf();
    }
}
