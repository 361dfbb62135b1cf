namespace Pinewhisker.Engine;

/// <summary>
/// Frame time. <see cref="DeltaTime"/> and <see cref="GameTime"/> are scaled by
/// <see cref="TimeScale"/> (the debug speed button sets 5; a hidden game sets 0).
/// </summary>
public static class Time
{
    /// <summary>Seconds of game time since the last frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of real time since the last frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the run began.</summary>
    public static float GameTime => (float)PreciseGameTime;

    public static float UnscaledTime => (float)PreciseUnscaledTime;

    internal static double PreciseGameTime { get; private set; }
    internal static double PreciseUnscaledTime { get; private set; }

    public static float TimeScale { get; set; } = 1f;

    public static int FrameCount { get; private set; }

    internal static void Advance(float realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        PreciseGameTime += DeltaTime;
        PreciseUnscaledTime += realSeconds;
        FrameCount++;
    }

    /// <summary>Back to the first frame: used when a test boots a fresh game.</summary>
    public static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        PreciseGameTime = PreciseUnscaledTime = 0;
        TimeScale = 1f;
        FrameCount = 0;
    }
}
