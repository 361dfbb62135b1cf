namespace Pinewhisker.Game;

/// <summary>
/// The item table read by id: type, power and power type for the typed ids (0..104) and the display
/// name for every named id (0..105). Anything past the table is a plain material named "미 지정".
/// </summary>
public static class ItemDatabase
{
    /// <summary>Shown for an id that has no name.</summary>
    public const string UnnamedItem = "미 지정";

    public static readonly ItemType[] itemTypes;
    public static readonly int[] itemPower;
    public static readonly int[] itemPowerType;

    /// <summary>Display names by id; one longer than the typed arrays (id 105 is named but untyped).</summary>
    public static readonly string[] itemName;

    static ItemDatabase()
    {
        var rows = ItemTable.rows;
        int typed = 0;
        while (typed < rows.Length && rows[typed].typed) typed++;

        itemTypes = new ItemType[typed];
        itemPower = new int[typed];
        itemPowerType = new int[typed];
        itemName = new string[rows.Length];
        for (int id = 0; id < rows.Length; id++)
        {
            itemName[id] = rows[id].name;
            if (id >= typed) continue;
            itemTypes[id] = rows[id].type;
            itemPower[id] = rows[id].power;
            itemPowerType[id] = rows[id].powerType;
        }
    }

    /// <summary>Everything an item takes from the table when it is made.</summary>
    public static void Derivate(int itemId, out ItemType itemType, out string itemName, out int power, out int powerType)
    {
        if (itemId >= 0 && itemId < itemTypes.Length)
        {
            itemType = itemTypes[itemId];
            power = itemPower[itemId];
            powerType = itemPowerType[itemId];
        }
        else
        {
            itemType = ItemType.Material;
            power = 0;
            powerType = 0;
        }
        itemName = itemId >= 0 && itemId < ItemDatabase.itemName.Length ? ItemDatabase.itemName[itemId] : UnnamedItem;
    }

    /// <summary>The power of a typed id; 0 for an id without a type.</summary>
    public static int GetItemPower(int itemId) =>
        itemId >= 0 && itemId < itemPower.Length ? itemPower[itemId] : 0;
}
