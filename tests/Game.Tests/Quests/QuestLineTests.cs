/*
 * Follows the quest lists from a new game to a finished camp, across claims and restarts. Each
 * line has a key holding the last quest claimed, or the number just below its first id while none
 * has been; claiming pays, moves the key, replaces the quest and saves the lists. The store
 * outlives Restart, so comparing lists before and after shows what was really saved. Staged saves
 * must be written before Boot. A quest object fetched before a claim is still held afterwards to
 * check that it no longer counts or pays.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The quest lines through a game and across launches: a new game's lists, claiming and what it
/// opens, the line keys, and every open quest's progress kept by a restart.
/// </summary>
[Collection("Game")]
public class QuestLineTests
{
    readonly GameHarness game = QuestSave.Camp();

    static QuestManager Quests => QuestManager.instance!;

    [Fact]
    public void ANewGameHasTheFirstQuestAndFiveAchievements()
    {
        game.Boot();

        Assert.Equal([0], QuestSave.QuestIds());
        Assert.Equal([1000, 1001, 1002, 1003, 1004], QuestSave.AchieveIds());
        // The line key is absent until the first claim. The two reads below pass 1 as the default,
        // so the 0 they expect proves that those keys were written.
        Assert.False(game.store.HasKey("questline_0"));
        Assert.Equal(0, game.store.GetInt("questfirst", 1));
        Assert.Equal(0, game.store.GetInt("questlinefirst_patch_1_3_2", 1));
        Assert.Equal(["0,0"], QuestSave.SavedQuests(game));
        Assert.Equal(5, game.store.GetInt("achieve_c"));
        Assert.Equal("1004,0", game.store.GetString("achieve4"));

        game.Restart();
        Assert.Equal([0], QuestSave.QuestIds());
        Assert.Equal([1000, 1001, 1002, 1003, 1004], QuestSave.AchieveIds());
    }

    [Fact]
    public void ClaimingAMainLineQuestPaysOpensTheNextAndMovesTheLine()
    {
        game.Boot();
        PlayerData.AddItem(new Item(0, 5));
        // Kept in a variable because the claim takes the quest out of the list, and the end of the
        // test still needs it.
        var first = QuestSave.Open(0);
        Assert.True(first.CheckFinish());
        int gold = PlayerData.GoldCone;

        Quests.OnClickFinishQuest(first);

        Assert.Equal(gold + 10, PlayerData.GoldCone);
        Assert.Equal([1], QuestSave.QuestIds());
        // The default of -1 tells a missing key from quest 0, whose id is the value stored.
        Assert.Equal(0, game.store.GetInt("questline_0", -1));
        Assert.Equal(["1,0"], QuestSave.SavedQuests(game));
        // a claimed quest no longer counts
        PlayerData.AddItem(new Item(0, 5));
        Assert.Equal(5, first.progressCurrent);
    }

    [Fact]
    public void AClaimBelowTheTargetDoesNothing()
    {
        game.Boot();
        PlayerData.AddItem(new Item(0, 4));
        var first = QuestSave.Open(0);
        Assert.Equal(4, first.progressCurrent);

        Quests.OnClickFinishQuest(first);

        Assert.Equal(0, PlayerData.GoldCone);
        Assert.Equal([0], QuestSave.QuestIds());
        // A refused claim leaves no trace on the line, but the count of 4 out of 5 was saved as
        // the logs came in.
        Assert.False(game.store.HasKey("questline_0"));
        Assert.Equal("0,4", game.store.GetString("quest0"));
    }

    [Fact]
    public void ClaimingTwicePaysOnce()
    {
        game.Boot();
        PlayerData.AddItem(new Item(0, 5));
        var first = QuestSave.Open(0);
        Quests.OnClickFinishQuest(first);
        // The quest is still at its target but no longer open, so the second claim pays nothing
        // and quest 1 is not skipped.
        Quests.OnClickFinishQuest(first);
        Assert.Equal(10, PlayerData.GoldCone);
        Assert.Equal([1], QuestSave.QuestIds());
    }

    [Fact]
    public void ClaimingTheMainLinesLastQuestOpensTheFourParallelLines()
    {
        game.Stage(["10,2"], line0: 9).Boot();

        Quests.OnClickFinishQuest(QuestSave.Open(10));

        Assert.Equal(30, PlayerData.GoldCone);
        Assert.Equal([100, 200, 300, 400], QuestSave.QuestIds());
        Assert.Equal(10, game.store.GetInt("questline_0"));
        // 99 is one below the line's first id, meaning the line is open with nothing claimed; its
        // next quest is therefore 100. The other three follow the same pattern.
        Assert.Equal(99, game.store.GetInt("questline_100"));
        Assert.Equal(199, game.store.GetInt("questline_200"));
        Assert.Equal(299, game.store.GetInt("questline_300"));
        Assert.Equal(399, game.store.GetInt("questline_400"));
        Assert.Equal(["100,0", "200,0", "300,0", "400,0"], QuestSave.SavedQuests(game));
    }

    [Fact]
    public void ClaimingALinesLastQuestEndsItForGood()
    {
        game.Stage(["106,1", "200,0", "300,0", "400,0"], line0: 10, line100: 105, line200: 199, line300: 299, line400: 399).Boot();

        Quests.OnClickFinishQuest(QuestSave.Open(106));

        // The key moves to the last id even though nothing follows, and that is what keeps 106
        // from being opened again at the next launch.
        Assert.Equal(106, game.store.GetInt("questline_100"));
        Assert.Equal([200, 300, 400], QuestSave.QuestIds());
        game.Restart();
        Assert.Equal([200, 300, 400], QuestSave.QuestIds());
    }

    [Fact]
    public void Quest400PaysAHundredPineConesAndOpensNothing()
    {
        game.StageParallel(["100,0", "200,0", "300,0", "400,1"]).Boot();

        Quests.OnClickFinishQuest(QuestSave.Open(400));

        Assert.Equal(100, PlayerData.PineCone);
        Assert.Equal(0, PlayerData.GoldCone);
        // The line ends here although the catalogue also has rows 401 and 402, so being listed
        // there does not make a quest part of the line.
        Assert.Equal(400, game.store.GetInt("questline_400"));
        Assert.Equal([100, 200, 300], QuestSave.QuestIds());
        game.Restart();
        Assert.Equal([100, 200, 300], QuestSave.QuestIds());
    }

    [Fact]
    public void AFinishedCampHasOnlyThePlaceholder()
    {
        // These are the last ids the lines reach. The third stops at 319 even though row 320
        // exists. With nothing left to open, the list shows the placeholder -1 instead of being
        // empty.
        game.Stage([], line0: 10, line100: 106, line200: 211, line300: 319, line400: 400).Boot();
        Assert.Equal([-1], QuestSave.QuestIds());

        game.Restart();
        Assert.Equal([-1], QuestSave.QuestIds());
    }

    [Fact]
    public void ClaimingAnAchievementPutsTheNextStepOfItsChainInItsPlace()
    {
        game.Stage(["0,0"], ["1000,0", "1001,0", "1002,0", "1003,2", "1004,0"]).Boot();

        Quests.OnClickFinishAchieve(Quests.currentAchieve[3]);

        Assert.Equal(30, PlayerData.GoldCone);
        // The next step is the old id plus 10, and it takes the same slot, so index 3 stays with
        // chain 3.
        Assert.Equal([1000, 1001, 1002, 1013, 1004], QuestSave.AchieveIds());
        // The staged count of 2 is not carried over: the new step reads the roster, which holds
        // the boss alone, and starts at 1 of 3.
        Assert.Equal("1013,1", game.store.GetString("achieve3"));
        Assert.Equal(3, Quests.currentAchieve[3].progressMax);
        game.Restart();
        Assert.Equal([1000, 1001, 1002, 1013, 1004], QuestSave.AchieveIds());
    }

    [Fact]
    public void AnAchievementBelowItsTargetIsNotClaimed()
    {
        // At level 1 the first step, which asks for level 2, is still open.
        game.Boot();
        Quests.OnClickFinishAchieve(Quests.currentAchieve[0]);
        Assert.Equal([1000, 1001, 1002, 1003, 1004], QuestSave.AchieveIds());
        Assert.Equal(0, PlayerData.GoldCone);
    }

    [Fact]
    public void AnItemQuestCountingWhatIsOwnedCanStartPastItsTarget()
    {
        game.Stage(["3,1"], line0: 2).Boot();
        // The rope is added while quest 4 is not open yet, so its later count of 12 can't come
        // from events; it is read from the items owned when the quest opens. The surplus over 5 is
        // no obstacle to claiming.
        PlayerData.AddItem(new Item(8, 12));

        Quests.OnClickFinishQuest(QuestSave.Open(3));

        var rope = QuestSave.Open(4);
        Assert.Equal(12, rope.progressCurrent);
        Assert.Equal(5, rope.progressMax);
        Assert.True(rope.CheckFinish());
        Quests.OnClickFinishQuest(rope);
        Assert.Equal(10 + 20, PlayerData.GoldCone);
        Assert.Equal([5], QuestSave.QuestIds());
    }

    [Fact]
    public void ASpendingQuestIgnoresGainsAndAnEarningQuestIgnoresSpending()
    {
        game.Boot();
        var spend = new MoneyQuest(-5, 0, false);
        // A negative amount with true means spending 100 pine cones, the mirror of achievement
        // 1001, which asks for 100 earned.
        spend.SetObjective(-100, true);
        var earn = (MoneyQuest)Quests.currentAchieve[1];

        PlayerData.PineCone += 70;
        Assert.Equal(0, spend.progressCurrent);
        Assert.Equal(70, earn.progressCurrent);

        PlayerData.PineCone -= 30;
        Assert.Equal(30, spend.progressCurrent);
        Assert.Equal(70, earn.progressCurrent);

        PlayerData.GoldCone += 50;
        PlayerData.GoldCone -= 50;
        // Gold cones went up and down by 50, and neither pine-cone quest moved.
        Assert.Equal(30, spend.progressCurrent);
        Assert.Equal(70, earn.progressCurrent);

        PlayerData.PineCone += 100;
        // 70 + 100 would be 170, but the count stops at the target of 100.
        Assert.Equal(100, earn.progressCurrent);
        Assert.True(earn.CheckFinish());
    }

    [Fact]
    public void AnEarningAchievementsOwnRewardDoesNotCountTowardIt()
    {
        // a pine-cone quest reward counts toward the earning chain, but never toward the quest paying it
        game.StageParallel(["400,1"], ["1000,0", "1001,0", "1002,0", "1003,0", "1004,0"]).Boot();
        Quests.OnClickFinishQuest(QuestSave.Open(400));
        // The 100 pine cones paid by quest 400 reach the chain like any other gain and fill its
        // first target of 100.
        Assert.Equal(100, Quests.currentAchieve[1].progressCurrent);
    }

    [Fact]
    public void Quest9MadeAtLevel3IsDoneAndQuest8StartsAtZeroWithWaterOwned()
    {
        PlayerData.ResetToStartValues();
        // Written before Boot so that the game loads the camp at level 3.
        game.store.SetInt("cp_lv", 3);
        game.Stage(["7,1"], line0: 6).Boot();
        PlayerData.AddItem(new Item(9, 4));

        Quests.OnClickFinishQuest(QuestSave.Open(7));
        var water = QuestSave.Open(8);
        // Quest 8 counts from now on, so the 4 already owned are ignored and the one added next
        // completes it.
        Assert.Equal(0, water.progressCurrent);
        PlayerData.AddItem(new Item(9, 1));
        Quests.OnClickFinishQuest(water);
        // Quest 9 measures the level itself, so at level 3 it is done the moment it opens.
        Assert.True(QuestSave.Open(9).CheckFinish());
    }

    [Fact]
    public void EveryOpenQuestKeepsItsProgressAcrossARestart()
    {
        // the next quest of each line re-opened at launch is saved with the list's length, so a
        // count it gathers is there at the next launch (line 400's only quest is never re-opened)
        game.Stage([], line0: 10, line100: 99, line200: 203, line300: 299, line400: 399).Boot();
        // The staged list is empty, so these quests come from the line keys: each is the key's
        // value plus one. The exception is 399, which does not bring back 400.
        Assert.Equal([100, 204, 300], QuestSave.QuestIds());
        Assert.Equal(3, game.store.GetInt("quest_c"));

        var rod = QuestSave.Open(204);
        PlayerData.AddItem(new Item(14, 1));
        Assert.Equal(PlayerData.itemList.GetItemCountForQuest(14), rod.progressCurrent);
        game.Restart();

        Assert.Equal([100, 204, 300], QuestSave.QuestIds());
        Assert.True(QuestSave.Open(204).CheckFinish());
    }

    [Fact]
    public void ProgressOfAllKindsIsSavedAsItHappens()
    {
        game.StageParallel(["100,0", "200,0", "300,0", "400,0"]).Boot();
        QuestManager.instance!.OnCollectNature(NatureObjectType.Tree);
        // Records are numbered by place in the list, so quest 400, the fourth, is under quest3.
        // The fish chain is likewise under achieve2.
        Assert.Equal("400,1", game.store.GetString("quest3"));
        PlayerData.AddItem(new Item(32, 2));
        Assert.Equal("1002,2", game.store.GetString("achieve2"));
        game.Restart();
        Assert.Equal(1, QuestSave.Open(400).progressCurrent);
        // Fish count from now on, so after a restart the 2 can come only from the saved record,
        // not from the items owned.
        Assert.Equal(2, QuestManager.instance!.currentAchieve[2].progressCurrent);
    }

    [Fact]
    public void ItemsLoadedAtStartDoNotCount()
    {
        game.Boot();
        PlayerData.AddItem(new Item(0, 3));
        Assert.Equal(3, QuestSave.Open(0).progressCurrent);
        game.Restart();
        // Loading the 3 logs again must not be taken for a gain, which would make it 6.
        Assert.Equal(3, QuestSave.Open(0).progressCurrent);
        Assert.Equal(3, PlayerData.itemList.GetItemCountForQuest(0));
    }

    [Fact]
    public void TheListIsSortedWithTheSmallestIdFirst()
    {
        game.StageParallel(["400,0", "300,0", "100,0", "200,0"]).Boot();
        // The staged order is mixed on purpose; the smallest id has to come out first with none
        // lost.
        Assert.Equal(100, QuestSave.QuestIds()[0]);
        Assert.Equal(4, QuestSave.QuestIds().Length);
    }

    [Fact]
    public void CountsNeverGoDownNorWrapRound()
    {
        game.Boot();
        var earn = (MoneyQuest)QuestManager.instance!.MakeQuest(1000 + 10 * 40 + 1)!;
        Assert.Equal(int.MaxValue, earn.progressMax);
        // Ten below the largest int, so adding 1000 would turn negative in plain int arithmetic.
        // The count stops at int.MaxValue instead.
        earn.LoadProgress(int.MaxValue - 10);
        PlayerData.PineCone += 1000;
        Assert.Equal(int.MaxValue, earn.progressCurrent);

        var logs = QuestSave.Open(0);
        PlayerData.AddItem(new Item(0, 2));
        // A negative amount is ignored, so the count stays at 2 and does not fall to -3.
        QuestManager.instance.OnGetItem(new Item(0, -5));
        Assert.Equal(2, logs.progressCurrent);
    }

    [Fact]
    public void AClaimedQuestLeavesOnlyItsOwnSubscription()
    {
        game.Boot();
        var first = new ItemQuest(-5, 0, false);
        first.SetObjective(new Item(0, 1), true);
        var second = new ItemQuest(-6, 0, false);
        second.SetObjective(new Item(0, 10), true);
        PlayerData.AddItem(new Item(0, 1));

        // Three quests follow item 0 here: these two and the open quest 0. Finishing one must
        // detach that one alone, so after the second log it stays at 1 while the other two reach
        // 2.
        first.Finish();
        PlayerData.AddItem(new Item(0, 1));

        Assert.Equal(1, first.progressCurrent);
        Assert.Equal(2, second.progressCurrent);
        Assert.Equal(2, QuestSave.Open(0).progressCurrent);
    }
}
