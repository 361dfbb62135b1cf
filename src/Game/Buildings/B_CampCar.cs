namespace Pinewhisker.Game;

/// <summary>The camping car: 5 by 2, three guests, paid in gold cones; its level-up takes gold cones only.</summary>
public class B_CampCar : AccommodationBuilding
{
    protected override void OnKindApplied(BuildingKind kind)
    {
        capacity = 3;
        costEnergyToCleaning = 1;
    }

    /// <summary>Gold cones, whoever stays: the level and three more.</summary>
    public override int StayIncome(Guest guest) => level + 3;

    protected override bool PaysPineCones => false;

    public override LevelUpOffer? NextLevelOffer() =>
        level >= buildingLevelMax ? null : new LevelUpOffer(NumericDB.GetCost_Car(level), false, null);
}
