using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>The forest cafe, on its own lot; more seats as it levels (two, then one more every second level).</summary>
public class B_Cafe : ServiceBuilding
{
    const int lumberId = 1;

    protected override void OnKindApplied(BuildingKind kind)
    {
        capacity = 2;
        slotTaken = new bool[7];
    }

    protected override Vector3? FixedLot() => BuildingManager.cafePosition;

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

    /// <summary>Gold cones, or lumber: one for every 25.</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = NumericDB.GetCost_Cafe(level);
        return new LevelUpOffer(price, false, new Item(lumberId, price / 25));
    }
}
