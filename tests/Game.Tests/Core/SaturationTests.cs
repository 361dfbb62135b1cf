/*
 * Seeds saved counts at or near int.MaxValue, boots the game, adds or spends, and checks live
 * values and store for wrapping. The seeds go in before Boot, and Restart then reloads what was
 * written.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>Counts at the largest whole number stay there: one more never wraps them negative, and a restart keeps them.</summary>
[Collection("Game")]
public class SaturationTests
{
    readonly GameHarness game = new();

    const int waterId = 9;

    /// <summary>
    /// The second case would reach int.MaxValue + 5, which plain int addition wraps to int.MinValue
    /// + 4. The third adds two maximum values.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MaxValue - 5, 10)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void AnItemCountAtItsLimitStaysThere(int had, int more)
    {
        game.store.SetInt("iv_first", 0);
        game.store.SetInt("iv" + waterId, had);
        game.PastTutorial().Boot();

        PlayerData.AddItem(new Item(waterId, more));

        Assert.Equal(int.MaxValue, game.store.GetInt("iv" + waterId));
        game.Restart();
        Assert.Equal(int.MaxValue, PlayerData.itemList.GetItemCountForQuest(waterId));
    }

    [Fact]
    public void CurrencyEarnedAtItsLimitStaysThere()
    {
        game.store.SetInt("iv_first", 0);
        game.store.SetInt("iv_pc", int.MaxValue - 1);
        game.store.SetInt("iv_gc", int.MaxValue);
        game.PastTutorial().Boot();

        PlayerData.AddPineCone(50);
        PlayerData.AddGoldCone(1);

        Assert.Equal(int.MaxValue, PlayerData.PineCone);
        Assert.Equal(int.MaxValue, game.store.GetInt("iv_pc"));
        game.Restart();
        Assert.Equal(int.MaxValue, PlayerData.PineCone);
        Assert.Equal(int.MaxValue, PlayerData.GoldCone);
    }

    /// <summary>
    /// Setting the balance to 0 is a drop of 2147483647. A level above 1 is accepted as well as a
    /// higher CampExp, so a level-up that lowered CampExp would still pass.
    /// </summary>
    [Fact]
    public void SpendingFromTheLimitStillCountsAsSpending()
    {
        game.store.SetInt("iv_first", 0);
        game.store.SetInt("iv_pc", int.MaxValue);
        game.PastTutorial().Boot();
        int exp = PlayerData.CampExp;

        PlayerData.PineCone = 0;

        Assert.True(PlayerData.CampExp > exp || PlayerData.Level > 1);
    }
}
