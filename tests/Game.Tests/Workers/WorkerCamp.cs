using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// A camp scene for the workers, headless: the managers, an open 64 by 64 grid (walls are added per
/// test), the character assets, the player state loaded from an in-memory store, a seeded random
/// source and a fixed 1/60 s step. Drops land in <see cref="drops"/> instead of on the ground.
/// </summary>
sealed class WorkerCamp
{
    public const float Frame = 1f / 60f;

    public readonly MemoryStore store;
    public readonly HeadlessHost host = new(Frame);
    public readonly UIManager ui;
    public readonly SoundManager sound;
    public readonly QuestManager quests;
    public readonly WorkerManager workers;
    public readonly BuildingManager buildings;
    public readonly World world;
    public readonly ResourceLoader resources;
    public readonly List<(Item item, Vector3 from, Vector3 direction)> drops = [];

    public WorkerCamp(MemoryStore? store = null, int seed = 1)
    {
        this.store = store ?? new MemoryStore();
        Prefs.Use(this.store);
        Rng.Seed(seed);
        Log.ToConsole = false;
        Log.ClearRecent();
        Time.Reset();
        Scene.Reset();
        Assets.Clear();
        CharacterAssets.Register();
        ui = Manager<UIManager>();
        sound = Manager<SoundManager>();
        quests = Manager<QuestManager>();
        workers = Manager<WorkerManager>();
        buildings = Manager<BuildingManager>();
        Manager<TextEmitter>();
        world = Manager<World>();
        resources = new ResourceLoader();
        resources.onDropItem += (item, from, direction) => drops.Add((item, from, direction));
        PlayerData.onLoadWorldRegion = () => { };
        PlayerData.campName = null;
        PlayerData.ResetToStartValues();
    }

    static T Manager<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Loads the store as a start of the game does and hands the grid to the path finder.</summary>
    public WorkerCamp Load()
    {
        PlayerData.LoadData();
        AStarPathFinder.LoadWorldData(world.nodeMap);
        return this;
    }

    public Worker Boss => workers.Ceo;

    public void Step(int frames = 1) => host.Step(frames);

    public void StepSeconds(float seconds) => host.StepSeconds(seconds);

    /// <summary>Steps until the condition holds (false when <paramref name="maxSeconds"/> pass first).</summary>
    public bool StepUntil(Func<bool> done, float maxSeconds = 60f)
    {
        int frames = (int)(maxSeconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>A hired worker from a save record, in the roster and saved.</summary>
    public Worker Hire(string record, int look = 1)
    {
        var cat = resources.LoadWorkerObject();
        cat.SetLookID(look);
        cat.LoadFromString(record);
        workers.Recruit(cat, true);
        return cat;
    }

    public void Wall(int x, int y) => world.nodeMap[y, x].nodeType = NodeType.Obstacle;

    /// <summary>Something to collect centred on cell (x, y), worked with the tool (none for −1).</summary>
    public TestCollectable Collectable(int x, int y, int toolId = 11, float time = 10f, int energy = 2)
    {
        var obj = GameObject.Create("Collectable", new Vector3(x + 0.5f, y + 0.5f, y + 0.5f));
        var target = obj.AddComponent<TestCollectable>();
        target.recipe = new CollectRecipe
        {
            requireTool = toolId < 0 ? null : new Item(toolId, 1),
            target = target,
            requireTime = time,
            costEnergy = energy,
        };
        return target;
    }

    /// <summary>Taps a collectable in collect mode with the selected worker.</summary>
    public void Tap(Collectable target) => workers.OnClickNatureObjectInCollectionMode(target);

    public int InHand(int id) => PlayerData.itemList.containItems.FirstOrDefault(i => i.ID == id)?.Count ?? 0;

    /// <summary>The notice line as the player reads it; empty when none has been shown (or it was cleared).</summary>
    public string NoticeText => ui.txt_Notice?.Text ?? "";

    /// <summary>The number in the notice table of the notice shown, −1 for none.</summary>
    public int NoticeNumber
    {
        get
        {
            var text = NoticeText;
            int found = -1;
            for (int i = 0; i < TextManager.noticeMsg.Length; i++)
                if (text.Length > 0 && text.StartsWith(TextManager.noticeMsg[i], StringComparison.Ordinal)
                    && (found < 0 || TextManager.noticeMsg[i].Length > TextManager.noticeMsg[found].Length)) found = i;
            return found;
        }
    }

    public void ClearNotice()
    {
        if (ui.txt_Notice != null) ui.txt_Notice.Text = "";
    }

    /// <summary>The store's whole content, for comparing two moments.</summary>
    public Dictionary<string, string> Snapshot()
    {
        var all = new Dictionary<string, string>();
        foreach (var key in store.Keys)
            all[key] = store.GetString(key, "\u0000") is var s && s != "\u0000" ? "s:" + s : "i:" + store.GetInt(key);
        return all;
    }

    /// <summary>Sets a worker's energy as a save would have it.</summary>
    public static void SetEnergy(Worker worker, int energy) => worker.currentEnergy = energy;
}
