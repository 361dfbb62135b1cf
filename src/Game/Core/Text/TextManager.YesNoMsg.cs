namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Confirmation questions.</summary>
    public static readonly string[] yesNoMsg =
    [
        "정말 철거 할꺼냥?", // 0: really demolish it?
        "정말 집에\n돌려 보낼꺼냥?", // 1: really send it home?
    ];
}
