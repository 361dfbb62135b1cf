/*
 * Drives the row of worker slots through hiring, selecting, collapsing and sending home, and
 * compares the slots with the layout formula in ExpectedAt. The constructor boots a camp where the
 * boss already holds slot 0, so Hire fills slots from 1 on. Collapsing and expanding run over
 * frames, so the resting places are checked only after the game has been stepped.
 * UIManager.instance and WorkerManager.instance belong to the booted game and are read after Boot.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because the managers used
/// here are static.
/// </summary>
[Collection("Game")]
public class WorkerRowTests
{
    readonly GameHarness game = new();

    public WorkerRowTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;

    static Vector2 At(int slot) => UI.workerSlot[slot].GetComponent<UIRect>()!.AnchoredPosition;

    /// <summary>
    /// Slot 0 stands at the first place and slot 2 two intervals further along.
    /// </summary>
    static Vector2 ExpectedAt(int slot) => UI.workerUiFirstPos + slot * UI.workerUiInterval;

    static bool Shown(int slot) => UI.workerSlot[slot].GameObject.ActiveSelf;

    /// <summary>
    /// Recruit registers the worker and ActiveNewWorkerUI gives it a slot; both are needed for a
    /// hired cat to show in the row.
    /// </summary>
    static void Hire(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var worker = ResourceLoader.instance!.LoadWorkerObject();
            // Looks count from 1 in each call, so after Hire(2) in a new camp slot 2 has look 2,
            // which gives the name Portrait/2.
            worker.SetLookID(i + 1);
            WorkerManager.instance!.Recruit(worker, false);
            UI.ActiveNewWorkerUI(worker);
        }
    }

    [Fact]
    public void TheRowShowsOneSlotPerHiredWorker()
    {
        Hire(2);

        // Two hired cats and the boss fill slots 0 to 2, so slot 3 is the first that must stay
        // hidden.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Shown(i));
            Assert.Equal(ExpectedAt(i), At(i));
        }
        Assert.False(Shown(3));
        Assert.Equal(ExpectedAt(2) + UI.worekrExpandButtonOffset, UI.workerExpandButton!.AnchoredPosition);
        Assert.Equal("20/20", UI.workerSlot[0].txt_Energy!.Text);
        Assert.Equal(1f, UI.workerSlot[0].img_EnergyGauge!.FillAmount);
        Assert.Equal("Portrait/2", UI.workerSlot[2].img_Portrait!.Sprite!.Name);
    }

    [Fact]
    public void CollapsedOnlyTheSelectedWorkerShowsAtTheFirstPlace()
    {
        Hire(2);
        UI.OnClickWorker(1);
        Assert.Equal(1, UI.selectedWorkerIndex);

        UI.OnClickWorkerExpandButton();
        // A full collapse takes about 0.25 s, so 0.3 s is past its end.
        game.StepSeconds(0.3f);

        Assert.False(UI.isExpanded);
        Assert.Equal(new[] { false, true, false }, new[] { Shown(0), Shown(1), Shown(2) });
        Assert.Equal(UI.workerUiFirstPos, At(1));
        Assert.Equal(UI.workerUiFirstPos + UI.worekrExpandButtonOffset, UI.workerExpandButton!.AnchoredPosition);
        Assert.Equal(-1f, UI.workerExpandButton.Transform.LocalScale.X);
        Assert.Equal(At(1), UI.workerSelectEffect!.GetComponent<UIRect>()!.AnchoredPosition);

        UI.OnClickWorkerExpandButton();
        game.StepSeconds(0.3f);
        Assert.True(Shown(0) && Shown(1) && Shown(2));
        Assert.Equal(ExpectedAt(2), At(2));
        Assert.Equal(1f, UI.workerExpandButton.Transform.LocalScale.X);
    }

    [Fact]
    public void ASecondTapMidWayReversesFromWhereTheRowStands()
    {
        Hire(2);
        UI.OnClickWorkerExpandButton();
        game.StepSeconds(0.1f); // about 0.4 of the way to collapsed
        var midway = At(2).X;
        Assert.InRange(midway, ExpectedAt(0).X + 1f, ExpectedAt(2).X - 1f);

        UI.OnClickWorkerExpandButton();
        // The value is 1 when expanded and 0 when collapsed. After 0.4 of the way it stands near
        // 0.6, and the second click must keep it there, not set it to either end.
        Assert.InRange(UI.workerExpandInterpolateValue, 0.5f, 0.7f);
        game.Step();
        Assert.InRange(At(2).X, midway, midway + 35f); // goes back out from there (two frames of moving), without a jump

        // From about 0.6 back to 1 needs roughly 0.1 s, so 0.2 s is enough.
        game.StepSeconds(0.2f);
        Assert.Equal(ExpectedAt(2), At(2));
        Assert.True(UI.isExpanded);
    }

    [Fact]
    public void AWorkerHiredWhileTheRowIsCollapsedStaysHidden()
    {
        Hire(2);
        UI.OnClickWorkerExpandButton();
        game.StepSeconds(0.3f);

        Hire(1);

        Assert.False(Shown(3));
        UI.OnClickWorkerExpandButton();
        game.StepSeconds(0.3f);
        Assert.True(Shown(3));
        Assert.Equal(ExpectedAt(3), At(3));
    }

    [Fact]
    public void TheSelectedSlotIsDrawnOnTopAndGivesItsPlaceBack()
    {
        Hire(2);
        var row = UI.workerSlot[0].Transform.Parent!;
        // Taken before any click, because selecting a slot changes its sibling index.
        var before = UI.workerSlot[1].Transform.GetSiblingIndex();

        UI.OnClickWorker(2);
        // The last child is drawn over its siblings.
        Assert.Equal(row.ChildCount - 1, UI.workerSlot[2].Transform.GetSiblingIndex());
        UI.OnClickWorker(1);

        Assert.Equal(row.ChildCount - 1, UI.workerSlot[1].Transform.GetSiblingIndex());
        UI.OnClickWorker(0);
        Assert.Equal(before, UI.workerSlot[1].Transform.GetSiblingIndex());
    }

    [Fact]
    public void TappingTheSelectedWorkerAgainOpensItsPanel()
    {
        var screen = new ScreenProbe(game);
        // An empty object under the panel's prefab name is enough, since only the name of the
        // opened panel is checked.
        Assets.RegisterPrefab("UI/Worker", () => new GameObject("UI/Worker"));

        // The boss is selected from the start, so this first tap already counts as the second one.
        screen.Tap(UI.workerSlot[0]);

        Assert.Equal("UI/Worker", UI.currentPanelObject!.Name);
        Assert.Equal(0, screen.WorldPresses);
    }

    [Fact]
    public void ATapOnAnUnhiredIndexIsIgnored()
    {
        // Only the boss is in the camp, so index 4 has no worker; both the selection and the panel
        // must stay as they were.
        UI.OnClickWorker(4);

        Assert.Equal(0, UI.selectedWorkerIndex);
        Assert.Null(UI.currentPanelObject);
    }

    /// <summary>
    /// With 0 the boss is selected already; with 2 the cat sent home is the selected one and the
    /// selection has to move.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void SendingAWorkerHomeSelectsTheBossWithoutOpeningItsPanel(int selectedBefore)
    {
        Assets.RegisterPrefab("UI/Worker", () => new GameObject("UI/Worker"));
        Hire(2);
        if (selectedBefore != 0) UI.OnClickWorker(selectedBefore);

        // Fire takes its worker from this static field, so it must be set first.
        WorkerManager.fireReservation = WorkerManager.instance!.GetWorkerInfo(2);
        WorkerManager.instance.Fire();

        Assert.Null(UI.currentPanelObject);
        Assert.Equal(0, WorkerManager.instance.CurrentSelectedWorkerIndex);
        Assert.Equal(0, UI.selectedWorkerIndex);
        Assert.False(Shown(2));
    }

    [Fact]
    public void ATapOnASlotSelectsThatWorkerForOrders()
    {
        Hire(1);
        UI.OnClickWorker(1);

        Assert.Same(WorkerManager.instance!.GetWorkerInfo(1), WorkerManager.instance.CurrentSelectedWorker);
    }
}
