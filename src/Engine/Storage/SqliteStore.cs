using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pinewhisker.Engine;

/// <summary>
/// The save on disk: one SQLite file, one row per key. The whole table is read into memory
/// when the file opens, so reads never touch the disk; a write changes memory at once and
/// marks its key dirty, and <see cref="Flush"/> commits every dirty key in one transaction.
/// A file that is not a save we can read is moved aside and a fresh save starts in its place.
/// </summary>
public sealed class SqliteStore : IKeyValueStore
{
    // "PWSK" in the file header marks a file as ours; the user version numbers the table layout.
    internal const long ApplicationId = 0x5057534B;
    internal const long SchemaVersion = 1;
    const int KindInt = 0;
    const int KindString = 1;

    const string SetApplicationIdSql = "PRAGMA application_id=1347900235";
    const string SetSchemaVersionSql = "PRAGMA user_version=1";
    const string CreateTableSql =
        "CREATE TABLE kv(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ival INTEGER, sval TEXT) WITHOUT ROWID";
    const string SelectAllSql = "SELECT key, kind, ival, sval FROM kv";
    const string UpsertIntSql =
        "INSERT INTO kv(key, kind, ival, sval) VALUES($key, 0, $value, NULL) " +
        "ON CONFLICT(key) DO UPDATE SET kind = 0, ival = excluded.ival, sval = NULL";
    const string UpsertStringSql =
        "INSERT INTO kv(key, kind, ival, sval) VALUES($key, 1, NULL, $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind = 1, ival = NULL, sval = excluded.sval";
    const string DeleteKeySql = "DELETE FROM kv WHERE key = $key";
    const string DeleteAllSql = "DELETE FROM kv";

    readonly Dictionary<string, int> ints;
    readonly Dictionary<string, string> strings;
    readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    readonly SqliteConnection connection;
    readonly SqliteCommand upsertInt;
    readonly SqliteParameter upsertIntKey;
    readonly SqliteParameter upsertIntValue;
    readonly SqliteCommand upsertString;
    readonly SqliteParameter upsertStringKey;
    readonly SqliteParameter upsertStringValue;
    readonly SqliteCommand deleteKey;
    readonly SqliteParameter deleteKeyKey;
    readonly SqliteCommand deleteAll;
    bool clearPending;
    bool failing;
    bool disposed;

    SqliteStore(string path, SqliteConnection connection, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        Path = path;
        this.connection = connection;
        this.ints = ints;
        this.strings = strings;

        upsertInt = Prepare(UpsertIntSql, out upsertIntKey, out upsertIntValue, SqliteType.Integer);
        upsertString = Prepare(UpsertStringSql, out upsertStringKey, out upsertStringValue, SqliteType.Text);
        deleteKey = Prepare(DeleteKeySql, out deleteKeyKey);
        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = DeleteAllSql;
        deleteAll.Prepare();
    }

    /// <summary>The file this store keeps.</summary>
    public string Path { get; }

    /// <summary>Keys held, of either kind.</summary>
    public int Count => ints.Count + strings.Count;

    /// <summary>Keys written or deleted since the last successful flush.</summary>
    public int PendingCount => dirty.Count;

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating it if missing. A file that is not a
    /// readable save (garbage, truncated, another layout) is logged, moved aside with a time
    /// stamp, and replaced by a fresh save. Failures of the disk itself (no permission, no
    /// space) are not the file's fault and are thrown.
    /// </summary>
    public static SqliteStore Open(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        try
        {
            return Load(path);
        }
        catch (Exception e) when (IsBadFile(e))
        {
            var movedTo = BadSaveFile.MoveAside(path, DateTime.Now);
            var why = e.Message.ReplaceLineEndings(" ");
            Log.Write($"save file {path} is unreadable ({why}); moved it to {movedTo} and started a fresh save");
            return Load(path);
        }
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
        dirty.Add(key);
    }

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ints.Remove(key);
        strings[key] = value;
        dirty.Add(key);
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        strings.Remove(key);
        dirty.Add(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        strings.Clear();
        dirty.Clear();
        clearPending = true;
    }

    /// <summary>
    /// Commits every write and delete since the last flush in one transaction. If the disk
    /// refuses, the changes stay pending (and in memory) and the next flush tries again.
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

        SqliteTransaction? transaction = null;
        try
        {
            transaction = connection.BeginTransaction();
            upsertInt.Transaction = transaction;
            upsertString.Transaction = transaction;
            deleteKey.Transaction = transaction;
            deleteAll.Transaction = transaction;

            if (clearPending) deleteAll.ExecuteNonQuery();
            foreach (var key in dirty)
            {
                if (ints.TryGetValue(key, out var i))
                {
                    upsertIntKey.Value = key;
                    upsertIntValue.Value = i;
                    upsertInt.ExecuteNonQuery();
                }
                else if (strings.TryGetValue(key, out var s))
                {
                    upsertStringKey.Value = key;
                    upsertStringValue.Value = s;
                    upsertString.ExecuteNonQuery();
                }
                else
                {
                    deleteKeyKey.Value = key;
                    deleteKey.ExecuteNonQuery();
                }
            }

            transaction.Commit();
            dirty.Clear();
            clearPending = false;
            if (failing) Log.Write("save: writing works again");
            failing = false;
        }
        catch (SqliteException e)
        {
            TryRollback(transaction);
            // One line per run of failures: a game flushes often and a full disk stays full.
            if (!failing) Log.Write($"save: could not write {Path} ({e.Message}); keeping {dirty.Count} changes to retry");
            failing = true;
        }
        finally
        {
            transaction?.Dispose();
            upsertInt.Transaction = null;
            upsertString.Transaction = null;
            deleteKey.Transaction = null;
            deleteAll.Transaction = null;
        }
    }

    /// <summary>Flushes and closes the file. Reads still answer from memory afterwards.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
        upsertInt.Dispose();
        upsertString.Dispose();
        deleteKey.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    SqliteCommand Prepare(string sql, out SqliteParameter key, out SqliteParameter value, SqliteType valueType)
    {
        var command = Prepare(sql, out key);
        value = command.Parameters.Add("$value", valueType);
        command.Prepare();
        return command;
    }

    SqliteCommand Prepare(string sql, out SqliteParameter key)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        key = command.Parameters.Add("$key", SqliteType.Text);
        command.Prepare();
        return command;
    }

    static void TryRollback(SqliteTransaction? transaction)
    {
        if (transaction == null) return;
        try
        {
            transaction.Rollback();
        }
        catch (SqliteException) { }
        catch (InvalidOperationException) { }
    }

    static SqliteStore Load(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Closing must really close the file: a bad file is moved aside right after.
            Pooling = false,
            // Only an outside program could hold the file busy; the game must not freeze waiting for it.
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // Only reads until the file is known to be ours, and no folding of the write-ahead log
            // into the file when a bad one is closed: what is moved aside stays as it was found.
            CheckpointOnClose(connection, false);
            var fresh = IsFresh(connection);
            if (!fresh)
            {
                CheckLayout(connection);
                CheckIntact(connection);
            }
            CheckpointOnClose(connection, true);
            var journal = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
            if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Write($"save: {path} cannot use a write-ahead log here; using journal mode '{journal}'");
            Scalar(connection, "PRAGMA synchronous=NORMAL");
            if (fresh) CreateLayout(connection);

            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            ReadAll(connection, path, ints, strings);
            return new SqliteStore(path, connection, ints, strings);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static void CheckpointOnClose(SqliteConnection connection, bool on) =>
        raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, on ? 0 : 1, out _);

    static bool IsFresh(SqliteConnection connection)
    {
        var applicationId = (long)Scalar(connection, "PRAGMA application_id")!;
        var objects = (long)Scalar(connection, "SELECT count(*) FROM sqlite_master")!;
        if (applicationId == 0 && objects == 0) return true;
        if (applicationId != ApplicationId) throw new BadSaveFileException("not a Pinewhisker save");
        return false;
    }

    static void CreateLayout(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, transaction, CreateTableSql);
        Execute(connection, transaction, SetApplicationIdSql);
        Execute(connection, transaction, SetSchemaVersionSql);
        transaction.Commit();
    }

    static void CheckLayout(SqliteConnection connection)
    {
        var version = (long)Scalar(connection, "PRAGMA user_version")!;
        if (version != SchemaVersion)
            throw new BadSaveFileException($"save layout {version}, expected {SchemaVersion}");

        using var columns = connection.CreateCommand();
        columns.CommandText = "SELECT name FROM pragma_table_info('kv') ORDER BY cid";
        using var reader = columns.ExecuteReader();
        string[] expected = ["key", "kind", "ival", "sval"];
        var n = 0;
        while (reader.Read())
        {
            if (n >= expected.Length || reader.GetString(0) != expected[n])
                throw new BadSaveFileException("the kv table has the wrong columns");
            n++;
        }
        if (n != expected.Length) throw new BadSaveFileException("the kv table is missing or incomplete");
    }

    static void CheckIntact(SqliteConnection connection)
    {
        // quick_check walks every page of the file: a few milliseconds for a full save, and it
        // finds damage that a plain read of the table would step over until a later write trips on it.
        var verdict = Scalar(connection, "PRAGMA quick_check(1)") as string;
        if (verdict != "ok") throw new BadSaveFileException("damaged: " + verdict);
    }

    static void ReadAll(SqliteConnection connection, string path, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        using var select = connection.CreateCommand();
        select.CommandText = SelectAllSql;
        using var reader = select.ExecuteReader();
        var skipped = 0;
        string? firstSkipped = null;
        while (reader.Read())
        {
            var key = reader.IsDBNull(0) ? null : reader.GetString(0);
            var kind = reader.IsDBNull(1) ? -1 : reader.GetInt64(1);
            if (key != null && kind == KindInt && reader.GetFieldType(2) == typeof(long))
            {
                var value = reader.GetInt64(2);
                if (value is >= int.MinValue and <= int.MaxValue)
                {
                    ints[key] = (int)value;
                    continue;
                }
            }
            else if (key != null && kind == KindString && !reader.IsDBNull(3))
            {
                strings[key] = reader.GetString(3);
                continue;
            }
            skipped++;
            firstSkipped ??= key ?? "(no key)";
        }
        if (skipped > 0)
            Log.Write($"save: {path} has {skipped} unreadable entries (first: '{firstSkipped}'); they read as their defaults");
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static void Execute(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static bool IsBadFile(Exception e) => e switch
    {
        BadSaveFileException => true,
        // SQLITE_NOTADB: not a database at all; SQLITE_CORRUPT: a database with damaged pages.
        SqliteException s => s.SqliteErrorCode is 26 or 11,
        _ => false,
    };
}
