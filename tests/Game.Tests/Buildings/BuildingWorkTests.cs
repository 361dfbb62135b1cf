/*
 * Follows a building through its states: BeingPlaced with the guide open, WaitingForWorker once
 * confirmed and paid, UnderConstruction, then finished, and later BeingMoved or Demolished. At
 * each stage the tests compare four places that must agree: the building's state, the registry's
 * lists and counts, the cells of the world's nodeMap, and the record in the store. Menu orders
 * cover the way up to a finished building, while BuildingCamp.Standing gives the level, move and
 * demolish tests a finished one to start from. Restart reloads the camp from the store and shows
 * what a quit would keep.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// Building through the real camp with taps: the menu, the guide, the worker putting it up, and the building's
/// own buttons afterwards (level up, move, demolish), each checked against the store.
/// </summary>
[Collection("Game")]
public class BuildingWorkTests
{
    /// <summary>
    /// Footprints in cells, width before height. They must match the kinds table, since free places
    /// and guide centres are worked out from them.
    /// </summary>
    static readonly ObjectSize smallTent = new(3, 3);
    static readonly ObjectSize bigTent = new(4, 3);

    /// <summary>Buys a small tent from the menu and drags its guide onto the first free ground from (10, 20); not confirmed yet.</summary>
    static BuildingObject BuyTentOnFreeGround(BuildingCamp camp, out NodeIndex zero)
    {
        var panel = camp.OpenMenu(0, 0);
        camp.Choose(panel.btn_Purchase!);
        var tent = BuildingCamp.Placing;
        // The search goes along x from 10, then to the next row from 20 on. If it answers (10,
        // 20), the guide is dragged to the centre (11.5, 21.5), which makes (10, 20) the tent's
        // zero cell again.
        zero = BuildingCamp.FreeZero(smallTent, 10, 20);
        camp.DragGuideTo(tent, BuildingCamp.CentreOf(zero, smallTent));
        return tent;
    }

    static BuildingManager Registry => BuildingCamp.Registry;
    static UIManager UI => BuildingCamp.UI;

    /// <summary>
    /// Exactly one tent's worth, so after paying the logs and cloth stand at 0, while the hammer, a
    /// tool, is kept.
    /// </summary>
    static void GiveTentMaterials()
    {
        PlayerData.AddItem(new Item(10, 1)); // hammer
        PlayerData.AddItem(new Item(0, 5));  // logs
        PlayerData.AddItem(new Item(7, 5));  // cloth
    }

    [Fact]
    public void ASmallTentIsPlacedBuiltSavedAndComesBackAfterARestart()
    {
        var camp = new BuildingCamp();
        GiveTentMaterials();
        var panel = camp.OpenMenu(0, 0);
        Assert.Equal("작은 텐트", panel.txt_Name!.Text);
        Assert.Contains("1개 추가 건설가능", panel.txt_Explain!.Text);
        camp.Choose(panel.btn_Build!);

        var tent = Assert.IsType<B_Tent>(BuildingCamp.Placing);
        Assert.Equal(WorldInputMode.Build, UI.InputMode);
        Assert.True(UI.buildGrid!.ActiveSelf);
        var zero = BuildingCamp.FreeZero(smallTent, 10, 20);
        camp.DragGuideTo(tent, BuildingCamp.CentreOf(zero, smallTent));
        Assert.Equal(zero, tent.ZeroNodeIndex);
        Assert.True(tent.placable);
        Assert.Equal(BuildingGuide.placableColor, tent.guide!.spriteRenderers[0].Color);
        // nothing is paid while placing
        Assert.Equal(5, BuildingCamp.InHand(0));

        camp.TapOk(tent);
        Assert.Equal(BuildingState.WaitingForWorker, tent.State);
        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
        Assert.Equal(0, BuildingCamp.InHand(0));
        Assert.Equal(0, BuildingCamp.InHand(7));
        Assert.Equal(1, Registry.TentCount);
        // Level 0 in the first field marks a tent that is paid for but not finished. It is written
        // at the OK tap, so a quit before the worker arrives loses nothing.
        Assert.Equal("0," + zero.x + "," + zero.y + ",0,0", camp.Record("bd_tt0"));

        // Waited for in two stages: the worker has to reach the place before the hammering starts,
        // and each stage has its own limit of 30 seconds.
        Assert.True(camp.game.StepUntil(() => tent.State == BuildingState.UnderConstruction, 30f));
        Assert.True(camp.game.StepUntil(() => tent.IsBuildEnd, 30f));
        Assert.Equal("1," + zero.x + "," + zero.y + ",0,0", camp.Record("bd_tt0"));
        Assert.Equal(1, camp.Int("bdc_tt"));
        Assert.Equal(1, BuildingCamp.InHand(10));

        // Restart builds the camp anew from the store, so the old tent variable no longer counts
        // and the tent is fetched again from the registry.
        camp.game.Restart();
        var back = Assert.Single(Registry.tents.items);
        Assert.Equal(zero, back.ZeroNodeIndex);
        Assert.True(back.IsBuildEnd);
        // All nine cells of the footprint must point to the one building, not just its zero cell.
        for (int x = zero.x; x < zero.x + 3; x++)
            for (int y = zero.y; y < zero.y + 3; y++)
                Assert.Same(back, BuildingCamp.World.nodeMap[y, x].GetBuildingObjcet());
        Assert.Equal(1, Registry.TentCount);
    }

    [Fact]
    public void AFootprintOverTheMapEdgeOrWithATreeInItsRingIsRedAndRefused()
    {
        var camp = new BuildingCamp();
        var panel = camp.OpenMenu(0, 0);
        camp.Choose(panel.btn_Purchase!);
        var tent = BuildingCamp.Placing;

        // The preview is called directly with a centre of (62.5, 11.5). Taking off half the 3 by 3
        // footprint gives the zero cell (61, 10).
        tent.BuildPreview(new Vector3(61f + 1.5f, 10f + 1.5f, 0f));
        Assert.Equal(new NodeIndex(61, 10), tent.ZeroNodeIndex);
        Assert.False(tent.placable);
        Assert.Equal(BuildingGuide.blockedColor, tent.guide!.spriteRenderers[0].Color);

        // The place has to be chosen before the tree stands there; afterwards the search would
        // pass over it.
        var zero = BuildingCamp.FreeZero(smallTent, 10, 20);
        var tree = ResourceLoader.instance!.GetObject(NatureObjectType.Tree)!.GetComponent<N_Tree>()!;
        // The footprint covers columns zero.x to zero.x + 2, so the tree in column zero.x + 3
        // stands beside the tent and not under it. The ring around the footprint has to be free as
        // well.
        tree.Place(new Vector3(zero.x + 3.5f, zero.y + 1.5f, 0f));
        camp.DragGuideTo(tent, BuildingCamp.CentreOf(zero, smallTent));
        Assert.Equal(zero, tent.ZeroNodeIndex);
        Assert.False(tent.placable);

        int cones = PlayerData.PineCone;
        camp.TapOk(tent);
        Assert.Equal("건설할 수 없는 위치다냥.", camp.NoticeText);
        // A refused place does not end the placing: the tent keeps its guide and stays the build
        // target, so it can be dragged elsewhere.
        Assert.Equal(BuildingState.BeingPlaced, tent.State);
        Assert.Same(tent, UI.currentBuildTarget);
        Assert.Equal(cones, PlayerData.PineCone);
        Assert.Equal(0, Registry.TentCount);
    }

    [Fact]
    public void ConfirmingWithABusyWorkerShowsTheBusyNoticeAndTheBuildingGoes()
    {
        var camp = new BuildingCamp();
        var tent = BuyTentOnFreeGround(camp, out var zero);
        // Made busy only after the tent is in place, so that the confirmation is the step that
        // fails.
        BuildingCamp.Boss.CurrentState = WorkerState.Work;
        int cones = PlayerData.PineCone;

        camp.TapOk(tent);
        camp.game.Step();

        Assert.StartsWith("선택된 근로자는 지금 바쁘다냥.", camp.NoticeText);
        Assert.True(tent.IsDestroyed);
        Assert.Null(UI.currentBuildTarget);
        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
        // A failed confirmation leaves no trace: no cones taken, no tent counted, no cell occupied
        // and no record written.
        Assert.Equal(cones, PlayerData.PineCone);
        Assert.Equal(0, Registry.TentCount);
        Assert.Null(BuildingCamp.World.nodeMap[zero.y, zero.x].refObject);
        Assert.False(camp.game.store.HasKey("bd_tt0"));
    }

    [Fact]
    public void ATentAtLevelNineLevelsToTenAndLosesItsLevelUpButton()
    {
        var camp = new BuildingCamp();
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentSN, BuildingCamp.FreeZero(smallTent, 10, 20), level: 9);
        var ring = camp.TapBuilding(tent);
        // The order matters to the other tests, which press by index: 0 moves, 1 demolishes and 2
        // levels up.
        Assert.Equal(["Icon/Reinstall", "Icon/Demolish", "Icon/LevelUp"], BuildingCamp.RingIcons());
        Assert.Equal("Lv 9", ring.txt_Level.Text);

        camp.TapRingButton(2);
        var dialog = BuildingCamp.Panel<UI_LevelUpPanel>()!;
        Assert.Equal("50000", dialog.txt_Price!.Text);
        // cloth rather than cones, so no camp level-up card comes up over the camp
        PlayerData.AddItem(new Item(7, 1000));
        // One cloth stands for fifty cones, so the price of 50000 takes exactly the 1000 just
        // added.
        dialog.OnClickUseMaterial();
        Assert.Equal(10, tent.Level);
        Assert.StartsWith("10,", camp.Record("bd_tt0"));
        camp.game.StepSeconds(0.5f);

        ring = camp.TapBuilding(tent);
        Assert.Equal(["Icon/Reinstall", "Icon/Demolish"], BuildingCamp.RingIcons());
        Assert.Equal("Lv 10", ring.txt_Level.Text);
        // Level 10 is the top: a direct call, past the missing button, must change nothing either.
        tent.LevelUp();
        Assert.Equal(10, tent.Level);
    }

    /// <summary>
    /// The cloth is the cone price divided by fifty: 100000 / 50 = 2000 at level 9 and 1400 / 50 =
    /// 28 at level 1.
    /// </summary>
    [Theory]
    [InlineData(9, 100000, 2000)]
    [InlineData(1, 1400, 28)]
    public void ABigTentCostsTwiceTheSmallOnesConesOrClothForEveryFifty(int level, int price, int cloth)
    {
        // Ten cones cannot cover either price, so the purchase below has to fail and leave the
        // level alone.
        var camp = new BuildingCamp(pineCones: 10);
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentBY, BuildingCamp.FreeZero(bigTent, 10, 20), level);
        camp.TapBuilding(tent);
        camp.TapRingButton(2);
        var dialog = BuildingCamp.Panel<UI_LevelUpPanel>()!;
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.txt_Price!.Text);
        Assert.Equal(new Item(7, cloth).ID, dialog.refItem!.ID);
        Assert.Equal(cloth, dialog.refItem.Count);

        dialog.OnClickPurchase();
        Assert.Equal(level, tent.Level);
        // Exactly the cloth asked for, so a wrong amount taken would show as a remainder.
        PlayerData.AddItem(new Item(7, cloth));
        dialog.OnClickUseMaterial();
        Assert.Equal(level + 1, tent.Level);
        Assert.Equal(0, BuildingCamp.InHand(7));
    }

    [Fact]
    public void DemolishingABigYellowTentDropsOneLumberAndFiveClothOneByOne()
    {
        var camp = new BuildingCamp();
        var drops = new List<Item>();
        // Attached before the demolition, because the drops are announced while the Yes click is
        // handled and the list is read straight after it.
        ResourceLoader.instance!.onDropItem += (item, _, _) => drops.Add(item);
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentBY, BuildingCamp.FreeZero(bigTent, 10, 20));
        var zero = tent.ZeroNodeIndex;
        Assert.Equal(1, Registry.TentCount);

        camp.TapBuilding(tent);
        camp.TapRingButton(1);
        var question = BuildingCamp.Panel<UI_AreYouSurePanel>()!;
        Assert.Equal("정말 철거 할꺼냥?", question.text);
        question.OnClickYes();

        Assert.Equal(BuildingState.Demolished, tent.State);
        // Six separate drops of one item each, not two stacks: one with id 1, the lumber, and five
        // with id 7, the cloth.
        Assert.Equal(6, drops.Count);
        Assert.All(drops, d => Assert.Equal(1, d.Count));
        Assert.Equal(1, drops.Count(d => d.ID == 1));
        Assert.Equal(5, drops.Count(d => d.ID == 7));
        // Count, record and cell are released at once, while the object itself stays in the scene
        // a little longer and is checked for destruction 1.1 seconds later.
        Assert.Equal(0, Registry.TentCount);
        Assert.Equal(0, camp.Int("bdc_tt"));
        Assert.Null(BuildingCamp.World.nodeMap[zero.y, zero.x].refObject);
        camp.game.StepSeconds(1.1f);
        Assert.True(tent.IsDestroyed);
    }

    [Fact]
    public void AMoveCancelledPutsTheBuildingBackAndAConfirmedOneSavesTheNewPlace()
    {
        var camp = new BuildingCamp();
        var zero = BuildingCamp.FreeZero(smallTent, 10, 20);
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentSR, zero, level: 2);
        string saved = camp.Record("bd_tt0");

        camp.TapBuilding(tent);
        camp.TapRingButton(0);
        Assert.Equal(BuildingState.BeingMoved, tent.State);
        Assert.Same(tent, UI.currentReinstallTarget);
        // The cells are given up as soon as the move starts, so a cancel has to claim them again.
        Assert.Null(BuildingCamp.World.nodeMap[zero.y, zero.x].refObject);
        // Each row of the search starts at zero.x + 6, so the new place cannot overlap the old
        // three-cell-wide one, although that now counts as free.
        var elsewhere = BuildingCamp.FreeZero(smallTent, zero.x + 6, zero.y);
        camp.DragGuideTo(tent, BuildingCamp.CentreOf(elsewhere, smallTent));
        Assert.Equal(elsewhere, tent.ZeroNodeIndex);
        // the record still names the old place while the move goes on
        Assert.Equal(saved, camp.Record("bd_tt0"));

        // Cancelling puts back the position and the cells. The record needs no repair, because it
        // was not touched during the move.
        camp.TapCancel(tent);
        Assert.Equal(zero, tent.ZeroNodeIndex);
        Assert.Same(tent, BuildingCamp.World.nodeMap[zero.y, zero.x].GetBuildingObjcet());
        Assert.Equal(saved, camp.Record("bd_tt0"));
        Assert.Null(UI.currentReinstallTarget);
        Assert.Equal(WorldInputMode.Normal, UI.InputMode);

        camp.TapBuilding(tent);
        camp.TapRingButton(0);
        camp.DragGuideTo(tent, BuildingCamp.CentreOf(elsewhere, smallTent));
        camp.TapOk(tent);
        // Only the cell changes in the record: level 2, class 0 and colour 2 are kept, and the
        // move adds no second tent to the list.
        Assert.Equal("2," + elsewhere.x + "," + elsewhere.y + ",0,2", camp.Record("bd_tt0"));
        Assert.Single(Registry.tents.items);
        Assert.Null(BuildingCamp.World.nodeMap[zero.y, zero.x].refObject);
    }

    [Fact]
    public void QuittingInTheMiddleOfAMoveFindsTheBuildingAtItsOldPlace()
    {
        var camp = new BuildingCamp();
        var zero = BuildingCamp.FreeZero(smallTent, 10, 20);
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentSN, zero);
        camp.TapBuilding(tent);
        camp.TapRingButton(0);
        // The guide is left open at the new place, with neither OK nor cancel tapped, so the store
        // still names the old cell when the game restarts.
        camp.DragGuideTo(tent, BuildingCamp.CentreOf(BuildingCamp.FreeZero(smallTent, zero.x + 6, zero.y), smallTent));

        camp.game.Restart();
        Assert.Equal(zero, Assert.Single(Registry.tents.items).ZeroNodeIndex);
    }

    [Fact]
    public void RemovingTheMiddleOfThreeHammocksRewritesTheOtherTwoInOrder()
    {
        var camp = new BuildingCamp(save: s => s.SetInt("cp_lv", 2));
        // Set after the boot, since the registry exists only then, so that three hammocks fit the
        // limit.
        Registry.HammockCountMax = 3;
        var size = new ObjectSize(5, 1);
        var zeros = new List<NodeIndex>();
        var hammocks = new List<B_Hammock>();
        for (int i = 0; i < 3; i++)
        {
            // The searches start at rows 20, 23 and 26, which leaves space between the one-row
            // hammocks for their free rings.
            var zero = BuildingCamp.FreeZero(size, 10, 20 + 3 * i);
            zeros.Add(zero);
            hammocks.Add(BuildingCamp.Standing<B_Hammock>(PlacableObjectID.Hammock, zero));
        }
        Assert.Equal(3, camp.Int("bdc_hm"));

        camp.TapBuilding(hammocks[1]);
        camp.TapRingButton(1);
        BuildingCamp.Panel<UI_AreYouSurePanel>()!.OnClickYes();

        // The gap is closed: the third hammock's record moves from index 2 to index 1, so the
        // indexes run without a hole up to the count of 2.
        Assert.Equal("1," + zeros[0].x + "," + zeros[0].y, camp.Record("bd_hm0"));
        Assert.Equal("1," + zeros[2].x + "," + zeros[2].y, camp.Record("bd_hm1"));
        Assert.Equal(2, camp.Int("bdc_hm"));
        Assert.Equal(2, Registry.HammockCount);
    }

    [Fact]
    public void APaidTentWhoseWorkerIsSentElsewhereWaitsIsSavedAndIsFinishedLaterWithoutPayingAgain()
    {
        var camp = new BuildingCamp();
        var tent = BuyTentOnFreeGround(camp, out var zero);
        camp.TapOk(tent);
        int paid = PlayerData.PineCone;
        // The whole price is taken at the OK tap, before the worker has set out.
        Assert.Equal(100000 - 500, paid);

        // another order for the builder before it gets there
        camp.game.Step(10);
        // Cancelling the worker's order must not cancel the building: the tent keeps its cells,
        // and its level 0 record stays.
        WorkerManager.instance!.CancelAction(BuildingCamp.Boss);
        camp.game.Step(2);
        Assert.Equal(BuildingState.WaitingForWorker, tent.State);
        Assert.Same(tent, BuildingCamp.World.nodeMap[zero.y, zero.x].GetBuildingObjcet());
        Assert.Equal("0," + zero.x + "," + zero.y + ",0,0", camp.Record("bd_tt0"));

        camp.game.Restart();
        var waiting = Assert.Single(Registry.tents.items);
        Assert.Equal(BuildingState.WaitingForWorker, waiting.State);
        Assert.Equal(1, Registry.TentCount);
        // A waiting tent uses up the tent allowance but earns no reputation; the 50 of a level 1
        // tent comes once it is finished.
        Assert.Equal(0, Registry.GetBuildingReputation());

        PlayerData.AddItem(new Item(10, 1)); // the builder's hammer
        camp.TapBuilding(waiting);
        // An unfinished building offers this one button, so it cannot be moved, demolished or
        // levelled from the ring.
        Assert.Equal(["Icon/Craft"], BuildingCamp.RingIcons());
        camp.TapRingButton(0);
        Assert.True(camp.game.StepUntil(() => waiting.IsBuildEnd, 60f));
        // Finishing is free, as the price was paid with the first confirmation.
        Assert.Equal(paid, PlayerData.PineCone);
        Assert.Equal("1," + zero.x + "," + zero.y + ",0,0", camp.Record("bd_tt0"));
        Assert.Equal(50, Registry.GetBuildingReputation());
    }

    [Fact]
    public void QuittingWhileTheHammeringGoesOnBringsTheTentBackWaitingAndPaidFor()
    {
        var camp = new BuildingCamp();
        var tent = BuyTentOnFreeGround(camp, out var zero);
        camp.TapOk(tent);
        // The quit has to fall between the start of the hammering and its end. Progress is not
        // kept: the record still says level 0, so the tent returns as WaitingForWorker and needs a
        // worker again.
        Assert.True(camp.game.StepUntil(() => tent.State == BuildingState.UnderConstruction, 30f));
        int paid = PlayerData.PineCone;

        camp.game.Restart();
        var back = Assert.Single(Registry.tents.items);
        Assert.Equal(BuildingState.WaitingForWorker, back.State);
        Assert.Equal(zero, back.ZeroNodeIndex);
        Assert.Equal(paid, PlayerData.PineCone);
        Assert.Equal(0, Registry.GetBuildingReputation());
    }

    [Fact]
    public void DraggedLowOnTheScreenTheGuidesButtonsMoveAboveTheBuildingAndStillWork()
    {
        var camp = new BuildingCamp();
        var panel = camp.OpenMenu(0, 0);
        camp.Choose(panel.btn_Purchase!);
        var tent = BuildingCamp.Placing;
        var zero = BuildingCamp.FreeZero(smallTent, 10, 20);
        var centre = BuildingCamp.CentreOf(zero, smallTent);
        // the camera looks five cells above the place, so the place lies low on the screen
        CameraControl.instance!.SetPosition(new Vector3(centre.X, centre.Y + 5f, -10f));
        camp.game.Step();
        var camera = Camera.Main!;
        // Dragged by hand, because DragGuideTo would centre the camera on the place and undo the
        // low position this test needs.
        camp.game.Drag(tent.guide!.dragHandler!.GetComponent<UIRect>()!.ScreenRect.Center, camera.WorldToScreenPoint(centre));
        Assert.Equal(zero, tent.ZeroNodeIndex);
        Assert.True(tent.guide!.ButtonsAbove);
        var ok = tent.guide.okButton!.GetComponent<UIRect>()!.ScreenRect.Center;
        // Checks that the OK button lies on the screen and at least a fifth of its height from the
        // zero edge; the tap below then shows that the moved button still confirms.
        Assert.InRange(ok.Y, 0.2f * Camera.ScreenSize.Y, Camera.ScreenSize.Y);

        camp.TapOk(tent);
        Assert.Equal(BuildingState.WaitingForWorker, tent.State);
    }
}
