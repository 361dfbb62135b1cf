using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// A camp with no scene: a fresh in-memory store, the managers the player state talks to, and the
/// player state back at its start values. Each test class builds one in its constructor.
/// </summary>
sealed class CampHarness
{
    public readonly MemoryStore store;
    public readonly QuestManager quests;
    public readonly UIManager ui;
    public readonly SoundManager sound;
    public readonly WorkerManager workers;
    public readonly BuildingManager buildings;
    public readonly ResourceLoader resources = new();

    public CampHarness(MemoryStore? store = null, int seed = 1)
    {
        this.store = store ?? new MemoryStore();
        Prefs.Use(this.store);
        Rng.Seed(seed);
        Log.ToConsole = false;
        Log.ClearRecent();
        Scene.Reset();
        quests = Manager<QuestManager>();
        ui = Manager<UIManager>();
        sound = Manager<SoundManager>();
        workers = Manager<WorkerManager>();
        buildings = Manager<BuildingManager>();
        PlayerData.onLoadWorldRegion = null;
        PlayerData.campName = null;
        PlayerData.ResetToStartValues();
    }

    static T Manager<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Puts the tutorial manager in the scene, as a game scene has it from the first frame.</summary>
    public static void AddTutorial() => Manager<TutorialManager>();

    /// <summary>A worker as the resource catalogue makes one: a scene object, not yet in the roster.</summary>
    public Worker NewWorker() => resources.LoadWorkerObject();

    /// <summary>Loads the store as a start of the game does.</summary>
    public void Load() => PlayerData.LoadData();

    /// <summary>The store's whole content, for comparing two moments.</summary>
    public Dictionary<string, string> Snapshot()
    {
        var all = new Dictionary<string, string>();
        foreach (var key in store.Keys)
            all[key] = store.GetString(key, "\u0000") is var s && s != "\u0000" ? "s:" + s : "i:" + store.GetInt(key);
        return all;
    }
}
