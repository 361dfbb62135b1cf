using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The player's whole state: the camp, the currencies, the inventory, the collection and the
/// research. Every value is written to the store the moment it changes; nothing is saved in bulk.
/// At start the saved regions load in a fixed order (<see cref="LoadData"/>).
/// The operations are grouped by subject in the PlayerData.*.cs files beside this one.
/// </summary>
public static partial class PlayerData
{
    /// <summary>The camp's name, entered in the intro.</summary>
    public static string? campName;

    /// <summary>Where the camp's name is saved, and what a save without one is called.</summary>
    public const string campNameKey = "camp_name";
    public const string defaultCampName = "CAMPNAME";

    public const int maxLevel = 20;
    static int level = 1;

    /// <summary>The camp's reputation for the day; recomputed every morning, never saved.</summary>
    internal static int reputation;

    /// <summary>Camp experience toward the next level.</summary>
    static int currentExp;

    /// <summary>How many workers the camp may employ.</summary>
    public static int workerSlot = 1;
    static int workerSlotByPurchase;

    /// <summary>Highest item id kept in the store.</summary>
    public const int itemIdMax = 150;

    static int pineCone;
    static int goldCone;

    /// <summary>Pine cones spent that have not yet made a full 100 (kept in memory only).</summary>
    static int consumeRemainPCone;

    /// <summary>Gold cones spent that have not yet made a full 10 (kept in memory only).</summary>
    static int consumeRemainGCone;

    /// <summary>The inventory; it writes itself to the store once loaded.</summary>
    public static ItemBundle itemList = new();

    public const int collectionCount = 20;
    public static readonly CollectType[] currentCollectState = new CollectType[collectionCount];

    /// <summary>The world region (grid, nature objects, trail) loads through this, in its place in the order.</summary>
    public static Action? onLoadWorldRegion;

    public static int Level => level;
    public static int CampExp => currentExp;
    public static int Reputation => reputation;
    public static ItemBundle ItemList => itemList;

    /// <summary>
    /// Loads every saved region. A game left before the tutorial ended is wiped first (keeping the
    /// camp name). The order matters: the camp level's unlocks come before the purchased worker
    /// slots are added and before the buildings register against their limits.
    /// </summary>
    public static void LoadData()
    {
        ResetToStartValues();
        if (!TutorialManager.isTutorialEnd) FirstSetting();
        LoadCampRegion();
        LoadWorldRegion();
        LoadWorkerRegion();
        LoadInventoryRegion();
        UnfinishedCrafts.RefundAtStart();
        LoadCollectionRegion();
        LoadBuildingRegion();
        LoadResearchRegion();
    }

    /// <summary>Starts a game over from nothing but its name.</summary>
    public static void FirstSetting()
    {
        campName = Prefs.ReadString(campNameKey, defaultCampName);
        // a wipe is never the only copy: if the save held a camp, it is kept beside it first
        if (HasProgress()) Prefs.CopyAside("new-game wipe");
        Prefs.DeleteAll();
        Prefs.SetString(campNameKey, campName);
        Prefs.SetInt("intro", 1);
    }

    /// <summary>True when the store holds anything a camp has made: levels, workers, items, the map, buildings.</summary>
    static bool HasProgress()
    {
        foreach (var prefix in progressPrefixes)
            if (Prefs.AnyKeyStartsWith(prefix)) return true;
        return false;
    }

    static readonly string[] progressPrefixes = ["cp_", "wk", "iv", "wo", "bd", "research", "quest", "farm_"];

    public static void LoadCampRegion()
    {
        level = ReadClamped("cp_lv", 1, 1, maxLevel);
        // The limits are not saved: replaying every level reached rebuilds them.
        for (int reached = 1; reached <= level; reached++) UnLock(reached, false);
        currentExp = ReadInt("cp_exp", 0, 0, int.MaxValue);
        UIManager.instance?.RefreshCampUI();
    }

    public static void LoadWorldRegion()
    {
        if (onLoadWorldRegion == null)
        {
            Log.Write("no world to load");
            return;
        }
        onLoadWorldRegion();
    }

    public static void LoadWorkerRegion()
    {
        workerSlotByPurchase = ReadInt("wk_sp", 0, 0, WorkerSlotPurchaseMax);
        workerSlot += workerSlotByPurchase;

        var workers = WorkerManager.instance;
        var resources = ResourceLoader.instance;
        if (workers == null || resources == null)
        {
            Log.Write("no worker roster to load into");
            return;
        }

        // only a worker record that was never written makes a first worker; a damaged one is loaded as far as it goes
        if (Prefs.TryReadString("wk_0", "none", out var first) != SavedRead.Damaged && first == "none")
        {
            workers.OnFirstStart();
            return;
        }

        int count = ReadInt("wk_ct", 1, 1, WorkerManager.workerCountMax);
        for (int i = 0; i < count; i++)
        {
            var worker = resources.LoadWorkerObject();
            worker.SetLookID(ReadInt(WorkerLookKey(i), 0, 0, collectionCount - 1));
            if (!worker.LoadFromString(Prefs.ReadString(WorkerKey(i), "")))
                Prefs.ReportDamage(WorkerKey(i), Worker.loadProblem ?? "a damaged worker record", "a fresh worker's values where it is damaged");
            workers.Recruit(worker, false);
        }

        // Saved again so the energy regained while away is kept.
        foreach (var worker in workers.workerList) SaveWorker(worker);
    }

    public static void LoadInventoryRegion()
    {
        // While loading, the bundle does not write back: what it reads is already stored.
        itemList = new ItemBundle();
        pineCone = ReadInt("iv_pc", 0, 0, int.MaxValue);
        goldCone = ReadInt("iv_gc", 0, 0, int.MaxValue);
        UIManager.instance?.SetPineConeText(pineCone);
        UIManager.instance?.SetGoldConeText(goldCone);

        // the starting items come once; a damaged flag means they came long ago
        if (Prefs.ReadFlag("iv_first", whenMissing: true, whenDamaged: false))
        {
            if (HasStoredItems()) Prefs.CopyAside("starting items");
            Prefs.SetInt("iv_first", 0);
            StartingItem();
            Prefs.Flush();
        }
        else
        {
            // Loaded counts are not new gains, so no item event is raised for them.
            for (int id = 0; id <= itemIdMax; id++)
            {
                int count = Prefs.ReadInt("iv" + id, 0, 0, int.MaxValue);
                if (count > 0) itemList.AddItem(new Item(id, count));
            }
        }

        itemList.needSave = true;
        itemList.bundleID = "iv";
    }

    static bool HasStoredItems()
    {
        for (int id = 0; id <= itemIdMax; id++)
            if (Prefs.HasKey("iv" + id)) return true;
        return false;
    }

    /// <summary>What a new camp starts with: hammer, axe, hoe, ten raw ramen and ten bottles of water.</summary>
    public static void StartingItem()
    {
        GiveStartingItem(10, 1);
        GiveStartingItem(11, 1);
        GiveStartingItem(13, 1);
        GiveStartingItem(20, 10);
        GiveStartingItem(9, 10);
    }

    static void GiveStartingItem(int id, int count)
    {
        itemList.AddItem(new Item(id, count));
        Prefs.SetInt("iv" + id, count);
    }

    public static void LoadCollectionRegion()
    {
        for (int i = 0; i < collectionCount; i++)
            currentCollectState[i] = (CollectType)ReadInt("cl_cs" + i, (int)CollectType.Lock, (int)CollectType.Lock, (int)CollectType.Own);
        // The first look is always owned; this is not written.
        currentCollectState[0] = CollectType.Own;
    }

    public static void LoadBuildingRegion()
    {
        if (BuildingManager.instance == null)
        {
            Log.Write("no building registry to load into");
            return;
        }
        BuildingManager.instance.Load();
    }

    public static void LoadResearchRegion()
    {
        for (int i = 0; i < researchCount; i++)
        {
            ResearchLevelRef(i) = ReadClamped("research_" + researchCodes[i], 0, 0, researchMaxLevel);
            ResearchProgressRef(i) = ReadClamped("researchp_" + researchCodes[i], 0, 0, 100);
        }
        NumericDB.ResetNeedExp();
    }

    /// <summary>
    /// Reads a saved integer that must lie in [min, max]. Anything else is a damaged store: it is
    /// logged once and the default is used, so a bad value never stops the game from starting.
    /// </summary>
    static int ReadInt(string key, int defaultValue, int min, int max) => Prefs.ReadInt(key, defaultValue, min, max);

    /// <summary>
    /// Reads a saved integer that must lie in [min, max], where a value past either end is taken as that
    /// end: a level or a percent beyond the top keeps the camp at the top rather than back at the start.
    /// </summary>
    static int ReadClamped(string key, int defaultValue, int min, int max) => Prefs.ReadClamped(key, defaultValue, min, max);

    /// <summary>Puts every field back to its value when the program starts (all but the camp name, which the intro sets).</summary>
    internal static void ResetToStartValues()
    {
        level = 1;
        reputation = 0;
        currentExp = 0;
        workerSlot = 1;
        workerSlotByPurchase = 0;
        pineCone = 0;
        goldCone = 0;
        consumeRemainPCone = 0;
        consumeRemainGCone = 0;
        itemList = new ItemBundle();
        Array.Fill(currentCollectState, CollectType.Lock);
        for (int i = 0; i < researchCount; i++)
        {
            ResearchLevelRef(i) = 0;
            ResearchProgressRef(i) = 0;
        }
        NumericDB.expCoefficient = 1f;
    }
}
