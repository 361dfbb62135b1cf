using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One of the lunch box's eight places: the food's picture with its energy, and how many of it the
/// packing takes. Tapping a filled place takes the food out again.
/// </summary>
public class UI_PackingSlot : Component
{
    public UIImage? img_ItemIcon;
    public GameObject? energyGo;
    public UIText? txt_Energy;
    public UIText? txt_Count;
    public int? itemId;

    public int index;
    public Action<int>? onClick;

    public int? ItemId => itemId;

    protected override void Awake() => GetComponent<UIButton>()?.OnClick.AddListener(() => onClick?.Invoke(index));

    public void SetItem(int? itemId_)
    {
        itemId = itemId_;
        if (img_ItemIcon != null)
        {
            img_ItemIcon.GameObject.SetActive(itemId_ != null);
            if (itemId_ is { } id) img_ItemIcon.Sprite = ResourceLoader.LoadItemSprite(id);
        }
        var power = itemId_ is { } food ? new Item(food, 1).ItemPower : 0;
        energyGo?.SetActive(itemId_ != null);
        if (txt_Energy != null) txt_Energy.Text = itemId_ == null ? "" : "+" + power;
    }

    public void SetCountText(int? count)
    {
        if (txt_Count != null) txt_Count.Text = count is { } n ? "x" + n : "";
    }

    public void SetTextColor(Color color)
    {
        if (txt_Count != null) txt_Count.Color = color;
    }
}
