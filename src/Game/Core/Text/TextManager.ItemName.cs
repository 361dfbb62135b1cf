namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>
    /// Item names by item id (0..105). They are written once, beside each item's type and power,
    /// in <see cref="ItemTable"/>; this is the same array.
    /// </summary>
    public static readonly string[] itemName = ItemDatabase.itemName;
}
