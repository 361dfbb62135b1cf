/*
 * Checks the routines that components run over several frames: when they resume, who stops them,
 * and how they wait for one another. Probe.Run starts an iterator on a host object, the fixture
 * steps the clock, and the iterators write marks to a shared log list whose order the tests
 * compare. A routine ends by finishing, by failing, by its handle's Stop, or along with its owner.
 */
using System.Collections;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public sealed class RoutineTests : EngineFixture
{
    readonly Probe probe;
    readonly List<string> log = [];

    /// <summary>
    /// The host is made in the constructor body because the base constructor resets the scene
    /// first. A field initializer would run before that reset.
    /// </summary>
    public RoutineTests() => probe = new GameObject("host").AddComponent<Probe>();

    /// <summary>
    /// Leaves a mark before the wait, after it, and one frame later, so the log shows how far a
    /// routine got.
    /// </summary>
    IEnumerator Steps(string name, float wait)
    {
        log.Add(name + " begins");
        yield return Wait.Seconds(wait);
        log.Add(name + " waited");
        yield return null;
        log.Add(name + " ends");
    }

    [Fact]
    public void RunsToTheFirstWaitAtOnceThenResumesInLaterFrames()
    {
        probe.Run(Steps("a", 0.5f));
        Assert.Equal(["a begins"], log);
        // 0.49 s rounds to 29 frames. The 30th makes 0.5 s and ends the wait, and the bare null
        // yield then costs one more frame.
        Seconds(0.49f);
        Assert.Equal(["a begins"], log);
        Frames(1);
        Assert.Equal(["a begins", "a waited"], log);
        Frames(1);
        Assert.Equal("a ends", log[^1]);
    }

    [Theory]
    [InlineData(1f, 5f)]  // normal speed: five seconds of game time are five seconds
    [InlineData(5f, 1f)]  // the debug speed button: five seconds pass in one
    public void WaitsCountScaledGameTime(float scale, float realSeconds)
    {
        Time.TimeScale = scale;
        var done = false;
        probe.Run(Body());
        // The checks fall just before and just after the wait ends. At scale 5 that is 57 frames,
        // or 4.75 s of game time, and then 63 frames, or 5.25 s.
        Seconds(realSeconds - 0.05f);
        Assert.False(done);
        Seconds(0.1f);
        Assert.True(done);

        IEnumerator Body()
        {
            yield return Wait.Seconds(5);
            done = true;
        }
    }

    [Fact]
    public void ARoutineStoppedInsideItsWaitNeverResumes()
    {
        var handle = probe.Run(Steps("a", 1f));
        Seconds(0.5f);
        handle.Stop();
        Seconds(2f);
        Assert.Equal(["a begins"], log);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void StopAllStopsOnlyThatOwnersRoutines()
    {
        var other = new GameObject("other").AddComponent<Probe>();
        probe.Run(Steps("mine", 0.1f));
        other.Run(Steps("theirs", 0.1f));
        probe.StopAllRoutines();
        Seconds(0.5f);
        Assert.DoesNotContain("mine waited", log);
        Assert.Contains("theirs ends", log);
    }

    [Fact]
    public void DestroyingTheOwnerStopsItsRoutines()
    {
        probe.Run(Steps("a", 0.2f));
        GameObject.Destroy(probe.GameObject);
        Seconds(1f);
        Assert.Equal(["a begins"], log);
    }

    /// <summary>
    /// The owner's record of its routines must stay right after one has ended by itself and one was
    /// refused while the object was hidden. If the long one were lost from it, the routine would
    /// outlive its owner and Routines.Count would not be 0.
    /// </summary>
    [Fact]
    public void DestroyStillFindsRoutinesStartedAfterOthersEndedOrWereRefused()
    {
        probe.Run(Steps("short", 0f));
        Frames(3); // "short" has ended on its own
        probe.GameObject.SetActive(false);
        probe.Run(Steps("refused", 0f));
        probe.GameObject.SetActive(true);
        probe.Run(Steps("long", 5f));
        GameObject.Destroy(probe.GameObject);
        Seconds(6f);
        Assert.DoesNotContain("long waited", log);
        Assert.Equal(0, Routines.Count);
    }

    [Fact]
    public void ARoutineCanWaitForAnother()
    {
        probe.Run(Outer());
        Seconds(1f);
        Assert.Equal(["outer begins", "inner begins", "inner waited", "inner ends", "outer ends"], log);

        IEnumerator Outer()
        {
            log.Add("outer begins");
            // Run goes to the inner routine's first wait before the outer one yields; the outer
            // then resumes only once that handle is done.
            yield return probe.Run(Steps("inner", 0.3f));
            log.Add("outer ends");
        }
    }

    [Fact]
    public void ANestedIteratorRunsInPlace()
    {
        probe.Run(Outer());
        Seconds(1f);
        Assert.Equal(["outer begins", "inner begins", "inner waited", "inner ends", "outer ends"], log);

        IEnumerator Outer()
        {
            log.Add("outer begins");
            // Here the iterator itself is yielded, without its own Run, and the order must be the
            // same.
            yield return Steps("inner", 0.3f);
            log.Add("outer ends");
        }
    }

    [Fact]
    public void AReusableStepIsToldOnlyWhenItsRoutineIsStoppedPartWay()
    {
        var finished = new CountedStep(frames: 2);
        probe.Run(Outer(finished));
        // 12 frames, enough to finish the two-frame step but not the one of 100 frames below,
        // which Stop then catches part way.
        Seconds(0.2f);
        Assert.Equal(0, finished.abandoned);

        var stopped = new CountedStep(frames: 100);
        var routine = probe.Run(Outer(stopped));
        Seconds(0.2f);
        routine.Stop();
        Assert.Equal(1, stopped.abandoned);

        static IEnumerator Outer(CountedStep step)
        {
            yield return step;
        }
    }

    sealed class CountedStep(int frames) : IReusableStep
    {
        public int abandoned;
        int left = frames;

        public object? Current => null;

        /// <summary>
        /// Gives true as many times as frames says, then false: for 2 it is true, true, false.
        /// </summary>
        public bool MoveNext() => left-- > 0;

        public void Reset() { }

        public void Abandon() => abandoned++;
    }

    [Fact]
    public void RoutinesResumeInTheOrderTheyStarted()
    {
        probe.Run(Steps("a", 0.5f));
        probe.Run(Steps("b", 0.5f));
        Seconds(0.6f);
        Assert.Equal(["a begins", "b begins", "a waited", "b waited", "a ends", "b ends"], log.Take(6));
    }

    [Fact]
    public void AFiveSecondClockTicksTwelveTimesAMinute()
    {
        var ticks = 0;
        probe.Run(Clock());
        // 3601 frames, one past a full minute. If each wait lost a frame, the twelfth tick would
        // fall on frame 3612 and the count would be 11.
        Seconds(60.01f);
        Assert.Equal(12, ticks);

        IEnumerator Clock()
        {
            while (true)
            {
                yield return Wait.Seconds(5);
                ticks++;
            }
        }
    }

    [Fact]
    public void DeactivatingTheOwnerStopsItsRoutines()
    {
        probe.Run(Steps("a", 0.2f));
        probe.GameObject.SetActive(false);
        Seconds(1f);
        Assert.Equal(["a begins"], log);
        // Starting on a hidden owner gives back a handle that is already done, so callers need no
        // null check.
        var refused = probe.Run(Steps("b", 0.1f));
        Assert.True(refused.IsDone);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndEnds()
    {
        var handle = probe.Run(Bad());
        // The exception comes on the first resume, inside a frame, and must end the routine
        // without leaving the step.
        Frames(2);
        Assert.True(handle.IsDone);
        Assert.True(Log.Contains("routine of Probe on host failed"));

        static IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
