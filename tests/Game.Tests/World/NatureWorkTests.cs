/*
 * Places nature objects on a world grid and drives a collectable through its life: allocate a
 * worker, start collecting, step simulated time, then end with success or cancel. The fixture's
 * drop counters record what falls along the way, both from the shakes during the work and from the
 * yield at success. Most tests share the world built in the constructor and read its cells as
 * nodeMap[y, x], while PlaceAsset takes x before y. The checks also follow the side effects of
 * success on the map, the store, the quests and the reservation callback.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>Working on a nature object: its size and work, what falls while it is worked, and how it goes.</summary>
[Collection("Game")]
public class NatureWorkTests : NatureFixture
{
    readonly World world;

    public NatureWorkTests()
    {
        // xUnit builds a new instance of the class for each test, so every case starts on its own
        // grid and cells such as (10, 10) can be reused without meeting an object from another
        // test.
        world = NewWorld();
        WorldAssets.Register();
    }

    // asset, kind, footprint, walkable, work time, energy, tool, how far aside the worker stands
    [Theory]
    [InlineData("NatureObject/Tree", NatureObjectType.Tree, 1, 1, false, 10f, 2, 11, 1f)]
    [InlineData("NatureObject/TreeApple", NatureObjectType.Tree, 1, 1, false, 10f, 2, 11, 1f)]
    [InlineData("NatureObject/Rock0", NatureObjectType.Rock, 1, 1, false, 1f, 1, 13, 1f)]
    [InlineData("NatureObject/Rock1", NatureObjectType.Rock, 1, 1, false, 1f, 1, 13, 1f)]
    [InlineData("NatureObject/Weed3", NatureObjectType.Weed, 2, 2, true, 3f, 1, 13, 1.5f)]
    [InlineData("NatureObject/Leaves", NatureObjectType.Leaves, 2, 1, false, 5f, 1, 13, 1.5f)]
    [InlineData("NatureObject/BerryBush", NatureObjectType.BerryBush, 2, 1, false, 5f, 1, 11, 1.5f)]
    public void EachKindSetsItsOwnSizeWorkAndSides(string path, NatureObjectType type, int w, int h, bool passable,
        float time, int energy, int tool, float side)
    {
        // Column 20 and row 30 differ on purpose for the checks below: with equal coordinates a
        // swapped nodeMap index would pass unnoticed.
        var o = PlaceAsset<NatureObject>(path, 20, 30);
        Assert.Equal(type, o.ObjectType);
        Assert.Equal(new ObjectSize(w, h), o.ObjectSize);
        Assert.Equal(passable, o.Passable);
        Assert.Equal(passable, world.nodeMap[30, 20].Passable);
        // Walkable and free to build on are separate: a weed lets walkers through, yet its cell
        // counts as taken.
        Assert.False(world.nodeMap[30, 20].Placable);
        Assert.Equal(time, o.collectRecipe.requireTime);
        Assert.Equal(energy, o.collectRecipe.costEnergy);
        Assert.Equal(tool, o.collectRecipe.requireTool!.ID);
        Assert.Equal(1, o.collectRecipe.requireTool.Count);
        Assert.Same(o, o.collectRecipe.target);
        // The centre is the zero cell plus half the footprint, and the worker stands aside from it
        // along X. A 2 by 2 weed has its centre at (21, 31), so with a side of 1.5 the left place
        // is 19.5 and the right one 22.5. GetPosition repeats the centre's Y as Z.
        var centre = new Vector3(20 + w * 0.5f, 30 + h * 0.5f, 0f);
        Assert.Equal(centre with { X = centre.X - side }, o.GetCollectPosition(true));
        Assert.Equal(centre with { X = centre.X + side }, o.GetInteractionPosition(false));
        Assert.Equal(new Vector3(centre.X, centre.Y, centre.Y), o.GetPosition());
        // The far corner of the footprint must lead back to the same object, which shows that
        // registration covers more than the zero cell.
        Assert.Same(o, world.nodeMap[30 + h - 1, 20 + w - 1].GetCollectable());
    }

    [Fact]
    public void TheAppleTreeIsAnAppleTreeAndBothTreesHaveACrown()
    {
        var tree = PlaceAsset<N_Tree>("NatureObject/Tree", 5, 5);
        var apple = PlaceAsset<N_Tree>("NatureObject/TreeApple", 8, 5);
        Assert.Equal(TreeSpecies.Normal, tree.species);
        Assert.Equal(TreeSpecies.Apple, apple.species);
        // The crown is registered as an overlay one row above the root cell, at (8, 6) for a tree
        // at (8, 5).
        Assert.Same(apple, world.nodeMap[6, 8].overlayObject);
    }

    /// <summary>
    /// A second allocation is not refused: it replaces the first worker and leaves a log line. The
    /// log is checked after the first call too, so the message is tied to the second one.
    /// </summary>
    [Fact]
    public void AllocatingTwiceIsLoggedAndTheLaterWorkerWins()
    {
        var rock = PlaceAsset<N_Rock>("NatureObject/Rock0", 5, 5);
        var a = NewWorker();
        var b = NewWorker();
        Assert.False(rock.IsAllocated());
        rock.AllocateWorker(a);
        Assert.False(Pinewhisker.Engine.Log.Contains("Already allocated"));
        rock.AllocateWorker(b);
        Assert.True(Pinewhisker.Engine.Log.Contains("Already allocated"));
        Assert.Same(b, rock.allocatedWorker);
        rock.FreeWorker();
        Assert.False(rock.IsAllocated());
    }

    // dexterity (work speed = dex / 10), logs fallen by the shakes at 0.4 s, 1.4 s and 2.4 s
    [Theory]
    [InlineData(10, 1, 2, 3)]
    [InlineData(20, 1, 3, 5)]
    [InlineData(5, 1, 1, 2)]
    public void ATreeDropsLogsAtEachShakeAsFastAsItsWorkerWorks(int dex, int first, int second, int third)
    {
        // The expected counts equal the shake time multiplied by the work speed, rounded up. At
        // speed 2 the shakes at 0.4, 1.4 and 2.4 s give 0.8, 2.8 and 4.8, so 1, 3 and 5 logs in
        // total; at speed 0.5 they give 0.2, 0.7 and 1.2, so 1, 1 and 2.
        var tree = PlaceAsset<N_Tree>("NatureObject/Tree", 10, 10);
        tree.AllocateWorker(NewWorker(dex: dex));
        tree.CollectStart();
        Assert.True(tree.IsNowCollecting());
        StepSeconds(0.3f);
        Assert.Equal(0, DroppedTotal);
        // The steps add up to 0.45 s here, just past the first shake, and each later step of one
        // second lands just past the next.
        StepSeconds(0.15f);
        Assert.Equal(first, Dropped(0));
        StepSeconds(1f);
        Assert.Equal(second, Dropped(0));
        StepSeconds(1f);
        Assert.Equal(third, Dropped(0));
        // Equal totals show that the shakes drop logs and no other item.
        Assert.Equal(third, DroppedTotal);
        Assert.True(tree.GetComponentInChildren<AnimationPlayer>()!.CurrentState() == "Shake");
    }

    [Fact]
    public void TheFallingLeavesShowOverTheCrownWhileTheTreeIsWorkedAndGoWithIt()
    {
        var tree = PlaceAsset<N_Tree>("NatureObject/Tree", 10, 10);
        tree.AllocateWorker(NewWorker());
        tree.CollectStart();
        // The reference is kept in a local so that the effect can still be asked whether it was
        // destroyed after the cancel.
        var leaves = tree.effectObject;
        Assert.NotNull(leaves);
        Assert.Equal(tree.Transform.Position + new Vector3(0f, 3f, -0.1f), leaves.Transform.Position);
        StepSeconds(0.5f);
        tree.CollectCancel();
        StepSeconds(Frame);
        Assert.True(leaves.IsDestroyed);
        int fallen = DroppedTotal;
        // Three seconds would hold about three more shakes, so an unchanged total proves that the
        // cancel stopped the dropping as well as the effect.
        StepSeconds(3f);
        Assert.Equal(fallen, DroppedTotal);
    }

    // the second block comes when a draw of 0..9 falls below the gather research: never at 0, always at 10
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 2)]
    public void ARockDropsNothingWhileItIsWorkedThenOneOrTwoStoneBlocks(int research, int blocks)
    {
        PlayerData.researchLv_GatherEfficiency = research;
        var rock = PlaceAsset<N_Rock>("NatureObject/Rock1", 10, 10);
        rock.AllocateWorker(NewWorker());
        rock.CollectStart();
        StepSeconds(0.45f);
        Assert.Equal("Shake", rock.animator!.CurrentState());
        StepSeconds(3f);
        Assert.Equal(0, DroppedTotal);
        // The stone comes from this call alone, since the shakes before it left the total at zero.
        rock.CollectSuccess();
        Assert.Equal(blocks, Dropped(4));
        Assert.Equal(blocks, DroppedTotal);
    }

    [Theory]
    [InlineData("NatureObject/Weed0", 5)]
    [InlineData("NatureObject/Leaves", 5)]
    public void WeedsAndLeafPilesDropFibreWhileTheyAreWorked(string path, int id)
    {
        var o = PlaceAsset<NatureObject>(path, 10, 10);
        o.AllocateWorker(NewWorker());
        o.CollectStart();
        // This is just past the third shake at 2.4 s and still inside the weed's work time of 3 s,
        // so three drops are due before any end yield.
        StepSeconds(2.45f);
        Assert.Equal(3, Dropped(id));
    }

    [Fact]
    public void WorkThatNobodyEndsStopsDroppingSoonAfterTheWorkTime()
    {
        // a worker whose action was stopped from elsewhere never calls success or cancel
        var tree = PlaceAsset<N_Tree>("NatureObject/Tree", 10, 10);
        tree.AllocateWorker(NewWorker());
        tree.CollectStart();
        StepSeconds(20f);
        int fallen = Dropped(0);
        // A tree's work time is 10 s, and one log a second from 0.4 s to 9.4 s makes ten. The
        // upper bound leaves room for the few shakes before the work is cut off.
        Assert.InRange(fallen, 10, 13);
        StepSeconds(20f);
        Assert.Equal(fallen, Dropped(0));
        Assert.True(Pinewhisker.Engine.Log.Contains("outlived its worker"));
    }

    [Fact]
    public void SuccessEndsTheWorkTellsTheQuestsAndTheQueueAndTheTreeLeavesTheMapAndTheStore()
    {
        var quests = GameHarness.Add<QuestManager>();
        var reported = new List<NatureObjectType>();
        quests.onCollectNature += reported.Add;
        var tree = PlaceAsset<N_Tree>("NatureObject/Tree", 12, 40);
        // The id must be set before OnRegenNature, because that call writes it to the store under
        // the key made from x and y.
        tree.parseID = 8;
        world.OnRegenNature(tree);
        Assert.Equal(8, Prefs.GetInt("wo12,40"));
        Collectable? ended = null;
        tree.SetReservation(c => ended = c);
        tree.AllocateWorker(NewWorker());
        tree.CollectStart();
        StepSeconds(1.5f);

        tree.CollectSuccess();
        int fallen = DroppedTotal;
        // Two logs fell at 0.4 s and 1.4 s and ten yields come at the end, which makes 12; the
        // lucky syrup can add a thirteenth.
        Assert.InRange(fallen, 12, 13);
        Assert.Same(tree, ended);
        Assert.Equal([NatureObjectType.Tree], reported);
        // Both the root cell and the crown's cell above it are released at once, while the game
        // object itself lives on for its closing animation.
        Assert.Null(world.nodeMap[40, 12].refObject);
        Assert.Null(world.nodeMap[41, 12].overlayObject);
        // The default of -1 tells a stored 0 from a missing key: a gathered object leaves a 0
        // behind, and its entry is not deleted.
        Assert.Equal(0, Prefs.GetInt("wo12,40", -1));
        Assert.Equal("Destroy", tree.animator!.CurrentState());

        // The two steps bracket the removal between 0.9 s and 1.1 s after success.
        StepSeconds(0.9f);
        Assert.False(tree.IsDestroyed);
        StepSeconds(0.2f);
        Assert.True(tree.IsDestroyed);
        Assert.Equal(fallen, DroppedTotal);
    }

    // where the worker stands, which way the tree tips (rotation in degrees, positive to the left)
    [Theory]
    [InlineData(8.5f, -90f)]
    [InlineData(12.5f, 90f)]
    public void AFelledTreeFallsAwayFromItsWorkerAndLeavesItsStump(float workerX, float rotation)
    {
        var tree = PlaceAsset<N_Tree>("NatureObject/Tree", 10, 10);
        var worker = NewWorker();
        // The centre of the tree is at X 10.5, so a worker at 8.5 stands to its left and the tree
        // tips right, and one at 12.5 makes it tip left.
        worker.Transform.Position = new Vector3(workerX, 10.5f, 10.5f);
        tree.AllocateWorker(worker);
        var stump = tree.Transform.Find(N_Tree.stumpName)!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.False(stump.Visible);
        tree.CollectSuccess();
        Assert.True(stump.Visible);
        // The fall has to be read before the tree is destroyed about one second after success.
        StepSeconds(0.65f);
        // the crown's breeze sway rides on top of the fall, a few degrees either way
        Assert.InRange(tree.Transform.Find(NatureClips.art)!.LocalRotation, rotation - 6f, rotation + 6f);
    }

    /// <summary>
    /// Success pays out once. A repeated call must neither drop anything nor invoke the reservation
    /// callback again; it leaves a log line instead.
    /// </summary>
    [Fact]
    public void ASecondSuccessGivesNothing()
    {
        var weed = PlaceAsset<N_Weed>("NatureObject/Weed1", 10, 10);
        int calls = 0;
        weed.SetReservation(_ => calls++);
        weed.CollectSuccess();
        int fallen = DroppedTotal;
        weed.CollectSuccess();
        Assert.Equal(fallen, DroppedTotal);
        Assert.Equal(1, calls);
        Assert.True(Pinewhisker.Engine.Log.Contains("collected twice"));
    }

    [Fact]
    public void AWeedPartsWhenSomeoneWalksThroughIt()
    {
        var weed = PlaceAsset<N_Weed>("NatureObject/Weed2", 10, 10);
        Assert.NotEmpty(weed.animators);
        // Cell (11, 11) is the far corner of the 2 by 2 weed, so the reaction has to reach the
        // object from a cell other than its zero cell.
        world.nodeMap[11, 11].refObject!.PassingReaction();
        Assert.All(weed.animators, a => Assert.Equal("Pass", a.CurrentState()));
        // the idle sway goes on beside it
        Assert.All(weed.animators, a => Assert.Equal("Idle", a.CurrentState(1)));
    }

    [Fact]
    public void TheWildFlowerIsAWalkableCollectableThatGivesItsOwnFlower()
    {
        var flower = PlaceAsset<C_Flower>("Building/FlowerB", 10, 10);
        Assert.Equal(FlowerType.Blue, flower.flowerType);
        Assert.True(world.nodeMap[10, 10].Passable);
        Assert.Same(flower, world.nodeMap[10, 10].GetCollectable());
        Assert.Equal(13, flower.collectRecipe.requireTool!.ID);
        flower.parseID = 13;
        world.OnRegenNature(flower);
        // A luck of 0 rules out a lucky extra, so the total of one below is exact.
        flower.AllocateWorker(NewWorker(luck: 0));
        flower.CollectStart();
        StepSeconds(1f);
        flower.CollectSuccess();
        Assert.Equal(1, Dropped(35));
        Assert.Equal(1, DroppedTotal);
        Assert.Equal(0, Prefs.GetInt("wo10,10", -1));
        StepSeconds(1.1f);
        Assert.True(flower.IsDestroyed);
    }
}
