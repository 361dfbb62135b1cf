using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The camp's guest families: arrivals by day, evening activities, bed at night. The game driver
/// calls the four phase operations; the families that answer them come with the guests. The
/// operations are virtual so a test can listen to the driver's calls.
/// </summary>
public class GuestManager : Component
{
    public static GuestManager? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>First thing each day: every family starts its morning.</summary>
    public virtual void MorningCall() { }

    /// <summary>Every ten seconds of daylight: a new family may arrive if a home is free.</summary>
    public virtual void TryEnterGuest() { }

    /// <summary>The evening begins: every guest goes to its evening activity.</summary>
    public virtual void EveningCall() { }

    /// <summary>The night begins: every guest goes to bed.</summary>
    public virtual void NightCall() { }
}
