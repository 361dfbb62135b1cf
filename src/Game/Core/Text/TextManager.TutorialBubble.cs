namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>What the boss says at each tutorial step; "$" starts a new page, an empty text shows no bubble.</summary>
    public static readonly string[] tutorialBubble =
    [
        "좋다냥\n한번 시작해\n보자냥$잡초가\n너무 많다냥$정리해\n보는 게\n좋겠다냥", // 0: good, let's start / too many weeds / better clear them
        "채집모드가\n되었다냥$주위의\n잡초들을\n클릭하면\n된다냥", // 1: gathering mode is on / tap the weeds around
        "", // 2: no bubble
        "", // 3: no bubble
        "아이템을\n드래그하면\n획득할 수\n있다냥", // 4: drag the items to pick them up
        "나무도 하나\n베어보자냥$통나무는\n이곳저곳에\n요긴하게\n쓰인다냥", // 5: let's fell a tree too / logs are useful everywhere
        "나무를\n다 베었으면\n채집모드를\n꺼라냥", // 6: when the tree is down, turn gathering mode off
        "채집모드가\n아닐 때\n땅을 클릭하면$움직일 수\n있다냥", // 7: outside gathering mode, tap the ground / to move
        "", // 8: no bubble
        "기본 조작을\n익혔으면\n퀘스트를\n깨보자냥$퀘스트에는\n내 목표를\n적어놨다냥", // 9: now that you know the basics, clear quests / my goals are in the quests
        "잘했다냥$캠핑장을\n운영하려면\n텐트가\n필요하다냥$텐트를 지으면\n손님이 온다냥$텐트 재료인\n천을 만들어\n보자냥$다섯개가\n필요하다냥", // 10: well done / running a camp needs tents / build tents and guests come / let's make cloth, the tent material / five are needed
        "", // 11: no bubble
        "", // 12: no bubble
        "일을 했더니\n기운이\n빠진다냥$뭔갈 먹어야\n기운이 날 것\n같다냥", // 13: working made me tired / I need to eat something
        "", // 14: no bubble
        "그럼 이제\n퀘스트를 마저\n깨볼까냥", // 15: now shall we finish the quests
        "텐트 재료가\n다 모였다냥.$텐트를\n지어보자냥", // 16: the tent materials are ready / let's build the tent
        "", // 17: no bubble
        "이제\n손님이\n올거다냥$손님은\n낮 시간에만\n온다냥.$열심히\n캠핑장을\n운영해서$최고가\n되어보자냥!", // 18: guests will come now / guests only come in the daytime / run the camp well / and be the best
        "", // 19: no bubble
    ];
}
