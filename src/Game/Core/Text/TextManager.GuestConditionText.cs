namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Collection hints for a look the camp is not yet famous enough for.</summary>
    public static readonly string[] guestConditionText =
    [
        "좀 더\n유명해지면\n오지않을까냥", // maybe they'll come when we're more famous
        "작은 캠핑장엔\n관심이\n없나보다냥", // they don't seem interested in a small camp
    ];
}
