/*
 * Times PlayerData.ResetReputation on a camp that is loaded once and then left alone. Setup writes
 * the whole camp into a store through FillCamp, and only then loads it and steps one frame, since
 * the load takes its buildings and workers from those records. It prints what was really placed,
 * so the counts can be checked against the ones FillCamp asks for before the timing is trusted.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// The morning's reputation recompute in a late-game camp: every home and service at its limit and high
/// levels, forty decorations and five workers. Target: 50 µs at most.
/// </summary>
[MemoryDiagnoser]
public class ReputationBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        var store = BenchmarkBoot.PastIntro();
        store.SetInt(WorldGridGenerater.firstKey, 0);
        store.SetInt("cp_lv", 20);
        store.SetInt("research_repu", 10);
        FillCamp(store);
        BenchmarkBoot.Load(store);
        Scene.Current.Step(1f / 60f);
        var b = BuildingManager.instance!;
        // Repeats recent log lines that mention a building record, so messages about the
        // hand-written records show up beside the results.
        foreach (var line in Log.Recent)
            if (line.Contains("building record", StringComparison.Ordinal)) Console.WriteLine("// " + line);
        // Run once here so that the reputation printed below comes from the same recompute that is
        // timed.
        PlayerData.ResetReputation();
        Console.WriteLine("// " + b.tents.Count + " tents, " + b.oakHouses.Count + " log houses, " + b.campCars.Count + " camping cars, "
            + b.statues.Count + " statues, " + b.lights.Count + " lights, " + b.trees.Count + " trees, " + b.flowers.Count + " flowers, "
            + (b.cafe.Count + b.library.Count + b.spa.Count) + " services, " + WorkerManager.instance!.WorkerCount + " workers: reputation " + PlayerData.Reputation);
    }

    static void FillCamp(MemoryStore store)
    {
        // five workers
        store.SetInt("wk_ct", 5);
        store.SetString("wk_0", "사장,20,0,60,40,40,40,40,120");
        for (int i = 1; i < 5; i++) store.SetString("wk_" + i, "냥" + i + ",15,0,30,20,20,25,20,60");
        // nine tents, three log houses and three camping cars in rows below the camp fire
        List(store, BuildingSaveKeys.tent, BuildingSaveKeys.tentCount, 9, i => "9," + (2 + 5 * i) + ",4,1," + (i % 4));
        // The log houses, camping cars and hammock all have 17 in their third field and are told
        // apart by the second: 2, 7, 12, then 17, 23, 29, then 36.
        List(store, BuildingSaveKeys.oakHouse, BuildingSaveKeys.oakHouseCount, 3, i => "9," + (2 + 5 * i) + ",17");
        List(store, BuildingSaveKeys.campCar, BuildingSaveKeys.campCarCount, 3, i => "9," + (17 + 6 * i) + ",17");
        List(store, BuildingSaveKeys.hammock, BuildingSaveKeys.hammockCount, 1, _ => "9,36,17");
        // forty decorations in rows above them
        List(store, BuildingSaveKeys.statue, BuildingSaveKeys.statueCount, 5, i => "1," + (2 + 4 * i) + ",21,0");
        // Lights and trees use the same second fields, 40 to 58 in steps of two, and differ in the
        // third, 14 against 12.
        List(store, BuildingSaveKeys.light, BuildingSaveKeys.lightCount, 10, i => "1," + (40 + 2 * i) + ",14,0");
        List(store, BuildingSaveKeys.tree, BuildingSaveKeys.treeCount, 10, i => "1," + (40 + 2 * i) + ",12,1");
        List(store, BuildingSaveKeys.flower, BuildingSaveKeys.flowerCount, 15, i => "1," + (41 + i) + ",20," + (i % 3));
        // and the three services on their lots
        store.SetString(BuildingSaveKeys.cafe, "9,10,24");
        store.SetInt(BuildingSaveKeys.cafeCount, 1);
        store.SetString(BuildingSaveKeys.library, "9,33,21");
        store.SetInt(BuildingSaveKeys.libraryCount, 1);
        store.SetString(BuildingSaveKeys.spa, "9,38,54");
        store.SetInt(BuildingSaveKeys.spaCount, 1);
    }

    /// <summary>
    /// Writes the records under key0 to key(count - 1) and then the count itself, which keeps the
    /// two in step; a count of zero would write only the count key.
    /// </summary>
    static void List(MemoryStore store, string key, string countKey, int count, Func<int, string> record)
    {
        for (int i = 0; i < count; i++) store.SetString(key + i.ToString(CultureInfo.InvariantCulture), record(i));
        store.SetInt(countKey, count);
    }

    [Benchmark]
    public int Recompute()
    {
        PlayerData.ResetReputation();
        return PlayerData.Reputation;
    }
}
