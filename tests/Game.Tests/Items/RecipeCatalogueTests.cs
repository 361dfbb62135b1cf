/*
 * Checks the workshop, kitchen and building recipes that RecipeManager builds from the catalogue
 * rows, and that each request returns objects of its own. The row tests turn bundles and tools
 * into short text with Written and compare it with the expected row. The independence tests walk
 * all the catalogues through AllCrafts and AllRecipeItems, research included, and compare object
 * identity. An index is the menu tab times 100 plus the position in that tab. Callers scale and
 * change the recipes they receive, so a shared object would spoil later requests.
 */
namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class RecipeCatalogueTests
{
    /// <summary>"id×count" for each item, in bundle order.</summary>
    static string Written(ItemBundle bundle) => string.Join(",", bundle.containItems.Select(i => i.ID + "×" + i.Count));

    /// <summary>
    /// A recipe without a tool has a null requireTool and is written as "none", whereas a bundle
    /// without materials gives an empty string.
    /// </summary>
    static string Written(Item? item) => item is null ? "none" : item.ID + "×" + item.Count;

    [Theory]
    [InlineData(0, "7×1", "5×5", "none", 5f, 1)]
    [InlineData(3, "2×1", "1×5,29×1", "11×1", 10f, 2)]
    [InlineData(4, "3×3", "4×1", "13×1", 5f, 1)]
    [InlineData(9, "101×5", "0×10,5×10,9×10", "17×1", 40f, 1)]
    [InlineData(10, "103×1", "0×20", "none", 30f, 1)]
    [InlineData(100, "10×1", "2×1,3×1,8×1", "10×1", 20f, 5)]
    [InlineData(105, "16×1", "1×5,8×2", "10×1", 10f, 2)]
    [InlineData(108, "102×5", "1×1,103×1", "11×1", 40f, 1)]
    public void WorkshopRows(int index, string output, string materials, string tool, float time, int energy)
    {
        var recipe = RecipeManager.GetCraftingRecipe(index);
        Assert.Equal(output, Written(recipe.output));
        Assert.Equal(materials, Written(recipe.requireMaterials));
        Assert.Equal(tool, Written(recipe.requireTool));
        Assert.Equal(time, recipe.requireTime);
        Assert.Equal(energy, recipe.costEnergy);
        Assert.False(recipe.isCooking);
        // The display name is taken from the output item, so a crafting recipe has no separate
        // name that could drift from the item table.
        Assert.Equal(recipe.output.Name, recipe.outputName);
    }

    /// <summary>
    /// Materials keep the order of the catalogue row: recipe 11 lists 91 before 90, so sorting the
    /// bundle would fail here.
    /// </summary>
    [Theory]
    [InlineData(0, "21×1", "20×1,9×1", "none", 10f)]
    [InlineData(2, "63×4", "53×1", "15×1", 10f)]
    [InlineData(11, "97×1", "70×2,91×3,90×5", "none", 30f)]
    [InlineData(15, "82×1", "64×5,65×5,66×5,67×5", "none", 60f)]
    [InlineData(106, "92×1", "89×1,23×1", "17×1", 10f)]
    [InlineData(202, "90×1", "89×10", "18×1", 10f)]
    [InlineData(304, "75×1", "73×1,56×1", "19×1", 10f)]
    public void KitchenRows(int index, string output, string materials, string tool, float time)
    {
        var recipe = RecipeManager.GetCookingRecipe(index);
        Assert.Equal(output, Written(recipe.output));
        Assert.Equal(materials, Written(recipe.requireMaterials));
        Assert.Equal(tool, Written(recipe.requireTool));
        Assert.Equal(time, recipe.requireTime);
        Assert.Equal(1, recipe.costEnergy);
        Assert.True(recipe.isCooking);
    }

    [Fact]
    public void CatalogueCraftsStartUnscaledAndIdle()
    {
        foreach (var recipe in AllCrafts())
        {
            Assert.False(recipe.nowCrafting);
            Assert.Null(recipe.outputExplain);
            // A multiplied value of 0 marks a recipe that MultiplyBy has not touched yet, which
            // differs from one scaled by 1.
            Assert.Equal(0, recipe.MultipliedValue());
        }
    }

    /// <summary>
    /// Unlike the workshop, an unknown building index does not throw. It gives a default recipe
    /// with an empty name, TentSN, no materials, tool 10, 10 seconds, 5 energy and no price, as the
    /// last two rows show.
    /// </summary>
    [Theory]
    [InlineData(0, "작은 텐트", PlacableObjectID.TentSN, "0×5,7×5", "10×1", 10f, 5, true, 500)]
    [InlineData(2, "통나무집", PlacableObjectID.OakHouse, "0×20,1×10,8×10", "10×1", 10f, 5, false, 100)]
    [InlineData(7, "대형 텐트 빨강", PlacableObjectID.TentBR, "1×2,7×10,25×3", "10×1", 10f, 5, false, 150)]
    [InlineData(9, "캠핑카", PlacableObjectID.CampCar, "", "none", 1f, 1, false, 200)]
    [InlineData(103, "온천", PlacableObjectID.Spa, "", "13×1", 60f, 50, false, 0)]
    [InlineData(105, "텃밭", PlacableObjectID.Farm, "1×10", "10×1", 20f, 20, true, 3000)]
    [InlineData(204, "가로등", PlacableObjectID.LightB, "", "none", 1f, 1, false, 200)]
    [InlineData(205, "신비 꽃", PlacableObjectID.FlowerS, "36×1", "none", 1f, 1, false, 50)]
    [InlineData(210, "파란 벚꽃 나무", PlacableObjectID.SakuraB, "", "none", 1f, 1, false, 100)]
    [InlineData(106, "", PlacableObjectID.TentSN, "", "10×1", 10f, 5, false, 0)]   // no such entry
    [InlineData(-1, "", PlacableObjectID.TentSN, "", "10×1", 10f, 5, false, 0)]
    public void BuildingRows(int index, string name, PlacableObjectID id, string materials, string tool,
        float time, int energy, bool pineCones, int price)
    {
        var recipe = RecipeManager.GetBuildingRecipe(index);
        Assert.Equal(name, recipe.outputName);
        Assert.Equal(id, recipe.outputId);
        // The explanation is looked up by the numeric value of the enum, so buildingExplain must
        // stay in the order of PlacableObjectID; a value inserted in one alone would shift the
        // texts.
        Assert.Equal(TextManager.buildingExplain[(int)id], recipe.outputExplain);
        Assert.Equal(materials, Written(recipe.requireMaterials));
        Assert.Equal(tool, Written(recipe.requireTool));
        Assert.Equal(time, recipe.requireTime);
        Assert.Equal(energy, recipe.costEnergy);
        Assert.Equal(pineCones, recipe.isPineCone);
        Assert.Equal(price, recipe.costCone);
        // What a building yields is named by outputId, so there is no output item, and code that
        // handles every recipe must allow for the null.
        Assert.Null(recipe.output);
        Assert.False(recipe.userChoosePurchase);
    }

    /// <summary>
    /// buildingClass chooses among variants of one kind, as with Tent, where 0 gives TentSN and 1
    /// gives TentBN. Center and CampFire also end at TentSN, the same id as the default recipe.
    /// </summary>
    [Theory]
    [InlineData(BuildingObjectType.Library, 0, PlacableObjectID.Library)]
    [InlineData(BuildingObjectType.Cafe, 0, PlacableObjectID.Cafe)]
    [InlineData(BuildingObjectType.Hammock, 0, PlacableObjectID.Hammock)]
    [InlineData(BuildingObjectType.Tent, 0, PlacableObjectID.TentSN)]
    [InlineData(BuildingObjectType.Tent, 1, PlacableObjectID.TentBN)]
    [InlineData(BuildingObjectType.OakHouse, 0, PlacableObjectID.OakHouse)]
    [InlineData(BuildingObjectType.CampCar, 0, PlacableObjectID.CampCar)]
    [InlineData(BuildingObjectType.Farm, 0, PlacableObjectID.Farm)]
    [InlineData(BuildingObjectType.Spa, 0, PlacableObjectID.Spa)]
    [InlineData(BuildingObjectType.Deco, 0, PlacableObjectID.StatueN)]
    [InlineData(BuildingObjectType.Center, 0, PlacableObjectID.TentSN)]
    [InlineData(BuildingObjectType.CampFire, 0, PlacableObjectID.TentSN)]
    public void BuildingKindsMapToTheirStandardRecipe(BuildingObjectType type, int buildingClass, PlacableObjectID id) =>
        Assert.Equal(id, RecipeManager.GetBuildingRecipe(type, buildingClass).outputId);

    [Theory]
    [InlineData("workshop", new[] { 11, 9 })]
    [InlineData("kitchen", new[] { 16, 9, 4, 5 })]
    [InlineData("building", new[] { 10, 6, 11 })]
    public void EveryMenuTabIsFilledWithoutGaps(string table, int[] tabSizes)
    {
        int[] indices = table switch
        {
            "workshop" => WorkshopRecipes.rows.Select(r => r.index).ToArray(),
            "kitchen" => KitchenRecipes.rows.Select(r => r.index).ToArray(),
            _ => BuildingRecipes.rows.Select(r => r.index).ToArray(),
        };
        // Sizes 11 and 9 expand to 0 to 10 and 100 to 108. Comparing whole sequences also catches
        // rows that are out of order or doubled. A new recipe therefore goes at the end of its
        // tab, and the tab size above must grow with it.
        var expected = tabSizes.SelectMany((size, tab) => Enumerable.Range(tab * 100, size)).ToArray();
        Assert.Equal(expected, indices);
    }

    /// <summary>
    /// The three cases are the first index past tab 0, the last one before tab 1 and the first one
    /// past tab 1.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(99)]
    [InlineData(109)]
    public void AnIndexOutsideTheWorkshopIsRefused(int index) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RecipeManager.GetCraftingRecipe(index));

    [Fact]
    public void EveryRequestBuildsItsOwnItems()
    {
        // ToList matters because AllRecipeItems is lazy: enumerating it again would build new
        // recipes, and the checks below need two fixed sets of objects.
        var first = AllRecipeItems().ToList();
        var second = AllRecipeItems().ToList();
        Assert.Equal(first.Count, second.Count);
        // Both passes visit the rows in the same order, so equal positions hold the same part of
        // the same recipe, which is where a cached object would show up.
        for (int i = 0; i < first.Count; i++) Assert.NotSame(first[i], second[i]);
        // This covers sharing within one pass, such as one tool object used by several recipes.
        // Comparing by reference keeps separate items with equal contents apart.
        Assert.Equal(first.Count, first.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void ChangingOneResultLeavesTheNextAlone()
    {
        var scaled = RecipeManager.GetCraftingRecipe(9);
        // Each kind of change is tried: scaling, setting a tool's count, removing a material and
        // setting a material's count. Any of them reaching the catalogue would show in the fresh
        // recipes below.
        scaled.MultiplyBy(3);
        scaled.requireTool!.SetCount(7);
        scaled.requireMaterials.containItems.RemoveAt(0);
        var building = RecipeManager.GetBuildingRecipe(0);
        building.requireMaterials.containItems[0].SetCount(99);
        var research = RecipeManager.GetResearchRecipe(0, 0);
        // The third material of this research is 16×5, so the last assertion would read 16×0 if
        // the item were shared.
        research.requireMaterials.containItems[2].SetCount(0);

        var fresh = RecipeManager.GetCraftingRecipe(9);
        Assert.Equal("0×10,5×10,9×10", Written(fresh.requireMaterials));
        Assert.Equal("101×5", Written(fresh.output));
        Assert.Equal("17×1", Written(fresh.requireTool));
        Assert.Equal(40f, fresh.requireTime);
        Assert.Equal(0, fresh.MultipliedValue());
        Assert.Equal("0×5,7×5", Written(RecipeManager.GetBuildingRecipe(0).requireMaterials));
        Assert.Equal("101×10,102×10,16×5", Written(RecipeManager.GetResearchRecipe(0, 0).requireMaterials));
    }

    static IEnumerable<CraftRecipe> AllCrafts()
    {
        foreach (var row in WorkshopRecipes.rows) yield return RecipeManager.GetCraftingRecipe(row.index);
        foreach (var row in KitchenRecipes.rows) yield return RecipeManager.GetCookingRecipe(row.index);
    }

    static IEnumerable<object> AllRecipeItems()
    {
        foreach (var recipe in AllCrafts())
        {
            yield return recipe.requireMaterials;
            yield return recipe.output;
            foreach (var item in recipe.requireMaterials.containItems) yield return item;
            if (recipe.requireTool is not null) yield return recipe.requireTool;
        }
        // Building recipes contribute no output here, because theirs is null.
        foreach (var row in BuildingRecipes.rows)
        {
            var recipe = RecipeManager.GetBuildingRecipe(row.index);
            yield return recipe.requireMaterials;
            foreach (var item in recipe.requireMaterials.containItems) yield return item;
            if (recipe.requireTool is not null) yield return recipe.requireTool;
        }
        for (int line = 0; line < ResearchRecipes.rows.Length; line++)
        {
            // The level only has to be valid, since the materials are compared by identity and not
            // by amount.
            var recipe = RecipeManager.GetResearchRecipe(line, 3);
            yield return recipe.requireMaterials;
            foreach (var item in recipe.requireMaterials.containItems) yield return item;
        }
    }
}
