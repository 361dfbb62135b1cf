namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Names of the building kinds, by BuildingObjectType.</summary>
    public static readonly string[] buildingObjectTypeName =
    [
        "도서관", // 0: library
        "카페", // 1: cafe
        "시설탭의 해먹", // 2: the hammock of the facilities tab
        "텐트", // 3: tent
        "통나무집", // 4: log house
        "캠핑카", // 5: camping car
        "텃밭", // 6: vegetable garden
        "온천", // 7: hot spring
        "관리실", // 8: office
        "캠프파이어", // 9: camp fire
        "장식물", // 10: decoration
    ];
}
