namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Names of the twenty cat looks, by look id (one per collection entry).</summary>
    public static readonly string[] catTypeText =
    [
        "크림냥이", // 0: cream
        "턱시도냥이", // 1: tuxedo
        "회색냥이", // 2: grey
        "흰냥이", // 3: white
        "까만양말냥이", // 4: black socks
        "삼색냥이", // 5: calico
        "하얀양말냥이", // 6: white socks
        "까만냥이", // 7: black
        "갈색냥이", // 8: brown
        "치즈냥이", // 9: ginger
        "반달가슴곰\n냥이", // 10: moon-bear cat
        "냥아치냥이", // 11: rascal cat
        "카모플라쥬\n냥이", // 12: camouflage cat
        "호랭냥이", // 13: tiger cat
        "야광냥이", // 14: glow-in-the-dark cat
        "판다냥이", // 15: panda cat
        "블루냥이", // 16: blue
        "핑크냥이", // 17: pink
        "투명냥이", // 18: transparent
        "설냥이", // 19: snow cat
    ];
}
