using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The registry of the camp's buildings. For now it holds the limits the camp level raises;
/// the buildings themselves, their saving and loading come with the buildings.
/// </summary>
public class BuildingManager : Component
{
    public static BuildingManager? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // How many of each kind the camp level allows. One small tent is allowed from the start;
    // every other kind is locked (0) until a level raises it.
    public int tentCountMax = 1;
    public bool bigTentAllowed;
    public int oakCountMax;
    public int carCountMax;
    public int cafeCountMax;
    public int libraryCountMax;
    public int hammockCountMax;
    public int farmCountMax;
    public int spaCountMax;

    public int TentCountMax { get => tentCountMax; set => tentCountMax = value; }
    public bool BigTentAllowed { get => bigTentAllowed; set => bigTentAllowed = value; }
    public int OakCountMax { get => oakCountMax; set => oakCountMax = value; }
    public int CarCountMax { get => carCountMax; set => carCountMax = value; }
    public int CafeCountMax { get => cafeCountMax; set => cafeCountMax = value; }
    public int LibraryCountMax { get => libraryCountMax; set => libraryCountMax = value; }
    public int HammockCountMax { get => hammockCountMax; set => hammockCountMax = value; }
    public int FarmCountMax { get => farmCountMax; set => farmCountMax = value; }
    public int SpaCountMax { get => spaCountMax; set => spaCountMax = value; }

    /// <summary>Re-creates every saved building; runs once at start after the collection loads.</summary>
    public void Load() { }

    /// <summary>The day begins: every tent with registered guests shows its open look.</summary>
    public void OpenAllTentIfGuestRegistered() { }

    /// <summary>The night begins: every tent shows its closed look.</summary>
    public void CloseAllTent() { }

    /// <summary>A decoration leaves the registry (a harvested flower or cherry tree); one not listed changes nothing.</summary>
    public void DeleteDeco(BuildingObject deco) { }

    /// <summary>How many buildings of a counted type stand in the camp (0 for types not counted); none yet.</summary>
    public int GetBuildingCount(BuildingObjectType type) => 0;

    /// <summary>The buildings' share of the camp's reputation; no building is registered yet.</summary>
    public int GetBuildingReputation() => 0;
}
