using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>The forest library, on its own lot; seats grow with its level as the cafe's do.</summary>
public class B_Library : IndoorService
{
    protected override Vector3? FixedLot() => BuildingManager.libraryPosition;

    protected override int LevelUpPrice(int currentLevel) => NumericDB.GetCost_Library(currentLevel);
}
