/*
 * Checks the fourteen research lines: what a level costs, how its explanation text is filled in,
 * and how a recipe is tied to saved progress. PlayerData keeps the levels in static state, so the
 * constructor resets them through an empty MemoryStore before each case. The level passed to
 * GetResearchRecipe sets cost and text, while progress comes from PlayerData.
 */
using System.Text.RegularExpressions;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class ResearchRecipeTests
{
    readonly MemoryStore store = new();

    public ResearchRecipeTests()
    {
        // The store must be swapped before loading, because LoadResearchRegion reads from Prefs
        // and would otherwise bring back the levels of an earlier test.
        Prefs.Use(store);
        PlayerData.LoadResearchRegion();   // every line back to level 0, 0 %
    }

    static string Written(ItemBundle bundle) => string.Join(",", bundle.containItems.Select(i => i.ID + "×" + i.Count));

    [Theory]
    [InlineData(0, 0, "101×10,102×10,16×5", 600f, 100)]
    [InlineData(0, 2, "101×30,102×30,16×20", 1800f, 300)]
    [InlineData(1, 1, "101×20,102×20,103×10", 1200f, 200)]
    [InlineData(2, 3, "101×40,102×40,14×40", 2400f, 400)]
    [InlineData(3, 9, "101×100,102×100,10×2560", 6000f, 1000)]
    [InlineData(3, 10, "101×110,102×110,10×5120", 0f, 0)]   // the top: nothing left to do
    [InlineData(4, 3, "101×160,102×160", 2400f, 400)]
    [InlineData(6, 0, "101×20,102×20", 600f, 100)]
    [InlineData(7, 1, "101×20,102×20,11×10", 1200f, 200)]
    [InlineData(8, 0, "101×10,102×10,13×5", 600f, 100)]
    [InlineData(9, 2, "101×30,102×30,32×80", 1800f, 300)]
    [InlineData(10, 5, "6×999", 3600f, 600)]
    [InlineData(13, 0, "6×999", 600f, 100)]
    public void MaterialsTimeAndEnergy(int index, int level, string materials, float time, int energy)
    {
        var recipe = RecipeManager.GetResearchRecipe(index, level);
        Assert.Equal(index, recipe.recipeIndex);
        Assert.Equal(level, recipe.researchLevel);
        Assert.Equal(TextManager.researchNameString[index], recipe.researchName);
        Assert.Equal(materials, Written(recipe.requireMaterials));
        Assert.Equal(time, recipe.requireTime);
        Assert.Equal(energy, recipe.costEnergy);
    }

    /// <summary>
    /// Below level 10 a value shows now and next, as in 160 to 150 seconds at level 2; at level 10
    /// only the current value remains, with a mark for the maximum.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "2 -> 4", "1 -> 2")]
    [InlineData(0, 4, "10 -> 12", "5 -> 7")]
    [InlineData(0, 10, "22 (최대치)", "13 (최대치)")]
    [InlineData(1, 3, "30% -> 40%")]
    [InlineData(1, 10, "100% (최대치)")]
    [InlineData(2, 2, "160초 -> 150초", "1 -> 2")]
    [InlineData(2, 10, "80초 (최대치)", "4 (최대치)")]
    [InlineData(3, 2, "18회 -> 22회")]
    [InlineData(3, 10, "50회 (최대치)")]
    [InlineData(4, 0, "+0 -> +1")]
    [InlineData(4, 10, "+10 (최대치)")]
    [InlineData(5, 4, "20% -> 25%")]
    [InlineData(6, 10, "50% (최대치)")]
    [InlineData(7, 1, "1 -> 2")]
    [InlineData(8, 9, "9 -> 10")]
    [InlineData(9, 10, "10 (최대치)")]
    [InlineData(11, 3, "Coming Soon")]   // the cave lines keep their text as written
    public void ExplanationsShowNowAndNext(int index, int level, params string[] filled)
    {
        var explain = RecipeManager.GetResearchRecipe(index, level).researchExplain;
        // The lazy match stops at the nearest closing tag, so an explanation with two values gives
        // two matches instead of one long one.
        var shown = Regex.Matches(explain, "<color>(.*?)</color>").Select(m => m.Groups[1].Value).ToArray();
        Assert.Equal(filled, shown);
        Assert.DoesNotContain("{", explain);
        // Only the first ten characters are compared, so a template must be at least that long and
        // have no placeholder among them.
        Assert.StartsWith(TextManager.researchExplainString[index][..10], explain);
    }

    [Fact]
    public void EachLineCarriesItsOwnSavedProgressAndLevelUp()
    {
        for (int line = 0; line < ResearchRecipes.rows.Length; line++)
        {
            // Progress is saved first because the recipe carries the value it finds when it is
            // built; 10 + line differs per line, so a mixed-up index would show.
            PlayerData.SaveResearchProgress(line, 10 + line);
            var recipe = RecipeManager.GetResearchRecipe(line, 0);
            Assert.Equal(10 + line, recipe.currentProgress);

            recipe.researchEndCallback();
            Assert.Equal(1, PlayerData.ResearchLv_WithIndex(line));
            Assert.Equal(1, store.GetInt("research_" + PlayerData.researchCodes[line]));
            // Only later lines are checked, as the earlier ones were already raised to 1 by
            // previous turns of the loop.
            for (int other = 0; other < ResearchRecipes.rows.Length; other++)
                if (other > line) Assert.Equal(0, PlayerData.ResearchLv_WithIndex(other));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(14)]
    public void ThereAreFourteenLines(int index) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RecipeManager.GetResearchRecipe(index, 0));
}
