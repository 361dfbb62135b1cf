namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Names of lucky recruit candidates (drawn one time in thirty).</summary>
    public static readonly string[] luckyCatName =
    [
        "행운이",
        "복덩이",
        "럭키",
        "금복이",
        "네잎이",
    ];
}
