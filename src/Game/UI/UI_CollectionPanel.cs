using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The album of the twenty cat looks a guest family can have. A tap on a visited look names it; on one
/// that may come but has not, a hint says whether the camp is famous enough yet; on a locked one the
/// bubble goes away.
/// </summary>
public class UI_CollectionPanel : UI_SaveMemoryPanel
{
    public UI_CollectionSlot?[] slots = new UI_CollectionSlot?[PlayerData.collectionCount];

    protected override void OnCreate()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var state = i < PlayerData.collectionCount ? PlayerData.currentCollectState[i] : CollectType.Lock;
            slots[i]?.Init(state, i, this);
        }
    }

    public void OnClickCollection(int index)
    {
        var bubble = UI_ExplainBubble.instance;
        if (index < 0 || index >= slots.Length || slots[index] is not { } slot) return;
        switch (slot.state)
        {
            case CollectType.Unlock:
                var hints = PlayerData.Visitable(index) ? TextManager.guestSoonText : TextManager.guestConditionText;
                bubble?.Show(BubblePoint(slot), hints[Rng.Range(0, hints.Length - 1)]);
                break;
            case CollectType.Own:
                bubble?.Show(BubblePoint(slot), TextManager.catTypeText[index]);
                break;
            default:
                bubble?.Hide();
                break;
        }
    }

    /// <summary>The bubble's tail points at the middle of the slot's top edge.</summary>
    static System.Numerics.Vector2 BubblePoint(UI_CollectionSlot slot)
    {
        var area = slot.GetComponent<UIRect>()?.ScreenRect ?? default;
        return new System.Numerics.Vector2(area.Center.X, area.YMax - area.Height * 0.15f);
    }

    public override void DestroySelf()
    {
        UI_ExplainBubble.instance?.HideAnimation();
        base.DestroySelf();
    }
}
