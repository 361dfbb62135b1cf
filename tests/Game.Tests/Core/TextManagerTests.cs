/*
 * Pins the game's text tables and the rules that other code relies on when it reads them. Table
 * fetches an array by field name through reflection, which lets one theory cover tables of
 * different sizes and another check single entries. The remaining tests check relations between
 * entries, the worker names, the level-up text built by GetCampLevelUpString, and the loaded
 * language. Entries are found by position, so inserting or removing one shifts the later indexes
 * and shows up here.
 */
namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class TextManagerTests
{
    /// <summary>
    /// Adding or removing an entry means changing its number here too. The nameof calls make a
    /// renamed field a compile error instead of a failed lookup at run time.
    /// </summary>
    public static TheoryData<string, int> TableSizes => new()
    {
        { nameof(TextManager.noticeMsg), 32 },
        { nameof(TextManager.yesNoMsg), 2 },
        { nameof(TextManager.itemName), 106 },
        { nameof(TextManager.natureObjectTypeName), 5 },
        { nameof(TextManager.buildingObjectTypeName), 11 },
        { nameof(TextManager.buildingExplain), 27 },
        { nameof(TextManager.researchNameString), 14 },
        { nameof(TextManager.researchExplainString), 14 },
        { nameof(TextManager.buildingLvUpString), 7 },
        { nameof(TextManager.campLevelUpString), 16 },
        { nameof(TextManager.tutorialBubble), 20 },
        { nameof(TextManager.randomCatKnowledge), 16 },
        { nameof(TextManager.luckyCatName), 5 },
        { nameof(TextManager.rareCatName), 5 },
        { nameof(TextManager.randomCatName), 85 },
        { nameof(TextManager.guestSoonText), 2 },
        { nameof(TextManager.guestConditionText), 2 },
        { nameof(TextManager.catTypeText), 20 },
    };

    /// <summary>
    /// GetField with only a name finds public fields, and GetValue(null) reads static ones. A table
    /// made private or turned into a property gives null here and throws.
    /// </summary>
    static string[] Table(string name) => (string[])typeof(TextManager).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(TableSizes))]
    public void EveryTableHasItsEntriesAndNoNull(string table, int size)
    {
        var texts = Table(table);
        Assert.Equal(size, texts.Length);
        Assert.All(texts, t => Assert.NotNull(t));
    }

    /// <summary>
    /// Texts are compared exactly, with line breaks, color tags and unfilled placeholders such as
    /// {0}. Several cases take the last index, such as itemName 105 in a table of 106, so a shift
    /// anywhere before it is noticed.
    /// </summary>
    [Theory]
    [InlineData(nameof(TextManager.noticeMsg), 0, "선택된 근로자는 지금 바쁘다냥.")]
    [InlineData(nameof(TextManager.noticeMsg), 4, "이미 다른 근로자에 예약되어 있다냥.")]
    [InlineData(nameof(TextManager.noticeMsg), 22, "아직 준비중이다냥..!")]
    [InlineData(nameof(TextManager.noticeMsg), 29, "음식을 더 넣어야 된다냥.")]
    [InlineData(nameof(TextManager.noticeMsg), 31, "구매하지 못했다냥. 잠시 뒤에 다시 시도해봐라냥.")]
    [InlineData(nameof(TextManager.yesNoMsg), 1, "정말 집에\n돌려 보낼꺼냥?")]
    [InlineData(nameof(TextManager.itemName), 0, "통나무")]
    [InlineData(nameof(TextManager.itemName), 24, "염색약(황)")]
    [InlineData(nameof(TextManager.itemName), 105, "x")]
    [InlineData(nameof(TextManager.natureObjectTypeName), 4, "나뭇잎더미")]
    [InlineData(nameof(TextManager.buildingObjectTypeName), 2, "시설탭의 해먹")]
    [InlineData(nameof(TextManager.buildingObjectTypeName), 10, "장식물")]
    [InlineData(nameof(TextManager.buildingExplain), 14, "Coming Soon")]
    [InlineData(nameof(TextManager.buildingExplain), 24, "캠핑장을 꾸밀 수 있는 꽃이다.\n약간 빛난다.\n평판이 약간 상승한다.")]
    [InlineData(nameof(TextManager.researchNameString), 5, "교육 메뉴얼")]
    [InlineData(nameof(TextManager.researchNameString), 13, "동굴 환경 연구")]
    [InlineData(nameof(TextManager.researchExplainString), 0, "물을 한번에 더 많이 뜰 수 있다.\n\n한번에 뜨는 생수의 양 <color>{0}</color>\n한번에 소모하는 에너지 양 <color>{1}</color>")]
    [InlineData(nameof(TextManager.researchExplainString), 8, "채집시에 아이템을 추가로 획득할 수 있습니다.\n(농사에는 적용되지 않습니다.)\n\n추가 획득기회 <color>{0}</color>")]
    [InlineData(nameof(TextManager.buildingLvUpString), 6, "<color>작물</color>에 물을 줘야하는 횟수가 감소합니다.")]
    [InlineData(nameof(TextManager.campLevelUpString), 15, "카페 건설 가능")]
    [InlineData(nameof(TextManager.tutorialBubble), 7, "채집모드가\n아닐 때\n땅을 클릭하면$움직일 수\n있다냥")]
    [InlineData(nameof(TextManager.randomCatKnowledge), 13, "냐아아아앙")]
    [InlineData(nameof(TextManager.guestSoonText), 0, "조금 더\n기다리면\n오지않을까냥\n")]
    [InlineData(nameof(TextManager.guestConditionText), 1, "작은 캠핑장엔\n관심이\n없나보다냥")]
    [InlineData(nameof(TextManager.catTypeText), 10, "반달가슴곰\n냥이")]
    [InlineData(nameof(TextManager.catTypeText), 19, "설냥이")]
    public void EntriesReadAsWritten(string table, int index, string text) => Assert.Equal(text, Table(table)[index]);

    [Fact]
    public void TutorialStepsWithoutABubbleAreEmpty()
    {
        // Eight of the twenty steps are silent and the other twelve must have text. Silent means
        // an empty string, not null, because Length is read for each step.
        int[] silent = [2, 3, 8, 11, 12, 14, 17, 19];
        for (int step = 0; step < 20; step++)
            Assert.Equal(silent.Contains(step), TextManager.tutorialBubble[step].Length == 0);
        // The dollar sign separates the parts of one step's text, so five parts means four
        // separators.
        Assert.Equal(5, TextManager.tutorialBubble[10].Split('$').Length);
    }

    /// <summary>
    /// Tents 2 and 3 are compared with tent 1, and tents 6 and 7 with tent 5. Only the colour word
    /// may differ, so rewording a yellow tent means rewording its two twins as well.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "빨간색")]
    [InlineData(3, 1, "파란색")]
    [InlineData(6, 5, "빨간색")]
    [InlineData(7, 5, "파란색")]
    public void ColouredTentsReadLikeTheYellowOneWithTheirOwnDye(int tent, int yellowTwin, string colour)
    {
        string expected = TextManager.buildingExplain[yellowTwin].Replace("노란색", colour);
        Assert.Equal(expected, TextManager.buildingExplain[tent]);
    }

    [Fact]
    public void WorkerNamesAreShortAndNeverRepeat()
    {
        // The three lists are joined before the check, so a name may not appear in two of them
        // either: 5 + 5 + 85 = 95 distinct names.
        string[] all = [.. TextManager.luckyCatName, .. TextManager.rareCatName, .. TextManager.randomCatName];
        Assert.Equal(all.Length, all.Distinct().Count());
        Assert.All(all, name =>
        {
            Assert.InRange(name.Length, 1, 4);
            Assert.DoesNotContain(",", name); // a worker record is comma separated
            // This is the name of the worker a loaded camp starts with, so a hired cat must not
            // share it.
            Assert.NotEqual("사장", name);
        });
    }

    [Fact]
    public void EveryNoticeSpeaksLikeACat() =>
        Assert.All(TextManager.noticeMsg, m => Assert.Contains("냥", m));

    /// <summary>
    /// Levels 1, 12 and 20 have only the visitor line, which keeps its trailing line break. The
    /// levels between 2 and 11 add their unlocks after it and end without one.
    /// </summary>
    [Theory]
    [InlineData(1, "새로운 방문객 등장 가능\n")]
    [InlineData(2, "새로운 방문객 등장 가능\n텐트 추가 건설 가능\n해먹 건설 가능")]
    [InlineData(3, "새로운 방문객 등장 가능\n근로자 추가 고용 가능\n텃밭 건설 가능")]
    [InlineData(4, "새로운 방문객 등장 가능\n텐트 추가 건설 가능\n대형 텐트 건설 가능")]
    [InlineData(5, "새로운 방문객 등장 가능\n온천 건설 가능\n캠핑카 건설 가능")]
    [InlineData(6, "새로운 방문객 등장 가능\n텐트 추가 건설 가능\n통나무집 건설 가능\n텃밭 추가 건설 가능")]
    [InlineData(7, "새로운 방문객 등장 가능\n텐트 추가 건설 가능\n도서관 건설 가능\n카페 건설 가능")]
    [InlineData(8, "새로운 방문객 등장 가능\n텐트 추가 건설 가능\n통나무집 추가 건설 가능")]
    [InlineData(9, "새로운 방문객 등장 가능\n텐트 추가 건설 가능\n캠핑카 추가 건설 가능")]
    [InlineData(10, "새로운 방문객 등장 가능\n텐트 추가 건설 가능\n통나무집 추가 건설 가능")]
    [InlineData(11, "새로운 방문객 등장 가능\n텐트 추가 건설 가능\n캠핑카 추가 건설 가능")]
    [InlineData(12, "새로운 방문객 등장 가능\n")]
    [InlineData(20, "새로운 방문객 등장 가능\n")]
    public void CampLevelUpText(int level, string text) => Assert.Equal(text, TextManager.GetCampLevelUpString(level));

    [Fact]
    public void LanguageIsWhatWasLoadedAndNoticesComeByIndex()
    {
        TextManager.LoadText(Language.Korean);
        Assert.Equal(Language.Korean, TextManager.CurrentLanguage);
        Assert.Equal("연구가 완료됐다냥!", TextManager.GetNoticeMsg(25));
        // The enum's number is pinned along with its name, so reordering Language fails here.
        Assert.Equal(1, (int)Language.Korean);
    }
}
