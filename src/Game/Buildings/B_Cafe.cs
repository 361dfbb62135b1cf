using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>The forest cafe, on its own lot; more seats as it levels (two, then one more every second level).</summary>
public class B_Cafe : IndoorService
{
    protected override Vector3? FixedLot() => BuildingManager.cafePosition;

    protected override int LevelUpPrice(int currentLevel) => NumericDB.GetCost_Cafe(currentLevel);
}
