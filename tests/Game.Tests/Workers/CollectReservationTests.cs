/*
 * Checks the queue of collect targets that a worker builds up from taps: numbering, the limit of
 * five, refusals, removal and the pause between jobs. A test creates targets with
 * camp.Collectable, taps them through the WorkerManager, steps the fixed clock where time matters,
 * then reads the queue, the worker and the counters kept by TestCollectable. A tap acts for the
 * selected worker, and a second tap on a queued target takes it out unless it is already being
 * worked on. The camp resets static state such as PlayerData, Time and Scene, so the class belongs
 * to the "Game" collection, whose tests do not run in parallel with one another.
 */
namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class CollectReservationTests
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so inventory, roster and clock start
    /// afresh. Load has to follow the constructor, since it gives the path finder the grid that
    /// walking relies on.
    /// </summary>
    readonly WorkerCamp camp = new WorkerCamp().Load();

    CollectReservation Queue(int worker = 0) => camp.workers.reservations[worker];

    void CollectMode()
    {
        camp.ui.SetCollectMode();
    }

    string[] Labels(int worker = 0) =>
        Queue(worker).orderTextList.Select(l => l!.IsShown ? l.text + "@" + l.Transform.Position.X : "-").ToArray();

    [Fact]
    public void TargetsAreNumberedInTheOrderTappedAndRenumberedWhenOneLeaves()
    {
        CollectMode();
        var a = camp.Collectable(40, 30);
        var b = camp.Collectable(44, 30);
        var c = camp.Collectable(48, 30);
        camp.Tap(a);
        camp.Tap(b);
        camp.Tap(c);

        Assert.Equal(["1@40.5", "2@44.5", "3@48.5", "-", "-"], Labels());
        // The line has one point per queued target, so it must shrink from 3 to 2 together with
        // the labels.
        Assert.Equal(3, Queue().lineRenderer!.PositionCount);
        // the boss sets off for A at once
        Assert.Equal(1, a.tries);
        Assert.Equal(WorkerState.Work, camp.Boss.CurrentState);
        Assert.All([a, b, c], t => Assert.Same(camp.Boss, t.allocatedWorker));

        // Taking out the middle target tests both sides of it: A keeps number 1 and its walk,
        // while C moves from slot 3 to slot 2.
        camp.Tap(b);

        Assert.Equal(["1@40.5", "2@48.5", "-", "-", "-"], Labels());
        Assert.Equal(2, Queue().lineRenderer!.PositionCount);
        Assert.Null(b.allocatedWorker);
        Assert.Equal(1, a.tries); // the head did not change, the walk goes on
        Assert.Equal(WorkerState.Work, camp.Boss.CurrentState);
    }

    [Fact]
    public void ASixthTargetIsNotTaken()
    {
        // Cells 40, 43, 46, 49 and 52 on one row fill the five places of the queue.
        var five = Enumerable.Range(0, 5).Select(i => camp.Collectable(40 + 3 * i, 20)).ToArray();
        foreach (var t in five) camp.Tap(t);
        var sixth = camp.Collectable(40, 25);

        camp.Tap(sixth);

        Assert.Equal(5, Queue().Count);
        Assert.False(Queue().Contains(sixth));
        Assert.False(sixth.IsAllocated());
        // −1 means that no notice text was shown: this refusal is silent, unlike that of a target
        // held by another worker.
        Assert.Equal(-1, camp.NoticeNumber);
    }

    [Fact]
    public void ASixthTargetShakesTheFiveNumbersSoTheRefusalIsSeen()
    {
        CollectMode();
        var five = Enumerable.Range(0, 5).Select(i => camp.Collectable(40 + 3 * i, 20)).ToArray();
        foreach (var t in five) camp.Tap(t);
        var badges = Queue().orderTextList.Select(l => l!.badge!).ToArray();
        Assert.All(badges, b => Assert.Equal(0f, b.LocalPosition.X));

        camp.Tap(camp.Collectable(40, 25));
        // Samples the shake in mid-swing, about three frames in. By 0.45 s the badges must be back
        // at exactly x 0 and the default height, because the comparison has no tolerance and a
        // leftover offset would fail it.
        camp.StepSeconds(0.05f);
        Assert.All(badges, b => Assert.True(MathF.Abs(b.LocalPosition.X) > 0.05f, "badge at " + b.LocalPosition));

        camp.StepSeconds(0.4f);
        Assert.All(badges, b => Assert.Equal(new System.Numerics.Vector3(0f, ReservationLabel.defaultHeight, 0f), b.LocalPosition));
    }

    [Fact]
    public void ATargetReservedByAnotherWorkerIsRefusedWithNotice4()
    {
        var other = camp.Hire("나비,1,0,10,10,10,10,10,20");
        var tree = camp.Collectable(40, 30);
        // The selection decides whose queue a tap goes to, so the tree is first reserved for the
        // hired cat and then tapped again on behalf of worker 0.
        camp.workers.SelectWorker(other.Index);
        camp.Tap(tree);
        camp.workers.SelectWorker(0);

        camp.Tap(tree);

        Assert.Equal(4, camp.NoticeNumber);
        Assert.Equal("이미 다른 근로자에 예약되어 있다냥.", camp.NoticeText);
        Assert.Equal(0, Queue(0).Count);
        Assert.Same(other, tree.allocatedWorker);
        Assert.True(Queue(other.Index).Contains(tree));
    }

    [Fact]
    public void ATargetBeingWorkedOnStaysWhenTappedAgain()
    {
        // Ten seconds of work keep the job running when the second tap comes; the wait for starts
        // == 1 makes sure the worker has arrived and begun, as a target still being walked to
        // would be taken out.
        var tree = camp.Collectable(34, 41, time: 10f);
        camp.Tap(tree);
        Assert.True(camp.StepUntil(() => tree.starts == 1, 10f));

        camp.Tap(tree);

        Assert.True(Queue().Contains(tree));
        Assert.Same(camp.Boss, tree.allocatedWorker);
    }

    [Fact]
    public void TheNextTargetStartsHalfASecondAfterASuccess()
    {
        var a = camp.Collectable(34, 41, time: 2f, energy: 1);
        var b = camp.Collectable(36, 44, time: 2f, energy: 1);
        camp.Tap(a);
        camp.Tap(b);

        Assert.True(camp.StepUntil(() => a.successes == 1, 20f));
        // StepUntil stops at the first check after the success, inside the pause: A has left the
        // queue, B is already its head, yet B has not been tried.
        Assert.Equal(0, b.tries);
        Assert.Equal(WorkerState.Idle, camp.Boss.CurrentState);
        Assert.Equal(b, Queue().First);

        Assert.True(camp.StepUntil(() => b.tries == 1, 2f));
        // The clock moves in frames of 1/60 s, so the pause may overshoot by up to one frame: the
        // accepted range is about 0.499 to 0.518 s.
        Assert.InRange(b.lastTryTime - a.successTime, 0.5f - 1e-3f, 0.5f + WorkerCamp.Frame + 1e-3f);
        Assert.Equal(WorkerState.Work, camp.Boss.CurrentState);
    }

    [Fact]
    public void ATargetThatCannotStartLeavesTheQueueAndTheNextIsTriedAfterThePause()
    {
        // A has to succeed first so that B comes up from within the queue. B then fails for lack
        // of tool 14, and C, which needs the same tool as A, shows that the queue carries on.
        var a = camp.Collectable(34, 41, toolId: 13, time: 1f, energy: 1);
        var b = camp.Collectable(40, 30, toolId: 14); // nobody has a fishing rod
        var c = camp.Collectable(44, 30, toolId: 13);
        camp.Tap(a);
        camp.Tap(b);
        camp.Tap(c);
        Assert.True(camp.StepUntil(() => a.successes == 1, 20f));

        Assert.True(camp.StepUntil(() => b.tries == 1, 1f));
        Assert.Equal(8, camp.NoticeNumber);
        Assert.Equal("액션에 필요한 도구가 부족하다냥. (낚싯대1개)", camp.NoticeText);
        Assert.False(Queue().Contains(b));
        Assert.False(b.IsAllocated());
        Assert.Equal(0, c.tries);

        Assert.True(camp.StepUntil(() => c.tries == 1, 1f));
        Assert.InRange(c.lastTryTime - b.lastTryTime, 0.5f - 1e-3f, 0.5f + WorkerCamp.Frame + 1e-3f);
        Assert.Equal(WorkerState.Work, camp.Boss.CurrentState);
    }

    [Fact]
    public void AFirstTargetThatCannotStartIsDroppedAtOnce()
    {
        PlayerData.ConsumeItem(new Item(11, 1)); // no axe
        var a = camp.Collectable(40, 30, toolId: 11);

        // No step follows the tap, so the try, the notice and the removal must all happen inside
        // the call.
        camp.Tap(a);

        Assert.Equal(8, camp.NoticeNumber);
        Assert.Equal(0, Queue().Count);
        Assert.False(a.IsAllocated());
        Assert.Equal(WorkerState.Idle, camp.Boss.CurrentState);
    }

    [Fact]
    public void TakingOutTheTargetTheWorkerRunsToSendsItToTheNextAtOnce()
    {
        var a = camp.Collectable(50, 30);
        var b = camp.Collectable(20, 30);
        camp.Tap(a);
        camp.Tap(b);
        // Half a second is too short to reach cell 50, so A is taken out during the walk, before
        // its work starts.
        camp.StepSeconds(0.5f);
        Assert.Equal(0, a.starts);

        camp.Tap(a);

        Assert.Equal(b, Queue().First);
        Assert.Equal(1, b.tries);
        Assert.Equal(WorkerState.Work, camp.Boss.CurrentState);
        Assert.Equal(1, PlayerData.itemList.GetBorrowCount(11)); // the axe changed hands once, not twice
    }

    [Fact]
    public void TakingOutTheOnlyTargetLeavesTheWorkerIdleFacingFront()
    {
        var a = camp.Collectable(50, 30);
        camp.Tap(a);
        camp.StepSeconds(0.5f);

        camp.Tap(a);

        Assert.Equal(0, Queue().Count);
        Assert.Equal(WorkerState.Idle, camp.Boss.CurrentState);
        Assert.Equal(AnimationDirection.Front, camp.Boss.charRenderer!.currentDirection);
        Assert.Equal(AnimationStateType.Idle, camp.Boss.charRenderer.currentState);
        Assert.Equal(1, camp.InHand(11));
        // The state alone could read Idle while the walk still ran on; an unchanged position half
        // a second later shows that the movement ended too.
        var stoppedAt = camp.Boss.Position2D;
        camp.StepSeconds(0.5f);
        Assert.Equal(stoppedAt, camp.Boss.Position2D);
    }

    [Fact]
    public void OnlyTheSelectedWorkersQueueIsShownInCollectMode()
    {
        var other = camp.Hire("나비,1,0,10,10,10,10,10,20");
        camp.Tap(camp.Collectable(40, 30));
        CollectMode();
        Assert.True(Queue(0).isShowing);

        camp.workers.SelectWorker(other.Index);

        Assert.False(Queue(0).isShowing);
        Assert.All(Queue(0).orderTextList, l => Assert.False(l!.IsShown));
        Assert.True(Queue(other.Index).isShowing);
    }

    [Fact]
    public void ATargetThatLeftTheMapWhileQueuedIsDropped()
    {
        CollectMode();
        var a = camp.Collectable(50, 30);
        var b = camp.Collectable(44, 20);
        var c = camp.Collectable(40, 20);
        camp.Tap(a);
        camp.Tap(b);
        // Destroys B without a tap, so nothing tells the queue directly. After C is tapped, B must
        // be gone and C must carry number 2, not 3.
        Pinewhisker.Engine.GameObject.DestroyImmediate(b.GameObject);

        camp.Tap(c);

        Assert.Equal(2, Queue().Count);
        Assert.Equal(["1@50.5", "2@40.5", "-", "-", "-"], Labels());
    }
}
