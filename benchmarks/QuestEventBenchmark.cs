using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// An item put into the inventory with a late game's quests listening: 25 open quests and 5
/// achievements, every one an item quest subscribed to the item event, on an in-memory store.
/// Target: the event's dispatch at most 5 µs and 0 B when no quest counts the item, or when the one
/// that does is already at its target. A quest that does count it writes its record ("id,count"),
/// which is one small string.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class QuestEventBenchmark
{
    const int NobodysItem = 45;
    const int DoneItem = 46;
    const int CountedItem = 47;

    QuestManager? manager;
    Item nobodys = new(NobodysItem, 1), done = new(DoneItem, 1), counted = new(CountedItem, 1);
    ItemQuest? countingQuest;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Prefs.Use(new MemoryStore());
        manager = new GameObject("QuestManager").AddComponent<QuestManager>();
        for (int i = 0; i < 30; i++)
        {
            var quest = new ItemQuest(i, 10, i >= 25);
            int id = i switch { 0 => DoneItem, 1 => CountedItem, _ => 60 + i };
            quest.SetObjective(new Item(id, i == 1 ? int.MaxValue : 5), true);
            if (i == 0) quest.LoadProgress(5);
            if (i == 1) countingQuest = quest;
            (quest.isAchieve ? manager.currentAchieve : manager.currentQuestList).Add(quest);
        }
    }

    /// <summary>An item no quest asks for.</summary>
    [Benchmark(Baseline = true)]
    public void ItemNoQuestCounts() => manager!.OnGetItem(nobodys);

    /// <summary>An item whose quest is already done.</summary>
    [Benchmark]
    public void ItemOfADoneQuest() => manager!.OnGetItem(done);

    /// <summary>An item one quest counts: its record is written.</summary>
    [Benchmark]
    public int ItemCountedByOneQuest()
    {
        manager!.OnGetItem(counted);
        return countingQuest!.progressCurrent;
    }
}
