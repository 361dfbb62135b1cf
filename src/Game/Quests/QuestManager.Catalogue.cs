/*
 * Turns a quest id into a live quest, which is how opening, claiming and loading all get theirs.
 * MakeQuest tries the placeholder, then the rows of the quest table, then the achievement chains,
 * whose target and reward are computed from the step packed into the id. Build then picks the
 * class for the kind and sets its goal. A quest subscribes in its constructor, so a caller that
 * does not keep the result has to Discard it, or it goes on counting.
 */
namespace Pinewhisker.Game;

public partial class QuestManager
{
    /// <summary>
    /// Claiming a line's last id opens no successor, and saved line positions are clamped to it, so
    /// these have to move together with the table's rows.
    /// </summary>
    public const int LastQuest100 = 106;
    public const int LastQuest200 = 211;
    public const int LastQuest300 = 319;
    public const int LastQuest400 = 399;

    /// <summary>The main line's last quest: claiming it opens the four parallel lines.</summary>
    public const int LastMainQuest = 10;

    /// <summary>The placeholder of an empty quest list: the plain objective, never complete.</summary>
    public const int PlaceholderId = -1;

    /// <summary>
    /// Built on first use and shared from then on; later changes to the table's rows are not picked
    /// up.
    /// </summary>
    static Dictionary<int, QuestRow>? rowsById;

    static Dictionary<int, QuestRow> RowsById()
    {
        if (rowsById != null) return rowsById;
        var rows = new Dictionary<int, QuestRow>();
        // The indexer lets a later row with a repeated id replace the earlier one, where Add would
        // throw.
        foreach (var row in QuestTable.rows) rows[row.id] = row;
        return rowsById = rows;
    }

    /// <summary>True when <paramref name="questId"/> names a quest or achievement of the catalogue.</summary>
    public static bool IsKnownId(int questId) =>
        questId == PlaceholderId || RowsById().ContainsKey(questId) || ChainOf(questId, out _, out _);

    /// <summary>
    /// A fresh quest for the id, already listening to its event; none for an id not in the catalogue.
    /// </summary>
    public Quest? MakeQuest(int questId)
    {
        if (questId == PlaceholderId)
        {
            var placeholder = new Quest(PlaceholderId, 0, false);
            // Without a target of 1, the default 0 of 0 would pass CheckFinish and the placeholder
            // could be claimed.
            placeholder.SetNeverCompleteObjective();
            return placeholder;
        }
        if (RowsById().TryGetValue(questId, out var row))
            return Build(questId, row.kind, row.objective, row.count, row.fromNowOn, row.reward, false);
        if (ChainOf(questId, out int step, out int chain))
        {
            var c = AchievementTable.chains[chain];
            // The final true makes the quest save itself to the achievement list; loading drops a
            // record whose flag does not match its list.
            return Build(questId, c.kind, c.objective, ChainTarget(c, step), c.fromNowOn, ChainReward(c, step), true);
        }
        return null;
    }

    /// <summary>Splits an achievement id into its step and chain; false when it is none.</summary>
    public static bool ChainOf(int questId, out int step, out int chain)
    {
        step = chain = -1;
        if (questId < AchievementTable.firstId) return false;
        int offset = questId - AchievementTable.firstId;
        // Ids run through the chains of one step before the next step starts: if chainsPerStep
        // were 100, offset 203 would be step 2 of chain 3. Adding chainsPerStep to an id therefore
        // gives the same chain's next step.
        chain = offset % AchievementTable.chainsPerStep;
        step = offset / AchievementTable.chainsPerStep;
        // Steps have no upper limit here, only the chain is checked. On false the out values may
        // still hold an unusable chain, so test the result first.
        return chain < AchievementTable.chains.Length;
    }

    static int ChainTarget(AchievementChain c, int step)
    {
        // Doubling from 5 gives 40 at step 3. From step 31 even a start of 1 exceeds an int, so
        // the shift is skipped; C# masks the shift count to six bits, and step 64 would wrap back
        // to 1.
        long target = c.doubling
            ? (step >= 31 ? long.MaxValue : c.targetStart * (1L << step))
            : c.targetStart + (long)c.targetStep * step;
        return (int)Math.Min(target, int.MaxValue);
    }

    /// <summary>
    /// Grows evenly up to the cap: start 10, step 5 and cap 30 pay 25 at step 3 and 30 from step 4
    /// on.
    /// </summary>
    static int ChainReward(AchievementChain c, int step) =>
        (int)Math.Min(c.rewardStart + (long)c.rewardStep * step, c.rewardCap);

    static Quest? Build(int id, QuestKind kind, int objective, int count, bool fromNowOn, int reward, bool isAchieve)
    {
        // Each case sets the goal straight after construction, because the quest is already
        // subscribed while its target is still 0.
        switch (kind)
        {
            case QuestKind.Item: return Item(new ItemQuest(id, reward, isAchieve), objective, count, fromNowOn);
            case QuestKind.Buy: return Item(new ItemQuest_Buy(id, reward, isAchieve), objective, count, fromNowOn);
            case QuestKind.Coffee: return Item(new ItemQuest_Coffee(id, reward, isAchieve), objective, count, fromNowOn);
            case QuestKind.Cook: return Item(new ItemQuest_Cook(id, reward, isAchieve), objective, count, fromNowOn);
            case QuestKind.Craft: return Item(new ItemQuest_Craft(id, reward, isAchieve), objective, count, fromNowOn);
            case QuestKind.Fish: return Item(new ItemQuest_Fish(id, reward, isAchieve), objective, count, fromNowOn);
            case QuestKind.Syrup: return Item(new ItemQuest_Syrup(id, reward, isAchieve), objective, count, fromNowOn);
            case QuestKind.Water: return Item(new ItemQuest_Water(id, reward, isAchieve), objective, count, fromNowOn);
            case QuestKind.Build:
                var build = new BuildQuest(id, reward, isAchieve);
                build.SetObjective((BuildingObjectType)objective, count);
                return build;
            case QuestKind.Money:
                var money = new MoneyQuest(id, reward, isAchieve);
                // A nonzero objective selects pine cones, and the sign of count selects earning or
                // spending.
                money.SetObjective(count, objective != 0);
                return money;
            case QuestKind.CampLevel:
                var level = new CampLevelQuest(id, reward, isAchieve);
                level.SetObjective(count, fromNowOn);
                return level;
            case QuestKind.Recruit:
                var recruit = new RecruitQuest(id, reward, isAchieve);
                recruit.SetObjective(count);
                return recruit;
            case QuestKind.Collect:
                var collect = new CollectQuest(id, reward, isAchieve);
                collect.SetObjective((NatureObjectType)objective, count);
                return collect;
            case QuestKind.CampFire:
                var fire = new CampFireQuest(id, reward, isAchieve);
                // Only the fuel code is passed on; the row's count has no effect for this kind.
                fire.SetObjective(objective);
                return fire;
            case QuestKind.Research:
                var research = new ResearchQuest(id, reward, isAchieve);
                research.SetObjective(objective, count);
                return research;
        }
        // Reached only by a value outside the enum, since every named kind has a case.
        return null;
    }

    static ItemQuest Item(ItemQuest quest, int itemId, int count, bool fromNowOn)
    {
        quest.SetObjective(new Item(itemId, count), fromNowOn);
        return quest;
    }

    /// <summary>Day quests are not part of the game.</summary>
    public Quest? GetRandomDayQuest() => null;
}
