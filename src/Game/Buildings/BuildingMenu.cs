namespace Pinewhisker.Game;

/// <summary>
/// The build menu's entries: the building recipes' rows, tab by hundreds (0 lodging, 1 facilities, 2
/// decorations) and position by the rest.
/// </summary>
public static class BuildingMenu
{
    public const int tabCount = 3;

    /// <summary>How many entries a tab holds.</summary>
    public static int EntryCount(int tab)
    {
        int n = 0;
        foreach (var row in BuildingRecipes.rows)
            if (row.index / 100 == tab) n++;
        return n;
    }

    /// <summary>The recipe index of a placeable kind's menu entry; −1 for a kind not in the menu.</summary>
    public static int RecipeIndexOf(PlacableObjectID id)
    {
        foreach (var row in BuildingRecipes.rows)
            if (row.building == id) return row.index;
        return -1;
    }
}
