namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class MultiplyByTests
{
    static int[] Counts(CraftRecipe recipe) => recipe.requireMaterials.containItems.Select(i => i.Count).ToArray();

    [Theory]
    // workshop 9: paper from logs, fibre and water
    [InlineData(9, new[] { 3 }, new[] { 30, 30, 30 }, 15, 3, 120f)]
    [InlineData(9, new[] { 3, 1 }, new[] { 10, 10, 10 }, 5, 1, 40f)]       // back to the catalogue
    [InlineData(9, new[] { 1, 2, 3 }, new[] { 30, 30, 30 }, 15, 3, 120f)]  // in steps, same as at once
    // workshop 3: fine lumber, two energy a batch
    [InlineData(3, new[] { 2 }, new[] { 10, 2 }, 2, 4, 20f)]
    [InlineData(3, new[] { 4, 2 }, new[] { 10, 2 }, 2, 4, 20f)]
    [InlineData(3, new[] { 1 }, new[] { 5, 1 }, 1, 2, 10f)]
    // workshop 4: three pebbles from one stone block
    [InlineData(4, new[] { 5 }, new[] { 5 }, 15, 5, 25f)]
    [InlineData(4, new[] { 2, 7 }, new[] { 7 }, 21, 7, 35f)]
    public void WorkshopScaling(int index, int[] steps, int[] materials, int output, int energy, float time)
    {
        var recipe = RecipeManager.GetCraftingRecipe(index);
        foreach (var amount in steps) recipe.MultiplyBy(amount);
        Assert.Equal(materials, Counts(recipe));
        Assert.Equal(output, recipe.output.Count);
        Assert.Equal(energy, recipe.costEnergy);
        Assert.Equal(time, recipe.requireTime, 3);
        Assert.Equal(steps[^1], recipe.MultipliedValue());
    }

    [Theory]
    [InlineData(1, 4, 1)]
    [InlineData(3, 12, 3)]
    public void KitchenSlicesFourWatermelonPiecesABatch(int amount, int slices, int watermelons)
    {
        var recipe = RecipeManager.GetCookingRecipe(2);
        recipe.MultiplyBy(amount);
        Assert.Equal(slices, recipe.output.Count);
        Assert.Equal(watermelons, recipe.requireMaterials.containItems[0].Count);
        Assert.Equal(15, recipe.requireTool!.ID);
        Assert.Equal(1, recipe.requireTool.Count);   // one knife however many batches
    }
}
