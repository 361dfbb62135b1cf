namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Build menu explanations, by PlacableObjectID (0..26).</summary>
    public static readonly string[] buildingExplain =
    [
        "방문객이 숙박할 수 있다.\n2묘 숙박 가능.", // 0 TentSN
        "방문객이 숙박할 수 있다.\n노란색으로 염색이 되었다.\n2묘 숙박 가능.", // 1 TentSY
        "방문객이 숙박할 수 있다.\n빨간색으로 염색이 되었다.\n2묘 숙박 가능.", // 2 TentSR
        "방문객이 숙박할 수 있다.\n파란색으로 염색이 되었다.\n2묘 숙박 가능.", // 3 TentSB
        "방문객이 더 많이 숙박할 수 있다.\n4묘 숙박 가능.", // 4 TentBN
        "방문객이 더 많이 숙박할 수 있다.\n노란색으로 염색이 되었다.\n4묘 숙박 가능.", // 5 TentBY
        "방문객이 더 많이 숙박할 수 있다.\n빨간색으로 염색이 되었다.\n4묘 숙박 가능.", // 6 TentBR
        "방문객이 더 많이 숙박할 수 있다.\n파란색으로 염색이 되었다.\n4묘 숙박 가능.", // 7 TentBB
        "방문객이 제일 많이 숙박할 수 있다.\n5묘 숙박 가능.", // 8 OakHouse
        "가격이 비싼 고급 숙소이다.\n3묘 숙박 가능.", // 9 CampCar
        "방문객에게 카페 서비스를 제공한다.", // 10 Cafe
        "방문객에게 도서관 서비스를 제공한다.", // 11 Library
        "잠시 누워서 쉴 수 있는 해먹이다.", // 12 Hammock
        "냥이 전용 온천이다.\n인기가 제일 좋다.", // 13 Spa
        "Coming Soon", // 14 PlayGround
        "씨앗을 심어서\n농작물을 기를 수 있는 텃밭이다.", // 15 Farm
        "귀여운 고양이 조형물이다.\n평판이 상승한다.", // 16 StatueN
        "귀여운 고양이 조형물이다.\n평판이 상승한다.", // 17 StatueL
        "귀여운 고양이 조형물이다.\n평판이 상승한다.", // 18 StatueB
        "냥이 발 모양 가로등이다.\n밤이되면 빛을 제공한다.\n평판이 상승한다.", // 19 LightW
        "냥이 발 모양 가로등이다.\n밤이되면 빛을 제공한다.\n평판이 상승한다.", // 20 LightB
        "캠핑장을 꾸밀 수 있는 꽃이다.\n평판이 약간 상승한다.", // 21 FlowerY
        "캠핑장을 꾸밀 수 있는 꽃이다.\n평판이 약간 상승한다.", // 22 FlowerR
        "캠핑장을 꾸밀 수 있는 꽃이다.\n평판이 약간 상승한다.", // 23 FlowerB
        "캠핑장을 꾸밀 수 있는 꽃이다.\n약간 빛난다.\n평판이 약간 상승한다.", // 24 FlowerS
        "벚꽃나무이다.\n평판이 상승한다.", // 25 SakuraR
        "푸른 벚꽃나무이다.\n평판이 상승한다.", // 26 SakuraB
    ];
}
