namespace Pinewhisker.Game.Tests;

/// <summary>
/// Stages the quest part of a save before the game boots: the open quests and achievements as
/// records ("id,progress"), the line keys and the first-run marks of a game already set up.
/// </summary>
static class QuestSave
{
    /// <summary>A camp past its tutorial and its update notes, on a fresh store.</summary>
    public static GameHarness Camp()
    {
        var game = new GameHarness();
        game.store.SetString(UpdateListPanel.versionKey, Pinewhisker.Engine.App.Version);
        game.PastTutorial();
        return game;
    }

    /// <summary>Quests already set up once, with these records; achievements 1000..1004 unless given.</summary>
    public static GameHarness Stage(this GameHarness game, string[] quests, string[]? achievements = null, int line0 = int.MinValue,
        int line100 = int.MinValue, int line200 = int.MinValue, int line300 = int.MinValue, int line400 = int.MinValue)
    {
        var store = game.store;
        store.SetInt("questfirst", 0);
        store.SetInt("questlinefirst_patch_1_3_2", 0);
        store.SetInt("quest_c", quests.Length);
        for (int i = 0; i < quests.Length; i++) store.SetString("quest" + i, quests[i]);
        achievements ??= ["1000,0", "1001,0", "1002,0", "1003,0", "1004,0"];
        store.SetInt("achieve_c", achievements.Length);
        for (int i = 0; i < achievements.Length; i++) store.SetString("achieve" + i, achievements[i]);
        if (line0 != int.MinValue) store.SetInt("questline_0", line0);
        if (line100 != int.MinValue) store.SetInt("questline_100", line100);
        if (line200 != int.MinValue) store.SetInt("questline_200", line200);
        if (line300 != int.MinValue) store.SetInt("questline_300", line300);
        if (line400 != int.MinValue) store.SetInt("questline_400", line400);
        return game;
    }

    /// <summary>The parallel lines open with nothing claimed: the main line is done.</summary>
    public static GameHarness StageParallel(this GameHarness game, string[] quests, string[]? achievements = null) =>
        game.Stage(quests, achievements, line0: 10, line100: 99, line200: 199, line300: 299, line400: 399);

    public static QuestManager Quests => QuestManager.instance!;

    public static int[] QuestIds()
    {
        var ids = new List<int>();
        foreach (var q in Quests.currentQuestList) ids.Add(q.questID);
        return [.. ids];
    }

    public static int[] AchieveIds()
    {
        var ids = new List<int>();
        foreach (var q in Quests.currentAchieve) ids.Add(q.questID);
        return [.. ids];
    }

    public static Quest Open(int id) => Quests.currentQuestList.Find(q => q.questID == id) ?? throw new InvalidOperationException("quest " + id + " is not open");

    /// <summary>The records saved for the quest list, as the next launch reads them.</summary>
    public static string[] SavedQuests(GameHarness game)
    {
        int count = game.store.GetInt("quest_c", 0);
        var records = new string[count];
        for (int i = 0; i < count; i++) records[i] = game.store.GetString("quest" + i, "");
        return records;
    }
}
