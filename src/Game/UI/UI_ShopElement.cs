using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>One good of the shop: its picture, its name and the price of one with the cone it is paid in.</summary>
public class UI_ShopElement : Component
{
    public UIImage? img;
    public UIText? txt_Name;
    public UIImage? img_Item;
    public UIImage? img_Cone;
    public UIText? txt_Price;
    public int price;
    public bool isPineCone;
    public Item? refItem;

    /// <summary>The row's place in the shop, handed back when it is tapped.</summary>
    public int index;
    public Action<int>? onClick;

    protected override void Awake()
    {
        img ??= GetComponent<UIImage>();
        GetComponent<UIButton>()?.OnClick.AddListener(() => onClick?.Invoke(index));
    }

    public void SetItem(Item item, bool isPineCone_, int price_)
    {
        refItem = item;
        isPineCone = isPineCone_;
        price = price_;
        if (txt_Name != null) txt_Name.Text = item.Name;
        if (img_Item != null) img_Item.Sprite = item.GetSprite();
        if (img_Cone != null) img_Cone.Sprite = Assets.LoadSprite(ConeIcon(isPineCone));
        if (txt_Price != null) txt_Price.Text = Amount(price);
    }

    public void SetHighlight(bool isActive)
    {
        if (img != null) img.Color = isActive ? UIColors.Selected : Color.White;
    }

    public static string ConeIcon(bool isPineCone) => isPineCone ? "Icon/PineCone" : "Icon/GoldCone";

    /// <summary>A price as the shop shows it: digits in groups of three.</summary>
    public static string Amount(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
