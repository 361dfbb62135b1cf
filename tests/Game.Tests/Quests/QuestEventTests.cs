/*
 * Plays real game actions and checks that the matching quest hears of them. A test usually stages
 * a save with the quest open, boots, gives the player what the job needs, starts the action
 * through its manager, building or panel, and steps the game until the quest reports done. Staging
 * has to come before Boot, which reads the save. Quests made by hand with ids such as -5 are not
 * in the manager's lists but follow the same events, so they serve as extra observers.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// Every quest kind completes from the game action it names, raised where that action really
/// happens: trees felled, items picked up, water drawn, fish caught, crafts and dishes made, cones
/// earned and spent, the camp's level, workers hired.
/// </summary>
[Collection("Game")]
public class QuestEventTests
{
    readonly GameHarness game = QuestSave.Camp();

    static QuestManager Quests => QuestManager.instance!;
    static WorkerManager Workers => WorkerManager.instance!;
    static World World => World.instance!;

    /// <summary>
    /// Turns seconds into steps at 60 a second, so 5 seconds is at most 300 steps. The condition is
    /// tested before each step and once more after the last, so one already true costs no step and
    /// one met by the final step still counts.
    /// </summary>
    bool StepUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (done()) return true;
            game.Step();
        }
        return done();
    }

    /// <summary>Lets what was dropped land, then picks every item up as the finger's catcher does.</summary>
    void PickUpDrops()
    {
        // Drops still in the air are skipped below, so without this wait some would be left
        // behind.
        game.StepSeconds(2f);
        // The drops are gathered into a list first, so that catching them does not happen during
        // the search of the scene.
        var lying = new List<WorldDropItem>();
        Scene.Current.FindAll(lying);
        foreach (var drop in lying)
            if (drop.IsLying) drop.OnCatch();
    }

    /// <summary>
    /// Scans the whole node map for the smallest distance; on a tie the node met first wins. A map
    /// without trees gives null, since the operator on the return only silences the compiler.
    /// </summary>
    static N_Tree NearestTree(Vector2 from)
    {
        N_Tree? best = null;
        float bestDistance = float.MaxValue;
        foreach (var node in World.nodeMap)
            if (node.refObject is N_Tree t && Vector2.Distance(t.centerPosition, from) is var d && d < bestDistance)
            {
                best = t;
                bestDistance = d;
            }
        return best!;
    }

    /// <summary>
    /// Returns the position of the closest river node, measured in X and Y only. A map without a
    /// river ends in a NullReferenceException on the last line.
    /// </summary>
    static Vector3 NearestRiver(Vector2 from)
    {
        Node? best = null;
        float bestDistance = float.MaxValue;
        foreach (var node in World.nodeMap)
        {
            if (node.nodeType != NodeType.River) continue;
            float d = Vector2.Distance(new Vector2(node.WorldPosition.X, node.WorldPosition.Y), from);
            if (d < bestDistance)
            {
                best = node;
                bestDistance = d;
            }
        }
        return best!.WorldPosition;
    }

    [Fact]
    public void FellingATreeAndSweepingItsLogsCompletesTheGatherAndLogQuests()
    {
        game.StageParallel(["0,0", "400,0"]).Boot();
        // a tool lent for the job and returned is not an item obtained
        var axe = new ItemQuest(-5, 0, false);
        // The quest counts from now on, so it would notice item 11 if lending it to the worker
        // were reported as a gain.
        axe.SetObjective(new Item(11, 1), true);
        var tree = NearestTree(Workers.Ceo.Position2D);

        Workers.OnClickNatureObjectInCollectionMode(tree);
        Assert.True(StepUntil(() => tree.IsDestroyed, 60f));
        // Quest 400 is done by the felling itself, before any log has been picked up, and its new
        // count is in the save at once.
        Assert.True(QuestSave.Open(400).CheckFinish());
        Assert.Contains("400,1", QuestSave.SavedQuests(game));

        PickUpDrops();
        // The axe is checked after the worker is idle again, so that the whole job, including the
        // tool's return, lies behind it.
        Assert.True(StepUntil(() => Workers.Ceo.CurrentState == WorkerState.Idle, 5f));
        // The number of logs is left open; it is enough that picking them up moved quest 0.
        Assert.True(QuestSave.Open(0).progressCurrent > 0);
        Assert.Equal(0, axe.progressCurrent);
    }

    [Fact]
    public void DrawingWaterCompletesTheWaterQuest()
    {
        // The line value is the last quest claimed, so 7 goes with quest 8 being open.
        game.Stage(["8,0"], line0: 7).Boot();
        PlayerData.AddItem(new Item(16, 1));
        var river = NearestRiver(Workers.Ceo.Position2D);

        Assert.True(Workers.TryGetWater(river));
        Assert.True(StepUntil(() => Workers.Ceo.CurrentState == WorkerState.Idle, 60f));
        // The water has to be picked up like any other drop before quest 8 can count it.
        PickUpDrops();

        Assert.True(QuestSave.Open(8).CheckFinish());
    }

    [Fact]
    public void ACaughtFishCompletesTheFishQuestAndCountsTowardTheFishingChain()
    {
        game.StageParallel(["205,0"]).Boot();
        PlayerData.AddItem(new Item(14, 1));
        var river = NearestRiver(Workers.Ceo.Position2D);

        Assert.True(Workers.TryFishing(river, Workers.Ceo));
        var fish = QuestSave.Open(205);
        // A round may bring no fish, so up to ten are played. The condition that is never true
        // makes StepUntil run its full 30 seconds, which is 1800 steps, before the drops are
        // gathered.
        for (int tries = 0; tries < 10 && !fish.CheckFinish(); tries++)
        {
            StepUntil(() => false, 30f);
            PickUpDrops();
        }

        Assert.True(fish.CheckFinish());
        // Index 2 holds chain 2, the fishing one. The same catch counts for the line quest and the
        // achievement, and it may be more than one fish.
        Assert.True(Quests.currentAchieve[2].progressCurrent >= 1);
    }

    [Fact]
    public void ACraftAtTheWorkshopCompletesTheCraftQuest()
    {
        game.Stage(["7,0"], line0: 6).Boot();
        PlayerData.AddItem(new Item(1, 5));
        PlayerData.AddItem(new Item(8, 2));
        PlayerData.AddItem(new Item(10, 1));

        Assert.True(Workers.TryCraftAction(RecipeManager.GetCraftingRecipe(105)));
        // An accepted order must not count yet; quest 7 completes when item 16 has been made,
        // which takes game time.
        Assert.False(QuestSave.Open(7).CheckFinish());
        Assert.True(StepUntil(() => QuestSave.Open(7).CheckFinish(), 60f));
    }

    [Fact]
    public void ADishCookedCompletesTheCookQuest()
    {
        game.Stage(["3,0"], line0: 2).Boot();
        PlayerData.AddItem(new Item(9, 1));

        Assert.True(Workers.TryCraftAction(RecipeManager.GetCookingRecipe(0)));
        // Quest 3 asks for one of item 21, which exists only once the cooking has run, hence the
        // stepping.
        Assert.True(StepUntil(() => QuestSave.Open(3).CheckFinish(), 60f));
    }

    [Fact]
    public void TheCampLevellingUpCompletesTheLevelQuestAndAchievement()
    {
        game.Stage(["9,1"], line0: 8).Boot();
        var levelUps = 0;
        Quests.onLevelUpCamp += _ => levelUps++;

        // spending pine cones earns camp experience, which raises the level
        PlayerData.PineCone += 100_000;
        while (PlayerData.Level < 3) PlayerData.PineCone -= 1_000;

        // The camp starts at level 1 and the loop stops at 3, so the event must have been raised
        // once per level. That meets quest 9, which asks for 3, and passes the first achievement
        // step, which asks for 2.
        Assert.Equal(2, levelUps);
        Assert.True(QuestSave.Open(9).CheckFinish());
        Assert.True(Quests.currentAchieve[0].CheckFinish());
    }

    [Fact]
    public void HiringAWorkerCompletesTheRecruitQuest()
    {
        game.Stage(["10,1"], line0: 9).Boot();
        // The boss takes one place, so the hire needs a second slot.
        PlayerData.workerSlot = 2;

        Workers.Recruit(ResourceLoader.instance!.LoadWorkerObject(), true);

        // The roster goes from 1 to 2, which is the target of quest 10 and of the first step of
        // chain 3.
        Assert.True(QuestSave.Open(10).CheckFinish());
        Assert.True(Quests.currentAchieve[3].CheckFinish());
    }

    [Fact]
    public void ConesEarnedAndSpentCountTowardTheirQuests()
    {
        game.Boot();
        var spendGold = new MoneyQuest(-5, 0, false);
        // A target of 20 gold cones to spend; the gain of 30 must not count, the loss of 25 must.
        // The 150 pine cones pass the 100 that achievement 1001 asks for.
        spendGold.SetObjective(-20, false);

        PlayerData.PineCone += 150;
        PlayerData.GoldCone += 30;
        PlayerData.GoldCone -= 25;

        Assert.True(Quests.currentAchieve[1].CheckFinish());
        Assert.True(spendGold.CheckFinish());
    }

    /// <summary>Places a new building of the kind near the camp center and confirms it, as the build menu's guide does.</summary>
    static BuildingObject PlaceNew(PlacableObjectID id)
    {
        var building = ResourceLoader.instance!.GetObject(id, CampPlaces.centerPosition)!.GetComponent<BuildingObject>()!;
        // Copies are handed over, so the player's items are not the recipe's own objects; a
        // building without materials adds nothing.
        foreach (var material in building.buildRecipe.requireMaterials?.containItems ?? []) PlayerData.AddItem(material.Copy());
        building.LetsBuild();
        // Tries rows below the center from 4 to 19 away, each from -r to r, so the first row has 9
        // places and the whole search 384. The preview must move the building before placable is
        // read, as the answer belongs to the place just previewed.
        for (int r = 4; r < 20; r++)
            for (int dx = -r; dx <= r; dx++)
            {
                building.BuildPreview(CampPlaces.centerPosition + new Vector3(dx, -r, 0f));
                if (!building.placable) continue;
                // Confirming starts the construction and does not finish it; callers step the game
                // until IsBuildEnd.
                building.BuildConfirm(true);
                return building;
            }
        throw new InvalidOperationException("no free place for " + id);
    }

    [Fact]
    public void BuildingATentCompletesTheBuildQuestAndRegisteringItAgainDoesNotCountTwice()
    {
        game.Stage(["2,0"], line0: 1).Boot();
        var quest = QuestSave.Open(2);

        var tent = PlaceNew(PlacableObjectID.TentSN);
        // Placing the tent is not enough: the quest counts it when the construction ends.
        Assert.False(quest.CheckFinish());
        Assert.True(StepUntil(() => tent.IsBuildEnd, 60f));

        Assert.True(quest.CheckFinish());
        Assert.Equal("2,1", game.store.GetString("quest0"));

        // a tent moved or levelled up registers again: it is still one tent
        var twoTents = new BuildQuest(-5, 0, false);
        twoTents.SetObjective(BuildingObjectType.Tent, 2);
        // A build quest counts the buildings already standing when its objective is set, so this
        // one starts at 1 of 2.
        Assert.Equal(1, twoTents.progressCurrent);
        BuildingManager.instance!.RegisterBuilding(BuildingObjectType.Tent, tent);
        Assert.Equal(1, twoTents.progressCurrent);
    }

    [Fact]
    public void FeedingTheCampFireALogCompletesTheFireQuestAndCharcoalDoesNot()
    {
        game.Boot();
        var logFire = Quests.MakeQuest(401)!;
        var coalFire = new CampFireQuest(-5, 0, false);
        coalFire.SetObjective(2);
        PlayerData.AddItem(new Item(0, 1));
        var fire = B_CampFire.uniqueInstance!;

        fire.AddFuelOrder_Wood();
        // Ordering the fuel changes nothing yet; the quest moves when the log has been fed to the
        // fire.
        Assert.False(logFire.CheckFinish());
        Assert.True(StepUntil(() => logFire.CheckFinish(), 30f));

        // Checked after the log has burned its way into the other quest, so the event did happen
        // and was passed over because fuel code 2 is not 0.
        Assert.False(coalFire.CheckFinish());
    }

    [Fact]
    public void BuyingInTheShopCompletesTheBuyQuestAndCountsTheConesSpent()
    {
        game.StageParallel(["100,0", "200,0", "301,0", "400,0"]).Boot();
        var spend = new MoneyQuest(-5, 0, false);
        spend.SetObjective(-500, false);
        // The gold is added after the spending quest was made, which also shows that a gain does
        // not advance it.
        PlayerData.GoldCone += 500;
        UIManager.instance!.ShowShop();
        var shop = UIManager.instance.currentPanelObject!.GetComponent<UI_ShopPanel>()!;

        // The row is looked up by item id, so the test does not depend on the order of the goods.
        // Clicking the item selects it, and the purchase then acts on that selection.
        shop.OnClickItem(System.Array.FindIndex(ShopGoods.rows, row => row.itemId == 19));
        shop.OnClickPurchase();

        Assert.True(QuestSave.Open(301).CheckFinish());
        Assert.True(spend.CheckFinish());
    }

    [Fact]
    public void AnEspressoFromTheCoffeeMachineCompletesTheCoffeeQuest()
    {
        game.StageParallel(["100,0", "200,0", "303,0", "400,0"]).Boot();
        PlayerData.AddItem(new Item(59, 1));
        PlayerData.AddItem(new Item(9, 1));
        PlayerData.AddItem(new Item(19, 1));

        // Quest 303 asks for item 71. The order is accepted with one each of items 59, 9 and 19 in
        // hand, and the quest completes when the drink is made.
        Assert.True(Workers.TryCraftAction(RecipeManager.GetCookingRecipe(300)));
        Assert.True(StepUntil(() => QuestSave.Open(303).CheckFinish(), 60f));
    }

    [Fact]
    public void PickingABerryBushCompletesTheBerryQuest()
    {
        game.StageParallel(["100,0", "201,0", "300,0", "400,0"]).Boot();
        N_BerryBush? bush = null;
        float best = float.MaxValue;
        foreach (var node in World.nodeMap)
            if (node.refObject is N_BerryBush b && Vector2.Distance(b.centerPosition, Workers.Ceo.Position2D) is var d && d < best)
            {
                bush = b;
                best = d;
            }

        Workers.OnClickNatureObjectInCollectionMode(bush!);

        Assert.True(StepUntil(() => QuestSave.Open(201).CheckFinish(), 60f));
        // a tree quest does not count a bush
        Assert.Equal(0, QuestSave.Open(400).progressCurrent);
    }

    [Fact]
    public void ConesCollectedFromAHomesBubbleCountTowardTheEarningChain()
    {
        game.Stage(["2,0"], line0: 1).Boot();
        var tent = (AccommodationBuilding)PlaceNew(PlacableObjectID.TentSN);
        Assert.True(StepUntil(() => tent.IsBuildEnd, 60f));
        var earn = Quests.currentAchieve[1];
        // Taken after the tent is built, so only what the stays bring is compared. The ten calls
        // with 60 add 60 in all, not 600, once GetMoney has been called.
        int before = earn.progressCurrent;

        for (int stay = 0; stay < 10; stay++) tent.EarnMoney(60, true);
        tent.GetMoney();

        Assert.Equal(before + 60, earn.progressCurrent);
    }
}
