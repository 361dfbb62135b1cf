namespace Pinewhisker.Engine;

/// <summary>
/// What a routine may yield. <c>yield return null</c> waits one frame;
/// <c>yield return Wait.Seconds(5)</c> waits five seconds of game time;
/// <c>yield return otherRoutine</c> waits until that routine ends.
/// </summary>
public static class Wait
{
    const int CacheCapacity = 512;
    static readonly Dictionary<float, WaitSeconds> cache = [];

    /// <summary>Seconds of scaled game time. The same length gives back the same (unchanging) object.</summary>
    public static WaitSeconds Seconds(float seconds)
    {
        if (cache.TryGetValue(seconds, out var wait)) return wait;
        wait = new WaitSeconds(seconds, realtime: false);
        if (cache.Count < CacheCapacity) cache[seconds] = wait;
        return wait;
    }

    /// <summary>Seconds of real time, untouched by the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realtime: true);

    public static object? Frame => null;

    public static WaitCondition Until(Func<bool> condition) => new(condition, whileTrue: false);

    public static WaitCondition While(Func<bool> condition) => new(condition, whileTrue: true);
}

/// <summary>An unchanging wait of some seconds.</summary>
public sealed class WaitSeconds(float seconds, bool realtime)
{
    public float Seconds { get; } = seconds;
    public bool Realtime { get; } = realtime;
}

/// <summary>Waits until (or while) a condition holds, checked once a frame.</summary>
public sealed class WaitCondition(Func<bool> condition, bool whileTrue)
{
    internal bool Done => condition() != whileTrue;
}
