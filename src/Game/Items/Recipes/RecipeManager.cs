/*
 * Turns rows of the static recipe tables into recipe objects. Crafting and cooking requests look a
 * row up by its index in Find and convert it in Craft; building requests first map a type to an
 * index, then go through Build. Research works by position instead: GetResearchRecipe joins a row
 * with its texts, saved progress and level-up action. The row order, the text arrays,
 * researchLevelUps and SavedProgress must therefore agree on what each line number means.
 */
using static Pinewhisker.Game.RecipeRows;

namespace Pinewhisker.Game;

/// <summary>
/// The catalogue of fixed recipes: workshop, kitchen, buildings and research. Every request builds a
/// new recipe with new items, so a caller may scale or change what it gets without touching the tables.
/// Indices are grouped by hundreds, one hundred per menu tab.
/// </summary>
public static class RecipeManager
{
    /// <summary>The level-up of each research line, by index, made once.</summary>
    static readonly Action[] researchLevelUps =
    [
        PlayerData.ResearchLvUp_WateringAmount,
        PlayerData.ResearchLvUp_CampFireEfficiency,
        PlayerData.ResearchLvUp_FishingTime,
        PlayerData.ResearchLvUp_Crafting,
        PlayerData.ResearchLvUp_RecruitEfficiency,
        PlayerData.ResearchLvUp_Education,
        PlayerData.ResearchLvUp_ReputationMarketing,
        PlayerData.ResearchLvUp_LogEfficiency,
        PlayerData.ResearchLvUp_GatherEfficiency,
        PlayerData.ResearchLvUp_MoreFish,
        PlayerData.ResearchLvUp_CaveItemLuck,
        PlayerData.ResearchLvUp_CaveTime,
        PlayerData.ResearchLvUp_CaveInventory,
        PlayerData.ResearchLvUp_CaveEnergy,
    ];

    /// <summary>
    /// An index with no row throws in Find. Index 2, for example, gives one item 1 for five of item
    /// 0, with tool 11, 5 seconds and 1 energy.
    /// </summary>
    public static CraftRecipe GetCraftingRecipe(int index) => Craft(Find(WorkshopRecipes.rows, index), isCooking: false);

    public static CraftRecipe GetCookingRecipe(int index) => Craft(Find(KitchenRecipes.rows, index), isCooking: true);

    /// <summary>The standard recipe of a kind of building; a big tent is any tent of a class other than 0.</summary>
    public static BuildRecipe GetBuildingRecipe(BuildingObjectType bType, int buildingClass) =>
        GetBuildingRecipe(bType switch
        {
            BuildingObjectType.Library => 102,
            BuildingObjectType.Cafe => 101,
            BuildingObjectType.Hammock => 100,
            BuildingObjectType.Tent => buildingClass != 0 ? 1 : 0,
            BuildingObjectType.OakHouse => 2,
            BuildingObjectType.CampCar => 9,
            BuildingObjectType.Farm => 105,
            BuildingObjectType.Spa => 103,
            BuildingObjectType.Deco => 200,
            _ => 0,
        });

    /// <summary>
    /// A building of the build menu. An index no menu shows gives a nameless small tent built with a hammer
    /// from no materials.
    /// </summary>
    public static BuildRecipe GetBuildingRecipe(int index)
    {
        // Compares the row's own index, since building indices have gaps and can't serve as array
        // positions.
        foreach (var row in BuildingRecipes.rows)
            if (row.index == index) return Build(row);
        // An unknown index falls back here, where Find would throw. Build doesn't copy the index,
        // so the recipe itself doesn't tell which one was asked for.
        return Build(new BuildRow(index, "", PlacableObjectID.TentSN, [], 10, 10, 5, GoldCones, 0));
    }

    /// <summary>The next level of research line <paramref name="index"/> (0..13) from <paramref name="currentLevel"/>.</summary>
    public static ResearchRecipe GetResearchRecipe(int index, int currentLevel)
    {
        // Checked first because the index also addresses the name, explanation and level-up arrays
        // below.
        if (index < 0 || index >= ResearchRecipes.rows.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, "no such research line");

        var row = ResearchRecipes.rows[index];
        var materials = new List<Item>(row.materials.Length);
        // The cost depends on the level being left: at level 2, Plus(id, 10, 10) asks for 30 and
        // Doubling(id, 5) for 5 << 2 = 20.
        foreach (var material in row.materials) materials.Add(new Item(material.id, material.CountAt(currentLevel)));

        // From level 9 the last step takes 10 × 600 = 6000 seconds and 1000 energy; at level 10
        // both are 0, though materials are still listed.
        bool below = currentLevel < ResearchRecipes.TopLevel;
        return new ResearchRecipe
        {
            recipeIndex = index,
            researchLevel = currentLevel,
            researchName = TextManager.researchNameString[index],
            researchExplain = Explain(TextManager.researchExplainString[index], row.shown, currentLevel),
            requireMaterials = new ItemBundle(materials),
            requireTime = below ? (currentLevel + 1) * ResearchRecipes.SecondsPerLevel : 0,
            currentProgress = SavedProgress(index),
            costEnergy = below ? (currentLevel + 1) * ResearchRecipes.EnergyPerLevel : 0,
            researchEndCallback = researchLevelUps[index],
        };
    }

    static string Explain(string text, ResearchShown[] shown, int level) => shown.Length switch
    {
        0 => text,
        1 => string.Format(text, shown[0].Describe(level)),
        _ => string.Format(text, shown[0].Describe(level), shown[1].Describe(level)),
    };

    static int SavedProgress(int index) => index switch
    {
        0 => PlayerData.researchProgress_WateringAmount,
        1 => PlayerData.researchProgress_CampFireEfficiency,
        2 => PlayerData.researchProgress_FishingTime,
        3 => PlayerData.researchProgress_Crafting,
        4 => PlayerData.researchProgress_RecruitEfficiency,
        5 => PlayerData.researchProgress_Education,
        6 => PlayerData.researchProgress_ReputationMarketing,
        7 => PlayerData.researchProgress_LogEfficiency,
        8 => PlayerData.researchProgress_GatherEfficiency,
        9 => PlayerData.researchProgress_MoreFish,
        10 => PlayerData.researchProgress_CaveItemLuck,
        11 => PlayerData.researchProgress_CaveTime,
        12 => PlayerData.researchProgress_CaveInventory,
        _ => PlayerData.researchProgress_CaveEnergy,
    };

    /// <summary>
    /// Searches by the index field, not by position: workshop index 100 sits at position 11. If two
    /// rows shared an index, the first would win.
    /// </summary>
    static CraftRow Find(CraftRow[] rows, int index)
    {
        foreach (var row in rows)
            if (row.index == index) return row;
        throw new ArgumentOutOfRangeException(nameof(index), index, "no such recipe");
    }

    static CraftRecipe Craft(CraftRow row, bool isCooking)
    {
        // Made before the recipe because outputName is read from this same item.
        var output = new Item(row.output.id, row.output.count);
        return new CraftRecipe
        {
            isCooking = isCooking,
            outputName = output.Name,
            requireMaterials = Bundle(row.materials),
            requireTool = Tool(row.tool),
            output = output,
            requireTime = row.time,
            costEnergy = row.energy,
        };
    }

    /// <summary>
    /// The explanation is picked by the numeric value of the building id, so buildingExplain has to
    /// follow the order of that enum.
    /// </summary>
    static BuildRecipe Build(BuildRow row) => new()
    {
        outputName = row.name,
        outputExplain = TextManager.buildingExplain[(int)row.building],
        requireMaterials = Bundle(row.materials),
        requireTool = Tool(row.tool),
        outputId = row.building,
        requireTime = row.time,
        costEnergy = row.energy,
        isPineCone = row.isPineCone,
        costCone = row.price,
    };
}
