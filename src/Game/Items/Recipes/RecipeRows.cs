namespace Pinewhisker.Game;

/// <summary>The words the recipe tables are written in, and how a row becomes fresh items.</summary>
public static class RecipeRows
{
    /// <summary>The work needs no tool.</summary>
    public const int NoTool = -1;

    public const bool PineCones = true;
    public const bool GoldCones = false;

    /// <summary>New items for the listed (id, count) pairs, in the listed order.</summary>
    public static ItemBundle Bundle((int id, int count)[] items)
    {
        var list = new List<Item>(items.Length);
        foreach (var (id, count) in items) list.Add(new Item(id, count));
        return new ItemBundle(list);
    }

    /// <summary>One new tool, or none.</summary>
    public static Item? Tool(int id) => id == NoTool ? null : new Item(id, 1);
}
