namespace Pinewhisker.Game;

/// <summary>The store keys of the quests: the two lists, the first-run marks and each line's progress.</summary>
public static class QuestSaveKeys
{
    public const string questCount = "quest_c";
    public const string achieveCount = "achieve_c";
    public const string questPrefix = "quest";
    public const string achievePrefix = "achieve";

    /// <summary>1 until the quests were first set up.</summary>
    public const string first = "questfirst";

    /// <summary>1 until an old save's quests were converted to line progress.</summary>
    public const string linePatch = "questlinefirst_patch_1_3_2";

    /// <summary>Each line's key holds the id of its last claimed quest.</summary>
    public const string line0 = "questline_0";
    public const string line100 = "questline_100";
    public const string line200 = "questline_200";
    public const string line300 = "questline_300";
    public const string line400 = "questline_400";

    const int cached = 32;
    static readonly string[] questKeys = Keys(questPrefix);
    static readonly string[] achieveKeys = Keys(achievePrefix);

    static string[] Keys(string prefix)
    {
        var keys = new string[cached];
        for (int i = 0; i < cached; i++) keys[i] = prefix + i;
        return keys;
    }

    public static string Quest(int index) => index >= 0 && index < cached ? questKeys[index] : questPrefix + index;

    public static string Achieve(int index) => index >= 0 && index < cached ? achieveKeys[index] : achievePrefix + index;
}
