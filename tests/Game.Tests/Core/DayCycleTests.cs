/*
 * Follows the game's day from morning through evening and night to the next morning. StepClock
 * moves the clock in steps of 5 seconds and Step moves single frames, 60 to a second; a day is 360
 * seconds or 72 clock steps, with evening at 240 and night at 315. A GuestProbe records each call
 * with the time and phase it saw, which shows the order of handler and phase change. The wall
 * clock, game.Now, is separate and moves when a test sets it.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class DayCycleTests
{
    readonly GameHarness game = new();
    readonly GuestProbe guests;

    public DayCycleTests()
    {
        game.PastTutorial().Load();
        // Added before the first frame, so that the probe also sees the morning call of the start
        // sequence.
        guests = GameHarness.Add<GuestProbe>();
        game.Step(); // the start sequence
    }

    static TimeManager Clock => TimeManager.instance!;

    [Fact]
    public void TheClockStartsADayAtOnce()
    {
        Assert.Equal((0f, 0, TimeType.Day), (Clock.currentTime, Clock.currentDayCount, Clock.currentTimeType));
        Assert.Equal(1, guests.Count("MorningCall"));
        Assert.True(GameManager.instance!.gameRoutine!.IsRunning);
    }

    [Fact]
    public void EachHandlerRunsOnceAndBeforeThePhaseChanges()
    {
        // 47 steps make 235 seconds, one step short of the evening at 240.
        game.StepClock(47);
        Assert.Equal(0, guests.Count("EveningCall"));
        Assert.Equal(235f, Clock.currentTime);

        game.StepClock(1);
        // the evening handler still reads the day inside
        Assert.Equal(("EveningCall", TimeType.Day, 240f), guests.calls[^1]);
        Assert.Equal(TimeType.Evening, Clock.currentTimeType);

        // 62 steps in all, 310 seconds: one short of the night.
        game.StepClock(14);
        Assert.Equal(0, guests.Count("NightCall"));

        game.StepClock(1);
        Assert.Equal(("NightCall", TimeType.Evening, 315f), guests.calls[^1]);
        Assert.Equal(TimeType.Night, Clock.currentTimeType);

        game.StepClock(8);
        Assert.Equal((355f, 0), (Clock.currentTime, Clock.currentDayCount));

        game.StepClock(1);
        // At step 72 the time has already gone from 360 back to 0 when the handler runs, but the
        // phase is still Night.
        Assert.Equal(("MorningCall", TimeType.Night, 0f), guests.calls[^1]);
        Assert.Equal((0f, 1, TimeType.Day), (Clock.currentTime, Clock.currentDayCount, Clock.currentTimeType));

        // Two mornings, because the start made the first call.
        Assert.Equal((2, 1, 1), (guests.Count("MorningCall"), guests.Count("EveningCall"), guests.Count("NightCall")));
    }

    [Fact]
    public void GuestsAreCalledEveryTenSecondsOfDaylightOnly()
    {
        // One frame short of ten seconds.
        game.Step(599);
        Assert.False(Log.Contains("Call Guest"));
        Assert.Equal(0, guests.Count("TryEnterGuest"));

        game.Step(1); // ten seconds after the day began
        Assert.Equal(1, GameHarness.LogCount("Call Guest"));
        Assert.Equal(1, guests.Count("TryEnterGuest"));

        // The 600 frames above were already two clock steps, so this completes 144 steps, or two
        // days.
        game.StepClock(72 * 2 - 2); // to the start of the third day
        // The calls fall at 10, 20 and so on to 230, 23 a day. At 240 the evening has begun and no
        // guest is called. Cutting the whole record into chunks of 23 would show a missing or
        // extra call as a shifted time.
        var tenToTwoThirty = Enumerable.Range(1, 23).Select(i => i * 10f).ToArray();
        var days = guests.calls.Where(c => c.call == "TryEnterGuest").Chunk(23).ToArray();
        Assert.Equal(2, days.Length);
        foreach (var day in days)
        {
            Assert.Equal(tenToTwoThirty, day.Select(c => c.time));
            Assert.All(day, c => Assert.Equal(TimeType.Day, c.phase));
        }
        // each evening stopped the day routine, each night routine ran its one step and ended
        Assert.Equal(3, guests.Count("MorningCall"));
        Assert.True(GameManager.instance!.gameRoutine!.IsRunning);
    }

    // Each morning saves the time and recomputes the reputation; the evening and the night do neither.
    [Fact]
    public void EachMorningSavesTheTimeAndRecomputesTheReputation()
    {
        // Taken before the hiring; the new cat must not count until the next morning.
        int boss = PlayerData.Reputation;
        var cat = ResourceLoader.instance!.LoadWorkerObject();
        cat.LoadFromString("나비,1,0,10,10,10,20,10,20");
        WorkerManager.instance!.Recruit(cat, false);

        // Both moves of the wall clock are made by hand: 4 minutes before the night, then 2 more,
        // so the morning saves 12:06. The 0 read in between is from the morning of the start.
        game.Now = game.Now.AddMinutes(4);
        game.StepClock(63);                       // through the evening into the night
        Assert.Equal(boss, PlayerData.Reputation);
        Assert.Equal(0, game.store.GetInt("global_min"));

        game.Now = game.Now.AddMinutes(2);
        game.StepClock(9);                        // the next morning
        Assert.Equal(boss + cat.ReputationBonus, PlayerData.Reputation);
        Assert.Equal((12, 6), (game.store.GetInt("global_h"), game.store.GetInt("global_min")));
    }

    /// <summary>
    /// The expected share is steps * 5 / 360: 63 steps give 315 / 360 = 0.875 and turn the hand to
    /// -315 degrees.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, TimeType.Day)]
    [InlineData(1, 5f / 360f, TimeType.Day)]
    [InlineData(47, 235f / 360f, TimeType.Day)]
    [InlineData(48, 2f / 3f, TimeType.Evening)]
    [InlineData(62, 310f / 360f, TimeType.Evening)]
    [InlineData(63, 0.875f, TimeType.Night)]
    [InlineData(71, 355f / 360f, TimeType.Night)]
    public void NormalizedTimeAndTheClockHand(int steps, float normalized, TimeType phase)
    {
        game.StepClock(steps);

        Assert.Equal(normalized, Clock.NormalizedTime, 6);
        Assert.Equal(phase, Clock.currentTimeType);
        // clockwise: one full turn a day
        Assert.Equal(-360f * normalized, Clock.clockArrow!.Rotation, 3);
    }

    [Fact]
    public void ANewDayStartsOverAtZero()
    {
        game.StepClock(72);

        Assert.Equal(0f, Clock.NormalizedTime);
        // the hand made its full turn
        Assert.Equal(0f, Clock.clockArrow!.Rotation % 360f, 3);
    }

    [Theory]
    [InlineData(48, TimeType.Evening)]
    [InlineData(63, TimeType.Night)]
    [InlineData(72, TimeType.Day)]
    public void EachPhaseTintsTheWorldOverTwoSeconds(int steps, TimeType phase)
    {
        var overlay = Clock.nightOverlay!;
        game.StepClock(steps);
        // Read as the phase begins. After one second the colour must lie between this and the
        // target, and after two it must have arrived.
        var before = overlay.Color;
        var target = Clock.overlayColor[(int)phase];

        game.StepSeconds(1f);
        Assert.NotEqual(before, overlay.Color);
        Assert.NotEqual(target, overlay.Color);

        game.StepSeconds(1f);
        AssertColor(target, overlay.Color);
    }

    [Fact]
    public void DebugNightTintsButChangesNoPhase()
    {
        game.StepSeconds(30);
        var enterBefore = guests.Count("TryEnterGuest");

        Clock.Debug_SetNight();
        // A little over the two seconds of the fade, so the last frame of it is included.
        game.StepSeconds(2.1f);

        AssertColor(new Color(0.03f, 0.05f, 0.32f, 0.45f), Clock.nightOverlay!.Color);
        Assert.Equal(TimeType.Day, Clock.currentTimeType);
        // The clock moves in fives, so at 32.1 seconds it still reads 30.
        Assert.Equal(30f, Clock.currentTime);
        Assert.Equal(0, guests.Count("NightCall"));
        Assert.Equal(enterBefore, guests.Count("TryEnterGuest")); // 30 s to 32 s: none due

        // Runs to 42.1 seconds, past the call due at 40.
        game.StepSeconds(10);
        Assert.Equal(enterBefore + 1, guests.Count("TryEnterGuest")); // the day goes on
    }

    static void AssertColor(Color expected, Color actual)
    {
        // Compared to four decimals, since a fade in floats need not land exactly.
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }
}
