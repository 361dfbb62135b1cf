namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>What a guest may say by the evening fire.</summary>
    public static readonly string[] randomCatKnowledge =
    [
        "아기고양이의\n눈은 모두\n파랗다냥", // 0: all kittens' eyes are blue
        "고양이는\n과학적으로\n액체다냥", // 1: cats are scientifically liquid
        "우리는\n생명이\n아홉개다냥!", // 2: we have nine lives
        "추워지면\n털을\n부풀린다냥!", // 3: we fluff up when cold
        "무서우면\n꼬리가\n커진다냥!", // 4: the tail puffs up when scared
        "꼬리로\n표현하는\n언어가 있다냥", // 5: there is a tail language
        "고양이는\n오이를\n무서워한다냥", // 6: cats fear cucumbers
        "그루밍을 하며\n털을\n관리한다냥", // 7: we groom our fur
        "약간의\n채소섭취는\n소화에 좋다냥", // 8: a little greens helps digestion
        "높은 곳이\n좋다냥!", // 9: we like high places
        "박스를 보면\n들어가고\n싶다냥.", // 10: a box makes us want to get in
        "고양이도\n외로움을\n탄다냥!", // 11: cats get lonely too
        "캣닢 향이\n기분 좋다냥", // 12: catnip smells good
        "냐아아아앙", // 13: a long meow
        "애오오오오웅", // 14: a long meow
        "발바닥이\n말랑말랑\n하다냥!", // 15: our paw pads are squishy
    ];
}
