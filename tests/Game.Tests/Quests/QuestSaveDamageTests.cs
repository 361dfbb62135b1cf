/*
 * Boots the game on damaged or older quest saves and checks what is kept, reopened and written
 * back. Each test stages a well-formed save through QuestSave, then overwrites, deletes or marks
 * single keys, and boots last; Stage writes many of the same keys, so the damage has to come after
 * it. Results are read from the open quest and achievement lists, from the store and from the log.
 * A line key holds the position its line has reached, and the quest to open follows from it.
 */
namespace Pinewhisker.Game.Tests;

/// <summary>
/// Quest saves that are damaged or were written by an older version: bad records are dropped with a
/// log line, the rest is kept, and the player always has quests to follow.
/// </summary>
[Collection("Game")]
public class QuestSaveDamageTests
{
    readonly GameHarness game = QuestSave.Camp();

    [Fact]
    public void DamagedUnknownAndRepeatedRecordsAreDroppedAndTheRestKept()
    {
        game.Stage(["abc", "9999,1", "5,1", "5,0", "1002,3", "7;1", ""], line0: 4).Boot();

        Assert.Equal([5], QuestSave.QuestIds());
        Assert.Equal(1, QuestSave.Open(5).progressCurrent);
        Assert.Equal(1, GameHarness.LogCount("'quest0' (\"abc\" is not an id and a count)"));
        Assert.Equal(1, GameHarness.LogCount("'quest1' (\"9999,1\" names no quest)"));
        Assert.Equal(1, GameHarness.LogCount("\"5,0\" repeats an open one"));
        Assert.Equal(1, GameHarness.LogCount("\"1002,3\" names no quest"));
        // The cleaned list is saved again during the boot, so the next launch finds one good
        // record.
        Assert.Equal(["5,1"], QuestSave.SavedQuests(game));
    }

    [Fact]
    public void AMainLineWithoutItsQuestGetsItBack()
    {
        // The only record is dropped, so the quest comes from the line position instead: 4 + 1 =
        // 5.
        game.Stage(["garbage"], line0: 4).Boot();
        Assert.Equal([5], QuestSave.QuestIds());
        Assert.Equal(1, GameHarness.LogCount("main line's quest 5 was missing"));
    }

    [Fact]
    public void ANewGamesDamagedFirstQuestIsOpenedAgain()
    {
        // No line position is staged, as in a game that has claimed nothing yet, so the quest to
        // reopen is 0.
        game.Stage(["0;3"]).Boot();
        Assert.Equal([0], QuestSave.QuestIds());
    }

    [Fact]
    public void AchievementsAreAlwaysOnePerChain()
    {
        // Steps of one chain share their last digit: 1013 belongs with 1003 and loses to it
        // because it is read later, while 1021 is a later step of the chain that starts at 1001.
        // "x" and "9,0" are dropped. The chains 1000, 1002 and 1004 are then added at the end,
        // giving 2 + 3 = 5 records.
        game.Stage(["0,0"], ["1003,1", "1013,0", "x", "1021,40", "9,0"]).Boot();

        // the chain of 1003 is kept once, 1021 stays, the missing chains start again from their first step
        Assert.Equal([1003, 1021, 1000, 1002, 1004], QuestSave.AchieveIds());
        Assert.Equal(1, QuestManager.instance!.currentAchieve[0].progressCurrent);
        Assert.Equal(40, QuestManager.instance.currentAchieve[1].progressCurrent);
        Assert.Equal(5, game.store.GetInt("achieve_c"));
        Assert.Equal(3, GameHarness.LogCount("was missing; started again"));

        // A restart reads the repaired records back, so the same order shows that the repair was
        // saved.
        game.Restart();
        Assert.Equal([1003, 1021, 1000, 1002, 1004], QuestSave.AchieveIds());
    }

    // key, saved value, the value it is clamped to
    [Theory]
    [InlineData("questline_100", 500, 106)]
    [InlineData("questline_200", 5, 199)]
    [InlineData("questline_300", 9999, 319)]
    [InlineData("questline_400", -3, 399)]
    public void ALineKeyOutsideItsLineIsClamped(string key, int saved, int clamped)
    {
        // A value above the line goes to its end and one below it to its start, which is one less
        // than its first quest: 500 becomes 106, and 5 becomes 199, just before quest 200.
        game.StageParallel([]);
        game.store.SetInt(key, saved);
        game.Boot();

        Assert.Equal(clamped, game.store.GetInt(key));
        Assert.Equal(1, GameHarness.LogCount(key + " = " + saved + " is outside"));
    }

    [Fact]
    public void AClampedLineOpensWhatFollowsTheClampedPosition()
    {
        game.StageParallel([]);
        game.store.SetInt("questline_100", 500);
        game.store.SetInt("questline_200", 5);
        game.Boot();
        Assert.Equal([200, 300], QuestSave.QuestIds());
    }

    [Fact]
    public void ADamagedMainLineKeyIsClampedToTheLine()
    {
        // 77 is clamped to 10, the end of the main line, so the parallel lines open just as after
        // the last main quest.
        game.Stage([]);
        game.store.SetInt("questline_0", 77);
        game.Boot();
        Assert.Equal(10, game.store.GetInt("questline_0"));
        Assert.Equal([100, 200, 300], QuestSave.QuestIds());
    }

    [Fact]
    public void ADamagedListLengthReadsTheRecordsThereAre()
    {
        game.StageParallel(["100,0", "200,1", "300,0"]);
        // The records still stand under quest0 to quest2, so a negative length does not hide them;
        // the true length, 3, is written back.
        game.store.SetInt("quest_c", -4);
        game.Boot();
        Assert.Equal([100, 200, 300], QuestSave.QuestIds());
        Assert.Equal(3, game.store.GetInt("quest_c"));
    }

    [Fact]
    public void AFirstRunMarkLostOverSavedQuestsKeepsThem()
    {
        // Quest 300 has no record and is opened from its line position, 299. The count of 1 on
        // quest 200 proves that the saved records were used and not replaced by a first run.
        game.StageParallel(["100,0", "200,1"]);
        game.store.DeleteKey("questfirst");
        game.Boot();
        Assert.Equal([100, 200, 300], QuestSave.QuestIds());
        Assert.Equal(1, QuestSave.Open(200).progressCurrent);
    }

    [Fact]
    public void AnOldSaveInTheMainLineGetsItsLinePosition()
    {
        game.Stage(["4,2"]);
        // 1 means the line positions have not been set up yet. The boot derives 3 from the open
        // quest 4, one behind it, and then sets the mark to 0 so that this happens once.
        game.store.SetInt("questlinefirst_patch_1_3_2", 1);
        game.Boot();

        Assert.Equal(3, game.store.GetInt("questline_0"));
        Assert.Equal(0, game.store.GetInt("questlinefirst_patch_1_3_2"));
        Assert.Equal([4], QuestSave.QuestIds());
        Assert.Equal(2, QuestSave.Open(4).progressCurrent);
    }

    [Fact]
    public void AnOldSavePastTheMainLineCountsLines200And300AsDone()
    {
        game.Stage(["205,0", "103,1"]);
        game.store.SetInt("questlinefirst_patch_1_3_2", 1);
        game.Boot();

        Assert.Equal(10, game.store.GetInt("questline_0"));
        Assert.Equal(102, game.store.GetInt("questline_100"));
        Assert.Equal(211, game.store.GetInt("questline_200"));
        Assert.Equal(319, game.store.GetInt("questline_300"));
        Assert.Equal(399, game.store.GetInt("questline_400"));
        Assert.Equal([103, 205], QuestSave.QuestIds());

        // the open quest of line 200 goes on with its line when claimed
        PlayerData.AddItem(new Item(32, 1));
        QuestManager.instance!.OnClickFinishQuest(QuestSave.Open(205));
        Assert.Equal([103, 206], QuestSave.QuestIds());
    }

    [Fact]
    public void AnOldSaveWithoutLine100QuestsCountsItDone()
    {
        game.Stage(["300,0"]);
        game.store.SetInt("questlinefirst_patch_1_3_2", 1);
        game.Boot();
        Assert.Equal(106, game.store.GetInt("questline_100"));
        Assert.Equal([300], QuestSave.QuestIds());
    }

    [Fact]
    public void UnreadableRowsAreDamageAndTheRestIsKept()
    {
        game.StageParallel(["100,0", "200,1", "300,0", "400,1"]);
        game.store.SetUnreadable("quest1");
        game.store.SetUnreadable("questline_300");
        game.store.SetUnreadable("achieve2");
        game.Boot();

        // line 200 reopens its next quest afresh; line 300 falls back to its start, whose quest is open
        Assert.Equal([100, 200, 300, 400], QuestSave.QuestIds());
        // The saved count of 1 was lost with the record, so quest 200 starts from 0, while quest
        // 400 keeps its 1.
        Assert.Equal(0, QuestSave.Open(200).progressCurrent);
        Assert.Equal(1, QuestSave.Open(400).progressCurrent);
        Assert.Equal(299, game.store.GetInt("questline_300"));
        // The unreadable "achieve2" held 1002, so that chain starts again and moves to the end of
        // the list.
        Assert.Equal([1000, 1001, 1003, 1004, 1002], QuestSave.AchieveIds());
        Assert.True(Pinewhisker.Engine.Prefs.WasReportedDamaged("quest1"));
    }

    [Fact]
    public void AnUnreadableFirstRunMarkNeverStartsTheQuestsOver()
    {
        game.Stage(["5,1"], line0: 4);
        // A mark that exists but cannot be read is not taken for a first run, which would have put
        // quest 0 in place of quest 5.
        game.store.SetUnreadable("questfirst");
        game.Boot();
        Assert.Equal([5], QuestSave.QuestIds());
        Assert.Equal(1, QuestSave.Open(5).progressCurrent);
    }
}
