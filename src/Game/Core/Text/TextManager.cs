namespace Pinewhisker.Game;

/// <summary>
/// Every player-facing text that is picked by an index. Each table lives in its own file
/// (TextManager.NoticeMsg.cs and its neighbours), filled once and never changed. Texts break lines
/// with "\n", colour words with rich-text tags, and split speech bubbles into pages with "$".
/// </summary>
public static partial class TextManager
{
    static Language language;

    public static Language CurrentLanguage => language;

    /// <summary>Chooses the language of the texts. Only Korean tables exist, so the tables do not change.</summary>
    public static void LoadText(Language language_) => language = language_;

    public static string GetNoticeMsg(int noticeType) => noticeMsg[noticeType];

    /// <summary>
    /// The camp level-up notice: new visitors may come at every level, and some levels also open
    /// buildings or a worker place, each on its own line.
    /// </summary>
    public static string GetCampLevelUpString(int upLevel)
    {
        var lines = CampLevelUpLines(upLevel);
        if (lines.Length == 0) return campLevelUpHead + "\n";
        var parts = new string[lines.Length];
        for (int i = 0; i < lines.Length; i++) parts[i] = campLevelUpString[lines[i]];
        return campLevelUpHead + "\n" + string.Join("\n", parts);
    }

    /// <summary>The first line of every camp level-up notice: new visitors may appear.</summary>
    public const string campLevelUpHead = "새로운 방문객 등장 가능";

    /// <summary>What reaching a level opens besides a new visitor, as indexes into <see cref="campLevelUpString"/>.</summary>
    public static int[] CampLevelUpLines(int upLevel) => upLevel switch
    {
        2 => [2, 4],
        3 => [0, 12],
        4 => [2, 3],
        5 => [7, 8],
        6 => [2, 10, 13],
        7 => [2, 14, 15],
        8 or 10 => [2, 11],
        9 or 11 => [2, 9],
        _ => [],
    };
}
