namespace Pinewhisker.Game;

/// <summary>
/// The seconds the player was away since the last save, as the game driver measured them at start
/// (its <c>GetTimeSpanFromLast</c>). The driver hands its measure in through <see cref="source"/>;
/// without one no time has passed.
/// </summary>
public static class TimeAway
{
    public static Func<int>? source;

    /// <summary>Never negative: a clock set back counts as no time away.</summary>
    public static int Seconds => Math.Max(0, source?.Invoke() ?? 0);
}
