/*
 * Stands finished buildings in a booted camp and asks the BuildingManager what other systems ask
 * it: which home or service is free, how much reputation the buildings give, which records it
 * writes, and when it raises onBuildBuilding. Most tests skip the menu and use
 * BuildingCamp.Standing, which places and registers a building at once; the last two order through
 * the menu because the waiting phase matters there. The camp must be created first, since Registry
 * reads the manager's static instance.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>What the registry answers the rest of the camp: homes, services, reputation, the quests' build event, the lots.</summary>
[Collection("Game")]
public class BuildingRegistryTests
{
    static BuildingManager Registry => BuildingCamp.Registry;

    /// <summary>
    /// Looks for room from x 6 and row fromY on, using the footprint in the kinds table. Passing
    /// different rows keeps the buildings of one test apart.
    /// </summary>
    static T Stand<T>(PlacableObjectID id, int fromY, int level = 1) where T : BuildingObject =>
        BuildingCamp.Standing<T>(id, BuildingCamp.FreeZero(BuildingKinds.Get(id).footprint, 6, fromY), level);

    [Fact]
    public void ANewFamilyGetsTheFirstEmptyLogHouseThenTentThenCampingCar()
    {
        _ = new BuildingCamp(save: s => s.SetInt("cp_lv", 20));
        // Stood up in the reverse of the expected preference, so an answer that merely followed
        // building order would fail.
        var car = Stand<B_CampCar>(PlacableObjectID.CampCar, 20);
        var tent = Stand<B_Tent>(PlacableObjectID.TentSN, 24);
        var oak = Stand<B_OakHouse>(PlacableObjectID.OakHouse, 28);

        Assert.Same(oak, Registry.GetEmptyAccommodation());
        // A dirty home and one marked for demolition both drop out of the choice; flagging them in
        // turn uncovers the next preference until null is left.
        oak.isDirty = true;
        Assert.Same(tent, Registry.GetEmptyAccommodation());
        tent.tryDemolish = true;
        Assert.Same(car, Registry.GetEmptyAccommodation());
        car.isDirty = true;
        Assert.Null(Registry.GetEmptyAccommodation());
    }

    [Fact]
    public void AGuestWantingAServiceGetsTheSpaThenTheCafeThenTheLibraryThenAHammock()
    {
        _ = new BuildingCamp(save: s => s.SetInt("cp_lv", 20));
        Assert.Null(Registry.GetEmptyServiceBuilding());
        var hammock = Stand<B_Hammock>(PlacableObjectID.Hammock, 20);
        var library = BuildingCamp.Standing<B_Library>(PlacableObjectID.Library, new NodeIndex(33, 21));
        // Cell (10, 24) is the cafe's own lot, the same one the menu uses when a cafe is ordered.
        var cafe = BuildingCamp.Standing<B_Cafe>(PlacableObjectID.Cafe, new NodeIndex(10, 24));

        Assert.Same(cafe, Registry.GetEmptyServiceBuilding());
        cafe.tryDemolish = true;
        Assert.Same(library, Registry.GetEmptyServiceBuilding());
        library.tryDemolish = true;
        Assert.Same(hammock, Registry.GetEmptyServiceBuilding());
    }

    [Fact]
    public void ReputationCountsLevelsOfHomesAndServicesAndEachDecoration()
    {
        _ = new BuildingCamp(save: s => s.SetInt("cp_lv", 20));
        Stand<B_Tent>(PlacableObjectID.TentSN, 20, level: 3);
        Stand<B_OakHouse>(PlacableObjectID.OakHouse, 24, level: 2);
        Stand<B_Statue>(PlacableObjectID.StatueB, 30);
        Stand<C_Flower>(PlacableObjectID.FlowerR, 32);
        // The farm adds nothing to the sum in spite of its level 5: the expected 680 is 150 for
        // the tent, 300 for the log house, 200 for the statue and 30 for the flower.
        Stand<B_Farm>(PlacableObjectID.Farm, 10, level: 5);
        Assert.Equal(50 * 3 + 150 * 2 + 200 + 30, Registry.GetBuildingReputation());
    }

    [Fact]
    public void LevellingATentRewritesOnlyItsOwnRecord()
    {
        var camp = new BuildingCamp(save: s => s.SetInt("cp_lv", 20));
        Stand<B_Tent>(PlacableObjectID.TentSN, 20);
        var second = Stand<B_Tent>(PlacableObjectID.TentBB, 24);
        string first = camp.Record("bd_tt0");
        second.LevelUp();
        Assert.Equal(first, camp.Record("bd_tt0"));
        // The first field is the level, now 2; the trailing 1 and 3 are the class and colour of a
        // big blue tent and must survive the rewrite.
        Assert.StartsWith("2,", camp.Record("bd_tt1"));
        Assert.EndsWith(",1,3", camp.Record("bd_tt1"));
    }

    [Fact]
    public void TheQuestsHearABuildingWhenItIsFinishedNotWhileItWaits()
    {
        var camp = new BuildingCamp();
        var heard = new List<BuildingObjectType>();
        // Subscribed before the order is placed, so an event raised too early, at the OK tap,
        // would be caught by the Empty check below.
        QuestManager.instance!.onBuildBuilding += heard.Add;
        var panel = camp.OpenMenu(0, 0);
        camp.Choose(panel.btn_Purchase!);
        var tent = BuildingCamp.Placing;
        camp.DragGuideTo(tent, BuildingCamp.CentreOf(BuildingCamp.FreeZero(new ObjectSize(3, 3), 10, 20), new ObjectSize(3, 3)));
        camp.TapOk(tent);
        Assert.Empty(heard);
        Assert.True(camp.game.StepUntil(() => tent.IsBuildEnd, 60f));
        Assert.Equal([BuildingObjectType.Tent], heard);
    }

    [Fact]
    public void TheEmptyLotsShowTheirMarkersUntilTheirBuildingIsOrdered()
    {
        var camp = new BuildingCamp(save: s => s.SetInt("cp_lv", 7), goldCones: 500);
        Assert.True(Registry.cafeBase!.ActiveSelf);
        Assert.True(Registry.libraryBase!.ActiveSelf);
        Assert.True(Registry.spaBase!.ActiveSelf);
        Assert.Equal(new Vector3(13f, 25.5f, 25.5f), Registry.cafeBase.Transform.Position);

        var panel = camp.OpenMenu(1, 1);
        Assert.Equal("숲속 카페", panel.txt_Name!.Text);
        camp.Choose(panel.btn_Purchase!);
        var cafe = Assert.IsType<B_Cafe>(BuildingCamp.Placing);
        Assert.Equal(new NodeIndex(10, 24), cafe.ZeroNodeIndex);
        // Brings the lot into view so the guide's OK button can be tapped. DragGuideTo, which
        // moves the camera in other tests, is not used for a building that goes on a fixed lot.
        CameraControl.instance!.SetPosition(new Vector3(13f, 23f, -10f));
        camp.game.Step();
        camp.TapOk(cafe);
        // the paid cafe stands on its lot waiting for its worker, so the marker goes
        Assert.Equal(BuildingState.WaitingForWorker, cafe.State);
        Assert.False(Registry.cafeBase.ActiveSelf);
        Assert.True(Registry.libraryBase.ActiveSelf);
        Assert.True(camp.game.StepUntil(() => cafe.IsBuildEnd, 60f));
        // The cafe's key carries no index, unlike bd_tt0, and its record is level, zero x and zero
        // y.
        Assert.Equal("1,10,24", camp.Record("bd_cf"));
        Assert.Equal(1, camp.Int("bdc_cf"));
        Assert.Same(cafe, Registry.Cafe);
    }
}
