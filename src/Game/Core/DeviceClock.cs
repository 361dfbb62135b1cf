using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The device's local date and time, and the moments the game keeps in the store as six integer
/// keys (year, month, day, hour, minute, second). Tests set <see cref="Now"/> to a clock of their own.
/// </summary>
public static class DeviceClock
{
    public const int secondsPerDay = 86400;

    /// <summary>The local date and time now.</summary>
    public static Func<DateTime> Now = static () => DateTime.Now;

    /// <summary>Back to the device's own clock.</summary>
    public static void UseDeviceTime() => Now = static () => DateTime.Now;

    /// <summary>Writes a moment under <paramref name="prefix"/> + "_y", "_m", "_d", "_h", "_min", "_s".</summary>
    public static void Save(string prefix, DateTime moment)
    {
        Prefs.SetInt(prefix + "_y", moment.Year);
        Prefs.SetInt(prefix + "_m", moment.Month);
        Prefs.SetInt(prefix + "_d", moment.Day);
        Prefs.SetInt(prefix + "_h", moment.Hour);
        Prefs.SetInt(prefix + "_min", moment.Minute);
        Prefs.SetInt(prefix + "_s", moment.Second);
    }

    /// <summary>
    /// Reads a moment written by <see cref="Save"/>, in whole seconds. A missing key reads as that part
    /// of <paramref name="now"/>; keys that do not make a date (a month of 13, the 30th of February)
    /// are logged and <paramref name="now"/> is used, so the time away is 0.
    /// </summary>
    public static DateTime ReadSaved(string prefix, DateTime now)
    {
        int year = Prefs.ReadInt(prefix + "_y", now.Year);
        int month = Prefs.ReadInt(prefix + "_m", now.Month);
        int day = Prefs.ReadInt(prefix + "_d", now.Day);
        int hour = Prefs.ReadInt(prefix + "_h", now.Hour);
        int minute = Prefs.ReadInt(prefix + "_min", now.Minute);
        int second = Prefs.ReadInt(prefix + "_s", now.Second);
        bool valid = year is >= 1 and <= 9999 && month is >= 1 and <= 12
            && day >= 1 && day <= DateTime.DaysInMonth(Math.Clamp(year, 1, 9999), Math.Clamp(month, 1, 12))
            && hour is >= 0 and <= 23 && minute is >= 0 and <= 59 && second is >= 0 and <= 59;
        if (valid) return new DateTime(year, month, day, hour, minute, second);
        Log.Write("saved time " + prefix + " (" + year + "-" + month + "-" + day + " " + hour + ":" + minute + ":" + second + ") is not a date; using now");
        return now;
    }

    /// <summary>
    /// Seconds in a span, where any number of whole days counts as exactly one day: two days and three
    /// hours give 86 400 + 10 800. A span that goes backwards comes out negative.
    /// </summary>
    public static int SecondsAway(TimeSpan span) =>
        (span.Days >= 1 ? secondsPerDay : 0) + span.Hours * 3600 + span.Minutes * 60 + span.Seconds;
}
