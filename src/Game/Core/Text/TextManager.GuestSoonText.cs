namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Collection hints for a look whose reputation is already reached.</summary>
    public static readonly string[] guestSoonText =
    [
        "조금 더\n기다리면\n오지않을까냥\n", // maybe they'll come if we wait a little longer
        "조만간\n방문할 수도\n있을것같다냥", // they might visit soon
    ];
}
