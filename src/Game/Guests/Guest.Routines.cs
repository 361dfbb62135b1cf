using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class Guest
{
    // Random waits are drawn to a tenth of a second: the timers of so few lengths are made once and shared,
    // where thirty guests drawing lengths of their own would make a new timer for almost every wait.

    const float shortPause = 0.3f;
    const float fireStandSeconds = 2f;
    const float seatSeconds = 5f;

    // how far round the fire a guest wanders, in whole cells each way, and how much it steps off the cell's corner
    const int fireReach = 4;
    const float fireJitter = 0.3f;
    const int fireTries = 3;

    static readonly Vector3 exitInside = new(3f, 0f, 0f);

    /// <summary>
    /// Home first (most rest a while, the others walk the trail), then the fire; after that, round and round:
    /// a service now and then, a seat or one more turn about the fire.
    /// </summary>
    public IEnumerator DayTimeAiRoutine()
    {
        if (!HasHome)
        {
            GuestManager.instance?.OnHomeLost(this);
            yield break;
        }
        yield return MoveTo(HomeEntrance(), MoveType.Walk);
        yield return Pause(shortPause);
        if (Rng.Range(0f, 1f) < 0.7f)
        {
            yield return RestRoutine(Rng.Range(5f, 10f));
            yield return Pause(shortPause);
        }
        else
        {
            yield return RestRoutine(Rng.Range(0.1f, 0.5f));
            yield return TrailRoutine();
            yield return Pause(shortPause);
        }
        yield return MoveTo(SpotAboutTheFire(), MoveType.Walk);
        IdleAnimationLastDirection();
        yield return Pause(fireStandSeconds);
        while (true)
        {
            yield return Pause(Rng.Range(0, 3));
            float r = Rng.Range(0f, 1f);
            if (r < 0.5f) yield return ServiceRoutine();
            yield return MoveTo(SpotAboutTheFire(), MoveType.Walk);
            IdleAnimationLastDirection();
            yield return Pause(fireStandSeconds);
            if (r < 0.7f)
            {
                Sit();
                yield return Pause(seatSeconds);
            }
            else
            {
                yield return MoveTo(SpotAboutTheFire(), MoveType.Walk);
                IdleAnimationLastDirection();
                yield return Pause(fireStandSeconds);
            }
        }
    }

    /// <summary>Round the fire, sitting now and then; after a turn about the fire, once in twenty a cat fact.</summary>
    public IEnumerator EveningAiRoutine()
    {
        yield return MoveTo(SpotAboutTheFire(), MoveType.Walk);
        IdleAnimationLastDirection();
        yield return Pause(fireStandSeconds);
        while (true)
        {
            if (Rng.Range(0f, 1f) < 0.7f)
            {
                Sit();
                yield return Pause(seatSeconds);
                continue;
            }
            yield return MoveTo(SpotAboutTheFire(), MoveType.Walk);
            IdleAnimationLastDirection();
            yield return Pause(fireStandSeconds);
            if (Rng.Range(0, 19) == 0 && !ShowsSpeech) Speak();
        }
    }

    /// <summary>Home to bed, until the morning's call lets it out.</summary>
    public IEnumerator NightAiRoutine()
    {
        DropSpeech();
        if (!HasHome)
        {
            GuestManager.instance?.OnHomeLost(this);
            yield break;
        }
        yield return MoveTo(HomeEntrance(), MoveType.Walk);
        yield return RestRoutine(float.PositiveInfinity);
    }

    // A turn about the fire, written out in the routines above (a routine of its own would be a new object on
    // every turn): a few cells about the fire, a step off the cell's middle, then a couple of seconds standing there.
    static Vector3 SpotAboutTheFire()
    {
        var centre = FirePosition();
        var target = centre;
        var world = World.instance;
        for (int i = 0; i < fireTries; i++)
        {
            target = centre + new Vector3(Rng.Range(-fireReach, fireReach), Rng.Range(-fireReach, fireReach), 0f);
            if (world?.FindNearestNode(target) is { Passable: true }) break;
        }
        var jitter = new Vector3(Rng.Range(-fireJitter, fireJitter), Rng.Range(-fireJitter, fireJitter), 0f);
        return target + jitter;
    }

    // Sitting, before five seconds' wait: facing one side or the other.
    void Sit()
    {
        SetDirection(Rng.Range(0f, 1f) > 0.5f ? AnimationDirection.Left : AnimationDirection.Right);
        SeatAnimation();
    }

    /// <summary>In the home where it stands for a while (for ever at night); the home counts the stay as it comes out.</summary>
    public IEnumerator RestRoutine(float restingTime)
    {
        if (!HasHome) yield break;
        var at = home!;
        at.EnterGuest(this);
        isResting = true;
        // a home that vanished under a resting guest (it cannot be moved or torn down while the family stays,
        // but nothing else is left to chance) lets it out at once
        for (float t = 0f; t < restingTime && !at.IsDestroyed && at.State != BuildingState.Demolished; t += Time.DeltaTime)
            yield return null;
        if (!isResting) yield break;
        isResting = false;
        if (!at.IsDestroyed) at.ExitGuest(this);
        else ShowAnimation();
    }

    /// <summary>The guest trail from its first cell to its last.</summary>
    public IEnumerator TrailRoutine()
    {
        var trail = World.trailPath;
        for (int i = 0; i < trail.Count; i++)
        {
            yield return null;
            yield return MoveTo(trail[i].WorldPosition, MoveType.Walk);
        }
    }

    /// <summary>
    /// The first service with room: its place is taken before the walk there, and it is served for its time
    /// (the hot spring longer) and paid on leaving. With none free, now and then the trail instead.
    /// </summary>
    public IEnumerator ServiceRoutine()
    {
        visit ??= new GuestServiceVisit(this);
        // the guest's own visit, unless one it handed out is still under way
        return (visit.InUse ? new GuestServiceVisit(this) : visit).Begin();
    }

    GuestServiceVisit? visit;

    /// <summary>After its place in the family's line, out of any building, to just inside the entry point, and gone.</summary>
    public IEnumerator ExitRoutine(float timeDelay)
    {
        yield return Pause(timeDelay);
        DropSpeech();
        LeaveBuildings();
        ShowAnimation();
        yield return MoveTo(World.guestEnterPos - exitInside, MoveType.Walk);
        GameObject.Destroy(GameObject);
    }

    void Speak()
    {
        var lines = TextManager.randomCatKnowledge;
        var bubble = ResourceLoader.instance?.GetTextBubble(Transform, 0);
        if (bubble == null) return;
        bubble.Init(lines[Rng.Range(0, lines.Length - 1)], null);
        bubble.SetTimeOut(speechSeconds);
        referencedTextBubble = bubble;
    }

    /// <summary>A wait of some seconds of game time, to the nearest tenth.</summary>
    static WaitSeconds Pause(float seconds) => Wait.Seconds(MathF.Round(seconds * 10f) / 10f);
}
