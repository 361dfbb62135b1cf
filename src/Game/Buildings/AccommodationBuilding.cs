using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A home for guest families: tents, camping cars, log houses. It can be moved or demolished only while it is
/// empty (no family registered, not dirty, not already in a demolish question). The families themselves come
/// with the guests; until then every home stands empty.
/// </summary>
public class AccommodationBuilding : BuildingObject
{
    public const int noticeMoveInMorning = 3;
    public const int noticeDemolishInMorning = 16;

    /// <summary>Guests, also the size of the family it takes.</summary>
    public int capacity;

    public int costEnergyToCleaning = 1;
    public bool isDirty;

    /// <summary>True while the demolish question is open.</summary>
    public bool tryDemolish;

    /// <summary>How many guests of a family are registered here.</summary>
    public int registeredGuestCount;

    public int Capacity => capacity;

    public bool HasGuests => registeredGuestCount > 0;

    /// <summary>No family, not dirty, not being demolished.</summary>
    public bool IsEmpty() => !HasGuests && !isDirty && !tryDemolish;

    public override bool ShowInterface() => ShowMoveDemolishLevel();

    public override void Reinstall()
    {
        if (!IsEmpty())
        {
            Refuse(noticeMoveInMorning);
            return;
        }
        base.Reinstall();
    }

    public override void TryDemolish()
    {
        if (!IsEmpty())
        {
            Refuse(noticeDemolishInMorning);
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

    static void Refuse(int notice)
    {
        World.instance?.CancelSelect();
        UIManager.instance?.Notice(notice);
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_Warning);
    }
}
