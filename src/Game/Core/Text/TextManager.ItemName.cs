namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Item names by item id (0..105); "x" marks ids nothing produces.</summary>
    public static readonly string[] itemName =
    [
        "통나무", // 0 log
        "목재", // 1 lumber
        "고급 목재", // 2 fine lumber
        "돌멩이", // 3 pebble
        "돌덩이", // 4 stone block
        "식물 섬유", // 5 plant fibre
        "진흙", // 6 clay
        "천", // 7 cloth
        "밧줄", // 8 rope
        "생수", // 9 water
        "망치", // 10 hammer
        "도끼", // 11 axe
        "곡괭이", // 12 pickaxe
        "괭이", // 13 hoe
        "낚싯대", // 14 fishing rod
        "식칼", // 15 kitchen knife
        "양동이", // 16 bucket
        "절구", // 17 mortar
        "나무 통", // 18 wooden barrel
        "커피 머신", // 19 coffee machine
        "생 라면", // 20 raw ramen
        "라면", // 21 ramen
        "나무 수액", // 22 tree sap
        "시럽", // 23 syrup
        "염색약(황)", // 24 dye (yellow)
        "염색약(적)", // 25 dye (red)
        "염색약(청)", // 26 dye (blue)
        "블루베리 잼", // 27 blueberry jam
        "딸기 잼", // 28 strawberry jam
        "목공 오일", // 29 wood oil
        "은붕어", // 30 silver carp
        "미니샤크", // 31 mini shark
        "민물고기", // 32 freshwater fish
        "노란 꽃", // 33 yellow flower
        "붉은 꽃", // 34 red flower
        "푸른 꽃", // 35 blue flower
        "신비 꽃", // 36 mystic flower
        "냥손 꽃", // 37 cat-hand flower
        "냥발 꽃", // 38 cat-paw flower
        "버섯", // 39 mushroom
        "말랑 버섯", // 40 soft mushroom
        "고구마 씨앗", // 41 sweet potato seed
        "토마토 씨앗", // 42 tomato seed
        "수박 씨앗", // 43 watermelon seed
        "당근 씨앗", // 44 carrot seed
        "딸기 씨앗", // 45 strawberry seed
        "캣닢 씨앗", // 46 catnip seed
        "보리 씨앗", // 47 barley seed
        "꽃 씨앗", // 48 flower seed
        "신비꽃 씨앗", // 49 mystic flower seed
        "버섯 균사", // 50 mushroom spawn
        "고구마", // 51 sweet potato
        "토마토", // 52 tomato
        "수박", // 53 watermelon
        "당근", // 54 carrot
        "딸기", // 55 strawberry
        "캣닢", // 56 catnip
        "보리", // 57 barley
        "블루베리", // 58 blueberry
        "커피 콩", // 59 coffee bean
        "복숭아", // 60 peach
        "군고구마", // 61 roast sweet potato
        "케첩", // 62 ketchup
        "자른 수박", // 63 sliced watermelon
        "당근 주스", // 64 carrot juice
        "수박 주스", // 65 watermelon juice
        "딸기 주스", // 66 strawberry juice
        "블루베리 주스", // 67 blueberry juice
        "캣닢 사탕", // 68 catnip candy
        "보리 가루", // 69 barley flour
        "빵", // 70 bread
        "에스프레소", // 71 espresso
        "아메리카노", // 72 americano
        "라떼", // 73 latte
        "고구마 라떼", // 74 sweet potato latte
        "캣닢 라떼", // 75 catnip latte
        "생선 구이", // 76 grilled fish
        "버섯 구이", // 77 grilled mushroom
        "토스트", // 78 toast
        "딸기 토스트", // 79 strawberry toast
        "블루베리 토스트", // 80 blueberry toast
        "버터 토스트", // 81 butter toast
        "행운의 주스", // 82 lucky juice
        "간단한 도시락", // 83 simple lunch box
        "평범한 도시락", // 84 ordinary lunch box
        "든든한 도시락", // 85 hearty lunch box
        "x", // 86 (placeholder)
        "x", // 87 (placeholder)
        "x", // 88 (placeholder)
        "우유", // 89 milk
        "치즈", // 90 cheese
        "버터", // 91 butter
        "생크림", // 92 fresh cream
        "딸기 크림", // 93 strawberry cream
        "블루베리 크림", // 94 blueberry cream
        "x", // 95 (placeholder)
        "x", // 96 (placeholder)
        "치즈 케익", // 97 cheese cake
        "생크림 케익", // 98 cream cake
        "딸기 케익", // 99 strawberry cake
        "블루베리 케익", // 100 blueberry cake
        "종이", // 101 paper
        "연필", // 102 pencil
        "목탄", // 103 charcoal
        "석탄", // 104 coal
        "x", // 105 (placeholder)
    ];
}
