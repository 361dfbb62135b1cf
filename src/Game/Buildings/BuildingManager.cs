using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The registry of the camp's buildings: a list (or slot) per kind, the counts against the limits the camp level
/// raises, the build menu's questions (unlocked? room for one more?), the homes and services guests ask for, the
/// buildings' share of reputation, the tents' look by day and night, and the records in the store, written the
/// moment a list changes and read back at start. The camp center and camp fire are never in it.
/// </summary>
public partial class BuildingManager : Component
{
    public static BuildingManager? instance;

    /// <summary>The three fixed lots (the farm's two are <see cref="FarmPosition"/>).</summary>
    public static readonly Vector3 cafePosition = new(13f, 25.5f, 0f);
    public static readonly Vector3 libraryPosition = new(36.5f, 22.5f, 0f);
    public static readonly Vector3 spaPosition = new(43f, 56f, 0f);
    static readonly Vector3 firstFarmPosition = new(17.5f, 13.5f, 0f);
    static readonly Vector3 secondFarmPosition = new(32.5f, 13.5f, 0f);

    // built or ordered, and allowed, per counter; every maximum but the tents' starts at 0
    readonly int[] counts = new int[LimitCount];
    readonly int[] maxima = new int[LimitCount];
    public bool bigTentAllowed;

    const int LimitCount = (int)BuildingLimit.Never + 1;

    public readonly BuildingList<B_Tent> tents = new(BuildingSaveKeys.tent, BuildingSaveKeys.tentCount);
    public readonly BuildingList<B_OakHouse> oakHouses = new(BuildingSaveKeys.oakHouse, BuildingSaveKeys.oakHouseCount);
    public readonly BuildingList<B_CampCar> campCars = new(BuildingSaveKeys.campCar, BuildingSaveKeys.campCarCount);
    public readonly BuildingList<B_Cafe> cafe = new(BuildingSaveKeys.cafe, BuildingSaveKeys.cafeCount, single: true);
    public readonly BuildingList<B_Library> library = new(BuildingSaveKeys.library, BuildingSaveKeys.libraryCount, single: true);
    public readonly BuildingList<B_Spa> spa = new(BuildingSaveKeys.spa, BuildingSaveKeys.spaCount, single: true);
    public readonly BuildingList<B_Hammock> hammocks = new(BuildingSaveKeys.hammock, BuildingSaveKeys.hammockCount);
    public readonly BuildingList<B_Farm> farms = new(BuildingSaveKeys.farm, BuildingSaveKeys.farmCount);
    public readonly BuildingList<B_Statue> statues = new(BuildingSaveKeys.statue, BuildingSaveKeys.statueCount);
    public readonly BuildingList<B_Light> lights = new(BuildingSaveKeys.light, BuildingSaveKeys.lightCount);
    public readonly BuildingList<C_Flower> flowers = new(BuildingSaveKeys.flower, BuildingSaveKeys.flowerCount);
    public readonly BuildingList<C_Tree> trees = new(BuildingSaveKeys.tree, BuildingSaveKeys.treeCount);

    /// <summary>The markers on the empty lots of the cafe, library and hot spring.</summary>
    public GameObject? cafeBase, libraryBase, spaBase;

    protected override void Awake()
    {
        instance = this;
        maxima[(int)BuildingLimit.Tent] = 1;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // ---- counts and limits ----

    public int Count(BuildingLimit limit) => counts[(int)limit];

    public int Max(BuildingLimit limit) => maxima[(int)limit];

    public void SetMax(BuildingLimit limit, int value) => maxima[(int)limit] = value;

    /// <summary>How many of a counted type the camp has (built or going up); 0 for types not counted.</summary>
    public int GetBuildingCount(BuildingObjectType type)
    {
        var limit = LimitOf(type);
        return limit == BuildingLimit.None ? 0 : Count(limit);
    }

    public int TentCount => Count(BuildingLimit.Tent);
    public int OakCount => Count(BuildingLimit.OakHouse);
    public int CarCount => Count(BuildingLimit.CampCar);
    public int CafeCount => Count(BuildingLimit.Cafe);
    public int LibraryCount => Count(BuildingLimit.Library);
    public int HammockCount => Count(BuildingLimit.Hammock);
    public int FarmCount => Count(BuildingLimit.Farm);
    public int SpaCount => Count(BuildingLimit.Spa);

    public int TentCountMax { get => Max(BuildingLimit.Tent); set => SetMax(BuildingLimit.Tent, value); }
    public bool BigTentAllowed { get => bigTentAllowed; set => bigTentAllowed = value; }
    public int OakCountMax { get => Max(BuildingLimit.OakHouse); set => SetMax(BuildingLimit.OakHouse, value); }
    public int CarCountMax { get => Max(BuildingLimit.CampCar); set => SetMax(BuildingLimit.CampCar, value); }
    public int CafeCountMax { get => Max(BuildingLimit.Cafe); set => SetMax(BuildingLimit.Cafe, value); }
    public int LibraryCountMax { get => Max(BuildingLimit.Library); set => SetMax(BuildingLimit.Library, value); }
    public int HammockCountMax { get => Max(BuildingLimit.Hammock); set => SetMax(BuildingLimit.Hammock, value); }
    public int FarmCountMax { get => Max(BuildingLimit.Farm); set => SetMax(BuildingLimit.Farm, value); }
    public int SpaCountMax { get => Max(BuildingLimit.Spa); set => SetMax(BuildingLimit.Spa, value); }

    public B_Cafe? Cafe => cafe[0];
    public B_Library? Library => library[0];
    public B_Spa? Spa => spa[0];

    /// <summary>The counter of a registry type; none for decorations and anything not counted.</summary>
    static BuildingLimit LimitOf(BuildingObjectType type) => type switch
    {
        BuildingObjectType.Library => BuildingLimit.Library,
        BuildingObjectType.Cafe => BuildingLimit.Cafe,
        BuildingObjectType.Hammock => BuildingLimit.Hammock,
        BuildingObjectType.Tent => BuildingLimit.Tent,
        BuildingObjectType.OakHouse => BuildingLimit.OakHouse,
        BuildingObjectType.CampCar => BuildingLimit.CampCar,
        BuildingObjectType.Farm => BuildingLimit.Farm,
        BuildingObjectType.Spa => BuildingLimit.Spa,
        _ => BuildingLimit.None,
    };

    /// <summary>One more of the type is built or ordered. Decorations are not counted.</summary>
    public void BuildCountUp(BuildingObjectType type)
    {
        if (type == BuildingObjectType.Deco) return;
        var limit = LimitOf(type);
        if (limit == BuildingLimit.None)
        {
            Log.Write("This Building Not Handled: " + type);
            return;
        }
        counts[(int)limit]++;
    }

    /// <summary>One fewer of the type (demolished); never below zero.</summary>
    public void BuildCountDown(BuildingObjectType type)
    {
        var limit = LimitOf(type);
        if (limit == BuildingLimit.None)
        {
            if (type != BuildingObjectType.Deco) Log.Write("This Building Not Handled: " + type);
            return;
        }
        if (counts[(int)limit] > 0) counts[(int)limit]--;
    }

    /// <summary>Whether the menu entry may be built at the current camp level: its counter has room to be raised, or it needs none.</summary>
    public bool IsUnlocked(PlacableObjectID id)
    {
        var kind = BuildingKinds.Find(id);
        if (kind == null) return false;
        return kind.limit switch
        {
            BuildingLimit.Never => false,
            BuildingLimit.None => true,
            BuildingLimit.Tent => kind.unlockLevel <= 1 || bigTentAllowed,
            _ => Max(kind.limit) > 0,
        };
    }

    /// <summary>Whether one more may be built: every tent shares the tent counter; decorations have no limit.</summary>
    public bool HasRemain(PlacableObjectID id)
    {
        var kind = BuildingKinds.Find(id);
        if (kind == null) return false;
        return kind.limit switch
        {
            BuildingLimit.Never => false,
            BuildingLimit.None => true,
            _ => Max(kind.limit) - Count(kind.limit) > 0,
        };
    }

    /// <summary>The build menu's status line: how many more, how many stand, or the camp level that unlocks it.</summary>
    public string GetBuildingState(PlacableObjectID id)
    {
        var kind = BuildingKinds.Find(id);
        if (kind == null || kind.limit == BuildingLimit.Never) return "";
        if (kind.limit == BuildingLimit.None) return "건설 가능";
        if (!IsUnlocked(id))
            return "캠핑장 레벨 " + PlayerData.GetUnlockLevel(id).ToString(CultureInfo.InvariantCulture) + "에 해금\n";
        int count = Count(kind.limit), max = Max(kind.limit);
        string first = count >= max ? "현재 추가 건설 불가능\n" : (max - count).ToString(CultureInfo.InvariantCulture) + "개 추가 건설가능\n";
        return first + "현재 " + count.ToString(CultureInfo.InvariantCulture) + "개 설치됨";
    }

    /// <summary>The lot of the next farm: the first plot while no farm is counted, else the second.</summary>
    public Vector3 FarmPosition() => FarmCount == 0 ? firstFarmPosition : secondFarmPosition;

    // ---- what the camp asks of its buildings ----

    /// <summary>
    /// The buildings' reputation: per level of each home and service, per decoration; farms add nothing, nor
    /// does anything not finished.
    /// </summary>
    public int GetBuildingReputation()
    {
        int sum = 50 * Levels(tents) + 150 * Levels(oakHouses) + 300 * Levels(campCars) + 200 * Levels(cafe)
            + 200 * Levels(library) + 50 * Levels(hammocks) + 500 * Levels(spa);
        sum += 200 * (Standing(statues) + Standing(lights)) + 100 * Standing(trees) + 30 * Standing(flowers);
        return sum;
    }

    static int Levels<T>(BuildingList<T> list) where T : BuildingObject
    {
        int sum = 0;
        foreach (var b in list.items)
            if (b.IsBuildEnd) sum += b.Level;
        return sum;
    }

    static int Standing<T>(BuildingList<T> list) where T : BuildingObject
    {
        int n = 0;
        foreach (var b in list.items)
            if (b.IsBuildEnd) n++;
        return n;
    }

    /// <summary>A home for an arriving family: the first empty log house, else tent, else camping car; none when all are taken.</summary>
    public AccommodationBuilding? GetEmptyAccommodation() =>
        FirstEmpty(oakHouses) ?? FirstEmpty(tents) ?? (AccommodationBuilding?)FirstEmpty(campCars);

    static T? FirstEmpty<T>(BuildingList<T> list) where T : AccommodationBuilding
    {
        foreach (var home in list.items)
            if (home.IsStanding && home.IsEmpty()) return home;
        return null;
    }

    /// <summary>A service with a free place: the hot spring, the cafe, the library, then the hammocks in order.</summary>
    public ServiceBuilding? GetEmptyServiceBuilding() =>
        FreeService(spa) ?? FreeService(cafe) ?? FreeService(library) ?? (ServiceBuilding?)FreeService(hammocks);

    static T? FreeService<T>(BuildingList<T> list) where T : ServiceBuilding
    {
        foreach (var service in list.items)
            if (service.IsStanding && service.HaveEmptySlot()) return service;
        return null;
    }

    /// <summary>The day begins: every tent with registered guests shows its open look.</summary>
    public void OpenAllTentIfGuestRegistered()
    {
        foreach (var tent in tents.items)
            if (tent.IsStanding) tent.OpenIfGuestRegistered();
    }

    /// <summary>The night begins: every tent shows its closed look.</summary>
    public void CloseAllTent()
    {
        foreach (var tent in tents.items) tent.Close();
    }
}
