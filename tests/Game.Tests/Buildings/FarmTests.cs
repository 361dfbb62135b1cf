/*
 * Follows a farm from sowing to harvest in a test camp, through the ring, the seed chooser and the
 * bubbles that ask for water or a harvest. A planting runs through timed cycles: each but the last
 * ends with a call for water, and the last leaves the crop ripe. Sow, TapFarmBubble and
 * DismissLevelUps act as the player, while the tests read the farm object, the inventory and the
 * farm_ keys of the store. Orders are carried out by the boss, so a test must give it energy and
 * items first and then step the game until it is done.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The farm: sowing through the ring and the seed page, the timed cycles, watering, the harvest, and the crop after a restart.</summary>
[Collection("Game")]
public class FarmTests
{
    /// <summary>
    /// For a farm on this lot the store keys end in 11, which is why the tests read and preset
    /// farm_empty11, farm_ct11 and the like.
    /// </summary>
    static readonly NodeIndex firstLot = new(11, 10);
    const int carrotSeed = 44, carrot = 54, water = 9, hoe = 13;

    static B_Farm Farm(int level = 1) => BuildingCamp.Standing<B_Farm>(PlacableObjectID.Farm, firstLot, level);

    /// <summary>Taps the empty farm, its sow button, and the seed in the chooser, as a finger would.</summary>
    static void Sow(BuildingCamp camp, B_Farm farm, int seedId)
    {
        // The seed must already be in the inventory, since First throws when the chooser has no
        // slot for it. The call only places the order; the sowing itself takes further steps.
        camp.TapBuilding(farm);
        // An empty farm shows two buttons below level 10 and one from level 10 on; sowing is
        // button 0 in both cases.
        Assert.Equal(2 - (farm.Level >= 10 ? 1 : 0), BuildingCamp.UI.objectInterface!.buttonCount);
        camp.TapRingButton(0);
        var chooser = BuildingCamp.Panel<UI_ItemSelect>();
        Assert.NotNull(chooser);
        Assert.Equal("씨앗", chooser!.txt_Title!.Text);
        var slot = chooser.itemSlotList.First(s => s.itemId == seedId);
        camp.game.Tap(slot);
        camp.game.StepSeconds(0.4f);
    }

    /// <summary>Taps away a camp or worker level-up shown meanwhile (the work earns experience), as a player would.</summary>
    static void DismissLevelUps(BuildingCamp camp)
    {
        foreach (UI_LevelUpPopup? popup in new UI_LevelUpPopup?[] { BuildingCamp.UI.ui_CampLevelUp, BuildingCamp.UI.ui_WorkerLevelUp })
        {
            // Skips a popup that is missing as well as one that is hidden.
            if (popup is not { IsShowing: true }) continue;
            // Waits out the popup's exit delay before tapping, with 0.1 s to spare.
            camp.game.StepSeconds(UI_LevelUpPopup.exitDelay + 0.1f);
            camp.game.Tap(popup.blocker!.GetComponent<UIImage>()!);
            camp.game.StepSeconds(0.4f);
        }
    }

    /// <summary>Waits for the boss to be free, tops its energy up and taps the farm's bubble.</summary>
    static void TapFarmBubble(BuildingCamp camp, B_Farm farm)
    {
        Assert.True(camp.game.StepUntil(() => BuildingCamp.Boss.CurrentState == WorkerState.Idle, 60f));
        BuildingCamp.Boss.RegenEnergy(1000);
        DismissLevelUps(camp);
        // One pass looks at the camp popup first and the worker popup second. A camp popup that
        // appears only once the worker's has closed is met by this second pass.
        DismissLevelUps(camp);
        // Kept in a local because the farm may drop or replace its bubble as soon as it is tapped.
        // There must be a bubble at this point.
        var bubble = farm.refBubble!;
        camp.game.TapBubble(bubble);
        // Fails here when something covered the bubble, rather than later in a wait that runs out.
        Assert.True(bubble.preventDouble, "the bubble was not tapped");
    }

    /// <summary>
    /// Lists the sprite names of the visible plots. A visible plot without a sprite gives an empty
    /// string, which is how a bare farm looks.
    /// </summary>
    static List<string> Shown(B_Farm farm) =>
        farm.crops.Where(c => c != null && c.GameObject.ActiveSelf).Select(c => c!.ShownSprite?.Name ?? "").ToList();

    [Theory]
    // level, plots, cycles, seconds per cycle
    [InlineData(1, 4, 3, 50)]
    [InlineData(10, 12, 2, 25)]
    public void AFarmGrowsFromSowingToHarvest(int level, int plots, int cycles, int cycleSeconds)
    {
        var camp = new BuildingCamp();
        var drops = new List<Item>();
        ResourceLoader.instance!.onDropItem += (item, _, _) => drops.Add(item);
        var farm = Farm(level);
        var boss = BuildingCamp.Boss;
        boss.RegenEnergy(1000);
        PlayerData.AddItem(new Item(carrotSeed, 2));
        PlayerData.AddItem(new Item(hoe, 1));
        // One water per plot for each cycle but the last: 4 x 2 = 8 at level 1 and 12 x 1 = 12 at
        // level 10. After the first watering at level 1, 4 x (3 - 2 - 0) = 4 are left, and after
        // the second none.
        PlayerData.AddItem(new Item(water, plots * (cycles - 1)));
        Assert.Equal(plots, farm.CropCount);
        Assert.Equal(plots, farm.ActionCost);

        int energy = boss.CurrentEnergy;
        Sow(camp, farm, carrotSeed);
        Assert.Null(BuildingCamp.Panel<UI_ItemSelect>());
        Assert.Equal(WorkerState.Work, boss.CurrentState);
        // The seed is spent and the planting stored when the order is accepted, before the worker
        // has sown anything.
        Assert.Equal(1, BuildingCamp.InHand(carrotSeed));
        Assert.Equal(0, camp.Int("farm_empty11"));
        Assert.Equal((int)CropType.Carrot, camp.Int("farm_ct11"));
        Assert.True(camp.game.StepUntil(() => farm.IsGrowing, 120f));
        Assert.Equal(energy - plots, boss.CurrentEnergy);
        // The name ends in 0 for a young crop and in 1 for a ripe one.
        Assert.All(Shown(farm), s => Assert.Equal("Farm/3_0", s));
        Assert.Equal(plots, Shown(farm).Count);
        // planted, the farm opens no ring
        Assert.False(farm.ShowInterface());

        for (int cycle = 0; cycle < cycles; cycle++)
        {
            Assert.Equal(cycle, camp.Int("farm_cy11"));
            // Stops one second short of the cycle's end and then goes half a second past it, so
            // the bubble must come neither early nor late: at level 1 between 49 and 50.5 s.
            camp.game.StepSeconds(cycleSeconds - 1f);
            Assert.Null(farm.refBubble);
            camp.game.StepSeconds(1.5f);
            Assert.NotNull(farm.refBubble);
            // The last cycle's bubble calls for the harvest, so there is no watering to do.
            if (cycle == cycles - 1) break;
            Assert.True(farm.NeedWater);
            TapFarmBubble(camp, farm);
            // Read after TapFarmBubble, which tops the energy up; a value from before the tap
            // would not show what the watering costs.
            energy = boss.CurrentEnergy;
            // the water leaves the inventory as the worker sets off
            Assert.True(BuildingCamp.InHand(water) == plots * (cycles - 2 - cycle), camp.NoticeText);
            Assert.True(camp.game.StepUntil(() => !farm.NeedWater, 120f));
            // one point a plot (a cat at rest meanwhile may win one back)
            Assert.InRange(energy - boss.CurrentEnergy, plots - 1, plots);
            camp.game.Step(2);
        }

        Assert.All(Shown(farm), s => Assert.Equal("Farm/3_1", s));
        Assert.False(farm.NeedWater);
        TapFarmBubble(camp, farm);
        Assert.True(camp.game.StepUntil(() => farm.IsCropEmpty, 120f), camp.NoticeText + " " + boss.CurrentState + " " + boss.CurrentEnergy);
        camp.game.StepSeconds(1f);
        // One carrot per plot; other drops are not counted here.
        Assert.Equal(plots, drops.Count(d => d.ID == carrot));
        Assert.Equal(1, camp.Int("farm_empty11"));
        Assert.Equal(0, camp.Int("farm_cy11"));
        Assert.True(camp.game.StepUntil(() => boss.CurrentState == WorkerState.Idle, 60f));
        // The harvest needs the hoe but does not use it up.
        Assert.Equal(1, BuildingCamp.InHand(hoe));
    }

    [Fact]
    public void WateringWithoutEnoughWaterIsRefusedAndTheBubbleComesBack()
    {
        var camp = new BuildingCamp();
        var farm = Farm();
        BuildingCamp.Boss.RegenEnergy(1000);
        PlayerData.AddItem(new Item(carrotSeed, 1));
        // Three water for four plots. The refusal must leave all three in place, not water some of
        // the plots.
        PlayerData.AddItem(new Item(water, 3));
        Sow(camp, farm, carrotSeed);
        Assert.True(camp.game.StepUntil(() => farm.NeedWater, 200f));
        camp.game.StepUntil(() => BuildingCamp.Boss.CurrentState == WorkerState.Idle, 60f);
        var first = farm.refBubble!;
        camp.game.TapBubble(first);
        Assert.StartsWith(TextManager.noticeMsg[WorkerManager.noticeNoMaterial], camp.NoticeText);
        Assert.Contains("4개", camp.NoticeText);
        Assert.Equal(3, BuildingCamp.InHand(water));
        Assert.NotNull(farm.refBubble);
        // A tapped bubble is used up, so the farm has to put up a new one or the player could not
        // try again.
        Assert.NotSame(first, farm.refBubble);
        Assert.True(farm.NeedWater);
    }

    [Fact]
    public void SowingWithTooLittleEnergyIsRefusedAndTheChooserCloses()
    {
        var camp = new BuildingCamp();
        var farm = Farm();
        var boss = BuildingCamp.Boss;
        PlayerData.AddItem(new Item(carrotSeed, 1));
        // Leaves exactly 3 energy, one less than the 4 that sowing four plots costs.
        boss.ConsumeEnergy(boss.CurrentEnergy - 3);
        Sow(camp, farm, carrotSeed);
        Assert.Equal(TextManager.noticeMsg[WorkerManager.noticeNoEnergy] + "(4 필요)", camp.NoticeText);
        Assert.True(farm.IsCropEmpty);
        Assert.Equal(1, BuildingCamp.InHand(carrotSeed));
        Assert.Null(BuildingCamp.Panel<UI_ItemSelect>());
    }

    [Fact]
    public void AHarvestWithoutAHoeIsRefusedAndTheBubbleComesBack()
    {
        // The callback fills the store before the game runs. Cycle 2 is the last of a level 1
        // farm's three, so the crop is ripe after one 50 s cycle, and no hoe is handed out.
        var camp = new BuildingCamp(store =>
        {
            store.SetInt("farm_empty11", 0);
            store.SetInt("farm_ct11", (int)CropType.Carrot);
            store.SetInt("farm_cy11", 2);
        });
        var farm = Farm();
        Assert.True(camp.game.StepUntil(() => farm.refBubble != null, 60f));
        var first = farm.refBubble!;
        TapFarmBubble(camp, farm);
        Assert.Equal(TextManager.noticeMsg[WorkerManager.noticeNoTool] + " (괭이1개)", camp.NoticeText);
        Assert.Equal(WorkerState.Idle, BuildingCamp.Boss.CurrentState);
        Assert.NotNull(farm.refBubble);
        Assert.NotSame(first, farm.refBubble);
        Assert.False(farm.IsCropEmpty);
    }

    [Fact]
    public void LevellingAPlantedFarmKeepsItsPlotsAndPaceUntilTheHarvest()
    {
        var camp = new BuildingCamp();
        var farm = Farm();
        BuildingCamp.Boss.RegenEnergy(1000);
        PlayerData.AddItem(new Item(carrotSeed, 1));
        // Enough for two waterings of the four plots planted; the two extra plots of level 2 need
        // none yet.
        PlayerData.AddItem(new Item(water, 8));
        PlayerData.AddItem(new Item(hoe, 1));
        Sow(camp, farm, carrotSeed);
        Assert.True(camp.game.StepUntil(() => farm.IsGrowing, 60f));
        farm.LevelUp();
        Assert.Equal(2, farm.Level);
        Assert.Equal(4, farm.CropCount);
        Assert.Equal(4, Shown(farm).Count);
        // the running planting keeps its 50 s cycle, not the new 45 s
        camp.game.StepSeconds(47f);
        // 47 s is past the new 45 s cycle but short of the old 50 s one, so a farm that had
        // changed its pace would already want water.
        Assert.False(farm.NeedWater);
        Assert.True(camp.game.StepUntil(() => farm.NeedWater, 5f));
        for (int w = 0; w < 2; w++)
        {
            TapFarmBubble(camp, farm);
            Assert.True(camp.game.StepUntil(() => !farm.NeedWater, 60f));
            // Waits for the next bubble and for the boss to be free. After the second round that
            // bubble is the one for the harvest.
            Assert.True(camp.game.StepUntil(() => farm.refBubble != null && BuildingCamp.Boss.CurrentState == WorkerState.Idle, 80f));
        }
        TapFarmBubble(camp, farm);
        Assert.True(camp.game.StepUntil(() => farm.IsCropEmpty, 60f));
        // Level 2 has six plots, and they appear only once the old planting has been gathered.
        Assert.Equal(6, farm.CropCount);
        Assert.Equal(6, farm.crops.Count(c => c!.GameObject.ActiveSelf));
    }

    [Fact]
    public void AFlowerPlantingYieldsOneColour()
    {
        var camp = new BuildingCamp();
        var farm = Farm();
        BuildingCamp.Boss.RegenEnergy(1000);
        PlayerData.AddItem(new Item(48, 1));
        Sow(camp, farm, 48);
        Assert.True(camp.game.StepUntil(() => farm.IsGrowing, 60f));
        int colour = farm.randomFlowerIndex;
        Assert.InRange(colour, 0, 2);
        Assert.Equal(colour, camp.Int("farm_rf11"));
        // The colour is an offset to the first flower's id: colours 0, 1 and 2 give items 33, 34
        // and 35.
        Assert.Equal(33 + colour, farm.CropTypeToOutputID(CropType.Flower));
        // Only the first four entries are compared, since a level 1 farm has four plots.
        Assert.All(farm.crops.Take(4), c => Assert.Equal(colour, c!.currentFlowerIndex));
    }

    [Fact]
    public void ARestartInTheSecondCycleResumesThereWithTheYoungCrop()
    {
        var camp = new BuildingCamp();
        var farm = Farm();
        BuildingCamp.Boss.RegenEnergy(1000);
        PlayerData.AddItem(new Item(carrotSeed, 1));
        PlayerData.AddItem(new Item(water, 4));
        Sow(camp, farm, carrotSeed);
        Assert.True(camp.game.StepUntil(() => farm.NeedWater, 200f));
        TapFarmBubble(camp, farm);
        Assert.True(camp.game.StepUntil(() => !farm.NeedWater, 60f));
        camp.game.StepSeconds(20f);
        Assert.Equal(1, camp.Int("farm_cy11"));

        camp.game.Restart();
        // The farm is fetched again because the old variable still points to the object from
        // before the restart. Single also fails if the farm came back twice.
        var again = BuildingCamp.Registry.farms.items.Single();
        Assert.False(again.IsCropEmpty);
        Assert.True(again.IsGrowing);
        Assert.Equal(1, again.CurrentCycle);
        Assert.Equal(4, Shown(again).Count);
        Assert.All(Shown(again), s => Assert.Equal("Farm/3_0", s));
        // the second cycle starts again from its beginning, then asks for the second watering
        camp.game.StepSeconds(49f);
        // Had the 20 s grown before the restart been kept, water would have been due after another
        // 30 s.
        Assert.False(again.NeedWater);
        Assert.True(camp.game.StepUntil(() => again.NeedWater, 3f));
    }

    [Fact]
    public void ACropRipeAtCloseIsRipeAgainWithItsBubbleAfterItsLastCycle()
    {
        var camp = new BuildingCamp(store =>
        {
            store.SetInt("farm_empty11", 0);
            store.SetInt("farm_ct11", (int)CropType.Tomato);
            store.SetInt("farm_cy11", 2);
        });
        var farm = Farm();
        Assert.True(farm.IsGrowing);
        // Cycle 2 is the last one, and a restored farm runs it again from the start, so the crop
        // is ripe just after 50 s.
        camp.game.StepSeconds(51f);
        Assert.NotNull(farm.refBubble);
        Assert.All(Shown(farm), s => Assert.Equal("Farm/1_1", s));
    }

    [Theory]
    [InlineData(99, 0, 0)]   // no such crop
    [InlineData(3, 0, 3)]    // a cycle beyond the last
    [InlineData(3, 0, -1)]
    [InlineData(7, 5, 0)]    // a flower of no colour
    public void ADamagedCropStateLeavesTheFarmEmptyWithALogLine(int crop, int flower, int cycle)
    {
        var camp = new BuildingCamp(store =>
        {
            store.SetInt("farm_empty11", 0);
            store.SetInt("farm_ct11", crop);
            store.SetInt("farm_rf11", flower);
            store.SetInt("farm_cy11", cycle);
        });
        // Counted before Farm(), because standing the farm up is what reads the stored state and
        // writes the line.
        int logged = GameHarness.LogCount("the farm comes back empty");
        var farm = Farm();
        Assert.True(farm.IsCropEmpty);
        Assert.False(farm.IsGrowing);
        Assert.Equal(logged + 1, GameHarness.LogCount("the farm comes back empty"));
        Assert.All(Shown(farm), s => Assert.Equal("", s));
        Assert.True(farm.ShowInterface());
    }

    [Fact]
    public void AWateringBrokenOffBringsTheBubbleBackAndASowingBrokenOffStillGrows()
    {
        var camp = new BuildingCamp();
        var farm = Farm();
        var boss = BuildingCamp.Boss;
        boss.RegenEnergy(1000);
        PlayerData.AddItem(new Item(carrotSeed, 1));
        PlayerData.AddItem(new Item(water, 4));
        Sow(camp, farm, carrotSeed);
        camp.game.StepSeconds(1f);
        // The seed was spent with the order, so breaking the sowing off after 1 s still leaves all
        // four plots planted.
        WorkerManager.instance!.CancelAction(boss);
        camp.game.Step(2);
        Assert.True(farm.IsGrowing);
        Assert.Equal(4, Shown(farm).Count(s => s == "Farm/3_0"));

        Assert.True(camp.game.StepUntil(() => farm.NeedWater, 60f));
        TapFarmBubble(camp, farm);
        // The bubble is gone while the watering is under way and returns when it is broken off, so
        // the crop can still be watered.
        Assert.Null(farm.refBubble);
        camp.game.StepSeconds(1f);
        WorkerManager.instance!.CancelAction(boss);
        camp.game.Step(2);
        Assert.True(farm.NeedWater);
        Assert.NotNull(farm.refBubble);
        // the water it set off with is spent
        Assert.Equal(0, BuildingCamp.InHand(water));
    }

    [Fact]
    public void AnOrderForAFarmThatIsGoneIsDroppedWithALogLine()
    {
        var camp = new BuildingCamp();
        var farm = Farm();
        var boss = BuildingCamp.Boss;
        boss.RegenEnergy(1000);
        PlayerData.AddItem(new Item(carrotSeed, 1));
        Sow(camp, farm, carrotSeed);
        int logged = GameHarness.LogCount("order dropped");
        // The farm goes while the boss still has the sowing to do. The boss must become idle
        // again, and exactly one log line tells of the dropped order.
        farm.Demolish();
        Assert.True(camp.game.StepUntil(() => boss.CurrentState == WorkerState.Idle, 60f));
        Assert.Equal(logged + 1, GameHarness.LogCount("order dropped"));
    }

    /// <summary>
    /// A cycle lasts five of these steps: 10 s makes the 50 s cycle of level 1, 9 s the 45 s of
    /// level 2 and 5 s the 25 s of level 10.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 10)]
    [InlineData(2, 6, 9)]
    [InlineData(3, 6, 9)]
    [InlineData(4, 8, 8)]
    [InlineData(7, 10, 7)]
    [InlineData(9, 12, 6)]
    [InlineData(10, 12, 5)]
    public void PlotsAndPaceFollowTheLevel(int level, int plots, int stepSeconds)
    {
        Assert.Equal(plots, FarmLayouts.PlotCount(level));
        // The layout for a plot count must hold exactly that many places, so each plot has one.
        Assert.Equal(plots, FarmLayouts.Layout(plots).Count);
        Assert.Equal(stepSeconds, FarmLayouts.StepSeconds(level));
    }
}
