namespace Pinewhisker.Game;

/// <summary>
/// Work at the workshop or in the kitchen: the materials consumed when it starts, the tool lent for its
/// length, its time and energy, and what one batch yields. A copy shares its bundle and items with the
/// original, so scale only the copy you keep; the catalogue hands out a fresh one on every request.
/// </summary>
public struct CraftRecipe
{
    public bool nowCrafting;
    public bool isCooking;
    public string outputName;
    public string? outputExplain;
    public ItemBundle requireMaterials;
    public Item? requireTool;
    public Item output;
    public float requireTime;
    public int costEnergy;

    /// <summary>The repeat count the recipe is scaled to; 0 (as catalogued) counts as 1.</summary>
    public int multipliedValue;

    /// <summary>
    /// Scales the recipe to <paramref name="amount"/> repeats, from whatever count it is scaled to now:
    /// scaling 1 → 2 → 3 in steps gives the same as 1 → 3 at once.
    /// </summary>
    public void MultiplyBy(int amount)
    {
        int m = multipliedValue == 0 ? 1 : multipliedValue;
        foreach (var material in requireMaterials.containItems)
            material.SetCount(material.Count / m * amount);
        output.SetCount(output.Count / m * amount);
        costEnergy = costEnergy / m * amount;
        requireTime = requireTime / m * amount;
        multipliedValue = amount;
    }

    public readonly int MultipliedValue() => multipliedValue;
}
