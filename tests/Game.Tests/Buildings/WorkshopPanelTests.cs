/*
 * Opens the workshop in a booted game and drives it with taps, then reads the panel's public
 * fields to see what the player would see. Open does the shared setup and returns the panel once
 * its opening has had time to play; each test then taps tabs, recipes or the slider. Tab, recipe
 * and batch size all live in the panel, and a change of one can reset another.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The workshop panel through a finger: tabs, recipes, the batch slider and the material slots.</summary>
[Collection("Game")]
public class WorkshopPanelTests
{
    readonly GameHarness game = new();

    static UIManager UI => UIManager.instance!;

    UI_CraftingPanel Open(bool duringTutorial = false)
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
        if (duringTutorial)
        {
            // a tutorial that stays at its step while the workshop is open
            game.store.DeleteKey(TutorialManager.tutoEndKey);
            // The end key is deleted after Boot, which ran as past the tutorial, and before the
            // manager is added, so that the manager finds no finished tutorial.
            GameHarness.Add<TutorialManager>();
        }
        UI.ShowWorkShop();
        var panel = UI.currentCraftingPanel!;
        game.StepSeconds(0.6f);
        return panel;
    }

    void TapTab(UI_CraftingPanel panel, int tab) => game.Tap(panel.rect_Tabs[tab]!);

    /// <summary>
    /// Elements stay in the array when a tab needs fewer of them, so only the active ones count.
    /// </summary>
    static int Shown(UI_CraftingPanel panel) => panel.elements.Count(e => e!.GameObject.ActiveSelf);

    [Fact]
    public void TheFirstTabListsElevenMaterialsAndTheSecondNineTools()
    {
        var panel = Open();
        Assert.Equal(0, panel.currentSelectedTab);
        Assert.Equal(11, Shown(panel));
        // The heights fit rows of five, with 232 for one row and 216 for each further one: 11
        // recipes take three rows (664), 9 take two (448).
        Assert.Equal(2f * 216f + 232f, panel.contentRect!.SizeDelta.Y);
        Assert.Equal("천", panel.elements[0]!.txt_Name!.Text);
        Assert.Equal("5초", panel.elements[0]!.txt_RequireTime!.Text);
        Assert.Equal("-1", panel.elements[0]!.txt_CostEnergy!.Text);

        TapTab(panel, 1);
        Assert.Equal(1, panel.currentSelectedTab);
        Assert.Equal(9, Shown(panel));
        Assert.Equal(216f + 232f, panel.contentRect.SizeDelta.Y);
        Assert.Equal(10, panel.currentSelectedRecipe.output.ID); // the first tool, the hammer, is chosen
        game.StepSeconds(0.6f);
        Assert.True(panel.rect_Tabs[1]!.AnchoredPosition.Y > panel.rect_Tabs[0]!.AnchoredPosition.Y, "the chosen tab stands higher");
    }

    [Fact]
    public void TheToolComesFirstThenTheMaterialsGreenInStockRedNot()
    {
        var panel = Open();
        game.Tap(panel.elements[2]!); // lumber: an axe, five logs
        Assert.Equal(2, panel.currentSelectedRecipeIndex);
        // The axe and the logs fill two slots, and the third is switched off.
        Assert.True(panel.materialSlots[0]!.ActiveSelf);
        Assert.True(panel.materialSlots[1]!.ActiveSelf);
        Assert.False(panel.materialSlots[2]!.ActiveSelf);
        Assert.Same(ResourceLoader.LoadItemSprite(11), panel.img_Materials[0]!.Sprite);
        Assert.Equal(UIColors.Positive, panel.txt_MaterialCount[0]!.Color); // a new camp has its axe
        Assert.Equal("x5", panel.txt_MaterialCount[1]!.Text);
        Assert.Equal(UIColors.Warning, panel.txt_MaterialCount[1]!.Color); // and no logs
    }

    [Fact]
    public void TheSliderScalesTheBatchAndChoosingAnotherRecipeStartsAtOneAgain()
    {
        var panel = Open();
        var slider = panel.craftRepeatSlider!;
        Assert.Equal(10f, slider.MaxValue); // ten batches before any crafting research
        var track = slider.GetComponent<UIRect>()!.ScreenRect;
        // One pixel inside the right end of the track, which sets the slider to its maximum.
        game.TapScreen(new Vector2(track.XMax - 1f, track.Center.Y));

        Assert.Equal(10, panel.craftRepeatAmount);
        Assert.Equal("10개 만들기", panel.txt_CraftRepeat!.Text);
        // Energy and materials both scale with the batch: 1 × 10 energy and 5 × 10 of the
        // material. This recipe has no tool, so its material sits in slot 0.
        Assert.Equal("10", panel.txt_CostEnergy!.Text);
        Assert.Equal("x50", panel.txt_MaterialCount[0]!.Text);

        game.Tap(panel.elements[1]!);
        Assert.Equal(1, panel.craftRepeatAmount);
        Assert.Equal("1개 만들기", panel.txt_CraftRepeat.Text);
        Assert.Equal("x5", panel.txt_MaterialCount[0]!.Text);
    }

    [Fact]
    public void CraftingResearchAllowsMoreBatches()
    {
        // Raised before Open, because the boot inside it keeps the research and the slider takes
        // its maximum from it. Two levels lift the limit from 10 to 18.
        PlayerData.ResearchLvUp_Crafting();
        PlayerData.ResearchLvUp_Crafting();
        var panel = Open();
        Assert.Equal(18f, panel.craftRepeatSlider!.MaxValue);
    }

    [Fact]
    public void WhileTheTutorialRunsOnlyTheFirstTabAndTheFirstRecipeAnswer()
    {
        var panel = Open(duringTutorial: true);
        Assert.NotNull(TutorialManager.instance);
        // Both taps must be ignored, which leaves tab and recipe at the 0 they opened with.
        TapTab(panel, 1);
        game.Tap(panel.elements[3]!);
        Assert.Equal(0, panel.currentSelectedTab);
        Assert.Equal(0, panel.currentSelectedRecipeIndex);
    }
}
