using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// An item id with a count; type, power and name come from the item table when the item is made.
/// A bundle owns the items it holds: keep a copy of anything you hand over if you go on using it.
/// </summary>
public sealed class Item
{
    readonly int itemId;
    int itemCount;
    readonly int itemPower;
    readonly int itemPowerType;
    readonly ItemType itemType;
    readonly string itemName;

    public Item(int itemId, int itemCount)
    {
        this.itemId = itemId;
        this.itemCount = itemCount;
        ItemDatabase.Derivate(itemId, out itemType, out itemName, out itemPower, out itemPowerType);
    }

    public int ID => itemId;
    public int Count => itemCount;
    public int ItemPower => itemPower;
    public int ItemPowerType => itemPowerType;
    public ItemType TypeOfItem => itemType;
    public string Name => itemName;

    public void SetCount(int value) => itemCount = value;

    /// <summary>Adds to the count; at the largest count there is, more stays that count rather than wrapping negative.</summary>
    public void AddCount(int value) => itemCount = Mathf.AddSaturated(itemCount, value);

    /// <summary>
    /// Takes <paramref name="amount"/> away; true when that was all of it. Taking more than there is
    /// leaves a negative count and is logged: callers check first.
    /// </summary>
    public bool Remove(int amount)
    {
        if (itemCount < amount) Log.Write("Wrong");
        bool emptied = itemCount == amount;
        itemCount -= amount;
        return emptied;
    }

    /// <summary>A separate item with the same id and count.</summary>
    public Item Copy() => new(itemId, itemCount);

    /// <summary>The item's icon.</summary>
    public Sprite? GetSprite() => ResourceLoader.LoadItemSprite(itemId);

    /// <summary>What a worker holds in its paw; the fishing rod has a picture of its own.</summary>
    public Sprite? GetToolSprite() => itemId == FishingRodId ? ResourceLoader.LoadFishRodToolSprite() : GetSprite();

    const int FishingRodId = 14;

    /// <summary>The inventory panel's text: the name and, for a food, what eating it does.</summary>
    public string GetExplain()
    {
        if (itemType != ItemType.Food) return itemName;
        var text = itemName;
        if (itemPower > 0) text += "\n에너지 " + itemPower + (itemPowerType == 0 ? " 회복" : "% 회복");
        return text + itemPowerType switch
        {
            2 => "\n체력 1 영구상승",
            3 => "\n재주 1 영구상승",
            4 => "\n건강 1 영구상승",
            5 => "\n매력 1 영구상승",
            6 => "\n행운 1 영구상승",
            _ => "",
        };
    }

    /// <summary>The item pickers' short text; empty for anything that is not a food.</summary>
    public string GetSimpleExplain()
    {
        if (itemType != ItemType.Food) return "";
        var text = itemPower > 0 ? "+" + itemPower + (itemPowerType == 0 ? "\n" : "%\n") : "";
        return text + itemPowerType switch
        {
            2 => "<color=#ff8888ff>체력+1</color>",
            3 => "<color=#8888ffff>재주+1</color>",
            4 => "<color=#88ff88ff>건강+1</color>",
            5 => "<color=#ff88ffff>매력+1</color>",
            6 => "<color=#ffff88ff>행운+1</color>",
            _ => "",
        };
    }
}
