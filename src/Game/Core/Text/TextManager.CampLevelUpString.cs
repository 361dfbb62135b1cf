namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Lines of the camp level-up notice.</summary>
    public static readonly string[] campLevelUpString =
    [
        "근로자 추가 고용 가능", // 0: one more worker can be hired
        "텐트 건설 가능", // 1: tents can be built
        "텐트 추가 건설 가능", // 2: one more tent
        "대형 텐트 건설 가능", // 3: big tents
        "해먹 건설 가능", // 4: hammocks
        "해먹 추가 건설 가능", // 5: one more hammock
        "놀이터 건설 가능", // 6: playground
        "온천 건설 가능", // 7: hot spring
        "캠핑카 건설 가능", // 8: camping car
        "캠핑카 추가 건설 가능", // 9: one more camping car
        "통나무집 건설 가능", // 10: log house
        "통나무집 추가 건설 가능", // 11: one more log house
        "텃밭 건설 가능", // 12: vegetable garden
        "텃밭 추가 건설 가능", // 13: one more garden
        "도서관 건설 가능", // 14: library
        "카페 건설 가능", // 15: cafe
    ];
}
