/*
 * Checks what the PineCone and GoldCone setters do besides holding a number: they report gains and
 * spending to the quest manager, turn spending into camp experience and write the store. The
 * constructor hooks the four quest events into one list, so a test can compare the kind, amount
 * and order of the reports. Each test sets a starting amount first, which counts as a gain, and
 * then spends from it.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class CurrencyTests
{
    readonly CampHarness camp = new();
    readonly List<string> events = [];

    public CurrencyTests()
    {
        // The prefix tells the four events apart in the shared list; the number is the change, not
        // the new total.
        camp.quests.onGetPineCone += n => events.Add("get pc " + n);
        camp.quests.onConsumePineCone += n => events.Add("spend pc " + n);
        camp.quests.onGetGoldCone += n => events.Add("get gc " + n);
        camp.quests.onConsumeGoldCone += n => events.Add("spend gc " + n);
    }

    [Fact]
    public void SpendingPineConesGivesAPointPerHundredAndKeepsTheRest()
    {
        PlayerData.PineCone = 1000;
        // The setter receives the new total, 750, and finds the 250 spent by comparing it with the
        // old one.
        PlayerData.PineCone -= 250;
        Assert.Equal(2, PlayerData.CampExp);   // 50 waits
        PlayerData.PineCone -= 60;
        Assert.Equal(3, PlayerData.CampExp);   // 110: one more, 10 waits
        PlayerData.PineCone -= 90;
        Assert.Equal(4, PlayerData.CampExp);   // the 10 kept made this a full 100
        Assert.Equal(["get pc 1000", "spend pc 250", "spend pc 60", "spend pc 90"], events);
    }

    [Fact]
    public void SpendingGoldConesGivesAPointPerTen()
    {
        PlayerData.GoldCone = 100;
        PlayerData.GoldCone -= 25;
        Assert.Equal(2, PlayerData.CampExp);
        // 25 gave two points and left 5 over; these 5 fill the next ten.
        PlayerData.GoldCone -= 5;
        Assert.Equal(3, PlayerData.CampExp);
        Assert.Equal(["get gc 100", "spend gc 25", "spend gc 5"], events);
    }

    [Fact]
    public void GainingEarnsNoExperience()
    {
        PlayerData.PineCone = 100000;
        PlayerData.GoldCone = 5000;
        Assert.Equal(0, PlayerData.CampExp);
        Assert.Equal(1, PlayerData.Level);
    }

    [Fact]
    public void SettingTheSameAmountCountsAsAGainOfNothing()
    {
        PlayerData.PineCone = 300;
        PlayerData.PineCone = 300;
        // No change takes the gain branch, so the quests hear of a gain of 0.
        Assert.Equal(["get pc 300", "get pc 0"], events);
        Assert.Equal(0, PlayerData.CampExp);
    }

    [Fact]
    public void EverySetIsWrittenAndFlushed()
    {
        int flushes = camp.store.FlushCount;
        PlayerData.PineCone = 1234;
        PlayerData.GoldCone = 56;
        Assert.Equal(1234, camp.store.GetInt("iv_pc"));
        Assert.Equal(56, camp.store.GetInt("iv_gc"));
        // One flush for each set is the least; a set may flush more than once.
        Assert.True(camp.store.FlushCount >= flushes + 2);
    }

    [Fact]
    public void TheRemainderIsNotSavedAndStartsFromNothingAtTheNextLaunch()
    {
        PlayerData.PineCone = 1000;
        PlayerData.PineCone -= 250;            // 2 points, 50 waiting
        // A second harness on the same store stands for the next launch: what was not stored is
        // gone.
        var next = new CampHarness(camp.store);
        next.Load();
        Assert.Equal(2, PlayerData.CampExp);
        Assert.Equal(750, PlayerData.PineCone);
        // Had the 50 been kept, 110 would make a third point.
        PlayerData.PineCone -= 60;             // 60 alone makes no point
        Assert.Equal(2, PlayerData.CampExp);
    }

    [Fact]
    public void WorkerEnergyIsCampExperiencePointForPoint()
    {
        PlayerData.OnConsumeEnergy(3);
        Assert.Equal(3, PlayerData.CampExp);
        Assert.Equal(3, camp.store.GetInt("cp_exp"));
    }

    [Fact]
    public void TheSettersTakeAnyValueTheCallerGives()
    {
        PlayerData.PineCone = 10;
        PlayerData.PineCone = -40;             // the caller should have checked; nothing stops it here
        Assert.Equal(-40, PlayerData.PineCone);
        Assert.Equal(-40, Prefs.GetInt("iv_pc"));
    }
    // No interface, sound or quest manager in the scene (a bare store, as the benchmarks run it):
    // the setters still keep the books and write the store.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithNoManagersTheSettersStillKeepTheBooks(bool pineCones)
    {
        // Drops the managers but not the static PlayerData, which goes on writing to the same
        // store.
        Scene.Reset();
        Assert.Null(UIManager.instance);
        Assert.Null(SoundManager.instance);
        Assert.Null(QuestManager.instance);

        int spend = pineCones ? 2000 : 200;    // 20 points either way: level 2 at 20
        if (pineCones) { PlayerData.PineCone = 5000; PlayerData.PineCone -= spend; }
        else { PlayerData.GoldCone = 500; PlayerData.GoldCone -= spend; }

        // The 20 points are used up by the step from level 1 to 2, so no experience is left.
        Assert.Equal((2, 0), (PlayerData.Level, PlayerData.CampExp));
        Assert.Equal(pineCones ? 3000 : 300, camp.store.GetInt(pineCones ? "iv_pc" : "iv_gc"));
        Assert.Equal(2, camp.store.GetInt("cp_lv"));
        // Reaching level 2 also unlocked look 1 and stored its state.
        Assert.Equal((int)CollectType.Unlock, camp.store.GetInt("cl_cs1"));
    }
}
