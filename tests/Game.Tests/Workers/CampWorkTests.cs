/*
 * Gives craft, research, fuel and building orders through camp.workers, steps the game while the
 * cat walks and works, and then compares stock, energy and notices. The Try methods answer at once
 * whether the order is accepted. Craft materials and fuel are taken only when the cat arrives,
 * while a purchase with cones is paid during the call. The expected numbers start from ten each of
 * items 20 and 9, none of item 21, and a boss with 20 energy.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class CampWorkTests
{
    readonly WorkerCamp camp = new WorkerCamp().Load();

    /// <summary>
    /// A new recipe for each call, so a test can change its own. One craft brings items 20 and 9
    /// from 10 and 10 to 8 and 9.
    /// </summary>
    static CraftRecipe Ramen() => new()
    {
        requireMaterials = new ItemBundle(new Item(20, 2), new Item(9, 1)),
        output = new Item(21, 1),
        requireTime = 4f,
        costEnergy = 2,
    };

    /// <summary>
    /// The energy is the price of all hundred steps: 100 costs one a step and 300 costs three.
    /// Index 2 is the research whose percent is kept in PlayerData.researchProgress_FishingTime.
    /// </summary>
    static ResearchRecipe Research(float time, int energy, int progress, Action done) => new()
    {
        recipeIndex = 2,
        researchName = "낚시 시간",
        requireMaterials = new ItemBundle(new Item(20, 1)),
        requireTime = time,
        costEnergy = energy,
        currentProgress = progress,
        researchEndCallback = done,
    };

    [Fact]
    public void ACraftTakesItsMaterialsOnlyInsideAndGivesItsOutput()
    {
        Assert.True(camp.workers.TryCraftAction(Ramen()));
        Assert.Equal(10, camp.InHand(20)); // nothing taken on the way

        // The cat stops showing when it goes inside, and the materials are gone from that moment.
        Assert.True(camp.StepUntil(() => !camp.Boss.IsShowing, 10f));
        Assert.Equal(8, camp.InHand(20));
        Assert.Equal(9, camp.InHand(9));
        Assert.True(camp.workers.currentCraftingRecipes[0].nowCrafting);

        Assert.True(camp.StepUntil(() => camp.Boss.CurrentState == WorkerState.Idle, 10f));
        Assert.Equal(1, camp.InHand(21));
        Assert.True(camp.Boss.IsShowing);
        Assert.False(camp.workers.currentCraftingRecipes[0].nowCrafting);
        Assert.Equal(18, camp.Boss.CurrentEnergy);
    }

    [Fact]
    public void ACraftCancelledOnTheWayCostsNothing()
    {
        Assert.True(camp.workers.TryCraftAction(Ramen()));
        camp.workers.CancelAction(camp.Boss);
        // Stepping on after the cancel gives a walk or craft that was still running time to take
        // materials or hand out item 21.
        camp.StepSeconds(8f);
        Assert.Equal(10, camp.InHand(20));
        Assert.Equal(0, camp.InHand(21));
    }

    [Fact]
    public void ACraftRunningWhenTheGameClosesGivesItsMaterialsBack()
    {
        Assert.True(camp.workers.TryCraftAction(Ramen()));
        Assert.True(camp.StepUntil(() => !camp.Boss.IsShowing, 10f));
        // Quitting must return the materials in hand and also write them to the store, which is
        // why the saved count is read below.
        App.NotifyQuitting();
        Assert.Equal(10, camp.InHand(20));
        Assert.Equal(10, camp.InHand(9));
        Assert.Equal(10, camp.store.GetInt("iv20"));
    }

    [Fact]
    public void ACraftWithoutItsMaterialsIsRefused()
    {
        var recipe = Ramen();
        // One more than the ten in stock, the smallest amount that must be refused.
        recipe.requireMaterials = new ItemBundle(new Item(20, 11));
        Assert.False(camp.workers.TryCraftAction(recipe));
        Assert.Equal("액션에 필요한 재료가 부족하다냥.", camp.NoticeText);
        Assert.Equal(WorkerState.Idle, camp.Boss.CurrentState);
    }

    [Fact]
    public void ResearchRunsAHundredStepsAndRaisesTheLevel()
    {
        // At one energy a step the boss would run out after 20 steps, so a cat that can pay for
        // all hundred is hired.
        var scholar = camp.Hire("학자,1,0,100,10,10,10,10,200");
        camp.workers.SelectWorker(scholar.Index);
        int done = 0;
        Assert.True(camp.workers.TryResearchAction(Research(10f, 100, 0, () => done++)));
        Assert.Equal(WorkerState.Research, scholar.CurrentState);
        Assert.True(camp.StepUntil(() => done == 1, 30f));

        Assert.Equal(9, camp.InHand(20));
        // a point a step, a hundred points of experience: two levels (30 and 70), the second one refilling it
        Assert.Equal((3, 0), (scholar.Level, scholar.Exp));
        // -1 means that no research is under way; the saved percent goes back to 0 once the
        // research is finished.
        Assert.Equal(-1, camp.workers.CurrentProgressResearch());
        Assert.Equal(0, PlayerData.researchProgress_FishingTime);
        Assert.Equal(25, camp.NoticeNumber);
        Assert.Equal("연구가 완료됐다냥! (낚시 시간)", camp.NoticeText);
        Assert.Equal(WorkerState.Idle, scholar.CurrentState);
        Assert.True(scholar.IsShowing);
    }

    [Fact]
    public void OnlyOneResearchAtATime()
    {
        Assert.True(camp.workers.TryResearchAction(Research(100f, 300, 0, () => { })));
        var other = camp.Hire("나비,1,0,10,10,10,10,10,20");
        // The idle cat is selected for the second order, so the refusal comes from the running
        // research and not from a busy worker.
        camp.workers.SelectWorker(other.Index);

        Assert.False(camp.workers.TryResearchAction(Research(100f, 300, 0, () => { })));
        Assert.Equal(23, camp.NoticeNumber);
        Assert.Equal(WorkerState.Idle, other.CurrentState);
    }

    [Fact]
    public void ResearchStopsWhenTheWorkerCannotPayTheNextStepAndKeepsItsPercent()
    {
        // At three energy a step, 9 pays for exactly three steps and leaves 0.
        WorkerCamp.SetEnergy(camp.Boss, 9);
        Assert.True(camp.workers.TryResearchAction(Research(100f, 300, 0, () => { })));
        Assert.True(camp.StepUntil(() => camp.workers.CurrentProgressResearch() == -1, 30f));

        Assert.Equal(24, camp.NoticeNumber);
        Assert.Equal(0, camp.Boss.CurrentEnergy);
        Assert.Equal(3, PlayerData.researchProgress_FishingTime); // steps 1 to 3 saved and paid; the fourth could not be paid
        Assert.Equal(WorkerState.Idle, camp.Boss.CurrentState);
        Assert.True(camp.Boss.IsShowing);

        // resumed at its percent: the materials are not paid again
        WorkerCamp.SetEnergy(camp.Boss, 20);
        Assert.True(camp.workers.TryResearchAction(Research(100f, 300, 3, () => { })));
        Assert.True(camp.StepUntil(() => !camp.Boss.IsShowing, 10f));
        Assert.Equal(9, camp.InHand(20));
    }

    [Fact]
    public void FeedingTheFireTakesOneUnitWhenItGoesOnAndThenCallsBack()
    {
        int fed = 0;
        Assert.True(camp.workers.TryAddFuelAction(() => fed++, 20));
        Assert.Equal(10, camp.InHand(20)); // nothing taken on the way
        // The callback marks the moment the fuel goes on; by then the unit has left the stock, the
        // new count is saved and one energy is paid.
        Assert.True(camp.StepUntil(() => fed == 1, 20f));
        Assert.Equal(9, camp.InHand(20));
        Assert.Equal(9, camp.store.GetInt("iv20"));
        Assert.Equal(19, camp.Boss.CurrentEnergy);
    }

    [Fact]
    public void FuelSpentOnTheWayLeavesTheFireWithNothingAndSaysSo()
    {
        // One unit is left, just enough for the order to be accepted, and it is spent before the
        // cat arrives.
        PlayerData.ConsumeItem(new Item(20, 9));
        int fed = 0;
        Assert.True(camp.workers.TryAddFuelAction(() => fed++, 20));
        PlayerData.ConsumeItem(new Item(20, 1));
        Assert.True(camp.StepUntil(() => camp.Boss.CurrentState == WorkerState.Idle, 20f));
        // Half a second more would reveal a callback that came late.
        camp.StepSeconds(0.5f);

        Assert.Equal(0, fed);
        Assert.Equal(2, camp.NoticeNumber);
        Assert.Equal(0, camp.InHand(20));
    }

    [Fact]
    public void ACraftWhoseMaterialsWentOnTheWayEndsAtTheDoorTakingNothing()
    {
        Assert.True(camp.workers.TryCraftAction(Ramen()));
        // Item 20 is still plentiful, so its count of 10 below shows that a bundle with one
        // missing part is not taken in part.
        PlayerData.ConsumeItem(new Item(9, 10)); // the water is drunk while the cat walks
        Assert.True(camp.StepUntil(() => camp.Boss.CurrentState == WorkerState.Idle, 20f));
        // Longer than the four seconds of the craft, so an output given in spite of the refusal
        // would be in hand by now.
        camp.StepSeconds(6f);

        Assert.Equal(2, camp.NoticeNumber);
        Assert.Equal(10, camp.InHand(20));
        Assert.Equal(0, camp.InHand(21));
        Assert.True(camp.Boss.IsShowing);
        Assert.False(camp.workers.currentCraftingRecipes[0].nowCrafting);
        Assert.Equal(20, camp.Boss.CurrentEnergy);
    }

    [Fact]
    public void ARecipeChangedByThePanelAfterTheOrderDoesNotChangeTheWork()
    {
        var recipe = Ramen();
        Assert.True(camp.workers.TryCraftAction(recipe));
        // The order was given this same object. Had it kept the reference, the craft would now
        // work with the multiplied amounts instead of two of item 20 for one of item 21.
        recipe.MultiplyBy(5); // the panel's slider moves on its own copy
        Assert.True(camp.StepUntil(() => camp.Boss.CurrentState == WorkerState.Idle, 20f));
        Assert.Equal(8, camp.InHand(20));
        Assert.Equal(1, camp.InHand(21));
    }

    [Fact]
    public void ABuildingBoughtWithConesIsPaidAtOnceAndRefusedWithoutThem()
    {
        var recipe = new BuildRecipe { userChoosePurchase = true, isPineCone = true, costCone = 300, requireTime = 2f, costEnergy = 1 };
        // The camp starts with fewer than 300 cones, so the order is refused before PineCone is
        // set.
        Assert.False(camp.workers.TryBuildAction(recipe));
        Assert.Equal(5, camp.NoticeNumber);

        PlayerData.PineCone = 500;
        Assert.True(camp.workers.TryBuildAction(recipe));
        Assert.Equal(200, PlayerData.PineCone);
        // Cancelled straight after the order, before any frame has run: the 300 cones are already
        // spent and stay spent.
        camp.workers.CancelAction(camp.Boss);
        Assert.Equal(200, PlayerData.PineCone); // no refund
    }
}
