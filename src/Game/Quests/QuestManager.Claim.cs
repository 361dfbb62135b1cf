using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class QuestManager
{
    /// <summary>
    /// The quest panel's claim button. Below its target, or already claimed (a second quick tap),
    /// nothing happens; otherwise the reward is paid, the quest leaves the list and its line moves on.
    /// </summary>
    public void OnClickFinishQuest(Quest quest)
    {
        if (!quest.CheckFinish() || !currentQuestList.Contains(quest) || quest.IsFinished) return;
        quest.Finish();
        currentQuestList.Remove(quest);

        int id = quest.questID;
        if (id >= 0 && id < LastMainQuest)
        {
            Open(id + 1);
            Prefs.SetInt(QuestSaveKeys.line0, id);
        }
        else if (id == LastMainQuest)
        {
            // the main line ends: the four parallel lines open at once
            Prefs.SetInt(QuestSaveKeys.line0, LastMainQuest);
            Open(100);
            Open(200);
            Open(300);
            Open(400);
            Prefs.SetInt(QuestSaveKeys.line100, 99);
            Prefs.SetInt(QuestSaveKeys.line200, 199);
            Prefs.SetInt(QuestSaveKeys.line300, 299);
            Prefs.SetInt(QuestSaveKeys.line400, 399);
        }
        else if (id >= 100 && id <= 199)
        {
            if (id < LastQuest100) Open(id + 1);
            Prefs.SetInt(QuestSaveKeys.line100, id);
        }
        else if (id >= 200 && id <= 299)
        {
            if (id < LastQuest200) Open(id + 1);
            Prefs.SetInt(QuestSaveKeys.line200, id);
        }
        else if (id >= 300 && id <= 399)
        {
            if (id < LastQuest300) Open(id + 1);
            Prefs.SetInt(QuestSaveKeys.line300, id);
        }
        else if (id >= 400 && id <= 499)
        {
            Prefs.SetInt(QuestSaveKeys.line400, id);
        }

        KeepQuestTabFilled();
        SortQuestList();
        RefreshPanel();
        TutorialManager.instance?.OnClearQuest();
        Prefs.SetInt(QuestSaveKeys.questCount, currentQuestList.Count);
        Prefs.Flush();
    }

    /// <summary>
    /// The achievement tab's claim button: a finished achievement pays and gives its place in the list
    /// to the next step of its chain.
    /// </summary>
    public void OnClickFinishAchieve(Quest quest)
    {
        int index = currentAchieve.IndexOf(quest);
        if (index >= 0 && quest.CheckFinish() && !quest.IsFinished)
        {
            quest.Finish();
            var next = (long)quest.questID + AchievementTable.chainsPerStep <= int.MaxValue
                ? MakeQuest(quest.questID + AchievementTable.chainsPerStep)
                : null;
            if (next != null)
            {
                currentAchieve[index] = next;
                SaveAchieve(index);
            }
            else
            {
                Log.Write("achievement " + quest.questID + " has no next step");
                currentAchieve.RemoveAt(index);
                SaveAchieveList();
            }
            RefreshPanel();
        }
        Prefs.SetInt(QuestSaveKeys.achieveCount, currentAchieve.Count);
        Prefs.Flush();
    }

    static void RefreshPanel() => UIManager.instance?.currentQuestPanel?.Refresh();
}
