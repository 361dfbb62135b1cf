namespace Pinewhisker.Game;

/// <summary>A hammock between two posts: one guest at a time; moved and demolished like a home.</summary>
public class B_Hammock : ServiceBuilding
{
    const int ropeId = 8;

    protected override void OnKindApplied(BuildingKind kind)
    {
        capacity = 1;
        slotTaken = new bool[1];
    }

    public override bool ShowInterface() => ShowMoveDemolishLevel();

    /// <summary>Pine cones, or rope: one for every 50.</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = NumericDB.GetCost_Hammock(level);
        return new LevelUpOffer(price, true, new Item(ropeId, price / 50));
    }
}
