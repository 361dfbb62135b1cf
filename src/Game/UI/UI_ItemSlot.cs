using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One inventory cell: the item's picture, its count (empty for one), a short text and, for a food that
/// gives energy, the energy icon. A tap tells its panel which cell and which item, if any.
/// </summary>
public class UI_ItemSlot : Component
{
    public UIText? count;
    public UIImage? icon;
    public UIText? txt_Explain;
    public UIImage? energyIcon;
    public int index;
    public IHasInventory? master;
    public int? itemId;
    public UIRect? rect;

    protected override void Awake()
    {
        rect = GetComponent<UIRect>();
        GetComponent<UIButton>()?.OnClick.AddListener(OnClick);
    }

    public void Init(int index_, IHasInventory master_)
    {
        index = index_;
        master = master_;
    }

    public void SetItemID(int itemId_) => itemId = itemId_;

    public UIRect? GetRect() => rect;

    /// <summary>Shows an item with its count and text, or an empty cell for none.</summary>
    public void Show(Item? item, string explain, bool withEnergy)
    {
        itemId = item?.ID;
        if (icon != null)
        {
            icon.Sprite = item?.GetSprite();
            icon.GameObject.SetActive(item != null);
        }
        if (count != null) count.Text = item == null || item.Count == 1 ? "" : item.Count.ToString(CultureInfo.InvariantCulture);
        if (txt_Explain != null) txt_Explain.Text = item == null ? "" : explain;
        energyIcon?.GameObject.SetActive(item != null && withEnergy);
    }

    public void SetItemExplain(string explain)
    {
        if (txt_Explain != null) txt_Explain.Text = explain;
    }

    public void SetActiveEnergyIcon(bool isActive) => energyIcon?.GameObject.SetActive(isActive);

    public void SetExplainAlignment(TextAnchor alignment)
    {
        if (txt_Explain != null) txt_Explain.Alignment = alignment;
    }

    /// <summary>The slot's button: tells its panel which cell, and which item if any.</summary>
    public void OnClickSlot() => master?.OnClickSlot(index, itemId);

    void OnClick() => OnClickSlot();
}
