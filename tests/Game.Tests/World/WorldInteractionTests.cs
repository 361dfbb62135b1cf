/*
 * Drives the booted camp through screen taps and reads the outcome from the World, WorkerManager
 * and UIManager singletons. A typical test picks a target with Nearest, OpenCell or RiverCellNear,
 * taps it with TapWorld and steps frames until the expected state is reached. UI.OnClickCollect
 * comes before the tap where a test needs collect mode, and TapRingButton only makes sense once a
 * tap on the river has opened the ring. The singletons are static, so the class sits in the "Game"
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>Taps on the real camp, as a finger gives them: selection, walking, the collect queue, the river.</summary>
[Collection("Game")]
public class WorldInteractionTests
{
    readonly GameHarness game = new();

    public WorldInteractionTests()
    {
        // The version has to be in the store before Boot, or the update notes could open over the
        // map and take the taps.
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    /// <summary>
    /// The property shares its name with its type: World.instance still reaches the static member,
    /// while World.nodeMap goes through the property to the running world.
    /// </summary>
    static World World => World.instance!;
    static WorkerManager Workers => WorkerManager.instance!;
    static UIManager UI => UIManager.instance!;

    /// <summary>The camera looks at the point and a finger taps it.</summary>
    void TapWorld(Vector3 point)
    {
        // The camera moves first because the screen point depends on where it stands; a point
        // worked out from the old view would hit another cell.
        CameraControl.instance!.SetPosition(new Vector3(point.X, point.Y, -10f));
        game.TapScreen(Camera.Main!.WorldToScreenPoint(point));
    }

    /// <summary>
    /// Cell (x, y) reaches from x to x + 1, so cell (30, 30) has its centre at (30.5, 30.5).
    /// </summary>
    static Vector3 Centre(int x, int y) => new(x + 0.5f, y + 0.5f, 0f);

    // an open cell with open cells all round, some way from the point and away from the map's edge
    static Vector3 OpenCell(Vector2 from, float minDistance, float maxDistance = 20f)
    {
        // Scans from the lowest row up and returns the first match, which need not be the nearest.
        // With x and y from 8 to 55, the block of five by five cells looked at below stays within
        // 6 to 57, inside the grid.
        for (int y = 8; y < 56; y++)
            for (int x = 8; x < 56; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), from);
                if (d < minDistance || d > maxDistance) continue;
                bool open = true;
                for (int dy = -2; dy <= 2 && open; dy++)
                    for (int dx = -2; dx <= 2 && open; dx++)
                    {
                        var n = World.nodeMap[y + dy, x + dx];
                        // The overlay is asked about as well, because the cell above a tree's base
                        // carries the tree as its overlay and a tap there in collect mode queues
                        // that tree.
                        open = n.Placable && n.overlayObject == null;
                    }
                if (open) return Centre(x, y);
            }
        // Throwing here makes a map without room fail as a setup problem and not as a wrong tap.
        throw new InvalidOperationException("no open ground");
    }

    /// <summary>
    /// The map must hold at least one T, otherwise the result is null. An object that covers
    /// several cells is met several times, but its distance is taken from its own centre, so the
    /// repeats tie and the strict comparison keeps the first.
    /// </summary>
    static T Nearest<T>(Vector2 from) where T : WorldObject
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (var node in World.nodeMap)
            if (node.refObject is T o && Vector2.Distance(o.centerPosition, from) is var d && d < bestDistance)
            {
                best = o;
                bestDistance = d;
            }
        return best!;
    }

    bool StepUntil(Func<bool> done, float seconds)
    {
        // Counts 60 frames to a second, so 10 seconds allow up to 600 steps. The condition is
        // tested before each step: if it already holds, no frame passes, and otherwise the
        // stepping stops at the first frame where it does.
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (done()) return true;
            game.Step();
        }
        return done();
    }

    [Fact]
    public void TwoTapsOnOpenGroundSendTheBossTwiceAndLeaveNothingSelected()
    {
        var boss = Workers.Ceo;
        var first = OpenCell(boss.Position2D, 4f, 8f);
        var second = OpenCell(new Vector2(first.X, first.Y), 3f, 6f);

        TapWorld(first);
        // In normal mode the tap is spent on the walking order, so the cell is not kept as
        // selected, though the marker still shows.
        Assert.Null(World.currentSelectedNode);
        Assert.True(World.selectObject!.GameObject.ActiveSelf);
        TapWorld(second);
        Assert.Null(World.currentSelectedNode);

        // The positions are compared exactly, so the walk has to end on the very centre of the
        // second cell.
        Assert.True(StepUntil(() => boss.Position2D == new Vector2(second.X, second.Y), 10f));
    }

    [Fact]
    public void ATapOnAnotherWorkerSelectsItAndASecondOpensItsPanel()
    {
        // A bare object under the panel's path is enough, because the test only compares the name
        // of the panel that opens.
        Assets.RegisterPrefab("UI/Worker", () => new GameObject("UI/Worker"));
        var cat = new Worker();
        cat.LoadFromString("나비,1,0,10,10,10,10,10,20");
        cat.SetLookID(3);
        Workers.Recruit(cat, false);
        var spot = OpenCell(Workers.Ceo.Position2D, 5f, 10f);
        cat.SetPosition(spot);
        game.Step();

        // a worker is hit around a point one cell above its feet
        TapWorld(spot + new Vector3(0.2f, 1f, 0f));
        // The first tap landed 0.2 to the side and still counts as a hit. It only selects; the
        // panel needs a second tap on the worker already selected.
        Assert.Same(cat, Workers.CurrentSelectedWorker);
        Assert.Null(UI.currentPanelObject);

        TapWorld(spot + new Vector3(0f, 1f, 0f));
        Assert.Equal("UI/Worker", UI.currentPanelObject!.Name);
    }

    [Fact]
    public void InCollectModeBareGroundStaysSelectedSoTheNextTapOnATreeOnlyClearsIt()
    {
        var boss = Workers.Ceo;
        var tree = Nearest<N_Tree>(boss.Position2D);
        var ground = OpenCell(tree.centerPosition, 3f, 12f);
        UI.OnClickCollect();

        TapWorld(ground);
        Assert.NotNull(World.currentSelectedNode);
        TapWorld(Centre(tree.zeroNodeIndex.x, tree.zeroNodeIndex.y));
        // The selected ground uses up this tap: the selection and its marker go, and the tree is
        // not queued.
        Assert.Null(World.currentSelectedNode);
        Assert.False(tree.IsAllocated());
        Assert.False(World.selectObject!.GameObject.ActiveSelf);

        // The same cell is tapped again, and with nothing selected the tap now reaches the tree.
        TapWorld(Centre(tree.zeroNodeIndex.x, tree.zeroNodeIndex.y));
        Assert.True(tree.IsAllocated());
        Assert.Same(tree, Workers.reservations[0].First);
    }

    [Fact]
    public void InCollectModeTheCellAboveATreesBaseQueuesTheTree()
    {
        var tree = Nearest<N_Tree>(Workers.Ceo.Position2D);
        // One row up in the same column. This cell is tied to the tree through overlayObject, so
        // the tap below tests that link and not the tree's own base cell.
        var above = World.nodeMap[tree.zeroNodeIndex.y + 1, tree.zeroNodeIndex.x];
        Assert.Same(tree, above.overlayObject);
        UI.OnClickCollect();

        TapWorld(above.WorldPosition);

        Assert.True(tree.IsAllocated());
    }

    [Fact]
    public void InCollectModeTheRiverTurnsTheModeBackAndFetchesWater()
    {
        // The bucket must be in the bag beforehand, since a river order without its tool ends in a
        // notice and leaves the boss idle.
        PlayerData.AddItem(new Item(WorkerManager.bucketId, 1));
        var river = RiverCellNear(Workers.Ceo.Position2D);
        UI.OnClickCollect();

        TapWorld(river.WorldPosition);

        // The touch alone switches the mode back, before any button is pressed.
        Assert.Equal(WorldInputMode.Normal, UI.InputMode);
        var ring = UI.objectInterface!;
        Assert.True(ring.IsShown);
        Assert.True(UI.bgDarkness!.ActiveSelf);
        Assert.Same(river, World.currentSelectedNode);
        game.StepSeconds(0.6f);
        // Button 0 is the bucket and button 1 the rod.
        TapRingButton(0);
        Assert.Equal(WorkerState.Work, Workers.Ceo.CurrentState);
        Assert.False(ring.IsShown);
        Assert.Equal(WorkerManager.bucketId, Workers.Ceo.HoldingTool?.ID);
        // the order closes what the touch opened
        Assert.Null(World.currentSelectedNode);
        Assert.False(UI.bgDarkness!.ActiveSelf);
    }

    [Fact]
    public void TheRiversRodButtonSendsTheBossToFishOnTheBank()
    {
        PlayerData.AddItem(new Item(WorkerManager.fishingRodId, 1));
        var river = RiverCellNear(Workers.Ceo.Position2D);
        // The boss stands on the bank and not in the river cell, so the spot the game gives for
        // this cell is kept to compare with later.
        var bank = N_River.uniqueInstance!.GetInteractionPosition(river.WorldPosition);

        TapWorld(river.WorldPosition);
        game.StepSeconds(0.6f);
        TapRingButton(1);

        var boss = Workers.Ceo;
        Assert.Equal(WorkerState.Work, boss.CurrentState);
        Assert.Equal(WorkerManager.fishingRodId, boss.HoldingTool?.ID);
        Assert.False(UI.objectInterface!.IsShown);
        // The fishing animation starts only after the walk to the bank, hence the wait of up to 20
        // seconds.
        Assert.True(StepUntil(() => boss.charRenderer!.currentState == AnimationStateType.Fishing, 20f));
        Assert.True(Vector2.Distance(new Vector2(bank.X, bank.Y), boss.Position2D) < 0.1f);
        Assert.True(Workers.reservations[0].isCancelActive);
    }

    [Fact]
    public void TheFishingCatsCancelButtonShowsOverTheSpotAndATapOnItEndsTheChainAndReturnsTheRod()
    {
        PlayerData.AddItem(new Item(WorkerManager.fishingRodId, 1));
        var river = RiverCellNear(Workers.Ceo.Position2D);
        var bank = N_River.uniqueInstance!.GetInteractionPosition(river.WorldPosition);
        TapWorld(river.WorldPosition);
        game.StepSeconds(0.6f);
        TapRingButton(1);
        var boss = Workers.Ceo;
        Assert.True(StepUntil(() => boss.charRenderer!.currentState == AnimationStateType.Fishing, 20f));

        // a coral button with a cross stands two cells above the spot
        var cancel = Workers.reservations[0].btn_Cancel!;
        Assert.True(cancel.ActiveInHierarchy);
        Assert.Equal(bank + new Vector3(0f, 2f, 0f), cancel.Transform.Position);
        var face = cancel.GetComponentInChildren<UIImage>()!;
        Assert.Equal("UI/round", face.Sprite!.Name);
        Assert.True(face.RaycastTarget);

        // The view is centred on the bank, so the button two cells higher is tapped where it
        // really appears and not in the middle of the screen.
        CameraControl.instance!.SetPosition(new Vector3(bank.X, bank.Y, -10f));
        game.Step();
        game.TapScreen(Camera.Main!.WorldToScreenPoint(cancel.Transform.Position));

        Assert.Equal(WorkerState.Idle, boss.CurrentState);
        Assert.Null(boss.HoldingTool);
        // The rod was in the boss's hand while fishing, so finding it in the bag shows that
        // cancelling put it back.
        Assert.True(PlayerData.HaveItem(new Item(WorkerManager.fishingRodId, 1)));
        Assert.False(cancel.ActiveSelf);
        Assert.False(Workers.reservations[0].isCancelActive);
        // the chain is over: no more casts, and the boss takes orders again
        game.StepSeconds(200f);
        Assert.Equal(WorkerState.Idle, boss.CurrentState);
        Assert.NotEqual(AnimationStateType.Fishing, boss.charRenderer!.currentState);
    }

    [Fact]
    public void ACatAtWorkOnATappedTreeWearsAGaugeAndEveryPointSpentRisesAsMinusOne()
    {
        var boss = Workers.Ceo;
        var tree = Nearest<N_Tree>(boss.Position2D);
        UI.OnClickCollect();

        TapWorld(Centre(tree.zeroNodeIndex.x, tree.zeroNodeIndex.y));

        // The gauge appears once the work begins, after the walk to the tree.
        Assert.True(StepUntil(() => boss.currentGauge != null, 30f));
        var gauge = boss.currentGauge!;
        Assert.True(gauge.GameObject.ActiveSelf);
        int before = boss.CurrentEnergy;
        Assert.True(StepUntil(() => boss.CurrentEnergy < before, 30f));
        var texts = TextEmitter.instance!.GameObject.GetComponentsInChildren<TextElement>();
        Assert.Contains(texts, t => t.msg.Text == "-1");
        // StepUntil stops at the first frame with less energy, so a drop of more than one in that
        // frame would show here.
        Assert.Equal(before - 1, boss.CurrentEnergy);

        Assert.True(StepUntil(() => !tree.IsAllocated() && boss.CurrentState == WorkerState.Idle, 60f));
        // The gauge was kept in a local variable so that it can still be examined after the work
        // is over.
        Assert.True(gauge.IsDestroyed);
    }

    [Fact]
    public void TheEnergyAWorkingCatSpendsFloatsAboveItsGaugeNotThroughIt()
    {
        var boss = Workers.Ceo;
        var tree = Nearest<N_Tree>(boss.Position2D);
        UI.OnClickCollect();
        TapWorld(Centre(tree.zeroNodeIndex.x, tree.zeroNodeIndex.y));
        Assert.True(StepUntil(() => boss.currentGauge != null, 30f));
        var gauge = boss.currentGauge!;
        int before = boss.CurrentEnergy;
        Assert.True(StepUntil(() => boss.CurrentEnergy < before, 30f));

        var texts = TextEmitter.instance!.GameObject.GetComponentsInChildren<TextElement>();
        // Single also fails if two such texts are up at once. Half the gauge is 20 / 60, about
        // 0.33 of a cell, so the 0.45 asked for below leaves some 0.12 of a cell between the
        // gauge's top and the text's position.
        var minus = texts.Single(t => t.msg.Text == "-1");
        // the gauge is 40 of 60 units a cell tall: its top is a third of a cell over its middle
        Assert.True(minus.Transform.Position.Y > gauge.Transform.Position.Y + 0.45f,
            $"-1 at {minus.Transform.Position.Y}, gauge at {gauge.Transform.Position.Y}");
    }

    [Fact]
    public void AWorkersLastPointOfExperienceFromATreeShowsItsLevelUpCard()
    {
        var boss = Workers.Ceo;
        // Leaves the boss one point short of level 2, so the experience from a single tree is
        // enough to tip it over.
        boss.GainExp(boss.NeedExpToNext() - 1);
        Assert.Equal(1, boss.Level);
        var tree = Nearest<N_Tree>(boss.Position2D);
        UI.OnClickCollect();

        TapWorld(Centre(tree.zeroNodeIndex.x, tree.zeroNodeIndex.y));

        Assert.True(StepUntil(() => boss.Level == 2, 30f));
        var card = UI.ui_WorkerLevelUp!;
        Assert.True(card.IsShowing);
        Assert.Equal(boss.Name + " 레벨 업!", card.txt_Title!.Text);
        Assert.Equal("Lv 2", card.txt_Level!.Text);
        // Working on the tree costs energy, so a full value here means that the level-up filled it
        // again.
        Assert.Equal(boss.MaxEnergy, boss.CurrentEnergy);
    }

    [Fact]
    public void WithNeitherBucketNorRodTheRiverSaysSoAndTheBossStaysIdle()
    {
        TapWorld(RiverCellNear(Workers.Ceo.Position2D).WorldPosition);
        game.StepSeconds(0.6f);
        // The ring opens without any tool in the bag; the tool is only asked for when a button is
        // pressed.
        TapRingButton(1);

        Assert.Equal(WorkerManager.noticeNoTool, UI.noticeType);
        Assert.Equal(WorkerState.Idle, Workers.Ceo.CurrentState);
        // A refused order still gives up the selected river cell, just as an accepted one does.
        Assert.Null(World.currentSelectedNode);
    }

    [Fact]
    public void InBuildModeATapOnlyClearsTheSelection()
    {
        var boss = Workers.Ceo;
        var start = boss.Position2D;
        UI.SetBuildMode();
        var ground = OpenCell(start, 4f, 8f);

        TapWorld(ground);
        // A second of frames gives the boss time to set off, so a walking order given by mistake
        // would change the position compared below.
        game.StepSeconds(1f);

        Assert.Null(World.currentSelectedNode);
        Assert.Equal(start, boss.Position2D);
        Assert.Equal(WorldInputMode.Build, UI.InputMode);
    }

    [Fact]
    public void TheMarkerDropsOntoTheCellAndFadesAway()
    {
        var c = Centre(30, 30);
        World.SelectObjectAnimation(c);
        var marker = World.selectObject!;
        Assert.Equal(c + new Vector3(0f, 1f, 0f), marker.Transform.Position);

        // The marker starts one cell above c, is about half a cell above it after 0.2 s, and after
        // 0.75 s in all has risen to between 1.4 and 1.5 cells above it with no opacity left.
        game.StepSeconds(0.2f);
        Assert.InRange(marker.Transform.Position.Y, c.Y + 0.45f, c.Y + 0.6f);
        game.StepSeconds(0.55f);
        Assert.InRange(marker.Transform.Position.Y, c.Y + 1.4f, c.Y + 1.5f);
        Assert.Equal(0f, marker.Color.A, 2);
    }

    [Fact]
    public void ModeChangesClearTheSelectionAndShowTheQueueOnlyInCollectMode()
    {
        var tree = Nearest<N_Tree>(Workers.Ceo.Position2D);
        UI.OnClickCollect();
        TapWorld(Centre(tree.zeroNodeIndex.x, tree.zeroNodeIndex.y));
        var queue = Workers.reservations[0];
        Assert.True(queue.orderTextList[0]!.GameObject.ActiveSelf);
        TapWorld(OpenCell(tree.centerPosition, 3f, 10f));
        Assert.NotNull(World.currentSelectedNode);

        // No tap comes between this call and the checks, so the mode change itself has to clear
        // the selection and hide the numbers.
        UI.SetNormalMode();

        Assert.Null(World.currentSelectedNode);
        Assert.False(queue.orderTextList[0]!.GameObject.ActiveSelf);
    }

    // a finger on one of the ring's buttons, where the ring shows it on the screen
    [Fact]
    public void TheHomeButtonFirstClearsASelectionThenOpensTheCampCenter()
    {
        var home = HomeButton();
        TapWorld(RiverCellNear(Workers.Ceo.Position2D).WorldPosition);
        game.StepSeconds(0.6f);
        Assert.True(UI.objectInterface!.IsShown);

        game.TapScreen(ScreenProbe.CentreOf(home));
        game.StepSeconds(0.6f);
        // The first press is spent on closing what the river opened, and the camp center is not
        // selected yet.
        Assert.Null(World.currentSelectedNode);
        Assert.False(UI.bgDarkness!.ActiveSelf);

        game.TapScreen(ScreenProbe.CentreOf(home));
        game.StepSeconds(0.6f);
        // IsType wants exactly B_Center and fails on null, which is what the ?. gives when nothing
        // is selected.
        Assert.IsType<B_Center>(World.currentSelectedNode?.GetBuildingObjcet());
    }

    [Fact]
    public void WithoutTheCampCenterTheHomeButtonStillClearsTheSelection()
    {
        var home = HomeButton();
        TapWorld(RiverCellNear(Workers.Ceo.Position2D).WorldPosition);
        game.StepSeconds(0.6f);
        GameObject.Destroy(B_Center.uniqueInstance!.GameObject);
        // The grid keeps its own references to the building, so they are cleared too; otherwise
        // the home button could still find the destroyed camp center through a cell.
        foreach (var node in World.nodeMap)
            if (node.GetBuildingObjcet() is B_Center) node.refObject = null;

        game.TapScreen(ScreenProbe.CentreOf(home));
        game.StepSeconds(0.6f);

        Assert.Null(World.currentSelectedNode);
        Assert.False(UI.bgDarkness!.ActiveSelf);
    }

    [Fact]
    public void ARocksNumberSitsJustOverItAndATreesOnItsTrunkWithTheLineBetweenThemDrawn()
    {
        var rock = Nearest<N_Rock>(Workers.Ceo.Position2D);
        var tree = Nearest<N_Tree>(rock.centerPosition);
        UI.OnClickCollect();
        // The order of the taps sets the order of the queue: the rock gets label 0 and the tree
        // label 1, and the line's points follow the same order.
        TapWorld(Centre(rock.zeroNodeIndex.x, rock.zeroNodeIndex.y));
        TapWorld(Centre(tree.zeroNodeIndex.x, tree.zeroNodeIndex.y));

        var queue = Workers.reservations[0];
        Assert.Equal(2, queue.Count);
        var labels = queue.orderTextList;
        Assert.Equal(rock.GetPosition().Y + 0.55f, labels[0]!.badge!.Position.Y, 3);
        Assert.Equal(tree.GetPosition().Y + ReservationLabel.defaultHeight, labels[1]!.badge!.Position.Y, 3);
        // the line joins them and is among what the camera draws, wherever the queue's own object stands
        var line = queue.lineRenderer!;
        Assert.Equal([rock.GetPosition(), tree.GetPosition()], line.Points);
        // The last TapWorld left the camera on the tree, so the end of the line lies inside the
        // view asked about here.
        var (min, max) = Camera.Main!.ViewBounds();
        Assert.Contains(line, RenderRegistry.Sorted(min.X, min.Y, max.X, max.Y, 6f));
    }

    static UIButton HomeButton()
    {
        var buttons = new List<UIButton>();
        Scene.Current.FindAll(buttons);
        // Single throws unless exactly one button in the scene is named "Home", so a renamed or
        // doubled button fails here.
        return buttons.Single(b => b.GameObject.Name == "Home");
    }

    void TapRingButton(int index)
    {
        var ring = UI.objectInterface!;
        // The ring stands in the world, so the button's offset is added to the ring's position and
        // the sum is turned into a screen point. The camera is not moved, so the ring must already
        // be in view.
        var at = ring.Transform.Position + new Vector3(ring.ButtonOffset(index), 0f);
        game.TapScreen(Camera.Main!.WorldToScreenPoint(at));
    }

    [Fact]
    public void ATapElsewhereClosesTheRiversButtonsAndDoesNothingMore()
    {
        var boss = Workers.Ceo;
        var start = boss.Position2D;
        TapWorld(RiverCellNear(start).WorldPosition);
        Assert.True(UI.objectInterface!.IsShown);

        // In normal mode this tap would send the boss walking, but with the ring open it only
        // closes the ring.
        TapWorld(OpenCell(start, 4f, 8f));
        game.StepSeconds(1f);

        Assert.False(UI.objectInterface.IsShown);
        Assert.False(UI.bgDarkness!.ActiveSelf);
        Assert.Null(World.currentSelectedNode);
        Assert.Equal(start, boss.Position2D);
    }

    static Node RiverCellNear(Vector2 from)
    {
        // The map must hold a river cell, otherwise the result is null. Distances run to each
        // cell's WorldPosition, and on a tie the cell met first wins, the lower row before the
        // higher and the left before the right.
        Node? best = null;
        float bestDistance = float.MaxValue;
        foreach (var node in World.nodeMap)
        {
            if (node.nodeType != NodeType.River) continue;
            var d = Vector2.Distance(new Vector2(node.WorldPosition.X, node.WorldPosition.Y), from);
            if (d < bestDistance)
            {
                best = node;
                bestDistance = d;
            }
        }
        return best!;
    }
}
