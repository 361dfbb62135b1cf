using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class QuestManager
{
    /// <summary>The open quests of the lines, shown on the quest tab.</summary>
    public readonly List<Quest> currentQuestList = [];

    /// <summary>The open achievements, one per chain, shown on the achievement tab.</summary>
    public readonly List<Quest> currentAchieve = [];

    /// <summary>
    /// Lights the quest button's "new" mark: a quest reached its target or a new one opened. With the
    /// quest panel open the player sees it there, so the mark stays off.
    /// </summary>
    public static void MarkNew()
    {
        var ui = UIManager.instance;
        if (ui == null || ui.currentQuestPanel != null) return;
        ui.QuestNewSetActive(true);
    }

    public void SaveQuest(Quest quest)
    {
        int index = currentQuestList.IndexOf(quest);
        if (index >= 0) SaveQuest(index);
    }

    public void SaveQuest(int index)
    {
        if (index < 0 || index >= currentQuestList.Count) return;
        Prefs.SetString(QuestSaveKeys.Quest(index), currentQuestList[index].GetSaveString());
    }

    public void SaveAchieve(Quest quest)
    {
        int index = currentAchieve.IndexOf(quest);
        if (index >= 0) SaveAchieve(index);
    }

    public void SaveAchieve(int index)
    {
        if (index < 0 || index >= currentAchieve.Count) return;
        Prefs.SetString(QuestSaveKeys.Achieve(index), currentAchieve[index].GetSaveString());
    }

    /// <summary>
    /// Drops the entries the catalogue does not know, moves the smallest id to the front with one
    /// pass of neighbour swaps from the back, and saves every entry with the list's length, so each
    /// open quest keeps its progress at the next launch.
    /// </summary>
    public void SortQuestList()
    {
        for (int i = currentQuestList.Count - 1; i >= 0; i--)
        {
            if (IsKnownId(currentQuestList[i].questID)) continue;
            currentQuestList[i].Discard();
            currentQuestList.RemoveAt(i);
        }
        for (int i = currentQuestList.Count - 1; i > 0; i--)
        {
            if (currentQuestList[i - 1].questID <= currentQuestList[i].questID) continue;
            (currentQuestList[i - 1], currentQuestList[i]) = (currentQuestList[i], currentQuestList[i - 1]);
        }
        SaveQuestList();
    }

    void SaveQuestList()
    {
        for (int i = 0; i < currentQuestList.Count; i++) SaveQuest(i);
        Prefs.SetInt(QuestSaveKeys.questCount, currentQuestList.Count);
    }

    void SaveAchieveList()
    {
        for (int i = 0; i < currentAchieve.Count; i++) SaveAchieve(i);
        Prefs.SetInt(QuestSaveKeys.achieveCount, currentAchieve.Count);
    }

    /// <summary>
    /// The quest tab is never empty: with nothing open it shows the placeholder, and the placeholder
    /// goes once a real quest is open.
    /// </summary>
    void KeepQuestTabFilled()
    {
        bool real = false;
        foreach (var quest in currentQuestList)
            if (quest.questID != PlaceholderId) real = true;
        if (real)
        {
            for (int i = currentQuestList.Count - 1; i >= 0; i--)
            {
                if (currentQuestList[i].questID != PlaceholderId) continue;
                currentQuestList[i].Discard();
                currentQuestList.RemoveAt(i);
            }
        }
        else if (currentQuestList.Count == 0 && MakeQuest(PlaceholderId) is { } placeholder)
        {
            currentQuestList.Add(placeholder);
        }
    }

    bool IsOpen(int questId)
    {
        foreach (var quest in currentQuestList)
            if (quest.questID == questId) return true;
        return false;
    }

    /// <summary>Opens a quest of the catalogue at the end of the list; an unknown id is logged.</summary>
    Quest? Open(int questId)
    {
        var quest = MakeQuest(questId);
        if (quest == null)
        {
            Log.Write("no quest " + questId + " in the catalogue");
            return null;
        }
        currentQuestList.Add(quest);
        MarkNew();
        return quest;
    }

    /// <summary>Every open quest and achievement stops counting; the lists empty.</summary>
    void ClearLists()
    {
        foreach (var quest in currentQuestList) quest.Discard();
        foreach (var quest in currentAchieve) quest.Discard();
        currentQuestList.Clear();
        currentAchieve.Clear();
    }
}
