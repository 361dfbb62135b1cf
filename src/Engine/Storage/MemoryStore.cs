namespace Pinewhisker.Engine;

/// <summary>An in-memory store for tests and for a game that runs without a save.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly HashSet<string> unreadable = new(StringComparer.Ordinal);
    readonly List<string> copies = [];

    public int FlushCount { get; private set; }

    /// <summary>Readable keys held, of either kind.</summary>
    public int Count => ints.Count + strings.Count;

    public IEnumerable<string> Keys => ints.Keys.Concat(strings.Keys).Concat(unreadable);

    /// <summary>The reasons given to <see cref="CopyAside"/>, oldest first.</summary>
    public IReadOnlyList<string> Copies => copies;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        unreadable.Remove(key);
        ints[key] = value;
    }

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        unreadable.Remove(key);
        strings[key] = value;
    }

    /// <summary>Stands in for a damaged row on disk: the key is there, its value cannot be read.</summary>
    public void SetUnreadable(string key)
    {
        ints.Remove(key);
        strings.Remove(key);
        unreadable.Add(key);
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key) || unreadable.Contains(key);

    public SavedKind KindOf(string key) =>
        ints.ContainsKey(key) ? SavedKind.Int
        : strings.ContainsKey(key) ? SavedKind.String
        : unreadable.Contains(key) ? SavedKind.Unreadable
        : SavedKind.Missing;

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        strings.Remove(key);
        unreadable.Remove(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        strings.Clear();
        unreadable.Clear();
    }

    /// <summary>Stands in for a disk that refuses every write (a full disk, another program's lock).</summary>
    public bool FailWrites { get; set; }

    public bool WritesFailing => FailWrites;

    /// <summary>Times <see cref="Maintain"/> was called.</summary>
    public int MaintainCount { get; private set; }

    public void Flush()
    {
        if (!FailWrites) FlushCount++;
    }

    public void Tick() { }

    public void Maintain() => MaintainCount++;

    public string? CopyAside(string reason)
    {
        copies.Add(reason);
        return "(memory) " + reason;
    }

    public void Dispose() { }
}
