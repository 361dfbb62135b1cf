using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The camp's reputation in a running game: buildings and workers, raised by marketing, recomputed each morning.</summary>
[Collection("Game")]
public class ReputationTests
{
    readonly GameHarness game = new();

    public ReputationTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.store.SetInt(WorldGridGenerater.firstKey, 0);
        game.store.SetInt("wk_ct", 1);
        // a boss with no charm adds nothing, so the buildings alone count
        game.store.SetString("wk_0", "사장,1,0,10,10,10,0,10,20");
        game.PastTutorial();
    }

    [Fact]
    public void TwoTentsALogHouseAndAStatueWithMarketingThreeMakeSixHundredNinety()
    {
        game.store.SetInt("cp_lv", 8);
        game.store.SetString("bd_tt0", "1,20,20,0,0");
        game.store.SetString("bd_tt1", "1,24,20,0,1");
        game.store.SetInt("bdc_tt", 2);
        game.store.SetString("bd_oh0", "2,30,20");
        game.store.SetInt("bdc_oh", 1);
        game.store.SetString("bddc_st0", "1,40,20,0");
        game.store.SetInt("bddcc_st", 1);
        game.store.SetInt("research_repu", 3);
        game.Boot();

        Assert.Equal(690, PlayerData.Reputation);
        Assert.Equal("690", UIManager.instance!.txt_Reputation!.Text);
    }

    [Fact]
    public void ACharmGainedDuringTheDayCountsFromTheNextMorning()
    {
        game.Boot();
        Assert.Equal(0, PlayerData.Reputation);
        var boss = WorkerManager.instance!.Ceo;
        boss.charm = 12;
        boss.DerivateFromStat();
        game.StepClock(10);
        Assert.Equal(0, PlayerData.Reputation);

        // the day is 72 steps of the clock; the next one begins with the recompute
        game.StepClock(63);
        Assert.Equal(120, PlayerData.Reputation);
        Assert.Equal("120", UIManager.instance!.txt_Reputation!.Text);
    }
}
