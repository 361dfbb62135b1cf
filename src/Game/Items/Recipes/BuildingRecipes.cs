using static Pinewhisker.Game.PlacableObjectID;
using static Pinewhisker.Game.RecipeRows;

namespace Pinewhisker.Game;

/// <summary>
/// The build menu: tab 0 (0..9) homes, tab 1 (100..105) facilities, tab 2 (200..210) decorations.
/// The price buys the building outright instead of building it from materials.
/// </summary>
public static class BuildingRecipes
{
    public static readonly BuildRow[] rows =
    [
        //  index  name  building  materials (id, count)  tool  seconds  energy  currency  price
        new(0, "작은 텐트", TentSN, [(0, 5), (7, 5)], 10, 10, 5, PineCones, 500), // small tent: log ×5, cloth ×5; hammer
        new(1, "대형 텐트", TentBN, [(1, 2), (7, 10)], 10, 10, 5, PineCones, 1000), // big tent: lumber ×2, cloth ×10; hammer
        new(2, "통나무집", OakHouse, [(0, 20), (1, 10), (8, 10)], 10, 10, 5, GoldCones, 100), // log house: log ×20, lumber ×10, rope ×10; hammer
        new(3, "작은 텐트 노랑", TentSY, [(0, 5), (7, 5), (24, 1)], 10, 10, 5, GoldCones, 70), // small tent, yellow: log ×5, cloth ×5, dye (yellow) ×1; hammer
        new(4, "작은 텐트 빨강", TentSR, [(0, 5), (7, 5), (25, 1)], 10, 10, 5, GoldCones, 70), // small tent, red: log ×5, cloth ×5, dye (red) ×1; hammer
        new(5, "작은 텐트 파랑", TentSB, [(0, 5), (7, 5), (26, 1)], 10, 10, 5, GoldCones, 70), // small tent, blue: log ×5, cloth ×5, dye (blue) ×1; hammer
        new(6, "대형 텐트 노랑", TentBY, [(1, 2), (7, 10), (24, 3)], 10, 10, 5, GoldCones, 150), // big tent, yellow: lumber ×2, cloth ×10, dye (yellow) ×3; hammer
        new(7, "대형 텐트 빨강", TentBR, [(1, 2), (7, 10), (25, 3)], 10, 10, 5, GoldCones, 150), // big tent, red: lumber ×2, cloth ×10, dye (red) ×3; hammer
        new(8, "대형 텐트 파랑", TentBB, [(1, 2), (7, 10), (26, 3)], 10, 10, 5, GoldCones, 150), // big tent, blue: lumber ×2, cloth ×10, dye (blue) ×3; hammer
        new(9, "캠핑카", CampCar, [], NoTool, 1, 1, GoldCones, 200), // camping car

        new(100, "해먹", Hammock, [(8, 5), (7, 5)], 10, 10, 5, PineCones, 500), // hammock: rope ×5, cloth ×5; hammer
        new(101, "숲속 카페", Cafe, [(0, 10), (1, 5), (7, 5)], 10, 10, 5, GoldCones, 200), // forest cafe: log ×10, lumber ×5, cloth ×5; hammer
        new(102, "숲속 도서관", Library, [(0, 10), (1, 5), (7, 5)], 10, 10, 5, GoldCones, 200), // forest library: log ×10, lumber ×5, cloth ×5; hammer
        new(103, "온천", Spa, [], 13, 60, 50, GoldCones, 0), // hot spring; hoe
        new(104, "놀이터", PlayGround, [(0, 10), (1, 10), (7, 5)], 10, 10, 5, PineCones, 1000), // playground: log ×10, lumber ×10, cloth ×5; hammer
        new(105, "텃밭", Farm, [(1, 10)], 10, 20, 20, PineCones, 3000), // vegetable garden: lumber ×10; hammer

        new(200, "냥-캣 석상", StatueN, [], NoTool, 1, 1, GoldCones, 100), // statue
        new(201, "롱-캣 석상", StatueL, [], NoTool, 1, 1, GoldCones, 100), // statue
        new(202, "봉고캣 석상", StatueB, [], NoTool, 1, 1, GoldCones, 100), // statue
        new(203, "가로등", LightW, [], NoTool, 1, 1, GoldCones, 200), // street light
        new(204, "가로등", LightB, [], NoTool, 1, 1, GoldCones, 200), // street light
        new(205, "신비 꽃", FlowerS, [(36, 1)], NoTool, 1, 1, GoldCones, 50), // mystic flower: mystic flower ×1
        new(206, "노란 꽃", FlowerY, [(33, 1)], NoTool, 1, 1, GoldCones, 10), // yellow flower: yellow flower ×1
        new(207, "빨간 꽃", FlowerR, [(34, 1)], NoTool, 1, 1, GoldCones, 10), // red flower: red flower ×1
        new(208, "파란 꽃", FlowerB, [(35, 1)], NoTool, 1, 1, GoldCones, 10), // blue flower: blue flower ×1
        new(209, "벚꽃 나무", SakuraR, [], NoTool, 1, 1, GoldCones, 100), // cherry tree
        new(210, "파란 벚꽃 나무", SakuraB, [], NoTool, 1, 1, GoldCones, 100), // blue cherry tree
    ];
}
