namespace Pinewhisker.Game;

/// <summary>
/// The guests who share a home, all of one look. The home holds this same member list as its guests. Each
/// morning the family counts the day and decides: it stays for one more day once at most, and even then only
/// one time in three.
/// </summary>
public class Family
{
    public AccommodationBuilding? home;
    public readonly List<Guest> members = [];

    /// <summary>Mornings seen in the camp; 0 on arrival.</summary>
    public int accumulatedDay;

    /// <summary>Its departure has been decided; the members go some seconds later.</summary>
    public bool isLeaving;

    /// <summary>Every member walks at a guest's pace and starts its day.</summary>
    public void Init()
    {
        foreach (var guest in members)
        {
            guest.characterMoveSpeed = Guest.walkSpeed;
            guest.StartRoutine(guest.DayTimeAiRoutine());
        }
    }

    public void SetHome(AccommodationBuilding home_)
    {
        home = home_;
        foreach (var guest in members) guest.home = home_;
    }

    public void OnMorning()
    {
        accumulatedDay++;
        if (accumulatedDay > 1 || Engine.Rng.Range(0, 2) != 0)
        {
            GuestManager.instance?.ExitFamilyWithDelay(this);
            return;
        }
        foreach (var guest in members) guest.OnMorning();
    }
}
