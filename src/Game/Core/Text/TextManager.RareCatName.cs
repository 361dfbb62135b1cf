namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Names of rare recruit candidates (drawn one time in a hundred when no lucky name came).</summary>
    public static readonly string[] rareCatName =
    [
        "별님이",
        "달님이",
        "은하수",
        "무지개",
        "오로라",
    ];
}
