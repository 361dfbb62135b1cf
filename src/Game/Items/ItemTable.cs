using static Pinewhisker.Game.ItemType;

namespace Pinewhisker.Game;

/// <summary>
/// Every item of the camp: id, name, type, power and power type (see <see cref="ItemRow"/> for what the
/// power does). The row's place is its id. Names "x" are placeholder ids that nothing produces.
/// Ids with a fixed job elsewhere: 0 log (fire fuel, building material), 9 water, 10 hammer, 11 axe,
/// 13 hoe, 14 fishing rod (held with its own sprite), 16 bucket, 103 charcoal and 104 coal (fire fuels).
/// </summary>
public static class ItemTable
{
    public static readonly ItemRow[] rows =
    [
        //  id  name  type  power  power type
        new(0, "통나무", Material, 0, 0), // log
        new(1, "목재", Material, 0, 0), // lumber
        new(2, "고급 목재", Material, 0, 0), // fine lumber
        new(3, "돌멩이", Material, 0, 0), // pebble
        new(4, "돌덩이", Material, 0, 0), // stone block
        new(5, "식물 섬유", Material, 0, 0), // plant fibre
        new(6, "진흙", Material, 0, 0), // clay
        new(7, "천", Material, 0, 0), // cloth
        new(8, "밧줄", Material, 0, 0), // rope
        new(9, "생수", Material, 0, 0), // water
        new(10, "망치", Tool, 0, 0), // hammer
        new(11, "도끼", Tool, 0, 0), // axe
        new(12, "곡괭이", Tool, 0, 0), // pickaxe
        new(13, "괭이", Tool, 0, 0), // hoe
        new(14, "낚싯대", Tool, 0, 0), // fishing rod
        new(15, "식칼", Tool, 0, 0), // kitchen knife
        new(16, "양동이", Tool, 0, 0), // bucket
        new(17, "절구", Tool, 0, 0), // mortar
        new(18, "나무 통", Tool, 0, 0), // wooden barrel
        new(19, "커피 머신", Tool, 0, 0), // coffee machine
        new(20, "생 라면", FoodMat, 0, 0), // raw ramen
        new(21, "라면", Food, 5, 0), // ramen
        new(22, "나무 수액", Material, 0, 0), // tree sap
        new(23, "시럽", FoodMat, 0, 0), // syrup
        new(24, "염색약(황)", Material, 0, 0), // dye (yellow)
        new(25, "염색약(적)", Material, 0, 0), // dye (red)
        new(26, "염색약(청)", Material, 0, 0), // dye (blue)
        new(27, "블루베리 잼", Food, 30, 1), // blueberry jam
        new(28, "딸기 잼", Food, 30, 1), // strawberry jam
        new(29, "목공 오일", FoodMat, 0, 0), // wood oil
        new(30, "은붕어", Food, 30, 0), // silver carp
        new(31, "미니샤크", Food, 10, 0), // mini shark
        new(32, "민물고기", Food, 3, 0), // freshwater fish
        new(33, "노란 꽃", Material, 0, 0), // yellow flower
        new(34, "붉은 꽃", Material, 0, 0), // red flower
        new(35, "푸른 꽃", Material, 0, 0), // blue flower
        new(36, "신비 꽃", Material, 0, 0), // mystic flower
        new(37, "냥손 꽃", Material, 0, 0), // cat-hand flower
        new(38, "냥발 꽃", Material, 0, 0), // cat-paw flower
        new(39, "버섯", Food, 5, 0), // mushroom
        new(40, "말랑 버섯", Food, 5, 0), // soft mushroom
        new(41, "고구마 씨앗", Seed, 0, 0), // sweet potato seed
        new(42, "토마토 씨앗", Seed, 0, 0), // tomato seed
        new(43, "수박 씨앗", Seed, 0, 0), // watermelon seed
        new(44, "당근 씨앗", Seed, 0, 0), // carrot seed
        new(45, "딸기 씨앗", Seed, 0, 0), // strawberry seed
        new(46, "캣닢 씨앗", Seed, 0, 0), // catnip seed
        new(47, "보리 씨앗", Seed, 0, 0), // barley seed
        new(48, "꽃 씨앗", Seed, 0, 0), // flower seed
        new(49, "신비꽃 씨앗", Seed, 0, 0), // mystic flower seed
        new(50, "버섯 균사", Seed, 0, 0), // mushroom spawn
        new(51, "고구마", Food, 5, 0), // sweet potato
        new(52, "토마토", Food, 5, 0), // tomato
        new(53, "수박", Food, 5, 0), // watermelon
        new(54, "당근", Food, 5, 0), // carrot
        new(55, "딸기", Food, 5, 0), // strawberry
        new(56, "캣닢", Food, 5, 0), // catnip
        new(57, "보리", Food, 5, 0), // barley
        new(58, "블루베리", Food, 1, 0), // blueberry
        new(59, "커피 콩", FoodMat, 0, 0), // coffee bean
        new(60, "복숭아", Food, 5, 0), // peach
        new(61, "군고구마", Food, 30, 1), // roast sweet potato
        new(62, "케첩", Food, 30, 1), // ketchup
        new(63, "자른 수박", Food, 10, 1), // sliced watermelon
        new(64, "당근 주스", Food, 30, 0), // carrot juice
        new(65, "수박 주스", Food, 30, 0), // watermelon juice
        new(66, "딸기 주스", Food, 30, 0), // strawberry juice
        new(67, "블루베리 주스", Food, 10, 0), // blueberry juice
        new(68, "캣닢 사탕", Food, 100, 1), // catnip candy
        new(69, "보리 가루", FoodMat, 0, 0), // barley flour
        new(70, "빵", Food, 25, 0), // bread
        new(71, "에스프레소", Food, 5, 0), // espresso
        new(72, "아메리카노", Food, 30, 1), // americano
        new(73, "라떼", Food, 40, 1), // latte
        new(74, "고구마 라떼", Food, 50, 1), // sweet potato latte
        new(75, "캣닢 라떼", Food, 50, 1), // catnip latte
        new(76, "생선 구이", Food, 10, 0), // grilled fish
        new(77, "버섯 구이", Food, 30, 0), // grilled mushroom
        new(78, "토스트", Food, 100, 1), // toast
        new(79, "딸기 토스트", Food, 0, 3), // strawberry toast
        new(80, "블루베리 토스트", Food, 0, 2), // blueberry toast
        new(81, "버터 토스트", Food, 0, 5), // butter toast
        new(82, "행운의 주스", Food, 100, 6), // lucky juice
        new(83, "간단한 도시락", Food, 20, 0), // simple lunch box
        new(84, "평범한 도시락", Food, 50, 0), // ordinary lunch box
        new(85, "든든한 도시락", Food, 100, 0), // hearty lunch box
        new(86, "x", Food, 0, 0), // (placeholder)
        new(87, "x", Food, 0, 0), // (placeholder)
        new(88, "x", Food, 0, 0), // (placeholder)
        new(89, "우유", Food, 8, 0), // milk
        new(90, "치즈", Food, 40, 1), // cheese
        new(91, "버터", FoodMat, 0, 0), // butter
        new(92, "생크림", Food, 30, 1), // fresh cream
        new(93, "딸기 크림", Food, 40, 1), // strawberry cream
        new(94, "블루베리 크림", Food, 40, 1), // blueberry cream
        new(95, "x", Food, 50, 1), // (placeholder)
        new(96, "x", Food, 50, 1), // (placeholder)
        new(97, "치즈 케익", Food, 50, 5), // cheese cake
        new(98, "생크림 케익", Food, 50, 4), // cream cake
        new(99, "딸기 케익", Food, 50, 3), // strawberry cake
        new(100, "블루베리 케익", Food, 50, 2), // blueberry cake
        new(101, "종이", Material, 0, 0), // paper
        new(102, "연필", Material, 0, 0), // pencil
        new(103, "목탄", Material, 0, 0), // charcoal
        new(104, "석탄", Material, 0, 0), // coal
        ItemRow.NameOnly(105, "x"), // placeholder; no type of its own
    ];
}
