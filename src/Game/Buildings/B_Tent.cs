using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>A small (3 by 3, two guests) or big (4 by 3, four guests) tent in one of four cloths; open while it has guests by day.</summary>
public class B_Tent : AccommodationBuilding
{
    const int clothId = 7;

    public TentClass tentClass;
    public TentColor tentColor;

    /// <summary>Guests inside now: the first two (four in a big tent) sit in front, the rest are hidden.</summary>
    public int currentGuestInside;

    // where the seated guests sit, from the tent's position, and which way each faces
    static readonly Vector3[] seatOffsets = [new(-0.6f, -1.4f, 0f), new(0.6f, -1.4f, 0f), new(-0.6f, -0.4f, 0f), new(0.6f, -0.4f, 0f)];
    static readonly AnimationDirection[] seatFacings = [AnimationDirection.Right, AnimationDirection.Left, AnimationDirection.Right, AnimationDirection.Left];

    protected override void OnKindApplied(BuildingKind kind)
    {
        tentClass = (TentClass)((int)kind.id / 4);
        tentColor = (TentColor)((int)kind.id % 4);
        capacity = tentClass == TentClass.Big ? 4 : 2;
        costEnergyToCleaning = tentClass == TentClass.Big ? 2 : 1;
    }

    protected override int RefundClass => tentClass == TentClass.Big ? 1 : 0;

    /// <summary>Pine cones (a big tent twice the small one's), or cloth: one for every 50 cones.</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = tentClass == TentClass.Big ? NumericDB.GetCost_TentBig(level) : NumericDB.GetCost_TentSmall(level);
        return new LevelUpOffer(price, true, new Item(clothId, price / 50));
    }

    public override string GetSaveString() => base.GetSaveString() + "," + (int)tentClass + "," + (int)tentColor;

    /// <summary>A family moves in: the tent opens, or stays closed if it is night.</summary>
    public override void RegisterGuests(Family family)
    {
        base.RegisterGuests(family);
        if (TimeManager.instance?.currentTimeType == TimeType.Night) Close();
        else Open();
    }

    public override void DeregisterGuests()
    {
        base.DeregisterGuests();
        Close();
    }

    /// <summary>The first guests in sit in front of the tent, facing each other; any more are inside.</summary>
    public override void EnterGuest(Guest guest)
    {
        int seats = tentClass == TentClass.Big ? 4 : 2;
        int i = currentGuestInside;
        currentGuestInside++;
        if (i >= seats)
        {
            guest.HideAnimation();
            return;
        }
        // the cat's depth follows its height, so the seat in front of the tent is drawn before it
        guest.SetPosition(Transform.Position + seatOffsets[i]);
        guest.SetDirection(seatFacings[i]);
        guest.SeatAnimation();
    }

    /// <summary>Out of the tent at its door, and the stay counted.</summary>
    public override void ExitGuest(Guest guest)
    {
        if (currentGuestInside > 0) currentGuestInside--;
        guest.SetPosition(GetEnterPosition());
        guest.ShowAnimation();
        EarnMoney(StayIncome(guest), true);
    }

    /// <summary>Ten cones a level and thirty more, scaled by the guest; a big tent earns twice that.</summary>
    public override int StayIncome(Guest guest)
    {
        int small = (int)(guest.GuestIncomeModifier() * (10 * level + 30));
        return tentClass == TentClass.Big ? 2 * small : small;
    }

    public void Open() => SetOpenLook(true);

    public void Close() => SetOpenLook(false);

    public void OpenIfGuestRegistered()
    {
        if (HasGuests()) Open();
    }

    /// <summary>Shows the open look (guests about) or the closed one.</summary>
    public void SetOpenLook(bool open)
    {
        var openLook = Transform.Find(BuildingClips.art + "/" + BuildingPainters.openName);
        openLook?.GameObject.SetActive(open);
        if (sprite != null) sprite.Visible = !open;
    }
}
