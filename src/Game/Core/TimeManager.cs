using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The camp's day: six minutes of game time, advanced five units every five seconds. Each phase
/// change calls the game driver first and only then switches <see cref="currentTimeType"/>, so the
/// driver's handlers still read the phase that is ending. The world is tinted per phase and the
/// clock hand makes one clockwise turn a day. Nothing here is saved: every launch starts a fresh day.
/// </summary>
public class TimeManager : Component
{
    public static TimeManager? instance;

    /// <summary>A sprite laid over the whole world; its colour carries the phase tint.</summary>
    public SpriteRenderer? nightOverlay;

    /// <summary>Time of day, 0 ≤ value &lt; 360; one unit is one second of game time.</summary>
    public float currentTime;

    /// <summary>Days completed since launch.</summary>
    public int currentDayCount;

    /// <summary>The hand of the clock in the interface.</summary>
    public Transform? clockArrow;

    public TimeType currentTimeType = TimeType.Day;

    /// <summary>The overlay colour of each phase, indexed by <see cref="TimeType"/>.</summary>
    public readonly Color[] overlayColor =
    [
        new(0f, 0f, 0f, 0f),
        new(0.4f, 0f, 0f, 0.3f),
        // night: deep blue, but light enough that the map, the cats and their numbers still read
        new(0.03f, 0.05f, 0.32f, 0.45f),
    ];

    public const float timePerDay = 360f;
    public const float eveningPoint = 240f;
    public const float nightPoint = 315f;

    /// <summary>Every step adds five units after five seconds, so the thresholds are met exactly.</summary>
    const float stepUnits = 5f;
    const float stepSeconds = 5f;

    /// <summary>How long the overlay takes to reach a phase's colour.</summary>
    const float overlaySeconds = 2f;

    Routine? timeRoutine;

    /// <summary>How far the day has gone, from 0 up to but excluding 1.</summary>
    public float NormalizedTime => currentTime / timePerDay;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts the clock, which raises the first day at once.</summary>
    public void Init()
    {
        if (timeRoutine is { IsRunning: true })
        {
            Log.Write("the clock is already running");
            return;
        }
        timeRoutine = StartRoutine(TimeRoutine());
    }

    IEnumerator TimeRoutine()
    {
        var step = Wait.Seconds(stepSeconds);
        while (true)
        {
            GameManager.instance?.OnDayTime();
            currentTimeType = TimeType.Day;
            DayTimeAnimation();

            while (true)
            {
                yield return step;
                currentTime += stepUnits;
                RefreshClock();
                if (currentTime >= eveningPoint) break;
            }
            GameManager.instance?.OnEvening();
            currentTimeType = TimeType.Evening;
            EveningAnimation();

            while (true)
            {
                yield return step;
                currentTime += stepUnits;
                RefreshClock();
                if (currentTime >= nightPoint) break;
            }
            GameManager.instance?.OnNight();
            currentTimeType = TimeType.Night;
            NightAnimation();

            while (true)
            {
                yield return step;
                currentTime += stepUnits;
                RefreshClock();
                if (currentTime >= timePerDay)
                {
                    currentTime -= timePerDay;
                    currentDayCount++;
                    break;
                }
            }
        }
    }

    /// <summary>Turns the hand clockwise from the top of the day: a full turn per 360 units.</summary>
    public void RefreshClock()
    {
        if (clockArrow == null) return;
        clockArrow.Rotation = 0f;
        clockArrow.Rotation += currentTime / timePerDay * -360f;
    }

    public void DayTimeAnimation() => AnimateOverlay(TimeType.Day);

    public void EveningAnimation() => AnimateOverlay(TimeType.Evening);

    public void NightAnimation() => AnimateOverlay(TimeType.Night);

    // The debug tool's tint buttons: the look only, neither the time nor the phase changes.

    public void Debug_SetDayTime() => DayTimeAnimation();

    public void Debug_SetEvening() => EveningAnimation();

    public void Debug_SetNight() => NightAnimation();

    void AnimateOverlay(TimeType phase)
    {
        if (nightOverlay == null || nightOverlay.IsDestroyed) return;
        // a tint still fading would fight the new one for the colour
        Tweens.KillAll(nightOverlay);
        nightOverlay.Tween().ColorTo(overlayColor[(int)phase], overlaySeconds);
    }
}
