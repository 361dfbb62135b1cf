/*
 * Measures PlayerData.LoadData on its own. Setup runs once: it resets the scene, installs an
 * in-memory store written by FullSave, creates the manager components and replaces the world
 * region's load callback with an empty one. Each LoadFullSave call then reads that same store
 * again through the same managers, so whatever a load leaves in them or in the static PlayerData
 * is still there when the next one begins.
 */
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// A start of the game reading a camp well into play: every key family of the save is in the store
/// (the world's 4 096 cells, buildings, quests and all), and the player state loads its regions.
/// Target: 20 ms at most.
/// </summary>
[MemoryDiagnoser]
public class PlayerDataLoadBenchmark
{
    /// <summary>
    /// Kept from Setup because the benchmark empties its worker list before every load.
    /// </summary>
    WorkerManager workers = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Scene.Reset();
        Prefs.Use(FullSave());
        workers = new GameObject("WorkerManager").AddComponent<WorkerManager>();
        new GameObject("BuildingManager").AddComponent<BuildingManager>();
        new GameObject("UIManager").AddComponent<UIManager>();
        new GameObject("QuestManager").AddComponent<QuestManager>();
        new GameObject("SoundManager").AddComponent<SoundManager>();
        // Constructed only for what its constructor does; the instance is not kept here.
        _ = new ResourceLoader();
        // The world's own loading is the world's to measure.
        PlayerData.onLoadWorldRegion = () => { };
    }

    [Benchmark]
    public int LoadFullSave()
    {
        // The same manager serves every invocation, so without this a load would start with the
        // workers of the load before it still listed.
        workers.workerList.Clear();
        PlayerData.LoadData();
        // Returning a value read from the loaded state gives the benchmark a result to consume.
        return PlayerData.itemList.containItems.Count;
    }

    /// <summary>
    /// Counts and records are separate keys written by hand, so a changed loop bound needs its
    /// count key changed too: wk_ct is 5 for wk_0 to wk_4.
    /// </summary>
    static MemoryStore FullSave()
    {
        var s = new MemoryStore();
        foreach (var part in new[] { "y", "m", "d", "h", "min", "s" })
        {
            s.SetInt("global_" + part, 1);
            s.SetInt("quit_" + part, 1);
            s.SetInt("recu_" + part, 1);
        }
        s.SetInt("debug", 1);
        s.SetString("camp_name", "솔숲캠프");
        s.SetInt("intro", 1);
        s.SetInt("tutoend", 1);
        s.SetInt("cp_lv", 12);
        s.SetInt("cp_exp", 4321);
        s.SetInt("wk_sp", 2);
        s.SetInt("wk_ct", 5);
        for (int i = 0; i < 5; i++)
        {
            s.SetString("wk_" + i, "나비" + i + ",7,120,20,18,16,14,12,30");
            s.SetInt("wkl_" + i, i * 3);
        }
        s.SetInt("iv_pc", 123456);
        s.SetInt("iv_gc", 789);
        s.SetInt("iv_first", 0);
        // The bound is inclusive, and the amount cycles from 1 to 17 and is never zero: id 16 gets
        // 17, id 17 gets 1 again.
        for (int id = 0; id <= PlayerData.itemIdMax; id++) s.SetInt("iv" + id, id % 17 + 1);
        for (int i = 0; i < PlayerData.collectionCount; i++) s.SetInt("cl_cs" + i, i < 12 ? 2 : 0);
        foreach (var code in PlayerData.researchCodes)
        {
            s.SetInt("research_" + code, 4);
            s.SetInt("researchp_" + code, 35);
        }
        s.SetInt("quit_rs", 120);
        // One key per cell, with values from 0 to 4: cell 1,0 gives 7 % 5 = 2.
        for (int x = 0; x < 64; x++)
            for (int y = 0; y < 64; y++)
                s.SetInt("wo" + x + "," + y, (x * 7 + y) % 5);
        s.SetInt("wo_first", 0);
        foreach (var kind in new[] { "tree", "flower", "weed", "berry", "rock" }) s.SetInt("rg_" + kind, 3);
        s.SetInt("recru_exist", 1);
        for (int i = 0; i < 3; i++)
        {
            s.SetString("recru_" + i, "호두,1,0,6,5,7,4,6,12");
            s.SetInt("recrul_" + i, i);
            s.SetInt("recrup_" + i, 700);
        }
        s.SetInt("recu_stack", 2);
        s.SetInt("recu_rs", 200);
        // These kinds have one record each, under a key without an index; the kinds in the next
        // two loops append 0, 1, 2 and so on.
        foreach (var single in new[] { "cf", "lb", "sp" })
        {
            s.SetInt("bdc_" + single, 1);
            s.SetString("bd_" + single, "3,10,20");
        }
        foreach (var kind in new[] { "hm", "fm", "tt", "oh", "cc" })
        {
            s.SetInt("bdc_" + kind, 3);
            // The second field steps by five, so the three records of a kind hold 10, 15 and 20.
            for (int i = 0; i < 3; i++) s.SetString("bd_" + kind + i, "2," + (10 + i * 5) + ",30,1,0");
        }
        foreach (var kind in new[] { "st", "lt", "tr", "fl" })
        {
            s.SetInt("bddcc_" + kind, 4);
            for (int i = 0; i < 4; i++) s.SetString("bddc_" + kind + i, "1," + (5 + i) + ",50,0");
        }
        foreach (var x in new[] { 11, 26 })
        {
            s.SetInt("farm_empty" + x, 0);
            s.SetInt("farm_ct" + x, 2);
            s.SetInt("farm_rf" + x, 0);
            s.SetInt("farm_cy" + x, 1);
        }
        s.SetInt("quest_c", 4);
        s.SetInt("achieve_c", 5);
        for (int i = 0; i < 5; i++)
        {
            s.SetString("quest" + i, (100 + i) + ",0");
            s.SetString("achieve" + i, (1000 + i) + ",3");
        }
        s.SetInt("questfirst", 0);
        s.SetInt("questlinefirst_patch_1_3_2", 0);
        foreach (var line in new[] { 0, 100, 200, 300, 400 }) s.SetInt("questline_" + line, line + 3);
        s.SetString("version_update", "1.0.0");
        s.SetInt("bgmOn", 1);
        s.SetInt("fxOn", 1);
        return s;
    }
}
