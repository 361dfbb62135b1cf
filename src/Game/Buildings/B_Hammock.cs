using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>A hammock between two posts: one guest at a time; moved and demolished like a home.</summary>
public class B_Hammock : ServiceBuilding
{
    const int ropeId = 8;

    protected override void OnKindApplied(BuildingKind kind)
    {
        capacity = 1;
        capacityMax = 1;
        serviceGuest = new Guest?[1];
    }

    public override bool ShowInterface() => ShowMoveDemolishLevel();

    static readonly Vector3 bedOffset = new(-0.5f, 1.5f, 0f);

    /// <summary>The guest lies in the bed, which starts to rock.</summary>
    public override void ActionGuest(Guest guest)
    {
        guest.SetPosition(Transform.Position + bedOffset);
        guest.HammockAnimation();
        buildingAnimator?.Play(BuildingClips.swing);
    }

    /// <summary>Five cones a level and ten more, scaled by the guest.</summary>
    public override int Payment(Guest guest) => Payment(guest, 5, 10);

    /// <summary>Pine cones, or rope: one for every 50.</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = NumericDB.GetCost_Hammock(level);
        return new LevelUpOffer(price, true, new Item(ropeId, price / 50));
    }
}
