using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// A fenced vegetable patch on one of the two held plots. Its crops come with the farm's own part of the game;
/// here it is placed, built, levelled and saved like any other building.
/// </summary>
public class B_Farm : BuildingObject
{
    const int lumberId = 1;

    protected override Vector3? FixedLot() => BuildingManager.instance?.FarmPosition() ?? new Vector3(17.5f, 13.5f, 0f);

    /// <summary>Beside the fence, level with the middle of the field.</summary>
    public override Vector3 GetInteractionPosition(bool isLeftSide)
    {
        var side = base.GetInteractionPosition(isLeftSide);
        return new Vector3(side.X, centerPosition.Y - 0.5f, 0f);
    }

    /// <summary>The gate in the back fence.</summary>
    public override Vector3 GetEnterPosition() =>
        new(centerPosition.X, centerPosition.Y + objectSize.y / 2 + 1f, 0f);

    public override bool ShowInterface() => ShowLevelOnly();

    /// <summary>Four times the small tent's pine cones, or lumber: one for every 250.</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = NumericDB.GetCost_Farm(level);
        return new LevelUpOffer(price, true, new Item(lumberId, price / 250));
    }
}
