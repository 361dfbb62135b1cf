namespace Pinewhisker.Engine;

/// <summary>
/// The game's one store. The host opens it before the game scene loads; tests hand it a
/// <see cref="MemoryStore"/>. Until then an in-memory store stands in so nothing ever fails.
/// </summary>
public static class Prefs
{
    static IKeyValueStore store = new MemoryStore();

    public static IKeyValueStore Store => store;

    public static void Use(IKeyValueStore newStore) => store = newStore;

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();
    public static void Flush() => store.Flush();
}
