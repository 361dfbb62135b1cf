using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A guest's visit to a service, as a routine step (<see cref="Guest.ServiceRoutine"/>): the first service with
/// room has its place taken before the walk there, the guest is served for its time (the hot spring longer) and
/// pays on leaving; with none free, now and then the trail instead. Each guest keeps one and uses it again for
/// every visit, as thirty guests going to the services all day would otherwise make a new routine each time.
/// </summary>
public sealed class GuestServiceVisit(Guest guest) : IReusableStep
{
    enum Stage { Free, Start, OnTrail, Walking, Served }

    const float spaSeconds = 15f;
    const float serviceSeconds = 12f;
    const float trailChance = 0.2f;

    Stage stage;
    ServiceBuilding? service;
    float time;
    float served;

    /// <summary>Handed out and not yet at its end (nor stopped).</summary>
    public bool InUse => stage != Stage.Free;

    public object? Current { get; private set; }

    public GuestServiceVisit Begin()
    {
        stage = Stage.Start;
        return this;
    }

    public void Abandon() => Free();

    public void Reset() => Free();

    public bool MoveNext()
    {
        Current = null;
        switch (stage)
        {
            case Stage.Start: return Start();
            case Stage.Walking: return Arrive();
            case Stage.Served: return Serve(served + Time.DeltaTime);
            default: return Free();
        }
    }

    bool Start()
    {
        var free = BuildingManager.instance?.GetEmptyServiceBuilding();
        if (free == null || !free.RegisterGuest(guest))
        {
            if (Rng.Range(0f, 1f) >= trailChance) return Free();
            Current = guest.TrailRoutine();
            stage = Stage.OnTrail;
            return true;
        }
        service = free;
        guest.serviceBuilding = free;
        Current = guest.MoveTo(free.GetEnterPosition(), MoveType.Walk);
        stage = Stage.Walking;
        return true;
    }

    bool Arrive()
    {
        var at = service!;
        // closed while it walked there: the place is given back and the day goes on
        if (guest.serviceBuilding != at || !at.IsStanding)
        {
            if (guest.serviceBuilding == at)
            {
                guest.serviceBuilding = null;
                if (!at.IsDestroyed) at.ReleaseGuest(guest);
            }
            return Free();
        }
        at.ActionGuest(guest);
        time = at is B_Spa ? spaSeconds : serviceSeconds;
        stage = Stage.Served;
        return Serve(0f);
    }

    // a frame at a time for its time, unless the service is torn down under the guest; then paid and out
    bool Serve(float seconds)
    {
        var at = service!;
        served = seconds;
        if (served < time && !at.IsDestroyed && at.State != BuildingState.Demolished) return true;
        if (guest.serviceBuilding != at) return Free();
        guest.serviceBuilding = null;
        if (!at.IsDestroyed) at.ExitGuest(guest);
        else guest.ShowAnimation();
        return Free();
    }

    bool Free()
    {
        stage = Stage.Free;
        service = null;
        Current = null;
        return false;
    }
}
