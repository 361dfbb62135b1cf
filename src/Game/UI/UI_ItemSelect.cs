using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The item chooser: the inventory's items of one kind as slots (eight, then four more a row at a time).
/// A tap on an item hands one of it to the caller's choice; the chooser closes when the choice takes it.
/// For foods an advertisement button gives the selected worker a little energy instead.
/// </summary>
public class UI_ItemSelect : UI_SaveMemoryPanel, IHasInventory
{
    public const int firstSlots = 8;
    public const int slotsPerRow = 4;
    public const float rowHeight = 110f;

    public UIButton? btn_Ad;
    public UIText? txt_Title;
    public ItemType itemType;
    public SelectItemFunction? selectCallback;

    /// <summary>Where the slots go, and the scrolled content whose height follows the rows.</summary>
    public Transform? itemSlotParent;
    public UIRect? rt_Content;
    public readonly List<UI_ItemSlot> itemSlotList = [];

    public void Init(SelectItemFunction selectCallback_, ItemType itemType_)
    {
        selectCallback = selectCallback_;
        itemType = itemType_;
        RefreshInventoryUI(PlayerData.itemList);
        switch (itemType)
        {
            case ItemType.Food: SetTitle("음식", true); break;
            case ItemType.Seed: SetTitle("씨앗", false); break;
            case ItemType.Equip: SetTitle("장신구", false); break;
        }
    }

    void SetTitle(string title, bool withAd)
    {
        if (txt_Title != null) txt_Title.Text = title;
        btn_Ad?.GameObject.SetActive(withAd);
    }

    public void RefreshInventoryUI(ItemBundle items)
    {
        var entries = 0;
        foreach (var item in items.containItems)
            if (item.TypeOfItem == itemType) entries++;
        var slots = firstSlots;
        while (slots < entries) slots += slotsPerRow;
        while (itemSlotList.Count < slots && itemSlotParent != null)
        {
            var slot = InterfaceAssets.ItemSlot(itemSlotParent, itemSlotList.Count);
            slot.Init(itemSlotList.Count, this);
            itemSlotList.Add(slot);
        }
        if (rt_Content != null)
            rt_Content.SizeDelta = new System.Numerics.Vector2(rt_Content.SizeDelta.X, (2 + (slots - firstSlots) / slotsPerRow) * rowHeight + 10f);

        var next = 0;
        foreach (var item in items.containItems)
        {
            if (item.TypeOfItem != itemType || next >= itemSlotList.Count) continue;
            if (itemType == ItemType.Seed) itemSlotList[next].Show(item, item.Name, false);
            else
            {
                var energy = item.ItemPower > 0;
                itemSlotList[next].Show(item, (energy ? "   " : "") + item.GetSimpleExplain(), energy);
            }
            next++;
        }
        for (var i = next; i < itemSlotList.Count; i++) itemSlotList[i].Show(null, "", false);
    }

    public void OnClickSlot(int slotIndex, int? itemId)
    {
        if (IsClosing) return;
        var sound = SoundManager.instance;
        if (itemId is not { } id)
        {
            sound?.PlayUIFx(sound.sfx_Warning);
            return;
        }
        sound?.PlayUIFx(sound.sfx_UI_Item);
        bool taken = selectCallback?.Invoke(new Item(id, 1)) == true;
        // a seed page closes whatever came of it: a refused sowing has shown its notice
        if (taken || itemType == ItemType.Seed) DestroyWithoutSound();
    }

    public void OnClickAd()
    {
        if (IsClosing) return;
        var worker = WorkerManager.instance?.CurrentSelectedWorker;
        if (worker != null) AdSystem.ShowAd(worker.RegenAdReward);
        DestroySelf();
    }
}
