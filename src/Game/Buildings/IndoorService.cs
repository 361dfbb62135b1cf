using System.Globalization;

namespace Pinewhisker.Game;

/// <summary>
/// A service guests go inside (the cafe and the library): on its own lot, two seats and one more every
/// second level, priced in gold cones or lumber. Each kind names its lot and its price table.
/// </summary>
public abstract class IndoorService : ServiceBuilding
{
    const int lumberId = 1;

    protected override void OnKindApplied(BuildingKind kind)
    {
        capacity = 2;
        capacityMax = 7;
        serviceGuest = new Guest?[7];
    }

    /// <summary>The gold cones this level costs to raise.</summary>
    protected abstract int LevelUpPrice(int currentLevel);

    public override bool ShowInterface() => ShowLevelOnly();

    /// <summary>Guests go inside: hidden until they come out.</summary>
    public override void ActionGuest(Guest guest) => guest.HideAnimation();

    public override void ExitGuest(Guest guest)
    {
        base.ExitGuest(guest);
        guest.ShowAnimation();
    }

    /// <summary>Twenty cones a level and thirty more, scaled by the guest.</summary>
    public override int Payment(Guest guest) => Payment(guest, 20, 30);

    /// <summary>At an odd level the next one adds a seat, and the text says so.</summary>
    public override string LevelUpExplainText()
    {
        if (level % 2 == 0) return base.LevelUpExplainText();
        return "<color>Lv " + (level + 1).ToString(CultureInfo.InvariantCulture) + "</color>로 승급\n\n" + TextManager.buildingLvUpString[2]
            + " (<color>" + capacity.ToString(CultureInfo.InvariantCulture) + "->" + (capacity + 1).ToString(CultureInfo.InvariantCulture) + "</color>)";
    }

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
        int price = LevelUpPrice(level);
        return new LevelUpOffer(price, false, new Item(lumberId, price / 25));
    }
}
