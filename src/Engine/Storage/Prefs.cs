namespace Pinewhisker.Engine;

/// <summary>
/// The game's one store. The host opens it before the game scene loads; tests hand it a
/// <see cref="MemoryStore"/>. Until then an in-memory store stands in so nothing ever fails.
/// The reading helpers (<see cref="ReadInt"/>, <see cref="ReadString"/>, <see cref="ReadFlag"/>,
/// <see cref="ReportDamage"/>) are how the game loads a save: they tell a value that is missing
/// (never written) from one that is present but unusable (damage), log each damaged key once
/// and hand back the default, so one bad value never stops a start or wipes a camp.
/// </summary>
public static partial class Prefs
{
    static IKeyValueStore store = new MemoryStore();

    /// <summary>Keys already reported as damaged on this store: each is logged once per run.</summary>
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static IKeyValueStore Store => store;

    /// <summary>What happened to the save as it opened (moved aside, restored, empty), for the game to tell the player.</summary>
    public static SaveOpenReport OpenReport { get; set; } = new();

    public static void Use(IKeyValueStore newStore)
    {
        store = newStore;
        reported.Clear();
    }

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);
    public static SavedKind KindOf(string key) => store.KindOf(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();
    public static void Flush() => store.Flush();
    public static bool WritesFailing => store.WritesFailing;
    public static void Maintain() => store.Maintain();

    /// <summary>Copies the save aside before a wipe or a re-seed; see <see cref="IKeyValueStore.CopyAside"/>.</summary>
    public static string? CopyAside(string reason)
    {
        var path = store.CopyAside(reason);
        if (path != null) Log.Write($"save: kept a copy of the save as {path} before the {reason}");
        return path;
    }

    /// <summary>
    /// Reads a saved integer that must lie in [<paramref name="min"/>, <paramref name="max"/>].
    /// <see cref="SavedRead.Missing"/> and <see cref="SavedRead.Damaged"/> leave <paramref name="value"/>
    /// at <paramref name="defaultValue"/>; damage is logged (once per key).
    /// </summary>
    public static SavedRead TryReadInt(string key, int defaultValue, int min, int max, out int value)
    {
        value = defaultValue;
        switch (store.KindOf(key))
        {
            case SavedKind.Missing:
                return SavedRead.Missing;
            case SavedKind.Int:
                var stored = store.GetInt(key, defaultValue);
                if (stored >= min && stored <= max)
                {
                    value = stored;
                    return SavedRead.Ok;
                }
                ReportDamage(key, $"{stored} is outside {min}..{max}", defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return SavedRead.Damaged;
            case SavedKind.String:
                ReportDamage(key, "text where a number belongs", defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return SavedRead.Damaged;
            default:
                ReportDamage(key, "unreadable", defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return SavedRead.Damaged;
        }
    }

    /// <summary>A saved integer in [min, max]; missing or damaged (logged once), the default.</summary>
    public static int ReadInt(string key, int defaultValue, int min = int.MinValue, int max = int.MaxValue)
    {
        TryReadInt(key, defaultValue, min, max, out var value);
        return value;
    }

    /// <summary>
    /// A saved integer kept within [min, max]: a number past either end is taken as that end (and
    /// logged once), for values where the nearest end is what the player would expect (a level past
    /// the top keeps the camp at the top); text or an unreadable row is damage and gives the default.
    /// </summary>
    public static int ReadClamped(string key, int defaultValue, int min, int max)
    {
        var read = TryReadInt(key, defaultValue, int.MinValue, int.MaxValue, out var value);
        if (read != SavedRead.Ok || (value >= min && value <= max)) return value;
        var kept = Math.Clamp(value, min, max);
        ReportDamage(key, $"{value} is outside {min}..{max}", kept.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return kept;
    }

    /// <summary>
    /// A saved text; missing, the default; a number or a damaged row where text belongs is
    /// damage (logged once) and also gives the default.
    /// </summary>
    public static string ReadString(string key, string defaultValue = "") => TryReadString(key, defaultValue, out var value) == SavedRead.Ok ? value : defaultValue;

    public static SavedRead TryReadString(string key, string defaultValue, out string value)
    {
        value = defaultValue;
        switch (store.KindOf(key))
        {
            case SavedKind.Missing:
                return SavedRead.Missing;
            case SavedKind.String:
                value = store.GetString(key, defaultValue);
                return SavedRead.Ok;
            case SavedKind.Int:
                ReportDamage(key, "a number where text belongs", Quote(defaultValue));
                return SavedRead.Damaged;
            default:
                ReportDamage(key, "unreadable", Quote(defaultValue));
                return SavedRead.Damaged;
        }
    }

    /// <summary>
    /// A saved 0/1 switch that decides whether something is made afresh (a first-time flag). A
    /// missing key gives <paramref name="whenMissing"/>; anything stored but not 0 or 1 is damage
    /// (logged once) and gives <paramref name="whenDamaged"/>, which callers choose so that damage
    /// keeps what the save holds instead of wiping or re-seeding it.
    /// </summary>
    public static bool ReadFlag(string key, bool whenMissing, bool whenDamaged)
    {
        var read = TryReadInt(key, whenDamaged ? 1 : 0, 0, 1, out var value);
        return read switch
        {
            SavedRead.Missing => whenMissing,
            SavedRead.Ok => value == 1,
            _ => whenDamaged,
        };
    }

    /// <summary>
    /// Logs that the value under <paramref name="key"/> is damaged (<paramref name="what"/>) and that
    /// <paramref name="instead"/> is used; once per key per run, however often the key is read.
    /// For records the game parses itself (a worker, a building) as well as for plain values.
    /// </summary>
    public static void ReportDamage(string key, string what, string instead = "the default")
    {
        if (!reported.Add(key)) return;
        Log.Write($"save: damaged value '{Log.Cut(key, 80)}' ({what}); using {instead} and keeping the rest");
    }

    /// <summary>True once <paramref name="key"/> was reported damaged in this run.</summary>
    public static bool WasReportedDamaged(string key) => reported.Contains(key);

    /// <summary>True when any stored key, readable or not, begins with <paramref name="prefix"/>.</summary>
    public static bool AnyKeyStartsWith(string prefix)
    {
        foreach (var key in store.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }

    static string Quote(string text) => text.Length == 0 ? "empty text" : "\"" + Log.Cut(text, 40) + "\"";
}
