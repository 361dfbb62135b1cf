/*
 * Checks the orders a worker can receive (collect, fish, fetch water, eat, move) and what they do
 * to energy, tools, notices and the save. Most tests call the Try methods of WorkerManager
 * directly, where false means refused; the timed collect jobs go through a tap and the queue
 * instead. An accepted job borrows its tool from the inventory and gives it back when it ends or
 * is cancelled, so many tests follow the count in hand and the borrow list. The camp is rebuilt
 * per test and time moves only when a test steps it.
 */
using System.Numerics;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class WorkerOrderTests
{
    readonly WorkerCamp camp = new WorkerCamp().Load();

    /// <summary>
    /// A bare target position handed to the fishing and water orders; the camp's grid stays open
    /// ground, and nothing marks water there.
    /// </summary>
    static readonly Vector3 river = new(20.5f, 30.5f, 0f);

    /// <summary>
    /// "id:count" in list order, so a comparison notices a changed amount, a missing item and a
    /// changed order.
    /// </summary>
    static string[] Inventory() => PlayerData.itemList.containItems.Select(i => i.ID + ":" + i.Count).ToArray();

    Dictionary<string, string> Saved() => camp.Snapshot();

    /// <summary>
    /// Public because it is a parameter type of a public test method; C# rejects a less accessible
    /// type there.
    /// </summary>
    public enum Order { Collect, Fish, Water }

    /// <summary>
    /// TryGetWater takes no worker and acts for the selected one, which is the boss here, so the
    /// three orders concern the same worker.
    /// </summary>
    bool Give(Order order) => order switch
    {
        Order.Collect => camp.workers.TryCollectAction(camp.Collectable(40, 30, toolId: 11, energy: 5).recipe, camp.Boss),
        Order.Fish => camp.workers.TryFishing(river, camp.Boss),
        _ => camp.workers.TryGetWater(river),
    };

    /// <summary>
    /// A row lets just one condition fail. With notice 1 the tool is there but energy is one short
    /// of the cost (4 of 5, or 0 of 1); with notice 8 energy is at 20 but the tool is missing.
    /// </summary>
    [Theory]
    [InlineData(Order.Collect, 4, 1, "선택된 근로자는 에너지가 부족하다냥.(5 필요)")]
    [InlineData(Order.Fish, 0, 1, "선택된 근로자는 에너지가 부족하다냥.(1 필요)")]
    [InlineData(Order.Water, 0, 1, "선택된 근로자는 에너지가 부족하다냥.(1 필요)")]
    [InlineData(Order.Collect, 20, 8, "액션에 필요한 도구가 부족하다냥. (도끼1개)")]
    [InlineData(Order.Fish, 20, 8, "액션에 필요한 도구가 부족하다냥. (낚싯대1개)")]
    [InlineData(Order.Water, 20, 8, "액션에 필요한 도구가 부족하다냥. (양동이1개)")]
    public void ARefusedOrderShowsItsNoticeAndChangesNothing(Order order, int energy, int notice, string text)
    {
        // Only the axe has to be taken away, since rod and bucket are not among the starting
        // items. For the energy rows those two are added, or the missing tool could be what
        // refuses the order.
        if (notice == 8) PlayerData.ConsumeItem(new Item(11, 1));
        else
        {
            PlayerData.AddItem(new Item(14, 1));
            PlayerData.AddItem(new Item(16, 1));
        }
        WorkerCamp.SetEnergy(camp.Boss, energy);
        // Both snapshots are taken after the setup, so a difference later can come only from the
        // refused order.
        var inventory = Inventory();
        var saved = Saved();

        Assert.False(Give(order));

        Assert.Equal(notice, camp.NoticeNumber);
        Assert.Equal(text, camp.NoticeText);
        Assert.Equal(WorkerState.Idle, camp.Boss.CurrentState);
        Assert.Equal(energy, camp.Boss.CurrentEnergy);
        Assert.Null(camp.Boss.HoldingTool);
        Assert.Empty(PlayerData.itemList.borrowList);
        Assert.Equal(inventory, Inventory());
        Assert.Equal(saved, Saved());
    }

    [Fact]
    public void TheOnlyRodLentToAnotherWorkerDoesNotCount()
    {
        PlayerData.AddItem(new Item(14, 1));
        var other = camp.Hire("나비,1,0,10,10,10,10,10,20");
        Assert.True(camp.workers.TryFishing(river, other));

        // The second spot lies 3 units away from the first, so what the two orders have in common
        // is the rod and not the place.
        Assert.False(camp.workers.TryFishing(river + new Vector3(0f, 3f, 0f), camp.Boss));

        Assert.Equal("액션에 필요한 도구가 부족하다냥. (낚싯대1개)", camp.NoticeText);
        // The lent rod still counts for quests although it cannot be borrowed a second time.
        Assert.Equal(1, PlayerData.itemList.GetItemCountForQuest(14));
    }

    [Fact]
    public void ABusyWorkerRefusesWorkWithNotice0AndMovesWithoutAWord()
    {
        // With a rod in the inventory, being busy is the one reason left to refuse the fishing.
        PlayerData.AddItem(new Item(14, 1));
        Assert.True(camp.workers.TryCollectAction(camp.Collectable(40, 30).recipe, camp.Boss));

        Assert.False(camp.workers.TryFishing(river, camp.Boss));
        Assert.Equal("선택된 근로자는 지금 바쁘다냥.", camp.NoticeText);

        // The notice of the refused fishing would otherwise stay on display and hide whether the
        // refused move shows one of its own.
        camp.ClearNotice();
        Assert.False(camp.workers.TryMove(new Vector2(10.5f, 10.5f)));
        Assert.Equal(-1, camp.NoticeNumber);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHiddenWorkerOrOneBeingSentHomeIsBusy(bool hidden)
    {
        var other = camp.Hire("나비,1,0,10,10,10,10,10,20");
        // Eating and moving take no worker argument and go to the selected one, so the cat must be
        // selected for those checks to concern it.
        camp.workers.SelectWorker(other.Index);
        if (hidden) other.HideAnimation();
        else WorkerManager.fireReservation = other;

        Assert.False(camp.workers.TryCollectAction(camp.Collectable(40, 30).recipe, other));
        Assert.Equal(0, camp.NoticeNumber);
        Assert.False(camp.workers.TryEatAction(new Item(21, 1)));
        Assert.False(camp.workers.TryMove(new Vector2(10.5f, 10.5f)));
        // The state stays Idle throughout: being hidden or about to leave blocks orders
        // independently of CurrentState.
        Assert.Equal(WorkerState.Idle, other.CurrentState);
    }

    [Fact]
    public void CancellingInTheMiddleOfTheWorkReturnsTheTool()
    {
        var tree = camp.Collectable(34, 41, toolId: 11, time: 10f, energy: 5);
        camp.Tap(tree);
        Assert.True(camp.StepUntil(() => tree.starts == 1, 10f));
        camp.StepSeconds(3f);
        Assert.Equal(0, camp.InHand(11));
        Assert.Equal(11, camp.Boss.HoldingTool!.ID);

        camp.workers.CancelAction(camp.Boss);

        Assert.Equal(1, camp.InHand(11));
        Assert.Empty(PlayerData.itemList.borrowList);
        Assert.Null(camp.Boss.HoldingTool);
        // The store keeps the count of item 11 under this key, so the returned axe must be saved
        // as well as back in the list.
        Assert.Equal(1, camp.store.GetInt("iv11"));
        Assert.Equal(WorkerState.Idle, camp.Boss.CurrentState);
        int energy = camp.Boss.CurrentEnergy;
        // Waits longer than the rest of the 10 s job, so work that was still running would finish
        // and be noticed.
        camp.StepSeconds(10f);
        Assert.Equal(0, tree.successes); // the work stopped where it was
        Assert.Equal(energy, camp.Boss.CurrentEnergy);
    }

    [Fact]
    public void TheWorkerStandsOnTheSideFacingTheTargetAndSwingsTowardIt()
    {
        var right = camp.Collectable(36, 41, time: 1f, energy: 1);
        camp.Tap(right);
        Assert.True(camp.StepUntil(() => right.starts == 1, 10f));
        // The target's centre is x 36.5 and the boss comes from the left, so it stops one cell
        // short at 35.5 and faces right. For the target at 30.5 it comes from the right, stops at
        // 31.5 and faces left.
        Assert.Equal(new Vector2(35.5f, 41.5f), camp.Boss.Position2D);
        Assert.Equal(AnimationDirection.Right, camp.Boss.charRenderer!.currentDirection);
        Assert.Equal(AnimationStateType.Swing, camp.Boss.charRenderer.currentState);
        Assert.True(camp.StepUntil(() => right.successes == 1, 5f));
        camp.Step();

        var left = camp.Collectable(30, 41, time: 1f, energy: 1);
        camp.Tap(left);
        Assert.True(camp.StepUntil(() => left.starts == 1, 10f));
        Assert.Equal(new Vector2(31.5f, 41.5f), camp.Boss.Position2D);
        Assert.Equal(AnimationDirection.Left, camp.Boss.charRenderer.currentDirection);
    }

    [Fact]
    public void TimedWorkDrainsEnergyEvenlyAndTurnsItIntoExperience()
    {
        camp.Boss.dex = 20; // work speed 2
        // Writing dex alone does not change the work speed, which is derived from the abilities;
        // it has to be worked out again before the job starts.
        camp.Boss.DerivateFromStat();
        var tree = camp.Collectable(31, 41, time: 10f, energy: 5);
        camp.Tap(tree);
        Assert.True(camp.StepUntil(() => tree.starts == 1, 5f));
        float start = Pinewhisker.Engine.Time.GameTime;

        camp.StepSeconds(2.5f);
        // At speed 2 the 10 s job takes 5 s, so its 5 energy drain at one point a second. After
        // 2.5 s two whole points are gone: 20 − 2 = 18.
        Assert.Equal(18, camp.Boss.CurrentEnergy); // one point a second
        Assert.True(camp.StepUntil(() => tree.successes == 1, 5f));
        Assert.InRange(tree.successTime - start, 5f - 0.05f, 5f + 0.05f);
        Assert.Equal(15, camp.Boss.CurrentEnergy);
        // The 5 energy spent on the job turn up one for one as experience, for the boss and for
        // the camp.
        Assert.Equal(5, camp.Boss.Exp);
        Assert.Equal(5, PlayerData.CampExp);
        Assert.Equal(1, camp.InHand(11));
    }

    [Fact]
    public void AFisherWithOneEnergyCatchesOneFishThenStopsAndTheRodComesBack()
    {
        PlayerData.AddItem(new Item(14, 1));
        WorkerCamp.SetEnergy(camp.Boss, 1);
        camp.workers.regenRoutine[0]!.Stop(); // a bite can take longer than a point of energy takes to come back
        Assert.True(camp.workers.TryFishing(river, camp.Boss));
        Assert.True(camp.StepUntil(() => camp.Boss.charRenderer!.currentState == AnimationStateType.Fishing, 10f));
        var queue = camp.workers.reservations[0];
        Assert.True(queue.isCancelActive);
        Assert.True(camp.StepUntil(() => camp.drops.Count > 0, 180f));
        camp.StepSeconds(0.2f);

        Assert.Equal(32, camp.drops[0].item.ID);
        // The fish appears at x 22.5, two units to the right of the river point, and is thrown to
        // the left.
        Assert.Equal(river + new Vector3(2f, 0f, 0f), camp.drops[0].from);
        Assert.Equal(new Vector3(-2f, 0f, 0f), camp.drops[0].direction);
        // The single point pays for the first fish; the next cast is then refused for lack of
        // energy, which ends the job, returns the rod and turns the cancel button off.
        Assert.Equal(1, camp.NoticeNumber);
        Assert.Equal("선택된 근로자는 에너지가 부족하다냥.(1 필요)", camp.NoticeText);
        Assert.Equal(WorkerState.Idle, camp.Boss.CurrentState);
        Assert.Equal(1, camp.InHand(14));
        Assert.False(queue.isCancelActive);
        Assert.Null(camp.Boss.charRenderer!.fishingEffect);
    }

    [Fact]
    public void AFisherWithEnergyCastsAgainUntilCancelled()
    {
        PlayerData.AddItem(new Item(14, 1));
        Assert.True(camp.workers.TryFishing(river, camp.Boss));
        // Only item IDs from 30 up are counted, so other drops do not pass for a catch. Two of
        // them prove that the worker cast again without a new order.
        Assert.True(camp.StepUntil(() => camp.drops.Count(d => d.item.ID >= 30) >= 2, 400f));
        camp.StepSeconds(0.2f);
        Assert.Equal(WorkerState.Work, camp.Boss.CurrentState);
        Assert.Equal(0, camp.InHand(14));

        camp.workers.reservations[0].OnClickCancel();

        // Nothing is stepped after the click, so stopping, returning the rod and resetting the
        // animation must happen within the call.
        Assert.Equal(WorkerState.Idle, camp.Boss.CurrentState);
        Assert.Equal(1, camp.InHand(14));
        Assert.False(camp.workers.reservations[0].isCancelActive);
        Assert.Equal(AnimationStateType.Idle, camp.Boss.charRenderer!.currentState);
    }

    [Fact]
    public void FetchingWaterPaysOnArrivalAndDropsTwoWaterTowardTheBank()
    {
        PlayerData.AddItem(new Item(16, 1));
        Assert.True(camp.workers.TryGetWater(river));
        // The bucket leaves the inventory when the order is accepted, before the walk to the
        // river.
        Assert.Equal(0, camp.InHand(16));
        Assert.True(camp.StepUntil(() => camp.Boss.CurrentState == WorkerState.Idle, 20f));

        Assert.Equal(19, camp.Boss.CurrentEnergy);
        var water = camp.drops.Where(d => d.item.ID == 9).ToArray();
        Assert.Equal(2, water.Length);
        Assert.All(water, d => Assert.Equal((river, new Vector3(-2f, 0f, 0f)), (d.from, d.direction)));
        Assert.Equal(1, camp.InHand(16));
    }

    /// <summary>
    /// The boss starts with 10 dexterity. The sums are 17 + 3 = 20, then 15 + 6 = 21 cut to 20, and
    /// last 17 unchanged with dexterity 10 + 1 = 11.
    /// </summary>
    [Theory]
    [InlineData(32, 17, 20, 10)]   // freshwater fish: power type 0, 3 energy
    [InlineData(27, 15, 20, 10)]   // blueberry jam: 30 % of 20 is 6, capped at the maximum
    [InlineData(79, 17, 17, 11)]   // strawberry toast: no energy, dexterity + 1
    public void EatingRestoresEnergyThenRaisesTheAbility(int food, int energy, int after, int dex)
    {
        // Two are added and one is eaten, so the one left over shows that a single portion was
        // used up.
        PlayerData.AddItem(new Item(food, 2));
        WorkerCamp.SetEnergy(camp.Boss, energy);

        Assert.True(camp.workers.TryEatAction(new Item(food, 1)));

        Assert.Equal(after, camp.Boss.CurrentEnergy);
        Assert.Equal(dex, camp.Boss.Dex);
        Assert.Equal(1, camp.InHand(food));
        Assert.Equal(WorkerState.Idle, camp.Boss.CurrentState);
        Assert.Equal(AnimationDirection.Front, camp.Boss.charRenderer!.currentDirection);
    }

    [Fact]
    public void AFoodNotInTheInventoryIsNotEaten()
    {
        WorkerCamp.SetEnergy(camp.Boss, 5);
        Assert.False(camp.workers.TryEatAction(new Item(30, 1)));
        Assert.Equal(5, camp.Boss.CurrentEnergy);
        Assert.Equal(2, camp.NoticeNumber);
    }

    [Fact]
    public void ASecondMoveOrderReplacesTheFirstWalk()
    {
        Assert.True(camp.workers.TryMove(new Vector2(50.5f, 41.5f)));
        camp.StepSeconds(0.5f);
        // A walking worker accepts a new move, whereas one at work refuses it.
        Assert.True(camp.workers.TryMove(new Vector2(10.5f, 41.5f)));
        // Taken after the second order but before a step, so a smaller x later means the walk has
        // turned round toward 10.5.
        float x = camp.Boss.Position2D.X;
        camp.StepSeconds(0.5f);
        Assert.True(camp.Boss.Position2D.X < x);
        Assert.True(camp.StepUntil(() => camp.Boss.Position2D == new Vector2(10.5f, 41.5f), 20f));
        // Allows two frames after arrival for the walk to end and the idle pose facing front to be
        // set.
        camp.Step(2);
        Assert.Equal(AnimationStateType.Idle, camp.Boss.charRenderer!.currentState);
        Assert.Equal(AnimationDirection.Front, camp.Boss.charRenderer.currentDirection);
    }
}
