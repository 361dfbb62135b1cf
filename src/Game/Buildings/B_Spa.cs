using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// The hot spring, on its own lot at the top of the camp: it can be neither moved nor demolished, and its pool
/// holds two guests, then three, then four from level 3.
/// </summary>
public class B_Spa : ServiceBuilding
{
    const int fineLumberId = 2;
    const int pebbleId = 3;

    protected override void OnKindApplied(BuildingKind kind)
    {
        capacity = 2;
        slotTaken = new bool[4];
    }

    protected override Vector3? FixedLot() => BuildingManager.spaPosition;

    public override Vector3 GetEnterPosition() =>
        new(centerPosition.X, centerPosition.Y - objectSize.y / 2 - 2f, 0f);

    public override bool ShowInterface() => ShowLevelOnly();

    public override void OnLevelUp()
    {
        base.OnLevelUp();
        capacity = Math.Clamp(level, 1, 3) + 1;
    }

    public override void PlaceWithLoadString(string data)
    {
        base.PlaceWithLoadString(data);
        capacity = Math.Clamp(level, 1, 3) + 1;
    }

    public override void OnBuildEnd()
    {
        base.OnBuildEnd();
        buildingAnimator?.Play(BuildingClips.none);
    }

    /// <summary>Twice the cafe's gold cones, or fine lumber at level 1 (one per 50) and pebbles after (one per 20).</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = NumericDB.GetCost_Spa(level);
        var material = level == 1 ? new Item(fineLumberId, price / 50) : new Item(pebbleId, price / 20);
        return new LevelUpOffer(price, false, material);
    }
}
