namespace Pinewhisker.Game;

/// <summary>What the registry asks of each of its saved lists, whatever kind it holds.</summary>
public interface IBuildingList
{
    int Count { get; }

    string CountKey { get; }

    string RecordKey(int index);

    bool Contains(BuildingObject building);

    void Register(BuildingObject building, bool write);

    void Remove(BuildingObject building);

    void MarkLayoutDiffers();
}
