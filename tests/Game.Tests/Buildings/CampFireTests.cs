/*
 * Checks the camp fire in a booted game, both through the ring with a worker carrying the fuel and
 * by calling the AddFuel methods directly. A ring order runs through the worker, so the fire
 * lights only after a wait; a direct call adds burning time at once and needs neither worker nor
 * stock. Remaining fuel counts down in stepped game time, and while the fire burns, its light,
 * particles, looping sound and the workers' buff are on. The tests therefore place their steps
 * just before and just after the expected end.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The camp fire through a finger: its three fuels, the burning time, the light, the crackle and the workers' buff.</summary>
[Collection("Game")]
public sealed class CampFireTests : IDisposable
{
    readonly RecordingAudio audio = new();
    readonly GameHarness game = new();

    public CampFireTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    public void Dispose() => audio.Dispose();

    static UIManager UI => UIManager.instance!;
    static WorkerManager Workers => WorkerManager.instance!;
    static B_CampFire Fire => B_CampFire.uniqueInstance!;
    static UI_ObjectInterface Ring => UI.objectInterface!;

    /// <summary>
    /// Gives 0 when no stack has this id, which the refused order relies on for coal.
    /// </summary>
    static int Count(int id) => PlayerData.itemList.containItems.FirstOrDefault(i => i.ID == id)?.Count ?? 0;

    /// <summary>
    /// Counts the gauges under the text emitter, which tells one gauge carrying on from a second
    /// one laid over it.
    /// </summary>
    static int Gauges() => TextEmitter.instance!.GameObject.GetComponentsInChildren<UI_ActionInfo>().Count;

    /// <summary>Taps the fire, waits for its ring and taps fuel button <paramref name="fuel"/>.</summary>
    void OrderFuel(int fuel)
    {
        // Leaves the order to whichever worker is selected and returns right after the tap, so
        // callers must wait for the fire themselves.
        game.TapWorld(new Vector3(Fire.CenterPosition.X, Fire.CenterPosition.Y, 0f));
        game.StepSeconds(UI_ObjectInterface.SpinSeconds + 0.05f);
        Assert.True(Ring.IsShown);
        Assert.Equal(3, Ring.buttonCount);
        game.TapScreen(ScreenProbe.CentreOf(Ring.buttons[fuel].GameObject.GetComponent<UIRect>()!));
    }

    [Fact]
    public void TheFireStandsAtItsPlaceAndIsOutAtStart()
    {
        Assert.Equal(new NodeIndex(28, 32), Fire.ZeroNodeIndex);
        // The flag picks the side: true gives the spot at x 27, left of the zero node's column at
        // 28, and false the one at x 31. Both lie at half a node's height in row 32.
        Assert.Equal(new Vector3(27f, 32.5f, 0f), Fire.GetInteractionPosition(true));
        Assert.Equal(new Vector3(31f, 32.5f, 0f), Fire.GetInteractionPosition(false));
        Assert.False(Fire.isOn);
        Assert.False(Fire.lightObject!.ActiveSelf);
        Assert.False(Fire.fireParticle!.Playing);
    }

    [Fact]
    public void ALogPutOnByTheCatLightsTheFireForAMinuteAndStrengthensEveryWorker()
    {
        PlayerData.AddItem(new Item(B_CampFire.logId, 2));
        var boss = Workers.Ceo;
        // Read before the fire is lit, as the buff raises this maximum while it burns.
        int energyMax = boss.MaxEnergy;
        OrderFuel(0);

        Assert.False(Ring.IsShown);
        Assert.Equal(WorkerState.Work, boss.CurrentState);
        Assert.True(game.StepUntil(() => Fire.isOn, 20f));
        Assert.Equal(1, Count(B_CampFire.logId)); // one log went on the fire
        // One log gives 60 s. The small tolerance leaves room for burning time in the step that
        // lit the fire.
        Assert.Equal(60f, Fire.remainFuel, 0.01f);
        Assert.True(Fire.lightObject!.ActiveSelf);
        Assert.True(Fire.fireParticle!.Playing);
        Assert.Equal(1, audio.Count("sfx_CampFire"));
        Assert.True(audio.voices.Last(v => v.Clip == "sfx_CampFire").Loop);
        // Integer division: at level 1 the buff is 0 + 1 = 1, at level 5 it is 2 + 1 = 3.
        Assert.Equal(PlayerData.Level / 2 + 1, boss.buffValue);
        Assert.Equal(energyMax + 2 * boss.buffValue, boss.MaxEnergy); // every ability counts the buff
        Assert.Equal(1, Gauges());
        game.StepSeconds(1.5f);
        Assert.True(UI.txt_BuffNotice!.Color.A > 0.5f, "the buff notice shows");

        // With the 1.5 s stepped above this makes 61.5 s, just past the log's 60 s.
        game.StepSeconds(60f);
        Assert.False(Fire.isOn);
        Assert.Equal(0f, Fire.remainFuel);
        Assert.False(Fire.lightObject.ActiveSelf);
        Assert.Equal(0, boss.buffValue);
        Assert.Equal(energyMax, boss.MaxEnergy);
    }

    [Fact]
    public void TwoLogsInQuickSuccessionBurnTwoMinutesUnderOneGauge()
    {
        // Both calls come with no step between them, so the sum is exactly 60 + 60 = 120.
        Fire.AddFuel_Wood();
        Fire.AddFuel_Wood();
        Assert.Equal(120f, Fire.remainFuel);
        game.StepSeconds(1f);
        Assert.Equal(1, Gauges());

        // The fire has now burned 1 + 118.5 = 119.5 s of its 120 and must still be on; one more
        // second takes it past the end.
        game.StepSeconds(118.5f);
        Assert.True(Fire.isOn);
        game.StepSeconds(1f);
        Assert.False(Fire.isOn);
    }

    /// <summary>
    /// Each research level adds a tenth of the base time: a log at level 3 burns 60 x 1.3 = 78 s,
    /// and coal at level 10 burns 600 x 2 = 1200 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 60)]
    [InlineData(0, 3, 78)]
    [InlineData(1, 0, 300)]
    [InlineData(1, 3, 390)]
    [InlineData(2, 0, 600)]
    [InlineData(2, 3, 780)]  // a unit of coal at research level 3
    [InlineData(2, 10, 1200)]
    public void EachFuelBurnsItsTimeLongerWithTheBurningResearch(int fuel, int level, int seconds)
    {
        for (int i = 0; i < level; i++) PlayerData.ResearchLvUp_CampFireEfficiency();
        // Starts at -1, which is no fuel number, so a callback that never comes fails the last
        // check even for fuel 0.
        int fed = -1;
        QuestManager.instance!.onAddFuel += f => fed = f;
        switch (fuel)
        {
            case 0: Fire.AddFuel_Wood(); break;
            case 1: Fire.AddFuel_Charcoal(); break;
            default: Fire.AddFuel_Coal(); break;
        }
        Assert.Equal(seconds, Fire.remainFuel);
        Assert.Equal(fuel, fed);
    }

    [Fact]
    public void AnOrderWithoutTheFuelIsRefusedAndTheFireStaysOut()
    {
        Assert.Equal(0, Count(B_CampFire.coalId));
        OrderFuel(2);
        Assert.Equal(WorkerState.Idle, Workers.Ceo.CurrentState);
        Assert.StartsWith(TextManager.noticeMsg[2], UI.txt_Notice!.Text);
        // Five more seconds show that no worker is on its way to light the fire after the refusal.
        game.StepSeconds(5f);
        Assert.False(Fire.isOn);
    }

    [Fact]
    public void TheFireIsOutAfterARestart()
    {
        // Coal burns for 600 s, so after 2 s only the restart can account for the fire being out.
        Fire.AddFuel_Coal();
        game.StepSeconds(2f);
        game.Restart();
        Assert.False(Fire.isOn);
        Assert.Equal(0f, Fire.remainFuel);
        Assert.Equal(0, Workers.Ceo.buffValue);
    }
}
