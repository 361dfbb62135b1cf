using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A cat staying in the camp with its family. Nobody orders it about: one routine for each part of the
/// day decides what it does (Guest.Routines.cs). It pays nothing itself; the home and the services it
/// leaves are paid, scaled by its income modifier. <see cref="isResting"/> and <see cref="serviceBuilding"/>
/// say which building holds it now, so whatever stops it lets it out and the building is paid and freed.
/// </summary>
public partial class Guest : CharacterObject
{
    public const float walkSpeed = 3f;

    /// <summary>Seconds a cat fact stays over a guest's head.</summary>
    public const float speechSeconds = 5f;

    public AccommodationBuilding? home;

    /// <summary>The income modifier: 1 for the four humblest looks, then 0.1 more for each look above 4.</summary>
    public float incomeRate = 1f;

    public UI_TextBubble? referencedTextBubble;

    /// <summary>Inside (or seated at) its home.</summary>
    public bool isResting;

    /// <summary>The service it holds a place in, walking there or being served.</summary>
    public ServiceBuilding? serviceBuilding;

    /// <summary>Leaving the camp: no phase call starts anything on it any more.</summary>
    public bool isLeaving;

    /// <summary>Guests wear no scarf and carry no tool.</summary>
    public override void SetLookID(int lookID_)
    {
        base.SetLookID(lookID_);
        charRenderer?.ScarfSetActive(false);
        incomeRate = IncomeRateOf(lookID_);
    }

    public static float IncomeRateOf(int lookID) => lookID < 4 ? 1f : 0.1f * lookID + 0.6f;

    public float GuestIncomeModifier() => incomeRate;

    public void OnMorning()
    {
        if (isLeaving) return;
        ResetAll();
        StartRoutine(DayTimeAiRoutine());
    }

    public void OnEvening()
    {
        if (isLeaving) return;
        ResetAll();
        StartRoutine(EveningAiRoutine());
    }

    public void OnNight()
    {
        if (isLeaving) return;
        ResetAll();
        StartRoutine(NightAiRoutine());
    }

    /// <summary>Whatever the guest was doing stops; it walks out of the camp <paramref name="timeDelay"/> seconds from now.</summary>
    public void ExitCamp(float timeDelay)
    {
        isLeaving = true;
        StopAllRoutines();
        StartRoutine(ExitRoutine(timeDelay));
    }

    /// <summary>Leaves any building (which is paid as usual), stops every routine and shows the guest.</summary>
    public void ResetAll()
    {
        LeaveBuildings();
        StopAllRoutines();
        ShowAnimation();
    }

    /// <summary>Out of the service and out of the home, each paid and freed.</summary>
    void LeaveBuildings()
    {
        if (serviceBuilding != null)
        {
            var service = serviceBuilding;
            serviceBuilding = null;
            if (!service.IsDestroyed) service.ExitGuest(this);
        }
        if (isResting)
        {
            isResting = false;
            if (home != null && !home.IsDestroyed) home.ExitGuest(this);
        }
    }

    /// <summary>Lying down: facing left, the lying pose, the content face.</summary>
    public void HammockAnimation()
    {
        if (charRenderer == null) return;
        charRenderer.SetDirection(AnimationDirection.Left);
        charRenderer.Lie();
        charRenderer.SetFace(1);
    }

    /// <summary>Bathing: facing front, up to the shoulders in the water, the content face.</summary>
    public void SpaAnimation()
    {
        if (charRenderer == null) return;
        charRenderer.SetDirection(AnimationDirection.Front);
        charRenderer.Spa();
        charRenderer.SetFace(1);
    }

    /// <summary>The speech bubble goes at once.</summary>
    void DropSpeech()
    {
        if (referencedTextBubble != null && !referencedTextBubble.IsDestroyed) referencedTextBubble.ForceDestroy();
        referencedTextBubble = null;
    }

    bool ShowsSpeech => referencedTextBubble != null && !referencedTextBubble.IsDestroyed && !referencedTextBubble.IsClosing;

    /// <summary>A home is there to go to: standing (or being moved, which only an empty home can be) and not torn down.</summary>
    bool HasHome => home != null && !home.IsDestroyed && home.State != BuildingState.Demolished;

    protected override void OnDestroy()
    {
        DropSpeech();
        base.OnDestroy();
    }

    Vector3 HomeEntrance() => home!.GetEnterPosition();

    static Vector3 FirePosition() =>
        B_CampFire.uniqueInstance is { IsDestroyed: false } fire ? fire.Transform.Position : CampPlaces.campFirePosition;
}
