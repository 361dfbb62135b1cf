namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Research explanations, by research index; {0} and {1} are filled with the values of the level.</summary>
    public static readonly string[] researchExplainString =
    [
        "물을 한번에 더 많이 뜰 수 있다.\n\n한번에 뜨는 생수의 양 <color>{0}</color>\n한번에 소모하는 에너지 양 <color>{1}</color>", // 0 WateringAmount
        "캠프파이어의 지속시간이 10%증가합니다.\n\n지속시간 보너스 <color>{0}</color>", // 1 CampFireEfficiency
        "낚시에 걸리는 최대 시간이 줄어듭니다.\n\n소요시간 최대 <color>{0}</color>\n에너지 소모 <color>{1}</color>", // 2 FishingTime
        "한번에 반복작업을 할 수 있는 횟수가 늘어납니다.\n\n최대 반복 횟수 <color>{0}</color>", // 3 Crafting
        "채용공고로 등장하는 알바생의 능력 최대치가 늘어납니다.\n\n능력치 상한 <color>{0}</color>", // 4 RecruitEfficiency
        "근로자 레벨업에 필요한 경험치가 줄어듭니다.\n\n요구 경험치 감소량 <color>{0}</color>", // 5 Education
        "캠핑장의 평판이 상승합니다.\n\n평판 보너스 <color>{0}</color>", // 6 ReputationMarketing
        "벌목시에 아이템을 추가로 획득할 수 있습니다.\n\n추가 획득기회 <color>{0}</color>", // 7 LogEfficiency
        "채집시에 아이템을 추가로 획득할 수 있습니다.\n(농사에는 적용되지 않습니다.)\n\n추가 획득기회 <color>{0}</color>", // 8 GatherEfficiency
        "낚시로 희귀 어종을 낚을 확률이 증가합니다.\n\n희귀 어종 획득기회 <color>{0}</color>", // 9 MoreFish
        "동굴탐험 도중 아이템을 발견할 확률이 증가합니다.\n\n<color>Coming Soon</color>", // 10 CaveItemLuck
        "동굴에서 이동에 걸리는 시간이 감소합니다.\n\n<color>Coming Soon</color>", // 11 CaveTime
        "동굴내에서 소지할 수 있는 아이템의 수가 늘어납니다.\n\n<color>Coming Soon</color>", // 12 CaveInventory
        "동굴탐험에 소모하는 에너지가 감소합니다.\n\n<color>Coming Soon</color>", // 13 CaveEnergy
    ];
}
