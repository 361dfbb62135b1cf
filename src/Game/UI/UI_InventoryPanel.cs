using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Everything the camp owns, one item to a slot in rows of eight. A row of slots is added whenever the items
/// outgrow the slots there are; a tap on a filled slot explains the item in a bubble over it.
/// </summary>
public class UI_InventoryPanel : UI_SaveMemoryPanel, IHasInventory
{
    public const int slotsPerRow = 8;
    public const float rowHeight = 110f;

    /// <summary>Where the slots are created, and the scrolled content whose height follows the rows.</summary>
    public Transform? itemSlotParent;
    public UIRect? rt_Content;
    public readonly List<UI_ItemSlot> itemSlotList = [];

    protected override void OnCreate() => RefreshInventoryUI(PlayerData.itemList);

    public virtual void RefreshInventoryUI(ItemBundle items)
    {
        int rows = 0;
        while (itemSlotList.Count < items.containItems.Count && itemSlotParent != null)
        {
            for (int k = 0; k < slotsPerRow; k++)
            {
                var slot = InterfaceAssets.ItemSlot(itemSlotParent, itemSlotList.Count, slotsPerRow);
                slot.Init(itemSlotList.Count, this);
                itemSlotList.Add(slot);
            }
            rows++;
        }
        if (rt_Content != null && rows > 0)
            rt_Content.SizeDelta = new System.Numerics.Vector2(rt_Content.SizeDelta.X, itemSlotList.Count / slotsPerRow * rowHeight + 10f);

        int next = 0;
        foreach (var item in items.containItems)
        {
            if (next >= itemSlotList.Count) break;
            itemSlotList[next].Show(item, "", false);
            next++;
        }
        for (int i = next; i < itemSlotList.Count; i++) itemSlotList[i].Show(null, "", false);
    }

    public virtual void OnClickSlot(int slotIndex, int? itemId)
    {
        if (IsClosing) return;
        var sound = SoundManager.instance;
        if (sound != null) sound.PlayUIFx(itemId != null ? sound.sfx_UI_Item : sound.sfx_Warning);
        Log.Write("Slot" + slotIndex + " is Clicked");
        if (itemId is not { } id || slotIndex < 0 || slotIndex >= itemSlotList.Count) return;
        var rect = itemSlotList[slotIndex].GetRect();
        if (rect == null) return;
        var area = rect.ScreenRect;
        UI_ExplainBubble.instance?.Show(new System.Numerics.Vector2(area.Center.X, area.YMax), new Item(id, 1).GetExplain());
    }

    public override void DestroySelf()
    {
        UI_ExplainBubble.instance?.Hide();
        base.DestroySelf();
    }
}
