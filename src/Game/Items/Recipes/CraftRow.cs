namespace Pinewhisker.Game;

/// <summary>
/// One line of the workshop or kitchen table: what one batch yields, the materials in the order they
/// are taken, the tool lent for the work (<see cref="RecipeRows.NoTool"/> for none), seconds and energy.
/// </summary>
public readonly record struct CraftRow(
    int index, (int id, int count) output, (int id, int count)[] materials, int tool, float time, int energy);
