namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Research line names, by research index.</summary>
    public static readonly string[] researchNameString =
    [
        "양동이 효율", // 0 WateringAmount
        "연소 효율", // 1 CampFireEfficiency
        "낚시 효율", // 2 FishingTime
        "작업 계획", // 3 Crafting
        "채용 공고 효율", // 4 RecruitEfficiency
        "교육 메뉴얼", // 5 Education
        "마케팅 전략", // 6 ReputationMarketing
        "벌목 효율", // 7 LogEfficiency
        "채집 효율", // 8 GatherEfficiency
        "어류 생태학 연구", // 9 MoreFish
        "조명 장비 활용", // 10 CaveItemLuck
        "동굴 지형 연구", // 11 CaveTime
        "탐험용 가방 확장", // 12 CaveInventory
        "동굴 환경 연구", // 13 CaveEnergy
    ];
}
