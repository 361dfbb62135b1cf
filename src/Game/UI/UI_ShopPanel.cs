using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The shop: twenty fixed goods for pine or gold cones. A tap picks a good and sets the quantity back to
/// one; the slider chooses how many; buying pays the total through the currency (which earns camp
/// experience), puts the goods in the inventory and closes. Short of cones, it warns and stays open.
/// </summary>
public class UI_ShopPanel : UI_SaveMemoryPanel
{
    /// <summary>The quantity slider goes from one up to this many.</summary>
    public const int maxPurchaseAmount = 50;

    // Notices by index in the notice table.
    const int noticeNoMoney = 5;
    const int noticeNoRoom = 28;

    public UIText? txt_Purchase;
    public UIImage? img_ConeIcon;
    public UIText? txt_Price;
    public UISlider? slider;
    public UI_ShopElement[] elements = new UI_ShopElement[ShopGoods.rows.Length];
    public int purchaseAmount = 1;
    public int currentSelected;

    /// <summary>The chosen good shown large beside the list, with its name.</summary>
    public UIImage? img_Selected;
    public UIText? txt_SelectedName;

    protected override void OnCreate()
    {
        for (var i = 0; i < elements.Length && i < ShopGoods.rows.Length; i++)
        {
            var element = elements[i];
            if (element == null) continue;
            var row = ShopGoods.rows[i];
            element.index = i;
            element.onClick = OnClickItem;
            element.SetItem(new Item(row.itemId, 1), row.isPineCone, row.price);
            element.SetHighlight(false);
        }
        slider?.OnValueChanged.AddListener(_ => OnSliderChange());
        OnClickItem(0);
    }

    public void OnClickItem(int index)
    {
        if (index < 0 || index >= elements.Length || elements[index] == null) return;
        if (index != currentSelected)
        {
            PlaySound(SoundManager.instance?.sfx_UI_Item);
            purchaseAmount = 1;
            slider?.SetValueWithoutNotify(1);
        }
        elements[currentSelected]?.SetHighlight(false);
        currentSelected = index;
        var element = elements[index];
        element.SetHighlight(true);
        if (img_ConeIcon != null) img_ConeIcon.Sprite = Assets.LoadSprite(UI_ShopElement.ConeIcon(element.isPineCone));
        if (img_Selected != null) img_Selected.Sprite = element.refItem?.GetSprite();
        if (txt_SelectedName != null) txt_SelectedName.Text = element.refItem?.Name ?? "";
        ShowAmount();
    }

    public void OnSliderChange()
    {
        PlaySound(SoundManager.instance?.sfx_UI_Finger);
        purchaseAmount = Math.Max(1, (int)(slider?.Value ?? 1f));
        ShowAmount();
    }

    public void OnClickPurchase()
    {
        if (IsClosing) return;
        var element = elements[currentSelected];
        if (element?.refItem is not { } good) return;
        long total = (long)element.price * purchaseAmount;
        int balance = element.isPineCone ? PlayerData.PineCone : PlayerData.GoldCone;
        if (balance < total)
        {
            Refuse(noticeNoMoney);
            return;
        }
        // a count that would not fit is refused rather than wrapped round
        if ((long)PlayerData.ItemList.GetItemCountForQuest(good.ID) + purchaseAmount > int.MaxValue)
        {
            Refuse(noticeNoRoom);
            return;
        }
        if (element.isPineCone) PlayerData.PineCone -= (int)total;
        else PlayerData.GoldCone -= (int)total;
        var bought = new Item(good.ID, purchaseAmount);
        PlayerData.AddItem(bought);
        TextEmitter.instance?.EmitItemText(CampPlaces.centerPosition, bought, false, 0f);
        PlaySound(SoundManager.instance?.sfx_UI_Common);
        DestroyWithoutSound();
    }

    void Refuse(int notice)
    {
        PlaySound(SoundManager.instance?.sfx_Warning);
        UIManager.instance?.Notice(notice);
    }

    void ShowAmount()
    {
        if (txt_Purchase != null) txt_Purchase.Text = purchaseAmount + "개 구매";
        if (txt_Price != null) txt_Price.Text = UI_ShopElement.Amount((long)elements[currentSelected].price * purchaseAmount);
    }

    static void PlaySound(AudioClip? clip)
    {
        if (SoundManager.instance is { } sound) sound.PlayUIFx(clip);
    }
}
