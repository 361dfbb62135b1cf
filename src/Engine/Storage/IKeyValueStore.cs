namespace Pinewhisker.Engine;

/// <summary>
/// The persistent store of integers and strings. A write is visible to reads at once;
/// <see cref="Flush"/> makes everything written so far durable.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);

    /// <summary>True when something is stored under the key, readable or not.</summary>
    bool HasKey(string key);

    /// <summary>What is stored under the key; a damaged row is <see cref="SavedKind.Unreadable"/>, not missing.</summary>
    SavedKind KindOf(string key);

    /// <summary>Every key stored, readable or not, in no particular order.</summary>
    IEnumerable<string> Keys { get; }

    void DeleteKey(string key);
    void DeleteAll();
    void Flush();

    /// <summary>
    /// Keeps a copy of the save as it stands beside it, before the game replaces much of it (a
    /// wipe, a re-seed), so nothing is lost for good. Answers where the copy went, or null when
    /// none was made (the failure is logged; the caller goes on).
    /// </summary>
    string? CopyAside(string reason);

    /// <summary>True while the disk refuses writes: what was written lives in memory only until a retry gets through.</summary>
    bool WritesFailing { get; }

    /// <summary>Once a frame: a refused write is tried again when due, a running backup moves on.</summary>
    void Tick();

    /// <summary>A quiet moment (each game morning): fold the log into the file, start a backup.</summary>
    void Maintain();
}
