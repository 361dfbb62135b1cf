namespace Pinewhisker.Game;

/// <summary>
/// A place guests visit for a while: the cafe, the library, the hot spring and the hammocks. It has a row of
/// slots, of which the first <see cref="capacity"/> may be taken; it can be moved or demolished only while no
/// guest holds one. The guests come with their own part of the game; until then every slot is free.
/// </summary>
public class ServiceBuilding : BuildingObject
{
    public int capacity = 1;

    /// <summary>Which slots hold a guest.</summary>
    public bool[] slotTaken = new bool[1];

    public bool tryDemolish;

    public int Capacity => capacity;

    public bool HasGuests
    {
        get
        {
            foreach (var taken in slotTaken)
                if (taken) return true;
            return false;
        }
    }

    /// <summary>Whether one of the first <see cref="capacity"/> slots is free; never while the demolish question is open.</summary>
    public bool HaveEmptySlot()
    {
        if (tryDemolish) return false;
        for (int i = 0; i < capacity && i < slotTaken.Length; i++)
            if (!slotTaken[i]) return true;
        return false;
    }

    public bool IsEmpty() => !HasGuests && !tryDemolish;

    public override void Reinstall()
    {
        if (!IsEmpty())
        {
            Refuse(AccommodationBuilding.noticeMoveInMorning);
            return;
        }
        base.Reinstall();
    }

    public override void TryDemolish()
    {
        if (HasGuests)
        {
            Refuse(AccommodationBuilding.noticeDemolishInMorning);
            return;
        }
        World.instance?.CancelSelect();
        if (State != BuildingState.Built) return;
        var question = UIManager.instance?.MakeAreYouSurePanel();
        if (question == null) return;
        tryDemolish = true;
        question.Init(Demolish, CancelDemolish, TextManager.yesNoMsg[0], 30);
    }

    public void CancelDemolish() => tryDemolish = false;

    /// <summary>A fixed-lot service hides its lot's marker once building starts.</summary>
    public override void OnBuildStart()
    {
        base.OnBuildStart();
        if (FixedLot() != null) BuildingManager.instance?.HideLot(buildingType);
    }

    static void Refuse(int notice)
    {
        World.instance?.CancelSelect();
        UIManager.instance?.Notice(notice);
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_Warning);
    }
}
