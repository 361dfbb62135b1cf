/*
 * Pins what QuestManager.MakeQuest returns for listed and unlisted ids, and the objective texts
 * and save records of the quests. Each case boots a camp in the constructor, asks the manager for
 * a quest and reads its public state straight away; no game time is stepped. The starting count
 * matters as much as the target, because it shows whether a quest counts from now on or from what
 * the player already has. Achievement ids read as 1000 + 10 * step + chain, so 1031 is step 3 of
 * chain 1.
 */
namespace Pinewhisker.Game.Tests;

/// <summary>
/// The catalogue behind <see cref="QuestManager.MakeQuest"/>, row by row as the design lists it, so no
/// id, target or reward is mistyped; the achievement chains' growth; and the objective texts.
/// </summary>
[Collection("Game")]
public class QuestCatalogueTests
{
    /// <summary>
    /// Larger than the item targets in the quest-line rows, which are 5 at most, so a quest
    /// counting what is owned shows 50 at once while one counting from now on shows 0.
    /// </summary>
    const int Owned = 50;
    readonly GameHarness game = QuestSave.Camp();

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each row gets its own boot, and
    /// the manager exists before the test body asks for it.
    /// </summary>
    public QuestCatalogueTests() => game.Boot();

    static QuestManager Quests => QuestManager.instance!;

    // id, kind, objective (item id, building or nature type, fuel code), target, counts from now on, reward (negative: pine cones)
    [Theory]
    [InlineData(0, "ItemQuest", 0, 5, true, 10)]
    [InlineData(1, "ItemQuest", 7, 5, true, 20)]
    [InlineData(2, "BuildQuest", (int)BuildingObjectType.Tent, 1, false, 30)]
    [InlineData(3, "ItemQuest_Cook", 21, 1, false, 10)]
    [InlineData(4, "ItemQuest_Craft", 8, 5, false, 20)]
    [InlineData(5, "BuildQuest", (int)BuildingObjectType.Hammock, 1, false, 30)]
    [InlineData(6, "ItemQuest_Craft", 1, 5, false, 10)]
    [InlineData(7, "ItemQuest_Craft", 16, 1, false, 10)]
    [InlineData(8, "ItemQuest_Water", 9, 1, true, 10)]
    [InlineData(9, "CampLevelQuest", 0, 3, false, 30)]
    [InlineData(10, "RecruitQuest", 0, 2, false, 30)]
    [InlineData(100, "BuildQuest", (int)BuildingObjectType.Farm, 1, false, 50)]
    [InlineData(101, "BuildQuest", (int)BuildingObjectType.Tent, 2, false, 50)]
    [InlineData(102, "BuildQuest", (int)BuildingObjectType.CampCar, 1, false, 50)]
    [InlineData(103, "BuildQuest", (int)BuildingObjectType.OakHouse, 1, false, 50)]
    [InlineData(104, "BuildQuest", (int)BuildingObjectType.Cafe, 1, false, 50)]
    [InlineData(105, "BuildQuest", (int)BuildingObjectType.Library, 1, false, 50)]
    [InlineData(106, "BuildQuest", (int)BuildingObjectType.Spa, 1, false, 50)]
    [InlineData(200, "ItemQuest_Cook", 21, 1, false, 10)]
    [InlineData(201, "CollectQuest", (int)NatureObjectType.BerryBush, 1, false, 10)]
    [InlineData(202, "ItemQuest_Craft", 17, 1, false, 20)]
    [InlineData(203, "ItemQuest_Cook", 67, 1, true, 20)]
    [InlineData(204, "ItemQuest_Craft", 14, 1, false, 20)]
    [InlineData(205, "ItemQuest_Fish", 32, 1, true, 10)]
    [InlineData(206, "ItemQuest_Cook", 76, 1, true, 10)]
    [InlineData(207, "ItemQuest_Craft", 29, 1, true, 10)]
    [InlineData(208, "ItemQuest_Craft", 2, 1, true, 20)]
    [InlineData(209, "ItemQuest_Craft", 2, 1, false, 20)]
    [InlineData(210, "ItemQuest_Cook", 27, 1, false, 20)]
    [InlineData(211, "ItemQuest_Cook", 28, 1, false, 20)]
    [InlineData(300, "ItemQuest_Craft", 15, 1, false, 20)]
    [InlineData(301, "ItemQuest_Buy", 19, 1, false, 50)]
    [InlineData(302, "ItemQuest_Buy", 59, 1, false, 10)]
    [InlineData(303, "ItemQuest_Coffee", 71, 1, false, 10)]
    [InlineData(304, "ItemQuest_Coffee", 72, 1, false, 10)]
    [InlineData(305, "ItemQuest_Coffee", 73, 1, false, 10)]
    [InlineData(306, "ItemQuest_Coffee", 74, 1, false, 10)]
    [InlineData(307, "ItemQuest_Coffee", 75, 1, false, 10)]
    [InlineData(308, "ItemQuest_Cook", 70, 1, false, 30)]
    [InlineData(309, "ItemQuest_Cook", 78, 1, false, 30)]
    [InlineData(310, "ItemQuest_Cook", 79, 1, false, 30)]
    [InlineData(311, "ItemQuest_Cook", 80, 1, false, 30)]
    [InlineData(312, "ItemQuest_Buy", 89, 5, false, 30)]
    [InlineData(313, "ItemQuest_Cook", 91, 1, false, 30)]
    [InlineData(314, "ItemQuest_Syrup", 23, 1, false, 30)]
    [InlineData(315, "ItemQuest_Cook", 92, 1, false, 30)]
    [InlineData(316, "ItemQuest_Cook", 98, 1, false, 30)]
    [InlineData(317, "ItemQuest_Cook", 97, 1, false, 30)]
    [InlineData(318, "ItemQuest_Cook", 99, 1, false, 30)]
    [InlineData(319, "ItemQuest_Cook", 100, 1, false, 30)]
    [InlineData(320, "CollectQuest", (int)NatureObjectType.Tree, 100, false, -100)]
    [InlineData(400, "CollectQuest", (int)NatureObjectType.Tree, 1, false, -100)]
    [InlineData(401, "CampFireQuest", 0, 1, false, -200)]
    [InlineData(402, "CollectQuest", (int)NatureObjectType.Tree, 1, false, -200)]
    public void EveryLineQuestAsksAndPaysWhatItsRowSays(int id, string kind, int objective, int target, bool fromNowOn, int reward)
    {
        // the player already owns plenty of whatever is asked, at camp level 1 with the boss alone
        if (kind.StartsWith("ItemQuest", StringComparison.Ordinal)) PlayerData.AddItem(new Item(objective, Owned));

        // Made after the items were added: a quest that counts owned items takes its starting
        // count as it is made, so the reverse order would not tell the two ways of counting apart.
        var quest = Quests.MakeQuest(id)!;

        // The exact type name is compared here because the switch below can't do it: its ItemQuest
        // case also takes derived kinds such as ItemQuest_Cook.
        Assert.Equal(kind, quest.GetType().Name);
        Assert.Equal(id, quest.questID);
        Assert.False(quest.isAchieve);
        Assert.Equal(target, quest.progressMax);
        // The sign of the row's reward picks the currency and its size the amount: -200 for id 401
        // means 200 pine cones, 30 for id 2 means 30 gold cones.
        Assert.Equal(reward < 0, quest.rewardIsPineCone);
        Assert.Equal(Math.Abs(reward), quest.rewardCone);
        switch (quest)
        {
            case ItemQuest item:
                Assert.Equal(objective, item.require!.ID);
                // The target lives in two places, progressMax and the count of the required item,
                // and both must agree with the row.
                Assert.Equal(target, item.require.Count);
                // Quest 4 asks for 5 and starts at 50, so the starting count is not cut down to
                // the target; quest 1 counts from now on and starts at 0.
                Assert.Equal(fromNowOn ? 0 : Owned, item.progressCurrent);
                break;
            case BuildQuest build:
                Assert.Equal((BuildingObjectType)objective, build.require);
                // The staged camp has none of the buildings the rows ask for, so counting the ones
                // that stand gives 0.
                Assert.Equal(0, build.progressCurrent);
                break;
            case CollectQuest collect:
                Assert.Equal((NatureObjectType)objective, collect.target);
                Assert.Equal(0, collect.progressCurrent);
                break;
            case CampFireQuest fire:
                Assert.Equal(objective, fire.objectiveItem);
                break;
            case CampLevelQuest level:
                Assert.Equal(fromNowOn, level.fromNowOn);
                // At camp level 1, quest 9 starts at 1 of 3, since its target is a level to reach
                // and not a number of levels to gain.
                Assert.Equal(fromNowOn ? 0 : 1, level.progressCurrent);
                break;
            case RecruitQuest:
                // The boss is on the roster and counts, so quest 10 with its target of 2 needs one
                // hire.
                Assert.Equal(1, quest.progressCurrent);
                break;
            default:
                // A row whose kind has no case above fails here instead of passing with its
                // objective unchecked.
                Assert.Fail("no row check for " + kind);
                break;
        }
    }

    /// <summary>
    /// Probes the ids just past each line's last row (11, 107, 212, 321, 403), just before a line's
    /// first (99, 199), and achievement ids whose last digit names no chain, such as 1017 with 7.
    /// MakeQuest answers null for these and does not throw, so callers must be ready for null.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(99)]
    [InlineData(107)]
    [InlineData(199)]
    [InlineData(212)]
    [InlineData(321)]
    [InlineData(403)]
    [InlineData(999)]
    [InlineData(1005)] // chain 5 exists but is never started: it is made, see below
    [InlineData(1006)]
    [InlineData(1017)]
    [InlineData(1109)]
    [InlineData(-2)]
    public void IdsNotListedYieldNone(int id)
    {
        var quest = Quests.MakeQuest(id);
        if (id == 1005) Assert.IsType<CollectQuest>(quest);
        else Assert.Null(quest);
    }

    [Fact]
    public void ThePlaceholderShowsTheWaitingTextAndNothingAdvancesIt()
    {
        var quest = Quests.MakeQuest(-1)!;
        // Compares the exact type: the placeholder is a plain Quest, not one of the kinds that
        // follow a game action. Its target of 1 against a count of 0 keeps CheckFinish false, so
        // it can't be claimed.
        Assert.Equal(typeof(Quest), quest.GetType());
        Assert.Equal("업데이트를.. 기다려라냥..", quest.ObjectiveString());
        Assert.Equal(1, quest.progressMax);
        Assert.Equal(0, quest.rewardCone);
        Assert.False(quest.rewardIsPineCone);
        Assert.False(quest.CheckFinish());
    }

    // id, kind, target, reward in gold cones
    [Theory]
    [InlineData(1000, "CampLevelQuest", 2, 10)]
    [InlineData(1010, "CampLevelQuest", 3, 20)]
    [InlineData(1180, "CampLevelQuest", 20, 190)]
    [InlineData(1001, "MoneyQuest", 100, 10)]
    [InlineData(1021, "MoneyQuest", 400, 30)]
    [InlineData(1031, "MoneyQuest", 800, 40)]
    [InlineData(1101, "MoneyQuest", 102400, 100)]
    [InlineData(1002, "ItemQuest_Fish", 10, 10)]
    [InlineData(1052, "ItemQuest_Fish", 60, 30)]
    [InlineData(1083, "RecruitQuest", 10, 190)]
    [InlineData(1004, "ItemQuest_Syrup", 10, 30)]
    [InlineData(1024, "ItemQuest_Syrup", 30, 70)]
    [InlineData(1104, "ItemQuest_Syrup", 110, 100)]
    [InlineData(1005, "CollectQuest", 100, 10)]
    [InlineData(1045, "CollectQuest", 500, 30)]
    [InlineData(1000 + 10 * 40 + 1, "MoneyQuest", int.MaxValue, 100)] // the doubling stops at the largest count
    public void AchievementTargetsAndRewardsGrowWithTheirStep(int id, string kind, int target, int reward)
    {
        // Fish (32) and syrup (23) are owned beforehand so that the expected 0 below proves these
        // chains ignore what the player already has.
        PlayerData.AddItem(new Item(32, Owned));
        PlayerData.AddItem(new Item(23, Owned));

        var quest = Quests.MakeQuest(id)!;

        Assert.Equal(kind, quest.GetType().Name);
        Assert.True(quest.isAchieve);
        // Money targets double with each step: 1031 gives 100 * 2^3 = 800 and 1101 gives 100 *
        // 2^10 = 102400. Fish targets grow by 10, so 1052 gives 10 * 6 = 60. Step 40 of the money
        // chain would be 100 * 2^40, far beyond an int.
        Assert.Equal(target, quest.progressMax);
        // Money rewards grow by 10 a step, 40 at step 3, but stop at 100: step 10 pays 100, not
        // 110. The camp level chain is not held there, as 1180 pays 190.
        Assert.Equal(reward, quest.rewardCone);
        Assert.False(quest.rewardIsPineCone);
        // fish and syrup count from now on, the camp level from where it is, workers from the roster
        int expected = quest switch { CampLevelQuest => 1, RecruitQuest => 1, _ => 0 };
        Assert.Equal(expected, quest.progressCurrent);
    }

    /// <summary>
    /// Checks the two flags that decide which cone movements the quest follows: pine cones instead
    /// of gold, gains instead of spending.
    /// </summary>
    [Fact]
    public void TheEarningChainCountsPineConesGainedOnly()
    {
        var quest = (MoneyQuest)Quests.MakeQuest(1031)!;
        Assert.True(quest.isPineCone);
        Assert.False(quest.isConsume);
        Assert.Equal(800, quest.progressMax);
        Assert.Equal(40, quest.rewardCone);
    }

    // word, particle
    [Theory]
    [InlineData("나무", "를")]     // ends in a vowel
    [InlineData("돌", "을")]       // ends in a consonant
    [InlineData("통나무집", "을")]
    [InlineData("커피 머신", "을")]
    [InlineData("솔방울", "을")]
    [InlineData("텐트", "를")]
    [InlineData("item_code", "를")] // below the syllables: no final consonant
    [InlineData("A", "를")]
    [InlineData("7", "를")]
    [InlineData("가", "를")]       // the first syllable of the block
    [InlineData("각", "을")]
    [InlineData("", "를")]
    public void TheObjectParticleFollowsTheLastSyllable(string word, string particle) =>
        Assert.Equal(particle, Quest.ObjectParticle(word));

    /// <summary>
    /// Compares whole strings, line breaks included. Each kind has its own sentence, and some leave
    /// the count out, as hiring (10) and buying (301) do. The noun carries the particle tested
    /// above: 텐트를 after a vowel, 밧줄을 after a consonant.
    /// </summary>
    [Theory]
    [InlineData(0, "통나무를 5개 얻어라냥")]
    [InlineData(2, "건설메뉴에서 텐트를\n1개 지어라냥")]
    [InlineData(3, "관리소 주방에서 라면을\n1개 요리해라냥")]
    [InlineData(4, "관리소 공방에서 밧줄을\n5개 제작해라냥")]
    [InlineData(8, "강가를 클릭해서 물을\n1개 떠라냥")]
    [InlineData(9, "캠핑장 레벨을 3까지 올려라냥")]
    [InlineData(10, "관리소 고용메뉴에서\n근로자를 고용해라냥")]
    [InlineData(103, "건설메뉴에서 통나무집을\n1개 지어라냥")]
    [InlineData(201, "블루베리를\n1개 채집해라냥")]
    [InlineData(205, "강가에서 물고기를\n1마리 낚아라냥")]
    [InlineData(301, "관리소의 쇼핑 탭에서\n커피 머신을 구매해라냥")]
    [InlineData(303, "주방의 커피 탭에서\n에스프레소를 만들어라냥")]
    [InlineData(314, "나무에서 희귀하게 나오는\n시럽을 얻어라냥")]
    [InlineData(400, "나무를\n1개 채집해라냥")]
    [InlineData(401, "캠프파이어에 통나무를 이용해\n불을 피워라냥")]
    [InlineData(1001, "솔방울을\n100개 얻어라냥")]
    public void ObjectiveTexts(int id, string text) => Assert.Equal(text, Quests.MakeQuest(id)!.ObjectiveString());

    [Fact]
    public void SpendingAndGoldObjectivesAndTheOtherFuelsReadRight()
    {
        var spend = new MoneyQuest(-5, 0, false);
        // The sign of the amount chooses spending over earning and the flag chooses the currency,
        // false being gold; the text shows 300 without the sign.
        spend.SetObjective(-300, false);
        Assert.Equal("황금솔방울을\n300개 사용해라냥", spend.ObjectiveString());
        var level = new CampLevelQuest(-5, 0, false);
        // With true the number is a count of levels to gain from now on, so the text says to raise
        // it by 2, where quest 9 says to raise it up to 3.
        level.SetObjective(2, true);
        Assert.Equal("캠핑장 레벨을 2올려라냥", level.ObjectiveString());
        var fire = new CampFireQuest(-5, 0, false);
        fire.SetObjective(2);
        Assert.Equal("캠프파이어에 석탄을 이용해\n불을 피워라냥", fire.ObjectiveString());
        // Code 7 has no fuel name, so the text falls back to item_code, which takes 를 like other
        // words that don't end in a Korean syllable.
        fire.SetObjective(7);
        Assert.Equal("캠프파이어에 item_code를 이용해\n불을 피워라냥", fire.ObjectiveString());
    }

    [Fact]
    public void ARecordIsTheIdAndTheCount()
    {
        var quest = Quests.MakeQuest(205)!;
        Assert.Equal("205,0", quest.GetSaveString());
        // Quest 205 has a target of 1, yet a loaded count of 3 is kept and written back as it was.
        quest.LoadProgress(3);
        Assert.Equal("205,3", quest.GetSaveString());
        Assert.Equal("-1,0", Quests.MakeQuest(-1)!.GetSaveString());
    }
}
