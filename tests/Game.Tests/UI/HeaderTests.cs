/*
 * Checks the header's level, experience bar, camp name and reputation against known saved values.
 * Camp writes those values to the store and boots the game, and the tests then read the widgets
 * directly or change PlayerData and look again.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class HeaderTests
{
    readonly GameHarness game = new();

    static UIManager UI => UIManager.instance!;

    /// <summary>
    /// The level and experience must be in the store before Boot, which is why the tests pass them
    /// here instead of setting them later.
    /// </summary>
    GameHarness Camp(int level, int exp)
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        PlayerData.campName = "솔숲캠핑장"; // the intro hands the name over
        game.store.SetInt("cp_lv", level);
        game.store.SetInt("cp_exp", exp);
        return game.PastTutorial().Boot();
    }

    /// <summary>
    /// The fill is experience over what the level needs, so 15/20 gives 0.75. Level 20 has no next
    /// level: it reads Max with a full bar, whatever the experience.
    /// </summary>
    [Theory]
    [InlineData(1, 15, "Lv 1", "15/20", 0.75f)]
    [InlineData(3, 50, "Lv 3", "50/100", 0.5f)]
    [InlineData(19, 0, "Lv 19", "0/500000", 0f)]
    [InlineData(20, 123456, "Lv 20", "Max", 1f)]
    public void TheHeaderShowsLevelAndExperience(int level, int exp, string levelText, string progress, float fill)
    {
        Camp(level, exp);

        Assert.Equal(levelText, UI.txt_CampLevel!.Text);
        Assert.Equal(progress, UI.txt_ExpProgress!.Text);
        Assert.Equal(fill, UI.img_Exp!.FillAmount, 3);
        Assert.Equal("솔숲캠핑장", UI.txt_CampName!.Text);
    }

    [Fact]
    public void TheReputationOfTheDayShows()
    {
        Camp(1, 0);

        // a fresh boss is worth 100
        Assert.Equal("100", UI.txt_Reputation!.Text);
    }

    [Fact]
    public void SpendingThatRaisesTheLevelRefreshesTheHeaderAndShowsTheCard()
    {
        Camp(1, 15);
        game.store.SetInt("iv_pc", 5000);
        // The pine cones were written to the store after the boot, so the game is restarted to
        // take them in.
        game.Restart();

        PlayerData.PineCone -= 1000;

        // Level 1 needs 20 experience. Spending 1000 pine cones adds 10 to the 15 held, so 20 of
        // the 25 pay for the level and 5 are left towards 50.
        Assert.Equal("Lv 2", UI.txt_CampLevel!.Text);
        Assert.Equal("5/50", UI.txt_ExpProgress!.Text);
        var card = UI.ui_CampLevelUp!;
        Assert.True(card.IsShowing);
        Assert.Equal("새로운 방문객 등장 가능\n텐트 추가 건설 가능\n해먹 건설 가능", card.txt_Explain!.Text);
        Assert.Equal("Lv 2", card.txt_Level!.Text);
        Assert.True(UI.go_BuildNew!.ActiveSelf);
        Assert.True(UI.go_CollectionNew!.ActiveSelf);
    }

    [Fact]
    public void AnEmptyBarHidesItsFill()
    {
        Camp(2, 0);

        var fill = UI.img_Exp!;
        game.Step();
        Assert.False(fill.Enabled);

        PlayerData.GainCampExp(25);
        game.Step();
        Assert.True(fill.Enabled);
        Assert.True(fill.GetComponent<UIRect>()!.SizeDelta.X > 100f);
    }
}
