using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class QuestManager
{
    /// <summary>More entries than any save can hold: a length beyond it is damage.</summary>
    const int ListLengthMax = 64;

    /// <summary>
    /// Sets up the quests once the player state has loaded (start sequence): a new game gets the
    /// main line's first quest and the first step of five achievement chains; a saved game gets its
    /// open quests back with their progress.
    /// </summary>
    public void Init()
    {
        ClearLists();
        // a damaged mark, or one lost over saved quests, keeps what the save holds
        bool first = Prefs.ReadFlag(QuestSaveKeys.first, whenMissing: true, whenDamaged: false);
        bool saved = Prefs.HasKey(QuestSaveKeys.questCount) || Prefs.HasKey(QuestSaveKeys.achieveCount);
        if (first && saved) Log.Write("questfirst is 1 but quests are saved; loading them");

        if (first && !saved)
        {
            FirstSetup();
            return;
        }
        QuestProgressCheckFor_Version_1_3_2();
        LoadQuestAndAchieve();
    }

    void FirstSetup()
    {
        Prefs.SetInt(QuestSaveKeys.first, 0);
        Prefs.SetInt(QuestSaveKeys.linePatch, 0);
        Open(0);
        for (int k = 0; k < AchievementTable.startedChains; k++)
            if (MakeQuest(AchievementTable.firstId + k) is { } achievement) currentAchieve.Add(achievement);
        SaveQuestList();
        SaveAchieveList();
        Prefs.Flush();
    }

    /// <summary>
    /// A save made before the lines kept their progress: works out each line's position from the
    /// quests it had open. Runs at most once.
    /// </summary>
    public void QuestProgressCheckFor_Version_1_3_2()
    {
        // a damaged mark does not convert again: that would close lines 200 and 300 of a newer save
        if (!Prefs.ReadFlag(QuestSaveKeys.linePatch, whenMissing: true, whenDamaged: false)) return;
        int count = Prefs.ReadInt(QuestSaveKeys.questCount, 0, 0, ListLengthMax);
        int firstMain = -1, firstLine100 = -1;
        for (int i = 0; i < count; i++)
        {
            if (!TryParseRecord(Prefs.ReadString(QuestSaveKeys.Quest(i), ""), out int id, out _)) continue;
            if (firstMain < 0 && id >= 0 && id <= LastMainQuest) firstMain = id;
            if (firstLine100 < 0 && id >= 100 && id <= 199) firstLine100 = id;
        }
        if (firstMain >= 0)
        {
            Prefs.SetInt(QuestSaveKeys.line0, firstMain - 1);
        }
        else
        {
            // lines 200 and 300 count as complete; a quest of theirs still open goes on when claimed
            Prefs.SetInt(QuestSaveKeys.line0, LastMainQuest);
            Prefs.SetInt(QuestSaveKeys.line100, firstLine100 >= 0 ? firstLine100 - 1 : LastQuest100);
            Prefs.SetInt(QuestSaveKeys.line200, LastQuest200);
            Prefs.SetInt(QuestSaveKeys.line300, LastQuest300);
            Prefs.SetInt(QuestSaveKeys.line400, LastQuest400);
        }
        Prefs.SetInt(QuestSaveKeys.linePatch, 0);
        Prefs.Flush();
    }

    /// <summary>
    /// Rebuilds the open quests and achievements from their records. A record that does not parse,
    /// names an id the catalogue does not know, or repeats one already open is dropped with a log
    /// line; what is missing afterwards is opened again, so the player always has the main line's
    /// next quest (or the parallel lines) and one achievement of every chain.
    /// </summary>
    public void LoadQuestAndAchieve()
    {
        ClearLists();
        LoadList(QuestSaveKeys.questCount, false);

        int main = MainLinePosition();
        if (main >= LastMainQuest) CheckNewQuestAndAdd();
        else if (!HasMainLineQuest())
        {
            Log.Write("the main line's quest " + (main + 1) + " was missing; opened again");
            Open(main + 1);
        }
        KeepQuestTabFilled();
        SortQuestList();

        LoadList(QuestSaveKeys.achieveCount, true);
        ReopenMissingChains();
        SaveAchieveList();

        foreach (var quest in currentQuestList)
            if (quest.CheckFinish() && quest.questID != PlaceholderId) MarkNew();
        foreach (var quest in currentAchieve)
            if (quest.CheckFinish()) MarkNew();
        Prefs.Flush();
    }

    /// <summary>
    /// Re-opens the next quest of each parallel line when it is missing (its progress starts afresh).
    /// </summary>
    public void CheckNewQuestAndAdd()
    {
        int a = LinePosition(QuestSaveKeys.line100, 99, LastQuest100);
        int b = LinePosition(QuestSaveKeys.line200, 199, LastQuest200);
        int c = LinePosition(QuestSaveKeys.line300, 299, LastQuest300);
        int d = LinePosition(QuestSaveKeys.line400, 399, 400);
        Log.Write("100 " + a + "\n200 " + b + "\n300 " + c + "\n400 " + d);

        bool openA = IsOpen(a + 1), openB = IsOpen(b + 1), openC = IsOpen(c + 1), openD = IsOpen(d + 1);
        if (a < LastQuest100 && !openA) Open(a + 1);
        if (b < LastQuest200 && !openB) Open(b + 1);
        if (c < LastQuest300 && !openC) Open(c + 1);
        if (d < LastQuest400 && !openD) Open(d + 1);
    }

    /// <summary>The last claimed main-line quest: −1 before the first, 10 when the line is done.</summary>
    static int MainLinePosition() => LinePosition(QuestSaveKeys.line0, -1, LastMainQuest);

    /// <summary>
    /// A line key, clamped to the line's span: from one below its first id (nothing claimed) to its
    /// last. Line 400 writes 400 when its only quest is claimed, hence its own last value.
    /// </summary>
    static int LinePosition(string key, int none, int last)
    {
        if (Prefs.TryReadInt(key, none, int.MinValue, int.MaxValue, out int value) == SavedRead.Damaged)
        {
            // unreadable: the line's start is the safe guess, and is written back as the line's position
            Prefs.SetInt(key, none);
            return none;
        }
        if (value >= none && value <= last) return value;
        int clamped = Math.Clamp(value, none, last);
        Log.Write("save value " + key + " = " + value + " is outside " + none + ".." + last + "; using " + clamped);
        Prefs.SetInt(key, clamped);
        return clamped;
    }

    bool HasMainLineQuest()
    {
        foreach (var quest in currentQuestList)
            if (quest.questID >= 0 && quest.questID <= LastMainQuest) return true;
        return false;
    }

    void LoadList(string countKey, bool achievements)
    {
        var list = achievements ? currentAchieve : currentQuestList;
        // a damaged length: read every record there is
        bool lengthKnown = Prefs.TryReadInt(countKey, 0, 0, ListLengthMax, out int count) != SavedRead.Damaged;
        if (!lengthKnown) count = ListLengthMax;
        for (int i = 0; i < count; i++)
        {
            string key = achievements ? QuestSaveKeys.Achieve(i) : QuestSaveKeys.Quest(i);
            var read = Prefs.TryReadString(key, "", out string record);
            if (read == SavedRead.Missing)
            {
                if (lengthKnown) Prefs.ReportDamage(key, "missing from a list of " + count, "nothing");
                continue;
            }
            if (read == SavedRead.Damaged) continue;
            if (!TryParseRecord(record, out int id, out int progress))
            {
                Prefs.ReportDamage(key, "\"" + Log.Cut(record, 40) + "\" is not an id and a count", "nothing");
                continue;
            }
            if (Duplicates(list, id, achievements))
            {
                Log.Write("quest record " + key + " = \"" + record + "\" repeats an open one; dropped");
                continue;
            }
            var quest = MakeQuest(id);
            if (quest == null || quest.isAchieve != achievements)
            {
                quest?.Discard();
                Prefs.ReportDamage(key, "\"" + record + "\" names no " + (achievements ? "achievement" : "quest"), "nothing");
                continue;
            }
            if (progress < 0)
            {
                Prefs.ReportDamage(key, "\"" + record + "\" has a negative count", "0");
                progress = 0;
            }
            quest.LoadProgress(progress);
            list.Add(quest);
        }
    }

    /// <summary>A quest already open with that id; for achievements, one of the same chain.</summary>
    static bool Duplicates(List<Quest> list, int id, bool achievements)
    {
        foreach (var open in list)
        {
            if (open.questID == id) return true;
            if (achievements && ChainOf(id, out _, out int chain) && ChainOf(open.questID, out _, out int other) && chain == other)
                return true;
        }
        return false;
    }

    void ReopenMissingChains()
    {
        for (int k = 0; k < AchievementTable.startedChains; k++)
        {
            bool found = false;
            foreach (var open in currentAchieve)
                if (ChainOf(open.questID, out _, out int chain) && chain == k) found = true;
            if (found) continue;
            Log.Write("achievement chain " + k + " was missing; started again from its first step");
            if (MakeQuest(AchievementTable.firstId + k) is { } achievement) currentAchieve.Add(achievement);
        }
    }

    /// <summary>A record is "id,progress", both decimal integers.</summary>
    public static bool TryParseRecord(string record, out int id, out int progress)
    {
        id = progress = 0;
        int comma = record.IndexOf(',');
        if (comma < 0) return false;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        const System.Globalization.NumberStyles style = System.Globalization.NumberStyles.AllowLeadingSign;
        return int.TryParse(record.AsSpan(0, comma), style, inv, out id)
            && int.TryParse(record.AsSpan(comma + 1), style, inv, out progress);
    }
}
