using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>The log house: 4 by 4, five guests; its door stands a little right of the middle.</summary>
public class B_OakHouse : AccommodationBuilding
{
    const int lumberId = 1;

    protected override void OnKindApplied(BuildingKind kind)
    {
        capacity = 5;
        costEnergyToCleaning = 2;
    }

    public override Vector3 GetEnterPosition() =>
        new(centerPosition.X + 0.8f, centerPosition.Y - objectSize.y / 2 - 1f, 0f);

    /// <summary>Thirty cones a level and 120 more, scaled by the guest.</summary>
    public override int StayIncome(Guest guest) => (int)(guest.GuestIncomeModifier() * (30 * level + 120));

    /// <summary>Gold cones, or lumber: one for every 30.</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = NumericDB.GetCost_Oak(level);
        return new LevelUpOffer(price, false, new Item(lumberId, price / 30));
    }
}
