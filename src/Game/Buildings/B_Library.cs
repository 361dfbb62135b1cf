using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>The forest library, on its own lot; seats grow with its level as the cafe's do.</summary>
public class B_Library : ServiceBuilding
{
    const int lumberId = 1;

    protected override void OnKindApplied(BuildingKind kind)
    {
        capacity = 2;
        slotTaken = new bool[7];
    }

    protected override Vector3? FixedLot() => BuildingManager.libraryPosition;

    public override bool ShowInterface() => ShowLevelOnly();

    public override void OnLevelUp()
    {
        base.OnLevelUp();
        capacity = level / 2 + 2;
    }

    public override void PlaceWithLoadString(string data)
    {
        base.PlaceWithLoadString(data);
        capacity = level / 2 + 2;
    }

    /// <summary>Priced as the cafe: gold cones, or lumber, one for every 25.</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = NumericDB.GetCost_Library(level);
        return new LevelUpOffer(price, false, new Item(lumberId, price / 25));
    }
}
