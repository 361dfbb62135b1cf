namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Lines the buildings combine into their level-up text.</summary>
    public static readonly string[] buildingLvUpString =
    [
        "<color>평판</color>이 상승합니다.", // 0: reputation rises
        "더 많은 <color>솔방울</color>을 벌어들입니다.", // 1: earns more pine cones
        "수용가능한 <color>손님</color>이 늘어납니다.", // 2: more guests fit
        "더 많은 <color>작물</color>을 키울 수 있습니다.", // 3: more crops can be grown
        "<color>작물</color>이 자라는 속도가 빨라집니다.", // 4: crops grow faster
        "시설이 확장됩니다.", // 5: the facility expands
        "<color>작물</color>에 물을 줘야하는 횟수가 감소합니다.", // 6: crops need fewer waterings
    ];
}
