using System.Diagnostics;

namespace Pinewhisker.Engine;

/// <summary>
/// The save on disk: one SQLite file, one row per key. The whole table is read into memory
/// when the file opens, so reads never touch the disk; a write changes memory at once and
/// marks its key dirty, and <see cref="Flush"/> commits every dirty key in one transaction.
/// A row that cannot be read is kept on disk untouched and its key reads as
/// <see cref="SavedKind.Unreadable"/> until the game writes it again. When the disk refuses a
/// write (another program's lock, a read-only file, a full disk) the changes stay in memory,
/// <see cref="WritesFailing"/> turns true, and the write is tried again on a later frame
/// (<see cref="Tick"/>) without ever holding a frame for more than a few milliseconds.
/// Opening, checking and the backups live in the SqliteStore.*.cs files beside this one.
/// </summary>
public sealed partial class SqliteStore : IKeyValueStore
{
    const string UpsertIntSql =
        "INSERT INTO kv(key, kind, ival, sval) VALUES($key, 0, $value, NULL) " +
        "ON CONFLICT(key) DO UPDATE SET kind = 0, ival = excluded.ival, sval = NULL";
    const string UpsertStringSql =
        "INSERT INTO kv(key, kind, ival, sval) VALUES($key, 1, NULL, $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind = 1, ival = NULL, sval = excluded.sval";
    const string DeleteKeySql = "DELETE FROM kv WHERE key = $key";
    const string DeleteAllSql = "DELETE FROM kv";

    /// <summary>How long a write waits for another program's lock before it is put off to a later frame.</summary>
    public const int BusyMilliseconds = 5;

    /// <summary>How long the last write at closing waits for a lock.</summary>
    public const int ClosingBusyMilliseconds = 250;

    /// <summary>How long after a refused write the next try comes.</summary>
    public static TimeSpan RetryAfter { get; internal set; } = TimeSpan.FromSeconds(1);

    readonly Dictionary<string, int> ints;
    readonly Dictionary<string, string> strings;
    readonly HashSet<string> unreadable;
    readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    readonly SqliteDatabase connection;
    readonly SqliteStatement upsertInt;
    readonly int upsertIntKey;
    readonly int upsertIntValue;
    readonly SqliteStatement upsertString;
    readonly int upsertStringKey;
    readonly int upsertStringValue;
    readonly SqliteStatement deleteKey;
    readonly int deleteKeyKey;
    readonly SqliteStatement deleteAll;
    bool clearPending;
    bool failing;
    long failedAt;
    bool disposed;

    SqliteStore(string path, SqliteDatabase connection, Dictionary<string, int> ints, Dictionary<string, string> strings, HashSet<string> unreadable)
    {
        Path = path;
        this.connection = connection;
        this.ints = ints;
        this.strings = strings;
        this.unreadable = unreadable;

        upsertInt = Prepare(UpsertIntSql, out upsertIntKey, out upsertIntValue);
        upsertString = Prepare(UpsertStringSql, out upsertStringKey, out upsertStringValue);
        deleteKey = connection.Prepare(DeleteKeySql);
        deleteKeyKey = deleteKey.ParameterIndex("$key");
        deleteAll = connection.Prepare(DeleteAllSql);
    }

    /// <summary>The file this store keeps.</summary>
    public string Path { get; }

    /// <summary>Readable keys held, of either kind.</summary>
    public int Count => ints.Count + strings.Count;

    /// <summary>Keys stored whose rows could not be read.</summary>
    public int UnreadableCount => unreadable.Count;

    /// <summary>Keys written or deleted since the last successful flush.</summary>
    public int PendingCount => dirty.Count + (clearPending ? 1 : 0);

    /// <summary>True from a refused write until a write gets through again.</summary>
    public bool WritesFailing => failing;

    public IEnumerable<string> Keys => ints.Keys.Concat(strings.Keys).Concat(unreadable);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        unreadable.Remove(key);
        ints[key] = value;
        dirty.Add(key);
    }

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ints.Remove(key);
        unreadable.Remove(key);
        strings[key] = value;
        dirty.Add(key);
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
        dirty.Add(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        strings.Clear();
        unreadable.Clear();
        dirty.Clear();
        clearPending = true;
    }

    /// <summary>
    /// Commits every write and delete since the last flush in one transaction. If the disk
    /// refuses, the changes stay pending (and in memory); while writes fail, a flush within
    /// <see cref="RetryAfter"/> of the last refusal does nothing, so the frame never waits.
    /// </summary>
    public void Flush()
    {
        if (!clearPending && dirty.Count == 0) return;
        if (disposed)
        {
            Log.Write($"save is closed: {dirty.Count} changes after closing were not saved");
            dirty.Clear();
            clearPending = false;
            return;
        }
        if (failing && Stopwatch.GetElapsedTime(failedAt) < RetryAfter) return;
        Commit();
    }

    /// <summary>A frame went by: a write put off after a refusal is tried again once it is due; a backup in progress moves on.</summary>
    public void Tick()
    {
        if (disposed) return;
        Flush();
        StepBackup();
    }

    void Commit()
    {
        var began = false;
        try
        {
            // Taking the write lock first, with a short wait, means a lock held elsewhere costs
            // this frame a few milliseconds instead of a second spent in retries.
            connection.Exec("BEGIN IMMEDIATE");
            began = true;

            if (clearPending) deleteAll.Run();
            foreach (var key in dirty)
            {
                if (ints.TryGetValue(key, out var i))
                {
                    upsertInt.Bind(upsertIntKey, key);
                    upsertInt.Bind(upsertIntValue, i);
                    upsertInt.Run();
                }
                else if (strings.TryGetValue(key, out var s))
                {
                    upsertString.Bind(upsertStringKey, key);
                    upsertString.Bind(upsertStringValue, s);
                    upsertString.Run();
                }
                else
                {
                    deleteKey.Bind(deleteKeyKey, key);
                    deleteKey.Run();
                }
            }

            connection.Exec("COMMIT");
            began = false;
            dirty.Clear();
            clearPending = false;
            if (failing) Log.Write("save: writing works again");
            failing = false;
        }
        catch (SqliteFailureException e)
        {
            if (began && !connection.InAutocommit) connection.TryExec("ROLLBACK");
            // One line per run of failures: a game flushes often and a full disk stays full.
            if (!failing) Log.Write($"save: could not write {Path} ({e.Message}); keeping {PendingCount} changes to retry");
            failing = true;
            failedAt = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>
    /// Makes a last try at writing (waiting a little longer for a lock), folds the write-ahead
    /// log into the file and closes it. Reads still answer from memory afterwards.
    /// </summary>
    public void Dispose()
    {
        if (disposed) return;
        FinishBackup();
        if (clearPending || dirty.Count > 0)
        {
            TrySetBusyTimeout(ClosingBusyMilliseconds);
            Commit();
            if (failing) Log.Write($"save: {PendingCount} changes could not be written before closing and are lost");
        }
        Checkpoint("closing");
        disposed = true;
        // closing the connection finalizes its statements
        connection.Dispose();
    }

    /// <summary>Folds the write-ahead log into the file and trims it (at closing and each game morning).</summary>
    public void Checkpoint(string when)
    {
        if (disposed) return;
        try
        {
            using var command = connection.Prepare("PRAGMA wal_checkpoint(TRUNCATE)");
            if (command.Step() && command.Int64(0) != 0)
                Log.Write($"save: the write-ahead log could not be folded in at {when}; another reader holds it");
        }
        catch (SqliteFailureException e)
        {
            Log.Write($"save: checkpoint at {when} failed ({e.Message})");
        }
    }

    void TrySetBusyTimeout(int milliseconds)
    {
        try
        {
            connection.BusyTimeout(milliseconds);
        }
        catch (SqliteFailureException e)
        {
            Log.Write($"save: could not set the wait for a lock ({e.Message})");
        }
    }

    SqliteStatement Prepare(string sql, out int key, out int value)
    {
        var command = connection.Prepare(sql);
        key = command.ParameterIndex("$key");
        value = command.ParameterIndex("$value");
        return command;
    }
}
