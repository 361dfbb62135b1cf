using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The camp's guest families: arrivals by day, evening activities, bed at night, departures in the morning.
/// The game driver calls the four phase operations. Nothing here is saved: after a restart the camp has no
/// guests until new ones arrive. The operations are virtual so a test can listen to the driver's calls.
/// </summary>
public class GuestManager : Component
{
    public static GuestManager? instance;

    /// <summary>Latest a departing family waits before its first member sets off, in seconds.</summary>
    public const float maxDepartureDelay = 5f;

    /// <summary>Every guest in the camp, in arrival order; a departing guest leaves it as it sets off.</summary>
    public readonly List<Guest> guestList = [];

    /// <summary>Every family in the camp, in arrival order.</summary>
    public readonly List<Family> familyList = [];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>First thing each day: every family starts its morning (and may decide to leave).</summary>
    public virtual void MorningCall()
    {
        // a family's morning only starts departures, which change the list seconds later; walk a count fixed now
        int count = familyList.Count;
        for (int i = 0; i < count && i < familyList.Count; i++)
        {
            var family = familyList[i];
            if (!family.isLeaving) family.OnMorning();
        }
    }

    /// <summary>Every ten seconds of daylight: a family as large as the first empty home arrives to take it.</summary>
    public virtual void TryEnterGuest()
    {
        var home = BuildingManager.instance?.GetEmptyAccommodation();
        if (home == null) return;
        Log.Write("Empty House Exist");
        int lookId = PlayerData.GetNewGuestID();
        var family = MakeFamily(home.Capacity, lookId);
        PlayerData.OnGuestVisit(lookId);
        guestList.AddRange(family.members);
        home.RegisterGuests(family);
        family.Init();
        familyList.Add(family);
    }

    /// <summary>The evening begins: every guest goes to the fire.</summary>
    public virtual void EveningCall()
    {
        foreach (var guest in guestList) guest.OnEvening();
    }

    /// <summary>The night begins: every guest goes to bed.</summary>
    public virtual void NightCall()
    {
        foreach (var guest in guestList) guest.OnNight();
    }

    /// <summary>A family of <paramref name="amount"/> cats of one look, standing in a row leftwards from the entry point, member 0 first.</summary>
    public Family MakeFamily(int amount, int lookId)
    {
        var family = new Family();
        var resources = ResourceLoader.instance;
        for (int i = 0; i < amount; i++)
        {
            var guest = resources?.LoadGuestObject() ?? new GameObject("Guest").AddComponent<Guest>();
            guest.SetLookID(lookId);
            guest.SetPosition(World.guestEnterPos - new Vector3(i, 0f, 0f));
            family.members.Add(guest);
        }
        return family;
    }

    /// <summary>Sends the family away after a common random delay of up to five seconds.</summary>
    public void ExitFamilyWithDelay(Family family)
    {
        if (family.isLeaving) return;
        family.isLeaving = true;
        StartRoutine(ExitFamilyWithDelayRoutine(family, Rng.Range(0f, maxDepartureDelay)));
    }

    /// <summary>
    /// After the delay the family leaves the lists, its members set off one second apart, and the home is
    /// given back to wait for its cleaning.
    /// </summary>
    public IEnumerator ExitFamilyWithDelayRoutine(Family family, float delayTime)
    {
        family.isLeaving = true;
        yield return Wait.Seconds(MathF.Round(delayTime * 10f) / 10f);
        familyList.Remove(family);
        for (int i = 0; i < family.members.Count; i++)
        {
            var guest = family.members[i];
            guestList.Remove(guest);
            if (!guest.IsDestroyed) guest.ExitCamp(i);
        }
        if (family.home != null && !family.home.IsDestroyed) family.home.DeregisterGuests();
    }

    /// <summary>
    /// A guest found its home gone (nothing allows that while a family stays, but nothing is left to chance):
    /// its family leaves the camp at once rather than wander without a bed.
    /// </summary>
    public void OnHomeLost(Guest guest)
    {
        Log.Write("a guest's home is gone; its family leaves");
        foreach (var family in familyList)
        {
            if (!family.members.Contains(guest)) continue;
            if (family.isLeaving) return;
            family.isLeaving = true;
            StartRoutine(ExitFamilyWithDelayRoutine(family, 0f));
            return;
        }
        guest.ExitCamp(0f);
    }
}
